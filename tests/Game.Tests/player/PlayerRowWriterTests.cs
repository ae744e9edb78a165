/*
 * Checks that the hand-written row writer produces the same JSON text as JsonSerializer under the
 * row options, and that storing a row allocates nothing. Test cases carry a runtime Type or a
 * boxed value, so each theory closes a private generic check over that type by reflection and runs
 * it through Invoke, which restores the real exception. The checks compare whole strings with the
 * serializer's output, which is computed at run time and not kept as literals. The second class
 * measures allocations over a writer and buffer that are reused from store to store.
 */
using System.Buffers;
using System.Reflection;

namespace Game.Tests.player;

/// <summary>
/// The row writer against the serializer it stands in for: for every known row, filled in every field, the
/// stored text is the serializer's own byte for byte, and it reads back.
/// </summary>
public sealed class PlayerRowWriterTests
{
    /// <summary>
    /// Crosses the known row types with each RowSample value. Sorting by full name with ordinal
    /// comparison keeps the case order the same from run to run, whatever order the known types
    /// come in.
    /// </summary>
    public static TheoryData<Type, RowSample> Rows()
    {
        var data = new TheoryData<Type, RowSample>();
        foreach (var type in G_PlayerRowSerializer.a_vKnownTypes.OrderBy(t => t.FullName, StringComparer.Ordinal))
            foreach (var kind in Enum.GetValues<RowSample>()) data.Add(type, kind);
        return data;
    }

    /// <summary>
    /// CheckRow is private, static and generic, so both binding flags are needed to find it, and
    /// MakeGenericMethod must close it before a call.
    /// </summary>
    private static readonly MethodInfo s_vCheckRow = typeof(PlayerRowWriterTests).GetMethod(nameof(CheckRow), BindingFlags.NonPublic | BindingFlags.Static)!;

    [Theory]
    [MemberData(nameof(Rows))]
    public void Every_known_row_is_stored_byte_for_byte_as_the_serializer_stores_it_and_reads_back(Type type, RowSample kind) =>
        Invoke(s_vCheckRow.MakeGenericMethod(type), RowSamples.Create(type, kind));

    /// <summary>
    /// The serializer's text is the reference for Serialize, for SerializeTo and for the row that
    /// was read back. The copy is compared by serializing it again, so a field lost in reading
    /// shows up as a difference in the text.
    /// </summary>
    private static void CheckRow<T>(T row) where T : class
    {
        string expected = Encoding.UTF8.GetString(JsonSerializer.SerializeToUtf8Bytes(row, G_PlayerRowSerializer.a_vOptions));
        Assert.Equal(expected, Encoding.UTF8.GetString(G_PlayerRowSerializer.Serialize(row)));
        // Into a writer the caller owns, as a store does: the same bytes the serializer writes into that writer.
        Assert.Equal(expected, WrittenByWriter(row));

        var back = G_PlayerRowSerializer.Deserialize<T>(Encoding.UTF8.GetBytes(expected));
        Assert.NotNull(back);
        Assert.Equal(expected, Encoding.UTF8.GetString(G_PlayerRowSerializer.Serialize(back)));
    }

