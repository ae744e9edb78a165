/*
 * Loads a Unit file written by the test through the real manager and compares the resulting row
 * objects with the JSON. The Monster rows vary how HP and AGGRESSIVE are written, which shows what
 * drops a row and what is converted. The Status sheet gives the first monster's STATUS_ID a row to
 * land on.
 */
namespace Game.Tests.Data;

public sealed class UnitTableTests
{
    /// <summary>
    /// HP comes as a decimal string (1), empty (2), absent (3), a word (4), a JSON number (5) and
    /// an exponent string (6). Rows 2, 3 and 4 must go.
    /// </summary>
    private const string Monsters = """
        [{"ID":1,"TYPE":1,"ELEMENTAL_TYPE":3,"RESISTANCE":0.1,"REINFORCE":1.5,"HP":"12345678901.5","ATK":40,"ARMOR_RATE":0.2,
          "ARMOR_PIERCE":0.05,"UNIT_SIZE":1.2,"FX_SIZE":0.8,"ANI_ACCEL":1.1,"STATUS_ID":2,"SHAPE_ID":"monster_wolf","AGGRESSIVE":1},
         {"ID":2,"TYPE":1,"HP":"","AGGRESSIVE":1},
         {"ID":3,"TYPE":1,"AGGRESSIVE":1},
         {"ID":4,"TYPE":1,"HP":"lots"},
         {"ID":5,"TYPE":2,"HP":900,"AGGRESSIVE":2},
         {"ID":6,"TYPE":1,"HP":"1e3","AGGRESSIVE":"1"}]
        """;

    [Fact]
    public void A_monster_without_a_number_for_its_hp_is_dropped_and_the_others_load()
    {
        using var scope = new DesignDataScope();
        scope.WriteEmptyFiles();
        scope.WriteFile("Unit", ("Monster", Monsters),
            ("Status", """[{"ID":2,"ATTACK_COOL_TIME":1.5,"ATTACK_RANGE":"4","ATTACK_SPEED":0.9,"MOVE_SPEED":1.25}]"""));
        Assert.True(scope.LoadAll());
        var mgr = scope.Manager;

        // The keys are sorted because a dictionary promises no order.
        Assert.Equal(new[] { 1, 5, 6 }, mgr.GetTableData(GT_DataTable.UnitMonster)!.GetTable().Keys.Order());

        var wolf = mgr.GetData<G_UnitMonsterDataClass>(GT_DataTable.UnitMonster, 1)!;
        Assert.Equal((GT_MonsterType.Normal, GT_Element.Nature, 12345678901.5, 40, 2, "monster_wolf", true),
            (wolf.a_eType, wolf.a_ElementalType, wolf.a_fHp, wolf.a_iAtk, wolf.a_iStatusID, wolf.a_strShapeID, wolf.a_bAggressive));
        Assert.Equal((0.1f, 1.5f, 0.2f, 0.05f, 1.2f, 0.8f, 1.1f),
            (wolf.a_fResistance, wolf.a_fReinforce, wolf.a_fArmorRate, wolf.a_fArmorPierce, wolf.a_fUnitSize, wolf.a_fFxSize, wolf.a_fAniAccel));

        var boss = mgr.GetData<G_UnitMonsterDataClass>(GT_DataTable.UnitMonster, 5)!;
        Assert.Equal(GT_MonsterType.Boss, boss.a_eType);
        // AGGRESSIVE 2 reads as false, whereas 1 and the string "1" read as true.
        Assert.False(boss.a_bAggressive);
        Assert.True(mgr.GetData<G_UnitMonsterDataClass>(GT_DataTable.UnitMonster, 6)!.a_bAggressive);
        Assert.Equal(1000.0, mgr.GetData<G_UnitMonsterDataClass>(GT_DataTable.UnitMonster, 6)!.a_fHp);

        // Follows the wolf's STATUS_ID 2 to its row, whose ATTACK_RANGE is the string "4".
        var status = mgr.GetData<G_UnitStatusDataClass>(GT_DataTable.UnitStatus, wolf.a_iStatusID)!;
        Assert.Equal((1.5f, 4f, 0.9f, 1.25f), (status.a_fAttackCoolTime, status.a_fAttackRange, status.a_fAttackSpeed, status.a_fMoveSpeed));
    }
}
