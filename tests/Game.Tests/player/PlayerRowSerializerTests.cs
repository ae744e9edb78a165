/*
 * Checks that G_PlayerRowSerializer writes player rows as JSON and reads them back without loss.
 * Single tests fill rows with awkward values such as NaN, huge integers and fine-grained dates,
 * while two others walk a_vKnownTypes by reflection and apply one generic check to every type
 * listed there. The remaining tests fix the limits: types outside that list are refused in both
 * directions, and unknown members in the data are ignored.
 */
namespace Game.Tests.player;

public sealed class PlayerRowSerializerTests
{
    private static string Json<T>(T row) where T : class => Encoding.UTF8.GetString(G_PlayerRowSerializer.Serialize(row));

    private static T RoundTrip<T>(T row) where T : class => G_PlayerRowSerializer.Deserialize<T>(G_PlayerRowSerializer.Serialize(row))!;

    [Fact]
    public void Nested_records_in_dictionaries_of_lists_come_back_field_for_field()
    {
        var row = new G_UserCharAbilityData { m_iSelectPage = 3, m_iCraftLevel = 17, m_iCraftExp = -5, m_strInDate = "row-key" };
        // Writing to an existing page and index relies on a new row already holding pages 1 and 3
        // with their entries.
        row.m_dicAbilityList[3][10] = new G_SimpleAbilityInfo(3, 6, 18, 0.12345f);
        // JSON has no number for NaN, so the serializer needs a special form for it. The check
        // below uses IsNaN because NaN never equals itself under ==.
        row.m_dicAbilityList[1][0] = new G_SimpleAbilityInfo(1, 2, 9, float.NaN);
        // An empty page has to come back as an empty page, not vanish or become null.
        row.m_dicAbilityList[7] = [];
        row.m_dicAbilitySlotList[2] = 1;
        row.m_dicAbilitySlotList[9] = 0;

        var back = RoundTrip(row);
        Assert.Equal((3, 17, -5, "row-key"), (back.m_iSelectPage, back.m_iCraftLevel, back.m_iCraftExp, back.m_strInDate));
        Assert.Equal(0.12345f, back.m_dicAbilityList[3][10].m_fValue);
        Assert.Equal((3, 6, 18), (back.m_dicAbilityList[3][10].m_iPage, back.m_dicAbilityList[3][10].m_iGrade, back.m_dicAbilityList[3][10].m_iType));
        Assert.True(float.IsNaN(back.m_dicAbilityList[1][0].m_fValue));
        Assert.Empty(back.m_dicAbilityList[7]);
        Assert.Equal(row.m_dicAbilitySlotList, back.m_dicAbilitySlotList);
        // Comparing the whole text also catches serialized fields that the assertions above do not
        // name.
        Assert.Equal(Json(row), Json(back));
    }

    /// <summary>
    /// Besides zero and a negative, the cases include 9223372036854775808, one past the largest
    /// long, and a number far below the smallest.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("-1")]
    [InlineData("9223372036854775808")]
    [InlineData("-123456789012345678901234567890123456789012345678901234567890")]
    public void Big_integers_are_stored_as_decimal_text_and_come_back_exact(string digits)
    {
        var value = BigInteger.Parse(digits, System.Globalization.CultureInfo.InvariantCulture);
        // The second field gets value + 1, so a reader that mixed up the two would be noticed.
        var row = new G_UserLocalData { m_iUsedDemensionTicket = value, m_iAccumulateGuildMissionClear = value + 1 };
        Assert.Contains($"\"m_iUsedDemensionTicket\":\"{digits}\"", Json(row), StringComparison.Ordinal);
        var back = RoundTrip(row);
        Assert.Equal(value, back.m_iUsedDemensionTicket);
        Assert.Equal(value + 1, back.m_iAccumulateGuildMissionClear);
    }

    [Fact]
    public void Dates_keep_their_ticks_and_kind()
    {
        // 1234567 ticks are 0.1234567 seconds and use all seven decimals, so a format that stops
        // at milliseconds would lose part of them.
        var stamp = new DateTime(2026, 2, 28, 23, 59, 59, DateTimeKind.Utc).AddTicks(1234567);
        var back = RoundTrip(new G_UserAccountData { m_vLastAccessTime = stamp });
        Assert.Equal(stamp, back.m_vLastAccessTime);
        Assert.Equal(DateTimeKind.Utc, back.m_vLastAccessTime.Kind);
        Assert.Equal(DateTime.MinValue.AddDays(1), RoundTrip(new G_UserAttendanceData()).m_vLastAccessTime);
    }

