/*
 * Presents one stage result at a time. ResetCtrl activates the object, switches on the group for
 * the result type, fills the clear and fail labels alike, rebuilds the reward table and starts
 * ResetTable, which lays that table out a frame later. ResetCtrl only switches groups on, so
 * HideCtrl has to run between results of different types or both groups would show.
 */
namespace Game.UI;

/// <summary>
/// The short banner of the normal stage: a cleared stage with its rewards, or a failed boss fight with the
/// reason. The stage-result routine shows it and hides it again before the next stage.
/// </summary>
public sealed class G_UIResultInfoCtrl : G_UIBase
{
    public UIPanel? m_vUIPanel;
    public Animator? m_vAnimator;
    public GameObject?[] m_arrayResultGroups = new GameObject?[2];
    public UILabel? m_vStageClearInfoLabel;
    public UILabel? m_vStageFailInfoLabel;
    public UILabel? m_vStageFailDescLabel;
    public UITable? m_vUITable;

    public GT_ResultInfoType a_eShownType { get; private set; }

    public void ResetCtrl(GT_ResultInfoType eType, G_FieldContentsDataClass? vData, List<G_SimpleRewardInfo>? vRewardList)
    {
        gameObject.SetActive(true);
        // Type 1 uses slot 0 and type 2 slot 1. A type of 0 gives -1, which as uint is 4294967295,
        // so the single comparison below rejects it too.
        int index = (int)eType - 1;
        if ((uint)index < (uint)m_arrayResultGroups.Length) m_arrayResultGroups[index]?.SetActive(true);
        a_eShownType = eType;
        m_vAnimator?.Play("result_info_item_open");

        if (vData is not null && vData.a_iSubType > 4)
        {
            // Above sub-type 4 the number comes from the user's last stage id, not from vData: an
            // id 7 past the start id shows 7. Without local data it is 1.
            int stage = G_UserDataMGR.a_instance.a_vUserLocalData is { } local ? local.m_iLastStageContentsID - G_Constant.m_iStageDemonWorldStartID : 1;
            ResetUILabelText(m_vStageClearInfoLabel, "text_key_stage_format", stage);
            ResetUILabelText(m_vStageFailInfoLabel, "text_key_stage_format", stage);
            ResetUILabelText(m_vStageFailDescLabel, "text_key_climbing_stage_fail");
        }
        else
        {
            int world = vData?.a_iGroup ?? 0, level = vData?.a_iLevel ?? 0;
            ResetUILabelText(m_vStageClearInfoLabel, "text_key_world_by_stage", world, level);
            ResetUILabelText(m_vStageFailInfoLabel, "text_key_world_by_stage", world, level);
            ResetUILabelText(m_vStageFailDescLabel, "text_key_kill_boss_fail");
        }

        // Emptied for either result, so a fail banner does not keep the rewards of an earlier
        // clear.
        ClearUITable(m_vUITable);
        if (eType == GT_ResultInfoType.StageClear)
        {
            if (vRewardList is { Count: > 0 } && m_vUITable is not null)
            {
                int depth = m_vUIPanel?.depth ?? 0;
                foreach (var reward in vRewardList)
                {
                    var item = CreateUI<G_UIItemCtrl>(G_Constant.m_strUIPublicItemCurrencyFormCtrl, m_vUITable.gameObject);
                    item?.ResetItem(depth, reward.m_iType == G_SimpleRewardInfo.m_iTypeCurrency, reward.m_iValue, reward.m_iCount, true, false, 0, 0, 1);
                }
            }
            G_SoundManager.a_instance.Play("stage_success");
        }
        else if (eType == GT_ResultInfoType.StageFail)
        {
            G_SoundManager.a_instance.Play("stage_fail");
        }
        // Run by the game manager, so the routine does not depend on this object staying active.
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(ResetTable());
    }

    public void HideCtrl()
    {
        foreach (var group in m_arrayResultGroups) group?.SetActive(false);
        gameObject.SetActive(false);
    }

    /// <summary>Lays the reward table out once its new widgets have woken.</summary>
    public IEnumerator ResetTable()
    {
        yield return null;
        // The table may have been destroyed during the frame waited.
        if (m_vUITable is not null && !m_vUITable.IsDestroyed) m_vUITable.Reposition();
    }
}
