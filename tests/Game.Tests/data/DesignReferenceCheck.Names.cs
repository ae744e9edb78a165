using System.Text.RegularExpressions;

namespace Game.Tests.Data;

/// <summary>
/// Names a player reads: every item is called, in English and Korean, what it grants (the name of its row), never
/// a placeholder such as "Weapon 7" or "무기 7"; every skill's description states its own numbers (damage, cool
/// time), so no two different skills read alike.
/// </summary>
internal static partial class DesignReferenceCheck
{
    // A word or two and a running number: what a sheet says before anyone has named the thing.
    private static readonly Regex Placeholder = new(@"^[\p{L} ]+ \d+$", RegexOptions.CultureInvariant);

    private static string? GrantedNameKey(G_GlobalDataMGR mgr, G_ItemDataClass item) => (GT_ItemType)item.a_iType switch
    {
        GT_ItemType.Card => mgr.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, item.a_iValue)?.a_strNameKey,
        GT_ItemType.Equipment => mgr.GetData<G_CharacterEquipmentData>(GT_DataTable.CharacterEquipment, item.a_iValue)?.a_strNameKey,
        GT_ItemType.Pet => mgr.GetData<G_CharacterPetData>(GT_DataTable.CharacterPet, item.a_iValue)?.a_strNameKey,
        GT_ItemType.Costume => mgr.GetData<G_CharacterCostumeData>(GT_DataTable.CharacterCostume, item.a_iValue)?.a_strNameKey,
        GT_ItemType.Jinny => mgr.GetData<G_CharacterJinnyData>(GT_DataTable.CharacterJinny, item.a_iValue)?.a_strNameKey,
        GT_ItemType.EquipmentCostume => mgr.GetData<G_CharacterEquipmentCostumeData>(GT_DataTable.CharacterEquipmentCostume, item.a_iValue)?.a_strNameKey,
        GT_ItemType.Wing => mgr.GetData<G_CharacterWingData>(GT_DataTable.CharacterWing, item.a_iValue)?.a_strNameKey,
        GT_ItemType.Badge => mgr.GetData<G_CharacterBadgeData>(GT_DataTable.CharacterBadge, item.a_iValue)?.a_strNameKey,
        GT_ItemType.Relic => mgr.GetData<G_CharacterRelicData>(GT_DataTable.CharacterRelic, item.a_iValue)?.a_strNameKey,
        _ => null,
    };

    private static void CheckNames(G_GlobalDataMGR mgr, List<string> failures)
    {
        var texts = mgr.GetTableData(GT_DataTable.Text)!;
        foreach (var item in Rows<G_ItemDataClass>(mgr, GT_DataTable.Item).OrderBy(i => i.a_iItemID))
        {
            var name = texts.GetData<G_LocalizeText>(item.a_strNameKey);
            if (name is null) continue; // the text-key check reports it
            foreach (var (language, text) in new[] { ("EN", name.a_strEN), ("KR", name.a_strKR) })
                if (Placeholder.IsMatch(text ?? "")) failures.Add($"Item {item.a_iItemID}: {language} name '{text}' is a placeholder");
            if (GrantedNameKey(mgr, item) is { } key && texts.GetData<G_LocalizeText>(key) is { } granted
                && (granted.a_strEN != name.a_strEN || granted.a_strKR != name.a_strKR))
                failures.Add($"Item {item.a_iItemID}: named '{name.a_strEN}' / '{name.a_strKR}', but it grants '{granted.a_strEN}' / '{granted.a_strKR}'");
        }
        foreach (var level in Rows<G_SkillLevelDataClass>(mgr, GT_DataTable.SkillLevel).OrderBy(l => l.a_iID))
        {
            var desc = texts.GetData<G_LocalizeText>(level.a_strDescKey);
            if (desc is null) continue;
            var numbers = new List<string> { level.a_fCoolTime.ToString("0.##", CultureInfo.InvariantCulture) };
            if (level.a_fInitDamage > 0) numbers.Add((level.a_fInitDamage * 100).ToString("0.##", CultureInfo.InvariantCulture) + "%");
            foreach (var (language, text) in new[] { ("EN", desc.a_strEN), ("KR", desc.a_strKR) })
                if (numbers.FirstOrDefault(n => !(text ?? "").Contains(n, StringComparison.Ordinal)) is { } missing)
                    failures.Add($"Skill {level.a_iSkillID}: {language} description '{text}' does not say {missing}");
        }
    }
}
