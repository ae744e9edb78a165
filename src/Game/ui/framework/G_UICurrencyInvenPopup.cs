/*
 * Fills a grid with currency cells by walking the enum values in number order and skipping those
 * IsListed rejects. ResetPopup stores the close callback, creates the cells, sets the daily reset
 * label and then starts the scroll reset. Closing is left to the owner's callback, which the close
 * button and the popup's registered action both invoke.
 */
namespace Game.UI;

/// <summary>Everything in the wallet, one cell per currency the player can hold, Gold first.</summary>
public sealed class G_UICurrencyInvenPopup : G_UIBase
{
    /// <summary>
    /// Inclusive end of the loop in ResetPopup; a currency with a higher value gets no cell even if
    /// IsListed accepts it.
    /// </summary>
    public const int m_iLastCurrencyType = 133;

    public Action? m_vOnClose;
    public UIPanel? m_vPanel;
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vUIGrid;
    public UILabel? m_vResetRemainTimeLabel;

    public override void OnCreated()
    {
        base.OnCreated();
        // The lambda reads m_vOnClose when it runs, so the callback that ResetPopup sets later is
        // the one invoked.
        InitPopup(() => m_vOnClose?.Invoke());
    }

    /// <summary>Whether the wallet list shows the currency: cards, auras, experience, cash, ads, event tickets, previews, books, chaos stones, badges and relic tickets never.</summary>
    public static bool IsListed(GT_CurrencyType e) => e switch
    {
        GT_CurrencyType.Item_Card or GT_CurrencyType.Item_Aura or GT_CurrencyType.Exp or GT_CurrencyType.Cash
            or GT_CurrencyType.Advertisement or GT_CurrencyType.CostumePreview or GT_CurrencyType.ChaosStone => false,
        >= GT_CurrencyType.EventShopTicket1 and <= GT_CurrencyType.EventShopTicket3 => false,
        >= GT_CurrencyType.Book_0_1 and <= GT_CurrencyType.Book_0_16 => false,
        >= GT_CurrencyType.Book_1_1 and <= GT_CurrencyType.Book_1_6 => false,
        >= GT_CurrencyType.Book_2_1 and <= GT_CurrencyType.Book_2_15 => false,
        >= GT_CurrencyType.Item_BadgeNormal and <= GT_CurrencyType.Item_BadgeUndead => false,
        >= GT_CurrencyType.Item_Relic_A and <= GT_CurrencyType.Item_Relic_U => false,
        _ => true,
    };

    public void ResetPopup(Action? vOnClose)
    {
        m_vOnClose = vOnClose;
        var wallet = G_UserDataMGR.a_instance.a_vUserCurrencyData;
        int depth = m_vPanel?.depth ?? 0;
        for (int i = 1; i <= m_iLastCurrencyType; i++)
        {
            var e = (GT_CurrencyType)i;
            // IsListed accepts whatever it doesn't name, so a new currency within the range
            // appears by default. The amount isn't checked, so a currency at zero also gets a
            // cell.
            if (!IsListed(e)) continue;
            var cell = CreateUI<G_UIItemCtrl>(G_Constant.m_strUIPublicItemCtrl, m_vUIGrid?.gameObject);
            if (cell is null) continue;
            cell.m_bShowSingleCount = true;
            cell.ResetItem(depth, true, i, wallet.GetCurrencyAmount(e), false, false, 0, 0f, 1.5f);
        }
        if (m_vResetRemainTimeLabel is not null)
        {
            bool bGlobal = IsGlobalConnection();
            m_vResetRemainTimeLabel.gameObject.SetActive(bGlobal);
            if (bGlobal)
            {
                var left = G_QorBackendMGR.a_instance.GetRemainTimeOfDayReset();
                // TotalHours keeps whole days in the hour count: 1 day, 2 hours and 30 minutes
                // gives 26 and 30, where Hours would give 2. Seconds are dropped.
                ResetUILabelText(m_vResetRemainTimeLabel, "text_key_time_remaining_until_reset", (int)left.TotalHours, left.Minutes);
            }
        }
        // Started after the loop so the grid already holds its cells; the coroutine is hosted by
        // G_GameMGR, not by this popup.
        G_GameMGR.a_instance.StartCoroutine(ResetScroll(m_vScrollView, m_vUIGrid, null, null, false));
    }

    public void OnBtnClose() => m_vOnClose?.Invoke();
}
