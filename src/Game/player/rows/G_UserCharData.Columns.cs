/*
 * Converts the character row between its fields and the text columns stored on the server. The Get
 * methods write the texts, and GetServerColumns gathers them into one object. Reading is split in
 * two: a TryParse method builds a separate value from the text, and an Apply method later writes
 * that value into the fields. SetServerColumns runs every parse before its first assignment, while
 * the single-column setters do the same for one column through Read. A parsed null means there is
 * nothing to take, yet the three preset columns still reset their pages. Equipment and talent
 * levels must be applied before the presets, because page 0 is filled from them.
 */
using static Game.Player.G_ColumnReader;
using Levels = System.Collections.Generic.List<(int Key, int Value)>;

namespace Game.Player;

// The server columns of the character row (USER_CHAR / user-char): their texts, and their readers, which
// parse a column completely before they change anything.
public sealed partial class G_UserCharData
{
    private const string m_strRowName = "USER_CHAR";
    /// <summary>
    /// Must equal the number of values GetJinnyStatusInfo writes per jinny. The parser skips an
    /// entry of any other length and reads values[0] to values[17] by position, so a new field
    /// means changing the writer, this count and the parser together.
    /// </summary>
    private const int m_iJinnyFieldCount = 18;
    /// <summary>
    /// The equipment entry with this number has four fields, the number and three jinny ids.
    /// GetEquippedInfo writes the 8 as literal text, so the two must stay equal or the jinnies are
    /// skipped on reading.
    /// </summary>
    private const int m_iEquippedJinnySlot = 8;

    /// <summary>
    /// Entries are told apart by their leading number, not by position, so an id of 0 is still
    /// written. With weapon 12 and jinnies 5, 0 and 6 the text starts 1_12 and holds 8_5_0_6. The
    /// separators are literals here, while the reader splits by m_cEntry and m_cField, so they have
    /// to agree.
    /// </summary>
    public string GetEquippedInfo() => string.Create(CultureInfo.InvariantCulture,
        $"1_{m_iEquippedWeaponID}^2_{m_iEquippedShieldID}^3_{m_iEquippiedRingID}^4_{m_iEquippedAuraID}^5_{m_iEquippedCostumeID}^6_{m_iEquippedPetID}^7_{m_iEquipedNecklessID}^8_{EquippedJinny(0)}_{EquippedJinny(1)}_{EquippedJinny(2)}^10_{m_iEquippedWingID}");

    // A row stored with fewer jinny slots still writes all three.
    private int EquippedJinny(int slot) =>
        m_arrayEquippedJinnyID is not null && slot < m_arrayEquippedJinnyID.Length ? m_arrayEquippedJinnyID[slot] : 0;

    /// <summary>
    /// Writes ten fields per costume, which is the length at which the parser also reads the
    /// enchants. The potential value is rounded to two decimals, so 0.126 comes back as 0.13, and
    /// the invariant culture keeps a decimal comma out of the text.
    /// </summary>
    public string GetCostumeStatusInfo() => m_dicCostumeStatus is null ? "" : StringFormatter.FromDictionary(m_dicCostumeStatus,
        static (_, c) => string.Create(CultureInfo.InvariantCulture,
            $"{c.m_iID}_{c.m_iBuyState}_{c.m_iPotentialState}_{c.m_fPotentialValue:F2}_{c.m_iEnchantID1}_{c.m_iEnchantID2}_{c.m_iEnchantID3}_{c.m_iEnchantLockState1}_{c.m_iEnchantLockState2}_{c.m_iEnchantLockState3}"),
        m_cEntry);

    /// <summary>
    /// The ids have no slot number, so their position alone says which skin is meant: weapon,
    /// shield, wing. They are separated like entries, and the reader splits by m_cEntry
    /// accordingly.
    /// </summary>
    public string GetSkinDataInfo() => string.Create(CultureInfo.InvariantCulture,
        $"{m_iEquippedWeaponSkinID}^{m_iEquippedShieldSkinID}^{m_iEquippedWingSkinID}");

