/*
 * Ties the player's local rows to their server tables and offers load, insert and update for each.
 * A private factory per row packs the table name, the key accessors, the column writer, the reader
 * and the local save into one G_QorRowBinding, which the public methods hand to LoadRow, InsertRow
 * or UpdateRow. Most rows convert themselves through GetServerColumns and SetServerColumns. The
 * mission, shop, relic and badge rows have their columns listed here instead, and are read through
 * ApplyWhole, ReadTexts and then Keyed. The state worked on is the row objects held by Users, each
 * carrying its server key in m_strInDate.
 */
namespace Game.Net.OwnServer;

/// <summary>
/// The hero's rows on the makers' server: character, trained stats, equipment, pets, progress, missions,
/// shop, skills, abilities, relics and badge extras. Each reads and writes through its row's own column
/// texts; a row the readers refuse changes nothing.
/// </summary>
public sealed partial class G_QorBackendMGR
{
    /// <summary>
    /// The columns are wrapped in a lambda, so they are built when the binding asks for them and
    /// not when it is made. What is sent therefore reflects the row at that later moment.
    /// </summary>
    private static G_QorRowBinding Bind(string strTable, Func<string> vGet, Action<string> vSet, Func<JsonObject> vColumns,
        Func<JsonNode, bool> vApply, Action vSave) =>
        new(strTable, vGet, vSet, () => G_QorParams.FromJson(vColumns()), vApply, vSave);

    /// <summary>
    /// Reads texts through several setters all or nothing: they are tried first on a copy of the row, and the
    /// row itself is changed only when every one of them took its text.
    /// </summary>
    private static bool ApplyWhole<T>(T vRow, Func<T, bool> vApply) where T : class
    {
        // The round trip through the serializer gives a separate object to try the setters on,
        // because a setter that succeeds has already changed its row when a later one refuses.
        // vApply runs twice on success, so it must touch only the row it is passed and answer the
        // same for the same text. A copy that comes back null counts as a refusal.
        var copy = G_PlayerRowSerializer.Deserialize<T>(G_PlayerRowSerializer.Serialize(vRow));
        if (copy is null || !vApply(copy)) return false;
        return vApply(vRow);
    }

    /// <summary>Each column of the row that is present, to its setter; false when one refuses its text.</summary>
    private static bool ReadTexts(JsonNode vJson, params (string strColumn, Func<string, bool> vSet)[] arrayColumns)
    {
        // An absent column is skipped and its local value stays; only a setter that returns false
        // is a refusal. The loop stops there with the earlier columns already written, which is
        // why callers run it inside ApplyWhole.
        foreach (var (column, set) in arrayColumns)
            if (GetData(vJson, column) is not null && !set(vJson.GetStringData(column, "")))
                return false;
        // Also reached when none of the listed columns is present, so such a reply counts as read
        // although it changed no column.
        return true;
    }

    /// <summary>
    /// Takes the server's "_id" as the row's key. A missing or empty id leaves the present key
    /// alone, so a reply without one cannot erase it.
    /// </summary>
    private static void KeyFrom(JsonNode vJson, Action<string> vSet)
    {
        if (vJson.GetStringData("_id", "") is { Length: > 0 } id) vSet(id);
    }

    /// <summary>
    /// The row object is captured once, so the key accessors, the writer and the reader all act on
    /// the same instance even if Users later holds another. This is the one reader here that passes
    /// a third argument to SetServerColumns.
    /// </summary>
    private static G_QorRowBinding CharRow()
    {
        var row = Users.a_vUserCharData;
        return Bind("user-char", () => row.m_strInDate, id => row.m_strInDate = id, row.GetServerColumns,
            json => row.SetServerColumns(json, m_eGlobal, true), Users.SaveUserCharData);
    }

    /// <summary>
    /// Nothing is added to the reader's answer here: the bool from SetServerColumns alone decides
    /// whether the reply was taken, and the key is left to that method.
    /// </summary>
    private static G_QorRowBinding CharStatRow()
    {
        var row = Users.a_vUserCharStatData;
        return Bind("user-char-stat", () => row.m_strInDate, id => row.m_strInDate = id, row.GetServerColumns,
            json => row.SetServerColumns(json, m_eGlobal), Users.SaveUserCharStatData);
    }

