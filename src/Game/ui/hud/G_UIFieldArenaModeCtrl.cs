using System.Collections;
using System.Numerics;
using Engine;
using Game.App;
using Game.Battle;
using Game.Core;
using Game.Data;
using Game.Player;

namespace Game.UI;

/// <summary>The arena HUD: remaining time, both totals and the share bar, and the result panel.</summary>
public sealed class G_UIFieldArenaModeCtrl : G_Object
{
    public Action? m_vOnHome;

    /// <summary>The arena result panel.</summary>
    public G_UIArenaResultInfoCtrl? m_vResultPopup;

    public int a_iRemainTime { get; private set; }
    public float a_fProgress { get; private set; } = 50f;
    public BigInteger a_iPlayerDamage { get; private set; }
    public BigInteger a_iEnemyDamage { get; private set; }
    public bool a_bSpeedUp { get; private set; }
    public (bool bVictory, Action vHome, int iPrevScore, int iNextScore)? a_vResult { get; private set; }

    public void InitCtrl()
    {
        a_fProgress = 50f;
        a_iPlayerDamage = a_iEnemyDamage = 0;
        a_vResult = null;
        a_bSpeedUp = Engine.Prefs.GetInt("ArenaSpeedUp", 0) == 1;
    }

    public void UpdateRemainTime(int iSeconds) => a_iRemainTime = iSeconds;
    public void UpdateBattleProgress(float fPercent) => a_fProgress = fPercent;

    public void UpdateBattleDamage(BigInteger iPlayer, BigInteger iEnemy)
    {
        a_iPlayerDamage = iPlayer;
        a_iEnemyDamage = iEnemy;
    }

    public void UpdateBattleInfo() { }

    /// <summary>The result panel with the outcome, both scores and their difference, and the arena's home action.</summary>
    public void OnShowResultPopup(bool bVictory, Action vHome, int iPrevScore, int iNextScore)
    {
        m_vOnHome = vHome;
        a_vResult = (bVictory, vHome, iPrevScore, iNextScore);
        m_vResultPopup?.ResetCtrl(bVictory, iPrevScore, iNextScore, iNextScore - iPrevScore, vHome);
    }

    /// <summary>Hides the result panel (every mode switch).</summary>
    public void ResetCtrl()
    {
        a_vResult = null;
        m_vResultPopup?.HideCtrl();
    }

    public void OnBtnGiveUp()
    {
        var arena = G_GameFieldMGR.a_instance.a_vFieldArenaCtrl;
        if (arena is null || arena.a_bStageEnd) return;
        arena.OnGiveUpProcess();
    }
}
