/*
 * Routes challenge calls to one panel per kind. InitCtrl remembers the kind, shows the matching
 * panel, hides the others and starts it. The time, damage and score-result calls go by the kind
 * passed in, not by the remembered one, while the gold-dungeon and bounty calls go straight to
 * their own panel. Each result call stores a record in a_vResult before the panel is asked to show
 * it, and ResetCtrl clears that record and resets the panels. A call for a missing panel does
 * nothing there.
 */
namespace Game.UI;

/// <summary>
/// The challenge HUD: one content panel per challenge kind, of which it shows the running one. The challenge
/// controller talks to the panels through the properties; the forwarding calls below pick the panel by kind.
/// </summary>
public sealed class G_UIFieldChallengeModeCtrl : G_UIBase
{
    /// <summary>
    /// InitCtrl sets this before its range check, so it can hold a kind that has no panel here.
    /// </summary>
    public GT_ChallengeType m_eType;
    public G_UIChallengeDragonNestCtrl? m_vDragonNestGroup;
    public G_UIChallengeGoldDungeonCtrl? m_vGoldDungeonGroup;
    public G_UIChallengeBountyDungeonCtrl? m_vBountyHuntGroup;
    public G_UIChallengeAncientDungeonCtrl? m_vAncientDungeonGroup;
    public G_UIChallengeSpiritMazeCtrl? m_vSpiritMazeGroup;
    public G_UIChallengeFloatingIslandCtrl? m_vFloatingIslandGroup;

    /// <summary>
    /// These properties return null where a panel is absent, so callers must check before use.
    /// </summary>
    public G_UIChallengeDragonNestCtrl? a_vDragonNestGroup => m_vDragonNestGroup;
    public G_UIChallengeGoldDungeonCtrl? a_vGoldDungeonGroup => m_vGoldDungeonGroup;
    public G_UIChallengeBountyDungeonCtrl? a_vBountyHuntGroup => m_vBountyHuntGroup;
    public G_UIChallengeAncientDungeonCtrl? a_vAncientDungeonGroup => m_vAncientDungeonGroup;
    public G_UIChallengeSpiritMazeCtrl? a_vSpiritMazeGroup => m_vSpiritMazeGroup;
    public G_UIChallengeFloatingIslandCtrl? a_vFloatingIslandGroup => m_vFloatingIslandGroup;

    /// <summary>The outcome of this run as handed to its panel; none before the result and after a reset.</summary>
    public G_ChallengeResultShown? a_vResult { get; private set; }

    public GT_ChallengeType a_eShownType => m_eType;

    public void ResetCtrl()
    {
        // The panels below are all reset, whichever was shown, because the next run may be of
        // another kind. Visibility and m_eType are left alone until InitCtrl.
        a_vResult = null;
        m_vDragonNestGroup?.ResetCtrl();
        m_vGoldDungeonGroup?.ResetCtrl();
        m_vBountyHuntGroup?.ResetCtrl();
        m_vAncientDungeonGroup?.ResetCtrl();
        m_vSpiritMazeGroup?.ResetCtrl();
        m_vFloatingIslandGroup?.ResetCtrl();
    }

    /// <summary>Shows exactly the panel of the kind and starts it; another kind shows nothing new.</summary>
    public void InitCtrl(GT_ChallengeType eType)
    {
        m_eType = eType;
        // Relies on the enum's order, with DragonNest lowest and FloatingIsland highest of the
        // kinds handled. A kind outside that range leaves the panels exactly as they were, so a
        // new kind needs this range, the visibility calls and the switches extended together.
        if (eType is < GT_ChallengeType.DragonNest or > GT_ChallengeType.FloatingIsland) return;
        // Each panel is told to show or hide, so the one left from the previous run disappears in
        // the same pass that brings up the new one.
        G_UIPanelShared.SetShown(m_vDragonNestGroup, eType == GT_ChallengeType.DragonNest);
        G_UIPanelShared.SetShown(m_vGoldDungeonGroup, eType == GT_ChallengeType.GoldDungeon);
        G_UIPanelShared.SetShown(m_vBountyHuntGroup, eType == GT_ChallengeType.BountyHunt);
        G_UIPanelShared.SetShown(m_vAncientDungeonGroup, eType == GT_ChallengeType.AncientDungeon);
        G_UIPanelShared.SetShown(m_vSpiritMazeGroup, eType == GT_ChallengeType.SpiritMaze);
        G_UIPanelShared.SetShown(m_vFloatingIslandGroup, eType == GT_ChallengeType.FloatingIsland);
        // Runs after the visibility pass, so the panel is started once it has been shown.
        switch (eType)
        {
            case GT_ChallengeType.DragonNest: m_vDragonNestGroup?.InitCtrl(); break;
            case GT_ChallengeType.GoldDungeon: m_vGoldDungeonGroup?.InitCtrl(); break;
            case GT_ChallengeType.BountyHunt: m_vBountyHuntGroup?.InitCtrl(); break;
            case GT_ChallengeType.AncientDungeon: m_vAncientDungeonGroup?.InitCtrl(); break;
            case GT_ChallengeType.SpiritMaze: m_vSpiritMazeGroup?.InitCtrl(); break;
            case GT_ChallengeType.FloatingIsland: m_vFloatingIslandGroup?.InitCtrl(); break;
        }
    }

