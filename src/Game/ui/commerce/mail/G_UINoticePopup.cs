namespace Game.UI;

/// <summary>
/// The notice board: the operators' notices, the first marked new and opened in the detail pane. Opened by the
/// loading scene it is drawn above that scene; as the maintenance notice its only way out quits, while the one
/// the title's own button opens only closes.
/// </summary>
public sealed class G_UINoticePopup : G_UIBase
{
    public const int m_iLoadingDepth = 1010;

    public Action? m_vOnClose;
    public bool m_bLoading;
    public bool m_bQuitOnClose;
    public UIPanel? m_vPanel;
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vUIGrid;
    public GameObject? m_vEmptyObj;
    public UIScrollView? m_vDeatilScrollView;
    public UILabel? m_vDetailLabel;

    private readonly List<G_UINoticeCellItemCtrl> m_vCells = new();
    private Action<string>? m_vOnSelect;

    /// <summary>The cells shown, in notice order.</summary>
    public IReadOnlyList<G_UINoticeCellItemCtrl> a_vCells => m_vCells;

    public override void OnCreated()
    {
        base.OnCreated();
        InitPopup(OnBtnClose);
    }

    /// <summary>Opens the board; in loading mode it is the maintenance notice, whose close quits.</summary>
    public void ResetPopup(Action? vOnClose, bool bLoading) => ResetPopup(vOnClose, bLoading, bLoading);

    public void ResetPopup(Action? vOnClose, bool bLoading, bool bQuitOnClose)
    {
        m_vOnClose = vOnClose;
        m_bLoading = bLoading;
        m_bQuitOnClose = bQuitOnClose;
        var backend = G_BackendMGR.a_instance;
        backend.GetNoticeList(bLoading, Fill);
        // The maintenance notice and the service's list are complete on return; the own server's arrives later.
        if (bLoading || !IsGlobalConnection()) Fill();
    }

    private void Fill()
    {
        if (IsDestroyed) return;
        foreach (var old in m_vCells)
            if (!old.IsDestroyed) Destroy(old.gameObject);
        m_vCells.Clear();
        var notices = G_BackendMGR.a_instance.a_vNoticeList;
        m_vEmptyObj?.SetActive(notices.Count == 0);
        if (m_vDetailLabel is not null) m_vDetailLabel.text = "";
        m_vOnSelect ??= OnSelect;
        if (m_vUIGrid is not null)
        {
            for (int i = 0; i < notices.Count; i++)
            {
                var notice = notices[i];
                var cell = CreateUI<G_UINoticeCellItemCtrl>(G_Constant.m_strUINoticeCellItemCtrl, m_vUIGrid.gameObject);
                if (cell is null) continue;
                cell.ResetCtrl(i == 0, notice.m_strTitle, notice.m_strContent, DateText(notice.m_strDate), m_vOnSelect);
                m_vCells.Add(cell);
            }
        }
        if (m_vCells.Count > 0) m_vCells[0].OnBtnSelect();
        if (m_bLoading)
        {
            if (m_vPanel is not null) m_vPanel.depth = m_iLoadingDepth;
            if (m_vScrollView?.GetComponent<UIPanel>() is { } list) list.depth = m_iLoadingDepth + 1;
            if (m_vDeatilScrollView?.GetComponent<UIPanel>() is { } detail) detail.depth = m_iLoadingDepth + 1;
        }
        else
        {
            var users = G_UserDataMGR.a_instance;
            users.a_vUserLocalData.m_vLastNoticeShowTime = G_BackendMGR.a_instance.a_vServerTime;
            users.SaveUserLocalData();
        }
        ResetScrollImmediate(m_vScrollView, m_vUIGrid, null);
    }

    /// <summary>The date as a short date (month/day/year); a text that is no date shows as given.</summary>
    public static string DateText(string strDate) =>
        DateTime.TryParse(strDate, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date.ToString("d", CultureInfo.InvariantCulture) : strDate;

    private void OnSelect(string strContent)
    {
        if (m_vDetailLabel is not null) m_vDetailLabel.text = strContent;
        ResetScrollImmediate(m_vDeatilScrollView, null, null);
    }

    public void OnBtnClose()
    {
        if (m_bQuitOnClose)
        {
            Game.Core.SystemExtensions.Quit();
            return;
        }
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }

    public override bool CheckEscape()
    {
        if (m_vPopupList.Count == 0 || !ReferenceEquals(m_vPopupList.Peek(), this)) return false;
        OnBtnClose();
        return true;
    }
}