    /// <summary>
    /// A missing dictionary is created and kept, so this getter, like the two talent ones below,
    /// can change the object. The training getter instead answers a missing dictionary with an
    /// empty text.
    /// </summary>
    public string GetMagicBookInfo() => PairsText(m_dicMagicBookInfo ??= new());

    public string GetTalentInfo() => PairsText(m_dicTalentLevelInfo ??= new());

    public string GetTalentStatInfo() => PairsText(m_dicTalentStatLevelInfo ??= new());

    public string GetTrainingInfo() => m_dicTrainingStatLevelinfo is null ? "" : PairsText(m_dicTrainingStatLevelinfo);

    /// <summary>
    /// Ids past the last page are cut off. The array should hold one id per page: the reader takes
    /// five or eight ids and ignores any other count, so six ids would be written but not read
    /// back.
    /// </summary>
    public string GetAuraPresetDataInfo() =>
        m_arrayAuraPreset is null ? "" : StringFormatter.FromList(m_arrayAuraPreset.Take(m_iPresetPageCount), m_cField);

    /// <summary>
    /// Field order is the format: it has to match the indexes TryParseJinnyStatusInfo uses, from
    /// the id at 0 to the protect state at 17.
    /// </summary>
    public string GetJinnyStatusInfo() => m_dicJinnyInfo is null ? "" : StringFormatter.FromDictionary(m_dicJinnyInfo,
        static (_, j) => string.Create(CultureInfo.InvariantCulture,
            $"{j.m_iID}_{j.m_iGrade}_{j.m_iCount}_{j.m_iLevel}_{j.m_iOverLevel}_{j.m_iEnchantID1}_{j.m_iEnchantID2}_{j.m_iEnchantID3}_{j.m_iEnchantID4}_{j.m_iEnchantID5}_{j.m_iEnchantLockState1}_{j.m_iEnchantLockState2}_{j.m_iEnchantLockState3}_{j.m_iEnchantLockState4}_{j.m_iEnchantLockState5}_{j.m_iSpecialStatType}_{j.m_iSpecialLockState}_{j.m_iProtectJinnyState}"),
        m_cEntry);

    /// <summary>
    /// A null page still writes an empty group, because a group's position is its page number.
    /// Dropping it would move every later page down by one.
    /// </summary>
    public string GetJinnyPresetDataInfo() => m_vJinnyPreset is null ? "" : StringFormatter.FromList(
        m_vJinnyPreset.Take(m_iPresetPageCount), static page => page is null ? "" : StringFormatter.FromList(page, m_cField), m_cEntry);

    /// <summary>Page 0's entries, then '*' and the entries of each later page: always seven '*' for eight pages.</summary>
    public string GetTalentPresetDataInfo() => m_vTalentPreset is null ? "" : StringFormatter.FromList(
        m_vTalentPreset.Take(m_iPresetPageCount), static page => page is null ? "" : PairsText(page), m_cGroup);

    /// <summary>
    /// One key_level entry per pair, in the dictionary's own enumeration order. Readers go by key,
    /// so that order carries no meaning.
    /// </summary>
    private static string PairsText(Dictionary<int, int> map) =>
        StringFormatter.FromDictionary(map, static (key, level) => string.Create(CultureInfo.InvariantCulture, $"{key}_{level}"), m_cEntry);

