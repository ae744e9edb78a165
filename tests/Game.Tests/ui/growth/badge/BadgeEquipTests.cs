/*
 * Checks which equip slots of the Adventurer badges are open and what a tap on them does to the
 * equipped keys. Tap presses a slot's button in the equip panel and Slots reads the five keys
 * back, where 0 means an empty slot. A tap acts on the badge chosen last, so Select has to come
 * before Tap. The last test draws a single badge cell on its own.
 */
namespace Game.Tests.UI.Badge;

public sealed class BadgeEquipTests
{
    /// <summary>
    /// OnBtnEquipCell learns the slot from the object's name, so the button is looked up by its
    /// plain digits; a name that isn't there makes the lookup throw.
    /// </summary>
    private static void Tap(BadgeScreen s, int slot) =>
        s.Popup.m_vEquipCtrl!.OnBtnEquipCell(s.Named(s.Popup.m_vEquipCtrl.gameObject, slot.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// Looked up again on each call, so an array that the tap replaced is seen too.
    /// </summary>
    private static int[] Slots(BadgeScreen s) => s.Equip.m_dicEquippedBadge[GT_BadgeType.Adventurer];

    [Fact]
    public void At_best_stage_140050_slots_2_to_4_are_locked_and_a_tap_on_slot_2_is_refused()
    {
        using var s = new BadgeScreen(140050);
        s.Add(1, 0);
        s.Select(1);
        var equip = s.Popup.m_vEquipCtrl!;
        // 140050 is the last best stage at which slot 2 stays shut; slot 1 is already open there.
        Assert.All(new[] { 2, 3, 4 }, i => Assert.True(equip.m_arrayLockMark[i]!.activeSelf));
        Assert.False(equip.m_arrayLockMark[1]!.activeSelf);
        Tap(s, 2);
        Assert.Equal(0, Slots(s)[2]);
        Assert.NotEqual("", s.LastToast);
    }

    [Fact]
    public void At_best_stage_140051_slot_2_opens_and_takes_the_selected_badge()
    {
        using var s = new BadgeScreen(140051);
        s.Add(1, 0);
        s.Select(1);
        Assert.False(s.Popup.m_vEquipCtrl!.m_arrayLockMark[2]!.activeSelf);
        BadgeScreen.ClearFlags();
        Tap(s, 2);
        Assert.Equal(1, Slots(s)[2]);
        // Equipping also marks the badge in preset page 0, the page a new screen has selected.
        Assert.Equal(1, s.Equip.GetBadge(GT_BadgeType.Adventurer, 1)!.m_arrayEquipPresetState[0]);
        Assert.True(BadgeScreen.Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB);
    }

    [Fact]
    public void Tapping_an_occupied_slot_removes_it_when_the_selection_sits_elsewhere_and_replaces_it_with_an_unequipped_one()
    {
        using var s = new BadgeScreen();
        s.Add(1, 0);
        s.Add(2, 1);
        s.Add(3, 2);
        s.Select(1);
        Tap(s, 0);
        s.Select(2);
        Tap(s, 1);
        Assert.Equal(new[] { 1, 2 }, Slots(s)[..2]);

        // Badge 2 already sits in slot 1, so a tap on slot 0 empties it instead of moving badge 2
        // there, and badge 1 loses its preset mark.
        s.Select(2);
        Tap(s, 0);
        Assert.Equal(0, Slots(s)[0]);
        Assert.Equal(0, s.Equip.GetBadge(GT_BadgeType.Adventurer, 1)!.m_arrayEquipPresetState[0]);

        // Badge 3 is equipped nowhere, so it takes the place of the holder; the first two slots go
        // from 1, 2 to 0, 2 and then to 0, 3.
        s.Select(3);
        Tap(s, 1);
        Assert.Equal(3, Slots(s)[1]);
        Assert.False(s.Equip.IsEquippedBadge(GT_BadgeType.Adventurer, 2));
    }

    [Fact]
    public void A_badge_without_its_design_row_draws_empty_and_is_never_equipped()
    {
        using var s = new BadgeScreen();
        // The explicit ID replaces the one Add derives from the grade and has no design row.
        s.Add(5, 0, iID: 59999);
        s.Select(5);
        Tap(s, 0);
        Assert.Equal(0, Slots(s)[0]);
        Assert.False(s.Popup.m_vInfoCtrl!.m_vInfoGroup!.activeSelf);
    }

    [Theory]
    [InlineData("5")]
    [InlineData("-1")]
    [InlineData("slot")]
    public void A_slot_button_named_outside_0_to_4_changes_nothing(string name)
    {
        using var s = new BadgeScreen();
        s.Add(1, 0);
        s.Select(1);
        // The handler gets a bare object, so only the name decides: one past the last slot,
        // negative, or no number.
        s.Popup.m_vEquipCtrl!.OnBtnEquipCell(new GameObject(name));
        Assert.All(Slots(s), pk => Assert.Equal(0, pk));
    }

    [Fact]
    public void A_cell_with_3_enchant_slots_and_slot_2_empty_shows_three_slots_and_two_grade_sprites()
    {
        using var s = new BadgeScreen();
        var badge = s.Add(1, 3, iSlots: 3);
        var enchant = G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.CharacterBadgeEnchant)!.GetTable().Keys.First();
        badge.SetEnchantInfo(0, enchant, 0);
        badge.SetEnchantInfo(1, enchant, 0);
        var cell = G_BadgeTemplates.BuildCell("Probe");
        cell.ResetCtrl(badge, GT_BadgeInventoryType.Normal, null, null);
        Assert.Equal(3, cell.m_arrayEnchantSlot.Count(x => x!.activeSelf));
        // Index 2 is an open slot without an enchant: it counts among the three active slots but
        // shows no grade sprite. Take(3) keeps the check to the open slots.
        Assert.Equal(2, cell.m_arrayEnchantGrade.Take(3).Count(x => x!.gameObject.activeSelf));
        Assert.Equal("badge_pattern_04", cell.m_vPatternSprite!.spriteName);
        Assert.Equal("Lv.0", cell.m_vLevelLabel!.text);
    }
}