    private static string WrittenByWriter<T>(T row) where T : class
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes its pending bytes into the buffer. The text must therefore
        // be read after this statement, or its end could be missing.
        using (var writer = new Utf8JsonWriter(buffer)) G_PlayerRowSerializer.SerializeTo(writer, row);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// The string only labels a case; the boxed value's runtime type decides which T is tested.
    /// Nullable values sit in arrays because boxing a lone int? would leave a plain int, while
    /// int?[] keeps the nullable element type.
    /// </summary>
    public static TheoryData<string, object?> Values() => new()
    {
        // Scalars the rows do not hold today but a row may: each goes through the writer's own form of it.
        { "long", long.MinValue }, { "ulong", ulong.MaxValue }, { "short", (short)-12345 }, { "ushort", ushort.MaxValue },
        { "byte", (byte)200 }, { "sbyte", (sbyte)-100 }, { "uint", uint.MaxValue }, { "decimal", -79228162514264337593543950335m },
        { "double", new[] { double.NaN, double.PositiveInfinity, double.NegativeInfinity, 1e-320, 0.1 + 0.2, -0.0, 12345678901234567890.0 } },
        { "float", new[] { float.NaN, float.PositiveInfinity, float.NegativeInfinity, -0f, 1e-45f, 16777217f } },
        { "char", new[] { 'a', '"', '한', '\n', '\u2028' } },
        { "bytes", new byte[] { 0, 1, 2, 250, 255 } },
        { "empty bytes", Array.Empty<byte>() },
        { "date", new[] { new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc).AddTicks(7), new DateTime(1, 1, 1), DateTime.MaxValue } },
        { "offset", new[] { new DateTimeOffset(2026, 5, 6, 7, 8, 9, TimeSpan.FromHours(9)).AddTicks(3), DateTimeOffset.MinValue } },
        { "time span", new[] { TimeSpan.MaxValue, TimeSpan.MinValue, TimeSpan.FromTicks(-1234567), new TimeSpan(3, 4, 5, 6, 7) } },
        { "guid", new[] { Guid.Parse("0f8fad5b-d9cb-469f-a165-70867728950e"), Guid.Empty } },
        { "nullable", new int?[] { 1, null, -3 } },
        { "nullable enum", new GT_SkillPassiveType?[] { null, (GT_SkillPassiveType)1, (GT_SkillPassiveType)999 } },
        { "big nullable", new System.Numerics.BigInteger?[] { null, System.Numerics.BigInteger.Pow(2, 700) } },
        { "string keys", new Dictionary<string, string?> { ["한글"] = "값", ["\"<>&"] = null, [""] = "\u0000" } },
        { "undefined enum key", new Dictionary<GT_TowerOfTestType, int> { [(GT_TowerOfTestType)2] = 1, [(GT_TowerOfTestType)(-7)] = 2 } },
        { "flags keys", new Dictionary<FlagsKey, int> { [FlagsKey.A | FlagsKey.B] = 1, [FlagsKey.C] = 2, [0] = 3 } },
        { "enum names that share a value", new Dictionary<SharedName, int> { [SharedName.Second] = 1, [SharedName.Third] = 2 } },
        // Shapes the writer leaves to the serializer: still the serializer's bytes.
        { "long keys", new Dictionary<long, int> { [long.MinValue] = 1 } },
        { "hash set", new HashSet<int> { 3, 1, 2 } },
        { "jagged", new[] { new[] { 1, 2 }, [], null! } },
        { "nested maps", new List<Dictionary<int, List<string?>>> { new() { [1] = ["a", null] }, new() } },
    };

    /// <summary>
    /// Used as dictionary keys: A | B is 3, which has no member of its own, C is a single member,
    /// and 0 has no member either.
    /// </summary>
    [Flags]
    public enum FlagsKey { A = 1, B = 2, C = 4 }

    /// <summary>
    /// First and Second are both 1, so a key given as Second can't be told from First at run time.
    /// The writer has to settle on the same name as the serializer.
    /// </summary>
    public enum SharedName { First = 1, Second = 1, Third = 2 }

    private static readonly MethodInfo s_vCheckValue = typeof(PlayerRowWriterTests).GetMethod(nameof(CheckValue), BindingFlags.NonPublic | BindingFlags.Static)!;

    [Theory]
    [MemberData(nameof(Values))]
    public void Values_of_every_shape_are_written_as_the_serializer_writes_them(string name, object? value)
    {
        _ = name;
        // GetType gives the concrete type of the boxed value, for example int?[] or
        // Dictionary<long, int>, so the value is written under its own type and not as object. The
        // cases must not be null.
        Invoke(s_vCheckValue.MakeGenericMethod(value!.GetType()), value);
    }

    private static void CheckValue<T>(T value) =>
        Assert.Equal(JsonSerializer.Serialize(value, G_PlayerRowSerializer.a_vOptions), WrittenByRowWriter(value));

    /// <summary>
    /// Reaches the writer without the comparison in CheckValue, for the cases where the writer is
    /// expected to throw and there is no text to compare.
    /// </summary>
    private static readonly MethodInfo s_vWrite = typeof(PlayerRowWriterTests).GetMethod(nameof(WrittenByRowWriter), BindingFlags.NonPublic | BindingFlags.Static)!;

    private static string WrittenByRowWriter<T>(T value)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer)) G_PlayerRowWriter.Write(writer, value);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// Collections whose element or value type is object, one of them nested inside a dictionary
    /// value. They are refused for that declared type, even though the items themselves are plain
    /// numbers, text or null.
    /// </summary>
    public static TheoryData<object> Untyped() => new()
    {
        new Dictionary<int, object> { [1] = 2 }, new List<object> { "a" }, new object[] { 1 }, new Dictionary<GT_TowerOfTestType, object?[]> { [0] = [null] },
    };

    [Theory]
    [MemberData(nameof(Untyped))]
    public void Untyped_values_are_refused_as_the_serializer_refuses_them(object value)
    {
        // The serializer's refusal is asserted first, so the second assertion holds the writer to
        // behaviour that was just confirmed under the same options.
        Assert.Throws<NotSupportedException>(() => JsonSerializer.Serialize(value, value.GetType(), G_PlayerRowSerializer.a_vOptions));
        Assert.Throws<NotSupportedException>(() => Invoke(s_vWrite.MakeGenericMethod(value.GetType()), value));
    }

    /// <summary>
    /// The expected outcome isn't written into the cases: the serializer is asked at each depth,
    /// and the writer must then succeed or fail in the same way. The values 63, 64 and 65 step
    /// across one depth at a time.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(65)]
    public void Nesting_is_written_as_deep_as_the_serializer_writes_it_and_fails_where_it_fails(int levels)
    {
        // Innermost a list that holds a number and an empty one: the serializer's limit is on the values.
        object value = new[] { new List<int> { 7 }, [] };
        var type = typeof(List<int>[]);
        // The starting value already has two levels, an array and the lists in it, so the loop
        // adds levels - 2 one-element arrays: none for 2, and 62 for 64. The type grows along with
        // the value because the generic call needs the exact nested array type.
        for (int i = 2; i < levels; i++)
        {
            var outer = Array.CreateInstance(type, 1);
            outer.SetValue(value, 0);
            (type, value) = (type.MakeArrayType(), outer);
        }

        // Staying null records that the serializer refused this depth. Only JsonException is
        // caught, so another kind of failure still breaks the test.
        string? expected = null;
        try
        {
            expected = JsonSerializer.Serialize(value, type, G_PlayerRowSerializer.a_vOptions);
        }
        catch (JsonException)
        {
        }
        if (expected is null) Assert.Throws<JsonException>(() => Invoke(s_vWrite.MakeGenericMethod(type), value));
        else Invoke(s_vCheckValue.MakeGenericMethod(type), value);
    }

    /// <summary>
    /// Callers pass a value typed as object, so params wraps it as one argument even when it is
    /// itself an object[] at run time.
    /// </summary>
    private static void Invoke(MethodInfo method, params object?[] args)
    {
        try
        {
            method.Invoke(null, args);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // Reflection wraps what the called method throws in TargetInvocationException.
            // Assert.Throws wants the exact type, so the inner exception is rethrown, with its
            // stack trace kept.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException);
        }
    }
}

