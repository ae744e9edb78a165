using System.Reflection;

namespace Game.Player;

/// <summary>
/// The check of a row read back from the local store. A stored row can deserialise and still hold what the
/// game cannot use: a null list or text, a number that is not finite, a record under another id's key, a
/// preset page of the wrong size, an amount text that is no number. What has a default the row's own
/// constructor gives is repaired to it; what has none is damage, and the caller then keeps the stored text
/// aside and starts from a new row. Nothing here reads design data or touches another row.
/// </summary>
internal sealed class G_StoredRowCheck
{
    // Fields the load repairs rebuild when they are missing, each in its own way (costume 1 owned, three
    // evil-resistance types ...): the first pass leaves them to the repairs, the second catches any still null.
    private static readonly HashSet<string> s_hsRebuiltByRepairs = new(StringComparer.Ordinal)
    {
        "m_dicCostumeStatus", "m_dicJinnyInfo", "m_arrayEquippedJinnyID", "m_arrayAuraPreset", "m_vJinnyPreset",
        "m_vTalentPreset", "m_dicEvilResistanceLevel", "m_dicCostumeInfo", "m_dicWingSubStatLevel", "m_dicBadgeInfo",
        "m_dicBadgeSelectedPresetPage", "m_dicBadgePreset", "m_dicEquippedBadge", "m_dicAbilityList",
        "m_dicAbilitySlotList", "m_dicBossSuppressionInfo", "m_vWolrdBossWeeklyRanking", "m_dicEventInfo",
    };

    private static readonly NullabilityInfoContext s_vNullability = new();
    private static readonly Dictionary<Type, FieldInfo[]> s_dicFields = new();
    private static readonly Dictionary<FieldInfo, bool> s_dicDeclaredNullable = new();

    private readonly List<string> m_vRepairs = new();

    /// <summary>What was repaired, one note per field.</summary>
    public IReadOnlyList<string> a_vRepairs => m_vRepairs;

    /// <summary>Why the row can't be used; null while it can.</summary>
    public string? a_strDamage { get; private set; }

    /// <summary>Before the load repairs: the nulls they don't handle themselves, so they can run.</summary>
    public bool BeforeRepairs(object vRow)
    {
        Walk(vRow, vRow.GetType().Name, bTopLevel: true, bLeaveRebuilt: true, bValues: false);
        return a_strDamage is null;
    }

    /// <summary>After the load repairs: every null, every number, every key and every page.</summary>
    public bool AfterRepairs(object vRow)
    {
        Walk(vRow, vRow.GetType().Name, bTopLevel: true, bLeaveRebuilt: false, bValues: true);
        if (a_strDamage is null) CheckRow(vRow);
        return a_strDamage is null;
    }

    private void Damage(string strWhy) => a_strDamage ??= strWhy;

    private void Walk(object vObject, string strPath, bool bTopLevel, bool bLeaveRebuilt, bool bValues)
    {
        if (a_strDamage is not null) return;
        var type = vObject.GetType();
        object? fresh = null;
        bool freshMade = false;
        foreach (var field in Fields(type))
        {
            string path = strPath + "." + field.Name;
            object? value = field.GetValue(vObject);
            if (value is null)
            {
                if (field.FieldType.IsValueType || IsDeclaredNullable(field)) continue;
                if (bTopLevel && bLeaveRebuilt && s_hsRebuiltByRepairs.Contains(field.Name)) continue;
                if (!freshMade)
                {
                    fresh = NewOf(type);
                    freshMade = true;
                }
                var def = fresh is null ? null : field.GetValue(fresh);
                if (def is null)
                {
                    Damage(path + " is missing");
                    return;
                }
                field.SetValue(vObject, def);
                m_vRepairs.Add(path + " was missing");
                continue;
            }
            if (!bValues) continue;
            if (value is float f && !float.IsFinite(f))
            {
                field.SetValue(vObject, 0f);
                m_vRepairs.Add(path + " was " + f.ToString(CultureInfo.InvariantCulture));
            }
            else if (value is double d && !double.IsFinite(d))
            {
                field.SetValue(vObject, 0d);
                m_vRepairs.Add(path + " was " + d.ToString(CultureInfo.InvariantCulture));
            }
            else if (!field.FieldType.IsValueType && value is not string)
            {
                WalkValue(value, path, bLeaveRebuilt, bValues);
            }
            if (a_strDamage is not null) return;
        }
    }

