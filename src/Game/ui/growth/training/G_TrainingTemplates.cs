/*
 * Builds the training room's widget trees in code and registers the builders under resource paths,
 * one of which the popup uses to create its cells. EnsureRegistered has to run before either path
 * is asked for. The builders place the widgets and hand them to the controls' fields. Most texts
 * are left empty, since the cell's ResetCtrl fills them in once its type is known.
 */
using static Game.UI.G_ScreenKit;
using static Game.UI.G_PopupHead;

namespace Game.UI;

/// <summary>The training room's templates: the popup with its scrolled table and the training cell.</summary>
public static class G_TrainingTemplates
{
    private const int m_iCellWidth = 660;
    private const int m_iCellHeight = 150;
    // Over the guild and tower screens it opens from.
    private const int m_iDepth = PopupDepth + 10;

    private static readonly Color CellColor = new(0.14f, 0.14f, 0.24f, 0.95f);
    private static readonly Color GoldColor = Color.FromRgb(0xFFCA00);
    private static readonly Color GreenColor = Color.FromRgb(0x00FF26);

    public static void EnsureRegistered()
    {
        // The popup's template stands for both: once it is known, nothing is registered again.
        // Without a current runtime nothing happens, and the call can be repeated later.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_Constant.m_strUITrainingRoomPopup)) return;
        G_UIWidgetTemplates.Register();
        Resources.RegisterTemplate(G_Constant.m_strUITrainingRoomPopup, BuildPopup);
        Resources.RegisterTemplate(G_UITrainingRoomPopup.m_strItemPath, BuildCell);
    }

    public static GameObject BuildPopup()
    {
        var popup = PopupScreen<G_UITrainingRoomPopup>("ui_popup_training_room", m_iDepth);
        var root = popup.gameObject;
        var t = popup.transform;
        StripHead(t, popup, "text_key_training_room", nameof(G_UITrainingRoomPopup.OnBtnClose), iTitleDepth: 6);

        // Below the currency strip of the top bar.
        const int top = 270, bottom = -620;
        // The list runs from y 270 down to -620, so its height is 890 and its centre -175. The
        // first row's offset is 445 - 75 = 370, which puts its centre half a cell below the upper
        // edge.
        var (_, scroll, _, table) = ScrolledList(t, "TrainingScrollView", "TrainingDrag", "TrainingTable", m_iDepth + 1, (top + bottom) / 2f,
            m_iCellWidth + 10, m_iCellWidth, top - bottom, 0, (top - bottom) / 2f - m_iCellHeight / 2f, m_iCellWidth, m_iCellHeight, 1,
            UIWidget.Pivot.Top);
        popup.m_vScrollView = scroll;
        popup.m_vTable = table;
        return root;
    }

    public static GameObject BuildCell()
    {
        var root = new GameObject("ui_item_training_stat") { layer = UILayer };
        var cell = root.AddComponent<G_UITrainingStatItemCtrl>();
        var t = root.transform;
        // The back is 8 units lower than the cell's 150, which leaves a gap between neighbouring
        // rows.
        var back = Sprite(t, "CellBack", "panel_inner", 0, 0, m_iCellWidth, m_iCellHeight - 8, 2, CellColor);
        back.gameObject.AddComponent<UIDragScroll>();
        cell.m_vIconSprite = Sprite(t, "IconSprite", "", -275, 10, 80, 80, 4);
        cell.m_vTitleLabel = Label(t, "TitleLabel", "", -110, 45, 24, TitleColor, 230, 34, depth: 4);
        cell.m_vStatNameLabel = Label(t, "StatNameLabel", "", -110, 12, 20, Color.white, 230, 30, depth: 4);
        cell.m_vLevelLabel = Label(t, "LevelLabel", "", -275, -48, 20, GoldColor, 120, 28, depth: 4);
        cell.m_vValueLabel = Label(t, "ValueLabel", "", -110, -20, 24, GreenColor, 230, 34, depth: 4);
        cell.m_vGrowthLabel = Label(t, "GrowthLabel", "", -110, -50, 16, TextColor, 230, 26, depth: 4);
        cell.m_vGrowthValueLabel = Label(t, "GrowthValueLabel", "", 40, -50, 16, GreenColor, 90, 26, depth: 4);

        var button = Button(t, "BtnLevelUp", "button_green", "", 210, 0, 220, 124, depth: 4);
        button.gameObject.AddComponent<UIDragScroll>();
        var hold = button.gameObject.AddComponent<G_UIHoldBtnCtrl>();
        // Only the button's events are wired here; the actions to run come later, from the cell's
        // ResetBtn.
        hold.RegistEventTriggers(button.gameObject);
        cell.m_vHoldBtn = hold;
        Text(button.transform, "Label", "text_key_level_up", 0, 38, 22, Color.white, 200, depth: 6);
        cell.m_vCostCtrl1 = Cost(button.transform, "CostCtrl1", 4, "mimic_reward");
        // The WOG icon is just a starting value: UpdateInfo passes the real currency, which is
        // aura stones for two of the types.
        cell.m_vCostCtrl2 = Cost(button.transform, "CostCtrl2", -34, "wog");
        // The glow shares the icon's position (-275, 10), so the two have to be moved together.
        var fx = Child(t, "LevelUpParticleRoot", -275, 10);
        cell.m_vLevelUpParticle = G_UIWidgetTemplates.BuildGlow(fx.transform, GoldColor, false, "LevelUpParticle");
        cell.m_vLevelUpParticle.transform.localScale = new Vector3(140, 140, 1);
        return root;
    }

    /// <summary>
    /// Builds one price row inside the button. The rows sit at y 4 and -34, 38 apart, and with
    /// backs 34 high that leaves 4 units between them.
    /// </summary>
    private static G_UICurrencyCtrl Cost(Transform t, string name, float y, string icon)
    {
        var go = Child(t, name, 0, y);
        var ctrl = go.AddComponent<G_UICurrencyCtrl>();
        Sprite(go.transform, "CostBack", "panel_inner", 0, 0, 196, 34, 5, new Color(0, 0, 0, 0.35f));
        ctrl.m_vIconSprite = Sprite(go.transform, "Icon", icon, -78, 0, 28, 28, 6);
        ctrl.m_vAmountLabel = Label(go.transform, "AmountLabel", "", 14, 0, 20, Color.white, 150, 28, depth: 7);
        return ctrl;
    }
}
