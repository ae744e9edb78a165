/*
 * Checks that each narrow update of the stat aggregate re-derives just the final stats its source
 * feeds, and who reports battle power. The first tests run UpdateAllStatus for a baseline, change
 * source values, call one update and let Changed name the final stats that moved. A changed source
 * whose stat is not named was left unread. The last two tests look at the UI side: the recorded
 * power change and the text on the account bar. Player data, scene controller and field manager
 * are reached through shared instances, so values set there carry over between steps.
 */
namespace Game.Tests.Stats;

public sealed class SourceUpdateTests
{
    private static StatSourceFixture Hero()
    {
        var fx = new StatSourceFixture();
        fx.Char.m_iLevel = 100;
        fx.Mgr.a_vUserAccountData.m_iAccountLevel = 1;
        fx.Mgr.a_vUserGameStatusData.m_iStageContentsID = 101001;
        // Gives the shared game manager an account bar, so that an update has somewhere to show
        // battle power.
        G_GameMGR.a_instance.m_vGameSceneCtrl = new G_UIGameSceneCtrl { m_vAccountSystemUI = new G_UIAccountSystemCtrl() };
        return fx;
    }

    /// <summary>The final stats these tests watch, by name.</summary>
    private static Dictionary<string, string> Finals(G_CharacterStatus s) => new()
    {
        ["Power"] = s.a_iPower.ToString(),
        ["MaxHP"] = s.a_iMaxHP.ToString(),
        ["HPRegen"] = s.a_iHpRegen.ToString(),
        ["Defense"] = s.a_fDefense.ToString("R"),
        ["DefensePenetration"] = s.a_fDefensePenetration.ToString("R"),
        ["NormalAttackPower"] = s.a_fNormalAttackPower.ToString("R"),
        ["SkillPower"] = s.a_fSkillPower.ToString("R"),
        ["GainGold"] = s.a_fGainGold.ToString("R"),
        ["AttackSpeed"] = s.a_fAttackSpeed.ToString("R"),
        ["FireResistance"] = s.a_fFireResistance.ToString("R"),
    };

    /// <summary>
    /// Takes the finals before the poke and again after the update. A poke writes only source
    /// values, so a final stat moves only if the update re-derives it. Names come out in the order
    /// of Finals, which the expected strings rely on, and a stat missing from Finals can't show up
    /// here.
    /// </summary>
    private static string Changed(G_CharacterStatus s, Action<G_CharacterStatus> vPoke, Action<G_CharacterStatus> vUpdate)
    {
        var before = Finals(s);
        vPoke(s);
        vUpdate(s);
        var after = Finals(s);
        return string.Join(",", before.Keys.Where(k => before[k] != after[k]));
    }

    [Fact]
    public void Each_update_re_derives_only_the_stats_its_source_feeds()
    {
        using var fx = Hero();
        var s = new G_CharacterStatus();
        // Without this first full pass, the narrow update would be compared with stats never
        // derived, and the result would say little about its own source.
        s.UpdateAllStatus();

        // The account level feeds gold, HP and regeneration.
        fx.Mgr.a_vUserAccountData.m_iAccountLevel = 50;
        Assert.Equal("MaxHP,HPRegen,GainGold", Changed(s, _ => { }, x => x.UpdateAccountStatus()));

        // A training stat feeds its own stat only; the others' source values set here stay unread.
        fx.Char.m_dicTrainingStatLevelinfo[(int)GT_TrainingStatType.Neckless_Power] = 500;
        Assert.Equal("Power", Changed(s, x => x.m_vAbility.m_fDefense = 0.5f, x => x.UpdateTrainingRoomStatStatus(GT_TrainingStatType.Neckless_Power)));

        // The growth level feeds power, HP, regeneration, defense and penetration.
        fx.Char.m_iLevel = 200;
        // The account level and the ability defense of 0.5 from the steps above are still set, so
        // this update picks up the defense too; the steps depend on their order.
        Assert.Equal("Power,MaxHP,HPRegen,Defense,DefensePenetration", Changed(s, _ => { }, x => x.UpdateGrowthStatus(0)));
    }

    [Fact]
    public void A_relic_of_normal_attack_power_re_derives_normal_attack_power_and_the_element_values_only()
    {
        using var fx = Hero();
        var s = new G_CharacterStatus();
        s.UpdateAllStatus();
        // Three sources change but only two may show: fire resistance stands for the element
        // values, while the ability power has to stay unread, so Power is missing from the result.
        s.m_vSkillBuff.m_fFireResistance = 0.5f;
        s.m_vAbility.m_fNormalAttackPower = 1f;
        s.m_vAbility.m_fPower = 1f;
        var relic = RelicOf(GT_RelicStatType.NormalAttackPower);
        var changed = Changed(s, _ => { }, x => x.UpdateRelicStatus(relic));
        Assert.Equal("NormalAttackPower,FireResistance", changed);
    }

