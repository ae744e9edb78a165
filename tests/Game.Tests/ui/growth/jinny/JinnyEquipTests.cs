/*
 * Drives equipping, presets and protection through the popup's own handlers, with the field
 * running behind it. The four-jinny tests start from the same state: four jinnies owned, no slot
 * filled, preset page 0 selected. Equipping goes through selection first and then the button
 * handler, and the outcome is read from three places that must agree: the character's slot array,
 * the selected preset page and the count of unit rebuilds. A slot array always has its full length
 * here, with 0 standing for an empty slot.
 */
namespace Game.Tests.UI.Jinny;

/// <summary>Equipping, the eight presets and the protection of the jinny screen's level-up tab.</summary>
public sealed class JinnyEquipTests
{
    private const int m_iGrade3 = 43005;

    /// <summary>
    /// Runs as the fixture's ownership callback, so it takes effect before the popup first opens
    /// and the screen draws these slots. The slots and the page are reset before the presets are
    /// cleared and built again, which leaves page 0 as the one that later equips write to.
    /// </summary>
    private static void FourOwned(G_UserCharData c)
    {
        foreach (int id in new[] { JinnyScreen.m_iGrade1, JinnyScreen.m_iGrade2, m_iGrade3, JinnyScreen.m_iGrade4 }) JinnyScreen.Own(c, id, 1);
        c.m_arrayEquippedJinnyID = new int[G_UserCharData.m_iEquippedJinnyCount];
        c.m_iJinnySelectedPresetPage = 0;
        c.m_vJinnyPreset.Clear();
        c.JinnyPresetInit();
    }

    /// <summary>
    /// The equip handler takes no id and works on the selected cell, so the selection has to come
    /// first. Selecting goes straight to the popup and not through a tap on the cell.
    /// </summary>
    private static void Equip(JinnyScreen s, int iID)
    {
        s.Popup.SetCurSelectedItem(s.Cell(iID));
        s.Popup.OnBtnEquip();
    }

    [Fact]
    public void A_fourth_is_refused_the_middle_slot_empties_and_fills_again_and_the_preset_follows()
    {
        using var s = new JinnyScreen(FourOwned);
        Equip(s, JinnyScreen.m_iGrade1);
        Equip(s, JinnyScreen.m_iGrade2);
        Equip(s, m_iGrade3);
        Equip(s, JinnyScreen.m_iGrade4);
        Assert.Equal(G_Text.Get("text_key_only_jinny_equipped_three_item"), s.LastToast);
        Assert.Equal(new[] { JinnyScreen.m_iGrade1, JinnyScreen.m_iGrade2, m_iGrade3 }, s.Character.m_arrayEquippedJinnyID);

        // Emptying the middle slot writes a 0 in place and does not move the third jinny up. The
        // next equip therefore lands in index 1, between the two that stayed.
        s.Popup.SetCurSelectedItem(s.Cell(JinnyScreen.m_iGrade2));
        s.Popup.OnBtnUnEquip();
        Assert.Equal(new[] { JinnyScreen.m_iGrade1, 0, m_iGrade3 }, s.Character.m_arrayEquippedJinnyID);
        Assert.True(s.Popup.m_vEquipBtn!.activeSelf);
        Assert.False(s.Popup.m_vUnEquipBtn!.activeSelf);
        Equip(s, JinnyScreen.m_iGrade4);
        Assert.Equal(new[] { JinnyScreen.m_iGrade1, JinnyScreen.m_iGrade4, m_iGrade3 }, s.Character.m_arrayEquippedJinnyID);
        // Page 0 is the selected page, so it must mirror the slots after the unequip and the
        // refill.
        Assert.Equal(s.Character.m_arrayEquippedJinnyID, s.Character.m_vJinnyPreset[0]);
        Assert.True(JinnyScreen.CharFlag);
        // Three equips, one unequip and one more equip make five rebuilds; the refused fourth adds
        // none.
        Assert.Equal(5, s.Popup.a_iJinnyUnitResetCount);
    }

    [Fact]
    public void Equipping_an_equipped_jinny_again_changes_nothing()
    {
        using var s = new JinnyScreen(FourOwned);
        Equip(s, JinnyScreen.m_iGrade1);
        // The count is taken after the first equip, so the comparison below covers only the
        // repeated one.
        int resets = s.Popup.a_iJinnyUnitResetCount;
        Equip(s, JinnyScreen.m_iGrade1);
        Assert.Equal(new[] { JinnyScreen.m_iGrade1, 0, 0 }, s.Character.m_arrayEquippedJinnyID);
        Assert.Equal(s.Character.m_arrayEquippedJinnyID, s.Character.m_vJinnyPreset[0]);
        Assert.Equal(resets, s.Popup.a_iJinnyUnitResetCount);
        // The row refuses it as well, whoever asks.
        s.Character.EquipJinny(JinnyScreen.m_iGrade1);
        Assert.Equal(new[] { JinnyScreen.m_iGrade1, 0, 0 }, s.Character.m_arrayEquippedJinnyID);
    }

