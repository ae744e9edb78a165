/*
 * Drives single equipment cells through levelling, over-growth, smelting, synthesis, equipping and
 * aura selling, and checks the stored record, wallet, toast and save flags afterwards. Each test
 * opens its own EquipmentScreen, writes an owned piece and a wallet amount, then presses a button
 * or calls the cell's handler. Own takes type, id, copy count and level, then optionally smelt
 * level and smelt fail count. Chance is made repeatable by replacing the cell's m_vRoll before the
 * step. Flags are static, so tests that assert them call ClearFlags after the setup, which may
 * raise them itself.
 */
namespace Game.Tests.UI.Equipment;

public sealed class EquipmentCellTests
{
    /// <summary>
    /// These are row ids in the equipment table, not grades. The first id happens to equal its
    /// grade, so the 10 passed to LevelUpCost below is the grade.
    /// </summary>
    private const int m_iGrade10Weapon = 10;
    private const int m_iGrade24Weapon = 73;
    private const int m_iGrade30Weapon = 120;

    [Fact]
    public void A_tapped_level_up_of_a_grade_10_weapon_spends_610_wog_and_saves_and_flags_the_rows()
    {
        using var s = new EquipmentScreen();
        s.Own(GT_EquipmentType.Weapon, m_iGrade10Weapon, 1, 0);
        s.SetAmount(GT_CurrencyType.WOG, 1000);
        // Clearing the flags and reading the stored row after the setup makes the later checks
        // speak for the tap alone.
        EquipmentScreen.ClearFlags();
        var stored = s.StoredEquipRow;
        var cell = s.Cell(m_iGrade10Weapon);
        // At level 0 the chance is 100 %, so this test needs no injected roll.
        Assert.Equal(G_Text.Get("text_key_ratio").Replace("{0}", "100"), cell.m_vRatioLabel!.text);

        cell.m_vLevelUpHoldBtn!.OnBtnInvoke(false);

        // 1000 held less the 610 that a step from level 0 costs at grade 10.
        Assert.Equal(390, (int)s.Amount(GT_CurrencyType.WOG));
        Assert.Equal(1, s.Equip.GetEquipData(GT_EquipmentType.Weapon, m_iGrade10Weapon)!.m_iLevel);
        Assert.Equal(1, s.Equip.m_dicEquipmentGrowthLevel[GT_EquipmentType.Weapon].m_iExp);
        Assert.True(EquipmentScreen.Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB);
        Assert.True(EquipmentScreen.Backend.FLAG_UPDATE_USER_CURRENCY_DB);
        Assert.NotEqual(stored, s.StoredEquipRow);
        Assert.Equal("1", cell.m_vLevelLabel!.text);
    }

    [Fact]
    public void A_failed_roll_keeps_the_wog_spent_and_the_level()
    {
        using var s = new EquipmentScreen();
        s.Own(GT_EquipmentType.Weapon, m_iGrade10Weapon, 1, 45);
        // The wallet holds exactly one step's price, so a balance of 0 proves the full cost was
        // taken despite the failure.
        var cost = G_EquipmentGrowthPath.LevelUpCost(45, 10);
        s.SetAmount(GT_CurrencyType.WOG, cost);
        var cell = s.Cell(m_iGrade10Weapon);
        // Level 45 has a 60 % chance, and a step succeeds on a low roll, so 0.61 falls just
        // outside it.
        cell.m_vRoll = () => 0.61f;
        cell.OnLevelUpInvoke(false);
        Assert.Equal(0, (int)s.Amount(GT_CurrencyType.WOG));
        Assert.Equal(45, s.Equip.GetEquipData(GT_EquipmentType.Weapon, m_iGrade10Weapon)!.m_iLevel);
        Assert.False(cell.a_bLastStepSuccess);
    }