    /// <summary>All seventeen columns in the order the clients send them; the integer columns as numbers.</summary>
    public JsonObject GetServerColumns() => new()
    {
        [G_Constant.m_strBColumn_Level] = m_iLevel,
        [G_Constant.m_strBColumn_OverLevel] = m_iOverLevel,
        [G_Constant.m_strBColumn_EquippedInfo] = GetEquippedInfo(),
        [G_Constant.m_strBColumn_CostumeInfo] = GetCostumeStatusInfo(),
        [G_Constant.m_strBColumn_AuraSelectedPresetPage] = m_iAuraSelectedPresetPage,
        [G_Constant.m_strBColumn_AruaPresetInfo] = GetAuraPresetDataInfo(),
        [G_Constant.m_strBColumn_SkinInfo] = GetSkinDataInfo(),
        [G_Constant.m_strBColumn_MagicBookInfo] = GetMagicBookInfo(),
        [G_Constant.m_strBColumn_TalentInfo] = GetTalentInfo(),
        [G_Constant.m_strBColumn_TalentStatInfo] = GetTalentStatInfo(),
        [G_Constant.m_strBColumn_TrainingStatInfo] = GetTrainingInfo(),
        [G_Constant.m_strBColumn_JinnyInfo] = GetJinnyStatusInfo(),
        [G_Constant.m_strBColumn_JinnySelectedPresetPage] = m_iJinnySelectedPresetPage,
        [G_Constant.m_strBColumn_JinnyPresetInfo] = GetJinnyPresetDataInfo(),
        [G_Constant.m_strBColumn_TalentSelectedPresetPage] = m_iTalentSelectedPresetPage,
        [G_Constant.m_strBColumn_TalentPresetInfo] = GetTalentPresetDataInfo(),
        [G_Constant.m_strBColumn_AwakeningLevel] = m_iAwakeningLevel,
    };

    /// <summary>
    /// Applies a downloaded row in the order both clients read it. Every column is checked and parsed first:
    /// when any is malformed the row is left exactly as it was, the column is reported to the log and the result
    /// is false. <paramref name="bSave"/> goes to the jinny updates, which store and flag the player's own row;
    /// the scratch rows that show other players pass false.
    /// </summary>
    public bool SetServerColumns(JsonNode? vRow, GT_BackendConnection eConnection, bool bSave)
    {
        // The chain stops at the first column that fails, so one call reports one bad column at
        // most. Results go to locals only. A new column has to be parsed in this chain, because a
        // failure after the assignments below have begun would leave the row half applied.
        if (!G_ServerColumns.TryReadKey(vRow, eConnection, out var key, m_strRowName)
            || !G_ServerColumns.TryReadInt(vRow, G_Constant.m_strBColumn_Level, 1, out int level, m_strRowName)
            || !G_ServerColumns.TryReadInt(vRow, G_Constant.m_strBColumn_OverLevel, 0, out int overLevel, m_strRowName)
            || !G_ServerColumns.TryReadInt(vRow, G_Constant.m_strBColumn_AuraSelectedPresetPage, 0, out int auraPage, m_strRowName)
            || !G_ServerColumns.TryReadInt(vRow, G_Constant.m_strBColumn_JinnySelectedPresetPage, 0, out int jinnyPage, m_strRowName)
            || !G_ServerColumns.TryReadInt(vRow, G_Constant.m_strBColumn_TalentSelectedPresetPage, 0, out int talentPage, m_strRowName)
            || !G_ServerColumns.TryReadInt(vRow, G_Constant.m_strBColumn_AwakeningLevel, 0, out int awakening, m_strRowName)
            || !Parse<EquippedColumn?>(vRow, G_Constant.m_strBColumn_EquippedInfo, TryParseEquippedInfo, out var equipped)
            || !Parse<List<G_SimpleCostumeData>?>(vRow, G_Constant.m_strBColumn_CostumeInfo, TryParseCostumeStatusInfo, out var costumes)
            || !Parse<int[]?>(vRow, G_Constant.m_strBColumn_AruaPresetInfo, TryParseAuraPresetDataInfo, out var auraPresets)
            || !Parse<int[]?>(vRow, G_Constant.m_strBColumn_SkinInfo, TryParseSkinDataInfo, out var skins)
            || !Parse<Levels?>(vRow, G_Constant.m_strBColumn_MagicBookInfo, TryParseLevels, out var magicBook)
            || !Parse<Levels?>(vRow, G_Constant.m_strBColumn_TalentInfo, TryParseLevels, out var talent)
            || !Parse<Levels?>(vRow, G_Constant.m_strBColumn_TalentStatInfo, TryParseLevels, out var talentStat)
            || !Parse<Levels?>(vRow, G_Constant.m_strBColumn_TrainingStatInfo, TryParseLevels, out var training)
            || !Parse<List<G_SimpleJinnyData>?>(vRow, G_Constant.m_strBColumn_JinnyInfo, TryParseJinnyStatusInfo, out var jinnies)
            || !Parse<List<(int Page, int[] IDs)>?>(vRow, G_Constant.m_strBColumn_JinnyPresetInfo, TryParseJinnyPresetDataInfo, out var jinnyPresets)
            || !Parse<List<Levels>?>(vRow, G_Constant.m_strBColumn_TalentPresetInfo, TryParseTalentPresetDataInfo, out var talentPresets))
            return false;

        // No step below reports a malformed text. Their order matters: with equipped aura 7 and no
        // usable aura preset text, page 0 becomes 7, but applying presets before equipment would
        // fill it with the previous aura. Talent levels precede the talent presets for the same
        // reason.
        m_iLevel = level;
        m_iOverLevel = overLevel;
        ApplyEquippedInfo(equipped);
        ApplyCostumeStatusInfo(costumes);
        m_iAuraSelectedPresetPage = auraPage;
        ApplyAuraPresetDataInfo(auraPresets);
        ApplySkinDataInfo(skins);
        // Inside these lambdas key and level are the pair's own values and hide the row key and
        // character level read above.
        ApplyLevels(magicBook, (key, level) => UpdateMagicBookLevel((GT_MagicBookStatType)key, level));
        ApplyLevels(talent, (key, level) => UpdateTalentTypeLevel((GT_TalentType)key, level));
        ApplyLevels(talentStat, UpdateTalentStatLevel);
        ApplyLevels(training, (key, level) => SetTrainingLevel((GT_TrainingStatType)key, level));
        ApplyJinnyStatusInfo(jinnies, bSave);
        m_iJinnySelectedPresetPage = jinnyPage;
        ApplyJinnyPresetDataInfo(jinnyPresets);
        m_iTalentSelectedPresetPage = talentPage;
        ApplyTalentPresetDataInfo(talentPresets);
        m_iAwakeningLevel = awakening;
        // A row without a key keeps the m_strInDate already held.
        if (key is not null) m_strInDate = key;
        return true;
    }

