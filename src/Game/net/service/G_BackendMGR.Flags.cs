/*
 * Holds the upload flags that say which of the player's tables are due to be sent, and the ways to
 * read, set or raise them. The flags live in the flag row owned by the player-data manager, and
 * the properties here only pass reads and writes through to it. GetFlag and SetFlag reach the same
 * properties by name, so code that has just a table's key can work with its flag. DoActiveAllFLAG
 * raises the whole set and asks for a forced save; if raising fails, it turns synchronisation off
 * and shows the quit box.
 */
namespace Game.Net.Service;

// The upload flags, reached by the rest of the game here and kept in the player-data manager's flag row.
public sealed partial class G_BackendMGR
{
    /// <summary>
    /// Looked up again on each access and not cached, so a flag row replaced in the player-data
    /// manager is picked up at once. The manager's instance and its row must exist before a flag is
    /// touched, or the access throws.
    /// </summary>
    private static G_UserBackendFlagData FlagData => G_UserDataMGR.a_instance.a_vUserBackendFlagData;

    /// <summary>
    /// The property name doubles as the key that GetFlag and SetFlag match through nameof. Renaming
    /// one changes its key, so a caller that spells the old name as a string no longer reaches the
    /// flag. A new flag needs this property, an arm in GetFlag, a case in SetFlag and a line in
    /// RaiseAllFlags; the compiler reports none of them when missing.
    /// </summary>
    public bool FLAG_UPDATE_USER_INFO_DB { get => FlagData.FLAG_UPDATE_USER_INFO_DB; set => FlagData.FLAG_UPDATE_USER_INFO_DB = value; }
    public bool FLAG_UPDATE_USER_INSTANCE_DB { get => FlagData.FLAG_UPDATE_USER_INSTANCE_DB; set => FlagData.FLAG_UPDATE_USER_INSTANCE_DB = value; }
    public bool FLAG_UPDATE_ACCOUNT_DB { get => FlagData.FLAG_UPDATE_ACCOUNT_DB; set => FlagData.FLAG_UPDATE_ACCOUNT_DB = value; }
    public bool FLAG_UPDATE_USER_CURRENCY_DB { get => FlagData.FLAG_UPDATE_USER_CURRENCY_DB; set => FlagData.FLAG_UPDATE_USER_CURRENCY_DB = value; }
    public bool FLAG_UPDATE_USER_CHAR_DB { get => FlagData.FLAG_UPDATE_USER_CHAR_DB; set => FlagData.FLAG_UPDATE_USER_CHAR_DB = value; }
    public bool FLAG_UPDATE_USER_CHAR_STAT_DB { get => FlagData.FLAG_UPDATE_USER_CHAR_STAT_DB; set => FlagData.FLAG_UPDATE_USER_CHAR_STAT_DB = value; }
    public bool FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB { get => FlagData.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB; set => FlagData.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = value; }
    public bool FLAG_UPDATE_USER_GAME_DB { get => FlagData.FLAG_UPDATE_USER_GAME_DB; set => FlagData.FLAG_UPDATE_USER_GAME_DB = value; }
    public bool FLAG_UPDATE_USER_CHAR_PET_DB { get => FlagData.FLAG_UPDATE_USER_CHAR_PET_DB; set => FlagData.FLAG_UPDATE_USER_CHAR_PET_DB = value; }
    public bool FLAG_UPDATE_USER_CHAR_ABILITY_DB { get => FlagData.FLAG_UPDATE_USER_CHAR_ABILITY_DB; set => FlagData.FLAG_UPDATE_USER_CHAR_ABILITY_DB = value; }
    public bool FLAG_UPDATE_USER_CHAR_SKILL_DB { get => FlagData.FLAG_UPDATE_USER_CHAR_SKILL_DB; set => FlagData.FLAG_UPDATE_USER_CHAR_SKILL_DB = value; }
    public bool FLAG_UPDATE_SKILL_INVEN_DB { get => FlagData.FLAG_UPDATE_SKILL_INVEN_DB; set => FlagData.FLAG_UPDATE_SKILL_INVEN_DB = value; }
    public bool FLAG_UPDATE_SKILL_PASSIVE_DB { get => FlagData.FLAG_UPDATE_SKILL_PASSIVE_DB; set => FlagData.FLAG_UPDATE_SKILL_PASSIVE_DB = value; }
    public bool FLAG_UPDATE_USER_MISSION_DB { get => FlagData.FLAG_UPDATE_USER_MISSION_DB; set => FlagData.FLAG_UPDATE_USER_MISSION_DB = value; }
    public bool FLAG_UPDATE_USER_SHOP_DB { get => FlagData.FLAG_UPDATE_USER_SHOP_DB; set => FlagData.FLAG_UPDATE_USER_SHOP_DB = value; }
    public bool FLAG_UPDATE_USER_DISPLAY_INFO_DB { get => FlagData.FLAG_UPDATE_USER_DISPLAY_INFO_DB; set => FlagData.FLAG_UPDATE_USER_DISPLAY_INFO_DB = value; }
    public bool FLAG_UPDATE_USER_RELIC_DB { get => FlagData.FLAG_UPDATE_USER_RELIC_DB; set => FlagData.FLAG_UPDATE_USER_RELIC_DB = value; }
    public bool FLAG_UPDATE_USER_BADGE_CUSTOM_DB { get => FlagData.FLAG_UPDATE_USER_BADGE_CUSTOM_DB; set => FlagData.FLAG_UPDATE_USER_BADGE_CUSTOM_DB = value; }

