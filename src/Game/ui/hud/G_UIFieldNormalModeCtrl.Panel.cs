/*
 * Links the stage panel's buttons to the player's saved rows and the running normal mode. InitCtrl
 * sets the starting state; after that a handler changes one piece of state, saves the row when the
 * setting has to persist, and then refreshes the widget that shows it. The content-group buttons
 * go through ToggleGroup and HideGroups, which keep at most one group open. The mode is looked up
 * again through Normal at each use, and widget references may be null, so both are tested before
 * use.
 */
namespace Game.UI;

// The stage panel's widgets and buttons: boss summon and auto summon, the main menu with its groups, the
// hot-time boxes, the camera distance and the exit button.
public sealed partial class G_UIFieldNormalModeCtrl
{
    public bool m_bHotTimeBoxState;
    public bool m_bFirstPurchasePopupShowState;
    public UILabel? m_vWorldLabel, m_vStageLevelLabel, m_vStageDifficultyLabel;
    public G_UIResultInfoCtrl? m_vResultInfoCtrl;
    public GameObject? m_vWidget;
    public GameObject? m_vCloseMenuGroup, m_vOpenMenuGroup;
    public GameObject? m_vGrowthContentsGroup, m_vBattleContentsGroup, m_vSupporterContentsGroup, m_vEquipmentContentsGroup, m_vRelicContentsGroup;
    public UILabel? m_vCamStateLabel;
    public GameObject? m_vBossInfoGroup;
    public G_UIProgressBar? m_vBossRemainTimeProgress, m_vBossHpProgress;
    public UILabel? m_vBossRemainTimeLabel, m_vBossHpLabel;
    public UISprite? m_vBossCoolTime;
    /// <summary>
    /// Indexed by the GT_Element value, like m_arrayBossElementSprites; the Element helper ignores
    /// a value outside the array.
    /// </summary>
    public GameObject?[]? m_arrayElementalObjs;
    public GameObject?[]? m_arrayAutoSummonState;
    public UILabel? m_vAutoSummonLabel, m_vBossRecommandDefPenLabel, m_vBossSummonBtnLabel;
    public UISprite? m_vBossSummonBtnSprite, m_vBossSummonBtnIcon;
    public UISprite?[]? m_arrayBossElementSprites;
    public UISprite? m_vEvilResistanceIcon;
    public GameObject? m_vHotTimeObj, m_vHotTimeBox, m_vArenaHotTimeObj, m_vArenaHotTimeBox;
    public UILabel? m_vHotTimeLabel, m_vArenaHotTimeLabel;

    /// <summary>The camera modes' names by the option row's mode.</summary>
    public static readonly string[] m_arrayCamStateNames = { "text_key_hud_cam_mid", "text_key_hud_cam_far", "text_key_hud_cam_near" };

    /// <summary>
    /// Null when there is no field manager or it has no normal mode, so callers must handle both
    /// cases as "no mode running".
    /// </summary>
    private static G_FieldNormalModeCtrl? Normal => G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vFieldNormalCtrl : null;

    /// <summary>
    /// Skips a missing label and an unchanged text, so callers can refresh as often as they like
    /// without assigning the same string again.
    /// </summary>
    private static void SetText(UILabel? vLabel, string strText)
    {
        if (vLabel is not null && vLabel.text != strText) vLabel.text = strText;
    }

    /// <summary>Puts the panel in its starting state: menu closed, camera label, auto-summon mark, hot-time boxes.</summary>
    public void InitCtrl()
    {
        // The time scale is global to the engine and outlives a scene, so a speed left by an
        // earlier scene is put back here.
        Time.timeScale = 1;
        UpdateAllNotices();
        UpdateCamStateLabel();
        UpdateFirstPurchaseRewardBtn();
        OnBtnCloseMenu();
        m_vBattleContentsGroup?.SetActive(false);
        OpenPrevGameModePopup();
        OnUpdateDailyRefresh();
        G_EventData.UpdateEventShopProductRemain();
        // The flag is cleared together with hiding the boxes, so the first press of either button
        // turns it to true and shows that button's box.
        m_bHotTimeBoxState = false;
        m_vHotTimeBox?.SetActive(false);
        // The connection only picks the zone suffix; the hours stay the same, giving "20:00~23:00
        // (UTC)" or "20:00~23:00 (UTC+9)".
        bool own = G_Object.IsGlobalConnection();
        SetText(m_vHotTimeLabel, StringFormatter.Format(own ? "{0}:00~{1}:00 (UTC)" : "{0}:00~{1}:00 (UTC+9)", 20, 23));
        UpdateHotTimeState();
        m_vArenaHotTimeBox?.SetActive(false);
        SetText(m_vArenaHotTimeLabel, StringFormatter.Format("{0}:00~{1}:00 (UTC+9)\n{2}:00~{3}:00 (UTC+9)", 12, 14, 18, 20));
        UpdateArenaHotTimeState();
        InitGuild();
    }

    /// <summary>Gives up a running boss fight (its timer runs out at once) or calls the boss.</summary>
    public void OnBtnSummonBoss()
    {
        var normal = Normal;
        if (normal is null) return;
        bool demon = G_GameFieldMGR.a_instance.m_bDemonWorld;
        // Giving up needs a running fight whose stage has not ended and, outside the demon world,
        // a boss unit on the field. When any of these is missing the press goes on to
        // StartBossFight.
        if (normal.a_bBossFight && !normal.a_bStageEnd && (normal.a_vBossUnit is not null || demon))
        {
            // Only the timer is touched; ending the fight is left to the mode, so a give-up takes
            // the same path as running out of time.
            normal.m_fBossTimer = 0;
            return;
        }
        StartCoroutine(normal.StartBossFight());
    }

