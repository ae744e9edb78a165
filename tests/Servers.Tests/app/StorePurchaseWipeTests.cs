/*
 * Plays a purchase into its pending state, then wipes the device or fills the wallet and checks
 * where the purchase ends up. Sessions opened with w.Open on one TempDataFolder share its disk, so
 * a later one starts from what an earlier one left, while w and its counters span them. A pending
 * purchase sits either in the mark that Local shows or under the account's kept key, so the tests
 * look at both, and at w.ReadBacks, to tell settled from kept. The last test has no wipe: there
 * the grant itself has to wait.
 */
using static Servers.Tests.app.StorePurchaseWorld;

namespace Servers.Tests.app;

/// <summary>
/// What each wipe of the device does with a store purchase the server recorded but whose answer never came: read
/// back and granted while its account is still signed in, kept for that account otherwise, dropped with an account
/// that is gone.
/// </summary>
public sealed class StorePurchaseWipeTests
{
    /// <summary>
    /// Goes through a_instance at each use, so the same property serves whichever session is open,
    /// before and after a wipe.
    /// </summary>
    private static G_UserLocalData Local => G_UserDataMGR.a_instance.a_vUserLocalData;

    /// <summary>
    /// The options' log-out happens inside the first session. The other two paths act on the title,
    /// so they leave the mark pending there and do their wipe in a second start on the same folder.
    /// </summary>
    [Theory]
    [InlineData("service", "the title's log-out")]
    [InlineData("own", "the title's log-out")]
    [InlineData("service", "the options' log-out")]
    [InlineData("own", "the options' log-out")]
    [InlineData("own", "the server change")]
    public async Task A_wipe_while_its_account_is_signed_in_grants_the_purchase_first_and_saves_it_to_the_server(string strServer, string strPath)
    {
        await using var w = await Start(strServer);
        using var folder = new TempDataFolder();
        // The server list is a choice of devices outside Korea.
        bool change = strPath == "the server change";
        var language = change ? SystemLanguage.English : SystemLanguage.Korean;
        string alice;
        int before;
        using (var s = w.Open(folder, language))
        {
            if (change) ChooseServer(s, GT_ServerList.US);
            w.SignUp(s, "alice01", "Alice", bChooseTab: !change);
            Enter(s);
            alice = SignedIn();
            before = Ruby();
            w.Pend(s);
            // Ahead of a new device's empty copy, so that device takes the server's rows.
            if (strPath is not ("the title's log-out" or "the server change")) LevelUp();
            // Taken after Pend, so only a read-back made by the log-out itself can raise the
            // count.
            int readBacks = w.ReadBacks;
            switch (strPath)
            {
                case "the options' log-out":
                    LogOutFromOptions(s);
                    break;
            }
            if (strPath is not ("the title's log-out" or "the server change"))
            {
                Assert.True(w.ReadBacks > readBacks, "not read back");
                Assert.Equal("", Local.a_strLastPurchaseID);
                // An empty mark alone would also fit a purchase that was moved under the kept key;
                // only with that key absent too is it settled rather than kept.
                Assert.False(Prefs.HasKey(w.KeptKey(alice)));
            }
        }
        if (strPath == "the title's log-out")
        {
            using var s = w.Open(folder);
            SilentStart(s);
            LevelUp();
            w.LogOutAtTheTitle(s);
            Assert.Equal("", Local.a_strLastPurchaseID);
            Assert.False(Prefs.HasKey(w.KeptKey(alice)));
        }
        if (change)
        {
            // The language is passed again because the server button is needed in this session as
            // well.
            using var s = w.Open(folder, language);
            SilentStart(s);
            LevelUp();
            // Counted from after the silent start, so a read-back during sign-in cannot pass for
            // the one the server change must make.
            int readBacks = w.ReadBacks;
            s.Host.Click("BtnServer");
            s.Host.ClickUnder(s.Loading!.m_vServerListPopup!.gameObject, "BtnServer_JP");
            // On the new server the sign-in makes a new player there.
            Assert.True(RealTime(s, () => s.Loading!.m_vNicknamePopup is not null), "Stuck at: " + s.Status);
            Assert.True(w.ReadBacks > readBacks, "not read back");
            Assert.Equal("", Local.a_strLastPurchaseID);
            // The key is spelled out with the US server, where the purchase was made, because the
            // device has moved to JP by now.
            Assert.False(Prefs.HasKey(G_UserDataMGR.KeptPurchaseKey(w.Connection, GT_ServerList.US, alice)));
        }
        // Checked on the server since the wipe has emptied the device. The exact sum catches both
        // a lost grant and a double one: one pack above the starting amount, not two.
        Assert.Equal(before + RubyPackRubies, w.RubiesOnTheServer("alice01", change ? GT_ServerList.US : null));
    }

