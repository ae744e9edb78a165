/*
 * Shows the arena tiers, with each tier's score band and bonuses as text. G_UIArenaTierPopup makes
 * one G_UIArenaTierInfoItem per entry of the tier list, and each cell builds its texts through
 * static helpers. GetTierStatString needs no cell, so the arena screen uses it too for the
 * player's own tier.
 */
namespace Game.UI;

/// <summary>One arena tier: its icon, name, score band and stat bonuses.</summary>
public sealed class G_UIArenaTierInfoItem : G_UIBase
{
    public const string m_strTemplatePath = "Prefebs/UI/Items/ui_item_arena_tier_info";

    /// <summary>
    /// Green name, gold number, no decimals. The blank at the end separates the pieces, as nothing
    /// else is put between them.
    /// </summary>
    private const string m_strPieceFormat = "[00FF26]{0} [FFCA00]+{1:F0}% ";

    public int m_iOriginWidth;
    public UILabel? m_vNameLabel;
    public UILabel? m_vScoreLabel;
    public UILabel? m_vStatLabel;
    public UISprite? m_vIconSprite;

    /// <summary>
    /// The tier's bonuses above 0 as one coloured line, a piece per bonus in a fixed order, each ending in a blank.
    /// </summary>
    public static string GetTierStatString(G_ExpArenaTierDataClass vData)
    {
        // The order of these calls is the order on screen. A tier without bonuses gives an empty
        // string.
        var text = new StringBuilder();
        Append(text, vData.a_fPowerValue, "text_key_power");
        Append(text, vData.a_fCritValue, "text_key_crit_power");
        Append(text, vData.a_fSkillPowerValue, "text_key_skill_power");
        Append(text, vData.a_fSuperCritValue, "text_key_super_crit_power");
        Append(text, vData.a_fUltraCritValue, "text_key_ultra_crit_power");
        Append(text, vData.a_fSoulCritValue, "text_key_soul_crit_power");
        Append(text, vData.a_fMaxHpAndRegenValue, "text_key_hp_and_regen");
        Append(text, vData.a_fDefenseValue, "text_key_defense");
        Append(text, vData.a_fDefensePen, "text_key_defense_penetration");
        Append(text, vData.a_fAscendCritValue, "text_key_ascend_crit_power");
        Append(text, vData.a_fAllFriendlyValue, "text_key_all_friendly");
        Append(text, vData.a_fAllResistanceValue, "text_key_all_resistance");
        return text.ToString();
    }

    private static void Append(StringBuilder vText, float fValue, string strKey)
    {
        // Bonuses are stored as fractions: 0.25 becomes "+25%". Zero and negative values add no
        // piece.
        if (fValue > 0f) vText.AppendFormat(CultureInfo.InvariantCulture, m_strPieceFormat, G_Text.Get(strKey), fValue * 100f);
    }

    /// <summary>The band's text: "min ~ max", or the minimum alone for the open top band.</summary>
    public static string ScoreBandText(G_ExpArenaTierDataClass vData) => vData.a_iScoreMax != 0
        ? string.Format(CultureInfo.InvariantCulture, "{0} ~ {1}", vData.a_iScoreMin, vData.a_iScoreMax)
        : vData.a_iScoreMin.ToString(CultureInfo.InvariantCulture);

    public void ResetItem(G_ExpArenaTierDataClass? vData)
    {
        // A null tier leaves the cell as it was.
        if (vData is null) return;
        // Measured only once, before ResetSpriteWithRatio can change the width, so a refilled cell
        // keeps its icon size.
        if (m_iOriginWidth == 0 && m_vIconSprite is not null) m_iOriginWidth = m_vIconSprite.width;
        if (m_vNameLabel is not null) m_vNameLabel.text = G_Text.Get(vData.a_strTierNameKey ?? "");
        ResetSpriteWithRatio(m_vIconSprite, vData.a_strTierSpriteName ?? "", m_iOriginWidth);
        if (m_vScoreLabel is not null) m_vScoreLabel.text = ScoreBandText(vData);
        if (m_vStatLabel is not null) m_vStatLabel.text = GetTierStatString(vData);
    }
}

/// <summary>The list of every arena tier.</summary>
public sealed class G_UIArenaTierPopup : G_UIBase
{
    public const string m_strTemplatePath = "Prefebs/UI/Popup/ui_popup_arena_tier_info";

    public Action? m_vOnClose;
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vGrid;

    public List<G_UIArenaTierInfoItem> a_vCells { get; } = new();

    public override void OnCreated()
    {
        base.OnCreated();
        InitPopup(() => m_vOnClose?.Invoke());
    }

    /// <summary>
    /// Meant for one call per popup: it adds cells to the grid and to a_vCells without removing
    /// earlier ones, so a second call would list each tier twice. The tier button creates a new
    /// popup for each opening.
    /// </summary>
    public void ResetPopup(Action? vOnClose)
    {
        m_vOnClose = vOnClose;
        if (m_vGrid is not null)
            foreach (var tier in G_ExpArenaTierDataClass.TierList)
            {
                var cell = CreateUI<G_UIArenaTierInfoItem>(G_UIArenaTierInfoItem.m_strTemplatePath, m_vGrid.gameObject);
                // If no cell could be made from the template, that tier is left out and the rest
                // still appear.
                if (cell is null) continue;
                cell.ResetItem(tier);
                a_vCells.Add(cell);
            }
        // Started after the loop so that the new cells are already in the grid when the scroll is
        // reset.
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(ResetScroll(m_vScrollView, m_vGrid, null, null, false));
    }

    public void OnBtnClose()
    {
        // Has to come before the callback, because the callback given by the ranking row destroys
        // this popup.
        G_RankRewardLists.LeaveBackKeyStack(this);
        m_vOnClose?.Invoke();
    }
}
