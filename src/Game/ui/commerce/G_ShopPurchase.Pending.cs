namespace Game.UI;

// The pending store purchase across starts, accounts and wipes: whose it is, its read-back, and what a log-out, a
// server change or an account deletion does with it first.
public static partial class G_ShopPurchase
{
    /// <summary>How settling a pending mark went.</summary>
    private enum GT_PendingOutcome
    {
        Granted,
        /// <summary>Nothing to grant (unknown to the store, already settled, no sold product): the mark is gone.</summary>
        Dropped,
        /// <summary>The wallet cannot hold it: nothing granted or counted, the mark kept for a later start.</summary>
        WalletFull,
        /// <summary>Not settled now (no answer, nobody or another account signed in, or the player's rows unreadable): the mark stays.</summary>
        NoAnswer,
    }

    // The connection a mark made now is made on, and on the own server its game server.
    private static (GT_BackendConnection, GT_ServerList) Where()
    {
        var connection = Users.a_eBackendConnection;
        return (connection, connection == GT_BackendConnection.Global ? Users.a_eServerIndex : GT_ServerList.None);
    }

    // The account a mark made now names: the player's account id, which is the account the store records the
    // purchase under; should the two ever differ, the store's is the one the purchase can be read back for.
    private static string MarkOwner()
    {
        string id = Users.a_vUserInfoData.m_strUUID ?? "";
        if (SignedInAccount() is not { } account) return id;
        if (id.Length > 0 && id != account) Log.Warning($"the player's account id {id} is not the signed-in account {account}; a store purchase names the signed-in one");
        return account;
    }

    /// <summary>The account the device's connection is signed in as now (its account id); null while nobody is.</summary>
    public static string? SignedInAccount()
    {
        if (Users.a_eBackendConnection == GT_BackendConnection.Global)
        {
            var server = G_QorBackendMGR.a_instance;
            return string.IsNullOrEmpty(server.m_strUserID) || string.IsNullOrEmpty(server.m_strAuthToken) ? null : server.m_strUserID;
        }
        return G_BackendMGR.a_instance.a_vClient is { IsSignedIn: true, OwnerInDate: { Length: > 0 } id } ? id : null;
    }

    /// <summary>
    /// While someone is signed in, the device row holds only that account's mark: another account's is moved apart
    /// under its owner's key, and the signed-in account's kept mark is taken back into the row when it is free.
    /// </summary>
    private static void SortMarks()
    {
        if (SignedInAccount() is not { } account) return;
        var (connection, server) = Where();
        var users = Users;
        if (users.a_vUserLocalData.a_vPendingPurchase is { } mark && !mark.IsOwnedBy(connection, server, account))
            users.KeepPendingPurchaseApart();
        if (!users.TakeKeptPurchase(connection, server, account))
            users.TakeKeptPurchase(GT_BackendConnection.None, GT_ServerList.None, "");
    }

    /// <summary>
    /// At the start of a run: the signed-in account's store purchase left pending by an earlier run (or kept over a
    /// wipe) is read back and granted once when the store recorded it, dropped when the store does not know it, and
    /// kept when the store cannot be asked or the wallet cannot hold it yet.
    /// </summary>
    public static void ResumePendingPurchase()
    {
        if (a_iInFlightLocal.Value != 0) return;
        SortMarks();
        var local = Users.a_vUserLocalData;
        if (local.a_strLastPurchaseID.Length == 0)
        {
            // A mark of an older version names no purchase that could be asked about.
            if (local.a_iLastPurchaseShopID != 0) ClearMark("");
            return;
        }
        a_iInFlightLocal.Value = local.a_iLastPurchaseShopID;
        SettlePending(_ => a_iInFlightLocal.Value = 0);
    }

    /// <summary>
    /// Before a wipe while the account is still signed in (a log-out, a server change, an account deletion): its
    /// pending store purchase is read back; completed → granted (the caller's save uploads it), unknown to the store
    /// → dropped, no answer → left for the wipe, which keeps it apart for the next sign-in. Nothing is read back while
    /// a store purchase is out (its own answer is still to come) or while uploads are off (a grant the save cannot
    /// send would go with the wipe): the wipe keeps the mark instead. <paramref name="onGranted"/> hears whether
    /// anything was granted.
    /// </summary>
    public static IEnumerator SettleBeforeWipe(Action<bool>? onGranted = null)
    {
        if (a_iInFlightLocal.Value != 0 || !G_UserDataMGR.HasInstance || !CanUpload())
        {
            onGranted?.Invoke(false);
            yield break;
        }
        SortMarks();
        var local = Users.a_vUserLocalData;
        if (local.a_strLastPurchaseID.Length == 0)
        {
            onGranted?.Invoke(false);
            yield break;
        }
        GT_PendingOutcome? outcome = null;
        a_iInFlightLocal.Value = local.a_iLastPurchaseShopID;
        SettlePending(o =>
        {
            a_iInFlightLocal.Value = 0;
            outcome = o;
        });
        while (outcome is null) yield return null;
        onGranted?.Invoke(outcome == GT_PendingOutcome.Granted);
    }

