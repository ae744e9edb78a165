/*
 * Checks the mailbox popup and the notice popup, both opened from the hub. Mails are added
 * straight to the player's own list, which the mailbox shares, so claiming one changes the cells,
 * the empty mark and the hub's notice dot together. Notices come from a replaced request that
 * answers a frame later. The notice popup has two modes: from the hub it records the time shown
 * and just closes, while in the loading scene it leaves that time alone and quits the application
 * on closing.
 */
namespace Game.Tests.UI.Commerce;

public sealed class MailBoxPopupTests
{
    /// <summary>
    /// The title also serves as the mail's m_strInDate, so mails with different titles differ in
    /// both fields.
    /// </summary>
    private static G_SimpleMailInfo Mail(string strTitle, G_SimpleRewardInfo? vReward) => new()
    {
        m_strInDate = strTitle, m_strTitle = strTitle, m_strContent = strTitle + " content", m_vExpireDate = new DateTime(2027, 1, 4, 9, 0, 0), m_vRewardItem = vReward,
    };

    [Fact]
    public void The_mail_button_opens_the_mailbox_and_an_empty_box_shows_its_mark_and_claims_nothing()
    {
        using var f = new NormalStageFixture();
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        var host = f.Battle.Host;
        // Put in before opening, to prove that the listing clears old mails even when it fails.
        f.Users.a_vUserMailIList.Add(Mail("stale", null));
        host.Click(UIDriver.Find("BtnMailBox"));
        var popup = hub.a_vMailPopup!;
        Assert.NotNull(popup);
        // No connection answers here: the failed listing still opens the box, empty, and the overlay is gone.
        Assert.False(f.Battle.Scene.CheckNetworkWait());
        // The popup must hold the player's list itself and not a copy, or later claims would not
        // reach the hub's notice dot.
        Assert.Same(f.Users.a_vUserMailIList, popup.m_vMailList);
        Assert.Empty(popup.a_vCells);
        Assert.True(popup.m_vEmptyObj!.activeSelf);
        host.Click(UIDriver.Find("BtnReceiveAll"));
        // Receive all on an empty box must not reach the backend, so the claim count stays 0.
        Assert.Equal(0, G_BackendMGR.a_instance.a_iMailClaimCount);
        host.Click(UIDriver.Find("BtnClose"));
        Assert.Null(hub.a_vMailPopup);
    }

    [Fact]
    public void Cells_show_title_content_and_expiry_and_only_currencies_and_items_get_an_item_cell()
    {
        using var f = new NormalStageFixture();
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        hub.OnBtnMailBox();
        var popup = hub.a_vMailPopup!;
        var list = f.Users.a_vUserMailIList;
        // Three reward types, of which only the first, the gold, is drawn in an item cell; the
        // product and the action show texts alone.
        list.Add(Mail("Gold", new G_SimpleRewardInfo(1, 1, 500)));
        list.Add(Mail("Product", new G_SimpleRewardInfo(3, 10, 1)));
        list.Add(Mail("Action", new G_SimpleRewardInfo(4, 3, 0)));
        // Adding to the list does not redraw the popup; the cells are rebuilt by this call.
        popup.ResetMailList();
        hub.UpdateMailNotice(false);
        Assert.True(hub.m_vMailNotice!.activeSelf);

        Assert.Equal(["Gold", "Product", "Action"], popup.a_vCells.Select(c => c.m_vTitleLabel!.text));
        Assert.Equal("Product content", popup.a_vCells[1].m_vDescLabel!.text);
        Assert.Equal(G_Text.Get("text_key_expire_date").Replace("{0}", "01/04/2027"), popup.a_vCells[1].m_vExpireDateLabel!.text);
        Assert.Contains("01/04/2027", popup.a_vCells[1].m_vExpireDateLabel!.text);
        Assert.NotNull(popup.a_vCells[0].a_vRewardCell);
        Assert.Null(popup.a_vCells[1].a_vRewardCell);
        Assert.Null(popup.a_vCells[2].a_vRewardCell);
        // Without an item cell the texts take its place instead of leaving an empty one.
        Assert.Equal([true, false, false], popup.a_vCells.Select(c => c.a_bTextsBesideItem));
        float besideItem = popup.a_vCells[0].m_vTitleLabel!.transform.localPosition.X;
        var alone = popup.a_vCells[2];
        // The margin of 60 asks for a real shift to the left, not a rounding difference; the width
        // check below makes sure the texts also grew.
        Assert.True(alone.m_vTitleLabel!.transform.localPosition.X < besideItem - 60, "the texts stayed beside a missing cell");
        Assert.All(new[] { alone.m_vTitleLabel, alone.m_vDescLabel!, alone.m_vExpireDateLabel! },
            l => Assert.True(l.width > popup.a_vCells[0].m_vTitleLabel!.width, l.gameObject.Name + " did not take the room"));
        Assert.False(popup.m_vEmptyObj!.activeSelf);

        // A claimed mail leaves the player's own list, so the dot follows.
        popup.OnReceiveMailItemComplete(list[1]);
        Assert.Equal(["Gold", "Action"], popup.a_vCells.Select(c => c.m_vTitleLabel!.text));
        popup.OnReceiveAllMailItemComplete();
        Assert.Empty(list);
        Assert.True(popup.m_vEmptyObj.activeSelf);
        hub.UpdateMailNotice(false);
        Assert.False(hub.m_vMailNotice.activeSelf);
    }

