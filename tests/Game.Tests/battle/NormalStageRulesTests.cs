/*
 * Checks the rules of the normal stage one at a time: wave and boss timing, hero death, the order
 * of stages, rewards for new records, the offline snapshot and the choice of the starting stage.
 * Tests set HP, counters or saved IDs directly to reach a case quickly, then step the battle until
 * the field is ready again. Boss fights are started as a coroutine, so the boss exists only after
 * further steps. The last class uses a battle with its own data folder to read the store file
 * back.
 */
namespace Game.Tests.battle;

public sealed class NormalStageRulesTests
{
    /// <summary>
    /// HP that lasts through the seconds a test lets the boss fight, and still falls to one hit of
    /// its full amount.
    /// </summary>
    private static readonly BigInteger Huge = int.MaxValue;

    /// <summary>
    /// Starts the summon and steps until the boss is there; it comes after 1.5 s, so 3 s is enough.
    /// The boss keeps the HP of its row unless the caller changes it.
    /// </summary>
    private static G_MonsterUnit SummonBoss(NormalStageFixture f)
    {
        G_GameMGR.a_instance.StartCoroutine(f.Normal.StartBossFight());
        Assert.True(f.Battle.RunUntil(() => f.Normal.a_vBossUnit is not null, 3), "no boss");
        return (G_MonsterUnit)f.Normal.a_vBossUnit!;
    }

    [Fact]
    public void TheFirstWaveComesHalfASecondAfterTheFieldIsReady()
    {
        using var f = new NormalStageFixture();
        Assert.Empty(f.Battle.Field.a_vEnemyList);
        // 0.44 s ends just short of the half second and the next 0.1 s crosses it, at 0.54 s.
        f.Battle.Run(0.44);
        Assert.Empty(f.Battle.Field.a_vEnemyList);
        f.Battle.Run(0.1);
        Assert.NotEmpty(f.Battle.Field.a_vEnemyList);
    }

    [Fact]
    public void TheBossComesASecondAndAHalfAfterTheSummonAndItsKillClearsTheStage()
    {
        using var f = new NormalStageFixture();
        f.Battle.Run(1);
        G_GameMGR.a_instance.StartCoroutine(f.Normal.StartBossFight());
        // No step lies between the start of the coroutine and these checks, so its first part must
        // set the flag and empty the field at once.
        Assert.True(f.Normal.a_bSummonBossInit);
        Assert.Empty(f.Battle.Field.a_vEnemyList);
        double summoned = f.Battle.a_fGameTime;
        Assert.True(f.Battle.RunUntil(() => f.Normal.a_vBossUnit is not null, 3));
        Assert.Equal(1.5, f.Battle.a_fGameTime - summoned, 1);
        var boss = (G_MonsterUnit)f.Normal.a_vBossUnit!;
        // Kept before the override below, to check at the end that the boss came with HP of its
        // own.
        var hp = boss.m_iHP;
        boss.m_iHP = boss.m_iInitHp = Huge;
        // No waves during the fight.
        f.Battle.Run(4);
        Assert.Equal(new G_UnitBase[] { boss }, f.Battle.Field.a_vEnemyList);
        var kills = f.Normal.a_vUICtrl!.m_vMinutePerCtrl.m_iKillCount;
        boss.Hit(boss.m_iHP, true, true, 0);
        // A boss kill pays no kill reward.
        Assert.Equal(kills, f.Normal.a_vUICtrl.m_vMinutePerCtrl.m_iKillCount);
        Assert.False(boss.a_bAlive);
        double killed = f.Battle.a_fGameTime;
        // Waits for both the new stage ID and the finished field, so the time measured next
        // includes the change of stage.
        Assert.True(f.Battle.RunUntil(() => f.Users.a_vUserLocalData.m_iLastStageContentsID == 101002 && f.Battle.Field.a_bFieldSettingComplete, 10));
        Assert.InRange(f.Battle.a_fGameTime - killed, 2.5, 3.3);
        Assert.Equal(101002, f.Users.a_vUserGameStatusData.a_iStageContentsID);
        Assert.Contains(GT_ResultInfoType.StageClear, f.Normal.a_vUICtrl.a_vResultHistory);
        // A boss kill pays no kill reward.
        Assert.True(hp > 0);
        Assert.False(f.Normal.a_bBossCoolActive);
    }

