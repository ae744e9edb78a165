/*
 * Sends six kinds of player rows through their server form: GetServerColumns of a filled row gives
 * a JSON object, and SetServerColumns of a fresh row reads it back. Row picks both by name, so one
 * theory body can serve the different row classes, and rows are compared through their stored
 * JSON. The tests also cover missing columns, malformed columns, numbers sent as text and the
 * differences between the two server connections.
 */
namespace Game.Tests.player;

/// <summary>The equipment, pet, skill and game-status rows as whole server rows (a JSON object of columns).</summary>
public sealed class ProgressRowsServerTests
{
    /// <summary>
    /// Gives both an owned pet list and occupied equipment slots: pet 3 in slot 2 and pet 18 in
    /// slot 7.
    /// </summary>
    private static G_UserCharPetData FilledPets()
    {
        var row = new G_UserCharPetData();
        row.UpdatePetInfo(18, 10000, 3, 9000, 150, 40, 1);
        row.UpdatePetInfo(3, 57, 1, 57, 0, 0, 0);
        row.UpdatePetEquippedInfo(2, 3, true);
        row.UpdatePetEquippedInfo(7, 18, true);
        return row;
    }

    private static G_UserSkillPassiveData FilledPassives()
    {
        var row = new G_UserSkillPassiveData();
        row.GetSimplePassiveData(GT_SkillPassiveType.HpRegen).m_iLevel = 44;
        return row;
    }

    /// <summary>A row's upload, through the text a server keeps, with its key.</summary>
    private static JsonNode Upload(JsonObject columns, string keyColumn, string key)
    {
        // Adds the key to the passed object itself, then turns it into text and parses it. The
        // reader thus meets parsed JSON values and not the in-memory ones that GetServerColumns
        // created.
        columns[keyColumn] = key;
        return JsonNode.Parse(columns.ToJsonString())!;
    }

    /// <summary>
    /// These names must match the cases in Row, where an unknown name falls into the default branch
    /// and yields the game-status row. A new row class also needs a branch in SetKey and in Json.
    /// </summary>
    public static TheoryData<string> Rows => new() { "equip", "pet", "skill", "inventory", "passive", "status" };

    /// <summary>A filled row, a cleared one, its upload and its reader, by name.</summary>
    private static (object Filled, object Cleared, Func<JsonObject> Columns, Func<JsonNode?, GT_BackendConnection, bool> Read) Row(string name)
    {
        // In each branch the column delegate is bound to the filled row and the reader to the
        // cleared one, so calling read changes cleared, which the test then inspects.
        switch (name)
        {
            case "equip":
            {
                var (filled, cleared) = (EquipRowTests.Filled(), new G_UserCharEquipData());
                return (filled, cleared, filled.GetServerColumns, cleared.SetServerColumns);
            }
            case "pet":
            {
                var (filled, cleared) = (FilledPets(), new G_UserCharPetData());
                return (filled, cleared, filled.GetServerColumns, cleared.SetServerColumns);
            }
            case "skill":
            {
                var (filled, cleared) = (SkillRowsTests.FilledBar(), new G_UserCharSkillData());
                return (filled, cleared, filled.GetServerColumns, cleared.SetServerColumns);
            }
            case "inventory":
            {
                var (filled, cleared) = (SkillRowsTests.FilledInventory(), new G_UserSkillInvenData());
                return (filled, cleared, filled.GetServerColumns, cleared.SetServerColumns);
            }
            case "passive":
            {
                var (filled, cleared) = (FilledPassives(), new G_UserSkillPassiveData());
                return (filled, cleared, filled.GetServerColumns, cleared.SetServerColumns);
            }
            default:
            {
                var (filled, cleared) = (GameStatusRowTests.Filled(), new G_UserGameStatusData());
                return (filled, cleared, filled.GetServerColumns, cleared.SetServerColumns);
            }
        }
    }

    private static void SetKey(object row, string key)
    {
        // A row of another type passes through unchanged, whereas Json throws for it.
        switch (row)
        {
            case G_UserCharEquipData r: r.m_strInDate = key; break;
            case G_UserCharPetData r: r.m_strInDate = key; break;
            case G_UserCharSkillData r: r.m_strInDate = key; break;
            case G_UserSkillInvenData r: r.m_strInDate = key; break;
            case G_UserSkillPassiveData r: r.m_strInDate = key; break;
            case G_UserGameStatusData r: r.m_strInDate = key; break;
        }
    }

