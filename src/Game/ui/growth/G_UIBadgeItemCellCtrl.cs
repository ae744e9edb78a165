namespace Game.UI;

/// <summary>
/// Stand-in for the badge inventory cell until the badge screens land: only the grade-pattern sprite names
/// the shared item cell reads.
/// </summary>
public sealed class G_UIBadgeItemCellCtrl : G_UIBase
{
    /// <summary>Grade-pattern sprite of a badge, indexed by its grade (Normal 0 to Undead 6).</summary>
    public static readonly string[] m_arrayBadgeGradePatternSpriteKey =
    {
        "pattern_normal", "pattern_rare", "pattern_unique", "pattern_legend", "pattern_ancient", "pattern_mystic", "pattern_undead",
    };
}
