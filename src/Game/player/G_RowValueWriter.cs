namespace Game.Player;

/// <summary>
/// Writes one value of a player row's stored form, exactly as the row serializer's options would write it,
/// without allocating. Built once per type by <see cref="G_PlayerRowWriter"/>.
/// </summary>
internal abstract class G_RowValueWriter<T>
{
    public abstract void Write(Utf8JsonWriter writer, T value);
}

/// <summary>
/// The serializer refuses to write a value at its maximum depth (a row that holds itself ends there); object
/// and collection writers check it once they hold a value to write, so a row nests exactly as far.
/// </summary>
internal static class G_RowDepth
{
    private static readonly int s_iMaxDepth = G_PlayerRowSerializer.a_vOptions.MaxDepth is > 0 and var depth ? depth : 64;

    public static void CheckContents(Utf8JsonWriter writer)
    {
        if (writer.CurrentDepth >= s_iMaxDepth)
            throw new JsonException($"A player row nests {s_iMaxDepth} levels deep; it may hold itself");
    }
}

/// <summary>
/// Any value the row writer has no writer of its own for: the serializer writes it (correct, though it may
/// allocate). The type is resolved when the writer is built, so a row holding an unknown record fails on its
/// first save, as it always has.
/// </summary>
internal sealed class G_RowSerializerWriter<T> : G_RowValueWriter<T>
{
    private readonly System.Text.Json.Serialization.Metadata.JsonTypeInfo<T> m_vInfo;

    public G_RowSerializerWriter() =>
        m_vInfo = (System.Text.Json.Serialization.Metadata.JsonTypeInfo<T>)G_PlayerRowSerializer.a_vOptions.GetTypeInfo(typeof(T));

    public override void Write(Utf8JsonWriter writer, T value) => JsonSerializer.Serialize(writer, value, m_vInfo);
}

/// <summary>A value the options hold a converter for (big integers): the converter writes it, as it always has.</summary>
internal sealed class G_RowConverterWriter<T>(System.Text.Json.Serialization.JsonConverter<T> converter) : G_RowValueWriter<T>
{
    public override void Write(Utf8JsonWriter writer, T value)
    {
        if (value is null && !converter.HandleNull) writer.WriteNullValue();
        else converter.Write(writer, value, G_PlayerRowSerializer.a_vOptions);
    }
}
