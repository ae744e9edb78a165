using Engine;
using Engine.Hosting;
using Game.Net.Service;
using Game.Player;
using Game.Tests.player;
using Game.UI;

namespace Game.Tests.App;

public sealed class GameStartLiveRulesTests
{
    private static readonly DateTime m_vFirstStart = new(2027, 3, 1, 0, 0, 0, DateTimeKind.Utc);

    private static G_UIOfflineRewardPopup? OfflinePopup() =>
        EngineObject.FindObjectsOfType<G_UIOfflineRewardPopup>(true).FirstOrDefault(p => !p.IsDestroyed);

    private static G_UIFirstPurchaseRewardPopup? FirstPurchasePopup() =>
        EngineObject.FindObjectsOfType<G_UIFirstPurchaseRewardPopup>(true).FirstOrDefault(p => !p.IsDestroyed);

    [Fact]
    public void A_return_two_hours_later_rolls_the_day_then_pays_the_offline_reward_whose_close_offers_the_first_purchase()
    {
        using var folder = new TempDataFolder();
        DateTime quitAt;
        using (var first = new ShellScope(folder.Path, utcNow: m_vFirstStart))
        {
            Assert.True(first.RunToTouchToStart());
            Assert.True(first.TouchAndEnterGame());
            // A player made in this run never played: no offline reward and no finish.
            Assert.Null(OfflinePopup());
            Assert.Null(FirstPurchasePopup());
            first.Host.RunFrames(10);
            // The clock moves with the frames, so the quit comes however many frames the start took.
            quitAt = first.Clock.UtcNow;
        }

        // Two hours and half a minute: the game's own clock may stand a few seconds off the device's at the quit.
        using var second = new ShellScope(folder.Path, utcNow: quitAt.AddHours(2).AddSeconds(30));
        Assert.True(second.RunToTouchToStart());
        Assert.True(second.TouchAndEnterGame());
        Assert.True(second.Host.RunUntil(() => OfflinePopup() is not null, 120));
        var backend = G_BackendMGR.a_instance;
        Assert.True(backend.a_iDailyRefreshCount >= 1);

        var popup = OfflinePopup()!;
        Assert.Equal(120, popup.a_vShown.iMinutes);
        Assert.Equal(120 * G_BackendMGR.m_iOfflineDefaultKillPerMin, popup.a_vShown.iMonsterCount);
        Assert.Equal(backend.a_vServerTime.Date, G_UserDataMGR.a_instance.a_vUserLocalData.m_vLastQuitTime.Date);
        Assert.Null(FirstPurchasePopup());

        var close = popup.GetComponentsInChildren<Engine.UI.UIButton>(true).First(b => b.gameObject.Name == "BtnClose");
        second.Host.Click(close.gameObject);
        Assert.Null(OfflinePopup());
        Assert.NotNull(FirstPurchasePopup());
    }
}