    [Theory]
    [InlineData(0, GT_CurrencyType.WOG, "text_key_not_enough_currency")]
    [InlineData(101, GT_CurrencyType.OverGrowthStone, "text_key_not_enough_currency")]
    public void A_step_the_wallet_cannot_pay_is_refused_and_takes_nothing(int level, GT_CurrencyType currency, string toast)
    {
        using var s = new EquipmentScreen();
        // Three copies leave spares for over-growth, so at level 101 only the missing stones can
        // cause the refusal. One coin is held instead of none, so that a wrong partial charge
        // would show.
        s.Own(GT_EquipmentType.Weapon, m_iGrade10Weapon, 3, level);
        s.SetAmount(currency, 1);
        s.Cell(m_iGrade10Weapon).OnLevelUpInvoke(false);
        Assert.Equal(G_Text.Get(toast), s.LastToast);
        Assert.Equal(1, (int)s.Amount(currency));
        Assert.Equal(level, s.Equip.GetEquipData(GT_EquipmentType.Weapon, m_iGrade10Weapon)!.m_iLevel);
    }

    [Fact]
    public void Over_growth_of_a_single_copy_is_refused_and_takes_no_stones()
    {
        using var s = new EquipmentScreen();
        s.Own(GT_EquipmentType.Weapon, m_iGrade10Weapon, 1, 101);
        // The stones are plentiful here and the spare copy is what is lacking, which is why the
        // toast names the item and not the currency.
        s.SetAmount(GT_CurrencyType.OverGrowthStone, 100);
        s.Cell(m_iGrade10Weapon).OnLevelUpInvoke(false);
        Assert.Equal(G_Text.Get("text_key_not_enough_item"), s.LastToast);
        Assert.Equal(100, (int)s.Amount(GT_CurrencyType.OverGrowthStone));
    }

    /// <summary>
    /// Covers the border between ordinary levels and over-growth. From level 98 the hold makes two
    /// steps, then stops at 100 and opens a box, because over-growth also uses up a copy. Nothing
    /// of that price is taken until the box is confirmed.
    /// </summary>
    [Fact]
    public void A_hold_reaching_level_100_ends_and_asks_and_the_confirm_runs_one_saved_over_growth_step()
    {
        using var s = new EquipmentScreen();
        s.Own(GT_EquipmentType.Weapon, m_iGrade10Weapon, 2, 98);
        s.SetAmount(GT_CurrencyType.WOG, 10_000_000);
        s.SetAmount(GT_CurrencyType.OverGrowthStone, 100);
        var cell = s.Cell(m_iGrade10Weapon);
        // A roll of 0 makes both steps succeed, so the hold gets to 100 without depending on luck.
        cell.m_vRoll = () => 0f;
        var hold = cell.m_vLevelUpHoldBtn!;
        var storedBefore = s.StoredEquipRow;
        hold.OnBtnPress();
        // RunUntil returns whether the condition was met within its limit, so a box that never
        // opens fails here.
        Assert.True(s.F.Battle.RunUntil(() => s.OpenBox() is not null, 5));
        Assert.False(hold.m_bPress);
        Assert.Equal(100, s.Equip.GetEquipData(GT_EquipmentType.Weapon, m_iGrade10Weapon)!.m_iLevel);
        Assert.Equal(100, (int)s.Amount(GT_CurrencyType.OverGrowthStone));
        Assert.Equal(2, s.Equip.GetEquipData(GT_EquipmentType.Weapon, m_iGrade10Weapon)!.m_iCount);
        // The ended hold has already saved its levels. Keeping this row as a second baseline lets
        // the last check prove that the confirmed step saves again on its own.
        var savedByRelease = s.StoredEquipRow;
        Assert.NotEqual(storedBefore, savedByRelease);

        EquipmentScreen.ClearFlags();
        s.OpenBox()!.OnBtnConfirm();
        var own = s.Equip.GetEquipData(GT_EquipmentType.Weapon, m_iGrade10Weapon)!;
        // The confirmed step uses one of the two copies and, at level 100 and grade 10, 6 of the
        // 100 stones.
        Assert.Equal((101, 1), (own.m_iLevel, own.m_iCount));
        Assert.Equal(94, (int)s.Amount(GT_CurrencyType.OverGrowthStone));
        Assert.True(EquipmentScreen.Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB);
        Assert.NotEqual(savedByRelease, s.StoredEquipRow);
    }

