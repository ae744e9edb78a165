namespace Engine;

/// <summary>Plays clips on the audio device: one main voice plus fire-and-forget one-shots.</summary>
public sealed class AudioSource : Behaviour
{
    private int _voice;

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

    public float pitch { get; set; } = 1f;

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

    public bool isPlaying => _voice != 0 && Device.IsPlaying(_voice);
#pragma warning restore IDE1006

    private float _volume = 1f;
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
        _voice = Device.Play(clip, EffectiveVolume, pitch, loop);
    }

    public void Stop()
    {
        if (_voice == 0) return;
        Device.Stop(_voice);
        _voice = 0;
    }

    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || _mute) return;
        Device.Play(oneShot, _volume * volumeScale, pitch, false);
    }

    protected override void OnDisable() => Stop();
}