    private void WalkValue(object vValue, string strPath, bool bLeaveRebuilt, bool bValues)
    {
        switch (vValue)
        {
            case string or BigInteger:
                return;
            case Array array:
                WalkArray(array, strPath);
                return;
            case IDictionary map:
                WalkMap(map, strPath, bLeaveRebuilt, bValues);
                return;
            case IList list:
                for (int i = 0; i < list.Count; i++)
                {
                    var item = list[i];
                    string path = strPath + "[" + i.ToString(CultureInfo.InvariantCulture) + "]";
                    if (item is null)
                    {
                        Damage(path + " is missing");
                        return;
                    }
                    if (item is float f && !float.IsFinite(f)) list[i] = 0f;
                    else if (item is double d && !double.IsFinite(d)) list[i] = 0d;
                    else if (!item.GetType().IsValueType) WalkValue(item, path, bLeaveRebuilt, bValues);
                    if (a_strDamage is not null) return;
                }
                return;
            default:
                if (G_PlayerRowSerializer.a_vKnownTypes.Contains(vValue.GetType()))
                    Walk(vValue, strPath, bTopLevel: false, bLeaveRebuilt, bValues);
                return;
        }
    }

    private void WalkArray(Array vArray, string strPath)
    {
        for (int i = 0; i < vArray.Length; i++)
        {
            var item = vArray.GetValue(i);
            if (item is float f && !float.IsFinite(f)) vArray.SetValue(0f, i);
            else if (item is double d && !double.IsFinite(d)) vArray.SetValue(0d, i);
            else if (item is null && !vArray.GetType().GetElementType()!.IsValueType)
            {
                Damage(strPath + "[" + i.ToString(CultureInfo.InvariantCulture) + "] is missing");
                return;
            }
        }
    }

    private void WalkMap(IDictionary vMap, string strPath, bool bLeaveRebuilt, bool bValues)
    {
        List<object>? nonFinite = null;
        foreach (DictionaryEntry entry in vMap)
        {
            string path = strPath + "[" + Convert.ToString(entry.Key, CultureInfo.InvariantCulture) + "]";
            switch (entry.Value)
            {
                case null:
                    Damage(path + " is missing");
                    return;
                case float f when !float.IsFinite(f):
                case double d when !double.IsFinite(d):
                    (nonFinite ??= new()).Add(entry.Key);
                    continue;
            }
            // A record is uploaded under its own id and read back under it, so a record filed under another
            // key would come back elsewhere.
            if (entry.Key is int key && RecordKey(entry.Value) is (FieldInfo idField, int own) && own != key)
            {
                // A record made without its design row carries no id; it is the one of its key.
                if (own != 0)
                {
                    Damage(path + " holds the record of " + own.ToString(CultureInfo.InvariantCulture));
                    return;
                }
                idField.SetValue(entry.Value, key);
                m_vRepairs.Add(path + " had no id");
            }
            if (!entry.Value.GetType().IsValueType) WalkValue(entry.Value, path, bLeaveRebuilt, bValues);
            if (a_strDamage is not null) return;
        }
        if (nonFinite is null) return;
        var zero = vMap.GetType().GetGenericArguments()[1] == typeof(float) ? (object)0f : 0d;
        foreach (var key in nonFinite) vMap[key] = zero;
        m_vRepairs.Add(strPath + " held numbers that are not finite");
    }

    /// <summary>The key a record belongs under: its row key for badges, else its id; null for other values.</summary>
    private static (FieldInfo, int)? RecordKey(object vValue)
    {
        var type = vValue.GetType();
        if (!G_PlayerRowSerializer.a_vKnownTypes.Contains(type)) return null;
        var field = type.GetField("m_iPK") ?? type.GetField("m_iID");
        return field?.FieldType == typeof(int) ? (field, (int)field.GetValue(vValue)!) : null;
    }

