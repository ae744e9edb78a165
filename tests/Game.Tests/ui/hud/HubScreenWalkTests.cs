namespace Game.Tests.UI.Hud;

/// <summary>
/// Every screen the hub opens, as a player meets it: on top of the hub, with a message box on top of it,
/// closed by its X and by the back key, leaving the hub as it found it.
/// </summary>
public sealed class HubScreenWalkTests
{
    // What the hub shows around the field; a screen's close brings each back as it was.
    private static readonly string[] m_arrayHubParts =
    {
        "AccountSystemUI", "CurrencySystemUI", "SkillSystemUI", "SubMenuSystemUI", "BtnAutoSkill", "BtnPreset", "Menu", "BtnMenuOpen",
        "BtnMultiAttendance", "BtnRanking",
    };

    // Screens that open nothing on a new profile (no event runs): their row checks that nothing is left behind.
    private static readonly HashSet<string> m_setOpensNothing = new(StringComparer.Ordinal) { "EventExchangeShop", "EventMission", "MultiEvent" };

    public static TheoryData<string> Screens()
    {
        var data = new TheoryData<string>();
        foreach (var name in G_HubScreenOpener.m_arrayNames) data.Add(name);
        return data;
    }

    private sealed record HubState(string Parts, int CullingMask, GT_UIContents Currency);

    private static HubState Record(NormalStageFixture f)
    {
        var parts = string.Join(",", m_arrayHubParts.Select(n => n + "=" + (GameObject.Find(n) is { activeInHierarchy: true } ? "on" : "off")));
        int mask = Engine.Effects.Camera.main?.cullingMask ?? 0;
        return new HubState(parts, mask, f.Battle.Scene.a_eCurrencyContents);
    }

    private static G_UIMessageBoxCtrl[] Boxes() =>
        EngineObject.FindObjectsOfType<G_UIMessageBoxCtrl>().Where(b => !b.IsDestroyed && b.gameObject.activeInHierarchy).ToArray();

    private static GameObject? Button(Component vRoot, string strName) =>
        vRoot.GetComponentsInChildren<UIButton>().FirstOrDefault(b => b.gameObject.Name == strName && b.gameObject.activeInHierarchy)?.gameObject;

    private static GameObject? Hit(GameObject go) => UICamera.Raycast(UIDriver.ScreenPointOf(go));

    // The screen the launcher put on top of the back-key stack, and its X.
    private static (G_UIBase Screen, GameObject Close) Opened(string strName)
    {
        var top = G_UIBase.m_vPopupList.Count > 0 ? G_UIBase.m_vPopupList.Peek() : null;
        Assert.True(top is { IsDestroyed: false } && top.gameObject.activeInHierarchy, strName + " opened no screen on the back-key stack");
        var close = Button(top!, "BtnClose") ?? Button(top!, "BtnCancel") ?? top!.GetComponentsInChildren<UIButton>().FirstOrDefault(b => b.gameObject.activeInHierarchy && b.gameObject.Name.EndsWith("Close", StringComparison.Ordinal))?.gameObject;
        Assert.True(close is not null, strName + " has no close button");
        return (top!, close!);
    }

    // Closes by the X (a screen may hold its buttons for a moment after it opens); a close that returns to the
    // screen it came from (a challenge back to the dungeon list) is followed by that screen's own X.
    private static void CloseByX(NormalStageFixture f, string strName, G_UIBase vScreen, GameObject vClose)
    {
        var host = f.Battle.Host;
        for (int i = 0; i < 300 && !vScreen.IsDestroyed && vScreen.gameObject.activeInHierarchy; i++)
        {
            if (i % 10 == 0) host.Click(vClose);
            else host.Step();
        }
        host.RunFrames(3);
        Assert.True(vScreen.IsDestroyed || !vScreen.gameObject.activeInHierarchy, strName + " stayed open after its X");
        if (G_UIBase.m_vPopupList.Count > 0)
        {
            var (back, close) = Opened(strName + " returned to");
            Assert.Same(close, Hit(close));
            CloseByX(f, strName, back, close);
        }
    }

