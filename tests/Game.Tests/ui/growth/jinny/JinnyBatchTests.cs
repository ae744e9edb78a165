/*
 * Tests the jinny popup's batch button, which runs either synthesis or over-growth over the owned
 * jinnies up to a chosen grade. Jinnies are seeded in the JinnyScreen callback, a mode and then a
 * limit are picked, and OnBtnAllCommit does the work. That order matters, because changing the
 * mode puts the limit back to 1. Protected jinnies and those above the limit are passed over, one
 * copy of a jinny stays behind, and the character row is stored once for the whole batch.
 */
namespace Game.Tests.UI.Jinny;

/// <summary>The batch button's over-growth and synthesis over the owned jinnies, and its two selectors.</summary>
public sealed class JinnyBatchTests
{
    private const int m_iGrade3 = 43005;

    /// <summary>
    /// The rows fit a step price of 5 + 2 * (level / 2) in whole numbers. From level 0 that is 5,
    /// 5, 7, 7, so 24 spares pay four steps, while 23 pay three and spend 17. From level 11 the
    /// steps cost 15 and 17, together 32, and level 13 ends the growth however many copies remain.
    /// Four spares are below the first price.
    /// </summary>
    [Theory]
    [InlineData(0, 24, 4, 24)]
    [InlineData(0, 23, 3, 17)]
    [InlineData(11, 1000, 2, 32)]
    [InlineData(13, 1000, 0, 0)]
    [InlineData(0, 4, 0, 0)]
    public void Over_growth_takes_every_step_the_spare_copies_pay_for(int iOver, int iSpare, int iSteps, int iCopies) =>
        Assert.Equal((iSteps, iCopies), G_UIJinnyPopup.GetBatchOverGrowth(5, 2, iOver, iSpare));

    [Fact]
    public void Batch_over_growth_grows_up_to_the_limit_skips_protected_and_saves_once()
    {
        using var s = new JinnyScreen(c =>
        {
            // Grade 1 asks 2, 2, 3, 3 ... copies; grade 2 asks 3, 3, 5 ...
            JinnyScreen.Own(c, JinnyScreen.m_iGrade1, 1, 0, 6);
            JinnyScreen.Own(c, JinnyScreen.m_iGrade1b, 1, 0, 40);
            JinnyScreen.Own(c, JinnyScreen.m_iGrade2, 1, 0, 7);
            JinnyScreen.Own(c, JinnyScreen.m_iGrade6, 1, 0, 500);
        });
        // 40 copies would pay for several steps, so it is the protection that keeps this jinny at
        // over-growth 0.
        s.Record(JinnyScreen.m_iGrade1b).m_iProtectJinnyState = 1;
        var popup = s.Popup;
        popup.OnBtnComboBoxOverGrowth();
        popup.OnBtnOverGrowthRare();
        popup.OnBtnAllCommit();
        // Six copies are five spares: 2 + 2 pay two steps, and the one spare left cannot pay the
        // next 3.
        Assert.Equal((2, 2), (s.Record(JinnyScreen.m_iGrade1).m_iOverLevel, s.Record(JinnyScreen.m_iGrade1).m_iCount));
        Assert.Equal((0, 40), (s.Record(JinnyScreen.m_iGrade1b).m_iOverLevel, s.Record(JinnyScreen.m_iGrade1b).m_iCount));
        // Seven copies are six spares, used up by 3 + 3.
        Assert.Equal((2, 1), (s.Record(JinnyScreen.m_iGrade2).m_iOverLevel, s.Record(JinnyScreen.m_iGrade2).m_iCount));
        // 500 copies are plenty, but grade 6 lies above the rare limit.
        Assert.Equal(0, s.Record(JinnyScreen.m_iGrade6).m_iOverLevel);
        Assert.Equal(G_Text.Get("text_key_over_growth_complete"), s.LastToast);
        Assert.True(JinnyScreen.CharFlag);
        Assert.Equal(1, s.CharStores);
    }

    [Fact]
    public void The_top_over_growth_limit_takes_grade_6_and_nothing_to_spend_says_so()
    {
        using var s = new JinnyScreen(c => JinnyScreen.Own(c, JinnyScreen.m_iGrade6, 1, 0, 500));
        var popup = s.Popup;
        popup.OnBtnComboBoxOverGrowth();
        popup.OnBtnOverGrowthMyth();
        Assert.Equal(6, popup.m_eCurLimitType);
        popup.OnBtnAllCommit();
        Assert.True(s.Record(JinnyScreen.m_iGrade6).m_iOverLevel > 0);
        // The first commit grew the jinny as far as it could go, so the second finds nothing to do
        // and answers with the toast.
        popup.OnBtnAllCommit();
        Assert.Equal(G_Text.Get("text_key_no_material_over_growth_jinny"), s.LastToast);
    }

