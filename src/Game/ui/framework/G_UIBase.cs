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

    /// <summary>Six-digit hex colour of a grade, or the empty text for an unknown grade.</summary>
    public static string GetGradeColor(int iGrade) => (uint)iGrade < GradeColors.Length ? GradeColors[iGrade] : "";

    /// <summary>Text key of a grade's name, or the empty text for an unknown grade.</summary>
    public static string GetGradeText(int iGrade) => (uint)iGrade < GradeTexts.Length ? GradeTexts[iGrade] : "";
}
