using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Game.Player;

/// <summary>A record of a row (or the row itself): its stored fields in the serializer's order, each by a typed getter.</summary>
internal sealed class G_RowObjectWriter<T> : G_RowValueWriter<T>, G_IRowObjectWriter
{
    private G_RowFieldWriter<T>[] m_arrayFields = [];

    public override void Write(Utf8JsonWriter writer, T value)
    {
        if (value is null)
        {
            writer.WriteNullValue();
            return;
        }
        writer.WriteStartObject();
        if (m_arrayFields.Length > 0) G_RowDepth.CheckContents(writer);
        foreach (var field in m_arrayFields) field.Write(writer, value);
        writer.WriteEndObject();
    }

    // Set after the writer is known to the builder, so a record that holds its own type finds this writer.
    public void SetFields(IReadOnlyList<(FieldInfo vField, JsonEncodedText vName)> fields, Func<Type, object> resolve)
    {
        var writers = new G_RowFieldWriter<T>[fields.Count];
        for (int i = 0; i < writers.Length; i++)
        {
            var (field, name) = fields[i];
            var type = typeof(G_RowFieldWriter<,>).MakeGenericType(typeof(T), field.FieldType);
            writers[i] = (G_RowFieldWriter<T>)Activator.CreateInstance(type, field, name, resolve(field.FieldType))!;
        }
        m_arrayFields = writers;
    }
}

internal interface G_IRowObjectWriter
{
    void SetFields(IReadOnlyList<(FieldInfo vField, JsonEncodedText vName)> fields, Func<Type, object> resolve);
}

internal abstract class G_RowFieldWriter<TOwner>
{
    public abstract void Write(Utf8JsonWriter writer, TOwner owner);
}

/// <summary>One stored field: its name as the serializer escapes it, then its value read without boxing.</summary>
internal sealed class G_RowFieldWriter<TOwner, TField>(FieldInfo field, JsonEncodedText name, G_RowValueWriter<TField> value)
    : G_RowFieldWriter<TOwner>
{
    private readonly Func<TOwner, TField> m_fnGet = G_FieldGetter.Create<TOwner, TField>(field);

    public override void Write(Utf8JsonWriter writer, TOwner owner)
    {
        writer.WritePropertyName(name);
        value.Write(writer, m_fnGet(owner));
    }
}

internal static class G_FieldGetter
{
    /// <summary>A typed getter of the field, private ones included; where code cannot be made at run time, reflection reads it.</summary>
    public static Func<TOwner, TField> Create<TOwner, TField>(FieldInfo field)
    {
        if (!RuntimeFeature.IsDynamicCodeSupported) return owner => (TField)field.GetValue(owner)!;
        var method = new DynamicMethod("get_" + field.Name, typeof(TField), [typeof(TOwner)], typeof(G_FieldGetter).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Ldfld, field);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<TOwner, TField>>();
    }
}
