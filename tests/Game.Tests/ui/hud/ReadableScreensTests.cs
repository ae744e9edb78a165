namespace Game.Tests.UI.Hud;

/// <summary>
/// Every hub screen as its launcher opens it, and every page and popup inside it that the launcher's arguments
/// reach, at the two window sizes (a scale of 0.75 is 540 x 960, 0.5 is 360 x 640) and in both languages: each
/// opened with its title and its list, its labels are readable, stay in their boxes, do not run into each other
/// and are in the device's language.
/// </summary>
public sealed partial class ReadableScreensTests
{
    public static TheoryData<float, SystemLanguage> Windows => new()
    {
        { 0.5f, SystemLanguage.English },
        { 0.5f, SystemLanguage.Korean },
        { 0.75f, SystemLanguage.English },
        { 0.75f, SystemLanguage.Korean },
    };

    // Pages and popups inside the screens, opened as their launchers' arguments open them (see the opener). Each
    // shows something its screen's row and the rows before it do not: a screen's first tab or first row selected is
    // its own row (the smithy's first tab, the relic's information page), and the towers and the wing page still in
    // preparation show only their notice. The level ranking is a tab of the service connection only.
    private static readonly (string Name, int A, int B)[] m_arrayInner =
    [
        ("Growth", 1, 0), ("Growth", 2, 0), ("Growth", 3, 0), ("Growth", 3, 2), ("Growth", 3, 3), ("Growth", 4, 0), ("Growth", 5, 0),
        ("Growth", 6, 0),
        ("Equipment", 2, 0), ("Equipment", 3, 0), ("Equipment", 4, 0), ("Equipment", 7, 0), ("Equipment", 9, 0), ("Equipment", 9, 2),
        ("Equipment", 9, 3), ("Equipment", 9, 4),
        ("SkillCard", 1, 0), ("SkillCard", 2, 0), ("SkillCard", 3, 0), ("SkillCard", 4, 0), ("SkillCard", 5, 0), ("SkillCard", 6, 0),
        ("SkillCard", 7, 0),
        ("StageChange", 1, 1), ("StageChange", 1, 2), ("StageChange", 1, 3), ("StageChange", 1, 4), ("StageChange", 1, 5),
        ("StageChange", 1, 6),
        ("Dungeon", 1, 0), ("Mission", 1, 0),
        ("Shop", 1, 0), ("Shop", 2, 0), ("Shop", 4, 0), ("Shop", 5, 0), ("Shop", 6, 0), ("Shop", 7, 0), ("Shop", 8, 0), ("Shop", 9, 0),
        ("Summon", 2, 0), ("Summon", 3, 0), ("Summon", 4, 0), ("Summon", 5, 0), ("Summon", 6, 0), ("Summon", 7, 0), ("Summon", 8, 0),
        ("Summon", 1, 1), ("Summon", 1, 2),
        ("BountyDungeon", 1, 0),
        ("Jinny", 1, 0), ("Jinny", 2, 0), ("Jinny", 3, 0), ("Jinny", 4, 0),
        ("Wing", 2, 0),
        ("Badge", 2, 0), ("Badge", 3, 0), ("Badge", 0, 1), ("Badge", 0, 2), ("Badge", 0, 3), ("Badge", 0, 4),
        ("WorldBoss", 1, 0), ("WorldBoss", 1, 1), ("WorldBoss", 1, 2), ("WorldBoss", 1, 3), ("WorldBoss", 2, 0),
        ("ShopPackage", 2, 0),
        ("Relic", 57011, 1), ("Relic", 57011, 2), ("Relic", 57011, 3),
        ("Invite", 1, 0),
        ("TowerOfTest", 1, 0), ("TowerOfTest", 2, 0),
        ("Guild", 1, 0), ("Guild", 2, 0), ("Guild", 3, 0), ("Guild", 3, 1), ("Guild", 3, 2), ("Guild", 3, 3), ("Guild", 3, 4),
        ("Guild", 3, 5), ("Guild", 4, 0), ("Guild", 5, 0),
        ("Ranking", 1, 0), ("Ranking", 1, 1), ("Ranking", 2, 0), ("Ranking", 3, 0), ("Ranking", 4, 0),
        ("Option", 1, 0), ("Option", 2, 0),
        ("Smithy", 2, 1), ("Smithy", 3, 1), ("Smithy", 4, 1),
        ("OfflineReward", 600, -16),
        ("Preset", 2, 0), ("Preset", 3, 0), ("Preset", 1, 1),
    ];

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_hub_screen_is_readable(float fDisplayScale, SystemLanguage eLanguage)
    {
        using var f = Surveyed(fDisplayScale, eLanguage);
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        // A player at the screens: the stage held on its field (no new waves, so no stage change hides the hub while
        // a screen is looked at).
        f.Normal.m_fSpawnTimer = -1e9f;
        // A day of the shipped event calendar, so that the event screens have their events to show.
        G_BackendMGR.a_instance.m_vServerTime = Game.Tests.UI.Event.EventRows.Now;
        G_EventData.UpdateEventStatus();
        hub.OnUpdateDailyRefresh();
        // The account half-way to its next level: the account bar's experience caption lies on the bar's fill and on
        // its track.
        var account = f.Users.a_vUserAccountData;
        var need = G_GlobalDataMGR.a_instance.GetData<G_ExpAccountDataClass>(GT_DataTable.ExpAccount, account.m_iAccountLevel)!.a_iExp;
        account.m_strAccountExp = (need / 2).ToString(CultureInfo.InvariantCulture);
        f.Battle.Scene.m_vAccountSystemUI!.UpdateExpInfo();
        f.Battle.Run(1);
        var faults = new List<string>();
        LabelSurvey.Survey("Hub", LabelSurvey.ShownUnder(hub.transform, fDisplayScale), fDisplayScale, faults, hub.transform);
        // What each row of a screen showed: a page inside a screen that shows what an earlier row of the screen shows
        // did not open (its opener left the screen, or the page under it, as it was). A row that first gives the
        // player what its page needs reads the earlier rows again, as they show for the player now.
        var showings = new Dictionary<string, List<(int A, int B, string Showing)>>();
        foreach (var (name, a, b) in G_HubScreenOpener.m_arrayNames.Select(n => (n, 0, 0)).Concat(m_arrayInner))
        {
            if (name == "Ranking" && a == 3 && G_Object.IsGlobalConnection()) continue;
            var guild = G_GuildManager.a_instance;
            if (!showings.TryGetValue(name, out var earlier)) showings[name] = earlier = [];
            if (Prepare(name, a, b))
                for (int i = 0; i < earlier.Count; i++)
                {
                    var row = earlier[i];
                    Look(f, hub, name, row.A, row.B, fDisplayScale, (screen, labels) => row.Showing = LabelSurvey.Showing(screen, labels));
                    earlier[i] = row;
                }
            string title = Title(name, a, b);
            if (!Look(f, hub, name, a, b, fDisplayScale, (screen, labels) =>
                {
                    string showing = LabelSurvey.Showing(screen, labels);
                    if (earlier.FindIndex(e => e.Showing == showing) is >= 0 and var same)
                        faults.Add(title + " shows what " + Title(name, earlier[same].A, earlier[same].B) + " shows: its page did not open");
                    earlier.Add((a, b, showing));
                    LabelSurvey.Survey(title, labels, fDisplayScale, faults, screen);
                }))
                faults.Add(title + " did not open");
            // The shop's sample guild is for its guild tab only: the guild screens' rows read the player's own state.
            if (name == "Shop" && !ReferenceEquals(guild, G_GuildManager.a_instance))
            {
                EngineObject.Destroy(G_GuildManager.a_instance.gameObject);
                G_GuildManager.a_instance = guild;
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// A normal stage at the window's scale and in the language, whose UI orders and culls what it draws as for a
    /// window, so that "shown" means drawn; without the idle watch, no battery-save screen comes over the screens
    /// read (it is surveyed on its own).
    /// </summary>
    internal static NormalStageFixture Surveyed(float fDisplayScale, SystemLanguage eLanguage, bool bIdleWatch = false)
    {
        var f = new NormalStageFixture(eLanguage: eLanguage, fDisplayScale: fDisplayScale);
        ((Engine.Rendering.NullRenderer)f.Battle.Host.Runtime.Renderer).DrawsPixels = true;
        if (!bIdleWatch) G_UIBatterySaveSystemCtrl.m_bIdleWatch = false;
        return f;
    }

    private static string Title(string strName, int iA, int iB) => iA == 0 && iB == 0 ? strName : strName + "," + iA + "," + iB;

    /// <summary>
    /// Opens a row as its launcher's arguments do, hands the screen a player has in front of them (the screen on top
    /// of the stack, or the box it opened over itself; the field's passing notices are not part of it) and its labels
    /// to <paramref name="vRead"/> while it shows, and closes everything again. False when nothing opened.
    /// </summary>
    private static bool Look(NormalStageFixture f, G_UIFieldNormalModeCtrl vHub, string strName, int iA, int iB, float fDisplayScale,
        Action<Transform, List<LabelSurvey.Shown>> vRead)
    {
        Assert.True(G_HubScreenOpener.Open(vHub, strName, iA, iB), strName);
        // Long enough for the opening tweens to end and the screen's lists to fill.
        f.Battle.Run(1.5);
        bool opened = G_UIBase.m_vPopupList.Count > 0 && G_UIBase.m_vPopupList.Peek() is { IsDestroyed: false };
        if (opened)
        {
            var screen = LabelSurvey.TopScreen(G_UIBase.m_vPopupList.Peek().transform);
            vRead(screen, LabelSurvey.ShownUnder(screen, fDisplayScale));
        }
        for (int i = 0; i < 12 && G_UIBase.m_vPopupList.Count > 0; i++)
        {
            G_UIBase.ProcessBackKey();
            f.Battle.Run(0.2);
        }
        return opened;
    }
}
