/*
 * Runs the title against an in-process service and checks which message box opens when the service
 * tab is chosen, and what its buttons lead to. Maintenance and forced-update tests first set the
 * service's state through Operator, then start a shell, and OpenServiceTab drives it to the box.
 * The refused-row test instead signs in fully and hands a failure result to the backend manager
 * itself. The server, service settings and quitting flag are shared state, so the settings are
 * pointed at the server before each test and reset after it.
 */
using Microsoft.Extensions.DependencyInjection;
using Servers.Tests.service;
using ServiceServer;

namespace Servers.Tests.app;

/// <summary>The service's start-up boxes as the title shows them: maintenance and the forced update.</summary>
public sealed class TitleServiceBoxesTests : IAsyncLifetime
{
    private ServiceTestServer _server = null!;

    public async ValueTask InitializeAsync()
    {
        _server = await ServiceTestServer.StartAsync();
        // The reset comes first so that the address and timeout set below are the ones the test
        // runs with.
        G_ServiceSettings.ResetForTests();
        G_ServiceSettings.m_vAddress = _server.Address;
        G_ServiceSettings.m_vTimeout = TimeSpan.FromSeconds(5);
    }

    public async ValueTask DisposeAsync()
    {
        G_ServiceSettings.ResetForTests();
        await _server.DisposeAsync();
    }

    /// <summary>
    /// Asserts that the settings were accepted, so a refused change fails here and not later as a
    /// missing box. Call it before OpenServiceTab, whose click starts the exchange that reads them.
    /// </summary>
    private void Operator(JsonObject settings) =>
        Assert.True(_server.Host.Services.GetRequiredService<OperatorSettings>().Apply(settings));

    private static G_UIMessageBoxCtrl OpenServiceTab(ShellScope s)
    {
        Assert.True(s.Host.RunUntil(() => s.Status == "Select server...", 3000), "Stuck at: " + s.Status);
        s.Host.Click("BtnTab1");
        s.Host.Click("BtnSelectBackend");
        G_UIMessageBoxCtrl? box = null;
        // The condition stores the box it finds, so the caller keeps that reference and can still
        // ask whether it was destroyed after a click.
        Assert.True(s.Host.RunUntil(() => (box = TitleDriver.Box(s.Loading!)) is not null, 3000), "no box; stuck at: " + s.Status);
        s.Host.RunFrames(3);
        return box!;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Maintenance_shows_the_notice_box_whose_notice_button_opens_the_notices(int status)
    {
        Operator(new JsonObject { ["serverStatus"] = status });
        using var folder = new TempDataFolder();
        using var s = new ShellScope(folder.Path, SystemLanguage.Korean);
        var box = OpenServiceTab(s);

        Assert.False(box.m_bSingle);
        Assert.Equal(G_Text.Get("text_key_server_notice"), box.m_vTitleLabel!.text);
        Assert.Equal(G_Text.Get("text_key_server_error_offline"), box.a_vDescLabel!.text);
        Assert.Equal((G_Text.Get("text_key_backend_notice"), G_Text.Get("text_key_close")), (box.m_vConfirmLabel!.text, box.m_vIgnoreLabel!.text));

        // Confirming must swap the box for the notices without quitting; the flag is checked here
        // so that the later quit can only come from BtnClose.
        s.Host.ClickUnder(box.gameObject, "BtnConfirm");
        Assert.True(s.Host.RunUntil(() => s.Loading!.m_vNoticePopup is { IsDestroyed: false }, 600), "no notice screen");
        Assert.False(Application.isQuitting);
        Assert.True(box.IsDestroyed);

        // The maintenance notice's only way out quits.
        s.Host.ClickUnder(s.Loading!.m_vNoticePopup!, "BtnClose");
        Assert.True(Application.isQuitting);
    }

    [Fact]
    public void Closing_the_maintenance_box_quits()
    {
        Operator(new JsonObject { ["serverStatus"] = 2 });
        using var folder = new TempDataFolder();
        using var s = new ShellScope(folder.Path, SystemLanguage.Korean);
        var box = OpenServiceTab(s);
        s.Host.ClickUnder(box.gameObject, "BtnIgnore");
        Assert.True(Application.isQuitting);
    }

    [Fact]
    public void A_forced_update_shows_the_one_button_update_box_that_quits()
    {
        Operator(new JsonObject { ["latestVersion"] = "99.0.0", ["versionType"] = "2" });
        using var folder = new TempDataFolder();
        using var s = new ShellScope(folder.Path, SystemLanguage.Korean);
        var box = OpenServiceTab(s);

        Assert.True(box.m_bSingle);
        Assert.Equal(G_Text.Get("text_keydate_available"), box.a_vDescLabel!.text);
        Assert.Equal(G_Text.Get("text_key_ok"), box.m_vOkLabel!.text);
        // The single button is labelled through m_vOkLabel, yet the object to click is still
        // BtnConfirm, as in the two-button box.
        s.Host.ClickUnder(box.gameObject, "BtnConfirm");
        Assert.True(Application.isQuitting);
    }

    [Fact]
    public void A_refused_row_shows_the_forbidden_box_whose_confirmation_logs_out_and_quits()
    {
        using var folder = new TempDataFolder();
        using var s = new ShellScope(folder.Path, SystemLanguage.Korean, autoGuest: true);
        Assert.True(s.Host.RunUntil(() => s.Status == "Select server...", 3000), "Stuck at: " + s.Status);
        s.Host.Click("BtnTab1");
        s.Host.Click("BtnSelectBackend");
        Assert.True(s.RunToTouchToStart(), "Stuck at: " + s.Status);
        // Counted after sign-in, so only the logout caused by the confirmation matters: 0 before
        // must become 1, and a second call would fail the test.
        int logouts = _server.Faults.Count("POST", "/v1/accounts/logout");

        // The failure is passed in directly, with no request to the server. No frame runs before
        // the box is read, so it has to open within this call.
        G_BackendMGR.a_instance.CheckErrorStatus(ServiceSdk.ServiceResult.Failure("403", "ForbiddenException", "This row belongs to another player"));

        var box = TitleDriver.Box(s.Loading!)!;
        Assert.True(box.m_bSingle);
        Assert.Equal(G_Text.Get("text_key_server_error_forbidden_private_table"), box.a_vDescLabel!.text);
        // Syncing must already be off while the box waits, before the player confirms.
        Assert.False(G_BackendMGR.a_instance.a_bSyncEnable);
        s.Host.ClickUnder(box.gameObject, "BtnConfirm");
        // Quitting follows the logout, so frames are run until it happens, where the other boxes
        // quit within the click.
        Assert.True(s.Host.RunUntil(() => Application.isQuitting, 3000), "the logout did not end in quitting");
        Assert.Equal(logouts + 1, _server.Faults.Count("POST", "/v1/accounts/logout"));
    }
}