    // The single-column readers: each parses its text whole and changes nothing when it is malformed.

    /// <summary>equippedInfo: slot_id entries, and the 8_a_b_c entry of the three jinny slots.</summary>
    public bool SetEquippedInfo(string? text) => Read<EquippedColumn?>(G_Constant.m_strBColumn_EquippedInfo, text, TryParseEquippedInfo, ApplyEquippedInfo);

    public bool SetCostumeStatusInfo(string? text) => Read<List<G_SimpleCostumeData>?>(G_Constant.m_strBColumn_CostumeInfo, text, TryParseCostumeStatusInfo, ApplyCostumeStatusInfo);

    /// <summary>auraPresetInfo: resets the aura pages (page 0 to the equipped aura), then takes five or eight ids.</summary>
    public bool SetAuraPresetDataInfo(string? text) => Read<int[]?>(G_Constant.m_strBColumn_AruaPresetInfo, text, TryParseAuraPresetDataInfo, ApplyAuraPresetDataInfo);

    /// <summary>
    /// Only a text of two or three ids changes anything. Another count still returns true, so true
    /// does not prove that a skin was set.
    /// </summary>
    public bool SetSkinDataInfo(string? text) => Read<int[]?>(G_Constant.m_strBColumn_SkinInfo, text, TryParseSkinDataInfo, ApplySkinDataInfo);

    public bool SetMagicBookInfo(string? text) => Read<Levels?>(G_Constant.m_strBColumn_MagicBookInfo, text, TryParseLevels, v => ApplyLevels(v, (key, level) => UpdateMagicBookLevel((GT_MagicBookStatType)key, level)));

