using Game.App;
using Game.Battle;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>The world-boss HUD: the raid panel or the suppression panel, whichever kind is running.</summary>
public sealed class G_UIFieldWorldBossModeCtrl : G_Object
{
    public GT_WorldBossType m_eType;
    public G_UIWorldBossRaidCtrl m_vWorldBossGroup = null!;
    public G_UIWorldBossSuppressionCtrl m_vNormalBossGroup = null!;

    public G_UIWorldBossRaidCtrl a_vWorldBossGroup => m_vWorldBossGroup;

    public G_UIWorldBossSuppressionCtrl a_vNormalBossGroup => m_vNormalBossGroup;

    public GT_WorldBossType a_eShownType { get; private set; }

    /// <summary>The world-boss controller's start: a reset of both panels, then the panel of the kind.</summary>
    public void ResetCtrl(GT_WorldBossType eType)
    {
        ResetCtrl();
        InitCtrl(eType);
    }

    public void ResetCtrl()
    {
        m_vWorldBossGroup?.ResetCtrl();
        m_vNormalBossGroup?.ResetCtrl();
    }

    public void InitCtrl(GT_WorldBossType eType)
    {
        m_eType = eType;
        a_eShownType = eType;
        switch (eType)
        {
            case GT_WorldBossType.WorldBoss:
                m_vNormalBossGroup?.HideCtrl();
                m_vWorldBossGroup?.InitCtrl();
                break;
            case GT_WorldBossType.NormalBoss:
                m_vWorldBossGroup?.HideCtrl();
                m_vNormalBossGroup?.InitCtrl();
                break;
        }
    }

    /// <summary>Both panels hidden (every mode switch; the running kind shows its panel again).</summary>
    public void HideCtrl()
    {
        m_vWorldBossGroup?.HideCtrl();
        m_vNormalBossGroup?.HideCtrl();
    }

    /// <summary>The exit button: ends the fight, or says it has ended.</summary>
    public void OnBtnExit()
    {
        var mode = G_GameFieldMGR.a_instance.a_vFieldWorldBossCtrl;
        if (mode is null) return;
        if (mode.a_bStageEnd)
        {
            G_GameMGR.a_instance.m_vGameSceneCtrl?.OnShowToastMessgae(G_Text.Get("text_key_already_dungeon_end"), 1.5f);
            return;
        }
        mode.StartCoroutine(mode.ProcessWorldBossResult(false));
    }
}