    /// <summary>
    /// Equips made on page 0 are stored there, which is what lets the return to that page at the
    /// end bring all three back. Page 3 is written directly and holds one jinny and two zeros, so
    /// slots 1 and 2 can only become empty if the zeros are copied too.
    /// </summary>
    [Fact]
    public void A_preset_replaces_all_three_slots_zeros_included_and_rebuilds_the_units()
    {
        using var s = new JinnyScreen(FourOwned);
        Equip(s, JinnyScreen.m_iGrade1);
        Equip(s, JinnyScreen.m_iGrade2);
        Equip(s, m_iGrade3);
        s.Character.m_vJinnyPreset[3] = new[] { JinnyScreen.m_iGrade4, 0, 0 };
        int resets = s.Popup.a_iJinnyUnitResetCount;
        s.Host.Click(UIDriver.Find("3"));
        Assert.Equal(new[] { JinnyScreen.m_iGrade4, 0, 0 }, s.Character.m_arrayEquippedJinnyID);
        Assert.Equal(3, s.Character.m_iJinnySelectedPresetPage);
        // One rebuild for the whole preset, not one for each of the three slots.
        Assert.Equal(resets + 1, s.Popup.a_iJinnyUnitResetCount);
        Assert.Equal(s.Popup.m_arrayPresetBtns[3]!.transform.localPosition, s.Popup.m_vPresetSelect!.transform.localPosition);
        var units = s.F.Battle.Field.a_vJinnyUnitList;
        // The unit list keeps three entries even with one jinny equipped; an empty slot shows as a
        // disabled unit, not as a shorter list.
        Assert.Equal(3, units.Count);
        Assert.Equal((JinnyScreen.m_iGrade4, true, false, false), (units[0].m_iUnitID, units[0].a_bEnable, units[1].a_bEnable, units[2].a_bEnable));
        s.Host.Click(UIDriver.Find("0"));
        Assert.Equal(new[] { JinnyScreen.m_iGrade1, JinnyScreen.m_iGrade2, m_iGrade3 }, s.Character.m_arrayEquippedJinnyID);
    }

    [Fact]
    public void A_preset_during_a_boss_fight_is_refused()
    {
        using var s = new JinnyScreen(FourOwned);
        s.Character.m_vJinnyPreset[2] = new[] { JinnyScreen.m_iGrade4, 0, 0 };
        G_GameMGR.a_instance.StartCoroutine(s.F.Normal.StartBossFight());
        // The preset is pressed only once the fight is really on, since the coroutine needs some
        // steps before the flag is set.
        Assert.True(s.F.Battle.RunUntil(() => s.F.Normal.a_bBossFight, 3));
        s.Popup.OnBtnChangePreset(s.Popup.m_arrayPresetBtns[2]!);
        Assert.Equal(G_Text.Get("text_key_cannot_enter_during_boss"), s.LastToast);
        // Page 2 holds a jinny, so slots that are still all zero prove that nothing was copied,
        // and the page number must stay 0 as well.
        Assert.Equal(new[] { 0, 0, 0 }, s.Character.m_arrayEquippedJinnyID);
        Assert.Equal(0, s.Character.m_iJinnySelectedPresetPage);
    }

    [Fact]
    public void Protection_survives_reopening_and_blocks_both_batches()
    {
        // Level 1, over-level 0 and 40 copies give the batches something to spend. As the only
        // owned jinny it is the one selected on opening, which the protect button relies on.
        using var s = new JinnyScreen(c => JinnyScreen.Own(c, JinnyScreen.m_iGrade1, 1, 0, 40));
        s.Popup.OnBtnProtect();
        Assert.True(s.Popup.m_vProtectOnObj!.activeSelf);
        Assert.Equal(1, s.Record(JinnyScreen.m_iGrade1).m_iProtectJinnyState);
        Assert.True(JinnyScreen.CharFlag);
        s.Popup.OnBtnClose();
        s.Hub.OnBtnShowJinnyPopup(null);
        s.Host.Step();
        Assert.True(s.Popup.m_vProtectOnObj.activeSelf);
        // The first commit runs with the batch type the popup already has, the second after
        // over-growth has been picked. Copies and over-level are compared only after both, so a
        // change by either one fails.
        s.Popup.OnBtnAllCommit();
        s.Popup.OnBtnComboBoxOverGrowth();
        s.Popup.OnBtnAllCommit();
        Assert.Equal((40, 0), (s.Record(JinnyScreen.m_iGrade1).m_iCount, s.Record(JinnyScreen.m_iGrade1).m_iOverLevel));
        s.Popup.OnBtnProtect();
        Assert.Equal(0, s.Record(JinnyScreen.m_iGrade1).m_iProtectJinnyState);
    }
}