    private static G_QorRowBinding CharEquipmentRow()
    {
        var row = Users.a_vUserCharEquipData;
        return Bind("user-char-equipment", () => row.m_strInDate, id => row.m_strInDate = id, row.GetServerColumns,
            json => row.SetServerColumns(json, m_eGlobal), Users.SaveUserCharEquipData);
    }

    private static G_QorRowBinding CharPetRow()
    {
        var row = Users.a_vUserCharPetData;
        return Bind("user-char-pet", () => row.m_strInDate, id => row.m_strInDate = id, row.GetServerColumns,
            json => row.SetServerColumns(json, m_eGlobal), Users.SaveUserCharPetData);
    }

    /// <summary>
    /// The table is "user-game", although the methods and the row speak of game status.
    /// </summary>
    private static G_QorRowBinding GameStatusRow()
    {
        var row = Users.a_vUserGameStatusData;
        return Bind("user-game", () => row.m_strInDate, id => row.m_strInDate = id, row.GetServerColumns,
            json => row.SetServerColumns(json, m_eGlobal), Users.SaveUserGameStatusData);
    }

    /// <summary>
    /// The lambdas given to ReadTexts must use r, not row: r is the copy on the first pass and the
    /// real row on the second. The key setter writes straight to row, so it stays outside
    /// ApplyWhole, and &amp;&amp; lets it run only once both texts were taken.
    /// </summary>
    private static G_QorRowBinding MissionRow()
    {
        var row = Users.a_vUserMissionData;
        return Bind("user-mission", () => row.m_strInDate, id => row.m_strInDate = id,
            () => new JsonObject { [G_Constant.m_strBColumn_MissionData] = row.GetMissionData(), [G_Constant.m_strBColumn_EventData] = row.GetEventData() },
            json => ApplyWhole(row, r => ReadTexts(json, (G_Constant.m_strBColumn_MissionData, r.SetMissionData), (G_Constant.m_strBColumn_EventData, r.SetEventData)))
                    && Keyed(json, id => row.m_strInDate = id),
            Users.SaveUserMissionData);
    }

    /// <summary>
    /// With three columns the trial matters most: if the summon and purchase texts are accepted but
    /// the pass text is refused, only the copy has changed, and the real row keeps its three old
    /// values and its old key.
    /// </summary>
    private static G_QorRowBinding ShopRow()
    {
        var row = Users.a_vUserShopData;
        return Bind("user-shop", () => row.m_strInDate, id => row.m_strInDate = id,
            () => new JsonObject
            {
                [G_Constant.m_strBColumn_SummonInfo] = row.GetSummonInfo(), [G_Constant.m_strBColumn_PurchaseInfo] = row.GetPurchaseInfo(),
                [G_Constant.m_strBColumn_PassInfo] = row.GetPassInfo(),
            },
            json => ApplyWhole(row, r => ReadTexts(json, (G_Constant.m_strBColumn_SummonInfo, r.SetSummonInfo),
                        (G_Constant.m_strBColumn_PurchaseInfo, r.SetPurchaseInfo), (G_Constant.m_strBColumn_PassInfo, r.SetPassInfo)))
                    && Keyed(json, id => row.m_strInDate = id),
            Users.SaveUserShopData);
    }

    /// <summary>
    /// This table name and the skill inventory's end in "-data" while the passive one's does not,
    /// so a name cannot be worked out from its neighbours.
    /// </summary>
    private static G_QorRowBinding CharSkillRow()
    {
        var row = Users.a_vUserCharSkillData;
        return Bind("user-char-skill-data", () => row.m_strInDate, id => row.m_strInDate = id, row.GetServerColumns,
            json => row.SetServerColumns(json, m_eGlobal), Users.SaveUserCharSkillData);
    }

    private static G_QorRowBinding SkillInvenRow()
    {
        var row = Users.a_vUserSkillInvenData;
        return Bind("user-skill-inven-data", () => row.m_strInDate, id => row.m_strInDate = id, row.GetServerColumns,
            json => row.SetServerColumns(json, m_eGlobal), Users.SaveUserSkillInvenData);
    }

