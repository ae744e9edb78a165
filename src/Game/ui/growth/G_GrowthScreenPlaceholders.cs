using Game.Data;
using Game.Player;

namespace Game.UI;

// First forms of the growth screens the hub opens (equipment side and character side); each is replaced when
// its screen is built.

/// <summary>Tabs of the wing screen.</summary>
public enum GT_WingTabType
{
    None = 0,
    Wing = 1,
    Promotion = 2,
    Costume = 3,
}

public sealed class G_UIWingPopup : G_UIPlaceholderPopup
{
    public GT_WingTabType a_eTab { get; private set; }

    public void ResetPopup(Action? vOnClose, GT_WingTabType eTabType)
    {
        a_eTab = eTabType;
        Open(vOnClose);
    }
}

public sealed class G_UIPetPopup : G_UIPlaceholderPopup
{
    public void ResetPopup(Action? vOnClose) => Open(vOnClose);
}

public sealed class G_UIMagicBookPopup : G_UIPlaceholderPopup
{
    public void ResetPopup(Action? vOnClose) => Open(vOnClose);
}

public sealed class G_UIEvilResistancePopup : G_UIPlaceholderPopup
{
    public int a_iTab { get; private set; }

    public void ResetPopup(Action? vOnClose, int eTab)
    {
        a_iTab = eTab;
        Open(vOnClose);
    }
}

public sealed class G_UITrainingRoomPopup : G_UIPlaceholderPopup
{
    public void ResetPopup(Action? vOnClose) => Open(vOnClose);
}

/// <summary>The hero's stats list, opened by the account bar.</summary>
public sealed class G_UIStatusInfoPopup : G_UIPlaceholderPopup
{
    public void ResetPopup(Action? vOnClose) => Open(vOnClose);
}
