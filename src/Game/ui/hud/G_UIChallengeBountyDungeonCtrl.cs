/*
 * Runs the HUD of a bounty hunt from values that its caller pushes in. ResetCtrl hides the card
 * and result and shows the boss at full health, then InitCtrl fills the card from the field
 * manager's current bounty. During the fight the two update methods take a health percentage and
 * the seconds left, and OnShowBountyDungeonResult hands the outcome to the result panel.
 */
namespace Game.UI;

/// <summary>The bounty hunt: the bounty card, the target's HP and the time left; the result waits for OK.</summary>
public sealed class G_UIChallengeBountyDungeonCtrl : G_UIBase
{
    public UILabel? m_vRemainTimeLabel;
    public UILabel? m_vBossHpLabel;
    public G_UIProgressBar? m_vBossHpProgressBar;
    public G_UIBountyHuntInfoItemCtrl? m_vBountyInfoItem;
    public G_UIChallengeResultCtrl? m_vResultCtrl;

    /// <summary>
    /// No real countdown value equals int.MinValue, so the first update after a reset writes the
    /// label, even at 0.
    /// </summary>
    private int m_iShownSeconds = int.MinValue;

    public void ResetCtrl()
    {
        G_UIPanelShared.SetShown(m_vResultCtrl, false);
        G_UIPanelShared.SetText(m_vRemainTimeLabel, "");
        m_iShownSeconds = int.MinValue;
        G_UIPanelShared.SetShown(m_vBountyInfoItem, false);
        UpdateBossHp(100);
    }

    public void InitCtrl()
    {
        // Without a field manager, challenge controller or bounty this is null, and the card stays
        // as ResetCtrl left it.
        var bounty = G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vFieldChallengeCtrl?.m_vCurBountyHuntData : null;
        if (bounty is null || m_vBountyInfoItem is null) return;
        m_vBountyInfoItem.gameObject.SetActive(true);
        m_vBountyInfoItem.ResetCtrl(bounty, null, null);
    }

    public void UpdateBossHp(int iPercent)
    {
        if (m_vBossHpLabel is not null) m_vBossHpLabel.text = string.Format(CultureInfo.InvariantCulture, "{0}%", iPercent);
        // The bar takes a fraction, so 45 shows "45%" and sets 0.45.
        if (m_vBossHpProgressBar is not null) m_vBossHpProgressBar.value = iPercent / 100f;
    }

    public void UpdateRemainTime(float fTime)
    {
        // The cast drops the fraction: 12.9 and 12.1 both give 12, so the label is formatted once
        // for that second.
        int seconds = (int)fTime;
        if (seconds == m_iShownSeconds) return;
        m_iShownSeconds = seconds;
        G_UIPanelShared.SetSecondsLabel(m_vRemainTimeLabel, "text_key_remain_time_format", seconds);
    }

    /// <summary>Opens the result for the bounty (no retry) and plays the success sound whatever the outcome.</summary>
    public void OnShowBountyDungeonResult(bool bSuccess, G_FieldBountyHuntDataClass? vData, Action? vHome)
    {
        var result = m_vResultCtrl;
        if (result is null) return;
        result.ResetCtrl(GT_ChallengeType.BountyHunt, false, vHome, null);
        result.ResetBountyDungeonResult(bSuccess, vData);
        G_UIPanelShared.PlayResultSound(true);
    }
}
