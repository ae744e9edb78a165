/*
 * Keeps the player's saved state in memory as a set of row objects and ties each row to one save
 * key. LoadAllRows fills the static slots from the Load methods, each of which gives LoadRow a
 * key, a way to build a new row and an optional repair step. The public properties then hand out
 * the row objects held in the slots, and each Save method passes its slot, the same key and the
 * matching Load method to SaveRow. The slots are static while Load and Save are instance methods,
 * so a new manager works on the rows that an earlier one left behind.
 */
namespace Game.Player;

// The player rows: one object each, class-level so that they outlive a re-created manager. A slot is null
// until Init has loaded it.
public sealed partial class G_UserDataMGR
{
    /// <summary>
    /// Each row has two members: a readonly holder, which is created once with the class, and a ref
    /// property over the value inside it. Readonly fixes only the holder; the row inside can still
    /// be replaced or set to null. The other code here goes through the ref property and does not
    /// touch the holder directly.
    /// </summary>
    private static readonly Engine.RuntimeLocal<G_UserLocalData?> m_vUserLocalDataLocal = new();
    /// <summary>
    /// Returning by ref makes the property behave like a field. An assignment such as the one in
    /// LoadAllRows writes straight into the holder, and the Save methods can pass the slot as a ref
    /// argument, which an ordinary get/set property would not allow.
    /// </summary>
    private static ref G_UserLocalData? m_vUserLocalData => ref m_vUserLocalDataLocal.Ref;
    private static readonly Engine.RuntimeLocal<G_UserOptionData?> m_vUserOptionDataLocal = new();
    private static ref G_UserOptionData? m_vUserOptionData => ref m_vUserOptionDataLocal.Ref;
    private static readonly Engine.RuntimeLocal<G_UserBackendFlagData?> m_vUserBackendFlagDataLocal = new();
    private static ref G_UserBackendFlagData? m_vUserBackendFlagData => ref m_vUserBackendFlagDataLocal.Ref;
    private static readonly Engine.RuntimeLocal<G_UserInfoData?> m_vUserInfoDataLocal = new();
    private static ref G_UserInfoData? m_vUserInfoData => ref m_vUserInfoDataLocal.Ref;
    private static readonly Engine.RuntimeLocal<G_UserAccountData?> m_vUserAccountDataLocal = new();
    private static ref G_UserAccountData? m_vUserAccountData => ref m_vUserAccountDataLocal.Ref;
    private static readonly Engine.RuntimeLocal<G_UserCurrencyData?> m_vUserCurrencyDataLocal = new();
    private static ref G_UserCurrencyData? m_vUserCurrencyData => ref m_vUserCurrencyDataLocal.Ref;
    private static readonly Engine.RuntimeLocal<G_UserCharData?> m_vUserCharDataLocal = new();
    private static ref G_UserCharData? m_vUserCharData => ref m_vUserCharDataLocal.Ref;
    private static readonly Engine.RuntimeLocal<G_UserCharStatData?> m_vUserCharStatDataLocal = new();
    private static ref G_UserCharStatData? m_vUserCharStatData => ref m_vUserCharStatDataLocal.Ref;
    private static readonly Engine.RuntimeLocal<G_UserCharEquipData?> m_vUserCharEquipDataLocal = new();
    private static ref G_UserCharEquipData? m_vUserCharEquipData => ref m_vUserCharEquipDataLocal.Ref;
    private static readonly Engine.RuntimeLocal<G_UserCharPetData?> m_vUserCharPetDataLocal = new();
    private static ref G_UserCharPetData? m_vUserCharPetData => ref m_vUserCharPetDataLocal.Ref;
    private static readonly Engine.RuntimeLocal<G_UserCharAbilityData?> m_vUserCharAbilityDataLocal = new();
    private static ref G_UserCharAbilityData? m_vUserCharAbilityData => ref m_vUserCharAbilityDataLocal.Ref;
    private static readonly Engine.RuntimeLocal<G_UserCharSkillData?> m_vUserCharSkillDataLocal = new();
    private static ref G_UserCharSkillData? m_vUserCharSkillData => ref m_vUserCharSkillDataLocal.Ref;
    private static readonly Engine.RuntimeLocal<G_UserSkillInvenData?> m_vUserSkillInvenDataLocal = new();
    private static ref G_UserSkillInvenData? m_vUserSkillInvenData => ref m_vUserSkillInvenDataLocal.Ref;
    private static readonly Engine.RuntimeLocal<G_UserSkillPassiveData?> m_vUserSkillPassiveDataLocal = new();
    private static ref G_UserSkillPassiveData? m_vUserSkillPassiveData => ref m_vUserSkillPassiveDataLocal.Ref;
    private static readonly Engine.RuntimeLocal<G_UserGameStatusData?> m_vUserGameStatusDataLocal = new();
    private static ref G_UserGameStatusData? m_vUserGameStatusData => ref m_vUserGameStatusDataLocal.Ref;
    private static readonly Engine.RuntimeLocal<G_UserRankingData?> m_vUserRankingDataLocal = new();
    private static ref G_UserRankingData? m_vUserRankingData => ref m_vUserRankingDataLocal.Ref;
    /// <summary>
    /// The row type is spelled G_UserADData and its key ends in AD, while the slot, property and
    /// methods use Ad. A case-sensitive search for one spelling misses the other.
    /// </summary>
    private static readonly Engine.RuntimeLocal<G_UserADData?> m_vUserAdDataLocal = new();
    private static ref G_UserADData? m_vUserAdData => ref m_vUserAdDataLocal.Ref;
    private static readonly Engine.RuntimeLocal<G_UserMissionData?> m_vUserMissionDataLocal = new();
    private static ref G_UserMissionData? m_vUserMissionData => ref m_vUserMissionDataLocal.Ref;
    private static readonly Engine.RuntimeLocal<G_UserShopData?> m_vUserShopDataLocal = new();
    private static ref G_UserShopData? m_vUserShopData => ref m_vUserShopDataLocal.Ref;
    private static readonly Engine.RuntimeLocal<G_UserRelicData?> m_vUserRelicDataLocal = new();
    private static ref G_UserRelicData? m_vUserRelicData => ref m_vUserRelicDataLocal.Ref;
    private static readonly Engine.RuntimeLocal<G_UserBadgeCustomData?> m_vUserBadgeCustomDataLocal = new();
    private static ref G_UserBadgeCustomData? m_vUserBadgeCustomData => ref m_vUserBadgeCustomDataLocal.Ref;
    private static readonly Engine.RuntimeLocal<G_UserInviteData?> m_vUserInviteDataLocal = new();
    private static ref G_UserInviteData? m_vUserInviteData => ref m_vUserInviteDataLocal.Ref;

