/*
 * Checks the public reward popup: its row layout, its cell pool and how the scene reuses it.
 * OnShowPublicRewardPopup fills a grid four cells wide from a reward list, and the scene keeps the
 * first popup in m_vPublicRewardPopup. Closing hides that kept popup and trims its cells, while a
 * popup opened beside it is marked m_bDestroyOnClose and destroyed. Trimming and destruction are
 * checked after a further host step, because destroyed objects last until the end of the frame.
 */
namespace Game.Tests.UI;

public sealed class RewardPopupTests
{
    /// <summary>
    /// Cycles through three consecutive currency values starting at Gold, with amounts 100, 101 and
    /// so on. The first entry is therefore gold, which the tooltip test relies on.
    /// </summary>
    private static List<G_SimpleRewardInfo> Rewards(int count) =>
        Enumerable.Range(0, count).Select(i => new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.Gold + i % 3, 100 + i)).ToList();

    /// <summary>
    /// Rows are the count divided by four, rounded up: 5 gives 2, 12 gives 3 and 13 gives 4. Twelve
    /// is the last count that fits without scrolling.
    /// </summary>
    [Theory]
    [InlineData(5, 2, false, UIWidget.Pivot.Center)]
    [InlineData(13, 4, true, UIWidget.Pivot.Top)]
    [InlineData(12, 3, false, UIWidget.Pivot.Center)]
    public void Rows_beyond_three_scroll_top_aligned_and_fewer_are_centred(int count, int rows, bool bScroll, UIWidget.Pivot pivot)
    {
        using var s = new WidgetScope();
        s.Scene.OnShowPublicRewardPopup(Rewards(count));

        var popup = s.Scene.m_vPublicRewardPopup!;
        Assert.Equal(4, popup.m_vGrid!.maxPerLine);
        Assert.Equal(rows, popup.a_iRowCount);
        Assert.Equal(count, popup.m_vItemPool!.ActiveCount);
        Assert.Equal(pivot, popup.m_vScrollView!.contentPivot);
        Assert.Equal(bScroll, popup.m_vScrollView.enabled);
        Assert.Equal(bScroll, popup.m_vUICollider!.enabled);
        // The frame grows with the rows but stops at three cell heights; a fourth row is reached
        // by scrolling.
        Assert.Equal((int)(Math.Min(rows, 3) * popup.m_vGrid.cellHeight), popup.m_vUIScaler!.height);
    }

    [Fact]
    public void Empty_entries_are_skipped()
    {
        using var s = new WidgetScope();
        var list = Rewards(3);
        // A reward made with the default constructor goes between real ones: four entries in the
        // list must give three cells, without a gap or an early stop.
        list.Insert(1, new G_SimpleRewardInfo());
        s.Scene.OnShowPublicRewardPopup(list);
        Assert.Equal(3, s.Scene.m_vPublicRewardPopup!.m_vItemPool!.ActiveCount);
    }

    [Fact]
    public void The_kept_popup_hides_on_close_keeping_at_most_30_cells_and_is_shown_again()
    {
        using var s = new WidgetScope();
        // 40 rewards exceed the 30 cells the popup may keep, so closing has to remove some of
        // them.
        s.Scene.OnShowPublicRewardPopup(Rewards(40));
        var kept = s.Scene.m_vPublicRewardPopup!;
        var cellsBefore = kept.m_vGrid!.GetComponentsInChildren<G_UIRewardItemCtrl>(true).Length;
        Assert.True(cellsBefore >= 40);

        kept.OnBtnClose();
        s.Host.Step();
        Assert.False(kept.IsDestroyed);
        Assert.False(kept.gameObject.activeSelf);
        // Passing true includes inactive cells, so cells that are merely hidden still count
        // towards the limit of 30.
        Assert.True(kept.m_vGrid.GetComponentsInChildren<G_UIRewardItemCtrl>(true).Length <= 30);

        s.Scene.OnShowPublicRewardPopup(Rewards(40));
        Assert.Same(kept, s.Scene.m_vPublicRewardPopup);
        Assert.True(kept.gameObject.activeSelf);
        // The pool was cut to 30 or fewer, so reopening with 40 has to create the missing cells
        // again.
        Assert.Equal(40, kept.m_vItemPool!.ActiveCount);
        Assert.Contains("public_reward", Game.App.G_SoundManager.a_instance.a_vPlayed);
    }

    [Fact]
    public void A_second_popup_opened_meanwhile_is_destroyed_on_close_and_the_first_stays_kept()
    {
        using var s = new WidgetScope();
        s.Scene.OnShowPublicRewardPopup(Rewards(2));
        var kept = s.Scene.m_vPublicRewardPopup!;
        // The kept popup is still open here, so the scene makes a second one instead of refilling
        // it.
        s.Scene.OnShowPublicRewardPopup(Rewards(3));
        var second = s.UIRoot.GetComponentsInChildren<G_UIPublicRewardPopup>().Single(p => !ReferenceEquals(p, kept));
        Assert.True(second.m_bDestroyOnClose);
        Assert.False(kept.m_bDestroyOnClose);

        // The second popup was opened last, so the first back press goes to it. The next press
        // reaches the kept popup, which is hidden and not destroyed.
        s.Back();
        s.Host.Step();

        Assert.True(second.IsDestroyed);
        Assert.Same(kept, s.Scene.m_vPublicRewardPopup);
        Assert.True(kept.gameObject.activeSelf);
        s.Back();
        Assert.False(kept.gameObject.activeSelf);
        Assert.False(kept.IsDestroyed);
    }

    [Fact]
    public void Pressing_a_reward_cell_opens_the_item_tooltip()
    {
        using var s = new WidgetScope();
        s.Scene.OnShowPublicRewardPopup(Rewards(2));
        s.Host.Step();
        var cell = s.Scene.m_vPublicRewardPopup!.m_vItemPool!.GetActiveItem(0)!.m_vItemCtrl!;

        // The tooltip lasts as long as the press: it is visible while the button is held and
        // hidden on release.
        s.Host.Press(cell.transform.Find("Scale/BtnClick")!.gameObject);
        Assert.True(s.Scene.m_vItemToolTip!.gameObject.activeSelf);
        Assert.Equal(G_Text.Get("text_key_currency_gold"), s.Scene.m_vItemToolTip.m_vToolTipName!.text);
        s.Host.Release();
        Assert.False(s.Scene.m_vItemToolTip.gameObject.activeSelf);
    }
}
