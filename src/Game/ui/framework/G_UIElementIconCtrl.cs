namespace Game.UI;

/// <summary>The mark of one element: one icon object per element value, exactly one shown.</summary>
public sealed class G_UIElementIconCtrl : G_UIBase
{
    /// <summary>Icon objects indexed by the element value (None has its own slot).</summary>
    public GameObject?[] m_arrayElementIcons = Array.Empty<GameObject?>();

    /// <summary>Shows the icon of the element; a value without a slot hides them all.</summary>
    public void ResetCtrl(GT_Element eElement)
    {
        for (int i = 0; i < m_arrayElementIcons.Length; i++) m_arrayElementIcons[i]?.SetActive(false);
        int index = (int)eElement;
        if ((uint)index < (uint)m_arrayElementIcons.Length) m_arrayElementIcons[index]?.SetActive(true);
    }
}
