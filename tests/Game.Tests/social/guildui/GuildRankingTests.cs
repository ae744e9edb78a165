/*
 * Checks the guild point ranking inside the guild popup and the dungeon ranking popup that opens
 * from the hub. The tests script a list on the module, open the view or popup, and compare the
 * rows found by Cells with the module's recorded calls. They cover the five-minute reuse of a
 * loaded list, the text of a row, and the detail popup that a row opens through FindGuild.
 */
namespace Game.Tests.Social.GuildUI;

public sealed class GuildRankingTests
{
    /// <summary>
    /// Builds guilds in rank order with falling scores: Ranking(3) gives G1 with 999, G2 with 998
    /// and G3 with 997.
    /// </summary>
    private static List<G_GuildRankingData> Ranking(int iCount) =>
        Enumerable.Range(1, iCount).Select(i => new G_GuildRankingData("G" + i, 1000 - i, i)).ToList();

    /// <summary>
    /// Takes the live rows whose direct parent is named Grid; a row placed elsewhere under the root
    /// is left out.
    /// </summary>
    private static List<G_UIGuildRankingInfoItem> Cells(Component vRoot) =>
        vRoot.GetComponentsInChildren<G_UIGuildRankingInfoItem>().Where(c => !c.IsDestroyed && c.transform.parent?.gameObject.Name == "Grid").ToList();

    /// <summary>
    /// vMore runs after the player has been put in a guild, so it can change what InGuild set.
    /// </summary>
    private static GuildScreen InGuild(Action<ScriptedGuildModule>? vMore = null) => new(m =>
    {
        m.InGuild();
        vMore?.Invoke(m);
    });

    [Fact]
    public void The_ranking_loads_once_within_five_minutes_and_keeps_its_cells()
    {
        using var s = InGuild(m => m.m_vPointRanking = Ranking(3));
        s.Click("BtnTabGuildRanking");
        var view = s.Form<G_UIGuildRankingViewCtrl>();
        var first = Cells(view);
        Assert.Equal(3, first.Count);
        Assert.False(view.m_vEmptyListObj!.activeSelf);
        // Leaving for another tab and coming back shows the view again, which would send a second
        // request if the loaded list were not reused.
        s.Click("BtnTabGuildMembers");
        s.Click("BtnTabGuildRanking");
        Assert.Equal(1, s.Module.Count("GetGuildPointRanking"));
        Assert.Equal(first, Cells(view));
        // 301 seconds lie just past the five minutes (300), so the next visit has to load again.
        s.F.Battle.Host.Clock.Advance(TimeSpan.FromSeconds(301));
        s.Click("BtnTabGuildMembers");
        s.Click("BtnTabGuildRanking");
        s.Step();
        Assert.Equal(2, s.Module.Count("GetGuildPointRanking"));
        Assert.Equal(3, Cells(view).Count);
    }

    [Fact]
    public void A_failed_load_shows_the_empty_object_and_waits_the_five_minutes()
    {
        // No ranking is scripted, so the load brings no list.
        using var s = InGuild();
        s.Click("BtnTabGuildRanking");
        var view = s.Form<G_UIGuildRankingViewCtrl>();
        Assert.True(view.m_vEmptyListObj!.activeSelf);
        // A failed load starts the five minutes too: a reset straight after it leaves the count at
        // one, and the network wait must be over.
        view.ResetCtrl();
        Assert.Equal(1, s.Module.Count("GetGuildPointRanking"));
        Assert.False(s.F.Battle.Scene.CheckNetworkWait());
    }

    /// <summary>
    /// Rank 0 stands for unranked and is drawn as a dash.
    /// </summary>
    [Theory]
    [InlineData(0, "#. -")]
    [InlineData(7, "#. 7")]
    public void A_cell_shows_the_rank_the_name_escaped_and_the_score(int iRank, string strRank)
    {
        // The name holds markup a label could interpret, so the row must show its escaped form.
        using var s = InGuild(m => m.m_vPointRanking = [new G_GuildRankingData("[b]Bold", 1500, iRank)]);
        s.Click("BtnTabGuildRanking");
        var cell = Cells(s.Form<G_UIGuildRankingViewCtrl>()).Single();
        Assert.Equal(strRank, cell.m_vRankLabel!.text);
        Assert.Equal(G_UIBase.EscapeUserText("[b]Bold"), cell.m_vNameLabel!.text);
        Assert.Equal(string.Format(G_Text.Get("text_key_score_format_type_2"), Game.Core.G_Calculator.GetLargeValue(1500)), cell.m_vScoreLabel!.text);
    }

