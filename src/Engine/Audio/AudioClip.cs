namespace Engine;

/// <summary>
/// Sound samples: interleaved floats in -1..1. Clips are made in code (synthesised) or loaded by path. A clip
/// made with a generator knows its length at once and makes its samples only when first played.
/// </summary>
public sealed class AudioClip
{
    private float[]? _samples;
    private Func<float[]>? _generate;
    private readonly float _declaredLength;
    private Dictionary<int, AudioClip>? _tails;

    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>A clip whose samples are made by <paramref name="generate"/> on first use.</summary>
    public AudioClip(string name, float lengthSeconds, int sampleRate, int channels, Func<float[]> generate)
    {
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        _declaredLength = MathF.Max(0f, lengthSeconds);
        _generate = generate;
    }

    public string Name { get; }

    public float[] Samples
    {
        get
        {
            if (_samples is null)
            {
                _samples = _generate?.Invoke() ?? Array.Empty<float>();
                _generate = null;
            }
            return _samples;
        }
    }

    /// <summary>True once the samples exist (a generated clip that was never played has none yet).</summary>
    public bool IsDecoded => _samples is not null;

    public int SampleRate { get; }

    public int Channels { get; }

#pragma warning disable IDE1006
    /// <summary>Length in seconds; a generated clip answers without making its samples.</summary>
    public float length => _samples is null ? _declaredLength
        : SampleRate <= 0 || Channels <= 0 ? 0 : _samples.Length / (float)(SampleRate * Channels);
#pragma warning restore IDE1006

    /// <summary>Backend-private handle (the uploaded sound), set by the device on first play.</summary>
    public object? DeviceHandle { get; set; }

    /// <summary>
    /// The part of this clip from <paramref name="seconds"/> on, made once per offset (to the millisecond) and
    /// kept, so starting a clip part-way allocates nothing after the first time.
    /// </summary>
    public AudioClip TailFrom(float seconds)
    {
        if (seconds <= 0f || SampleRate <= 0 || Channels <= 0) return this;
        int ms = (int)MathF.Round(seconds * 1000f);
        if (ms <= 0) return this;
        _tails ??= new Dictionary<int, AudioClip>();
        if (_tails.TryGetValue(ms, out var tail)) return tail;
        var all = Samples;
        long start = Math.Min(all.Length, (long)ms * SampleRate / 1000 * Channels);
        var part = new float[all.Length - start];
        Array.Copy(all, start, part, 0, part.Length);
        tail = new AudioClip(Name, part, SampleRate, Channels);
        _tails[ms] = tail;
        return tail;
    }
}
