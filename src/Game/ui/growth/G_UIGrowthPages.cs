namespace Game.UI;

// The pages of the growth popup that arrive with their own updates: each keeps its place among the tabs and
// the page contract, and draws nothing of its own yet.

/// <summary>The over-growth page: the over-growth level bought with stones.</summary>
public sealed class G_UIOverGrowthPageCtrl : G_UIGrowthPageBase
{
    public override void ResetCtrl() { }
}

/// <summary>The awakening page: the hero's awakening steps.</summary>
public sealed class G_UIAwakeningPageCtrl : G_UIGrowthPageBase
{
    public override void ResetCtrl() { }
}
