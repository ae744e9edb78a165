/*
 * Covers crafting in the smithy with equipment and pet materials, and what can stop it: the weekly
 * limit, the weapon growth level and the number of spare copies. Each test writes materials and
 * gold into the user data, opens the craft tab, selects a row and crafts, then compares counts,
 * gold and toasts. One copy of a weapon is never spent, so the setups own one more than the spares
 * they need.
 */
namespace Game.Tests.UI.Smithy;

/// <summary>The shipped craft rows with equipment and pet materials: 4003 (weekly, 3 spare grade-10 weapons per shield) and 4004.</summary>
public sealed class SmithyCraftLimitTests
{
    private const int ShieldRow = 4003, WeaponID = 10, ShieldID = 30;

    /// <summary>
    /// Puts the whole state in place before the tab is opened and the row selected, so the cell is
    /// built from finished data. It owns iSpare + 1 weapons.
    /// </summary>
    private static G_UISmithyCraftItemCtrl Shield(SmithyScreen s, int iSpare, int iGrowthLevel, int iBought)
    {
        s.F.Users.a_vUserCharEquipData.UpdateEquipInfo(GT_EquipmentType.Weapon, WeaponID, iSpare + 1, 1, 0, 0);
        s.F.Users.a_vUserCharEquipData.m_dicEquipmentGrowthLevel[GT_EquipmentType.Weapon] = new G_EquipGrowthLevelData { m_eType = GT_EquipmentType.Weapon, m_iLevel = iGrowthLevel };
        s.SetAmount(GT_CurrencyType.Gold, 10_000_000);
        // Records purchases against the weekly limit of the shield row. With iBought at 0 no
        // purchase is recorded.
        if (iBought > 0) s.F.Users.a_vUserShopData.UpdatePurchaseBuyInfo(3000208, true, iBought);
        s.Popup.OnBtnTabCraft();
        return s.Select(ShieldRow);
    }

    [Fact]
    public void A_weekly_limit_of_3_with_1_bought_reads_2_of_3_and_stops_right_and_max_at_2()
    {
        using var s = new SmithyScreen();
        var cell = Shield(s, 30, 70, 1);
        string weekly = G_Text.Get("text_key_weekly_word");
        Assert.Equal(weekly + " 2/3", cell.m_vLimitLabel!.text);
        // Four presses against the two crafts left, so the count has to stop at the limit. The 30
        // spares would allow ten crafts at three each, so the material is not what stops it.
        for (int i = 0; i < 4; i++) s.F.Battle.Host.Click("BtnCraftRight");
        Assert.Equal(2, s.Popup.m_iCraftCount);
        // Goes back to the minimum first, so that the max button has to raise the count itself.
        s.Popup.OnBtnCraftMin();
        s.F.Battle.Host.Click("BtnCraftMax");
        Assert.Equal(2, s.Popup.m_iCraftCount);
        s.F.Battle.Host.Click("BtnCraft");
        Assert.Equal(weekly + " 0/3", cell.m_vLimitLabel.text);
        Assert.True(cell.m_vDisable!.activeSelf);
        // Two shields at three weapons each take 6, leaving 25 of the 31.
        Assert.Equal(30 + 1 - 6, s.F.Users.a_vUserCharEquipData.GetEquipData(GT_EquipmentType.Weapon, WeaponID)!.m_iCount);
        Assert.True(s.F.Users.a_vUserCharEquipData.GetEquipData(GT_EquipmentType.Shield, ShieldID)!.m_iCount >= 2);
        // With the limit used up the count is 0, and the right button must not raise it again.
        s.Popup.OnBtnCraftRight();
        Assert.Equal(0, s.Popup.m_iCraftCount);
    }

    /// <summary>
    /// One level below the required 70, with plenty of weapons and gold, so the growth level is the
    /// only obstacle. The counts afterwards show that the check comes before anything is taken.
    /// </summary>
    [Fact]
    public void Growth_level_69_refuses_the_weapon_material_with_its_toast_and_takes_nothing()
    {
        using var s = new SmithyScreen();
        Shield(s, 30, 69, 0);
        var gold = s.Amount(GT_CurrencyType.Gold);
        s.Popup.OnBtnCraft();
        Assert.Equal(G_Text.Get("text_key_not_enough_craft_weapon_limit"), s.F.Battle.Scene.a_strLastToast);
        Assert.Equal(31, s.F.Users.a_vUserCharEquipData.GetEquipData(GT_EquipmentType.Weapon, WeaponID)!.m_iCount);
        Assert.Equal(gold, s.Amount(GT_CurrencyType.Gold));
    }

    [Fact]
    public void A_pet_craft_takes_spare_pet_copies_and_raises_the_pet_flag()
    {
        using var s = new SmithyScreen();
        var pets = s.F.Users.a_vUserCharPetData;
        pets.UpdatePetInfo(2, 1, 5, 0, 0, 0, 0);
        s.SetAmount(GT_CurrencyType.Gold, 1_000_000);
        s.Popup.OnBtnTabCraft();
        s.Select(4004);
        // Cleared before the craft, so finding it raised afterwards shows that this craft marked
        // the pet data for saving.
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_PET_DB = false;
        s.Popup.OnBtnCraft();
        Assert.Equal(3, pets.GetPetData(2)!.m_iCount);
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_PET_DB);
        Assert.NotNull(pets.GetPetData(3));
    }

    // Row 4111 makes the grade-25 weapon (115) from five spare grade-24 weapons (73), 100 equip dust and 1,000,000 gold.
    [Theory]
    [InlineData(70, 1, 0)]
    [InlineData(69, 0, 5)]
    public void A_grade_25_weapon_is_crafted_from_five_spare_grade_24_weapons_once_the_growth_level_is_70(int growthLevel, int made, int sparesLeft)
    {
        using var s = new SmithyScreen();
        var equips = s.F.Users.a_vUserCharEquipData;
        // Six copies make five spares, just enough for one craft.
        equips.UpdateEquipInfo(GT_EquipmentType.Weapon, 73, 6, 3, 0, 0);
        equips.m_dicEquipmentGrowthLevel[GT_EquipmentType.Weapon] = new G_EquipGrowthLevelData { m_eType = GT_EquipmentType.Weapon, m_iLevel = growthLevel };
        s.SetAmount(GT_CurrencyType.Gold, 1_000_000);
        // Currency 77 is the equip dust of this row. Dust and gold are set to the price of one
        // craft, so gold must end at 0 after a success.
        s.SetAmount((GT_CurrencyType)77, 100);
        s.Popup.OnBtnTabCraft();
        var cell = s.Select(4111);
        Assert.Equal(300115, cell.a_vRewardData!.a_iValue);
        // The cell is not greyed out even at growth level 69, so that refusal only comes when the
        // button is pressed.
        Assert.False(cell.m_vDisable!.activeSelf);

        s.F.Battle.Host.Click("BtnCraft");

        // A refused craft leaves no record of weapon 115, and the missing record counts as 0.
        Assert.Equal(made, equips.GetEquipData(GT_EquipmentType.Weapon, 115)?.m_iCount ?? 0);
        // The kept copy is added back: 6 - 5 = 1 after the craft, 5 + 1 = 6 after a refusal.
        Assert.Equal(sparesLeft + 1, equips.GetEquipData(GT_EquipmentType.Weapon, 73)!.m_iCount);
        Assert.Equal(made == 1 ? 0 : 1_000_000, (int)s.Amount(GT_CurrencyType.Gold));
        if (made == 0) Assert.Equal(G_Text.Get("text_key_not_enough_craft_weapon_limit"), s.F.Battle.Scene.a_strLastToast);
    }
}
