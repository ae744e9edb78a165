namespace Game.UI;

/// <summary>What a contents-open notice announces: a new content, or a pass that became reachable.</summary>
public enum GT_ContentsOpenUIMode
{
    NewContentsOpen = 0,
    NewPassOpen = 1,
}

/// <summary>One queued notice of the contents-open popup.</summary>
public sealed class G_ContentsOpenParams
{
    public GT_ContentsOpenUIMode m_eUIMode;
    public int m_iOpenQuestID;
    public int m_iStageContentsID;
    public int m_iDifficulty;
    public int m_iPassID;
    public GT_PassMissionType m_ePassMissionType;
    public int m_iPassMissionValue;

    /// <summary>A content notice: a cleared quest, a passed stage or an opened difficulty.</summary>
    public G_ContentsOpenParams(int iOpenQuestID, int iStageContentsID, int iDifficulty)
    {
        m_eUIMode = GT_ContentsOpenUIMode.NewContentsOpen;
        m_iOpenQuestID = iOpenQuestID;
        m_iStageContentsID = iStageContentsID;
        m_iDifficulty = iDifficulty;
        m_ePassMissionType = GT_PassMissionType.None;
    }

    /// <summary>A pass notice: what the pass measures and the value asked about (quest, stage and difficulty stay 0).</summary>
    public G_ContentsOpenParams(GT_PassMissionType ePassMissionType, int iPassMissionValue)
    {
        m_eUIMode = GT_ContentsOpenUIMode.NewPassOpen;
        m_ePassMissionType = ePassMissionType;
        m_iPassMissionValue = iPassMissionValue;
    }
}

/// <summary>
/// The contents-open popup: a queue of notices shown one after another, each with the content's picture, a
/// title, a close button and a move button that jumps to the content. It hides while a hub screen is open.
/// </summary>
public sealed class G_UIContentsOpenPopup : G_UIBase
{
    /// <summary>One row of the notice table: which notice, its picture group, the pass notice it queues and where Move goes.</summary>
    public readonly record struct G_ContentsOpenEntry(int Quest, int Stage, int Difficulty, int Group, GT_PassMissionType PassType, int PassCondition,
        GT_UIType Move, int MoveValue);

    public const int m_iEquipmentGradeQuestID = 1740;
    public const int m_iPictureGroupCount = 24;

    /// <summary>Every notice with a picture; UseMissionID passes ask for the special-dungeon mission of the condition value.</summary>
    public static readonly G_ContentsOpenEntry[] m_arrayEntries =
    {
        new(42, 0, 0, 0, GT_PassMissionType.SpiritGrowthBonus, 0, GT_UIType.Skill, 0),
        new(96, 0, 0, 1, GT_PassMissionType.None, 0, GT_UIType.StageDungeon, 1),
        new(135, 0, 0, 2, GT_PassMissionType.None, 0, GT_UIType.StageDungeon, 2),
        new(188, 0, 0, 3, GT_PassMissionType.None, 0, GT_UIType.StageDungeon, 3),
        new(205, 0, 0, 4, GT_PassMissionType.UseMissionID, 1, GT_UIType.Challenge, 0),
        new(230, 0, 0, 5, GT_PassMissionType.ArenaHighScore, 0, GT_UIType.Arena, 0),
        new(287, 0, 0, 6, GT_PassMissionType.None, 0, GT_UIType.Challenge_GoldDungeon, 0),
        new(282, 0, 0, 7, GT_PassMissionType.None, 0, GT_UIType.Equipment, 7),
        new(218, 0, 0, 8, GT_PassMissionType.None, 0, GT_UIType.Skill, 0),
        new(401, 0, 0, 9, GT_PassMissionType.None, 0, GT_UIType.Challenge_BountyHunt, 0),
        new(443, 0, 0, 10, GT_PassMissionType.None, 0, GT_UIType.Growth, 4),
        new(320, 0, 0, 11, GT_PassMissionType.MagicBookSpecialTotalLevel, 0, GT_UIType.MagicBook, 0),
        new(563, 0, 0, 12, GT_PassMissionType.UseMissionID, 4, GT_UIType.Challenge_AncientDungeon, 0),
        new(0, 126050, 0, 13, GT_PassMissionType.None, 0, GT_UIType.TowerOfTest, 0),
        new(0, 140050, 0, 14, GT_PassMissionType.None, 0, GT_UIType.StageDungeon, 4),
        new(m_iEquipmentGradeQuestID, 0, 0, 15, GT_PassMissionType.None, 0, GT_UIType.None, 0),
        new(0, 120050, 0, 16, GT_PassMissionType.None, 0, GT_UIType.Jinny, 0),
        new(671, 0, 0, 17, GT_PassMissionType.UseMissionID, 5, GT_UIType.Challenge_AncientDungeon, 0),
        new(444, 0, 0, 19, GT_PassMissionType.None, 0, GT_UIType.Equipment, 9),
        new(0, 117050, 0, 20, GT_PassMissionType.WingPromotionLevel, 0, GT_UIType.Wing, 1),
        new(0, 130050, 0, 22, GT_PassMissionType.None, 0, GT_UIType.Badge, 0),
        new(0, 0, 4, 23, GT_PassMissionType.None, 0, GT_UIType.Relic, 0),
    };