    private static G_QorRowBinding SkillPassiveRow()
    {
        var row = Users.a_vUserSkillPassiveData;
        return Bind("user-skill-passive", () => row.m_strInDate, id => row.m_strInDate = id, row.GetServerColumns,
            json => row.SetServerColumns(json, m_eGlobal), Users.SaveUserSkillPassiveData);
    }

    private static G_QorRowBinding CharAbilityRow()
    {
        var row = Users.a_vUserCharAbilityData;
        return Bind("user-char-ability", () => row.m_strInDate, id => row.m_strInDate = id, row.GetServerColumns,
            json => row.SetServerColumns(json, m_eGlobal), Users.SaveUserCharAbilityData);
    }

    /// <summary>
    /// A single column still goes through ApplyWhole, since a setter may alter part of its row
    /// before it refuses the text.
    /// </summary>
    private static G_QorRowBinding RelicRow()
    {
        var row = Users.a_vUserRelicData;
        return Bind("user-char-relic", () => row.m_strInDate, id => row.m_strInDate = id,
            () => new JsonObject { [G_Constant.m_strBColumn_RelicInfo] = row.DB_GetRelicInfo() },
            json => ApplyWhole(row, r => ReadTexts(json, (G_Constant.m_strBColumn_RelicInfo, r.DB_SetRelicInfo)))
                    && Keyed(json, id => row.m_strInDate = id),
            Users.SaveUserRelicData);
    }

    /// <summary>
    /// Writer and reader must name the same two column constants; a column listed only in the
    /// writer would be uploaded but never read back.
    /// </summary>
    private static G_QorRowBinding BadgeCustomRow()
    {
        var row = Users.a_vUserBadgeCustomData;
        return Bind("user-badge-custom", () => row.m_strInDate, id => row.m_strInDate = id,
            () => new JsonObject
            {
                [G_Constant.m_strBColumn_LastBadgeHiddenInfo] = row.DB_GetLastHiddenInfo(),
                [G_Constant.m_strBColumn_HiddenRerollInfo] = row.DB_GetHiddenRerollInfo(),
            },
            json => ApplyWhole(row, r => ReadTexts(json, (G_Constant.m_strBColumn_LastBadgeHiddenInfo, r.DB_SetLastHiddenInfo),
                        (G_Constant.m_strBColumn_HiddenRerollInfo, r.DB_SetHiddenRerollInfo)))
                    && Keyed(json, id => row.m_strInDate = id),
            Users.SaveUserBadgeCustomData);
    }

    /// <summary>
    /// Returns true whatever KeyFrom finds, so it can close an &amp;&amp; chain: a reply whose
    /// texts were applied still counts as taken when it carries no "_id".
    /// </summary>
    private static bool Keyed(JsonNode vJson, Action<string> vSet)
    {
        KeyFrom(vJson, vSet);
        return true;
    }

    /// <summary>
    /// Each call builds a new binding from the row Users holds at that moment, so a replaced row
    /// object is picked up by the next call, while a binding made earlier keeps the one it
    /// captured. The three methods of a row must share one factory, or they would address different
    /// tables or keys.
    /// </summary>
    public void LoadUserCharInfo(Action<Code>? vOnResult) => LoadRow(CharRow(), vOnResult);
    public void InsertUserCharInfo(Action<Code>? vOnResult) => InsertRow(CharRow(), vOnResult);
    public void UpdateUserCharInfo(Action<Code>? vOnResult) => UpdateRow(CharRow(), vOnResult);

    public void LoadUserCharStat(Action<Code>? vOnResult) => LoadRow(CharStatRow(), vOnResult);
    public void InsertUserCharStat(Action<Code>? vOnResult) => InsertRow(CharStatRow(), vOnResult);
    public void UpdateUserCharStat(Action<Code>? vOnResult) => UpdateRow(CharStatRow(), vOnResult);

    public void LoadUserCharEquipment(Action<Code>? vOnResult) => LoadRow(CharEquipmentRow(), vOnResult);
    public void InsertUserCharEquipment(Action<Code>? vOnResult) => InsertRow(CharEquipmentRow(), vOnResult);
    public void UpdateUserCharEquipment(Action<Code>? vOnResult) => UpdateRow(CharEquipmentRow(), vOnResult);