    public bool SetTalentInfo(string? text) => Read<Levels?>(G_Constant.m_strBColumn_TalentInfo, text, TryParseLevels, v => ApplyLevels(v, (key, level) => UpdateTalentTypeLevel((GT_TalentType)key, level)));

    public bool SetTalentStatInfo(string? text) => Read<Levels?>(G_Constant.m_strBColumn_TalentStatInfo, text, TryParseLevels, v => ApplyLevels(v, UpdateTalentStatLevel));

    public bool SetTrainingInfo(string? text) => Read<Levels?>(G_Constant.m_strBColumn_TrainingStatInfo, text, TryParseLevels, v => ApplyLevels(v, (key, level) => SetTrainingLevel((GT_TrainingStatType)key, level)));

    /// <summary>
    /// Read hands the apply step nothing but the parsed value, so the lambda carries bSave along.
    /// </summary>
    public bool SetJinnyStatusInfo(string? text, bool bSave) =>
        Read<List<G_SimpleJinnyData>?>(G_Constant.m_strBColumn_JinnyInfo, text, TryParseJinnyStatusInfo, v => ApplyJinnyStatusInfo(v, bSave));

    /// <summary>jinnyPresetInfo: resets the jinny pages (page 0 to the equipped jinnies), then takes each page of three ids.</summary>
    public bool SetJinnyPresetDataInfo(string? text) => Read<List<(int Page, int[] IDs)>?>(G_Constant.m_strBColumn_JinnyPresetInfo, text, TryParseJinnyPresetDataInfo, ApplyJinnyPresetDataInfo);

    /// <summary>talentPresetInfo: resets the talent pages (page 0 to the talent levels), then takes each '*' page.</summary>
    public bool SetTalentPresetDataInfo(string? text) => Read<List<Levels>?>(G_Constant.m_strBColumn_TalentPresetInfo, text, TryParseTalentPresetDataInfo, ApplyTalentPresetDataInfo);

    /// <summary>
    /// The contract of the TryParse methods: false means malformed and the value must not be used;
    /// true with null means accepted, with nothing to take. A delegate of its own is needed because
    /// Func has no out parameters.
    /// </summary>
    private delegate bool ColumnParser<T>(string? text, out T parsed);

    private static bool Read<T>(string strColumn, string? text, ColumnParser<T> parse, Action<T> apply)
    {
        // Returning before apply is what keeps the fields untouched on a malformed text.
        if (!parse(text, out var parsed)) return Refuse(m_strRowName, strColumn, text);
        apply(parsed);
        return true;
    }

    /// <summary>
    /// The counterpart of Read for a whole row: it fetches the text from the row and parses it, but
    /// leaves applying to the caller, who must wait until all columns have passed.
    /// </summary>
    private static bool Parse<T>(JsonNode? vRow, string strColumn, ColumnParser<T> parse, out T parsed)
    {
        parsed = default!;
        if (!G_ServerColumns.TryReadText(vRow, strColumn, out var text, m_strRowName)) return false;
        // Refuse runs only when the parse fails, and its result then becomes the result of this
        // method.
        return parse(text, out parsed) || Refuse(m_strRowName, strColumn, text);
    }

    /// <summary>
    /// Holds the parsed equipment until it may be applied. The slots stay in text order, so when a
    /// slot appears twice the later id wins.
    /// </summary>
    private sealed class EquippedColumn
    {
        public readonly List<(int Slot, int ID)> m_vSlots = new();
        /// <summary>
        /// Stays null when the text has no jinny entry, and the equipped jinnies are then left
        /// alone.
        /// </summary>
        public int[]? m_arrayJinny;
    }

