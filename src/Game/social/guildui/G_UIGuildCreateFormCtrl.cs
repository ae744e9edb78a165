/*
 * Collects a guild name and an emblem, asks the guild module to found the guild and books the Ruby
 * cost. ResetCtrl puts the form in its starting state, and the duplicate check sets
 * m_bCheckDuplicateGuildName, without which Create stops. OnBtnCreateGuild only opens a question
 * box that is handed Create, which tests the name, the flag and the balance before it sends the
 * request. The cost is deducted in the success callback, so a refused creation leaves the wallet
 * untouched.
 */
using NameRules;

namespace Game.Social;

/// <summary>
/// The Create tab: a name checked for duplicates, an emblem picked from the grid, founded for 10000 Ruby.
/// The form refuses an empty name, one holding the profile's separators and one the servers' name rule refuses
/// (a character that draws as nothing, edge space); the server judges the rest.
/// </summary>
public sealed class G_UIGuildCreateFormCtrl : G_UIGuildMenuForm
{
    /// <summary>
    /// The form shows this amount, tests the wallet against it and deducts it, so the displayed
    /// price and the charge agree.
    /// </summary>
    public const int m_iCreateCost = 10000;

    public bool m_bCheckDuplicateGuildName;
    public G_UIGuildEmblemCreateCtrl? m_vSelectedGuildEmblem;
    public UILabel? m_vLabel_GuildName;
    public UISprite? m_vSprite_GuildEmblem;
    public UIInput? m_vSearchGuildNameInputField;
    public G_UICurrencyCtrl? m_vCreateCostCtrl;
    public G_UIGuildEmblemCreateCtrl?[] m_arrayGuildEmblem = Array.Empty<G_UIGuildEmblemCreateCtrl?>();

    private string InputName => m_vSearchGuildNameInputField?.value ?? "";

    public override void ResetCtrl()
    {
        // Forgetting the old choice lets OnTouchedEmblem start with no previous cell to switch
        // off. The first cell then becomes the default, while an empty grid leaves no emblem
        // chosen.
        m_vSelectedGuildEmblem = null;
        foreach (var cell in m_arrayGuildEmblem) cell?.ResetCtrl();
        if (m_arrayGuildEmblem.Length > 0 && m_arrayGuildEmblem[0] is { } first) OnTouchedEmblem(first);
        m_bCheckDuplicateGuildName = false;
        if (m_vSearchGuildNameInputField is not null) m_vSearchGuildNameInputField.value = "";
        if (m_vLabel_GuildName is not null) m_vLabel_GuildName.text = G_Text.Get("text_key_need_to_input_guild_name");
        m_vCreateCostCtrl?.ResetCtrl(GT_CurrencyType.Ruby, m_iCreateCost, GT_CurrencyFormatType.Cross, "");
    }

    public void OnChangeGuildNameInputField()
    {
        if (m_vLabel_GuildName is not null) m_vLabel_GuildName.text = G_UIBase.EscapeUserText(InputName);
    }

    public void OnTouchedEmblem(G_UIGuildEmblemCreateCtrl vCell)
    {
        if (m_vSprite_GuildEmblem is not null && vCell.a_strSpriteName.Length > 0) m_vSprite_GuildEmblem.spriteName = vCell.a_strSpriteName;
        // The old frame goes off before the new one comes on, so touching the chosen cell again
        // leaves it lit; the reverse order would turn it off.
        m_vSelectedGuildEmblem?.ResetCtrl();
        vCell.OnTouched();
        m_vSelectedGuildEmblem = vCell;
    }

    /// <summary>
    /// For example, "my_guild" is refused for its underscore. Both callers catch an empty name
    /// beforehand because it gets a different notice.
    /// </summary>
    public static bool IsRefusedName(string strName) => strName.Contains('_') || strName.Contains('^') || !NameText.IsClean(strName);

    public void OnBtnCheckDuplicate()
    {
        string name = InputName;
        if (name.Length == 0)
        {
            G_GuildScreens.Notice("text_key_need_to_input_guild_name");
            return;
        }
        if (IsRefusedName(name))
        {
            G_GuildScreens.Notice("text_key_not_correct_guild_name");
            return;
        }
        G_GuildScreens.Wait(true);
        Guild.CheckDuplicateGuildName(name, result =>
        {
            G_GuildScreens.Wait(false);
            if (IsDestroyed) return;
            // Success here means that the lookup found a guild with this name, so it is the taken
            // case and the flag stays as it was.
            if (result == GT_ResultGuildRequest.Success)
            {
                G_GuildScreens.Notice("text_key_duplicated_guild_name");
                return;
            }
            m_bCheckDuplicateGuildName = true;
            G_GuildScreens.Notice("text_key_useable_guild_name");
        });
    }

    public void OnBtnCreateGuild() =>
        G_GuildScreens.Scene?.CreateMessageBox(false, G_Text.Get("text_key_create_guild"), G_Text.Get("text_key_guild_create_question"), Create, null);

    private void Create()
    {
        string name = InputName;
        if (name.Length == 0)
        {
            G_GuildScreens.Notice("text_key_need_to_input_guild_name");
            return;
        }
        if (!m_bCheckDuplicateGuildName)
        {
            G_GuildScreens.Notice("text_key_need_to_check_duplicated_guild_name");
            return;
        }
        // The check may have passed an earlier name, and on the game server it asks nothing: a refused name never
        // reaches the server.
        if (IsRefusedName(name))
        {
            G_GuildScreens.Notice("text_key_not_correct_guild_name");
            return;
        }
        var wallet = G_UserDataMGR.a_instance.a_vUserCurrencyData;
        if (!wallet.IsEnoughCurrecny(GT_CurrencyType.Ruby, m_iCreateCost))
        {
            G_GuildScreens.Toast("text_key_not_enough_currency");
            return;
        }
        // The emblem number comes from the cell's object name, digits only: "7" gives 7, while a
        // name with a sign, a space or a letter fails to parse and leaves 0, as does having no
        // selection.
        int emblem = 0;
        if (m_vSelectedGuildEmblem is not null)
            int.TryParse(m_vSelectedGuildEmblem.gameObject.Name, NumberStyles.None, CultureInfo.InvariantCulture, out emblem);
        G_GuildScreens.Wait(true);
        Guild.CreateGuild(name, emblem, result =>
        {
            if (result != GT_ResultGuildRequest.Success)
            {
                G_GuildScreens.Wait(false);
                string key = result switch
                {
                    GT_ResultGuildRequest.Fail_AlreadyJoinedGuild => "text_key_already_have_guild",
                    GT_ResultGuildRequest.Fail_DuplicateGuildName => "text_key_duplicated_guild_name",
                    GT_ResultGuildRequest.Fail_UnavailableGuildName => "text_key_not_correct_guild_name",
                    _ => "",
                };
                if (key.Length > 0) G_GuildScreens.Notice(key);
                return;
            }
            var popup = Popup;
            popup?.ResetPopup(false);
            // On success this callback lifts the wait itself only when there is no popup to reset.
            if (popup is null) G_GuildScreens.Wait(false);
            // There is no early return for a destroyed form before this point, because leaving
            // then would skip the charge for a guild that already exists.
            wallet.UpdateCurrency(GT_CurrencyType.Ruby, -m_iCreateCost, G_GuildScreens.Scene?.m_vCurrencySystemUI, true);
            var backend = G_BackendMGR.a_instance;
            backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
            backend.a_bSaveFlag = true;
        });
    }
}