    /// <summary>
    /// The exclamation mark only silences the nullable warning and checks nothing at run time.
    /// Reading one of these properties before its slot is filled returns null despite the
    /// non-nullable type, and the failure shows up later, where the caller uses the row. The
    /// properties return the held object itself, not a copy, so a change made through one is seen
    /// by everyone who reads that slot.
    /// </summary>
    public G_UserLocalData a_vUserLocalData => m_vUserLocalData!;
    public G_UserOptionData a_vUserOptionData => m_vUserOptionData!;
    public G_UserBackendFlagData a_vUserBackendFlagData => m_vUserBackendFlagData!;
    public G_UserInfoData a_vUserInfoData => m_vUserInfoData!;
    public G_UserAccountData a_vUserAccountData => m_vUserAccountData!;
    public G_UserCurrencyData a_vUserCurrencyData => m_vUserCurrencyData!;
    public G_UserCharData a_vUserCharData => m_vUserCharData!;
    public G_UserCharStatData a_vUserCharStatData => m_vUserCharStatData!;
    public G_UserCharEquipData a_vUserCharEquipData => m_vUserCharEquipData!;
    public G_UserCharPetData a_vUserCharPetData => m_vUserCharPetData!;
    public G_UserCharAbilityData a_vUserCharAbilityData => m_vUserCharAbilityData!;
    public G_UserCharSkillData a_vUserCharSkillData => m_vUserCharSkillData!;
    public G_UserSkillInvenData a_vUserSkillInvenData => m_vUserSkillInvenData!;
    public G_UserSkillPassiveData a_vUserSkillPassiveData => m_vUserSkillPassiveData!;
    public G_UserGameStatusData a_vUserGameStatusData => m_vUserGameStatusData!;
    public G_UserRankingData a_vUserRankingData => m_vUserRankingData!;
    public G_UserADData a_vUserAdData => m_vUserAdData!;
    public G_UserMissionData a_vUserMissionData => m_vUserMissionData!;
    public G_UserShopData a_vUserShopData => m_vUserShopData!;
    public G_UserRelicData a_vUserRelicData => m_vUserRelicData!;
    public G_UserBadgeCustomData a_vUserBadgeCustomData => m_vUserBadgeCustomData!;
    public G_UserInviteData a_vUserInviteData => m_vUserInviteData!;

