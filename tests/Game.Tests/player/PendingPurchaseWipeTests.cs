/*
 * Checks what happens to an unanswered purchase when the local row is cleared. A test starts a
 * headless engine and an initialised manager, stores a mark with Pend, clears the row through Wipe
 * or ClearAllData, and then reads the copy left in Prefs under the key that KeptPurchaseKey builds
 * from connection, server and owner. TakeKeptPurchase is the way back: it succeeds when that key
 * holds a readable mark and the row has no mark of its own. Text that cannot be used, or a second
 * mark for the same key, ends up under the key plus m_strDamagedRowKeySuffix.
 */
namespace Game.Tests.player;

/// <summary>
/// A store purchase whose answer never came is on the device row when the device is wiped with nobody signed in to
/// read it back: every wipe keeps it under its own account's key, one per account, and gives it only to that account.
/// </summary>
public sealed class PendingPurchaseWipeTests
{
    private static G_PendingPurchaseMark Mark(string strOwner, string strId, GT_BackendConnection eConnection = GT_BackendConnection.Service,
        GT_ServerList eServer = GT_ServerList.None) => new()
    {
        m_iShopID = 102001, m_strPurchaseID = strId, m_iCount = 1, m_eConnection = eConnection, m_eServer = eServer, m_strOwner = strOwner,
    };

    /// <summary>
    /// Saves right after setting the mark, so the store and the row in memory agree before the wipe
    /// begins.
    /// </summary>
    private static void Pend(G_UserDataMGR mgr, G_PendingPurchaseMark vMark)
    {
        mgr.a_vUserLocalData.SetPendingPurchase(vMark);
        mgr.SaveUserLocalData();
    }

    public static TheoryData<string> Wipes => new() { "a sign-up", "a login download of another account", "a wipe that keeps the store" };

