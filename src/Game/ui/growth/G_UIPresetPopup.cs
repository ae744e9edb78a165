namespace Game.UI;

/// <summary>The preset screen the skill bar opens; its own screen comes with the character-side growth screens.</summary>
public sealed class G_UIPresetPopup : G_UIPlaceholderPopup
{
    public void ResetPopup(Action? vOnClose) => Open(vOnClose);
}