    [Fact]
    public void PressingTheBossButtonSummonsTheBossAndShowsTheHerosLine()
    {
        // The hero's speech bubble shows on the backend-service connection.
        using var f = new NormalStageFixture(2, users => users.SaveUserBackendConnectionInfo(GT_BackendConnection.Service, true));
        var button = Game.UI.G_UIFieldHudView.m_vSummonButton;
        var input = f.Battle.Host.Input;
        // The button is measured from the top and the pointer from the bottom: a button at y 100
        // with height 40 has its centre at 120, so the pointer goes to VirtualHeight - 120.
        input.PointerPosition = new Vector2(button.x + button.width / 2, Engine.Rendering.DrawList.VirtualHeight - (button.y + button.height / 2));
        input.SetButton(0, true);
        // Press and release each get a frame of their own, so the game sees the button down before
        // it sees it up.
        f.Battle.Host.Step(0.02);
        input.SetButton(0, false);
        f.Battle.Host.Step(0.02);
        Assert.True(f.Normal.a_bBossFight);
        Assert.Equal(G_Text.Get("text_key_char_summon_boss"), f.Battle.Scene.a_strCharMessage);
        Assert.True(f.Battle.RunUntil(() => f.Normal.a_vBossUnit is not null, 2));
    }

    [Fact]
    public void TheHeroDyingDuringWavesRepeatsTheStageWithoutACoolDown()
    {
        using var f = new NormalStageFixture();
        f.Battle.Run(1);
        // A hit of the hero's full HP kills, and the stage must be marked as ended within the same
        // call.
        f.Hero.Hit(f.Hero.m_iHP);
        Assert.True(f.Normal.a_bStageEnd);
        Assert.True(f.Battle.RunUntil(() => !f.Normal.a_bStageEnd && f.Battle.Field.a_bFieldSettingComplete, 5));
        Assert.Equal(G_Constant.m_iFieldNormalContentsID, f.Normal.a_vCurrentContentsData!.a_iID);
        Assert.False(f.Normal.a_bBossCoolActive);
        Assert.True(f.Hero.a_bAlive);
        // No boss was summoned, so the death counts as a repeat of the stage and not as a failed
        // one.
        Assert.DoesNotContain(GT_ResultInfoType.StageFail, f.Normal.a_vUICtrl!.a_vResultHistory);
    }

