namespace Game.UI;

// The hub side of the normal-stage HUD: the return stack of the screens it opened, the shortcut other screens
// use to jump to a screen and come back, and the reopening of the last mode's screen.
public sealed partial class G_UIFieldNormalModeCtrl
{
    // The hub's return stack, separate from the back-key stack of the screen base.
    private new readonly Stack<GT_UIType> m_vPopupList = new();

    /// <summary>The contents-open popup, when one exists: hidden while any hub screen is open.</summary>
    public GameObject? m_vContentsOpenPopup;

    public Stack<GT_UIType> a_vPopupList => m_vPopupList;

    public void PushPopup(GT_UIType eUIType)
    {
        m_vPopupList.Push(eUIType);
        if (m_vContentsOpenPopup is { IsDestroyed: false }) m_vContentsOpenPopup.SetActive(false);
    }

    public void PopPopup()
    {
        if (m_vPopupList.Count == 0) return;
        m_vPopupList.Pop();
        if (m_vPopupList.Count == 0 && m_vContentsOpenPopup is { IsDestroyed: false }) m_vContentsOpenPopup.SetActive(true);
    }

    private void PopIfAny()
    {
        if (m_vPopupList.Count > 0) PopPopup();
    }

    // Removes the top entry without bringing back the contents-open popup.
    private void RemoveTop()
    {
        if (m_vPopupList.Count > 0) m_vPopupList.Pop();
    }

    /// <summary>Empties the return stack (the normal mode's HUD reset).</summary>
    public void ClearPopupList() => m_vPopupList.Clear();

    /// <summary>
    /// Opens a screen from another screen. When the screen left was one of the content screens, the target's
    /// close reopens it.
    /// </summary>
    public void OnShortCut(GT_UIType eType, int iValue, int iValue2, int iValue3)
    {
        var prev = m_vPopupList.Count > 0 ? m_vPopupList.Peek() : GT_UIType.None;
        Action after = () => ReopenAfterShortCut(prev);
        switch (eType)
        {
            case GT_UIType.Growth: OnBtnShowGrowthPopup(iValue, after); break;
            case GT_UIType.Equipment: OnBtnShowEquipmentPopup(iValue, after); break;
            case GT_UIType.Skill: OnBtnShowSkillCardPopup(after); break;
            case GT_UIType.Pet: OnBtnShowPetPopup(after); break;
            case GT_UIType.StageNormal: OnBtnShowStageChangePopup(GT_StageType.Normal, iValue, after); break;
            case GT_UIType.Dungeon: OnBtnShowDungeonPopup(iValue, after); break;
            case GT_UIType.Challenge: OnBtnShowDragonNestPopup(after); break;
            case GT_UIType.Arena: OnBtnShowArenaPopup(after); break;
            case GT_UIType.Shop: OnBtnShowShopPopup(after, iValue, iValue2, iValue3); break;
            case GT_UIType.Summon: OnBtnShowSummonPopup((GT_SummonTabType)iValue); break;
            case GT_UIType.StageDungeon: OnBtnShowStageChangePopup(GT_StageType.Dungeon, iValue, after); break;
            case GT_UIType.Challenge_GoldDungeon: OnBtnShowGoldDungeonPopup(after); break;
            case GT_UIType.Challenge_BountyHunt: OnBtnShowBountyHuntDungeonPopup(after); break;
            case GT_UIType.Challenge_AncientDungeon: OnBtnShowAncientDungeonPopup(after); break;
            case GT_UIType.MagicBook: OnBtnShowMagicBookPopup(); break;
            case GT_UIType.Guild: OnBtnGuildPopup(); break;
            case GT_UIType.TowerOfTest: OnBtnShowTowerOfTest(false); break;
            case GT_UIType.NewPassShop: OnBtnShowNewPassShop(iValue); break;
            case GT_UIType.Jinny: OnBtnShowJinnyPopup(after); break;
            case GT_UIType.EventShop: OnBtnShowEventShopPopup(); break;
            case GT_UIType.EventMission: OnBtnShowEventMissionPopup(); break;
            case GT_UIType.Wing: OnBtnShowWingPopup(iValue, after); break;
            case GT_UIType.Challenge_FloatingIsland: OnBtnShowFloatingIslandPopup(after); break;
            case GT_UIType.EvilResistance: OnBtnShowEvilResistancePopup(iValue, after); break;
            case GT_UIType.Badge: OnBtnShowBadgePopup(after); break;
            case GT_UIType.WorldBoss:
            case GT_UIType.WorldBossEntry: OnBtnShowWorldBossPopup(after); break;
            case GT_UIType.Relic: OnBtnShowRelicPopup(after); break;
            case GT_UIType.Invite: OnBtnShowInvitePopup(after); break;
        }
    }

    private void ReopenAfterShortCut(GT_UIType ePrev)
    {
        switch (ePrev)
        {
            case GT_UIType.Challenge: OnBtnShowDragonNestPopup(null); break;
            case GT_UIType.Arena: OnBtnShowArenaPopup(null); break;
            case GT_UIType.Challenge_GoldDungeon: OnBtnShowGoldDungeonPopup(null); break;
            case GT_UIType.Challenge_BountyHunt: OnBtnShowBountyHuntDungeonPopup(null); break;
            case GT_UIType.Challenge_AncientDungeon: OnBtnShowAncientDungeonPopup(null); break;
            case GT_UIType.Challenge_FloatingIsland: OnBtnShowFloatingIslandPopup(null); break;
            case GT_UIType.WorldBoss:
            case GT_UIType.WorldBossEntry: OnBtnShowWorldBossPopup(null); break;
        }
    }