    // The checks that need to know the row: amounts kept as text, the fixed sizes of preset pages.
    private void CheckRow(object vRow)
    {
        switch (vRow)
        {
            case G_UserCurrencyData wallet:
                CheckAmount("gold", wallet.m_strGoldAmount);
                CheckAmount("WOG", wallet.m_strWOGAmount);
                CheckAmount("PsivSkillStone_4", wallet.m_strPsivSkillStone4);
                break;
            case G_UserAccountData account:
                CheckAmount("account experience", account.m_strAccountExp);
                break;
            case G_UserCharData character:
                FitArray(ref character.m_arrayEquippedJinnyID, G_UserCharData.m_iEquippedJinnyCount, "equipped jinnies");
                FitArray(ref character.m_arrayAuraPreset, G_UserCharData.m_iPresetPageCount, "aura presets");
                FitPages(character.m_vJinnyPreset, G_UserCharData.m_iPresetPageCount, "jinny presets",
                    () => new int[G_UserCharData.m_iEquippedJinnyCount]);
                for (int i = 0; i < character.m_vJinnyPreset.Count && a_strDamage is null; i++)
                {
                    var page = character.m_vJinnyPreset[i];
                    FitArray(ref page, G_UserCharData.m_iEquippedJinnyCount, "jinny preset page " + i.ToString(CultureInfo.InvariantCulture));
                    character.m_vJinnyPreset[i] = page;
                }
                // A page the download reader adds holds every talent node at level 0; a page added here does too,
                // so the first upload is already what the download gives back.
                var talents = character.m_dicTalentStatLevelInfo;
                FitPages(character.m_vTalentPreset, G_UserCharData.m_iPresetPageCount, "talent presets", () =>
                {
                    var page = new Dictionary<int, int>();
                    foreach (int id in talents.Keys) page[id] = 0;
                    return page;
                });
                break;
            case G_UserCharSkillData skill:
                FitArray(ref skill.m_arrayEquipCard, G_UserCharSkillData.m_iEquipCardCount, "equipped cards");
                foreach (var (page, cards) in skill.m_dicPresetList)
                {
                    if (cards.Count < G_UserCharSkillData.m_iEquipCardCount)
                    {
                        cards.AddRange(new int[G_UserCharSkillData.m_iEquipCardCount - cards.Count]);
                        m_vRepairs.Add("card preset " + page.ToString(CultureInfo.InvariantCulture) + " was short");
                    }
                    else if (cards.Count > G_UserCharSkillData.m_iEquipCardCount)
                    {
                        Damage("card preset " + page.ToString(CultureInfo.InvariantCulture) + " holds " + cards.Count.ToString(CultureInfo.InvariantCulture) + " cards");
                    }
                }
                break;
            case G_UserCharEquipData equip:
                DropUnknownGrowthTypes(equip);
                EmptyPresetsOfBadgesNotHeld(equip);
                foreach (var (type, slots) in equip.m_dicEquippedBadge.ToList())
                {
                    var fitted = slots;
                    FitArray(ref fitted, G_UserCharEquipData.m_iBadgeSlotCount, "worn " + type + " badges");
                    equip.m_dicEquippedBadge[type] = fitted;
                }
                foreach (var (type, pages) in equip.m_dicBadgePreset)
                {
                    FitPages(pages, G_UserCharEquipData.m_iBadgePresetPageCount, type + " badge presets",
                        static () => new int[G_UserCharEquipData.m_iBadgeSlotCount]);
                    for (int i = 0; i < pages.Count && a_strDamage is null; i++)
                    {
                        var page = pages[i];
                        FitArray(ref page, G_UserCharEquipData.m_iBadgeSlotCount, type + " badge preset page " + i.ToString(CultureInfo.InvariantCulture));
                        pages[i] = page;
                    }
                }
                break;
            case G_UserLocalData local:
                for (var eType = GT_PresetType.Ability; eType < GT_PresetType.Count; eType++)
                    StripSeparators(local.PresetNameList(eType), eType.ToString());
                break;
            case G_UserGameStatusData status:
                // Stages only ever rise, so a stage below the first could never be uploaded and read back.
                if (status.m_iStageContentsID < G_UserGameStatusData.m_iFirstStageContentsID)
                {
                    status.m_iStageContentsID = G_UserGameStatusData.m_iFirstStageContentsID;
                    m_vRepairs.Add("stage below the first");
                }
                break;
            case G_UserBadgeCustomData badgeCustom:
                FitArray(ref badgeCustom.m_arrBadgeHiddenSettingID, G_UserBadgeCustomData.m_iHiddenSlotCount, "pending hidden option ids");
                FitArray(ref badgeCustom.m_arrBadgeHiddenSettingValue, G_UserBadgeCustomData.m_iHiddenSlotCount, "pending hidden option values");
                FitArray(ref badgeCustom.m_arrBadgeHiddenSettingLocked, G_UserBadgeCustomData.m_iHiddenSlotCount, "hidden option locks");
                break;
            case G_UserShopData shop:
                // Draws past a level's need are levels the summon has reached; the download reads them so too.
                foreach (var info in shop.m_vSummonInfoList) info.Refresh();
                break;
        }
    }

