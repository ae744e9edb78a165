namespace Game.UI;

/// <summary>One mail: title, content, expiry, the item it carries (a currency or an item) and its claim.</summary>
public sealed class G_UIMailBoxItemCtrl : G_UIBase
{
    public Action? m_vReceiveAction;
    public UILabel? m_vTitleLabel;
    public UILabel? m_vDescLabel;
    public UILabel? m_vExpireDateLabel;
    public GameObject? m_vRewardAnchor;

    /// <summary>How far left (and wider) the texts go without an item cell, so a mail without an item shows no
    /// empty gap where a cell would be.</summary>
    public float m_fTextShiftWithoutItem;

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
        var cell = vReward is { m_iType: G_SimpleRewardInfo.m_iTypeCurrency or G_SimpleRewardInfo.m_iTypeItem } && m_vRewardAnchor is not null
            ? CreateUI<G_UIItemCtrl>(G_Constant.m_strUIPublicItemCtrl, m_vRewardAnchor)
            : null;
        PlaceTexts(cell is not null);
        if (cell is null || vReward is null) return;
        cell.m_bExistToolTipEvent = true;
        cell.m_bShowItemName = false;
        cell.m_bShowItemCount = true;
        cell.ResetItem(iDepth, vReward.m_iType == G_SimpleRewardInfo.m_iTypeCurrency, vReward.m_iValue, vReward.m_iCount, false, false, 0, 0, 1);
        a_vRewardCell = cell;
    }

    private bool m_bTextsBesideItem = true;

    private void PlaceTexts(bool bBesideItem)
    {
        if (bBesideItem == m_bTextsBesideItem || m_fTextShiftWithoutItem == 0f) return;
        m_bTextsBesideItem = bBesideItem;
        float shift = bBesideItem ? -m_fTextShiftWithoutItem : m_fTextShiftWithoutItem;
        foreach (var label in new[] { m_vTitleLabel, m_vDescLabel, m_vExpireDateLabel })
        {
            if (label is null) continue;
            var at = label.transform.localPosition;
            label.transform.localPosition = new System.Numerics.Vector3(at.X + shift, at.Y, at.Z);
            label.width -= (int)shift;
        }
    }

    /// <summary>True while the texts stand beside an item cell (a mail without one lets them use its place).</summary>
    public bool a_bTextsBesideItem => m_bTextsBesideItem;

    public void OnBtnReceive() => m_vReceiveAction?.Invoke();
}