    /// <summary>
    /// One synthesis turns five copies of id 8 into one of id 9: the source falls from 7 to 2 and
    /// the target rises from 2 to 3. The different fail counts, 2 and 3, would reveal one record
    /// overwriting the other.
    /// </summary>
    [Fact]
    public void Synthesis_makes_one_of_the_next_grade_from_five_spares_and_keeps_both_fail_counts()
    {
        using var s = new EquipmentScreen();
        s.Equip.UpdateEquipInfo(GT_EquipmentType.Weapon, 9, 2, 0, 0, 3);
        s.Own(GT_EquipmentType.Weapon, 8, 7, 4, 0, 2);
        s.Cell(8).m_vSynthesisHoldBtn!.OnBtnInvoke(false);
        var source = s.Equip.GetEquipData(GT_EquipmentType.Weapon, 8)!;
        var target = s.Equip.GetEquipData(GT_EquipmentType.Weapon, 9)!;
        Assert.Equal((2, 4, 2), (source.m_iCount, source.m_iLevel, source.m_iSmeltFailCount));
        Assert.Equal((3, 3), (target.m_iCount, target.m_iSmeltFailCount));
        // The label counts spares and not copies, so three owned copies read as x2.
        Assert.Equal("x2", s.Cell(9).m_vCountLabel!.text);
    }

    [Fact]
    public void Synthesis_with_four_spares_or_at_the_last_listed_grade_is_refused()
    {
        using var s = new EquipmentScreen();
        // One copy has to stay, so five copies are only four spares, one short of a synthesis.
        s.Own(GT_EquipmentType.Weapon, 8, 5, 0);
        s.Cell(8).ProcessSynthesis(false, false, false, out bool made);
        Assert.False(made);
        Assert.Equal(G_Text.Get("text_key_not_enough_item"), s.LastToast);
        // Six copies give the five spares needed, which leaves the grade as the only ground for
        // refusal.
        s.Own(GT_EquipmentType.Weapon, m_iGrade24Weapon, 6, 0);
        s.Cell(m_iGrade24Weapon).ProcessSynthesis(false, false, false, out made);
        Assert.False(made);
        Assert.Equal(G_Text.Get("text_key_already_max_grade"), s.LastToast);
        Assert.Equal(6, s.Equip.GetEquipData(GT_EquipmentType.Weapon, m_iGrade24Weapon)!.m_iCount);
    }

    /// <summary>
    /// The click goes through the button object in the cell, which also checks its wiring. The
    /// refused second piece must leave the first one equipped.
    /// </summary>
    [Fact]
    public void Equipping_sets_the_character_row_and_an_unowned_piece_is_refused()
    {
        using var s = new EquipmentScreen();
        s.Own(GT_EquipmentType.Weapon, 2, 1, 0);
        EquipmentScreen.ClearFlags();
        s.F.Battle.Host.Click(s.Cell(2).transform.Find("BtnEquip")!.gameObject);
        Assert.Equal(2, s.Users.a_vUserCharData.m_iEquippedWeaponID);
        Assert.True(EquipmentScreen.Backend.FLAG_UPDATE_USER_CHAR_DB);
        Assert.True(s.Cell(2).m_vEquippedBtnObj!.activeSelf);

        s.Cell(3).OnBtnEquip();
        Assert.Equal(G_Text.Get("text_key_only_equip_have_item"), s.LastToast);
        Assert.Equal(2, s.Users.a_vUserCharData.m_iEquippedWeaponID);
    }

