using Game.Core;

namespace Game.Battle;

/// <summary>The battle-field manager. This first form is how other layers reach the hero, the pet and the difficulty flags.</summary>
public sealed class G_GameFieldMGR : G_SimpleMGR<G_GameFieldMGR>
{
    /// <summary>The hero; none until the field has spawned it.</summary>
    public G_CharacterUnit? m_vCharUnit;

    /// <summary>The pet; none while no pet is out.</summary>
    public G_PetUnit? m_vPetUnit;

    public bool m_bVeryHard;
    public bool m_bNightmare;
    public bool m_bDemonWorld;
}
