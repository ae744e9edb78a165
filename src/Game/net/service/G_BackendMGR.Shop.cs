namespace Game.Net.Service;

// The immediate upload of the shop row, asked for when a summon tab first gets its record.
public sealed partial class G_BackendMGR
{
    private int m_iPendingShopUploads;

    /// <summary>Shop-row uploads asked for and not sent yet.</summary>
    internal int a_iPendingShopUploads => m_iPendingShopUploads;

    /// <summary>Uploads the shop row to the backend service at once; kept until the real client sends it.</summary>
    public void UpdateUserShopInfo() => m_iPendingShopUploads++;
}
