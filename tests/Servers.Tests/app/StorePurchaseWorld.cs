using OwnServer;
using Servers.Tests.OwnServer;
using Servers.Tests.service;

namespace Servers.Tests.app;

/// <summary>
/// One device of a Korean player against one of the two servers on loopback: the title's custom sign-up and
/// sign-in, entering the game, a store purchase the server records but whose answer never comes, and a switch
/// that leaves the store's read-back without an answer.
/// </summary>
internal abstract partial class StorePurchaseWorld : IAsyncDisposable
{
    /// <summary>Ruby pack 1: 60 rubies, no limit, sold on both connections.</summary>
    public const int RubyPack = 102001;
    public const int RubyPackRubies = 60;

    /// <summary>The starter package: once only, 1000 rubies (and more), sold on both connections.</summary>
    public const int StarterPackage = 100001;
    public const int StarterRubies = 1000;

    public const string Password = "correct horse";

    public abstract string Name { get; }

    /// <summary>The tab of the backend choice box that picks this server.</summary>
    protected abstract string Tab { get; }

    public abstract GT_BackendConnection Connection { get; }

    /// <summary>The own server's game server the device uses; none on the service.</summary>
    public abstract GT_ServerList Server { get; }

    /// <summary>Read-backs of a purchase by its id the server has seen.</summary>
    public abstract int ReadBacks { get; }

    /// <summary>Purchases the server has recorded.</summary>
    public abstract int PurchasePosts { get; }

    /// <summary>While set, every read-back of a purchase gets no usable answer (503).</summary>
    public abstract void FailReadBack(bool bFail);


    /// <summary>
    /// Once: when the next row write of the game reaches the server, the check runs there with its path, on the server's
    /// thread, before any route answers it. The game sends that write and waits for its answer within the step that
    /// sends it, so nothing the game does after sending it has happened yet when the check runs.
    /// </summary>
    public abstract void OnNextRowWrite(Action<string> vCheck);

    /// <summary>Asks the server to record the purchase under the id and gives nothing back to the game; the flag rises once it is recorded.</summary>
    public abstract void RecordAtTheStore(string strKey, int iCount, string strId, Action vRecorded);

    public static async Task<StorePurchaseWorld> Start(string strName) => strName == "service" ? await ServiceWorld.Create() : await OwnWorld.Create();

    public abstract ValueTask DisposeAsync();

    public ShellScope Open(TempDataFolder vFolder, SystemLanguage eLanguage = SystemLanguage.Korean, bool bAutoGuest = false) =>
        new(vFolder.Path, eLanguage, autoGuest: bAutoGuest);

    /// <summary>A first start that takes this server's tab and lets the title sign a new guest up, to "TOUCH TO START".</summary>
    public void SignUpAsGuest(ShellScope s)
    {
        Assert.True(s.Host.RunUntil(() => s.Status == "Select server...", 3000), "Stuck at: " + s.Status);
        s.Host.Click(Tab);
        s.Host.Click("BtnSelectBackend");
        Assert.True(RealTime(s, () => s.Loading!.a_bReadyToStart), "Stuck at: " + s.Status);
    }

    /// <summary>The account id the store records this device's purchases under while it is signed in.</summary>
    public static string SignedIn() => G_ShopPurchase.SignedInAccount() ?? throw new InvalidOperationException("nobody is signed in");

    /// <summary>A save run is in progress.</summary>
    public static bool SaveRunning => G_BackendMGR.a_instance.a_bSaveProtocolState;

    public static int BuyCount(int iProduct) => G_UserDataMGR.a_instance.a_vUserShopData.GetPurchaseInfo(iProduct)?.m_iBuyCount ?? 0;

