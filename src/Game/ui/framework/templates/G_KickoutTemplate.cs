/*
 * Builds the kick-out popup on the shared root and frame, then raises its panel to the topmost
 * band, since depth orders panels only within one screen.
 */
namespace Game.UI;

/// <summary>The kick-out popup: title, text and the one button that quits.</summary>
internal static class G_KickoutTemplate
{
    public static GameObject Build()
    {
        const int width = 580, height = 440;
        var root = PopupRoot("ui_popup_kickout", KickoutDepth);
        root.GetComponent<Engine.UI.UIPanel>()!.orderBand = KickoutBand;
        var t = root.transform;
        var ctrl = root.AddComponent<G_UIKickoutPopup>();
        ctrl.m_vTitleLabel = Frame(t, width, height);
        ctrl.m_vDescLabel = Label(t, "DescLabel", "", 0, 30, 26, TextColor, width - 70, 230);
        // QuitGame has no "On" prefix, so the button object keeps the handler's full name.
        BoundButton(t, ctrl, nameof(G_UIKickoutPopup.QuitGame), "button_red", "text_key_ok", 0, -160, 230, 72);
        return root;
    }
}
