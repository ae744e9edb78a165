/*
 * Drives the language popup and the server list by clicking their named buttons on a running
 * normal stage. Create builds either popup from its template under the stage's UI, and ResetPopup
 * then hands over the callback whose calls the tests record. For the server list, ServerList first
 * refills the shared dictionary of the backend manager, because the popup draws its rows from
 * there. The last pick is kept in Prefs, so each server test sets or deletes that key before
 * opening the popup.
 */
namespace Game.Tests.Social;

/// <summary>The language popup and the server list, made from their templates on a running game scene.</summary>
public sealed class AccountListPopupTests
{
    private static T Create<T>(NormalStageFixture f, string strPath) where T : Component
    {
        // The templates must be registered before CreateUI looks one up by its path. The result is
        // taken as non-null, so a missing template shows up as a failure in the test that asked
        // for it.
        G_TitleTemplates.EnsureRegistered();
        return G_UIBase.CreateUI<T>(strPath, f.Battle.Scene.m_vNormalModeUI!.gameObject)!;
    }

    [Fact]
    public void The_seven_language_buttons_store_their_values_and_the_popup_stays_open()
    {
        using var f = new NormalStageFixture();
        var popup = Create<G_UILanguagePopup>(f, G_Constant.m_strUILanguagePopup);
        int closes = 0;
        popup.ResetPopup(() => closes++);
        var stored = new List<int>();
        foreach (var name in new[] { "BtnSelectLang_ENG", "BtnSelectLang_DE", "BtnSelectLang_IDN", "BtnSelectLang_JPN", "BtnSelectLang_KOR",
                     "BtnSelectLang_CHINA_Simplified", "BtnSelectLang_CHINA_Traditional" })
        {
            f.Battle.Host.Click(name);
            stored.Add(Prefs.GetInt(G_Constant.m_StrSAVE_KEY_Language));
            // One click must change both places: the value kept in Prefs and the language of the
            // running player.
            Assert.Equal(stored[^1], (int)f.Users.a_eLanguage);
        }
        Assert.Equal(new[] { 10, 15, 20, 22, 23, 40, 41 }, stored);
        // Seven choices in a row leave the popup open without calling the callback; only the close
        // button does that, once.
        Assert.False(popup.IsDestroyed);
        Assert.Equal(0, closes);
        f.Battle.Host.Click("BtnClose");
        Assert.Equal(1, closes);
    }

    /// <summary>
    /// Opens the list on three known servers. bFirst marks the first choice of a server, and
    /// vOnClose receives the number of the picked server, or that of None.
    /// </summary>
    private static G_UIServerListPopup ServerList(NormalStageFixture f, bool bFirst, Action<int> vOnClose)
    {
        // The dictionary belongs to a shared instance, so it is emptied first; leftover servers
        // would add rows.
        var servers = G_QorBackendMGR.a_instance.m_dicServerList;
        servers.Clear();
        // The reply's order, which is not the order of the indexes.
        servers[GT_ServerList.JP] = new G_ServerDataClass { a_strServerName = "JP", a_bAvailable = false };
        servers[GT_ServerList.KR2] = new G_ServerDataClass { a_strServerName = "KR2", a_bAvailable = true };
        servers[GT_ServerList.Global] = new G_ServerDataClass { a_strServerName = "Global", a_bAvailable = true };
        var popup = Create<G_UIServerListPopup>(f, G_Constant.m_strUIServerListPopup);
        popup.ResetPopup(bFirst, vOnClose);
        return popup;
    }

    [Fact]
    public void The_server_list_keeps_the_reply_order_never_shows_KR2_and_lists_a_server_in_maintenance_as_selectable()
    {
        using var f = new NormalStageFixture();
        Prefs.DeleteKey(G_Constant.m_strSAVE_KEY_SelectServerInfo);
        var picked = new List<int>();
        var popup = ServerList(f, true, picked.Add);
        // JP comes first because it was added first, and KR2 is left out although it is marked
        // available.
        Assert.Equal(new[] { GT_ServerList.JP, GT_ServerList.Global }, popup.a_vListed);
        Assert.Null(GameObject.Find("BtnServer_KR2"));
        Assert.Equal("friend_status_dnd", TitleSprite("BtnServer_JP"));
        Assert.Equal("friend_status_online", TitleSprite("BtnServer_Global"));
        // Without a last pick no row carries its label.
        Assert.Null(GameObject.Find("UserInfoLabel"));

        // The first choice: no close button, and its handler waits for a pick.
        Assert.False(popup.m_vCloseButton!.activeSelf);
        // The hidden button cannot be clicked, so its handler is called directly; it must not
        // report a pick.
        popup.OnBtnClose();
        Assert.Empty(picked);
        // JP is the server marked unavailable, yet clicking its row still reports it.
        f.Battle.Host.Click("BtnServer_JP");
        Assert.Equal(new[] { (int)GT_ServerList.JP }, picked);
    }

    private static string TitleSprite(string strRow) =>
        UIDriver.Find(strRow).transform.Find("ServerStatus")!.GetComponent<Engine.UI.UISprite>()!.spriteName;

    [Fact]
    public void A_later_change_marks_the_last_pick_with_its_date_and_closes_with_nothing_picked()
    {
        using var f = new NormalStageFixture();
        // The kept text is the server's number, an underscore and the time of the pick. The 0
        // leads to the Global row, whose label shows the rest.
        Prefs.SetString(G_Constant.m_strSAVE_KEY_SelectServerInfo, "0_12/18/2026 11:05:08");
        var picked = new List<int>();
        var popup = ServerList(f, false, picked.Add);
        Assert.True(popup.m_vCloseButton!.activeSelf);
        var mark = UIDriver.Find("BtnServer_Global").transform.Find("UserInfoLabel")!.GetComponent<Engine.UI.UILabel>()!;
        Assert.Equal("12/18/2026 11:05:08", mark.text);
        Assert.Null(UIDriver.Find("BtnServer_JP").transform.Find("UserInfoLabel"));
        popup.OnBtnClose();
        // Closing without a choice still calls back, with None, so the caller can tell it from a
        // pick.
        Assert.Equal(new[] { (int)GT_ServerList.None }, picked);
    }
}