    /// <summary>Reopens the screen of the mode that just ended (a step of the normal stage's start).</summary>
    public void OpenPrevGameModePopup()
    {
        var app = G_GameMGR.a_instance;
        int sub = app.m_iPrevSubType;
        switch (app.m_ePrevGameMode)
        {
            case GT_GameMode.Dungeon: OnBtnShowStageChangePopup(GT_StageType.Dungeon, sub, null); break;
            case GT_GameMode.Challenge:
                switch (sub)
                {
                    case 1: OnBtnShowDragonNestPopup(null); break;
                    case 2: OnBtnShowGoldDungeonPopup(null); break;
                    case 3: OnBtnShowBountyHuntDungeonPopup(null); break;
                    case 4:
                    case 5:
                        app.m_vContentsEnterDelay = Clock.UtcNow;
                        OnBtnShowAncientDungeonPopup(null);
                        break;
                    case 6:
                        app.m_vContentsEnterDelay = Clock.UtcNow;
                        OnBtnShowFloatingIslandPopup(null);
                        break;
                }
                break;
            case GT_GameMode.Arena: OnBtnShowArenaPopup(null); break;
            case GT_GameMode.DemensionDungeon: OnBtnDemensionDungeonPopup(); break;
            case GT_GameMode.Tower: OnBtnShowTowerOfTest(false); break;
            case GT_GameMode.BossRaid: OnBtnShowWorldBossPopup(null); break;
            default: return;
        }
        app.m_ePrevGameMode = GT_GameMode.Count;
        app.m_iPrevSubType = 0;
    }

    /// <summary>True when the content is still locked by the best stage (and the player is told why).</summary>
    public bool CheckLockByStageIDCondition(int iStageID)
    {
        if (a_bPassLauncherGates) return false;
        var status = G_UserDataMGR.a_instance.a_vUserGameStatusData;
        if (status is not null && status.m_iStageContentsID > iStageID) return false;
        // A stage without a row stays locked; there is no stage to name, so no toast.
        var row = G_GlobalDataMGR.a_instance.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, iStageID);
        if (row is null) return true;
        Scene?.OnShowToastMessgae(StringFormatter.Format(G_Text.Get("text_key_quest_clear_for_open"), GetLockStageText(row, iStageID)), 1.5f);
        return true;
    }

    /// <summary>The toast for a content that is not ready yet.</summary>
    public void OnBtnShoExpeditionPopup() => Scene?.OnShowToastMessgae(G_Text.Get("text_key_coming_soon_info"), 1.5f);

    private static G_UIGameSceneCtrl? Scene => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    private bool QuestOpen(int iQuestID) =>
        a_bPassLauncherGates || (G_UserDataMGR.a_instance.a_vUserMissionData?.CheckContentsUnlock(iQuestID) ?? true);

    /// <summary>
    /// Set only while the developer's screen opener runs a launcher: the launcher's own stage and quest gates
    /// let it through. The screen's own locks stay.
    /// </summary>
    public bool a_bPassLauncherGates { get; set; }

    // Brings back the field view and the HUD bars the screen had switched off.
    private static void CameraBack()
    {
        if (G_GameFieldMGR.HasInstance) G_GameFieldMGR.a_instance.a_vCharUnit?.UpdateCameraState(true);
    }

    private static void CurrencyDefault() => Scene?.UpdateCurrencyUI(GT_UIContents.Default);

    private static void CurrencyNormal()
    {
        if (G_GameMGR.a_instance.m_eGameMode == GT_GameMode.NormalStage) CurrencyDefault();
    }

    private static void ClearNotice(Action<G_UserLocalData> vClear)
    {
        var users = G_UserDataMGR.a_instance;
        if (users.a_vUserLocalData is not { } local) return;
        vClear(local);
        users.SaveUserLocalData();
    }

    private T? CreateScreen<T>(string strPath) where T : G_UIBase
    {
        var go = CreateUI(strPath, gameObject);
        if (go is null) return null;
        var screen = go.GetComponent<T>();
        if (screen is not null) return screen;
        Log.Warning("The screen " + strPath + " has no " + typeof(T).Name);
        Destroy(go);
        return null;
    }

    // A kept screen: shown again when its slot holds it, else made and stored.
    private T? ShowKept<T>(ref T? vSlot, string strPath) where T : G_UIBase
    {
        if (vSlot is { IsDestroyed: false })
        {
            vSlot.gameObject.SetActive(true);
            return vSlot;
        }
        vSlot = CreateScreen<T>(strPath);
        return vSlot;
    }

    private static void Hide(G_UIBase? vScreen)
    {
        if (vScreen is { IsDestroyed: false }) vScreen.gameObject.SetActive(false);
    }

    private static void DestroySlot<T>(ref T? vSlot) where T : G_UIBase
    {
        if (vSlot is { IsDestroyed: false }) Destroy(vSlot.gameObject);
        vSlot = null;
    }

    private static bool IsOpen(G_UIBase? vSlot) => vSlot is { IsDestroyed: false };
}