    /// <summary>The order of the mission row's current quest; 0 before the row is loaded or while it has none.</summary>
    internal static int CurrentQuestOrder() => m_vUserMissionData?.a_vCurrentQuestData?.a_iOrder ?? 0;

    /// <summary>Loads every row into its slot, in the fixed start-up order.</summary>
    private void LoadAllRows()
    {
        // Each slot is assigned only after its Load method returns. If one of these calls throws,
        // the slots above it already hold new rows, while its own and those below keep what they
        // had before, which is null on a first start. Running the method again replaces the row
        // objects, so a reference taken earlier no longer points at the row in the slot.
        m_vUserLocalData = LoadUserLocalData();
        m_vUserOptionData = LoadUserOptionData();
        m_vUserBackendFlagData = LoadUserBackendFlagData();
        m_vUserInfoData = LoadUserInfoData();
        m_vUserAccountData = LoadUserAccountData();
        m_vUserCurrencyData = LoadUserCurrencyData();
        // The position in this list decides what a load or repair step can read from the other
        // slots. While the character row loads, the six slots above are already filled, but the
        // stat, equip, ability and skill slots below still hold their earlier value or null. Check
        // the repair methods for such reads before moving a line.
        m_vUserCharData = LoadUserCharData();
        m_vUserCharStatData = LoadUserCharStatData();
        m_vUserCharEquipData = LoadUserCharEquipData();
        m_vUserCharPetData = LoadUserCharPetData();
        m_vUserCharAbilityData = LoadUserCharAbilityData();
        m_vUserCharSkillData = LoadUserCharSkillData();
        m_vUserSkillInvenData = LoadUserSkillInvenData();
        m_vUserSkillPassiveData = LoadUserSkillPassiveData();
        m_vUserGameStatusData = LoadUserGameStatusData();
        m_vUserRankingData = LoadUserRankingData();
        m_vUserAdData = LoadUserAdData();
        // On a first start, CurrentQuestOrder returns 0 while the 17 rows above load, because this
        // slot is still null. Only after this assignment can it report the order of a real quest.
        m_vUserMissionData = LoadUserMissionData();
        m_vUserShopData = LoadUserShopData();
        m_vUserRelicData = LoadUserRelicData();
        m_vUserBadgeCustomData = LoadUserBadgeCustomData();
        m_vUserInviteData = LoadUserInviteData();
    }

    /// <summary>
    /// The Load methods return the row and do not store it themselves; LoadAllRows does the
    /// storing. A caller that uses one directly gets a row that this method has not put in the
    /// slot, so changes to it need not show up in the matching property or be what the Save method
    /// passes on. The static lambda captures nothing, so the new row cannot depend on the manager's
    /// state.
    /// </summary>
    public G_UserLocalData LoadUserLocalData() => LoadRow(G_Constant.m_strSAVE_KEY_UserLocalData, static () => new G_UserLocalData(), RepairUserLocalData);

