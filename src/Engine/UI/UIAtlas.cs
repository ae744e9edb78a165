namespace Engine.UI;

/// <summary>One named picture of an atlas: its size in pixels and the borders that stay unstretched when sliced.</summary>
public sealed class UISpriteData
{
    internal UISpriteData(SpriteDefinition definition)
    {
        Definition = definition;
        name = definition.Name;
        width = definition.Width;
        height = definition.Height;
        borderLeft = definition.BorderLeft;
        borderRight = definition.BorderRight;
        borderTop = definition.BorderTop;
        borderBottom = definition.BorderBottom;
    }

    internal SpriteDefinition Definition { get; }

    internal Texture2D? Texture;

#pragma warning disable IDE1006
    public string name { get; }

    public int width { get; }

    public int height { get; }

    public int borderLeft { get; }

    public int borderRight { get; }

    public int borderTop { get; }

    public int borderBottom { get; }

    public bool hasBorder => borderLeft > 0 || borderRight > 0 || borderTop > 0 || borderBottom > 0;

    /// <summary>The dominant colour of the picture (used where a picture is approximated by a plain shape).</summary>
    public Color baseColor => Definition.BaseColor;
#pragma warning restore IDE1006
}

/// <summary>
/// A named set of sprites. The game's atlas is drawn in code: a name is looked up in the art catalogue
/// (currency, item, skill and grade icons, frames, buttons...), painted into a texture the first time it is
/// drawn and kept. Names the catalogue does not know are not in the atlas.
/// </summary>
public sealed class UIAtlas
{
    private static readonly RuntimeLocal<UIAtlas?> s_defaultLocal = new();
    private static UIAtlas? s_default
    {
        get => s_defaultLocal.Value;
        set => s_defaultLocal.Value = value;
    }

    // Read on every icon change by every game of the process; a look-up takes no lock.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, UISpriteData?> _sprites = new(StringComparer.Ordinal);
    private readonly Func<string, SpriteDefinition?> _resolve;

    public UIAtlas(string name, Func<string, SpriteDefinition?> resolve)
    {
        this.name = name;
        _resolve = resolve;
    }

    /// <summary>The atlas every sprite uses unless given another: the procedural art of the game.</summary>
    public static UIAtlas Default => s_default ??= new UIAtlas("Main", SpriteArt.Resolve);

#pragma warning disable IDE1006
    public string name { get; }
#pragma warning restore IDE1006

    /// <summary>The sprite of that name, or null when the atlas has none.</summary>
    public UISpriteData? GetSprite(string? spriteName)
    {
        if (string.IsNullOrEmpty(spriteName)) return null;
        if (_sprites.TryGetValue(spriteName, out var known)) return known;
        lock (_sprites)
        {
            if (_sprites.TryGetValue(spriteName, out var cached)) return cached;
            var def = _resolve(spriteName);
            // Names from design data that the art knows under another name.
            if (def is null && AliasResolver?.Invoke(spriteName) is { Length: > 0 } alias && alias != spriteName) def = _resolve(alias);
            var data = def is null ? null : new UISpriteData(def);
            _sprites[spriteName] = data;
            return data;
        }
    }

    /// <summary>
    /// Maps a name the art does not paint to one it does (the game's design data names icons its own way);
    /// consulted once per unknown name, the answer cached like any other.
    /// </summary>
    public static Func<string, string?>? AliasResolver { get; set; }

    public bool HasSprite(string? spriteName) => GetSprite(spriteName) is not null;

    /// <summary>The sprite's picture, painted on first use.</summary>
    public Texture2D GetTexture(UISpriteData sprite)
    {
        if (sprite.Texture is not null) return sprite.Texture;
        lock (sprite)
        {
            return sprite.Texture ??= SpriteArt.Render(sprite.Definition);
        }
    }
}
