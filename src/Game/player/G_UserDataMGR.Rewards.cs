namespace Game.Player;

// Granting reward lists: currencies into the wallet, items into the rows of their kind, each changed row
// stored once at the end.
public sealed partial class G_UserDataMGR
{
    /// <summary>
    /// How deep a gacha currency may roll into further gacha currencies. A reward whose roll gives its own
    /// currency back would otherwise roll for ever.
    /// </summary>
    public const int m_iMaxGachaRollDepth = 8;

    /// <summary>The most badges one reward entry may give; each badge is a record of its own.</summary>
    public const int m_iMaxBadgesPerEntry = 10000;

    /// <summary>
    /// Grants every entry of the list. A currency that stands for a roll (its gacha reward) leaves the list and
    /// the rolled entries are appended and granted in the same walk, so on return the list holds exactly what
    /// was granted and the caller shows it. Each changed row is stored once at the end, in the order in which
    /// it first changed; upload flags rise as the rows change. An entry the rows refuse (a wallet sum past its
    /// 32-bit range, a count no item can take) leaves the list too; the answer is false when any was refused.
    /// </summary>
    public bool OnGiveReward(List<G_SimpleRewardInfo>? vList) => OnGiveReward(vList, null);

    /// <summary>
    /// As <see cref="OnGiveReward(List{G_SimpleRewardInfo}?)"/>; with a batch the changed rows are stored once when
    /// the batch ends instead of at the end of this grant (flags still rise as the rows change).
    /// </summary>
    public bool OnGiveReward(List<G_SimpleRewardInfo>? vList, G_RewardSaveBatch? vBatch)
    {
        if (vList is null || vList.Count == 0) return true;
        bool allGranted = true;
        var grant = new RewardGrant(this, vBatch ?? new G_RewardSaveBatch(false));
        // The roll depth of each entry, beside the list: entries the caller gave are depth 0.
        var depths = new List<int>(vList.Count);
        for (int i = 0; i < vList.Count; i++) depths.Add(0);

        int index = 0;
        while (index < vList.Count)
        {
            var entry = vList[index];
            if (entry is null)
            {
                index++;
                continue;
            }
            if (RollAt(vList, depths, index, ref allGranted)) continue;
            if (entry.m_iType == G_SimpleRewardInfo.m_iTypeCurrency)
            {
                var currency = G_GlobalDataMGR.a_instance.GetData<G_CurrencyDataClass>(GT_DataTable.Currency, entry.m_iValue);
                if (currency is null || grant.Currency(entry))
                {
                    index++;
                    continue;
                }
            }
            else if (grant.Item(entry))
            {
                index++;
                continue;
            }
            // An entry that can't be granted in full leaves the list so that it shows only what was granted.
            vList.RemoveAt(index);
            depths.RemoveAt(index);
            allGranted = false;
        }
        if (vBatch is null) grant.SaveRows();
        return allGranted;
    }

    /// <summary>
    /// Rolls every currency of the list that stands for a roll, as <see cref="OnGiveReward(List{G_SimpleRewardInfo}?)"/>
    /// would: the entry leaves the list and what it rolls is appended (rolled again while it rolls gacha currencies,
    /// up to <see cref="m_iMaxGachaRollDepth"/>). Granting the list afterwards rolls nothing more, so a check of the
    /// rolled list is a check of what will be granted. False when a roll's count could not be taken (logged; that
    /// entry gives nothing).
    /// </summary>
    public static bool RollGachaCurrencies(List<G_SimpleRewardInfo> vList)
    {
        bool allRolled = true;
        var depths = new List<int>(vList.Count);
        for (int i = 0; i < vList.Count; i++) depths.Add(0);
        int index = 0;
        while (index < vList.Count)
            if (!RollAt(vList, depths, index, ref allRolled)) index++;
        return allRolled;
    }

    /// <summary>
    /// When the entry at the index is a currency standing for a roll: it leaves the list (and its depth the depth
    /// list), what it rolls is appended one depth further, and the answer is true. A roll at the depth limit is cut
    /// off; a count no roll can take rolls nothing and clears <paramref name="bAllGranted"/>.
    /// </summary>
    private static bool RollAt(List<G_SimpleRewardInfo> vList, List<int> vDepths, int iIndex, ref bool bAllGranted)
    {
        var entry = vList[iIndex];
        if (entry is null || entry.m_iType != G_SimpleRewardInfo.m_iTypeCurrency) return false;
        var currency = G_GlobalDataMGR.a_instance.GetData<G_CurrencyDataClass>(GT_DataTable.Currency, entry.m_iValue);
        if (currency is null || currency.a_iGachaRewardID == 0) return false;
        int depth = vDepths[iIndex];
        vList.RemoveAt(iIndex);
        vDepths.RemoveAt(iIndex);
        if (depth >= m_iMaxGachaRollDepth)
        {
            Log.Warning($"Gacha reward {currency.a_iGachaRewardID} of currency {entry.m_iValue} still rolls gacha currencies after {depth} rolls; the roll is cut off");
            return true;
        }
        // Rolled into a list of its own so that no rolled amount lands in an entry the walk has passed.
        var rolled = new List<G_SimpleRewardInfo>();
        if (TryCount(entry, out int rolls))
            G_SimpleRewardInfo.CreateSimpleRewardData(rolled, currency.a_iGachaRewardID, rolls);
        else
            bAllGranted = false;
        foreach (var r in rolled)
        {
            vList.Add(r);
            vDepths.Add(depth + 1);
        }
        return true;
    }

