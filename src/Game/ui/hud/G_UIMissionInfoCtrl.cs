namespace Game.UI;

/// <summary>
/// The quest box on the account bar: the current main quest with its progress and first reward, glowing when
/// the quest is complete. Pressing it opens the quest's screen, or pays the reward of a complete quest.
/// </summary>
public sealed class G_UIMissionInfoCtrl : G_UIBase
{
    public GameObject? m_vOpenGruop;
    public GameObject? m_vCloseGroup;
    public UILabel? m_vNameLabel;
    public UILabel? m_vInfoLabel;
    public G_UIItemCtrl? m_vRewardItem;
    public GameObject? m_vOpenRewardVFX;
    public GameObject? m_vCloseRewardVFX;
    public GameObject? m_vFirstFocus;

    private static G_UserMissionData? Mission => G_UserDataMGR.a_instance.a_vUserMissionData;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Mission is { a_vCurrentQuestData: { } data }) UpdateInfo(data.a_eType);
    }

    /// <summary>Refreshes the texts and the ready glow when the current quest is of the given type.</summary>
    public void UpdateInfo(GT_MissionType eType)
    {
        var mission = Mission;
        var data = mission?.a_vCurrentQuestData;
        var info = data is null ? null : mission!.a_vCurrentQuestInfo;
        if (data is null || info is null || data.a_eType != eType) return;
        int target = data.a_iTargetValue;
        int shown = Math.Min(info.m_iValue, target);
        // A first stage clear is done or not: its target is the stage id, which reads as no count at all.
        if (data.a_eType == GT_MissionType.FirstClearWorldStage) (shown, target) = (shown >= target ? 1 : 0, 1);
        SetText(m_vInfoLabel, string.Format(CultureInfo.InvariantCulture, "{0} ({1:n0} / {2:n0})", data.GetMissionName(), shown, target));
        SetText(m_vNameLabel, StringFormatter.Format("{0} {1}", G_Text.Get("text_key_quest"), data.a_iOrder));
        m_vFirstFocus?.SetActive(data.a_iOrder == 1);
        switch ((GT_MissionState)info.m_iState)
        {
            case GT_MissionState.InProgress:
                m_vOpenRewardVFX?.SetActive(false);
                m_vCloseRewardVFX?.SetActive(false);
                break;
            case GT_MissionState.Complete:
                m_vOpenRewardVFX?.SetActive(true);
                m_vCloseRewardVFX?.SetActive(true);
                break;
        }
    }

    /// <summary>Rebuilds the box for the current quest: its first reward and texts, or both faces hidden when none is left.</summary>
    public void ResetCtrl()
    {
        var mission = Mission;
        mission?.UpdateMission(GT_MissionType.KillMonster, 0, 0, true);
        var data = mission?.a_vCurrentQuestData;
        var info = data is null ? null : mission!.a_vCurrentQuestInfo;
        if (data is null || info is null || info.m_iState == (int)GT_MissionState.End)
        {
            m_vOpenGruop?.SetActive(false);
            m_vCloseGroup?.SetActive(false);
            return;
        }
        if (m_vRewardItem is not null)
        {
            m_vRewardItem.gameObject.SetActive(true);
            // A quest without reward rows keeps the widget as it was.
            if (G_SimpleRewardInfo.CreateSimpleRewardData(data.a_iRewardID) is { Count: > 0 } rewards)
            {
                // Above the box's own panel: panel depths order all panels at once here.
                var first = rewards[0];
                m_vRewardItem.ResetItem(G_FieldHudBoxTemplate.m_iQuestDepth + 1, first.m_iType == G_SimpleRewardInfo.m_iTypeCurrency, first.m_iValue, first.m_iCount, false, false, 0, 0, 1);
            }
        }
        UpdateInfo(data.a_eType);
    }

    /// <summary>The box itself: the quest's screen while in progress, the reward once complete.</summary>
    public void OnBtnReward()
    {
        var mission = Mission;
        var data = mission?.a_vCurrentQuestData;
        var info = data is null ? null : mission!.a_vCurrentQuestInfo;
        if (data is null || info is null) return;
        var app = G_GameMGR.a_instance;
        var scene = app.m_vGameSceneCtrl;
        switch ((GT_MissionState)info.m_iState)
        {
            case GT_MissionState.InProgress:
                if (app.m_eGameMode != GT_GameMode.NormalStage)
                {
                    scene?.OnShowToastMessgae(G_Text.Get("text_key_cannot_now"), 1.5f);
                    return;
                }
                scene?.m_vNormalModeUI?.OnShortCut(data.a_eShortcutType, data.a_iShortcutValue, 0, 0);
                return;
            case GT_MissionState.Complete:
                // The quest moves on only with its reward: one the wallet can't hold leaves the step to claim.
                var rewards = G_SimpleRewardInfo.CreateSimpleRewardData(data.a_iRewardID);
                if (!G_GrantFit.Deal("Quest " + data.a_iID).Claim(() => mission!.ClearMission(data, 0)).Grant(rewards)) return;
                if (rewards is not { Count: > 0 }) return;
                scene?.OnShowPublicRewardPopup(ResetCtrl, rewards);
                return;
        }
    }

    public void OnBtnOpen()
    {
        m_vOpenGruop?.SetActive(true);
        m_vCloseGroup?.SetActive(false);
    }

    public void OnBtnClose()
    {
        m_vOpenGruop?.SetActive(false);
        m_vCloseGroup?.SetActive(true);
    }

    private static void SetText(UILabel? vLabel, string strText)
    {
        if (vLabel is not null && vLabel.text != strText) vLabel.text = strText;
    }
}
