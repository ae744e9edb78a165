/*
 * Fills one cell of the stage list from a contents row and works out two flags, in play and
 * locked. ResetCtrl drives it: it clears the selection mark, writes the name and title rewards,
 * then resets the flags, the groups and the marks, each step branching on the row's type. A row in
 * play calls the select callback at the end of that pass, so texts and flags have to be final by
 * then. Reward ratios and the penetration colour depend on the field hero's current status, so
 * they are only as fresh as the last ResetCtrl. The static helpers hold the lock, progress and
 * formatting rules without touching a cell.
 */
namespace Game.UI;

/// <summary>
/// One row of the stage list: a normal stage, a dungeon level, a challenge row or a tower floor. It decides
/// whether the row is locked and whether it is the one in play (and then selects itself), and keeps the two
/// title-reward texts the screen shows for the selected cell.
/// </summary>
public sealed class G_UIStageCellItemCtrl : G_UIBase
{
    public const string m_strTemplatePath = "Prefebs/UI/Items/ui_item_stage_cell";

    // The penetration label's two forms: green when the hero reaches the requirement, red when not.
    public const string m_strPenetrationEnough = "{0} : [00FF00]{1:F2}%[-]";
    public const string m_strPenetrationShort = "{0} : [FF0000]{1:F2}%[-]";

    // Tower floors above these show the resistance group.
    public const int m_iTower1ResistanceFloor = 140;
    public const int m_iTower2ResistanceFloor = 20;

    /// <summary>
    /// True for the row being played or next to play. ResetContentsInfo clears it and works it out
    /// again on each binding, and ResetCtrl returns it.
    /// </summary>
    public bool m_bProcessing;
    /// <summary>
    /// Called with this cell both on a click and from inside ResetCtrl, so the receiver must be
    /// ready before the cell is bound.
    /// </summary>
    public Action<G_UIStageCellItemCtrl>? m_vOnSelect;
    /// <summary>
    /// Display state only: it drives the lock mark and is exposed through a_bLock, but it does not
    /// stop the cell from being selected.
    /// </summary>
    public bool m_bLock;
    /// <summary>
    /// Holds a finished text, not a number: an amount for most kinds, but a percentage for the Soul
    /// dungeon.
    /// </summary>
    public string m_strTitleReward1 = string.Empty;
    public string m_strTitleReward2 = string.Empty;
    public string m_strTitleReward3 = string.Empty;
    /// <summary>
    /// Null until the first ResetCtrl, so readers of a_vData have to allow for an unbound cell.
    /// </summary>
    public G_FieldContentsDataClass? m_vData;

    public UILabel? m_vNameLabel;
    public UILabel? m_vDropLabel;
    public GameObject? m_vProcessingObj;
    public GameObject? m_vSelectObj;
    public GameObject? m_vLockObj;
    public UITable? m_vTable;
    public UILabel? m_vDefPenLabel;
    public GameObject? m_vBossInfoGroup;
    public GameObject? m_vBasicInfoGroup;
    public GameObject? m_vResistanceInfoGroup;
    public G_UIElementIconCtrl? m_vEnemyElementIcon;
    public UISprite? m_vFloorPreviewSprite;

    public bool a_bLock => m_bLock;

    public string a_strTitleReward1 => m_strTitleReward1;

    public string a_strTitleReward2 => m_strTitleReward2;

    public string a_strTitleReward3 => m_strTitleReward3;

    public G_FieldContentsDataClass? a_vData => m_vData;

    /// <summary>Binds the row; a row in play has already selected itself when this returns.</summary>
    public bool ResetCtrl(G_FieldContentsDataClass vData, Action<G_UIStageCellItemCtrl>? vOnSelect)
    {
        // The row and the callback are stored first because the steps below read them from the
        // fields instead of taking them as arguments.
        m_vData = vData;
        m_vOnSelect = vOnSelect;
        // The selection mark goes off before the flags are worked out; turning it off later would
        // undo a selection made by the callback in ResetContentsInfo.
        OnSelectState(false);
        ResetCellInfo();
        // Comes last because it may invoke the select callback, whose receiver can read the title
        // rewards filled by ResetCellInfo.
        ResetContentsInfo();
        return m_bProcessing;
    }

