/*
 * Checks the small widgets that show currencies and items: cost controls, item cells, their
 * tooltips, the currency inventory and the touch tooltip. Most tests create a cell from
 * WidgetScope, fill it with ResetItem and then read its labels, sprites and groups. Tooltip tests
 * go on to call OnShowToolTip, which places the scene's shared tooltip from the cell's position
 * and content, so the cell has to be moved and filled before that call. Expected positions are in
 * the UI's virtual units, except in the currency touch test, which uses world positions.
 */
namespace Game.Tests.UI;

public sealed class ItemWidgetTests
{
    [Theory]
    [InlineData(GT_CurrencyType.Gold, GT_CurrencyFormatType.Max, "MAX", "gold")]
    [InlineData(GT_CurrencyType.Ruby, GT_CurrencyFormatType.Max, "MAX", "ruby")]
    [InlineData(GT_CurrencyType.None, GT_CurrencyFormatType.Normal, "MAX", "none")]
    public void Currency_control_shows_MAX_for_the_max_format_and_for_none(GT_CurrencyType eType, GT_CurrencyFormatType eFormat, string text, string icon)
    {
        using var s = new WidgetScope();
        var go = new GameObject("Cost");
        go.transform.SetParent(s.UIRoot.transform, false);
        var ctrl = go.AddComponent<G_UICurrencyCtrl>();
        ctrl.m_vIconSprite = UIFactory.Sprite(go.transform, "Icon", "white", 0, 0, 40, 40);
        ctrl.m_vAmountLabel = UIFactory.Label(go.transform, "Amount", "", 0, 0, 20);

        // The real amount is passed in the three cases, so "MAX" shows that the format or the None
        // type overrides the number.
        ctrl.ResetCtrl(eType, new BigInteger(123456789), eFormat, "");

        Assert.Equal(text, ctrl.m_vAmountLabel.text);
        Assert.Equal(icon, ctrl.m_vIconSprite.spriteName);
    }

    [Fact]
    public void A_cost_button_the_wallet_cannot_pay_shows_its_marker_and_still_runs()
    {
        using var s = new WidgetScope();
        var go = new GameObject("CostButton");
        go.transform.SetParent(s.UIRoot.transform, false);
        var button = go.AddComponent<G_UICostButtonCtrl>();
        button.m_vDisabledObj = new GameObject("Disabled");
        button.m_vDisabledObj.transform.SetParent(go.transform, false);
        int clicks = 0;
        var have = s.Player.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.Ruby);

        // One ruby more than the wallet holds turns the marker on. The marker does not block the
        // button: OnClick still runs the callback, so whoever supplies the callback has to deal
        // with a wallet that is short.
        button.ResetCtrl("Buy", GT_CurrencyType.Ruby, have + 1, () => clicks++);
        Assert.True(button.m_vDisabledObj.activeSelf);
        button.OnClick();
        Assert.Equal(1, clicks);

