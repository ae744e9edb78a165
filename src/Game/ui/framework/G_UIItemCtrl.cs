/*
 * Fills one reusable cell through ResetItem, which hides the groups and labels, stores its
 * arguments, looks up the currency or item row and only then shows parts again. The look methods
 * pick group, outline and grade, and ResetInfo finishes with icon, name and count from the stored
 * fields. The display flags are read during that pass, so they must be set before it, while
 * ResetRatioInfo and ResetNameInfo overwrite the name label and belong after it. Press and release
 * are passed to the game scene controller, which receives the stored row and the place for the
 * tooltip.
 */
namespace Game.UI;

/// <summary>
/// The universal item cell: a currency or any item kind with its grade colours, grade effects, name and count.
/// Pressing it opens the shared item tooltip.
/// </summary>
public sealed partial class G_UIItemCtrl : G_UIBase
{
    public string m_strOriginSpriteName = "";
    /// <summary>
    /// The icon's template width, the base of the sizes UpdateIcon computes. Zero means not
    /// captured yet; CaptureWidth or Copy fills it.
    /// </summary>
    public int m_iOriginWidth;
    public int m_iDepth;
    public int m_iTooltipDepth;
    /// <summary>
    /// Not used for the cell's own look, only handed on to the tooltip, which picks a different
    /// text for the Item_Card currency when it is 1.
    /// </summary>
    public int m_iCustomValue;
    /// <summary>
    /// A ratio above zero replaces a currency's name with a percentage; items ignore it.
    /// </summary>
    public float m_iCustomRatio;
    public bool m_bCurrency;
    public bool m_bCurrncyForm;
    public bool m_bNoForm;
    public BigInteger m_iCount;
    /// <summary>
    /// At most one of the two rows is set after ResetItem, and neither when the id is unknown.
    /// </summary>
    public G_CurrencyDataClass? m_vCurrencyData;
    public G_ItemDataClass? m_vItemData;
    public bool m_bCardShape;
    public GameObject? m_vScaleObj;
    public UIPanel? m_vPanel;
    public UILabel? m_vNameLabel;
    public UILabel? m_vCountLabel;
    public GameObject? m_vItemGroup;
    public GameObject? m_vSkillGroup;
    public GameObject? m_vAuraGroup;
    public GameObject? m_vCostumeGroup;
    public GameObject? m_vJinnyGroup;
    public GameObject? m_vEquipmentCostumeGroup;
    public GameObject? m_vWingGroup;
    public GameObject? m_vBadgeGroup;
    public GameObject? m_vRelicGroup;
    public UISprite? m_vIconSprite;
    public UISprite? m_vOutlineSprite;
    public UISprite? m_vSkillSprite;
    public UISprite? m_vSkillFrameSprite;
    public G_UIElementIconCtrl? m_vElementIconCtrl;
    public G_AuraFXCtrl? m_vAuraFXCtrl;
    public UISprite? m_vCostumeSprite;
    public UISprite? m_vCostumeOutlineSprite;
    public UISprite? m_vJinnySprite;
    public UISprite? m_vJinnyOutlineSprite;
    public UILabel? m_vJinnyGradeLabel;
    public UISprite? m_vEquipmentCostumeSprite;
    public UISprite? m_vEquipmentCostumeOutlineSprite;
    public UISprite? m_vWingSprite;
    public UISprite? m_vWingOutlineSprite;
    public UILabel? m_vWingGradeLabel;
    public UISprite? m_vBadgeSprite;
    public UISprite? m_vBadgePatternSprite;
    public UISprite? m_vRelicSprite;
    public UISprite? m_vRelicGradeSprite;
    public bool m_bShowItemName = true;
    public bool m_bShowItemCount = true;
    public bool m_bShowSingleCount;
    public bool m_bExistToolTipEvent = true;
    public GameObject? m_vItemGrade;
    public UILabel? m_vItemGradeLabel;
    public bool m_bOutlineOnly;
    /// <summary>
    /// Indexed by the effect number from GetCurrencyLook.
    /// </summary>
    public G_PlayParticle?[] m_arrayGradeVFX = Array.Empty<G_PlayParticle?>();

