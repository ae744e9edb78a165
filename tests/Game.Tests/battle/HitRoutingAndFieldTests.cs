/*
 * Tests where a hit goes in each mode, how the battle field changes scenes and pools objects, and
 * what a kill pays. Most tests build a normal stage fixture and then either start a mode properly
 * or just overwrite the mode and sub type on the shared game manager. Those that overwrite it set
 * NormalStage again at their end, because hits and rewards read these values at the moment of the
 * call. Work that runs over frames is awaited with RunUntil before its result is checked.
 */
namespace Game.Tests.battle;

public sealed class HitRoutingTests
{
    /// <summary>
    /// Places one monster with a known HP of 1000 in front of the origin, so that a hit of 100 is a
    /// tenth of its life. It spawns through the normal stage controller even if another mode is
    /// active.
    /// </summary>
    private static G_MonsterUnit Spawn(NormalStageFixture f)
    {
        // Pushes the timer far back so that the stage adds no monsters of its own while a test
        // counts or hits.
        f.Normal.m_fSpawnTimer = -1000;
        var row = G_GlobalDataMGR.a_instance.GetData<G_UnitMonsterDataClass>(GT_DataTable.UnitMonster, 1)!;
        var unit = f.Normal.SpawnMonster(row, new Vector3(0, 0, 3), null, 0)!.GetComponent<G_MonsterUnit>()!;
        unit.m_iHP = unit.m_iInitHp = 1000;
        return unit;
    }

    [Fact]
    public void AHitTakesHpOnTheStageOnlyCountsInTheDragonNestAndDoesNothingInTheArena()
    {
        using var f = new NormalStageFixture();
        var monster = Spawn(f);
        var app = G_GameMGR.a_instance;
        monster.Hit(100, true, true, 0);
        Assert.Equal(900, (int)monster.m_iHP);
        // The monster stays the same while the mode changes under it, which shows that the mode is
        // looked up at each hit and not stored at spawn.
        app.m_eGameMode = GT_GameMode.Challenge;
        app.m_iSubType = (int)GT_ChallengeType.DragonNest;
        monster.Hit(100, true, true, 0);
        Assert.Equal(900, (int)monster.m_iHP);
        // In the dragon nest the 100 goes to the challenge total, and the monster keeps its 900
        // HP.
        Assert.Equal(100, (int)f.Battle.Field.a_vFieldChallengeCtrl!.m_iTotalDamage);
        app.m_eGameMode = GT_GameMode.Arena;
        monster.Hit(100, true, true, 0);
        Assert.Equal(900, (int)monster.m_iHP);
        // The arena hit reaches neither place: both numbers stand where the dragon nest hit left
        // them.
        Assert.Equal(100, (int)f.Battle.Field.a_vFieldChallengeCtrl.m_iTotalDamage);
        app.m_eGameMode = GT_GameMode.NormalStage;
        app.m_iSubType = 0;
    }

    [Fact]
    public void AWaveMonstersFirstHitShowsItsHpBar()
    {
        using var f = new NormalStageFixture();
        var monster = Spawn(f);
        monster.Hit(250, true, true, 0);
        // The bar is found by its target, and exactly one may belong to the monster. A hit of 250
        // on 1000 HP leaves 0.75.
        var bar = Assert.Single(f.Battle.Scene.a_vActiveHpBars, b => b.a_vTarget == monster.gameObject);
        Assert.Equal(0.75f, bar.a_fPercent, 3);
    }

