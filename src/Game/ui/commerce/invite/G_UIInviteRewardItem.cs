/*
 * Draws one step of the invite rewards. ResetUI binds the cell to a mission and fills the fixed
 * parts, then UpdateInviteCount draws the state from the shared invite row and can be called again
 * alone whenever that row changes.
 */
namespace Game.UI;

/// <summary>One invite reward step: its name, its first reward, and the count reached or the received mark.</summary>
public sealed class G_UIInviteRewardItem : G_UIBase
{
    public G_MissionData? m_vMissionData;
    public G_UIItemCtrl? m_vRewardItem;
    public UILabel? m_vConditionLabel;
    public UILabel? m_vProgressLabel;
    public GameObject? m_vReceived;

    public void ResetUI(UIPanel? vPanel, G_MissionData vMission)
    {
        m_vMissionData = vMission;
        if (m_vConditionLabel is not null) m_vConditionLabel.text = vMission.GetMissionName();
        var rows = G_RewardDataClass.GetAllRewardList(vMission.a_iRewardID);
        if (m_vRewardItem is not null)
        {
            // A step without reward rows hides the icon; with several rows only the first is
            // shown.
            m_vRewardItem.gameObject.SetActive(rows is { Count: > 0 });
            if (rows is { Count: > 0 } && rows[0] is { } first)
                m_vRewardItem.ResetItem((vPanel?.depth ?? G_UITemplates.PopupDepth) + 1, first.a_iType == G_SimpleRewardInfo.m_iTypeCurrency, first.a_iValue,
                    first.a_iCount, false, false, 0, 0, 1);
        }
        UpdateInviteCount();
    }

    public void UpdateInviteCount()
    {
        // A cell that was never bound to a mission has nothing to compare, so it stays as built.
        if (m_vMissionData is not { } mission) return;
        var invite = G_UserDataMGR.a_instance.a_vUserInviteData;
        // Steps below the current order are paid. With a_iRewardOrder 3, step 2 shows the mark and
        // step 3 a count such as "4/10".
        bool received = mission.a_iOrder < invite.a_iRewardOrder;
        m_vReceived?.SetActive(received);
        if (m_vProgressLabel is null) return;
        m_vProgressLabel.gameObject.SetActive(!received);
        if (!received)
            m_vProgressLabel.text = invite.a_iInviteCount.ToString(CultureInfo.InvariantCulture) + "/" + mission.a_iTargetValue.ToString(CultureInfo.InvariantCulture);
    }
}
