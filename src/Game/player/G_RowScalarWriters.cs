/*
 * Turns single values of a player row into JSON tokens on a Utf8JsonWriter. G_RowScalarWriters.For
 * is asked once for a type and hands back a matching writer object; from then on a value goes
 * straight to that object's typed Write, with no further lookup. The writer objects hold no
 * instance state. Both floating-point writers pass through the WriteFloatingPoint overloads, which
 * share one flag taken from the serializer options when the static class is initialized, so the
 * number handling must be settled before then.
 */
using System.Buffers.Text;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;

namespace Game.Player;

/// <summary>Numbers, text, flags and times: each written through the same writer call the serializer's own converter makes.</summary>
internal static class G_RowScalarWriters
{
    /// <summary>The writer of a scalar type, or null when the type is none the row writer writes itself.</summary>
    public static object? For(Type type)
    {
        // Enums need their own test first: the comparisons below match exact types, so an enum
        // stored as int does not equal typeof(int) and would end at null. The enum type is known
        // only at run time, hence the generic writer is closed through reflection, once per call
        // here and not per value.
        if (type.IsEnum) return Activator.CreateInstance(typeof(G_EnumWriter<>).MakeGenericType(type));
        if (type == typeof(int)) return new G_Int32Writer();
        if (type == typeof(bool)) return new G_BooleanWriter();
        if (type == typeof(string)) return new G_StringWriter();
        if (type == typeof(float)) return new G_SingleWriter();
        if (type == typeof(double)) return new G_DoubleWriter();
        if (type == typeof(long)) return new G_Int64Writer();
        if (type == typeof(uint)) return new G_UInt32Writer();
        if (type == typeof(ulong)) return new G_UInt64Writer();
        if (type == typeof(short)) return new G_Int16Writer();
        if (type == typeof(ushort)) return new G_UInt16Writer();
        if (type == typeof(byte)) return new G_ByteWriter();
        if (type == typeof(sbyte)) return new G_SByteWriter();
        if (type == typeof(decimal)) return new G_DecimalWriter();
        if (type == typeof(char)) return new G_CharWriter();
        if (type == typeof(DateTime)) return new G_DateTimeWriter();
        if (type == typeof(DateTimeOffset)) return new G_DateTimeOffsetWriter();
        if (type == typeof(TimeSpan)) return new G_TimeSpanWriter();
        if (type == typeof(Guid)) return new G_GuidWriter();
        if (type == typeof(byte[])) return new G_BytesWriter();
        // Reached by records, collections and also nullable forms: int? is neither an enum nor
        // typeof(int), so it yields null and the caller has to find another writer.
        return null;
    }

    // The options allow NaN and the infinities, which the serializer then writes as these quoted names.
    private static readonly bool s_bNamedFloatingPointLiterals =
        (G_PlayerRowSerializer.a_vOptions.NumberHandling & JsonNumberHandling.AllowNamedFloatingPointLiterals) != 0;

    public static void WriteFloatingPoint(Utf8JsonWriter writer, double value)
    {
        // WriteNumberValue throws for NaN and the infinities, so with the flag off a non-finite
        // value fails the write instead of producing invalid JSON. With it on, negative infinity
        // is not finite, not NaN and not above zero, so it ends as "-Infinity".
        if (double.IsFinite(value) || !s_bNamedFloatingPointLiterals) writer.WriteNumberValue(value);
        else writer.WriteStringValue(double.IsNaN(value) ? "NaN"u8 : value > 0 ? "Infinity"u8 : "-Infinity"u8);
    }

    /// <summary>
    /// Kept apart from the double overload so that a float keeps its own shortest digits: 0.1f is
    /// written as 0.1, while widened to double it would come out as 0.10000000149011612.
    /// </summary>
    public static void WriteFloatingPoint(Utf8JsonWriter writer, float value)
    {
        if (float.IsFinite(value) || !s_bNamedFloatingPointLiterals) writer.WriteNumberValue(value);
        else writer.WriteStringValue(float.IsNaN(value) ? "NaN"u8 : value > 0 ? "Infinity"u8 : "-Infinity"u8);
    }
}

internal sealed class G_Int32Writer : G_RowValueWriter<int>
{
    public override void Write(Utf8JsonWriter writer, int value) => writer.WriteNumberValue(value);
}

internal sealed class G_Int64Writer : G_RowValueWriter<long>
{
    public override void Write(Utf8JsonWriter writer, long value) => writer.WriteNumberValue(value);
}

internal sealed class G_UInt32Writer : G_RowValueWriter<uint>
{
    public override void Write(Utf8JsonWriter writer, uint value) => writer.WriteNumberValue(value);
}

internal sealed class G_UInt64Writer : G_RowValueWriter<ulong>
{
    public override void Write(Utf8JsonWriter writer, ulong value) => writer.WriteNumberValue(value);
}

internal sealed class G_Int16Writer : G_RowValueWriter<short>
{
    public override void Write(Utf8JsonWriter writer, short value) => writer.WriteNumberValue(value);
}

internal sealed class G_UInt16Writer : G_RowValueWriter<ushort>
{
    public override void Write(Utf8JsonWriter writer, ushort value) => writer.WriteNumberValue(value);
}

internal sealed class G_ByteWriter : G_RowValueWriter<byte>
{
    public override void Write(Utf8JsonWriter writer, byte value) => writer.WriteNumberValue(value);
}

