/*
 * Runs the developer test screen against a web server on loopback, and drives the test scene
 * object through additive map loads. InitializeAsync starts the server and publishes its address
 * and token through the static G_DevToolSettings, and DisposeAsync blanks both again so that
 * nothing leaks into later tests. Each screen step is a coroutine: Run starts it, steps the
 * headless host until it is done and returns the text left on the label. The map test needs no
 * server, since it registers tiny scenes by name and pumps the host until the load flag drops.
 */
using Game.DevTools;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Servers.Tests.devtools;

/// <summary>The backend test screen against a developer test server on loopback, and the test scene object.</summary>
public sealed class DeveloperScreensTests : IAsyncLifetime
{
    private WebApplication _app = null!;
    /// <summary>
    /// Holds the auth-token header of the latest /auth request, so a test can check what was really
    /// sent and not only what the label says.
    /// </summary>
    private string _authSeen = "";

    public async ValueTask InitializeAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        // Port 0 lets the system pick a free port, so the real address is known only after
        // StartAsync, and the settings below must be filled after it.
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        _app = builder.Build();
        _app.MapGet("/users/1", () => Results.Json(new JsonObject { ["id"] = 1, ["userName"] = "tester", ["level"] = 42 }));
        _app.MapGet("/users/1/items", () => Results.Json(new JsonObject { ["items"] = new JsonArray("sword", "stamina potion") }));
        _app.MapPost("/users/1/items", async (HttpContext c) =>
        {
            var body = await JsonNode.ParseAsync(c.Request.Body);
            // Success needs both the right item name and the JSON content type, so the "added"
            // reply on the label proves both.
            return body?["itemName"]?.GetValue<string>() == "stamina potion" && c.Request.ContentType == "application/json"
                ? Results.Text("{\"added\":true}", "application/json")
                : Results.Text("bad item", statusCode: 400);
        });
        _app.MapGet("/auth", (HttpContext c) =>
        {
            _authSeen = c.Request.Headers["auth-token"].ToString();
            return _authSeen == "dev-token" ? Results.Json(new JsonObject { ["status"] = 7 }) : Results.Text("denied", statusCode: 401);
        });
        await _app.StartAsync();
        G_DevToolSettings.m_strTestServer = _app.Urls.First().TrimEnd('/');
        G_DevToolSettings.m_strTestToken = "dev-token";
    }

    public async ValueTask DisposeAsync()
    {
        G_DevToolSettings.m_strTestServer = "";
        G_DevToolSettings.m_strTestToken = "";
        await _app.DisposeAsync();
    }

    private static (G_UIBackendTest Screen, UILabel Label) NewScreen()
    {
        var go = new GameObject("BackendTest");
        var screen = go.AddComponent<G_UIBackendTest>();
        screen.m_vResultLabel = UIFactory.Label(go.transform, "ResultLabel", "", 0, 0, 20);
        return (screen, screen.m_vResultLabel);
    }

    /// <summary>
    /// Clears the label first so that text from an earlier step cannot pass for this one. The short
    /// sleep gives the server's threads time to answer between host steps. After ten seconds the
    /// loop gives up, and the caller's assertion fails on the text instead of hanging.
    /// </summary>
    private static string Run(System.Collections.IEnumerator routine, G_UIBackendTest screen, UILabel label, Engine.Hosting.HeadlessHost host)
    {
        label.text = "";
        var r = screen.StartCoroutine(routine);
        var until = DateTime.UtcNow.AddSeconds(10);
        while (r is { IsDone: false } && DateTime.UtcNow < until)
        {
            Thread.Sleep(1);
            host.Step(0);
        }
        return label.text;
    }

    [Fact]
    public void The_four_steps_time_their_requests_and_report_replies_and_errors_on_the_label()
    {
        using var host = PlayerDataHost.Create();
        PlayerDataHost.CreateGameSceneCtrl();
        var (screen, label) = NewScreen();

        Assert.Matches(@"^ID : 1, User Name : tester, Level : 42\nElapse Time : \d+ms$", Run(screen.ProcessStep1(), screen, label, host));
        // The index is zero-based: items[1] is the second of the two items the server returns.
        Assert.Matches(@"^items\[1\] : stamina potion\nElapse Time : \d+ms$", Run(screen.ProcessStep2(), screen, label, host));
        Assert.Matches("^\\{\"added\":true\\}\nElapse Time : \\d+ms$", Run(screen.ProcessStep3(), screen, label, host));
        Assert.Matches(@"^Auth Status : 7\nElapse Time : \d+ms$", Run(screen.ProcessStep4(), screen, label, host));
        Assert.Equal("dev-token", _authSeen);
        Assert.NotEqual(DateTime.MinValue, screen.m_vElapseTime);
        // After four finished requests no network wait may be left on the scene controller.
        Assert.False(G_GameMGR.a_instance.a_vGameSceneCtrl!.CheckNetworkWait());

        // The same screen is used again, so the step has to pick up the changed token when it
        // runs. The error text carries no elapsed time line.
        G_DevToolSettings.m_strTestToken = "wrong";
        Assert.Equal("HTTP/1.1 401, denied", Run(screen.ProcessStep4(), screen, label, host));
        // Relies on nothing listening on port 1 of this machine, so the connection itself fails.
        G_DevToolSettings.m_strTestServer = "http://127.0.0.1:1";
        Assert.Equal("Cannot connect to destination host", Run(screen.ProcessStep1(), screen, label, host));
    }

    [Fact]
    public void The_developer_server_and_token_are_read_from_the_local_settings_file_when_not_set()
    {
        using var folder = new TempDataFolder();
        using var host = PlayerDataHost.Create(dataDirectory: folder.Path);
        G_DevToolSettings.m_strTestServer = "";
        G_DevToolSettings.m_strTestToken = "";
        File.WriteAllText(Path.Combine(folder.Path, G_DevToolSettings.m_strFileName), "{\"testServer\":\"http://127.0.0.1:9/\",\"testToken\":\"local\"}");
        // The trailing slash in the file is trimmed, so paths can be appended to the address
        // directly.
        Assert.Equal(("http://127.0.0.1:9", "local"), (G_DevToolSettings.TestServer(), G_DevToolSettings.TestToken()));
        // An unreadable file gives an empty server address, and the address read a moment ago is
        // not kept.
        File.WriteAllText(Path.Combine(folder.Path, G_DevToolSettings.m_strFileName), "{ not json");
        Assert.Equal("", G_DevToolSettings.TestServer());
    }
}

