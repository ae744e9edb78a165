/*
 * Draws one event mission from its table row and the player's record, and routes presses of its
 * button. ResetCtrl has to run first: it stores the row and both callbacks, reads the state and
 * picks the button's look from it. OnBtnInvoke then acts on that stored state, and the claim or
 * the move itself is left to the callbacks' owner.
 */
namespace Game.UI;

/// <summary>
/// One event mission: its reward, condition and progress, and one button whose caption and colour follow the
/// state (move while in progress, receive when complete, done once claimed).
/// </summary>
public sealed class G_UIEventMissionCellItemCtrl : G_UIBase
{
    public const string m_strSpriteMove = "Background_red";
    public const string m_strSpriteReceive = "Background_green";
    public const string m_strSpriteIdle = "Background_grey";

    /// <summary>
    /// Copied from the player's record in ResetCtrl and not followed afterwards, so a change to the
    /// record shows, and counts for the button, only after another ResetCtrl.
    /// </summary>
    public GT_MissionState m_iState;
    public Action<G_UIEventMissionCellItemCtrl>? m_vOnComplete;
    public Action<G_UIEventMissionCellItemCtrl>? m_vOnMove;
    public G_MissionData? m_vData;
    public G_UIItemCtrl? m_vRewardItemCtrl;
    public UILabel? m_vConditionLabel;
    public UIProgressBar? m_vProgressBar;
    public UILabel? m_vProgressLabel;
    public UILabel? m_vReceiveBtnLabel;
    public UISprite? m_vReceiveBtnSprite;

    public G_MissionData? a_vData => m_vData;

    /// <summary>Draws the mission; the guild-point value of the shared cell contract is not shown here.</summary>
    public void ResetCtrl(int iDepth, G_MissionData? vData, Action<G_UIEventMissionCellItemCtrl>? vOnComplete,
        Action<G_UIEventMissionCellItemCtrl>? vOnMove, int iGuildPoint)
    {
        m_vData = vData;
        m_vOnComplete = vOnComplete;
        m_vOnMove = vOnMove;
        if (vData is null) return;

        if (G_SimpleRewardInfo.CreateSimpleRewardData(vData.a_iRewardID) is { Count: > 0 } rewards)
        {
            // Only the first reward is drawn, even where the mission's reward list holds more.
            var first = rewards[0];
            m_vRewardItemCtrl?.ResetItem(iDepth, first.m_iType == G_SimpleRewardInfo.m_iTypeCurrency, first.m_iValue, first.m_iCount, true, false, 0, 0f, 1f);
        }
        if (vData.a_iConditionValue == 0 && m_vConditionLabel is not null) m_vConditionLabel.text = ConditionText(vData);

        var info = G_UserDataMGR.a_instance.a_vUserMissionData.GetMissionInfo(vData.a_iID);
        // A mission without a record counts as in progress with a value of 0.
        m_iState = (GT_MissionState)(info?.m_iState ?? (int)GT_MissionState.InProgress);
        int target = vData.a_iTargetValue;
        int value = info?.m_iValue ?? 0;
        // An event mission counted past its goal reads as just reached: 8 of 5 is shown as "5 /
        // 5".
        if (vData.a_eCategory == GT_MissionCategory.Event) value = Math.Min(value, target);
        // A target of 0 or less gives a full bar and avoids dividing by zero. The cast keeps the
        // fraction: 3 of 5 gives 0.6, where integer division would give 0.
        if (m_vProgressBar is not null) m_vProgressBar.value = target <= 0 ? 1f : Math.Clamp(value / (float)target, 0f, 1f);
        if (m_vProgressLabel is not null) m_vProgressLabel.text = string.Format(CultureInfo.InvariantCulture, "{0:n0} / {1:n0}", value, target);

        // The last arm covers progress; without a shortcut the button turns grey, matching
        // OnBtnInvoke, which ignores the press in that case.
        var (key, sprite) = m_iState switch
        {
            GT_MissionState.Complete => ("text_key_receive_reward", m_strSpriteReceive),
            GT_MissionState.End => ("text_key_complete", m_strSpriteIdle),
            _ => ("text_key_move", vData.a_eShortcutType != 0 ? m_strSpriteMove : m_strSpriteIdle),
        };
        if (m_vReceiveBtnLabel is not null) m_vReceiveBtnLabel.text = G_Text.Get(key);
        if (m_vReceiveBtnSprite is not null) m_vReceiveBtnSprite.spriteName = sprite;
    }

    // The day-clear mission's name names its day (counted from 1).
    public static string ConditionText(G_MissionData vData)
    {
        string name = G_Text.Get(vData.a_strNameKey ?? string.Empty);
        // The name itself serves as the format here, and the order counts from 0, so order 2 is
        // written as day 3.
        if (vData.a_eType == GT_MissionType.ClearEventDailyMission)
            name = string.Format(CultureInfo.InvariantCulture, name, vData.a_iOrder + 1);
        string format = vData.a_eType == GT_MissionType.PlayTime ? "text_key_progress_time_min" : "text_key_progress_count";
        string target = string.Format(CultureInfo.InvariantCulture, G_Text.Get(format), vData.a_iTargetValue);
        return string.Format(CultureInfo.InvariantCulture, "{0} {1}", name, target);
    }

    /// <summary>
    /// A claimed mission, or one in progress without a shortcut, ignores the press.
    /// </summary>
    public void OnBtnInvoke()
    {
        if (m_iState == GT_MissionState.Complete) m_vOnComplete?.Invoke(this);
        else if (m_iState == GT_MissionState.InProgress && m_vData is { a_eShortcutType: not 0 }) m_vOnMove?.Invoke(this);
    }
}
