/*
 * Draws an arena match from values pushed in by callers, and reads the enemy's name, rank, powers
 * and cards from the field manager's arena controller. ResetCtrl drops the last outcome and
 * empties the match card, InitCtrl sets the battle numbers to an even start, and UpdateBattleInfo
 * fills the card from user, enemy and table data. The progress, damage and time calls then keep
 * the battle figures current. OnShowResultPopup records the outcome and opens the result panel.
 * The public read-only properties follow the pushed values even where a label is missing.
 */
namespace Game.UI;

/// <summary>
/// The arena HUD: both sides' damage share, totals and nicknames, the time left, the match card with ranks,
/// power texts and equipped skill cards, the give-up and x1 / x3 buttons, and the arena result panel.
/// </summary>
public sealed class G_UIFieldArenaModeCtrl : G_UIBase
{
    public const string m_strSpeedKey = "ArenaSpeedUp";

    public Action? m_vOnHome;
    public bool m_bSpeedUpState;
    public G_UIProgressBar? m_vBattleProgress;
    public UILabel? m_vRemainTimeLabel;
    public UILabel? m_vPlayerRatioLabel;
    public UILabel? m_vEnemyRatioLabel;
    public UILabel? m_vPlayerNicknameLabel;
    public UILabel? m_vEnemyNicknameLabel;
    public UILabel? m_vPlayerTotalDamage;
    public UILabel? m_vEnemyTotalDamage;
    public UILabel? m_vSpeedUpLabel;
    public G_UIArenaResultInfoCtrl? m_vResultPopup;
    public UILabel? m_vMyRankLabel;
    public UILabel? m_vMySkillPowerLabel;
    public UILabel? m_vMyNormalPowerLabel;
    public UITable? m_vMySkillTable;
    public G_UISkillCardInvenInfoCtrl?[] m_arrayMySkillItemList = Array.Empty<G_UISkillCardInvenInfoCtrl?>();
    public UILabel? m_vEnemyRankLabel;
    public UILabel? m_vEnemySkillPowerLabel;
    public UILabel? m_vEnemyNormalPowerLabel;
    public UITable? m_vEnemySkillTable;
    public G_UISkillCardInvenInfoCtrl?[] m_arrayEnemySkillItemList = Array.Empty<G_UISkillCardInvenInfoCtrl?>();

    /// <summary>
    /// The second last accepted for the label; int.MinValue lets the first update through even when
    /// it is 0.
    /// </summary>
    private int m_iRemainTime = int.MinValue;

    // What the HUD shows now, for the field view and the tests.
    public int a_iRemainTime { get; private set; }
    /// <summary>
    /// The player's share in percent, not a fraction; the enemy has the rest up to 100.
    /// </summary>
    public float a_fProgress { get; private set; } = 50f;
    public BigInteger a_iPlayerDamage { get; private set; }
    public BigInteger a_iEnemyDamage { get; private set; }
    public bool a_bSpeedUp => m_bSpeedUpState;

    /// <summary>The outcome handed to the result panel of this run; none before the result and after a mode switch.</summary>
    public (bool bVictory, Action vHome, int iPrevScore, int iNextScore)? a_vResult { get; private set; }

    /// <summary>
    /// Looked up again on each use and null while there is no field manager, so users of it must
    /// allow for null.
    /// </summary>
    private static G_FieldArenaModeCtrl? Arena => G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vFieldArenaCtrl : null;

    public void ResetCtrl()
    {
        a_vResult = null;
        G_UIPanelShared.SetShown(m_vResultPopup, false);
        SetNickname(m_vPlayerNicknameLabel, G_UserDataMGR.a_instance.a_vUserInfoData?.m_strNickname);
        // Without an arena controller this passes null, which SetNickname turns into an empty
        // label.
        SetNickname(m_vEnemyNicknameLabel, Arena?.m_vEnemyData.m_strNickname);
        ResetBattleInfo();
    }

    /// <summary>Hides every card cell of both sides and empties the ranks and the four power texts.</summary>
    public void ResetBattleInfo()
    {
        HideCells(m_arrayMySkillItemList);
        HideCells(m_arrayEnemySkillItemList);
        G_UIPanelShared.SetText(m_vMyRankLabel, "");
        G_UIPanelShared.SetText(m_vEnemyRankLabel, "");
        G_UIPanelShared.SetText(m_vMySkillPowerLabel, "");
        G_UIPanelShared.SetText(m_vMyNormalPowerLabel, "");
        G_UIPanelShared.SetText(m_vEnemySkillPowerLabel, "");
        G_UIPanelShared.SetText(m_vEnemyNormalPowerLabel, "");
    }

