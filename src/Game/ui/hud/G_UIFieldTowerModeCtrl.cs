using Game.Core;
using Engine;
using Game.App;
using Game.Battle;
using Game.Data;
using Game.Player;

namespace Game.UI;

/// <summary>
/// The tower HUD: floor, timer, kills and boss HP as display values, and the floor result panel with its
/// next-floor button (one key of the tower) and home action.
/// </summary>
public sealed partial class G_UIFieldTowerModeCtrl : G_Object
{
    public G_FieldContentsDataClass? a_vTowerInfo { get; private set; }
    public float a_fTimer { get; private set; }
    public int a_iKills { get; private set; }
    public int a_iTarget { get; private set; }
    public int a_iBossHp { get; private set; } = 100;
    public GT_Element a_eBossElement { get; private set; }

    /// <summary>The open result panel: the result flag and the rewards of a win; none while hidden.</summary>
    public (bool bResult, List<G_SimpleRewardInfo> vRewardList)? a_vResult { get; private set; }

    /// <summary>The floor result panel.</summary>
    public G_UITowerResultCtrl? m_vResultCtrl;

    public void ResetCtrl()
    {
        a_vResult = null;
        m_vResultCtrl?.HideCtrl();
    }

    public void InitCtrl()
    {
        a_fTimer = 0;
        a_iKills = a_iTarget = 0;
        a_iBossHp = 100;
        a_eBossElement = GT_Element.None;
    }

    public void UpdateTowerInfo(G_FieldContentsDataClass vData) => a_vTowerInfo = vData;
    public void UpdatTimer(float fTime) => a_fTimer = fTime;

    public void UpdateKillInfo(int iKills, int iTarget)
    {
        a_iKills = iKills;
        a_iTarget = iTarget;
    }

    public void UpdateBossHp(int iPercent) => a_iBossHp = iPercent;
    public void UpdateBossElement(GT_Element eElement) => a_eBossElement = eElement;
    public void OnShowResultCtrl(bool bResult, List<G_SimpleRewardInfo> vRewardList)
    {
        a_vResult = (bResult, vRewardList.ToList());
        m_vResultCtrl?.ResetCtrl(bResult, vRewardList);
    }

    /// <summary>The give-up button: ends the floor as a loss unless it has ended.</summary>
    public void OnBtnGiveUp()
    {
        var tower = G_GameFieldMGR.a_instance.a_vFieldTowerCtrl;
        if (tower is null || tower.a_bStageEnd) return;
        tower.StartCoroutine(tower.ProcessTowerResult(false));
    }
}