        // Exactly the amount held is enough to pay, so the marker goes off again.
        button.ResetCtrl("Buy", GT_CurrencyType.Ruby, have, () => clicks++);
        Assert.False(button.m_vDisabledObj.activeSelf);
    }

    /// <summary>
    /// A count of 1 stays hidden unless m_bShowSingleCount is set, and 2 shows in either case. The
    /// flag is set before ResetItem because that call decides the label's visibility.
    /// </summary>
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(2, true, false)]
    [InlineData(1, true, true)]
    public void A_currency_cell_hides_a_single_count_unless_asked(int count, bool shown, bool showSingle)
    {
        using var s = new WidgetScope();
        var cell = s.NewItemCell();
        cell.m_bShowSingleCount = showSingle;

        cell.ResetItem(10, true, (int)GT_CurrencyType.Gold, count, false, false, 0, 0f, 1f);

        Assert.Equal(shown, cell.m_vCountLabel!.gameObject.activeSelf);
        if (shown) Assert.Equal("x " + count, cell.m_vCountLabel.text);
        // Both depths follow from the 10 passed in: the cell's panel lies 1 above it and the
        // tooltip 6 above it, so the tooltip draws over the cell.
        Assert.Equal(11, cell.m_vPanel!.depth);
        Assert.Equal(16, cell.m_iTooltipDepth);
        Assert.Equal(cell.m_vCurrencyData!.a_strIconKey, cell.m_vIconSprite!.spriteName);
        // A matching name alone could still draw nothing, so the atlas is asked for the sprite as
        // well.
        Assert.True(cell.m_vIconSprite.atlas.HasSprite(cell.m_vIconSprite.spriteName));
        Assert.True(cell.m_vItemGroup!.activeSelf);
    }

    [Fact]
    public void ResetRatioInfo_shows_hundredths_as_a_percentage()
    {
        using var s = new WidgetScope();
        var cell = s.NewItemCell();
        cell.ResetItem(0, true, (int)GT_CurrencyType.Gold, 5, false, false, 0, 0f, 1f);

        // The ratio counts hundredths of a percent, so 1234 reads as 12.34%. It is written to the
        // name label, which this call has to leave visible.
        cell.ResetRatioInfo(1234);

        Assert.Equal("12.34%", cell.m_vNameLabel!.text);
        Assert.True(cell.m_vNameLabel.gameObject.activeSelf);
    }

    /// <summary>
    /// One id is missing from the currencies and the other from the items. In both cases the cell
    /// hides its content and logs a warning instead of throwing or showing a half-filled cell.
    /// </summary>
    [Theory]
    [InlineData(true, 999)]
    [InlineData(false, 9999999)]
    public void A_cell_reset_with_an_id_without_a_row_is_empty_and_logged(bool bCurrency, int iValue)
    {
        using var s = new WidgetScope();
        var cell = s.NewItemCell();

        cell.ResetItem(0, bCurrency, iValue, 3, false, false, 0, 0f, 1f);

        Assert.False(cell.m_vItemGroup!.activeSelf);
        Assert.False(cell.m_vNameLabel!.gameObject.activeSelf);
        Assert.False(cell.m_vCountLabel!.gameObject.activeSelf);
        Assert.Contains(s.Design.Warnings, w => w.Contains("Item cell: no", StringComparison.Ordinal));
    }

    [Fact]
    public void An_icon_the_atlas_lacks_keeps_the_icon_and_is_remembered()
    {
        using var s = new WidgetScope();
        var cell = s.NewItemCell();
        cell.ResetItem(0, true, (int)GT_CurrencyType.Gold, 5, false, false, 0, 0f, 1f);

        var shown = cell.m_vIconSprite!.spriteName;
        // The sprite on screen stays as it was, while a_strIconName takes the requested name; the
        // two can therefore differ, and the field does not tell what is drawn.
        cell.UpdateIcon("no_such_sprite_anywhere");

        Assert.Equal(shown, cell.m_vIconSprite.spriteName);
        Assert.Equal("no_such_sprite_anywhere", cell.a_strIconName);
    }

    [Fact]
    public void An_equipment_cell_shows_its_grade_and_only_its_kind_group()
    {
        using var s = new WidgetScope();
        // The weapon is searched for by type, so the test does not depend on a fixed item id.
        // Items without equipment data give null and are passed over.
        var item = WidgetScope.FindItem(GT_ItemType.Equipment, i => i.GetDataClass<G_CharacterEquipmentData>()?.a_eType == GT_EquipmentType.Weapon);
        var cell = s.NewItemCell();

        cell.ResetItem(0, false, item.a_iItemID, 1, false, false, 0, 0f, 1f);

        var equipment = item.GetDataClass<G_CharacterEquipmentData>()!;
        var hex = G_UIBase.HexToBBCode(Game.Core.G_Calculator.GetGradeColorHex(equipment.a_iGrade, false));
        // The grade text is wrapped in label markup, the colour in brackets in front and [-]
        // behind to end it.
        Assert.Equal("[" + hex + "]" + Game.Core.G_Calculator.GetGradeToText(equipment.a_iGrade) + "[-]", cell.m_vItemGradeLabel!.text);
        Assert.True(cell.m_vItemGroup!.activeSelf);
        Assert.False(cell.m_vSkillGroup!.activeSelf);
        Assert.False(cell.m_vAuraGroup!.activeSelf);
        // The count passed was 1, so equipment follows the same rule of hiding a single count.
        Assert.False(cell.m_vCountLabel!.gameObject.activeSelf);
        Assert.True(cell.m_vIconSprite!.atlas.HasSprite(cell.m_vIconSprite.spriteName));
        // The cast drops the fraction of the widened icon instead of rounding it, so the cell has
        // to do the same to match.
        Assert.Equal((int)(G_UIWidgetTemplates.CellIconWidth * 1.4f), cell.m_vIconSprite.width);
    }

    [Fact]
    public void Tooltip_of_a_rune_has_no_description_and_is_180_high()
    {
        using var s = new WidgetScope();
        var cell = s.NewItemCell();
        cell.ResetItem(0, false, WidgetScope.RuneItemID, 1, false, false, 0, 0f, 1f);

        cell.OnShowToolTip();

        var tip = s.Scene.m_vItemToolTip!;
        Assert.True(tip.gameObject.activeSelf);
        Assert.False(tip.m_vToolTipDesc!.gameObject.activeSelf);
        // With the description hidden the body is 180 high; the aura test below has a description
        // and expects 260.
        Assert.Equal(180, tip.m_vToolTipBody!.height);
        cell.OnHideToolTip();
        Assert.False(tip.gameObject.activeSelf);
    }

    [Fact]
    public void Tooltip_of_an_aura_names_equipment_then_aura()
    {
        using var s = new WidgetScope();
        var aura = WidgetScope.FindItem(GT_ItemType.Equipment, i => i.GetDataClass<G_CharacterEquipmentData>()?.a_eType == GT_EquipmentType.Aura);
        var cell = s.NewItemCell();
        cell.ResetItem(0, false, aura.a_iItemID, 1, false, false, 0, 0f, 1f);
        Assert.True(cell.m_vAuraGroup!.activeSelf);

        cell.OnShowToolTip();

        var tip = s.Scene.m_vItemToolTip!;
        // The description names the category first and the kind second, joined by a dash, both
        // looked up in the current language.
        Assert.Equal(G_Text.Get("text_key_equipment") + " - " + G_Text.Get("text_eky_aura"), tip.m_vToolTipDesc!.text);
        Assert.True(tip.m_vToolTipDesc.gameObject.activeSelf);
        Assert.Equal(260, tip.m_vToolTipBody!.height);
    }

    /// <summary>
    /// A cell right of the centre (x = 200) has its tooltip on the left, side -1, and one left of
    /// it has the tooltip on the right.
    /// </summary>
    [Theory]
    [InlineData(200f, -1)]
    [InlineData(-200f, 1)]
    public void Tooltip_opens_toward_the_centre_of_the_screen(float x, int side)
    {
        using var s = new WidgetScope();
        var cell = s.NewItemCell();
        cell.transform.localPosition = new Vector3(x, 0, 0);
        cell.ResetItem(0, true, (int)GT_CurrencyType.Ruby, 3, false, false, 0, 0f, 1f);

        cell.OnShowToolTip();

        var tip = s.Scene.m_vItemToolTip!;
        float half = cell.m_vOutlineSprite!.width * 0.5f;
        // The distance is half the width of the cell's outline plus 351, so a wider cell pushes
        // its tooltip further away. The last argument compares to two decimal places.
        Assert.Equal(x + side * (half + 351f), tip.transform.localPosition.X, 2);
    }

    // A cell just right of the centre opens its tooltip leftwards; the body then stays inside the left edge.
    [Theory]
    [InlineData(-330f)]
    [InlineData(-150f)]
    [InlineData(-20f)]
    [InlineData(20f)]
    [InlineData(75f)]
    [InlineData(150f)]
    [InlineData(330f)]
    public void Tooltip_body_stays_inside_the_screen_and_beside_its_cell(float x)
    {
        using var s = new WidgetScope();
        var cell = s.NewItemCell();
        cell.transform.localPosition = new Vector3(x, 0, 0);
        cell.ResetItem(0, true, (int)GT_CurrencyType.Ruby, 3, false, false, 0, 0f, 1f);

        cell.OnShowToolTip();

        var tip = s.Scene.m_vItemToolTip!;
        var root = tip.GetComponentInParent<UIRoot>()!.transform;
        // The corners arrive in world space and are turned into the root's local space, where the
        // screen runs from minus to plus half of UIRoot.VirtualWidth.
        var corners = tip.m_vToolTipBody!.worldCorners.Select(c => root.InverseTransformPoint(c)).ToArray();
        float left = corners.Min(c => c.X), right = corners.Max(c => c.X);
        Assert.InRange(left, -UIRoot.VirtualWidth / 2f, UIRoot.VirtualWidth / 2f);
        Assert.InRange(right, -UIRoot.VirtualWidth / 2f, UIRoot.VirtualWidth / 2f);
        // Still on the side toward the centre: its middle lies on that side of the cell.
        Assert.True(x < 0 ? (left + right) / 2f > x : (left + right) / 2f < x, "the body's middle at " + (left + right) / 2f);
    }

    [Fact]
    public void Tooltip_near_the_top_edge_is_moved_down_to_stay_on_screen()
    {
        using var s = new WidgetScope();
        var cell = s.NewItemCell();
        // At y = 630 the cell is 10 units below the top edge at 640, so a tooltip centred on it
        // would stick out.
        cell.transform.localPosition = new Vector3(100, 630, 0);
        cell.ResetItem(0, true, (int)GT_CurrencyType.Ruby, 3, false, false, 0, 0f, 1f);
        cell.OnShowToolTip();
        var tip = s.Scene.m_vItemToolTip!;
        // Place again now that the body knows its height.
        cell.OnShowToolTip();

        // This is the room the body needs below the top edge: half its height plus a margin of 20,
        // scaled by 1.35 and rounded up. A body 260 high needs (130 + 20) * 1.35 = 202.5, so 203,
        // and the tooltip sits at 437.
        float b = MathF.Ceiling((tip.m_vToolTipBody!.height * 0.5f + 20) * 1.35f);
        Assert.Equal(640 - b, tip.transform.localPosition.Y, 2);
    }

    [Fact]
    public void The_card_currency_with_custom_value_1_shows_the_random_card_texts()
    {
        using var s = new WidgetScope();
        var cell = s.NewItemCell();
        // The 1 after the two false arguments is the custom value; with it the card currency swaps
        // its usual name and description for the random card texts.
        cell.ResetItem(0, true, (int)GT_CurrencyType.Item_Card, 1, false, false, 1, 0f, 1f);

        cell.OnShowToolTip();

        var tip = s.Scene.m_vItemToolTip!;
        Assert.Equal(G_Text.Get("text_key_new_random_card"), tip.m_vToolTipName!.text);
        Assert.Equal(G_Text.Get("text_key_currency_item_card_custom1_desc"), tip.m_vToolTipDesc!.text);
    }

    /// <summary>
    /// The two connections differ in the reset-time label, which is visible for Global and hidden
    /// for Service; the rules for the list itself hold for both.
    /// </summary>
    [Theory]
    [InlineData(GT_BackendConnection.Service, false)]
    [InlineData(GT_BackendConnection.Global, true)]
    public void Currency_inventory_lists_gold_first_and_never_exp_or_event_tickets(GT_BackendConnection connection, bool bResetLabel)
    {
        using var s = new WidgetScope(connection);
        var popup = G_UIBase.CreateUI<G_UICurrencyInvenPopup>(G_Constant.m_strUICurrencyInven, s.UIRoot)!;
        popup.ResetPopup(null);

        // Passing true includes inactive cells, so a hidden cell of an excluded currency would be
        // found too.
        var cells = popup.m_vUIGrid!.GetComponentsInChildren<G_UIItemCtrl>(true);
        var types = cells.Select(c => (GT_CurrencyType)c.m_vCurrencyData!.a_iID).ToList();
        Assert.Equal(GT_CurrencyType.Gold, types[0]);
        Assert.DoesNotContain(GT_CurrencyType.Exp, types);
        Assert.DoesNotContain(GT_CurrencyType.EventShopTicket1, types);
        Assert.DoesNotContain(GT_CurrencyType.EventShopTicket3, types);
        // The cells follow the numeric order of the currency enum, so renumbering its values also
        // reorders this list.
        Assert.Equal(types.OrderBy(t => (int)t), types);
        // The inventory asks for single counts, so a currency held exactly once still shows its
        // amount.
        Assert.All(cells, c => Assert.True(c.m_bShowSingleCount));
        Assert.Equal(bResetLabel, popup.m_vResetRemainTimeLabel!.gameObject.activeSelf);
    }

    [Fact]
    public void Currency_tooltip_opens_toward_the_centre_and_below_the_touch()
    {
        using var s = new WidgetScope();
        s.Scene.OnShowCurrencyDesc(GT_CurrencyType.Gold, new Vector3(0.3f, 0.4f, 0));

        var tip = s.Scene.m_vCurrencyToolTip!;
        Assert.True(tip.gameObject.activeSelf);
        // The anchor moves 0.5 across toward the centre and 0.2 down from the touch: 0.3 - 0.5 =
        // -0.2 and 0.4 - 0.2 = 0.2. The comparer absorbs the float error of these sums.
        Assert.Equal(new Vector3(-0.2f, 0.2f, 0), tip.m_vAnchor!.transform.position, new Vector3Comparer(1e-4f));
        Assert.Equal(G_Text.Get("text_key_currency_gold"), tip.m_vNameLabel!.text);
        s.Scene.OnHideCurrencyDesc();
        Assert.False(tip.gameObject.activeSelf);
    }

    // The outline's white ring and the faint line inside it reach this far into the frame from its edge.
    private const float RingWidth = 9.6f;

    /// <summary>
    /// The cases run from short to very long counts, in both number formats and at two display
    /// scales, since a different scale changes the readable minimum size and with it how far the
    /// text can shrink.
    /// </summary>
    [Theory]
    [InlineData(60L, true, 0.5f)]
    [InlineData(330L, true, 0.5f)]
    [InlineData(115200L, true, 0.5f)]
    [InlineData(115200L, true, 0.75f)]
    [InlineData(999_999_999L, false, 0.5f)]
    [InlineData(999_999_999L, true, 0.75f)]
    public void A_count_and_its_strip_stay_inside_the_ring_of_the_cell_frame(long iCount, bool bKorean, float fDisplayScale)
    {
        using var s = new WidgetScope();
        var cell = s.NewItemCell();
        cell.ResetItem(10, true, (int)GT_CurrencyType.Gold, iCount, false, false, 0, 0f, 1f);
        var count = cell.m_vCountLabel!;
        string text = "x " + G_Calculator.GetLargeValue(iCount, bKorean);

        // As wide as the window's font draws the letters, at the size the window's layout gives them: grown toward
        // the comfortable size, shrunk to the box down to the readable minimum (layout headless only estimates widths).
        float size = UILabel.ReadableFontSize(count.fontSize, fDisplayScale), floor = UILabel.MinimumFontSize(1, fDisplayScale);
        while (size > floor && Game.Tests.UI.Hud.FontWidths.Line(text, size) > count.width + 0.5f) size = MathF.Max(floor, MathF.Floor(size * 0.94f));
        // The count is anchored at its right end, so the label's position is the right edge and
        // the measured text width extends to the left from it.
        float right = count.transform.localPosition.X, left = right - Game.Tests.UI.Hud.FontWidths.Line(text, size);
        var strip = count.transform.Find("CountBack")!.GetComponent<UISprite>()!;
        // The strip is a child of the label, so its own position is added to the label's to get
        // its centre in the cell's coordinates.
        float stripCentre = right + strip.transform.localPosition.X;

        // The frame is centred on the cell, so half its width less the ring gives the same limit
        // to the left and to the right.
        float inner = cell.m_vOutlineSprite!.width / 2f - RingWidth;
        Assert.True(left >= -inner && right <= inner, $"'{text}' at {size:0.#} spans {left:0.#} to {right:0.#}; the ring's inside is ±{inner}");
        Assert.True(stripCentre - strip.width / 2f >= -inner && stripCentre + strip.width / 2f <= inner,
            $"the strip spans {stripCentre - strip.width / 2f:0.#} to {stripCentre + strip.width / 2f:0.#}; the ring's inside is ±{inner}");
    }

    /// <summary>
    /// Treats two vectors as equal when they are no further apart than the tolerance.
    /// </summary>
    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that count as equal must share a hash code, and two close ones could hash
        /// differently by value, so a constant is returned.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
