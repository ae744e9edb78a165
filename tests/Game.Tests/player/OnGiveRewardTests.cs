/*
 * Tests how OnGiveReward turns a list of reward entries into wallet amounts, pets, gear, badges
 * and relics, and which rows it stores and flags on the way. The JSON tables below build a
 * DesignedPlayer, the Currency and Item helpers make entries, and CountStores records the stored
 * row keys. OnGiveReward also rewrites the caller's list, so many tests check the list as well as
 * the player. The last tests cover the costume summon, which leaves out costumes at their top
 * level, and the refresh of the hero's stats.
 */
namespace Game.Tests.player;

public sealed class OnGiveRewardTests
{
    // Currency 13 rolls reward 30 (a draw of 0 or 1 gives gold, 2 ruby), 60 rolls reward 31, which gives 60 back: a roll
    // that would never end. Currency 61 rolls reward 32: one more currency 13 and some crystal.
    private const string Currencies = """
        [{"ID":1,"CACHA_REWARD_ID":0},{"ID":2,"CACHA_REWARD_ID":0},{"ID":11,"CACHA_REWARD_ID":0},
         {"ID":13,"CACHA_REWARD_ID":30},{"ID":60,"CACHA_REWARD_ID":31},{"ID":61,"CACHA_REWARD_ID":32}]
        """;

    /// <summary>
    /// An item entry is resolved in two steps: its ID finds a row here, then TYPE picks the kind
    /// and VALUE the ID within that kind. Item 800001 leads to wing 49001 and item 1000001 to relic
    /// 57011, so these values must match rows in the tables below.
    /// </summary>
    private const string Items = """
        [{"ID":200001,"ITEM_ID":200001,"TYPE":2,"VALUE":1},
         {"ID":400001,"ITEM_ID":400001,"TYPE":4,"VALUE":1},
         {"ID":800001,"ITEM_ID":800001,"TYPE":8,"VALUE":49001},
         {"ID":900001,"ITEM_ID":900001,"TYPE":9,"VALUE":1},
         {"ID":700001,"ITEM_ID":700001,"TYPE":7,"VALUE":1},
         {"ID":700002,"ITEM_ID":700002,"TYPE":7,"VALUE":2},
         {"ID":1000001,"ITEM_ID":1000001,"TYPE":10,"VALUE":57011},
         {"ID":300001,"ITEM_ID":300001,"TYPE":3,"VALUE":1}]
        """;

    /// <summary>
    /// Rows of RATIO_GROUP 0 are given on each roll; any other group gives one of its rows by draw.
    /// Reward 32 therefore gives both its rows, and reward 9001, the costume summon, gives one row
    /// from group 1 and one from group 2.
    /// </summary>
    private const string Rewards = """
        [{"ID":3000,"REWARD_ID":30,"RATIO_GROUP":1,"RATIO":1,"TYPE":1,"VALUE":1,"COUNT":"100"},
         {"ID":3001,"REWARD_ID":30,"RATIO_GROUP":1,"RATIO":2,"TYPE":1,"VALUE":2,"COUNT":"5"},
         {"ID":3100,"REWARD_ID":31,"RATIO_GROUP":0,"RATIO":0,"TYPE":1,"VALUE":60,"COUNT":"1"},
         {"ID":3200,"REWARD_ID":32,"RATIO_GROUP":0,"RATIO":0,"TYPE":1,"VALUE":13,"COUNT":"1"},
         {"ID":3201,"REWARD_ID":32,"RATIO_GROUP":0,"RATIO":0,"TYPE":1,"VALUE":11,"COUNT":"4"},
         {"ID":900100,"REWARD_ID":9001,"RATIO_GROUP":1,"RATIO":1,"TYPE":2,"VALUE":700001,"COUNT":"1"},
         {"ID":900101,"REWARD_ID":9001,"RATIO_GROUP":1,"RATIO":1,"TYPE":2,"VALUE":700002,"COUNT":"1"},
         {"ID":900102,"REWARD_ID":9001,"RATIO_GROUP":2,"RATIO":1,"TYPE":2,"VALUE":700001,"COUNT":"1"}]
        """;

