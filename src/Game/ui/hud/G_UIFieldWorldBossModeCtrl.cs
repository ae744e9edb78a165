using System.Numerics;
using Game.App;
using Game.Battle;
using Game.Core;
using Game.Data;
using Game.Net.Service;
using Game.Player;

namespace Game.UI;

/// <summary>The world-boss HUD: the raid group and the suppression group, each keeping its display values.</summary>
public sealed class G_UIFieldWorldBossModeCtrl : G_Object
{
    public readonly G_UIWorldBossRaidCtrl m_vWorldBossGroup = new();
    public readonly G_UIWorldBossSuppressionCtrl m_vNormalBossGroup = new();

    public GT_WorldBossType a_eShownType { get; private set; }

    public void ResetCtrl(GT_WorldBossType eType)
    {
        a_eShownType = eType;
        m_vWorldBossGroup.Reset();
        m_vNormalBossGroup.Reset();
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
