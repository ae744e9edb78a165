namespace Game.UI;

/// <summary>Ticket payment of the mode entries and retries: check, take one, save and flag the currency row.</summary>
public static class G_ModeTickets
{
    public static bool Has(GT_CurrencyType eTicket) => G_UserDataMGR.a_instance.a_vUserCurrencyData.IsEnoughCurrecny(eTicket, 1);

    /// <summary>Takes one ticket; false (with the short toast) when none is held.</summary>
    public static bool TrySpend(GT_CurrencyType eTicket)
    {
        if (!Has(eTicket))
        {
            G_GameMGR.a_instance.m_vGameSceneCtrl?.OnShowToastMessgae(G_Text.Get("text_key_not_enough_ticket"), 1.5f);
            return false;
        }
        Spend(eTicket);
        return true;
    }

    /// <summary>Takes one ticket without a check (the score attacks pay theirs at the result).</summary>
    public static void Spend(GT_CurrencyType eTicket)
    {
        var users = G_UserDataMGR.a_instance;
        users.a_vUserCurrencyData.UpdateCurrency(eTicket, -1, null, true);
        users.SaveUserCurrencyData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = true;
    }
}
