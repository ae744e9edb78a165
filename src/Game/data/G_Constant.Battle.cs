/*
 * Holds the tuning numbers and fixed IDs of battle, content unlocks, shop, popups, offline reward,
 * attendance and arena. It is one part of the partial class G_Constant, so a name used here can't
 * be declared again in another part. The values are compile-time constants that the compiler
 * copies into the code using them, so an assembly that refers to them must be rebuilt after a
 * change. Several numbers repeat or depend on one another without the code linking them, so they
 * have to be changed together by hand.
 */
namespace Game.Data;

public static partial class G_Constant
{
    // Object pools.
    public const int m_iMonsterPoolInitialSize = 10;
    public const int m_iSummonUnitPoolInitialSize = 3;
    public const int m_iDamageLabelPoolInitionalCount = 20;
    /// <summary>
    /// Must not fall below the initial count: the pool starts with 20 labels and has room for 20
    /// more.
    /// </summary>
    public const int m_iDamageLabelPoolingLimitCount = 40;
    public const int m_iHpBarPoolInitionalCount = 10;
    public const int m_iUICardPoolInitionalCount = 7;
    public const int m_iUIChatPoolInitionalCount = 20;
    /// <summary>
    /// Equal to the initial count, as with the drop info below, so raising the initial count alone
    /// would put it above the limit.
    /// </summary>
    public const int m_iUIChatPoolLimitCount = 20;
    public const int m_iDropInfoInitionalCount = 5;
    public const int m_iDropInfoLimitCount = 5;
    public const int m_iSkillHitFXLimitcount = 10;
    public const int m_iEquipmentCellPoolCount = 40;

    // Time limits of modes, in seconds.
    public const float m_fDragonNestTimeLimit = 20f;
    public const float m_fDungeonSliemTimeLimit = 30f;
    public const float m_fDungeonMinoTimeLimit = 30f;
    public const float m_fDungeonTempleAngryTimeLimit = 10f;
    public const float m_fGoldDungeonTimeLimit = 30f;
    public const float m_fDungeonMimicTimeLimit = 30f;
    public const float m_fDungeonSoulTimeLimit = 30f;
    public const float m_fArenaTimeLimit = 20f;
    public const float m_fBountyHuntTimeLimit = 20f;
    public const float m_fDemensionGateTime = 30f;
    public const float m_fAncientDungeonTimeLimit = 20f;
    public const float m_fSpiritMazeTimeLimit = 20f;
    /// <summary>
    /// The longest limit of this group, four times the 30 seconds of the suppression mode below.
    /// </summary>
    public const float m_fWorldBossTimeLimit = 120f;
    public const float m_fWorldBossSuppressionTimeLimit = 30f;

