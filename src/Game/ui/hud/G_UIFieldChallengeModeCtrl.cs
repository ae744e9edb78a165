using Game.Core;
using System.Numerics;
using Engine;
using Game.Battle;
using Game.Data;
using Game.Player;

namespace Game.UI;

/// <summary>
/// The challenge HUD: keeps the running challenge's time, damage, score, wave and gold as display values and
/// runs its result panel, which grants the score-tier reward (the gold dungeon's: 2 passive skill stones per
/// wave) and offers the retry and home actions.
/// </summary>
public sealed class G_UIFieldChallengeModeCtrl : G_Object
{
    public const int m_iSkillStonesPerWave = 2;

    public GT_ChallengeType a_eShownType { get; private set; }
    public float a_fRemainTime { get; private set; }
    public BigInteger a_iTotalDamage { get; private set; }
    public int a_iScore { get; private set; }
    public int a_iRank { get; private set; }
    public float a_fRankBuff { get; private set; }
    public int a_iWave { get; private set; } = 1;
    public int a_iAddTimeCount { get; private set; }
    public BigInteger a_iTotalGold { get; private set; }
    public int a_iBountyBossHp { get; private set; }

    /// <summary>The open result panel, none while hidden.</summary>
    public G_ChallengeResultShown? a_vResult { get; private set; }

    public void ResetCtrl() => ResetCtrl(a_eShownType);

    public void InitCtrl(GT_ChallengeType eType) => a_eShownType = eType;

    public void ResetCtrl(GT_ChallengeType eType)
    {
        a_eShownType = eType;
        a_fRemainTime = 0;
        a_iTotalDamage = 0;
        a_iScore = 0;
        a_iWave = 1;
        a_iAddTimeCount = 0;
        a_iTotalGold = 0;
        a_iBountyBossHp = 0;
        a_vResult = null;
    }

    public void UpdateRemainTime(GT_ChallengeType eType, float fTime) => a_fRemainTime = fTime;

    public void UpdateTotalDamage(GT_ChallengeType eType, BigInteger iDamage, int iScore)
    {
        a_iTotalDamage = iDamage;
        a_iScore = iScore;
    }

    public void UpdateRankBuff(int iRank, float fBuff)
    {
        a_iRank = iRank;
        a_fRankBuff = fBuff;
    }

    public void OnAddTimeVFX() => a_iAddTimeCount++;
    public void UpdateWaveInfo(int iWave, bool bEffect) => a_iWave = iWave;
    public void UpdateTotalGoldInfo(BigInteger iGold) => a_iTotalGold = iGold;
    public void UpdateBountyBossHp(int iPercent) => a_iBountyBossHp = iPercent;

    /// <summary>The result of a score attack: shows the tier the score reached and grants that tier's reward.</summary>
    public void OnShowScoreResult(GT_ChallengeType eType, BigInteger iDamage, int iScore, Action vRetry, Action vHome)
    {
        a_iTotalDamage = iDamage;
        a_iScore = iScore;
        var rewards = G_ScoreTierRewards.Grant(G_ScoreTierRewards.ForChallenge(eType, iScore));
        a_vResult = new G_ChallengeResultShown(eType, true, iScore, 0, iDamage, vRetry, vHome, rewards);
    }

    public void OnShowDragonNestResult(BigInteger iDamage, int iScore, Action vRetry, Action vHome) =>
        OnShowScoreResult(GT_ChallengeType.DragonNest, iDamage, iScore, vRetry, vHome);

    public void OnShowAncientDungeonResult(BigInteger iDamage, int iScore, Action vRetry, Action vHome) =>
        OnShowScoreResult(GT_ChallengeType.AncientDungeon, iDamage, iScore, vRetry, vHome);

    public void OnShowSpiritMazeResult(BigInteger iDamage, int iScore, Action vRetry, Action vHome) =>
        OnShowScoreResult(GT_ChallengeType.SpiritMaze, iDamage, iScore, vRetry, vHome);

    public void OnShowFloatingIslandResult(BigInteger iDamage, int iScore, Action vRetry, Action vHome) =>
        OnShowScoreResult(GT_ChallengeType.FloatingIsland, iDamage, iScore, vRetry, vHome);

    /// <summary>The gold-dungeon result: grants 2 passive skill stones per wave reached.</summary>
    public void OnShowGoldDungeonResult(int iWave, int iScore, BigInteger iGold, Action vRetry, Action vHome)
    {
        var users = G_UserDataMGR.a_instance;
        users.OnGiveReward(new List<G_SimpleRewardInfo>
        {
            new(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.PsivSkillStone_1, (BigInteger)iWave * m_iSkillStonesPerWave),
        });
        a_vResult = new G_ChallengeResultShown(GT_ChallengeType.GoldDungeon, true, iScore, iWave, iGold, vRetry, vHome);
    }

    public void OnShowBountyDungeonResult(bool bResult, G_FieldBountyHuntDataClass? vData, Action vHome) =>
        a_vResult = new G_ChallengeResultShown(GT_ChallengeType.BountyHunt, bResult, 0, 0, vData?.a_iRewardAmount ?? 0, null, vHome);

    public void OnBtnRetry() => a_vResult?.vRetry?.Invoke();

    public void OnBtnHome()
    {
        var home = a_vResult?.vHome;
        a_vResult = null;
        home?.Invoke();
    }

    /// <summary>The gold dungeon's give-up button.</summary>
    public void OnBtnGiveUp()
    {
        var mode = G_GameFieldMGR.a_instance.a_vFieldChallengeCtrl;
        if (mode is null || mode.a_bStageEnd) return;
        mode.StartCoroutine(mode.ProcessChallengeResult(false));
    }
}

/// <summary>What the challenge result panel shows.</summary>
public sealed record G_ChallengeResultShown(GT_ChallengeType eType, bool bResult, int iScore, int iWave, BigInteger iAmount,
    Action? vRetry, Action vHome, IReadOnlyList<G_SimpleRewardInfo>? vRewards = null);
