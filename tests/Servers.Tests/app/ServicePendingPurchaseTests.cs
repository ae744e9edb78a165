/*
 * Plays a cash purchase across several game starts that share one data folder and one loopback
 * service. The first start pays through a stub store that never calls back, so only the mark in
 * the local data remembers the purchase. Each later start signs in silently, compares that mark
 * with what the service recorded, grants or drops it, and clears the mark. Prefs.Save runs before
 * a scope ends so the next start finds the state in the folder.
 */
using Servers.Tests.service;

namespace Servers.Tests.app;

/// <summary>
/// A cash pass confirmed on the service's test store, and the game quit before the answer came: the next start
/// reads the purchase back and grants it once; a purchase the store never took is dropped.
/// </summary>
public sealed class ServicePendingPurchaseTests : IAsyncLifetime
{
    private const int GrowthPassProduct = 150001;

    private ServiceTestServer _server = null!;

    public async ValueTask InitializeAsync()
    {
        _server = await ServiceTestServer.StartAsync();
        // The settings are static, so they are reset before this server's address goes in;
        // resetting afterwards would lose the address.
        G_ServiceSettings.ResetForTests();
        G_ServiceSettings.m_vAddress = _server.Address;
        G_ServiceSettings.m_vTimeout = TimeSpan.FromSeconds(5);
        G_ServiceSettings.m_fGuardBackoffSeconds = 0.05f;
    }

    public async ValueTask DisposeAsync()
    {
        G_ServiceSettings.ResetForTests();
        await _server.DisposeAsync();
    }

    /// <summary>A store that passes the confirmed purchase on to the service (or not) and then never answers: the game quits first.</summary>
    private sealed class QuitBeforeTheAnswer(bool bReachesTheStore) : IStoreSandbox
    {
        public string? PurchaseId;

        /// <summary>
        /// Never calls onResult, which leaves the purchase pending. The id is kept first so the
        /// test can compare it with the mark; with bReachesTheStore false the service hears nothing
        /// of it.
        /// </summary>
        public void RequestPurchase(G_ShopProductData vProduct, int iCount, string strPurchaseId, Action<G_StoreAnswer> onResult)
        {
            PurchaseId = strPurchaseId;
            if (bReachesTheStore) Assert.True(G_BackendMGR.a_instance.a_vClient!.SandboxPurchase(vProduct.a_strPurchaseID!, iCount, strPurchaseId).IsSuccess);
        }
    }

    /// <summary>
    /// Only the first start has to pick a backend: the choice is kept in the folder, so later
    /// starts go straight to the sign-in.
    /// </summary>
    private static ShellScope EnterGame(TempDataFolder folder, bool bFirst)
    {
        var s = new ShellScope(folder.Path, SystemLanguage.Korean, autoGuest: true);
        if (bFirst)
        {
            Assert.True(s.Host.RunUntil(() => s.Status == "Select server...", 3000), "Stuck at: " + s.Status);
            s.Host.Click("BtnTab1");
            s.Host.Click("BtnSelectBackend");
        }
        Assert.True(s.RunToTouchToStart(), "Stuck at: " + s.Status);
        Assert.True(s.TouchAndEnterGame());
        return s;
    }

    /// <summary>
    /// A product with no purchase record counts as 0, the same as one recorded but not granted.
    /// </summary>
    private static int BuyCount() => G_UserDataMGR.a_instance.a_vUserShopData.GetPurchaseInfo(GrowthPassProduct)?.m_iBuyCount ?? 0;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pass_confirmed_before_the_game_quit_is_granted_once_at_the_next_start_and_one_never_taken_is_dropped(bool bReachedTheStore)
    {
        using var folder = new TempDataFolder();
        var store = new QuitBeforeTheAnswer(bReachedTheStore);
        using (var s = EnterGame(folder, bFirst: true))
        {
            G_ShopPurchase.a_vStore = store;
            var product = G_GlobalDataMGR.a_instance.GetData<G_ShopProductData>(GT_DataTable.Shop, GrowthPassProduct)!;
            Assert.NotNull(G_UIRenewPassShopPopup.PassOfProduct(GrowthPassProduct));
            Assert.True(G_ShopPurchase.PayInStore(product, 1, null));
            // The mark must name product and purchase before any answer comes, since it is what
            // the next start reads back.
            Assert.Equal((GrowthPassProduct, store.PurchaseId), (G_UserDataMGR.a_instance.a_vUserLocalData.a_iLastPurchaseShopID, G_UserDataMGR.a_instance.a_vUserLocalData.a_strLastPurchaseID));
            Assert.Equal(0, BuyCount());
            Prefs.Save();
        }
        using (var s = EnterGame(folder, bFirst: false))
        {
            Assert.Equal(bReachedTheStore ? 1 : 0, BuyCount());
            Assert.Equal((0, ""), (G_UserDataMGR.a_instance.a_vUserLocalData.a_iLastPurchaseShopID, G_UserDataMGR.a_instance.a_vUserLocalData.a_strLastPurchaseID));
            Prefs.Save();
        }
        // A third start shows the grant is not repeated: with the mark cleared the count stays 1,
        // where a second grant would make it 2.
        using (var s = EnterGame(folder, bFirst: false))
            Assert.Equal(bReachedTheStore ? 1 : 0, BuyCount());
    }
    [Fact]
    public void A_read_back_that_names_nothing_recorded_grants_nothing_and_drops_the_mark_so_later_purchases_go_ahead()
    {
        using var folder = new TempDataFolder();
        var store = new QuitBeforeTheAnswer(true);
        using (var s = EnterGame(folder, bFirst: true))
        {
            G_ShopPurchase.a_vStore = store;
            Assert.True(G_ShopPurchase.PayInStore(G_GlobalDataMGR.a_instance.GetData<G_ShopProductData>(GT_DataTable.Shop, GrowthPassProduct)!, 1, null));
            Prefs.Save();
        }
        // The reply says "completed" but names no product or purchase. It is added only after the
        // first start has paid, so only the read-back meets it.
        _server.Faults.Add("/v1/store/sandbox-purchases/", new ServiceServer.Fault(ServiceServer.FaultKind.Reply, Status: 200, Body: """{"state":"completed"}"""));
        using (var s = EnterGame(folder, bFirst: false))
        {
            Assert.Equal(0, BuyCount());
            Assert.Equal("", G_UserDataMGR.a_instance.a_vUserLocalData.a_strLastPurchaseID);
            Assert.Equal(1, _server.Faults.Count("GET", "/v1/store/sandbox-purchases/"));
        }
    }
}
