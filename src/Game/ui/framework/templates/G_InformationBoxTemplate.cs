/*
 * Builds the information box as an object tree in code and hands its pieces to the controller on
 * the root. PopupRoot supplies the panel and pointer-blocking backdrop, Frame the title, and a
 * clipped panel with a scroll view holds a one-column table. The text and picture items stay
 * inactive beside that table.
 */
namespace Game.UI;

/// <summary>The information box: a title over a clipped, scrolling column of paragraphs and pictures.</summary>
internal static class G_InformationBoxTemplate
{
    public static GameObject Build()
    {
        const int width = 620, height = 900;
        var root = PopupRoot("ui_popup_information_box", PopupDepth);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UIInformationBoxCtrl>();
        ctrl.m_vTitleLabel = Frame(t, width, height);
        Sprite(t, "ListBack", "panel_inner", 0, -10, width - 50, height - 210, 2);

        var list = Panel(t, "ScrollView", PopupDepth + 1, new Vector4(0, -10, width - 70, height - 230));
        list.clipSoftness = new Vector2(0, 8);
        var scroll = list.gameObject.AddComponent<UIScrollView>();
        scroll.movement = UIScrollView.Movement.Vertical;
        // With width 620 and height 900 this gives (-265, 325): 10 inside the clip's left edge and
        // level with its top, as the clip is centred at y -10 and 670 high.
        var table = Child(list.transform, "Table", -(width - 90) / 2f, (height - 250) / 2f).AddComponent<UITable>();
        table.columns = 1;
        table.padding = new Vector2(0, 10);
        ctrl.m_vScrollView = scroll;
        ctrl.m_vTable = table;

        var desc = Label(t, "DescItem", "", 0, 0, 24, TextColor, width - 100, 40, UILabel.Overflow.ResizeHeight, depth: 4, pivot: UIWidget.Pivot.TopLeft);
        desc.alignment = UILabel.Alignment.Left;
        desc.gameObject.SetActive(false);
        ctrl.m_vDescItem = desc.gameObject;
        var image = Sprite(t, "ImageItem", "white", 0, 0, 200, 120, 4);
        image.pivot = UIWidget.Pivot.TopLeft;
        image.gameObject.SetActive(false);
        ctrl.m_vImageItem = image.gameObject;

        // At y -390 the 70-high button tops out at -355, exactly where ListBack ends.
        BoundButton(t, ctrl, nameof(G_UIInformationBoxCtrl.OnBtnClose), "button_blue", "text_key_close", 0, -(height / 2f) + 60, 220, 70);
        return root;
    }
}
