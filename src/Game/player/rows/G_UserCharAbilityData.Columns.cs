using static Game.Player.G_ColumnReader;

namespace Game.Player;

// The server columns of the ability row (USER_CHAR_ABILITY / user-char-ability).
public sealed partial class G_UserCharAbilityData
{
    private const string m_strRowName = "USER_CHAR_ABILITY";
    private const int m_iCraftFieldCount = 4;
    private const int m_iSlotFieldCount = 4;
    /// <summary>The backend service has rows whose slots carry a fifth field, which is not used.</summary>
    private const int m_iOldServiceSlotFieldCount = 5;

    /// <summary>userCraft: craft level, craft exp, reward level, selected page.</summary>
    public string DB_GetCraftInfo() => string.Create(CultureInfo.InvariantCulture,
        $"{m_iCraftLevel}_{m_iCraftExp}_{m_iRewardLevel}_{m_iSelectPage}");

    /// <summary>userAbility: pages joined by '^', a page's slots by '*', each slot page_grade_type_value with four decimals.</summary>
    public string DB_GetAbilityInfo() => m_dicAbilityList is null ? "" : StringFormatter.FromDictionary(m_dicAbilityList,
        static (_, slots) => slots is null ? "" : StringFormatter.FromList(slots, static s => string.Create(CultureInfo.InvariantCulture,
            $"{s.m_iPage}_{s.m_iGrade}_{s.m_iType}_{s.m_fValue:F4}"), m_cGroup),
        m_cEntry);

    /// <summary>userSlot: slot_level per upgraded slot; "0" when the row has no upgrade map.</summary>
    public string DB_GetAbilitySlotInfo() => m_dicAbilitySlotList is null ? "0" : StringFormatter.FromDictionary(m_dicAbilitySlotList,
        static (slot, level) => string.Create(CultureInfo.InvariantCulture, $"{slot}_{level}"), m_cEntry);

    /// <summary>The three columns in the order the clients send them.</summary>
    public JsonObject GetServerColumns() => new()
    {
        [G_Constant.m_strBColumn_UserCraft] = DB_GetCraftInfo(),
        [G_Constant.m_strBColumn_UserAbility] = DB_GetAbilityInfo(),
        [G_Constant.m_strBColumn_UserSlot] = DB_GetAbilitySlotInfo(),
    };

    /// <summary>
    /// Applies a downloaded row: the row is cleared, then craft, pages and upgraded slots are read. All three
    /// columns are checked and parsed first; when one is malformed the row keeps what it held, the column is
    /// reported to the log and the result is false. Rows of the backend service may hold older slots with a
    /// fifth field.
    /// </summary>
    public bool SetServerColumns(JsonNode? vRow, GT_BackendConnection eConnection)
    {
        bool bServiceRow = eConnection != GT_BackendConnection.Global;
        if (!G_ServerColumns.TryReadKey(vRow, eConnection, out var key, m_strRowName)
            || !G_ServerColumns.TryReadText(vRow, G_Constant.m_strBColumn_UserCraft, out var craftText, m_strRowName)
            || !G_ServerColumns.TryReadText(vRow, G_Constant.m_strBColumn_UserAbility, out var abilityText, m_strRowName)
            || !G_ServerColumns.TryReadText(vRow, G_Constant.m_strBColumn_UserSlot, out var slotText, m_strRowName))
            return false;
        slotText ??= "";
        if (!TryParseCraftInfo(craftText, out int[]? craft)) return Refuse(m_strRowName, G_Constant.m_strBColumn_UserCraft, craftText);
        if (!TryParseAbilityInfo(abilityText, bServiceRow, out var pages)) return Refuse(m_strRowName, G_Constant.m_strBColumn_UserAbility, abilityText);
        if (!TryParseAbilitySlotInfo(slotText, out var upgrades)) return Refuse(m_strRowName, G_Constant.m_strBColumn_UserSlot, slotText);

        Clear();
        ApplyCraftInfo(craft);
        if (pages is not null) ApplyAbilityInfo(pages);
        ApplyAbilitySlotInfo(upgrades);
        if (key is not null) m_strInDate = key;
        return true;
    }

