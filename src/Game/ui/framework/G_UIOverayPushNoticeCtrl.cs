namespace Game.UI;

/// <summary>The scene's push-notice banner: the message with its line breaks, fading over its duration.</summary>
public sealed class G_UIOverayPushNoticeCtrl : G_UIBase
{
    public UILabel? m_vNoticeLabel;
    public TweenAlpha? m_vTweenAlpha;

    public void ResetPushNotice(string strMessage, float fDuration)
    {
        if (m_vNoticeLabel is not null) m_vNoticeLabel.text = strMessage;
        if (m_vTweenAlpha is null) return;
        m_vTweenAlpha.duration = fDuration;
        m_vTweenAlpha.ResetToBeginning();
        m_vTweenAlpha.PlayForward();
    }
}