    /// <summary>
    /// None of these paths may ask the store: the read-back count has to stay level while the
    /// purchase id survives, under the account's own key or, after the forbidden-row box, possibly
    /// still in the mark.
    /// </summary>
    [Theory]
    [InlineData("the backend switch")]
    [InlineData("the language guard")]
    [InlineData("the forbidden-row box")]
    public async Task A_wipe_that_cannot_settle_the_purchase_keeps_it_for_its_account_alone(string strPath)
    {
        await using var w = await Start("service");
        using var folder = new TempDataFolder();
        string alice, id;
        using (var s = w.Open(folder))
        {
            w.SignUp(s, "alice01", "Alice");
            Enter(s);
            alice = SignedIn();
            id = w.Pend(s);
            if (strPath == "the forbidden-row box")
            {
                // Uploads stop with the box, so a grant now could not be saved: the log-out that follows leaves the
                // mark on the device (its final save sent nothing, so the data stays until someone confirms the wipe).
                int asked = w.ReadBacks;
                Time.timeScale = 0f;
                G_BackendMGR.a_instance.CheckErrorStatus(ServiceSdk.ServiceResult.Failure("403", "ForbiddenException", "This row belongs to another player"));
                s.Host.ClickUnder(Boxes().Single().gameObject, "BtnConfirm");
                Assert.True(RealTime(s, () => Application.isQuitting), "the log-out did not end");
                Assert.Equal(asked, w.ReadBacks);
                // Either place counts as kept, the mark first and then the kept key; with the id
                // in neither, the result is an empty text and the comparison fails.
                string kept = Local.a_strLastPurchaseID.Length > 0 ? Local.a_strLastPurchaseID : G_UserDataMGR.ReadKeptPurchase(w.KeptKey(alice))?.m_strPurchaseID ?? "";
                Assert.Equal(id, kept);
                return;
            }
            // The request has to be on disk before this session ends, because the next start reads
            // it and stops at the server selection.
            if (strPath == "the backend switch") G_UserDataMGR.a_instance.SaveUserReconnectionRequest(true);
            Prefs.Save();
        }
        using (var s = w.Open(folder, strPath == "the language guard" ? SystemLanguage.English : SystemLanguage.Korean))
        {
            int readBacks = w.ReadBacks;
            switch (strPath)
            {
                case "the backend switch":
                    Assert.True(s.Host.RunUntil(() => s.Status == "Select server...", 3000), "Stuck at: " + s.Status);
                    s.Host.Click("BtnTab2");
                    s.Host.Click("BtnSelectBackend");
                    s.Host.ClickUnder(TitleDriver.Box(s.Loading!)!.gameObject, "BtnConfirm");
                    break;
                default:
                    Assert.True(s.Host.RunUntil(() => s.Loading!.a_listKickoutPopups.Count > 0, 3000), "Stuck at: " + s.Status);
                    break;
            }
            Assert.Equal(readBacks, w.ReadBacks);
            Assert.Equal("", Local.a_strLastPurchaseID);
            // The id must have moved, not vanished: the mark is empty, yet the kept key still
            // yields the same purchase.
            Assert.Equal(id, G_UserDataMGR.ReadKeptPurchase(w.KeptKey(alice))?.m_strPurchaseID);
        }
    }

    /// <summary>
    /// The store is made to fail, so the purchase cannot be settled. A log-out would then keep it
    /// under the account's key, but a deletion must leave neither mark nor key.
    /// </summary>
    [Theory]
    [InlineData("own", "the withdrawal")]
    [InlineData("service", "the guest deletion")]
    [InlineData("own", "the guest deletion")]
    public async Task An_account_deletion_asks_the_store_first_and_drops_what_it_cannot_settle_with_the_account(string strServer, string strPath)
    {
        await using var w = await Start(strServer);
        using var folder = new TempDataFolder();
        string account;
        using (var s = w.Open(folder, bAutoGuest: strPath == "the guest deletion"))
        {
            if (strPath == "the guest deletion") w.SignUpAsGuest(s);
            else w.SignUp(s, "alice01", "Alice");
            Enter(s);
            account = SignedIn();
            w.Pend(s);
            // Set on w, not on the session, so it still holds in the second start that the guest
            // deletion uses. Failed attempts count in ReadBacks too, which is how the test sees
            // that the store was asked.
            w.FailReadBack(true);
            int readBacks = w.ReadBacks;
            if (strPath == "the withdrawal")
            {
                var hub = s.Game!.m_vNormalModeUI!;
                hub.OnBtnShowOption();
                s.Host.ClickUnder(hub.a_vOptionPopup!.gameObject, "BtnWithrowAccount");
                s.Host.ClickUnder(Boxes().Single().gameObject, "BtnConfirm");
                // The completion box marks the end of the withdrawal; checking the mark earlier
                // could catch it half done.
                Assert.True(RealTime(s, () => Boxes().Any(b => b.m_vDescLabel?.text == G_Text.Get("text_key_wirthrow_account_complete_global"))), "the withdrawal did not end");
                Assert.True(w.ReadBacks > readBacks, "not read back");
                Assert.Equal("", Local.a_strLastPurchaseID);
                Assert.False(Prefs.HasKey(w.KeptKey(account)));
                return;
            }
        }
        using (var s = w.Open(folder))
        {
            SilentStart(s);
            int readBacks = w.ReadBacks;
            s.Host.Click("BtnDeleteGuest");
            s.Host.ClickUnder(TitleDriver.Box(s.Loading!)!.gameObject, "BtnConfirm");
            Assert.True(RealTime(s, () => s.Loading!.m_vNewAccountGroup!.activeInHierarchy), "Stuck at: " + s.Status);
            Assert.True(w.ReadBacks > readBacks, "not read back");
            Assert.Equal("", Local.a_strLastPurchaseID);
            Assert.False(Prefs.HasKey(w.KeptKey(account)));
        }
    }

