namespace Game.UI;

/// <summary>
/// A button of another equipped card: its picture and a one-second lock after every redraw of the bar, shown as
/// a fill that empties over that second of game time.
/// </summary>
public sealed class G_UISkillCardBtnCtrl : G_UIBase
{
    public const string m_strCardSprite = "skill_i_{0}";
    public const float m_fLockStep = 0.02f;

    public bool m_bCoolTime;
    public Action<int>? m_vOnSelect;
    public G_SkillCardDataClass? m_vCardData;
    public UISprite? m_vCardSprite;
    public UISprite? m_vCoolTimeSprite;

    private Routine? m_vLockRoutine;
    private WaitForSeconds? m_vLockWait;

    public bool a_bCoolTime => m_bCoolTime;
    public G_SkillCardDataClass? a_vCardData => m_vCardData;

    /// <summary>Shows the card (or an empty frame) and starts the one-second lock.</summary>
    public void ResetCtrl(Action<int>? vOnSelect, int iCardID)
    {
        m_vOnSelect = vOnSelect;
        m_vCardData = iCardID == 0 ? null : G_GlobalDataMGR.a_instance.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, iCardID);
        if (m_vCardSprite is not null)
        {
            // An empty card place shows only its frame, not a sign that reads as a missing picture.
            m_vCardSprite.gameObject.SetActive(m_vCardData is not null);
            if (m_vCardData is not null) m_vCardSprite.spriteName = G_IdTexts.Format(m_strCardSprite, iCardID);
        }
        if (!G_GameMGR.HasInstance) return;
        // A lock still running from the last redraw gives way to the new one.
        var app = G_GameMGR.a_instance;
        if (m_vLockRoutine is { IsDone: false }) app.StopCoroutine(m_vLockRoutine);
        // Every redraw locks again: the one lock and its routine run once more rather than new ones.
        m_vLock ??= new LockRun(this);
        m_vLock.Arm();
        m_vLockRoutine = app.RestartCoroutine(m_vLockRoutine, m_vLock);
    }

    private LockRun? m_vLock;

    /// <summary>
    /// The lock: full fill, then steps of 0.02 × time scale seconds of game time until a second has passed. At
    /// time scale 0 each step waits 0 s, which still ends only at the next frame, so the lock simply holds.
    /// </summary>
    private sealed class LockRun : IEnumerator
    {
        private readonly G_UISkillCardBtnCtrl m_vOwner;
        private float m_fCounter;
        private float m_fStep;
        private int m_iStep;

        public LockRun(G_UISkillCardBtnCtrl vOwner) => m_vOwner = vOwner;

        public object? Current { get; private set; }

        public void Arm()
        {
            m_iStep = 0;
            Current = null;
        }

        public bool MoveNext()
        {
            var owner = m_vOwner;
            if (m_iStep == 0)
            {
                owner.m_bCoolTime = true;
                if (owner.m_vCoolTimeSprite is not null) owner.m_vCoolTimeSprite.fillAmount = 1f;
                m_fCounter = 0f;
                m_iStep = 1;
            }
            else if (m_iStep == 1)
            {
                m_fCounter += m_fStep;
                if (owner.m_vCoolTimeSprite is not null) owner.m_vCoolTimeSprite.fillAmount = 1f - m_fCounter;
            }
            else return false;
            if (m_fCounter < 1f)
            {
                m_fStep = m_fLockStep * Time.timeScale;
                if (owner.m_vLockWait is null || owner.m_vLockWait.Seconds != m_fStep) owner.m_vLockWait = new WaitForSeconds(m_fStep);
                Current = owner.m_vLockWait;
                return true;
            }
            owner.m_bCoolTime = false;
            if (owner.m_vCoolTimeSprite is not null) owner.m_vCoolTimeSprite.fillAmount = 0f;
            m_iStep = 2;
            Current = null;
            return false;
        }

        public void Reset() => Arm();
    }

    /// <summary>Selects this card unless it is locked or has no card or action.</summary>
    public void OnBtnSelect(GameObject? vButton = null)
    {
        _ = vButton;
        if (m_bCoolTime || m_vOnSelect is null || m_vCardData is null) return;
        m_vOnSelect(m_vCardData.a_iID);
    }
}