    public static int Ruby() => (int)G_UserDataMGR.a_instance.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.Ruby);

    public static G_ShopProductData Product(int iID) => G_GlobalDataMGR.a_instance.GetData<G_ShopProductData>(GT_DataTable.Shop, iID)!;

    public string KeptKey(string strAccount) => G_UserDataMGR.KeptPurchaseKey(Connection, Server, strAccount);

    /// <summary>Runs frames in real time (the own server answers on other threads) until the condition holds.</summary>
    public static bool RealTime(ShellScope s, Func<bool> vCondition, double dSeconds = 20)
    {
        var until = DateTime.UtcNow.AddSeconds(dSeconds);
        while (!vCondition())
        {
            if (DateTime.UtcNow > until) return false;
            Thread.Sleep(1);
            s.Host.Step();
        }
        return true;
    }

    /// <summary>From a start nobody is signed in on: the backend tab, then the login choices.</summary>
    public void ChooseTab(ShellScope s)
    {
        Assert.True(s.Host.RunUntil(() => s.Status == "Select server...", 3000), "Stuck at: " + s.Status);
        s.Host.Click(Tab);
        s.Host.Click("BtnSelectBackend");
        Assert.True(RealTime(s, () => s.Loading!.m_vNewAccountGroup!.activeInHierarchy), "Stuck at: " + s.Status);
    }

    /// <summary>The first start of a device outside Korea on the own server: the server list, then the login choices.</summary>
    public static void ChooseServer(ShellScope s, GT_ServerList eServer)
    {
        Assert.True(RealTime(s, () => s.Loading!.m_vServerListPopup is not null), "Stuck at: " + s.Status);
        s.Host.ClickUnder(s.Loading!.m_vServerListPopup!.gameObject, "BtnServer_" + eServer);
        Assert.True(RealTime(s, () => s.Loading!.m_vNewAccountGroup!.activeInHierarchy), "Stuck at: " + s.Status);
    }

    /// <summary>A new custom account with its nickname, to "TOUCH TO START".</summary>
    public void SignUp(ShellScope s, string strID, string strNickname, bool bChooseTab = true)
    {
        if (bChooseTab) ChooseTab(s);
        var loading = s.Loading!;
        var popup = OpenCustomLogin(s, strID);
        s.Host.ClickUnder(popup, "BtnSingUp");
        Assert.True(RealTime(s, () => loading.m_vNicknamePopup is not null), "no nickname popup");
        s.Host.TypeInto(TitleDriver.Under(loading.m_vNicknamePopup!.gameObject, "Input_Nickname"), strNickname);
        s.Host.ClickUnder(loading.m_vNicknamePopup!.gameObject, "BtnConfirmNickname");
        Assert.True(RealTime(s, () => loading.a_bReadyToStart), "Stuck at: " + s.Status);
    }

    /// <summary>The custom account's sign-in on a device nobody is signed in on, to "TOUCH TO START".</summary>
    public void SignIn(ShellScope s, string strID, bool bChooseTab = true)
    {
        if (bChooseTab) ChooseTab(s);
        var popup = OpenCustomLogin(s, strID);
        s.Host.ClickUnder(popup, "BtnLogin");
        Assert.True(RealTime(s, () => s.Loading!.a_bReadyToStart), "Stuck at: " + s.Status);
    }

    /// <summary>A start whose kept sign-in takes it to "TOUCH TO START" by itself.</summary>
    public static void SilentStart(ShellScope s) => Assert.True(RealTime(s, () => s.Loading is { a_bReadyToStart: true }), "Stuck at: " + s.Status);

    private static GameObject OpenCustomLogin(ShellScope s, string strID)
    {
        Assert.True(RealTime(s, () => s.Loading!.m_vNewAccountGroup!.activeInHierarchy), "Stuck at: " + s.Status);
        // The terms were agreed on this device (a log-out's wipe forgets it).
        Prefs.SetInt(G_Constant.m_strSAVE_KEY_AgreeOfTerms, 1);
        s.Host.Click("BtnCustomLogin");
        var popup = s.Loading!.m_vAccountCreatePopup!.gameObject;
        s.Host.TypeInto(TitleDriver.Under(popup, "Input_ID"), strID);
        s.Host.TypeInto(TitleDriver.Under(popup, "Input_PW"), Password);
        return popup;
    }

    /// <summary>Touch to start, until the game runs and the first requests of the hub (the guild's) have their answer.</summary>
    public static void Enter(ShellScope s)
    {
        Assert.True(s.TouchAndEnterGame(), "the game did not start");
        Assert.True(RealTime(s, () => !s.Game!.CheckNetworkWait()), "the network wait stayed");
    }

    /// <summary>
    /// A purchase of the product the store records while its answer never reaches the game (it timed out): the
    /// device row keeps the mark, and the box that says the purchase failed is closed. Answers the purchase id.
    /// </summary>
    public string Pend(ShellScope s, int iProduct = RubyPack)
    {
        var store = new UnansweredStore(this);
        G_ShopPurchase.a_vStore = store;
        Assert.True(G_ShopPurchase.PayInStore(Product(iProduct), 1, null));
        Assert.True(RealTime(s, () => store.Recorded), "the store never recorded it");
        store.TimeOut();
        foreach (var box in Boxes()) s.Host.ClickUnder(box.gameObject, "BtnConfirm");
        Assert.Equal(0, G_ShopPurchase.a_iInFlightProductID);
        Assert.NotNull(store.PurchaseId);
        Assert.Equal(store.PurchaseId, G_UserDataMGR.a_instance.a_vUserLocalData.a_strLastPurchaseID);
        return store.PurchaseId!;
    }

    /// <summary>The game's own test store, its box confirmed: the purchase the player makes on the game scene.</summary>
    public static void BuyConfirmed(ShellScope s, int iProduct = RubyPack)
    {
        G_ShopPurchase.a_vStore = new G_StoreSandbox();
        bool? granted = null;
        Assert.True(G_ShopPurchase.PayInStore(Product(iProduct), 1, g => granted = g));
        var box = EngineObject.FindObjectsOfType<G_UIPopupStoreTestPurchase>().Single(b => !b.IsDestroyed);
        s.Host.ClickUnder(box.gameObject, "BtnConfirm");
        Assert.True(RealTime(s, () => granted is not null), "the store never answered");
        Assert.True(granted);
    }

    /// <summary>The title's log-out of the account signed in, until the login choices show again.</summary>
    public void LogOutAtTheTitle(ShellScope s)
    {
        var loading = s.Loading!;
        s.Host.Click("BtnLogOut");
        Assert.True(RealTime(s, () => loading.m_vUserInfoLabel!.text == G_UILoadingSceneCtrl.m_strUserLogout), "label: " + loading.m_vUserInfoLabel!.text);
        Assert.True(RealTime(s, () => loading.m_vNewAccountGroup!.activeInHierarchy), "Stuck at: " + s.Status);
    }

    /// <summary>
    /// The options' log-out, confirmed, until the box that asks for a restart. The battle is held meanwhile, so no
    /// kill changes a row between the final save and the wipe.
    /// </summary>
    public static void LogOutFromOptions(ShellScope s)
    {
        Time.timeScale = 0f;
        var game = s.Game!;
        var hub = game.m_vNormalModeUI!;
        hub.OnBtnShowOption();
        s.Host.ClickUnder(hub.a_vOptionPopup!.gameObject, "BtnLogout");
        s.Host.ClickUnder(Boxes().Single().gameObject, "BtnConfirm");
        Assert.True(RealTime(s, () => game.a_listKickoutPopups.Count > 0), "the log-out did not end");
    }

    /// <summary>
    /// Five account levels more, saved and flagged (not on disk yet): once uploaded, the server's copy is ahead of a
    /// device that never stored them, which then takes the server's rows at its next start.
    /// </summary>
    public static void LevelUp()
    {
        var users = G_UserDataMGR.a_instance;
        users.a_vUserAccountData.m_iAccountLevel += 5;
        users.SaveUserAccountData();
        G_BackendMGR.a_instance.FLAG_UPDATE_ACCOUNT_DB = true;
    }

    /// <summary>The account's rubies as the server has them, read by signing in on a device of its own.</summary>
    public int RubiesOnTheServer(string strID, GT_ServerList? eServer = null)
    {
        using var folder = new TempDataFolder();
        using var s = Open(folder, eServer is null ? SystemLanguage.Korean : SystemLanguage.English);
        if (eServer is { } server) ChooseServer(s, server);
        SignIn(s, strID, bChooseTab: eServer is null);
        return Ruby();
    }

    public static List<G_UIMessageBoxCtrl> Boxes() =>
        EngineObject.FindObjectsOfType<G_UIMessageBoxCtrl>().Where(b => !b.IsDestroyed && b.gameObject.activeInHierarchy).ToList();

    private sealed class UnansweredStore(StorePurchaseWorld vWorld) : IStoreSandbox
    {
        public string? PurchaseId;
        public bool Recorded;
        private Action<G_StoreAnswer>? m_vAnswer;

        public void RequestPurchase(G_ShopProductData vProduct, int iCount, string strPurchaseId, Action<G_StoreAnswer> onResult)
        {
            PurchaseId = strPurchaseId;
            m_vAnswer = onResult;
            vWorld.RecordAtTheStore(vProduct.a_strPurchaseID!, iCount, strPurchaseId, () => Recorded = true);
        }

        /// <summary>The store's answer is lost on the way: the game hears only that none came.</summary>
        public void TimeOut() => m_vAnswer?.Invoke(GT_StorePurchaseState.Unanswered);
    }

    private sealed class ServiceWorld(ServiceTestServer vServer) : StorePurchaseWorld
    {
        public static async Task<StorePurchaseWorld> Create()
        {
            var server = await ServiceTestServer.StartAsync();
            G_ServiceSettings.ResetForTests();
            G_ServiceSettings.m_vAddress = server.Address;
            G_ServiceSettings.m_vTimeout = TimeSpan.FromSeconds(5);
            G_ServiceSettings.m_fGuardBackoffSeconds = 0.05f;
            var world = new ServiceWorld(server);
            G_ServiceSettings.m_vHandler = world.m_vInOrder;
            return world;
        }

        private readonly InOrderHandler m_vInOrder = new();

        public override void OnNextRowWrite(Action<string> vCheck)
        {
            var watch = new RowWriteWatch(vCheck);
            vServer.Faults.OnArrival = request =>
            {
                int space = request.IndexOf(' ', StringComparison.Ordinal);
                watch.Arrived(request[..space], request[(space + 1)..], IsServiceRowWrite);
            };
            m_vInOrder.HoldNextRowWrite();
        }

        public override string Name => "service";
        protected override string Tab => "BtnTab1";
        public override GT_BackendConnection Connection => GT_BackendConnection.Service;
        public override GT_ServerList Server => GT_ServerList.None;
        public override int ReadBacks => vServer.Faults.Count("GET", "/v1/store/sandbox-purchases/");
        public override int PurchasePosts => vServer.Faults.Count("POST", "/v1/store/sandbox-purchases");

        public override void FailReadBack(bool bFail)
        {
            if (bFail) vServer.Faults.Add("/v1/store/sandbox-purchases/", new ServiceServer.Fault(ServiceServer.FaultKind.Status, 503, "ServiceUnavailable", "down"));
            else vServer.Faults.Clear();
        }

        public override void RecordAtTheStore(string strKey, int iCount, string strId, Action vRecorded)
        {
            Assert.True(G_BackendMGR.a_instance.a_vClient!.SandboxPurchase(strKey, iCount, strId).IsSuccess);
            vRecorded();
        }

        public override async ValueTask DisposeAsync()
        {
            G_ServiceSettings.ResetForTests();
            await vServer.DisposeAsync();
            m_vInOrder.Dispose();
        }
    }

    private sealed class OwnWorld(OwnServerHost vServer, OwnServerFaults vFaults, string strFolder) : StorePurchaseWorld
    {
        public static async Task<StorePurchaseWorld> Create()
        {
            var faults = new OwnServerFaults();
            string folder = Path.Combine(Path.GetTempPath(), "store-ownserver-" + Guid.NewGuid().ToString("N"));
            var server = await TitleOwnServer.StartAsync(folder, faults);
            return new OwnWorld(server, faults, folder);
        }

        public override string Name => "own";
        protected override string Tab => "BtnTab2";
        public override GT_BackendConnection Connection => GT_BackendConnection.Global;
        // A Korean device on the own server plays on KR2.
        public override GT_ServerList Server => GT_ServerList.KR2;
        public override int ReadBacks => Count("GET", "/store/sandbox-purchase/");
        public override int PurchasePosts => Count("POST", "/store/sandbox-purchase");

        public OwnServerFaults Faults => vFaults;

        public override void OnNextRowWrite(Action<string> vCheck)
        {
            var watch = new RowWriteWatch(vCheck);
            vFaults.OnArrival = request => watch.Arrived(request.Method, request.PathAndQuery, IsOwnRowWrite);
            if (G_QorSettings.m_vTransport is not InOrderTransport) G_QorSettings.m_vTransport = new InOrderTransport(G_QorSettings.m_vTransport);
            ((InOrderTransport)G_QorSettings.m_vTransport).HoldNextRowWrite();
        }

        private int Count(string strMethod, string strPrefix) =>
            vFaults.Requests.Count(r => r.Method == strMethod && r.PathAndQuery.StartsWith(strPrefix, StringComparison.Ordinal)
                && (strMethod != "POST" || r.PathAndQuery == strPrefix));

        public override void FailReadBack(bool bFail)
        {
            if (bFail) vFaults.Add(new OwnServerFault { PathPrefix = "/store/sandbox-purchase/", Status = 503, Body = "{}" });
            else vFaults.Clear();
        }

        public override void RecordAtTheStore(string strKey, int iCount, string strId, Action vRecorded)
        {
            var qor = G_QorBackendMGR.a_instance;
            qor.StartCoroutine(qor.SandboxPurchase(strKey, iCount, strId, (code, reply) =>
            {
                if (G_StoreSandbox.IsCompleted(code, reply)) vRecorded();
            }));
        }

        public override async ValueTask DisposeAsync()
        {
            G_QorSettings.m_bSignInEnabled = false;
            G_BackendMGR.m_vPlatformTokenProvider = static (_, _) => null;
            await vServer.DisposeAsync();
            try { Directory.Delete(strFolder, true); } catch (IOException) { }
        }
    }
}
