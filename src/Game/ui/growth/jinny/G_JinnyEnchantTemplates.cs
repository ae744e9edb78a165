/*
 * Builds the enchant popup and, separately, a single enchant line, each with its widgets stored in
 * the fields of the component on its root. BuildEnchantPopup leaves the grid empty, and lines made
 * by BuildLine fit it because both use the same size constants. G_JinnyTemplates.Register
 * registers the two builders as templates.
 */
using static Game.UI.G_ScreenKit;

namespace Game.UI;

/// <summary>
/// "ui_popup_jinny_enchant" and its line "ui_item_jinny_enchant_info_item": a framed popup with the five
/// lines in a grid, the price and the hold-to-roll button, the help and close buttons.
/// </summary>
internal static class G_JinnyEnchantTemplates
{
    private const int m_iLineWidth = 480;
    private const int m_iLineHeight = 46;

    public static GameObject BuildEnchantPopup()
    {
        // The offset of 20 lifts it above the jinny popup at PopupDepth and that popup's own
        // panels, which go up to PopupDepth + 5.
        var root = PopupRoot("ui_popup_jinny_enchant", PopupDepth + 20);
        var t = root.transform;
        var popup = root.AddComponent<G_UIJinnyEnchantPopup>();
        G_DungeonHudTemplate.Localize(Frame(t, 580, 520), "text_key_jinny_enchant");
        Bound(t, popup, nameof(G_UIJinnyEnchantPopup.OnBtnClose), "close", 246, 222, 56, 56, 5);
        var info = Bound(t, popup, nameof(G_UIJinnyEnchantPopup.OnBtnInfo), "button_round", -246, 222, 44, 44, 5);
        Label(info.transform, "Mark", "?", 0, 0, 24, Color.white, 40, depth: 7);
        var grid = Child(t, "Grid", 0, 130).AddComponent<UIGrid>();
        grid.arrangement = UIGrid.Arrangement.Vertical;
        // A step of 52 leaves 6 between lines that are 46 high, so five lines take 4 × 52 + 46 =
        // 254.
        grid.cellHeight = m_iLineHeight + 6;
        grid.cellWidth = m_iLineWidth;
        popup.m_vGrid = grid;

        // Made with Button instead of Bound, so no popup method is tied to it here; its events go
        // to the hold control through RegistEventTriggers.
        var hold = Button(t, "BtnEnchant", "button_yellow", "", 0, -190, 220, 80, depth: 4);
        popup.m_vEnchantBtn = hold.gameObject.AddComponent<G_UIHoldBtnCtrl>();
        popup.m_vEnchantBtn.SetPressTick(0.03f);
        popup.m_vEnchantBtn.RegistEventTriggers(hold.gameObject);
        Text(hold.transform, "Label", "text_key_enchant_change", 0, 16, 22, Color.white, 200, depth: 6);
        var cost = Child(hold.transform, "Cost", 0, -16);
        var ctrl = cost.AddComponent<G_UICurrencyCtrl>();
        ctrl.m_vIconSprite = Sprite(cost.transform, "Icon", "icon_currency_SlimePiece", -50, 0, 28, 28, 6);
        ctrl.m_vAmountLabel = Label(cost.transform, "AmountLabel", "", 14, 0, 20, Color.white, 110, 26, depth: 7);
        popup.m_vCostCtrl = ctrl;
        return root;
    }

    /// <summary>One line: its back, the option text, the lock buttons (locked one shown lit) and the closed mark.</summary>
    public static G_UIJinnyEnchantInfoItemCtrl BuildLine()
    {
        var root = new GameObject("ui_item_jinny_enchant_info_item") { layer = UILayer };
        var line = root.AddComponent<G_UIJinnyEnchantInfoItemCtrl>();
        var l = root.transform;
        Sprite(l, "Back", "white", 0, 0, m_iLineWidth, m_iLineHeight, 2, new Color(1f, 1f, 1f, 0.08f));
        // The text starts at -226 and is 400 wide, so it ends at 174, before the lock button's
        // left edge at 195.
        line.m_vStatLabel = Label(l, "StatLabel", "-", -m_iLineWidth / 2f + 14, 0, 19, Color.white, m_iLineWidth - 80, pivot: UIWidget.Pivot.Left, depth: 5);
        // The lit lock (a locked line) unlocks when pressed, the dim one locks.
        var on = Bound(l, line, nameof(G_UIJinnyEnchantInfoItemCtrl.OnBtnLockOff), "lock", m_iLineWidth / 2f - 28, 0, 34, 34, 5);
        line.m_vLockOnBtn = on.gameObject;
        // Both lock buttons occupy the same spot and are built active; the two fields let the
        // line's control show the one that fits its state.
        var off = Bound(l, line, nameof(G_UIJinnyEnchantInfoItemCtrl.OnBtnLockOn), "lock", m_iLineWidth / 2f - 28, 0, 34, 34, 5);
        off.GetComponent<UISprite>()!.color = new Color(1f, 1f, 1f, 0.3f);
        line.m_vLockOffBtn = off.gameObject;
        // Depth 8 puts the dark cover over the text and lock buttons at 5, with its own lock mark
        // above it at 9.
        var closed = Sprite(l, "NotOpen", "white", 0, 0, m_iLineWidth, m_iLineHeight, 8, new Color(0f, 0f, 0f, 0.6f));
        Sprite(closed.transform, "Lock", "lock", 0, 0, 28, 28, 9);
        line.m_vNotOpenObj = closed.gameObject;
        closed.gameObject.SetActive(false);
        return line;
    }
}
