using Engine;

namespace Game.Net.OwnServer;

/// <summary>
/// Where the own-server client opens its message and information boxes. Until the scene controller's own
/// boxes exist the box is kept here (tests and the log read it); these two methods are the one place to
/// hand them to the scene controller.
/// </summary>
public sealed partial class G_QorBackendMGR
{
    private readonly List<G_QorShownBox> m_listShownBoxes = new();

    /// <summary>Boxes opened and not yet closed, oldest first.</summary>
    public IReadOnlyList<G_QorShownBox> a_listShownBoxes => m_listShownBoxes;

    /// <summary>A message box of kind 0 (confirm and ignore) or 1 (one button running the confirm action).</summary>
    public G_QorShownBox OpenMessageBox(int iKind, string strTitle, string strText, Action? vConfirm, Action? vIgnore = null)
    {
        var box = new G_QorShownBox(this, iKind, strTitle, new List<(int, string)> { (1, strText) }, vConfirm, vIgnore);
        m_listShownBoxes.Add(box);
        Log.Info("Message box: " + strTitle + " / " + strText);
        return box;
    }

    /// <summary>An information box of entries (type 1 text, type 2 sprite); closing runs the close action.</summary>
    public G_QorShownBox OpenInformationBox(string strTitle, List<(int iType, string strKey)> vEntries, Action? vClose)
    {
        var box = new G_QorShownBox(this, -1, strTitle, vEntries, vClose, null);
        m_listShownBoxes.Add(box);
        Log.Info("Information box: " + strTitle);
        return box;
    }

    internal void OnBoxClosed(G_QorShownBox box) => m_listShownBoxes.Remove(box);
}

/// <summary>A box the own-server client opened: its kind (-1 an information box), title, entries and actions.</summary>
public sealed class G_QorShownBox
{
    private readonly G_QorBackendMGR m_vOwner;
    private readonly Action? m_vConfirm;
    private readonly Action? m_vIgnore;

    internal G_QorShownBox(G_QorBackendMGR owner, int iKind, string strTitle, List<(int, string)> vEntries, Action? vConfirm, Action? vIgnore)
    {
        m_vOwner = owner;
        m_iKind = iKind;
        m_strTitle = strTitle;
        m_vEntries = vEntries;
        m_vConfirm = vConfirm;
        m_vIgnore = vIgnore;
    }

    public readonly int m_iKind;
    public readonly string m_strTitle;
    public readonly List<(int iType, string strKey)> m_vEntries;

    /// <summary>The text of a message box (the first entry of an information box).</summary>
    public string a_strText => m_vEntries.Count > 0 ? m_vEntries[0].strKey : "";

    public bool a_bClosed { get; private set; }

    /// <summary>Relabelled buttons (ok, confirm, ignore), or null for the box's own labels.</summary>
    public (string strOk, string strConfirm, string strIgnore)? a_vButtonLabels { get; set; }

    /// <summary>The button (or the close of an information box): runs the confirm action once.</summary>
    public void OnBtnConfirm()
    {
        if (a_bClosed) return;
        a_bClosed = true;
        m_vOwner.OnBoxClosed(this);
        m_vConfirm?.Invoke();
    }

    public void OnBtnIgnore()
    {
        if (a_bClosed) return;
        a_bClosed = true;
        m_vOwner.OnBoxClosed(this);
        m_vIgnore?.Invoke();
    }
}
