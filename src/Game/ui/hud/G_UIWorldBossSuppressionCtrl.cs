using System.Numerics;
using Game.App;
using Game.Battle;
using Game.Core;
using Game.Data;
using Game.Net.Service;
using Game.Player;

namespace Game.UI;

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
