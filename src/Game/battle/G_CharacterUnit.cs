using Game.Core;
using Game.Stats;

namespace Game.Battle;

/// <summary>The hero's unit on the battle field; this first form only carries its stat aggregate.</summary>
public sealed class G_CharacterUnit : G_Object
{
    public G_CharacterStatus? m_vStatus;
}