    /// <summary>The upload flag of the key (the flag property's name).</summary>
    internal bool GetFlag(string strKey) => strKey switch
    {
        nameof(FLAG_UPDATE_USER_INFO_DB) => FLAG_UPDATE_USER_INFO_DB,
        nameof(FLAG_UPDATE_USER_INSTANCE_DB) => FLAG_UPDATE_USER_INSTANCE_DB,
        nameof(FLAG_UPDATE_ACCOUNT_DB) => FLAG_UPDATE_ACCOUNT_DB,
        nameof(FLAG_UPDATE_USER_CURRENCY_DB) => FLAG_UPDATE_USER_CURRENCY_DB,
        nameof(FLAG_UPDATE_USER_CHAR_DB) => FLAG_UPDATE_USER_CHAR_DB,
        nameof(FLAG_UPDATE_USER_CHAR_STAT_DB) => FLAG_UPDATE_USER_CHAR_STAT_DB,
        nameof(FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB) => FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB,
        nameof(FLAG_UPDATE_USER_GAME_DB) => FLAG_UPDATE_USER_GAME_DB,
        nameof(FLAG_UPDATE_USER_CHAR_PET_DB) => FLAG_UPDATE_USER_CHAR_PET_DB,
        nameof(FLAG_UPDATE_USER_CHAR_ABILITY_DB) => FLAG_UPDATE_USER_CHAR_ABILITY_DB,
        nameof(FLAG_UPDATE_USER_CHAR_SKILL_DB) => FLAG_UPDATE_USER_CHAR_SKILL_DB,
        nameof(FLAG_UPDATE_SKILL_INVEN_DB) => FLAG_UPDATE_SKILL_INVEN_DB,
        nameof(FLAG_UPDATE_SKILL_PASSIVE_DB) => FLAG_UPDATE_SKILL_PASSIVE_DB,
        nameof(FLAG_UPDATE_USER_MISSION_DB) => FLAG_UPDATE_USER_MISSION_DB,
        nameof(FLAG_UPDATE_USER_SHOP_DB) => FLAG_UPDATE_USER_SHOP_DB,
        nameof(FLAG_UPDATE_USER_DISPLAY_INFO_DB) => FLAG_UPDATE_USER_DISPLAY_INFO_DB,
        nameof(FLAG_UPDATE_USER_RELIC_DB) => FLAG_UPDATE_USER_RELIC_DB,
        nameof(FLAG_UPDATE_USER_BADGE_CUSTOM_DB) => FLAG_UPDATE_USER_BADGE_CUSTOM_DB,
        _ => false,
    };