    /// <summary>
    /// Each arm hands RowJson the row under its concrete type and not as object.
    /// </summary>
    private static string Json(object row) => row switch
    {
        G_UserCharEquipData r => PlayerDataHost.RowJson(r),
        G_UserCharPetData r => PlayerDataHost.RowJson(r),
        G_UserCharSkillData r => PlayerDataHost.RowJson(r),
        G_UserSkillInvenData r => PlayerDataHost.RowJson(r),
        G_UserSkillPassiveData r => PlayerDataHost.RowJson(r),
        G_UserGameStatusData r => PlayerDataHost.RowJson(r),
        _ => throw new ArgumentException(row.GetType().Name),
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_downloaded_row_read_into_a_cleared_row_gives_the_same_row_and_its_key(string name)
    {
        var (filled, cleared, columns, read) = Row(name);
        Assert.True(read(Upload(columns(), "inDate", "service-key"), GT_BackendConnection.Service));
        // The key reached the cleared row only through the upload. The filled row gets the same
        // key now, after its columns were taken, so that the two texts can match in full.
        SetKey(filled, "service-key");
        Assert.Equal(Json(filled), Json(cleared));

        // The own server names the key "_id".
        (filled, cleared, columns, read) = Row(name);
        // Only the key is checked on this connection, because some equipment columns are not taken
        // over from the own server, as the last test shows.
        Assert.True(read(Upload(columns(), "_id", "own-key"), GT_BackendConnection.Global));
        Assert.Contains("\"m_strInDate\":\"own-key\"", Json(cleared), StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_row_without_columns_keeps_the_defaults_and_a_row_of_null_is_no_change(string name)
    {
        var (_, cleared, _, read) = Row(name);
        string before = Json(cleared);
        // Both an empty object and null count as success and leave the row as it was, so a true
        // result doesn't mean that something was read.
        Assert.True(read(new JsonObject(), GT_BackendConnection.Service));
        Assert.True(read(null, GT_BackendConnection.Service));
        Assert.Equal(before, Json(cleared));
    }

    /// <summary>
    /// Each case spoils one column: a letter in a number field, a wrong JSON kind or too few
    /// fields. In several of them the bad field follows good ones, as in 1_2^3_x, where the entry
    /// 1_2 would parse by itself.
    /// </summary>
    [Theory]
    [InlineData("status", "bountyInfo", "\"1_2^3_x\"")]
    [InlineData("status", "stageLevel", "\"abc\"")]
    [InlineData("status", "mineLevel", "true")]
    [InlineData("status", "offlineRewardInfo", "[1,2]")]
    [InlineData("pet", "petInfo", "\"1_2_3_4_5_6_x\"")]
    [InlineData("skill", "emblemInfo", "\"1_2_3_4_5_6_7_8_x\"")]
    [InlineData("skill", "selectID", "{}")]
    [InlineData("inventory", "skillInven", "\"1_2_3_4_0.0.0.0.0.0.0.0.0.0_1_1_x\"")]
    [InlineData("passive", "passiveData", "\"1_x\"")]
    [InlineData("equip", "badgeEquippedInfo", "\"0_0_0_0\"")]
    [InlineData("equip", "equipInfo", "\"1_1_1_0^2_x_1_0\"")]
    [InlineData("equip", "inDate", "{}")]
    public void One_malformed_column_refuses_the_whole_row_and_is_reported(string name, string column, string json)
    {
        var (_, cleared, columns, read) = Row(name);
        var row = columns();
        // The key is valid and new, so an unchanged row also proves that the key isn't taken when
        // another column fails. It is set before the spoiled column so that the inDate case can
        // overwrite it.
        row["inDate"] = "new-key";
        row[column] = JsonNode.Parse(json);
        // The snapshot is taken before the read, since the row has to stay whole and not keep the
        // columns that parsed before the bad one.
        string before = Json(cleared);
        using var log = new LogCapture();
        Assert.False(read(row, GT_BackendConnection.Service));
        Assert.Equal(before, Json(cleared));
        Assert.NotEmpty(log.Errors);
    }

    [Fact]
    public void Integer_columns_may_come_as_numbers_or_as_decimal_text()
    {
        var row = new G_UserGameStatusData();
        Assert.True(row.SetServerColumns(new JsonObject { ["stageLevel"] = "102003", ["soulLevel"] = 7 }, GT_BackendConnection.Service));
        Assert.Equal((102003, 7), (row.m_iStageContentsID, row.m_iSoulLevel));
        // The read succeeds, but the lower stage 101001 doesn't replace 102003: the stored stage
        // doesn't go back.
        Assert.True(row.SetServerColumns(new JsonObject { ["stageLevel"] = 101001 }, GT_BackendConnection.Service));
        Assert.Equal(102003, row.m_iStageContentsID);

        // In the other direction the types are fixed: selectID goes out as a JSON number and the
        // three equipped cards as one text joined by underscores.
        var columns = new G_UserCharSkillData().GetServerColumns();
        Assert.Equal(0, columns["selectID"]!.GetValue<int>());
        Assert.Equal("0_0_0", columns["equipInfo"]!.GetValue<string>());
    }

    /// <summary>
    /// The page and slot texts are compared with the values of a reset row, because on this
    /// connection they don't follow the upload. The badge list does, so it is compared with the
    /// filled row.
    /// </summary>
    [Fact]
    public void On_the_own_server_the_guild_badge_page_presets_and_slots_stay_at_their_reset()
    {
        var filled = EquipRowTests.Filled();
        var back = new G_UserCharEquipData();
        Assert.True(back.SetServerColumns(Upload(filled.GetServerColumns(), "_id", "k"), GT_BackendConnection.Global));
        Assert.Equal("0_6_0", back.GetBadgePresetPageInfo());
        Assert.Equal("1_0_0_0_4^0_0_0_0_0^0_0_0_0_0", back.GetEquippedBadgeInfo());
        Assert.Equal(filled.GetBadgeInfo(false), back.GetBadgeInfo(false));
    }
}
