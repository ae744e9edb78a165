/*
 * Keeps one changed-since-upload bit per server table, each as a public field paired with a
 * property of the same name without the m_b prefix. Assigning a property goes through Set, which
 * writes the field and, when it turns from false to true, has G_UserDataMGR save the row.
 * Assigning a field changes memory only, which is how Claer lowers the whole group without a
 * store. Whoever calls Claer therefore has to save the row afterwards, or the stored copy can keep
 * flags that are already down in memory.
 */
namespace Game.Player;

/// <summary>
/// Which of the player's server tables changed since their last upload. The row stores itself whenever a flag
/// rises, so an upload still owed survives a restart; the save runs lower the flags and store the row once.
/// </summary>
public sealed class G_UserBackendFlagData
{
    /// <summary>
    /// Raising this field directly leaves the rise unstored, and a later true through the property
    /// no longer counts as a rise, so that does not save either. Code that reports a changed table
    /// should use the property.
    /// </summary>
    public bool m_bFLAG_UPDATE_USER_INFO_DB;
    public bool m_bFLAG_UPDATE_USER_INSTANCE_DB;
    public bool m_bFLAG_UPDATE_ACCOUNT_DB;
    public bool m_bFLAG_UPDATE_USER_CURRENCY_DB;
    public bool m_bFLAG_UPDATE_USER_CHAR_DB;
    public bool m_bFLAG_UPDATE_USER_CHAR_STAT_DB;
    public bool m_bFLAG_UPDATE_USER_CHAR_EQUIPMENT_DB;
    public bool m_bFLAG_UPDATE_USER_GAME_DB;
    public bool m_bFLAG_UPDATE_USER_CHAR_PET_DB;
    public bool m_bFLAG_UPDATE_USER_CHAR_ABILITY_DB;
    public bool m_bFLAG_UPDATE_USER_CHAR_SKILL_DB;
    public bool m_bFLAG_UPDATE_SKILL_INVEN_DB;
    public bool m_bFLAG_UPDATE_SKILL_PASSIVE_DB;
    public bool m_bFLAG_UPDATE_USER_MISSION_DB;
    public bool m_bFLAG_UPDATE_USER_SHOP_DB;
    public bool m_bFLAG_UPDATE_USER_DISPLAY_INFO_DB;
    public bool m_bFLAG_UPDATE_USER_RELIC_DB;
    /// <summary>
    /// A further table needs three matching places: a field, a property that passes that same field
    /// to Set, and a line in Claer. Without the last one its flag would stay up after the others
    /// are lowered.
    /// </summary>
    public bool m_bFLAG_UPDATE_USER_BADGE_CUSTOM_DB;