    public Action? m_vOnClose;
    public readonly List<G_ContentsOpenParams> m_vParams = new();
    public DateTime m_vOpenTime = DateTime.MinValue;
    public UILabel? m_vTitleLabel;
    public G_PlayParticle? m_vParticle;
    public GameObject?[] m_arrayOpenGroup = new GameObject?[m_iPictureGroupCount];
    public GameObject? m_vPassOpenBody;
    public UILabel? m_vPassNameLabel;
    public UILabel? m_vPassDescLabel;

    /// <summary>The picture group on show, or -1.</summary>
    public int a_iShownGroup { get; private set; } = -1;

    private static G_UIFieldNormalModeCtrl? Hub => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl?.m_vNormalModeUI : null;

    /// <summary>The table row of a content notice, or null for a notice without picture.</summary>
    public static G_ContentsOpenEntry? FindEntry(int iQuestID, int iStageContentsID, int iDifficulty)
    {
        foreach (var e in m_arrayEntries)
        {
            if (iQuestID != 0) { if (e.Quest == iQuestID) return e; continue; }
            if (iStageContentsID != 0) { if (e.Quest == 0 && e.Stage == iStageContentsID) return e; continue; }
            if (e.Quest == 0 && e.Stage == 0 && e.Difficulty == iDifficulty && iDifficulty != 0) return e;
        }
        return null;
    }

    public void RegistOnCloseEvent(Action? vOnClose) => m_vOnClose = vOnClose;

    /// <summary>Queues a content notice; one that shares its quest, stage or difficulty with a waiting content notice is dropped.</summary>
    public void PushContentsOpen(int iOpenQuestID, int iStageContentsID, int iDifficulty)
    {
        if (m_vParams.Count == 0)
        {
            m_vParams.Add(new G_ContentsOpenParams(iOpenQuestID, iStageContentsID, iDifficulty));
            ResetPopup(iOpenQuestID, iStageContentsID, iDifficulty);
        }
        else if (m_vParams.Exists(p => p.m_eUIMode == GT_ContentsOpenUIMode.NewContentsOpen
                     && (p.m_iOpenQuestID == iOpenQuestID || p.m_iStageContentsID == iStageContentsID || p.m_iDifficulty == iDifficulty)))
        {
            EditorLog("Duplicate Contents Open Popup");
        }
        else
        {
            m_vParams.Add(new G_ContentsOpenParams(iOpenQuestID, iStageContentsID, iDifficulty));
        }
        HideWhileHubScreenOpen();
    }

