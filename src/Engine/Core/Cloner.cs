/*
 * Clones an object tree in two passes that share one CloneMap from original to copy. CopyTree
 * builds the objects and blank components and records each pair; CopyComponents then fills in
 * state, so a reference to any copied part of the tree can be pointed at its twin. OnCloned
 * callbacks follow, and only then is the copy parented or handed to Materialize.
 */
namespace Engine;

/// <summary>Copies object trees: templates into scenes, pooled cells into lists.</summary>
internal static class Cloner
{
    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays) where T : EngineObject
    {
        var sourceGo = original switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => throw new ArgumentException($"{original.GetType().Name} cannot be cloned", nameof(original)),
        };
        // Only a completed destruction is refused; an object whose destroy is still pending can be
        // cloned.
        if (sourceGo.IsDestroyed) throw new ArgumentException("Cannot clone a destroyed object", nameof(original));

        var rt = Runtime.Current;
        // Maps are kept for the next clone; a clone made inside another (from a clone's callback) takes its own.
        var free = FreeMaps.Of(rt);
        var map = free.Count > 0 ? free.Pop() : new CloneMap();
        try
        {
            return Copy(original, sourceGo, parent, worldPositionStays, rt, map);
        }
        finally
        {
            // Clear before pushing, even after a throw, so the next clone cannot remap through
            // stale pairs.
            map.Clear();
            free.Push(map);
        }
    }

    private static readonly RuntimeLocal<Stack<CloneMap>> FreeMaps = new(() => new Stack<CloneMap>());

    private static T Copy<T>(T original, GameObject sourceGo, Transform? parent, bool worldPositionStays, Runtime rt, CloneMap map) where T : EngineObject
    {
        GameObject copy;
        // A counter lets a clone nested in a constructor or CopyFrom end without ending this
        // build; the finally keeps a throw from leaving it raised.
        rt.Objects.AssetBuildDepth++;
        try
        {
            copy = CopyTree(sourceGo, map);
            CopyComponents(sourceGo, map);
        }
        finally
        {
            rt.Objects.AssetBuildDepth--;
        }

        NotifyCloned(copy);

        if (parent is not null)
        {
            copy.transform.SetParent(parent, worldPositionStays);
            if (parent.gameObject.IsAsset) { /* stays an asset under an asset parent */ }
        }
        else
        {
            rt.Objects.Materialize(copy, rt.Scenes.CreationScene);
        }

        return original is GameObject ? (T)(EngineObject)copy : (T)map.RemapObject(original)!;
    }

    private static GameObject CopyTree(GameObject source, CloneMap map)
    {
        var copy = new GameObject(source.Name) { layer = source.layer, tag = source.tag };
        if (!source.activeSelf) copy.SetActive(false);
        map.Add(source, copy);
        // Both component loops skip Transform, so this entry is what remaps transform references
        // and lets a Transform be the cloned original.
        map.Add(source.transform, copy.transform);
        copy.transform.CopyLocals(source.transform);
        var st = source.transform;
        for (int i = 0; i < st.childCount; i++)
        {
            var child = CopyTree(st.GetChild(i).gameObject, map);
            child.transform.SetParentRaw(copy.transform);
            child.scene = null;
        }
        // Create the component objects first so references between them can be remapped.
        var comps = source.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Transform || c.IsDestroyed) continue;
            // Needs a public parameterless constructor. It runs before Attach, so reading
            // gameObject inside it throws.
            var clone = (Component)(Activator.CreateInstance(c.GetType())
                ?? throw new InvalidOperationException($"{c.GetType().Name} has no public constructor"));
            clone.Attach(copy);
            copy.ComponentList.Add(clone);
            map.Add(c, clone);
        }
        return copy;
    }

    private static void CopyComponents(GameObject source, CloneMap map)
    {
        var comps = source.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            // Must match the skip test in CopyTree: Remap returns an unmapped component itself,
            // which would then copy onto itself.
            if (c is Transform || c.IsDestroyed) continue;
            map.Remap(c)!.CopyFrom(c, map);
        }
        var st = source.transform;
        for (int i = 0; i < st.childCount; i++) CopyComponents(st.GetChild(i).gameObject, map);
    }

    private static void NotifyCloned(GameObject go)
    {
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            // A throwing callback is logged, so the remaining components still get theirs.
            try { comps[i].OnCloned(); }
            catch (Exception e) { Log.Exception(e); }
        }
        var t = go.transform;
        for (int i = 0; i < t.childCount; i++) NotifyCloned(t.GetChild(i).gameObject);
    }
}
