namespace Game.UI;

/// <summary>A dropdown on a tab group: the label shows the chosen entry and the owner is told its index.</summary>
public sealed class G_UIDropdownBox : G_UIBase
{
    public Action<int>? m_vOnSelect;
    public UILabel? m_vSelectLabel;
    public Transform? m_vContainer;
    public G_UITabGroup? m_vTapGroup;

    /// <summary>The selected entry's tab index; 0 without a group or a selection.</summary>
    public int a_iSelectIndex => m_vTapGroup?.a_vSelectTab?.a_iTabIndex ?? 0;

    public G_UITabGroup? a_vTabGroup => m_vTapGroup;

    public override void OnCreated()
    {
        base.OnCreated();
        if (m_vTapGroup is null) return;
        m_vTapGroup.m_vOnSelectTab = OnSelectDropdownItem;
        m_vTapGroup.Initialize();
    }

    public void RegistOnSelect(Action<int>? vOnSelect) => m_vOnSelect = vOnSelect;

    /// <summary>Chooses the entry of the index; choosing the current entry again still reports it.</summary>
    public void SelectDropdownItem(int iTabIndex)
    {
        var tab = m_vTapGroup?.FindTabByIndex(iTabIndex);
        if (tab is null) return;
        m_vTapGroup!.OnSelectTab(null);
        m_vTapGroup.OnSelectTab(tab);
    }

    public void OnSelectDropdownItem(G_UITabItem vItem)
    {
        if (m_vSelectLabel is not null) m_vSelectLabel.text = vItem.a_strNameText;
        m_vOnSelect?.Invoke(a_iSelectIndex);
    }

    public void ToggleDropdownList()
    {
        if (m_vContainer is null) return;
        m_vContainer.gameObject.SetActive(!m_vContainer.gameObject.activeSelf);
    }

    public void HideDropdownList() => m_vContainer?.gameObject.SetActive(false);
}