    public void OnSelectState(bool bState)
    {
        if (m_vSelectObj is not null) m_vSelectObj.SetActive(bState);
    }

    /// <summary>A locked cell can be selected too; the screen refuses to enter it.</summary>
    public void OnBtnCellSelect() => m_vOnSelect?.Invoke(this);

    private void ResetCellInfo()
    {
        var row = m_vData;
        if (row is null) return;
        // Only these two types get a name and rewards here; a tower floor gets its name in
        // ResetTowerInfo.
        switch (row.a_eType)
        {
            case GT_StageType.Normal:
                ResetUILabelText(m_vNameLabel, "text_key_world_by_stage", row.a_iGroup, row.a_iLevel);
                FillNormalTitles(row);
                break;
            case GT_StageType.Dungeon:
                ResetUILabelText(m_vNameLabel, "text_key_stage_format", row.a_iLevel);
                FillDungeonTitles(row);
                break;
        }
        m_vTable?.Reposition();
    }

    private void FillNormalTitles(G_FieldContentsDataClass row)
    {
        // The texts come from the display reward list, and a missing list leaves them as they are.
        // If a type appears twice in the list, the later entry wins.
        var rewards = G_FieldRewardDataClass.GetRewardList(row.a_iDisplayReward);
        if (rewards is null) return;
        for (int i = 0; i < rewards.Count; i++)
        {
            var reward = rewards[i];
            if (reward is null) continue;
            if (reward.a_eType == GT_FieldRewardType.Exp)
                m_strTitleReward1 = G_Calculator.GetLargeValue(reward.a_iAmount);
            else if (reward.a_eType == GT_FieldRewardType.Equipment)
            {
                // The equipment ratio is written twice from the same figure: bare for the screen's
                // title, and with a caption on the cell's own drop label.
                m_strTitleReward2 = ShownRatio(reward.a_fRatio).ToString("F2", CultureInfo.InvariantCulture) + "%";
                if (m_vDropLabel is not null)
                    m_vDropLabel.text = string.Format(CultureInfo.InvariantCulture, "{0} {1:F2}%", G_Text.Get("text_key_equipment_drop_ratio"), ShownRatio(reward.a_fRatio));
            }
        }
    }

    // The dungeon kinds' title rewards: which drop gives the amount (title 1) and which the ratio (title 2).
    private static (GT_FieldRewardType eAmount, GT_FieldRewardType eRatio) DungeonTitleTypes(GT_DungeonType eKind) => eKind switch
    {
        GT_DungeonType.Mine => (GT_FieldRewardType.WOG, GT_FieldRewardType.OverStone),
        GT_DungeonType.Temple => (GT_FieldRewardType.SkillEngraveTicket, GT_FieldRewardType.Aura),
        GT_DungeonType.Slime => (GT_FieldRewardType.SlimePiece, GT_FieldRewardType.Crystal),
        GT_DungeonType.Mino => (GT_FieldRewardType.MinoReward1, GT_FieldRewardType.MinoReward4),
        GT_DungeonType.Mimic => (GT_FieldRewardType.Relic, GT_FieldRewardType.None),
        GT_DungeonType.Soul => (GT_FieldRewardType.None, GT_FieldRewardType.AwakeningStone),
        _ => (GT_FieldRewardType.None, GT_FieldRewardType.None),
    };