    /// <summary>The entry's count as a 32-bit integer for item kinds and rolls; false (logged) when it does not fit.</summary>
    private static bool TryCount(G_SimpleRewardInfo vEntry, out int iCount)
    {
        if (vEntry.m_iCount >= int.MinValue && vEntry.m_iCount <= int.MaxValue)
        {
            iCount = (int)vEntry.m_iCount;
            return true;
        }
        iCount = 0;
        Log.Warning($"Reward entry {vEntry.m_iType}/{vEntry.m_iValue} counts {vEntry.m_iCount}, beyond what an item or a roll can take; it is not granted");
        return false;
    }

    /// <summary>One walk of <see cref="OnGiveReward"/>: the savers of the changed rows, in first-change order.</summary>
    private sealed class RewardGrant(G_UserDataMGR vMgr, G_RewardSaveBatch vSaves)
    {

        private static G_BackendMGR Backend => G_BackendMGR.a_instance;

        private static G_CharacterStatus? HeroStatus => G_GameFieldMGR.a_instance.m_vCharUnit?.m_vStatus;

        private static readonly Action s_vUpdateJinnyStatus = static () => HeroStatus?.UpdateJinnyStatus();

        private void Register<T>(Action vSaver) => vSaves.Register(typeof(T), vSaver);

        private void RegisterLocal() => Register<G_UserLocalData>(vMgr.SaveUserLocalData);

        public void SaveRows() => vSaves.SaveRows();

        /// <summary>Puts a currency entry into the wallet; false when the wallet refused it (nothing changed).</summary>
        public bool Currency(G_SimpleRewardInfo vEntry)
        {
            var bar = G_GameMGR.a_instance.m_vGameSceneCtrl?.m_vCurrencySystemUI;
            if (!vMgr.a_vUserCurrencyData.UpdateCurrency((GT_CurrencyType)vEntry.m_iValue, vEntry.m_iCount, bar, false))
                return false;
            Register<G_UserCurrencyData>(vMgr.SaveUserCurrencyData);
            Backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
            return true;
        }

