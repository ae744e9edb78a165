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

    /// <summary>The dimension result panel.</summary>
    public G_UIDemensionDungeonResultCtrl? m_vResultCtrl;

    /// <summary>The result panel with the run's total score; its home action clears the dimension field first.</summary>
    public void OnShowDemensionResult(int iScore)
    {
        a_iResultScore = iScore;
        m_vResultCtrl?.ResetCtrl(Home, iScore);
        G_SoundManager.a_instance.PlayOnGame("stage_success", false);
    }

    private void Home()
    {
        a_iResultScore = null;
        G_GameFieldMGR.a_instance.a_vFieldDemensionCtrl?.ClearDemensionThings();
        G_GameMGR.a_instance.BackToNormalStage();
    }

    /// <summary>Hides the result panel (every mode switch).</summary>
    public void ResetCtrl() => m_vResultCtrl?.HideCtrl();
}