    private void FillDungeonTitles(G_FieldContentsDataClass row)
    {
        var kind = (GT_DungeonType)row.a_iSubType;
        // Mimic takes its title from the clear reward list, the other kinds from the display
        // reward list.
        var rewards = G_FieldRewardDataClass.GetRewardList(kind == GT_DungeonType.Mimic ? row.a_iClearReward : row.a_iDisplayReward);
        if (rewards is null) return;
        var (amount, ratio) = DungeonTitleTypes(kind);
        for (int i = 0; i < rewards.Count; i++)
        {
            var reward = rewards[i];
            if (reward is null) continue;
            // Soul's first title is a ratio, unlike the other kinds' amounts, so it is handled
            // apart; its amount type in DungeonTitleTypes is None, which keeps the next branch
            // from matching.
            if (kind == GT_DungeonType.Soul && reward.a_eType == GT_FieldRewardType.OverStone)
                m_strTitleReward1 = RatioText(reward.a_fRatio);
            else if (amount != GT_FieldRewardType.None && reward.a_eType == amount)
                m_strTitleReward1 = G_Calculator.GetLargeValue(reward.a_iAmount);
            // A separate test, not an else, so each reward is checked against both titles. The
            // None guard keeps a kind without a ratio, such as Mimic, from matching a reward of
            // type None.
            if (ratio != GT_FieldRewardType.None && reward.a_eType == ratio)
                m_strTitleReward2 = RatioText(reward.a_fRatio);
        }
    }

    /// <summary>
    /// Dungeon ratios use three decimals where normal stages use two. With no item gain, a ratio of
    /// 0.0125 gives "1.250%".
    /// </summary>
    private static string RatioText(float fRatio) => ShownRatio(fRatio).ToString("F3", CultureInfo.InvariantCulture) + "%";

    /// <summary>A drop's ratio as shown: with the hero's item gain, in percent.</summary>
    public static float ShownRatio(float fRatio) => fRatio * (1f + (HeroStatus()?.m_fGainItem ?? 0f)) * 100f;

    /// <summary>
    /// Null while there is no field manager, hero or status. Callers here then count item gain and
    /// penetration as 0; the popup's skip rewards read the same status.
    /// </summary>
    internal static G_CharacterStatus? HeroStatus() => G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.m_vCharUnit?.m_vStatus : null;

    private void ResetContentsInfo()
    {
        // Everything optional starts off, because the same cell can be bound again to a row of
        // another type, and each case below turns on only what it needs.
        m_bLock = false;
        m_bProcessing = false;
        SetActive(m_vBossInfoGroup, false);
        SetActive(m_vBasicInfoGroup, false);
        SetActive(m_vResistanceInfoGroup, false);
        SetActive(m_vFloorPreviewSprite?.gameObject, false);
        var row = m_vData;
        var users = G_UserDataMGR.a_instance;
        var status = users.a_vUserGameStatusData;
        if (row is not null)
        {
            switch (row.a_eType)
            {
                case GT_StageType.Normal:
                    SetActive(m_vNameLabel?.gameObject, true);
                    SetActive(m_vDropLabel?.gameObject, true);
                    // In play means the last stage stored in the local data, not the best stage
                    // reached, so a player who went back to an earlier stage sees that one marked.
                    // Without local data no row is marked.
                    m_bProcessing = users.a_vUserLocalData is { } local && row.a_iID == local.m_iLastStageContentsID;
                    // Without a status the best stage id is taken as 0, and IsNormalLocked decides
                    // from whatever row that id has.
                    m_bLock = IsNormalLocked(row, status?.m_iStageContentsID ?? 0);
                    ShowPenetration(row.a_fReqArmorPierce);
                    break;
                case GT_StageType.Dungeon:
                    SetActive(m_vDefPenLabel?.gameObject, false);
                    SetActive(m_vDropLabel?.gameObject, false);
                    SetActive(m_vNameLabel?.gameObject, true);
                    // Runs after the penetration label is hidden, since it shows that label again
                    // for Mino.
                    ResetDungeonFlags(row, status);
                    break;
                // Challenge rows leave both flags false, so they are neither marked as locked nor
                // select themselves.
                case GT_StageType.Challenge:
                    SetActive(m_vNameLabel?.gameObject, true);
                    SetActive(m_vDropLabel?.gameObject, false);
                    break;
                case GT_StageType.TowerOfTest:
                    ResetTowerInfo(row, status);
                    break;
            }
        }
        SetActive(m_vProcessingObj, m_bProcessing);
        SetActive(m_vLockObj, m_bLock);
        // Has to stay the last step: the receiver gets this cell with its flags, marks and texts
        // complete, and ResetCtrl has not yet returned to its caller.
        if (m_bProcessing) m_vOnSelect?.Invoke(this);
    }

