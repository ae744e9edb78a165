namespace Game.UI;

/// <summary>Stand-in for the relic cell until the relic screen lands: the grade mark the shared item cell reads.</summary>
public sealed class G_UIRelicItemCell : G_UIBase
{
    private static readonly string[] GradeSprites =
        { "relic_grade_normal", "relic_grade_rare", "relic_grade_unique", "relic_grade_legend", "relic_grade_ancient", "relic_grade_mystic", "relic_grade_undead" };

    /// <summary>The sprite of a relic grade mark (grades 1 to 7); any other grade has none.</summary>
    public static string GetRelicGradeSprite(int iGrade) => (uint)(iGrade - 1) < GradeSprites.Length ? GradeSprites[iGrade - 1] : "";
}
