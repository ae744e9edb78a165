using Game.Core;

namespace Game.UI;

/// <summary>Base of every screen. The screen machinery grows here; the grade helpers are shared by many rows.</summary>
public class G_UIBase : G_Object
{
    private static readonly string[] GradeColors = { "9A8D64", "2EA3D7", "932DD6", "FFCA00", "FF00DB", "00FF0E", "FD1A00" };

    private static readonly string[] GradeTexts =
    {
        "text_key_grade_normal", "text_key_grade_rare", "text_key_grade_unique", "text_key_grade_legend",
        "text_key_grade_ancient", "text_key_grade_mystic", "text_key_grade_undead",
    };

    // Stage difficulties 1 (normal) to 5 (demon world).
    private static readonly string[] StageDifficultyTexts =
        { "text_key_regular", "text_key_hard", "text_key_very_hard", "text_key_nightmare", "text_key_demon_world" };

    /// <summary>Text key of a stage difficulty's name (1 normal to 5 demon world), or the empty text for any other value.</summary>
    public static string GetStageDifficultyText(int iDifficulty) =>
        (uint)(iDifficulty - 1) < StageDifficultyTexts.Length ? StageDifficultyTexts[iDifficulty - 1] : "";

    /// <summary>Six-digit hex colour of a grade, or the empty text for an unknown grade.</summary>
    public static string GetGradeColor(int iGrade) => (uint)iGrade < GradeColors.Length ? GradeColors[iGrade] : "";

    /// <summary>Text key of a grade's name, or the empty text for an unknown grade.</summary>
    public static string GetGradeText(int iGrade) => (uint)iGrade < GradeTexts.Length ? GradeTexts[iGrade] : "";
}
