using static Servers.Tests.app.StorePurchaseWorld;

namespace Servers.Tests.app;

/// <summary>
/// A store purchase the server recorded but whose answer never came, on one device that more than one account uses:
/// it goes to its own account once, whatever wipes the device in between, and to no other account.
/// </summary>
public sealed class StorePurchaseAccountsTests
{
    [Theory]
    [InlineData("service")]
    [InlineData("own")]
    public async Task A_purchase_pending_at_a_log_out_is_granted_once_at_its_accounts_next_sign_in_and_never_to_the_account_signed_in_between(string strServer)
    {
        await using var w = await Start(strServer);
        using var folder = new TempDataFolder();
        string alice, id;
        int aliceRubies;
        using (var s = w.Open(folder))
        {
            w.SignUp(s, "alice01", "Alice");
            Enter(s);
            alice = SignedIn();
            aliceRubies = Ruby();
            // The game quits before the store's answer: the mark, on disk before the store was asked, names Alice.
            id = w.Pend(s);
            var mark = G_UserDataMGR.a_instance.LoadUserLocalData();
            Assert.Equal((id, w.Connection, w.Server, alice),
                (mark.a_strLastPurchaseID, mark.m_eLastPurchaseConnection, mark.m_eLastPurchaseServer, mark.m_strLastPurchaseOwner));
        }
        using (var s = w.Open(folder))
        {
            SilentStart(s);
            // The title's log-out asks the store, which does not answer: the purchase outlives the wipe under Alice's key.
            w.FailReadBack(true);
            w.LogOutAtTheTitle(s);
            Assert.Equal("", G_UserDataMGR.a_instance.a_vUserLocalData.a_strLastPurchaseID);
            Assert.Equal(id, G_UserDataMGR.ReadKeptPurchase(w.KeptKey(alice))?.m_strPurchaseID);
            w.FailReadBack(false);

            // Bob signs up on this device: his own purchase goes through, and Alice's is neither read back nor granted.
            w.SignUp(s, "bobby02", "Bobby", bChooseTab: false);
            Enter(s);
            int readBacks = w.ReadBacks, bobRubies = Ruby();
            BuyConfirmed(s);
            Assert.Equal(bobRubies + RubyPackRubies, Ruby());
            Assert.Equal(readBacks, w.ReadBacks);
            Assert.Equal(id, G_UserDataMGR.ReadKeptPurchase(w.KeptKey(alice))?.m_strPurchaseID);
        }
        using (var s = w.Open(folder))
        {
            SilentStart(s);
            w.LogOutAtTheTitle(s);
            w.SignIn(s, "alice01", bChooseTab: false);
            Enter(s);
            Assert.True(RealTime(s, () => Ruby() == aliceRubies + RubyPackRubies), "rubies: " + Ruby());
            Assert.False(Prefs.HasKey(w.KeptKey(alice)));
            Assert.Equal("", G_UserDataMGR.a_instance.a_vUserLocalData.a_strLastPurchaseID);
            Prefs.Save();
        }
        using (var s = w.Open(folder))
        {
            SilentStart(s);
            Enter(s);
            s.Host.RunFrames(30);
            Assert.Equal(aliceRubies + RubyPackRubies, Ruby());
        }
    }
}
