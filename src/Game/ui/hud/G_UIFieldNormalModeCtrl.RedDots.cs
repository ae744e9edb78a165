namespace Game.UI;

// Red dots and lock marks of the normal-stage HUD. Nothing here is stored: every mark is recomputed from the
// player's rows when the HUD starts, when the menu opens and when the data behind it changes.
public sealed partial class G_UIFieldNormalModeCtrl
{
    public GameObject? m_vMailNotice, m_vMissionNotice, m_vShopNotice, m_vMenuNotice, m_vEquipmentNotice, m_vSkillCardNotice,
        m_vPetNotice, m_vFreeRewardNotice, m_vNoticeNotice, m_vSummonShopNotice, m_vGuildNotice, m_vNewPassNotice,
        m_vSupporterNotice, m_vJinnyNotice, m_vEventNotice, m_vEquipmentBtnNotice, m_vWingNotice, m_vRelicGroupNotice,
        m_vMagicBookNotice, m_vRelicNotice;

    public GameObject? m_vSkillCardLock, m_vMailLock, m_vAttendanceLock, m_vFirstAttendanceLock, m_vRouletteLock, m_vArenaLock,
        m_vPetLock, m_vGuildLock, m_vSmithyLock, m_vTowerOfTestLock, m_vNewPassLock, m_vSupporterLock, m_vJinnyLock, m_vWingLock,
        m_vEvilResistanceLock, m_vBadgeLock, m_vWorldBossLock, m_vRelicGroupLock, m_vMagicBookLock, m_vRelicLock;

    /// <summary>Best stages whose result refreshes the lock marks (the stage locks sit just above them).</summary>
    public static readonly int[] m_arrayLockRefreshStageIDs = { 117050, 120050, 126050, 130050, 140050 };

    /// <summary>Quest and stage thresholds of the lock marks.</summary>
    public const int m_iQuestLock_Basic = 42, m_iQuestLock_Pet = 188, m_iQuestLock_Arena = 230, m_iQuestLock_Guild = 282, m_iQuestLock_Relic = 320;
    public const int m_iStageLock_Smithy = 120051, m_iStageLock_Jinny = 120051, m_iStageLock_Wing = 117051, m_iStageLock_EvilResistance = 180101,
        m_iStageLock_Badge = 130051, m_iStageLock_WorldBoss = 130051;

    private static DateTime ServerNow => G_BackendMGR.a_instance.a_vServerTime;

    private static void Show(GameObject? vMark, bool bShown)
    {
        if (vMark is not null && !vMark.IsDestroyed && vMark.activeSelf != bShown) vMark.SetActive(bShown);
    }

    private static bool Shown(GameObject? vMark) => vMark is { IsDestroyed: false, activeSelf: true };

    /// <summary>Every dot and lock as the HUD's start computes them (the mail list reloaded, the pass dot forced).</summary>
    public void UpdateAllNotices()
    {
        // A game scene opened without its data goes back to the loading scene; there is nothing to mark yet.
        if (!G_GlobalDataMGR.a_instance.a_bLoadComplete || G_UserDataMGR.a_instance.a_vUserLocalData is null) return;
        UpdateMailNotice(true);
        UpdateMissionNotice();
        UpdateShopNotice();
        UpdateSummonShopNotice();
        UpdateNewPassNotice(GT_PassMissionType.None, 0, true);
        UpdateNoticeNotice();
        UpdateFreeRewardNotice();
        UpdateMenuNotice();
        UpdateEquipmentNotice();
        UpdateSkillCardNotice();
        UpdateEquipmentBtnNotice();
        UpdateWingNotice();
        UpdateSupporterNotice();
        UpdatePetNotice();
        UpdateJinnyNotice();
        UpdateMenuContentsLockState();
        UpdateAutoSummonState();
        UpdateMagicBookNotice();
        UpdateRelicNotice();
    }

    /// <summary>The mail dot: mail waits. With bReload the list is reloaded first and the dot set when that completes.</summary>
    public void UpdateMailNotice(bool bReload)
    {
        void Apply() => Show(m_vMailNotice, G_UserDataMGR.a_instance.a_vUserMailIList is { Count: > 0 });
        if (bReload) Game.Net.Service.G_BackendMGR.a_instance.GetMailList(() =>
        {
            if (!IsDestroyed) Apply();
        });
        else Apply();
    }

    /// <summary>The shop dot: some ad-tab product is shown on this connection, still on sale and not sold out.</summary>
    public void UpdateShopNotice() => Show(m_vShopNotice, HasFreeAdProduct());

