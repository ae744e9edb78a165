namespace Engine.UI;

/// <summary>
/// A font the labels can use. The desktop backend draws every label with the bundled font (which covers
/// Hangul, Latin and the CJK range it ships); fonts differ only by name and a size factor for layout.
/// Loaded by path under "Font/" (for example "Font/MapleBold").
/// </summary>
public sealed class UIFont
{
    public UIFont(string name, bool isDynamic = false, float sizeScale = 1f)
    {
        this.name = name;
        this.isDynamic = isDynamic;
        this.sizeScale = sizeScale;
    }

#pragma warning disable IDE1006
    public string name { get; }

    /// <summary>True for outline fonts rendered at any size (the CJK fonts); false for the bitmap UI font.</summary>
    public bool isDynamic { get; }

    public float sizeScale { get; }
#pragma warning restore IDE1006

    public override string ToString() => $"UIFont({name})";
}