    /// <summary>
    /// The rows step through the ladder: 101001 goes to the next level, 101050 is the last level of
    /// world 1 and goes to world 2, 120050 ends world 20 and goes to the first Hard stage, and the
    /// last row leaves for the demon world.
    /// </summary>
    [Theory]
    [InlineData(101001, 101002, false)]
    [InlineData(101050, 102001, false)]
    [InlineData(120050, 121001, false)]
    [InlineData(0, 1000000, true)]
    public void TheLadderGoesToTheNextLevelWorldDifficultyAndTheDemonWorld(int current, int next, bool demon)
    {
        using var f = new NormalStageFixture();
        // 0 stands for the last Nightmare stage, found by its place in the ladder.
        var row = current == 0 ? f.Normal.GetStage(4, 20, 100)! : G_GlobalDataMGR.a_instance.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, current)!;
        var (vNext, bDemon) = f.Normal.GetNextStage(row);
        Assert.Equal((next, demon), (vNext!.a_iID, bDemon));
    }

    /// <summary>
    /// Clears the given stage as a new record. The best stage is set to that stage first, so the
    /// win moves it one further; the method returns once another stage is ready.
    /// </summary>
    private static void ClearAt(NormalStageFixture f, int stageId)
    {
        var row = G_GlobalDataMGR.a_instance.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, stageId)!;
        f.Users.a_vUserGameStatusData.a_iStageContentsID = stageId;
        G_GameMGR.a_instance.StartGameMode(GT_GameMode.NormalStage, row.a_iSubType, row.a_iGroup, row.a_iLevel);
        // The ready flag does not tell which stage is ready, so the ID is checked with it.
        Assert.True(f.Battle.RunUntil(() => f.Battle.Field.a_bFieldSettingComplete && f.Normal.a_vCurrentContentsData?.a_iID == stageId, 5));
        var boss = SummonBoss(f);
        boss.Hit(boss.m_iHP, true, true, 0);
        Assert.True(f.Battle.RunUntil(() => f.Normal.a_vCurrentContentsData?.a_iID != stageId && f.Battle.Field.a_bFieldSettingComplete, 10));
    }

    [Fact]
    public void NewRecordsAtWorldThreeAskForAReviewAndAtHardOpenItsEffect()
    {
        using var f = new NormalStageFixture();
        // The event log is static and may hold events of earlier tests, which would spoil the
        // exact lists below.
        G_PlatformEventLog.ClearForTests();
        ClearAt(f, 102050);
        Assert.Equal(103001, f.Users.a_vUserGameStatusData.a_iStageContentsID);
        // Clearing 102050 opens 103001, the first stage of world 3, and that step asks for the
        // review.
        Assert.Equal(1, f.Normal.a_vUICtrl!.a_iReviewRequestCount);
        ClearAt(f, 120050);
        Assert.Equal(121001, f.Users.a_vUserGameStatusData.a_iStageContentsID);
        Assert.Contains("Hard", f.Battle.Scene.m_vFieldPublicUI!.a_vOpenEffects);
        // Only the step into a higher world is a new world: Hard world 1 comes after Normal world 20.
        Assert.Equal(new[] { "World3" }, G_PlatformEventLog.a_vSent.Where(e => e.Service == G_AnalyticsSdk.m_strService && e.Name.StartsWith("World", StringComparison.Ordinal)).Select(e => e.Name));
        Assert.Equal(new[] { "af_stage_3" }, G_PlatformEventLog.a_vSent.Where(e => e.Service == G_AttributionSdk.m_strService && e.Name.StartsWith("af_stage", StringComparison.Ordinal)).Select(e => e.Name));
    }

    [Fact]
    public void TheThousandthRecordedKillStoresTheOfflineSnapshotOnce()
    {
        using var f = new NormalStageFixture(5, users =>
        {
            // The pending change and the fixed stage must be set before the start; the snapshot
            // clears the flag again.
            users.a_vUserLocalData.m_bConfirmOfflineStageValueChange = true;
            users.a_vUserGameStatusData.m_iOfflineFixedStageID = G_Constant.m_iFieldNormalContentsID;
        });
        var box = f.Normal.a_vUICtrl!.m_vMinutePerCtrl;
        Assert.True(f.Battle.RunUntil(() => f.Battle.Field.a_vEnemyList.Count > 0, 2));
        // One short of the mark, so the next kill is number 1000.
        box.m_iKillCount = 999;
        var monster = (G_MonsterUnit)f.Battle.Field.a_vEnemyList[0];
        monster.Hit(monster.m_iHP, true, true, 0);
        Assert.False(f.Users.a_vUserLocalData.m_bConfirmOfflineStageValueChange);
        Assert.Equal(1, f.Normal.a_vUICtrl.a_iOfflineInfoRefreshCount);
        Assert.True(f.Battle.RunUntil(() => f.Battle.Field.a_vEnemyList.Count > 0, 5));
        var next = (G_MonsterUnit)f.Battle.Field.a_vEnemyList[0];
        next.Hit(next.m_iHP, true, true, 0);
        // Kill 1001 leaves the count at 1, so the refresh is not repeated for kills past the mark.
        Assert.Equal(1, f.Normal.a_vUICtrl.a_iOfflineInfoRefreshCount);
    }

    [Fact]
    public void ADamagedLastStageStartsTheBestStageOrTheFirst()
    {
        // The block disposes this battle before the next fixture is built, as both work through
        // the same static managers.
        using (var f = new NormalStageFixture(3, users =>
        {
            users.a_vUserLocalData.m_iLastStageContentsID = 999;
            users.a_vUserGameStatusData.a_iStageContentsID = 101003;
        }))
        {
            Assert.Equal(101003, f.Normal.a_vCurrentContentsData!.a_iID);
        }
        // Here no best stage is prepared, so an unknown last stage leads to the first one.
        using var g = new NormalStageFixture(3, users => users.a_vUserLocalData.m_iLastStageContentsID = 777);
        Assert.Equal(G_Constant.m_iFieldNormalContentsID, g.Normal.a_vCurrentContentsData!.a_iID);
        // The same damage in a running game, this time met on the way back to the normal stage.
        g.Users.a_vUserLocalData.m_iLastStageContentsID = 555;
        G_GameMGR.a_instance.BackToNormalStage();
        Assert.True(g.Battle.RunUntil(() => g.Battle.Field.a_bFieldSettingComplete && g.Normal.a_vCurrentContentsData is not null, 5));
        Assert.Equal(G_Constant.m_iFieldNormalContentsID, g.Normal.a_vCurrentContentsData!.a_iID);
    }

    [Fact]
    public void DuringABossFightEitherSideIsAnsweredWithTheBoss()
    {
        using var f = new NormalStageFixture();
        var boss = SummonBoss(f);
        boss.m_iHP = boss.m_iInitHp = Huge;
        var field = f.Battle.Field;
        // Neither a far-off position nor the asking team changes the answer; the second call
        // passes the enemy team and still gets the boss.
        Assert.Same(boss, field.GetTargetEnemy(new Vector3(50, 0, 50), GT_TeamType.Alliance, false));
        Assert.Same(boss, field.GetTargetEnemy(Vector3.Zero, GT_TeamType.Enemy, false));
    }
}

