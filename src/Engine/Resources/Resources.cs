namespace Engine;

/// <summary>Game-facing resource loading by path.</summary>
public static class Resources
{
    private static ResourceStore Store => Runtime.Current.Resources;

    /// <summary>Loads (once) the resource at the path as the given kind, or null when there is none.</summary>
    public static T? Load<T>(string path) where T : class => Store.Load<T>(path);

    public static object? Load(string path) => Store.Load<object>(path);

    /// <summary>The text file at the path as UTF-8 bytes, read anew each time and never cached (large data read once).</summary>
    public static byte[]? LoadTextBytes(string path) => Store.LoadTextBytes(path);

    /// <summary>The file <see cref="LoadTextBytes"/> would read, or null.</summary>
    public static string? FindTextFilePath(string path) => Store.FindTextFilePath(path);

    /// <summary>Registers code that builds the object tree of a template path ("Prefebs/UI/Popup/...").</summary>
    public static void RegisterTemplate(string path, Func<GameObject> build) => Store.RegisterTemplate(path, build);

    public static bool HasTemplate(string path) => Store.HasTemplate(path);

    /// <summary>Registers how resources of a kind are made from a path (skeletons, clips, textures).</summary>
    public static void RegisterLoader<T>(Func<string, T?> loader) where T : class => Store.RegisterLoader(loader);

    public static string AssetsRoot => Store.AssetsRoot;
}
