namespace Game.UI;

/// <summary>The tree of one talent type: its cells are fixed by the template.</summary>
public sealed class G_UITalentTreeGroupCtrl : G_UIBase
{
    public G_UITalentTreeStatItemCtrl?[] m_arrayStatItems = [];
    public Action<G_UITalentTreeStatItemCtrl>? m_vOnSelectItem;
    public GT_TalentType m_eType = GT_TalentType.Count;

    /// <summary>Binds every cell to the selection and selects the first.</summary>
    public void ResetCtrl(GT_TalentType eType, Action<G_UITalentTreeStatItemCtrl>? vOnSelectItem)
    {
        m_eType = eType;
        m_vOnSelectItem = vOnSelectItem;
        foreach (var item in m_arrayStatItems) item?.ResetCtrl(vOnSelectItem);
        if (m_arrayStatItems.Length > 0 && m_arrayStatItems[0] is { } first) vOnSelectItem?.Invoke(first);
    }

    public void UpdateInfo()
    {
        foreach (var item in m_arrayStatItems)
        {
            if (item is null) continue;
            item.UpdateAffectedInfo();
            item.UpdateLevelInfo();
        }
    }
}
