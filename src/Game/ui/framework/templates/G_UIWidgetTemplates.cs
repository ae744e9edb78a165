namespace Game.UI;

/// <summary>
/// The code-built templates of the shared widgets: the item cell and its tooltip, the currency tooltip, the
/// reward popup with its cells, the wallet list and the text-entry popup.
/// </summary>
public static class G_UIWidgetTemplates
{
    public const string m_strCurrencyToolTip = "Prefebs/UI/Items/ui_item_currency_tooltip";
    public const string m_strRewardItem = "Prefebs/UI/Items/ui_item_public_reward_item";

    public const int CellSize = 120;
    public const int CellIconWidth = 72;

    private const string m_strCountBack = "CountBack";
    // An item cell's count: its right edge in the cell's corner, its box reaching left to the inside of the frame's
    // ring (the white edge and the faint line within it reach 9.6 units into the frame's 112).
    private const float m_fCountRight = 44f;
    private const int m_iCountWidth = 89;
    private static readonly Color m_vCountBackColor = new(0.03f, 0.03f, 0.08f, 0.65f);

    /// <summary>Leaves out the dark strip under an item cell's count, for a count a screen moves off the picture.</summary>
    public static void CountOffPicture(UILabel vCount)
    {
        if (vCount.transform.Find(m_strCountBack) is { } back) back.gameObject.SetActive(false);
    }

