/*
 * Covers turning spare equipment, skill cards and currencies into dust or other currencies through
 * the decomposition tab, and the message that announces a high-grade craft. The tests fill the
 * user's stores, choose one of the rows 3001 to 3004, move units from the inventory cells to the
 * target cells, and compare the previewed result with what the wallet gains. Equipment and cards
 * hold one copy back, while currencies can be used up entirely. The message tests call the
 * material helper directly with a row built in memory.
 */
namespace Game.Tests.UI.Smithy;

public sealed class SmithyDecompositionTests
{
    private const GT_CurrencyType EquipDust = (GT_CurrencyType)77;
    private const GT_CurrencyType SkillDust = (GT_CurrencyType)78;

    // The pieces that decompose ship as the grade-24 weapon (73), shield (77) and ring (133) and the grade-30 necklace (111).
    private static SmithyScreen WithEquipment() => new();

    /// <summary>
    /// The stores must be filled before this call, as choosing the row lists what can be offered.
    /// The kind is the last digit of the row id, so kind 3 selects row 3003.
    /// </summary>
    private static void Decomposition(SmithyScreen s, int iKind)
    {
        s.Popup.OnBtnTabDecomposition();
        s.Select(3000 + iKind);
    }

    /// <summary>
    /// Clears the whole card inventory first, so the cards passed in are the only ones the popup
    /// can list.
    /// </summary>
    private static void Cards(SmithyScreen s, params (int id, int count)[] cards)
    {
        var inven = s.F.Users.a_vUserSkillInvenData.m_dicCardData;
        inven.Clear();
        foreach (var (id, count) in cards) inven[id] = new G_SimpleSkillCardData(id, count, 0, 0, null, 0, null, [1, 1, 1, 1]);
    }

