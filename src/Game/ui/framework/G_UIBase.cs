namespace Game.UI;

/// <summary>
/// Base of every screen, popup, HUD panel, list cell and widget: creation from templates, the back-key popup
/// stack, the shared fonts of the player's language and the helpers many screens share.
/// </summary>
public partial class G_UIBase : G_Object
{
    /// <summary>Shared font for every language but Chinese and Japanese; empty until the scene loads it.</summary>
    private static readonly Engine.RuntimeLocal<UIFont?> m_vKorFontLocal = new();
    public static UIFont? m_vKorFont
    {
        get => m_vKorFontLocal.Value;
        set => m_vKorFontLocal.Value = value;
    }

    /// <summary>Shared outline font for Chinese and Japanese; empty until the scene loads it.</summary>
    private static readonly Engine.RuntimeLocal<UIFont?> m_vGlobalFontLocal = new();
    public static UIFont? m_vGlobalFont
    {
        get => m_vGlobalFontLocal.Value;
        set => m_vGlobalFontLocal.Value = value;
    }

    /// <summary>Set once this screen has registered itself on the popup stack.</summary>
    public bool m_bPopup;

    /// <summary>Screens registered for the back key, the last registered on top.</summary>
    private static readonly Engine.RuntimeLocal<Stack<G_UIBase>> m_vPopupListLocal = new(() => new());
    public static Stack<G_UIBase> m_vPopupList => m_vPopupListLocal.Value;

    /// <summary>The close action of each registered screen; entry k belongs to entry k of the screen stack.</summary>
    private static readonly Engine.RuntimeLocal<Stack<Action?>> m_vPopupInvokeListLocal = new(() => new());
    public static Stack<Action?> m_vPopupInvokeList => m_vPopupInvokeListLocal.Value;

    protected override void Awake()
    {
        base.Awake();
        OnCreated();
    }

    /// <summary>Runs once when the screen's object is created. Overrides call the base first.</summary>
    public virtual void OnCreated() { }

    /// <summary>Registers the screen on the back-key stack with its close action.</summary>
    public virtual void InitPopup(Action? vInvoke)
    {
        // A screen registers once: registering again (a kept screen's every opening) moves it to the top.
        RemoveFromPopupStacks(this);
        m_bPopup = true;
        m_vPopupAction = vInvoke;
        m_bReturnOnShow = false;
        m_vPopupList.Push(this);
        m_vPopupInvokeList.Push(vInvoke);
    }

    // The action of the last registration, and whether a screen that hid itself registers again when shown.
    private Action? m_vPopupAction;
    private bool m_bReturnOnShow;

    /// <summary>
    /// Closes the screen when it is the top of the stack: takes its action and itself off the stacks, then runs
    /// the action, so that a screen the action opens stays registered above what is left. True marks the back
    /// key as used. An empty stack answers false.
    /// </summary>
    public virtual bool CheckEscape()
    {
        if (m_vPopupList.Count == 0 || !ReferenceEquals(m_vPopupList.Peek(), this)) return false;
        var action = m_vPopupInvokeList.Count > 0 ? m_vPopupInvokeList.Pop() : null;
        m_vPopupList.Pop();
        action?.Invoke();
        return true;
    }

    /// <summary>Empties both stacks, actions first, so no open screen reacts to the back key any more.</summary>
    public static void ClearPopupStacks()
    {
        m_vPopupInvokeList.Clear();
        m_vPopupList.Clear();
    }

    /// <summary>Takes one pair off both stacks, action first, without running the action.</summary>
    public static void PopPopupPair()
    {
        if (m_vPopupInvokeList.Count > 0) m_vPopupInvokeList.Pop();
        if (m_vPopupList.Count > 0) m_vPopupList.Pop();
    }

    // A screen that closes, by its button, the back key or its opener, leaves the back-key stack then and there,
    // so that no dead entry swallows a later press. A screen hidden with its parent (a language switch) stays.
    protected override void OnDisable()
    {
        base.OnDisable();
        if (!m_bPopup || gameObject.activeSelf || IsDestroyPending) return;
        RemoveFromPopupStacks(this);
        m_bReturnOnShow = true;
    }

    // A kept screen shown again (one that registered only when it was made) answers the back key again, on top.
    protected override void OnEnable()
    {
        base.OnEnable();
        if (!m_bReturnOnShow) return;
        m_bReturnOnShow = false;
        m_vPopupList.Push(this);
        m_vPopupInvokeList.Push(m_vPopupAction);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_bReturnOnShow = false;
        if (m_bPopup) RemoveFromPopupStacks(this);
    }