    private const string Pets = """
        [{"ID":1,"GRADE":1,"GRADE_ADJUSTMENT_VALUE":1,"STAT_INIT":1,"STAT_INCREMENT":1,"STAT_EVOLUTION_INIT":1,"STAT_EVOLUTION_INCREMENT":1,
          "HOLDING_INIT_VALUE":1,"HOLDING_INCREMENT_VALUE":1,"LV_UP_COST_1":"1","LV_UP_COST_2":"1","LV_UP_COST_3":"1","REQ_EVOLUTION_COUNT":"1"}]
        """;

    private const string Wings = """[{"ID":49001,"GRADE":1}]""";

    private const string Badges = """[{"ID":1,"TYPE":1,"GRADE":2,"MAX_LEVEL":10}]""";

    // Costume 1 tops out at level 3, costume 2 at level 5.
    private const string EquipmentCostumes = """
        [{"ID":1,"TYPE":1,"GRADE":1,"BUY_COST":"0","GLOBAL_BUY_COST":"0","MAX_LEVEL":3},
         {"ID":2,"TYPE":1,"GRADE":1,"BUY_COST":"0","GLOBAL_BUY_COST":"0","MAX_LEVEL":5}]
        """;

    private const string Relics = """
        [{"ID":57011,"GROUP":1,"GRADE_ID":1,"EQUIP_STAT_TYPE":7,"EQUIP_STAT_INIT":0,"EQUIP_STAT_INCRECE_VALUE":0.01,"HOLDING_STAT_TYPE":7,"HOLDING_STAT_INIT":0,"HOLDING_STAT_INCRECE_VALUE":0,"MAX_LEVEL":5}]
        """;

    private const string Equipment = """[{"ID":1,"TYPE":1,"GRADE":1}]""";

    private static DesignedPlayer Player()
    {
        var player = new DesignedPlayer(
            ("Value", [("Currency", Currencies), ("Item", Items)]),
            ("Reward", [("Reward", Rewards)]),
            ("Character", [("Pet", Pets), ("Wing", Wings), ("Badge", Badges), ("EquipmentCostume", EquipmentCostumes),
                ("Relics", Relics), ("Equipment", Equipment)]));
        return player;
    }

    /// <summary>
    /// Currency counts are BigInteger because gold can outgrow 64 bits, as the 30-digit amount in a
    /// test below does; item counts are plain ints.
    /// </summary>
    private static G_SimpleRewardInfo Currency(int type, BigInteger count) => new(G_SimpleRewardInfo.m_iTypeCurrency, type, count);

    private static G_SimpleRewardInfo Item(int id, int count) => new(G_SimpleRewardInfo.m_iTypeItem, id, count);

    /// <summary>
    /// Returns the keys in the order they were stored, repeats included, so comparing the list also
    /// proves how often a row was stored. RowStored is static: without the finally, an action that
    /// throws would leave its handler attached for later tests.
    /// </summary>
    private static List<string> CountStores(Action action)
    {
        var stored = new List<string>();
        void OnStored(string key) => stored.Add(key);
        G_UserDataMGR.RowStored += OnStored;
        try { action(); }
        finally { G_UserDataMGR.RowStored -= OnStored; }
        return stored;
    }

    [Fact]
    public void An_empty_list_changes_and_stores_nothing()
    {
        using var player = Player();
        // The result is not filtered here, so not even the backend flag row may be stored for an
        // empty or null list.
        Assert.Empty(CountStores(() =>
        {
            player.Mgr.OnGiveReward([]);
            player.Mgr.OnGiveReward(null);
        }));
    }