    [Fact]
    public void The_data_holds_fields_only_and_names_no_type()
    {
        var json = Json(new G_UserBackendFlagData { m_bFLAG_UPDATE_USER_SHOP_DB = true });
        using var doc = JsonDocument.Parse(json);
        var names = doc.RootElement.EnumerateObject().Select(p => p.Name).ToList();
        // Adding or removing a serialized flag field in the class has to change this count as
        // well.
        Assert.Equal(18, names.Count);
        Assert.All(names, n => Assert.StartsWith("m_bFLAG_", n, StringComparison.Ordinal));
        Assert.DoesNotContain("$type", json, StringComparison.Ordinal);
        Assert.DoesNotContain("G_User", json, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_known_type_survives_a_round_trip_of_its_new_form()
    {
        // The row type is known only at run time, so the generic check is closed over it by
        // reflection. The check is private and static, and without both flags GetMethod would
        // return null. A failed assertion arrives wrapped in a TargetInvocationException.
        var check = typeof(PlayerRowSerializerTests).GetMethod(nameof(AssertRoundTripOfNewRow), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!;
        foreach (var type in G_PlayerRowSerializer.a_vKnownTypes) check.MakeGenericMethod(type).Invoke(null, null);
    }

    /// <summary>
    /// The constraints bind the list itself: a known type without a public parameterless
    /// constructor makes MakeGenericMethod throw.
    /// </summary>
    private static void AssertRoundTripOfNewRow<T>() where T : class, new()
    {
        var row = new T();
        Assert.Equal(Json(row), Json(RoundTrip(row)));
    }

    [Fact]
    public void Every_known_type_writes_its_fields_in_declaration_order_base_first()
    {
        var check = typeof(PlayerRowSerializerTests).GetMethod(nameof(AssertFieldOrder), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!;
        foreach (var type in G_PlayerRowSerializer.a_vKnownTypes) check.MakeGenericMethod(type).Invoke(null, null);
    }

    /// <summary>
    /// Builds the expected names from the class itself, so a new field needs no change here as long
    /// as the serializer keeps the order.
    /// </summary>
    private static void AssertFieldOrder<T>() where T : class, new()
    {
        // DeclaredOnly keeps inherited fields out of each level; without it a base class's public
        // fields would be listed again for the derived class. NonPublic brings private fields into
        // the comparison.
        const System.Reflection.BindingFlags flags = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public |
                                                     System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly;
        var levels = new List<Type>();
        // Inserting at the front reverses the walk up the hierarchy: for B derived from A the list
        // ends as A, B.
        for (var t = typeof(T); t != typeof(object); t = t.BaseType!) levels.Insert(0, t);
        var expected = levels.SelectMany(t => t.GetFields(flags))
            .Where(f => !f.IsDefined(typeof(System.Text.Json.Serialization.JsonIgnoreAttribute), false))
            .Select(f => f.Name).ToList();
        using var doc = JsonDocument.Parse(Json(new T()));
        Assert.Equal(expected, doc.RootElement.EnumerateObject().Select(p => p.Name).ToList());
    }

    /// <summary>
    /// Has a public field like a real row, so it is refused for its type and not for its shape.
    /// </summary>
    private sealed class NotARow
    {
        public int m_iValue = 1;
    }

    [Fact]
    public void Types_that_are_not_rows_are_refused_both_ways()
    {
        Assert.Throws<NotSupportedException>(() => G_PlayerRowSerializer.Serialize(new NotARow()));
        Assert.Throws<NotSupportedException>(() => G_PlayerRowSerializer.Deserialize<NotARow>("{}"u8));
    }

    [Fact]
    public void Unknown_members_and_type_markers_in_the_data_are_ignored()
    {
        // The $type entry names a real class and must have no effect. The a_iLevel entry is no
        // field name, so its 7 must not replace the 42 read from m_iLevel.
        var back = G_PlayerRowSerializer.Deserialize<G_UserCharData>(
            """{"$type":"System.IO.FileInfo","m_iLevel":42,"m_iSomethingNew":{"x":1},"a_iLevel":7}"""u8)!;
        Assert.Equal(42, back.m_iLevel);
        // Missing fields keep the new-row values.
        Assert.Equal(21, back.m_iEquippedShieldID);
    }
}
