using static Servers.Tests.app.StorePurchaseWorld;

namespace Servers.Tests.app;

/// <summary>
/// A store purchase confirmed in the game's own test store: its grant and the cleared mark are on the device's disk
/// before any of its rows reaches the server, so a kill right after the grant never grants it again at a later start.
/// </summary>
public sealed class StorePurchaseGrantOrderTests
{
    private static int Rubies(int iProduct) => iProduct == RubyPack ? RubyPackRubies : StarterRubies;

    private static G_BackendMGR Backend => G_BackendMGR.a_instance;

    // The test store's box for the product, up; the purchase's mark is on disk by now.
    private static G_UIPopupStoreTestPurchase AskTheStore(int iProduct, Action<bool> vFinished)
    {
        G_ShopPurchase.a_vStore = new G_StoreSandbox();
        Assert.True(G_ShopPurchase.PayInStore(Product(iProduct), 1, vFinished));
        return EngineObject.FindObjectsOfType<G_UIPopupStoreTestPurchase>().Single(b => !b.IsDestroyed);
    }

    [Theory]
    [InlineData("service", RubyPack, false)]
    [InlineData("service", RubyPack, true)]
    [InlineData("service", StarterPackage, false)]
    [InlineData("own", RubyPack, false)]
    [InlineData("own", RubyPack, true)]
    [InlineData("own", StarterPackage, false)]
    public async Task The_first_row_of_a_grant_reaches_the_server_after_the_disk_holds_the_grant_and_no_mark(string strServer, int iProduct, bool bAccountFlagged)
    {
        await using var w = await Start(strServer);
        using var folder = new TempDataFolder();
        using var s = w.Open(folder);
        w.SignUp(s, "alice01", "Alice");
        Enter(s);
        int before = Ruby();
        // The battle is held, so only the grant starts a save run; none is running, and of all rows only the wallet
        // is flagged, as the battle's gold leaves it.
        Time.timeScale = 0f;
        Assert.True(RealTime(s, () => !SaveRunning), "a save run never ended");
        foreach (var table in G_ServiceTable.a_vUploadOrder) Backend.SetFlag(table.m_strFlagKey!, false);
        Backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
        // Past the save runs' spacing and the service's 10 s gates, so the grant's run sends what it flags.
        s.Clock.Advance(TimeSpan.FromSeconds(11));

        bool? granted = null;
        var box = AskTheStore(iProduct, g => granted = g);
        if (bAccountFlagged)
        {
            // The hero levelled while the box was up: user info and account go out before the wallet.
            LevelUp();
            Backend.FLAG_UPDATE_USER_INFO_DB = true;
        }
        string? path = null;
        DeviceDisk? seen = null;
        w.OnNextRowWrite(p =>
        {
            seen = DeviceDisk.Read(folder.Path);
            path = p;
        });
        s.Host.ClickUnder(box.gameObject, "BtnConfirm");
        Assert.True(RealTime(s, () => granted is not null && path is not null), $"granted: {granted}, row written: {path}");

        Assert.True(granted);
        Assert.Equal(before + Rubies(iProduct), Ruby());
        Assert.Equal((before + Rubies(iProduct), ""), (seen!.Rubies, seen.MarkId));
        if (iProduct == StarterPackage) Assert.Equal(1, seen.BuyCount(iProduct));
    }

    [Theory]
    [InlineData("service", RubyPack)]
    [InlineData("service", StarterPackage)]
    [InlineData("own", RubyPack)]
    [InlineData("own", StarterPackage)]
    public async Task A_kill_right_after_the_grant_leaves_one_grant_on_the_device_and_the_server_over_the_next_two_starts(string strServer, int iProduct)
    {
        await using var w = await Start(strServer);
        using var folder = new TempDataFolder();
        int expected;
        using (var s = w.Open(folder))
        {
            w.SignUp(s, "alice01", "Alice");
            Enter(s);
            expected = Ruby() + Rubies(iProduct);
            // The battle is held, so the game's once-a-second local save cannot write the disk between the grant and
            // the kill; the levels the hero would gain meanwhile are added by hand.
            Time.timeScale = 0f;
            Assert.True(RealTime(s, () => !SaveRunning), "a save run never ended");
            s.Clock.Advance(TimeSpan.FromSeconds(11));
            bool? granted = null;
            var box = AskTheStore(iProduct, g => granted = g);
            // Levels gained while the box is up go out with the grant's run: the server's copy is then ahead of a
            // disk that missed them.
            LevelUp();
            s.Host.ClickUnder(box.gameObject, "BtnConfirm");
            Assert.True(RealTime(s, () => granted is not null && !SaveRunning), "the grant's save run never ended");
            Assert.True(granted);
            Assert.Equal(expected, Ruby());
            // Killed: the scope ends without writing anything more to disk.
        }
        for (int start = 1; start <= 2; start++)
        {
            using var s = w.Open(folder);
            SilentStart(s);
            Enter(s);
            Assert.True(RealTime(s, () => G_ShopPurchase.a_iInFlightProductID == 0 && !SaveRunning), "the start never settled");
            s.Host.RunFrames(30);
            Assert.Equal((start, expected, ""), (start, Ruby(), G_UserDataMGR.a_instance.a_vUserLocalData.a_strLastPurchaseID));
            if (iProduct == StarterPackage) Assert.Equal((start, 1), (start, BuyCount(iProduct)));
            Assert.True(RealTime(s, () => !SaveRunning), "a save run never ended");
            Prefs.Save();
        }
        Assert.Equal(expected, w.RubiesOnTheServer("alice01"));
    }
}
