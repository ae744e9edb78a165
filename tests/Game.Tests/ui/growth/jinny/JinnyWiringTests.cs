/*
 * Presses the jinny screen's buttons one after another in a single running scene and checks that
 * each reaches its handler. The steps share state: the cell selected in the middle is the one
 * levelled up later, and closing comes last because it hides the popup. In finds each button below
 * a given root, so equal names elsewhere do not interfere.
 */
namespace Game.Tests.UI.Jinny;

/// <summary>The jinny screen's buttons pressed by name in the running scene.</summary>
public sealed class JinnyWiringTests
{
    /// <summary>
    /// First throws when no active object has the name, so a hidden or missing button fails the
    /// test at the lookup.
    /// </summary>
    private static GameObject In(Component vRoot, string strName) =>
        vRoot.GetComponentsInChildren<Transform>().First(t => t.gameObject.Name == strName && t.gameObject.activeInHierarchy).gameObject;

    [Fact]
    public void Tabs_cells_total_level_enchant_and_close_answer_their_buttons()
    {
        using var s = new JinnyScreen(c =>
        {
            JinnyScreen.Own(c, JinnyScreen.m_iGrade1, 5);
            JinnyScreen.Own(c, JinnyScreen.m_iGrade6, 9);
        });
        var host = s.Host;
        var popup = s.Popup;
        host.Click(In(popup, "BtnTabOverLevelUp"));
        Assert.Equal((int)GT_JinnyTabType.OverGrowth, popup.m_eCurTabType);
        host.Click(In(popup, "BtnTabSynthesis"));
        Assert.Equal((int)GT_JinnyTabType.Synthesis, popup.m_eCurTabType);
        host.Click(In(popup, "BtnTabLevelUp"));
        Assert.Equal((int)GT_JinnyTabType.LevelUp, popup.m_eCurTabType);

        host.Click(In(s.Cell(JinnyScreen.m_iGrade6), "BtnSelected"));
        Assert.Same(s.Cell(JinnyScreen.m_iGrade6), popup.m_vCurJinnyCellItemCtrl);

        host.Click(In(popup, "BtnTotalLevelInfo"));
        Assert.True(popup.m_vTotalLevelDescObj!.activeSelf);
        host.Click(In(popup, "BtnTotalLevelInfo"));
        Assert.False(popup.m_vTotalLevelDescObj.activeSelf);

        host.Click(In(popup, "BtnJinnyEnchant"));
        var enchant = popup.m_vEnchantPopup;
        Assert.NotNull(enchant);
        host.Click(In(enchant!, "BtnClose"));
        Assert.Null(popup.m_vEnchantPopup);

        // The roll is fixed at 0 before the press, so the selected grade-6 jinny goes from level 9
        // to 10.
        JinnyScreen.Roll(0f);
        host.Click(In(popup, "BtnLevelUp"));
        Assert.Equal(10, s.Record(JinnyScreen.m_iGrade6).m_iLevel);

        host.Click(In(popup, "BtnClose"));
        Assert.False(popup.gameObject.activeSelf);
        Assert.True(JinnyScreen.CharFlag);
    }
}
