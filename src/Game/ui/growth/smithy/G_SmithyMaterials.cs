namespace Game.UI;

/// <summary>
/// What the smithy's crafts read of the player: material slots (currencies, spare equipment or pet copies), the
/// linked product's purchase limit and its single reward row.
/// </summary>
public static class G_SmithyMaterials
{
    public const int m_iMatEquipment = -1;
    public const int m_iMatPet = -3;
    public const int m_iMaxCraftCount = 99;
    public const int m_iNewEquipGrowthLevel = 70;

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    public static G_ShopProductData? Product(G_CharacterSmithyData vRow) =>
        G_GlobalDataMGR.a_instance.GetData<G_ShopProductData>(GT_DataTable.Shop, vRow.a_iShopID);

    /// <summary>The product's reward row when it has exactly one; a craft of any other product is refused.</summary>
    public static G_RewardDataClass? SingleReward(G_ShopProductData? vProduct) =>
        vProduct is not null && G_RewardDataClass.GetAllRewardList(vProduct.a_iRewardID) is { Count: 1 } rows ? rows[0] : null;

    /// <summary>Whether the product grants a costume or equipment costume the player already owns (a second copy would be wasted).</summary>
    public static bool OwnsCostumeReward(G_ShopProductData? vProduct)
    {
        if (vProduct is null) return false;
        var ids = new List<int>();
        G_UIShopProductItemCtrl.GetCostumeIDList(vProduct, ids, out _);
        foreach (int id in ids) if (Users.a_vUserCharData.CheckHaveCostume(id)) return true;
        ids.Clear();
        G_UIShopProductItemCtrl.GetEquipCostumeIDList(vProduct, ids, out _);
        foreach (int id in ids) if (Users.a_vUserCharEquipData.CheckHaveCostume(id)) return true;
        return false;
    }

    public static bool IsLimited(G_ShopProductData? vProduct) => vProduct is not null && vProduct.a_iLimitType is >= 1 and <= 4;

    /// <summary>Purchases left of a limited product (never below 0); int.MaxValue without a limit.</summary>
    public static int PurchasesLeft(G_ShopProductData? vProduct)
    {
        if (!IsLimited(vProduct)) return int.MaxValue;
        int bought = Users.a_vUserShopData.GetPurchaseInfo(vProduct!.a_iID)?.m_iBuyCount ?? 0;
        return Math.Max(0, vProduct.a_iLimitCount - bought);
    }

    public static bool TakesPart(int iMatType) => iMatType > 0 || iMatType == m_iMatEquipment || iMatType == m_iMatPet;

    /// <summary>The equipment row of an item, or none.</summary>
    public static G_CharacterEquipmentData? EquipmentOf(int iItemID) =>
        G_GlobalDataMGR.a_instance.GetData<G_ItemDataClass>(GT_DataTable.Item, iItemID)?.GetDataClass<G_CharacterEquipmentData>();

    public static G_CharacterPetData? PetOf(int iItemID) =>
        G_GlobalDataMGR.a_instance.GetData<G_ItemDataClass>(GT_DataTable.Item, iItemID)?.GetDataClass<G_CharacterPetData>();

    /// <summary>What the player holds of a material slot, or none when its item or row is missing.</summary>
    public static BigInteger? Held(int iMatType, int iItemID)
    {
        if (iMatType > 0) return Users.a_vUserCurrencyData.GetCurrencyAmount((GT_CurrencyType)iMatType);
        if (iMatType == m_iMatEquipment)
        {
            if (EquipmentOf(iItemID) is not { } equip) return null;
            var record = Users.a_vUserCharEquipData.GetEquipData(equip.a_eType, equip.a_iID);
            return record is null ? 0 : Math.Max(0, record.m_iCount - 1);
        }
        if (iMatType == m_iMatPet)
        {
            if (PetOf(iItemID) is not { } pet) return null;
            var record = Users.a_vUserCharPetData.GetPetData(pet.a_iID);
            return record is null ? 0 : Math.Max(0, record.m_iCount - 1);
        }
        return null;
    }

    /// <summary>
    /// What one craft takes of each currency: its material slots and the fee summed per kind, in first-seen order,
    /// so a row that spends one currency as material and as fee is tested for both together.
    /// </summary>
    public static List<(GT_CurrencyType eType, BigInteger iAmount)> CurrencyPerCraft(G_CharacterSmithyData vRow)
    {
        var totals = new List<(GT_CurrencyType eType, BigInteger iAmount)>();
        for (int i = 0; i < G_CharacterSmithyData.m_iMatSlotCount; i++)
            if (vRow.a_arrayMatType[i] > 0) AddTo(totals, (GT_CurrencyType)vRow.a_arrayMatType[i], vRow.a_arrayMatCount[i]);
        if (vRow.a_iCostType != 0) AddTo(totals, (GT_CurrencyType)vRow.a_iCostType, vRow.a_iCostAmount);
        return totals;
    }

