namespace Engine.Art;

/// <summary>The resources the engine makes in code: skeletons by path and fonts under "Font/".</summary>
internal static class BuiltInContent
{
    public static void Register(ResourceStore store)
    {
        store.RegisterLoader<SkeletonData>(FigureLibrary.Load);
        store.RegisterLoader<UIFont>(path =>
        {
            if (!path.StartsWith("Font/", StringComparison.Ordinal) || path.Length <= 5) return null;
            string name = path[5..];
            // The Chinese and Japanese faces are outline fonts; the UI font of every other language is a bitmap font.
            bool dynamic = name.StartsWith("CN_", StringComparison.Ordinal) || name.StartsWith("JP_", StringComparison.Ordinal);
            return new UIFont(name, dynamic);
        });
    }
}
