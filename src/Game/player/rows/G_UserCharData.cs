namespace Game.Player;

/// <summary>
/// The hero: levels, what is equipped in each slot, skins, owned costumes, magic-book, talent and training
/// levels, owned jinnies and the aura, jinny and talent presets. The row never saves itself, apart from the
/// jinny operations that say so; callers save it and raise its upload flag.
/// </summary>
public sealed partial class G_UserCharData
{
    /// <summary>Highest character level; a stored row above it is lowered on load.</summary>
    public const int m_iMaxLevel = 300000;

    public const int m_iEquippedJinnyCount = 3;
    public const int m_iMagicBookTypeCount = 37;
    /// <summary>The ancient books are magic-book types 17 to 22; their sum opens the mystic page past this.</summary>
    public const int m_iAncientMagicBookMax = 47199;

    public int m_iLevel;
    public int m_iOverLevel;
    public int m_iAwakeningLevel;
    public int m_iEquippedWeaponID;
    public int m_iEquippedShieldID;
    public int m_iEquippiedRingID;
    public int m_iEquippedAuraID;
    public int m_iEquippedCostumeID;
    public int m_iEquippedPetID;
    public int m_iEquipedNecklessID;
    /// <summary>Equipped jinny per slot, 0 = empty.</summary>
    public int[] m_arrayEquippedJinnyID;
    public int m_iEquippedWingID;
    public Dictionary<int, G_SimpleCostumeData> m_dicCostumeStatus;
    public int m_iAuraSelectedPresetPage;
    public int[] m_arrayAuraPreset;
    public int m_iJinnySelectedPresetPage;
    public List<int[]> m_vJinnyPreset;
    public int m_iTalentSelectedPresetPage;
    public List<Dictionary<int, int>> m_vTalentPreset;
    public int m_iEquippedWeaponSkinID;
    public int m_iEquippedShieldSkinID;
    public int m_iEquippedWingSkinID;
    /// <summary>Level per magic-book stat type (1 to 37).</summary>
    public Dictionary<int, int> m_dicMagicBookInfo;
    /// <summary>Level per talent tree.</summary>
    public Dictionary<int, int> m_dicTalentLevelInfo;
    /// <summary>Level per talent node (the id of its design row).</summary>
    public Dictionary<int, int> m_dicTalentStatLevelInfo;
    /// <summary>Level per training-room stat type (1 to 10).</summary>
    public Dictionary<int, int> m_dicTrainingStatLevelinfo;
    public Dictionary<int, G_SimpleJinnyData> m_dicJinnyInfo;
    /// <summary>The row's key on the server; empty until the row exists there.</summary>
    public string m_strInDate = "";

    public G_UserCharData()
    {
        m_arrayEquippedJinnyID = new int[m_iEquippedJinnyCount];
        m_dicCostumeStatus = new();
        m_dicJinnyInfo = new();
        m_arrayAuraPreset = new int[G_UserLocalData.m_iPresetMaxCount];
        m_vJinnyPreset = new();
        m_vTalentPreset = new();
        m_dicMagicBookInfo = new();
        m_dicTalentLevelInfo = new();
        m_dicTalentStatLevelInfo = new();
        m_dicTrainingStatLevelinfo = new();
        Clear();
    }

