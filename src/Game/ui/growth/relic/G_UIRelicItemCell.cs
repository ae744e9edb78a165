using Engine.Art;

namespace Game.UI;

/// <summary>
/// The relic cell of the relic screen (grid, equipped slots, selected panel, merge target, upgrade-all lines):
/// name and grade in the grade's colour, icon, grade frame, level or "not owned", spare copies. Every widget may
/// be missing from a template and is then skipped.
/// </summary>
public sealed class G_UIRelicItemCell : G_UIBase
{
    public const string m_strTemplatePath = "Prefebs/UI/Items/ui_item_relic_cell";

    private static readonly ImmutableArray<string> m_arrayGradeColors = ["A48D64", "2EA3D7", "932DD6", "FFCA00", "FF00DB"];
    private static readonly ImmutableArray<string> m_arrayGradeSprites =
        [.. Enumerable.Range(1, 7).Select(g => "badge_pattern_" + g.ToString("00", CultureInfo.InvariantCulture))];
    private static readonly ImmutableArray<string> m_arrayGradeNames = [.. Enumerable.Range(0, 6).Select(g => ((GT_RelicGrade)g).ToString())];

    public Action<G_UIRelicItemCell>? m_vOnSelectEvent;
    public G_CharacterRelicData? m_vRelicData;
    public UILabel? m_vNameLabel, m_vGradeLabel, m_vLevelLabel, m_vCountLabel;
    public UISprite? m_vIconSprite, m_vGradeSprite;
    public GameObject? m_vNotGained;

    // The texts last drawn, so a redraw of unchanged numbers formats nothing.
    private int m_iShownLevel = int.MinValue, m_iShownCount = int.MinValue;

    public G_CharacterRelicData? a_vRelicData => m_vRelicData;

    /// <summary>"RRGGBB" of a relic grade's texts; white outside grades 1 to 5.</summary>
    public static new string GetGradeColor(int iGrade) => (uint)(iGrade - 1) < m_arrayGradeColors.Length ? m_arrayGradeColors[iGrade - 1] : "FFFFFF";

    /// <summary>The grade frame of a relic grade ("badge_pattern_01" for grade 1); none outside grades 1 to 7.</summary>
    public static string GetRelicGradeSprite(int iGrade) => (uint)(iGrade - 1) < m_arrayGradeSprites.Length ? m_arrayGradeSprites[iGrade - 1] : "";

    public void RegistOnSelectEvent(Action<G_UIRelicItemCell>? vOnSelect) => m_vOnSelectEvent = vOnSelect;

    public void OnSelectItem() => m_vOnSelectEvent?.Invoke(this);

    public void ResetUI(G_CharacterRelicData? vRelic, G_SimpleRelicInfo? vRecord)
    {
        m_vRelicData = vRelic;
        if (vRelic is null) return;
        // The grade's colour, lightened where it is too deep to read on the cell's dark panel.
        var color = Palette.ReadableOn(BBCodeToColor(GetGradeColor(vRelic.a_iGrade)), Palette.PanelTop);
        if (m_vNameLabel is not null)
        {
            m_vNameLabel.color = color;
            m_vNameLabel.text = G_Text.Get(vRelic.a_strNameKey ?? "");
        }
        if (m_vGradeLabel is not null)
        {
            m_vGradeLabel.color = color;
            m_vGradeLabel.text = (uint)vRelic.a_iGrade < m_arrayGradeNames.Length ? m_arrayGradeNames[vRelic.a_iGrade] : "";
        }
        if (m_vIconSprite is not null) ResetSpriteWithRatio(m_vIconSprite, vRelic.a_strIconKey ?? "", m_vIconSprite.width);
        if (m_vGradeSprite is not null) m_vGradeSprite.spriteName = GetRelicGradeSprite(vRelic.a_iGrade);
        m_iShownLevel = m_iShownCount = int.MinValue;
        OnUpdateInfo(vRecord);
    }

    public void OnUpdateInfo(G_SimpleRelicInfo? vRecord)
    {
        m_vNotGained?.SetActive(vRecord is null);
        if (vRecord is null)
        {
            if (m_vLevelLabel is not null && m_iShownLevel != -1) m_vLevelLabel.text = G_Text.Get("text_key_not_gianed");
            m_iShownLevel = -1;
            m_vCountLabel?.gameObject.SetActive(false);
            m_iShownCount = int.MinValue;
            return;
        }
        if (m_vLevelLabel is not null && m_iShownLevel != vRecord.m_iLevel)
            m_vLevelLabel.text = StringFormatter.Format(G_Text.Get("text_key_level_format"), vRecord.m_iLevel);
        m_iShownLevel = vRecord.m_iLevel;
        SetCount(vRecord.m_iCount - 1);
    }

    /// <summary>Hidden for 0 or less, else "x n".</summary>
    public void SetCount(int iCount)
    {
        if (m_vCountLabel is null) return;
        m_vCountLabel.gameObject.SetActive(iCount > 0);
        if (iCount > 0 && iCount != m_iShownCount) m_vCountLabel.text = "x " + iCount.ToString(CultureInfo.InvariantCulture);
        m_iShownCount = iCount;
    }
}
