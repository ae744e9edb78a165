namespace Game.Stats;

/// <summary>
/// The pets: every owned pet's holding value feeds skill power; the equipped pets' equip value feeds power,
/// maximum HP and regeneration alike.
/// </summary>
public sealed class G_PetStatus
{
    public double m_fPower;
    public double m_fMaxHp;
    public double m_fHpRegen;
    public double m_fm_fSkillPower;

    public void Claer()
    {
        m_fPower = m_fMaxHp = m_fHpRegen = m_fm_fSkillPower = 0d;
    }

    /// <summary>A pet with no copies left counts for neither sum, equipped or not.</summary>
    public void UpdatePetStatus()
    {
        G_UserCharPetData? vPets = G_UserDataMGR.a_instance.a_vUserCharPetData;
        if (vPets?.m_dicPetInfo is null) return;
        double fHoldings = 0d, fEquip = 0d;
        foreach (var vPet in vPets.m_dicPetInfo.Values)
        {
            if (vPet is null || vPet.m_iCount == 0) continue;
            var vRow = G_GlobalDataMGR.a_instance.GetData<G_CharacterPetData>(GT_DataTable.CharacterPet, vPet.m_iID);
            if (vRow is null) continue;
            bool bEvolved = vPet.IsEvolved();
            fHoldings += vRow.GetHoldingStatValue(vPet.m_iLevel, bEvolved);
            if (vPets.IsAddedPet(vPet.m_iID)) fEquip += vRow.GetEquipStatValue(vPet.m_iLevel, bEvolved);
        }
        m_fm_fSkillPower = fHoldings;
        m_fPower = m_fMaxHp = m_fHpRegen = fEquip;
    }
}