    public int a_iLevel { get => m_iLevel; set => m_iLevel = value; }
    public int a_iOverLevel { get => m_iOverLevel; set => m_iOverLevel = value; }
    public int a_iAwakeningLevel { get => m_iAwakeningLevel; set => m_iAwakeningLevel = value; }
    public int a_iEquippedWeaponID { get => m_iEquippedWeaponID; set => m_iEquippedWeaponID = value; }
    public int a_iEquippedShieldID { get => m_iEquippedShieldID; set => m_iEquippedShieldID = value; }
    public int a_iEquippiedRingID { get => m_iEquippiedRingID; set => m_iEquippiedRingID = value; }
    public int a_iEquippedAuraID { get => m_iEquippedAuraID; set => m_iEquippedAuraID = value; }
    public int a_iEquippedCostumeID { get => m_iEquippedCostumeID; set => m_iEquippedCostumeID = value; }
    public int a_iEquippedPetID { get => m_iEquippedPetID; set => m_iEquippedPetID = value; }
    public int a_iEquipedNecklessID { get => m_iEquipedNecklessID; set => m_iEquipedNecklessID = value; }
    public int[] a_arrayEquippedJinnyID { get => m_arrayEquippedJinnyID; set => m_arrayEquippedJinnyID = value; }
    public int a_iEquippedWingID { get => m_iEquippedWingID; set => m_iEquippedWingID = value; }
    public Dictionary<int, G_SimpleCostumeData> a_dicCostumeStatus { get => m_dicCostumeStatus; set => m_dicCostumeStatus = value; }
    public string a_strInDate { get => m_strInDate; set => m_strInDate = value; }
    public int a_iAuraSelectedPresetPage { get => m_iAuraSelectedPresetPage; set => m_iAuraSelectedPresetPage = value; }
    public int[] a_arrayAuraPreset { get => m_arrayAuraPreset; set => m_arrayAuraPreset = value; }
    public int a_iJinnySelectedPresetPage { get => m_iJinnySelectedPresetPage; set => m_iJinnySelectedPresetPage = value; }
    public List<int[]> a_vJinnyPreset { get => m_vJinnyPreset; set => m_vJinnyPreset = value; }
    public int a_iTalentSelectedPresetPage { get => m_iTalentSelectedPresetPage; set => m_iTalentSelectedPresetPage = value; }
    public List<Dictionary<int, int>> a_vTalentPreset { get => m_vTalentPreset; set => m_vTalentPreset = value; }
    public int a_iEquippedWeaponSkinID { get => m_iEquippedWeaponSkinID; set => m_iEquippedWeaponSkinID = value; }
    public int a_iEquippedShieldSkinID { get => m_iEquippedShieldSkinID; set => m_iEquippedShieldSkinID = value; }
    public int a_iEquippedWingSkinID { get => m_iEquippedWingSkinID; set => m_iEquippedWingSkinID = value; }
    public Dictionary<int, int> a_dicMagicBookInfo { get => m_dicMagicBookInfo; set => m_dicMagicBookInfo = value; }
    public Dictionary<int, int> a_dicTalentLevelInfo { get => m_dicTalentLevelInfo; set => m_dicTalentLevelInfo = value; }
    public Dictionary<int, int> a_dicTalentStatLevelInfo { get => m_dicTalentStatLevelInfo; set => m_dicTalentStatLevelInfo = value; }
    public Dictionary<int, int> a_dicTrainingStatLevelinfo { get => m_dicTrainingStatLevelinfo; set => m_dicTrainingStatLevelinfo = value; }
    public Dictionary<int, G_SimpleJinnyData> a_dicJinnyInfo { get => m_dicJinnyInfo; set => m_dicJinnyInfo = value; }

    /// <summary>The new-row state.</summary>
    public void Clear()
    {
        m_iLevel = 1;
        m_iOverLevel = 0;
        m_iAwakeningLevel = 0;
        m_iEquippedWeaponID = 1;
        m_iEquippedShieldID = 21;
        m_iEquippiedRingID = 0;
        m_iEquippedAuraID = 0;
        m_iEquippedCostumeID = 1;
        m_iEquippedPetID = 0;
        m_iEquipedNecklessID = 0;
        if (m_arrayEquippedJinnyID is null) m_arrayEquippedJinnyID = new int[m_iEquippedJinnyCount];
        else Array.Clear(m_arrayEquippedJinnyID);
        m_iEquippedWingID = 0;
        m_iEquippedWeaponSkinID = 0;
        m_iEquippedShieldSkinID = 0;
        m_iEquippedWingSkinID = 0;
        (m_dicCostumeStatus ??= new()).Clear();
        (m_dicJinnyInfo ??= new()).Clear();
        m_iAuraSelectedPresetPage = 0;
        m_iJinnySelectedPresetPage = 0;
        m_iTalentSelectedPresetPage = 0;
        if (m_arrayAuraPreset is null) m_arrayAuraPreset = new int[G_UserLocalData.m_iPresetMaxCount];
        else Array.Clear(m_arrayAuraPreset);
        (m_vJinnyPreset ??= new()).Clear();
        JinnyPresetInit();
        (m_vTalentPreset ??= new()).Clear();
        TalentPresetInit();
        m_dicMagicBookInfo = NewMagicBookInfo();
        m_dicTalentLevelInfo = new();
        m_dicTalentStatLevelInfo = new();
        m_dicTrainingStatLevelinfo = new();
        m_strInDate = "";
    }