    /// <summary>
    /// A hit of 630,000 on 1,000,000 leaves 37%, which most displays show. The mimic display shows
    /// the progress made instead, 63%.
    /// </summary>
    [Theory]
    [InlineData(GT_GameMode.Tower, 0, 1, "37%")]
    [InlineData(GT_GameMode.BossRaid, (int)GT_WorldBossType.NormalBoss, 1, "37%")]
    [InlineData(GT_GameMode.Dungeon, (int)GT_DungeonType.Temple, 1, "37%")]
    [InlineData(GT_GameMode.Dungeon, (int)GT_DungeonType.Mimic, 1, "63%")]
    [InlineData(GT_GameMode.Challenge, (int)GT_ChallengeType.BountyHunt, 0, "37%")]
    public void ABossHitMovesTheBossDisplayOfItsMode(GT_GameMode eMode, int iSubType, int iLevel, string strShown)
    {
        using var f = new NormalStageFixture();
        ModeFixture.Start(f, eMode, iSubType, iLevel);
        ModeFixture.Harden(f);
        var boss = Spawn(f);
        // An ordinary monster is turned into a boss after the spawn, since the display is chosen
        // by type and mode and not by the monster's row.
        boss.m_eMonsterType = GT_MonsterType.Boss;
        boss.m_iHP = boss.m_iInitHp = 1_000_000;
        boss.Hit(630_000, true, true, 0);
        Assert.Equal(370_000, (int)boss.m_iHP);
        var scene = f.Battle.Scene;
        // Picks the display by mode and sub type. The second Dungeon arm takes every sub type but
        // Temple, and the last arm takes every remaining mode, so a new row in the theory needs an
        // arm of its own or it reads the wrong label.
        string? shown = (eMode, iSubType) switch
        {
            (GT_GameMode.Tower, _) => scene.m_vTowerModeUI!.a_iBossHp + "%",
            (GT_GameMode.BossRaid, _) => scene.m_vWorldBossModeUI!.m_vNormalBossGroup.m_vBossHpLabel!.text,
            (GT_GameMode.Dungeon, (int)GT_DungeonType.Temple) => scene.m_vDungeonModeUI!.m_vTempleUI!.m_vBossHpLabel!.text,
            (GT_GameMode.Dungeon, _) => scene.m_vDungeonModeUI!.m_vMimicUI!.m_vProgressLabel!.text,
            _ => scene.m_vChallengeModeUI!.m_vBountyHuntGroup!.m_vBossHpLabel!.text,
        };
        Assert.Equal(strShown, shown);
    }

    /// <summary>
    /// The share grows with the raid level: 3 to 5% at levels 0 and 4, 6 to 8% at 30, and 10 to 15%
    /// at 120. At level 0 a hero with 1,000,000 HP loses 30,000 to 50,000.
    /// </summary>
    [Theory]
    [InlineData(0, 0.03, 0.05)]
    [InlineData(4, 0.03, 0.05)]
    [InlineData(30, 0.06, 0.08)]
    [InlineData(120, 0.10, 0.15)]
    public void ARaidMonstersHitTakesAShareOfTheHerosMaximumHp(int level, double low, double high)
    {
        using var f = new NormalStageFixture();
        var monster = Spawn(f);
        var app = G_GameMGR.a_instance;
        app.m_eGameMode = GT_GameMode.BossRaid;
        app.m_iSubType = (int)GT_WorldBossType.WorldBoss;
        f.Battle.Field.a_vFieldWorldBossCtrl!.m_iWorldBossStageLevel = level;
        var hero = f.Hero;
        hero.m_iHP = hero.m_iInitHp = 1_000_000;
        // The share varies inside its range, so one hit would prove little; twenty are taken.
        for (int i = 0; i < 20; i++)
        {
            // Refilled before each hit, so the share is measured from full HP and the hero cannot
            // die during the loop.
            hero.m_iHP = 1_000_000;
            var before = hero.m_iHP;
            // The damage passed is 1, yet the loss is tens of thousands: the amount comes from the
            // raid level and the maximum HP.
            hero.Hit(1, 0, GT_Element.Fire, monster);
            double share = (double)(before - hero.m_iHP) / 1_000_000;
            // The margin equals one point of HP in a million and absorbs rounding at the edges.
            Assert.InRange(share, low - 1e-6, high + 1e-6);
        }
        app.m_eGameMode = GT_GameMode.NormalStage;
        app.m_iSubType = 0;
    }

