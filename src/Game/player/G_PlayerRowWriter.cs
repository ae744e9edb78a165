using System.Reflection;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Game.Player;

/// <summary>
/// Writes a player row's stored form byte for byte as <see cref="G_PlayerRowSerializer"/>'s options would,
/// but without the serializer's per-call state: once a type's writer is built (on its first write), writing a
/// row allocates nothing. The field set and order, names and number forms come from the options' own type
/// information; a value of a type this writer does not write itself goes to the serializer, for that value only.
/// </summary>
internal static class G_PlayerRowWriter
{
    public static void Write<T>(Utf8JsonWriter writer, T value) => (WriterOf<T>.s_vWriter ??= (G_RowValueWriter<T>)Get(typeof(T))).Write(writer, value);

    // Not a static initialiser: a type that is no row must throw its own error on every write, not a type-load error.
    private static class WriterOf<T>
    {
        public static G_RowValueWriter<T>? s_vWriter;
    }

    private static readonly Lock s_vLock = new();
    private static readonly Dictionary<Type, object> s_dicWriters = new();

    private static object Get(Type type)
    {
        lock (s_vLock)
        {
            if (s_dicWriters.TryGetValue(type, out var built)) return built;
            // Kept only when every writer the type needs could be built, so a failed build leaves nothing half made.
            var pending = new Dictionary<Type, object>();
            object Resolve(Type t)
            {
                if (s_dicWriters.TryGetValue(t, out var known) || pending.TryGetValue(t, out known)) return known;
                return Create(t, pending, Resolve);
            }
            var writer = Resolve(type);
            foreach (var (t, w) in pending) s_dicWriters[t] = w;
            return writer;
        }
    }

    private static object Create(Type type, Dictionary<Type, object> pending, Func<Type, object> resolve)
    {
        object writer = CreateOwn(type, pending, resolve) ?? New(typeof(G_RowSerializerWriter<>), type);
        pending[type] = writer;
        return writer;
    }

    private static object? CreateOwn(Type type, Dictionary<Type, object> pending, Func<Type, object> resolve)
    {
        var options = G_PlayerRowSerializer.a_vOptions;
        // A converter the options hold, or one the type itself names, decides the type's form.
        var converter = options.Converters.FirstOrDefault(c => c.CanConvert(type));
        if (converter is not null)
            return typeof(JsonConverter<>).MakeGenericType(type).IsInstanceOfType(converter) ? New(typeof(G_RowConverterWriter<>), type, converter) : null;
        if (type.IsDefined(typeof(JsonConverterAttribute), false)) return null;

        if (G_RowScalarWriters.For(type) is { } scalar) return scalar;
        if (Nullable.GetUnderlyingType(type) is { } inner) return New(typeof(G_NullableWriter<>), inner, resolve(inner));
        if (type.IsSZArray) return New(typeof(G_ArrayWriter<>), type.GetElementType()!, resolve(type.GetElementType()!));
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var item = type.GetGenericArguments()[0];
            return New(typeof(G_ListWriter<>), item, resolve(item));
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var arguments = type.GetGenericArguments();
            if (G_RowKeyWriters.For(arguments[0]) is not { } keys) return null;
            return New(typeof(G_DictionaryWriter<,>).MakeGenericType(arguments), keys, resolve(arguments[1]));
        }

        // Records: the options' type information says which fields are stored and in what order (and refuses
        // any type that is no row).
        var info = options.GetTypeInfo(type);
        if (StoredFields(info, options) is not { } fields) return null;
        var record = New(typeof(G_RowObjectWriter<>), type);
        pending[type] = record;
        ((G_IRowObjectWriter)record).SetFields(fields, resolve);
        return record;
    }

    /// <summary>
    /// The fields the serializer writes for a record, in its order; null when anything about the record asks
    /// for more than plain fields (a member converter, callbacks, extension data), which the serializer then writes.
    /// </summary>
    private static List<(FieldInfo, JsonEncodedText)>? StoredFields(JsonTypeInfo info, JsonSerializerOptions options)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.PolymorphismOptions is not null
            || info.OnSerializing is not null || info.OnSerialized is not null
            || info.NumberHandling is { } handling && handling != options.NumberHandling)
            return null;
        var byName = new Dictionary<string, FieldInfo>(StringComparer.Ordinal);
        foreach (var field in G_PlayerRowSerializer.InstanceFields(info.Type)) byName[field.Name] = field;

        var fields = new List<(FieldInfo, JsonEncodedText)>();
        foreach (var property in info.Properties.OrderBy(p => p.Order))
        {
            if (property.Get is null || property.CustomConverter is not null || property.IsExtensionData
                || property.ShouldSerialize is not null || property.NumberHandling is { } own && own != options.NumberHandling
                || !byName.TryGetValue(property.Name, out var field) || field.FieldType != property.PropertyType)
                return null;
            fields.Add((field, JsonEncodedText.Encode(property.Name, options.Encoder)));
        }
        return fields;
    }

    private static object New(Type definition, Type argument, params object[] args) => New(definition.MakeGenericType(argument), args);

    // A writer that cannot be built (its type is no row) throws the serializer's own error, not a reflection wrapper.
    private static object New(Type type, params object[] args) =>
        Activator.CreateInstance(type, BindingFlags.Public | BindingFlags.Instance | BindingFlags.DoNotWrapExceptions, null, args, null)!;
}
