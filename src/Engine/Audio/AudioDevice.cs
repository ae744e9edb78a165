namespace Engine;

/// <summary>A sound output. Voices are handles to playing sounds.</summary>
public interface IAudioDevice
{
    bool Available { get; }

    int Play(AudioClip clip, float volume, float pitch, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    /// <summary>Holds a voice where it is; <see cref="Resume"/> goes on from there.</summary>
    void Pause(int voice);

    void Resume(int voice);

    bool IsPlaying(int voice);

    /// <summary>Called once per frame (streams music, reclaims finished voices).</summary>
    void Update();

    void Dispose();
}

/// <summary>No sound at all; voices still last as long as their clip so game logic sees the same timing.</summary>
public class NullAudioDevice : IAudioDevice
{
    private struct Voice
    {
        public double End;
        public bool Loop;
        public double PausedAt;
    }

    private readonly Dictionary<int, Voice> _voices = new();
    private int _next = 1;

    public virtual bool Available => false;

    private static double Now => Runtime.HasCurrent ? Runtime.Current.Time.RealTime : 0;

    public virtual int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        int id = _next++;
        _voices[id] = new Voice { End = Now + clip.length / MathF.Max(0.01f, pitch), Loop = loop, PausedAt = -1 };
        return id;
    }

    public virtual void Stop(int voice) => _voices.Remove(voice);

    public virtual void SetVolume(int voice, float volume) { }

    public virtual void SetPitch(int voice, float pitch) { }

    public virtual void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out var v) && v.PausedAt < 0)
        {
            v.PausedAt = Now;
            _voices[voice] = v;
        }
    }

    public virtual void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out var v) && v.PausedAt >= 0)
        {
            v.End += Now - v.PausedAt;
            v.PausedAt = -1;
            _voices[voice] = v;
        }
    }

    public bool IsPlaying(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.PausedAt >= 0) return false;
        return v.Loop || Now < v.End;
    }

    public void Update() { }

    public void Dispose() => _voices.Clear();
}
