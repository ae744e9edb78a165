namespace Game.UI;

/// <summary>A quantity picker between a minimum and a maximum, with a number-entry popup and a change callback.</summary>
public sealed class G_UICountCtrl : G_UIBase
{
    public int m_iCount;
    public int m_iMin;
    public int m_iMax;
    public Action<int>? m_vOnUpdateCount;
    public UILabel? m_vCountLabel;
    public GameObject? m_vInputPopup;
    public UIInput? m_vInputField;
    public UILabel? m_vInputCount;

    public int a_iCount => m_iCount;

    public override void OnCreated()
    {
        base.OnCreated();
        m_vInputPopup?.SetActive(false);
    }

    /// <summary>Sets the range (a maximum below the minimum becomes the minimum) and clamps the count into it.</summary>
    public void ResetUI(int iMin, int iMax)
    {
        m_iMin = iMin;
        m_iMax = Math.Max(iMax, iMin);
        UpdateCount(m_iCount);
    }

    /// <summary>Clamps, shows and reports the count, also when it did not change.</summary>
    public void UpdateCount(int iCount)
    {
        if (iCount < m_iMin) iCount = m_iMin;
        else if (iCount > m_iMax) iCount = m_iMax;
        m_iCount = iCount;
        if (m_vCountLabel is not null) m_vCountLabel.text = iCount.ToString("n0", CultureInfo.InvariantCulture);
        m_vOnUpdateCount?.Invoke(iCount);
    }

    public void RegistOnUpdateCountEvent(Action<int>? vCallback) => m_vOnUpdateCount = vCallback;

    public void OnBtnPlus() => UpdateCount(m_iCount == int.MaxValue ? m_iCount : m_iCount + 1);

    public void OnBtnMinus() => UpdateCount(m_iCount == int.MinValue ? m_iCount : m_iCount - 1);

    public void OnBtnMax() => UpdateCount(m_iMax);

    public void OnBtnMin() => UpdateCount(m_iMin);

    public void OnBtnInput()
    {
        m_vInputPopup?.SetActive(true);
        var text = m_vCountLabel?.text ?? "1";
        m_vInputField?.Set(text, false);
        if (m_vInputCount is not null) m_vInputCount.text = text;
    }

    /// <summary>Takes the typed number; text that is not a whole number leaves the count and the open popup as they are.</summary>
    public void OnConfirm()
    {
        if (m_vInputCount is null) return;
        if (!int.TryParse(m_vInputCount.text, NumberStyles.Integer | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out int value)) return;
        UpdateCount(value);
        OnClose();
    }

    public void OnClose() => m_vInputPopup?.SetActive(false);
}
