/*
 * Checks the stats a player gets from pets. Equipped pets give power, HP and regen, while owned
 * boss or evolved pets give skill power whether equipped or not. Each test empties the player's
 * pet maps, adds pets through Own and refreshes a G_PetStatus.
 */
namespace Game.Tests.Stats;

public sealed class PetSourceTests
{
    private static object Pet(int iID, int iType) => new
    {
        ID = iID, PET_TYPE = iType, GRADE_ADJUSTMENT_VALUE = 0, STAT_INIT = 10, STAT_INCREMENT = 1, STAT_EVOLUTION_INIT = 100,
        STAT_EVOLUTION_INCREMENT = 2, HOLDING_INIT_VALUE = 1, HOLDING_INCREMENT_VALUE = 0.5,
        LV_UP_COST_1 = "1", LV_UP_COST_2 = "1", LV_UP_COST_3 = "1", REQ_EVOLUTION_COUNT = "1",
    };

    private static StatSourceFixture Pets() => new(("Character", "Pet", StatSourceFixture.Rows(Pet(1, 1), Pet(2, 2), Pet(3, 1))));

    /// <summary>
    /// A negative iSlot, the default, leaves the pet owned but not equipped. iCount is the number
    /// of copies, and 0 makes the pet count for nothing.
    /// </summary>
    private static void Own(G_UserCharPetData vPets, int iID, int iLevel, int iCount, int iEvolve, int iSlot = -1)
    {
        vPets.m_dicPetInfo[iID] = new G_SimplePetData(iID, iLevel, iCount, 0, 0, 0, iEvolve);
        if (iSlot >= 0) vPets.UpdatePetEquippedInfo(iSlot, iID, true);
    }

    [Fact]
    public void An_equipped_normal_pet_not_evolved_gives_power_hp_and_regen_but_no_skill_power()
    {
        using var fx = Pets();
        var vPets = fx.Mgr.a_vUserCharPetData;
        vPets.m_dicPetInfo.Clear();
        vPets.m_dicEquippedPetList.Clear();
        Own(vPets, 1, 12000, 1, 0, iSlot: 0);
        var source = new G_PetStatus();
        source.UpdatePetStatus();
        // Level 12000 counts as 10000.
        Assert.Equal(10d + 10000d, source.m_fPower);
        Assert.Equal(source.m_fPower, source.m_fMaxHp);
        Assert.Equal(source.m_fPower, source.m_fHpRegen);
        Assert.Equal(0d, source.m_fm_fSkillPower);
    }

    /// <summary>
    /// Pet 1 is evolved and uses the evolution values: 100 + 2 × 10 = 120 power. Skill power is 1 +
    /// 0.5 × 10 = 6 from pet 1 and 1 + 0.5 × 4 = 3 from boss pet 2.
    /// </summary>
    [Fact]
    public void Every_owned_boss_or_evolved_pet_holds_skill_power_and_a_pet_without_copies_counts_nothing()
    {
        using var fx = Pets();
        var vPets = fx.Mgr.a_vUserCharPetData;
        vPets.m_dicPetInfo.Clear();
        vPets.m_dicEquippedPetList.Clear();
        Own(vPets, 1, 10, 1, 1, iSlot: 0);
        Own(vPets, 2, 4, 1, 0);
        // Evolved and equipped, but with no copies. If it counted, it would add 116 power and 5
        // skill power.
        Own(vPets, 3, 8, 0, 1, iSlot: 1);
        var source = new G_PetStatus();
        for (int pass = 0; pass < 2; pass++)
        {
            source.UpdatePetStatus();
            Assert.Equal(100d + 20d, source.m_fPower);
            Assert.Equal((1d + 5d) + (1d + 2d), source.m_fm_fSkillPower);
        }
    }
}