internal sealed class G_SByteWriter : G_RowValueWriter<sbyte>
{
    public override void Write(Utf8JsonWriter writer, sbyte value) => writer.WriteNumberValue(value);
}

/// <summary>
/// The scale of the decimal survives: 1.50m is written as 1.50, not 1.5.
/// </summary>
internal sealed class G_DecimalWriter : G_RowValueWriter<decimal>
{
    public override void Write(Utf8JsonWriter writer, decimal value) => writer.WriteNumberValue(value);
}

internal sealed class G_SingleWriter : G_RowValueWriter<float>
{
    public override void Write(Utf8JsonWriter writer, float value) => G_RowScalarWriters.WriteFloatingPoint(writer, value);
}

internal sealed class G_DoubleWriter : G_RowValueWriter<double>
{
    public override void Write(Utf8JsonWriter writer, double value) => G_RowScalarWriters.WriteFloatingPoint(writer, value);
}

internal sealed class G_BooleanWriter : G_RowValueWriter<bool>
{
    public override void Write(Utf8JsonWriter writer, bool value) => writer.WriteBooleanValue(value);
}

internal sealed class G_StringWriter : G_RowValueWriter<string>
{
    public override void Write(Utf8JsonWriter writer, string value)
    {
        if (value is null) writer.WriteNullValue();
        else writer.WriteStringValue(value);
    }
}

internal sealed class G_CharWriter : G_RowValueWriter<char>
{
    /// <summary>
    /// A one-character span over the parameter itself avoids allocating a string for each value.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, char value) => writer.WriteStringValue(new ReadOnlySpan<char>(in value));
}

internal sealed class G_BytesWriter : G_RowValueWriter<byte[]>
{
    public override void Write(Utf8JsonWriter writer, byte[] value)
    {
        // The null test matters because a null array converts to an empty span, which would be
        // written as "" and be indistinguishable from an empty array.
        if (value is null) writer.WriteNullValue();
        else writer.WriteBase64StringValue(value);
    }
}

internal sealed class G_DateTimeWriter : G_RowValueWriter<DateTime>
{
    /// <summary>
    /// The value's Kind decides the ending of the text: Z for universal, an offset for local,
    /// nothing for unspecified.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, DateTime value) => writer.WriteStringValue(value);
}

internal sealed class G_DateTimeOffsetWriter : G_RowValueWriter<DateTimeOffset>
{
    public override void Write(Utf8JsonWriter writer, DateTimeOffset value) => writer.WriteStringValue(value);
}

internal sealed class G_GuidWriter : G_RowValueWriter<Guid>
{
    public override void Write(Utf8JsonWriter writer, Guid value) => writer.WriteStringValue(value);
}

internal sealed class G_TimeSpanWriter : G_RowValueWriter<TimeSpan>
{
    // The constant ("c") form, as the serializer writes a time span.
    public override void Write(Utf8JsonWriter writer, TimeSpan value)
    {
        // The longest constant form, that of TimeSpan.MinValue, is "-10675199.02:48:05.4775808"
        // with 26 characters, so 32 bytes hold every value and the result of TryFormat needs no
        // check.
        Span<byte> text = stackalloc byte[32];
        Utf8Formatter.TryFormat(value, text, out int written, 'c');
        // Only the written part is passed on; ninety minutes fills 8 bytes with "01:30:00" and
        // leaves the other 24 out.
        writer.WriteStringValue(text[..written]);
    }
}

/// <summary>An enum value is stored as its number, whatever names it has.</summary>
internal sealed class G_EnumWriter<TEnum> : G_RowValueWriter<TEnum> where TEnum : struct, Enum
{
    /// <summary>
    /// GetTypeCode answers the code of an enum's underlying type, and each closed TEnum has its own
    /// copy of this field.
    /// </summary>
    private static readonly TypeCode s_eCode = Type.GetTypeCode(typeof(TEnum));

    public override void Write(Utf8JsonWriter writer, TEnum value)
    {
        // Each case reinterprets the bits of the value in place, without boxing, so the type read
        // must have exactly the enum's size and sign. An enum over short holding -1 is read as two
        // bytes and gives -1; read as ushort it would give 65535, and read as int it would take in
        // bytes beyond the value.
        switch (s_eCode)
        {
            case TypeCode.Int32: writer.WriteNumberValue(Unsafe.As<TEnum, int>(ref value)); break;
            case TypeCode.UInt32: writer.WriteNumberValue(Unsafe.As<TEnum, uint>(ref value)); break;
            case TypeCode.Int64: writer.WriteNumberValue(Unsafe.As<TEnum, long>(ref value)); break;
            case TypeCode.UInt64: writer.WriteNumberValue(Unsafe.As<TEnum, ulong>(ref value)); break;
            case TypeCode.Int16: writer.WriteNumberValue(Unsafe.As<TEnum, short>(ref value)); break;
            case TypeCode.UInt16: writer.WriteNumberValue(Unsafe.As<TEnum, ushort>(ref value)); break;
            case TypeCode.SByte: writer.WriteNumberValue(Unsafe.As<TEnum, sbyte>(ref value)); break;
            // Of the eight underlying types C# allows for an enum, byte is the one without a case
            // above.
            default: writer.WriteNumberValue(Unsafe.As<TEnum, byte>(ref value)); break;
        }
    }
}
