using Game.Player;

namespace Game.Net.Service;

// The upload flags, reached by the rest of the game here and kept in the player-data manager's flag row.
public sealed partial class G_BackendMGR
{
    private static G_UserBackendFlagData FlagData => G_UserDataMGR.a_instance.a_vUserBackendFlagData;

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

    /// <summary>Marks every table for upload and forces the next save run past its gate; it starts no run itself.</summary>
    public void DoActiveAllFLAG()
    {
        m_bForceSaveFlag = true;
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