    public void InitCtrl()
    {
        // An even split: the bar goes to 0.5 and both percentages to 50.
        UpdateBattleProgress(50f);
        a_iPlayerDamage = a_iEnemyDamage = 0;
        G_UIPanelShared.SetText(m_vPlayerTotalDamage, "0");
        G_UIPanelShared.SetText(m_vEnemyTotalDamage, "0");
        // The game mode must already be Arena when this runs; in another mode the speed flag and
        // its label stay as they are.
        if (G_GameMGR.a_instance.m_eGameMode == GT_GameMode.Arena)
            m_bSpeedUpState = G_UIPanelShared.ApplyStoredSpeed(m_strSpeedKey, m_vSpeedUpLabel);
    }

    /// <summary>The share bar and both percentages, each the whole part of its own share.</summary>
    public void UpdateBattleProgress(float fRatio)
    {
        a_fProgress = fRatio;
        if (m_vBattleProgress is not null) m_vBattleProgress.value = fRatio / 100f;
        // Each side is cut to a whole number separately, so the two need not add up to 100: a
        // ratio of 33.7 shows 33 for the player and 66 for the enemy.
        ResetUILabelText(m_vPlayerRatioLabel, "text_key_my_damage_per", GetWholePercent(fRatio));
        ResetUILabelText(m_vEnemyRatioLabel, "text_key_enemy_damage_per", GetWholePercent(100f - fRatio));
    }

    /// <summary>
    /// The cast drops the fraction instead of rounding, so 99.9 gives 99 and a side shows 100 only
    /// when it really has the full share.
    /// </summary>
    public static int GetWholePercent(float fPercent) => (int)fPercent;

    public void UpdateBattleDamage(BigInteger iPlayer, BigInteger iEnemy)
    {
        // Stored before the label checks, so the properties hold the totals with or without
        // labels.
        a_iPlayerDamage = iPlayer;
        a_iEnemyDamage = iEnemy;
        if (m_vPlayerTotalDamage is not null) m_vPlayerTotalDamage.text = G_Calculator.GetLargeValue(iPlayer);
        if (m_vEnemyTotalDamage is not null) m_vEnemyTotalDamage.text = G_Calculator.GetLargeValue(iEnemy);
    }