    [Fact]
    public void Kind_1_previews_and_grants_650_equip_dust_for_3_grade_24_and_1_grade_30_spares_and_leaves_one_copy_each()
    {
        using var s = WithEquipment();
        var equips = s.F.Users.a_vUserCharEquipData;
        // Four copies leave three spares worth 50 each and the two necklaces leave one worth 500,
        // together 650. The level, smelt and fail values 5, 2 and 7 are there to show that they
        // survive.
        equips.UpdateEquipInfo(GT_EquipmentType.Weapon, 73, 4, 5, 2, 7);
        equips.UpdateEquipInfo(GT_EquipmentType.Neckless, 111, 2, 1, 0, 0);
        // Starting from zero makes the balance after the decomposition equal to the grant.
        s.SetAmount(EquipDust, 0);
        Decomposition(s, 1);
        Assert.Equal(2, s.Popup.m_vEquipInvenCardList.Count);
        s.F.Battle.Host.Click("BtnAutoSelect");
        Assert.Equal(650, (int)s.Popup.m_arrayDecompResultItemCtrl[0]!.m_iCount);
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = false;
        s.F.Battle.Host.Click("BtnDecomposition");
        Assert.Equal(650, (int)s.Amount(EquipDust));
        var weapon = equips.GetEquipData(GT_EquipmentType.Weapon, 73)!;
        // Only the count drops, from 4 to 1; the remaining copy keeps its progress.
        Assert.Equal((1, 5, 2, 7), (weapon.m_iCount, weapon.m_iLevel, weapon.m_iSmelt, weapon.m_iSmeltFailCount));
        Assert.Equal(1, equips.GetEquipData(GT_EquipmentType.Neckless, 111)!.m_iCount);
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB);
        Assert.Empty(s.Popup.m_vEquipTargetCardList);
        Assert.True(s.Popup.m_vTargetEmptyObj!.activeSelf);
    }

    [Fact]
    public void Kind_1_offers_the_grade_24_weapon_shield_and_ring_and_the_grade_30_necklace()
    {
        using var s = WithEquipment();
        // Two copies of each piece give exactly one spare, so the preview adds up one unit of
        // every kind: three at 50 and one at 500.
        foreach (var (type, id) in new[] { (GT_EquipmentType.Weapon, 73), (GT_EquipmentType.Shield, 77), (GT_EquipmentType.Ring, 133), (GT_EquipmentType.Neckless, 111) })
            s.F.Users.a_vUserCharEquipData.UpdateEquipInfo(type, id, 2, 0, 0, 0);
        Decomposition(s, 1);
        Assert.Equal([(GT_EquipmentType.Weapon, 24), (GT_EquipmentType.Shield, 24), (GT_EquipmentType.Ring, 24), (GT_EquipmentType.Neckless, 30)],
            s.Popup.m_vEquipInvenCardList.Select(c => (c.a_vData!.a_eType, c.a_vData.a_iGrade)));
        s.Popup.OnBtnAutoSelect();
        Assert.Equal(3 * 50 + 500, (int)s.Popup.m_arrayDecompResultItemCtrl[0]!.m_iCount);
    }

    [Fact]
    public void Kind_1_lists_only_pieces_the_player_has_a_record_of()
    {
        using var s = WithEquipment();
        s.F.Users.a_vUserCharEquipData.UpdateEquipInfo(GT_EquipmentType.Weapon, 73, 1, 1, 0, 0);
        Decomposition(s, 1);
        var cell = Assert.Single(s.Popup.m_vEquipInvenCardList);
        // A single copy is still listed, but with 0 to offer, because the last one is held back.
        Assert.Equal(0, cell.a_iCount);
        cell.OnBtnSelect();
        Assert.Equal(G_Text.Get("text_key_not_enough_decomposition_mat_count"), s.F.Battle.Scene.a_strLastToast);
        Assert.Empty(s.Popup.m_vEquipTargetCardList);
        // With no target chosen the button must leave the only copy alone.
        s.Popup.OnBtnDecomposition();
        Assert.Equal(1, s.F.Users.a_vUserCharEquipData.GetEquipData(GT_EquipmentType.Weapon, 73)!.m_iCount);
    }

    [Fact]
    public void Kind_2_previews_45_skill_dust_for_two_very_high_and_three_high_spares_and_offers_0_of_a_single_copy()
    {
        using var s = new SmithyScreen();
        // Holding one copy back leaves two spares of 140004, three of 130001 and none of 230001.
        Cards(s, (140004, 3), (130001, 4), (230001, 1));
        s.SetAmount(SkillDust, 0);
        Decomposition(s, 2);
        var single = s.Popup.m_vSkillCardInvenCardList.Single(c => c.a_vData!.a_iID == 230001);
        Assert.Equal(0, single.a_iSynthesisCount);
        single.OnBtnSelect();
        Assert.Equal(G_Text.Get("text_key_not_enough_decomposition_mat_count"), s.F.Battle.Scene.a_strLastToast);
        s.Popup.OnBtnAutoSelect();
        // Targets are counted per card, not per copy: five spares make two target cells.
        Assert.Equal(2, s.Popup.m_vSkillCardTargetCardList.Count);
        Assert.Equal(45, (int)s.Popup.m_arrayDecompResultItemCtrl[0]!.m_iCount);
        s.Popup.OnBtnDecomposition();
        Assert.Equal(45, (int)s.Amount(SkillDust));
        var inven = s.F.Users.a_vUserSkillInvenData.m_dicCardData;
        Assert.Equal((1, 1, 1), (inven[140004].m_iCount, inven[130001].m_iCount, inven[230001].m_iCount));
    }

    [Fact]
    public void Tapping_a_target_of_1_gives_it_back_and_shows_the_empty_marker_when_it_was_the_last()
    {
        using var s = new SmithyScreen();
        Cards(s, (140004, 3));
        Decomposition(s, 2);
        var inven = Assert.Single(s.Popup.m_vSkillCardInvenCardList);
        Assert.True(s.Popup.m_vTargetEmptyObj!.activeSelf);
        // One tap moves one unit, so of the two spares one stays on offer and one becomes the
        // target.
        inven.OnBtnSelect();
        Assert.Equal(1, inven.a_iSynthesisCount);
        Assert.False(s.Popup.m_vTargetEmptyObj.activeSelf);
        var target = Assert.Single(s.Popup.m_vSkillCardTargetCardList);
        Assert.Equal(1, target.a_iSynthesisCount);
        target.OnBtnSelect();
        Assert.Empty(s.Popup.m_vSkillCardTargetCardList);
        Assert.Equal(2, inven.a_iSynthesisCount);
        Assert.True(s.Popup.m_vTargetEmptyObj.activeSelf);
        // The preview has to follow the returned unit back to zero, or it would promise dust for
        // an empty selection.
        Assert.Equal(0, (int)s.Popup.m_arrayDecompResultItemCtrl[0]!.m_iCount);
    }

    [Fact]
    public void Auto_select_on_kind_3_takes_all_souls_and_grants_the_summed_product_rewards()
    {
        using var s = new SmithyScreen();
        var souls = new[] { (GT_CurrencyType)71, (GT_CurrencyType)72, (GT_CurrencyType)73 };
        // The souls get 2, 3 and 4 units, so rewards multiplied by the wrong soul's amount would
        // give a different sum.
        for (int i = 0; i < souls.Length; i++) s.SetAmount(souls[i], i + 2);
        var products = souls.Select(t => G_GlobalDataMGR.a_instance.GetData<G_ShopProductData>(GT_DataTable.Shop, G_UICurrencyInvenInfoCtrl.LinkedShopID(t))!).ToArray();
        // Keyed by the rewarded currency, because products may grant the same one; their shares
        // are then added. The figures come from the design tables, so the test follows changes to
        // the rewards.
        var expected = new Dictionary<int, BigInteger>();
        for (int i = 0; i < souls.Length; i++)
            foreach (var entry in G_SimpleRewardInfo.CreateSimpleRewardData(products[i].a_iRewardID)!)
                expected[entry.m_iValue] = expected.GetValueOrDefault(entry.m_iValue) + entry.m_iCount * (i + 2);
        // Taken as a baseline because the wallet may already hold some of these currencies; the
        // final check is on the gain.
        var before = expected.Keys.ToDictionary(k => k, k => s.Amount((GT_CurrencyType)k));
        Decomposition(s, 3);
        s.Popup.OnBtnAutoSelect();
        Assert.Equal(3, s.Popup.m_vCurrencyTargetCardList.Count);
        // Unlike equipment and cards, currencies keep nothing back: the cells fall to 0 and so
        // does the wallet.
        Assert.All(s.Popup.m_vCurrencyInvenCardList, c => Assert.Equal(0, (int)c.a_iCount));
        s.Popup.OnBtnDecomposition();
        Assert.All(souls, t => Assert.Equal(0, (int)s.Amount(t)));
        Assert.All(expected, kv => Assert.Equal(before[kv.Key] + kv.Value, s.Amount((GT_CurrencyType)kv.Key)));
    }

    [Fact]
    public void A_currency_cell_never_shows_more_than_held_also_after_a_unit_comes_back()
    {
        using var s = new SmithyScreen();
        s.SetAmount((GT_CurrencyType)71, 2);
        Decomposition(s, 3);
        var cell = s.Popup.m_vCurrencyInvenCardList.Single(c => c.a_eCurrencyType == (GT_CurrencyType)71);
        cell.OnBtnSelect();
        // The wallet shrinks while one unit sits in the target. Giving it back would raise the
        // cell from 1 to 2, but only 1 is held, so the cell must stop there.
        s.SetAmount((GT_CurrencyType)71, 1);
        s.Popup.m_vCurrencyTargetCardList.Single().OnBtnSelect();
        Assert.Equal(1, (int)cell.a_iCount);
        Assert.Equal(G_UICurrencyCtrl.FormatAmount(GT_CurrencyFormatType.Cross, 1), cell.m_vCurrencyCtrl!.m_vAmountLabel!.text);
    }

    [Fact]
    public void Kind_4_turns_spirit_energy_into_its_products_currencies()
    {
        using var s = new SmithyScreen();
        s.SetAmount((GT_CurrencyType)92, 3);
        s.SetAmount(SkillDust, 0);
        Decomposition(s, 4);
        s.Popup.OnBtnAutoSelect();
        // Only a positive amount is required, which leaves the exact yield to the design data.
        Assert.True(s.Popup.m_arrayDecompResultItemCtrl[0]!.m_iCount > 0);
        s.Popup.OnBtnDecomposition();
        Assert.Equal(0, (int)s.Amount((GT_CurrencyType)92));
        Assert.True(s.Amount(SkillDust) > 0);
    }
}

