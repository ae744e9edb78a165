namespace Engine;

/// <summary>A text resource loaded from the assets folder.</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text)
    {
        Name = name;
        this.text = text;
    }

    public string Name { get; }

#pragma warning disable IDE1006
    public string text { get; }
#pragma warning restore IDE1006

    public override string ToString() => text;
}
