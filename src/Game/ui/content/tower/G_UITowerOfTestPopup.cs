/*
 * Runs the tower list and owns the floor list opened from it. ResetPopup stores the close callback
 * and refreshes the cards and the training-room button. A pressed card comes back through
 * OnSelectTower, which checks the unlock and creates the floor list. That list never destroys
 * itself: it reports through OnCloseStage, which destroys it and, if a floor was entered, closes
 * this popup too. The static helpers Scene, SetActive and the unlock checks also serve the cards
 * and the floor list.
 */
namespace Game.UI;

/// <summary>
/// The tower list: five tower cards (two playable, three coming soon) and the training-room button. A card
/// opens the floor list of its tower; entering a floor closes both with true.
/// </summary>
public sealed class G_UITowerOfTestPopup : G_UIBase
{
    /// <summary>The guild tower and the training room open past this stage.</summary>
    public const int m_iTower1OpenStageID = 126050;

    /// <summary>The quest that opens the costume tower.</summary>
    public const int m_iTower2QuestID = 444;

    public const float m_fToastTime = 1.5f;

    public Action<bool>? m_vOnClose;
    public G_UITowerStagePopup? m_vTowerStagePopup;
    /// <summary>
    /// Indexed by the enum value of the tower; BuildTowerList fills it.
    /// </summary>
    public G_UITowerInfoItemCtrl?[] m_arrayTowerInfos = new G_UITowerInfoItemCtrl?[(int)GT_TowerOfTestType.Count];
    public GameObject? m_vTraningRoomEnableObj;
    public GameObject? m_vTraningRoomDisableObj;

    private readonly Action m_vBackKeyClose;
    private readonly Action<GT_TowerOfTestType> m_vOnSelectTower;
    private readonly Action<bool> m_vOnCloseStage;

    public G_UITowerOfTestPopup()
    {
        // Reads m_vOnClose when the key is pressed, so it calls the callback of the latest
        // ResetPopup although the delegate is made just once.
        m_vBackKeyClose = () => m_vOnClose?.Invoke(false);
        m_vOnSelectTower = OnSelectTower;
        m_vOnCloseStage = OnCloseStage;
    }

    public void ResetPopup(Action<bool>? vOnClose)
    {
        // Guarded so that resetting a popup that is already set up does not initialise it again.
        if (!m_bPopup) InitPopup(m_vBackKeyClose);
        m_vOnClose = vOnClose;
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(G_BackendMGR.a_instance.CheckDailyRefresh());
        if (G_GameFieldMGR.HasInstance) G_GameFieldMGR.a_instance.a_vCharUnit?.UpdateCameraState(false);
        Scene()?.UpdateCurrencyUI(GT_UIContents.Tower);
        for (int i = 0; i < m_arrayTowerInfos.Length; i++)
            m_arrayTowerInfos[i]?.ResetCtrl((GT_TowerOfTestType)i, m_vOnSelectTower);
        bool open = IsTower1Open();
        SetActive(m_vTraningRoomEnableObj, open);
        SetActive(m_vTraningRoomDisableObj, !open);
    }

    /// <summary>The best stage reached is past the guild tower's threshold.</summary>
    public static bool IsTower1Open() => (G_UserDataMGR.a_instance.a_vUserGameStatusData?.m_iStageContentsID ?? 0) > m_iTower1OpenStageID;

    /// <summary>
    /// Missing mission data counts as not open.
    /// </summary>
    public static bool IsTower2Open() => G_UserDataMGR.a_instance.a_vUserMissionData?.IsClearQuest(m_iTower2QuestID) ?? false;

    public void OnSelectTower(GT_TowerOfTestType eType)
    {
        switch (eType)
        {
            case GT_TowerOfTestType.Tower1:
                if (!IsTower1Open())
                {
                    ShowTower1Lock();
                    return;
                }
                break;
            case GT_TowerOfTestType.Tower2:
                // A failed check ends here without a toast from this method, unlike Tower1.
                if (G_UserDataMGR.a_instance.a_vUserMissionData is { } missions && !missions.CheckContentsUnlock(m_iTower2QuestID)) return;
                break;
            default:
                Scene()?.OnShowToastMessgae(G_Text.Get("text_key_coming_soon_info"), m_fToastTime);
                return;
        }
        // One floor list at a time: a second press while one is alive is ignored. A destroyed one
        // does not block, since the pattern tests IsDestroyed as well as null.
        if (m_vTowerStagePopup is { IsDestroyed: false }) return;
        m_vTowerStagePopup = CreateUI<G_UITowerStagePopup>(G_Constant.m_strUITowerOfTestStagePopup, gameObject);
        m_vTowerStagePopup?.ResetPopup(m_vOnCloseStage, eType);
    }

    // The toast names the stage that opens the tower: its difficulty, world and level.
    private static void ShowTower1Lock()
    {
        var row = G_GlobalDataMGR.a_instance.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, m_iTower1OpenStageID);
        if (row is null) return;
        // Sub types 1 to 4 have a difficulty name; any other value leaves it empty instead of
        // asking for a text.
        string difficulty = row.a_iSubType is >= 1 and <= 4 ? G_Text.Get(GetStageDifficultyText(row.a_iSubType)) : "";
        // Group 6 and level 5 give the difficulty followed by 6-5.
        string stage = Core.StringFormatter.Format("{0} {1}-{2}", difficulty, row.a_iGroup, row.a_iLevel);
        Scene()?.OnShowToastMessgae(Core.StringFormatter.Format(G_Text.Get("text_key_quest_clear_for_open"), stage), m_fToastTime);
    }

    private void OnCloseStage(bool bStart)
    {
        if (m_vTowerStagePopup is { IsDestroyed: false } stage)
        {
            // The floor list switched the currency bar to its own tower, so it is set back before
            // that list goes.
            Scene()?.UpdateCurrencyUI(GT_UIContents.Tower);
            Destroy(stage.gameObject);
        }
        m_vTowerStagePopup = null;
        // Passes true on, so the opener of this popup also learns that a floor was entered.
        if (bStart) OnBtnClose(true);
    }

    public void OnBtnTraningRoom() => Scene()?.m_vNormalModeUI?.OnBtnShowTrainingRoomPopup();

    public void OnBtnClose(bool bStart)
    {
        // Pops only when this popup is on top of the stack, since a pop would otherwise take down
        // another one.
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke(bStart);
    }

    internal static G_UIGameSceneCtrl? Scene() => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    internal static void SetActive(GameObject? go, bool bState)
    {
        // Skips the call when the object is already in the wanted state.
        if (go is not null && go.activeSelf != bState) go.SetActive(bState);
    }
}
