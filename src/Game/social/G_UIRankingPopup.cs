using Game.UI;

namespace Game.Social;

/// <summary>First form of the ranking screen the field HUD opens: its close runs the HUD's close action.</summary>
public sealed class G_UIRankingPopup : G_UIPlaceholderPopup
{
    public void ResetPopup(Action? vOnClose) => Open(vOnClose);
}
