/*
 * Checks that a row loaded from the store can be uploaded and downloaded again without loss. The
 * first class runs through a table of rows, once whole and then with seeded random damage from
 * StoredDamage, which changes a JSON tree in place and returns a description of the change.
 * UploadReadsBack is the shared judge: it writes the loaded row's columns, reads them into a fresh
 * row, writes that one and compares the two texts. StoredRowUploadTests makes particular changes
 * by hand, some through the first class's helpers. Prefs and the manager's instance are shared, so
 * a host or scope is held while a test runs.
 */
namespace Game.Tests.player;

/// <summary>
/// Rows as the store gives them back after a restart, whole or damaged: whatever the load keeps, its upload is
/// a text its own download reader takes back unchanged.
/// </summary>
public sealed class StoredRowReaderPropertyTests
{
    /// <summary>
    /// A fixed seed draws the same damage on each run, so a finding can be reproduced. Changing the
    /// order of the table, the number of tries or the list of damage values shifts the draws that
    /// follow.
    /// </summary>
    private const int m_iSeed = 20261227;

    /// <summary>Store key of each row, the manager's row after a load, and the cases (by name) that write and read it.</summary>
    private static readonly (string Key, Func<G_UserDataMGR, object> Loaded, string[] Cases)[] s_arrayStored =
    [
        ("UserCharData", m => m.a_vUserCharData, ["USER_CHAR /"]),
        ("UserCharStatData", m => m.a_vUserCharStatData, ["USER_CHAR_STAT /"]),
        ("UserCharEquipData", m => m.a_vUserCharEquipData, ["USER_CHAR_EQUIPMENT /"]),
        ("UserPetData", m => m.a_vUserCharPetData, ["USER_CHAR_PET /"]),
        ("UserCharAbilityData", m => m.a_vUserCharAbilityData, ["USER_CHAR_ABILITY /"]),
        ("UserCharSkillData", m => m.a_vUserCharSkillData, ["USER_CHAR_SKILL_DATA /"]),
        ("UserSkillInvenData", m => m.a_vUserSkillInvenData, ["USER_SKILL_INVEN_DATA /"]),
        ("UserSkillPassiveData", m => m.a_vUserSkillPassiveData, ["USER_SKILL_PASSIVE /"]),
        ("UserGameStatus", m => m.a_vUserGameStatusData, ["USER_GAME /"]),
        ("UserCurrencyData", m => m.a_vUserCurrencyData, ["USER_CURRENCY /"]),
        ("UserAccountData", m => m.a_vUserAccountData, ["USER_ACCOUNT /"]),
        ("UserInfoData", m => m.a_vUserInfoData, ["USER_INFO /"]),
        ("UserAD", m => m.a_vUserAdData, ["USER_AD adInfo"]),
        ("UserMission", m => m.a_vUserMissionData, ["USER_MISSION"]),
        ("UserShop", m => m.a_vUserShopData, ["USER_SHOP"]),
        ("UserRelic", m => m.a_vUserRelicData, ["USER_RELIC"]),
        ("UserBadgeCustom", m => m.a_vUserBadgeCustomData, ["USER_BADGE_CUSTOM"]),
    ];

    /// <summary>
    /// The " /" at the end of a prefix matters: "USER_CHAR /" doesn't match a name that starts with
    /// "USER_CHAR_STAT /", while "USER_CHAR" alone would. The order of ReaderCases.All is kept, and
    /// callers store the filled row of the first match, so a prefix that matches nothing makes them
    /// throw.
    /// </summary>
    internal static List<ReaderCase> CasesOf(string[] prefixes) =>
        ReaderCases.All().Where(c => prefixes.Any(p => c.Name.StartsWith(p, StringComparison.Ordinal))).ToList();

    // The case's filled row in its stored form.
    internal static JsonObject Stored(ReaderCase c) => JsonNode.Parse(c.State(c.Filled()))!.AsObject();

    internal static void Store(string key, JsonObject stored) =>
        Prefs.SetString(key, Convert.ToBase64String(Encoding.UTF8.GetBytes(stored.ToJsonString())));