    // Content unlocks (mission IDs, stage IDs, difficulty).
    public const int m_iContentUnlockMissionID_SkillCard = 42;
    /// <summary>
    /// Same mission as the skill card unlock; Neckless and Guild likewise share 282. Moving one of
    /// a pair leaves the other at the old mission.
    /// </summary>
    public const int m_iContentUnlockMissionID_RewardMenu = 42;
    public const int m_iContentUnlockMissionID_Awakening = 0;
    public const int m_iContentUnlockMissionID_Dungeon_Mine = 96;
    public const int m_iContentUnlockMissionID_Dungeon_Temple = 135;
    public const int m_iContentUnlockMissionID_Dungeon_Slime = 188;
    public const int m_iContentUnlockMissionID_Challenge_DragonNest = 205;
    public const int m_iContentUnlockMissionID_Arena = 230;
    public const int m_iContentUnlockMissionID_GoldDungeon = 287;
    public const int m_iContentUnlockMissionID_Neckless = 282;
    public const int m_iContentUnlockMissionID_SkillPassive = 218;
    public const int m_iContentUnlockMissionID_SkillEngrave = 44;
    public const int m_iContentUnlockMissionID_SkillLevelUp = 45;
    public const int m_iContentUnlockMissionID_Guild = 282;
    public const int m_iContentUnlockMissionID_BountyHunt = 401;
    public const int m_iContentUnlockMissionID_CostumeEnchant = 443;
    public const int m_iContentUnlockMissionID_MagicBook = 320;
    public const int m_iContentUnlockMissionID_AncientDungeon = 563;
    public const int m_iContentUnlockMissionID_SpiritMaze = 671;
    public const int m_iContentUnlockMissionID_EquipCostume = 444;
    public const int m_iContentUnlockMissionID_NewEquipment = 1740;
    /// <summary>
    /// Equals m_iStageNormalLastContentsID. In the same way the Mino unlock equals the last Hard ID
    /// and the evil resistance unlock the last Nightmare ID, so moving the end of a difficulty
    /// means checking these too.
    /// </summary>
    public const int m_iContentUnlockStageID_Jinny = 120050;
    public const int m_iContentUnlockStageID_Dungeon_Mino = 140050;
    public const int m_iContentUnlockStageID_Evil_Resistance = 180100;
    public const int m_iContentUnlockStageID_TowerOfTest = 126050;
    public const int m_iContentUnlockStageID_Wing = 117050;
    public const int m_iContentUnlockStageID_World_Boss = 130050;
    /// <summary>
    /// A GT_StageDifficulty number, not a stage ID: 4 is Nightmare.
    /// </summary>
    public const int m_iContentUnlockDifficulty_Relic = 4;

    // Stage and content IDs.
    public const int m_iFieldArenaContentsID = 400001;
    public const int m_iFieldDemensionContentsID = 500001;
    public const int m_iNormalFieldCountPerWorld = 20;
    /// <summary>
    /// The last digit agrees with GT_ChallengeType: GoldDungeon is 2 here and BountyHunt is 3
    /// below.
    /// </summary>
    public const int m_iGoldDungeonFieldContentsID = 300002;
    public const int m_iBounyHuntDungeonFieldContentsID = 300003;
    /// <summary>
    /// The last IDs rise with difficulty but not by an even step: Nightmare ends in 100 where the
    /// others end in 50, so adding 20000 to the VeryHard ID gives 180050, not 180100.
    /// </summary>
    public const int m_iStageNormalLastContentsID = 120050;
    public const int m_iStageHardLastContentsID = 140050;
    public const int m_iStageVeryHardLastContentsID = 160050;
    public const int m_iStageNightmareLastContentsID = 180100;
    /// <summary>
    /// Lies above the last IDs of the other four difficulties, so a single comparison with this
    /// start tells Demon World from them.
    /// </summary>
    public const int m_iStageDemonWorldStartID = 1000000;
    public const int m_iStageWingRefiningEnableID = 175050;
    public const int m_iFieldNormalContentsID = 101001;

    // Shop product IDs.
    public const int m_iRemoveAdShopProductID = 20000;
    public const int m_iShopFreeProductID = 40000;
    public const int m_iShopGoldDungeonChargeLimitProductID = 999999;
    public const int m_iShopGoldRubyProductID = 110001;
    public const int m_iShopGoldMileageProductID = 60010;
    public const int m_iShopGoldWeeklyPackageProductID = 110002;
    public const int m_iShopGoldMonthlyPackageProductID = 110003;
    public const int m_iShopGoldRubyDailyProductID = 110004;
    /// <summary>
    /// Seven digits, six nines and a 1; the gold dungeon limit above is the six-digit 999999.
    /// </summary>
    public const int m_iShopGuildMissionResetLimitProductID = 9999991;
    public const int m_iShopNicknameChangeProductID = 10;
    public const int m_iShopMinoDungeonCargeLimitProductID = 4000001;
    public const int m_iGrowthElixirDecompShopID = 3000042;
    public const int m_iEquipElixirDecompShopID = 3000043;
    public const int m_iSkillElixirDecompShopID = 3000044;
    public const int m_iSpiritEnergyDecompShopID = 3000045;

