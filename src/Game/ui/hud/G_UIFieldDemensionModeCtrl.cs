using System.Numerics;
using Engine;
using Game.App;
using Game.Battle;
using Game.Core;
using Game.Data;
using Game.Net.Service;
using Game.Player;
using Game.Social;

namespace Game.UI;

/// <summary>
/// The dimension HUD: time, both scores, the energy gauge, the nickname tags and the notices of support
/// skills and stuns; its result panel spends the ticket, adds the guild points and counts the mission.
/// </summary>
public sealed class G_UIFieldDemensionModeCtrl : G_Object
{
    public float a_fRemainTime { get; private set; }
    public BigInteger a_iMyScore { get; private set; }
    public BigInteger a_iGuildScore { get; private set; }
    public float a_fEnergy { get; private set; }
    public int a_iEnergyLevel { get; private set; } = 1;
    public List<(string strText, GameObject vTarget)> a_vNicknames { get; } = new();
    public List<string> a_vSkillNotices { get; } = new();
    public List<string> a_vStunNotices { get; } = new();
    public int? a_iResultScore { get; private set; }

    public void InitCtrl()
    {
        a_vNicknames.Clear();
        a_vSkillNotices.Clear();
        a_vStunNotices.Clear();
        a_iResultScore = null;
        a_fEnergy = 0;
        a_iEnergyLevel = 1;
    }

    public void CreateNicknameInfo(string strText, GameObject vTarget) => a_vNicknames.Add((strText, vTarget));
    public void UpdateRemainTime(float fTime) => a_fRemainTime = fTime;

    public void UpdateScoreInfo(BigInteger iMyScore, BigInteger iGuildScore)
    {
        a_iMyScore = iMyScore;
        a_iGuildScore = iGuildScore;
    }

    public void UpdateEnergyInfo(float fFraction, int iLevel)
    {
        a_fEnergy = fFraction;
        a_iEnergyLevel = iLevel;
    }

    public void PlayMonsterVFX() { }
    public void PlaySkillVFX(string strNickname, int iCostumeID, G_SkillCardDataClass vCard, G_SkillDataClass vSkill) => a_vSkillNotices.Add(strNickname);
    public void PlayStunListVFX(List<string> vNicknames) => a_vStunNotices.AddRange(vNicknames);

    /// <summary>The rank reward the last result paid.</summary>
    public IReadOnlyList<G_SimpleRewardInfo> a_vResultRewards { get; private set; } = Array.Empty<G_SimpleRewardInfo>();

    /// <summary>
    /// The result panel: pays the rank reward of the score, spends one dimension ticket, adds the score as guild
    /// points and counts the mission.
    /// </summary>
    public void OnShowDemensionResult(int iScore)
    {
        a_iResultScore = iScore;
        a_vResultRewards = G_ScoreTierRewards.Grant(G_ScoreTierRewards.ForDimension(iScore));
        var users = G_UserDataMGR.a_instance;
        if (users.a_vUserCurrencyData.IsEnoughCurrecny(GT_CurrencyType.DemensionTicket, 1)) G_ModeTickets.Spend(GT_CurrencyType.DemensionTicket);
        G_GuildManager.a_instance.ContributeGuildPoint(Math.Max(iScore, 0), null);
        users.a_vUserMissionData.UpdateMission(GT_MissionType.ClearDimension, 1, 0, true);
    }

    public void OnBtnHome()
    {
        a_iResultScore = null;
        G_GameFieldMGR.a_instance.a_vFieldDemensionCtrl?.ClearDemensionThings();
        G_GameMGR.a_instance.BackToNormalStage();
    }
}
