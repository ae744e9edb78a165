namespace Game.Player;

// Evolution: a normal pet at the level cap starts again from level 0 on its evolved curves.
public sealed partial class G_SimplePetData
{
    /// <summary>At the level cap, not evolved yet, and a normal pet (boss pets do not evolve).</summary>
    public bool IsEvolvable()
    {
        if (m_iLevel < m_iMaxLevel || IsEvolved()) return false;
        return G_GlobalDataMGR.a_instance.GetData<G_CharacterPetData>(GT_DataTable.CharacterPet, m_iID) is { a_ePetType: GT_PetType.Normal };
    }

    /// <summary>Level back to 0 and the gold counter with it (gold is priced on the evolved curve); the other counters stay.</summary>
    public bool Evolve()
    {
        if (!IsEvolvable()) return false;
        m_iLevel = 0;
        m_iEvolveLevel = 1;
        m_iLevelUpCount1 = 0;
        return true;
    }
}
