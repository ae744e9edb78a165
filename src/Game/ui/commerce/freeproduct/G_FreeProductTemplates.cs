/*
 * Builds the free-product popup and the reward row it lists, and registers both as templates. The
 * popup starts with an empty grid and an empty button label; G_UIFreeProductPopup.ResetPopup fills
 * them, creating one row per possible reward from the row template. The fields assigned here are
 * the controllers' only link to the built objects.
 */
using static Game.UI.G_ScreenKit;

namespace Game.UI;

/// <summary>"ui_popup_free_product" and its row "ui_item_free_product_reward".</summary>
public static class G_FreeProductTemplates
{
    public const int m_iWidth = 600;
    public const int m_iHeight = 700;

    private static readonly Color m_vGold = Color.FromRgb(0xFFD75E);

    public static void Register()
    {
        // Only the popup's name is tested, because both templates are registered together; the row
        // must stay registered here, as ResetPopup creates its rows by that name.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_HubScreens.FreeProduct)) return;
        Resources.RegisterTemplate(G_HubScreens.FreeProduct, BuildPopup);
        Resources.RegisterTemplate(G_Constant.m_strUIFreeProductItemCtrl, () => BuildRow().gameObject);
    }

    public static GameObject BuildPopup()
    {
        var root = PopupRoot("ui_popup_free_product", PopupDepth);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UIFreeProductPopup>();
        Localize(Frame(t, m_iWidth, m_iHeight), "text_key_free_product_title");
        Bound(t, ctrl, nameof(G_UIFreeProductPopup.OnBtnClose), "close", m_iWidth / 2f - 44, m_iHeight / 2f - 40, 56, 56, 5);
        Text(t, "DescLabel", "text_key_free_product_desc", 0, 220, 22, TextColor, m_iWidth - 80, depth: 4, height: 64);
        Sprite(t, "RewardBack", "white", 0, 30, m_iWidth - 60, 260, 2, new Color(0f, 0f, 0f, 0.35f));
        // Three cells of 170 take 510 of the 540 wide backdrop, and the 220 cell height fits its
        // 260.
        var grid = Child(t, "UIGrid", 0, 30).AddComponent<UIGrid>();
        grid.pivot = UIWidget.Pivot.Center;
        grid.cellWidth = 170;
        grid.cellHeight = 220;
        grid.maxPerLine = 3;
        ctrl.m_vUIGrid = grid;
        var button = Bound(t, ctrl, nameof(G_UIFreeProductPopup.OnBtnReward), "button_yellow", 0, -230, 300, 80);
        // UpdateLabel writes this text: the receive caption when a claim is open, otherwise the
        // time left, such as 05:59:59.
        ctrl.m_vRewardBtnLabel = Label(button.transform, "RewardBtnLabel", "", 0, 0, 26, Color.white, 260, 40, depth: 7);
        return root;
    }

    /// <summary>
    /// Returns the component so that its fields stay reachable; Register unwraps the GameObject.
    /// The item cell is raised by 20 to make room for the chance below it, where ResetCtrl shows a
    /// ratio of 1250 as 12.5.
    /// </summary>
    public static G_UIFreeProductItemCtrl BuildRow()
    {
        var root = new GameObject("ui_item_free_product_reward") { layer = UILayer };
        var row = root.AddComponent<G_UIFreeProductItemCtrl>();
        var item = G_UIWidgetTemplates.BuildItemCell("ItemCtrl", root.transform);
        item.transform.localPosition = new Vector3(0, 20, 0);
        row.m_vItemCtrl = item;
        row.m_vRatioLabel = Label(root.transform, "RatioLabel", "", 0, -80, 20, m_vGold, 160, depth: 8);
        return row;
    }
}
