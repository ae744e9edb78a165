namespace Game.UI;

public sealed partial class G_UIFirstPurchaseRewardPopup
{
    /// <summary>The state of the first-purchase mission: 0 without a record of it, 2 once its reward was taken.</summary>
    public static int GetFirstPurchaseMissionState() =>
        G_UserDataMGR.a_instance.a_vUserMissionData?.a_dicMissionInfo.TryGetValue(G_Constant.m_iFirstPurchaseRewardMissionID, out var info) == true
            ? info.m_iState
            : 0;
}
