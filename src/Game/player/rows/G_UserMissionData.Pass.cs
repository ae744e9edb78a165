namespace Game.Player;

// Pass missions count only while a pass measured by that mission is open.
public sealed partial class G_UserMissionData
{
    private static readonly GT_PassMissionType m_iPassMissionType_UseMissionID = GT_PassMissionType.UseMissionID;

    /// <summary>
    /// True when an active pass measured by mission ids names this mission and its window is open: the window
    /// of the pass's shop product, or of the pass row itself when the product row is missing.
    /// </summary>
    private static bool IsCountedByOpenPass(G_MissionData vData)
    {
        var list = G_ShopPassData.GetPassMissionCheckList(m_iPassMissionType_UseMissionID);
        if (list is null) return false;
        var backend = G_BackendMGR.a_instance;
        foreach (var pass in list)
        {
            if (pass is null || pass.a_iPassMissionValue != vData.a_iID) continue;
            var product = G_GlobalDataMGR.a_instance.GetData<G_ShopProductData>(GT_DataTable.Shop, pass.a_iProductID);
            bool open = product is not null
                ? !product.a_bTimeLimit || backend.IsInTimeRange(product.a_vStartTime, product.a_vEndTime)
                : !pass.a_bTimeLimit || backend.IsInTimeRange(pass.a_vStartTime, pass.a_vEndTime);
            if (open) return true;
        }
        return false;
    }
}
