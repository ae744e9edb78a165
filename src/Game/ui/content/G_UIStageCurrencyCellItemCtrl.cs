/*
 * Turns one demon-world drop into an item cell with a name and a chance text. ResetCtrl stores the
 * unscaled inputs and hands the level to ResetCellInfo, which scales amount and ratio through
 * G_Calculator, chooses icon and name, and writes them to whichever widgets are set. Because the
 * inputs stay in the fields, ResetCellInfo can run again with only a new level, but ResetCtrl has
 * to come first.
 */
namespace Game.UI;

/// <summary>One demon-world reward: its amount and drop ratio scaled to the selected demon-world level.</summary>
public sealed class G_UIStageCurrencyCellItemCtrl : G_UIBase
{
    public const string m_strTemplatePath = "Prefebs/UI/Items/ui_item_stage_currency_cell";
    public const int m_iItemDepth = 110;

    /// <summary>The item cell's draw depth; a screen with a scroll panel above its own raises it over that panel.</summary>
    public int m_iDepth = m_iItemDepth;

    /// <summary>
    /// For Equipment this id is the item to look up. For other types, zero keeps the currency icon
    /// and a nonzero id replaces it and shows the cell as an item.
    /// </summary>
    public int m_iEquipID;
    public GT_FieldRewardType m_eType;
    /// <summary>
    /// Kept unscaled: each level change starts from this amount, not from a_iShownCount, so scaling
    /// does not compound.
    /// </summary>
    public BigInteger m_iInitialCount;
    public float m_fRatio;

    public G_UIItemCtrl? m_vItemCtrl;
    public UILabel? m_vNameLabel;
    public UILabel? m_vRatioLabel;

    /// <summary>The amount shown last, after scaling.</summary>
    public BigInteger a_iShownCount { get; private set; }

    public void ResetCtrl(GT_FieldRewardType eType, int iStageLevel, BigInteger iInitialCount, float fRatio, int iEquipID)
    {
        m_eType = eType;
        m_iInitialCount = iInitialCount;
        m_fRatio = fRatio;
        m_iEquipID = iEquipID;
        ResetCellInfo(iStageLevel);
    }

    /// <summary>The icon (a currency, or the item of an equipment drop) and the name key of a drop type; (0, "") for others.</summary>
    public static (int iIcon, string strNameKey) IconOf(GT_FieldRewardType eType) => eType switch
    {
        GT_FieldRewardType.Exp => ((int)GT_CurrencyType.Exp, "text_key_exp"),
        GT_FieldRewardType.Gold => ((int)GT_CurrencyType.Gold, "text_key_currency_gold"),
        GT_FieldRewardType.WOG => ((int)GT_CurrencyType.WOG, "text_key_currency_wog"),
        GT_FieldRewardType.GoldDungeonKey => ((int)GT_CurrencyType.GoldDungeonTicket, "text_key_gold_dungeon_key"),
        GT_FieldRewardType.PsivSkillStone_4 => ((int)GT_CurrencyType.PsivSkillStone_4, "text_key_currency_psiv_skill_stone_4"),
        GT_FieldRewardType.PsivSkillStone_5 => ((int)GT_CurrencyType.PsivSkillStone_5, "text_key_currency_psiv_skill_stone_5"),
        GT_FieldRewardType.CraftMat => ((int)GT_CurrencyType.CraftMat, "text_key_craft_mat"),
        GT_FieldRewardType.EquipDust => ((int)GT_CurrencyType.EquipDust, "text_key_craft_equip_powder"),
        GT_FieldRewardType.SkillDust => ((int)GT_CurrencyType.SkillDust, "text_key_craft_spirit_powder"),
        GT_FieldRewardType.DemonWorldStone => ((int)GT_CurrencyType.DemonWorldStone, "text_key_demon_world_stone"),
        _ => (0, string.Empty),
    };

    public void ResetCellInfo(int iStageLevel)
    {
        var count = G_Calculator.GetDemonWorldDrop(m_eType, m_iInitialCount, iStageLevel);
        float ratio = G_Calculator.GetDemonWorldDropRatio(m_eType, m_fRatio, iStageLevel);
        a_iShownCount = count;
        int icon;
        string key;
        bool currency;
        if (m_eType == GT_FieldRewardType.Equipment)
        {
            icon = m_iEquipID;
            // An id with no row in the item table gives an empty key, and the name label is then
            // cleared.
            key = G_GlobalDataMGR.a_instance.GetData<G_ItemDataClass>(GT_DataTable.Item, m_iEquipID)?.a_strNameKey ?? string.Empty;
            currency = false;
        }
        else
        {
            (icon, key) = IconOf(m_eType);
            currency = m_iEquipID == 0;
            if (!currency) icon = m_iEquipID;
        }
        m_vItemCtrl?.ResetItem(m_iDepth, currency, icon, count, false, false, 0, 0f, 1f);
        if (m_vNameLabel is not null) m_vNameLabel.text = key.Length > 0 ? G_Text.Get(key) : string.Empty;
        if (m_vRatioLabel is null) return;
        // Exactly 1 is a sure drop: no ratio shown.
        bool sure = m_fRatio == 1f;
        // The test reads the unscaled ratio, so a base below 1 keeps its text even if scaling
        // raises it to 1.
        m_vRatioLabel.gameObject.SetActive(!sure);
        if (!sure) m_vRatioLabel.text = RatioText(ratio);
    }

    /// <summary>
    /// Takes a fraction, not a percentage: 0.25 becomes "25.0000%". The invariant culture keeps the
    /// decimal point on every device language.
    /// </summary>
    public static string RatioText(float fShownRatio) => (fShownRatio * 100f).ToString("F4", CultureInfo.InvariantCulture) + "%";
}