    /// <summary>
    /// A fresh popup starts in synthesis with limit 1. Synthesis offers five limits and over-growth
    /// six, so a limit of 6 would have no place in synthesis.
    /// </summary>
    [Fact]
    public void Selectors_reset_the_limit_with_the_mode_and_synthesis_stops_at_grade_5()
    {
        using var s = new JinnyScreen(c => JinnyScreen.Own(c, JinnyScreen.m_iGrade1, 1));
        var popup = s.Popup;
        Assert.Equal(((int)GT_JinnyTabType.Synthesis, 1), (popup.m_eCurAllCommitType, popup.m_eCurLimitType));
        Assert.Equal(5, popup.m_arraySynthesisToggles.Length);
        Assert.Equal(6, popup.m_arrayOverGrowthToggles.Length);
        popup.OnBtnSynthesisLegend();
        Assert.Equal(4, popup.m_eCurLimitType);
        Assert.Equal(G_Text.Get("text_key_grade_legend_limit"), popup.m_vLimitLabel!.text);
        popup.OnBtnComboBoxOverGrowth();
        Assert.Equal(((int)GT_JinnyTabType.OverGrowth, 1), (popup.m_eCurAllCommitType, popup.m_eCurLimitType));
        Assert.Equal(G_Text.Get("text_key_grade_normal_limit"), popup.m_vLimitLabel.text);
        // Grade 7 lies past the six choices and gives an empty text, not an error.
        Assert.Equal("", G_UIJinnyPopup.GetGradeComboBoxName(7));
    }

    [Fact]
    public void Synthesis_below_the_limit_spends_grants_and_shows_every_reward()
    {
        using var s = new JinnyScreen(c =>
        {
            JinnyScreen.Own(c, JinnyScreen.m_iGrade1, 1, 0, 21);
            JinnyScreen.Own(c, JinnyScreen.m_iGrade2, 1, 0, 15);
            JinnyScreen.Own(c, m_iGrade3, 1, 0, 5);
            JinnyScreen.Own(c, JinnyScreen.m_iGrade4, 1, 0, 30);
        });
        s.Record(JinnyScreen.m_iGrade4).m_iProtectJinnyState = 1;
        var popup = s.Popup;
        popup.OnBtnSynthesisLegend();
        // Copies are summed over the jinnies, because the test does not fix which ones the draws
        // grant.
        int before = s.Character.m_dicJinnyInfo!.Values.Sum(j => j.m_iCount);
        popup.OnBtnAllCommit();
        // Two draws of grade 1 and one of grade 2, each granting one jinny copy; grade 3 had too few copies and
        // the protected grade 4 is left alone.
        int after = s.Character.m_dicJinnyInfo!.Values.Sum(j => j.m_iCount);
        // A draw spends 10 copies, so three draws take 30 and give 3 back: grade 1 goes from 21 by
        // 20, and grade 2 from 15 by 10.
        Assert.Equal(before - 30 + 3, after);
        Assert.Equal(30, s.Record(JinnyScreen.m_iGrade4).m_iCount);
        Assert.Equal(5, s.Record(m_iGrade3).m_iCount);
        var shown = s.F.Battle.Scene.m_vPublicRewardPopup;
        Assert.NotNull(shown);
        Assert.True(shown!.gameObject.activeSelf);
        Assert.True(JinnyScreen.CharFlag);
        // Three draws over two jinnies, each granting copies: the character row is stored once, as it stands.
        Assert.Equal(1, s.CharStores);
        // Reading the row back shows that the single store came after the last grant and not in
        // the middle of the batch.
        var stored = s.F.Users.LoadUserCharData();
        Assert.Equal(after, stored.m_dicJinnyInfo!.Values.Sum(j => j.m_iCount));
    }

    /// <summary>
    /// A draw takes 10 copies and one has to remain, so a jinny with 10 copies falls one short.
    /// </summary>
    [Fact]
    public void Synthesis_without_material_toasts_and_spends_nothing()
    {
        using var s = new JinnyScreen(c => JinnyScreen.Own(c, JinnyScreen.m_iGrade1, 1, 0, 10));
        s.Popup.OnBtnAllCommit();
        Assert.Equal(10, s.Record(JinnyScreen.m_iGrade1).m_iCount);
        Assert.Equal(G_Text.Get("text_key_no_material_synthesis_jinny"), s.LastToast);
    }
}
