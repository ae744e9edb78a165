/*
 * Checks how a relic source turns relic levels, the equipped grade and the total growth level into
 * stats. Relics builds the table rows, each test puts levels into the player data, and
 * UpdateRelicStatus combines the two. The current stage's contents row gates the result: relics
 * count with SUB_TYPE 4 and not with 3.
 */
namespace Game.Tests.Stats;

public sealed class RelicSourceTests
{
    /// <summary>
    /// Row 700 in group 0 scales with the total level; 701 and 702 share group 1, where the
    /// equipped grade picks one.
    /// </summary>
    private static StatSourceFixture Relics(int iDifficulty) => new(
        ("Field", "Contents", StatSourceFixture.Rows(new { ID = 401001, TYPE = 0, SUB_TYPE = iDifficulty, GROUP = 1, LEVEL = 1 })),
        ("Character", "Relics", StatSourceFixture.Rows(
            new { ID = 700, GROUP = 0, GRADE_ID = 0, HOLDING_STAT_TYPE = 4, HOLDING_STAT_INIT = 0, HOLDING_STAT_INCRECE_VALUE = 10,
                  EQUIP_STAT_TYPE = 7, EQUIP_STAT_INIT = 0, EQUIP_STAT_INCRECE_VALUE = 0.001 },
            new { ID = 701, GROUP = 1, GRADE_ID = 1, HOLDING_STAT_TYPE = 1, HOLDING_STAT_INIT = 1, HOLDING_STAT_INCRECE_VALUE = 0.5,
                  EQUIP_STAT_TYPE = 6, EQUIP_STAT_INIT = 0.1, EQUIP_STAT_INCRECE_VALUE = 0.01 },
            new { ID = 702, GROUP = 1, GRADE_ID = 2, HOLDING_STAT_TYPE = 1, HOLDING_STAT_INIT = 2, HOLDING_STAT_INCRECE_VALUE = 1,
                  EQUIP_STAT_TYPE = 6, EQUIP_STAT_INIT = 0.2, EQUIP_STAT_INCRECE_VALUE = 0.02 })));

    [Fact]
    public void Relics_add_every_holding_stat_the_equipped_grade_its_equip_stat_and_the_growth_row_the_total_level()
    {
        using var fx = Relics(4);
        fx.Mgr.a_vUserGameStatusData.m_iStageContentsID = 401001;
        var vRelic = fx.Mgr.a_vUserRelicData;
        vRelic.m_dicRelicInfo[701] = new G_SimpleRelicInfo(701, 1, 4);
        vRelic.m_dicRelicInfo[702] = new G_SimpleRelicInfo(702, 1, 6);
        vRelic.m_dicEquippedInfo[1] = GT_RelicGrade.A;
        var source = new G_RelicStatus();
        // The second pass must give the same totals, so the update may not add to its earlier
        // result.
        for (int pass = 0; pass < 2; pass++)
        {
            source.UpdateRelicStatus();
            // Both relics count: 1 + 0.5 x 4 = 3 and 2 + 1 x 6 = 8.
            Assert.Equal(3d + 8d, source.m_fPower, 9);
            // Only equipped row 702 counts: 0.2 + 0.02 x 6 = 0.32.
            Assert.Equal(0.32f, source.m_fDefense, 5);
            Assert.Equal(10, vRelic.m_iTotalGrowthLevel);
            Assert.Equal(100d, source.m_fHp, 9);
            Assert.Equal(0.01d, source.m_fNormalAttackPower, 9);
        }
    }

    [Fact]
    public void Relics_give_nothing_below_difficulty_4_and_leave_the_total_level_alone()
    {
        using var fx = Relics(3);
        fx.Mgr.a_vUserGameStatusData.m_iStageContentsID = 401001;
        var vRelic = fx.Mgr.a_vUserRelicData;
        vRelic.m_dicRelicInfo[701] = new G_SimpleRelicInfo(701, 1, 4);
        vRelic.m_iTotalGrowthLevel = 77;
        var source = new G_RelicStatus();
        // Leaves an old value behind, so the zero below shows that the update clears it even with
        // relics gated off.
        source.ApplyRelicStatus(GT_RelicStatType.Power, 5d);
        source.UpdateRelicStatus();
        Assert.Equal(0d, source.m_fPower);
        Assert.Equal(0d, source.m_fHp);
        Assert.Equal(77, vRelic.m_iTotalGrowthLevel);
    }
}
