namespace Game.Social;

/// <summary>The base of every guild form and of every view inside the information form.</summary>
public class G_UIGuildMenuForm : G_UIBase
{
    /// <summary>Set per instance in the template.</summary>
    public G_UIGuildPopup.GT_GuildMenuForm m_eFormType;

    public G_UIGuildPopup.GT_GuildMenuForm a_eFormType { get => m_eFormType; set => m_eFormType = value; }

    /// <summary>Rebuilds the form from the guild module's current state.</summary>
    public virtual void ResetCtrl() { }

    /// <summary>The guild popup this form lives in.</summary>
    protected G_UIGuildPopup? Popup => GetComponentInParent<G_UIGuildPopup>();

    protected static G_GuildShape Guild => G_GuildManager.a_instance;

    /// <summary>The depth of cells with panels of their own: just above the list's clipping panel.</summary>
    protected static int ListCellDepth(UIScrollView? vScroll) => (vScroll?.GetComponent<UIPanel>()?.depth ?? 119) + 1;
}