    public bool a_bCardShape { get => m_bCardShape; set => m_bCardShape = value; }
    public bool a_bShowItemName { get => m_bShowItemName; set => m_bShowItemName = value; }
    public bool a_bShowItemCount { get => m_bShowItemCount; set => m_bShowItemCount = value; }
    public bool a_bShowSingleCount { get => m_bShowSingleCount; set => m_bShowSingleCount = value; }
    public bool a_bExistToolTipEvent { get => m_bExistToolTipEvent; set => m_bExistToolTipEvent = value; }

    /// <summary>The icon name last asked for, also when the atlas lacks it.</summary>
    public string a_strIconName => m_strOriginSpriteName;

    /// <summary>
    /// The cell's one entry point: a currency type when <paramref name="bCurrency"/> is set, else an item id.
    /// An id without a design row leaves an empty cell and is logged.
    /// </summary>
    public void ResetItem(int iDepth, bool bCurrency, int iValue, BigInteger iCount, bool bCurrencyForm, bool bNoForm,
        int iCustomValue, float iCustomRatio, float fScale)
    {
        // Everything is hidden before the lookup, so a reused cell shows nothing of its last entry
        // when the method returns early for an unknown id.
        SetActive(m_vItemGroup, false);
        SetActive(m_vNameLabel, false);
        SetActive(m_vCountLabel, false);
        SetActive(m_vItemGrade, false);
        HideKindGroups();

        // Must run before ResetInfo, whose UpdateIcon changes the very width being captured.
        CaptureWidth();
        m_iCount = iCount;
        m_bCurrency = bCurrency;
        m_bCurrncyForm = bCurrencyForm;
        m_bNoForm = bNoForm;
        m_iCustomValue = iCustomValue;
        m_iCustomRatio = iCustomRatio;
        // A caller at depth 10 gets the cell's panel at 11 and the tooltip at 16, so the tooltip
        // is drawn above the cell.
        m_iDepth = iDepth + 1;
        m_iTooltipDepth = iDepth + 6;
        if (m_vPanel is not null) m_vPanel.depth = m_iDepth;
        if (m_vScaleObj is not null) m_vScaleObj.transform.localScale = new Vector3(fScale, fScale, fScale);

        m_vCurrencyData = null;
        m_vItemData = null;
        if (bCurrency)
        {
            m_vCurrencyData = G_GlobalDataMGR.a_instance.GetData<G_CurrencyDataClass>(GT_DataTable.Currency, iValue);
            if (m_vCurrencyData is null)
            {
                Log.Warning("Item cell: no currency row for " + iValue.ToString(CultureInfo.InvariantCulture));
                return;
            }
        }
        else
        {
            m_vItemData = G_ItemDataClass.GetItem(iValue);
            if (m_vItemData is null)
            {
                Log.Warning("Item cell: no item row for " + iValue.ToString(CultureInfo.InvariantCulture));
                return;
            }
        }

        SetActive(m_vNameLabel, m_bShowItemName);
        SetActive(m_vCountLabel, m_bShowItemCount);
        SetActive(m_vItemGrade, false);

        // The looks come after the grade object is switched off, because ResetItemLook turns it on
        // again for equipment and pets. ResetInfo comes last, as it may hide the count or show the
        // name against the flags applied above.
        if (bCurrency) ResetCurrencyLook((GT_CurrencyType)iValue);
        else ResetItemLook(m_vItemData!);
        ResetInfo();
    }

