namespace Game.Tests.battle;

/// <summary>Rows, monsters and skill objects for the skill tests, on the normal-stage fixture.</summary>
internal static class SkillKit
{
    public static readonly BigInteger Huge = int.MaxValue;

    /// <summary>A row read from JSON; rows of indexed tables enter their index, so the game must own its design data.</summary>
    public static T Row<T>(string json) where T : G_GlobalDataClass, new()
    {
        Assert.False(G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.Skill)?.a_bShared == true,
            "the test makes design rows: give it its own design data (bOwnDesignData)");
        var row = new T();
        row.Load(JsonNode.Parse(json));
        return row;
    }

    /// <summary>Puts a row into a design table, as if the data had it.</summary>
    public static T Insert<T>(GT_DataTable eTable, string json) where T : G_GlobalDataClass, new()
    {
        var row = Row<T>(json);
        Assert.False(G_GlobalDataMGR.a_instance.GetTableData(eTable)!.a_bShared, "the test changes design rows: give it its own (bOwnDesignData)");
        Assert.True(G_GlobalDataMGR.a_instance.GetTable<G_GlobalDataTable>(eTable, out var rows));
        rows![row.a_iID] = row;
        return row;
    }

    public static G_SkillDataClass Skill(int iID) => G_GlobalDataMGR.a_instance.GetData<G_SkillDataClass>(GT_DataTable.Skill, iID)!;

    public static G_SkillShapeDataCalss Shape(int iID) => G_GlobalDataMGR.a_instance.GetData<G_SkillShapeDataCalss>(GT_DataTable.SkillShape, iID)!;

    public static G_SkillCardDataClass Card(int iID) => G_GlobalDataMGR.a_instance.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, iID)!;

    /// <summary>A quiet field: no spawns, the hero standing still (its AI off).</summary>
    /// <param name="bOwnDesignData">The skill tests make and put in rows of their own (<see cref="Row"/>, <see cref="Insert"/>).</param>
    public static NormalStageFixture QuietField(int iSeed = 7, bool bHeroAI = false, bool bOwnDesignData = true)
    {
        var f = new NormalStageFixture(iSeed, bOwnDesignData: bOwnDesignData);
        f.Normal.m_fSpawnTimer = -100000;
        foreach (var unit in f.Battle.Field.a_vEnemyList.ToArray())
            if (unit is G_MonsterUnit m) { m.m_bAlive = false; m.gameObject.SetActive(false); }
        f.Battle.Field.a_vEnemyList.Clear();
        f.Hero.m_bAIUpdate = bHeroAI;
        f.Hero.m_vTarget = null;
        return f;
    }

    public static G_MonsterUnit Spawn(NormalStageFixture f, int iMonsterID, Vector3 vPos)
    {
        var row = G_GlobalDataMGR.a_instance.GetData<G_UnitMonsterDataClass>(GT_DataTable.UnitMonster, iMonsterID)!;
        var m = f.Normal.SpawnMonster(row, vPos, null, 0)!.GetComponent<G_MonsterUnit>()!;
        m.m_iHP = m.m_iInitHp = Huge;
        m.m_bAIUpdate = false;
        return m;
    }

    /// <summary>A started skill object of the given rows at the hero (the field manager's way, without its table look-up).</summary>
    public static G_SkillBase Start(NormalStageFixture f, G_SkillDataClass vSkill, G_SkillShapeDataCalss vShape, G_SkillLevelDataClass vLevel, G_SkillCardDataClass? vCard = null)
    {
        var go = new GameObject("TestSkill");
        go.transform.position = f.Hero.transform.position;
        var skill = go.AddComponent<G_SkillBase>();
        f.Battle.Field.a_vSkillList.Add(skill);
        skill.ClearSkill();
        skill.ResetSkill(f.Hero, vSkill, vShape, vLevel, s => f.Battle.Field.a_vSkillList.Remove(s), vCard);
        return skill;
    }

    /// <summary>An unstarted skill object holding rows, for direct hit calls.</summary>
    public static G_SkillBase Holder(G_SkillDataClass vSkill, G_SkillLevelDataClass vLevel, G_SkillShapeDataCalss? vShape = null, G_SkillCardDataClass? vCard = null)
    {
        var skill = new GameObject("HeldSkill").AddComponent<G_SkillBase>();
        skill.m_vSkillData = vSkill;
        skill.m_vLevelData = vLevel;
        skill.m_vSkillShapeData = vShape;
        skill.m_vCardData = vCard;
        return skill;
    }

    public static G_SkillLevelDataClass Level(int iSkillID, int iSkillType, string strExtra = "") =>
        Row<G_SkillLevelDataClass>("{\"ID\": " + iSkillID + ", \"SKILL_ID\": " + iSkillID + ", \"SKILL_TYPE\": " + iSkillType +
                                   ", \"MAX_LEVEL\": 100, \"INIT_DMG\": 1, \"INC_DMG\": 0.5" + strExtra + "}");

    public static G_UIGameSceneCtrl Scene(NormalStageFixture f) => f.Battle.Scene;
}