    /// <summary>Queues a pass notice; it shows at once when it is the only one.</summary>
    public void PushPassOpen(GT_PassMissionType ePassMissionType, int iPassMissionValue)
    {
        m_vParams.Add(new G_ContentsOpenParams(ePassMissionType, iPassMissionValue));
        if (m_vParams.Count == 1) ResetPopup(ePassMissionType, iPassMissionValue);
        HideWhileHubScreenOpen();
    }

    private void HideWhileHubScreenOpen()
    {
        if (this is { IsDestroyed: false } && Hub is { a_vPopupList.Count: > 0 }) gameObject.SetActive(false);
    }

    /// <summary>Clears the face for a new notice and sets the title of the mode.</summary>
    public void ResetUIMode(GT_ContentsOpenUIMode eMode)
    {
        m_vOpenTime = Clock.UtcNow;
        foreach (var group in m_arrayOpenGroup) group?.SetActive(false);
        a_iShownGroup = -1;
        m_vPassOpenBody?.SetActive(false);
        m_vParticle?.PlayParticle(false);
        if (eMode == GT_ContentsOpenUIMode.NewPassOpen)
        {
            SetText(m_vTitleLabel, G_Text.Get("text_key_contents_pass_open"));
            m_vPassOpenBody?.SetActive(true);
        }
        else
        {
            SetText(m_vTitleLabel, G_Text.Get("text_key_contents_open"));
        }
    }

    /// <summary>Shows a content notice with its picture and queues its pass notice when it has one.</summary>
    public void ResetPopup(int iOpenQuestID, int iStageContentsID, int iDifficulty)
    {
        ResetUIMode(GT_ContentsOpenUIMode.NewContentsOpen);
        if (FindEntry(iOpenQuestID, iStageContentsID, iDifficulty) is not { } entry) return;
        if ((uint)entry.Group < (uint)m_arrayOpenGroup.Length) m_arrayOpenGroup[entry.Group]?.SetActive(true);
        a_iShownGroup = entry.Group;
        switch (entry.PassType)
        {
            case GT_PassMissionType.None:
                break;
            case GT_PassMissionType.UseMissionID:
                PushPassOpen(GT_PassMissionType.UseMissionID, FindPassMissionID(GT_MissionType.SpecialDungeonHighScore, entry.PassCondition));
                break;
            default:
                PushPassOpen(entry.PassType, 0);
                break;
        }
    }

    /// <summary>Shows a pass notice: the first pass row that fits, or the notice is dropped when none does.</summary>
    public void ResetPopup(GT_PassMissionType ePassMissionType, int iPassMissionValue)
    {
        ResetUIMode(GT_ContentsOpenUIMode.NewPassOpen);
        var head = m_vParams.Count > 0 ? m_vParams[0] : null;
        var list = G_ShopPassData.GetPassMissionCheckList(ePassMissionType);
        if (list is not null && head is not null)
        {
            foreach (var row in list)
            {
                if (row is null || Skip(row, iPassMissionValue)) continue;
                head.m_iPassID = row.a_iID;
                string name = G_Text.Get(row.a_strContentsOpenNameKey ?? "");
                if (name.Contains("{0}", StringComparison.Ordinal) && row.a_ePassMissionType == GT_PassMissionType.FieldStageLevel)
                {
                    int difficulty = G_FieldContentsDataClass.GetFieldStageData(row.a_iPassMissionValue).vData?.a_iSubType ?? 0;
                    name = StringFormatter.Format(name, G_Text.Get(GetStageDifficultyText(difficulty)));
                }
                SetText(m_vPassNameLabel, name);
                SetText(m_vPassDescLabel, G_Text.Get(row.a_strContentsOpenDescKey ?? ""));
                break;
            }
        }
        if (head is null || head.m_iPassID == 0) ClosePopup();
    }

