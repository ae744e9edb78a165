namespace Game.UI;

/// <summary>One possible free reward with its chance.</summary>
public sealed class G_UIFreeProductItemCtrl : G_UIBase
{
    public UILabel? m_vRatioLabel;
    public G_UIItemCtrl? m_vItemCtrl;

    /// <summary>The row's reward, drawn at the depth of the list it sits in.</summary>
    public void ResetCtrl(G_RewardDataClass vReward, int iDepth)
    {
        m_vItemCtrl?.ResetItem(iDepth, vReward.a_iType == G_SimpleRewardInfo.m_iTypeCurrency, vReward.a_iValue, vReward.a_iCount, false, false, 0, 0, 1);
        if (m_vRatioLabel is not null)
            m_vRatioLabel.text = G_Text.Get("text_key_ratio").Replace("{0}", (vReward.a_iRatio / 100m).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }
}
