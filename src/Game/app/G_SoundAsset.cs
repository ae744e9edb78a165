namespace Game.App;

/// <summary>One clip of a sound asset with its playback settings.</summary>
public sealed class G_SoundClip
{
    public AudioClip? audioClip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;

    /// <summary>Seconds to wait before each start.</summary>
    public float delay;

    /// <summary>Start offset inside the clip, in seconds.</summary>
    public float front;

    /// <summary>How long one play lasts before it stops or repeats; normally the clip's length.</summary>
    public float duration;
}

/// <summary>A sound asset, loaded by the path "Sound/" + id: music on a channel, or effect clips played together.</summary>
public sealed class G_SoundAsset
{
    public string id = "";
    public bool bgm;
    public int channel;
    public bool enabled3DSound;
    public float spatialBlend = 1f;
    public float distance = 10f;
    public List<G_SoundClip> sound = new();

    /// <summary>Plays this asset through the manager: no talker, no cool-time, not smooth.</summary>
    public void PlaySound() => G_SoundManager.a_instance.Play(this, null, false, false, false);
}