    /// <summary>Null when every case's upload of the loaded row reads back unchanged, else what differs.</summary>
    internal static string? UploadReadsBack(G_UserDataMGR mgr, Func<G_UserDataMGR, object> loaded, List<ReaderCase> cases)
    {
        foreach (var c in cases)
        {
            var written = c.Write(loaded(mgr));
            var fresh = c.Create();
            // The reader gets a deep copy, so whatever it does to its input can't change the
            // columns compared below.
            if (!c.Read(fresh, written.DeepClone().AsObject())) return $"{c}: the loaded row's upload is refused: {ReaderProperty.Show(written.ToJsonString())}";
            // Writing the fresh row again lets two texts be compared, with no need for equality on
            // the row types.
            var again = c.Write(fresh);
            foreach (var (column, value) in written)
            {
                // A case can exempt a column from the comparison; such a column still has to be
                // accepted by the reader above.
                if (!c.ComparesBack(column)) continue;
                // A null value and an absent column both count as "null" here, so the two are
                // equal.
                if ((value?.ToJsonString() ?? "null") != (again[column]?.ToJsonString() ?? "null"))
                    return $"{c}: column '{column}' of the loaded row reads back as {ReaderProperty.Show(again[column]?.ToJsonString() ?? "null")}";
            }
        }
        return null;
    }

    [Fact]
    public void A_row_loaded_from_the_store_uploads_what_its_download_reader_takes_back()
    {
        using var scope = ReaderCases.Scope();
        // Findings are gathered and asserted at the end, so one run reports on all the rows in the
        // table and doesn't stop at the first bad one.
        var findings = new List<string>();
        foreach (var (key, loaded, names) in s_arrayStored)
        {
            var cases = CasesOf(names);
            Store(key, Stored(cases[0]));
            var mgr = PlayerDataHost.Init();
            if (UploadReadsBack(mgr, loaded, cases) is { } finding) findings.Add(key + ": " + finding);
        }
        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }

    [Fact]
    public void A_damaged_stored_row_is_kept_only_when_its_upload_reads_back()
    {
        // The damaged loads may log a great deal, up to 17 rows times 60 tries, or 1020 loads. The
        // setting is static, so its old value is put back in the finally block.
        bool printed = Log.PrintToConsole;
        Log.PrintToConsole = false;
        try
        {
            using var scope = ReaderCases.Scope();
            var findings = new List<string>();
            var random = new Random(m_iSeed);
            int kept = 0, tried = 0;
            foreach (var (key, loaded, names) in s_arrayStored)
            {
                var cases = CasesOf(names);
                var valid = Stored(cases[0]);
                for (int i = 0; i < 60; i++)
                {
                    // Damage goes into a new copy each time, so a row carries one change only and
                    // the description in a finding explains it fully.
                    var damaged = valid.DeepClone().AsObject();
                    string what = StoredDamage.Apply(damaged, random);
                    tried++;
                    Store(key, damaged);
                    // Clears the mark an earlier damaged row may have left, so that the check
                    // after the load judges this row alone.
                    G_UserDataMGR.a_instance.ClearLocalDataDamaged();
                    G_UserDataMGR mgr;
                    try
                    {
                        mgr = PlayerDataHost.Init();
                    }
                    catch (Exception e)
                    {
                        // A load that throws is a finding in itself, since damage should end in a
                        // mended or a marked row. The break leaves only the tries for this key;
                        // its stored row is still deleted below.
                        findings.Add($"{key}: loading with {what} throws {e.GetType().Name}");
                        break;
                    }
                    // A row marked damaged has been refused, so nothing is asked of its upload.
                    // Only rows the load kept have to read back.
                    if (mgr.a_bLocalDataDamaged) continue;
                    kept++;
                    if (UploadReadsBack(mgr, loaded, cases) is { } finding)
                    {
                        findings.Add($"{key} with {what}: {finding}");
                        // One finding for a key is enough, and stopping here keeps the report
                        // short.
                        break;
                    }
                }
                // Takes the last damaged row out of the store. Left there, it would be loaded
                // along with the next key's rows and could set the damaged mark for them.
                Prefs.DeleteKey(key);
            }
            Assert.True(findings.Count == 0, string.Join("\n", findings));
            // Most damage is mended rather than refused; a run that keeps nothing has tested nothing.
            Assert.True(kept * 10 > tried, $"only {kept} of {tried} damaged rows were kept");
        }
        finally
        {
            Log.PrintToConsole = printed;
        }
    }
}

/// <summary>The stored rows the damaged-row test found that the check let through, each with its smallest change.</summary>
public sealed class StoredRowUploadTests
{
    /// <summary>
    /// Starts from the row the caller gives, not from a filled reader case as LoadChanged does. The
    /// caller must already hold a host.
    /// </summary>
    private static G_UserDataMGR StartWith<T>(string key, T row, Action<JsonObject> change) where T : class
    {
        var json = JsonNode.Parse(PlayerDataHost.RowJson(row))!.AsObject();
        change(json);
        Prefs.SetString(key, Convert.ToBase64String(Encoding.UTF8.GetBytes(json.ToJsonString())));
        return PlayerDataHost.Init();
    }

