namespace Engine.Effects;

/// <summary>
/// How a renderer draws: a tint ("_Color"), named vector properties ("_Tiling", "_Offset" ...) and a render
/// queue. A queue of 0 or more places the renderer at that draw depth, which is how effects and skeletons
/// are put between UI widgets (a widget hands its own material to its render callbacks); -1 keeps the
/// renderer in the depth order of its camera.
/// </summary>
public sealed class Material
{
    private Dictionary<string, Vector4>? _vectors;

    public Material(string name = "Default") => this.name = name;

    public Material(Material source)
    {
        name = source.name;
        color = source.color;
        renderQueue = source.renderQueue;
        if (source._vectors is not null) _vectors = new Dictionary<string, Vector4>(source._vectors, StringComparer.Ordinal);
    }

#pragma warning disable IDE1006
    public string name { get; set; }

    public Color color { get; set; } = Color.white;

    public int renderQueue { get; set; } = -1;
#pragma warning restore IDE1006

    public void SetColor(string property, Color value)
    {
        if (property == "_Color" || property == "_TintColor") color = value;
        else SetVector(property, new Vector4(value.r, value.g, value.b, value.a));
    }

    public Color GetColor(string property)
    {
        if (property == "_Color" || property == "_TintColor") return color;
        var v = GetVector(property);
        return new Color(v.X, v.Y, v.Z, v.W);
    }

    public void SetVector(string property, Vector4 value) =>
        (_vectors ??= new Dictionary<string, Vector4>(StringComparer.Ordinal))[property] = value;

    /// <summary>The stored vector; "_Tiling" defaults to (1, 1, 0, 0), anything else to zero.</summary>
    public Vector4 GetVector(string property)
    {
        if (_vectors is not null && _vectors.TryGetValue(property, out var v)) return v;
        return property == "_Tiling" ? new Vector4(1, 1, 0, 0) : Vector4.Zero;
    }

    public bool HasProperty(string property) =>
        property is "_Color" or "_TintColor" or "_Tiling" or "_Offset" || (_vectors?.ContainsKey(property) ?? false);

    public override string ToString() => $"Material({name}, queue {renderQueue})";
}
