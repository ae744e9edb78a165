/*
 * Builds the shop world the commerce tests run in and gives them short ways to read and change it.
 * The constructor writes the design tables, loads them, starts the player, builds the scene and
 * installs a sandbox store, in that order, since each stage uses the one before. The static row
 * builders make the JSON for the constructor's arguments, and Cell and OpenDetail then lead from a
 * product row to a cell and its popup. Player, scene and store sit in process-wide statics, so
 * only one scope may be alive at a time, and it must be disposed.
 */
using TableBuilder;

namespace Game.Tests.UI.Commerce;

/// <summary>
/// A started player with only the shop, reward, item, card, costume, summon and event rows a test gives (and the real
/// texts), on the game scene with its popups, toasts and message boxes, and a normal-stage HUD to open popups on.
/// </summary>
internal sealed class ShopScope : IDisposable
{
    /// <summary>
    /// Reward ids present in every scope: 10 gives 1000 gold and 11 gives 300 rubies per unit. A
    /// test's own reward rows must use other reward ids, and row ids other than 1 and 2.
    /// </summary>
    public const int GoldReward = 10;
    public const int RubyReward = 11;

    private const string Currencies = """
        [{"ID":1,"NAME_TEXT_ID":"gold","DESC_TEXT_ID":"d","ICON_SPRITE":"gold","INITIAL_AMOUNT":0,"MAX_ACOUNT":0,"RIFILL_TYPE":0,"RIFILL_VALUE":0,"REFILL_AMOUNT":0,"REFILL_MAXIMUM":0,"CACHA_REWARD_ID":0},
         {"ID":2,"NAME_TEXT_ID":"ruby","DESC_TEXT_ID":"d","ICON_SPRITE":"ruby","INITIAL_AMOUNT":0,"MAX_ACOUNT":0,"RIFILL_TYPE":0,"RIFILL_VALUE":0,"REFILL_AMOUNT":0,"REFILL_MAXIMUM":0,"CACHA_REWARD_ID":0},
         {"ID":26,"NAME_TEXT_ID":"mileage","DESC_TEXT_ID":"d","ICON_SPRITE":"mileage","INITIAL_AMOUNT":0,"MAX_ACOUNT":0,"RIFILL_TYPE":0,"RIFILL_VALUE":0,"REFILL_AMOUNT":0,"REFILL_MAXIMUM":0,"CACHA_REWARD_ID":0},
         {"ID":28,"NAME_TEXT_ID":"ticket","DESC_TEXT_ID":"d","ICON_SPRITE":"ticket_1","INITIAL_AMOUNT":0,"MAX_ACOUNT":0,"RIFILL_TYPE":0,"RIFILL_VALUE":0,"REFILL_AMOUNT":0,"REFILL_MAXIMUM":0,"CACHA_REWARD_ID":0}]
        """;

