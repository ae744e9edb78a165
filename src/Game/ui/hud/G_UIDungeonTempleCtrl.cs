/*
 * Keeps the boss block hidden until OnShowBossInfo supplies an element, and ResetCtrl hides it
 * again and clears the timer. HP and time are then pushed in through separate update calls, which
 * do not show the block themselves.
 */
namespace Game.UI;

/// <summary>The temple dungeon's panel: the boss's element and HP, and the time before it grows angry.</summary>
public sealed class G_UIDungeonTempleCtrl : G_UIBase
{
    public static readonly Color m_vAngryColor = new(1, 0, 0);
    public static readonly Color m_vCalmColor = new(0, 1, 0);

    public GameObject? m_vBossInfo;
    public UILabel? m_vAngryRemainTimeLabel;
    public G_UIProgressBar? m_vBossHpProgress;
    public UILabel? m_vBossHpLabel;
    public G_UIElementIconCtrl? m_vBossElement;

    /// <summary>
    /// Passed by reference to SetKeySeconds; int.MinValue stands for no second shown yet.
    /// </summary>
    private int m_iShownSeconds = int.MinValue;

    public override void OnCreated()
    {
        base.OnCreated();
        if (m_vAngryRemainTimeLabel is not null) m_vAngryRemainTimeLabel.text = "";
    }

    public void ResetCtrl()
    {
        m_vBossInfo?.SetActive(false);
        if (m_vAngryRemainTimeLabel is not null) m_vAngryRemainTimeLabel.text = "";
        // Reset with the label text, so the remembered second does not outlive the text it
        // belonged to.
        m_iShownSeconds = int.MinValue;
    }

    public void OnShowBossInfo(GT_Element eElement)
    {
        m_vBossInfo?.SetActive(true);
        m_vBossElement?.ResetCtrl(eElement);
    }

    public void UpdateBossHp(int iPercent)
    {
        G_DungeonPanelTexts.SetWholePercent(m_vBossHpLabel, iPercent);
        // The bar takes a fraction: 45 gives 0.45. Integer division would give 0 for 45.
        m_vBossHpProgress?.Set(iPercent / 100f);
    }

    /// <summary>Red once the boss is angry (no time left), green before.</summary>
    public void UpdateTimeInfo(float fTime)
    {
        if (m_vAngryRemainTimeLabel is null) return;
        // Exactly 0 already counts as angry.
        m_vAngryRemainTimeLabel.color = fTime <= 0 ? m_vAngryColor : m_vCalmColor;
        G_DungeonPanelTexts.SetKeySeconds(this, m_vAngryRemainTimeLabel, "text_key_angry_remain_time", fTime, ref m_iShownSeconds);
    }
}