    /// <summary>
    /// Loads the row from JSON with all amounts at zero, so the relic adds nothing itself and only
    /// its equip stat type steers the update.
    /// </summary>
    private static G_CharacterRelicData RelicOf(GT_RelicStatType eType)
    {
        var row = new G_CharacterRelicData();
        row.Load(System.Text.Json.Nodes.JsonNode.Parse($$"""{"ID":1,"GROUP":0,"EQUIP_STAT_TYPE":{{(int)eType}},"EQUIP_STAT_INIT":"0","EQUIP_STAT_INCRECE_VALUE":"0","HOLDING_STAT_INIT":"0","HOLDING_STAT_INCRECE_VALUE":"0"}"""));
        return row;
    }

    [Fact]
    public void A_talent_refresh_re_derives_by_the_rows_stat_type()
    {
        using var fx = new StatSourceFixture(("Character", "Talent", StatSourceFixture.Rows(
            new { ID = 5, TYPE = 1, STAT_TYPE = (int)GT_TalentStatType.GrowthDefense, STAT_VALUE = 0.5, MAX_LEVEL = 10, COST_AMOUNT = "1" })));
        fx.Mgr.a_vUserGameStatusData.m_iStageContentsID = 101001;
        var s = new G_CharacterStatus();
        s.UpdateAllStatus();
        // The level is set after the full pass, so the talent update is the first to see it. The
        // row's type leads to defense, and the poked ability power stays unread.
        fx.Char.m_dicTalentStatLevelInfo[5] = 2;
        Assert.Equal("Defense", Changed(s, x => x.m_vAbility.m_fPower = 1f, x => x.UpdateTalentStatStatus(5)));
    }

    [Fact]
    public void A_stat_row_never_reports_even_when_it_raises_power()
    {
        using var fx = new StatSourceFixture(("Character", "Stat", StatSourceFixture.Rows(
            new { ID = 1, TYPE = (int)GT_StatType.Power_Gold, TYPE_2 = (int)GT_StatCalcType.Power, STAT_INCREASE_VALUE = 0, MAX_LEVEL = 1000, COST_AMOUNT = "1" })));
        fx.Mgr.a_vUserGameStatusData.m_iStageContentsID = 101001;
        G_GameMGR.a_instance.m_vGameSceneCtrl = new G_UIGameSceneCtrl { m_vAccountSystemUI = new G_UIAccountSystemCtrl() };
        var s = new G_CharacterStatus();
        s.UpdateAllStatus();
        var row = G_GlobalDataMGR.a_instance.GetData<G_CharacterStatData>(GT_DataTable.CharacterStat, 1)!;
        Assert.Equal("Power", Changed(s, _ => { }, x => x.UpdateStatStatus(row, 250)));
        // A scene controller is present, so null means that no change was reported, not that there
        // was nowhere to record it.
        Assert.Null(G_GameMGR.a_instance.m_vGameSceneCtrl.a_vLastBattlePowerChange);
    }

    [Fact]
    public void Only_the_heros_aggregate_shows_its_battle_power_on_the_account_bar()
    {
        using var fx = Hero();
        var bar = G_GameMGR.a_instance.m_vGameSceneCtrl!.m_vAccountSystemUI!;
        var heroObject = new Engine.GameObject("hero");
        var heroUnit = heroObject.AddComponent<Game.Battle.G_CharacterUnit>();
        var hero = new G_CharacterStatus();
        // Ties the aggregate to its unit. Together with the field manager's m_vCharUnit set below,
        // this marks it as the hero's.
        hero.ResetStatus(heroUnit);
        Game.Battle.G_GameFieldMGR.a_instance.m_vCharUnit = heroUnit;
        try
        {
            hero.UpdateAllStatus();
            string shown = bar.a_strBattlePower;
            Assert.NotEqual("", shown);

            // An arena opponent, and an ally with a unit of its own, compute a higher power and say nothing.
            fx.Mgr.a_vUserAccountData.m_iAccountLevel = 50;
            var opponent = new G_CharacterStatus { a_bArenaBot = true };
            opponent.UpdateAllStatus();
            opponent.UpdateAbilityStatus();
            var ally = new G_CharacterStatus();
            ally.ResetStatus(new Engine.GameObject("ally").AddComponent<Game.Battle.G_CharacterUnit>());
            ally.UpdateAllStatus();
            ally.UpdateAbilityStatus();
            // Makes sure the powers really differ; with equal ones, an unchanged bar would prove
            // nothing.
            Assert.NotEqual(hero.GetBattlePower(), ally.GetBattlePower());
            Assert.Equal(shown, bar.a_strBattlePower);

            // The hero now picks up account level 50, and the changed text shows that the bar
            // still follows its aggregate.
            hero.UpdateAllStatus();
            Assert.NotEqual(shown, bar.a_strBattlePower);
        }
        finally
        {
            // The field manager is shared across tests, so the unit must not stay behind, even
            // after a failed assertion.
            Game.Battle.G_GameFieldMGR.a_instance.m_vCharUnit = null;
        }
    }
}