    // Three notices from the own server, handed over by its notice request.
    private static IEnumerator ThreeNotices(Action<bool, JsonArray?> vOnResult)
    {
        // Waiting one frame makes the answer arrive after the popup has opened, as a real request
        // would, so the test has to run until the cells appear. The publishing times are
        // milliseconds since 1970, one day apart, the first being 1 January 2027.
        yield return null;
        vOnResult(true, JsonNode.Parse("""
            [{"title":"Patch","content":"New stages","publishedAt":1798761600000},
             {"title":"Event","content":"Double gold","publishedAt":1798675200000},
             {"title":"text_key_notice","content":"Hello","publishedAt":1798588800000}]
            """)!.AsArray());
    }

    [Fact]
    public void Of_three_notices_only_the_first_is_new_and_opens_in_the_detail_pane_and_the_time_shown_is_kept()
    {
        using var f = new NormalStageFixture();
        // The replaced request serves the own server's notices, so the connection is set before
        // the popup opens.
        f.Users.SaveUserBackendConnectionInfo(GT_BackendConnection.Global, false);
        G_OwnServerForwarding.m_vGetNotices = ThreeNotices;
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        hub.OnBtnShowNotice();
        var popup = hub.m_vNoticePopup!;
        Assert.True(f.Battle.RunUntil(() => popup.a_vCells.Count == 3, 5));
        Assert.Equal([true, false, false], popup.a_vCells.Select(c => c.m_vNewNotice!.activeSelf));
        Assert.Equal("New stages", popup.m_vDetailLabel!.text);
        // A title that is a text key is translated, while plain titles such as "Patch" are shown
        // as they came.
        Assert.Equal(G_Text.Get("text_key_notice"), popup.a_vCells[2].m_vTitleLabel!.text);
        Assert.Equal("01/01/2027", popup.a_vCells[0].m_vDateLabel!.text);
        popup.a_vCells[1].OnBtnSelect();
        Assert.Equal("Double gold", popup.m_vDetailLabel.text);
        // Server time moves on between opening and this check, hence the tolerance of one second.
        Assert.Equal(G_BackendMGR.a_instance.a_vServerTime, f.Users.LoadUserLocalData().m_vLastNoticeShowTime, TimeSpan.FromSeconds(1));

        int quits = 0;
        SystemExtensions.QuitHandler = () => quits++;
        popup.OnBtnClose();
        f.Battle.Host.Step();
        Assert.Equal(0, quits);
        Assert.True(popup.IsDestroyed);
    }

    /// <summary>
    /// A text that can't be read as a date is shown unchanged, and an empty one stays empty.
    /// </summary>
    [Theory]
    [InlineData("2027-01-01 09:30:00", "01/01/2027")]
    [InlineData("soon", "soon")]
    [InlineData("", "")]
    public void A_notice_date_shows_as_a_short_date_or_as_given(string strDate, string strShown) =>
        Assert.Equal(strShown, G_UINoticePopup.DateText(strDate));

    [Fact]
    public void The_loading_scenes_notice_sits_above_it_and_closing_quits()
    {
        using var f = new NormalStageFixture();
        var before = f.Users.a_vUserLocalData.m_vLastNoticeShowTime;
        var popup = G_UIBase.CreateUI<G_UINoticePopup>(G_HubScreens.Notice, f.Battle.Scene.gameObject)!;
        bool closed = false;
        // The second argument selects the loading mode. The callback is passed only to prove that
        // closing in this mode quits once and does not call it.
        popup.ResetPopup(() => closed = true, true);
        Assert.Equal(G_UINoticePopup.m_iLoadingDepth, popup.m_vPanel!.depth);
        Assert.Equal(G_BackendMGR.m_strMaintenanceNoticeTitle, Assert.Single(popup.a_vCells).m_vTitleLabel!.text);
        Assert.Equal(before, f.Users.a_vUserLocalData.m_vLastNoticeShowTime);
        int quits = 0;
        SystemExtensions.QuitHandler = () => quits++;
        popup.OnBtnClose();
        Assert.Equal((1, false), (quits, closed));
    }
}
