namespace Engine;

/// <summary>Plays clips on the audio device: one main voice plus fire-and-forget one-shots.</summary>
public sealed class AudioSource : Behaviour
{
    private int _voice;
    private float _time;
    private bool _paused;

#pragma warning disable IDE1006
    public AudioClip? clip { get; set; }

    public float volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice != 0) Device.SetVolume(_voice, EffectiveVolume);
        }
    }

    public float pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            if (_voice != 0) Device.SetPitch(_voice, value);
        }
    }

    public bool loop { get; set; }

    public bool mute
    {
        get => _mute;
        set
        {
            _mute = value;
            if (_voice != 0) Device.SetVolume(_voice, EffectiveVolume);
        }
    }

    public bool playOnAwake { get; set; }

    /// <summary>
    /// Where in the clip the next <see cref="Play"/> starts, in seconds. Set after a play it restarts the voice
    /// from there (the desktop mixer cannot seek a playing sound).
    /// </summary>
    public float time
    {
        get => _time;
        set
        {
            _time = MathF.Max(0f, value);
            if (_voice != 0 && !_paused) Play();
        }
    }

    /// <summary>0 flat, 1 fully positional. Kept for the sound data; the desktop mixes everything flat.</summary>
    public float spatialBlend { get; set; }

    /// <summary>Distance at which a positional sound fades out; kept with <see cref="spatialBlend"/>.</summary>
    public float maxDistance { get; set; } = 500f;

    public bool isPlaying => _voice != 0 && !_paused && Device.IsPlaying(_voice);
#pragma warning restore IDE1006

    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;

    private float EffectiveVolume => _mute ? 0f : _volume;

    private static IAudioDevice Device => Runtime.Current.Audio;

    protected override void Awake()
    {
        if (playOnAwake) Play();
    }

    public void Play()
    {
        Stop();
        if (clip is null) return;
        var part = _time > 0f ? clip.TailFrom(_time) : clip;
        _voice = Device.Play(part, EffectiveVolume, _pitch, loop && part == clip);
    }

    public void Stop()
    {
        _paused = false;
        if (_voice == 0) return;
        Device.Stop(_voice);
        _voice = 0;
    }

    public void Pause()
    {
        if (_voice == 0 || _paused) return;
        _paused = true;
        Device.Pause(_voice);
    }

    public void UnPause()
    {
        if (_voice == 0 || !_paused) return;
        _paused = false;
        Device.Resume(_voice);
    }

    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || _mute) return;
        Device.Play(oneShot, _volume * volumeScale, _pitch, false);
    }

    protected override void OnDisable() => Stop();
}