    private static bool TryParseEquippedInfo(string? text, out EquippedColumn? parsed)
    {
        parsed = null;
        // A text that InvalidDataString flags is accepted as nothing to take, not refused, so it
        // does not make the whole row fail.
        if (text.InvalidDataString()) return true;
        var column = new EquippedColumn();
        foreach (string entry in text.Split(m_cEntry))
        {
            string[] fields = entry.Split(m_cField);
            // The field count decides the kind of entry: two for a slot and its id, four for the
            // jinnies. Other counts are skipped without an error. For example, 1_12 adds the pair
            // (1, 12), and 8_5_0_6 yields the jinnies 5, 0 and 6.
            if (fields.Length == 2)
            {
                if (!TryInt(fields[0], out int slot) || !TryInt(fields[1], out int id)) return false;
                column.m_vSlots.Add((slot, id));
            }
            else if (fields.Length == 4)
            {
                if (!TryInt(fields[0], out int slot)) return false;
                if (slot != m_iEquippedJinnySlot) continue;
                var jinnies = new int[m_iEquippedJinnyCount];
                // Reading starts at field 1 because field 0 is the slot number.
                if (!TryInts(fields, 1, jinnies)) return false;
                column.m_arrayJinny = jinnies;
            }
        }
        parsed = column;
        return true;
    }

    /// <summary>
    /// Slots absent from the text keep their present ids, and numbers the switch does not list are
    /// dropped.
    /// </summary>
    private void ApplyEquippedInfo(EquippedColumn? column)
    {
        if (column is null) return;
        foreach (var (slot, id) in column.m_vSlots)
        {
            // Equipment slot numbers: weapon 1, shield 2, ring 3, aura 4, costume 5, pet 6, necklace 7, wing 10.
            switch (slot)
            {
                case 1: m_iEquippedWeaponID = id; break;
                case 2: m_iEquippedShieldID = id; break;
                case 3: m_iEquippiedRingID = id; break;
                case 4: m_iEquippedAuraID = id; break;
                case 5: m_iEquippedCostumeID = id; break;
                case 6: m_iEquippedPetID = id; break;
                case 7: m_iEquipedNecklessID = id; break;
                case 10: m_iEquippedWingID = id; break;
            }
        }
        if (column.m_arrayJinny is null) return;
        // The array needs room for all the jinnies before the copy, since Array.Copy throws on a
        // shorter target. Places beyond that count in a longer array are not touched.
        if (m_arrayEquippedJinnyID is null) m_arrayEquippedJinnyID = new int[m_iEquippedJinnyCount];
        else if (m_arrayEquippedJinnyID.Length < m_iEquippedJinnyCount) ResizeEquipJinnyArray(m_iEquippedJinnyCount);
        Array.Copy(column.m_arrayJinny, m_arrayEquippedJinnyID, m_iEquippedJinnyCount);
    }

    // Costume entries: id, buy, potential state and value; enchant ids and locks once there are ten fields.
    private static bool TryParseCostumeStatusInfo(string? text, out List<G_SimpleCostumeData>? parsed)
    {
        parsed = null;
        if (text.InvalidDataString()) return true;
        var costumes = new List<G_SimpleCostumeData>();
        // One buffer serves all entries: three enchant ids, then three locks. Its numbers are
        // copied into each record, so reuse does not link the costumes.
        var enchants = new int[6];
        foreach (string entry in text.Split(m_cEntry))
        {
            string[] fields = entry.Split(m_cField);
            if (fields.Length < 4) continue;
            if (!TryInt(fields[0], out int id) || !TryInt(fields[1], out int buy) || !TryInt(fields[2], out int potential)
                || !TryFloat(fields[3], out float value))
                return false;
            // The six enchant values sit in fields 4 to 9, so ten fields are needed. An entry of
            // four to nine fields is taken without enchants, and its extra fields are ignored.
            if (fields.Length > 9)
            {
                if (!TryInts(fields, 4, enchants)) return false;
            }
            else
            {
                // Without this, a short entry would inherit the enchants of the costume before it.
                Array.Clear(enchants);
            }
            costumes.Add(new G_SimpleCostumeData
            {
                m_iID = id, m_iBuyState = buy, m_iPotentialState = potential, m_fPotentialValue = value,
                m_iEnchantID1 = enchants[0], m_iEnchantID2 = enchants[1], m_iEnchantID3 = enchants[2],
                m_iEnchantLockState1 = enchants[3], m_iEnchantLockState2 = enchants[4], m_iEnchantLockState3 = enchants[5],
            });
        }
        parsed = costumes;
        return true;
    }