    /// <summary>
    /// A normal stage is locked when the best stage reached is below it: a lower difficulty, or the same with a
    /// lower world, or the same world with a lower level. Without a row for the best stage nothing is locked.
    /// </summary>
    public static bool IsNormalLocked(G_FieldContentsDataClass vRow, int iBestStageID)
    {
        // The id is clamped first, so any best stage past the demon-world start is compared
        // through that one row.
        var best = G_GlobalDataMGR.a_instance.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, ClampStageID(iBestStageID));
        if (best is null) return false;
        // Difficulty outranks world and world outranks level, so the first difference decides.
        // With the best at difficulty 1, world 3, level 5, world 2 level 9 is open and world 3
        // level 6 is locked. The best stage itself is open.
        if (best.a_iSubType != vRow.a_iSubType) return best.a_iSubType < vRow.a_iSubType;
        if (best.a_iGroup != vRow.a_iGroup) return best.a_iGroup < vRow.a_iGroup;
        return best.a_iLevel < vRow.a_iLevel;
    }

    /// <summary>Demon-world ids share the row 1000000.</summary>
    public static int ClampStageID(int iStageID) => Math.Min(iStageID, G_Constant.m_iStageDemonWorldStartID);

    /// <summary>The best level of a dungeon kind and its cap; (-1, 0) for a kind without flags.</summary>
    public static (int iBest, int iCap) DungeonProgress(GT_DungeonType eKind, G_UserGameStatusData? vStatus) => eKind switch
    {
        GT_DungeonType.Mine => (vStatus?.m_iMineLevel ?? 0, 100),
        GT_DungeonType.Temple => (vStatus?.m_iTempleLevel ?? 0, 100),
        GT_DungeonType.Slime => (vStatus?.m_iSlimeLevel ?? 0, 100),
        GT_DungeonType.Mino => (vStatus?.m_iMinoLevel ?? 0, 200),
        GT_DungeonType.Mimic => (vStatus?.m_iMimicLevel ?? 0, 200),
        GT_DungeonType.Soul => (vStatus?.m_iSoulLevel ?? 0, 300),
        _ => (-1, 0),
    };

    private void ResetDungeonFlags(G_FieldContentsDataClass row, G_UserGameStatusData? status)
    {
        var kind = (GT_DungeonType)row.a_iSubType;
        var (best, cap) = DungeonProgress(kind, status);
        // A negative best marks a kind without progress, so both flags keep the false set by
        // ResetContentsInfo.
        if (best < 0) return;
        int next = best + 1;
        // The level after the best is in play until the cap, then the cap level stays in play. For
        // Mine with best 40, level 41 is in play; with best 100, next is 101, past the cap, so
        // level 100 is.
        m_bProcessing = next <= cap ? row.a_iLevel == next : row.a_iLevel == cap;
        // The next level is open, and only those beyond it are locked: with best 40, level 41 is
        // open and level 42 is locked.
        m_bLock = next < row.a_iLevel;
        if (kind == GT_DungeonType.Mino) ShowPenetration(row.a_fReqArmorPierce);
    }

    private void ShowPenetration(float fRequired)
    {
        if (m_vDefPenLabel is null) return;
        // The label is switched on here because the dungeon case hid it just before; normal stages
        // share this path.
        m_vDefPenLabel.gameObject.SetActive(true);
        // Both values are fractions and compared as such; only the requirement is printed, times
        // 100. A requirement of 0.25 shows as "25.00%", green from a hero value of 0.25 up.
        m_vDefPenLabel.text = PenetrationText(fRequired, HeroStatus()?.m_fDefensePenetration ?? 0f);
    }

    /// <summary>The recommended penetration: green when the hero's reaches it, red when short by any amount.</summary>
    public static string PenetrationText(float fRequired, float fHero) =>
        string.Format(CultureInfo.InvariantCulture, fRequired <= fHero ? m_strPenetrationEnough : m_strPenetrationShort,
            G_Text.Get("text_key_recommand_def_penetration"), fRequired * 100f);

    private void ResetTowerInfo(G_FieldContentsDataClass row, G_UserGameStatusData? status)
    {
        SetActive(m_vDropLabel?.gameObject, false);
        SetActive(m_vDefPenLabel?.gameObject, false);
        SetActive(m_vBasicInfoGroup, true);
        var tower = (GT_TowerOfTestType)row.a_iSubType;
        int floor = row.a_iLevel;
        SetActive(m_vResistanceInfoGroup, ShowsResistance(tower, floor));
        int cleared = status?.GetTowerOfTestLevel(tower) ?? 0;
        // The number of floors is the size of this tower's contents list, so it follows the data
        // table rather than a fixed cap as in the dungeons; a missing list counts as 0.
        int floors = G_FieldContentsDataClass.GetFieldList(GT_StageType.TowerOfTest, row.a_iSubType, 0)?.Count ?? 0;
        int next = cleared + 1;
        // Same rule as the dungeons. In a tower of 50 floors with 12 cleared, floor 13 is in play
        // and 14 upwards is locked; with all 50 cleared, floor 50 stays in play.
        m_bProcessing = next <= floors ? floor == next : floor == floors;
        m_bLock = next < floor;
        if (m_vNameLabel is not null)
            m_vNameLabel.text = StringFormatter.Format("B {0}", StringFormatter.Format(G_Text.Get("text_key_floor_format"), floor));
        SetActive(m_vFloorPreviewSprite?.gameObject, true);
        var data = G_GlobalDataMGR.a_instance;
        var field = data.GetData<G_FieldDataClass>(GT_DataTable.Field, row.a_iStageID);
        // A missing field row also counts as having no boss, so the boss group stays hidden.
        bool boss = field is { a_iBossID: not 0 };
        SetActive(m_vBossInfoGroup, boss);
        // The boss stands for the floor's element when there is one, otherwise the first monster.
        // Id 0 is used when the field is missing, and an id without a monster row gives the
        // element None.
        int monster = field is null ? 0 : boss ? field.a_iBossID : field.a_iMonsterID_1;
        var element = data.GetData<G_UnitMonsterDataClass>(GT_DataTable.UnitMonster, monster)?.a_ElementalType ?? GT_Element.None;
        m_vEnemyElementIcon?.ResetCtrl(element);
        if (m_vFloorPreviewSprite is not null) m_vFloorPreviewSprite.spriteName = boss ? "tower_1_boss" : "tower_1_normal";
    }

    /// <summary>Tower1 floors above 140 and Tower2 floors above 20 show the resistance group; other towers never.</summary>
    public static bool ShowsResistance(GT_TowerOfTestType eTower, int iFloor) => eTower switch
    {
        GT_TowerOfTestType.Tower1 => iFloor > m_iTower1ResistanceFloor,
        GT_TowerOfTestType.Tower2 => iFloor > m_iTower2ResistanceFloor,
        _ => false,
    };

    private static void SetActive(GameObject? go, bool bState)
    {
        // Accepts null, so unassigned parts are skipped, and does nothing when the object's own
        // flag already matches.
        if (go is not null && go.activeSelf != bState) go.SetActive(bState);
    }
}
