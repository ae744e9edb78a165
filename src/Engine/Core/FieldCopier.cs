/*
 * Copies the state of one component onto another while a tree is cloned. Copy looks up a plan
 * cached per type, runs its generated method for value and string fields, then handles the
 * remaining fields by reflection, where TryCopyValue decides between copying, remapping through
 * the CloneMap and leaving the target alone. Plans and field lists depend only on the type, so
 * they are built on first use and kept in static caches.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Default state copy for cloned components: value fields and texts are copied, references to scene objects
/// are remapped into the copy, arrays and lists of those are copied element by element. Other reference fields
/// (dictionaries, delegates, helpers) keep what the copy's constructor gave them, and [NonSerialized] fields
/// are never copied.
/// </summary>
internal static class FieldCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    /// <summary>
    /// The plan comes from the source's runtime type and the generated copy casts both arguments to
    /// it, so the target must be of that type or derived from it.
    /// </summary>
    public static void Copy(Component source, Component target, CloneMap map)
    {
        var plan = PlanOf(source.GetType());
        // Values and texts in one typed copy: no number is boxed on the way.
        plan.Plain?.Invoke(source, target);
        foreach (var f in plan.Others)
        {
            var value = f.GetValue(source);
            if (TryCopyValue(f.FieldType, value, map, out var copied)) f.SetValue(target, copied);
        }
    }

    // A type's copied fields: values and texts copied as they are, the rest by the rules of TryCopyValue.
    private sealed record Plan(Action<Component, Component>? Plain, FieldInfo[] Others);

    private static readonly ConcurrentDictionary<Type, Plan> Plans = new();

    private static Plan PlanOf(Type type) => Plans.GetOrAdd(type, static t =>
    {
        var fields = FieldsOf(t);
        var plain = Array.FindAll(fields, IsPlain);
        var others = Array.FindAll(fields, f => !IsPlain(f));
        if (plain.Length == 0) return new Plan(null, others);
        // Without run-time code generation every field goes to Others, where the first test in
        // TryCopyValue copies the plain ones, boxed.
        if (!RuntimeFeature.IsDynamicCodeSupported) return new Plan(null, fields);
        return new Plan(PlainCopy(t, plain), others);
    });

    private static bool IsPlain(FieldInfo f) => f.FieldType.IsValueType || f.FieldType == typeof(string);

    /// <summary>
    /// Emits the equivalent of casting both arguments once, then target.f = source.f for each
    /// field; skipVisibility lets it reach private fields.
    /// </summary>
    private static Action<Component, Component> PlainCopy(Type type, FieldInfo[] fields)
    {
        var method = new DynamicMethod("CopyPlain_" + type.Name, null, [typeof(Component), typeof(Component)], typeof(FieldCopier).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var source = il.DeclareLocal(type);
        var target = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, source);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, target);
        foreach (var f in fields)
        {
            il.Emit(OpCodes.Ldloc, target);
            il.Emit(OpCodes.Ldloc, source);
            il.Emit(OpCodes.Ldfld, f);
            il.Emit(OpCodes.Stfld, f);
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<Component, Component>>();
    }

    private static FieldInfo[] FieldsOf(Type type) => Fields.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        // DeclaredOnly at each level finds private base fields, which a lookup on the derived type
        // omits, and lists no field twice.
        for (var k = t; k is not null && k != typeof(Behaviour) && k != typeof(Component); k = k.BaseType)
        {
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Read-only reference fields, strings included, keep what the constructor set;
                // read-only value fields are still copied.
                if (f.IsDefined(typeof(NonSerializedAttribute), false) || f.IsInitOnly && !f.FieldType.IsValueType) continue;
                list.Add(f);
            }
        }
        return list.ToArray();
    });

    /// <summary>
    /// Returns false to leave the target's field as it is. Null is copied before the kind of
    /// reference is examined, so a dictionary field that is null in the source becomes null in the
    /// copy, while a delegate field is refused even when null.
    /// </summary>
    private static bool TryCopyValue(Type type, object? value, CloneMap map, out object? copied)
    {
        copied = value;
        if (type.IsValueType || type == typeof(string)) return true;
        if (typeof(Delegate).IsAssignableFrom(type)) return false;
        if (value is null) return true;
        // Tests the value, not the declared type, so an interface field holding a scene object is
        // remapped too.
        if (value is EngineObject)
        {
            copied = map.RemapObject(value);
            return true;
        }
        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            if (!IsCopyableElement(element)) return false;
            var src = (Array)value;
            var dst = Array.CreateInstance(element, src.Length);
            for (int i = 0; i < src.Length; i++) dst.SetValue(map.RemapObject(src.GetValue(i)), i);
            copied = dst;
            return true;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var element = type.GetGenericArguments()[0];
            if (!IsCopyableElement(element)) return false;
            var dst = (IList)Activator.CreateInstance(type)!;
            foreach (var item in (IList)value) dst.Add(map.RemapObject(item));
            copied = dst;
            return true;
        }
        return false;
    }

    /// <summary>
    /// An element type such as int[] fails here, so a non-null List&lt;int[]&gt; is not copied.
    /// </summary>
    private static bool IsCopyableElement(Type t) =>
        t.IsValueType || t == typeof(string) || typeof(EngineObject).IsAssignableFrom(t);
}