public sealed class TestSceneObjectTests
{
    [Fact]
    public void A_map_button_loads_its_test_map_additively_and_the_next_one_replaces_it()
    {
        using var host = PlayerDataHost.Create();
        SceneManager.Register("map_test_3", _ => new GameObject("Map3"));
        SceneManager.Register("map_test_4", _ => new GameObject("Map4"));
        var test = new GameObject("Test").AddComponent<G_Test>();
        test.m_vMapSceneStateLabel = UIFactory.Label(test.transform, "State", "", 0, 0, 20);

        // The name of the passed object selects the scene: "3" loads map_test_3.
        test.LoadMap(new GameObject("3"));
        Assert.Equal("Loading ... ", test.m_vMapSceneStateLabel.text);
        Assert.True(host.RunUntil(() => !test.m_bLoadRequsetState, 120));
        Assert.Equal("Load Complete !", test.m_vMapSceneStateLabel.text);
        Assert.NotNull(SceneManager.GetSceneByName("map_test_3"));

        test.LoadMap(new GameObject("4"));
        // This call comes while map 4 is still loading and is ignored, which is why map 4 is the
        // last scene recorded below.
        test.LoadMap(new GameObject("5"));
        Assert.True(host.RunUntil(() => !test.m_bLoadRequsetState, 120));
        Assert.Equal("map_test_4", test.m_strLastAddtiveMapScene);
        Assert.NotNull(SceneManager.GetSceneByName("map_test_4"));
        Assert.Null(SceneManager.GetSceneByName("map_test_3"));
    }
}
