using Game.Core;

namespace Game.Battle;

/// <summary>The battle-field manager. This first form is how other layers reach the hero's unit.</summary>
public sealed class G_GameFieldMGR : G_SimpleMGR<G_GameFieldMGR>
{
    /// <summary>The hero; none until the field has spawned it.</summary>
    public G_CharacterUnit? m_vCharUnit;
}