    public static bool HasFreeAdProduct()
    {
        var products = G_ShopProductData.GetProductList(GT_ShopTabType.AD);
        if (products is null) return false;
        bool own = IsGlobalConnection();
        var now = ServerNow;
        var shop = G_UserDataMGR.a_instance.a_vUserShopData;
        foreach (var p in products)
        {
            bool visible = own ? p.a_iGlobalState != GT_ShopGlobalType.Domestic : (int)p.a_iGlobalState != 2;
            if (!visible) continue;
            if (p.a_bTimeLimit && p.a_vEndTime < now) continue;
            var record = shop?.GetPurchaseInfo(p.a_iID);
            if (record is null || record.m_iBuyCount == 0 || record.m_iBuyCount < p.a_iLimitCount) return true;
        }
        return false;
    }

    /// <summary>The summon-shop dot: a free ad summon (the five tabs, necklace or jinny) is ready.</summary>
    public void UpdateSummonShopNotice()
    {
        var ad = G_UserDataMGR.a_instance.a_vUserAdData;
        bool ready = false;
        if (ad?.m_arraySummonAdTime is { Length: >= 5 } times)
        {
            var now = ServerNow;
            for (int i = 0; i < 5 && !ready; i++) ready = times[i] < now;
            ready = ready || ad.m_vNecklessSummonAdTime < now || ad.m_vJinnySummonAdTime < now;
        }
        Show(m_vSummonShopNotice, ready);
    }

    /// <summary>The pass dot: a pass reward is reachable (see the pass rules); once shown it stays until forced.</summary>
    public void UpdateNewPassNotice(GT_PassMissionType ePassMissionType, int iPassMissionValue, bool bForceUpdate)
    {
        var mission = G_UserDataMGR.a_instance.a_vUserMissionData;
        if (mission is not null && mission.IsClearQuest(m_iQuestLock_Basic) && !bForceUpdate && Shown(m_vNewPassNotice)) return;
        if (ePassMissionType != GT_PassMissionType.None)
        {
            Show(m_vNewPassNotice, G_ShopPassData.IsPassMissionComplete(ePassMissionType, iPassMissionValue));
            return;
        }
        int best = G_UserDataMGR.a_instance.a_vUserGameStatusData?.m_iStageContentsID ?? 0;
        bool complete = G_ShopPassData.IsPassMissionComplete(GT_PassMissionType.FieldStageLevel, best);
        for (int t = 1; t <= 7 && !complete; t++) complete = G_ShopPassData.IsPassMissionComplete((GT_PassMissionType)t, 0);
        Show(m_vNewPassNotice, complete);
    }

    /// <summary>Sets the pass dot directly (the pass shop).</summary>
    public void SetNewPassNoticeState(bool bState) => Show(m_vNewPassNotice, bState);

