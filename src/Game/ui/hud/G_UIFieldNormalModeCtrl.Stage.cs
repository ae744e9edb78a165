using System.Numerics;
using Game.Battle;
using Game.Data;
using Game.Player;

namespace Game.UI;

// The stage side of the normal-stage HUD. This first form records what it is told (stage, boss panel,
// timer, cool-down, result) for the HUD view to draw and the tests to read; the full HUD replaces it.
public sealed partial class G_UIFieldNormalModeCtrl
{
    /// <summary>The kills-per-minute box.</summary>
    public G_UIMinutePerInfoCtrl m_vMinutePerCtrl = new();

    public string a_strStageNameKey { get; private set; } = "";
    public int a_iWorld { get; private set; }
    public int a_iLevel { get; private set; }
    public int a_iDifficulty { get; private set; }
    public float a_fBossRemainTime { get; private set; }
    public float a_fBossInitTime { get; private set; }
    public int a_iBossHpValue { get; private set; }
    public bool a_bBossHpIsBoss { get; private set; } = true;
    public float a_fBossHpMax { get; private set; } = 100;
    public bool a_bBossInfo { get; private set; }
    public GT_Element a_eBossElement { get; private set; }
    public int a_iInfoStageID { get; private set; }
    public float a_fBossCoolFill { get; private set; }
    public bool a_bBossSummonFX { get; private set; } = true;
    public int a_iResetCount { get; private set; }
    public bool a_bResultShown { get; private set; }
    public GT_ResultInfoType a_eResultType { get; private set; }
    public List<G_SimpleRewardInfo>? a_vResultRewards { get; private set; }
    public List<GT_ResultInfoType> a_vResultHistory { get; } = new();
    public int a_iReviewRequestCount { get; private set; }
    public int a_iStageFailTipCount { get; private set; }
    public int a_iAutoSummonRefreshCount { get; private set; }
    public int a_iOfflineKillRefreshCount { get; private set; }
    public int a_iOfflineInfoRefreshCount { get; private set; }

    /// <summary>Whether the equipment popup is open (its item counts refresh after an equipment drop).</summary>
    public bool a_bEquipmentPopupOpen { get; set; }

    public int a_iEquipmentRefreshCount { get; private set; }

    public void UpdateStageLevel(string strNameKey, int iWorld, int iLevel, int iDifficulty)
    {
        a_strStageNameKey = strNameKey;
        a_iWorld = iWorld;
        a_iLevel = iLevel;
        a_iDifficulty = iDifficulty;
    }

    public void UpdateBossRemainTime(float fTime, float fInitTime)
    {
        a_fBossRemainTime = fTime;
        a_fBossInitTime = fInitTime;
    }

    public void UpdateBossHp(int iValue, bool bIsBoss, float fMaxValue)
    {
        a_iBossHpValue = iValue;
        a_bBossHpIsBoss = bIsBoss;
        a_fBossHpMax = fMaxValue;
    }

    public void ChangeInfoState(bool bBoss, GT_Element eType, int iStageID)
    {
        a_bBossInfo = bBoss;
        a_eBossElement = eType;
        a_iInfoStageID = iStageID;
    }

    public void UpdateBossCoolTime(float fValue) => a_fBossCoolFill = fValue;

    public void UpdateBossSummonFX(bool bState) => a_bBossSummonFX = bState;

    /// <summary>Clears the cool-down overlay, restarts the summon effect and resets the kills-per-minute box.</summary>
    public void ResetCtrl()
    {
        a_fBossCoolFill = 0;
        a_bBossSummonFX = true;
        m_vMinutePerCtrl.ResetCtrl();
        ClearPopupList();
        a_iResetCount++;
    }

    public void ShowResultInfo(bool bState, GT_ResultInfoType eType, G_FieldContentsDataClass? vData, List<G_SimpleRewardInfo>? vRewardList)
    {
        a_bResultShown = bState;
        a_eResultType = eType;
        a_vResultRewards = vRewardList;
        if (bState) a_vResultHistory.Add(eType);
    }

    public void OnShowReviewRequest()
    {
        a_iReviewRequestCount++;
        CreateScreen<G_UIReviewPopup>(G_HubScreens.Review)?.ResetPopup(m_vNoCloseAction);
    }

    public void UpdateAutoSummonState() => a_iAutoSummonRefreshCount++;

    public void UpdateHotTimeState() { }

    public void UpdateArenaHotTimeState() { }

    /// <summary>The offline-reward setting popup's kill progress (the popup comes with the content screens).</summary>
    public void UpdateOfflineRewardKillCount() => a_iOfflineKillRefreshCount++;

    public void UpdateOfflineRewardInfo() => a_iOfflineInfoRefreshCount++;

    public void UpdateEquipmentPopupItemListCount() => a_iEquipmentRefreshCount++;
}

/// <summary>The kills-per-minute box: kills and gold counted since its reset.</summary>
public sealed class G_UIMinutePerInfoCtrl
{
    public BigInteger m_iKillCount;
    public BigInteger m_iGoldCount;
    public int m_iKillPerMin;

    public void ResetCtrl()
    {
        m_iKillCount = 0;
        m_iGoldCount = 0;
        m_iKillPerMin = 0;
    }
}
