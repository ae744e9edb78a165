namespace Game.UI;

/// <summary>
/// A button that repeats its action while held: after 0.7 s of holding, one call per tick, at most one per
/// fixed step. A tap gives one call through the click; release or deactivation ends with one completion. The
/// click that ends a hold is no tap: the hold's repeats already were its steps.
/// </summary>
public sealed class G_UIHoldBtnCtrl : G_UIBase, IFixedUpdate
{
    public Action<bool>? m_vBtnInvoke;
    public Action? m_vOnInvokeComplete;
    public bool m_bPress;
    public bool m_bAutoLevelUp;
    public float m_fPressTimer;
    public float m_fPressTick = 0.03f;
    public const float m_fPressStartTick = 0.7f;

    // Set by a press's first repeat, so the click of that press's release runs no extra step.
    private bool m_bSkipReleaseClick;

    public void ResetBtn(Action<bool>? vOnInvoke, Action? vOnInvokeComplete)
    {
        m_vBtnInvoke = vOnInvoke;
        m_vOnInvokeComplete = vOnInvokeComplete;
    }

    public void SetPressTick(float fTick) => m_fPressTick = fTick;

    public void OnBtnPress()
    {
        m_fPressTimer = 0f;
        m_bPress = true;
        m_bAutoLevelUp = false;
        m_bSkipReleaseClick = false;
    }

    public void OnBtnRelease()
    {
        m_bPress = false;
        m_bAutoLevelUp = false;
        m_fPressTimer = 0f;
        m_vOnInvokeComplete?.Invoke();
    }

    public void OnBtnInvoke(bool bAuto)
    {
        if (!bAuto && m_bSkipReleaseClick)
        {
            m_bSkipReleaseClick = false;
            return;
        }
        m_vBtnInvoke?.Invoke(bAuto);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (m_bPress) OnBtnRelease();
    }

    public void FixedUpdate()
    {
        if (!m_bPress) return;
        m_fPressTimer += Time.fixedDeltaTime;
        if (!m_bAutoLevelUp)
        {
            if (m_fPressTimer < m_fPressStartTick) return;
            m_fPressTimer = 0f;
            m_bAutoLevelUp = true;
            return;
        }
        if (m_fPressTimer < m_fPressTick) return;
        m_fPressTimer -= m_fPressTick;
        m_bSkipReleaseClick = true;
        OnBtnInvoke(true);
    }

    /// <summary>
    /// Binds press, release and click of the button's event trigger (adding the trigger when missing), each
    /// only once; templates call it when they build the button.
    /// </summary>
    public void RegistEventTriggers(GameObject vButton)
    {
        var trigger = vButton.GetComponent<Engine.UI.UIEventTrigger>() ?? vButton.AddComponent<Engine.UI.UIEventTrigger>();
        AddOnce(trigger.onPress, nameof(OnBtnPress));
        AddOnce(trigger.onRelease, nameof(OnBtnRelease));
        AddOnce(trigger.onClick, nameof(OnBtnInvoke), false);
    }

    private void AddOnce(List<Engine.UI.EventDelegate> list, string method, params object?[] args)
    {
        foreach (var d in list)
            if (ReferenceEquals(d.Target, this) && d.MethodName == method) return;
        var call = new Engine.UI.EventDelegate(this, method);
        if (args.Length > 0) call.SetParameters(args);
        Engine.UI.EventDelegate.Add(list, call);
    }
}
