/*
 * Holds a tab's selected, locked and notice flags and shows each through its own game objects.
 * Initialize sets the starting look once. A click bound by AddClickTrigger arrives in OnSelectTab,
 * which passes it to the group; the group answers by calling EnableTab or DisableTab on the tabs
 * concerned.
 */
namespace Game.UI;

/// <summary>One tab of a strip: selected and unselected looks, a lock mark, a notice mark and a name.</summary>
public sealed class G_UITabItem : G_UIBase
{
    public bool m_bIsInitialized;
    public bool m_bState;
    public bool m_bLock;
    public bool m_bNotice;
    public G_UITabGroup? m_vTabGroup;
    public GameObject? m_vEnableObj;
    public GameObject? m_vDisableObj;
    public GameObject? m_vLockObj;
    public GameObject? m_vNoticeObj;
    public UILabel? m_vNameLabel;
    /// <summary>
    /// Read by Initialize for the first face and by the group when it picks its starting tab.
    /// </summary>
    public bool m_bDefaultState;
    public int m_iTabIndex;

    public bool a_bNotice => m_bNotice;
    public bool a_bLock => m_bLock;
    public bool a_bState => m_bState;
    public bool a_bDefaultState => m_bDefaultState;
    public int a_iTabIndex => m_iTabIndex;
    public string a_strNameText => m_vNameLabel?.text ?? "";

    public override void OnCreated()
    {
        base.OnCreated();
        Initialize();
    }

    public void Initialize()
    {
        // Both OnCreated and the group call this, and a second run would wipe a lock or notice set
        // in between.
        if (m_bIsInitialized) return;
        m_bIsInitialized = true;
        // A hidden tab shows its localised name already.
        if (!gameObject.activeInHierarchy && m_vNameLabel?.GetComponent<G_UILocalize>() is { } localize) localize.OnCreated();
        // Lock and notice start off whatever their fields held, so they have to be set after
        // initialisation to last.
        ResetLockState(false);
        ResetNoticeState(false);
        if (m_bDefaultState) EnableTab();
        else DisableTab();
    }

    /// <summary>
    /// Changes only this tab's flag and face. The group's selection does not follow, so a grouped
    /// tab should be selected through the group.
    /// </summary>
    public void EnableTab()
    {
        m_bState = true;
        m_vEnableObj?.SetActive(true);
        m_vDisableObj?.SetActive(false);
    }

    public void DisableTab()
    {
        m_bState = false;
        m_vDisableObj?.SetActive(true);
        m_vEnableObj?.SetActive(false);
    }

    public void UpdateState(bool bState)
    {
        if (bState) EnableTab();
        else DisableTab();
    }

    /// <summary>
    /// Locking a tab that is already selected leaves it selected; the lock matters at the next
    /// attempt to choose it.
    /// </summary>
    public void ResetLockState(bool bState)
    {
        m_bLock = bState;
        m_vLockObj?.SetActive(bState);
    }

    public void ResetNoticeState(bool bState)
    {
        m_bNotice = bState;
        m_vNoticeObj?.SetActive(bState);
    }

    /// <summary>
    /// Sets only the link used by clicks; it does not add the tab to the group's list.
    /// </summary>
    public void RegistTabGroup(G_UITabGroup? vGroup) => m_vTabGroup = vGroup;

    public void SetTabIndex(int iIndex) => m_iTabIndex = iIndex;

    public void SetNameLabel(string strText)
    {
        if (m_vNameLabel is not null) m_vNameLabel.text = strText;
    }

    /// <summary>The click: the group decides; a tab without a group toggles itself unless locked.</summary>
    public void OnSelectTab()
    {
        if (m_vTabGroup is not null && !m_vTabGroup.IsDestroyed)
        {
            m_vTabGroup.OnSelectTab(this);
            return;
        }
        if (m_bLock) return;
        if (m_bState) DisableTab();
        else EnableTab();
    }

    /// <summary>Binds the click to <see cref="OnSelectTab"/> on the tab's collider (or a child's, or a new box).</summary>
    public void AddClickTrigger()
    {
        Collider? collider = GetComponent<Collider>() ?? GetComponentInChildren<Collider>();
        if (collider is null)
        {
            collider = gameObject.AddComponent<BoxCollider>();
            if (GetComponent<UIWidget>() is { } widget) UIFactory.AddCollider(widget);
        }
        var go = collider.gameObject;
        // The trigger sits on the object that has the collider, since that object receives the
        // click events, and it may be a child of the tab.
        var trigger = go.GetComponent<UIEventTrigger>() ?? go.AddComponent<UIEventTrigger>();
        // Clearing first keeps a repeated call from making one click fire twice; it also removes
        // click handlers added by others.
        trigger.onClick.Clear();
        // The method is bound by name, so it has to stay callable without arguments.
        EventDelegate.Add(trigger.onClick, new EventDelegate(this, nameof(OnSelectTab)));
    }
}