    /// <summary>
    /// Null as the last argument means this row has no repair step. A field added to such a row
    /// gets no correction from here when older saved data lacks it; that would need a repair method
    /// in this place.
    /// </summary>
    public G_UserOptionData LoadUserOptionData() => LoadRow(G_Constant.m_strSAVE_KEY_UserOptionData, static () => new G_UserOptionData(), null);

    public G_UserBackendFlagData LoadUserBackendFlagData() => LoadRow(G_Constant.m_strSAVE_KEY_UserBackendFlagData, static () => new G_UserBackendFlagData(), null);

    /// <summary>
    /// The one row whose new object comes from a named method instead of a bare constructor call.
    /// Starting values for a new player's info row therefore belong in NewUserInfoData.
    /// </summary>
    public G_UserInfoData LoadUserInfoData() => LoadRow(G_Constant.m_strSAVE_KEY_UserInfoData, NewUserInfoData, null);

    public G_UserAccountData LoadUserAccountData() => LoadRow(G_Constant.m_strSAVE_KEY_UserAccountData, static () => new G_UserAccountData(), null);

    public G_UserCurrencyData LoadUserCurrencyData() => LoadRow(G_Constant.m_strSAVE_KEY_UserCurrencyData, static () => new G_UserCurrencyData(), null);

    /// <summary>
    /// The repair method is tied to the load here, not to LoadAllRows, so the same step is supplied
    /// when SaveUserCharData reaches this method through its loader argument.
    /// </summary>
    public G_UserCharData LoadUserCharData() => LoadRow(G_Constant.m_strSAVE_KEY_UserCharData, static () => new G_UserCharData(), RepairUserCharData);

    public G_UserCharStatData LoadUserCharStatData() => LoadRow(G_Constant.m_strSAVE_KEY_UserCharStatData, static () => new G_UserCharStatData(), RepairUserCharStatData);

    public G_UserCharEquipData LoadUserCharEquipData() => LoadRow(G_Constant.m_strSAVE_KEY_UserCharEquipData, static () => new G_UserCharEquipData(), RepairUserCharEquipData);

    public G_UserCharPetData LoadUserCharPetData() => LoadRow(G_Constant.m_strSAVE_KEY_UserCharPetData, static () => new G_UserCharPetData(), null);

    public G_UserCharAbilityData LoadUserCharAbilityData() => LoadRow(G_Constant.m_strSAVE_KEY_UserCharAbilityData, static () => new G_UserCharAbilityData(), RepairUserCharAbilityData);

    public G_UserCharSkillData LoadUserCharSkillData() => LoadRow(G_Constant.m_strSAVE_KEY_UserCharSkillData, static () => new G_UserCharSkillData(), RepairUserCharSkillData);

    public G_UserSkillInvenData LoadUserSkillInvenData() => LoadRow(G_Constant.m_strSAVE_KEY_UserSkillInvenData, static () => new G_UserSkillInvenData(), RepairUserSkillInvenData);

    public G_UserSkillPassiveData LoadUserSkillPassiveData() => LoadRow(G_Constant.m_strSAVE_KEY_UserSkillPassiveData, static () => new G_UserSkillPassiveData(), null);

    /// <summary>
    /// From this row on, the key constants drop the Data ending that the earlier ones carry, though
    /// the method and type names keep it.
    /// </summary>
    public G_UserGameStatusData LoadUserGameStatusData() => LoadRow(G_Constant.m_strSAVE_KEY_UserGameStatus, static () => new G_UserGameStatusData(), RepairUserGameStatusData);

    public G_UserRankingData LoadUserRankingData() => LoadRow(G_Constant.m_strSAVE_KEY_UserRanking, static () => new G_UserRankingData(), RepairUserRankingData);

    public G_UserADData LoadUserAdData() => LoadRow(G_Constant.m_strSAVE_KEY_UserAD, static () => new G_UserADData(), null);

