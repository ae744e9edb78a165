namespace Game.Net.OwnServer;

// The pause uploads of the application manager on the makers' server, kept until the real requests go out.
public sealed partial class G_QorBackendMGR
{
    private int m_iPendingInstanceUploads;
    private int m_iPendingAdUploads;

    internal int a_iPendingInstanceUploads => m_iPendingInstanceUploads;

    internal int a_iPendingAdUploads => m_iPendingAdUploads;

    public void UpdateUserInstance(Action? vCallback = null)
    {
        m_iPendingInstanceUploads++;
        _ = vCallback;
    }

    public void UpdateUserAdInfo(Action? vCallback = null)
    {
        m_iPendingAdUploads++;
        _ = vCallback;
    }
}
