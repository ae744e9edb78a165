/*
 * Builds the mission and shop forms of the guild popup and the row that the mission list is filled
 * with. The two form builders are called while the popup is put together; they start from an
 * inactive form, hang the widgets under it and store the ones that change at run time in the
 * controller's fields. The mission row is instead registered as a template of its own and has no
 * parent when it is built. Texts left empty here are for the controllers to fill.
 */
namespace Game.Social;

// The mission form with its mission row, and the shop form.
public static partial class G_GuildTemplates
{
    private static G_UIGuildMissionFormCtrl BuildMissionForm(Transform t)
    {
        var form = Form<G_UIGuildMissionFormCtrl>(t, "MissionForm", G_UIGuildPopup.GT_GuildMenuForm.Mission);
        var f = form.transform;
        Sprite(f, "ListBack", "white", 0, 60, 640, 690, 1, m_vDim);
        // The 104 is the height of the back sprite in BuildMissionCell. List adds 6 to it, so rows
        // are placed 110 apart; change both numbers together or rows overlap.
        var (scroll, grid) = List(f, "ScrollView", 60, 620, 680, 104, PopupDepth + 2);
        form.m_vScrollView = scroll;
        form.m_vUIGrid = grid;

        Text(f, "ResetCostTitle", "text_key_guild_mission_reset", -300, -330, 20, m_vSoft, 140, UIWidget.Pivot.Left);
        var costGo = Child(f, "ResetCost", -130, -330);
        var cost = costGo.AddComponent<G_UICurrencyCtrl>();
        cost.m_vIconSprite = Sprite(costGo.transform, "Icon", "ruby", -20, 0, 32, 32, 4);
        cost.m_vAmountLabel = Label(costGo.transform, "AmountLabel", "", 2, 0, 22, Color.white, 90, 30, depth: 5, pivot: UIWidget.Pivot.Left);
        form.m_vResetCostCtrl = cost;
        // With an empty key Bound makes no caption, so the label is made by hand on the next line
        // and the form keeps a reference to it for setting the text.
        var reset = Bound(f, form, nameof(G_UIGuildMissionFormCtrl.OnBtnReset), "button_blue", "", 60, -330, 170, 58);
        form.m_vResetBtnLabel = Label(reset.transform, "Label", "", 0, 0, 20, Color.white, 160, 50, depth: 6);
        var all = Bound(f, form, nameof(G_UIGuildMissionFormCtrl.OnBtnReceiveAll), "button_yellow", "", 235, -330, 170, 58);
        form.m_vReceiveAllBtnLabel = Label(all.transform, "Label", "", 0, 0, 20, Color.white, 160, 50, depth: 6);
        return form;
    }

    public static G_UIMissionInfoItemCtrl BuildMissionCell()
    {
        var root = new GameObject("ui_item_guild_mission_info") { layer = UILayer };
        var cell = root.AddComponent<G_UIMissionInfoItemCtrl>();
        var t = root.transform;
        var back = Sprite(t, "Back", "white", 0, 0, 610, 104, 1, Color.FromRgb(0x3A4763));
        AddCollider(back);
        // It sits on the same object as the collider, because the row covers the list's own drag
        // area and a drag that starts on a row must still reach the scroll view.
        back.gameObject.AddComponent<UIDragScroll>();
        var reward = G_UIWidgetTemplates.BuildItemCell("RewardItem", t);
        reward.transform.localPosition = new System.Numerics.Vector3(-252, 0, 0);
        reward.transform.localScale = new System.Numerics.Vector3(0.72f, 0.72f, 1f);
        // The icon and count say enough, as on the mission screen's rows; a name under it would run past the row.
        reward.m_bShowItemName = false;
        cell.m_vRewardItemCtrl = reward;
        cell.m_vConditionLabel = Label(t, "ConditionLabel", "", -190, 24, 20, Color.white, 300, 28, pivot: UIWidget.Pivot.Left, depth: 4);
        cell.m_vGuildPointLabel = Label(t, "GuildPointLabel", "", 175, 24, 20, Color.FromRgb(0x8FE38A), 80, pivot: UIWidget.Pivot.Right, depth: 4);
        var bar = G_ResultPanelKit.Bar(t, "ProgressBar", "bar_fill_green", -40, -18, 300, 24, 3);
        cell.m_vProgressBar = bar;
        cell.m_vProgressLabel = Label(bar.transform, "ProgressLabel", "", 0, 0, 16, Color.white, 290, depth: 6);

        // The two buttons and two gray plates of this block share one spot (245, 0) and one size,
        // one for each state of the mission. None is switched off here, so they lie over each
        // other until the row is given its state through the four stored objects.
        cell.m_vCompleteBtn = Bound(t, cell, nameof(G_UIMissionInfoItemCtrl.OnBtnComplete), "button_yellow", "text_key_mission_receive", 245, 0, 104, 58, 3, 20).gameObject;
        var end = Sprite(t, "EndBtn", "button_gray", 245, 0, 104, 58, 3);
        Text(end.transform, "Label", "text_key_mission_done", 0, 0, 20, Color.white, 96, depth: 5);
        cell.m_vEndBtn = end.gameObject;
        cell.m_vMoveEnableBtn = Bound(t, cell, nameof(G_UIMissionInfoItemCtrl.OnBtnMove), "button_blue", "text_key_move", 245, 0, 104, 58, 3, 20).gameObject;
        var disabled = Sprite(t, "MoveDisableBtn", "button_gray", 245, 0, 104, 58, 3);
        Text(disabled.transform, "Label", "text_key_mission_in_progress", 0, 0, 18, Color.white, 96, depth: 5);
        cell.m_vMoveDisableBtn = disabled.gameObject;
        return cell;
    }

    private static G_UIGuildShopFormCtrl BuildShopForm(Transform t)
    {
        var form = Form<G_UIGuildShopFormCtrl>(t, "ShopForm", G_UIGuildPopup.GT_GuildMenuForm.Shop);
        var f = form.transform;
        Bound(f, form, nameof(G_UIGuildShopFormCtrl.OnBtnPrev), "arrow_left", "", -200, 392, 56, 56, 4);
        Bound(f, form, nameof(G_UIGuildShopFormCtrl.OnBtnNext), "arrow_right", "", 200, 392, 56, 56, 4);
        form.m_vGuildGradeLabel = Label(f, "GuildGradeLabel", "", 0, 392, 26, m_vGold, 320, depth: 4);
        Sprite(f, "ListBack", "white", 0, -20, 640, 760, 1, m_vDim);
        var (scroll, grid) = List(f, "ScrollView", -20, 620, 750, 400, PopupDepth + 2);
        // List sets up one column as wide as the list. Two columns of 310 fill the same 620, so
        // the width and the count must change together; the row step stays 400 + 6 = 406.
        grid.cellWidth = 310;
        grid.maxPerLine = 2;
        form.m_vScrollView = scroll;
        form.m_vUIGrid = grid;
        return form;
    }
}