    // Battle and the normal stage.
    public const int m_iMonsterAngryPower = 5;
    public const float m_fMonsterAngrySpeed = 3f;
    public const float m_fArenaCharDistance = 2f;
    public const float m_fUnitSizeOffsetBySize = 100f;
    /// <summary>
    /// With the wave cap below, this allows at most 10 x 1000 = 10000 counted kills in a run.
    /// </summary>
    public const int m_iGoldDungeonMaxKillCountPerWave = 10;
    public const int m_iGoldDungeonMaxWave = 1000;
    public const int m_iSoulDungeonMaxWave = 5;
    public const int m_iMonsterRedDragonID = 200138;
    public const int m_IMonsterDemensionGateID = 210161;
    public const int m_iMonsterBigDragonID = 700001;
    public const int m_iNormalStageRewardRatio = 30;
    public const int m_iNormalStageBossRewardMultiple = 5;
    public const float m_fNormalBossCoolTime = 10f;
    public const int m_iRewardTargetKillCount = 1000;
    public const int m_iDemonWorldClearTime = 20;
    public const int m_iDemonWorldClearMonsterCount = 150;
    public const float m_fCharHpRegenTime = 3f;
    public const float m_fCharDefaultMoveSpeed = 3f;
    public const float m_fCharDefaultAttackSpeed = 1.5f;
    /// <summary>
    /// Not a GT_MagicBookStatType number, where SoulCritPower is 22 and 16 is OfflineExpGain, so
    /// don't replace it with a cast from that enum.
    /// </summary>
    public const int m_iSoulCritPowerID = 16;
    public const int m_iAscendCritPowerID = 25;
    public const int m_iTotalRankKillCount = 100005;

    // Application, saving, screens and offline reward.
    public const float m_fForceSaveTimerInterval = 1800f;
    public const float m_fBatterySaveTime = 120f;
    public const int m_iNicknameChangeCost = 3000;
    /// <summary>
    /// The minimum is in seconds but the maximum below is in minutes: 720 minutes are 12 hours or
    /// 43200 seconds. Convert one before comparing both with the same elapsed time.
    /// </summary>
    public const double m_fOfflineRewardMinSec = 60;
    public const int m_iOfflineRewardMaxMin = 720;
    /// <summary>
    /// Depths rise from normal popups through rewards (900) to the top layer (1000). Normal layers
    /// are 100 apart, so anything stacked inside a popup has to add less than 100 to stay under the
    /// next layer.
    /// </summary>
    public const int m_iNORMAL_POPUP_DEPTH = 100;
    public const int m_iNORMAL_POPUP_DEPTH_2 = 200;
    public const int m_iNORMAL_POPUP_DEPTH_3 = 300;
    public const int m_iREWARD_POPUP_DEPTH = 900;
    public const int m_iTOP_POPUP_DEPTH = 1000;

    // Attendance.
    public const int m_iAttendanceNormalDay = 10;
    public const int m_iAttendanceFirstDay = 7;
    public const int m_iAttendanceAppleDay = 10;
    public const int m_iAttendanceEventDay = 10;
    public const float m_fAttendanceAdRewardMultiply = 2f;

    // Arena.
    public const int m_iArenaRankEnemySearchArea = 10;
    public const int m_iArenaRankEnemyCount = 9;
    public const int m_iArenaEnemyRefreshTimeInterval = 30;
    /// <summary>
    /// Start hours pair with the durations by their number: 12 + 2 gives 12 to 14 and 18 + 2 gives
    /// 18 to 20. The first window stays clear of the second while its duration is at most 6. The
    /// time zone is not fixed here.
    /// </summary>
    public const int m_iArenaHotTimeStartHour1 = 12;
    public const int m_iArenaHotTimeStartHour2 = 18;
    public const int m_iArenaHotTimeDuration1 = 2;
    public const int m_iArenaHotTimeDuration2 = 2;
}
