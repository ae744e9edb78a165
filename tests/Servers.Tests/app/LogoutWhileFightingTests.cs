using static Servers.Tests.app.StorePurchaseWorld;

namespace Servers.Tests.app;

/// <summary>
/// The options' log-out pressed while the hero fights: the kills after the final save would raise the rows' flags
/// again, so the log-out took the data for unsent and asked before wiping it. The field holds from the log-out on:
/// it ends in the restart box, and another device finds on the server the gold the player had when it began.
/// </summary>
public sealed class LogoutWhileFightingTests
{
    private static System.Numerics.BigInteger Gold() => G_UserDataMGR.a_instance.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.Gold);

    [Theory]
    [InlineData("service")]
    [InlineData("own")]
    public async Task The_options_log_out_in_the_middle_of_a_fight_sends_everything_and_asks_nothing(string strServer)
    {
        await using var w = await Start(strServer);
        using var folder = new TempDataFolder();
        System.Numerics.BigInteger atLogout;
        using (var s = w.Open(folder))
        {
            w.SignUp(s, "alice01", "Alice");
            Enter(s);
            var game = s.Game!;
            // A player at the options, not an idle one: no battery-save screen comes over them.
            Game.UI.G_UIBatterySaveSystemCtrl.m_bIdleWatch = false;
            // A minute of fighting, the save loop's own uploads among it: every few frames a kill changes the wallet
            // and raises its flag.
            float entered = Time.time;
            Assert.True(RealTime(s, () => Time.time > entered + 60, 60), "the fight did not go on");
            var hub = game.m_vNormalModeUI!;
            hub.OnBtnShowOption();
            s.Host.Step();
            var logout = TitleDriver.Under(hub.a_vOptionPopup!.gameObject, "BtnLogout");
            Assert.Same(logout, Engine.UI.UICamera.Raycast(Engine.Hosting.UIDriver.ScreenPointOf(logout)));
            s.Host.ClickUnder(hub.a_vOptionPopup!.gameObject, "BtnLogout");
            Assert.True(RealTime(s, () => Boxes().Count == 1, 5), "no question before the log-out");
            atLogout = Gold();
            s.Host.ClickUnder(Boxes().Single().gameObject, "BtnConfirm");
            Assert.True(RealTime(s, () => game.a_listKickoutPopups.Count > 0 || Boxes().Count > 0), "the log-out did not end");
            Assert.True(Boxes().Count == 0, "the log-out asked about unsent data: " +
                string.Join(" | ", Boxes().SelectMany(b => b.GetComponentsInChildren<Engine.UI.UILabel>()).Select(l => l.text)));
            Assert.Single(game.a_listKickoutPopups);
        }
        using var folder2 = new TempDataFolder();
        using var again = w.Open(folder2);
        w.SignIn(again, "alice01");
        Assert.True(Gold() >= atLogout, $"the server holds {Gold()} gold, the player had {atLogout}");
    }
}