public sealed class NewRecordStoreTests
{
    [Fact]
    public void ANewBestStageIsInTheStoreFileAtOnce()
    {
        // Declared first and so disposed last, after the reader and the battle that use files in
        // it.
        using var folder = new Game.Tests.player.TempDataFolder();
        // These resets are what the fixture does for the other tests; this one builds its battle
        // directly to pass a data folder.
        Game.Tests.player.PlayerDataHost.ForgetProcessState();
        G_GlobalDataMGR.ClearStaticIndexesForTests();
        G_GlobalDataMGR.ResetInstanceForTests();
        Directory.CreateDirectory(folder.Path);
        using var battle = new G_HeadlessBattle(4, strDataDirectory: folder.Path);
        Assert.True(battle.WaitUntilReady());
        // Writes out what is pending from the start. Nothing in the test flushes after this, so
        // the new stage can reach the file only through the game's own save.
        Engine.Runtime.Current.Prefs.Flush();
        G_GameMGR.a_instance.StartCoroutine(battle.Normal.StartBossFight());
        Assert.True(battle.RunUntil(() => battle.Normal.a_vBossUnit is not null, 3));
        var boss = (G_MonsterUnit)battle.Normal.a_vBossUnit!;
        boss.Hit(boss.m_iHP, true, true, 0);
        Assert.True(battle.RunUntil(() => G_UserDataMGR.a_instance.a_vUserGameStatusData.a_iStageContentsID == 101002, 3));
        // Another reader of the file (as after a killed process) already finds the new best stage.
        using var reader = new Engine.PreferenceStore(Engine.Runtime.Current.Prefs.FilePath);
        // The value is Base64 over UTF-8 JSON, so it is decoded before the search for the stage
        // ID.
        var stored = reader.GetString(G_Constant.m_strSAVE_KEY_UserGameStatus);
        var json = System.Text.Encoding.UTF8.GetString(Convert.FromBase64String(stored));
        Assert.Contains("101002", json);
    }
}
