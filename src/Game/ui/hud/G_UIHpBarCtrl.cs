namespace Game.UI;

/// <summary>The fill of an HP bar (0 to 1).</summary>
public sealed class G_HpBarProgress
{
    public float value = 1f;
}

/// <summary>
/// A pooled HP bar over a monster, framed by the monster's element. It lives from the monster's first hit to
/// its death; death hides every frame, so a reused bar shows the new monster's element.
/// </summary>
public sealed class G_UIHpBarCtrl : G_UIBase
{
    public Action? m_vNotifyReturn;

    // The return action the game scene made for this bar once.
    internal Action? m_vPooledReturn;
    public G_HpBarProgress? m_vProgressBar = new();

    /// <summary>One frame object per element, indexed by the element's value.</summary>
    public GameObject?[] m_arrayElementalObjs = Array.Empty<GameObject?>();

    /// <summary>The object the bar stands over, while it is shown.</summary>
    public GameObject? a_vTarget { get; internal set; }

    public float a_fPercent => m_vProgressBar?.value ?? 0f;

    /// <summary>The element whose frame is shown, or none.</summary>
    public GT_Element? a_eShownElement
    {
        get
        {
            for (int i = 0; i < m_arrayElementalObjs.Length; i++)
                if (m_arrayElementalObjs[i] is { IsDestroyed: false, activeSelf: true }) return (GT_Element)i;
            return null;
        }
    }

    /// <summary>Keeps the return action and shows the frame of the element.</summary>
    public void InitBar(Action? vNotifyReturn, int eType)
    {
        m_vNotifyReturn = vNotifyReturn;
        for (int i = 0; i < m_arrayElementalObjs.Length; i++)
            if (m_arrayElementalObjs[i] is { IsDestroyed: false } frame) frame.SetActive(i == eType);
        if (m_vProgressBar is not null) m_vProgressBar.value = 1f;
    }

    /// <summary>Sets the fill; monsters call it on every hit with remaining HP over initial HP.</summary>
    public void UpdateHpBar(float fPercent)
    {
        if (m_vProgressBar is null) return;
        m_vProgressBar.value = Math.Clamp(fPercent, 0f, 1f);
    }

    /// <summary>The monster died: every frame hidden, the bar handed back.</summary>
    public void NotifyDie()
    {
        if (m_vNotifyReturn is null) return;
        for (int i = 0; i < m_arrayElementalObjs.Length; i++)
            if (m_arrayElementalObjs[i] is { IsDestroyed: false } frame) frame.SetActive(false);
        var back = m_vNotifyReturn;
        m_vNotifyReturn = null;
        a_vTarget = null;
        back();
    }
}
