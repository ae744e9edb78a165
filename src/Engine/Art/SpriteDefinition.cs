namespace Engine.Art;

/// <summary>A sprite the art can paint: its size, slicing borders, dominant colour and painter.</summary>
public sealed class SpriteDefinition
{
    public SpriteDefinition(string name, int width, int height, Action<Canvas> paint, Color baseColor, int border = 0, float resolution = 2f)
    {
        Name = name;
        Width = width;
        Height = height;
        Paint = paint;
        BaseColor = baseColor;
        BorderLeft = BorderRight = BorderTop = BorderBottom = border;
        Resolution = resolution;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public int BorderLeft { get; init; }
    public int BorderRight { get; init; }
    public int BorderTop { get; init; }
    public int BorderBottom { get; init; }
    public Color BaseColor { get; }
    public float Resolution { get; }
    public Action<Canvas> Paint { get; }

    /// <summary>What the picture shows, for the kinds whose figure must match their name ("sword", "shield",
    /// "pet:owl", "card:fire", "card:spirit" ...); empty for the rest.</summary>
    public string Figure { get; init; } = "";
}
