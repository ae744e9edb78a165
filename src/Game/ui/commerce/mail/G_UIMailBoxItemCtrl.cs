using System.Globalization;
using Engine;
using Engine.UI;
using Game.Data;
using Game.Player;

namespace Game.UI;

/// <summary>One mail: title, content, expiry, the item it carries (a currency or an item) and its claim.</summary>
public sealed class G_UIMailBoxItemCtrl : G_UIBase
{
    public Action? m_vReceiveAction;
    public UILabel? m_vTitleLabel;
    public UILabel? m_vDescLabel;
    public UILabel? m_vExpireDateLabel;
    public GameObject? m_vRewardAnchor;

    /// <summary>The item cell shown, or null for a shop product, an operator action or a mail without an item.</summary>
    public G_UIItemCtrl? a_vRewardCell { get; private set; }

    public void ResetItem(int iDepth, string strTitle, string strDesc, DateTime vExpireDate, G_SimpleRewardInfo? vReward, Action? vReceiveAction)
    {
        m_vReceiveAction = vReceiveAction;
        if (m_vTitleLabel is not null) m_vTitleLabel.text = strTitle;
        if (m_vDescLabel is not null) m_vDescLabel.text = strDesc;
        if (m_vExpireDateLabel is not null)
            m_vExpireDateLabel.text = G_Text.Get("text_key_expire_date")
                .Replace("{0}", vExpireDate.ToString("d", CultureInfo.InvariantCulture), StringComparison.Ordinal);
        if (a_vRewardCell is { IsDestroyed: false } old) Destroy(old.gameObject);
        a_vRewardCell = null;
        if (vReward is not { m_iType: G_SimpleRewardInfo.m_iTypeCurrency or G_SimpleRewardInfo.m_iTypeItem } || m_vRewardAnchor is null) return;
        var cell = CreateUI<G_UIItemCtrl>(G_Constant.m_strUIPublicItemCtrl, m_vRewardAnchor);
        if (cell is null) return;
        cell.m_bExistToolTipEvent = true;
        cell.m_bShowItemName = false;
        cell.m_bShowItemCount = true;
        cell.ResetItem(iDepth, vReward.m_iType == G_SimpleRewardInfo.m_iTypeCurrency, vReward.m_iValue, vReward.m_iCount, false, false, 0, 0, 1);
        a_vRewardCell = cell;
    }

    public void OnBtnReceive() => m_vReceiveAction?.Invoke();
}