    public static void Register()
    {
        UIAtlas.AliasResolver ??= G_UIIconAliases.Resolve;
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_Constant.m_strUIPublicItemCtrl)) return;
        Resources.RegisterTemplate(G_Constant.m_strUIPublicItemCtrl, () => BuildItemCell("ui_item_public_item").gameObject);
        Resources.RegisterTemplate(G_Constant.m_strUIPublicItemToolTipCtrl, BuildItemToolTip);
        Resources.RegisterTemplate(m_strCurrencyToolTip, BuildCurrencyToolTip);
        Resources.RegisterTemplate(m_strRewardItem, () => BuildRewardItem(null).gameObject);
        Resources.RegisterTemplate(G_Constant.m_strUIPublicRewardPopup, BuildRewardPopup);
        Resources.RegisterTemplate(G_Constant.m_strUICurrencyInven, BuildCurrencyInven);
        Resources.RegisterTemplate(G_Constant.m_strUIEditTextPopup, BuildEditText);
    }

    /// <summary>The item cell: a slot with one display group per kind, name below, count in the corner.</summary>
    public static G_UIItemCtrl BuildItemCell(string name, Transform? parent = null)
    {
        var root = new GameObject(name) { layer = UILayer };
        if (parent is not null) root.transform.SetParent(parent, false);
        var cell = root.AddComponent<G_UIItemCtrl>();
        cell.m_vPanel = root.AddComponent<UIPanel>();
        var scale = Child(root.transform, "Scale");
        cell.m_vScaleObj = scale;
        var s = scale.transform;
        var touch = Widget(s, "BtnClick", 0, 0, CellSize - 8, CellSize - 8, 0);
        AddCollider(touch);
        var trigger = touch.gameObject.AddComponent<UIEventTrigger>();
        EventDelegate.Add(trigger.onPress, new EventDelegate(cell, nameof(G_UIItemCtrl.OnShowToolTip)));
        EventDelegate.Add(trigger.onRelease, new EventDelegate(cell, nameof(G_UIItemCtrl.OnHideToolTip)));
        EventDelegate.Add(trigger.onClick, new EventDelegate(cell, nameof(G_UIItemCtrl.OnBtnClick)));
        touch.gameObject.AddComponent<UIDragScroll>();

        var item = Child(s, "ItemGroup");
        cell.m_vItemGroup = item;
        Sprite(item.transform, "SlotBack", "slot_bg", 0, 0, CellSize - 12, CellSize - 12, 1);
        cell.m_vOutlineSprite = Sprite(item.transform, "Outline", "outline", 0, 0, CellSize - 8, CellSize - 8, 3);
        cell.m_vIconSprite = Sprite(item.transform, "Icon", "gold", 0, 2, CellIconWidth, CellIconWidth, 2);

        var skill = Child(s, "SkillGroup");
        cell.m_vSkillGroup = skill;
        cell.m_vSkillSprite = Sprite(skill.transform, "SkillSprite", "skill_i_1", 0, 0, CellSize - 14, CellSize - 14, 1);
        cell.m_vSkillFrameSprite = Sprite(skill.transform, "SkillFrame", "frame_1", 0, 0, CellSize - 6, CellSize - 6, 2);
        cell.m_vElementIconCtrl = BuildElementIcon(skill.transform, -38, 38, 30);

        var aura = Child(s, "AuraGroup");
        cell.m_vAuraGroup = aura;
        var auraBack = Sprite(aura.transform, "AuraBack", "slot_bg", 0, 0, CellSize - 12, CellSize - 12, 1);
        var auraFx = Child(aura.transform, "AuraFX").AddComponent<G_AuraFXCtrl>();
        auraFx.m_vRenderWidget = auraBack;
        auraFx.m_vParticle = BuildGlow(auraFx.transform, Color.FromRgb(0x9B5CF0), true);
        Sprite(aura.transform, "AuraIcon", "glow", 0, 0, 80, 80, 2, Color.FromRgb(0xC79BFF));

        (cell.m_vCostumeGroup, cell.m_vCostumeSprite, cell.m_vCostumeOutlineSprite) = KindGroup(s, "CostumeGroup");
        (cell.m_vJinnyGroup, cell.m_vJinnySprite, cell.m_vJinnyOutlineSprite) = KindGroup(s, "JinnyGroup");
        cell.m_vJinnyGradeLabel = Label(cell.m_vJinnyGroup.transform, "JinnyGradeLabel", "", 0, 40, 18, Color.white, 100, 24, depth: 6);
        (cell.m_vEquipmentCostumeGroup, cell.m_vEquipmentCostumeSprite, cell.m_vEquipmentCostumeOutlineSprite) = KindGroup(s, "EquipmentCostumeGroup");
        (cell.m_vWingGroup, cell.m_vWingSprite, cell.m_vWingOutlineSprite) = KindGroup(s, "WingGroup");
        cell.m_vWingGradeLabel = Label(cell.m_vWingGroup.transform, "WingGradeLabel", "", 0, 40, 18, Color.white, 100, 24, depth: 6);
        GameObject badgeOutline;
        (cell.m_vBadgeGroup, cell.m_vBadgeSprite, _) = KindGroup(s, "BadgeGroup");
        badgeOutline = cell.m_vBadgeGroup.transform.Find("Outline")!.gameObject;
        cell.m_vBadgePatternSprite = badgeOutline.GetComponent<UISprite>();
        if (cell.m_vBadgePatternSprite is not null) cell.m_vBadgePatternSprite.spriteName = "badge_pattern_01";
        (cell.m_vRelicGroup, cell.m_vRelicSprite, _) = KindGroup(s, "RelicGroup");
        cell.m_vRelicGradeSprite = Sprite(cell.m_vRelicGroup.transform, "RelicGrade", "badge_pattern_01", -38, 38, 30, 30, 6);

        var grade = Child(s, "ItemGrade", -30, 40);
        cell.m_vItemGrade = grade;
        // As tall as the letters at the readable minimum in a cell drawn at half size.
        cell.m_vItemGradeLabel = Label(grade.transform, "ItemGradeLabel", "", 0, 0, 18, Color.white, 60, 40, depth: 6);

        // Hung from the cell's lower edge: a long name wraps downwards instead of climbing over the picture, and a
        // name longer than two lines ends in an ellipsis rather than running into the row below. The box is as high
        // as the lines shown, so a list measures its cells by what they show. Narrower than the cell, so the names of
        // cells side by side in a grid never run together.
        cell.m_vNameLabel = Label(s, "NameLabel", "", 0, -CellSize / 2f - 1, 18, TextColor, CellSize - 6, 76, UILabel.Overflow.ResizeHeight, depth: 7, pivot: UIWidget.Pivot.Top);
        cell.m_vNameLabel.overflowEllipsis = true;
        cell.m_vNameLabel.maxLineCount = 2;
        // The count's box lies inside the frame's ring, so a long count ("x 11만 5200") shrinks to fit there instead of
        // running over the rim.
        cell.m_vCountLabel = Label(s, "CountLabel", "", m_fCountRight, -40, 20, Color.white, m_iCountWidth, 26, depth: 7, pivot: UIWidget.Pivot.Right);
        // A count is one line: at the readable minimum in a small cell "x 100.00A" must not break after its "x".
        cell.m_vCountLabel.multiLine = false;
        // The count stands over the picture's lower edge; a dark strip under it keeps it readable over light
        // pictures, and shows and hides with it. It is centred on the cell, inside the ring.
        Sprite(cell.m_vCountLabel.transform, m_strCountBack, "white", -m_fCountRight, 0, CellSize - 28, 26, 6, m_vCountBackColor);

        var vfx = new List<G_PlayParticle?>();
        Color[] effectColors = { Color.FromRgb(0xFFCA00), Color.FromRgb(0xFF00DB), Color.FromRgb(0x00FF0E), Color.FromRgb(0xFF3020) };
        for (int i = 0; i < effectColors.Length; i++) vfx.Add(BuildGlow(s, effectColors[i], false, "GradeVFX_" + i));
        cell.m_arrayGradeVFX = vfx.ToArray();
        return cell;
    }

    private static (GameObject, UISprite, UISprite) KindGroup(Transform parent, string name)
    {
        var g = Child(parent, name);
        Sprite(g.transform, "SlotBack", "slot_bg", 0, 0, CellSize - 12, CellSize - 12, 1);
        var picture = Sprite(g.transform, "Sprite", "white", 0, 2, CellIconWidth + 18, CellIconWidth + 18, 2);
        var outline = Sprite(g.transform, "Outline", "outline", 0, 0, CellSize - 8, CellSize - 8, 3);
        return (g, picture, outline);
    }

    /// <summary>An element mark with one icon per element, indexed by the element value.</summary>
    public static G_UIElementIconCtrl BuildElementIcon(Transform parent, float x, float y, int size)
    {
        var go = Child(parent, "ElementIcon", x, y);
        var ctrl = go.AddComponent<G_UIElementIconCtrl>();
        string[] names = { "element_none", "element_fire", "element_water", "element_nature", "element_void" };
        ctrl.m_arrayElementIcons = new GameObject?[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            ctrl.m_arrayElementIcons[i] = Sprite(go.transform, names[i], names[i], 0, 0, size, size, 5).gameObject;
            ctrl.m_arrayElementIcons[i]!.SetActive(i == 0);
        }
        return ctrl;
    }

    internal static G_PlayParticle BuildGlow(Transform parent, Color color, bool loop, string name = "Glow")
    {
        var go = Child(parent, name);
        // A looping glow only streams; a one-off glow is a single burst.
        return G_SparkBuilder.AddPlayed(go, new G_SparkLook(0.05f, loop ? 1f : 0.8f, loop ? 0 : 14, new Vector2(0.03f, 0.08f), new Vector2(0.4f, 0.8f),
            new Vector2(0.008f, 0.016f), color, color) { Rate = loop ? 12 : 0, Loop = loop });
    }

    /// <summary>The item tooltip: a framed body with the entry's cell, its name and kind line.</summary>
    public static GameObject BuildItemToolTip()
    {
        var root = new GameObject("ui_item_public_item_tooltip") { layer = UILayer };
        var ctrl = root.AddComponent<G_UIItemToolTipCtrl>();
        ctrl.m_vToolTipPanel = root.AddComponent<UIPanel>();
        ctrl.m_vToolTipPanel.depth = PopupDepth + 50;
        var content = Child(root.transform, "ToolTipContent");
        ctrl.m_vToolTipContent = content.transform;
        var c = content.transform;
        var body = Sprite(c, "ToolTipBody", "popup_bg", 0, 0, 340, 260, 0);
        body.pivot = UIWidget.Pivot.Center;
        ctrl.m_vToolTipBody = body;
        var cell = BuildItemCell("ToolTipItem", c);
        cell.transform.localPosition = new Vector3(-100, 40, 0);
        cell.transform.localScale = new Vector3(0.8f, 0.8f, 1);
        cell.m_bExistToolTipEvent = false;
        cell.m_bShowItemName = false;
        cell.m_bShowItemCount = false;
        ctrl.m_vToolTipItem = cell;
        ctrl.m_vToolTipName = Label(c, "ToolTipName", "", 55, 40, 24, TitleColor, 190, 80, depth: 2);
        ctrl.m_vToolTipDesc = Label(c, "ToolTipDesc", "", 0, -70, 21, TextColor, 300, 80, depth: 2);
        root.SetActive(false);
        return root;
    }

    /// <summary>The currency tooltip: name and description in a small framed body.</summary>
    public static GameObject BuildCurrencyToolTip()
    {
        var root = new GameObject("ui_item_currency_tooltip") { layer = UILayer };
        root.AddComponent<UIPanel>().depth = PopupDepth + 50;
        var ctrl = root.AddComponent<G_UICurrencyToolTipCtrl>();
        var anchor = Child(root.transform, "Anchor");
        ctrl.m_vAnchor = anchor;
        Sprite(anchor.transform, "Back", "popup_bg", 0, 0, 320, 170, 0);
        ctrl.m_vNameLabel = Label(anchor.transform, "NameLabel", "", 0, 46, 24, TitleColor, 280, 36, depth: 2);
        ctrl.m_vDescLabel = Label(anchor.transform, "DescLabel", "", 0, -18, 20, TextColor, 280, 80, depth: 2);
        root.SetActive(false);
        return root;
    }

    /// <summary>A reward cell: an item cell that fades in with a burst of sparks.</summary>
    public static G_UIRewardItemCtrl BuildRewardItem(Transform? parent)
    {
        var root = new GameObject("ui_item_public_reward_item") { layer = UILayer };
        if (parent is not null) root.transform.SetParent(parent, false);
        var reward = root.AddComponent<G_UIRewardItemCtrl>();
        var body = Widget(root.transform, "Body", 0, 0, CellSize, CellSize, 0);
        reward.m_vItemCtrl = BuildItemCell("ItemCtrl", body.transform);
        var tween = body.gameObject.AddComponent<TweenAlpha>();
        tween.from = 0f;
        tween.to = 1f;
        tween.duration = 0.35f;
        tween.ignoreTimeScale = true;
        tween.enabled = false;
        reward.m_vTweenAlpha = tween;
        reward.m_vReawrdVFX = BuildGlow(root.transform, Color.FromRgb(0xFFE7A3), false, "RewardVFX");
        return reward;
    }

    /// <summary>The reward popup: a title, the reward grid in a clipped scroll view four cells wide, and a confirm button.</summary>
    public static GameObject BuildRewardPopup()
    {
        // A row holds a cell and two lines of its name at the readable minimum, and three rows fit inside the view's
        // soft edges, so no cell's rim fades into them.
        const int perRow = 4, cellW = 136, cellH = 180;
        var root = PopupRoot("ui_popup_public_reward", PopupDepth);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UIPublicRewardPopup>();
        ctrl.m_vPanel = root.GetComponent<UIPanel>();
        var title = Frame(t, 640, 720);
        title.gameObject.AddComponent<G_UILocalize>().m_strLocalizeKey = "text_key_get_reward";
        title.text = "Rewards";

        var scaler = Widget(t, "UIScaler", 0, 20, perRow * cellW, cellH * 3, 1);
        ctrl.m_vUIScaler = scaler;
        var collider = Widget(t, "UICollider", 0, 20, perRow * cellW, cellH * 3, 1);
        ctrl.m_vUICollider = AddCollider(collider);
        collider.autoResizeBoxCollider = true;

        var panel = Panel(t, "ScrollView", PopupDepth + 1, new Vector4(0, 0, perRow * cellW, cellH * 3));
        panel.transform.localPosition = new Vector3(0, 20, 0);
        panel.clipSoftness = new Vector2(0, 8);
        panel.SetAnchor(scaler.transform, 0, 0, 0, 0);
        var scroll = panel.gameObject.AddComponent<UIScrollView>();
        scroll.movement = UIScrollView.Movement.Vertical;
        scroll.contentPivot = UIWidget.Pivot.Center;
        ctrl.m_vScrollView = scroll;
        collider.gameObject.AddComponent<UIDragScroll>().scrollView = scroll;

        var gridGo = Child(panel.transform, "Grid");
        var grid = gridGo.AddComponent<UIGrid>();
        grid.cellWidth = cellW;
        grid.cellHeight = cellH;
        grid.maxPerLine = perRow;
        grid.pivot = UIWidget.Pivot.Top;
        ctrl.m_vGrid = grid;
        ctrl.m_vItemCtrl = BuildRewardItem(gridGo.transform);
        ctrl.m_vItemCtrl.gameObject.SetActive(false);

        BoundButton(t, ctrl, nameof(G_UIPublicRewardPopup.OnBtnClose), "button_yellow", "text_key_ok", 0, -290, 240, 76);
        return root;
    }

    /// <summary>The wallet list: a framed grid of currency cells, the daily reset line and a close button.</summary>
    public static GameObject BuildCurrencyInven()
    {
        var root = PopupRoot("ui_popup_currency_inven", PopupDepth);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UICurrencyInvenPopup>();
        var title = Frame(t, 660, 1000);
        title.gameObject.AddComponent<G_UILocalize>().m_strLocalizeKey = "text_key_currency_inven";
        var panel = Panel(t, "ScrollView", PopupDepth + 1, new Vector4(0, 0, 600, 780));
        panel.transform.localPosition = new Vector3(0, 0, 0);
        ctrl.m_vPanel = panel;
        var scroll = panel.gameObject.AddComponent<UIScrollView>();
        scroll.movement = UIScrollView.Movement.Vertical;
        ctrl.m_vScrollView = scroll;
        // The wallet shows its cells at one and a half times their size: three to a row.
        var grid = Child(panel.transform, "Grid", 0, 270).AddComponent<UIGrid>();
        grid.cellWidth = 195;
        grid.cellHeight = 240;
        grid.maxPerLine = 3;
        grid.pivot = UIWidget.Pivot.Top;
        ctrl.m_vUIGrid = grid;
        ctrl.m_vResetRemainTimeLabel = Label(t, "ResetRemainTimeLabel", "", 0, -420, 22, TextColor, 600, 30);
        BoundButton(t, ctrl, nameof(G_UICurrencyInvenPopup.OnBtnClose), "close", "", 290, 460, 64, 64);
        return root;
    }

    /// <summary>The text-entry popup: a title, an input field, ignore and confirm.</summary>
    public static GameObject BuildEditText()
    {
        var root = PopupRoot("ui_popup_edit_text", PopupDepth);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UIEditTextPopup>();
        ctrl.m_vLabel_Title = Frame(t, 600, 480, "Label_Title");
        var input = Sprite(t, "Input_Content", "input_bg", 0, 20, 520, 220, 2);
        AddCollider(input);
        var inputLabel = Label(input.transform, "InputLabel", "", 0, 0, 24, TextColor, 500, 200, UILabel.Overflow.ClampContent, depth: 3);
        var field = input.gameObject.AddComponent<UIInput>();
        field.label = inputLabel;
        ctrl.m_vInput_Content = field;
        BoundButton(t, ctrl, nameof(G_UIEditTextPopup.OnBtnIgnore), "button_blue", "text_key_cancel", -125, -170, 210, 72);
        BoundButton(t, ctrl, nameof(G_UIEditTextPopup.OnBtnConfirm), "button_yellow", "text_key_confirm", 125, -170, 210, 72);
        return root;
    }
}