    public void UpdateRemainTime(GT_ChallengeType eType, float fTime)
    {
        // The kind is not compared with m_eType: a caller passing another kind updates a panel
        // that is not the one shown. A kind without a case is ignored.
        switch (eType)
        {
            case GT_ChallengeType.DragonNest: m_vDragonNestGroup?.UpdateRemainTime(fTime); break;
            case GT_ChallengeType.GoldDungeon: m_vGoldDungeonGroup?.UpdateRemainTime(fTime); break;
            case GT_ChallengeType.BountyHunt: m_vBountyHuntGroup?.UpdateRemainTime(fTime); break;
            case GT_ChallengeType.AncientDungeon: m_vAncientDungeonGroup?.UpdateRemainTime(fTime); break;
            case GT_ChallengeType.SpiritMaze: m_vSpiritMazeGroup?.UpdateRemainTime(fTime); break;
            case GT_ChallengeType.FloatingIsland: m_vFloatingIslandGroup?.UpdateRemainTime(fTime); break;
        }
    }

    public void UpdateTotalDamage(GT_ChallengeType eType, BigInteger iDamage, int iScore)
    {
        // GoldDungeon and BountyHunt have no case, so damage sent for them is dropped; their
        // progress arrives through UpdateTotalGoldInfo, UpdateWaveInfo and UpdateBountyBossHp.
        switch (eType)
        {
            case GT_ChallengeType.DragonNest: m_vDragonNestGroup?.UpdateTotalDamage(iDamage, iScore); break;
            case GT_ChallengeType.AncientDungeon: m_vAncientDungeonGroup?.UpdateTotalDamage(iDamage, iScore); break;
            case GT_ChallengeType.SpiritMaze: m_vSpiritMazeGroup?.UpdateTotalDamage(iDamage, iScore); break;
            case GT_ChallengeType.FloatingIsland: m_vFloatingIslandGroup?.UpdateTotalDamage(iDamage, iScore); break;
        }
    }

    /// <summary>
    /// This and the next three calls take no kind, since only the gold dungeon's panel receives
    /// them.
    /// </summary>
    public void UpdateRankBuff(int iRank, float fBuff) => m_vGoldDungeonGroup?.UpdateRankBuff(iRank, fBuff);
    public void OnAddTimeVFX() => m_vGoldDungeonGroup?.OnAddTimeVFX();
    public void UpdateWaveInfo(int iWave, bool bEffect) => m_vGoldDungeonGroup?.UpdateWaveInfo(iWave, bEffect);
    public void UpdateTotalGoldInfo(BigInteger iGold) => m_vGoldDungeonGroup?.UpdateTotalGoldInfo(iGold);
    public void UpdateBountyBossHp(int iPercent) => m_vBountyHuntGroup?.UpdateBossHp(iPercent);

    /// <summary>The end of a ladder run: the kind's panel grants and opens its result.</summary>
    public void OnShowScoreResult(GT_ChallengeType eType, BigInteger iDamage, int iScore, Action vRetry, Action vHome)
    {
        // A score run is recorded as a success with wave 0, as the caller passes neither. The
        // record is made for whatever kind is given, even one the switch below has no case for,
        // such as GoldDungeon.
        a_vResult = new G_ChallengeResultShown(eType, true, iScore, 0, iDamage);
        switch (eType)
        {
            case GT_ChallengeType.DragonNest: m_vDragonNestGroup?.OnShowDragonNestResult(iDamage, iScore, vRetry, vHome); break;
            case GT_ChallengeType.AncientDungeon: m_vAncientDungeonGroup?.OnShowAncientDungeonResult(iDamage, iScore, vRetry, vHome); break;
            case GT_ChallengeType.SpiritMaze: m_vSpiritMazeGroup?.OnShowSpiritMazeResult(iDamage, iScore, vRetry, vHome); break;
            case GT_ChallengeType.FloatingIsland: m_vFloatingIslandGroup?.OnShowFloatingIslandResult(iDamage, iScore, vRetry, vHome); break;
        }
    }

    public void OnShowGoldDungeonResult(int iWave, int iScore, BigInteger iGold, Action vRetry, Action vHome)
    {
        // The record's amount holds gold here, where a score run puts its damage, so readers must
        // look at the kind first.
        a_vResult = new G_ChallengeResultShown(GT_ChallengeType.GoldDungeon, true, iScore, iWave, iGold);
        m_vGoldDungeonGroup?.OnShowGoldDungeonResult(iWave, iScore, iGold, vRetry, vHome);
    }

    public void OnShowBountyDungeonResult(bool bResult, G_FieldBountyHuntDataClass? vData, Action vHome)
    {
        // Missing data gives an amount of 0. Otherwise the reward is recorded even when bResult is
        // false, so the amount alone does not tell that the hunt succeeded.
        a_vResult = new G_ChallengeResultShown(GT_ChallengeType.BountyHunt, bResult, 0, 0, vData?.a_iRewardAmount ?? 0);
        m_vBountyHuntGroup?.OnShowBountyDungeonResult(bResult, vData, vHome);
    }
}

/// <summary>What a challenge run handed to its result panel.</summary>
public sealed record G_ChallengeResultShown(GT_ChallengeType eType, bool bResult, int iScore, int iWave, BigInteger iAmount);
