/*
 * Fills one mission row from table data and the player's saved progress, and passes its button
 * presses to whoever owns the row. ResetCtrl does the filling: it stores the mission and both
 * callbacks, then sets reward, condition text, progress and buttons. The button handlers only
 * invoke those callbacks with the row itself, so the owner reads a_vData to learn which mission
 * was pressed. G_UIMissionPopup reuses rows, so a refill starts from whatever the previous mission
 * left in the widgets.
 */
namespace Game.UI;

/// <summary>
/// One mission row: its reward, condition and progress, and the one button its state allows (claim, done,
/// or the shortcut to where it is played). The guild form's rows also show the guild points of a claim.
/// </summary>
public sealed class G_UIMissionInfoItemCtrl : G_UIBase
{
    public Action<G_UIMissionInfoItemCtrl>? m_vOnComplete;
    public Action<G_UIMissionInfoItemCtrl>? m_vOnMove;
    public G_MissionData? m_vData;
    public G_UIItemCtrl? m_vRewardItemCtrl;
    public UILabel? m_vConditionLabel;
    public UIProgressBar? m_vProgressBar;
    public UILabel? m_vProgressLabel;
    public GameObject? m_vCompleteBtn;
    public GameObject? m_vEndBtn;
    public GameObject? m_vMoveEnableBtn;
    public GameObject? m_vMoveDisableBtn;
    public UILabel? m_vGuildPointLabel;

    public G_MissionData? a_vData => m_vData;

    public void ResetCtrl(int iDepth, G_MissionData? vData, Action<G_UIMissionInfoItemCtrl>? vOnComplete,
        Action<G_UIMissionInfoItemCtrl>? vOnMove, int iGuildPoint)
    {
        m_vData = vData;
        m_vOnComplete = vOnComplete;
        m_vOnMove = vOnMove;
        // Zero leaves the label's text untouched; G_UIMissionPopup passes 0.
        if (iGuildPoint != 0 && m_vGuildPointLabel is not null)
            m_vGuildPointLabel.text = string.Format(CultureInfo.InvariantCulture, "+{0}", iGuildPoint);
        if (vData is null) return;

        // Only the first reward is drawn, even if the mission grants several.
        if (G_SimpleRewardInfo.CreateSimpleRewardData(vData.a_iRewardID) is { Count: > 0 } rewards)
        {
            var first = rewards[0];
            m_vRewardItemCtrl?.ResetItem(iDepth, first.m_iType == G_SimpleRewardInfo.m_iTypeCurrency, first.m_iValue, first.m_iCount, true, false, 0, 0f, 1f);
        }
        if (m_vConditionLabel is not null) m_vConditionLabel.text = ConditionText(vData);

        // A mission without a saved record counts as in progress with value 0.
        var info = G_UserDataMGR.a_instance.a_vUserMissionData.GetMissionInfo(vData.a_iID);
        int value = info?.m_iValue ?? 0;
        var state = (GT_MissionState)(info?.m_iState ?? (int)GT_MissionState.InProgress);
        int target = vData.a_iTargetValue;
        // Daily progress stops at the target: 7 of 5 reads "5 / 5". Other categories keep the
        // surplus, so 12 of 5 reads "12 / 5" with a full bar.
        if (vData.a_eCategory == GT_MissionCategory.Daily) value = Math.Min(value, target);
        // A target of zero or less gives a full bar and avoids the division; the float cast keeps
        // 3 of 5 at 0.6 instead of 0.
        if (m_vProgressBar is not null) m_vProgressBar.value = target <= 0 ? 1f : Math.Clamp(value / (float)target, 0f, 1f);
        if (m_vProgressLabel is not null) m_vProgressLabel.text = string.Format(CultureInfo.InvariantCulture, "{0:n0} / {1:n0}", value, target);

        // The four conditions exclude one another, so at most one button shows.
        m_vCompleteBtn?.SetActive(state == GT_MissionState.Complete);
        m_vEndBtn?.SetActive(state == GT_MissionState.End);
        bool shortcut = vData.a_eShortcutType != 0;
        m_vMoveEnableBtn?.SetActive(state == GT_MissionState.InProgress && shortcut);
        m_vMoveDisableBtn?.SetActive(state == GT_MissionState.InProgress && !shortcut);
    }

    private static string ConditionText(G_MissionData vData)
    {
        // A mission with a condition value uses its own composed name; the rest join the
        // translated name and a target phrase, in minutes for play time.
        if (vData.a_iConditionValue != 0) return vData.GetMissionName();
        string format = vData.a_eType == GT_MissionType.PlayTime ? "text_key_progress_time_min" : "text_key_progress_count";
        string target = string.Format(CultureInfo.InvariantCulture, G_Text.Get(format), vData.a_iTargetValue);
        return string.Format(CultureInfo.InvariantCulture, "{0} {1}", G_Text.Get(vData.a_strNameKey ?? ""), target);
    }

    public void OnBtnComplete() => m_vOnComplete?.Invoke(this);

    public void OnBtnMove() => m_vOnMove?.Invoke(this);
}
