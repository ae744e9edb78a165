using System.Numerics;
using Game.App;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>
/// The account bar. This first form carries the quest line the mission engine refreshes and the battle-power
/// label: it remembers what it was last told so the bar can draw it.
/// </summary>
public sealed partial class G_UIAccountSystemCtrl : G_Object
{
    /// <summary>Whether the bar shows a quest line; without one both refreshes do nothing.</summary>
    public bool m_bHasQuestLine = true;

    public GT_MissionType a_eLastUpdatedType { get; private set; } = GT_MissionType.None;

    public int a_iUpdateCount { get; private set; }

    public int a_iResetCount { get; private set; }

    /// <summary>Refreshes the quest line for progress of that mission type.</summary>
    public void UpdateMissionQuset(GT_MissionType eType)
    {
        if (!m_bHasQuestLine) return;
        a_eLastUpdatedType = eType;
        a_iUpdateCount++;
        m_vMissionInfoCtrl?.UpdateInfo(eType);
    }

    /// <summary>Rebuilds the quest line for the new current quest.</summary>
    public void ResetMissionQuset()
    {
        if (!m_bHasQuestLine) return;
        a_iResetCount++;
        m_vMissionInfoCtrl?.ResetCtrl();
    }

    // Battle power is refreshed after every stat update; an unchanged value keeps its text.
    private readonly G_NumberLabel m_vBattlePower = new();

    /// <summary>The battle-power label's text.</summary>
    public string a_strBattlePower { get; private set; } = string.Empty;

    /// <summary>
    /// Shows the battle power; with a known previous value (not 0) and a real change it also starts the
    /// scene's change display for one second.
    /// </summary>
    public void UpdateBattlePower(BigInteger iBattlePower, BigInteger iPrevBattlePower)
    {
        a_strBattlePower = m_vBattlePower.SetValue(iBattlePower);
        if (iPrevBattlePower.IsZero) return;
        var change = iBattlePower - iPrevBattlePower;
        if (change.IsZero) return;
        G_GameMGR.a_instance.m_vGameSceneCtrl?.OnShowBattlePowerChange(iBattlePower, change, 1f);
    }
}