    /// <summary>
    /// The room left in the wallet drives the test: 100 rubies when the store's box opens, 30 when
    /// it is confirmed, which is too little for the pack, and 1030 at the next start, where the
    /// grant goes through.
    /// </summary>
    [Theory]
    [InlineData("service")]
    [InlineData("own")]
    public async Task A_paid_purchase_the_wallet_cannot_hold_blocks_the_next_with_its_box_and_is_granted_at_a_later_start_once_it_fits(string strServer)
    {
        await using var w = await Start(strServer);
        using var folder = new TempDataFolder();
        var wallet = () => G_UserDataMGR.a_instance.a_vUserCurrencyData;
        // UpdateCurrency takes a change, not a total, so the difference is passed: going from
        // int.MaxValue - 30 to int.MaxValue - 1030 sends -1000.
        void SetRuby(int iAmount) => wallet().UpdateCurrency(GT_CurrencyType.Ruby, iAmount - Ruby(), null, true);
        bool WalletFullBox() => Boxes().Any(b => b.m_vDescLabel?.text == G_Text.Get(G_ShopPurchase.m_strWalletFullKey));
        using (var s = w.Open(folder))
        {
            w.SignUp(s, "alice01", "Alice");
            Enter(s);
            SetRuby(int.MaxValue - 100);
            G_ShopPurchase.a_vStore = new G_StoreSandbox();
            Assert.True(G_ShopPurchase.PayInStore(Product(RubyPack), 1, null));
            string id = Local.a_strLastPurchaseID;
            // Rubies come in while the player looks at the store's box.
            SetRuby(int.MaxValue - 30);
            var box = EngineObject.FindObjectsOfType<G_UIPopupStoreTestPurchase>().Single(b => !b.IsDestroyed);
            s.Host.ClickUnder(box.gameObject, "BtnConfirm");
            Assert.True(RealTime(s, WalletFullBox), "no box");
            Assert.Equal(int.MaxValue - 30, Ruby());
            // Loaded afresh instead of read from Local, to show that the stored copy still holds
            // the mark after the refused grant.
            Assert.Equal(id, G_UserDataMGR.a_instance.LoadUserLocalData().a_strLastPurchaseID);

            // The next purchase reads the kept one back, finds it still too large, and is refused with the same box.
            foreach (var open in Boxes()) s.Host.ClickUnder(open.gameObject, "BtnConfirm");
            int posts = w.PurchasePosts;
            // True here does not mean the purchase went ahead: the refusal comes later, as the
            // box. The earlier boxes were closed first so that the wait below can only find a new
            // one.
            Assert.True(G_ShopPurchase.PayInStore(Product(RubyPack), 1, null));
            Assert.True(RealTime(s, WalletFullBox), "no box the second time");
            Assert.Equal(posts, w.PurchasePosts);
            Assert.DoesNotContain(EngineObject.FindObjectsOfType<G_UIPopupStoreTestPurchase>(), b => !b.IsDestroyed);
            Assert.Equal(id, Local.a_strLastPurchaseID);

            // Spent down, the wallet has room again by the next start.
            SetRuby(int.MaxValue - 1030);
            // Puts the lowered wallet on disk together with the mark, which is what the next start
            // needs to grant the pack.
            Prefs.Save();
        }
        using (var s = w.Open(folder))
        {
            SilentStart(s);
            Enter(s);
            Assert.True(RealTime(s, () => Ruby() == int.MaxValue - 1030 + RubyPackRubies), "rubies: " + Ruby());
            Assert.False(WalletFullBox());
            Assert.Equal("", Local.a_strLastPurchaseID);
        }
    }
}