    /// <summary>The notice dot: the newest notice is dated after the last time the player looked at the notices.</summary>
    public void UpdateNoticeNotice()
    {
        var notices = G_BackendMGR.a_instance.a_vNoticeList;
        bool fresh = notices.Count > 0
            && DateTime.TryParse(notices[0].m_strDate, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            && G_UserDataMGR.a_instance.a_vUserLocalData is { } local && date > local.m_vLastNoticeShowTime;
        Show(m_vNoticeNotice, fresh);
    }

    /// <summary>The free-reward dot: the free ad product is ready again.</summary>
    public void UpdateFreeRewardNotice() =>
        Show(m_vFreeRewardNotice, G_UserDataMGR.a_instance.a_vUserAdData is { } ad && ad.m_vFreeProductADTime < ServerNow);

    /// <summary>The menu button's dot: attendance waits, or the free-reward or notice dot shows (read as they stand).</summary>
    public void UpdateMenuNotice() =>
        Show(m_vMenuNotice, G_UserDataMGR.a_instance.a_vUserLocalData is { m_bAttendanceNotice: true } || Shown(m_vFreeRewardNotice) || Shown(m_vNoticeNotice));

    private static G_UserLocalData? Local => G_UserDataMGR.a_instance.a_vUserLocalData;

    public void UpdateEquipmentNotice() => Show(m_vEquipmentNotice, Local is { m_bNewEquipNotice: true });

    public void UpdateEquipmentBtnNotice() => Show(m_vEquipmentBtnNotice, Local is { } l && (l.m_bNewEquipNotice || l.m_bNewWingNotice));

    public void UpdateWingNotice() => Show(m_vWingNotice, Local is { m_bNewWingNotice: true });

    public void UpdateSkillCardNotice() => Show(m_vSkillCardNotice, Local is { m_bNewSkillCardNotice: true });

    public void UpdatePetNotice() => Show(m_vPetNotice, Local is { m_bNewPetNotice: true });

    public void UpdateJinnyNotice() => Show(m_vJinnyNotice, Local is { m_bNewJinnyNotice: true });

    public void UpdateSupporterNotice() => Show(m_vSupporterNotice, Local is { } l && (l.m_bNewPetNotice || l.m_bNewJinnyNotice));

    /// <summary>The guild dot: a cleared guild mission waits for its reward.</summary>
    public void UpdateGuildNotice() => Show(m_vGuildNotice, G_UserDataMGR.a_instance.a_vUserMissionData?.IsClearGuildMissionExist() == true);

    /// <summary>The magic book has no dot of its own.</summary>
    public void UpdateMagicBookNotice() => Show(m_vMagicBookNotice, false);

    /// <summary>The relics have no dots of their own.</summary>
    public void UpdateRelicNotice()
    {
        Show(m_vRelicNotice, false);
        Show(m_vRelicGroupNotice, false);
    }

    // Sets every lock mark by the quest line and the best stage (the call on the mission side counts refreshes).
    private void ApplyMenuContentsLocks()
    {
        var users = G_UserDataMGR.a_instance;
        var mission = users.a_vUserMissionData;
        var status = users.a_vUserGameStatusData;
        bool Quest(int id) => mission is not null && mission.IsClearQuest(id);
        int best = status?.m_iStageContentsID ?? 0;
        Show(m_vSkillCardLock, !Quest(m_iQuestLock_Basic));
        Show(m_vMailLock, false);
        Show(m_vAttendanceLock, !Quest(m_iQuestLock_Basic));
        // The attendance dot hides while this lock shows, so it follows a change of the lock.
        if (Scene?.a_vSubMenuSystemUI is { } bar) bar.CheckAttendanceBtnNotice();
        Show(m_vFirstAttendanceLock, !Quest(m_iQuestLock_Basic));
        Show(m_vRouletteLock, !Quest(m_iQuestLock_Basic));
        Show(m_vArenaLock, !Quest(m_iQuestLock_Arena));
        Show(m_vPetLock, !Quest(m_iQuestLock_Pet));
        Show(m_vGuildLock, !Quest(m_iQuestLock_Guild));
        Show(m_vRelicGroupLock, !Quest(m_iQuestLock_Relic));
        Show(m_vMagicBookLock, !Quest(m_iQuestLock_Relic));
        Show(m_vRelicLock, status is null || status.GetDifficultyLockState((int)GT_StageDifficulty.Nightmare));
        Show(m_vSmithyLock, best < m_iStageLock_Smithy);
        Show(m_vTowerOfTestLock, false);
        Show(m_vNewPassLock, !Quest(m_iQuestLock_Basic));
        Show(m_vJinnyLock, best < m_iStageLock_Jinny);
        Show(m_vSupporterLock, !Quest(m_iQuestLock_Pet));
        Show(m_vWingLock, best < m_iStageLock_Wing);
        Show(m_vEvilResistanceLock, best < m_iStageLock_EvilResistance);
        Show(m_vBadgeLock, best < m_iStageLock_Badge);
        Show(m_vWorldBossLock, best < m_iStageLock_WorldBoss);
    }

    /// <summary>After a stage result: the lock marks when the stage reached is one the stage locks sit above.</summary>
    public void CheckStageLockRefresh(int iStageContentsID)
    {
        if (Array.IndexOf(m_arrayLockRefreshStageIDs, iStageContentsID) >= 0) UpdateMenuContentsLockState();
    }

    /// <summary>The stage text of the lock toast: difficulty word with world-stage, or the demon-world stage number.</summary>
    public static string GetLockStageText(G_FieldContentsDataClass vRow, int iStageID)
    {
        string word = vRow.a_iSubType is >= 1 and <= 5 ? G_Text.Get(GetStageDifficultyText(vRow.a_iSubType)) : "";
        return vRow.a_iSubType >= 5
            ? StringFormatter.Format("{0} {1}", word, StringFormatter.Format(G_Text.Get("text_key_stage_format"), iStageID - G_Constant.m_iStageDemonWorldStartID))
            : StringFormatter.Format("{0} {1}-{2}", word, vRow.a_iGroup, vRow.a_iLevel);
    }
}