    public void LoadUserCharPet(Action<Code>? vOnResult) => LoadRow(CharPetRow(), vOnResult);
    public void InsertUserCharPet(Action<Code>? vOnResult) => InsertRow(CharPetRow(), vOnResult);
    public void UpdateUserCharPet(Action<Code>? vOnResult) => UpdateRow(CharPetRow(), vOnResult);

    public void LoadUserGameStatus(Action<Code>? vOnResult) => LoadRow(GameStatusRow(), vOnResult);
    public void InsertUserGameStatus(Action<Code>? vOnResult) => InsertRow(GameStatusRow(), vOnResult);
    public void UpdateUserGameStatus(Action<Code>? vOnResult) => UpdateRow(GameStatusRow(), vOnResult);

    public void LoadUserMission(Action<Code>? vOnResult) => LoadRow(MissionRow(), vOnResult);
    public void InsertUserMission(Action<Code>? vOnResult) => InsertRow(MissionRow(), vOnResult);

    /// <summary>Uploads the mission row at once, inserting it when the server has none.</summary>
    public void UpdateUserMission(Action<Code>? vOnResult = null) => UpdateRow(MissionRow(), vOnResult);

    public void LoadUserShop(Action<Code>? vOnResult) => LoadRow(ShopRow(), vOnResult);
    public void InsertUserShop(Action<Code>? vOnResult) => InsertRow(ShopRow(), vOnResult);
    public void UpdateUserShop(Action<Code>? vOnResult) => UpdateRow(ShopRow(), vOnResult);

    public void LoadUserCharSkill(Action<Code>? vOnResult) => LoadRow(CharSkillRow(), vOnResult);
    public void InsertUserCharSkill(Action<Code>? vOnResult) => InsertRow(CharSkillRow(), vOnResult);
    public void UpdateUserCharSkill(Action<Code>? vOnResult) => UpdateRow(CharSkillRow(), vOnResult);

    public void LoadUserSkillInven(Action<Code>? vOnResult) => LoadRow(SkillInvenRow(), vOnResult);
    public void InsertUserSkillInven(Action<Code>? vOnResult) => InsertRow(SkillInvenRow(), vOnResult);
    public void UpdateUserSkillInven(Action<Code>? vOnResult) => UpdateRow(SkillInvenRow(), vOnResult);

    public void LoadUserSkillPassive(Action<Code>? vOnResult) => LoadRow(SkillPassiveRow(), vOnResult);
    public void InsertUserSkillPassive(Action<Code>? vOnResult) => InsertRow(SkillPassiveRow(), vOnResult);
    public void UpdateUserSkillPassive(Action<Code>? vOnResult) => UpdateRow(SkillPassiveRow(), vOnResult);

    public void LoadUserCharAbility(Action<Code>? vOnResult) => LoadRow(CharAbilityRow(), vOnResult);
    public void InsertUserCharAbility(Action<Code>? vOnResult) => InsertRow(CharAbilityRow(), vOnResult);
    public void UpdateUserCharAbility(Action<Code>? vOnResult) => UpdateRow(CharAbilityRow(), vOnResult);

    /// <summary>
    /// A relic text that DB_SetRelicInfo refuses makes the reader answer false, with both the
    /// relics and the key left as they were.
    /// </summary>
    public void LoadUserRelic(Action<Code>? vOnResult) => LoadRow(RelicRow(), vOnResult);
    public void InsertUserRelic(Action<Code>? vOnResult) => InsertRow(RelicRow(), vOnResult);
    public void UpdateUserRelic(Action<Code>? vOnResult) => UpdateRow(RelicRow(), vOnResult);

    public void LoadUserBadgeCustom(Action<Code>? vOnResult) => LoadRow(BadgeCustomRow(), vOnResult);
    public void InsertUserBadgeCustom(Action<Code>? vOnResult) => InsertRow(BadgeCustomRow(), vOnResult);
    public void UpdateUserBadgeCustom(Action<Code>? vOnResult) => UpdateRow(BadgeCustomRow(), vOnResult);
}