    /// <summary>
    /// The third name has no case of its own and reaches the default arm, as a misspelled name
    /// would, so a new entry in Wipes needs its own case here.
    /// </summary>
    private static void Wipe(G_UserDataMGR mgr, string strWipe)
    {
        switch (strWipe)
        {
            case "a sign-up":
                mgr.CreateNewUserData("Bobby", "GUEST", "token-2");
                break;
            case "a login download of another account":
                G_BackendMGR.a_instance.WipeKeepingUnsentRows(mgr);
                break;
            default:
                mgr.ClearAllData(false);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Wipes))]
    public void Every_wipe_keeps_the_pending_purchase_under_its_accounts_key_and_a_later_wipe_keeps_it_too(string strWipe)
    {
        using var host = PlayerDataHost.Create();
        var mgr = PlayerDataHost.Init();
        Pend(mgr, Mark("alice", "p-1"));

        Wipe(mgr, strWipe);

        // Looks at the row in memory and at the stored one, since clearing only the first would
        // bring the mark back on the next load.
        Assert.Equal("", mgr.a_vUserLocalData.a_strLastPurchaseID);
        Assert.Equal("", mgr.LoadUserLocalData().a_strLastPurchaseID);
        string key = G_UserDataMGR.KeptPurchaseKey(GT_BackendConnection.Service, GT_ServerList.None, "alice");
        var kept = G_UserDataMGR.ReadKeptPurchase(key);
        Assert.Equal(("p-1", 102001, 1, "alice"), (kept?.m_strPurchaseID, kept?.m_iShopID, kept?.m_iCount, kept?.m_strOwner));

        // The row is empty by now, so this wipe has nothing to keep and must not overwrite or drop
        // the copy already there.
        mgr.ClearAllData(true);
        Assert.Equal("p-1", G_UserDataMGR.ReadKeptPurchase(key)?.m_strPurchaseID);
    }

    [Fact]
    public void Each_account_keeps_its_own_and_only_its_own_account_takes_it_back()
    {
        using var host = PlayerDataHost.Create();
        var mgr = PlayerDataHost.Init();
        Pend(mgr, Mark("alice", "p-1"));
        mgr.ClearAllData(true);
        Pend(mgr, Mark("bob", "p-2", GT_BackendConnection.Global, GT_ServerList.US));
        mgr.ClearAllData(true);
        // Alice on the own server's US is another owner than Alice on the service.
        Assert.False(mgr.TakeKeptPurchase(GT_BackendConnection.Global, GT_ServerList.US, "alice"));
        // Only the server differs from Bob's mark here, which shows that it is part of the key.
        Assert.False(mgr.TakeKeptPurchase(GT_BackendConnection.Global, GT_ServerList.JP, "bob"));

        // The wipe before left the row free, so the mark can move back; the reload below proves it
        // was saved too.
        Assert.True(mgr.TakeKeptPurchase(GT_BackendConnection.Global, GT_ServerList.US, "bob"));
        Assert.Equal(("p-2", "bob"), (mgr.LoadUserLocalData().a_strLastPurchaseID, mgr.LoadUserLocalData().m_strLastPurchaseOwner));
        // The row holds Bob's now: Alice's stays kept until the row is free again.
        Assert.False(mgr.TakeKeptPurchase(GT_BackendConnection.Service, GT_ServerList.None, "alice"));
        Assert.Equal("p-1", G_UserDataMGR.ReadKeptPurchase(G_UserDataMGR.KeptPurchaseKey(GT_BackendConnection.Service, GT_ServerList.None, "alice"))?.m_strPurchaseID);
        // Taking the mark removes its key, so the same purchase cannot be handed out twice.
        Assert.False(Prefs.HasKey(G_UserDataMGR.KeptPurchaseKey(GT_BackendConnection.Global, GT_ServerList.US, "bob")));
    }

    [Fact]
    public void A_second_mark_of_an_account_that_already_has_one_kept_is_kept_beside_it_and_neither_is_lost()
    {
        using var host = PlayerDataHost.Create();
        var mgr = PlayerDataHost.Init();
        Pend(mgr, Mark("alice", "p-1"));
        mgr.ClearAllData(true);
        // The key is already in use by p-1 at the second wipe. The older mark stays there and the
        // newer one goes under the suffixed key, where its id is searched for inside the stored
        // text.
        Pend(mgr, Mark("alice", "p-2"));
        mgr.ClearAllData(true);

        string key = G_UserDataMGR.KeptPurchaseKey(GT_BackendConnection.Service, GT_ServerList.None, "alice");
        Assert.Equal("p-1", G_UserDataMGR.ReadKeptPurchase(key)?.m_strPurchaseID);
        Assert.Contains("p-2", Prefs.GetString(key + G_UserDataMGR.m_strDamagedRowKeySuffix));
    }

    /// <summary>
    /// The cases fail at different depths: no JSON, JSON that is no object, a shop id that is text,
    /// and an empty purchase id. The last two are otherwise complete, so the one bad field decides.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("""{"shopId":"x","purchaseId":"p-1","count":1,"connection":1,"server":-1,"owner":"alice"}""")]
    [InlineData("""{"shopId":1,"purchaseId":"","count":1,"connection":1,"server":-1,"owner":"alice"}""")]
    public void A_kept_mark_that_cannot_be_read_is_kept_as_a_copy_and_never_taken(string strText)
    {
        using var host = PlayerDataHost.Create();
        var mgr = PlayerDataHost.Init();
        string key = G_UserDataMGR.KeptPurchaseKey(GT_BackendConnection.Service, GT_ServerList.None, "alice");
        Prefs.SetString(key, strText);

        Assert.False(mgr.TakeKeptPurchase(GT_BackendConnection.Service, GT_ServerList.None, "alice"));
        Assert.Equal("", mgr.a_vUserLocalData.a_strLastPurchaseID);
        // The unreadable text moves rather than being copied: its key becomes free, and the exact
        // characters stay under the suffixed key.
        Assert.False(Prefs.HasKey(key));
        Assert.Equal(strText, Prefs.GetString(key + G_UserDataMGR.m_strDamagedRowKeySuffix));
    }
}