    private static void CloseByBack(NormalStageFixture f, string strName, G_UIBase vScreen)
    {
        var host = f.Battle.Host;
        for (int i = 0; i < 300 && !vScreen.IsDestroyed && vScreen.gameObject.activeInHierarchy; i++)
        {
            if (i % 10 == 0) host.PressKey(KeyCode.Escape);
            else host.Step();
        }
        host.RunFrames(3);
        Assert.True(vScreen.IsDestroyed || !vScreen.gameObject.activeInHierarchy, strName + " stayed open after back");
        if (G_UIBase.m_vPopupList.Count > 0) CloseByBack(f, strName + " returned to", G_UIBase.m_vPopupList.Peek());
    }

    // The push notice and the battle-power notice lie where no open screen has its title or a tab row.
    private static void NoticesClearOfHeads(NormalStageFixture f, string strName)
    {
        UIRoot.RefreshNow();
        var scene = f.Battle.Scene;
        var notices = new[] { scene.m_vPushNotice!.transform.Find("NoticeBack"), scene.m_vBattlePowerChangeCtrl!.transform.Find("PowerBack") }
            .Select(t => t!.GetComponent<UIWidget>()!).ToList();
        foreach (var w in EngineObject.FindObjectsOfType<UIWidget>())
        {
            if (!w.gameObject.activeInHierarchy) continue;
            bool title = w.gameObject.Name is "TitleBar" or "TitleLabel" && w.GetComponentInParent<G_UIBase>() is { } owner && G_UIBase.m_vPopupList.Contains(owner);
            bool tab = w.gameObject.Name.StartsWith("BtnTab", StringComparison.Ordinal) || w.GetComponent<G_UITabItem>() is not null;
            if (!title && !tab) continue;
            foreach (var n in notices)
                Assert.False(Overlap(n, w), strName + ": the " + n.gameObject.Name + " lies over " + w.gameObject.Name);
        }
    }

    private static bool Overlap(UIWidget a, UIWidget b)
    {
        var p = a.worldCorners;
        var q = b.worldCorners;
        return p[0].X < q[2].X && q[0].X < p[2].X && p[0].Y < q[2].Y && q[0].Y < p[2].Y;
    }

    private static void Open(NormalStageFixture f, string strName)
    {
        Assert.True(G_HubScreenOpener.Open(f.Battle.Scene.m_vNormalModeUI!, strName, 0, 0));
        f.Battle.Host.RunFrames(3);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_screen_opens_on_top_takes_a_box_above_it_and_closes_by_x_and_by_back_leaving_the_hub_as_it_was(string strName)
    {
        using var f = new NormalStageFixture();
        var host = f.Battle.Host;
        host.RunFrames(3);
        var hub = Record(f);
        Assert.Empty(G_UIBase.m_vPopupList);

        Open(f, strName);
        if (m_setOpensNothing.Contains(strName))
        {
            Assert.Empty(G_UIBase.m_vPopupList);
            Assert.Empty(Boxes());
            Assert.Equal(hub, Record(f));
            return;
        }
        var (screen, close) = Opened(strName);
        Assert.Same(close, Hit(close));
        NoticesClearOfHeads(f, strName);

        // A box the screen asks for lies above it: its confirm is what the pointer meets.
        var box = f.Battle.Scene.CreateMessageBox(false, "Title", "Text", null, null)!;
        host.Step();
        var confirm = Button(box, "BtnConfirm")!;
        Assert.Same(confirm, Hit(confirm));
        host.Click(Button(box, "BtnIgnore")!);
        Assert.Empty(Boxes());
        Assert.Same(close, Hit(close));

        CloseByX(f, strName, screen, close);
        Assert.Empty(G_UIBase.m_vPopupList);
        Assert.Equal(hub, Record(f));

        // Back on the bare hub offers to quit; a second press does nothing while that box is open.
        host.PressKey(KeyCode.Escape);
        var quit = Assert.Single(Boxes());
        Assert.Same(quit, G_GameMGR.a_instance.m_vGameCloseMessageBox);
        host.PressKey(KeyCode.Escape);
        Assert.Same(quit, Assert.Single(Boxes()));
        var cancel = Button(quit, "BtnIgnore")!;
        Assert.Same(cancel, Hit(cancel));
        host.Click(cancel);
        Assert.Empty(Boxes());
        Assert.Null(G_GameMGR.a_instance.m_vGameCloseMessageBox);

        Open(f, strName);
        (screen, close) = Opened(strName);
        Assert.Same(close, Hit(close));
        CloseByBack(f, strName, screen);
        Assert.Empty(G_UIBase.m_vPopupList);
        Assert.Empty(Boxes());
        Assert.Equal(hub, Record(f));
    }
}
