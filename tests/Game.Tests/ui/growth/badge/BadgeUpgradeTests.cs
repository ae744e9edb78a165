/*
 * Checks how a badge gains levels: by an upgrade that spends other badges, or by succession, which
 * moves the level from one badge to another. Upgrade tests go through Open, which selects the
 * badge and fixes the roll, then fill the material slots and upgrade; succession tests open their
 * popup from the selected badge. Levels run in bands of five, and the over level says which band a
 * badge is in, so level and over level have to be set up to match. Results are read back from the
 * equipment data by primary key, where 0 in a slot means empty.
 */
namespace Game.Tests.UI.Badge;

public sealed class BadgeUpgradeTests
{
    /// <summary>
    /// The badge has to be selected first, because the upgrade button acts on the selection. The
    /// default roll of 0 succeeds, and one frame passes before the popup is read.
    /// </summary>
    private static G_UIBadgeUpgradePopup Open(BadgeScreen s, int iPK, float fRoll = 0f)
    {
        s.Select(iPK);
        s.Popup.OnBtnUpgrade();
        var popup = s.Popup.m_vUpgradePopup!;
        popup.m_vRandomValue = () => fRoll;
        s.Host.Step();
        return popup;
    }

    private static int Shown(G_UIBadgeUpgradePopup p) => p.m_arrayMaterial.Count(m => m!.activeSelf);

    /// <summary>
    /// The chances fit 70, minus 5 for each finished band, minus 5 for each level inside the band.
    /// Level 29 has five finished bands and stands at position 4, so 70 - 25 - 20 = 25. The slot
    /// count starts again with each band: one at levels 0 and 5, three at 4 and 29.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "70")]
    [InlineData(4, 3, "50")]
    [InlineData(5, 1, "65")]
    [InlineData(29, 3, "25")]
    public void The_level_decides_the_slots_and_the_chance(int level, int slots, string chance)
    {
        using var s = new BadgeScreen();
        // Integer division gives the over level that belongs to the level, such as 29 / 5 = 5.
        // With a lower one the badge would stand at the end of its band and could not be upgraded.
        s.Add(1, 2, iLevel: level, iOver: level / 5);
        var popup = Open(s, 1);
        Assert.Equal(slots, Shown(popup));
        Assert.Equal(StringFormatter.Format(G_Text.Get("text_key_ratio"), chance), popup.m_vSuccessRateLabel!.text);
        Assert.Equal(StringFormatter.Format(G_Text.Get("text_key_need_badge"), 0, slots), popup.m_vNeedBadgeCountLabel!.text);
    }

    /// <summary>
    /// At level 6 the chance is 60 percent, and the two rolls lie just below and just above it.
    /// </summary>
    [Theory]
    [InlineData(0.59f, 7)]
    [InlineData(0.61f, 6)]
    public void An_upgrade_spends_its_materials_whatever_the_roll(float roll, int level)
    {
        using var s = new BadgeScreen();
        s.Add(1, 1, iLevel: 6, iOver: 1);
        for (int pk = 2; pk <= 4; pk++) s.Add(pk, 1);
        var popup = Open(s, 1, roll);
        popup.OnBtnAutoSelect();
        Assert.Equal(1, popup.m_arraySelectPK.Count(pk => pk != 0));
        BadgeScreen.ClearFlags();
        s.Host.Click(s.Named(popup.gameObject, "BtnUpgrade"));
        Assert.Equal(level, s.Equip.GetBadge(GT_BadgeType.Adventurer, 1)!.m_iLevel);
        // Four badges minus the one material leaves three, on success and on failure alike.
        Assert.Equal(3, s.Equip.GetInventoryItemCount(GT_BadgeType.Adventurer));
        Assert.True(BadgeScreen.Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB);
        Assert.True(s.Users.a_vUserLocalData.m_bBadgeFlag);
        Assert.Equal(level == 7, popup.m_vSuccessObj!.activeSelf);
        Assert.Equal(level == 6, popup.m_vFailObj!.activeSelf);
        Assert.All(popup.m_arraySelectPK, pk => Assert.Equal(0, pk));
    }

    [Fact]
    public void Reaching_the_end_of_the_band_saves_and_closes_the_popup()
    {
        using var s = new BadgeScreen();
        // Over level 1 allows levels up to 10, so a single success from level 9 reaches the end of
        // the band.
        s.Add(1, 0, iLevel: 9, iOver: 1);
        for (int pk = 2; pk <= 5; pk++) s.Add(pk, 0);
        var popup = Open(s, 1);
        popup.OnBtnAutoSelect();
        popup.OnBtnUpgrade();
        Assert.Equal(10, s.Equip.GetBadge(GT_BadgeType.Adventurer, 1)!.m_iLevel);
        Assert.Null(s.Popup.m_vUpgradePopup);
        // The owner forgets the popup at once, but its object is destroyed only when the next
        // frame runs.
        s.Host.Step();
        Assert.True(popup.IsDestroyed);
        Assert.True(s.Popup.m_vInfoCtrl!.m_vBtnOverGrowth!.activeSelf);
    }