    [Fact]
    public void Pressing_equip_on_a_piece_not_owned_answers_with_the_toast()
    {
        using var s = new EquipmentScreen();
        int before = s.Users.a_vUserCharData.m_iEquippedWeaponID;
        var cell = s.Cell(3);
        // The test rests on piece 3 not being owned in the starting data, so that is asserted
        // before the click.
        Assert.Null(s.Equip.GetEquipData(GT_EquipmentType.Weapon, 3));
        var button = cell.transform.Find("BtnEquip")!.gameObject;
        Assert.True(button.activeInHierarchy, "the unowned piece shows its Equip button");

        s.F.Battle.Host.Click(button);

        Assert.Equal(G_Text.Get("text_key_only_equip_have_item"), s.LastToast);
        Assert.Equal(before, s.Users.a_vUserCharData.m_iEquippedWeaponID);
    }

    /// <summary>
    /// No Own call comes before the click: a look is set through its own field,
    /// m_iEquippedWeaponSkinID, apart from the equipped weapon.
    /// </summary>
    [Fact]
    public void The_look_needs_no_copy_and_flags_the_character_row()
    {
        using var s = new EquipmentScreen();
        EquipmentScreen.ClearFlags();
        s.F.Battle.Host.Click(s.Cell(2).transform.Find("BtnSkinEquip")!.gameObject);
        Assert.Equal(2, s.Users.a_vUserCharData.m_iEquippedWeaponSkinID);
        Assert.True(EquipmentScreen.Backend.FLAG_UPDATE_USER_CHAR_DB);
        Assert.True(s.Cell(2).m_vSkinOnObj!.activeSelf);
    }

    /// <summary>
    /// A step at level 12 costs 3 stones and leaves 7 of 10. At level 199 the 100 stones would
    /// cover the price, so the refusal comes from the level limit and takes nothing.
    /// </summary>
    [Theory]
    [InlineData(12, 10, 3, 13)]
    [InlineData(199, 100, 0, 199)]
    public void An_aura_level_up_costs_its_stones_and_refuses_at_199(int level, int stones, int spent, int after)
    {
        using var s = new EquipmentScreen(4);
        s.Own(GT_EquipmentType.Aura, 61, 1, level);
        s.SetAmount(GT_CurrencyType.AuraStone, stones);
        s.Cell(61).OnBtnLevelUpSpecial();
        Assert.Equal(stones - spent, (int)s.Amount(GT_CurrencyType.AuraStone));
        Assert.Equal(after, s.Equip.GetEquipData(GT_EquipmentType.Aura, 61)!.m_iLevel);
        if (spent == 0) Assert.Equal(G_Text.Get("text_key_max_level_reached"), s.LastToast);
    }

    [Fact]
    public void Selling_an_auras_spares_pays_a_stone_each_after_asking_and_a_single_copy_is_refused()
    {
        using var s = new EquipmentScreen(4);
        // With a single copy there is nothing spare to sell, so the toast comes at once and no box
        // may open.
        s.Own(GT_EquipmentType.Aura, 61, 1, 3);
        s.Cell(61).OnBtnCellRemainItem();
        Assert.Equal(G_Text.Get("text_key_not_enough_item"), s.LastToast);
        Assert.Null(s.OpenBox());

        s.Own(GT_EquipmentType.Aura, 61, 4, 3);
        s.SetAmount(GT_CurrencyType.AuraStone, 0);
        s.Cell(61).OnBtnCellRemainItem();
        s.OpenBox()!.OnBtnConfirm();
        // Four copies less the one kept make three stones. The wallet was set to 0 first, so the
        // amount is the payout alone.
        Assert.Equal(3, (int)s.Amount(GT_CurrencyType.AuraStone));
        Assert.Equal((1, 3), (s.Equip.GetEquipData(GT_EquipmentType.Aura, 61)!.m_iCount, s.Equip.GetEquipData(GT_EquipmentType.Aura, 61)!.m_iLevel));
    }

