namespace Game.UI;

/// <summary>
/// One drop notice of the field feed: the reward's item cell on a strip that slides in from the left, holds a
/// moment and fades; the end of the fade hands it back through its finish action.
/// </summary>
public sealed class G_UIFieldDropInfoCtrl : G_UIBase
{
    public const float m_fSlideFromX = -250f;
    public const float m_fHoldSeconds = 0.35f;

    public Action? m_vOnFinish;
    public G_UIItemCtrl? m_vItemCtrl;
    public UISprite? m_vMainSprite;
    public TweenPosition? m_vTweenPosition;
    public TweenAlpha? m_vTweenAlpha;

    private static readonly WaitForSeconds s_vHoldWait = new(m_fHoldSeconds);

    // The wait before the fade, run on the application manager's object so a hidden notice still times out.
    private Routine? m_vHideRoutine;

    // The wait, kept from one showing to the next so a notice shown again allocates nothing for it.
    private RepeatedWait? m_vHideWait;
    private Action? m_vEndHold;

    /// <summary>The reward on show, for the tests and the feed.</summary>
    public G_SimpleRewardInfo? a_vReward { get; private set; }

    /// <summary>True while the wait before the fade or the fade itself is still to come.</summary>
    public bool a_bFadePending => m_vHideRoutine is not null || m_vTweenAlpha is { enabled: true };

    protected override void Awake()
    {
        base.Awake();
        m_vTweenAlpha?.SetOnFinished(OnFinish);
    }

    /// <summary>Shows the reward and starts its slide and timed fade.</summary>
    public void ResetCtrl(G_SimpleRewardInfo vRewardInfo, Action? vOnFinish)
    {
        CancelHide();
        m_vOnFinish = vOnFinish;
        a_vReward = vRewardInfo;
        if (m_vTweenAlpha is not null) m_vTweenAlpha.enabled = false;
        // Panel depths order all panels at once here, so the cell sits just above the feed's own panel.
        m_vItemCtrl?.ResetItem(G_FieldPublicTemplate.m_iPanelDepth + 1, vRewardInfo.m_iType == G_SimpleRewardInfo.m_iTypeCurrency, vRewardInfo.m_iValue, vRewardInfo.m_iCount,
            true, false, 0, 0, 1);
        if (m_vMainSprite is not null) m_vMainSprite.color = new Color(1, 1, 1, 1);
        if (m_vTweenPosition is not null)
        {
            var to = transform.localPosition;
            m_vTweenPosition.from = to with { X = m_fSlideFromX };
            m_vTweenPosition.to = to;
            m_vTweenPosition.ResetToBeginning();
            m_vTweenPosition.PlayForward();
        }
        if (m_vTweenAlpha is not null)
        {
            m_vTweenAlpha.ResetToBeginning();
            m_vTweenAlpha.enabled = false;
        }
        if (G_GameMGR.HasInstance) ProcessHide(G_GameMGR.a_instance);
    }

    /// <summary>Waits the hold on the runner, then plays the fade.</summary>
    private void ProcessHide(Behaviour vRunner) =>
        m_vHideRoutine = (m_vHideWait ??= new()).Start(vRunner, s_vHoldWait, m_vEndHold ??= EndHold);

    private void EndHold()
    {
        m_vHideRoutine = null;
        if (m_vTweenAlpha is null) OnFinish();
        else m_vTweenAlpha.PlayForward();
    }

    /// <summary>The end of the fade: the feed takes the notice back.</summary>
    public void OnFinish()
    {
        var finish = m_vOnFinish;
        m_vOnFinish = null;
        finish?.Invoke();
    }

    /// <summary>
    /// Stops the wait and the fade of a notice the feed takes back early (pushed out or cleared), so its
    /// finish action can never run a second time for a notice already back in the pool.
    /// </summary>
    public void CancelHide()
    {
        m_vHideRoutine?.Stop();
        m_vHideRoutine = null;
        if (m_vTweenAlpha is not null) m_vTweenAlpha.enabled = false;
        m_vOnFinish = null;
    }
}
