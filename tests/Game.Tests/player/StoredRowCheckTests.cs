/*
 * Writes a player row to Prefs as base64 of its JSON with one or more values changed, loads it as
 * a restart would, and checks what the manager then holds. StartWith does the change, the store
 * and the load in that order, and gathers the log text written meanwhile. The tests first take a
 * host from PlayerDataHost.Create and hold it to their end, because Prefs and Log are shared
 * static state. A load ends in one of two ways: the values are mended and a_bLocalDataDamaged
 * stays false, or the mark is set and a copy of the row is found under its key plus ".bad".
 */
namespace Game.Tests.player;

/// <summary>Rows that read back from the store but hold what the game can't use: repaired to their defaults, or marked damaged.</summary>
public sealed class StoredRowCheckTests
{
    /// <summary>Stores the row's stored form changed by <paramref name="change"/>, then starts the player as after a restart.</summary>
    private static (G_UserDataMGR Mgr, List<string> Logged) StartWith<T>(string key, T row, Action<JsonObject> change) where T : class
    {
        // The change is made on the JSON tree and not on the row object, so it can leave what the
        // row's own types can't hold, such as text where a float belongs.
        var json = JsonNode.Parse(PlayerDataHost.RowJson(row))!.AsObject();
        change(json);
        Prefs.SetString(key, Convert.ToBase64String(Encoding.UTF8.GetBytes(json.ToJsonString())));
        var logged = new List<string>();
        void Listen(LogLevel level, string text) => logged.Add(text);
        // Listening has to start before Init, since the messages the tests look for are written
        // during the load. The event is static, so the finally block takes the listener off even
        // when the load throws; otherwise later tests would go on adding to this list.
        Log.MessageLogged += Listen;
        try
        {
            return (PlayerDataHost.Init(), logged);
        }
        finally
        {
            Log.MessageLogged -= Listen;
        }
    }

    [Fact]
    public void A_shop_row_without_its_summon_list_gets_the_new_row_s_one_and_keeps_the_rest()
    {
        using var host = PlayerDataHost.Create();
        var shop = new G_UserShopData();
        // Purchase 77 with its count of 3 is the witness that the rest of the row survives.
        // Without it, a load that swapped the whole row for a new one would pass too.
        shop.m_dicPurchaseInfo[77] = new G_SimplePurchaseInfo(77, 3);
        // Assigning null keeps the property in the JSON with a null value; it doesn't remove the
        // name.
        var (mgr, logged) = StartWith("UserShop", shop, j => j["m_vSummonInfoList"] = null);

        Assert.False(mgr.a_bLocalDataDamaged);
        Assert.Equal(new G_UserShopData().GetSummonInfo(), mgr.a_vUserShopData.GetSummonInfo());
        Assert.Equal(3, mgr.a_vUserShopData.m_dicPurchaseInfo[77].m_iBuyCount);
        Assert.Contains(logged, l => l.Contains("m_vSummonInfoList was missing", StringComparison.Ordinal));
    }

    [Fact]
    public void A_null_gold_text_reads_as_the_new_wallet_s_zero_and_the_other_amounts_stay()
    {
        using var host = PlayerDataHost.Create();
        var wallet = new G_UserCurrencyData { m_iRubyAmount = 40 };
        var (mgr, _) = StartWith("UserCurrencyData", wallet, j => j["m_strGoldAmount"] = null);

        Assert.False(mgr.a_bLocalDataDamaged);
        Assert.Equal("0", mgr.a_vUserCurrencyData.m_strGoldAmount);
        Assert.Equal(40, mgr.a_vUserCurrencyData.m_iRubyAmount);
    }

    [Fact]
    public void Numbers_that_are_not_finite_become_zero_and_short_pages_are_filled()
    {
        using var host = PlayerDataHost.Create();
        var character = new G_UserCharData();
        character.CheckAndCreateFirstPreset();
        character.UpdateCostumeInfo(1, 1, 0, 0.5f, 0, 0, 0, 0, 0, 0);
        var (mgr, _logged) = StartWith("UserCharData", character, j =>
        {
            // JSON has no number for NaN, so it's stored as text. The load turns it into 0 and
            // doesn't refuse the row.
            j["m_dicCostumeStatus"]!["1"]!["m_fPotentialValue"] = "NaN";
            var talent = j["m_vTalentPreset"]!.AsArray();
            talent.RemoveAt(talent.Count - 1);
            // A page of two ids is filled at its end: [11, 12] becomes [11, 12, 0], and the ids
            // that were there keep their slots.
            j["m_vJinnyPreset"]![2] = new JsonArray(11, 12);
        });

        Assert.False(mgr.a_bLocalDataDamaged, string.Join("\n", _logged));
        var row = mgr.a_vUserCharData;
        Assert.Equal(0f, row.m_dicCostumeStatus[1].m_fPotentialValue);
        // Without a design row the costume record carried no id; it takes its key's.
        Assert.Equal(1, row.m_dicCostumeStatus[1].m_iID);
        Assert.Equal(G_UserCharData.m_iPresetPageCount, row.m_vTalentPreset.Count);
        Assert.Equal([11, 12, 0], row.m_vJinnyPreset[2]);
    }

