namespace Game.UI;

/// <summary>One cell of the reward popup: an item cell that fades in and plays the reward effect at each reset.</summary>
public sealed class G_UIRewardItemCtrl : G_UIBase
{
    public G_UIItemCtrl? m_vItemCtrl;
    public TweenAlpha? m_vTweenAlpha;
    public G_PlayParticle? m_vReawrdVFX;

    public void ResetItem(int iDepth, bool bCurrency, int iValue, BigInteger iCount, bool bCurrencyForm)
    {
        m_vItemCtrl?.ResetItem(iDepth, bCurrency, iValue, iCount, bCurrencyForm, false, 0, 0f, 1f);
        if (m_vTweenAlpha is not null)
        {
            m_vTweenAlpha.ResetToBeginning();
            m_vTweenAlpha.PlayForward();
        }
        m_vReawrdVFX?.PlayParticle(false);
    }

    public void Copy(G_UIRewardItemCtrl? vItem)
    {
        if (vItem?.m_vItemCtrl is { } other) m_vItemCtrl?.Copy(other);
    }
}