    private static bool Skip(G_ShopPassData vRow, int iValue)
    {
        if (iValue != 0 && vRow.a_ePassMissionType == GT_PassMissionType.UseMissionID && vRow.a_iPassMissionValue != iValue) return true;
        if (iValue != 0 && vRow.a_ePassMissionType == GT_PassMissionType.FieldStageLevel)
        {
            bool rowDemon = G_FieldContentsDataClass.IsDemonWorld(vRow.a_iPassMissionValue);
            bool valueDemon = G_FieldContentsDataClass.IsDemonWorld(iValue);
            if (rowDemon && !valueDemon) return true;
            if (!rowDemon)
            {
                var a = G_FieldContentsDataClass.GetFieldStageData(vRow.a_iPassMissionValue).vData;
                var b = G_FieldContentsDataClass.GetFieldStageData(iValue).vData;
                if (a is null || b is null || a.a_iSubType != b.a_iSubType) return true;
            }
        }
        if (vRow.a_bTimeLimit && !G_BackendMGR.a_instance.IsInTimeRange(vRow.a_vStartTime, vRow.a_vEndTime)) return true;
        string? key = vRow.a_strContentsOpenNameKey;
        return string.IsNullOrEmpty(key) || key == "none";
    }

    /// <summary>The first special-dungeon mission of a pass of missions with that type and condition (any condition for 0), or 0.</summary>
    public static int FindPassMissionID(GT_MissionType eMissionType, int iConditionValue)
    {
        var list = G_ShopPassData.GetPassMissionCheckList(GT_PassMissionType.UseMissionID);
        if (list is null) return 0;
        foreach (var row in list)
        {
            if (row is null) continue;
            var mission = G_GlobalDataMGR.a_instance.GetData<G_MissionData>(GT_DataTable.Mission, row.a_iPassMissionValue);
            if (mission is null) continue;
            if (mission.a_eType == eMissionType && (iConditionValue == 0 || mission.a_iConditionValue == iConditionValue)) return mission.a_iID;
        }
        return 0;
    }

    /// <summary>Drops the notice on show; the next one shows in its own mode, or the close action runs when none is left.</summary>
    public void ClosePopup()
    {
        if (m_vParams.Count > 0) m_vParams.RemoveAt(0);
        if (m_vParams.Count > 0)
        {
            var next = m_vParams[0];
            if (next.m_eUIMode == GT_ContentsOpenUIMode.NewPassOpen) ResetPopup(next.m_ePassMissionType, next.m_iPassMissionValue);
            else ResetPopup(next.m_iOpenQuestID, next.m_iStageContentsID, next.m_iDifficulty);
            return;
        }
        m_vOnClose?.Invoke();
    }

    // A notice stays at least one second before a tap can dismiss it.
    private bool ShownLongEnough() => (Clock.UtcNow - m_vOpenTime).TotalSeconds > 1.0;

    public void OnBtnClose()
    {
        if (!ShownLongEnough()) return;
        ClosePopup();
    }

    public void OnBtnMove()
    {
        if (m_vParams.Count == 0)
        {
            ClosePopup();
            return;
        }
        var head = m_vParams[0];
        if (head.m_iOpenQuestID == 0 && head.m_iStageContentsID == 0 && head.m_iDifficulty == 0)
        {
            Hub?.OnShortCut(GT_UIType.NewPassShop, head.m_iPassID, 0, 0);
            ClosePopup();
            return;
        }
        if (head.m_iOpenQuestID == m_iEquipmentGradeQuestID)
        {
            if (ShownLongEnough()) ClosePopup();
            return;
        }
        if (FindEntry(head.m_iOpenQuestID, head.m_iStageContentsID, head.m_iDifficulty) is { Move: not GT_UIType.None } entry)
            Hub?.OnShortCut(entry.Move, entry.MoveValue, 0, 0);
        ClosePopup();
    }

    private static void SetText(UILabel? vLabel, string strText)
    {
        if (vLabel is not null && vLabel.text != strText) vLabel.text = strText;
    }
}
