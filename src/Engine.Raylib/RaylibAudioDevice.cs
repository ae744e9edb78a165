using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Sound through the machine's audio output. Each clip is uploaded once (its float samples become a sound);
/// every play is a light alias of that sound, so one clip can overlap itself. Looping voices restart when
/// they reach their end; finished one-shots are released on the next update.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _finished = new();
    private readonly List<Sound> _uploaded = new();
    private int _next = 1;
    private bool _open = true;

    private readonly record struct Voice(Sound Sound, bool Loop, bool Paused = false);

    private sealed class ClipSound
    {
        public ClipSound(RaylibAudioDevice owner, Sound sound) { Owner = owner; Sound = sound; }
        public readonly RaylibAudioDevice Owner;
        public readonly Sound Sound;
    }

    private RaylibAudioDevice() { }

    /// <summary>
    /// The machine's audio output, or silence when there is none (a server, a container, CI): the game runs
    /// the same either way and nothing is reported as an error.
    /// </summary>
    public static IAudioDevice OpenOrSilent(TraceLogLevel logLevelAfter = TraceLogLevel.Warning)
    {
        // The attempt itself may fail on machines without sound; that is expected, so it is kept quiet.
        Rl.SetTraceLogLevel(TraceLogLevel.None);
        try
        {
            bool ready = false;
            QuietNativeOutput.Run(() =>
            {
                Rl.InitAudioDevice();
                ready = Rl.IsAudioDeviceReady();
                if (!ready) Rl.CloseAudioDevice();
            });
            if (ready) return new RaylibAudioDevice();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No native audio at all: fall through to silence.
        }
        finally
        {
            Rl.SetTraceLogLevel(logLevelAfter);
        }
        return new NullAudioDevice();
    }

    public bool Available => _open;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        int id = _next++;
        if (!_open || clip.Channels <= 0 || clip.SampleRate <= 0 || clip.Samples.Length < clip.Channels) return id;
        var source = Upload(clip);
        if (source.FrameCount == 0) return id;
        var alias = Rl.LoadSoundAlias(source);
        Rl.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
        Rl.SetSoundPitch(alias, MathF.Max(0.01f, pitch));
        Rl.PlaySound(alias);
        _voices[id] = new Voice(alias, loop);
        return id;
    }

    private Sound Upload(AudioClip clip)
    {
        if (clip.DeviceHandle is ClipSound cs && cs.Owner == this) return cs.Sound;
        Sound sound;
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)(clip.Samples.Length / clip.Channels),
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            // The samples are copied (and converted to the device's format) here; the array stays the game's.
            sound = Rl.LoadSoundFromWave(wave);
        }
        clip.DeviceHandle = new ClipSound(this, sound);
        _uploaded.Add(sound);
        return sound;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        Rl.StopSound(v.Sound);
        Rl.UnloadSoundAlias(v.Sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) Rl.SetSoundVolume(v.Sound, Math.Clamp(volume, 0f, 1f));
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out var v)) Rl.SetSoundPitch(v.Sound, MathF.Max(0.01f, pitch));
    }

    public void Pause(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Paused) return;
        Rl.PauseSound(v.Sound);
        _voices[voice] = v with { Paused = true };
    }

    public void Resume(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || !v.Paused) return;
        Rl.ResumeSound(v.Sound);
        _voices[voice] = v with { Paused = false };
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && !v.Paused && (v.Loop || Rl.IsSoundPlaying(v.Sound));

    public void Update()
    {
        if (_voices.Count == 0) return;
        foreach (var (id, v) in _voices)
        {
            if (v.Paused || Rl.IsSoundPlaying(v.Sound)) continue;
            if (v.Loop) Rl.PlaySound(v.Sound);
            else _finished.Add(id);
        }
        foreach (var id in _finished) Stop(id);
        _finished.Clear();
    }

    public void Dispose()
    {
        if (!_open) return;
        foreach (var v in _voices.Values)
        {
            Rl.StopSound(v.Sound);
            Rl.UnloadSoundAlias(v.Sound);
        }
        _voices.Clear();
        foreach (var s in _uploaded) Rl.UnloadSound(s);
        _uploaded.Clear();
        Rl.CloseAudioDevice();
        _open = false;
    }
}