    // Uploads are on: the service's sync switch, or the own server's connection, both of which a fatal error turns off.
    private static bool CanUpload() => Users.a_eBackendConnection == GT_BackendConnection.Global
        ? G_QorBackendMGR.a_instance.m_bConnectionState
        : G_BackendMGR.a_instance.m_bSyncEnable;

    /// <summary>
    /// The account is gone (withdrawn, its guest deleted): its store purchases can never be read back again, so the
    /// pending one and the one kept apart are dropped, with a log line.
    /// </summary>
    public static void DropWithAccount(string? strAccount)
    {
        if (strAccount is null) return;
        var (connection, server) = Where();
        var users = Users;
        if (users.a_vUserLocalData.a_vPendingPurchase is { } mark && mark.IsOwnedBy(connection, server, strAccount))
        {
            Log.Warning($"store purchase {mark.m_strPurchaseID} of product {mark.m_iShopID} is dropped with its account");
            ClearMark(mark.m_strPurchaseID);
            Prefs.Save();
        }
        users.DropKeptPurchase(connection, server, strAccount);
    }

    /// <summary>
    /// Reads the pending purchase back for its own account and settles it: granted once as the store recorded it,
    /// dropped when the store does not know it, kept when there is no answer or the wallet cannot hold it. A mark of
    /// another account, or one found while nobody is signed in, is not read back: the store answers another account's
    /// purchase as unknown, which would drop it.
    /// </summary>
    private static void SettlePending(Action<GT_PendingOutcome> onOutcome)
    {
        var users = Users;
        var mark = users.a_vUserLocalData.a_vPendingPurchase;
        if (mark is null)
        {
            onOutcome(GT_PendingOutcome.Dropped);
            return;
        }
        var (connection, server) = Where();
        if (SignedInAccount() is not { } account || !mark.IsOwnedBy(connection, server, account))
        {
            onOutcome(GT_PendingOutcome.NoAnswer);
            return;
        }
        if (!mark.a_bOwnerKnown)
        {
            // A mark of an older version: the account it was read back for takes it.
            mark.m_eConnection = connection;
            mark.m_eServer = server;
            mark.m_strOwner = account;
            users.a_vUserLocalData.SetPendingPurchase(mark);
            users.SaveUserLocalData();
        }
        string id = mark.m_strPurchaseID;

        void Answer(G_StoreAnswer vAnswer)
        {
            switch (vAnswer.m_eState)
            {
                case GT_StorePurchaseState.Completed when vAnswer.a_bRecorded:
                    var granted = GrantRecorded(id, vAnswer.m_strProductKey!, vAnswer.m_iCount);
                    onOutcome(granted);
                    return;
                case GT_StorePurchaseState.Failed:
                    Log.Warning($"pending store purchase {id} of product {mark.m_iShopID} is unknown to the store; dropped");
                    ClearMark(id);
                    onOutcome(GT_PendingOutcome.Dropped);
                    return;
                case GT_StorePurchaseState.Completed:
                    // The read-back is the store's last word: with nothing it names to grant, the mark would only
                    // block every later purchase.
                    Log.Warning($"pending store purchase {id} read back completed without naming what was recorded; nothing is granted and the purchase is dropped");
                    ClearMark(id);
                    onOutcome(GT_PendingOutcome.Dropped);
                    return;
            }
            onOutcome(GT_PendingOutcome.NoAnswer);
        }

        if (connection != GT_BackendConnection.Global)
        {
            if (G_BackendMGR.a_instance.a_vClient is not { } client)
            {
                Answer(GT_StorePurchaseState.Unanswered);
                return;
            }
            var answer = client.GetSandboxPurchase(id);
            Answer(answer.StatusCode == "404" ? GT_StorePurchaseState.Failed
                : G_StoreSandbox.StateOf(answer) == GT_StorePurchaseState.Completed ? G_StoreAnswer.CompletedFrom(answer.Json)
                : GT_StorePurchaseState.Unanswered);
            return;
        }
        var own = G_QorBackendMGR.a_instance;
        own.StartCoroutine(own.GetSandboxPurchase(id, (code, reply) =>
            Answer(G_StoreSandbox.IsCompleted(code, reply) ? G_StoreAnswer.CompletedFrom(reply)
                : code == G_QorBackendMGR.GT_QorServerResultCode.Error404 ? GT_StorePurchaseState.Failed
                : GT_StorePurchaseState.Unanswered)));
    }
}