    public ShopScope(string products = "[]", string rewards = "[]", string items = "[]", string summons = "[]",
        string missions = "[]", string cards = "[]", string costumes = "[]", string equipCostumes = "[]", string stages = "[]",
        string passes = "[]", string passGroups = "[]", string passSteps = "[]", string events = "[]")
    {
        PlayerDataHost.ForgetProcessState();
        Clock = new ManualWallClock(ShopMissionScope.DefaultUtcNow);
        Design = new DesignDataScope(clock: Clock);
        Design.WriteEmptyFiles("Mission", "Shop", "LocalizeText", "Reward", "Value", "Skill", "Character", "Field");
        // The copy does not overwrite, so it throws if a LocalizeText.json is already in the
        // target folder.
        File.Copy(Path.Combine(TableAssembler.FindRepositoryRoot(AppContext.BaseDirectory), "assets", "TableDatas", "LocalizeText.json"),
            Path.Combine(Design.AssetsRoot, "TableDatas", "LocalizeText.json"));
        Design.WriteFile("Mission", ("Mission", missions), ("Event", events));
        Design.WriteFile("Shop", ("Product", products), ("Summon", summons), ("Pass", passes), ("PassTapGroup", passGroups), ("PassProduct", passSteps));
        var standard = $$"""[{"ID":1,"REWARD_ID":{{GoldReward}},"RATIO_GROUP":0,"RATIO":0,"TYPE":1,"VALUE":1,"COUNT":"1000"},{"ID":2,"REWARD_ID":{{RubyReward}},"RATIO_GROUP":0,"RATIO":0,"TYPE":1,"VALUE":2,"COUNT":"300"}""";
        // The standard rows are left without a closing bracket so that a test's rows can follow.
        // Given [{A}], the first bracket is dropped and ,{A}] is appended; given exactly [], only
        // the closing bracket is added.
        var allRewards = standard + (rewards == "[]" ? "]" : "," + rewards.TrimStart()[1..]);
        Write("Reward", s => s == "Reward" ? allRewards : "[]");
        Design.WriteFile("Value", ("Currency", Currencies), ("Item", items));
        Write("Skill", s => s == "Card" ? cards : "[]");
        Write("Field", s => s == "Contents" ? stages : "[]");
        Write("Character", s => s switch { "Costume" => costumes, "EquipmentCostume" => equipCostumes, _ => "[]" });
        // Tables must all be written by now; a row added to the files later is not in the loaded
        // data.
        Assert.True(Design.LoadAll());

        Player = G_UserDataMGR.a_instance;
        Player.SaveUserBackendConnectionInfo(GT_BackendConnection.Service, false);
        Player.Init();
        // Popup stacks are static, so they are emptied before the new scene puts its own popups on
        // them.
        G_UIBase.ClearPopupStacks();
        Scene = G_SceneUIBuilder.Build<G_UIGameSceneCtrl>();
        G_GameMGR.a_instance.m_vGameSceneCtrl = Scene;
        var hud = new GameObject("NormalMode");
        hud.transform.SetParent(Scene.m_vUIRoot!.transform, false);
        Scene.m_vNormalModeUI = hud.AddComponent<G_UIFieldNormalModeCtrl>();
        // A test that needs another store must replace this one after the constructor has
        // returned.
        G_ShopPurchase.a_vStore = new G_StoreSandbox();
        Host.Step();
    }

    /// <summary>
    /// Writes a whole file by asking the rows function once for each table the client file list
    /// names, so tables a test does not care about still exist as empty lists. An unknown file name
    /// throws in First.
    /// </summary>
    private void Write(string file, Func<string, string> rows) =>
        Design.WriteFile(file, G_GlobalDataMGR.ClientFileList.First(f => f.a_strFileName == file).a_strTableNames.Select(s => (s, rows(s))));

    public ManualWallClock Clock { get; }

    public DesignDataScope Design { get; }

    public HeadlessHost Host => Design.Host;

    public G_UserDataMGR Player { get; }

    public G_UIGameSceneCtrl Scene { get; }

    public static G_BackendMGR Backend => G_BackendMGR.a_instance;

    public string LastToast => Scene.a_strLastToast;

    public G_ShopProductData Product(int id) => Design.Manager.GetData<G_ShopProductData>(GT_DataTable.Shop, id)!;

    public BigInteger Amount(GT_CurrencyType eType) => Player.a_vUserCurrencyData.GetCurrencyAmount(eType);

    /// <summary>
    /// UpdateCurrency takes a change, not a balance, so the difference is passed: going from 1000
    /// to 250 sends -750.
    /// </summary>
    public void SetAmount(GT_CurrencyType eType, BigInteger iAmount) =>
        Player.a_vUserCurrencyData.UpdateCurrency(eType, iAmount - Amount(eType), null, false);

    /// <summary>
    /// A product with no purchase record counts as 0 bought.
    /// </summary>
    public int BuyCount(int id) => (int)(Player.a_vUserShopData.GetPurchaseInfo(id)?.m_iBuyCount ?? 0);

    public int MissionValue(int id) => Player.a_vUserMissionData.GetMissionInfo(id)?.m_iValue ?? 0;

