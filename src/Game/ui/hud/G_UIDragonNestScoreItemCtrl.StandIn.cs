/*
 * Fills one row of a score ladder from a tier's values and carries the mark for the tier reached.
 * EnsureTemplate registers Build under the template path, and Build wires the labels, currency
 * control, mark and maze group into the component's fields. ResetCtrl then writes a tier into the
 * cell and clears the mark, so UpdateTargetState has to come after it. The raw score stays
 * readable through a_iScore, apart from the formatted text on the label.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.App;
using Game.Core;
using Game.Data;
using Game.Player;
using static Engine.UI.UIFactory;

namespace Game.UI;

/// <summary>One cell of a score ladder: the tier's rank, its score, its reward and the mark of the tier reached.</summary>
public sealed class G_UIDragonNestScoreItemCtrl : G_UIBase
{
    public const string m_strTemplate = "Prefebs/UI/Items/ui_item_dragon_nest_score_rank";
    public const int m_iCellWidth = 300;

    public BigInteger m_iScore;
    public UILabel? m_vRankLabel;
    public UILabel? m_vScoreLabel;
    public G_UICurrencyCtrl? m_vCurrencyCtrl;
    public GameObject? m_vTargetFX;
    public GameObject? m_vSpiritMazeCurrencyIconGroupObj;

    public BigInteger a_iScore => m_iScore;

    /// <summary>Whether the cell carries the mark.</summary>
    public bool a_bTarget => m_vTargetFX is { activeSelf: true };

    public void ResetCtrl(string? strRank, BigInteger iScore, GT_CurrencyType eType, BigInteger iCount)
    {
        if (m_vRankLabel is not null) m_vRankLabel.text = strRank ?? "";
        m_iScore = iScore;
        // Without a game manager both mode checks come out false: the cell uses the general score
        // text and hides the maze group.
        bool dimension = G_GameMGR.HasInstance && G_GameMGR.a_instance.m_eGameMode == GT_GameMode.DemensionDungeon;
        ResetUILabelText(m_vScoreLabel, dimension ? "text_key_dimension_dungeon_total_score_format" : "text_key_score_format", G_Calculator.GetLargeValue(iScore));
        m_vCurrencyCtrl?.ResetCtrl(eType, iCount, GT_CurrencyFormatType.Cross, "");
        bool maze = G_GameMGR.HasInstance && G_GameMGR.a_instance.m_eGameMode == GT_GameMode.Challenge && G_GameMGR.a_instance.m_iSubType == 5;
        m_vSpiritMazeCurrencyIconGroupObj?.SetActive(maze);
        UpdateTargetState(false);
    }

    /// <summary>
    /// Without a mark object this does nothing and a_bTarget stays false.
    /// </summary>
    public void UpdateTargetState(bool bState) => m_vTargetFX?.SetActive(bState);

    /// <summary>The cell's template: a 50-unit row with rank, score and reward, and the mark behind them.</summary>
    public static void EnsureTemplate()
    {
        // Makes repeated calls harmless: Build is registered only while the path has no template.
        if (Resources.HasTemplate(m_strTemplate)) return;
        Resources.RegisterTemplate(m_strTemplate, Build);
    }

    private static GameObject Build()
    {
        var root = new GameObject("ui_item_dragon_nest_score_rank") { layer = G_UITemplates.UILayer };
        var cell = root.AddComponent<G_UIDragonNestScoreItemCtrl>();
        var t = root.transform;
        Sprite(t, "Back", "panel_inner", 0, 0, m_iCellWidth, 46, 20, new Color(0.12f, 0.13f, 0.2f, 0.9f));
        // Six units larger than the 300 by 46 back in width and height, so the outline stands out
        // 3 units on each side.
        var mark = Sprite(t, "TargetFX", "outline", 0, 0, m_iCellWidth + 6, 52, 24, G_FieldNormalStageTemplate.m_vGoldColor);
        mark.gameObject.SetActive(false);
        cell.m_vTargetFX = mark.gameObject;
        cell.m_vRankLabel = Label(t, "RankLabel", "", -124, 0, 24, G_FieldNormalStageTemplate.m_vGoldColor, 48, 34, depth: 22);
        cell.m_vScoreLabel = Label(t, "ScoreLabel", "", -40, 0, 18, G_FieldNormalStageTemplate.m_vTextColor, 120, 30, depth: 22);
        // Icon and amount are placed relative to this child at x 84, so they land at x 60 and 100
        // in the cell.
        var reward = Child(t, "CurrencyCtrl", 84, 0);
        var currency = reward.AddComponent<G_UICurrencyCtrl>();
        currency.m_vIconSprite = Sprite(reward.transform, "Icon", "gold", -24, 0, 28, 28, 22);
        currency.m_vAmountLabel = Label(reward.transform, "AmountLabel", "", 16, 0, 18, Color.white, 60, 28, depth: 23);
        cell.m_vCurrencyCtrl = currency;
        var maze = Child(t, "SpiritMazeCurrencyIconGroup");
        maze.SetActive(false);
        cell.m_vSpiritMazeCurrencyIconGroupObj = maze;
        return root;
    }
}
