/*
 * Builds the floating island's entry screen in code and registers that builder as a template under
 * the hub's screen name. Build hangs the widgets on the popup's transform, binds each button by
 * method name to a handler of G_UIFloatingIslandPopup, and stores the widgets that change later in
 * the popup's fields. Texts with a fixed key are localized here, while labels created empty and
 * stored in a field are filled by the popup when it is reset.
 */
using static Game.UI.G_PopupHead;

namespace Game.UI;

/// <summary>The floating island's entry screen: the hero, the keys, auto start, help, rewards, short-cuts and start.</summary>
public static class G_FloatingIslandTemplate
{

    public static void Register()
    {
        // Without a current runtime nothing is registered, so a call made too early has to be
        // repeated; once the template exists, further calls do nothing.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_HubScreens.FloatingIsland)) return;
        Resources.RegisterTemplate(G_HubScreens.FloatingIsland, Build);
    }

    public static GameObject Build()
    {
        var popup = PopupScreen<G_UIFloatingIslandPopup>("ui_popup_floating_island", PopupDepth);
        var root = popup.gameObject;
        var t = popup.transform;
        EntryHead(t, popup, "text_key_floating_island", nameof(G_UIFloatingIslandPopup.OnBtnClose));
        var info = BoundButton(t, popup, nameof(G_UIFloatingIslandPopup.OnBtnContentsInfo), "button_round", "", -312, 598, 52, 52);
        Label(info.transform, "Label", "?", 0, 0, 26, Color.white, 40, depth: 6);

        popup.m_vCharViewCtrl = G_GrowthPopupTemplate.BuildCharView(t, 0, 360);
        popup.m_vNicknameLabel = Label(t, "NicknameLabel", "", 0, 540, 28, Color.white, 420, 40, depth: 4);

        var tab = BoundButton(t, popup, nameof(G_UIFloatingIslandPopup.OnBtnTabMain), "button_gray", "", 0, 234, 300, 60);
        var toggle = TabFaces(tab, 300, 60);
        Localize(Label(tab.transform, "NameLabel", "", 0, 1, 24, Color.white, 290, 40, depth: 7), "text_key_floating_island");
        // Slot 0 is the only one in the popup's toggle array, and OnBtnTabMain switches on the
        // toggle found there.
        popup.m_arrayTabToggles[0] = toggle;

        Sprite(t, "IslandBack", "panel_inner", 0, 20, 680, 320, 1, new Color(0.14f, 0.2f, 0.3f, 0.95f));
        Sprite(t, "IslandIcon", "key_of_floating_island", -220, 40, 160, 160, 3);
        Localize(Label(t, "DescLabel", "", 90, 80, 22, TextColor, 400, 120, depth: 4), "text_key_floating_island_info");
        popup.m_vKeyCountLabel = Label(t, "KeyCountLabel", "", 90, -40, 26, Color.FromRgb(0xFFCA00), 400, 40, depth: 4);

        BoundButton(t, popup, nameof(G_UIFloatingIslandPopup.OnBtnRewardInfo), "button_blue", "text_key_arena_reward_info", -170, -220, 300, 70);
        var auto = BoundButton(t, popup, nameof(G_UIFloatingIslandPopup.OnBtnAutoStart), "button_gray", "", 170, -220, 300, 70);
        // The off and on marks lie on the same spot, the on mark one depth higher; ShowAutoStart
        // activates one and hides the other, so both fields must be set.
        popup.m_vAutoStartOffObj = Sprite(auto.transform, "Off", "toggle_off", -110, 0, 40, 40, 6).gameObject;
        popup.m_vAutoStartOnObj = Sprite(auto.transform, "On", "toggle_on", -110, 0, 40, 40, 7).gameObject;
        Localize(Label(auto.transform, "Label", "", 20, 0, 24, Color.white, 200, 40, depth: 7), "text_key_auto_start");

        BoundButton(t, popup, nameof(G_UIFloatingIslandPopup.OnBtnChangeSkill), "button_purple", "text_key_arena_change_skill", -220, -330, 200, 60);
        BoundButton(t, popup, nameof(G_UIFloatingIslandPopup.OnBtnChangeAura), "button_purple", "text_key_arena_change_aura", 0, -330, 200, 60);
        BoundButton(t, popup, nameof(G_UIFloatingIslandPopup.OnBtnChangeAbility), "button_purple", "text_key_arena_change_ability", 220, -330, 200, 60);
        BoundButton(t, popup, nameof(G_UIFloatingIslandPopup.OnBtnStart), "button_green", "text_key_start", 0, -480, 420, 100);
        return root;
    }

}
