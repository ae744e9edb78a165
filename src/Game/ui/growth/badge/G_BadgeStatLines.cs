namespace Game.UI;

/// <summary>The name, grade and stat lines the upgrade and succession popups draw of a badge.</summary>
public static class G_BadgeStatLines
{
    public const int m_iMaxLevel = 30;

    /// <summary>Over level a hidden option needs past, by line: the first opens from +1, the second from +3, the third at +5.</summary>
    public static readonly System.Collections.Immutable.ImmutableArray<int> m_arrayHiddenThreshold = [0, 2, 4];

    public static void DrawHeader(G_CharacterBadgeData? vRow, int iGrade, UILabel? vName, UILabel? vGrade, UILabel? vTag)
    {
        if (vName is not null) vName.text = StringFormatter.Format(G_Text.Get("text_key_name_format"), vRow is null ? "" : G_Text.Get(vRow.a_strNameKey ?? ""));
        if (vGrade is not null)
            vGrade.text = StringFormatter.Format(G_Text.Get("text_key_grade_format"), G_Text.Get(G_UIBase.GetGradeText(vRow is null ? iGrade : (int)vRow.a_eGrade)));
        vTag?.gameObject.SetActive(false);
    }

    /// <summary>"+a%" of the stat at the level, in the big-number form.</summary>
    public static string Percent(G_CharacterBadgeData vRow, GT_BadgeStatusType eType, int iLevel, int iOverLevel) =>
        "+" + G_Calculator.GetLargeValue(new BigInteger(Math.Truncate((double)vRow.GetStatusValue(eType, iLevel, iOverLevel) * 100d))) + "%";

    /// <summary>The four stat lines with the next level's value after the arrow, "MAX" from level 30.</summary>
    public static void DrawUpgrade(G_CharacterBadgeData? vRow, int iLevel, int iOverLevel, UILabel?[] vNames, UILabel?[] vValues)
    {
        for (int i = 0; i < vNames.Length; i++)
        {
            var type = vRow is not null && i < vRow.a_arrayType.Count ? vRow.a_arrayType[i] : GT_BadgeStatusType.None;
            bool line = type != GT_BadgeStatusType.None;
            vNames[i]?.gameObject.SetActive(line);
            vValues[i]?.gameObject.SetActive(line);
            if (!line) continue;
            if (vNames[i] is { } name) name.text = G_Text.Get(G_CharacterBadgeData.GetStatusTypeText(type));
            if (vValues[i] is not { } value) continue;
            string now = Percent(vRow!, type, iLevel, iOverLevel);
            value.text = iLevel < m_iMaxLevel
                ? now + " [00FF37]▶ " + Percent(vRow!, type, iLevel + 1, iOverLevel) + "[-]"
                : now + " [00FF37]▶ MAX[-]";
        }
    }

    /// <summary>The four stat lines at the given levels (the succession's preview).</summary>
    public static void DrawValues(G_CharacterBadgeData? vRow, int iLevel, int iOverLevel, UILabel?[] vNames, UILabel?[] vValues)
    {
        for (int i = 0; i < vNames.Length; i++)
        {
            var type = vRow is not null && i < vRow.a_arrayType.Count ? vRow.a_arrayType[i] : GT_BadgeStatusType.None;
            bool line = type != GT_BadgeStatusType.None;
            vNames[i]?.gameObject.SetActive(line);
            vValues[i]?.gameObject.SetActive(line);
            if (!line) continue;
            if (vNames[i] is { } name) name.text = G_Text.Get(G_CharacterBadgeData.GetStatusTypeText(type));
            if (vValues[i] is { } value) value.text = Percent(vRow!, type, iLevel, iOverLevel);
        }
    }

    /// <summary>The three hidden options, each locked until the over level passes its line's threshold.</summary>
    public static void DrawHidden(G_SimpleBadgeInfo vBadge, int iOverLevel, G_UIBadgeHiddenInfoItemCtrl?[] vLines)
    {
        for (int i = 0; i < vLines.Length; i++)
        {
            if (vLines[i] is not { } line) continue;
            int id = i < vBadge.m_arrayHiddenID.Length ? vBadge.m_arrayHiddenID[i] : 0;
            float value = i < vBadge.m_arrayHiddenValue.Length ? vBadge.m_arrayHiddenValue[i] : 0f;
            if (id == 0)
            {
                line.ResetCtrl(true);
                line.UpdateHiddenInfo(i, 0, 0f, 1);
                continue;
            }
            line.ResetCtrl(false);
            line.UpdateHiddenInfo(i, id, value, iOverLevel > m_arrayHiddenThreshold[i] ? 0 : 1);
        }
    }
}
