namespace Game.UI;

// The main menu's other buttons: the event button with the event currency's icon, the first-purchase offer,
// the guild button, and the plain launchers of the menu groups.
public sealed partial class G_UIFieldNormalModeCtrl
{
    public GameObject? m_vEventBtn, m_vGuildBtn, m_vFirstPurchaseRewardBtn;
    public UISprite? m_vEventBtnSprite;

    /// <summary>Times the daily refresh ran (the sub-menu bar's rollover calls it).</summary>
    public int a_iDailyRefreshCount { get; private set; }

    /// <summary>The day changed: the event button follows the running events and their currency's icon.</summary>
    public void OnUpdateDailyRefresh()
    {
        a_iDailyRefreshCount++;
        bool events = G_EventData.CheckEventExists();
        m_vEventBtn?.SetActive(events);
        if (!events || m_vEventBtnSprite is null) return;
        var currencies = G_EventData.a_dicUsingEventCurrency;
        if (currencies.Count == 0) return;
        int id = 0;
        foreach (var key in currencies.Keys)
        {
            id = (int)key;
            break;
        }
        if (id == 0) return;
        if (G_GlobalDataMGR.a_instance.GetData<G_CurrencyDataClass>(GT_DataTable.Currency, id) is not { } row || string.IsNullOrEmpty(row.a_strIconKey)) return;
        int width = m_vEventBtnSprite.width;
        m_vEventBtnSprite.spriteName = row.a_strIconKey;
        m_vEventBtnSprite.width = width;
    }

    /// <summary>The first-purchase button: shown while the offer's mission is 0 or 1, hidden at 2.</summary>
    public void UpdateFirstPurchaseRewardBtn()
    {
        switch (G_UIFirstPurchaseRewardPopup.GetFirstPurchaseMissionState())
        {
            case 0:
            case 1: m_vFirstPurchaseRewardBtn?.SetActive(true); break;
            case 2: m_vFirstPurchaseRewardBtn?.SetActive(false); break;
        }
    }

    /// <summary>Once per run at game start: the first-purchase screen while its reward is not taken.</summary>
    public void CheckFirstPurchaesRewardPopup()
    {
        if (m_bFirstPurchasePopupShowState) return;
        m_bFirstPurchasePopupShowState = true;
        if (G_UIFirstPurchaseRewardPopup.GetFirstPurchaseMissionState() != 2) OnBtnShowFirstPurchaseRewardPopup();
    }

    /// <summary>The guild button, and the guild dot once the player's guild has loaded.</summary>
    private void InitGuild()
    {
        m_vGuildBtn?.SetActive(true);
        G_GuildManager.a_instance.GetMyGuildInfo(result =>
        {
            if (result == GT_ResultGuildRequest.Success && !IsDestroyed) UpdateGuildNotice();
        });
    }

    // Launchers of the menu groups that the buttons call without arguments.
    public void OnBtnArena() => OnBtnShowArenaPopup(null);

    public void OnBtnTowerOfTest() => OnBtnShowTowerOfTest(false);

    public void OnBtnWorldBoss() => OnBtnShowWorldBossPopup(null);

    public void OnBtnJinny() => OnBtnShowJinnyPopup(null);

    public void OnBtnWing() => OnBtnShowWingPopup(0, null);

    public void OnBtnBadge() => OnBtnShowBadgePopup(null);

    public void OnBtnEvilResistance() => OnBtnShowEvilResistancePopup(0, null);

    public void OnBtnRelic() => OnBtnShowRelicPopup(null);

    public void OnBtnNewPassShop() => OnBtnShowNewPassShop(0);

    /// <summary>The roulette is not in the game yet: its button only says so once it is unlocked.</summary>
    public void OnBtnRoulette()
    {
        if (QuestOpen(m_iQuestLock_Basic)) OnBtnShoExpeditionPopup();
    }
}