    public void OnBtnAutoSummonState()
    {
        var users = G_UserDataMGR.a_instance;
        if (users.a_vUserLocalData is not { } local) return;
        var normal = Normal;
        // The cool-down blocks only switching on; switching off is accepted at any time.
        if (!local.m_bAutoSummonBoss && normal is { m_bBossCoolActive: true })
        {
            Scene?.OnShowToastMessgae(G_Text.Get("text_key_not_ready"), 1.5f);
            return;
        }
        local.m_bAutoSummonBoss = !local.m_bAutoSummonBoss;
        users.SaveUserLocalData();
        // Tested for no running fight, because OnBtnSummonBoss during a fight could give that
        // fight up instead of starting one.
        if (local.m_bAutoSummonBoss && normal is { a_bBossFight: false }) OnBtnSummonBoss();
        UpdateAutoSummonState();
    }

    /// <summary>
    /// Read from the widget itself, so there is no separate flag to keep in step; a missing group
    /// counts as closed.
    /// </summary>
    public bool a_bMenuOpen => m_vOpenMenuGroup is { activeSelf: true };

    public void OnBtnMenuOpen()
    {
        m_vOpenMenuGroup?.SetActive(true);
        UpdateMenuContentsLockState();
        UpdateMissionNotice();
        UpdateFreeRewardNotice();
        UpdateNoticeNotice();
        // Must follow the free-reward and notice updates, because the menu dot is worked out from
        // whether those two dots are showing.
        UpdateMenuNotice();
        if (Scene?.a_vSubMenuSystemUI is { } bar) bar.CheckAttendanceBtnNotice();
    }

    public void OnBtnCloseMenu()
    {
        m_vOpenMenuGroup?.SetActive(false);
        m_vCloseMenuGroup?.SetActive(true);
        HideGroups(null);
    }

    public void OnBtnBattleContents() => ToggleGroup(m_vBattleContentsGroup);

    public void OnBtnSupporterContents()
    {
        // The same quest as m_iQuestLock_Pet, which drives the supporter lock mark; change both
        // together or the mark and the button disagree.
        if (QuestOpen(188)) ToggleGroup(m_vSupporterContentsGroup);
    }

    public void OnBtnEquipmentContents() => ToggleGroup(m_vEquipmentContentsGroup);

    public void OnBtnRelicContents()
    {
        // The same quest as m_iQuestLock_Relic, which drives the relic group's lock mark.
        if (QuestOpen(320)) ToggleGroup(m_vRelicContentsGroup);
    }

    /// <summary>
    /// An open group just closes. A closed one first hides the others, then shows; a null group
    /// leaves the others as they are.
    /// </summary>
    private void ToggleGroup(GameObject? vGroup)
    {
        if (vGroup is null) return;
        if (vGroup.activeSelf)
        {
            vGroup.SetActive(false);
            return;
        }
        HideGroups(vGroup);
        vGroup.SetActive(true);
    }

    /// <summary>
    /// Hides the groups other than vKeep; passing null, as the menu's close does, hides all five.
    /// </summary>
    private void HideGroups(GameObject? vKeep)
    {
        foreach (var g in new[] { m_vGrowthContentsGroup, m_vBattleContentsGroup, m_vSupporterContentsGroup, m_vEquipmentContentsGroup, m_vRelicContentsGroup })
            if (g is not null && !ReferenceEquals(g, vKeep)) g.SetActive(false);
    }

    /// <summary>Both hot-time buttons flip the one shared box flag, then show or hide their own box by it.</summary>
    public void OnBtnHotTime()
    {
        m_bHotTimeBoxState = !m_bHotTimeBoxState;
        m_vHotTimeBox?.SetActive(m_bHotTimeBoxState);
    }

    public void OnBtnArenaHotTime()
    {
        m_bHotTimeBoxState = !m_bHotTimeBoxState;
        m_vArenaHotTimeBox?.SetActive(m_bHotTimeBoxState);
    }

    /// <summary>Steps the camera distance Mid, Far, Near and re-anchors the field camera on the hero.</summary>
    public void OnBtnUpdateCamState()
    {
        var users = G_UserDataMGR.a_instance;
        if (users.a_vUserOptionData is not { } option) return;
        // Runs 0, 1, 2 and back to 0, since (2 + 1) % 3 is 0; the order must match
        // m_arrayCamStateNames.
        option.m_iCamMode = (option.m_iCamMode + 1) % 3;
        users.SaveUserOptionData();
        if (G_GameFieldMGR.HasInstance && G_GameFieldMGR.a_instance.a_vCharUnit is { } hero) hero.UpdateCameraAnchor(Normal?.a_vFieldCtrl?.m_vCameraTransform);
        UpdateCamStateLabel();
    }

    public void UpdateCamStateLabel()
    {
        // A missing option row gives -1. Cast to uint that becomes a huge number, so one
        // comparison rejects both negative and too large modes, and the label keeps its text.
        int mode = G_UserDataMGR.a_instance.a_vUserOptionData?.m_iCamMode ?? -1;
        if ((uint)mode < (uint)m_arrayCamStateNames.Length) SetText(m_vCamStateLabel, G_Text.Get(m_arrayCamStateNames[mode]));
    }

    public void OnBtnShowKillPerInfo() => m_vMinutePerCtrl.ChangeState();

    /// <summary>Asks before quitting; the confirm runs the backend's quit routine, which always finishes.</summary>
    public void OnBtnExitGame() =>
        Scene?.CreateMessageBox(false, G_Text.Get("text_key_exit_game"), G_Text.Get("text_key_exit_game_desc"),
            () => G_GameMGR.a_instance.StartCoroutine(G_BackendMGR.a_instance.StartQuitGame(Application.Quit)), null);
}