    /// <summary>Icon, name and count of the stored entry.</summary>
    public void ResetInfo()
    {
        string icon = "";
        if (m_bCurrency && m_vCurrencyData is not null)
        {
            icon = m_vCurrencyData.a_strIconKey ?? "";
            SetLabel(m_vNameLabel, G_Text.Get(m_vCurrencyData.a_strNameKey ?? ""));
            // The percentage shows even when m_bShowItemName is off. The conversion to BigInteger
            // drops the fraction, so 0.125 becomes 12.5 and then "12 %".
            if (m_iCustomRatio > 0f)
            {
                SetActive(m_vNameLabel, true);
                SetLabel(m_vNameLabel, G_Calculator.GetLargeValue(new BigInteger(m_iCustomRatio * 100f)) + " %");
            }
        }
        else if (m_vItemData is not null)
        {
            icon = m_vItemData.a_strIconKey ?? "";
            SetLabel(m_vNameLabel, G_Text.Get(m_vItemData.a_strNameKey ?? ""));
        }
        else
        {
            return;
        }

        // The bare number wins over the "x " form. With neither form flag nor m_bShowSingleCount
        // set, a count of 1 hides the label, while 0 and 5 give "x 0" and "x 5". The first two
        // branches only write text; whether the label is visible was settled in ResetItem.
        if (m_bNoForm) SetLabel(m_vCountLabel, G_Calculator.GetLargeValue(m_iCount));
        else if (m_bCurrncyForm || m_iCount != BigInteger.One || m_bShowSingleCount) SetCountLabel(m_vCountLabel, m_iCount);
        else SetActive(m_vCountLabel, false);
        UpdateIcon(icon);
    }

    /// <summary>
    /// Remembers the icon name; a name the atlas lacks keeps the icon as it was. Currencies fill the template
    /// width, items 1.4 times it, keeping the picture's proportions.
    /// </summary>
    public void UpdateIcon(string strSpriteName)
    {
        m_strOriginSpriteName = strSpriteName;
        if (m_vIconSprite is null) return;
        var data = m_vIconSprite.atlas.GetSprite(strSpriteName);
        // The width check also protects the division below.
        if (data is null || data.width <= 0) return;
        m_vIconSprite.spriteName = strSpriteName;
        // With a template width of 100 and an atlas picture of 50 by 40, a currency becomes 100 by
        // 80 and an item 140 by 112. The float cast on the height matters: whole-number division
        // would give 0 for any picture wider than it is tall.
        int width = m_bCurrency ? m_iOriginWidth : (int)(m_iOriginWidth * 1.4f);
        m_vIconSprite.SetDimensions(width, (int)((float)data.height / data.width * width));
    }

    /// <summary>Template binding of the press.</summary>
    public void OnShowToolTip()
    {
        if (m_bExistToolTipEvent) ShowToolTip();
    }

    /// <summary>Template binding of the release.</summary>
    public void OnHideToolTip()
    {
        if (m_bExistToolTipEvent) G_GameMGR.a_instance.m_vGameSceneCtrl?.OnHideToolTip();
    }

    public void OnBtnClick() { }

    /// <summary>Shows the name label as a percentage of a ratio in hundredths (1234 is "12.34%").</summary>
    public void ResetRatioInfo(int iRatio)
    {
        // Turns the label on even if m_bShowItemName is off. A later ResetItem or ResetInfo
        // replaces the text.
        SetActive(m_vNameLabel, true);
        SetLabel(m_vNameLabel, (iRatio / 100f).ToString("F2", CultureInfo.InvariantCulture) + "%");
    }

    /// <summary>
    /// Takes finished text; unlike ResetInfo it does no lookup by key.
    /// </summary>
    public void ResetNameInfo(string strText)
    {
        SetActive(m_vNameLabel, true);
        SetLabel(m_vNameLabel, strText);
    }

    public void UpdateSkillGroupScale(float x, float y, float z)
    {
        if (m_vSkillGroup is null) return;
        m_vSkillGroup.transform.localScale = new Vector3(x, y, z);
        // Switching off and on makes the group's widgets go through their disable and enable steps
        // under the new scale. The group ends up active even if ResetItem had left it hidden.
        m_vSkillGroup.SetActive(false);
        m_vSkillGroup.SetActive(true);
    }

    /// <summary>Takes the other cell's template icon width (capturing it there first).</summary>
    public void Copy(G_UIItemCtrl? vItem)
    {
        if (vItem is null) return;
        // A source cell that has not been reset yet still holds 0, so it is captured first. If it
        // has no icon sprite the copied width stays 0, and this cell captures its own at the next
        // ResetItem.
        vItem.CaptureWidth();
        m_iOriginWidth = vItem.m_iOriginWidth;
    }

