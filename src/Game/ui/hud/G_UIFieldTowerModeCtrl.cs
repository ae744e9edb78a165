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
public sealed class G_UIFieldTowerModeCtrl : G_Object
{
    public G_FieldContentsDataClass? a_vTowerInfo { get; private set; }
    public float a_fTimer { get; private set; }
    public int a_iKills { get; private set; }
    public int a_iTarget { get; private set; }
    public int a_iBossHp { get; private set; } = 100;
    public GT_Element a_eBossElement { get; private set; }

    /// <summary>The open result panel: the result flag and the rewards of a win; none while hidden.</summary>
    public (bool bResult, List<G_SimpleRewardInfo> vRewardList)? a_vResult { get; private set; }

    public void ResetCtrl() => a_vResult = null;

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
    public void OnShowResultCtrl(bool bResult, List<G_SimpleRewardInfo> vRewardList) => a_vResult = (bResult, vRewardList.ToList());

    /// <summary>The key of a tower's next floor: currency 6 for tower 0, 93 for tower 1.</summary>
    public static GT_CurrencyType GetKey(int iTowerType) => iTowerType == 1 ? GT_CurrencyType.KeyOfEquipmentCostume : GT_CurrencyType.KeyOfLuck;

    /// <summary>The next floor, after paying one key; nothing without a next floor or a key.</summary>
    public bool OnBtnNextFloor()
    {
        var tower = G_GameFieldMGR.a_instance.a_vFieldTowerCtrl;
        if (tower?.a_vCurrentTowerData is not { } row || !tower.CheckExistNextLevel()) return false;
        if (!G_ModeTickets.TrySpend(GetKey(row.a_iSubType))) return false;
        a_vResult = null;
        G_GameMGR.a_instance.StartGameMode(GT_GameMode.Tower, row.a_iSubType, 0, row.a_iLevel + 1);
        return true;
    }

    public void OnBtnHome()
    {
        a_vResult = null;
        G_GameMGR.a_instance.BackToNormalStage();
    }

    /// <summary>The give-up button: ends the floor as a loss unless it has ended.</summary>
    public void OnBtnGiveUp()
    {
        var tower = G_GameFieldMGR.a_instance.a_vFieldTowerCtrl;
        if (tower is null || tower.a_bStageEnd) return;
        tower.StartCoroutine(tower.ProcessTowerResult(false));
    }
}