    /// <summary>
    /// Letters stand for steps of a thousand and the decimals are dropped: "1.99A" is 1 * 1000 and
    /// "2.50B" is 2 * 1,000,000. The Korean units add up: 12 * 10^8 + 3400 * 10^4 = 1,234,000,000.
    /// Text that is empty, malformed or carries an unknown suffix gives 0 instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("3000", "3000")]
    [InlineData("1.99A", "1000")]
    [InlineData("2.50B", "2000000")]
    [InlineData("12억 3400만", "1234000000")]
    [InlineData("5조", "5000000000000")]
    [InlineData("1.00QQQ", "0")]
    [InlineData("", "0")]
    [InlineData(".", "0")]
    [InlineData("99999999999999999999999999999999999999A.0", "0")]
    public void AGuildMembersBattlePowerIsReadFromTheProfileText(string text, string expected)
    {
        Assert.Equal(BigInteger.Parse(expected), G_CharacterUnit.ParseBattlePower(text));
    }

    [Fact]
    public void AProfileTextPastItsLengthGivesNoBattlePower()
    {
        // Sixty-five digits would be a valid number, so the zero comes from the length and not
        // from a bad character.
        Assert.Equal(BigInteger.Zero, G_CharacterUnit.ParseBattlePower(new string('9', 65)));
        // A shorter text of 41 digits and a unit is refused too, so the digits in front of a unit
        // are limited as well.
        Assert.Equal(BigInteger.Zero, G_CharacterUnit.ParseBattlePower("1" + new string('0', 40) + "만"));
    }
}

/// <summary>
/// Covers the field itself: pool sizes, the change from one field scene to another, the skill list
/// and the popup stacks. Scene changes run as coroutines, so each test starts one and runs the
/// battle until its flag or callback reports the end.
/// </summary>
public sealed class BattleFieldSceneTests
{
    [Fact]
    public void InitMakesTenMonstersAndThreeSummonsAndTheMonsterPoolGrowsToTheMostInUse()
    {
        using var f = new NormalStageFixture();
        var pools = G_GameMGR.a_instance.m_vObjectPools;
        Assert.Equal(10, pools[GT_PoolType.Monster].Count);
        Assert.Equal(3, pools[GT_PoolType.SummonUnit].Count);
        f.Normal.m_fSpawnTimer = -1000;
        var row = G_GlobalDataMGR.a_instance.GetData<G_UnitMonsterDataClass>(GT_DataTable.UnitMonster, 1)!;
        // Twelve monsters are in use at once against ten prepared, so the pool has to create two
        // more.
        for (int i = 0; i < 12; i++) f.Normal.SpawnMonster(row, new Vector3(i, 0, 5), null, 0);
        Assert.Equal(12, f.Battle.Field.a_vEnemyList.Count);
        f.Normal.ClearAllMonster();
        Assert.Empty(f.Battle.Field.a_vEnemyList);
        // Cleared monsters may return to the pool over later frames, hence the wait. The count
        // then equals the largest number in use, 12, and does not shrink back to 10.
        Assert.True(f.Battle.RunUntil(() => pools[GT_PoolType.Monster].Count == 12, 5));
    }

