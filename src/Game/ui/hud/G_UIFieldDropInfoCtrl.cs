using System.Collections;
using Engine;
using Engine.UI;
using Game.App;
using Game.Player;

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

    // The wait's body and routine, kept from one showing to the next so a notice shown again allocates neither.
    private HideWait? m_vHideWait;
    private Routine? m_vHideReuse;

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
        if (G_GameMGR.HasInstance) StartHide(G_GameMGR.a_instance);
    }

    private void StartHide(Behaviour vRunner)
    {
        // Shown again from inside its own wait's last step, the notice takes a fresh body for the new wait.
        if (m_vHideWait is null || m_vHideReuse is { IsDone: false }) (m_vHideWait, m_vHideReuse) = (new HideWait(this), null);
        m_vHideWait.Arm();
        m_vHideReuse = vRunner.RestartCoroutine(m_vHideReuse, m_vHideWait);
        m_vHideRoutine = m_vHideReuse;
    }

    /// <summary>Waits, then plays the fade.</summary>
    public IEnumerator ProcessHide()
    {
        yield return s_vHoldWait;
        EndHold();
    }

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

    /// <summary>The body of <see cref="ProcessHide"/> as one object a notice keeps: the hold, then the fade.</summary>
    private sealed class HideWait : IEnumerator
    {
        private readonly G_UIFieldDropInfoCtrl m_vOwner;
        private int m_iStep;

        public HideWait(G_UIFieldDropInfoCtrl vOwner) => m_vOwner = vOwner;

        public object? Current => m_iStep == 1 ? s_vHoldWait : null;

        public void Arm() => m_iStep = 0;

        public bool MoveNext()
        {
            if (m_iStep == 0)
            {
                m_iStep = 1;
                return true;
            }
            if (m_iStep != 1) return false;
            m_iStep = 2;
            m_vOwner.EndHold();
            return false;
        }

        public void Reset() => m_iStep = 0;
    }
}