/// <summary>
/// Checks which crafts earn an announcement and what it says, by the row's material and the grade
/// of the crafted item.
/// </summary>
public sealed class SmithyCraftMessageTests
{
    /// <summary>
    /// The row is never put into a table; it is passed straight to the call, so no shared data
    /// changes. Only the first material type and SUB_TYPE_1 vary.
    /// </summary>
    private static G_CharacterSmithyData Row(int iMatType, int iSubType1)
    {
        var row = new G_CharacterSmithyData();
        row.Load(JsonNode.Parse($$"""{"ID": 9901, "TYPE": 4, "IS_GLOBAL": 1, "SUB_TYPE": 0, "ORDER": 1, "NAME_KEY": "text_key_smithy_craft_gold_bar", "SHOP_ID": 3000201, "COST_TYPE": 0, "COST_AMOUNT": 0, "MAT_TYPE_1": {{iMatType}}, "MAT_TYPE_2": 0, "MAT_TYPE_3": 0, "MAT_TYPE_4": 0, "MAT_TYPE_5": 0, "MAT_TYPE_6": 0, "MAT_COUNT_1": 1, "MAT_COUNT_2": 0, "MAT_COUNT_3": 0, "MAT_COUNT_4": 0, "MAT_COUNT_5": 0, "MAT_COUNT_6": 0, "SUB_TYPE_1": {{iSubType1}}}""")!);
        return row;
    }