    [Fact]
    public void AModeStartOnTheLoadedFieldFadesResetsAndHandsTheSameFieldOverWithoutALoad()
    {
        using var f = new NormalStageFixture();
        var field = f.Battle.Field;
        var points = field.a_vFieldCtrl;
        Assert.NotNull(points);
        // Slowed game time separates the two clocks, so the wait measured below tells whether it
        // follows real time.
        Time.timeScale = 0.4f;
        float start = Time.realtimeSinceStartup;
        G_GameMGR.a_instance.StartGameMode(GT_GameMode.NormalStage, 1, 1, 1);
        // The flag drops within the start call itself, so the wait that follows cannot be
        // satisfied by the earlier field.
        Assert.False(field.a_bFieldSettingComplete);
        f.Battle.Host.Step(0.02);
        var camera = f.Battle.Scene.m_vMainCamera!;
        Assert.True(f.Battle.RunUntil(() => field.a_bFieldSettingComplete, 3));
        float waited = Time.realtimeSinceStartup - start;
        Time.timeScale = 1f;
        // The 0.35 s wait is real time: at 0.4 scale it would be 0.875 s of frames otherwise.
        Assert.InRange(waited, 0.34f, 0.45f);
        // The screen is still mostly covered at the moment the field is ready, which hides the
        // reset from the player.
        Assert.True(camera.fadeAlpha > 0.5f);
        // The same object before and after shows that the field was handed over and not loaded
        // again.
        Assert.Same(points, field.a_vFieldCtrl);
        Assert.Equal("field_forest", field.a_strLastAddtiveFieldScene);
        // The reset must not leave the old hero next to the new one.
        Assert.Single(f.Battle.Field.a_vAllianceList);
    }

    [Fact]
    public void ASkillObjectIsListedUntilItEndsAndAMissingRowGivesNone()
    {
        using var f = new NormalStageFixture();
        var field = f.Battle.Field;
        var table = G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.Skill)!.GetTable();
        // Takes the first skill whose shape row exists, so that a missing shape cannot be the
        // reason for getting no skill object.
        var row = table.Values.OfType<G_SkillDataClass>().First(s => G_GlobalDataMGR.a_instance.GetData<G_SkillShapeDataCalss>(GT_DataTable.SkillShape, s.a_iShapeID) is not null);
        var skill = field.CreateSkill(f.Hero, row, null, null);
        Assert.NotNull(skill);
        Assert.Contains(skill, field.a_vSkillList);
        skill!.OnSkillEnd();
        Assert.DoesNotContain(skill, field.a_vSkillList);
        Assert.Null(field.CreateSkill(f.Hero, null, null, null));
    }

    [Fact]
    public void AModeStartEmptiesBothPopupStacks()
    {
        using var f = new NormalStageFixture();
        var screen = new GameObject("screen").AddComponent<Game.UI.G_UIBase>();
        screen.InitPopup(() => { });
        G_GameMGR.a_instance.StartGameMode(GT_GameMode.NormalStage, 1, 1, 1);
        // Both lists are static and outlive a single screen, so the mode start has to empty them
        // itself.
        Assert.Empty(Game.UI.G_UIBase.m_vPopupList);
        Assert.Empty(Game.UI.G_UIBase.m_vPopupInvokeList);
    }

    [Fact]
    public void AFieldChangeAskedDuringALoadLoadsAfterIt()
    {
        using var f = new NormalStageFixture();
        var field = f.Battle.Field;
        var order = new List<string>();
        field.StartCoroutine(field.ChangeFieldAsnyc("field_desert", () => order.Add("desert " + field.a_strLastAddtiveFieldScene)));
        // The second request is sent only after the first load is under way; sent earlier, it
        // would not test the overlap.
        Assert.True(f.Battle.RunUntil(() => field.a_bLoadFieldState, 1));
        field.StartCoroutine(field.ChangeFieldAsnyc("field_swamp", () => order.Add("swamp " + field.a_strLastAddtiveFieldScene)));
        Assert.True(f.Battle.RunUntil(() => order.Count == 2, 3));
        // Each callback notes the field that is current when it runs. Had the second request
        // overtaken the first, the names or their order would differ.
        Assert.Equal(new[] { "desert field_desert", "swamp field_swamp" }, order);
        // The first field is unloaded again, so two field scenes do not remain side by side.
        Assert.Null(SceneManager.GetSceneByName("field_desert"));
        Assert.NotNull(SceneManager.GetSceneByName("field_swamp"));
    }

    [Fact]
    public void AnUnregisteredFieldCompletesTheChangeInsteadOfHanging()
    {
        using var f = new NormalStageFixture();
        var field = f.Battle.Field;
        bool done = false;
        // The name matches no registered field, so there is nothing to load. The callback still
        // has to run, or a mode start waiting for it would never finish.
        field.StartCoroutine(field.ChangeFieldAsnyc("../../etc/passwd", () => done = true));
        Assert.True(f.Battle.RunUntil(() => done, 2));
        Assert.False(field.a_bLoadFieldState);
        Assert.True(field.a_bFieldSettingComplete);
        // The change completes without a field, so code that runs after it has to allow for null
        // here.
        Assert.Null(field.a_vFieldCtrl);
    }
}

