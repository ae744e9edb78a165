namespace Engine;

/// <summary>
/// A silent device for tests that keeps what was played: every start with its clip and settings, and every
/// stop, pause, resume and volume change, in order. Voices last as long as their clip, as on the null device.
/// </summary>
public sealed class RecordingAudioDevice : NullAudioDevice
{
    public readonly record struct Start(int Voice, string Clip, float Volume, float Pitch, bool Loop, double Time);

    private readonly List<Start> _starts = new();
    private readonly List<(string What, int Voice)> _events = new();
    private readonly Dictionary<int, float> _volumes = new();

    public IReadOnlyList<Start> Starts => _starts;

    /// <summary>"stop", "pause", "resume" and "volume" events after the starts they belong to.</summary>
    public IReadOnlyList<(string What, int Voice)> Events => _events;

    /// <summary>The last volume set on each voice (its start volume until changed).</summary>
    public float VolumeOf(int voice) => _volumes.TryGetValue(voice, out var v) ? v : 0f;

    /// <summary>Names of the clips started, oldest first.</summary>
    public IEnumerable<string> ClipNames => _starts.Select(s => s.Clip);

    public void Clear()
    {
        _starts.Clear();
        _events.Clear();
    }

    public override int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        int id = base.Play(clip, volume, pitch, loop);
        _starts.Add(new Start(id, clip.Name, volume, pitch, loop, Runtime.HasCurrent ? Runtime.Current.Time.RealTime : 0));
        _volumes[id] = volume;
        return id;
    }

    public override void Stop(int voice)
    {
        base.Stop(voice);
        _events.Add(("stop", voice));
    }

    public override void SetVolume(int voice, float volume)
    {
        _volumes[voice] = volume;
        _events.Add(("volume", voice));
    }

    public override void Pause(int voice)
    {
        base.Pause(voice);
        _events.Add(("pause", voice));
    }

    public override void Resume(int voice)
    {
        base.Resume(voice);
        _events.Add(("resume", voice));
    }
}