    /// <summary>
    /// This repair step is a static method of the row class itself, unlike the others, which are
    /// named without a class. Changes to how a loaded mission row is corrected are made there.
    /// </summary>
    public G_UserMissionData LoadUserMissionData() => LoadRow(G_Constant.m_strSAVE_KEY_UserMission, static () => new G_UserMissionData(), G_UserMissionData.RepairAfterLoad);

    public G_UserShopData LoadUserShopData() => LoadRow(G_Constant.m_strSAVE_KEY_UserShop, static () => new G_UserShopData(), null);

    public G_UserRelicData LoadUserRelicData() => LoadRow(G_Constant.m_strSAVE_KEY_UserRelic, static () => new G_UserRelicData(), null);

    public G_UserBadgeCustomData LoadUserBadgeCustomData() => LoadRow(G_Constant.m_strSAVE_KEY_UserBadgeCustom, static () => new G_UserBadgeCustomData(), null);

    public G_UserInviteData LoadUserInviteData() => LoadRow(G_Constant.m_strSAVE_KEY_UserInvite, static () => new G_UserInviteData(), null);

    /// <summary>
    /// The slot goes by ref, so SaveRow can fill it as well as read it, and the last argument gives
    /// it a way to obtain the row. That lambda is static and cannot capture this manager, which is
    /// why it takes the manager as its parameter m.
    /// </summary>
    public void SaveUserLocalData() => SaveRow(ref m_vUserLocalData, G_Constant.m_strSAVE_KEY_UserLocalData, static m => m.LoadUserLocalData());

    public void SaveUserOptionData() => SaveRow(ref m_vUserOptionData, G_Constant.m_strSAVE_KEY_UserOptionData, static m => m.LoadUserOptionData());

    public void SaveUserBackendFlagData() => SaveRow(ref m_vUserBackendFlagData, G_Constant.m_strSAVE_KEY_UserBackendFlagData, static m => m.LoadUserBackendFlagData());

    /// <summary>
    /// Named without the Data ending that the other Save methods have, though its slot, key and
    /// loader follow the usual pattern.
    /// </summary>
    public void SaveUserInfo() => SaveRow(ref m_vUserInfoData, G_Constant.m_strSAVE_KEY_UserInfoData, static m => m.LoadUserInfoData());

    public void SaveUserAccountData() => SaveRow(ref m_vUserAccountData, G_Constant.m_strSAVE_KEY_UserAccountData, static m => m.LoadUserAccountData());

    public void SaveUserCurrencyData() => SaveRow(ref m_vUserCurrencyData, G_Constant.m_strSAVE_KEY_UserCurrencyData, static m => m.LoadUserCurrencyData());

    /// <summary>
    /// Slot, key and loader must all belong to the same row. The compiler can match the slot's type
    /// with the loader's result, but it cannot tell whether the key is right, and a key copied from
    /// a neighbouring line would direct this row to another row's entry.
    /// </summary>
    public void SaveUserCharData() => SaveRow(ref m_vUserCharData, G_Constant.m_strSAVE_KEY_UserCharData, static m => m.LoadUserCharData());

    public void SaveUserCharStatData() => SaveRow(ref m_vUserCharStatData, G_Constant.m_strSAVE_KEY_UserCharStatData, static m => m.LoadUserCharStatData());

    public void SaveUserCharEquipData() => SaveRow(ref m_vUserCharEquipData, G_Constant.m_strSAVE_KEY_UserCharEquipData, static m => m.LoadUserCharEquipData());

    public void SaveUserCharPetData() => SaveRow(ref m_vUserCharPetData, G_Constant.m_strSAVE_KEY_UserCharPetData, static m => m.LoadUserCharPetData());

    public void SaveUserCharAbilityData() => SaveRow(ref m_vUserCharAbilityData, G_Constant.m_strSAVE_KEY_UserCharAbilityData, static m => m.LoadUserCharAbilityData());

    public void SaveUserCharSkillData() => SaveRow(ref m_vUserCharSkillData, G_Constant.m_strSAVE_KEY_UserCharSkillData, static m => m.LoadUserCharSkillData());