    /// <summary>
    /// The write side of GetFlag, with the same keys. SetFlag("FLAG_UPDATE_USER_SHOP_DB", true)
    /// runs the shop property's setter, which writes the flag row, and GetFlag with that key then
    /// reads the same member.
    /// </summary>
    internal void SetFlag(string strKey, bool bValue)
    {
        // The match is exact and case-sensitive. There is no default case, so an unknown key
        // changes nothing and raises no error, just as GetFlag answers false for it.
        switch (strKey)
        {
            // Key and property must name the same flag in each case. All are bool, so a crossed
            // pair would compile and mark the wrong table.
            case nameof(FLAG_UPDATE_USER_INFO_DB): FLAG_UPDATE_USER_INFO_DB = bValue; break;
            case nameof(FLAG_UPDATE_USER_INSTANCE_DB): FLAG_UPDATE_USER_INSTANCE_DB = bValue; break;
            case nameof(FLAG_UPDATE_ACCOUNT_DB): FLAG_UPDATE_ACCOUNT_DB = bValue; break;
            case nameof(FLAG_UPDATE_USER_CURRENCY_DB): FLAG_UPDATE_USER_CURRENCY_DB = bValue; break;
            case nameof(FLAG_UPDATE_USER_CHAR_DB): FLAG_UPDATE_USER_CHAR_DB = bValue; break;
            case nameof(FLAG_UPDATE_USER_CHAR_STAT_DB): FLAG_UPDATE_USER_CHAR_STAT_DB = bValue; break;
            case nameof(FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB): FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = bValue; break;
            case nameof(FLAG_UPDATE_USER_GAME_DB): FLAG_UPDATE_USER_GAME_DB = bValue; break;
            case nameof(FLAG_UPDATE_USER_CHAR_PET_DB): FLAG_UPDATE_USER_CHAR_PET_DB = bValue; break;
            case nameof(FLAG_UPDATE_USER_CHAR_ABILITY_DB): FLAG_UPDATE_USER_CHAR_ABILITY_DB = bValue; break;
            case nameof(FLAG_UPDATE_USER_CHAR_SKILL_DB): FLAG_UPDATE_USER_CHAR_SKILL_DB = bValue; break;
            case nameof(FLAG_UPDATE_SKILL_INVEN_DB): FLAG_UPDATE_SKILL_INVEN_DB = bValue; break;
            case nameof(FLAG_UPDATE_SKILL_PASSIVE_DB): FLAG_UPDATE_SKILL_PASSIVE_DB = bValue; break;
            case nameof(FLAG_UPDATE_USER_MISSION_DB): FLAG_UPDATE_USER_MISSION_DB = bValue; break;
            case nameof(FLAG_UPDATE_USER_SHOP_DB): FLAG_UPDATE_USER_SHOP_DB = bValue; break;
            case nameof(FLAG_UPDATE_USER_DISPLAY_INFO_DB): FLAG_UPDATE_USER_DISPLAY_INFO_DB = bValue; break;
            case nameof(FLAG_UPDATE_USER_RELIC_DB): FLAG_UPDATE_USER_RELIC_DB = bValue; break;
            case nameof(FLAG_UPDATE_USER_BADGE_CUSTOM_DB): FLAG_UPDATE_USER_BADGE_CUSTOM_DB = bValue; break;
        }
    }

    /// <summary>Marks every table for upload and forces the next save run past its gate; it starts no run itself.</summary>
    public void DoActiveAllFLAG()
    {
        // Set before the try, so the request for a forced save stands even when raising the flags
        // fails below.
        m_bForceSaveFlag = true;
        try
        {
            // Can throw when the manager or its flag row is not there, since each assignment goes
            // through FlagData.
            RaiseAllFlags();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Synchronisation goes off before the box appears, as in Fatal, so work that tests
            // this switch, such as inserting the invite row, stops at once. An
            // OutOfMemoryException passes the filter and leaves the switch as it was.
            m_bSyncEnable = false;
            // On the global connection the other backend manager keeps its own connection state,
            // which has to be marked down separately.
            if (Game.Core.G_Object.IsGlobalConnection()) Game.Net.OwnServer.G_QorBackendMGR.a_instance.m_bConnectionState = false;
            // The exception's message goes in as the extra text after the keyed one, the way Fatal
            // passes its own extra.
            ShowQuitBox("text_key_server_error_title", "text_key_server_error_forbidden_private_table", e.Message);
        }
    }

    /// <summary>
    /// Covers the same 18 flags as the properties above; a flag left out here would not be raised
    /// by DoActiveAllFLAG.
    /// </summary>
    private void RaiseAllFlags()
    {
        // The flags go up one at a time with no rollback. If the fifteenth assignment, the shop
        // flag, threw, the 14 before it would stay true and the last three would keep their old
        // values.
        FLAG_UPDATE_ACCOUNT_DB = true;
        FLAG_UPDATE_SKILL_INVEN_DB = true;
        FLAG_UPDATE_SKILL_PASSIVE_DB = true;
        FLAG_UPDATE_USER_CHAR_ABILITY_DB = true;
        FLAG_UPDATE_USER_CHAR_DB = true;
        FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
        FLAG_UPDATE_USER_CHAR_PET_DB = true;
        FLAG_UPDATE_USER_CHAR_SKILL_DB = true;
        FLAG_UPDATE_USER_CHAR_STAT_DB = true;
        FLAG_UPDATE_USER_CURRENCY_DB = true;
        FLAG_UPDATE_USER_GAME_DB = true;
        FLAG_UPDATE_USER_INFO_DB = true;
        FLAG_UPDATE_USER_INSTANCE_DB = true;
        FLAG_UPDATE_USER_MISSION_DB = true;
        FLAG_UPDATE_USER_SHOP_DB = true;
        FLAG_UPDATE_USER_RELIC_DB = true;
        FLAG_UPDATE_USER_BADGE_CUSTOM_DB = true;
        FLAG_UPDATE_USER_DISPLAY_INFO_DB = true;
    }
}