    [Fact]
    public void Separators_leave_stored_preset_names_and_a_short_card_array_is_filled()
    {
        using var host = PlayerDataHost.Create();
        var local = new G_UserLocalData();
        local.NameListInitialize();
        // The load takes ^, _ and * out of the name and leaves its letters and digit, so
        // "Boss^run_2*" becomes "Bossrun2".
        var (mgr, _) = StartWith("UserLocalData", local, j => j["m_vSkillPresetNameList"]![1] = "Boss^run_2*");
        Assert.Equal("Bossrun2", mgr.a_vUserLocalData.m_vSkillPresetNameList[1]);

        var skill = new G_UserCharSkillData();
        (mgr, _) = StartWith("UserCharSkillData", skill, j => j["m_arrayEquipCard"] = new JsonArray(1004, 3001));
        Assert.False(mgr.a_bLocalDataDamaged);
        Assert.Equal([1004, 3001, 0], mgr.a_vUserCharSkillData.m_arrayEquipCard);
    }

    /// <summary>
    /// The second text is also the label the test switches on to pick its change. A new entry needs
    /// an arm with exactly the same text, or it falls to the last arm and damages the summon list
    /// under the wrong key.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { "UserCurrencyData", "gold text that is no number" },
        { "UserCurrencyData", "WOG text holding the entry separator" },
        { "UserAccountData", "experience text that is no number" },
        { "UserCharData", "costume filed under another id" },
        { "UserCharData", "jinny preset page of four ids" },
        { "UserCharData", "nine talent preset pages" },
        { "UserShop", "missing summon record inside the list" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_row_holding_what_no_default_can_mend_is_kept_aside_and_marked(string key, string what)
    {
        using var host = PlayerDataHost.Create();
        var character = new G_UserCharData();
        character.CheckAndCreateFirstPreset();
        // Files the costume under key 5; its case then sets the record's own id to 6, so that key
        // and id disagree.
        character.UpdateCostumeInfo(5, 1, 0, 0f, 0, 0, 0, 0, 0, 0);
        var shop = new G_UserShopData();
        // Makes sure the list has an entry at index 0 for the last arm to set to null.
        shop.m_vSummonInfoList.Add(new G_SimpleSummonInfo());
        (G_UserDataMGR Mgr, List<string> Logged) started = what switch
        {
            "gold text that is no number" => StartWith(key, new G_UserCurrencyData(), j => j["m_strGoldAmount"] = "12a"),
            "WOG text holding the entry separator" => StartWith(key, new G_UserCurrencyData(), j => j["m_strWOGAmount"] = "5^6"),
            "experience text that is no number" => StartWith(key, new G_UserAccountData(), j => j["m_strAccountExp"] = "1e5"),
            "costume filed under another id" => StartWith(key, character, j => j["m_dicCostumeStatus"]!["5"]!["m_iID"] = 6),
            "jinny preset page of four ids" => StartWith(key, character, j => j["m_vJinnyPreset"]![0] = new JsonArray(1, 2, 3, 4)),
            "nine talent preset pages" => StartWith(key, character, j => j["m_vTalentPreset"]!.AsArray().Add(new JsonObject())),
            _ => StartWith(key, shop, j => j["m_vSummonInfoList"]![0] = null),
        };
        // Marking the row isn't enough: its stored text must still be there under the ".bad" key,
        // and the log must name that key so the copy can be found.
        string stored = Prefs.GetString(key + ".bad");

        Assert.True(started.Mgr.a_bLocalDataDamaged, what);
        Assert.NotEqual("", stored);
        Assert.Contains(started.Logged, l => l.Contains(key + ".bad", StringComparison.Ordinal));
    }
}