    [Fact]
    public void Currencies_land_in_the_wallet_and_raise_the_currency_flag_with_one_store()
    {
        using var player = Player();
        var wallet = player.Mgr.a_vUserCurrencyData;
        var list = new List<G_SimpleRewardInfo> { Currency(1, 100), Currency(1, BigInteger.Parse("123456789012345678901234567890")), Currency(2, 7) };
        var stored = CountStores(() => player.Mgr.OnGiveReward(list));

        Assert.Equal(BigInteger.Parse("123456789012345678901234567990"), wallet.GetCurrencyAmount(GT_CurrencyType.Gold));
        Assert.Equal(7, (int)wallet.GetCurrencyAmount(GT_CurrencyType.Ruby));
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB);
        // Stores of the flag row are filtered out, since the single-store rule tested here is
        // about data rows. Three entries in one wallet must lead to one store.
        Assert.Equal(["UserCurrencyData"], stored.Where(k => k != "UserBackendFlagData"));
        // Plain currencies leave the list as it was; the two gold entries are not merged.
        Assert.Equal(3, list.Count);
    }

    [Fact]
    public void Grants_of_a_batch_land_at_once_and_store_their_rows_once_when_it_ends()
    {
        using var player = Player();
        var wallet = player.Mgr.a_vUserCurrencyData;
        var batch = new G_RewardSaveBatch();
        var during = CountStores(() =>
        {
            // With a batch passed in, the grant changes the rows in memory and raises the upload
            // flags straight away, but storing the data rows waits for the end of the batch.
            player.Mgr.OnGiveReward([Currency(1, 100), Item(400001, 1)], batch);
            // The next grant of the batch sees what the first gave.
            Assert.Equal(100, (int)wallet.GetCurrencyAmount(GT_CurrencyType.Gold));
            player.Mgr.OnGiveReward([Currency(1, 50), Item(400001, 2)], batch);
        });
        Assert.All(during, k => Assert.Equal("UserBackendFlagData", k));
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB);
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_PET_DB);

        // Disposing writes each touched row once, although two grants changed the wallet and the
        // pets. The local row is among them because it carries the notice for a new pet.
        var atEnd = CountStores(batch.Dispose);
        Assert.Equal(["UserCurrencyData", "UserLocalData", "UserPetData"], atEnd.Where(k => k != "UserBackendFlagData").Order());
        // Read back from storage, 100 + 50 = 150 shows that the row was written after the last
        // grant and not in between.
        Assert.Equal(150, (int)player.Mgr.LoadUserCurrencyData().GetCurrencyAmount(GT_CurrencyType.Gold));
        Assert.Equal(3, player.Mgr.a_vUserCharPetData.GetPetData(1)!.m_iCount);
        // Ended, the batch has nothing left to store.
        Assert.All(CountStores(batch.SaveRows), k => Assert.Equal("UserBackendFlagData", k));
    }

    [Fact]
    public void A_new_pet_and_a_new_wing_store_the_local_pet_and_equipment_rows_once_each()
    {
        using var player = Player();
        // Pet and wing entries alternate, so storing per entry would show as repeated keys. The
        // counts add up to 1 + 2 = 3 pets and 1 + 1 = 2 wings.
        var list = new List<G_SimpleRewardInfo> { Item(400001, 1), Item(800001, 1), Item(400001, 2), Item(800001, 1) };
        var stored = CountStores(() => player.Mgr.OnGiveReward(list));

        Assert.Equal(["UserCharEquipData", "UserLocalData", "UserPetData"], stored.Where(k => k != "UserBackendFlagData").Order());
        Assert.Equal(3, player.Mgr.a_vUserCharPetData.GetPetData(1)!.m_iCount);
        Assert.Equal(2, player.Mgr.a_vUserCharEquipData.GetEquipData(GT_EquipmentType.Wing, 49001)!.m_iCount);
        Assert.True(player.Mgr.a_vUserLocalData.m_bNewPetNotice);
        Assert.True(player.Mgr.a_vUserLocalData.m_bNewWingNotice);
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_PET_DB);
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB);
    }

    [Fact]
    public void A_badge_entry_of_three_adds_three_badges_with_consecutive_keys()
    {
        using var player = Player();
        var equip = player.Mgr.a_vUserCharEquipData;
        // The first grant takes key 1, so the three badges of the second must continue with 2, 3
        // and 4; numbering each grant from 1 would overwrite an owned badge. Badges do not stack:
        // each copy is an entry of its own, at level 0.
        player.Mgr.OnGiveReward([Item(900001, 1)]);
        player.Mgr.OnGiveReward([Item(900001, 3)]);
        var badges = equip.m_dicBadgeInfo[GT_BadgeType.Adventurer];
        Assert.Equal([1, 2, 3, 4], badges.Keys.Order());
        Assert.All(badges.Values, b => Assert.Equal((1, 1, 2, 0), (b.m_iID, b.m_iType, b.m_iGrade, b.m_iLevel)));
    }

    [Fact]
    public void A_currency_the_wallet_refuses_leaves_the_granted_list_and_the_caller_learns_of_it()
    {
        using var player = Player();
        var wallet = player.Mgr.a_vUserCurrencyData;
        // Leaves room for one more ruby below int.MaxValue, so the 5 granted next cannot fit.
        wallet.UpdateCurrency(GT_CurrencyType.Ruby, int.MaxValue - 1, null, false);
        var list = new List<G_SimpleRewardInfo> { Currency(1, 50), Currency(2, 5), Currency(11, 3) };

        // The result is false although gold and currency 11 are granted: it means that some entry
        // was refused, not that nothing was given.
        Assert.False(player.Mgr.OnGiveReward(list));

        Assert.Equal([(1, 50), (11, 3)], list.Select(e => (e.m_iValue, (int)e.m_iCount)));
        // The refused amount is not cut down to the one ruby that would fit; the balance stays as
        // it was.
        Assert.Equal(int.MaxValue - 1, (int)wallet.GetCurrencyAmount(GT_CurrencyType.Ruby));
        AssertShownIsGranted(list, wallet);
        // One ruby exactly reaches int.MaxValue, so the upper bound itself is still allowed.
        Assert.True(player.Mgr.OnGiveReward([Currency(2, 1)]));
    }

    [Fact]
    public void A_badge_entry_of_an_implausible_count_is_refused_with_a_log_line()
    {
        using var player = Player();
        // One above the limit refuses the whole entry rather than granting up to the limit. The
        // entry after it is still granted, and its badges get keys 1 and 2, so the refused one
        // used up no keys.
        var list = new List<G_SimpleRewardInfo> { Item(900001, G_UserDataMGR.m_iMaxBadgesPerEntry + 1), Item(900001, 2) };

        Assert.False(player.Mgr.OnGiveReward(list));

        Assert.Equal([2], list.Select(e => (int)e.m_iCount));
        Assert.Equal([1, 2], player.Mgr.a_vUserCharEquipData.m_dicBadgeInfo[GT_BadgeType.Adventurer].Keys.Order());
        Assert.Contains(player.Data.Warnings, w => w.Contains("not granted", StringComparison.Ordinal));
    }

    [Fact]
    public void A_gacha_currency_is_replaced_by_its_roll_and_the_list_shows_what_was_granted()
    {
        using var player = Player();
        var wallet = player.Mgr.a_vUserCurrencyData;
        // Five rolls: gold, ruby, gold, gold, ruby.
        player.ScriptDraws(0, 2, 0, 0, 2);
        var list = new List<G_SimpleRewardInfo> { Currency(1, 1), Currency(13, 5), Currency(2, 1) };
        player.Mgr.OnGiveReward(list);

        // Entries that need no roll keep their place, and the rolled amounts follow, summed per
        // currency: three gold rolls of 100 make 300 and two ruby rolls of 5 make 10. The wallet
        // then holds 1 + 300 gold and 1 + 10 rubies.
        Assert.Equal([(1, 1), (2, 1), (1, 300), (2, 10)], list.Select(e => (e.m_iValue, (int)e.m_iCount)));
        Assert.Equal(301, (int)wallet.GetCurrencyAmount(GT_CurrencyType.Gold));
        Assert.Equal(11, (int)wallet.GetCurrencyAmount(GT_CurrencyType.Ruby));
        AssertShownIsGranted(list, wallet);
    }

    [Fact]
    public void A_gacha_roll_that_gives_another_gacha_currency_is_rolled_again()
    {
        using var player = Player();
        player.ScriptDraws(2);
        var list = new List<G_SimpleRewardInfo> { Currency(61, 2) };
        player.Mgr.OnGiveReward(list);
        // Two of currency 61 give 2 x 4 = 8 of currency 11 and two of currency 13. Those are
        // rolled in turn and land on 5 rubies each, so neither 61 nor 13 is left in the list.
        Assert.Equal([(11, 8), (2, 10)], list.Select(e => (e.m_iValue, (int)e.m_iCount)));
        AssertShownIsGranted(list, player.Mgr.a_vUserCurrencyData);
    }

    [Fact]
    public void A_gacha_currency_that_rolls_itself_is_cut_off()
    {
        using var player = Player();
        // Currency 60 gives itself back on each roll, so only a limit on repeated rolling lets
        // this call return. The entry is then dropped with a warning, and the gold beside it is
        // still granted.
        var list = new List<G_SimpleRewardInfo> { Currency(60, 1), Currency(1, 5) };
        player.Mgr.OnGiveReward(list);
        Assert.Equal([(1, 5)], list.Select(e => (e.m_iValue, (int)e.m_iCount)));
        Assert.Contains(player.Data.Warnings, w => w.Contains("cut off", StringComparison.Ordinal));
    }

    /// <summary>
    /// Sums the list per currency and compares each sum with the wallet. It fits only lists made of
    /// currencies, granted to a wallet that held none of them before, and it does not notice a
    /// currency that is in the wallet but missing from the list.
    /// </summary>
    private static void AssertShownIsGranted(List<G_SimpleRewardInfo> shown, G_UserCurrencyData wallet)
    {
        foreach (var group in shown.GroupBy(e => e.m_iValue))
            Assert.Equal(group.Aggregate(BigInteger.Zero, (s, e) => s + e.m_iCount), wallet.GetCurrencyAmount((GT_CurrencyType)group.Key));
    }

    [Fact]
    public void Unknown_entries_and_runes_are_skipped_and_stay_in_the_list()
    {
        using var player = Player();
        // Four ways to be skipped: a rune item, an item ID without a row, a currency without a
        // row, and an entry type that is neither currency nor item. Unlike a refused currency,
        // these stay in the list, so a caller cannot read it as proof of a grant.
        var list = new List<G_SimpleRewardInfo> { Item(200001, 1), Item(123, 1), Currency(999, 1), new(3, 5, 1) };
        Assert.Empty(CountStores(() => player.Mgr.OnGiveReward(list)));
        Assert.Equal(4, list.Count);
    }

    [Fact]
    public void A_copy_of_an_owned_piece_clears_its_smelt_failures_and_keeps_level_and_smelt()
    {
        using var player = Player();
        var equip = player.Mgr.a_vUserCharEquipData;
        // Sets up an owned weapon with count 1, level 7, smelt 2 and 5 failed smelts. Two copies
        // raise the count to 3 and reset the failures alone.
        equip.UpdateEquipInfo(GT_EquipmentType.Weapon, 1, 1, 7, 2, 5);
        player.Mgr.OnGiveReward([Item(300001, 2)]);
        var piece = equip.GetEquipData(GT_EquipmentType.Weapon, 1)!;
        Assert.Equal((3, 7, 2, 0), (piece.m_iCount, piece.m_iLevel, piece.m_iSmelt, piece.m_iSmeltFailCount));
        // The weapon was already owned, so the notice for new equipment must stay off.
        Assert.False(player.Mgr.a_vUserLocalData.m_bNewEquipNotice);
    }

    [Fact]
    public void Relics_are_added_at_level_one_and_copies_raise_the_count()
    {
        using var player = Player();
        player.Mgr.OnGiveReward([Item(1000001, 2)]);
        // The second grant meets an owned relic: the count goes from 2 to 5, while the level stays
        // at the 1 it was added with.
        player.Mgr.OnGiveReward([Item(1000001, 3)]);
        var relic = player.Mgr.a_vUserRelicData.GetRelicInfo(57011)!;
        Assert.Equal((5, 1), (relic.a_iCount, relic.a_iLevel));
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_RELIC_DB);
    }

    [Fact]
    public void The_equipment_costume_summon_skips_costumes_at_their_top_level()
    {
        using var player = Player();
        var equip = player.Mgr.a_vUserCharEquipData;
        // Level 3 is costume 1's maximum, which takes it out of the draw.
        equip.UpdateCostumeInfo(1, 1, 3, 1);
        var list = new List<G_SimpleRewardInfo>();
        G_SimpleRewardInfo.CreateSimpleRewardData(list, G_Constant.m_iEquipmentCostumeRewardID, 20);
        // Group 1 draws costume 2 only; group 2 holds nothing but the maxed costume 1 and adds nothing.
        Assert.Equal([(700002, 20)], list.Select(e => (e.m_iValue, (int)e.m_iCount)));

        // One level below the maximum, costume 1 can be drawn again. Three rolls give it three
        // times from group 1 and three times from group 2, merged into one entry of 6.
        equip.UpdateCostumeInfo(1, 1, 2, 1);
        list.Clear();
        player.ScriptDraws(0);
        G_SimpleRewardInfo.CreateSimpleRewardData(list, G_Constant.m_iEquipmentCostumeRewardID, 3);
        Assert.Equal([(700001, 6)], list.Select(e => (e.m_iValue, (int)e.m_iCount)));
    }

    [Fact]
    public void A_roll_of_the_costume_summon_through_the_reward_table_reads_the_players_costume_levels()
    {
        using var player = Player();
        var equip = player.Mgr.a_vUserCharEquipData;
        // Group 1 draws costume 1 or 2, group 2 costume 1 only.
        player.ScriptDraws(0, 0);
        // GetReward returns one row per group and does not merge, so the same item appears twice.
        Assert.Equal([700001, 700001], G_RewardDataClass.GetReward(G_Constant.m_iEquipmentCostumeRewardID)!.Select(r => r.a_iValue));

        // Costume 1 at its top level (3): group 1 can only give costume 2, group 2 gives nothing.
        equip.UpdateCostumeInfo(1, 1, 3, 1);
        player.ScriptDraws(0);
        Assert.Equal([700002], G_RewardDataClass.GetReward(G_Constant.m_iEquipmentCostumeRewardID)!.Select(r => r.a_iValue));

        // Going back to level 2 brings costume 1 back into both groups, so the levels have to be
        // read at each roll and not remembered from an earlier one.
        equip.UpdateCostumeInfo(1, 1, 2, 1);
        player.ScriptDraws(0, 0);
        Assert.Equal([700001, 700001], G_RewardDataClass.GetReward(G_Constant.m_iEquipmentCostumeRewardID)!.Select(r => r.a_iValue));
    }

    [Fact]
    public void Only_what_is_new_refreshes_the_heros_stats()
    {
        using var player = Player();
        var hero = new GameObject("hero");
        var unit = hero.AddComponent<G_CharacterUnit>();
        unit.m_vStatus = hero.AddComponent<G_CharacterStatus>();
        // The grant finds the hero through this shared manager, so the finally below takes it out
        // again, or later tests would run with this hero in place.
        G_GameFieldMGR.a_instance.m_vCharUnit = unit;
        try
        {
            // A refreshed source recomputes its values; one left alone keeps the marks set here.
            const float mark = -7f;
            var status = unit.m_vStatus;
            void Mark()
            {
                status.m_vPet.m_fPower = mark;
                status.m_vRelicStatus.m_fPower = mark;
                status.m_vEquipment.m_fWingHoldingsCritPower = mark;
                status.m_vEquipmentCostumeStatus.m_fHoldingsPower = mark;
            }

            Mark();
            // Both are new to the player, so their values are recomputed and the marks vanish. The
            // wing mark stays, as no wing was given.
            player.Mgr.OnGiveReward([Item(400001, 1), Item(1000001, 1)]);
            Assert.NotEqual(mark, status.m_vPet.m_fPower);
            Assert.NotEqual(mark, status.m_vRelicStatus.m_fPower);
            Assert.Equal(mark, status.m_vEquipment.m_fWingHoldingsCritPower);

            // The first grant wiped the pet and relic marks, so they are set again. This time pet
            // and relic are mere copies and keep them, while the new wing and costume lose theirs.
            Mark();
            player.Mgr.OnGiveReward([Item(400001, 1), Item(1000001, 1), Item(800001, 1), Item(700001, 1)]);
            Assert.Equal(mark, status.m_vPet.m_fPower);
            Assert.Equal(mark, status.m_vRelicStatus.m_fPower);
            Assert.NotEqual(mark, status.m_vEquipment.m_fWingHoldingsCritPower);
            Assert.NotEqual(mark, status.m_vEquipmentCostumeStatus.m_fHoldingsPower);
        }
        finally
        {
            G_GameFieldMGR.a_instance.m_vCharUnit = null;
        }
    }
}
