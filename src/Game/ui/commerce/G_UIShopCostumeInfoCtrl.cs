/*
 * Fills one of two previews, each with its own panel, sprite and name, and hides the other. The
 * caller picks the method by the kind of costume, since each looks its ID up in a different table.
 * Either can be called again on the same control to switch its preview.
 */
namespace Game.UI;

/// <summary>A preview of one costume a product contains: a character costume or an equipment costume.</summary>
public sealed class G_UIShopCostumeInfoCtrl : G_UIBase
{
    public const string m_strTemplatePath = "Prefebs/UI/Items/ui_item_shop_costume_info";

    public UIPanel? m_vCostumeUIPanel;
    public GameObject? m_vCostumePreviewObj;
    public UISprite? m_vCostumeSprite;
    public UILabel? m_vCostumeNameLabel;
    public UIPanel? m_vEquipCostumeUIPanel;
    public GameObject? m_vEquipCostumePreviewObj;
    public UISprite? m_vEquipCostumeSprite;
    public UILabel? m_vEquipCostumeNameLabel;

    public void ResetCtrlCostume(int iCostumeID, int iDepth)
    {
        // One above the depth passed in, so the preview's panel draws over a panel at that depth.
        if (m_vCostumeUIPanel is not null) m_vCostumeUIPanel.depth = iDepth + 1;
        // The previews are swapped before the lookup, so an ID without a row still switches to
        // this one, with its sprite and name left as they were.
        m_vCostumePreviewObj?.SetActive(true);
        m_vEquipCostumePreviewObj?.SetActive(false);
        var row = G_GlobalDataMGR.a_instance.GetData<G_CharacterCostumeData>(GT_DataTable.CharacterCostume, iCostumeID);
        if (row is null) return;
        if (m_vCostumeSprite is not null) m_vCostumeSprite.spriteName = row.a_strSpriteKey ?? string.Empty;
        if (m_vCostumeNameLabel is not null) m_vCostumeNameLabel.text = G_Text.Get(row.a_strNameKey ?? string.Empty);
    }

    /// <summary>
    /// Mirrors ResetCtrlCostume for the equipment table; a change to the depth or the swap in one
    /// is needed in the other as well.
    /// </summary>
    public void ResetCtrlEquipCostume(int iCostumeID, int iDepth)
    {
        if (m_vEquipCostumeUIPanel is not null) m_vEquipCostumeUIPanel.depth = iDepth + 1;
        m_vEquipCostumePreviewObj?.SetActive(true);
        m_vCostumePreviewObj?.SetActive(false);
        var row = G_GlobalDataMGR.a_instance.GetData<G_CharacterEquipmentCostumeData>(GT_DataTable.CharacterEquipmentCostume, iCostumeID);
        if (row is null) return;
        if (m_vEquipCostumeSprite is not null) m_vEquipCostumeSprite.spriteName = row.a_strSpriteKey ?? string.Empty;
        if (m_vEquipCostumeNameLabel is not null) m_vEquipCostumeNameLabel.text = G_Text.Get(row.a_strNameKey ?? string.Empty);
    }
}
