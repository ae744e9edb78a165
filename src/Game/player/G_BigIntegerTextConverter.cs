using System.Buffers;
using System.Text.Json.Serialization;

namespace Game.Player;

/// <summary>Big integers as decimal text, so no digit is lost to a JSON number's precision.</summary>
public sealed class G_BigIntegerTextConverter : JsonConverter<BigInteger>
{
    public override BigInteger Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String)
            throw new JsonException("A big integer is stored as decimal text");
        var text = reader.GetString();
        if (!BigInteger.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            throw new JsonException("Not a decimal big integer: " + text);
        return value;
    }

    // The digits are formatted into a stack or pooled buffer: a row is stored often, and its numbers need no strings.
    public override void Write(Utf8JsonWriter writer, BigInteger value, JsonSerializerOptions options)
    {
        Span<char> digits = stackalloc char[128];
        if (value.TryFormat(digits, out int written, default, CultureInfo.InvariantCulture))
        {
            writer.WriteStringValue(digits[..written]);
            return;
        }
        for (int size = 256; ; size = checked(size * 2))
        {
            char[] rented = ArrayPool<char>.Shared.Rent(size);
            try
            {
                if (value.TryFormat(rented, out written, default, CultureInfo.InvariantCulture))
                {
                    writer.WriteStringValue(rented.AsSpan(0, written));
                    return;
                }
            }
            finally
            {
                ArrayPool<char>.Shared.Return(rented);
            }
        }
    }
}
