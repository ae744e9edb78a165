namespace Game.Player;

// The pending store purchase: the purchase id, product and count the store was asked for, and the account that
// asked, so that a mark is only ever read back and granted for its own account.
public sealed partial class G_UserLocalData
{
    /// <summary>The connection the pending store purchase was made on; None for a mark of an older version.</summary>
    public GT_BackendConnection m_eLastPurchaseConnection;
    /// <summary>The own server's game server it was made on; None on the service.</summary>
    public GT_ServerList m_eLastPurchaseServer = GT_ServerList.None;
    /// <summary>The account that made it (the account id); empty for a mark of an older version.</summary>
    public string m_strLastPurchaseOwner = "";

    /// <summary>The pending store purchase as one mark; null while none is pending.</summary>
    public G_PendingPurchaseMark? a_vPendingPurchase => a_strLastPurchaseID.Length == 0
        ? null
        : new G_PendingPurchaseMark
        {
            m_iShopID = m_iLastPurchaseShopID,
            m_strPurchaseID = a_strLastPurchaseID,
            m_iCount = m_iLastPurchaseCount,
            m_eConnection = m_eLastPurchaseConnection,
            m_eServer = m_eLastPurchaseServer,
            m_strOwner = m_strLastPurchaseOwner ?? "",
        };

    /// <summary>Makes the mark the pending store purchase, or clears it. Does not save the row.</summary>
    public void SetPendingPurchase(G_PendingPurchaseMark? vMark)
    {
        m_iLastPurchaseShopID = vMark?.m_iShopID ?? 0;
        m_strLastPurchaseID = vMark?.m_strPurchaseID ?? "";
        m_iLastPurchaseCount = vMark?.m_iCount ?? 0;
        m_eLastPurchaseConnection = vMark?.m_eConnection ?? GT_BackendConnection.None;
        m_eLastPurchaseServer = vMark?.m_eServer ?? GT_ServerList.None;
        m_strLastPurchaseOwner = vMark?.m_strOwner ?? "";
    }
}

/// <summary>
/// One store purchase whose grant is not stored yet: its id, the product and count asked for, and its owner (the
/// connection, on the own server the game server, and the account id).
/// </summary>
public sealed class G_PendingPurchaseMark
{
    public int m_iShopID;
    public string m_strPurchaseID = "";
    public int m_iCount;
    public GT_BackendConnection m_eConnection;
    public GT_ServerList m_eServer = GT_ServerList.None;
    public string m_strOwner = "";

    /// <summary>A mark of an older version names no owner: whoever is signed in when it is read back takes it.</summary>
    public bool a_bOwnerKnown => m_strOwner.Length > 0;

    /// <summary>Whether the mark belongs to the account; a mark without an owner belongs to anyone.</summary>
    public bool IsOwnedBy(GT_BackendConnection eConnection, GT_ServerList eServer, string strAccount) =>
        !a_bOwnerKnown || (m_eConnection == eConnection && m_eServer == eServer && m_strOwner == strAccount);
}
