namespace Game.Player;

// Placing pets in slots, and the one-off repair of pet 18.
public sealed partial class G_UserCharPetData
{
    private const int m_iRecoveryPetID = 18;
    private const int m_iRecoverySourcePetID = 19;
    private const string m_strRecoveryLog = "PET RECOVERY";

    /// <summary>
    /// Places the pet in the first open, empty slot of its type's range. Fails when an open slot of the range
    /// already holds it or no open slot is free.
    /// </summary>
    public bool AddEquipPet(G_CharacterPetData vPetData)
    {
        var (iFirst, iLast) = G_CharacterPetData.GetSlotIndexRange(vPetData.a_ePetType);
        int iFree = -1;
        for (int iSlot = iFirst; iSlot <= iLast; iSlot++)
        {
            if (G_CharacterPetData.GetPetSlotLockState(iSlot)) continue;
            bool bPresent = m_dicEquippedPetList.TryGetValue(iSlot, out int iPet);
            if (bPresent && iPet == vPetData.a_iID) return false;
            if (iFree < 0 && (!bPresent || iPet == 0)) iFree = iSlot;
        }
        if (iFree < 0) return false;
        UpdatePetEquippedInfo(iFree, vPetData.a_iID, true);
        return true;
    }

    /// <summary>
    /// Repairs pet 18 for players whose level-ups went to it at pet 19's prices: when pet 19 is owned the two
    /// records are swapped; otherwise the price difference of every level-up taken is paid back in gold,
    /// crystal and copies. Either way the row is stored, flagged and the repair logged.
    /// </summary>
    public void RecoveryPet19To18()
    {
        var vPet18 = GetPetData(m_iRecoveryPetID);
        if (vPet18 is null || vPet18.m_iCount <= 0) return;
        var mgr = G_UserDataMGR.a_instance;
        var backend = G_BackendMGR.a_instance;

        var vPet19 = GetPetData(m_iRecoverySourcePetID);
        if (vPet19 is not null && vPet19.m_iCount >= 1)
        {
            G_SimplePetData.Swap(vPet18, vPet19);
            mgr.SaveUserCharPetData();
            backend.FLAG_UPDATE_USER_CHAR_PET_DB = true;
            backend.InsertLog(m_strRecoveryLog, "type", "swap", "pet18", vPet18.GetInfoText(), "pet19", vPet19.GetInfoText());
            return;
        }

        var vRow18 = G_GlobalDataMGR.a_instance.GetData<G_CharacterPetData>(GT_DataTable.CharacterPet, m_iRecoveryPetID);
        var vRow19 = G_GlobalDataMGR.a_instance.GetData<G_CharacterPetData>(GT_DataTable.CharacterPet, m_iRecoverySourcePetID);
        if (vRow18 is null || vRow19 is null) return;

        BigInteger biGold = BigInteger.Zero, biCrystal = BigInteger.Zero, biCopies = BigInteger.Zero;
        for (int k = 0; k < vPet18.m_iLevelUpCount1; k++)
            biGold += vRow19.GetGoldLevelUpCost(k, false) - vRow18.GetGoldLevelUpCost(k, false);
        for (int k = 0; k < vPet18.m_iLevelUpCount2; k++)
            biCrystal += vRow19.GetCrystalLevelUpCost(k) - vRow18.GetCrystalLevelUpCost(k);
        for (int k = 0; k < vPet18.m_iLevelUpCount3; k++)
            biCopies += vRow19.GetPetLevelUpCost(k) - vRow18.GetPetLevelUpCost(k);

        var wallet = mgr.a_vUserCurrencyData;
        wallet.UpdateCurrency(GT_CurrencyType.Gold, biGold, null, true);
        wallet.UpdateCurrency(GT_CurrencyType.Crystal, biCrystal, null, true);
        vPet18.m_iCount += (int)biCopies;
        mgr.SaveUserCharPetData();
        backend.FLAG_UPDATE_USER_CHAR_PET_DB = true;
        backend.InsertLog(m_strRecoveryLog, "type", "recovery", "gold", G_Calculator.GetLargeValue(biGold),
            "crystal", biCrystal.ToString(CultureInfo.InvariantCulture), "pet", biCopies.ToString(CultureInfo.InvariantCulture));
    }
}