    /// <summary>
    /// Nothing is cleared first, so the text updates costumes and does not act as the full list of
    /// those owned.
    /// </summary>
    private void ApplyCostumeStatusInfo(List<G_SimpleCostumeData>? costumes)
    {
        if (costumes is null) return;
        foreach (var c in costumes)
        {
            // A costume the design data does not know is skipped: its record would carry id 0, be written as
            // costume 0 and come back as one more costume on every download.
            if (G_GlobalDataMGR.a_instance.GetData<G_CharacterCostumeData>(GT_DataTable.CharacterCostume, c.m_iID) is null) continue;
            UpdateCostumeInfo(c.m_iID, c.m_iBuyState, c.m_iPotentialState, c.m_fPotentialValue, c.m_iEnchantID1, c.m_iEnchantID2,
                c.m_iEnchantID3, c.m_iEnchantLockState1, c.m_iEnchantLockState2, c.m_iEnchantLockState3);
        }
    }

    // Five ids (rows of the five-page days) or eight; any other count is not a preset text and changes nothing.
    private static bool TryParseAuraPresetDataInfo(string? text, out int[]? parsed)
    {
        parsed = null;
        if (text is null) return true;
        string[] fields = text.Split(m_cField);
        if (fields.Length != m_iOldAuraPresetPageCount && fields.Length != m_iPresetPageCount) return true;
        return TryInts(fields, out parsed!);
    }

    private void ApplyAuraPresetDataInfo(int[]? ids)
    {
        // The reset happens even when ids is null, and page 0 then keeps the equipped aura. Given
        // ids overwrite from page 0 on: five ids fill pages 0 to 4 and leave 5 to 7 at 0. The
        // parser admits no more than eight, so the copy fits.
        m_arrayAuraPreset = new int[m_iPresetPageCount];
        CheckAndCreateFirstPreset();
        if (ids is not null) Array.Copy(ids, m_arrayAuraPreset, ids.Length);
    }

    // Three skins, or two from the rows written before wing skins.
    private static bool TryParseSkinDataInfo(string? text, out int[]? parsed)
    {
        parsed = null;
        if (text is null) return true;
        string[] fields = text.Split(m_cEntry);
        if (fields.Length is not (2 or 3)) return true;
        return TryInts(fields, out parsed!);
    }

    private void ApplySkinDataInfo(int[]? skins)
    {
        if (skins is null) return;
        m_iEquippedWeaponSkinID = skins[0];
        m_iEquippedShieldSkinID = skins[1];
        // With two ids the current wing skin is kept, not set to 0.
        if (skins.Length == 3) m_iEquippedWingSkinID = skins[2];
    }

    /// <summary>
    /// Shared by the magic book, talent, talent stat and training columns. The pairs stay in a
    /// list, so a repeated key is applied twice in text order.
    /// </summary>
    private static bool TryParseLevels(string? text, out Levels? parsed)
    {
        parsed = null;
        if (text is null) return true;
        var pairs = new Levels();
        if (!TryPairs(text, m_cEntry, pairs)) return false;
        parsed = pairs;
        return true;
    }

    /// <summary>
    /// Each pair goes through the update method the caller passes in. Keys missing from the text
    /// are not visited, so no level is reset here.
    /// </summary>
    private static void ApplyLevels(Levels? levels, Action<int, int> update)
    {
        if (levels is null) return;
        foreach (var (key, level) in levels) update(key, level);
    }

