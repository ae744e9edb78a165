namespace Game.Net.OwnServer;

/// <summary>
/// The message and information boxes of the own-server client. Each opens on the current scene's controller
/// and is also kept here as a record of what the player was told (open boxes, oldest first).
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
        box.m_vMessageBox = GetCurrentSceneCtrl<G_UISceneBase>()?.CreateMessageBox(iKind == 1, strTitle, strText, box.OnBtnConfirm, box.OnBtnIgnore);
        Log.Info("Message box: " + strTitle + " / " + strText);
        return box;
    }

    /// <summary>An information box under a title key, of entries (type 1 text key, type 2 sprite); closing runs the action.</summary>
    public G_QorShownBox OpenInformationBox(string strTitleKey, List<(int iType, string strKey)> vEntries, Action? vClose)
    {
        var box = new G_QorShownBox(this, -1, strTitleKey, vEntries, vClose, null);
        m_listShownBoxes.Add(box);
        var data = vEntries.Select(e => new G_InformationBoxData(e.iType, e.strKey)).ToList();
        GetCurrentSceneCtrl<G_UISceneBase>()?.CreateInformationBox(strTitleKey, data, box.OnBtnConfirm);
        Log.Info("Information box: " + strTitleKey);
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

    /// <summary>The scene's message box showing it, when the scene has one.</summary>
    public G_UIMessageBoxCtrl? m_vMessageBox;

    /// <summary>The text of a message box (the first entry of an information box).</summary>
    public string a_strText => m_vEntries.Count > 0 ? m_vEntries[0].strKey : "";

    public bool a_bClosed { get; private set; }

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

    /// <summary>Relabels the box's buttons (ok, confirm, ignore).</summary>
    public void ResetButtonLabel(string strOk, string strConfirm, string strIgnore)
    {
        a_vButtonLabels = (strOk, strConfirm, strIgnore);
        m_vMessageBox?.ResetButtonLabel(strOk, strConfirm, strIgnore);
    }

    public (string strOk, string strConfirm, string strIgnore)? a_vButtonLabels { get; private set; }
}