    private void ShowToolTip()
    {
        // The tooltip is offset from the visible edge of the cell, which is the skill frame in the
        // card shape and the outline otherwise. Without that sprite the offset stays 0, the cell's
        // centre.
        var sprite = m_bCardShape ? m_vSkillFrameSprite : m_vOutlineSprite;
        var scene = G_GameMGR.a_instance.m_vGameSceneCtrl;
        if (scene is null) return;
        float offset = 0f;
        var root = scene.a_vUIRoot;
        if (sprite is not null)
        {
            float rootScale = root is not null ? root.transform.lossyScale.X : 1f;
            // Avoids dividing by a root scaled to zero.
            if (rootScale == 0f) rootScale = 1f;
            // Half the sprite's width, converted through world units into the root's pixels, the
            // unit in which the tooltip adds its own distance. A width of 100 at world scale 0.01
            // under a root of scale 0.005 gives 100.
            offset = sprite.width * sprite.transform.lossyScale.X / rootScale * 0.5f;
        }
        scene.OnShowToolTip(m_iTooltipDepth, m_bCurrency, m_vCurrencyData, m_vItemData, transform.position, offset, m_iCustomValue);
    }

    internal void CaptureWidth()
    {
        // Only the first width counts. Reading it again after UpdateIcon has resized the sprite
        // would make an item's icon grow with each reset, from 100 to 140 to 196.
        if (m_iOriginWidth == 0 && m_vIconSprite is not null) m_iOriginWidth = m_vIconSprite.width;
    }

    /// <summary>
    /// A group added for a new item kind must be listed here too, or it stays visible when the cell
    /// is reused for another kind. ResetItem hides m_vItemGroup itself.
    /// </summary>
    private void HideKindGroups()
    {
        SetActive(m_vSkillGroup, false);
        SetActive(m_vAuraGroup, false);
        SetActive(m_vCostumeGroup, false);
        SetActive(m_vJinnyGroup, false);
        SetActive(m_vEquipmentCostumeGroup, false);
        SetActive(m_vWingGroup, false);
        SetActive(m_vBadgeGroup, false);
        SetActive(m_vRelicGroup, false);
    }

    /// <summary>
    /// Shared by all cells and indexed by the count itself, so its length must match the upper
    /// bound tested in SetCountLabel.
    /// </summary>
    private static readonly string?[] s_arrSmallCountTexts = new string?[G_Calculator.m_iAnchorDigitValue];

    /// <summary>
    /// The template parts are optional, so these small helpers do nothing when given null.
    /// </summary>
    private static void SetActive(GameObject? go, bool bState) => go?.SetActive(bState);

    private static void SetActive(Component? c, bool bState) => c?.gameObject.SetActive(bState);

    private static void SetLabel(UILabel? label, string text)
    {
        if (label is not null) label.text = text;
    }

    // "x " and the count's short text. Counts below the first unit are plain digits whose texts are kept once
    // made: a drop feed showing the same small amounts again makes no string, neither here nor when drawn.
    private static void SetCountLabel(UILabel? label, BigInteger iCount)
    {
        if (label is null) return;
        // Negative counts must not reach the array, and the upper bound keeps the cast to int from
        // overflowing.
        if (iCount.Sign >= 0 && iCount < G_Calculator.m_iAnchorDigitValue)
        {
            int i = (int)iCount;
            label.text = s_arrSmallCountTexts[i] ??= "x " + i.ToString(CultureInfo.InvariantCulture);
        }
        else label.text = "x " + G_Calculator.GetLargeValue(iCount);
    }

    private static void SetSprite(UISprite? sprite, string? name)
    {
        // An empty name or one the atlas lacks leaves the current sprite in place instead of
        // blanking it.
        if (sprite is not null && !string.IsNullOrEmpty(name) && sprite.atlas.HasSprite(name)) sprite.spriteName = name;
    }

    private void SetOutline(UISprite? sprite, string hex)
    {
        // An empty colour means no change, so the outline keeps the colour it had.
        if (sprite is not null && hex.Length > 0) sprite.color = BBCodeToColor(hex);
    }
}
