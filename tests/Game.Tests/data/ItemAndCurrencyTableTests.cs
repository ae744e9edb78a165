/*
 * Checks how item and currency rows are indexed and found, using small fixture sheets. Load writes
 * the sheets, runs the whole load and returns the scope, which each test disposes. An item stands
 * for a row of another table, chosen by its TYPE and VALUE, so the equipment, badge and pet sheets
 * are filled too. A row enters the item index first, then the index of its kind, and a repeated
 * key on the way keeps it out of the main table.
 */
namespace Game.Tests.Data;

public sealed class ItemAndCurrencyTableTests
{
    /// <summary>
    /// The rows are built to collide: 1 and 2 share card 11, while 1 and 3 share ITEM_ID 100001.
    /// Item 300002 names equipment 2, which the equipment sheet leaves out.
    /// </summary>
    private const string Items = """
        [{"ID":1,"ITEM_ID":100001,"TYPE":1,"VALUE":11,"NAME_TEXT_ID":"card_a"},
         {"ID":2,"ITEM_ID":100002,"TYPE":1,"VALUE":11,"NAME_TEXT_ID":"card_b"},
         {"ID":3,"ITEM_ID":100001,"TYPE":1,"VALUE":12,"NAME_TEXT_ID":"card_c"},
         {"ID":4,"ITEM_ID":900001,"TYPE":9,"VALUE":1},
         {"ID":5,"ITEM_ID":300001,"TYPE":3,"VALUE":1},
         {"ID":6,"ITEM_ID":300002,"TYPE":3,"VALUE":2},
         {"ID":7,"ITEM_ID":200001,"TYPE":2,"VALUE":1},
         {"ID":8,"ITEM_ID":400001,"TYPE":4,"VALUE":1}]
        """;

    /// <summary>
    /// The column names have to match what the reader looks for, letter for letter; with another
    /// spelling the checks on 99, 2 and 3013 below would fail.
    /// </summary>
    private const string Currencies = """
        [{"ID":1,"NAME_TEXT_ID":"gold","ICON_SPRITE":"icon_gold","INITIAL_AMOUNT":0},
         {"ID":7,"NAME_TEXT_ID":"arena","INITIAL_AMOUNT":5,"MAX_ACOUNT":99,"RIFILL_TYPE":2,"REFILL_AMOUNT":"5","CACHA_REWARD_ID":0},
         {"ID":13,"CACHA_REWARD_ID":3013,"INITIAL_AMOUNT":"lots"}]
        """;

    private static DesignDataScope Load()
    {
        var scope = new DesignDataScope();
        // Empty files come first because a missing file halts the load; the next calls then
        // replace two of them.
        scope.WriteEmptyFiles();
        scope.WriteFile("Value", ("Currency", Currencies), ("Item", Items));
        // The pet row lists all its number columns as text, since a big integer that is missing or
        // bad would drop the row.
        scope.WriteFile("Character", ("Equipment", """[{"ID":1,"TYPE":1,"GRADE":1},{"ID":3,"TYPE":1,"GRADE":3}]"""), ("Badge", """[{"ID":1}]"""),
            ("Pet", """
                [{"ID":1,"GRADE_ADJUSTMENT_VALUE":"0","STAT_INIT":"0","STAT_INCREMENT":"0","STAT_EVOLUTION_INIT":"0","STAT_EVOLUTION_INCREMENT":"0",
                  "HOLDING_INIT_VALUE":"0","HOLDING_INCREMENT_VALUE":"0","LV_UP_COST_1":"1","LV_UP_COST_2":"1","LV_UP_COST_3":"1","REQ_EVOLUTION_COUNT":"1"}]
                """));
        Assert.True(scope.LoadAll());
        return scope;
    }

    [Fact]
    public void Repeated_index_keys_fail_the_later_row_while_an_index_it_entered_keeps_it()
    {
        using var scope = Load();
        var table = scope.Manager.GetTableData(GT_DataTable.Item)!;

        // Row 2 repeats card 11: it entered the item index first, then failed.
        Assert.Equal(2, G_ItemDataClass.GetItem(100002)!.a_iID);
        // GetItem searches by ITEM_ID and this call by row ID, so the two can disagree: row 2 is
        // still found above but is missing here.
        Assert.Null(table.GetData<G_ItemDataClass>(2));
        Assert.Equal(1, G_ItemDataClass.GetSkillCardItemDataBySkillID(11)!.a_iID);
        // Row 3 repeats item 100001 and never reached the card index.
        Assert.Equal("card_a", G_ItemDataClass.GetItem(100001)!.a_strNameKey);
        Assert.Null(table.GetData<G_ItemDataClass>(3));
        // Card 12 occurs only in row 3, so null here shows that the row was given up before the
        // card index.
        Assert.Null(G_ItemDataClass.GetSkillCardItemDataBySkillID(12));
        Assert.Null(G_ItemDataClass.GetItem(123));
    }

    [Fact]
    public void An_item_leads_to_the_row_it_stands_for_in_the_table_of_its_kind()
    {
        using var scope = Load();

        Assert.Equal(1, G_ItemDataClass.GetDataClass<G_CharacterEquipmentData>(300001)!.a_iID);
        // The item and its equipment row both exist, but the row is not of the requested class,
        // which gives null and no exception.
        Assert.Null(G_ItemDataClass.GetDataClass<G_CharacterPetData>(300001));
        // Here the item exists and the row it points to does not.
        Assert.Null(G_ItemDataClass.GetDataClass<G_CharacterEquipmentData>(300002));
        Assert.Equal(1, G_ItemDataClass.GetItem(400001)!.GetDataClass<G_GlobalDataClass>()!.a_iID);
        Assert.Null(G_ItemDataClass.GetDataClass<G_GlobalDataClass>(200001));
        Assert.Null(G_ItemDataClass.GetDataClass<G_GlobalDataClass>(555));

        // Badges have no table behind the item, only their own index.
        Assert.Null(G_ItemDataClass.GetDataClass<G_GlobalDataClass>(900001));
        // The badge index is keyed by VALUE, here 1, and returns the item row, not the badge row.
        Assert.Equal(900001, G_ItemDataClass.GetBadgeItemDataByID(1)!.a_iItemID);
    }

    [Fact]
    public void Currency_rows_are_found_by_their_type_and_only_as_currency_rows()
    {
        using var scope = Load();
        var mgr = scope.Manager;

        var arena = mgr.GetData<G_CurrencyDataClass>(GT_DataTable.Currency, 7)!;
        Assert.Null(mgr.GetData<G_ItemDataClass>(GT_DataTable.Currency, 7));
        // REFILL_AMOUNT is quoted in the sheet and still reads as the integer 5.
        Assert.Equal(("arena", 5, 99, 2, 5), (arena.a_strNameKey, arena.a_iInitAmount, arena.a_iMaxAmount, arena.a_iRefillType, arena.a_iRefillAmount));
        // A text column that the row lacks stays null, so callers have to expect it.
        Assert.Null(arena.a_strDescKey);
        Assert.Equal("icon_gold", mgr.GetData<G_CurrencyDataClass>(GT_DataTable.Currency, 1)!.a_strIconKey);

        // A bad integer cell warns and reads 0; the row still loads.
        var card = mgr.GetData<G_CurrencyDataClass>(GT_DataTable.Currency, 13)!;
        Assert.Equal(3013, card.a_iGachaRewardID);
        Assert.Equal(0, card.a_iInitAmount);
        Assert.Contains(scope.Warnings, w => w.Contains("INITIAL_AMOUNT", StringComparison.Ordinal));
    }
}