    private static bool TryParseJinnyStatusInfo(string? text, out List<G_SimpleJinnyData>? parsed)
    {
        parsed = null;
        if (text is null) return true;
        var jinnies = new List<G_SimpleJinnyData>();
        var values = new int[m_iJinnyFieldCount];
        foreach (string entry in text.Split(m_cEntry))
        {
            string[] fields = entry.Split(m_cField);
            // An entry of another length is skipped and the rest still count, but a bad number in
            // an entry of the right length refuses the whole column.
            if (fields.Length != m_iJinnyFieldCount) continue;
            if (!TryInts(fields, 0, values)) return false;
            jinnies.Add(new G_SimpleJinnyData
            {
                m_iID = values[0], m_iGrade = values[1], m_iCount = values[2], m_iLevel = values[3], m_iOverLevel = values[4],
                m_iEnchantID1 = values[5], m_iEnchantID2 = values[6], m_iEnchantID3 = values[7], m_iEnchantID4 = values[8],
                m_iEnchantID5 = values[9], m_iEnchantLockState1 = values[10], m_iEnchantLockState2 = values[11],
                m_iEnchantLockState3 = values[12], m_iEnchantLockState4 = values[13], m_iEnchantLockState5 = values[14],
                m_iSpecialStatType = values[15], m_iSpecialLockState = values[16], m_iProtectJinnyState = values[17],
            });
        }
        parsed = jinnies;
        return true;
    }

    private void ApplyJinnyStatusInfo(List<G_SimpleJinnyData>? jinnies, bool bSave)
    {
        if (jinnies is null) return;
        foreach (var jinny in jinnies)
        {
            // Has to come before the update, so that the record handed to UpdateJinnyInfo already
            // has its stat types.
            jinny.TakeStatTypes(G_SimpleJinnyData.GetJinnyData(jinny.m_iID));
            UpdateJinnyInfo(jinny, bSave);
        }
    }

    // Group n is page n when it holds three ids; groups past the eighth page have no page to go to.
    private static bool TryParseJinnyPresetDataInfo(string? text, out List<(int Page, int[] IDs)>? parsed)
    {
        parsed = null;
        if (text is null) return true;
        var pages = new List<(int, int[])>();
        string[] groups = text.Split(m_cEntry);
        for (int page = 0; page < groups.Length && page < m_iPresetPageCount; page++)
        {
            string[] fields = groups[page].Split(m_cField);
            // The page number is stored with the ids because a skipped group leaves a gap: if
            // group 1 is empty, groups 0 and 2 must still reach pages 0 and 2.
            if (fields.Length != m_iEquippedJinnyCount) continue;
            if (!TryInts(fields, out int[] ids)) return false;
            pages.Add((page, ids));
        }
        parsed = pages;
        return true;
    }

    private void ApplyJinnyPresetDataInfo(List<(int Page, int[] IDs)>? pages)
    {
        (m_vJinnyPreset ??= new()).Clear();
        // The pages were just cleared and are written by index below, so they have to be rebuilt
        // first. A page the text skips keeps what this reset gave it.
        JinnyPresetInit();
        CheckAndCreateFirstPreset();
        if (pages is null) return;
        foreach (var (page, ids) in pages) m_vJinnyPreset[page] = ids;
    }

    /// <summary>
    /// No group is skipped here, so a position in the list is the page number and needs no storing,
    /// unlike the jinny pages.
    /// </summary>
    private static bool TryParseTalentPresetDataInfo(string? text, out List<Levels>? parsed)
    {
        parsed = null;
        if (text is null) return true;
        var pages = new List<Levels>();
        string[] groups = text.Split(m_cGroup);
        for (int page = 0; page < groups.Length && page < m_iPresetPageCount; page++)
        {
            var entries = new Levels();
            if (!TryPairs(groups[page], m_cEntry, entries)) return false;
            pages.Add(entries);
        }
        parsed = pages;
        return true;
    }

    private void ApplyTalentPresetDataInfo(List<Levels>? pages)
    {
        (m_vTalentPreset ??= new()).Clear();
        TalentPresetInit();
        CheckAndCreateFirstPreset();
        if (pages is null) return;
        for (int page = 0; page < pages.Count; page++)
        {
            // Levels are merged into the reset page and do not replace it. If page 0 starts with
            // talent 1 at 4 and talent 2 at 6, the entry 1_9 makes them 9 and 6.
            foreach (var (id, level) in pages[page]) m_vTalentPreset[page][id] = level;
        }
    }
}
