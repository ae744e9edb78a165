/*
 * Carries pushed dungeon values to the content panel of the current kind and handles the presses
 * on the exit button and the two toggles. ResetDungeonContents picks the panel for a run and
 * repaints both toggles; the Update methods then push times, progress and boss HP into the panels,
 * and OnShowResult fills the result panel that ResetCtrl hides. The toggle flags are plain state
 * held here, and the button handlers are what keeps them from both being on. Panel references may
 * be null, and a push to an absent panel does nothing.
 */
namespace Game.UI;

/// <summary>
/// The dungeon HUD: the level line, the exit button, the auto-next and auto-retry toggles (never both on)
/// and one content panel per dungeon kind; the dungeon controller pushes its values through it, and at the
/// end it opens the result panel.
/// </summary>
public sealed class G_UIFieldDungeonModeCtrl : G_UIBase
{
    public const float m_fToggleToastTime = 2f;

    public GT_DungeonType m_eDungeonType;
    public bool m_bAutoNextStage;
    public bool m_bAutoRetryStage;
    public UILabel? m_vStageInfoLabel;
    public G_UIDungeonMineCtrl? m_vMineUI;
    public G_UIDungeonTempleCtrl? m_vTempleUI;
    public G_UIDungeonSlimeCtrl? m_vSlimeUI;
    public G_UIDungeonMinoCtrl? m_vMinoUI;
    public G_UIDungeonMimicCtrl? m_vMimicUI;
    public G_UIDungeonSoulCtrl? m_vSoulUI;
    /// <summary>
    /// Index 0 is the object shown while the toggle is on, index 1 the one shown while it is off;
    /// see ShowFace.
    /// </summary>
    public GameObject?[] m_arrayAutoNextStageState = new GameObject?[2];
    public GameObject?[] m_arrayAutoRetryState = new GameObject?[2];
    public G_UIDungeonResultInfoCtrl? m_vResultCtrl;

    /// <summary>
    /// Writes the flag alone: the faces follow at the next UpdateAutoNextStageState or
    /// ResetDungeonContents, and auto-retry is not switched off from here.
    /// </summary>
    public bool a_bAutoNextStage { get => m_bAutoNextStage; set => m_bAutoNextStage = value; }

    public bool a_bAutoRetryStage { get => m_bAutoRetryStage; set => m_bAutoRetryStage = value; }

    /// <summary>
    /// Looked up again on each use and null while there is no field manager, so a caller has to
    /// check it before acting.
    /// </summary>
    private static G_FieldDungeonModeCtrl? Mode => G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vFieldDungeonCtrl : null;

    public void ResetCtrl() => m_vResultCtrl?.HideCtrl();

    public void InitCtrl() { }

    /// <summary>Shows the panel of the kind, reset for the run; an unknown kind shows none.</summary>
    public void ResetDungeonContents(GT_DungeonType eType)
    {
        m_eDungeonType = eType;
        // All six are hidden before one is shown, so a change of kind can't leave the previous
        // run's panel up beside the new one.
        SetShown(m_vMineUI, false);
        SetShown(m_vTempleUI, false);
        SetShown(m_vSlimeUI, false);
        SetShown(m_vMinoUI, false);
        SetShown(m_vMimicUI, false);
        SetShown(m_vSoulUI, false);
        switch (eType)
        {
            // A case matches only when its panel is set as well, so a known kind without a panel
            // also leaves everything hidden. The panel is made visible before its ResetCtrl runs.
            case GT_DungeonType.Mine when m_vMineUI is { } p: SetShown(p, true); p.ResetCtrl(); break;
            case GT_DungeonType.Temple when m_vTempleUI is { } p: SetShown(p, true); p.ResetCtrl(); break;
            case GT_DungeonType.Slime when m_vSlimeUI is { } p: SetShown(p, true); p.ResetCtrl(); break;
            case GT_DungeonType.Mino when m_vMinoUI is { } p: SetShown(p, true); p.ResetCtrl(); break;
            case GT_DungeonType.Mimic when m_vMimicUI is { } p: SetShown(p, true); p.ResetCtrl(); break;
            case GT_DungeonType.Soul when m_vSoulUI is { } p: SetShown(p, true); p.ResetCtrl(); break;
        }
        // The flags can change through the properties without a repaint, so both pairs of faces
        // are brought in line with them here.
        UpdateAutoNextStageState();
        UpdateAutoRetryState();
    }

    public void UpdateAutoNextStageState() => ShowFace(m_arrayAutoNextStageState, m_bAutoNextStage);

    public void UpdateAutoRetryState() => ShowFace(m_arrayAutoRetryState, m_bAutoRetryStage);

