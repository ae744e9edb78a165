using Engine;
using System.Numerics;
using Game.App;
using Game.Battle;
using Game.Core;
using Game.Data;
using Game.Net.Service;
using Game.Player;

namespace Game.UI;

/// <summary>
/// The world-boss HUD: the frame with the exit button over the raid panel (world boss) or the suppression
/// panel (normal boss); the panels themselves show the fight.
/// </summary>
public sealed class G_UIFieldWorldBossModeCtrl : G_UIBase
{
    public GT_WorldBossType m_eType;
    public readonly G_UIWorldBossRaidCtrl m_vWorldBossGroup = new();
    public readonly G_UIWorldBossSuppressionCtrl m_vNormalBossGroup = new();
    public GameObject? m_vRaidFrame;
    public GameObject? m_vSuppressionFrame;

    public G_UIWorldBossRaidCtrl a_vWorldBossGroup => m_vWorldBossGroup;
    public G_UIWorldBossSuppressionCtrl a_vNormalBossGroup => m_vNormalBossGroup;

    /// <summary>The kind whose panel is shown; None before the first start.</summary>
    public GT_WorldBossType a_eShownType => m_eType;

    public void ResetCtrl()
    {
        m_vWorldBossGroup.Reset();
        m_vNormalBossGroup.Reset();
    }

    /// <summary>Shows the raid panel for a world boss, the suppression panel for a normal boss; another kind shows nothing new.</summary>
    public void InitCtrl(GT_WorldBossType eType)
    {
        m_eType = eType;
        switch (eType)
        {
            case GT_WorldBossType.WorldBoss:
                G_UIPanelShared.SetShown(m_vRaidFrame, true);
                G_UIPanelShared.SetShown(m_vSuppressionFrame, false);
                break;
            case GT_WorldBossType.NormalBoss:
                G_UIPanelShared.SetShown(m_vRaidFrame, false);
                G_UIPanelShared.SetShown(m_vSuppressionFrame, true);
                break;
        }
    }

    /// <summary>The exit button: the common give-up box against the world-boss fight.</summary>
    public void OnBtnExitWorldBoss()
    {
        var mode = G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vFieldWorldBossCtrl : null;
        if (mode is null) return;
        G_UIPanelShared.ShowGiveUpBox(mode, "text_key_really_give_up_dungeon", () => mode.ProcessWorldBossResult(false), this);
    }
}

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

/// <summary>The suppression group of the world-boss HUD, with its result panel that grants a success.</summary>
public sealed class G_UIWorldBossSuppressionCtrl
{
    public float a_fRemainTime { get; private set; }
    public GT_Element a_eBossElement { get; private set; }
    public int a_iBossHp { get; private set; } = 100;
    public (int iRewardID, bool bSuccess, Action? vRetry, Action vHome)? a_vResult { get; private set; }

    public void Reset()
    {
        a_fRemainTime = 0;
        a_iBossHp = 100;
        a_vResult = null;
    }

    public void UpdateRemainTime(float fTime) => a_fRemainTime = fTime;
    public void SetBossElemental(GT_Element eElement) => a_eBossElement = eElement;
    public void UpdateBossHp(int iValue, bool bPercent, float fMax) => a_iBossHp = iValue;

    /// <summary>On success grants the reward, records the boss as suppressed (saved, flagged) and plays the success sound.</summary>
    public void OnShowWorldBossSuppressionResult(int iRewardID, bool bSuccess, int iBossIndex, Action? vRetry, Action vHome)
    {
        a_vResult = (iRewardID, bSuccess, vRetry, vHome);
        if (!bSuccess)
        {
            G_SoundManager.a_instance.Play("stage_fail", null, false, false, false);
            return;
        }
        var users = G_UserDataMGR.a_instance;
        var rewards = G_SimpleRewardInfo.CreateSimpleRewardData(iRewardID);
        if (rewards is not null) users.OnGiveReward(rewards);
        users.a_vUserGameStatusData.UpdateWorldBossSuppressionState(iBossIndex, 1);
        users.SaveUserGameStatusData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_GAME_DB = true;
        G_SoundManager.a_instance.Play("stage_success", null, false, false, false);
    }
}
