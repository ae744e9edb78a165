namespace Game.Net.Service;

// What the loading scene and the application manager ask of the client beyond its connection: the referrer
// check and the pause uploads. Until the title-screen logins land every login is local.
public sealed partial class G_BackendMGR
{
    /// <summary>Day-rollover checks started in this run.</summary>
    public int a_iDailyRefreshCount { get; private set; }

    /// <summary>Which client a pause uploads through, for the tests of the application manager.</summary>
    internal static (int Instance, int Ad) PendingOwnServerUploads() =>
        (G_QorBackendMGR.a_instance.a_iPendingInstanceUploads, G_QorBackendMGR.a_instance.a_iPendingAdUploads);
}
