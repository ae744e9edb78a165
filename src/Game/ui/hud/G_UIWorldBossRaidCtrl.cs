using System.Numerics;
using Game.App;
using Game.Battle;
using Game.Core;
using Game.Data;
using Game.Net.Service;
using Game.Player;

namespace Game.UI;

/// <summary>The raid group of the world-boss HUD.</summary>
public sealed class G_UIWorldBossRaidCtrl
{
    public float a_fRemainTime { get; private set; }
    public BigInteger a_iBossHP { get; private set; }
    public BigInteger a_iBarSize { get; private set; }
    public int a_iBarNumber { get; private set; } = 1;
    public int a_iBreak { get; private set; }
    public int a_iBreakSize { get; private set; }
    public float a_fCastLeft { get; private set; }
    public float a_fDownLeft { get; private set; }
    public bool a_bCasting { get; private set; }
    public bool a_bDown { get; private set; }
    public bool a_bElementGroup { get; private set; } = true;
    public bool a_bSkillCooltimeGroup { get; private set; } = true;
    public GT_Element a_eElement { get; private set; }
    public int a_iBreakVFXCount { get; private set; }
    public int a_iHitEffectCount { get; private set; }
    public (int iScore, int iBreakScore, Action vRetry, Action vHome)? a_vResult { get; private set; }

    /// <summary>The tier rewards the last raid result granted.</summary>
    public IReadOnlyList<G_SimpleRewardInfo> a_vResultRewards { get; private set; } = Array.Empty<G_SimpleRewardInfo>();

    public void Reset()
    {
        a_fRemainTime = 0;
        a_iBossHP = a_iBarSize = 0;
        a_iBarNumber = 1;
        a_iBreak = a_iBreakSize = 0;
        a_bCasting = a_bDown = false;
        a_bElementGroup = a_bSkillCooltimeGroup = true;
        a_iBreakVFXCount = a_iHitEffectCount = 0;
        a_vResult = null;
        a_vResultRewards = Array.Empty<G_SimpleRewardInfo>();
    }

    public void UpdateRemainTime(float fTime) => a_fRemainTime = fTime;

    public void UpdateBossHP(BigInteger iHP, BigInteger iBarSize, int iBarNumber)
    {
        a_iBossHP = iHP;
        a_iBarSize = iBarSize;
        a_iBarNumber = iBarNumber;
    }

    public void UpdateBreakGage(int iPoints, int iSize)
    {
        a_iBreak = iPoints;
        a_iBreakSize = iSize;
    }

    public void UpdateRemainCastingTime(float fLeft, float fFull) => a_fCastLeft = fLeft;
    public void UpdateRemainDownTime(float fLeft, float fFull) => a_fDownLeft = fLeft;
    public void UpdateElementCooltime(float fLeft, float fFull) { }
    public void UpdateSkillCooltime(float fElapsed, float fFull) { }
    public void SetCatingGroup(bool bState) => a_bCasting = bState;
    public void SetDownGroup(bool bState) => a_bDown = bState;
    public void SetElementGroup(bool bState) => a_bElementGroup = bState;
    public void SetSkillCooltimeGroup(bool bState) => a_bSkillCooltimeGroup = bState;
    public void UpdateElement(GT_Element eElement) => a_eElement = eElement;
    public void OnPlayBreakVFX() => a_iBreakVFXCount++;
    public void SetHitEffect() => a_iHitEffectCount++;

    /// <summary>Shows the raid's score and grants the score tier's rewards.</summary>
    public void OnShowWorldBossRaidResult(int iScore, int iBreakScore, Action vRetry, Action vHome)
    {
        a_vResult = (iScore, iBreakScore, vRetry, vHome);
        a_vResultRewards = G_ScoreTierRewards.Grant(G_ScoreTierRewards.ForWorldBoss(iScore));
    }
}
