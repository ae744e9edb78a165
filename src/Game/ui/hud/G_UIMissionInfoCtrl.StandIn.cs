using Game.Data;

namespace Game.UI;

/// <summary>The quest box of the account bar; this first form only remembers what it was asked to show.</summary>
public sealed class G_UIMissionInfoCtrl : G_UIBase
{
    public int a_iResetCount { get; private set; }

    public GT_MissionType a_eLastUpdatedType { get; private set; } = GT_MissionType.None;

    public void ResetCtrl() => a_iResetCount++;

    public void UpdateInfo(GT_MissionType eType) => a_eLastUpdatedType = eType;
}
