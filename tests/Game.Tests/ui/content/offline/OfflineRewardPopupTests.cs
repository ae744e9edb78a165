/*
 * Tests the popup as the battle scene shows it, with short lists, lists that scroll, other display
 * scales and two languages. Rewards builds a list of a chosen length, Shown finds the popup in the
 * scene, and the layout tests compare widget corners, panel visibility and hit tests. Layout has
 * to settle before it is measured, so these tests step the host and refresh the UI root first. The
 * close action is a counter, which exposes a second run as well as a missing one.
 */
namespace Game.Tests.UI.Content;

/// <summary>The reward shown at a return: a cell per reward, the minutes and the kills, and its closing.</summary>
public sealed class OfflineRewardPopupTests
{
    /// <summary>
    /// Inactive popups are included but destroyed ones are skipped; null means none is left. A
    /// caller that wants to check removal must keep its own reference.
    /// </summary>
    private static G_UIOfflineRewardPopup? Shown() =>
        EngineObject.FindObjectsOfType<G_UIOfflineRewardPopup>(true).FirstOrDefault(p => !p.IsDestroyed);

    [Fact]
    public void Each_reward_but_an_empty_entry_gets_a_cell_under_the_minutes_and_kills()
    {
        using var f = new NormalStageFixture();
        var rewards = new List<G_SimpleRewardInfo>
        {
            new(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.Gold, 1200),
            new(),
            new(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.Exp, 30),
        };
        f.Battle.Scene.OnShowOfflineRewardPopup(null, rewards, 30, 120);
        var popup = Shown()!;
        // The recorded number of rewards includes the empty entry, so it is 3 here while the grid
        // below holds only 2 cells.
        Assert.Equal((3, 30, 120), popup.a_vShown);
        Assert.Equal(2, popup.m_vGrid!.GetComponentsInChildren<G_UIItemCtrl>().Length);
        Assert.Equal(StringFormatter.Format(G_Text.Get("text_key_offline_reward_min"), 30), popup.m_vMinLabel!.text);
        Assert.Equal(StringFormatter.Format(G_Text.Get("text_key_offline_kill_monster"), G_Calculator.GetLargeValue(120)), popup.m_vKillLabel!.text);
    }

    // Kinds of item a long time away can pay, one entry each.
    private static List<G_SimpleRewardInfo> Rewards(int iCount)
    {
        var currencies = new[] { GT_CurrencyType.Gold, GT_CurrencyType.Exp, GT_CurrencyType.Ruby };
        var list = new List<G_SimpleRewardInfo>();
        // The three currencies repeat in turn and the amounts rise by one: entry 3 is Gold again,
        // with 103. Cells thus differ even when the currency is the same.
        for (int i = 0; i < iCount; i++)
            list.Add(new(G_SimpleRewardInfo.m_iTypeCurrency, (int)currencies[i % currencies.Length], 100 + i));
        return list;
    }

    // The hit test finds Confirm across its width, not only in a gap between two cells.
    private static void AssertConfirmFree(GameObject confirm)
    {
        // Five points from 90 left to 90 right of the centre are probed, since a cell covering
        // only part of the button would escape a single test at the centre.
        var centre = UIDriver.ScreenPointOf(confirm);
        foreach (float dx in new[] { -90f, -45f, 0f, 45f, 90f })
            Assert.Same(confirm, Engine.UI.UICamera.Raycast(centre + new System.Numerics.Vector2(dx, 0)));
    }

    /// <summary>
    /// Takes the lowest and highest Y of the corners, so the result does not depend on the order in
    /// which they are listed.
    /// </summary>
    private static (float Bottom, float Top) VerticalExtent(System.Numerics.Vector3[] corners) =>
        (corners.Min(c => c.Y), corners.Max(c => c.Y));