    private static void AddTo(List<(GT_CurrencyType eType, BigInteger iAmount)> vTotals, GT_CurrencyType eType, BigInteger iAmount)
    {
        int at = vTotals.FindIndex(t => t.eType == eType);
        if (at < 0) vTotals.Add((eType, iAmount));
        else vTotals[at] = (eType, vTotals[at].iAmount + iAmount);
    }

    /// <summary>The largest craft count everything allows, from 1 to 99; slots of amount 0 and a fee of 0 take no part.</summary>
    public static int MaxCount(G_CharacterSmithyData vRow)
    {
        BigInteger max = 9999;
        for (int i = 0; i < G_CharacterSmithyData.m_iMatSlotCount; i++)
        {
            int type = vRow.a_arrayMatType[i], amount = vRow.a_arrayMatCount[i];
            // Currencies are counted by their sum below.
            if (type > 0 || !TakesPart(type) || amount <= 0) continue;
            if (Held(type, vRow.a_iSubType1) is { } held) max = BigInteger.Min(max, held / amount);
        }
        foreach (var (type, amount) in CurrencyPerCraft(vRow))
            if (amount > 0) max = BigInteger.Min(max, Users.a_vUserCurrencyData.GetCurrencyAmount(type) / amount);
        var product = Product(vRow);
        if (IsLimited(product)) max = BigInteger.Min(max, PurchasesLeft(product));
        int count = (int)BigInteger.Clamp(max, 1, m_iMaxCraftCount);
        // Only crafts whose reward the wallet can hold count; when none can, 1 stays and its craft is refused.
        if (SingleReward(product) is { } reward)
            while (count > 1 && !CraftDeal(vRow, count).Fits([new G_SimpleRewardInfo(reward.a_iType, reward.a_iValue, reward.a_iCount * count)])) count--;
        return count;
    }

    /// <summary>The currency side of <paramref name="iCount"/> crafts of the row: its currency materials and fee, summed per kind.</summary>
    public static G_GrantDeal CraftDeal(G_CharacterSmithyData vRow, int iCount)
    {
        var deal = G_GrantFit.Deal($"Smithy craft of row {vRow.a_iID} x{iCount}");
        foreach (var (type, amount) in CurrencyPerCraft(vRow)) deal.Pay(type, amount * iCount);
        return deal;
    }

    /// <summary>Crafted items of this grade and above are announced in the chat.</summary>
    public const int m_iAnnouncedGrade = 25;
    public const int m_iAnnouncedPetKind = 6;

    /// <summary>
    /// The announcement of a craft that used an equipment (weapon, shield or ring) or pet material and gives a
    /// single item of an announced grade: the material's kind (its equipment type, or 6 for a pet), the item's
    /// grade and "{grade} {name}"; none otherwise.
    /// </summary>
    public static (int iKind, int iGrade, string strText)? CraftResultMessage(G_CharacterSmithyData vRow, IReadOnlyList<G_SimpleRewardInfo> vRewards)
    {
        if (vRewards.Count != 1 || vRewards[0].m_iType != G_SimpleRewardInfo.m_iTypeItem) return null;
        int kind = 0;
        for (int i = 0; i < G_CharacterSmithyData.m_iMatSlotCount && kind == 0; i++)
        {
            int type = vRow.a_arrayMatType[i];
            if (type == m_iMatPet) kind = m_iAnnouncedPetKind;
            else if (type == m_iMatEquipment && EquipmentOf(vRow.a_iSubType1) is { a_eType: >= GT_EquipmentType.Weapon and <= GT_EquipmentType.Ring } equip)
                kind = (int)equip.a_eType;
        }
        if (kind == 0) return null;
        int itemID = vRewards[0].m_iValue;
        (int grade, string? key) = EquipmentOf(itemID) is { } crafted ? (crafted.a_iGrade, crafted.a_strNameKey)
            : PetOf(itemID) is { } pet ? (pet.a_iGrade, pet.a_strNameKey) : (0, null);
        if (grade < m_iAnnouncedGrade) return null;
        return (kind, grade, Game.Core.G_Calculator.GetGradeToText(grade) + " " + G_Text.Get(key ?? ""));
    }

}
