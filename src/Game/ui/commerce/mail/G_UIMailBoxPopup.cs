/*
 * Shows the player's mails as cells in a scrolled grid and passes claims on to G_BackendMGR.
 * ResetPopup stores the list and builds the cells; after a claim, the completion methods take the
 * mail out of that same list and rebuild all cells. A press on a claim button therefore changes
 * nothing on screen by itself.
 */
namespace Game.UI;

/// <summary>
/// The mailbox: one cell per mail of the player-data manager's own list (so the hub's mail dot follows what
/// is claimed here), a claim per cell and one for all, and the empty mark.
/// </summary>
public sealed class G_UIMailBoxPopup : G_UIBase
{
    public Action? m_vOnClose;
    public List<G_SimpleMailInfo> m_vMailList = new();
    public UIPanel? m_vUIPanel;
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vUIGrid;
    public GameObject? m_vEmptyObj;

    private readonly List<G_UIMailBoxItemCtrl> m_vCells = new();

    /// <summary>The cells shown, in list order.</summary>
    public IReadOnlyList<G_UIMailBoxItemCtrl> a_vCells => m_vCells;

    public override void OnCreated()
    {
        base.OnCreated();
        InitPopup(() => m_vOnClose?.Invoke());
    }

    public void ResetPopup(Action? vOnClose, List<G_SimpleMailInfo> vMailList)
    {
        m_vOnClose = vOnClose;
        // Kept by reference and not copied: the completion methods below remove mails from the
        // caller's own list.
        m_vMailList = vMailList;
        ResetMailList();
    }

    public void ResetMailList()
    {
        // Cells already destroyed elsewhere are skipped, and the list is cleared before new cells
        // are added, so a_vCells holds no old ones.
        foreach (var cell in m_vCells)
            if (!cell.IsDestroyed) Destroy(cell.gameObject);
        m_vCells.Clear();
        int depth = m_vUIPanel?.depth ?? G_UITemplates.PopupDepth;
        if (m_vUIGrid is not null)
        {
            foreach (var mail in m_vMailList)
            {
                var cell = CreateUI<G_UIMailBoxItemCtrl>(G_Constant.m_strUIMailItem, m_vUIGrid.gameObject);
                // A mail whose cell can't be created is left out, so a_vCells may be shorter than
                // the mail list.
                if (cell is null) continue;
                var claimed = mail;
                cell.ResetItem(depth + 1, mail.m_strTitle, mail.m_strContent, mail.m_vExpireDate, mail.m_vRewardItem,
                    () => G_BackendMGR.a_instance.ReceiveMail(claimed));
                m_vCells.Add(cell);
            }
        }
        ResetScrollImmediate(m_vScrollView, m_vUIGrid, null);
        // Follows the number of mails, not of cells.
        m_vEmptyObj?.SetActive(m_vMailList.Count == 0);
    }

    public void OnBtnReceiveAll()
    {
        // An empty mailbox sends no request.
        if (m_vMailList.Count == 0) return;
        G_BackendMGR.a_instance.ReceiveMailAll();
    }

    /// <summary>The notice board, opened over the mailbox.</summary>
    public void OnBtnShowNotice()
    {
        if (G_GameMGR.HasInstance && G_GameMGR.a_instance.m_vGameSceneCtrl?.m_vNormalModeUI is { IsDestroyed: false } hud) hud.OnBtnShowNotice();
    }

    public void OnReceiveMailItemComplete(G_SimpleMailInfo vMail)
    {
        m_vMailList.Remove(vMail);
        ResetMailList();
    }

    public void OnReceiveAllMailItemComplete()
    {
        m_vMailList.Clear();
        ResetMailList();
    }

    public void OnBtnClose()
    {
        // Pops only if this popup is on top, so another popup's entry is never removed; the
        // callback runs either way.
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
