/*
 * Draws one mission row of the awakening page by comparing the player's progress with the
 * mission's target, which decides the tick and the text colour. The page controller calls
 * ResetCtrl for each slot, and an id of 0 stands for an unused slot, which SetEmpty blanks.
 */
namespace Game.UI;

/// <summary>One mission of an awakening step: its tick, its name and the progress against the target.</summary>
public sealed class G_UIAwakeningConditionItemCtrl : G_UIBase
{
    public G_UITabItem? m_vCheckBox;
    public UILabel? m_vMissionLabel;
    public GameObject? m_vEmptyObject;

    private static readonly Color m_vDoneColor = Color.FromRgb(0xFFCA00);

    public void ResetCtrl(int iMissionID)
    {
        if (iMissionID == 0)
        {
            SetEmpty();
            return;
        }
        if (G_AwakeningMissions.Row(iMissionID) is not { } row) return;
        // Missing mission data counts as progress 0, so a mission with a positive target shows as
        // open.
        int progress = G_UserDataMGR.a_instance.a_vUserMissionData?.GetMissionValue(row) ?? 0;
        bool done = progress >= row.a_iTargetValue;
        // These parts are switched on again because SetEmpty may have hidden them earlier.
        m_vCheckBox?.gameObject.SetActive(true);
        m_vCheckBox?.UpdateState(done);
        m_vEmptyObject?.SetActive(false);
        if (m_vMissionLabel is null) return;
        m_vMissionLabel.gameObject.SetActive(true);
        // A finished mission's text shines gold; an open one stays plain.
        m_vMissionLabel.color = done ? m_vDoneColor : Color.white;
        m_vMissionLabel.text = string.Format(CultureInfo.InvariantCulture, "{0}  [{1}/{2}]",
            StringFormatter.Format(G_Text.Get(row.a_strNameKey ?? ""), row.a_iTargetValue), progress, row.a_iTargetValue);
    }

    public void SetEmpty()
    {
        m_vCheckBox?.gameObject.SetActive(false);
        m_vMissionLabel?.gameObject.SetActive(false);
        m_vEmptyObject?.SetActive(false);
    }
}