    /// <summary>
    /// 8 and 9 stand on either side of the point where the list begins to scroll; 3 and 14 lie well
    /// within each case.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(8, false)]
    [InlineData(9, true)]
    [InlineData(14, true)]
    public void However_many_rewards_the_cells_stay_inside_their_view_and_confirm_stays_free(int iRewards, bool bScrolls)
    {
        using var f = new NormalStageFixture();
        int closed = 0;
        f.Battle.Scene.OnShowOfflineRewardPopup(() => closed++, Rewards(iRewards), 720, 14400);
        // One step lets the new popup lay itself out before it is measured.
        f.Battle.Host.Step();
        var popup = Shown()!;
        var cells = popup.m_vGrid!.GetComponentsInChildren<G_UIItemCtrl>();
        Assert.Equal(iRewards, cells.Length);
        Assert.Equal(bScrolls, popup.a_bScrolls);

        var view = popup.m_vScrollView!.GetComponent<Engine.UI.UIPanel>()!;
        var confirm = popup.transform.Find("BtnClose")!.gameObject;
        // Brings the corners up to date, as the comparison below would otherwise use old
        // positions.
        Engine.UI.UIRoot.RefreshNow();
        var (viewBottom, _) = VerticalExtent(view.worldCorners);
        var (_, confirmTop) = VerticalExtent(confirm.GetComponent<Engine.UI.UIWidget>()!.worldCorners);
        // Y grows upwards, so the view clears the button when its lower edge is above the button's
        // upper edge.
        Assert.True(viewBottom > confirmTop, $"the view reaches down to {viewBottom}, Confirm's top is {confirmTop}");
        int visible = cells.Count(c => view.IsVisible(c.m_vIconSprite!));
        // Short lists show in full and longer ones only as many cells as the view's rows hold,
        // which also catches cells drawn outside it.
        Assert.Equal(Math.Min(iRewards, G_OfflineRewardTemplates.m_iPerRow * G_OfflineRewardTemplates.m_iViewRows), visible);
        AssertConfirmFree(confirm);

        if (bScrolls)
        {
            // A drag up the view brings the last row in.
            var last = cells[^1].m_vIconSprite!;
            // Shows that the last cell starts hidden, so finding it visible later is the drag's
            // doing.
            Assert.False(view.IsVisible(last));
            var at = UIDriver.ScreenPointOf(view.gameObject);
            f.Battle.Host.Drag(at - new System.Numerics.Vector2(0, 120), at + new System.Numerics.Vector2(0, 260));
            f.Battle.Run(1);
            Engine.UI.UIRoot.RefreshNow();
            Assert.True(view.IsVisible(last), "the last row never scrolled into view");
            // Repeated because the drag moved the cells, and ones that left the view could still
            // catch clicks meant for the button.
            AssertConfirmFree(confirm);
        }

        f.Battle.Host.Click(confirm);
        Assert.Equal(1, closed);
        Assert.True(popup.IsDestroyed);
    }

    // At rest and scrolled to the end, the view shows whole rows: no name or cell of the row beyond its edge peeks in.
    [Theory]
    [InlineData(6, 0.5f, SystemLanguage.English)]
    [InlineData(14, 0.5f, SystemLanguage.English)]
    [InlineData(14, 0.5f, SystemLanguage.Korean)]
    [InlineData(14, 0.75f, SystemLanguage.English)]
    [InlineData(14, 0.75f, SystemLanguage.Korean)]
    public void The_view_shows_whole_rows_at_rest_and_scrolled_to_the_end(int iRewards, float fDisplayScale, SystemLanguage eLanguage)
    {
        // Both the language and the display scale can change how text and rows fall against the
        // view's edge, so they vary together.
        using var f = new NormalStageFixture(eLanguage: eLanguage, fDisplayScale: fDisplayScale);
        ((Engine.Rendering.NullRenderer)f.Battle.Host.Runtime.Renderer).DrawsPixels = true;
        f.Battle.Scene.OnShowOfflineRewardPopup(null, Rewards(iRewards), 720, 14400);
        f.Battle.Run(1);
        var popup = Shown()!;
        Assert.Empty(Game.Tests.UI.Hud.LabelSurvey.CutCells(popup.transform));
        // Six rewards fit without scrolling, so that case ends after the check at rest.
        if (!popup.a_bScrolls) return;

        var view = popup.m_vScrollView!.GetComponent<Engine.UI.UIPanel>()!;
        var at = UIDriver.ScreenPointOf(view.gameObject);
        f.Battle.Host.Drag(at - new System.Numerics.Vector2(0, 150), at + new System.Numerics.Vector2(0, 400));
        // The list needs time to come to rest after the drag; a survey taken in motion could find
        // rows cut halfway.
        f.Battle.Run(1.5);
        // Guards the survey below: if the drag had not reached the end, the check would merely
        // repeat the one at rest.
        Assert.True(view.IsVisible(popup.m_vGrid!.GetComponentsInChildren<G_UIItemCtrl>()[^1].m_vIconSprite!), "the list scrolled to its end");
        Assert.Empty(Game.Tests.UI.Hud.LabelSurvey.CutCells(popup.transform));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_button_or_the_back_key_runs_the_close_action_once_and_removes_the_popup(bool bBackKey)
    {
        using var f = new NormalStageFixture();
        int closed = 0;
        f.Battle.Scene.OnShowOfflineRewardPopup(() => closed++, [new(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.Gold, 5)], 1, 2);
        f.Battle.Host.Step();
        var popup = Shown()!;
        if (bBackKey) f.Battle.Host.PressKey(KeyCode.Escape);
        else f.Battle.Host.Click(popup.transform.Find("BtnClose")!.gameObject);
        f.Battle.Run(0.1);
        Assert.True(popup.IsDestroyed);
        // A late call on the popup already removed must not run the action again, so the count
        // stays at 1.
        popup.OnBtnClose();
        Assert.Equal(1, closed);
        Assert.True(popup.IsDestroyed);
    }
}