/// <summary>
/// The byte counter used here is per thread, so the stores must run on the thread that reads it.
/// xUnit doesn't run the tests of one collection in parallel with each other.
/// </summary>
[Collection(AllocationMeasure.Name)]
public sealed class PlayerRowWriterAllocationTests
{
    [Fact]
    public void Storing_the_skill_bar_into_a_reused_buffer_allocates_nothing_once_warmed_up()
    {
        var row = (G_UserCharSkillData)RowSamples.Create(typeof(G_UserCharSkillData), RowSample.Full);
        // Puts three card ids under preset 0, whatever the sample filled in there.
        row.m_dicPresetList[0] = [1001, 1002, 1003];
        Assert.Equal(0, AllocatedByStores(row));
    }

    private static readonly MethodInfo s_vAllocated = typeof(PlayerRowWriterAllocationTests).GetMethod(nameof(AllocatedByStores), BindingFlags.NonPublic | BindingFlags.Static)!;

    [Fact]
    public void Every_known_row_filled_in_every_field_is_stored_without_allocating()
    {
        // Gathers the type name and byte count of each row that allocated before asserting, so one
        // failure lists them all. The reflection call and its boxed result fall outside the
        // measured span.
        var allocating = G_PlayerRowSerializer.a_vKnownTypes
            .Select(type => (type, bytes: (long)s_vAllocated.MakeGenericMethod(type).Invoke(null, [RowSamples.Create(type, RowSample.Full)])!))
            .Where(r => r.bytes != 0)
            .Select(r => $"{r.type.Name}: {r.bytes} B")
            .ToList();
        Assert.Empty(allocating);
    }

    /// <summary>
    /// Returns the total for 100 stores, not an average, so even 24 bytes per store would show as
    /// 2400. The buffer and the writer are created before measuring starts.
    /// </summary>
    private static long AllocatedByStores<T>(T row) where T : class
    {
        // Starts at 65536 bytes. A longer row makes the buffer grow during the warm-up, and
        // ResetWrittenCount keeps the larger capacity for the measured stores.
        var buffer = new ArrayBufferWriter<byte>(1 << 16);
        var writer = new Utf8JsonWriter(buffer);
        void Store()
        {
            // Rewinding the buffer and resetting the writer make each store a new document in the
            // same memory. Without the reset, the writer would still be in the state left by the
            // finished root value.
            buffer.ResetWrittenCount();
            writer.Reset(buffer);
            G_PlayerRowSerializer.SerializeTo(writer, row);
            writer.Flush();
        }
        // These unmeasured stores take the one-time costs, such as buffer growth and first-use
        // caches, which would otherwise be counted.
        for (int i = 0; i < 3; i++) Store();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Store();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