    // The growth-level column names each record by its type, and the download refuses a type that is none.
    private void DropUnknownGrowthTypes(G_UserCharEquipData vEquip)
    {
        List<GT_EquipmentType>? unknown = null;
        foreach (var type in vEquip.m_dicEquipmentGrowthLevel.Keys)
            if (type is < GT_EquipmentType.Weapon or > GT_EquipmentType.Wing) (unknown ??= new()).Add(type);
        if (unknown is null) return;
        foreach (var type in unknown) vEquip.m_dicEquipmentGrowthLevel.Remove(type);
        m_vRepairs.Add("growth levels of no equipment type dropped: " + string.Join(", ", unknown.Select(static t => ((int)t).ToString(CultureInfo.InvariantCulture))));
    }

    // A preset slot names a badge of the row by its key; a key the row does not hold is an empty slot.
    private void EmptyPresetsOfBadgesNotHeld(G_UserCharEquipData vEquip)
    {
        int emptied = 0;
        foreach (var (type, pages) in vEquip.m_dicBadgePreset)
        {
            vEquip.m_dicBadgeInfo.TryGetValue(type, out var held);
            foreach (var page in pages)
            {
                if (page is null) continue;
                for (int i = 0; i < page.Length; i++)
                {
                    if (page[i] == 0 || held is not null && held.ContainsKey(page[i])) continue;
                    page[i] = 0;
                    emptied++;
                }
            }
        }
        if (emptied > 0) m_vRepairs.Add(emptied.ToString(CultureInfo.InvariantCulture) + " badge preset slots named no badge of the row");
    }

    private void CheckAmount(string strWhat, string? strText)
    {
        // A missing WOG or stone text still reads its older counter.
        if (strText is null || G_ServerColumns.IsDecimalText(strText)) return;
        Damage(strWhat + " amount '" + (strText.Length > 40 ? strText[..40] + "..." : strText) + "' is no decimal number");
    }

    private void FitArray<T>(ref T[] vArray, int iLength, string strWhat)
    {
        if (vArray.Length == iLength) return;
        if (vArray.Length > iLength)
        {
            Damage(strWhat + " hold " + vArray.Length.ToString(CultureInfo.InvariantCulture) + " entries, not " + iLength.ToString(CultureInfo.InvariantCulture));
            return;
        }
        Array.Resize(ref vArray, iLength);
        m_vRepairs.Add(strWhat + " were short");
    }

    private void FitPages<T>(List<T> vPages, int iCount, string strWhat, Func<T> newPage)
    {
        if (vPages.Count > iCount)
        {
            Damage(strWhat + " hold " + vPages.Count.ToString(CultureInfo.InvariantCulture) + " pages, not " + iCount.ToString(CultureInfo.InvariantCulture));
            return;
        }
        // An empty list is the repairs' to fill (with the worn items on page 0).
        if (vPages.Count == 0 || vPages.Count == iCount) return;
        while (vPages.Count < iCount) vPages.Add(newPage());
        m_vRepairs.Add(strWhat + " were short of pages");
    }

    // The names travel in one column whose entries the separators cut apart.
    private void StripSeparators(List<string>? vNames, string strWhat)
    {
        if (vNames is null) return;
        for (int i = 0; i < vNames.Count; i++)
        {
            var name = vNames[i];
            if (name.AsSpan().IndexOfAny(s_arrNameSeparators) < 0) continue;
            vNames[i] = string.Concat(name.Split(s_arrNameSeparators));
            m_vRepairs.Add(strWhat + " preset name " + i.ToString(CultureInfo.InvariantCulture) + " held a separator");
        }
    }

    private static readonly char[] s_arrNameSeparators = ['^', '_', '*'];

    private static FieldInfo[] Fields(Type type)
    {
        lock (s_dicFields)
        {
            if (!s_dicFields.TryGetValue(type, out var fields))
            {
                fields = G_PlayerRowSerializer.InstanceFields(type)
                    .Where(static f => !f.IsDefined(typeof(System.Text.Json.Serialization.JsonIgnoreAttribute)))
                    .ToArray();
                s_dicFields[type] = fields;
            }
            return fields;
        }
    }

    // A field declared nullable (an older counter's text, say) may hold null on purpose.
    private static bool IsDeclaredNullable(FieldInfo vField)
    {
        lock (s_dicDeclaredNullable)
        {
            if (!s_dicDeclaredNullable.TryGetValue(vField, out bool nullable))
            {
                nullable = s_vNullability.Create(vField).ReadState == NullabilityState.Nullable;
                s_dicDeclaredNullable[vField] = nullable;
            }
            return nullable;
        }
    }

    private static object? NewOf(Type type)
    {
        var ctor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return ctor?.Invoke(null);
    }
}