        /// <summary>Grants an item entry; false when its count can't be taken, so it leaves the list.</summary>
        public bool Item(G_SimpleRewardInfo vEntry)
        {
            var item = G_ItemDataClass.GetItem(vEntry.m_iValue);
            if (item is null) return true;
            if (!TryCount(vEntry, out int n)) return false;
            int v = item.a_iValue;
            var tables = G_GlobalDataMGR.a_instance;
            switch ((GT_ItemType)item.a_iType)
            {
                case GT_ItemType.Card:
                    if (tables.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, v) is not null)
                        vMgr.a_vUserSkillInvenData.UpdateCardCount(v, n);
                    HeroStatus?.UpdateSkillGrowthStatus();
                    Register<G_UserSkillInvenData>(vMgr.SaveUserSkillInvenData);
                    Backend.FLAG_UPDATE_SKILL_INVEN_DB = true;
                    break;
                case GT_ItemType.Equipment:
                {
                    var row = tables.GetData<G_CharacterEquipmentData>(GT_DataTable.CharacterEquipment, v);
                    if (row is not null)
                    {
                        GrantEquipment(row.a_eType, v, n, isWing: false);
                        HeroStatus?.UpdateEquipmentStatus(row.a_eType);
                    }
                    Register<G_UserCharEquipData>(vMgr.SaveUserCharEquipData);
                    Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
                    break;
                }
                case GT_ItemType.Pet:
                    if (tables.GetData<G_CharacterPetData>(GT_DataTable.CharacterPet, v) is not null)
                    {
                        GrantPet(v, n);
                        Register<G_UserCharPetData>(vMgr.SaveUserCharPetData);
                        Backend.FLAG_UPDATE_USER_CHAR_PET_DB = true;
                    }
                    break;
                case GT_ItemType.Costume:
                    if (tables.GetData<G_CharacterCostumeData>(GT_DataTable.CharacterCostume, v) is not null
                        && !vMgr.a_vUserCharData.CheckHaveCostume(v))
                    {
                        vMgr.a_vUserCharData.UpdateCostumeInfo(v, 1, 0, 0f, 0, 0, 0, 0, 0, 0);
                        var status = HeroStatus;
                        if (status is not null)
                        {
                            for (int type = 1; type <= 23; type++) status.UpdateCostumeHoldingsStatus((GT_CostumeHoldingsStatType)type);
                            for (int type = 1; type <= 31; type++) status.UpdateCostumePotentialStatus((GT_CostumePotentialStatType)type);
                        }
                        Register<G_UserCharData>(vMgr.SaveUserCharData);
                        Backend.FLAG_UPDATE_USER_CHAR_DB = true;
                    }
                    break;
                case GT_ItemType.Jinny:
                {
                    var row = tables.GetData<G_CharacterJinnyData>(GT_DataTable.CharacterJinny, v);
                    if (row is not null)
                    {
                        GrantJinny(row, v, n);
                        // In a batch the jinny stat source is refreshed once, when the batch ends.
                        if (vSaves.a_bDefersRefresh) vSaves.Defer(typeof(G_CharacterJinnyData), s_vUpdateJinnyStatus);
                        else HeroStatus?.UpdateJinnyStatus();
                        Register<G_UserCharData>(vMgr.SaveUserCharData);
                        Backend.FLAG_UPDATE_USER_CHAR_DB = true;
                    }
                    break;
                }
                case GT_ItemType.EquipmentCostume:
                    if (tables.GetData<G_CharacterEquipmentCostumeData>(GT_DataTable.CharacterEquipmentCostume, v) is not null)
                    {
                        var equip = vMgr.a_vUserCharEquipData;
                        var held = equip.GetCostumeData(v);
                        if (equip.CheckHaveCostume(v) && held is not null) equip.UpdateCostumeInfo(v, 1, held.m_iLevel, held.m_iCount + n);
                        else equip.UpdateCostumeInfo(v, 1, 0, n);
                        var status = HeroStatus;
                        if (status is not null)
                            for (int type = 1; type <= 33; type++)
                                status.UpdateEquipmentCostumeHoldingsStatus((GT_EquipmentCostumeHoldingStat)type);
                        Register<G_UserCharEquipData>(vMgr.SaveUserCharEquipData);
                        Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
                    }
                    break;
                case GT_ItemType.Wing:
                    if (tables.GetData<G_CharacterWingData>(GT_DataTable.CharacterWing, v) is not null)
                    {
                        GrantEquipment(GT_EquipmentType.Wing, v, n, isWing: true);
                        HeroStatus?.UpdateEquipmentStatus(GT_EquipmentType.Wing);
                    }
                    Register<G_UserCharEquipData>(vMgr.SaveUserCharEquipData);
                    Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
                    break;
                case GT_ItemType.Badge:
                {
                    var row = tables.GetData<G_CharacterBadgeData>(GT_DataTable.CharacterBadge, v);
                    if (row is not null && !IsPlausibleBadgeCount(vEntry)) return false;
                    if (row is not null) GrantBadges(row, vEntry.m_iCount);
                    Register<G_UserCharEquipData>(vMgr.SaveUserCharEquipData);
                    Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
                    break;
                }
                case GT_ItemType.Relic:
                {
                    var row = tables.GetData<G_CharacterRelicData>(GT_DataTable.CharacterRelic, v);
                    if (row is not null)
                    {
                        var relics = vMgr.a_vUserRelicData;
                        var owned = relics.GetRelicInfo(v);
                        if (owned is not null) owned.m_iCount += n;
                        else
                        {
                            relics.UpdateRelicInfo(v, n, 1);
                            HeroStatus?.UpdateRelicStatus(row);
                        }
                        Register<G_UserRelicData>(vMgr.SaveUserRelicData);
                        Backend.FLAG_UPDATE_USER_RELIC_DB = true;
                    }
                    break;
                }
                default:
                    // Runes and unknown kinds give nothing.
                    break;
            }
            return true;
        }

        private void GrantEquipment(GT_EquipmentType eType, int iID, int iCount, bool isWing)
        {
            var equip = vMgr.a_vUserCharEquipData;
            var owned = equip.GetEquipData(eType, iID);
            if (owned is not null)
            {
                // A new copy clears the smelt failures of the piece.
                equip.UpdateEquipInfo(eType, iID, owned.m_iCount + iCount, owned.m_iLevel, owned.m_iSmelt, 0);
                return;
            }
            equip.UpdateEquipInfo(eType, iID, iCount, 0, 0, 0);
            if (isWing) vMgr.a_vUserLocalData.m_bNewWingNotice = true;
            else vMgr.a_vUserLocalData.m_bNewEquipNotice = true;
            RegisterLocal();
        }

