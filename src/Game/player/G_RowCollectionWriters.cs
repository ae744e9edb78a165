namespace Game.Player;

internal sealed class G_ArrayWriter<TItem>(G_RowValueWriter<TItem> items) : G_RowValueWriter<TItem[]>
{
    public override void Write(Utf8JsonWriter writer, TItem[] value)
    {
        if (value is null)
        {
            writer.WriteNullValue();
            return;
        }
        writer.WriteStartArray();
        if (value.Length > 0) G_RowDepth.CheckContents(writer);
        for (int i = 0; i < value.Length; i++) items.Write(writer, value[i]);
        writer.WriteEndArray();
    }
}

internal sealed class G_ListWriter<TItem>(G_RowValueWriter<TItem> items) : G_RowValueWriter<List<TItem>>
{
    public override void Write(Utf8JsonWriter writer, List<TItem> value)
    {
        if (value is null)
        {
            writer.WriteNullValue();
            return;
        }
        writer.WriteStartArray();
        if (value.Count > 0) G_RowDepth.CheckContents(writer);
        for (int i = 0; i < value.Count; i++) items.Write(writer, value[i]);
        writer.WriteEndArray();
    }
}

internal sealed class G_NullableWriter<TValue>(G_RowValueWriter<TValue> inner) : G_RowValueWriter<TValue?> where TValue : struct
{
    public override void Write(Utf8JsonWriter writer, TValue? value)
    {
        if (value.HasValue) inner.Write(writer, value.GetValueOrDefault());
        else writer.WriteNullValue();
    }
}

/// <summary>
/// A dictionary as an object of its entries in the dictionary's own order, keys written as the serializer
/// writes them. A key the key writer cannot write exactly (an enum value without a name) hands the whole
/// dictionary to the serializer.
/// </summary>
internal sealed class G_DictionaryWriter<TKey, TValue>(G_RowKeyWriter<TKey> keys, G_RowValueWriter<TValue> values)
    : G_RowValueWriter<Dictionary<TKey, TValue>> where TKey : notnull
{
    private readonly G_RowSerializerWriter<Dictionary<TKey, TValue>>? m_vSerializer = keys.a_bWritesEveryKey ? null : new();

    public override void Write(Utf8JsonWriter writer, Dictionary<TKey, TValue> value)
    {
        if (value is null)
        {
            writer.WriteNullValue();
            return;
        }
        if (!keys.a_bWritesEveryKey)
        {
            foreach (var entry in value)
            {
                if (keys.CanWrite(entry.Key)) continue;
                m_vSerializer!.Write(writer, value);
                return;
            }
        }
        writer.WriteStartObject();
        if (value.Count > 0) G_RowDepth.CheckContents(writer);
        foreach (var entry in value)
        {
            keys.Write(writer, entry.Key);
            values.Write(writer, entry.Value);
        }
        writer.WriteEndObject();
    }
}

/// <summary>Writes a dictionary key as a property name.</summary>
internal abstract class G_RowKeyWriter<TKey>
{
    /// <summary>True when <see cref="CanWrite"/> holds for every key, so a dictionary need not be checked first.</summary>
    public virtual bool a_bWritesEveryKey => true;

    public virtual bool CanWrite(TKey key) => true;

    public abstract void Write(Utf8JsonWriter writer, TKey key);
}

internal static class G_RowKeyWriters
{
    /// <summary>The key writer of a key type, or null when the serializer has to write such dictionaries.</summary>
    public static object? For(Type type)
    {
        if (type == typeof(int)) return new G_Int32KeyWriter();
        if (type == typeof(string)) return new G_StringKeyWriter();
        if (type.IsEnum) return Activator.CreateInstance(typeof(G_EnumKeyWriter<>).MakeGenericType(type));
        return null;
    }
}

internal sealed class G_Int32KeyWriter : G_RowKeyWriter<int>
{
    public override void Write(Utf8JsonWriter writer, int key)
    {
        Span<byte> name = stackalloc byte[11];
        key.TryFormat(name, out int written, default, System.Globalization.CultureInfo.InvariantCulture);
        writer.WritePropertyName(name[..written]);
    }
}

internal sealed class G_StringKeyWriter : G_RowKeyWriter<string>
{
    public override void Write(Utf8JsonWriter writer, string key) => writer.WritePropertyName(key);
}

/// <summary>
/// Enum keys are written by name. The names are the serializer's own, taken once per enum by letting it write
/// each named value as a key; a value without a name is left to the serializer.
/// </summary>
internal sealed class G_EnumKeyWriter<TEnum> : G_RowKeyWriter<TEnum> where TEnum : struct, Enum
{
    private readonly Dictionary<TEnum, JsonEncodedText> m_dicNames = new();

    public G_EnumKeyWriter()
    {
        foreach (var value in Enum.GetValues<TEnum>())
        {
            if (m_dicNames.ContainsKey(value)) continue;
            var bytes = JsonSerializer.SerializeToUtf8Bytes(new Dictionary<TEnum, int> { [value] = 0 }, G_PlayerRowSerializer.a_vOptions);
            var reader = new Utf8JsonReader(bytes);
            reader.Read();
            reader.Read();
            m_dicNames[value] = JsonEncodedText.Encode(reader.GetString()!, G_PlayerRowSerializer.a_vOptions.Encoder);
        }
    }

    public override bool a_bWritesEveryKey => false;

    public override bool CanWrite(TEnum key) => m_dicNames.ContainsKey(key);

    public override void Write(Utf8JsonWriter writer, TEnum key) => writer.WritePropertyName(m_dicNames[key]);
}
