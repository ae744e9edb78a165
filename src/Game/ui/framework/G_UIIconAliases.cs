namespace Game.UI;

/// <summary>
/// The icon names of the design tables ("icon_currency_magic_stone1", "icon_item_equipment_3",
/// "icon_weapon_1") as the names the icon kit paints ("magicstone1", "weapon_3", "weapon_1").
/// </summary>
public static class G_UIIconAliases
{
    private const string CurrencyPrefix = "icon_currency_";
    private static readonly Dictionary<string, string> CurrencyNames = BuildCurrencyNames();

    public static string? Resolve(string strName)
    {
        if (strName.StartsWith(CurrencyPrefix, StringComparison.Ordinal))
            return CurrencyNames.TryGetValue(strName[CurrencyPrefix.Length..], out var icon) ? icon : null;
        var rest = strName;
        if (rest.StartsWith("icon_item_", StringComparison.Ordinal)) rest = rest["icon_item_".Length..];
        else if (rest.StartsWith("icon_", StringComparison.Ordinal)) rest = rest["icon_".Length..];
        else return null;
        int cut = rest.IndexOf('_');
        string kind = cut > 0 ? rest[..cut] : rest;
        string tail = cut > 0 ? rest[cut..] : "_1";
        return kind switch
        {
            "equipment" => EquipmentIcon(tail),
            "equipmentcostume" => "ecostume" + tail,
            "card" => "skill_i" + tail,
            // A world tree's stat icon ("icon_world_tree_{type}", with the card's element after it) as a gem of the type.
            "world" => rest.Split('_') is { Length: >= 3 } parts ? "gem_" + parts[2] : rest,
            _ => rest,
        };
    }

    /// <summary>
    /// An equipment item ("icon_item_equipment_23") shows the picture of its equipment row (a shield for a
    /// shield); before the rows are read, or for an id without a row, a sword.
    /// </summary>
    private static string EquipmentIcon(string strTail)
    {
        if (int.TryParse(strTail.AsSpan(1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int id)
            && Game.Data.G_GlobalDataMGR.HasInstance
            && Game.Data.G_GlobalDataMGR.a_instance.GetData<Game.Data.G_CharacterEquipmentData>(Game.Data.GT_DataTable.CharacterEquipment, id) is { a_strSpriteKey: { Length: > 0 } key })
            return Resolve(key) ?? key;
        return "weapon" + strTail;
    }

    /// <summary>"OverGrowthStone" as "over_growth_stone", "Item_BadgeNormal" as "item_badge_normal".</summary>
    public static string ToSnakeName(string strName)
    {
        var sb = new StringBuilder(strName.Length + 8);
        for (int i = 0; i < strName.Length; i++)
        {
            char c = strName[i];
            if (char.IsUpper(c) && i > 0 && char.IsLower(strName[i - 1])) sb.Append('_');
            sb.Append(char.ToLowerInvariant(c));
        }
        return sb.ToString();
    }

    private static Dictionary<string, string> BuildCurrencyNames()
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var e in Enum.GetValues<GT_CurrencyType>())
        {
            var icon = e switch
            {
                GT_CurrencyType.None => "none",
                GT_CurrencyType.Advertisement => "advertisement",
                GT_CurrencyType.Cash => "ruby",
                GT_CurrencyType.EventShopTicket1 or GT_CurrencyType.EventShopTicket2 or GT_CurrencyType.EventShopTicket3 => "ticket_event_" + (e - GT_CurrencyType.EventShopTicket1 + 1),
                GT_CurrencyType.CostumePreview => "costume_1",
                GT_CurrencyType.ChaosStone => "stone_7",
                _ => G_UICurrencyCtrl.GetIconName(e),
            };
            if (icon is not null) map.TryAdd(ToSnakeName(e.ToString()), icon);
        }
        return map;
    }
}
