using System.Reflection;
using System.Text.Json.Serialization;

namespace Game.Tests.player;

/// <summary>How a sample row is filled.</summary>
public enum RowSample
{
    /// <summary>Every stored field holds a value other than its default; collections hold several entries, some of them null.</summary>
    Full,
    /// <summary>Every field that can be null is null (the row itself is not); numbers and flags as in <see cref="Full"/>.</summary>
    Nulls,
    /// <summary>Edge values: extreme numbers, enum values without a name (also as keys), empty collections and texts.</summary>
    Edges,
}

/// <summary>
/// Player rows filled by reflection over their stored fields, so a field added later is filled too. A field of a
/// type this builder does not know fails the build, which is the reminder to teach it that type.
/// </summary>
internal sealed class RowSamples
{
    private const int m_iMaxDepth = 4;

    private static readonly string[] s_arrayTexts =
    [
        "한글 닉네임", "quote \" and back\\slash", "line\nbreak\ttab\u0001\u001f", "<b>&'+`</b>", "emoji 😀 and ü", "plain",
    ];

    private static readonly float[] s_arrayFloats =
        [float.NaN, 0.1f, -1.5e-7f, float.MaxValue, 123456.79f, float.PositiveInfinity, float.NegativeInfinity, float.Epsilon, 1f / 3];

    private static readonly double[] s_arrayDoubles =
        [double.NaN, 0.1, -1.5e-300, double.MaxValue, 1.0 / 3, double.PositiveInfinity, double.NegativeInfinity, double.Epsilon];

    private static readonly BigInteger[] s_arrayBigIntegers =
    [
        BigInteger.Parse("-123456789012345678901234567890123456789012345678901234567890", CultureInfo.InvariantCulture),
        BigInteger.Pow(10, 300) + 7, BigInteger.MinusOne, new BigInteger(ulong.MaxValue) + 1, -BigInteger.Pow(7, 400),
    ];

    private readonly RowSample m_eKind;
    private int m_iSeed;

    private RowSamples(RowSample kind) => m_eKind = kind;

    public static object Create(Type rowType, RowSample kind) => new RowSamples(kind).Record(rowType, 0);

    /// <summary>The fields the stored form holds, base first.</summary>
    public static IEnumerable<FieldInfo> StoredFields(Type type) =>
        G_PlayerRowSerializer.InstanceFields(type).Where(f => !f.IsDefined(typeof(JsonIgnoreAttribute)));

    private object Record(Type type, int depth)
    {
        var row = Activator.CreateInstance(type, nonPublic: true)!;
        foreach (var field in StoredFields(type)) field.SetValue(row, Value(field.FieldType, depth + 1, inCollection: false));
        return row;
    }

    private bool Edges => m_eKind == RowSample.Edges;

    private object? Value(Type type, int depth, bool inCollection)
    {
        int n = ++m_iSeed;
        bool canBeNull = !type.IsValueType || Nullable.GetUnderlyingType(type) is not null;
        if (canBeNull && (m_eKind == RowSample.Nulls || inCollection && n % 4 == 0 || depth > m_iMaxDepth)) return null;

        if (Nullable.GetUnderlyingType(type) is { } inner) return Value(inner, depth, inCollection);
        if (type == typeof(int)) return Edges ? (n % 2 == 0 ? int.MinValue : int.MaxValue) : n % 2 == 0 ? n * 7919 : -n * 104729;
        if (type == typeof(long)) return Edges ? long.MinValue : n * 9_876_543_210L;
        if (type == typeof(bool)) return !Edges;
        if (type == typeof(float)) return Edges ? 0f : s_arrayFloats[n % s_arrayFloats.Length];
        if (type == typeof(double)) return Edges ? -0.0 : s_arrayDoubles[n % s_arrayDoubles.Length];
        if (type == typeof(string)) return Edges ? "" : s_arrayTexts[n % s_arrayTexts.Length] + n.ToString(CultureInfo.InvariantCulture);
        if (type == typeof(BigInteger)) return Edges ? BigInteger.Zero : s_arrayBigIntegers[n % s_arrayBigIntegers.Length];
        if (type == typeof(DateTime))
            return Edges ? (n % 2 == 0 ? DateTime.MinValue : DateTime.MaxValue)
                : new DateTime(2026, 2, 28, 23, 59, 59, n % 2 == 0 ? DateTimeKind.Utc : DateTimeKind.Unspecified).AddTicks(n * 1234567L);
        if (type.IsEnum) return EnumValue(type, n, named: !Edges);
        if (type.IsSZArray)
        {
            var item = type.GetElementType()!;
            var array = Array.CreateInstance(item, Edges ? 0 : 3);
            for (int i = 0; i < array.Length; i++) array.SetValue(Value(item, depth + 1, inCollection: true), i);
            return array;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (System.Collections.IList)Activator.CreateInstance(type)!;
            for (int i = 0; i < (Edges ? 0 : 3); i++) list.Add(Value(type.GetGenericArguments()[0], depth + 1, inCollection: true));
            return list;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var (keyType, valueType) = (type.GetGenericArguments()[0], type.GetGenericArguments()[1]);
            var map = (System.Collections.IDictionary)Activator.CreateInstance(type)!;
            foreach (var key in Keys(keyType, n)) map[key] = Value(valueType, depth + 1, inCollection: true);
            return map;
        }
        if (G_PlayerRowSerializer.a_vKnownTypes.Contains(type)) return Record(type, depth);
        throw new InvalidOperationException($"The row samples cannot fill a {type}; teach {nameof(RowSamples)} this type");
    }

    private IEnumerable<object> Keys(Type keyType, int n)
    {
        if (keyType == typeof(int)) return Edges ? [] : [n, -n * 31, int.MaxValue - n];
        if (keyType == typeof(string)) return Edges ? [""] : ["한글", "a\"b\\c", "key " + n.ToString(CultureInfo.InvariantCulture)];
        // Enum keys are written by name; a value without one shows how the serializer writes the rest.
        if (keyType.IsEnum) return Edges ? [EnumValue(keyType, n, named: true), EnumValue(keyType, n, named: false)]
            : Enumerable.Range(0, 3).Select(i => EnumValue(keyType, n + i, named: true)).Distinct();
        throw new InvalidOperationException($"The row samples cannot make keys of {keyType}");
    }

    private static object EnumValue(Type type, int n, bool named)
    {
        if (!named) return Enum.ToObject(type, 1000 + n);
        var values = Enum.GetValues(type);
        var nonZero = values.Cast<object>().Where(v => Convert.ToInt64(v, CultureInfo.InvariantCulture) != 0).ToArray();
        return nonZero.Length > 0 ? nonZero[n % nonZero.Length] : values.GetValue(0)!;
    }
}