    [Fact]
    public void Auto_select_takes_only_fresh_free_badges_and_stops_at_the_needed_count()
    {
        using var s = new BadgeScreen();
        // Level 4 needs three materials. Badges 4, 5 and 10 are no candidates, being locked, in a
        // preset and of another grade. Badges 2 and 3 are of the right grade and free, but auto
        // select passes over them because they already carry a level or an over level.
        s.Add(1, 3, iLevel: 4);
        s.Add(2, 3, iLevel: 1);
        s.Add(3, 3, iOver: 1);
        s.Add(4, 3).m_iLockState = 1;
        s.Add(5, 3).m_arrayEquipPresetState[2] = 1;
        for (int pk = 6; pk <= 9; pk++) s.Add(pk, 3);
        s.Add(10, 2);
        var popup = Open(s, 1);
        Assert.DoesNotContain(popup.m_vInvenBadgeList, b => b.m_iPK is 1 or 4 or 5 or 10);
        popup.OnBtnAutoSelect();
        Assert.All(popup.m_arraySelectPK, pk => Assert.InRange(pk, 6, 9));
        // Three different keys show that no badge was put into two slots.
        Assert.Equal(3, popup.m_arraySelectPK.Distinct().Count());
    }

    [Fact]
    public void Tapping_a_chosen_material_frees_its_slot_when_an_earlier_slot_is_empty()
    {
        using var s = new BadgeScreen();
        s.Add(1, 0, iLevel: 3);
        for (int pk = 2; pk <= 4; pk++) s.Add(pk, 0);
        var popup = Open(s, 1);
        popup.OnBtnAutoSelect();
        int second = popup.m_arraySelectPK[1];
        // Empties slot 0 while slot 1 stays filled. The next tap is on the badge in slot 1, so it
        // has to be recognised as chosen before a free slot is looked for; otherwise it would be
        // put into slot 0 as well.
        popup.OnClickCell(popup.m_arrayMaterial[0]!);
        Assert.Equal(0, popup.m_arraySelectPK[0]);
        popup.OnUpdateSelectBadge(s.ListCell(popup, second));
        Assert.Equal(0, popup.m_arraySelectPK[1]);
        Assert.False(s.ListCell(popup, second).a_bCheck);
        Assert.False(popup.m_arrayMaterialCell[1]!.gameObject.activeSelf);
    }

    [Fact]
    public void A_levelled_material_asks_first_and_a_refusal_leaves_the_slot_empty()
    {
        using var s = new BadgeScreen();
        s.Add(1, 0, iLevel: 1);
        s.Add(2, 0, iLevel: 2);
        var popup = Open(s, 1);
        popup.OnUpdateSelectBadge(s.ListCell(popup, 2));
        // The slot stays empty while the question is open; only the confirmation fills it.
        Assert.Equal(0, popup.m_arraySelectPK[0]);
        s.OpenBox()!.OnBtnIgnore();
        Assert.Equal(0, popup.m_arraySelectPK[0]);
        s.Host.Step();
        popup.OnUpdateSelectBadge(s.ListCell(popup, 2));
        s.OpenBox()!.OnBtnConfirm();
        Assert.Equal(2, popup.m_arraySelectPK[0]);
    }

    [Fact]
    public void An_upgrade_at_the_band_end_or_short_of_materials_spends_nothing()
    {
        using var s = new BadgeScreen();
        s.Add(1, 0, iLevel: 3);
        for (int pk = 2; pk <= 4; pk++) s.Add(pk, 0);
        var popup = Open(s, 1);
        popup.OnBtnAutoSelect();
        // One chosen material leaves the row meanwhile: two of the two needed remain, no upgrade yet.
        s.Equip.RemoveBadge(GT_BadgeType.Adventurer, popup.m_arraySelectPK[0]);
        BadgeScreen.ClearFlags();
        popup.OnBtnUpgrade();
        Assert.Equal(3, s.Equip.GetBadge(GT_BadgeType.Adventurer, 1)!.m_iLevel);
        // The test itself removed one of the four badges, so three left means that the upgrade
        // spent none.
        Assert.Equal(3, s.Equip.GetInventoryItemCount(GT_BadgeType.Adventurer));
        Assert.False(BadgeScreen.Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB);

        // With over level 0 the band ends at level 5, so the upgrade is refused here because of
        // the level and not for want of materials.
        s.Equip.GetBadge(GT_BadgeType.Adventurer, 1)!.m_iLevel = 5;
        popup.OnBtnAutoSelect();
        popup.OnBtnUpgrade();
        Assert.Equal(5, s.Equip.GetBadge(GT_BadgeType.Adventurer, 1)!.m_iLevel);
        Assert.Equal(3, s.Equip.GetInventoryItemCount(GT_BadgeType.Adventurer));
    }

