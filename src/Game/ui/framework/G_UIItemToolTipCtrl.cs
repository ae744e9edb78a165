namespace Game.UI;

/// <summary>The item tooltip the cells open: the entry's cell, name and kind text, opening toward the screen's centre.</summary>
public sealed class G_UIItemToolTipCtrl : G_UIBase
{
    public UIPanel? m_vToolTipPanel;
    public UIWidget? m_vToolTipBody;
    public G_UIItemCtrl? m_vToolTipItem;
    public UILabel? m_vToolTipName;
    public UILabel? m_vToolTipDesc;

    /// <summary>
    /// The object holding the body and its contents. The tooltip's own place is 351 px beyond the cell's edge;
    /// a body narrower than twice that is drawn toward the cell, so it sits beside the cell and on screen.
    /// </summary>
    public Transform? m_vToolTipContent;

    public const int m_iBodyHeightWithDesc = 260;
    public const int m_iBodyHeightWithoutDesc = 180;

    public void ResetCtrl(int iDepth, bool bCurrency, G_CurrencyDataClass? vCurrencyData, G_ItemDataClass? vItemData, Vector3 vPos,
        float fHorizontalOffset, int iCustomValue)
    {
        UpdatePosition(vPos, fHorizontalOffset);
        if (m_vToolTipPanel is not null) m_vToolTipPanel.depth = iDepth;
        int value = bCurrency ? vCurrencyData?.a_iID ?? 0 : vItemData?.a_iItemID ?? 0;
        m_vToolTipItem?.ResetItem(iDepth + 1, bCurrency, value, BigInteger.Zero, false, false, 0, 0f, 1f);
        if (bCurrency)
        {
            SetBodyHeight(m_iBodyHeightWithDesc);
            if (iCustomValue == 1 && value == (int)GT_CurrencyType.Item_Card)
            {
                SetText(m_vToolTipName, G_Text.Get("text_key_new_random_card"));
                SetText(m_vToolTipDesc, G_Text.Get("text_key_currency_item_card_custom1_desc"));
            }
            else
            {
                SetText(m_vToolTipName, G_Text.Get(vCurrencyData?.a_strNameKey ?? ""));
                SetText(m_vToolTipDesc, G_Text.Get(vCurrencyData?.a_strDescKey ?? ""));
            }
            m_vToolTipDesc?.gameObject.SetActive(true);
            return;
        }
        SetText(m_vToolTipName, G_Text.Get(vItemData?.a_strNameKey ?? ""));
        var kind = vItemData is null ? "" : GetKindText(vItemData);
        bool bDesc = kind.Length > 0;
        if (bDesc) SetText(m_vToolTipDesc, kind);
        m_vToolTipDesc?.gameObject.SetActive(bDesc);
        SetBodyHeight(bDesc ? m_iBodyHeightWithDesc : m_iBodyHeightWithoutDesc);
    }

    // The least room the body keeps to the screen's left and right edges.
    private const float m_fScreenMargin = 8f;

    /// <summary>
    /// Places the tooltip beside the cell, 351 root pixels beyond its edge on the side toward the screen's
    /// centre, and keeps it clear of the top and bottom edges. The body is drawn toward the cell and kept inside
    /// the screen's left and right edges, so a cell near the centre does not push it off the other side.
    /// </summary>
    public void UpdatePosition(Vector3 vWorldPos, float fHorizontalOffset)
    {
        var root = GetComponentInParent<UIRoot>();
        var p = root is not null ? root.transform.InverseTransformPoint(vWorldPos) : vWorldPos;
        float h = m_vToolTipBody?.height ?? 0;
        float b = MathF.Ceiling((h * 0.5f + 20f) * 1.35f);
        int half = (root?.activeHeight ?? UIRoot.VirtualHeight) / 2;
        float y = p.Y;
        if (y + b > half) y = half - b;
        if (y - b < -half) y = b - half;
        float x = p.X < 0 ? p.X + (fHorizontalOffset + 351f) : p.X - (fHorizontalOffset + 351f);
        var local = new Vector3(x, y, p.Z);
        if (transform.parent is { } parent && root is not null && !ReferenceEquals(parent, root.transform))
            local = parent.InverseTransformPoint(root.transform.TransformPoint(local));
        transform.localPosition = local;
        if (m_vToolTipContent is not null)
        {
            float width = m_vToolTipBody?.width ?? 0;
            float shift = Math.Max(0f, 351f - width * 0.5f - 16f);
            float centre = x + (p.X < 0 ? -shift : shift);
            float limit = MathF.Max(0f, (root?.manualWidth ?? UIRoot.VirtualWidth) * 0.5f - width * 0.5f - m_fScreenMargin);
            m_vToolTipContent.localPosition = new Vector3(Math.Clamp(centre, -limit, limit) - x, 0, 0);
        }
    }

    public void OnHide() => gameObject.SetActive(false);

    /// <summary>The kind line of an item ("text_key_equipment - text_key_weapon" and so on), localised; empty for none.</summary>
    public static string GetKindText(G_ItemDataClass vItem)
    {
        var keys = GetKindKeys(vItem);
        return keys.Length == 0 ? "" : string.Join(" - ", Array.ConvertAll(keys, G_Text.Get));
    }

    public static string[] GetKindKeys(G_ItemDataClass vItem) => (GT_ItemType)vItem.a_iType switch
    {
        GT_ItemType.Card => new[] { "text_key_fairy" },
        GT_ItemType.Equipment => vItem.GetDataClass<G_CharacterEquipmentData>() is { } e ? EquipmentKeys(e.a_eType) : Array.Empty<string>(),
        GT_ItemType.Pet => new[] { "text_key_supporter", "text_key_pet" },
        GT_ItemType.Costume => new[] { "text_key_costume" },
        GT_ItemType.Jinny => new[] { "text_key_supporter", "text_key_jinny" },
        GT_ItemType.EquipmentCostume => new[] { "text_key_equipment", "text_key_costume" },
        GT_ItemType.Wing => new[] { "text_key_equipment", "text_key_wing" },
        GT_ItemType.Badge => new[] { "text_key_equipment", "text_key_badge" },
        GT_ItemType.Relic => new[] { "text_key_relic" },
        _ => Array.Empty<string>(),
    };

    private static string[] EquipmentKeys(GT_EquipmentType eType) => eType switch
    {
        GT_EquipmentType.Weapon => new[] { "text_key_equipment", "text_key_weapon" },
        GT_EquipmentType.Shield => new[] { "text_key_equipment", "text_key_shield" },
        GT_EquipmentType.Ring => new[] { "text_key_equipment", "text_key_ring" },
        GT_EquipmentType.Aura => new[] { "text_key_equipment", "text_eky_aura" },
        GT_EquipmentType.Neckless => new[] { "text_key_equipment", "text_key_neckless" },
        GT_EquipmentType.Costume => new[] { "text_key_costume" },
        GT_EquipmentType.Pet => new[] { "text_key_supporter", "text_key_pet" },
        GT_EquipmentType.Jinny => new[] { "text_key_supporter", "text_key_jinny" },
        GT_EquipmentType.EquipmentCostume => new[] { "text_key_equipment", "text_key_costume" },
        GT_EquipmentType.Wing => new[] { "text_key_equipment", "text_key_wing" },
        _ => Array.Empty<string>(),
    };

    private void SetBodyHeight(int iHeight)
    {
        if (m_vToolTipBody is not null) m_vToolTipBody.height = iHeight;
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label is not null) label.text = text;
    }
}
