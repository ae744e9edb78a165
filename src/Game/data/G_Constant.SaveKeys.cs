/*
 * Names the entries under which player rows and device settings are kept in the local store.
 * Reading and writing must use the same constant, because the text is the only link between a
 * stored value and the code that looks for it. A changed text leaves values saved under the old
 * key unread, so an existing key needs a migration before it is altered.
 */
namespace Game.Data;

public static partial class G_Constant
{
    // Keys of the local store: one per player row, then single device settings.
    public const string m_strSAVE_KEY_UserLocalData = "UserLocalData";
    public const string m_strSAVE_KEY_UserOptionData = "UserOptionData";
    public const string m_strSAVE_KEY_UserBackendFlagData = "UserBackendFlagData";
    public const string m_strSAVE_KEY_UserInfoData = "UserInfoData";
    public const string m_strSAVE_KEY_UserAccountData = "UserAccountData";
    public const string m_strSAVE_KEY_UserCurrencyData = "UserCurrencyData";
    public const string m_strSAVE_KEY_UserCharData = "UserCharData";
    public const string m_strSAVE_KEY_UserCharStatData = "UserCharStatData";
    public const string m_strSAVE_KEY_UserCharEquipData = "UserCharEquipData";
    /// <summary>
    /// The text is UserPetData, without the Char of the constant's name. The stored key follows the
    /// text, so the two must not be made to match by editing the string.
    /// </summary>
    public const string m_strSAVE_KEY_UserCharPetData = "UserPetData";
    public const string m_strSAVE_KEY_UserCharAbilityData = "UserCharAbilityData";
    public const string m_strSAVE_KEY_UserCharSkillData = "UserCharSkillData";
    public const string m_strSAVE_KEY_UserSkillInvenData = "UserSkillInvenData";
    public const string m_strSAVE_KEY_UserSkillPassiveData = "UserSkillPassiveData";
    public const string m_strSAVE_KEY_UserGameStatus = "UserGameStatus";
    public const string m_strSAVE_KEY_UserAttendance = "UserAttendance";
    public const string m_strSAVE_KEY_UserRanking = "UserRanking";
    public const string m_strSAVE_KEY_UserAD = "UserAD";
    public const string m_strSAVE_KEY_UserMission = "UserMission";
    public const string m_strSAVE_KEY_UserShop = "UserShop";
    public const string m_strSAVE_KEY_UserRelic = "UserRelic";
    public const string m_strSAVE_KEY_UserBadgeCustom = "UserBadgeCustom";
    public const string m_strSAVE_KEY_UserInvite = "UserInvite";
    /// <summary>
    /// The first letter after the underscore is a capital S here and in the next two names. C#
    /// tells m_StrSAVE and m_strSAVE apart, so copy the spelling exactly.
    /// </summary>
    public const string m_StrSAVE_KEY_Language = "Language";
    public const string m_StrSAVE_KEY_Check_Language = "CheckLanguage";
    public const string m_StrSAVE_KEY_Check_Backend = "CheckBackend";
    public const string m_strSAVE_KEY_Check_Reconnection = "CheckReconnection";
    public const string m_strSAVE_KEY_QorBackend_PlatformCode = "QorBackendPlatformCode";
    /// <summary>
    /// Only the name of the entry; the token itself is whatever the store holds under it.
    /// </summary>
    public const string m_strSAVE_KEY_QorBackend_PlatformAuthToken = "QorBackendPlatformAuthToken";
    public const string m_strSAVE_KEY_ServerIndex = "ServerIndex";
    public const string m_strSAVE_KEY_SelectServerInfo = "SelectServerInfo";
    public const string m_strSAVE_KEY_AgreeOfTerms = "AgreeOfTerms";
}
