using Engine;
using Engine.UI;
using Game.App;
using Game.Core;

namespace Game.UI;

/// <summary>
/// The 3-second countdown every result panel shares: its one tick entry in the game scene's list, the fixed
/// step time, and the countdown label, whose four texts are made once so the per-step path allocates nothing.
/// </summary>
public static class G_UIResultCountdown
{
    public const float m_fExitTime = 3f;

    private static readonly string[] m_arrayCountdownTexts = { "... 0s", "... 1s", "... 2s", "... 3s" };

    /// <summary>Makes the panel's tick entry on its first opening and adds it to the list once; it is never removed.</summary>
    public static void Register(G_Object vOwner, ref G_AlwaysUpdateEntry? vEntry, Action vAlwaysUpdate)
    {
        vEntry ??= new G_AlwaysUpdateEntry(vOwner, vAlwaysUpdate);
        if (G_GameMGR.HasInstance && G_GameMGR.a_instance.m_vGameSceneCtrl is { } scene) scene.RegistAlwaysUpdate(vEntry);
    }

    /// <summary>True while the panel's mode runs and the panel counts; a stale panel never acts in another mode.</summary>
    public static bool IsCounting(GT_GameMode eMode, bool bUpdate) =>
        bUpdate && G_GameMGR.HasInstance && G_GameMGR.a_instance.m_eGameMode == eMode;

    /// <summary>Adds one fixed step; true (with the timer back at 0) when the 3 seconds are up.</summary>
    public static bool Step(ref float fExitTimer)
    {
        fExitTimer += Time.fixedDeltaTime;
        if (fExitTimer < m_fExitTime) return false;
        fExitTimer = 0f;
        return true;
    }

    /// <summary>The seconds left, rounded as the "{0:n0}" format rounds them.</summary>
    public static string GetCountdownText(float fExitTimer)
    {
        int seconds = (int)Math.Round(m_fExitTime - fExitTimer, MidpointRounding.AwayFromZero);
        return m_arrayCountdownTexts[Math.Clamp(seconds, 0, m_arrayCountdownTexts.Length - 1)];
    }

    public static void RefreshLabel(UILabel? vLabel, float fExitTimer)
    {
        if (vLabel is null) return;
        var text = GetCountdownText(fExitTimer);
        if (!ReferenceEquals(vLabel.text, text)) vLabel.text = text;
    }

    /// <summary>The speed toggle of a content panel: flips the state, the label and the time scale, and stores 1 or 0.</summary>
    public static bool ToggleSpeed(bool bSpeedUpState, UILabel? vSpeedUpLabel, string strKey)
    {
        ApplySpeed(!bSpeedUpState, vSpeedUpLabel);
        Prefs.SetInt(strKey, bSpeedUpState ? 0 : 1);
        return !bSpeedUpState;
    }

    /// <summary>Shows and applies a speed: x3 sets the time scale to 3, x1 to 1.</summary>
    public static void ApplySpeed(bool bSpeedUp, UILabel? vSpeedUpLabel)
    {
        if (vSpeedUpLabel is not null) vSpeedUpLabel.text = bSpeedUp ? "x3" : "x1";
        Time.timeScale = bSpeedUp ? 3f : 1f;
    }
}