    // The crafted items are the shipped weapons of grades 26 (item 300116), 25 (300115) and 24 (300073).
    [Theory]
    [InlineData(-1, 300001, 300116, 26, 1)]
    [InlineData(-1, 300021, 300115, 25, 2)]
    [InlineData(-1, 300001, 300073, 24, 0)]
    [InlineData(70, 0, 300116, 26, 0)]
    public void A_craft_from_an_equipment_material_announces_items_of_grade_25_and_above(int matType, int matItem, int craftedItem, int craftedGrade, int announcedKind)
    {
        using var s = new SmithyScreen();
        var crafted = G_SmithyMaterials.EquipmentOf(craftedItem)!;
        // Ties the grades written in the cases to the design data, so a changed item fails here
        // and not as a puzzling message mismatch.
        Assert.Equal(craftedGrade, crafted.a_iGrade);
        var message = G_SmithyMaterials.CraftResultMessage(Row(matType, matItem), [new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeItem, craftedItem, 1)]);
        // An announcedKind of 0 stands for no message. That covers grade 24, which is below the
        // threshold, and also grade 26 when the material type is 70 and not -1.
        if (announcedKind == 0)
        {
            Assert.Null(message);
            return;
        }
        Assert.Equal((announcedKind, craftedGrade), (message!.Value.iKind, message.Value.iGrade));
        Assert.Equal(Game.Core.G_Calculator.GetGradeToText(craftedGrade) + " " + G_Text.Get(crafted.a_strNameKey!), message.Value.strText);
    }
}