    /// <summary>A cell of the template bound to the product, as a shop list makes it.</summary>
    public G_UIShopProductItemCtrl Cell(int id, string template = G_UIShopProductItemCtrl.m_strTemplateNormal, Action? onBuyComplete = null)
    {
        var cell = G_UIBase.CreateUI<G_UIShopProductItemCtrl>(template, Scene.m_vUIRoot!.gameObject)!;
        cell.ResetCtrl(Product(id), false, 10, onBuyComplete ?? (() => { }), 1f);
        return cell;
    }

    /// <summary>Presses the cell's buy button and answers the detail popup it opened.</summary>
    public G_UIShopProductDetailPopup OpenDetail(G_UIShopProductItemCtrl cell)
    {
        // The product must still be buyable: a sold-out cell only toasts and opens no popup, and
        // the assertion below then fails.
        cell.OnBtnBuy();
        Assert.NotNull(cell.m_vDetailPopup);
        return cell.m_vDetailPopup!;
    }

    /// <summary>
    /// Destroyed boxes can still be found by the search, so they are filtered out. A box without a
    /// description label gives an empty text, which keeps the number of boxes right.
    /// </summary>
    public List<string> OpenBoxTexts() =>
        EngineObject.FindObjectsOfType<G_UIMessageBoxCtrl>().Where(b => !b.IsDestroyed).Select(b => b.m_vDescLabel?.text ?? "").ToList();

    /// <summary>
    /// Each log's parameters become one KEY=value list joined by commas in their own order, so a
    /// test comparing the whole string also fixes that order.
    /// </summary>
    public List<(string Type, string Pairs)> Logs() =>
        Backend.a_vPendingLogs.Select(l => (l.strType, string.Join(",", l.vParams.Select(p => p.Key + "=" + p.Value)))).ToList();

    /// <summary>Runs the day rollover to the next day.</summary>
    public void RunRollover()
    {
        // The day change is made by moving the last access back one day, not the clock forward,
        // and the server time fetch is set to report success. The refresh is a coroutine, so the
        // host is run until it ends, within a bound of 600.
        Player.a_vUserAccountData.m_vLastAccessTime = Backend.a_vServerTime.AddDays(-1);
        Backend.m_vServerTimeFetch = () => true;
        bool done = false;
        Backend.StartCoroutine(Wrap(Backend.CheckDailyRefresh(), () => done = true));
        Assert.True(Host.RunUntil(() => done, 600), "the rollover did not end");
    }

    private static System.Collections.IEnumerator Wrap(System.Collections.IEnumerator vRoutine, Action vDone)
    {
        // Waits for the inner routine to finish; only then is the end reported.
        yield return vRoutine;
        vDone();
    }

    /// <summary>One product row; unset columns are those of a plain ruby-priced product.</summary>
    public static string ProductJson(int id, GT_CurrencyType cost = GT_CurrencyType.Ruby, string amount = "100", int limitType = 0,
        int limitCount = 0, int reward = GoldReward, bool multiple = false, string count = "1", int mileage = 0,
        GT_ShopTabType tab = GT_ShopTabType.Normal, int reqStage = 0, int reqProduct = 0, int reqMission = 0, int reqMissionCount = 0) =>
        $$"""{"ID":{{id}},"TYPE":{{(int)tab}},"SUB_TYPE":0,"ORDER":0,"IS_GLOBAL":1,"REQ_STAGE_ID":{{reqStage}},"REQ_PRODUCT_ID":{{reqProduct}},"REQ_MISSION_ID":{{reqMission}},"REQ_MISSION_COUNT":{{reqMissionCount}},"IS_RANDOM":0,"IS_MULTIPLE":{{(multiple ? 1 : 0)}},"REWARD_ID":{{reward}},"COUNT":"{{count}}","MILEAGE_COUNT":{{mileage}},"COST_CURRENCY_TYPE":{{(int)cost}},"COST_AMOUNT":"{{amount}}","LIMIT_TYPE":{{limitType}},"LIMIT_COUNT":{{limitCount}},"NAME_KEY":"text_key_product_ruby_pack","DESC_KEY":"none","SPRITE_KEY":"ruby","START_TIME":"0","END_TIME":"0","PURCHASE_ID":"p_{{id}}"}""";

