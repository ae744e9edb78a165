/*
 * Covers the over-growth step from its price in copies to the top over-level. One copy is kept
 * back, so only the count minus one can be spent, and the requirement comes from the jinny's
 * design row. The handler's argument decides about storing: false stores the step at once, true
 * leaves it in memory until the hold is completed. The screen is opened on this tab with the
 * counters cleared, so stores counted later belong to the step.
 */
namespace Game.Tests.UI.Jinny;

/// <summary>The over-growth tab: the copies a step spends, the refusals, the top over-level and what is stored.</summary>
public sealed class JinnyOverGrowthTests
{
    private const int m_iID = JinnyScreen.m_iGrade1;

    private static G_CharacterJinnyData Row => G_SimpleJinnyData.GetJinnyData(m_iID)!;

    private static int Need(int iOver) => G_JinnyLevelRules.GetOverGrowthRequirement(Row, iOver);

    // The count is asked once the game runs: the design rows are read with it.
    private static JinnyScreen Open(int iOver, Func<int> vCount)
    {
        // The count function is called inside the ownership callback, after the fixture has
        // started the game and before the popup opens.
        var s = new JinnyScreen(c => JinnyScreen.Own(c, m_iID, 10, iOver, vCount()));
        // Switching the tab stores the character row and raises its flag, which is why both are
        // cleared right after.
        s.Popup.OnBtnTabOverLevelUp();
        s.ClearFlags();
        return s;
    }

    /// <summary>
    /// An extra of 0 gives exactly the requirement plus the copy that is kept, so one step leaves a
    /// count of 1. With -1 the spare copies are one short, and count and over-level must stay as
    /// they were.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void A_step_from_0_needs_its_requirement_in_spare_copies(int iExtra, bool bDone)
    {
        using var s = Open(0, () => Need(0) + 1 + iExtra);
        int need = Need(0);
        s.Popup.OnOverGrowth(false);
        var record = s.Record(m_iID);
        if (bDone)
        {
            Assert.Equal((1, 1), (record.m_iOverLevel, record.m_iCount));
            Assert.Equal(1, s.CharStores);
            Assert.True(JinnyScreen.CharFlag);
        }
        else
        {
            Assert.Equal((0, need), (record.m_iOverLevel, record.m_iCount));
            Assert.Equal(G_Text.Get("text_key_not_enough_jinny_count"), s.LastToast);
        }
    }

    [Fact]
    public void The_requirement_steps_up_only_every_second_over_level()
    {
        using var s = Open(2, () => 1);
        Assert.Equal(Need(0), Need(1));
        // The requirement is the base cost plus the increase times over-level / 2 in whole
        // numbers, so 0 and 1 cost the same and 2 adds the first increase.
        Assert.Equal(Need(0) + Row.a_iCostIncreaseValue, Need(2));
        Assert.Equal("0 / " + Need(2), s.Popup.m_arrayOverCountLabels[G_UIJinnyPopup.m_iBeforeView]!.text);
        Assert.Equal("0 / " + Need(3), s.Popup.m_arrayOverCountLabels[G_UIJinnyPopup.m_iAfterView]!.text);
        // The level limit is (over-level + 1) × 50, so over-level 2 allows 150 and the next step
        // 200. The holding level is the over-level plus one.
        Assert.Equal(("150", "[00FF00]200[-]"), (s.Popup.m_vLevelLimitBeforeLabel!.text, s.Popup.m_vLevelLimitAfterLabel!.text));
        Assert.Equal(("Lv.3", "[00FF00]Lv.4[-]"), (s.Popup.m_vHoldingLevelBeforeLabel!.text, s.Popup.m_vHoldingLevelAfterLabel!.text));
    }

    [Fact]
    public void From_12_the_after_view_reads_MAX_and_the_last_step_shows_the_top_view_and_ends_the_hold()
    {
        // Enough copies for exactly one step from 12 to 13, the top, after which there is no
        // further requirement to show.
        using var s = Open(12, () => Need(12) + 1);
        Assert.EndsWith("[FF0000]MAX[-]", s.Popup.m_arrayOverCountLabels[G_UIJinnyPopup.m_iAfterView]!.text);
        s.Popup.OnOverGrowth(false);
        Assert.Equal(13, s.Record(m_iID).m_iOverLevel);
        Assert.False(s.Popup.m_vOverGrowthGroup!.activeSelf);
        Assert.True(s.Popup.m_vOverGrowthMaxGroup!.activeSelf);
        Assert.Equal("+13", s.Popup.m_arrayOverOverLevelLabels[G_UIJinnyPopup.m_iMaxView]!.text);

        // The button is put into its pressed state first, or the check that it was let go would
        // prove nothing. The counters are cleared so that the single store belongs to this last
        // call and not to the step before.
        s.Popup.m_vOverGrowthBtn!.OnBtnPress();
        s.ClearFlags();
        s.Popup.OnOverGrowth(true);
        Assert.False(s.Popup.m_vOverGrowthBtn.m_bPress);
        Assert.Equal((13, 1), (s.Record(m_iID).m_iOverLevel, s.CharStores));
    }

    [Fact]
    public void A_protected_jinny_is_refused_even_with_enough_copies()
    {
        using var s = Open(0, () => 100);
        // Set on the record directly, so the step has to read the state when it runs and not rely
        // on the protect button having been used.
        s.Record(m_iID).m_iProtectJinnyState = 1;
        s.Popup.OnOverGrowth(false);
        Assert.Equal(G_Text.Get("text_key_protect_jinny"), s.LastToast);
        Assert.Equal((0, 100), (s.Record(m_iID).m_iOverLevel, s.Record(m_iID).m_iCount));
    }

    [Fact]
    public void A_hold_changes_the_record_at_every_repeat_and_stores_once_at_the_release()
    {
        // Copies for more than the two steps, so that both repeats succeed. The store count stays
        // 0 until the completion call.
        using var s = Open(0, () => 1000);
        s.Popup.OnOverGrowth(true);
        s.Popup.OnOverGrowth(true);
        Assert.Equal((2, 0), (s.Record(m_iID).m_iOverLevel, s.CharStores));
        s.Popup.OnOverGrowthComplete();
        Assert.Equal(1, s.CharStores);
        Assert.True(JinnyScreen.CharFlag);
    }

    [Fact]
    public void The_over_growth_button_makes_a_step()
    {
        using var s = Open(0, () => Need(0) + 1);
        // Only an active button of that name will do, since one on a hidden panel would not answer
        // the press.
        var button = s.Popup.GetComponentsInChildren<Transform>().First(t => t.gameObject.Name == "BtnOverGrowth" && t.gameObject.activeInHierarchy).gameObject;
        s.Host.Click(button);
        Assert.Equal(1, s.Record(m_iID).m_iOverLevel);
    }
}