    /// <summary>
    /// The field is passed by ref so that Set can compare its old value and overwrite it in place.
    /// Assigning true, true, false, true to a lowered flag saves twice: on the first and on the
    /// last assignment.
    /// </summary>
    public bool FLAG_UPDATE_USER_INFO_DB { get => m_bFLAG_UPDATE_USER_INFO_DB; set => Set(ref m_bFLAG_UPDATE_USER_INFO_DB, value); }
    public bool FLAG_UPDATE_USER_INSTANCE_DB { get => m_bFLAG_UPDATE_USER_INSTANCE_DB; set => Set(ref m_bFLAG_UPDATE_USER_INSTANCE_DB, value); }
    public bool FLAG_UPDATE_ACCOUNT_DB { get => m_bFLAG_UPDATE_ACCOUNT_DB; set => Set(ref m_bFLAG_UPDATE_ACCOUNT_DB, value); }
    public bool FLAG_UPDATE_USER_CURRENCY_DB { get => m_bFLAG_UPDATE_USER_CURRENCY_DB; set => Set(ref m_bFLAG_UPDATE_USER_CURRENCY_DB, value); }
    public bool FLAG_UPDATE_USER_CHAR_DB { get => m_bFLAG_UPDATE_USER_CHAR_DB; set => Set(ref m_bFLAG_UPDATE_USER_CHAR_DB, value); }
    public bool FLAG_UPDATE_USER_CHAR_STAT_DB { get => m_bFLAG_UPDATE_USER_CHAR_STAT_DB; set => Set(ref m_bFLAG_UPDATE_USER_CHAR_STAT_DB, value); }
    public bool FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB { get => m_bFLAG_UPDATE_USER_CHAR_EQUIPMENT_DB; set => Set(ref m_bFLAG_UPDATE_USER_CHAR_EQUIPMENT_DB, value); }
    public bool FLAG_UPDATE_USER_GAME_DB { get => m_bFLAG_UPDATE_USER_GAME_DB; set => Set(ref m_bFLAG_UPDATE_USER_GAME_DB, value); }
    public bool FLAG_UPDATE_USER_CHAR_PET_DB { get => m_bFLAG_UPDATE_USER_CHAR_PET_DB; set => Set(ref m_bFLAG_UPDATE_USER_CHAR_PET_DB, value); }
    public bool FLAG_UPDATE_USER_CHAR_ABILITY_DB { get => m_bFLAG_UPDATE_USER_CHAR_ABILITY_DB; set => Set(ref m_bFLAG_UPDATE_USER_CHAR_ABILITY_DB, value); }
    public bool FLAG_UPDATE_USER_CHAR_SKILL_DB { get => m_bFLAG_UPDATE_USER_CHAR_SKILL_DB; set => Set(ref m_bFLAG_UPDATE_USER_CHAR_SKILL_DB, value); }
    public bool FLAG_UPDATE_SKILL_INVEN_DB { get => m_bFLAG_UPDATE_SKILL_INVEN_DB; set => Set(ref m_bFLAG_UPDATE_SKILL_INVEN_DB, value); }
    public bool FLAG_UPDATE_SKILL_PASSIVE_DB { get => m_bFLAG_UPDATE_SKILL_PASSIVE_DB; set => Set(ref m_bFLAG_UPDATE_SKILL_PASSIVE_DB, value); }
    public bool FLAG_UPDATE_USER_MISSION_DB { get => m_bFLAG_UPDATE_USER_MISSION_DB; set => Set(ref m_bFLAG_UPDATE_USER_MISSION_DB, value); }
    public bool FLAG_UPDATE_USER_SHOP_DB { get => m_bFLAG_UPDATE_USER_SHOP_DB; set => Set(ref m_bFLAG_UPDATE_USER_SHOP_DB, value); }
    public bool FLAG_UPDATE_USER_DISPLAY_INFO_DB { get => m_bFLAG_UPDATE_USER_DISPLAY_INFO_DB; set => Set(ref m_bFLAG_UPDATE_USER_DISPLAY_INFO_DB, value); }
    public bool FLAG_UPDATE_USER_RELIC_DB { get => m_bFLAG_UPDATE_USER_RELIC_DB; set => Set(ref m_bFLAG_UPDATE_USER_RELIC_DB, value); }
    public bool FLAG_UPDATE_USER_BADGE_CUSTOM_DB { get => m_bFLAG_UPDATE_USER_BADGE_CUSTOM_DB; set => Set(ref m_bFLAG_UPDATE_USER_BADGE_CUSTOM_DB, value); }

    /// <summary>Lowers every flag; storing the row is left to the caller.</summary>
    public void Claer()
    {
        // Plain field writes suffice here, because lowering a flag does not trigger a save through
        // the property either.
        m_bFLAG_UPDATE_USER_INFO_DB = false;
        m_bFLAG_UPDATE_USER_INSTANCE_DB = false;
        m_bFLAG_UPDATE_ACCOUNT_DB = false;
        m_bFLAG_UPDATE_USER_CURRENCY_DB = false;
        m_bFLAG_UPDATE_USER_CHAR_DB = false;
        m_bFLAG_UPDATE_USER_CHAR_STAT_DB = false;
        m_bFLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = false;
        m_bFLAG_UPDATE_USER_GAME_DB = false;
        m_bFLAG_UPDATE_USER_CHAR_PET_DB = false;
        m_bFLAG_UPDATE_USER_CHAR_ABILITY_DB = false;
        m_bFLAG_UPDATE_USER_CHAR_SKILL_DB = false;
        m_bFLAG_UPDATE_SKILL_INVEN_DB = false;
        m_bFLAG_UPDATE_SKILL_PASSIVE_DB = false;
        m_bFLAG_UPDATE_USER_MISSION_DB = false;
        m_bFLAG_UPDATE_USER_SHOP_DB = false;
        m_bFLAG_UPDATE_USER_DISPLAY_INFO_DB = false;
        m_bFLAG_UPDATE_USER_RELIC_DB = false;
        m_bFLAG_UPDATE_USER_BADGE_CUSTOM_DB = false;
    }

    // Only a rise is stored at once: re-raising a raised flag or lowering one leaves the store alone, and the
    // save run stores the lowered flags together at its end.
    private static void Set(ref bool flag, bool value)
    {
        // Has to be worked out before the assignment: flag is the caller's field itself, so
        // afterwards it would equal value and no rise could be seen.
        bool rises = value && !flag;
        flag = value;
        // Comes after the assignment because the save call is handed no value; made earlier, it
        // would find the flag still down in this row.
        if (rises) G_UserDataMGR.a_instance.SaveUserBackendFlagData();
    }
}