    /// <summary>
    /// Type 1 makes the value a currency id and type 2 an item id: type 1 with value 28 gives event
    /// tickets, type 2 with value 500005 gives that item.
    /// </summary>
    public static string RewardJson(int id, int reward, int type, int value, string count, int group = 0, int ratio = 0) =>
        $$"""{"ID":{{id}},"REWARD_ID":{{reward}},"RATIO_GROUP":{{group}},"RATIO":{{ratio}},"TYPE":{{type}},"VALUE":{{value}},"COUNT":"{{count}}"}""";

    /// <summary>
    /// For the costume types the value is the id of the costume row, so item 500005 with value 5
    /// needs CostumeJson(5) loaded too.
    /// </summary>
    public static string ItemJson(int id, GT_ItemType type, int value) =>
        $$"""{"ID":{{id}},"ITEM_ID":{{id}},"TYPE":{{(int)type}},"VALUE":{{value}},"NAME_TEXT_ID":"n{{id}}","DESC_TEXT_ID":"","ICON_SPRITE":"gold"}""";

    public static string CostumeJson(int id) =>
        $$"""{"ID":{{id}},"NAME_KEY":"n{{id}}","SPRITE_KEY":"costume_{{id}}","ATTACHMENT_NAME":"a","BUY_TYPE":0,"BUY_CURRENCY_TYPE":0,"BUY_COST":"0","BUY_SUB_TAB_TYPE":0,"GLOBAL_BUY_TYPE":0,"GLOBAL_BUY_CURRENCY_TYPE":0,"GLOBAL_BUY_COST":"0","GLOBAL_BUY_SUB_TAB_TYPE":0,"POTENTIAL_CURRENCY_TYPE":0,"POTENTIAL_BUY_COST":"0","HOLDINGS_TYPE":0,"HOLDINGS_VALUE":0,"POTENTIAL_TYPE":0,"POTENTIAL_MIN_1":0,"POTENTIAL_MAX_1":0,"POTENTIAL_MIN_2":0,"POTENTIAL_MAX_2":0,"POTENTIAL_MIN_3":0,"POTENTIAL_MAX_3":0,"POTENTIAL_MIN_4":0,"POTENTIAL_MAX_4":0,"POTENTIAL_MIN_5":0,"POTENTIAL_MAX_5":0}""";

    /// <summary>
    /// The sprite key is the same for every id; only the id and the name key differ between rows.
    /// </summary>
    public static string EquipCostumeJson(int id) =>
        $$"""{"ID":{{id}},"TYPE":1,"GRADE":1,"NAME_KEY":"n{{id}}","SPRITE_KEY":"ecostume_1","ATTACHMENT_NAME":"a","BUY_TYPE":0,"BUY_CURRENCY_TYPE":0,"BUY_SUB_TAB_TYPE":0,"BUY_COST":"0","GLOBAL_BUY_TYPE":0,"GLOBAL_BUY_CURRENCY_TYPE":0,"GLOBAL_BUY_SUB_TAB_TYPE":0,"GLOBAL_BUY_COST":"0","HOLDINGS_TYPE":0,"JUMPING_LEVEL":0,"INCR_STAT":0,"MAX_LEVEL":10}""";

    public static string StageJson(int id, int difficulty, int group, int level) =>
        $$"""{"ID":{{id}},"TYPE":0,"SUB_TYPE":{{difficulty}},"NAME_KEY":"w","GROUP":{{group}},"LEVEL":{{level}},"STAGE_ID":{{id}}}""";

    /// <summary>
    /// Called with no rows it gives exactly [], the form the constructor takes as no extra rewards.
    /// </summary>
    public static string Rows(params string[] rows) => "[" + string.Join(",", rows) + "]";

    public void Dispose()
    {
        // Popups are let go while the design data is still there, and the process state is
        // forgotten last, so the next scope does not start from this player.
        G_UIBase.ClearPopupStacks();
        Design.Dispose();
        PlayerDataHost.ForgetProcessState();
    }
}
