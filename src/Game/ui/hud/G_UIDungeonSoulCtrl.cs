/*
 * Switches one panel between a normal-wave view and a boss view. UpdateWaveIndex and
 * UpdateBossWave both stop the coroutine held in m_vWaveRoutine before they go on, so a wave
 * change still running cannot write over a newer state. The remaining update calls only pass a
 * value on to a bar or label, and a missing widget is skipped.
 */
namespace Game.UI;

/// <summary>The soul dungeon's panel: the wave number and its progress, then the boss wave with the boss's HP.</summary>
public sealed class G_UIDungeonSoulCtrl : G_UIBase
{
    public const float m_fBossBarFillTime = 1f;

    public UILabel? m_vRemainTimeLabel;
    public GameObject? m_vWaveNormal;
    public UILabel? m_vWaveLabel;
    public UITweener? m_vWaveUpdateTween;
    public G_UIProgressBar? m_vWaveProgressBar;
    public G_UIProgressBar? m_vBossHPBar;
    public GameObject? m_vWaveBoss;

    private Routine? m_vWaveRoutine;

    public void ResetCtrl() => UpdateWaveIndex(1, false);

    /// <summary>A new wave: with the animation the bar first fills up, then starts again at 0 under the new number.</summary>
    public void UpdateWaveIndex(int iWave, bool bAnimate)
    {
        m_vWaveNormal?.SetActive(true);
        m_vWaveBoss?.SetActive(false);
        if (m_vWaveRoutine is not null)
        {
            StopCoroutine(m_vWaveRoutine);
            m_vWaveRoutine = null;
        }
        // With the object inactive in the scene, the number and the empty bar are set at once
        // instead of through the coroutine.
        if (bAnimate && gameObject.activeInHierarchy)
        {
            m_vWaveRoutine = StartCoroutine(NextWave(iWave));
            return;
        }
        SetWaveLabel(iWave);
        m_vWaveProgressBar?.Set(0);
    }

    public void UpdateBossWave()
    {
        // A wave change left running would later reset the wave bar and replay its tween behind
        // the boss view.
        if (m_vWaveRoutine is not null)
        {
            StopCoroutine(m_vWaveRoutine);
            m_vWaveRoutine = null;
        }
        m_vWaveNormal?.SetActive(false);
        m_vWaveBoss?.SetActive(true);
        if (m_vBossHPBar is null) return;
        // Starting from 0 lets the bar visibly fill to full before UpdateBossHP moves it.
        m_vBossHPBar.Set(0);
        m_vBossHPBar.SetProgressValue(1f, m_fBossBarFillTime);
    }

    public void UpdateBossHP(float fValue) => m_vBossHPBar?.SetProgressValue(fValue);

    public void UpdateWaveProgress(float fValue) => m_vWaveProgressBar?.SetProgressValue(fValue);

    public void UpdateTimer(float fTime) => G_DungeonPanelTexts.SetTenthSeconds(m_vRemainTimeLabel, fTime);

    private IEnumerator NextWave(int iWave)
    {
        var bar = m_vWaveProgressBar;
        if (bar is not null)
        {
            // The number changes only after this fill has ended, or once the bar is destroyed.
            bar.SetProgressValue(1f);
            while (bar is { IsDestroyed: false, IsPlayingAnimation: true }) yield return null;
            bar.Set(0);
        }
        SetWaveLabel(iWave);
        if (m_vWaveUpdateTween is not null)
        {
            m_vWaveUpdateTween.ResetToBeginning();
            m_vWaveUpdateTween.PlayForward();
        }
        m_vWaveRoutine = null;
    }

    private void SetWaveLabel(int iWave)
    {
        if (m_vWaveLabel is not null) m_vWaveLabel.text = string.Format(CultureInfo.InvariantCulture, "Wave {0}", iWave);
    }
}
