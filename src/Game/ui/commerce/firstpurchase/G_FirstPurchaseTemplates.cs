/*
 * Builds the first-purchase reward popup in code, as a tree of sprites, labels and buttons that
 * G_UIFirstPurchaseRewardPopup then drives. Register stores BuildPopup as the factory for the
 * popup's template name, so nothing is built until the template is used. BuildPopup keeps the root
 * inactive, adds the controller, fills its public fields with the objects made here and activates
 * the root last. Buttons reach the controller through handler names taken with nameof, so those
 * methods must exist on it.
 */
using static Game.UI.G_ScreenKit;

namespace Game.UI;

/// <summary>"ui_popup_first_purchase_reward": the offer's titles, the promised reward, the shop and receive buttons.</summary>
public static class G_FirstPurchaseTemplates
{
    public const int m_iWidth = 600;
    public const int m_iHeight = 760;

    private static readonly Color m_vGold = Color.FromRgb(0xFFD75E);

    public static void Register()
    {
        // Without a running Runtime this does nothing, and a second call leaves the template
        // already registered in place.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_HubScreens.FirstPurchaseReward)) return;
        Resources.RegisterTemplate(G_HubScreens.FirstPurchaseReward, BuildPopup);
    }

    /// <summary>
    /// The caption is a child of the button, so it moves with it; it is 14 narrower than the
    /// button, so a width of 240 leaves 226 for the text.
    /// </summary>
    private static UIButton Captioned(Transform t, Component ctrl, string handler, string sprite, string key, float x, float y, int w, int h)
    {
        var button = Bound(t, ctrl, handler, sprite, x, y, w, h);
        Text(button.transform, "Label", key, 0, 0, 24, Color.white, w - 14, depth: 6);
        return button;
    }

    public static GameObject BuildPopup()
    {
        var root = PopupRoot("ui_popup_first_purchase_reward", PopupDepth);
        var t = root.transform;
        // Hidden while it is built: the controller wakes with its fields in place and then reads the language.
        root.SetActive(false);
        var ctrl = root.AddComponent<G_UIFirstPurchaseRewardPopup>();
        Localize(Frame(t, m_iWidth, m_iHeight), "text_key_first_purchase_title");
        Bound(t, ctrl, nameof(G_UIFirstPurchaseRewardPopup.OnBtnClose), "close", m_iWidth / 2f - 44, m_iHeight / 2f - 40, 56, 56, 5);

        var global = Child(t, "GlobalTitleText", 0, 250);
        Text(global.transform, "Label", "text_key_first_purchase_global_title", 0, 0, 34, m_vGold, m_iWidth - 80, depth: 4);
        // OnCreated switches this object off when the language is Korean, through a null check, so
        // a missing assignment would raise no error and simply leave the title showing.
        ctrl.m_vGlobalTitleText = global;
        Text(t, "DescLabel", "text_key_first_purchase_desc", 0, 170, 22, TextColor, m_iWidth - 80, depth: 4, height: 70);
        Sprite(t, "RewardBack", "white", 0, 20, m_iWidth - 60, 200, 2, new Color(0f, 0f, 0f, 0.35f));
        // Covers the same area as RewardBack, one depth higher; ResetPopup hands it to the
        // particles' ResetRenderQueue.
        ctrl.m_vVFXAnchor = Widget(t, "VFXAnchor", 0, 20, m_iWidth - 60, 200, 3);
        var grid = Child(t, "RewardGrid", 0, 20).AddComponent<UIGrid>();
        grid.pivot = UIWidget.Pivot.Center;
        grid.cellWidth = 150;
        grid.cellHeight = 150;
        grid.maxPerLine = 3;
        ctrl.m_vRewardGrid = grid;

        Captioned(t, ctrl, nameof(G_UIFirstPurchaseRewardPopup.OnBtnMove), "button_blue", "text_key_first_purchase_move", -140, -250, 240, 76);
        // This button and RewardBtnDisable share one position and size, and UpdateButtons shows
        // one of the two. The disabled twin is given no handler, so it can't start a claim.
        ctrl.m_vRewardBtnEnable = Captioned(t, ctrl, nameof(G_UIFirstPurchaseRewardPopup.OnBtnReceive), "button_green", "text_key_first_purchase_receive", 140, -250, 240, 76).gameObject;
        var disabled = Child(t, "RewardBtnDisable", 140, -250);
        Sprite(disabled.transform, "Back", "button_gray", 0, 0, 240, 76, 4);
        Text(disabled.transform, "Label", "text_key_first_purchase_receive", 0, 0, 24, Color.FromRgb(0xB8C4D6), 226, depth: 6);
        ctrl.m_vRewardBtnDisable = disabled;
        root.SetActive(true);
        return root;
    }
}