    public void UpdateDungeonInfo(int iSubType, int iLevel)
    {
        // The sub type has no part in the label; the level alone fills the format.
        _ = iSubType;
        ResetUILabelText(m_vStageInfoLabel, "text_key_stage_format", iLevel);
    }

    public void OnShowResult(bool bResult, bool bExistNext, G_UIDungeonResultInfoCtrl.GT_DungeonResultInfoType eType, G_FieldContentsDataClass? vData,
        int iKillCount, List<G_SimpleRewardInfo> vRewardList) =>
        m_vResultCtrl?.ResetCtrl(bResult, bExistNext, eType, vData, iKillCount, vRewardList);

    /// <summary>Asks before giving the level up; a level that has already ended only says so.</summary>
    public void OnBtnExitDungeon()
    {
        // Read once and captured by the confirm action, so the answer reaches the controller that
        // was current when the button was pressed.
        var mode = Mode;
        if (mode is null) return;
        G_UIPanelShared.ShowGiveUpBox(mode, "text_key_really_give_up_dungeon", () => mode.ProcessDungeonResult(false), this);
    }

    public void OnBtnUpdateAutoNextStageState()
    {
        // Flipping comes first, so the check below sees the new value. With auto-retry on,
        // switching this on gives next on, retry off and a toast; switching it off returns early
        // and leaves auto-retry alone.
        m_bAutoNextStage = !m_bAutoNextStage;
        UpdateAutoNextStageState();
        if (!(m_bAutoNextStage && m_bAutoRetryStage)) return;
        m_bAutoRetryStage = false;
        UpdateAutoRetryState();
        ShowExclusiveToast();
    }

    public void OnBtnUpdateAutoRetryStageState()
    {
        // Mirror of the auto-next handler: the toggle just pressed wins and the other one gives
        // way.
        m_bAutoRetryStage = !m_bAutoRetryStage;
        UpdateAutoRetryState();
        if (!(m_bAutoNextStage && m_bAutoRetryStage)) return;
        m_bAutoNextStage = false;
        UpdateAutoNextStageState();
        ShowExclusiveToast();
    }

    public void UpdateMineDungeonInfo(float fProgress, int iItems, int iCrystals, int iWog) => m_vMineUI?.UpdateInfo(fProgress, iItems, iCrystals, iWog);
    public void UpdateTempleBossInfo(GT_Element eElement) => m_vTempleUI?.OnShowBossInfo(eElement);
    public void UpdateTempleDungeonBossHp(int iPercent) => m_vTempleUI?.UpdateBossHp(iPercent);
    public void UpdateTempleDungeonInfo(float fTime) => m_vTempleUI?.UpdateTimeInfo(fTime);

    public void UpdateSlimeDungeonInfo(float fTime, int iKills, int iTargetKills, int iCrystals, BigInteger iGold) =>
        m_vSlimeUI?.UpdateInfo(fTime, iKills, iTargetKills, iCrystals, iGold);

    public void UpdateMinoDungeonInfo(float fTime, float fProgress) => m_vMinoUI?.UpdateInfo(fTime, fProgress);
    public void UpdateMimicDungeonTimer(float fTime) => m_vMimicUI?.UpdateTimer(fTime);
    public void UpdateMimicDungeonBossHp(float fProgress) => m_vMimicUI?.UpdateProgress(fProgress);
    public void UpdateSoulDungeonWave(int iWave) => m_vSoulUI?.UpdateWaveIndex(iWave, true);
    public void UpdateSoulDungeonBossWave() => m_vSoulUI?.UpdateBossWave();
    public void UpdateSoulDungeonBossHP(float fValue) => m_vSoulUI?.UpdateBossHP(fValue);
    public void UpdateSoulDungeonTimer(float fTime) => m_vSoulUI?.UpdateTimer(fTime);
    public void UpdateSoulDungeonProgress(float fValue) => m_vSoulUI?.UpdateWaveProgress(fValue);

    private static void ShowExclusiveToast() => G_UIPanelShared.ShowToast("text_key_auto_stage_play_condition", m_fToggleToastTime);

    private static void ShowFace(GameObject?[] arrayFaces, bool bOn)
    {
        // The length checks let a shorter array through, and a null entry is skipped, so a toggle
        // may have one face or none.
        if (arrayFaces.Length > 0) arrayFaces[0]?.SetActive(bOn);
        if (arrayFaces.Length > 1) arrayFaces[1]?.SetActive(!bOn);
    }

    private static void SetShown(Component? vPanel, bool bShown) => G_UIPanelShared.SetShown(vPanel, bShown);
}
