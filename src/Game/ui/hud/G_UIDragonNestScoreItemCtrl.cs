/*
 * Shows one tier of a score ladder in a cell built from code. EnsureTemplate puts Build behind the
 * template path, and Build leaves the mark and the maze stones hidden. ResetCtrl fills the cell
 * according to the current game mode and removes the mark; the ladder's owner then marks the
 * reached tier through UpdateTargetState, in that order.
 */
namespace Game.UI;

/// <summary>One tier of a score-reward ladder: rank text, threshold, reward, and the mark of the tier reached.</summary>
public sealed class G_UIDragonNestScoreItemCtrl : G_UIBase
{
    public const string m_strTemplate = "Prefebs/UI/Items/ui_item_dragon_nest_score_rank";
    public const int m_iCellWidth = 300;

    private BigInteger m_iScore;
    public UILabel? m_vRankLabel;
    public UILabel? m_vScoreLabel;
    public G_UICurrencyCtrl? m_vCurrencyCtrl;
    public GameObject? m_vTargetFX;
    public GameObject? m_vSpiritMazeCurrencyIconGroupObj;

    public BigInteger a_iScore => m_iScore;

    /// <summary>
    /// Reads the mark object's own active flag, so it can be true while a parent of the cell is
    /// hidden.
    /// </summary>
    public bool a_bTarget => m_vTargetFX is { activeSelf: true };

    /// <summary>
    /// Reads the mode from G_GameMGR without asking HasInstance first, so it counts on the manager
    /// being there.
    /// </summary>
    public void ResetCtrl(string? strRank, BigInteger iScore, GT_CurrencyType eType, BigInteger iCount)
    {
        var app = G_GameMGR.a_instance;
        if (m_vRankLabel is not null) m_vRankLabel.text = strRank ?? "";
        m_iScore = iScore;
        ResetUILabelText(m_vScoreLabel, app.m_eGameMode == GT_GameMode.DemensionDungeon ? "text_key_dimension_dungeon_total_score_format" : "text_key_score_format",
            G_Calculator.GetLargeValue(iScore));
        G_UIPanelShared.SetCurrency(m_vCurrencyCtrl, eType, iCount);
        // The sub type is compared only in Challenge mode, so an equal number in another mode does
        // not show the stones.
        G_UIPanelShared.SetShown(m_vSpiritMazeCurrencyIconGroupObj, app.m_eGameMode == GT_GameMode.Challenge && app.m_iSubType == (int)GT_ChallengeType.SpiritMaze);
        UpdateTargetState(false);
    }

    public void UpdateTargetState(bool bState) => G_UIPanelShared.SetShown(m_vTargetFX, bState);

    /// <summary>Registers the cell's template (once per engine run).</summary>
    public static void EnsureTemplate()
    {
        if (!Resources.HasTemplate(m_strTemplate)) Resources.RegisterTemplate(m_strTemplate, Build);
    }

    private static GameObject Build()
    {
        var go = new GameObject("ui_item_dragon_nest_score_rank") { layer = G_UITemplates.UILayer };
        var cell = go.AddComponent<G_UIDragonNestScoreItemCtrl>();
        var t = go.transform;
        Sprite(t, "CellBack", "panel_inner", 0, 0, m_iCellWidth, 46, 3, G_ModeHudTemplates.m_vInnerColor);
        // Depth 4 puts the outline between the back at 3 and the labels at 6.
        var mark = Sprite(t, "TargetFX", "outline", 0, 0, m_iCellWidth + 6, 52, 4, G_ModeHudTemplates.m_vGoldColor);
        cell.m_vTargetFX = mark.gameObject;
        cell.m_vRankLabel = Label(t, "RankLabel", "", -124, 0, 26, G_ModeHudTemplates.m_vGoldColor, 44, 36, depth: 6);
        cell.m_vScoreLabel = Label(t, "ScoreLabel", "", -40, 0, 18, G_ModeHudTemplates.m_vTextColor, 120, 30, depth: 6);
        cell.m_vCurrencyCtrl = G_ModeHudTemplates.Currency(t, "CurrencyCtrl", 84, 0, 124, 5, false);
        var extra = Child(t, "SpiritMazeCurrencyIconGroup", 84, 0);
        // Four stones 12 units apart, at x -44, -32, -20 and -8 within the group; they take
        // colours 1 to 4, so the colour array needs at least five entries and entry 0 is not used
        // here.
        for (int i = 0; i < 4; i++)
            Sprite(extra.transform, "ElementStone" + i, "circle", -44 + i * 12, -17, 10, 10, 8, G_FieldUITemplates.m_arrayElementColors[i + 1]);
        extra.SetActive(false);
        cell.m_vSpiritMazeCurrencyIconGroupObj = extra;
        mark.gameObject.SetActive(false);
        return go;
    }
}
