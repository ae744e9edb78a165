namespace Game.UI;

// The pages of the growth popup that arrive with their own updates: each keeps its place among the tabs and
// the page contract, and draws nothing of its own yet.

/// <summary>The stat page: stats bought level by level.</summary>
public sealed class G_UIStatPageCtrl : G_UIGrowthPageBase
{
    public override void ResetCtrl() { }
}

/// <summary>The talent page: talent types, trees and presets.</summary>
public sealed class G_UITalentPageCtrl : G_UIGrowthPageBase
{
    public override void ResetCtrl() { }
}
