using Engine;
using Game.Core;

namespace Game.App;

/// <summary>The sound system. The mute flags are set from the options at start-up.</summary>
public sealed class G_SoundManager : G_SimpleMGR<G_SoundManager>
{
    public static bool muteBGM;
    public static bool muteSFX;

    private const int m_iPlayedKeep = 64;
    private const float m_fCoolTime = 0.1f;

    private readonly List<string> m_vPlayed = new();
    private readonly Dictionary<string, double> m_vLastPlayTime = new(StringComparer.Ordinal);

    /// <summary>The last sound and music ids played, oldest first (the sound assets come with the sound system).</summary>
    public IReadOnlyList<string> a_vPlayed => m_vPlayed;

    /// <summary>Sound ids asked for, oldest first (what the player would have heard).</summary>
    public IReadOnlyList<string> a_vPlayedSounds => m_vPlayed;

    /// <summary>The music id now playing.</summary>
    public string a_strCurrentBGM { get; private set; } = "";

    /// <summary>Plays the sound or music once; with the cool time a repeat of the same id within it is skipped.</summary>
    public void Play(string strID, Transform? vTalker = null, bool bChase = false, bool bCoolTime = false, bool bSmoothly = false)
    {
        if (string.IsNullOrEmpty(strID)) return;
        if (bCoolTime && m_vLastPlayTime.TryGetValue(strID, out var last) && Time.unscaledTime - last < m_fCoolTime) return;
        m_vLastPlayTime[strID] = Time.unscaledTime;
        if (strID.StartsWith("BGM_", StringComparison.Ordinal)) a_strCurrentBGM = strID;
        if (m_vPlayed.Count >= m_iPlayedKeep) m_vPlayed.RemoveAt(0);
        m_vPlayed.Add(strID);
    }

    /// <summary>Plays a sound effect of the field on the in-game channel.</summary>
    public void PlayOnGame(string strID, bool bCoolTime) => Play(strID, null, false, bCoolTime, false);
}
