using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// A group of tabs numbered from 1, one selected at a time; each tab has a button, a caption and a look for
/// the selected state. The full tab widget (locks, red dots, pages) comes with the shared widgets.
/// </summary>
public sealed class G_UITabGroup : G_UIBase
{
    public const int m_iNoTab = 0;

    /// <summary>Tab k is entry k − 1: its background sprite and its caption.</summary>
    public List<UISprite> m_vTabSprites = new();
    public List<UILabel> m_vTabCaptions = new();

    private int m_iSelectedIndex = m_iNoTab;

    public int a_iSelectedIndex => m_iSelectedIndex;

    /// <summary>Selects the tab; an index without a tab selects none.</summary>
    public void SelectTab(int iIndex)
    {
        m_iSelectedIndex = iIndex >= 1 && iIndex <= m_vTabSprites.Count ? iIndex : m_iNoTab;
        for (int i = 0; i < m_vTabSprites.Count; i++)
            if (m_vTabSprites[i] is { IsDestroyed: false } sprite) sprite.spriteName = i + 1 == m_iSelectedIndex ? "tab_on" : "tab_off";
    }

    public void SetCaption(int iIndex, string strText)
    {
        if (iIndex >= 1 && iIndex <= m_vTabCaptions.Count) m_vTabCaptions[iIndex - 1].text = strText;
    }

    public void OnBtnTab1() => SelectTab(1);

    public void OnBtnTab2() => SelectTab(2);
}
