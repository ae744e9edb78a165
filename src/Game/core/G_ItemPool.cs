namespace Game.Core;

/// <summary>
/// Recycles scene components, mainly list cells: spawned items sit under the active container, returned ones
/// wait hidden under the disabled container and are reused (last returned first) before anything is copied.
/// </summary>
public sealed class G_ItemPool<T> where T : Component
{
    private T? m_vSampleItem;
    private Transform? m_vActiveContainer;
    private Transform? m_vDisableContainer;
    private readonly List<T> m_vActive = new();
    private readonly Stack<T> m_vItemPool = new();

    public G_ItemPool() { }

    /// <summary>From a template that lives in the scene: the template itself is handed out first.</summary>
    public G_ItemPool(T? vSample, Transform? vActiveContainer, Transform? vDisableContainer)
    {
        Initialize(vSample, vActiveContainer, vDisableContainer);
        if (vSample is null || m_vSampleItem is null) return;
        vSample.transform.SetParent(m_vDisableContainer, false);
        vSample.gameObject.SetActive(false);
        m_vItemPool.Push(vSample);
    }

    /// <summary>From a template path; the loaded template itself is never handed out.</summary>
    public G_ItemPool(string strPath, Transform? vActiveContainer, Transform? vDisableContainer)
    {
        var template = G_Object.LoadResource<GameObject>(strPath);
        if (template is null) return;
        Initialize(template.GetComponent<T>(), vActiveContainer, vDisableContainer);
    }

    private void Initialize(T? vSample, Transform? vActiveContainer, Transform? vDisableContainer)
    {
        if (vSample is null || vActiveContainer is null) return;
        m_vSampleItem = vSample;
        m_vActiveContainer = vActiveContainer;
        m_vDisableContainer = vDisableContainer ?? vActiveContainer;
    }

    public T? SampleItem => m_vSampleItem;

    public int ActiveCount => m_vActive.Count;

    public IReadOnlyList<T> GetActiveItemList() => m_vActive;

    public T? GetActiveItem(int index) => (uint)index < (uint)m_vActive.Count ? m_vActive[index] : null;

    public T? SpawnItem()
    {
        T? item;
        if (m_vItemPool.Count > 0)
        {
            item = m_vItemPool.Pop();
            item.transform.SetParent(m_vActiveContainer, false);
        }
        else
        {
            if (m_vSampleItem is null || m_vActiveContainer is null) return null;
            item = EngineObject.Instantiate(m_vSampleItem, m_vActiveContainer, false);
        }
        if (item is null) return null;
        item.gameObject.SetActive(true);
        item.transform.SetAsLastSibling();
        m_vActive.Add(item);
        return item;
    }

    public void RemoveItem(T? vItem)
    {
        if (vItem is null || !m_vActive.Remove(vItem)) return;
        vItem.transform.SetParent(m_vDisableContainer, false);
        vItem.transform.SetAsLastSibling();
        vItem.gameObject.SetActive(false);
        m_vItemPool.Push(vItem);
    }

    public void ClearItems()
    {
        for (int i = m_vActive.Count - 1; i >= 0; i--)
        {
            var item = m_vActive[i];
            item.gameObject.SetActive(false);
            item.transform.SetParent(m_vDisableContainer, false);
            m_vItemPool.Push(item);
        }
        m_vActive.Clear();
    }

    /// <summary>Returns every item but keeps at most iRemainCount pooled; the rest are destroyed.</summary>
    public void ClearItems(int iRemainCount)
    {
        // The scene template goes back first and is never destroyed, whatever the limit.
        if (m_vSampleItem is not null && m_vActive.Contains(m_vSampleItem)) RemoveItem(m_vSampleItem);
        for (int i = m_vActive.Count - 1; i >= 0; i--)
        {
            var item = m_vActive[i];
            item.gameObject.SetActive(false);
            item.transform.SetParent(m_vDisableContainer, false);
            if (m_vItemPool.Count < iRemainCount) m_vItemPool.Push(item);
            else EngineObject.Destroy(item.gameObject);
        }
        m_vActive.Clear();
    }
}