    /// <summary>
    /// Covers records that normal play should not give: a level above 115, a level without any
    /// copy, and a negative level. The label splits only what exceeds 100, so 130 reads as 100 +
    /// 30. Both currencies are amply filled, so the refusal cannot come from the price.
    /// </summary>
    [Theory]
    [InlineData(130, 2, "100 [21FF00]+ 30[-]")]
    [InlineData(50, 0, "50")]
    [InlineData(-4, 2, "-4")]
    public void A_stored_record_beyond_its_path_shows_as_it_stands_and_refuses_growth(int level, int count, string shown)
    {
        using var s = new EquipmentScreen();
        s.Own(GT_EquipmentType.Weapon, m_iGrade10Weapon, count, level);
        s.SetAmount(GT_CurrencyType.WOG, 10_000_000);
        s.SetAmount(GT_CurrencyType.OverGrowthStone, 1000);
        var cell = s.Cell(m_iGrade10Weapon);
        Assert.Equal(shown, cell.m_vLevelLabel!.text);
        cell.OnLevelUpInvoke(false);
        Assert.Equal(10_000_000, (long)s.Amount(GT_CurrencyType.WOG));
        Assert.Equal(1000, (int)s.Amount(GT_CurrencyType.OverGrowthStone));
        Assert.Equal(level, s.Equip.GetEquipData(GT_EquipmentType.Weapon, m_iGrade10Weapon)!.m_iLevel);
    }

    // A grade-30 weapon at level 115 smelts with glintium; the roll is injected, a failure keeps the glintium spent.
    [Theory]
    [InlineData(0, 0, 0.99f, 3, 100, 1, 0)]
    [InlineData(16, 9, 0.5f, 3, 20, 16, 10)]
    [InlineData(16, 10, 0.99f, 3, 100, 17, 0)]
    [InlineData(16, 3, 0.1f, 3, 20, 17, 3)]
    [InlineData(20, 0, 0.99f, 4, 100, 21, 0)]
    public void A_grade_30_piece_smelts_for_glintium_and_ten_failures_make_the_next_smelt_sure(
        int smelt, int fails, float roll, int cost, int percent, int smeltAfter, int failsAfter)
    {
        using var s = new EquipmentScreen();
        // Ties the id to grade 30 in the game data, since a changed table would otherwise make the
        // smelt figures below fail for an unclear reason.
        Assert.Equal(30, G_GlobalDataMGR.a_instance.GetData<G_CharacterEquipmentData>(GT_DataTable.CharacterEquipment, m_iGrade30Weapon)!.a_iGrade);
        s.Own(GT_EquipmentType.Weapon, m_iGrade30Weapon, 1, G_EquipmentGrowthPath.m_iMaxLevel, smelt, fails);
        s.SetAmount(GT_CurrencyType.Glintium, 10);
        var cell = s.Cell(m_iGrade30Weapon);
        Assert.Equal(G_Text.Get("text_key_ratio").Replace("{0}", percent.ToString(System.Globalization.CultureInfo.InvariantCulture)), cell.m_vRatioLabel!.text);
        Assert.Equal(GT_CurrencyType.Glintium, cell.m_vLevelUpCost!.a_eType);
        Assert.Equal(G_Text.Get("text_key_smelt"), cell.m_vLevelUpBtnLabel!.text);
        // The roll is compared with the chance as a fraction: at 20 %, 0.5 fails and raises the
        // fail count from 9 to 10, while 0.1 succeeds and leaves a count of 3 alone. With ten
        // failures stored the chance is 100 %, so even 0.99 succeeds, and the count returns to 0.
        cell.m_vRoll = () => roll;

        cell.m_vLevelUpHoldBtn!.OnBtnInvoke(false);

        var own = s.Equip.GetEquipData(GT_EquipmentType.Weapon, m_iGrade30Weapon)!;
        // The level stays at its maximum throughout, since smelting moves only the smelt level and
        // the fail count.
        Assert.Equal((smeltAfter, failsAfter, G_EquipmentGrowthPath.m_iMaxLevel), (own.m_iSmelt, own.m_iSmeltFailCount, own.m_iLevel));
        Assert.Equal(10 - cost, (int)s.Amount(GT_CurrencyType.Glintium));
    }
}