    [ThreadStatic] private static List<(G_UIBase Screen, Action? Action)>? t_vKeptPairs;

    /// <summary>
    /// Takes every entry of the screen off both stacks, keeping the order and pairing of the rest; true when
    /// it had one.
    /// </summary>
    public static bool RemoveFromPopupStacks(G_UIBase vScreen)
    {
        var screens = m_vPopupList;
        var actions = m_vPopupInvokeList;
        bool found = false;
        foreach (var s in screens)
            if (ReferenceEquals(s, vScreen)) { found = true; break; }
        if (!found) return false;
        var kept = t_vKeptPairs ??= new(16);
        kept.Clear();
        while (screens.Count > 0)
        {
            var screen = screens.Pop();
            var action = actions.Count > 0 ? actions.Pop() : null;
            if (!ReferenceEquals(screen, vScreen)) kept.Add((screen, action));
        }
        // Actions left without a screen (never in a sound pairing) stay at the bottom.
        for (int i = kept.Count - 1; i >= 0; i--)
        {
            screens.Push(kept[i].Screen);
            actions.Push(kept[i].Action);
        }
        kept.Clear();
        return true;
    }

    /// <summary>True when the entry's screen is destroyed or its object is inactive.</summary>
    public static bool IsDeadEntry(G_UIBase? vScreen) => vScreen is null || vScreen.IsDestroyed || !vScreen.gameObject.activeInHierarchy;

    /// <summary>
    /// The back-key walk: drops one dead top pair, then asks the live screens from the top down until one
    /// takes the key. True when the stack is empty afterwards (the caller then offers to quit). While the
    /// network-wait overlay shows, the press is dropped: it closes nothing and answers false.
    /// </summary>
    public static bool ProcessBackKey()
    {
        // The overlay blocks every input while a request is out, the back key as well as touches.
        if (IsNetworkWaitShown()) return false;
        if (m_vPopupList.Count > 0 && IsDeadEntry(m_vPopupList.Peek())) PopPopupPair();
        if (m_vPopupList.Count == 0) return true;
        // The walk ends at the first true, before CheckEscape's pop could disturb the enumeration.
        foreach (var screen in m_vPopupList)
        {
            if (screen is null || screen.IsDestroyed) continue;
            if (screen.CheckEscape()) break;
        }
        return false;
    }

    private static bool IsNetworkWaitShown() =>
        GameObject.Find(G_Constant.m_strSceneMGR)?.GetComponent<G_UISceneBase>() is { } scene && scene.CheckNetworkWait();

    /// <summary>A new object from the template at the path, under the parent; nothing for a missing parent or template.</summary>
    public static GameObject? CreateUI(string strUIName, GameObject? vParent)
    {
        if (vParent is null || vParent.IsDestroyed) return null;
        var template = LoadResource<GameObject>(strUIName);
        if (template is null) return null;
        GameObject? instance = null;
        try { instance = Instantiate(template, vParent.transform); }
        catch (Exception e) { Log.Exception(e); }
        if (instance is null)
        {
            Log.Warning("Create UI Obj is Not Exist ... Name : " + strUIName);
            return null;
        }
        if (strUIName.StartsWith(m_strScreenPathPrefix, StringComparison.Ordinal)) OpenOnTop(instance);
        return instance;
    }

    private const string m_strScreenPathPrefix = "Prefebs/UI/Popup/";

    /// <summary>
    /// Puts a screen that is opening above everything open in its band: the band its root already names (the
    /// kick-out popup's), else the band of the layer it opens inside (the top group's boxes), else the screens'.
    /// Its inner panels keep their depths. Shown again later after hiding itself, it comes to the front again.
    /// </summary>
    public static void OpenOnTop(GameObject? vRoot)
    {
        if (vRoot is null || vRoot.IsDestroyed || vRoot.GetComponent<UIPanel>() is not { } panel) return;
        if (panel.orderBand == 0) panel.orderBand = BandAbove(vRoot.transform.parent);
        panel.BringToFront();
    }

    private static int BandAbove(Transform? vParent)
    {
        for (var t = vParent; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<UIPanel>() is { orderBand: > G_UITemplates.ScreenBand } p) return p.orderBand;
        return G_UITemplates.ScreenBand;
    }

    /// <summary>As <see cref="CreateUI(string, GameObject?)"/>, answering the new object's component of type T.</summary>
    public static T? CreateUI<T>(string strUIName, GameObject? vParent) where T : Component =>
        CreateUI(strUIName, vParent)?.GetComponent<T>();
}
