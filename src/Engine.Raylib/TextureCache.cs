using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine.Raylib;

/// <summary>
/// GPU copies of the engine's in-memory textures. A texture is uploaded the first time it is drawn and again
/// whenever its version changes; copies of textures the game no longer holds are released now and then.
/// Pixel rows run top to bottom, like the draw list's y-down space.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private const int SweepInterval = 600;

    private readonly List<Entry> _entries = new();
    private int _framesSinceSweep;

    private sealed class Entry
    {
        public Entry(TextureCache owner, Texture2D source) { Owner = owner; Source = new WeakReference<Texture2D>(source); }
        public readonly TextureCache Owner;
        public readonly WeakReference<Texture2D> Source;
        public RlTexture Texture;
        public int Version;
    }

    public int Count => _entries.Count;

    public RlTexture Get(Texture2D texture)
    {
        if (texture.DeviceHandle is Entry e && e.Owner == this)
        {
            if (e.Version != texture.Version)
            {
                Upload(texture, ref e.Texture, update: true);
                e.Version = texture.Version;
            }
            return e.Texture;
        }
        e = new Entry(this, texture) { Version = texture.Version };
        Upload(texture, ref e.Texture, update: false);
        texture.DeviceHandle = e;
        _entries.Add(e);
        return e.Texture;
    }

    private static void Upload(Texture2D source, ref RlTexture texture, bool update)
    {
        fixed (byte* pixels = source.Pixels)
        {
            if (update && texture.Id != 0)
            {
                Rl.UpdateTexture(texture, pixels);
                return;
            }
            var image = new Image
            {
                Data = pixels,
                Width = source.Width,
                Height = source.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Rl.LoadTextureFromImage(image);
            Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        }
    }

    /// <summary>Once in a while, releases the GPU copies of textures that were collected.</summary>
    public void EndFrame()
    {
        if (++_framesSinceSweep < SweepInterval) return;
        _framesSinceSweep = 0;
        bool flushed = false;
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            if (_entries[i].Source.TryGetTarget(out _)) continue;
            if (!flushed)
            {
                // Draws already queued may still use a texture about to go.
                Rlgl.DrawRenderBatchActive();
                flushed = true;
            }
            Rl.UnloadTexture(_entries[i].Texture);
            _entries.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var e in _entries)
        {
            if (e.Texture.Id != 0) Rl.UnloadTexture(e.Texture);
            if (e.Source.TryGetTarget(out var t) && t.DeviceHandle == e) t.DeviceHandle = null;
        }
        _entries.Clear();
    }
}