    public void SaveUserSkillInvenData() => SaveRow(ref m_vUserSkillInvenData, G_Constant.m_strSAVE_KEY_UserSkillInvenData, static m => m.LoadUserSkillInvenData());

    public void SaveUserSkillPassiveData() => SaveRow(ref m_vUserSkillPassiveData, G_Constant.m_strSAVE_KEY_UserSkillPassiveData, static m => m.LoadUserSkillPassiveData());

    public void SaveUserGameStatusData() => SaveRow(ref m_vUserGameStatusData, G_Constant.m_strSAVE_KEY_UserGameStatus, static m => m.LoadUserGameStatusData());

    public void SaveUserRankingData() => SaveRow(ref m_vUserRankingData, G_Constant.m_strSAVE_KEY_UserRanking, static m => m.LoadUserRankingData());

    public void SaveUserAdData() => SaveRow(ref m_vUserAdData, G_Constant.m_strSAVE_KEY_UserAD, static m => m.LoadUserAdData());

    /// <summary>
    /// Saving takes the whole mission row, including the current quest that CurrentQuestOrder
    /// reads; there is no separate save for the quest.
    /// </summary>
    public void SaveUserMissionData() => SaveRow(ref m_vUserMissionData, G_Constant.m_strSAVE_KEY_UserMission, static m => m.LoadUserMissionData());

    public void SaveUserShopData() => SaveRow(ref m_vUserShopData, G_Constant.m_strSAVE_KEY_UserShop, static m => m.LoadUserShopData());

    public void SaveUserRelicData() => SaveRow(ref m_vUserRelicData, G_Constant.m_strSAVE_KEY_UserRelic, static m => m.LoadUserRelicData());

    public void SaveUserBadgeCustomData() => SaveRow(ref m_vUserBadgeCustomData, G_Constant.m_strSAVE_KEY_UserBadgeCustom, static m => m.LoadUserBadgeCustomData());

    /// <summary>
    /// The key must stay the same constant that LoadUserInviteData uses, or the next load would
    /// look somewhere other than where this row was saved.
    /// </summary>
    public void SaveUserInviteData() => SaveRow(ref m_vUserInviteData, G_Constant.m_strSAVE_KEY_UserInvite, static m => m.LoadUserInviteData());

    /// <summary>Forgets the rows and the class-level flags, as a new process would. Only tests call this.</summary>
    internal static void ResetForTests()
    {
        // Dropping the instance is not enough for a clean start, because the rows and flags are
        // static and would carry over into the next manager. That is why each one is cleared by
        // hand below.
        m_vInstance = null;
        m_bNullReferenceExceptionOccurred = false;
        m_bLocalDataDamaged = false;
        // Only the references in memory are dropped; nothing here deletes saved data, so a test
        // that needs empty storage has to arrange that itself. Code still holding a row object
        // keeps it, but the slot no longer refers to it.
        m_vUserLocalData = null;
        m_vUserOptionData = null;
        m_vUserBackendFlagData = null;
        m_vUserInfoData = null;
        m_vUserAccountData = null;
        m_vUserCurrencyData = null;
        m_vUserCharData = null;
        m_vUserCharStatData = null;
        m_vUserCharEquipData = null;
        m_vUserCharPetData = null;
        m_vUserCharAbilityData = null;
        m_vUserCharSkillData = null;
        m_vUserSkillInvenData = null;
        m_vUserSkillPassiveData = null;
        m_vUserGameStatusData = null;
        m_vUserRankingData = null;
        m_vUserAdData = null;
        // With this slot empty, CurrentQuestOrder goes back to returning 0.
        m_vUserMissionData = null;
        m_vUserShopData = null;
        m_vUserRelicData = null;
        m_vUserBadgeCustomData = null;
        // This list has to match the slots at the top. A new row needs a holder with its ref
        // property, a public property, Load and Save methods sharing one key, a line in
        // LoadAllRows and a line here; without the last, its state would leak from one test into
        // the next.
        m_vUserInviteData = null;
    }
}
