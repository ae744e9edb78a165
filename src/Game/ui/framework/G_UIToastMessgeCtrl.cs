namespace Game.UI;

/// <summary>The scene's one-line message that fades out; each reset restarts the fade with the new text.</summary>
public sealed class G_UIToastMessgeCtrl : G_UIBase
{
    public Color vOriginColor = Color.white;
    public UILabel? m_vMessageLabel;
    public TweenAlpha? m_vTweenAlpha;

    public override void OnCreated()
    {
        base.OnCreated();
        if (m_vMessageLabel is not null) vOriginColor = m_vMessageLabel.color;
    }

    public void ResetToastMessage(string strText, float fTime)
    {
        if (m_vMessageLabel is not null)
        {
            m_vMessageLabel.color = vOriginColor;
            m_vMessageLabel.text = strText.Replace('\n', ' ');
        }
        if (m_vTweenAlpha is null) return;
        m_vTweenAlpha.ResetToBeginning();
        m_vTweenAlpha.duration = fTime;
        m_vTweenAlpha.PlayForward();
    }

    /// <summary>Tints this message only: the next reset brings back the template colour.</summary>
    public void SetTextColor(Color vColor)
    {
        if (m_vMessageLabel is not null) m_vMessageLabel.color = vColor;
    }
}