    private static Dictionary<int, int> NewMagicBookInfo()
    {
        var map = new Dictionary<int, int>(m_iMagicBookTypeCount);
        for (int type = 1; type <= m_iMagicBookTypeCount; type++) map[type] = 0;
        return map;
    }

    /// <summary>
    /// Adds the costume when it is new (owned when the costume table knows it: a costume without a design row
    /// is kept with id 0 and not owned) or overwrites the state of the one already held. The buy state of a
    /// new costume comes from its design row, not from <paramref name="iBuyState"/>.
    /// </summary>
    public void UpdateCostumeInfo(int iID, int iBuyState, int iPotentialState, float fPotentialValue,
        int iEnchant1, int iEnchant2, int iEnchant3, int iEnchantLockState1, int iEnchantLockState2, int iEnchantLockState3)
    {
        m_dicCostumeStatus ??= new();
        if (!m_dicCostumeStatus.TryGetValue(iID, out var costume))
        {
            var vData = G_GlobalDataMGR.a_instance.GetData<G_CharacterCostumeData>(GT_DataTable.CharacterCostume, iID);
            costume = new G_SimpleCostumeData(vData);
            m_dicCostumeStatus[iID] = costume;
        }
        else
        {
            costume.m_iBuyState = iBuyState;
        }
        costume.m_iPotentialState = iPotentialState;
        costume.m_fPotentialValue = fPotentialValue;
        costume.m_iEnchantID1 = iEnchant1;
        costume.m_iEnchantID2 = iEnchant2;
        costume.m_iEnchantID3 = iEnchant3;
        costume.m_iEnchantLockState1 = iEnchantLockState1;
        costume.m_iEnchantLockState2 = iEnchantLockState2;
        costume.m_iEnchantLockState3 = iEnchantLockState3;
    }

    public bool CheckHaveCostume(int iID) =>
        m_dicCostumeStatus is not null && m_dicCostumeStatus.TryGetValue(iID, out var costume) && costume.m_iBuyState == 1;

    public int GetMagicBookLevel(GT_MagicBookStatType eType) => GetLevel(ref m_dicMagicBookInfo, (int)eType);

    public int GetTalentTypeLevel(GT_TalentType eType) => GetLevel(ref m_dicTalentLevelInfo, (int)eType);

    public int GetTalentStatLevel(int iID) => GetLevel(ref m_dicTalentStatLevelInfo, iID);

    public int GetTrainingLevel(GT_TrainingStatType eType) => GetLevel(ref m_dicTrainingStatLevelinfo, (int)eType);

    public void UpdateMagicBookLevel(GT_MagicBookStatType eType, int iLevel) => SetLevel(ref m_dicMagicBookInfo, (int)eType, iLevel);

    public void UpdateTalentTypeLevel(GT_TalentType eType, int iLevel) => SetLevel(ref m_dicTalentLevelInfo, (int)eType, iLevel);

    public void UpdateTalentStatLevel(int iID, int iLevel) => SetLevel(ref m_dicTalentStatLevelInfo, iID, iLevel);

    public void SetTrainingLevel(GT_TrainingStatType eType, int iLevel) => SetLevel(ref m_dicTrainingStatLevelinfo, (int)eType, iLevel);

    /// <summary>Sum of the ancient books (magic-book types 17 to 22).</summary>
    public int GetTotalAncientMagicBookLevel()
    {
        if (m_dicMagicBookInfo is null) return 0;
        int total = 0;
        for (int type = 17; type <= 22; type++)
        {
            if (m_dicMagicBookInfo.TryGetValue(type, out int level)) total += level;
        }
        return total;
    }

    public bool IsAncientMagicBookMAX() => GetTotalAncientMagicBookLevel() > m_iAncientMagicBookMax;

    // A level asked for is remembered at 0, so the next upload lists it.
    private static int GetLevel(ref Dictionary<int, int> map, int key)
    {
        map ??= new();
        if (map.TryGetValue(key, out int level)) return level;
        map[key] = 0;
        return 0;
    }

    private static void SetLevel(ref Dictionary<int, int> map, int key, int iLevel)
    {
        map ??= new();
        map[key] = iLevel;
    }
}
