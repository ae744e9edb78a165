using Game.Core;

namespace Game.App;

/// <summary>The sound system. The mute flags are set from the options at start-up.</summary>
public sealed class G_SoundManager : G_SimpleMGR<G_SoundManager>
{
    public static bool muteBGM;
    public static bool muteSFX;

    private readonly List<string> m_vPlayedSounds = new();

    /// <summary>Sound ids asked for, oldest first (what the player would have heard).</summary>
    public IReadOnlyList<string> a_vPlayedSounds => m_vPlayedSounds;

    /// <summary>Plays the sound or music of the id once.</summary>
    public void Play(string id, Engine.Transform? talker = null, bool chase = false, bool cooltime = false, bool smoothly = false)
    {
        _ = (talker, chase, cooltime, smoothly);
        if (m_vPlayedSounds.Count >= 64) m_vPlayedSounds.RemoveAt(0);
        m_vPlayedSounds.Add(id);
    }
}