/// <summary>
/// Checks the list that ProcessReward returns against what reaches the wallet and the stored row.
/// The amounts depend on the mode, the hot time argument and the demon world flag, which the tests
/// set just before the call.
/// </summary>
public sealed class ProcessRewardTests
{
    /// <summary>
    /// Adds up the entries of one currency and gives zero if there are none. The entry kind is
    /// tested too, because m_iValue is only a currency number for entries of the currency kind.
    /// </summary>
    private static BigInteger Amount(List<G_SimpleRewardInfo> list, GT_CurrencyType type) =>
        list.Where(r => r.m_iType == G_SimpleRewardInfo.m_iTypeCurrency && r.m_iValue == (int)type).Aggregate(BigInteger.Zero, (a, r) => a + r.m_iCount);

    [Fact]
    public void HotTimeDoublesExpAndGoldOnTheStageOnly()
    {
        using var f = new NormalStageFixture();
        int kill = f.Normal.a_vCurrentContentsData!.a_iNormalReward;
        var plain = f.Normal.ProcessReward(kill, false, false);
        var hot = f.Normal.ProcessReward(kill, false, true);
        Assert.True(Amount(plain, GT_CurrencyType.Gold) > 0);
        // The tolerance of 1 allows for rounding: 10.6 cut to 10 and doubled is 20, while 21.2 is
        // cut to 21.
        Assert.Equal(Amount(plain, GT_CurrencyType.Gold) * 2, Amount(hot, GT_CurrencyType.Gold), new BigIntegerTolerance(1));
        Assert.Equal(Amount(plain, GT_CurrencyType.Exp) * 2, Amount(hot, GT_CurrencyType.Exp), new BigIntegerTolerance(1));
        G_GameMGR.a_instance.m_eGameMode = GT_GameMode.Dungeon;
        var dungeonHot = f.Normal.ProcessReward(kill, false, true);
        // In a dungeon the hot time argument changes nothing for exp, so the amount matches the
        // plain stage reward and not its double.
        Assert.Equal(Amount(plain, GT_CurrencyType.Exp), Amount(dungeonHot, GT_CurrencyType.Exp), new BigIntegerTolerance(1));
        G_GameMGR.a_instance.m_eGameMode = GT_GameMode.NormalStage;
    }

    [Fact]
    public void GoldInAChallengeOtherThanTheGoldDungeonIsListedWithNothingGranted()
    {
        using var f = new NormalStageFixture();
        var app = G_GameMGR.a_instance;
        app.m_eGameMode = GT_GameMode.Challenge;
        app.m_iSubType = (int)GT_ChallengeType.DragonNest;
        var before = f.Gold;
        var list = f.Normal.ProcessReward(f.Normal.a_vCurrentContentsData!.a_iNormalReward, false, false);
        // The entry has to be present even though its count is zero, so a list without gold would
        // fail here.
        var gold = Assert.Single(list, r => r.m_iValue == (int)GT_CurrencyType.Gold && r.m_iType == G_SimpleRewardInfo.m_iTypeCurrency);
        Assert.Equal(BigInteger.Zero, gold.m_iCount);
        Assert.Equal(before, f.Gold);
        app.m_eGameMode = GT_GameMode.NormalStage;
        app.m_iSubType = 0;
    }