    [Fact]
    public void A_guild_that_no_longer_exists_says_so()
    {
        using var s = InGuild(m =>
        {
            m.m_vPointRanking = Ranking(1);
            m.a_dicResults["FindGuild"] = GT_ResultGuildRequest.Fail_GuildNotFound;
        });
        s.Click("BtnTabGuildRanking");
        s.ClickIn(Cells(s.Form<G_UIGuildRankingViewCtrl>())[0], "BtnInfo");
        // The row looks its guild up by name, and the recorded call carries that name as its
        // argument.
        Assert.Contains("FindGuild:G1", s.Module.a_listCalls);
        Assert.Equal(G_Text.Get("text_key_not_found_guild"), s.BoxText);
        Assert.Null(s.Popup.m_vGuildDetailPopup);
    }

    [Fact]
    public void A_detail_from_the_ranking_view_opens_in_the_guild_popup()
    {
        using var s = InGuild(m =>
        {
            m.m_vPointRanking = Ranking(1);
            // The hook fills the found guild when FindGuild is called, so the detail popup has
            // data to show.
            m.a_dicBefore["FindGuild"] = () => m.Found("G1", 4);
        });
        s.Click("BtnTabGuildRanking");
        s.ClickIn(Cells(s.Form<G_UIGuildRankingViewCtrl>())[0], "BtnInfo");
        Assert.NotNull(s.Popup.m_vGuildDetailPopup);
    }

    /// <summary>
    /// Opens the popup on the hub's object, so no guild popup is needed, and steps once before the
    /// caller reads it.
    /// </summary>
    private static G_UIGuildDungeonRankingPopup OpenDungeon(GuildScreen s)
    {
        var popup = G_UIGuildDungeonRankingPopup.Open(s.Hub.gameObject)!;
        s.Step();
        return popup;
    }

    [Fact]
    public void Without_a_guild_the_dungeon_popup_own_cell_reads_dash_zero_and_no_rank()
    {
        using var s = new GuildScreen(m => m.m_vDungeonRanking = Ranking(4), bOpen: false);
        var popup = OpenDungeon(s);
        Assert.Equal(4, Cells(popup).Count);
        // No own ranking is scripted, so the player's row falls back to a dash for the name, no
        // rank and a score of zero.
        var mine = popup.m_vMyGuildRanking!;
        Assert.Equal("-", mine.m_vNameLabel!.text);
        Assert.Equal("#. -", mine.m_vRankLabel!.text);
        Assert.Equal(string.Format(G_Text.Get("text_key_score_format_type_2"), "0"), mine.m_vScoreLabel!.text);
        Assert.False(s.F.Battle.Scene.CheckNetworkWait());
        s.ClickIn(popup, "BtnClose");
        Assert.True(popup.IsDestroyed);
    }

    [Fact]
    public void A_detail_from_the_dungeon_ranking_opens_under_the_hub_and_closing_clears_the_found_guild()
    {
        using var s = new GuildScreen(m =>
        {
            m.m_vDungeonRanking = Ranking(2);
            m.m_vMyDungeonRanking = new G_GuildRankingData("Mine", 40, 9);
            m.a_dicBefore["FindGuild"] = () => m.Found("G2", 4);
        }, bOpen: false);
        var popup = OpenDungeon(s);
        Assert.Equal("#. 9", popup.m_vMyGuildRanking!.m_vRankLabel!.text);
        // Index 1 is the second row, G2, the same name that the hook reports as found.
        var cell = Cells(popup)[1];
        s.ClickIn(cell, "BtnInfo");
        var detail = cell.m_vGuildDetailPopup!;
        // No guild popup is open here, so the detail popup hangs under the hub and the row itself
        // keeps the reference to it.
        Assert.Same(s.Hub.transform, detail.transform.parent);
        Assert.Equal("G2", s.Module.a_vFindGuildData.a_strGuildName);
        s.ClickIn(detail, "BtnClose");
        Assert.True(detail.IsDestroyed);
        // Closing has to clear both the row's reference and the module's found guild, or the row
        // would point at a destroyed popup.
        Assert.Null(cell.m_vGuildDetailPopup);
        Assert.Equal("", s.Module.a_vFindGuildData.a_strGuildName);
    }
}
