namespace Game.Core;

public static partial class G_Calculator
{
    // Promotion grades: five steps per letter group.
    private static readonly string[] s_arrPromotionGradeGroups =
    [
        "F", "E", "D", "C", "B", "A", "S", "L", "R", "U", "T", "SR", "SSR", "FL", "EL", "DL", "CL", "BL", "AL", "SL",
        "LL", "RL", "UL", "TL", "SSRL", "URL", "FXL", "EXL", "DXL", "CXL", "BXL", "AXL", "SXL", "LXL", "RXL", "UXL",
        "TXL", "SRXL", "SSRXL", "URXL",
    ];

    private static readonly int[] s_arrGradeColors =
    [
        0xDBFFA1, 0xDBFFA1, 0x7CFF8E, 0x7CFF8E, 0x76E4FF, 0x76E4FF, 0xA582FF, 0xA582FF,
        0xFF568A, 0xFF568A, 0xFF7D1D, 0xFF7D1D, 0xFFEB40, 0xFFEB40, 0xFF8D85, 0xFF8D85,
        0xE05194, 0xE05194, 0x6ACCBC, 0x6ACCBC, 0xCCAC93, 0xCCAC93, 0xA75E2F, 0xA75E2F,
    ];

    // Wing colours by promotion grade: first grade of each band, then its colour; the last band ends at 131.
    private static readonly (int iFrom, int iColor)[] s_arrWingGradeColors =
    [
        (17, 0xDBFFA1), (27, 0x7CFF8E), (32, 0x76E4FF), (37, 0xA582FF), (42, 0xFF568A), (47, 0xFF7D1D),
        (52, 0xFFEB40), (57, 0xFF8D85), (62, 0xE05194), (72, 0x6ACCBC), (92, 0xCCAC93), (112, 0xA75E2F),
    ];

    private const int c_iWingColorLastGrade = 131;
    private const int c_iWhite = 0xFFFFFF;

    /// <summary>Equipment grade text: odd numbers are the letter, even numbers the letter with "+" (2 is "F+").</summary>
    public static string GetGradeToText(int iGrade) =>
        iGrade % 2 != 0 ? EquipmentGradeName(iGrade) : EquipmentGradeName(iGrade - 1) + "+";

    public static string GetGradeToTextPet(int iGrade) => ((GT_PetGrade)iGrade).ToString();

    /// <summary>Promotion grade text: the group with a step mark, "--", "-", "", "+" or "++" for steps 1 to 5.</summary>
    public static string GetGradeToTextPromotion(int iGrade)
    {
        string name = PromotionGradeName(iGrade);
        string group = name.Length > 0 ? name[..^1] : name;
        return (iGrade % 5) switch
        {
            1 => group + "--",
            2 => group + "-",
            4 => group + "+",
            0 => group + "++",
            _ => group,
        };
    }

    /// <summary>0xRRGGBB of a grade; bHalf for grades with one number per letter (pets, wings).</summary>
    public static int GetGradeColorHex(int iGrade, bool bHalf)
    {
        int index = (bHalf ? iGrade - 1 : (iGrade - 1) / 2) - 3;
        return index >= 0 && index < s_arrGradeColors.Length ? s_arrGradeColors[index] : c_iWhite;
    }

    public static int GetGradeColorWingHex(int iGrade)
    {
        if (iGrade < s_arrWingGradeColors[0].iFrom || iGrade > c_iWingColorLastGrade) return c_iWhite;
        int color = c_iWhite;
        foreach (var (from, value) in s_arrWingGradeColors)
        {
            if (iGrade < from) break;
            color = value;
        }
        return color;
    }

    public static void SwapInt(ref int a, ref int b) => (a, b) = (b, a);

    // The member names of the equipment-grade numbering; numbers outside it read as their digits.
    // Numbers outside the grades print as numbers, as the enumeration itself would.
    private static string EquipmentGradeName(int iGrade) =>
        iGrade is >= 0 and <= (int)GT_EquipmentGrade.Count
            ? ((GT_EquipmentGrade)iGrade).ToString()
            : iGrade.ToString(CultureInfo.InvariantCulture);

    private static string PromotionGradeName(int iGrade)
    {
        if (iGrade == 0) return "None";
        if (iGrade == s_arrPromotionGradeGroups.Length * 5 + 1) return "Count";
        if (iGrade < 0 || iGrade > s_arrPromotionGradeGroups.Length * 5) return iGrade.ToString(CultureInfo.InvariantCulture);
        int step = (iGrade - 1) % 5 + 1;
        return s_arrPromotionGradeGroups[(iGrade - 1) / 5] + step.ToString(CultureInfo.InvariantCulture);
    }
}