    /// <summary>userCraft: exactly four numbers set craft level, exp, reward level and page; any other shape changes nothing.</summary>
    public bool DB_SetCraftInfo(string? strCraftInfo)
    {
        if (!TryParseCraftInfo(strCraftInfo, out int[]? craft)) return Refuse(m_strRowName, G_Constant.m_strBColumn_UserCraft, strCraftInfo);
        ApplyCraftInfo(craft);
        return true;
    }

    /// <summary>userAbility: group n becomes page n, whatever page its slots name; the other pages are dropped.</summary>
    public bool DB_SetAbilityInfo(string? strAbilityInfo, bool bServiceRow)
    {
        if (!TryParseAbilityInfo(strAbilityInfo, bServiceRow, out var pages)) return Refuse(m_strRowName, G_Constant.m_strBColumn_UserAbility, strAbilityInfo);
        if (pages is not null) ApplyAbilityInfo(pages);
        return true;
    }

    /// <summary>
    /// userSlot: the upgrade map becomes the slot_level entries of the text (empty for null, "" or "0"); an entry
    /// of another shape counts as slot 0 at level 0, a later entry of a slot replaces an earlier one.
    /// </summary>
    public bool DB_SetAbilitySlotInfo(string? strSlotInfo)
    {
        if (!TryParseAbilitySlotInfo(strSlotInfo, out var upgrades)) return Refuse(m_strRowName, G_Constant.m_strBColumn_UserSlot, strSlotInfo);
        ApplyAbilitySlotInfo(upgrades);
        return true;
    }

    private static bool TryParseCraftInfo(string? text, out int[]? parsed)
    {
        parsed = null;
        if (text is null) return true;
        string[] fields = text.Split(m_cField);
        if (fields.Length != m_iCraftFieldCount) return true;
        return TryInts(fields, out parsed!);
    }

    private void ApplyCraftInfo(int[]? craft)
    {
        if (craft is null) return;
        m_iCraftLevel = craft[0];
        m_iCraftExp = craft[1];
        m_iRewardLevel = craft[2];
        m_iSelectPage = craft[3];
    }

    private static bool TryParseAbilityInfo(string? text, bool bServiceRow, out List<List<G_SimpleAbilityInfo>>? parsed)
    {
        parsed = null;
        if (text is null) return true;
        var pages = new List<List<G_SimpleAbilityInfo>>();
        foreach (string group in text.Split(m_cEntry))
        {
            var slots = new List<G_SimpleAbilityInfo>();
            foreach (string slot in group.Split(m_cGroup))
            {
                string[] fields = slot.Split(m_cField);
                if (fields.Length != m_iSlotFieldCount && !(bServiceRow && fields.Length == m_iOldServiceSlotFieldCount)) continue;
                if (!TryInt(fields[0], out int page) || !TryInt(fields[1], out int grade) || !TryInt(fields[2], out int type)
                    || !TryFloat(fields[3], out float value))
                    return false;
                slots.Add(new G_SimpleAbilityInfo(page, grade, type, value));
            }
            pages.Add(slots);
        }
        parsed = pages;
        return true;
    }

    private void ApplyAbilityInfo(List<List<G_SimpleAbilityInfo>> pages)
    {
        (m_dicAbilityList ??= new()).Clear();
        for (int page = 0; page < pages.Count; page++) m_dicAbilityList[page] = pages[page];
    }

    private static bool TryParseAbilitySlotInfo(string? text, out List<(int Slot, int Level)>? parsed)
    {
        parsed = new();
        if (text.InvalidDataString()) return true;
        foreach (string entry in text.Split(m_cEntry))
        {
            string[] fields = entry.Split(m_cField);
            if (fields.Length != 2)
            {
                parsed.Add((0, 0));
                continue;
            }
            if (!TryInt(fields[0], out int slot) || !TryInt(fields[1], out int level)) return false;
            parsed.Add((slot, level));
        }
        return true;
    }

    private void ApplyAbilitySlotInfo(List<(int Slot, int Level)>? upgrades)
    {
        (m_dicAbilitySlotList ??= new()).Clear();
        if (upgrades is null) return;
        foreach (var (slot, level) in upgrades) m_dicAbilitySlotList[slot] = level;
    }
}
