namespace Game.App;

// The level milestones the field HUD reports, until the plug-in manager is built with its SDK stand-ins.
public sealed partial class G_PluginMGR
{
    /// <summary>The account levels reported to analytics, oldest first.</summary>
    public List<int> a_vAnalyticsLevels { get; } = new();

    /// <summary>The account levels reported to attribution, oldest first.</summary>
    public List<int> a_vAttributionLevels { get; } = new();

    public void AnalyticsLevelEvent(int iLevel) => a_vAnalyticsLevels.Add(iLevel);

    public void AttributionLevelEvent(int iLevel) => a_vAttributionLevels.Add(iLevel);
}
