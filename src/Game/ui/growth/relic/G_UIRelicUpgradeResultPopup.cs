/*
 * Runs upgrade-all as a coroutine and lists the outcome line by line. ResetPopup makes or empties
 * the line pool, locks the popup and starts IUpgradeProcess, which walks the relic table, lets
 * owned relics use up their spares and adds a line for those that made a try. m_bUpgradeProcessing
 * is the lock: while it is true, OnBtnClose returns at once. The coroutine clears it at the end,
 * and closing then calls the opener back to redraw.
 */
namespace Game.UI;

/// <summary>
/// Upgrade-all: every owned relic is upgraded as far as its spare copies allow, one result line revealed every
/// 0.05 s; the relic row is saved once at the end. The popup cannot close while the run goes on.
/// </summary>
public sealed class G_UIRelicUpgradeResultPopup : G_UIBase
{
    public const string m_strTemplatePath = "Prefebs/UI/Popup/ui_popup_relic_upgrade_result";
    public const float m_fLineDelay = 0.05f;

    public Action? m_vOnClose;
    public bool m_bUpgradeProcessing = true;
    public G_ItemPool<G_UIRelicUpgradeResultItem>? m_vItemPool;
    public G_UIRelicUpgradeResultItem? m_vItem;
    public UIGrid? m_vGrid;
    public UIScrollView? m_vScrollView;
    public GameObject? m_vProcessLabel;
    public GameObject? m_vCloseButton;
    public Collider? m_vDragCollider;

    /// <summary>Saves of the relic row made by runs of this popup.</summary>
    public int a_iSaveCount { get; private set; }

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    public IReadOnlyList<G_UIRelicUpgradeResultItem> a_vLines => m_vItemPool?.GetActiveItemList() ?? [];

    public void ResetPopup(Action? vOnClose)
    {
        InitPopup(OnBtnClose);
        m_vOnClose = vOnClose;
        if (m_vItemPool is null)
        {
            if (m_vItem is not null && m_vGrid is not null) m_vItemPool = new G_ItemPool<G_UIRelicUpgradeResultItem>(m_vItem, m_vGrid.transform, transform);
        }
        else m_vItemPool.ClearItems();
        SetUpgradeProcessState(true);
        // The game manager hosts the coroutine, so the run can outlive this popup; that is why
        // IUpgradeProcess tests IsDestroyed before it touches the UI.
        G_GameMGR.a_instance.StartCoroutine(IUpgradeProcess());
    }

    public void SetUpgradeProcessState(bool bOn)
    {
        m_bUpgradeProcessing = bOn;
        m_vProcessLabel?.SetActive(bOn);
        if (m_vCloseButton?.GetComponent<Collider>() is { } close) close.enabled = !bOn;
        if (m_vDragCollider is not null) m_vDragCollider.enabled = !bOn;
    }

    public IEnumerator IUpgradeProcess()
    {
        SetUpgradeProcessState(true);
        var wait = new WaitForSeconds(m_fLineDelay);
        var relics = Users.a_vUserRelicData;
        bool any = false;
        if (G_GlobalDataMGR.a_instance.GetTable<G_GlobalDataTable>(GT_DataTable.CharacterRelic, out var table))
        {
            foreach (var row in table!.Values)
            {
                if (row is not G_CharacterRelicData relic || relic.a_iGroup == 0) continue;
                var record = relics.GetRelicInfo(relic.a_iID);
                if (record is null) continue;
                var (tries, before, after) = record.MaxUpgrade();
                // A relic without a try gets no line and no delay. One whose tries all failed
                // still counts, since a try was made.
                if (tries < 1) continue;
                any = true;
                // With the popup gone the upgrades still go on and are saved; only the lines are
                // left out.
                if (!IsDestroyed) AddUpgradeResult(relic, tries, before, after);
                yield return wait;
            }
        }
        if (any)
        {
            a_iSaveCount++;
            Users.SaveUserRelicData();
            G_BackendMGR.a_instance.FLAG_UPDATE_USER_RELIC_DB = true;
            // The hero's relic status is refreshed once, after the last upgrade, not per relic.
            if (G_GameFieldMGR.HasInstance) G_GameFieldMGR.a_instance.a_vCharUnit?.a_vStatus?.UpdateRelicStatus(null);
            if (!IsDestroyed) SetUpgradeProcessState(false);
            yield break;
        }
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.m_vGameSceneCtrl?.OnShowToastMessgae(G_Text.Get("text_key_not_enough_count"), 1f);
        if (IsDestroyed) yield break;
        // Unlocking has to come first, or OnBtnClose would return without closing.
        SetUpgradeProcessState(false);
        OnBtnClose();
    }

    public void AddUpgradeResult(G_CharacterRelicData vRelic, int iTries, int iBefore, int iAfter)
    {
        if (m_vItemPool?.SpawnItem() is not { } line) return;
        line.ResetUI(vRelic, iTries, iBefore, iAfter);
        // The grid is laid out before scrolling, so the new line has its place. Its index is the
        // last one: 2 after the third line.
        m_vGrid?.Reposition();
        ResetScrollOnChildVisible(m_vScrollView, m_vGrid, m_vItemPool.ActiveCount - 1, true);
    }

    public override bool CheckEscape()
    {
        if (m_vPopupList.Count == 0 || !ReferenceEquals(m_vPopupList.Peek(), this)) return false;
        // While the run goes on the key is still reported as handled, so it does nothing.
        if (!m_bUpgradeProcessing) OnBtnClose();
        return true;
    }

    public void OnBtnClose()
    {
        if (m_bUpgradeProcessing) return;
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
        Destroy(gameObject);
    }
}

/// <summary>One relic's line of upgrade-all: the relic, its level change and the tries it took.</summary>
public sealed class G_UIRelicUpgradeResultItem : G_UIBase
{
    public G_UIRelicItemCell? m_vItem;
    public UILabel? m_vLevelLabel, m_vUpgradeLabel;

    public void ResetUI(G_CharacterRelicData vRelic, int iTries, int iBefore, int iAfter)
    {
        // The null record keeps the spare count hidden; the level change goes to this line's own
        // label.
        m_vItem?.ResetUI(vRelic, null);
        if (iBefore == iAfter) ResetUILabelText(m_vLevelLabel, "text_key_level_format", iBefore);
        else ResetUILabelText(m_vLevelLabel, "text_key_level_format", StringFormatter.Format("[FFFFFF]{0}[-] [FFCA00]▶ {1}[-]", iBefore, iAfter));
        // Passes the tries and the levels gained: 7 tries from level 3 to 5 give 7 and 2.
        ResetUILabelText(m_vUpgradeLabel, "text_key_relic_upgradeall_format", iTries, iAfter - iBefore);
    }
}
