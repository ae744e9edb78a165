/*
 * Binds a badge to its sprites, labels and marks. ResetCtrl stores the badge, its design row and
 * the click callback, then calls UpdateInfo, which reads the badge again from the equip data and
 * redraws; calling UpdateInfo alone refreshes a cell already bound. The design row supplies
 * pattern and icon, while the badge supplies levels, enchants and presets. The check state is kept
 * in m_bCheck across redraws, but the selected mark is set straight on its object.
 */
namespace Game.UI;

/// <summary>
/// One badge as every badge list, slot and header shows it: grade pattern, icon, "Lv.n", "+o", the enchant
/// slots coloured by their option's grade, a mark per preset, and the check and selected marks.
/// </summary>
public sealed class G_UIBadgeItemCellCtrl : G_UIBase
{
    public const string m_strTemplatePath = "Prefebs/UI/Item/ui_item_badge_cell";

    /// <summary>Grade-pattern sprite of a badge, indexed by its grade (Normal 0 to Undead 6).</summary>
    public static readonly string[] m_arrayBadgeGradePatternSpriteKey =
    {
        "badge_pattern_01", "badge_pattern_02", "badge_pattern_03", "badge_pattern_04", "badge_pattern_05", "badge_pattern_06", "badge_pattern_07",
    };

    // "Lv.0" to "Lv.40" and "+1" to "+5" made once: a scrolled list re-binds cells without building texts.
    private static readonly string[] m_arrayLevelText = Enumerable.Range(0, 41).Select(i => "Lv." + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
    private static readonly string[] m_arrayOverText = Enumerable.Range(0, 6).Select(i => "+" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    public GT_BadgeInventoryType m_eType;
    public bool m_bCheck;
    public G_SimpleBadgeInfo? m_vInfo;
    public G_CharacterBadgeData? m_vData;
    public Action<G_UIBadgeItemCellCtrl>? m_vOnUpdate;
    public UIPanel? m_vPanel;

    public UISprite? m_vPatternSprite, m_vIconSprite;
    public UILabel? m_vLevelLabel, m_vOverLevelLabel;
    public GameObject?[] m_arrayPresetMark = new GameObject?[G_SimpleBadgeInfo.m_iPresetCount];
    public UIGrid? m_vPresetGrid;
    public GameObject?[] m_arrayEnchantSlot = new GameObject?[G_SimpleBadgeInfo.m_iEnchantCount];
    public UISprite?[] m_arrayEnchantGrade = new UISprite?[G_SimpleBadgeInfo.m_iEnchantCount];
    public GameObject? m_vCheckMark, m_vSelectedMark, m_vDrawnGroup;

    public bool a_bCheck => m_bCheck;

    public G_SimpleBadgeInfo? a_vInfo => m_vInfo;

    /// <summary>
    /// A reused cell keeps its check state until OnCheck is called.
    /// </summary>
    public void ResetCtrl(G_SimpleBadgeInfo? vInfo, GT_BadgeInventoryType eType, Action<G_UIBadgeItemCellCtrl>? vOnUpdate, UIPanel? vPanel)
    {
        m_vInfo = vInfo;
        m_eType = eType;
        m_vOnUpdate = vOnUpdate;
        // The cell's own panel is placed 200 above the given one, so it draws over that panel;
        // with no panel passed the depth stays as it is.
        if (vPanel is not null && m_vPanel is not null) m_vPanel.depth = vPanel.depth + 200;
        m_vData = vInfo?.GetBadgeData();
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        if (m_vInfo is not null)
        {
            // The design row is fetched before m_vInfo is replaced, because the lookup may return
            // null. A removed badge then still shows its pattern and icon, with a dash for the
            // level and the marks hidden.
            m_vData ??= m_vInfo.GetBadgeData();
            // The cell shows the live badge of the row; one removed meanwhile leaves the empty form.
            m_vInfo = G_UserDataMGR.a_instance.a_vUserCharEquipData.GetBadge((GT_BadgeType)m_vInfo.m_iType, m_vInfo.m_iPK);
        }
        m_vCheckMark?.SetActive(m_bCheck);
        bool drawn = m_vData is not null;
        m_vDrawnGroup?.SetActive(drawn);
        if (!drawn) return;
        int grade = (int)m_vData!.a_eGrade;
        // The cast to uint makes a negative grade huge, so one comparison catches both ends of the
        // range; grades outside 0 to 6 use the first pattern.
        if (m_vPatternSprite is not null)
            m_vPatternSprite.spriteName = (uint)grade < m_arrayBadgeGradePatternSpriteKey.Length ? m_arrayBadgeGradePatternSpriteKey[grade] : m_arrayBadgeGradePatternSpriteKey[0];
        if (m_vIconSprite is not null) m_vIconSprite.spriteName = m_vData.a_strSpriteKey ?? "";
        var badge = m_vInfo;
        if (badge is null)
        {
            if (m_vLevelLabel is not null) m_vLevelLabel.text = "-";
            m_vOverLevelLabel?.gameObject.SetActive(false);
            foreach (var slot in m_arrayEnchantSlot) slot?.SetActive(false);
            foreach (var mark in m_arrayPresetMark) mark?.SetActive(false);
            return;
        }
        // Level 12 gives the prepared "Lv.12"; level 41 is past the cached texts and is built on
        // the spot.
        if (m_vLevelLabel is not null) m_vLevelLabel.text = Cached(m_arrayLevelText, badge.m_iLevel, "Lv.");
        bool over = badge.m_iOverLevel > 0;
        m_vOverLevelLabel?.gameObject.SetActive(over);
        if (over && m_vOverLevelLabel is not null) m_vOverLevelLabel.text = Cached(m_arrayOverText, badge.m_iOverLevel, "+");
        for (int i = 0; i < m_arrayEnchantSlot.Length; i++)
        {
            bool open = i < badge.m_iEnchantSlotCount;
            m_arrayEnchantSlot[i]?.SetActive(open);
            if (!open || m_arrayEnchantGrade[i] is not { } gradeSprite) continue;
            var row = i < badge.m_arrayEnchantID.Length ? G_BadgeRules.EnchantRow(badge.m_arrayEnchantID[i]) : null;
            // An open slot without an enchant row stays visible and hides only its grade sprite.
            gradeSprite.gameObject.SetActive(row is not null);
            if (row is not null) gradeSprite.color = BBCodeToColor(GetCostumeEnchantGradeColor(row.a_eGrade));
        }
        // A preset mark shows only for state 1; indexes past the end of the stored array count as
        // not equipped.
        for (int i = 0; i < m_arrayPresetMark.Length; i++)
            m_arrayPresetMark[i]?.SetActive(i < badge.m_arrayEquipPresetState.Length && badge.m_arrayEquipPresetState[i] == 1);
        // Lays the marks out again after their visibility has changed, so it comes last.
        m_vPresetGrid?.Reposition();
    }

    // Corrupt stored levels show as they stand, only without the cached text.
    private static string Cached(string[] vTexts, int iValue, string strPrefix) =>
        (uint)iValue < vTexts.Length ? vTexts[iValue] : strPrefix + iValue.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The cell only reports the click; the owner decides what it means.
    /// </summary>
    public void OnBtnClickCell() => m_vOnUpdate?.Invoke(this);

    public void OnSelected(bool bState) => m_vSelectedMark?.SetActive(bState);

    public void OnCheck(bool bState)
    {
        m_bCheck = bState;
        m_vCheckMark?.SetActive(bState);
    }
}