    [Fact]
    public void AKillsRewardStoresTheWalletOnceHoldingEveryCurrencyItPaid()
    {
        using var f = new NormalStageFixture();
        var stored = new List<string>();
        void OnStored(string key) => stored.Add(key);
        var backend = Game.Net.Service.G_BackendMGR.a_instance;
        // Cleared first, so that finding it set later proves that this reward marked the wallet
        // for saving.
        backend.FLAG_UPDATE_USER_CURRENCY_DB = false;
        G_UserDataMGR.RowStored += OnStored;
        List<G_SimpleRewardInfo> list;
        try
        {
            list = f.Normal.ProcessReward(f.Normal.a_vCurrentContentsData!.a_iNormalReward, false, false);
        }
        finally
        {
            // RowStored is a static event; a handler left on it would keep receiving the rows of
            // later tests.
            G_UserDataMGR.RowStored -= OnStored;
        }
        // The reward pays several currencies but may store the wallet row once; other rows may be
        // stored besides it.
        Assert.Single(stored, k => k == G_Constant.m_strSAVE_KEY_UserCurrencyData);
        Assert.True(backend.FLAG_UPDATE_USER_CURRENCY_DB);
        // The stored row is the wallet after the whole reward, not after its first currency.
        var back = G_PlayerRowSerializer.Deserialize<G_UserCurrencyData>(Convert.FromBase64String(Engine.Prefs.GetString(G_Constant.m_strSAVE_KEY_UserCurrencyData)))!;
        Assert.True(Amount(list, GT_CurrencyType.Gold) > 0);
        Assert.True(Amount(list, GT_CurrencyType.WOG) > 0);
        // Comparing two currencies with the live wallet would reveal a row written after the first
        // payment and before the second.
        Assert.Equal(f.Users.a_vUserCurrencyData.m_strGoldAmount, back.m_strGoldAmount);
        Assert.Equal(f.Users.a_vUserCurrencyData.m_strWOGAmount, back.m_strWOGAmount);
    }

    /// <summary>
    /// The same reward row pays 2 stones and 900,000,000 exp in the normal world, and 4 stones and
    /// 909,044,999 exp in the demon world at the given last stage.
    /// </summary>
    [Theory]
    [InlineData(false, 101001, "2", "900000000")]
    [InlineData(true, 1000201, "4", "909044999")]
    public void TheShippedDemonClearRewardScalesItsStoneAndExpByTheDemonLevel(bool bDemon, int iLastStage, string strStone, string strExp)
    {
        using var f = new NormalStageFixture();
        f.Users.a_vUserLocalData.m_iLastStageContentsID = iLastStage;
        f.Battle.Field.m_bDemonWorld = bDemon;
        // The hero's exp bonus is set to zero so that the exact amounts depend on the reward row
        // and the stage alone.
        f.Hero.m_vStatus!.m_fGainExp = 0;
        var list = f.Normal.ProcessReward(1100000, false, false);
        Assert.Equal(BigInteger.Parse(strStone), Amount(list, GT_CurrencyType.DemonWorldStone));
        Assert.Equal(BigInteger.Parse(strExp), Amount(list, GT_CurrencyType.Exp));
        f.Battle.Field.m_bDemonWorld = false;
    }

    /// <summary>
    /// Lets Assert.Equal accept amounts that differ by rounding: with a tolerance of 1, 100 equals
    /// 101 but not 102.
    /// </summary>
    private sealed class BigIntegerTolerance : IEqualityComparer<BigInteger>
    {
        private readonly int _tolerance;

        public BigIntegerTolerance(int tolerance) => _tolerance = tolerance;

        public bool Equals(BigInteger x, BigInteger y) => BigInteger.Abs(x - y) <= _tolerance;

        /// <summary>
        /// Values that count as equal need the same hash, and with a tolerance neighbours are
        /// equal, so one constant serves all of them.
        /// </summary>
        public int GetHashCode(BigInteger obj) => 0;
    }
}
