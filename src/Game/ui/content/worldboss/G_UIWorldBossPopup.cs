namespace Game.UI;

/// <summary>
/// The world-boss selection: the weekly raid and six suppression bosses with their lock, ready and suppressed
/// states; a press opens the entry popup of that boss. The hub makes it once and re-shows it.
/// </summary>
public sealed class G_UIWorldBossPopup : G_UIBase
{
    public const int m_iSuppressionCount = 6;
    public const string m_strEntryPopupPath = "Prefebs/UI/Popup/ui_popup_world_boss_entry";

    /// <summary>The best stage each pair of suppression bosses needs to be shown as ready.</summary>
    public static readonly ImmutableArray<int> m_arrayStageCondition = [120051, 120051, 140051, 140051, 160051, 160051];

    /// <summary>The stage the hub's lock check names for each pair (passed when the best stage is above it).</summary>
    public static readonly ImmutableArray<int> m_arrayLockStage = [120050, 120050, 140050, 140050, 160050, 160050];

    public static readonly Color m_vImpossibleColor = new(1f, 0.21568628f, 0f, 1f);
    public static readonly Color m_vPossibleColor = new(0.40784314f, 1f, 0f, 1f);

    public G_UIWorldBossEntryPopup? m_vEntryPopup;
    public Action? m_vOnClose;
    public int iBossType;
    public GameObject? m_vWorldBossPreview;
    public GameObject?[] m_arrayMonsterPreview = new GameObject?[m_iSuppressionCount];
    public GameObject?[] m_arrayCombat = new GameObject?[m_iSuppressionCount];
    public GameObject?[] m_arrayClear = new GameObject?[m_iSuppressionCount];
    public UILabel?[] m_arrayBossConditionLabel = new UILabel?[m_iSuppressionCount];

    private readonly Action m_vBackKeyClose;
    private readonly Action<bool> m_vOnEntryClose;

    public G_UIWorldBossPopup()
    {
        m_vBackKeyClose = RunClose;
        m_vOnEntryClose = OnEntryClose;
    }

    private static G_UIGameSceneCtrl? Scene => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    public void ResetPopup(Action? vOnClose)
    {
        InitPopup(m_vBackKeyClose);
        Scene?.UpdateCurrencyUI(GT_UIContents.World_Boss);
        if (G_GameFieldMGR.HasInstance) G_GameFieldMGR.a_instance.a_vCharUnit?.UpdateCameraState(false);
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(YieldResetCurrencyCtrl());
        m_vOnClose = vOnClose;
        for (int i = 0; i < m_iSuppressionCount; i++)
        {
            m_arrayMonsterPreview[i]?.SetActive(false);
            m_arrayCombat[i]?.SetActive(false);
            m_arrayClear[i]?.SetActive(false);
        }
        UpdateInfo();
    }

    /// <summary>The states of the six suppression bosses.</summary>
    public void UpdateInfo()
    {
        var users = G_UserDataMGR.a_instance;
        var status = users.a_vUserGameStatusData;
        int best = status?.m_iStageContentsID ?? 0;
        for (int i = 0; i < m_iSuppressionCount; i++)
        {
            bool suppressed = status?.GetworldBossSuppressionState(i + 1) == 1;
            bool open = best >= m_arrayStageCondition[i];
            m_arrayMonsterPreview[i]?.SetActive(!suppressed);
            m_arrayCombat[i]?.SetActive(open && !suppressed);
            if (m_arrayBossConditionLabel[i] is { } label)
            {
                if (suppressed)
                {
                    label.text = G_Text.Get("text_key_suppression_complete");
                    label.color = Color.white;
                }
                else
                {
                    label.text = G_Text.Get(open ? "text_key_boss_suppression" : "text_key_suppression_impossible");
                    label.color = open ? m_vPossibleColor : m_vImpossibleColor;
                }
            }
            m_arrayClear[i]?.SetActive(suppressed);
        }
    }

    /// <summary>A boss button, named by its boss index (no object is the weekly raid).</summary>
    public void OnBtnShowEntryPopup(GameObject? vObj)
    {
        int index = 0;
        if (vObj is not null && !int.TryParse(vObj.Name, NumberStyles.None, CultureInfo.InvariantCulture, out index)) return;
        ShowEntryPopup(index);
    }

    /// <summary>Opens the entry of boss 0 (the weekly raid) to 6 unless one is open, the boss is suppressed or still locked.</summary>
    public void ShowEntryPopup(int index)
    {
        if ((uint)index > m_iSuppressionCount) return;
        if (m_vEntryPopup is { IsDestroyed: false }) return;
        var status = G_UserDataMGR.a_instance.a_vUserGameStatusData;
        if (index >= 1)
        {
            if (status?.GetworldBossSuppressionState(index) == 1) return;
            if (Scene?.m_vNormalModeUI is { } hub && hub.CheckLockByStageIDCondition(m_arrayLockStage[index - 1])) return;
        }
        G_WorldBossTemplates.Register();
        var parent = Scene?.m_vNormalModeUI?.gameObject ?? transform.parent?.gameObject;
        m_vEntryPopup = CreateUI<G_UIWorldBossEntryPopup>(m_strEntryPopupPath, parent);
        m_vEntryPopup?.ResetPopup(index, m_vOnEntryClose);
    }

    private void OnEntryClose(bool bEnter)
    {
        if (m_vEntryPopup is { IsDestroyed: false } popup)
        {
            RemoveFromPopupStacks(popup);
            Destroy(popup.gameObject);
        }
        m_vEntryPopup = null;
        if (bEnter) RunClose();
        else if (!IsDestroyed) UpdateInfo();
    }

    public void OnBtnClose() => RunClose();

    // The close button leaves the back-key stack like the back key does.
    private void RunClose()
    {
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }

    /// <summary>After the frame's other screens have set the currency bar, sets it to the world boss's again.</summary>
    public IEnumerator YieldResetCurrencyCtrl()
    {
        yield return new WaitForEndOfFrame();
        if (!IsDestroyed && gameObject.activeInHierarchy) Scene?.UpdateCurrencyUI(GT_UIContents.World_Boss);
    }
}
