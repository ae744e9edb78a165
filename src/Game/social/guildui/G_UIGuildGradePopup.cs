/*
 * Lists the guild grades with their point ranges, one row for each entry of the manager's grade
 * table. ResetPopup creates the rows, and each row looks up its own bounds from the grade number
 * alone.
 */
namespace Game.Social;

/// <summary>The fifteen guild grades with the guild-point range of each.</summary>
public sealed class G_UIGuildGradePopup : G_UIBase
{
    public Action? m_vOnClose;
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vGrid;

    public override void OnCreated()
    {
        base.OnCreated();
        InitPopup(() => m_vOnClose?.Invoke());
    }

    public void ResetPopup(Action? vOnClose)
    {
        m_vOnClose = vOnClose;
        // Grades count from 1, and ResetCtrl subtracts 1 to index the tables.
        for (int g = 1; g <= G_GuildManager.m_arrayGradeMin.Length; g++)
            CreateUI<G_UIGuildGradeItemCtrl>(G_GuildScreens.m_strItemGuildGrade, m_vGrid?.gameObject)?.ResetCtrl(g);
        ResetScrollImmediate(m_vScrollView, m_vGrid, null);
    }

    public void OnBtnClose() => m_vOnClose?.Invoke();
}

/// <summary>One grade: icon, name and guild-point range.</summary>
public sealed class G_UIGuildGradeItemCtrl : G_UIBase
{
    public UISprite? m_vIconSprite;
    public UILabel? m_vGradeLabel;
    public UILabel? m_vRangeLabel;

    public void ResetCtrl(int iGrade)
    {
        // iGrade must lie between 1 and the table length, and both tables need an entry for it;
        // grade 0 would read index -1 and throw.
        int lo = G_GuildManager.m_arrayGradeMin[iGrade - 1];
        int hi = G_GuildManager.m_arrayGradeMax[iGrade - 1];
        if (m_vIconSprite is not null) m_vIconSprite.spriteName = G_GuildScreens.Number(iGrade);
        if (m_vGradeLabel is not null) m_vGradeLabel.text = G_GuildScreens.Format("text_key_grade_text_format", iGrade);
        if (m_vRangeLabel is not null) m_vRangeLabel.text = RangeText(lo, hi);
    }

    /// <summary>
    /// A bound of 0 means open on that side: (100, 200) uses the between format, (0, 100) the end
    /// format with 100, and (500, 0) the start format with 500. (0, 0) also falls to the start
    /// format.
    /// </summary>
    public static string RangeText(int iLow, int iHigh) =>
        iHigh != 0 && iLow != 0 ? G_GuildScreens.Format("text_key_score_between_format", iLow, iHigh)
        : iHigh != 0 ? G_GuildScreens.Format("text_key_score_end_text_format", iHigh)
        : G_GuildScreens.Format("text_key_score_start_text_format", iLow);
}
