namespace Game.Data;

/// <summary>
/// One grantable item: its item ID (used by rewards, mail and shops), its kind, and the row it stands for in
/// the table of that kind. Indexed by item ID, and skill cards and badges also by the ID of their own row.
/// </summary>
public sealed class G_ItemDataClass : G_GlobalDataClass
{
    public const string m_strKEY_ITEM_ID = "ITEM_ID";
    public const string m_strKEY_TYPE = "TYPE";
    public const string m_strKEY_VALUE = "VALUE";
    public const string m_strKEY_NAME_TEXT_ID = "NAME_TEXT_ID";
    public const string m_strKEY_DESC_TEXT_ID = "DESC_TEXT_ID";
    public const string m_strKEY_ICON_SPRITE = "ICON_SPRITE";

    // Each index refuses a repeated key, which fails the row; an index it already entered keeps it.
    private static readonly G_DesignIndex<Dictionary<int, G_ItemDataClass>> s_vIdxdicItemData = new();
    private static Dictionary<int, G_ItemDataClass> m_dicItemData => s_vIdxdicItemData.Value;
    private static readonly G_DesignIndex<Dictionary<int, G_ItemDataClass>> s_vIdxdicSkillCardItemData = new();
    private static Dictionary<int, G_ItemDataClass> m_dicSkillCardItemData => s_vIdxdicSkillCardItemData.Value;
    private static readonly G_DesignIndex<Dictionary<int, G_ItemDataClass>> s_vIdxdicBadgeItemData = new();
    private static Dictionary<int, G_ItemDataClass> m_dicBadgeItemData => s_vIdxdicBadgeItemData.Value;

    private int m_iItemID;
    private int m_iType;
    private int m_iValue;
    private string? m_strNameKey = string.Empty;
    private string? m_strDescKey = string.Empty;
    private string? m_strIconKey = string.Empty;

    static G_ItemDataClass()
    {
        G_GlobalDataMGR.RegisterStaticIndex(static () => m_dicItemData.Clear());
        G_GlobalDataMGR.RegisterStaticIndex(static () => m_dicSkillCardItemData.Clear());
        G_GlobalDataMGR.RegisterStaticIndex(static () => m_dicBadgeItemData.Clear());
    }

    public int a_iItemID => m_iItemID;

    /// <summary>The item's kind, a <see cref="GT_ItemType"/>.</summary>
    public int a_iType => m_iType;

    /// <summary>The ID of the row the item stands for in the table of its kind.</summary>
    public int a_iValue => m_iValue;

    public string? a_strNameKey => m_strNameKey;

    public string? a_strDescKey => m_strDescKey;

    public string? a_strIconKey => m_strIconKey;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_iItemID = G_JSONCtrl.GetINT(node, m_strKEY_ITEM_ID, 0);
        m_iType = G_JSONCtrl.GetINT(node, m_strKEY_TYPE, 0);
        m_iValue = G_JSONCtrl.GetINT(node, m_strKEY_VALUE, 0);
        m_strNameKey = G_JSONCtrl.GetString(node, m_strKEY_NAME_TEXT_ID);
        m_strDescKey = G_JSONCtrl.GetString(node, m_strKEY_DESC_TEXT_ID);
        m_strIconKey = G_JSONCtrl.GetString(node, m_strKEY_ICON_SPRITE);

        m_dicItemData.Add(m_iItemID, this);
        if (m_iType == (int)GT_ItemType.Card) m_dicSkillCardItemData.Add(m_iValue, this);
        else if (m_iType == (int)GT_ItemType.Badge) m_dicBadgeItemData.Add(m_iValue, this);
    }

    public static G_ItemDataClass? GetItem(int iItemID) => m_dicItemData.GetValueOrDefault(iItemID);

    public static G_ItemDataClass? GetSkillCardItemDataBySkillID(int iCardID) => m_dicSkillCardItemData.GetValueOrDefault(iCardID);

    public static G_ItemDataClass? GetBadgeItemDataByID(int iBadgeID) => m_dicBadgeItemData.GetValueOrDefault(iBadgeID);

    /// <summary>The design row this item stands for, or null for a kind without a table, a missing row or a row of another class.</summary>
    public T? GetDataClass<T>() where T : G_GlobalDataClass
    {
        var eSlot = GetTableOfType((GT_ItemType)m_iType);
        return eSlot is null ? null : G_GlobalDataMGR.a_instance.GetData<T>(eSlot.Value, m_iValue);
    }

    /// <summary>The design row that the item of this ID stands for; null when no item has the ID.</summary>
    public static T? GetDataClass<T>(int iItemID) where T : G_GlobalDataClass => GetItem(iItemID)?.GetDataClass<T>();

    /// <summary>The table that the VALUE of an item kind points into; runes, costumes and badges have none.</summary>
    public static GT_DataTable? GetTableOfType(GT_ItemType eType) => eType switch
    {
        GT_ItemType.Card => GT_DataTable.SkillCard,
        GT_ItemType.Equipment => GT_DataTable.CharacterEquipment,
        GT_ItemType.Pet => GT_DataTable.CharacterPet,
        GT_ItemType.Jinny => GT_DataTable.CharacterJinny,
        GT_ItemType.EquipmentCostume => GT_DataTable.CharacterEquipmentCostume,
        GT_ItemType.Wing => GT_DataTable.CharacterWing,
        GT_ItemType.Relic => GT_DataTable.CharacterRelic,
        _ => null,
    };
}
