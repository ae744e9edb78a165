/*
 * Checks how cards get into and out of the three equip slots of the skill screen, by clicking the
 * slots' change and remove buttons and the preset buttons. A card is selected first and a slot's
 * change button then places it, which is what Equip does. The results are read from the bar data
 * shared by the slots, the battle display and the presets: an id per slot, with 0 for an empty
 * one, plus the selected card and the page in use.
 */
namespace Game.Tests.UI.Growth.Skill;

public sealed class SkillEquipSlotTests
{
    /// <summary>
    /// These must be constants because the preset cases below use them as attribute arguments.
    /// </summary>
    private const int Water1 = 210001, Water2 = 220001, Water3 = 230001, Water4 = 240004, Fire3 = 130001;

    private static void Change(SkillScreen s, int iSlot) => s.F.Battle.Host.Click(s.Page.m_arrayEquippedSlots[iSlot]!.m_vChangeBtn!);

    private static void Equip(SkillScreen s, int iSlot, int iCardID)
    {
        s.Select(iCardID);
        Change(s, iSlot);
    }

    [Fact]
    public void Three_water_cards_with_a_grade_4_play_the_unify_effects_until_a_slot_is_emptied()
    {
        using var s = new SkillScreen();
        // The fire card is owned but never equipped, so owning it must not disturb the water
        // effect.
        foreach (var id in new[] { Water1, Water3, Water4, Fire3 }) s.Own(id);
        Assert.NotNull(UIDriver.Find("BtnChange"));
        Equip(s, 0, Water1);
        Equip(s, 1, Water3);
        // Two cards of one element are not enough; the third starts the effects.
        Assert.False(s.Page.a_bUnifyPlaying);
        Equip(s, 2, Water4);
        Assert.Equal(new[] { Water1, Water3, Water4 }, s.Bar.m_arrayEquipCard);
        Assert.True(s.Page.a_bUnifyPlaying);
        Assert.True(s.Page.m_arrayUnifyElementVFXs[0]!.gameObject.activeSelf);
        Assert.True(s.F.Battle.Scene.a_vSkillSystemUI!.m_vMainCardSprite!.gameObject.activeSelf);
        Assert.True(s.Cell(Water4).m_vEquippedObj!.activeSelf);

        s.F.Battle.Host.Click(s.Page.m_arrayEquippedSlots[1]!.m_vRemoveBtn!);
        // Removing leaves a gap of 0, and the cards behind it do not move up.
        Assert.Equal(new[] { Water1, 0, Water4 }, s.Bar.m_arrayEquipCard);
        Assert.False(s.Page.a_bUnifyPlaying);
        // The preset in use follows every edit.
        Assert.Equal(new[] { Water1, 0, Water4 }, s.Bar.m_dicPresetList[s.Bar.m_iSelectedPage]);
        Assert.True(Game.Net.Service.G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_SKILL_DB);
    }

    [Fact]
    public void Removing_the_selected_card_selects_the_first_one_left()
    {
        using var s = new SkillScreen();
        foreach (var id in new[] { Water1, Water2, Water3 }) s.Own(id);
        Equip(s, 0, Water1);
        Equip(s, 1, Water2);
        Equip(s, 2, Water3);
        // The first card equipped stays the bar's selected one while the others are added.
        // Removing it leaves 0, Water2, Water3, so the selection passes to Water2.
        Assert.Equal(Water1, s.Bar.m_iSelectCardID);
        s.F.Battle.Host.Click(s.Page.m_arrayEquippedSlots[0]!.m_vRemoveBtn!);
        Assert.Equal(Water2, s.Bar.m_iSelectCardID);
    }

    [Fact]
    public void A_change_with_an_equipped_card_is_refused_but_still_counts_one_mission()
    {
        using var s = new SkillScreen();
        s.Own(Water1);
        int before = s.MissionProgress(GT_MissionType.EquipSkillCard);
        Equip(s, 0, Water1);
        // Taken as a difference, so the test does not depend on how many missions one equip
        // advances.
        int one = s.MissionProgress(GT_MissionType.EquipSkillCard) - before;
        Assert.True(one > 0);
        // The shipped equip missions are met by one equip: forget their progress to see the next count.
        s.Users.a_vUserMissionData.m_dicMissionInfo.Clear();
        // Water1 is still the chosen card, so this tries to put it into a second slot.
        Change(s, 1);
        Assert.Equal(G_Text.Get("text_key_already_added_skill"), s.Toast);
        Assert.Equal(new[] { Water1, 0, 0 }, s.Bar.m_arrayEquipCard);
        Assert.Equal(one, s.MissionProgress(GT_MissionType.EquipSkillCard));
    }

    [Fact]
    public void A_change_with_a_card_not_owned_says_so_and_changes_nothing()
    {
        using var s = new SkillScreen();
        int before = s.MissionProgress(GT_MissionType.EquipSkillCard);
        s.Select(Water1);
        Change(s, 0);
        Assert.Equal(G_Text.Get("text_key_only_equip_have_item"), s.Toast);
        Assert.Equal(new[] { 0, 0, 0 }, s.Bar.m_arrayEquipCard);
        // Unlike the refusal of a card already equipped, this one does not count for the mission.
        Assert.Equal(before, s.MissionProgress(GT_MissionType.EquipSkillCard));
    }

    /// <summary>
    /// The selection goes to the last slot that is not 0: Water2 in the second case, and Water1 in
    /// the third because its last slot is empty. An empty preset selects 0 and hides the main card
    /// sprite.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0 }, 0)]
    [InlineData(new[] { 0, Water1, Water2 }, Water2)]
    [InlineData(new[] { Water3, Water1, 0 }, Water1)]
    public void A_preset_becomes_the_bar_and_its_last_card_the_selected_one(int[] arrayPreset, int iSelected)
    {
        using var s = new SkillScreen();
        foreach (var id in new[] { Water1, Water2, Water3 }) s.Own(id);
        // Fills page 0 first, so that the switch has a card to replace and the page left behind
        // has something to keep.
        Equip(s, 0, Water3);
        s.Bar.m_dicPresetList[3] = new List<int>(arrayPreset);
        s.F.Battle.Host.Click(s.Page.m_arrayPresetBtns[3]!);
        Assert.Equal(3, s.Bar.m_iSelectedPage);
        Assert.Equal(arrayPreset, s.Bar.m_arrayEquipCard);
        Assert.Equal(iSelected, s.Bar.m_iSelectCardID);
        // The marker shows the page in use by being moved under that page's button.
        Assert.Same(s.Page.m_arrayPresetBtns[3]!.transform, s.Page.m_vPresetMarker!.transform.parent);
        Assert.Equal(iSelected != 0, s.F.Battle.Scene.a_vSkillSystemUI!.m_vMainCardSprite!.gameObject.activeSelf);
        // The page left keeps its cards.
        Assert.Equal(new[] { Water3, 0, 0 }, s.Bar.m_dicPresetList[0]);
    }
}
