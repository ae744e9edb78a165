using static Servers.Tests.app.StorePurchaseWorld;

namespace Servers.Tests.app;

/// <summary>
/// One account on two devices, each with its own data folder: a once-only purchase paid on one device whose answer was
/// lost, and the same product bought on the other. Both were paid, so both are granted, and the product stays sold out.
/// </summary>
public sealed class StorePurchasePastLimitTests
{
    private const string Account = "alice01";

    [Theory]
    [InlineData("service")]
    [InlineData("own")]
    public async Task A_once_only_purchase_whose_answer_was_lost_is_granted_once_after_another_device_bought_it_and_stays_sold_out(string strServer)
    {
        await using var w = await Start(strServer);
        using var deviceA = new TempDataFolder();
        using var deviceB = new TempDataFolder();
        int before;
        using (var s = w.Open(deviceA))
        {
            w.SignUp(s, Account, "Alice");
            Enter(s);
            before = Ruby();
            // Paid at the store; the answer never reaches device A, which keeps the mark.
            w.Pend(s, StarterPackage);
            Prefs.Save();
        }
        using (var s = w.Open(deviceB))
        {
            w.SignIn(s, Account);
            Enter(s);
            Assert.Equal((before, 0), (Ruby(), BuyCount(StarterPackage)));
            // Bought at once after the sign-in, before this device saved any row: the grant lands on the server's rows.
            BuyConfirmed(s, StarterPackage);
            Assert.Equal((before + StarterRubies, 1), (Ruby(), BuyCount(StarterPackage)));
            // Device B plays on: the server's copy is ahead of device A's, which takes it at its next start.
            Assert.True(RealTime(s, () => !SaveRunning), "a save run never ended");
            s.Clock.Advance(TimeSpan.FromSeconds(11));
            LevelUp();
            G_BackendMGR.a_instance.a_bSaveFlag = true;
            Assert.True(RealTime(s, () => !SaveRunning && !G_BackendMGR.a_instance.FLAG_UPDATE_ACCOUNT_DB && !G_BackendMGR.a_instance.FLAG_UPDATE_USER_SHOP_DB),
                "device B's rows never reached the server");
            Prefs.Save();
        }
        for (int start = 1; start <= 2; start++)
        {
            using var s = w.Open(deviceA);
            if (start == 1)
            {
                // Device B's sign-in ended device A's kept one: A is told so and signs in again.
                Assert.True(RealTime(s, () => TitleDriver.Box(s.Loading!) is not null), "Stuck at: " + s.Status);
                s.Host.ClickUnder(TitleDriver.Box(s.Loading!)!.gameObject, "BtnConfirm");
                w.SignIn(s, Account, bChooseTab: false);
            }
            else SilentStart(s);
            Enter(s);
            Assert.True(RealTime(s, () => G_ShopPurchase.a_iInFlightProductID == 0 && G_UserDataMGR.a_instance.a_vUserLocalData.a_strLastPurchaseID == ""),
                "the mark was never settled");
            s.Host.RunFrames(30);
            // Both purchases granted, the product sold out with none left.
            Assert.Equal((start, before + 2 * StarterRubies, 1), (start, Ruby(), BuyCount(StarterPackage)));
            Assert.True(RealTime(s, () => !SaveRunning), "a save run never ended");
            Prefs.Save();
        }
        Assert.Equal(before + 2 * StarterRubies, w.RubiesOnTheServer(Account));
    }
}