    [Fact]
    public void Succession_moves_level_and_over_level_and_runs_once()
    {
        using var s = new BadgeScreen();
        var giver = s.Add(1, 2, iLevel: 12, iOver: 2);
        giver.m_arrayHiddenID[0] = 1;
        // The receiver's own level 3 is overwritten, not handed back: the giver ends at 0. Because
        // that level would be lost, a confirmation box opens.
        s.Add(2, 2, iLevel: 3);
        s.Select(1);
        s.Host.Click(s.Named(s.Popup.gameObject, "BtnUpgradeSuccession"));
        var popup = s.Popup.m_vSuccessionPopup!;
        popup.OnUpdateSelectBadge(s.ListCell(popup, 2));
        Assert.True(popup.m_vSelectedGroup!.activeSelf);
        BadgeScreen.ClearFlags();
        // Buttons are looked up by exact object name, and this one is spelled differently from the
        // button that opened the popup.
        s.Host.Click(s.Named(popup.gameObject, "BtnUpgradeSuccesion"));
        s.OpenBox()!.OnBtnConfirm();
        var receiver = s.Equip.GetBadge(GT_BadgeType.Adventurer, 2)!;
        Assert.Equal((12, 2), (receiver.m_iLevel, receiver.m_iOverLevel));
        giver = s.Equip.GetBadge(GT_BadgeType.Adventurer, 1)!;
        Assert.Equal((0, 0), (giver.m_iLevel, giver.m_iOverLevel));
        Assert.True(BadgeScreen.Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB);
        Assert.True(s.Users.a_vUserLocalData.m_bBadgeFlag);
        Assert.False(popup.m_vSuccessionBtn!.activeSelf);
        // The giver's first hidden option is locked again at over level 0.
        s.Popup.OnBtnSubTabHidden();
        Assert.True(s.Popup.m_vHiddenCtrl!.m_arrayHiddenInfo[0]!.a_bLockState);
    }

    [Fact]
    public void Succession_candidates_include_equipped_and_locked_badges_below_the_givers_level()
    {
        using var s = new BadgeScreen();
        s.Add(1, 4, iLevel: 5);
        s.Add(2, 4, iLevel: 4).m_iLockState = 1;
        s.Add(3, 4).m_arrayEquipPresetState[0] = 1;
        s.Add(4, 4, iLevel: 5);
        s.Add(5, 4, iLevel: 6);
        s.Add(6, 3);
        s.Select(1);
        s.Popup.OnBtnUpgradeSuccession();
        var popup = s.Popup.m_vSuccessionPopup!;
        // Only a level strictly below the giver's 5 qualifies, so 4 and 5 drop out, and 6 has
        // another grade. Locked and preset badges are allowed, unlike among upgrade materials,
        // since succession keeps both badges.
        Assert.Equal(new[] { 2, 3 }, popup.m_vInvenBadgeList.Select(b => b.m_iPK).Order());
    }

    [Fact]
    public void A_level_0_receiver_takes_the_level_without_a_question()
    {
        using var s = new BadgeScreen();
        s.Add(1, 0, iLevel: 2);
        s.Add(2, 0);
        s.Select(1);
        s.Popup.OnBtnUpgradeSuccession();
        var popup = s.Popup.m_vSuccessionPopup!;
        popup.OnUpdateSelectBadge(s.ListCell(popup, 2));
        popup.OnBtnUpgradeSuccesion();
        Assert.Null(s.OpenBox());
        Assert.Equal(2, s.Equip.GetBadge(GT_BadgeType.Adventurer, 2)!.m_iLevel);
        popup.OnBtnClose();
        Assert.Null(s.Popup.m_vSuccessionPopup);
    }

    /// <summary>
    /// The slot index is taken from the object's name. The first two cases are numbers outside the
    /// range, the third is no number at all.
    /// </summary>
    [Theory]
    [InlineData("3")]
    [InlineData("-1")]
    [InlineData("slot")]
    public void A_slot_named_outside_0_to_2_changes_nothing(string name)
    {
        using var s = new BadgeScreen();
        s.Add(1, 0, iLevel: 4);
        for (int pk = 2; pk <= 4; pk++) s.Add(pk, 0);
        var popup = Open(s, 1);
        popup.OnBtnAutoSelect();
        // A copy is needed, or the array would be compared with itself.
        var before = popup.m_arraySelectPK.ToArray();
        popup.OnClickCell(new Engine.GameObject(name));
        Assert.Equal(before, popup.m_arraySelectPK);
    }
}
