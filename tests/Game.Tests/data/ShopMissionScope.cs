using TableBuilder;

namespace Game.Tests.Data;

/// <summary>
/// Fixture design data for the shop, event and mission tables, loaded through the real manager, and a started
/// player on an in-memory store with the game scene, its account bar and its normal-stage HUD. The clock is a
/// manual wall clock in UTC, so a design date "2026-12-01 00:00" is 09:00 on the server clock.
/// </summary>
internal sealed class ShopMissionScope : IDisposable
{
    public static readonly DateTime DefaultUtcNow = new(2026, 12, 20, 3, 0, 0, DateTimeKind.Utc);

    public ShopMissionScope(string missions = "[]", string events = "[]", string products = "[]",
        string rewards = "[]", string items = "[]", DateTime? utcNow = null,
        GT_BackendConnection connection = GT_BackendConnection.Service, string stages = "[]", string currencies = "[]")
    {
        PlayerDataHost.ForgetProcessState();
        Clock = new ManualWallClock(utcNow ?? DefaultUtcNow);
        Design = new DesignDataScope(clock: Clock);
        Design.WriteEmptyFiles("Mission", "Shop", "LocalizeText");
        if (stages != "[]")
            Design.WriteFile("Field", ("Data", "[]"), ("Contents", stages), ("Reward", "[]"), ("BountyHunt", "[]"));
        // The real texts, so that messages read as the player reads them.
        File.Copy(Path.Combine(TableAssembler.FindRepositoryRoot(AppContext.BaseDirectory), "assets", "TableDatas", "LocalizeText.json"),
            Path.Combine(Design.AssetsRoot, "TableDatas", "LocalizeText.json"));
        Design.WriteFile("Mission", ("Mission", missions), ("Event", events));
        Design.WriteFile("Shop", ("Product", products), ("Summon", "[]"), ("Pass", "[]"), ("PassTapGroup", "[]"), ("PassProduct", "[]"));
        if (rewards != "[]" || items != "[]" || currencies != "[]")
        {
            Design.WriteFile("Reward", G_GlobalDataMGR.ClientFileList.First(f => f.a_strFileName == "Reward").a_strTableNames
                .Select(s => (s, s == "Reward" ? rewards : "[]")));
            Design.WriteFile("Value", ("Currency", currencies), ("Item", items));
        }
        Assert.True(Design.LoadAll());

        Player = G_UserDataMGR.a_instance;
        Player.SaveUserBackendConnectionInfo(connection, false);
        Player.Init();
        Scene = PlayerDataHost.CreateGameSceneCtrl();
        Scene.m_vAccountSystemUI = new GameObject("AccountSystem").AddComponent<G_UIAccountSystemCtrl>();
        Scene.m_vNormalModeUI = new GameObject("NormalMode").AddComponent<G_UIFieldNormalModeCtrl>();
    }

    public ManualWallClock Clock { get; }

    public DesignDataScope Design { get; }

    public G_UserDataMGR Player { get; }

    public G_UIGameSceneCtrl Scene { get; }

    public G_UserMissionData Mission => Player.a_vUserMissionData;

    public G_MissionData MissionRow(int id) => Design.Manager.GetData<G_MissionData>(GT_DataTable.Mission, id)!;

    public G_ShopProductData Product(int id) => Design.Manager.GetData<G_ShopProductData>(GT_DataTable.Shop, id)!;

    public G_EventData Event(int id) => Design.Manager.GetData<G_EventData>(GT_DataTable.Event, id)!;

    /// <summary>One mission row as JSON; unset columns read as 0.</summary>
    public static string MissionJson(int id, GT_MissionCategory category, GT_MissionType type, int target,
        int order = 0, int condition = 0, int req = 0, int eventId = 0, int reward = 0, int globalReward = 0, string? name = null) =>
        $$"""{"ID":{{id}},"CATEGORY":{{(int)category}},"ORDER":{{order}},"SHORTCUT_UI_TYPE":0,"SHORTCUT_UI_VALUE":0,"TYPE":{{(int)type}},"NAME_KEY":"{{name ?? "n" + id}}","CONDITION_VALUE":{{condition}},"TARGET_VALUE":{{target}},"REQ_MISSION_ID":{{req}},"EVENT_ID":{{eventId}},"REWARD_ID":{{reward}},"GLOBAL_REWARD_ID":{{globalReward}}}""";

    public static string Rows(params string[] rows) => "[" + string.Join(",", rows) + "]";

    public void Dispose()
    {
        Design.Dispose();
        PlayerDataHost.ForgetProcessState();
    }
}
