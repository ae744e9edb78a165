using Game.Core;

namespace Game.App;

/// <summary>The sound system. The mute flags are set from the options at start-up.</summary>
public sealed class G_SoundManager : G_SimpleMGR<G_SoundManager>
{
    public static bool muteBGM;
    public static bool muteSFX;
}
