namespace Engine;

/// <summary>
/// Resources by path. Sources, in order: templates registered in code (scene-object trees), loaders registered
/// per resource kind (skeletons, clips, textures), then text files under the assets folder. The first answer
/// for a path and kind is kept for the whole run, including "nothing there".
/// </summary>
internal sealed class ResourceStore
{
    private static readonly string[] TextExtensions = { "", ".json", ".txt", ".bytes", ".csv" };

    private readonly Runtime _runtime;
    private readonly Dictionary<string, Func<GameObject>> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, Func<string, object?>> _loaders = new();
    private readonly Dictionary<(string, Type), object?> _cache = new();

    public ResourceStore(Runtime runtime) => _runtime = runtime;

    public string AssetsRoot => _runtime.Settings.AssetsRoot;

    public int LoadAttempts { get; private set; }

    public void RegisterTemplate(string path, Func<GameObject> build) => _templates[Normalize(path)] = build;

    public bool HasTemplate(string path) => _templates.ContainsKey(Normalize(path));

    public void RegisterLoader<T>(Func<string, T?> loader) where T : class => _loaders[typeof(T)] = loader;

    public T? Load<T>(string path) where T : class
    {
        var key = (Normalize(path), typeof(T));
        if (_cache.TryGetValue(key, out var cached)) return cached as T;
        var loaded = LoadUncached(key.Item1, typeof(T)) as T;
        _cache[key] = loaded;
        return loaded;
    }

    private object? LoadUncached(string path, Type type)
    {
        LoadAttempts++;
        if (type == typeof(GameObject) || type == typeof(EngineObject) || type == typeof(object))
        {
            if (_templates.TryGetValue(path, out var build)) return BuildTemplate(path, build);
            if (type == typeof(GameObject)) return null;
        }
        if (typeof(Component).IsAssignableFrom(type))
        {
            if (_templates.TryGetValue(path, out var build))
                return Load<GameObject>(path)?.GetComponent(type);
            return null;
        }
        foreach (var (kind, loader) in _loaders)
        {
            if (!type.IsAssignableFrom(kind)) continue;
            try
            {
                var value = loader(path);
                if (value is not null) return value;
            }
            catch (Exception e)
            {
                Log.Warning($"Resource load failed: {path} ({e.Message})");
            }
        }
        if (type == typeof(TextAsset) || type == typeof(object)) return LoadText(path);
        return null;
    }

    private GameObject? BuildTemplate(string path, Func<GameObject> build)
    {
        _runtime.Objects.AssetBuildDepth++;
        try
        {
            var go = build();
            go.Name = string.IsNullOrEmpty(go.Name) ? Path.GetFileName(path) : go.Name;
            return go;
        }
        catch (Exception e)
        {
            Log.Error($"Template build failed: {path}\n{e}");
            return null;
        }
        finally
        {
            _runtime.Objects.AssetBuildDepth--;
        }
    }

    private TextAsset? LoadText(string path)
    {
        var file = FindTextFile(path);
        return file is null ? null : new TextAsset(Path.GetFileNameWithoutExtension(path), File.ReadAllText(file));
    }

    /// <summary>
    /// The text file at the path as UTF-8 bytes, with the characters <see cref="LoadText"/> would read (byte
    /// order mark dropped, other encodings converted, invalid bytes replaced), never cached: for large files
    /// read once whose text would otherwise stay in the cache for the whole run.
    /// </summary>
    public byte[]? LoadTextBytes(string path)
    {
        var file = FindTextFile(Normalize(path));
        if (file is null) return null;
        LoadAttempts++;
        var bytes = File.ReadAllBytes(file);
        ReadOnlySpan<byte> utf8Bom = [0xEF, 0xBB, 0xBF];
        if (bytes.AsSpan().StartsWith(utf8Bom)) bytes = bytes[3..];
        else if (bytes.AsSpan().StartsWith([(byte)0xFE, (byte)0xFF]) || bytes.AsSpan().StartsWith([(byte)0xFF, (byte)0xFE])
            || bytes.AsSpan().StartsWith([(byte)0, (byte)0, (byte)0xFE, (byte)0xFF]))
            return System.Text.Encoding.UTF8.GetBytes(File.ReadAllText(file));
        if (!System.Text.Unicode.Utf8.IsValid(bytes))
            bytes = System.Text.Encoding.UTF8.GetBytes(System.Text.Encoding.UTF8.GetString(bytes));
        return bytes;
    }

    public string? FindTextFilePath(string path) => FindTextFile(Normalize(path));

    private string? FindTextFile(string path)
    {
        var root = AssetsRoot;
        if (string.IsNullOrEmpty(root)) return null;
        var full = Path.GetFullPath(Path.Combine(root, path));
        // Paths come from game code and design data; keep them inside the assets folder.
        var rootFull = Path.GetFullPath(root).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootFull, StringComparison.Ordinal)) return null;
        foreach (var ext in TextExtensions)
        {
            var file = full + ext;
            if (File.Exists(file)) return file;
        }
        return null;
    }

    /// <summary>Resource paths use '/', with no leading slash and no extension.</summary>
    private static string Normalize(string path) => path.Replace('\\', '/').TrimStart('/');
}
