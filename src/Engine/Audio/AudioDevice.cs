namespace Engine;

/// <summary>A sound output. Voices are handles to playing sounds.</summary>
public interface IAudioDevice
{
    bool Available { get; }

    int Play(AudioClip clip, float volume, float pitch, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    bool IsPlaying(int voice);

    /// <summary>Called once per frame (streams music, reclaims finished voices).</summary>
    void Update();

    void Dispose();
}

/// <summary>No sound at all; voices still last as long as their clip so game logic sees the same timing.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, (double End, bool Loop)> _voices = new();
    private int _next = 1;

    public bool Available => false;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        int id = _next++;
        var now = Runtime.HasCurrent ? Runtime.Current.Time.RealTime : 0;
        _voices[id] = (now + clip.length / MathF.Max(0.01f, pitch), loop);
        return id;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public void SetVolume(int voice, float volume) { }

    public bool IsPlaying(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return false;
        return v.Loop || (Runtime.HasCurrent && Runtime.Current.Time.RealTime < v.End);
    }

    public void Update() { }

    public void Dispose() => _voices.Clear();
}
