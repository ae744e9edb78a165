using Game.Core;

namespace Game.App;

/// <summary>
/// The plug-in manager for ads, analytics, attribution, invite links and sharing. No store or SDK is linked
/// on the desktop: the start-up steps do nothing and the store has no localised prices.
/// </summary>
public sealed partial class G_PluginMGR : G_SimpleMGR<G_PluginMGR>
{
    /// <summary>Starts attribution with its deep-link listener; no SDK on the desktop.</summary>
    public void InitAttribution() { }

    /// <summary>Sends the retention events of the whole days since the first install; no SDK on the desktop.</summary>
    public void AnalyticsRetentionEvent() { }

    /// <summary>The store's localised price text of the product; empty while no store is initialised.</summary>
    public string GetLocalizePrice(string strProductKey)
    {
        _ = strProductKey;
        return "";
    }
}