    /// <summary>
    /// 69245 is positive but still not a stage the row may hold, so a check for negative ids alone
    /// wouldn't pass.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(69245)]
    public void A_stored_stage_below_the_first_is_the_first_stage(int stage)
    {
        using var host = PlayerDataHost.Create();
        var mgr = StartWith("UserGameStatus", new G_UserGameStatusData(), j => j["m_iStageContentsID"] = stage);
        Assert.False(mgr.a_bLocalDataDamaged);
        Assert.Equal(G_UserGameStatusData.m_iFirstStageContentsID, mgr.a_vUserGameStatusData.m_iStageContentsID);
    }

    [Fact]
    public void Stored_hidden_option_locks_short_of_three_are_filled_and_the_pending_result_reads_back()
    {
        using var host = PlayerDataHost.Create();
        var row = new G_UserBadgeCustomData();
        Assert.True(row.DB_SetLastHiddenInfo("2_17_5~6~7_0.5~1.25~3_1~0~1"));
        // Drops the last of the three locks, leaving 1~0. The load adds a false one, so the text
        // ends in 1~0~0 where it ended in 1~0~1, and its other fields stay as they were.
        var mgr = StartWith("UserBadgeCustom", row, j => j["m_arrBadgeHiddenSettingLocked"]!.AsArray().RemoveAt(2));
        Assert.False(mgr.a_bLocalDataDamaged);
        string written = mgr.a_vUserBadgeCustomData.DB_GetLastHiddenInfo();
        Assert.Equal("2_17_5~6~7_0.5~1.25~3_1~0~0", written);
        Assert.True(new G_UserBadgeCustomData().DB_SetLastHiddenInfo(written));
    }

    // The filled row of the reader cases, changed, stored and loaded as after a restart; null when its upload reads back.
    private static (G_UserDataMGR Mgr, string? Finding) LoadChanged(string key, string caseName, Func<G_UserDataMGR, object> loaded, Action<JsonObject> change)
    {
        var cases = StoredRowReaderPropertyTests.CasesOf([caseName]);
        // The filled row is used because the changes reach into its dictionaries with First(),
        // which throws when there is no entry.
        var stored = StoredRowReaderPropertyTests.Stored(cases[0]);
        change(stored);
        StoredRowReaderPropertyTests.Store(key, stored);
        var mgr = PlayerDataHost.Init();
        return (mgr, StoredRowReaderPropertyTests.UploadReadsBack(mgr, loaded, cases));
    }

    [Fact]
    public void A_stored_growth_level_of_no_equipment_type_is_dropped_before_it_uploads()
    {
        using var scope = ReaderCases.Scope();
        var (mgr, finding) = LoadChanged("UserCharEquipData", "USER_CHAR_EQUIPMENT /", m => m.a_vUserCharEquipData, j =>
        {
            var levels = j["m_dicEquipmentGrowthLevel"]!.AsObject();
            // A JSON node can have only one parent, so the entry must be cloned before it's added
            // a second time. As a copy of a good entry, it has nothing wrong but its key, -1.
            var entry = levels.First().Value!.DeepClone();
            levels["-1"] = entry;
        });
        Assert.False(mgr.a_bLocalDataDamaged);
        Assert.DoesNotContain((GT_EquipmentType)(-1), mgr.a_vUserCharEquipData.m_dicEquipmentGrowthLevel.Keys);
        Assert.DoesNotContain("-1_", mgr.a_vUserCharEquipData.GetEquipmentLevelText(), StringComparison.Ordinal);
        Assert.Null(finding);
    }

    [Fact]
    public void A_stored_talent_preset_short_of_a_page_uploads_the_pages_its_download_gives()
    {
        using var scope = ReaderCases.Scope();
        var (mgr, finding) = LoadChanged("UserCharData", "USER_CHAR /", m => m.a_vUserCharData, j =>
        {
            var pages = j["m_vTalentPreset"]!.AsArray();
            // Removing the last page leaves the other pages at their own indexes, so only the end
            // has to be filled.
            pages.RemoveAt(pages.Count - 1);
        });
        Assert.False(mgr.a_bLocalDataDamaged);
        Assert.Null(finding);
    }

    [Theory]
    [InlineData(2147483647)]
    [InlineData(-1)]
    public void A_stored_badge_preset_of_a_badge_the_row_does_not_hold_is_emptied_before_it_uploads(int iKey)
    {
        using var scope = ReaderCases.Scope();
        var (mgr, finding) = LoadChanged("UserCharEquipData", "USER_CHAR_EQUIPMENT /", m => m.a_vUserCharEquipData, j =>
        {
            var presets = j["m_dicBadgePreset"]!.AsObject();
            // Puts the key in the first slot of the first list of the first preset, and leaves the
            // other slots alone.
            presets.First().Value!.AsArray()[0]![0] = iKey;
        });
        Assert.False(mgr.a_bLocalDataDamaged);
        // The presets are lists of lists, so two SelectMany calls are needed to reach the single
        // keys.
        Assert.All(mgr.a_vUserCharEquipData.m_dicBadgePreset.Values.SelectMany(p => p).SelectMany(p => p), k => Assert.NotEqual(iKey, k));
        Assert.Null(finding);
    }