    public void UpdateRemainTime(int iSeconds)
    {
        a_iRemainTime = iSeconds;
        // The property above is already updated; only the label write is skipped, which saves
        // making the same string again for an unchanged second.
        if (iSeconds == m_iRemainTime) return;
        m_iRemainTime = iSeconds;
        if (m_vRemainTimeLabel is not null) m_vRemainTimeLabel.text = iSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The match card: ranks, power texts and both sides' equipped cards with their levels.</summary>
    public void UpdateBattleInfo()
    {
        var users = G_UserDataMGR.a_instance;
        // Read once so that the rank, powers and cards below all come from the same controller.
        var arena = Arena;
        // An unranked side shows "-", not rank 0.
        if (m_vMyRankLabel is not null) m_vMyRankLabel.text = GetRankingText(users.a_vUserRankingData?.m_vArenaAllTimeRanking.m_iRank ?? 0);
        if (m_vEnemyRankLabel is not null) m_vEnemyRankLabel.text = GetRankingText(arena?.m_vEnemyData.m_iRank ?? 0);
        SetPower(m_vMySkillPowerLabel, "text_key_skill_battle_power", arena?.m_strMySkillPower);
        SetPower(m_vMyNormalPowerLabel, "text_key_normalattack_battle_power", arena?.m_strMyNormalPower);
        SetPower(m_vEnemySkillPowerLabel, "text_key_skill_battle_power", arena?.m_strEnemySkillPower);
        SetPower(m_vEnemyNormalPowerLabel, "text_key_normalattack_battle_power", arena?.m_strEnemyNormalPower);
        // The loops below only ever show cells, so cards from an earlier call would remain visible
        // in slots that are now empty.
        HideCells(m_arrayMySkillItemList);
        HideCells(m_arrayEnemySkillItemList);

        var data = G_GlobalDataMGR.a_instance;
        var equipped = users.a_vUserCharSkillData?.m_arrayEquipCard;
        var inventory = users.a_vUserSkillInvenData?.m_dicCardData;
        if (equipped is not null && inventory is not null)
        {
            // More slots than cells fill only the cells.
            int n = Math.Min(equipped.Length, m_arrayMySkillItemList.Length);
            for (int i = 0; i < n; i++)
            {
                int id = equipped[i];
                // Id 0 is skipped as an empty slot, and so is a card the inventory does not hold;
                // cell i then stays hidden, and later cards keep their own index.
                if (id == 0 || !inventory.TryGetValue(id, out var card)) continue;
                var row = data.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, id);
                if (row is null) continue;
                ShowCell(m_arrayMySkillItemList[i], row, GetCardLevel(row.a_eGrade, card.m_arraySkillLevels));
            }
        }
        if (arena is not null)
        {
            // Ids and levels are parallel arrays whose lengths may differ, so the shortest of them
            // and the cells sets the limit: 5 ids, 4 levels and 6 cells show 4 cards.
            int n = Math.Min(Math.Min(arena.m_arrayEnemySkillIDList.Length, arena.m_arrayEnemySkillLevelList.Length), m_arrayEnemySkillItemList.Length);
            for (int i = 0; i < n; i++)
            {
                var row = data.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, arena.m_arrayEnemySkillIDList[i]);
                if (row is null) continue;
                // The enemy's level arrives ready made, while the player's is summed from skill
                // levels by GetCardLevel.
                ShowCell(m_arrayEnemySkillItemList[i], row, arena.m_arrayEnemySkillLevelList[i]);
            }
        }
        // Laid out last, when it is settled which cells are shown.
        m_vMySkillTable?.Reposition();
        m_vEnemySkillTable?.Reposition();
    }

    /// <summary>A card's level: the sum of its first skill levels by grade (one, two or three; 0 for another grade).</summary>
    public static int GetCardLevel(GT_SkillGrade eGrade, int[]? arraySkillLevels)
    {
        int count = eGrade switch
        {
            GT_SkillGrade.Low => 1,
            GT_SkillGrade.Mid => 2,
            GT_SkillGrade.High or GT_SkillGrade.VeryHigh => 3,
            _ => 0,
        };
        if (arraySkillLevels is null) return 0;
        int sum = 0;
        // Both limits matter: Mid with levels 3, 5, 2 adds only the first two and gives 8, while
        // High with a single level 4 gives 4 instead of reading past the end.
        for (int i = 0; i < count && i < arraySkillLevels.Length; i++) sum += arraySkillLevels[i];
        return sum;
    }

    /// <summary>Keeps the home action and opens the arena result panel with the outcome and both scores.</summary>
    public void OnShowResultPopup(bool bResult, Action vHome, int iPrevScore, int iNextScore)
    {
        m_vOnHome = vHome;
        // Kept before the panel check, so the outcome can be read even when there is no panel to
        // open.
        a_vResult = (bResult, vHome, iPrevScore, iNextScore);
        if (m_vResultPopup is null) return;
        m_vResultPopup.gameObject.SetActive(true);
        // The fourth argument is the signed score change: going from 1200 to 1185 passes -15.
        m_vResultPopup.ResetCtrl(bResult, iPrevScore, iNextScore, iNextScore - iPrevScore, vHome);
    }

    public void OnBtnGiveUp()
    {
        var scene = G_GameMGR.a_instance.m_vGameSceneCtrl;
        // Nothing is given up here; that is left to the callback. It looks the arena up when it
        // runs, not when the box opens, and does nothing if the controller is gone by then.
        scene?.CreateMessageBox(false, G_Text.Get("text_key_notice"), G_Text.Get("text_key_arena_give_up_qusetion"), () => Arena?.OnGiveUpProcess(), null);
    }

    public void OnBtnSpeedUp()
    {
        // The flag goes by reference so that the helper can change it, and a_bSpeedUp reports the
        // new value.
        G_UIPanelShared.ToggleSpeed(m_strSpeedKey, ref m_bSpeedUpState, m_vSpeedUpLabel);
    }

    private static void SetNickname(UILabel? vLabel, string? strNickname)
    {
        // Another player's name is shown as text, never as label markup.
        if (vLabel is not null) vLabel.text = EscapeUserText(strNickname ?? "");
    }

    private static void SetPower(UILabel? vLabel, string strCaptionKey, string? strPower)
    {
        // A missing power still leaves the caption on the label, with nothing after it.
        if (vLabel is not null) vLabel.text = G_Text.Get(strCaptionKey) + " " + (strPower ?? "");
    }

    private static void HideCells(G_UISkillCardInvenInfoCtrl?[] arrayCells)
    {
        foreach (var cell in arrayCells) G_UIPanelShared.SetShown(cell, false);
    }

    private static void ShowCell(G_UISkillCardInvenInfoCtrl? vCell, G_SkillCardDataClass vRow, int iLevel)
    {
        // The cell arrays may hold null entries; skipping them here spares both loops the check.
        if (vCell is null) return;
        vCell.gameObject.SetActive(true);
        vCell.ResetCtrl(vRow, null, null, true);
        // Written after ResetCtrl so that this level is the last text set on the cell.
        vCell.UpdateText(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Lv. {0}", iLevel));
    }
}
