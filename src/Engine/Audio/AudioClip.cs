namespace Engine;

/// <summary>Sound samples: interleaved floats in -1..1. Clips are made in code (synthesised) or loaded by path.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public int Channels { get; }

#pragma warning disable IDE1006
    public float length => SampleRate <= 0 || Channels <= 0 ? 0 : Samples.Length / (float)(SampleRate * Channels);
#pragma warning restore IDE1006

    /// <summary>Backend-private handle (the uploaded sound), set by the device on first play.</summary>
    public object? DeviceHandle { get; set; }
}
