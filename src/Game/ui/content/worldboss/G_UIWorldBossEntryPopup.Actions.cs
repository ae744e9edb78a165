namespace Game.UI;

// Entering, skipping, the lists and the shortcuts of the world-boss entry.
public sealed partial class G_UIWorldBossEntryPopup
{
    public void OnBtnWorldBossEntry()
    {
        if (!G_GameMGR.HasInstance || !G_GameMGR.a_instance.CheckEntryContents()) return;
        if (Users.a_vUserCurrencyData?.IsEnoughCurrecny(GT_CurrencyType.WorldBossTicket, 1) != true)
        {
            Toast("text_key_not_enough_ticket");
            return;
        }
        if (G_BackendMGR.HasInstance && G_BackendMGR.a_instance.CheckRankingUpdatePeriod()) return;
        G_GameMGR.a_instance.StartGameMode(GT_GameMode.BossRaid, (int)GT_WorldBossType.WorldBoss, 0, m_iBossIndex);
        m_vOnClose?.Invoke(true);
    }

    public void OnBtnNormalEntry()
    {
        if (m_iBossIndex is < 1 or > G_UIWorldBossPopup.m_iSuppressionCount) return;
        if (!G_GameMGR.HasInstance || !G_GameMGR.a_instance.CheckEntryContents()) return;
        if (Users.a_vUserCurrencyData?.IsEnoughCurrecny(GT_CurrencyType.ExchangeToken, m_arrayNormalEntryCost[m_iBossIndex - 1]) != true)
        {
            Toast("text_key_not_enough_ticket");
            return;
        }
        G_GameMGR.a_instance.StartGameMode(GT_GameMode.BossRaid, (int)GT_WorldBossType.NormalBoss, 0, m_iBossIndex);
        m_vOnClose?.Invoke(true);
    }

    public void OnBtnSkipDungeon()
    {
        if (m_vSkipCountPopup is { IsDestroyed: false }) return;
        G_WorldBossTemplates.Register();
        m_vSkipCountPopup = CreateUI<G_UIGoldDungeonSkipCountPopupCtrl>(G_UIGoldDungeonSkipCountPopupCtrl.m_strTemplatePath, gameObject);
        m_vSkipCountPopup?.ResetCtrl(m_vOnSkipConfirm, m_vOnSkipClose, GT_CurrencyType.WorldBossTicket);
    }

    /// <summary>
    /// A weekly skip of the picker's count: the tickets go, the score grade's two currencies are paid for each
    /// run. A count of 0 does nothing, and a pay the wallet could not take is refused before a ticket goes.
    /// </summary>
    private void OnSkipConfirm()
    {
        int n = m_vSkipCountPopup?.a_iGoldKeyCount ?? 0;
        if (n <= 0) return;
        if (!G_GameMGR.HasInstance || !G_GameMGR.a_instance.CheckEntryContents()) return;
        var wallet = Users.a_vUserCurrencyData;
        if (wallet is null || !wallet.IsEnoughCurrecny(GT_CurrencyType.WorldBossTicket, n))
        {
            Toast("text_key_not_enough_ticket");
            return;
        }
        if (G_BackendMGR.HasInstance && G_BackendMGR.a_instance.CheckRankingUpdatePeriod()) return;
        var record = Users.a_vUserRankingData?.m_vWolrdBossWeeklyRanking;
        if (record is null || record.m_iScore <= 0)
        {
            Toast("text_key_need_play_once");
            return;
        }
        var grade = G_WorldBossRankRewardData.GetRankData(record.m_iScore);
        var rewards = new List<G_SimpleRewardInfo>(2);
        if (grade is not null)
        {
            rewards.Add(new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeCurrency, (int)grade.a_eCurrencyType1, grade.a_iCount1 * n));
            rewards.Add(new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeCurrency, (int)grade.a_eCurrencyType2, grade.a_iCount2 * n));
        }
        if (!G_GrantFit.Check(rewards, "World-boss skip x" + n)) return;
        wallet.UpdateCurrency(GT_CurrencyType.WorldBossTicket, -n, Scene?.m_vCurrencySystemUI, true);
        Users.SaveUserCurrencyData();
        if (G_BackendMGR.HasInstance) G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = true;
        Users.OnGiveReward(rewards);
        Scene?.OnShowPublicRewardPopup(null, rewards);
        Users.a_vUserMissionData?.UpdateMission(GT_MissionType.ClearDungeon, n, 0, true);
        if (!IsDestroyed) UpdateInfo(m_iBossIndex);
    }

    private void OnSkipClose()
    {
        if (m_vSkipCountPopup is { IsDestroyed: false } popup) Destroy(popup.gameObject);
        m_vSkipCountPopup = null;
    }

    public void OnBtnRanking()
    {
        if (m_vRankingPopup is { IsDestroyed: false }) return;
        G_WorldBossTemplates.Register();
        m_vRankingPopup = CreateUI<G_UIWorldBossRankingPopup>(m_strRankingPopupPath, gameObject);
        m_vRankingPopup?.ResetPopup(m_vOnRankingClose);
    }

    private void OnRankingClose()
    {
        if (m_vRankingPopup is { IsDestroyed: false } popup) Destroy(popup.gameObject);
        m_vRankingPopup = null;
    }

    public void OnBtnRewardInfo()
    {
        if (m_vRewardPopup is { IsDestroyed: false }) return;
        G_WorldBossTemplates.Register();
        m_vRewardPopup = CreateUI<G_UIWorldBossRewardInfoPopup>(m_strRewardPopupPath, gameObject);
        m_vRewardPopup?.ResetPopup(m_vOnRewardClose);
    }

    private void OnRewardClose()
    {
        if (m_vRewardPopup is { IsDestroyed: false } popup) Destroy(popup.gameObject);
        m_vRewardPopup = null;
    }

    public void OnBtnChangeSkill() => ShortCut(GT_UIType.Skill, 0);

    public void OnBtnChangeAura() => ShortCut(GT_UIType.Equipment, 4);

    public void OnBtnChangeAbility() => ShortCut(GT_UIType.Growth, 3);

    private void ShortCut(GT_UIType eType, int iValue)
    {
        Scene?.m_vNormalModeUI?.OnShortCut(eType, iValue, 0, 0);
        m_vOnClose?.Invoke(true);
    }

    public void OnBtnInfo() =>
        Scene?.CreateInformationBox("text_key_world_boss_info",
            [new G_InformationBoxData(G_InformationBoxData.m_iTypeText, IsGlobalConnection() ? "text_key_world_boss_desc_global" : "text_key_world_boss_desc")], null);

    public void OnBtnClose() => m_vOnClose?.Invoke(false);

    private static void Toast(string strKey) => Scene?.OnShowToastMessgae(G_Text.Get(strKey), m_fToastTime);
}