    [Fact]
    public void Stored_hidden_option_locks_past_three_mark_the_row_damaged()
    {
        using var host = PlayerDataHost.Create();
        var row = new G_UserBadgeCustomData();
        Assert.True(row.DB_SetLastHiddenInfo("2_17_5~6~7_0.5~1.25~3_1~0~1"));
        // A fourth lock is treated differently from a missing third: the row is marked damaged,
        // and the row in memory gives "0" in place of the stored result.
        var mgr = StartWith("UserBadgeCustom", row, j => j["m_arrBadgeHiddenSettingLocked"]!.AsArray().Add(true));
        Assert.True(mgr.a_bLocalDataDamaged);
        Assert.Equal("0", mgr.a_vUserBadgeCustomData.DB_GetLastHiddenInfo());
    }
}

/// <summary>Seeded damage to a row's stored form: one value in its tree replaced the way a bad disk or an old build would leave it.</summary>
internal static class StoredDamage
{
    /// <summary>
    /// These are functions and not ready nodes because a node that already has a parent can't be
    /// inserted again. Some values aim at number parsing: 1e39 is a valid double but past the float
    /// range, and four hundred nines are past the double range too. The random number runs from -5
    /// to 99999, as the upper bound is exclusive.
    /// </summary>
    private static readonly Func<Random, JsonNode?>[] s_arrayValues =
    [
        _ => JsonValue.Create("NaN"),
        _ => JsonValue.Create("Infinity"),
        _ => JsonValue.Create("12a"),
        _ => JsonValue.Create("5^6"),
        _ => JsonValue.Create("a_b*c"),
        _ => JsonValue.Create(new string('9', 400)),
        _ => null,
        r => JsonValue.Create(r.Next(-5, 100_000)),
        _ => JsonValue.Create(-1),
        _ => JsonValue.Create(1e39),
        _ => JsonValue.Create(""),
        _ => JsonValue.Create("\uD83D\uDE00"),
    ];

    /// <summary>Damages one value (or one list's length) and says what it did.</summary>
    public static string Apply(JsonObject row, Random random)
    {
        // Where is a property name when Parent is an object and an index when it's an array; the
        // casts below rely on that pairing.
        var places = new List<(JsonNode Parent, object Where)>();
        Collect(row, places);
        if (places.Count == 0) return "nothing";
        var (parent, where) = places[random.Next(places.Count)];
        // When the drawn place lies in a list, one time in four the list's length is changed and
        // not the value. About half of those changes shorten it at the end and the others lengthen
        // it.
        if (parent is JsonArray list && random.Next(4) == 0)
        {
            if (list.Count > 0 && random.Next(2) == 0)
            {
                list.RemoveAt(list.Count - 1);
                return $"a list one shorter at {list.GetPath()}";
            }
            // The added entry copies the first one, so it has the shape the list expects and only
            // the length is wrong. An empty list gets a 0.
            list.Add(list.Count > 0 ? list[0]?.DeepClone() : JsonValue.Create(0));
            return $"a list one longer at {list.GetPath()}";
        }
        var value = s_arrayValues[random.Next(s_arrayValues.Length)](random);
        string path;
        if (parent is JsonObject obj)
        {
            path = obj.GetPath() + "." + (string)where;
            obj[(string)where] = value;
        }
        else
        {
            var array = (JsonArray)parent;
            path = array.GetPath() + "[" + (int)where + "]";
            array[(int)where] = value;
        }
        // The text goes into the test's findings, for example "12a" at $.m_strGoldAmount, where $
        // is the row itself.
        return $"{value?.ToJsonString() ?? "null"} at {path}";
    }

    /// <summary>
    /// Gathers the places before anything is changed, since changing an object while it's being
    /// enumerated throws. Lists and objects count as places as well as their contents, so a whole
    /// list can be replaced by a single value. Null children are listed but not entered, and plain
    /// values end the descent.
    /// </summary>
    private static void Collect(JsonNode node, List<(JsonNode, object)> places)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var (name, child) in obj)
                {
                    places.Add((obj, name));
                    if (child is not null) Collect(child, places);
                }
                break;
            case JsonArray array:
                for (int i = 0; i < array.Count; i++)
                {
                    places.Add((array, i));
                    if (array[i] is { } child) Collect(child, places);
                }
                break;
        }
    }
}