        private void GrantPet(int iID, int iCount)
        {
            var pets = vMgr.a_vUserCharPetData;
            var owned = pets.GetPetData(iID);
            if (owned is not null)
            {
                pets.UpdatePetInfo(iID, owned.m_iLevel, owned.m_iCount + iCount, owned.m_iLevelUpCount1, owned.m_iLevelUpCount2,
                    owned.m_iLevelUpCount3, owned.m_iEvolveLevel);
                return;
            }
            pets.UpdatePetInfo(iID, 0, iCount, 0, 0, 0, 0);
            HeroStatus?.UpdatePetStatus();
            vMgr.a_vUserLocalData.m_bNewPetNotice = true;
            RegisterLocal();
        }

        private void GrantJinny(G_CharacterJinnyData vRow, int iID, int iCount)
        {
            var character = vMgr.a_vUserCharData;
            // A batch stores the character row once at its end (its saver is registered with the grant).
            bool store = !vSaves.a_bDefersRefresh;
            if (character.m_dicJinnyInfo.TryGetValue(iID, out var owned))
            {
                character.UpdateJinnyInfo(iID, owned.m_iGrade, owned.m_iCount + iCount, owned.m_iLevel, owned.m_iOverLevel, store);
                return;
            }
            character.UpdateJinnyInfo(iID, vRow.a_iGrade, iCount, 1, 0, store);
            vMgr.a_vUserLocalData.m_bNewJinnyNotice = true;
            RegisterLocal();
        }

        /// <summary>
        /// Each badge is a record of its own, so a count far beyond any reward (a damaged mail or reply) would
        /// add millions of records in one frame; such an entry is refused instead.
        /// </summary>
        private static bool IsPlausibleBadgeCount(G_SimpleRewardInfo vEntry)
        {
            if (vEntry.m_iCount <= m_iMaxBadgesPerEntry) return true;
            Log.Warning($"Badge reward {vEntry.m_iValue} counts {vEntry.m_iCount}, more than the {m_iMaxBadgesPerEntry} badges one entry may give; it is not granted");
            return false;
        }

        /// <summary>One new badge per unit of the count, each under the next free key of its type, with its first roll.</summary>
        private void GrantBadges(G_CharacterBadgeData vRow, BigInteger iCount)
        {
            var equip = vMgr.a_vUserCharEquipData;
            var type = vRow.a_eType;
            for (BigInteger i = BigInteger.Zero; i < iCount; i++)
            {
                var badge = new G_SimpleBadgeInfo(equip.GetLastPK(type), vRow.a_iID, (int)type, (int)vRow.a_eGrade, 0, 0);
                badge.InitializeGetFirst();
                equip.UpdateBadgeCommonInfo(type, badge.m_iPK, badge.m_iID, badge.m_iGrade, 0, 0, badge.m_iLockState,
                    badge.m_arrayHiddenID, badge.m_arrayHiddenValue, badge.m_iEnchantSlotCount, badge.m_arrayEnchantID,
                    badge.m_arrayEnchantLockState, badge.m_arrayEquipPresetState);
            }
        }
    }
}

/// <summary>
/// The rows changed by a run of grants, each stored once, in first-change order, when the run ends: a batch
/// over many items grants as it goes (later steps see what earlier ones gave) but stores each row once.
/// </summary>
public sealed class G_RewardSaveBatch : IDisposable
{
    private readonly List<Action> m_vSavers = new();
    private readonly HashSet<Type> m_hsRegistered = new();
    private readonly List<Action> m_vRefreshes = new();
    private readonly HashSet<Type> m_hsRefreshed = new();

    public G_RewardSaveBatch() : this(true) { }

    /// <param name="bDefersRefresh">Whether stat refreshes a batch may hold back wait for its end too.</param>
    internal G_RewardSaveBatch(bool bDefersRefresh) => a_bDefersRefresh = bDefersRefresh;

    /// <summary>True for a batch: the stat sources its grants change are refreshed once, before the rows are stored.</summary>
    internal bool a_bDefersRefresh { get; }

    internal void Register(Type vRow, Action vSaver)
    {
        if (m_hsRegistered.Add(vRow)) m_vSavers.Add(vSaver);
    }

    internal void Defer(Type vSource, Action vRefresh)
    {
        if (m_hsRefreshed.Add(vSource)) m_vRefreshes.Add(vRefresh);
    }

    /// <summary>Refreshes the held-back stat sources, then stores every changed row once; a second call handles only what changed since.</summary>
    public void SaveRows()
    {
        foreach (var refresh in m_vRefreshes) refresh();
        m_vRefreshes.Clear();
        m_hsRefreshed.Clear();
        foreach (var saver in m_vSavers) saver();
        m_vSavers.Clear();
        m_hsRegistered.Clear();
    }

    public void Dispose() => SaveRows();
}
