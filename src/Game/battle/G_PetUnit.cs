using Game.Core;

namespace Game.Battle;

/// <summary>The pet on the battle field; this first form only follows the hero's move speed.</summary>
public sealed class G_PetUnit : G_Object
{
    public float m_fMoveSpeed;

    public void UpdateMoveSpeed()
    {
        var hero = G_GameFieldMGR.a_instance.m_vCharUnit?.m_vStatus;
        if (hero is not null) m_fMoveSpeed = hero.a_fMoveSpeed;
    }
}
