using System.Runtime.CompilerServices;

namespace Game.Player;

// Reading, testing and changing amounts. Every spending path tests IsEnoughCurrecny first; UpdateCurrency never
// refuses a decrease, so an amount may go below zero when a caller skips the test.
public sealed partial class G_UserCurrencyData
{
    /// <summary>True when the held amount is at least <paramref name="iAmount"/>; always false for a kind with no wallet amount.</summary>
    public bool IsEnoughCurrecny(GT_CurrencyType eType, BigInteger iAmount) =>
        IsWalletKind(eType) && GetCurrencyAmount(eType) >= iAmount;

    /// <summary>The held amount; 0 for a kind with no wallet amount.</summary>
    public BigInteger GetCurrencyAmount(GT_CurrencyType eType)
    {
        switch (eType)
        {
            case GT_CurrencyType.Gold: return GetGold();
            case GT_CurrencyType.WOG: return GetWOG();
            case GT_CurrencyType.PsivSkillStone_4: return GetPsivSkillStone4();
        }
        ref int counter = ref Counter(eType);
        return Unsafe.IsNullRef(ref counter) ? BigInteger.Zero : counter;
    }

    public BigInteger GetGold() => ParseAmount(m_strGoldAmount, GT_CurrencyType.Gold);

    public BigInteger GetWOG()
    {
        // A row stored while WOG was a 32-bit counter has no text yet; from now on the text holds the amount.
        m_strWOGAmount ??= m_iWOGAmount.ToString(CultureInfo.InvariantCulture);
        return ParseAmount(m_strWOGAmount, GT_CurrencyType.WOG);
    }

    public BigInteger GetPsivSkillStone4()
    {
        m_strPsivSkillStone4 ??= m_iPsivSkillStone4.ToString(CultureInfo.InvariantCulture);
        return ParseAmount(m_strPsivSkillStone4, GT_CurrencyType.PsivSkillStone_4);
    }

    /// <summary>Sets the gold text; saves nothing and raises no flag.</summary>
    public void SetGold(BigInteger iValue) => m_strGoldAmount = iValue.ToString(CultureInfo.InvariantCulture);

    /// <summary>The magic stones of the ability page's grade order (0 to 6); 0 for any other order.</summary>
    public int GetMagicStone(int iOrder)
    {
        ref int counter = ref Counter(G_UIAbilityPageCtrl.GetMagicStoneID(iOrder));
        return Unsafe.IsNullRef(ref counter) ? 0 : counter;
    }

    /// <summary>
    /// Adds a signed amount to a kind, refreshes the given currency bar, counts spent ruby on the device row, and
    /// with <paramref name="bSave"/> stores the wallet and marks it for upload. A 32-bit kind refuses an amount
    /// or a result outside its range: nothing changes, nothing is stored, the error is logged and the answer is
    /// false, so a caller that shows what it gave can leave the refused amount out.
    /// </summary>
    public bool UpdateCurrency(GT_CurrencyType eType, BigInteger iAmount, G_UICurrencySystemCtrl? vCtrl, bool bSave)
    {
        switch (eType)
        {
            case GT_CurrencyType.Gold:
                m_strGoldAmount = AddToText(GetGold(), iAmount, eType, vCtrl);
                break;
            case GT_CurrencyType.WOG:
                m_strWOGAmount = AddToText(GetWOG(), iAmount, eType, vCtrl);
                break;
            case GT_CurrencyType.PsivSkillStone_4:
                m_strPsivSkillStone4 = AddToText(GetPsivSkillStone4(), iAmount, eType, vCtrl);
                break;
            default:
                ref int counter = ref Counter(eType);
                if (Unsafe.IsNullRef(ref counter)) break;
                if (!TryAddToCounter(ref counter, iAmount, eType)) return false;
                if (EngineObject.IsAlive(vCtrl)) vCtrl!.UpdateCurrency(eType, counter);
                if (eType == GT_CurrencyType.Ruby && iAmount.Sign < 0) CountUsedRuby((int)iAmount);
                break;
        }

        if (!bSave) return true;
        G_UserDataMGR.a_instance.SaveUserCurrencyData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = true;
        return true;
    }

    private static string AddToText(BigInteger iHeld, BigInteger iAmount, GT_CurrencyType eType, G_UICurrencySystemCtrl? vCtrl)
    {
        var total = iHeld + iAmount;
        if (EngineObject.IsAlive(vCtrl)) vCtrl!.UpdateCurrency(eType, total);
        return total.ToString(CultureInfo.InvariantCulture);
    }

    // A wrapped counter would turn a big gain into a debt (or the reverse), so a sum outside 32 bits is refused
    // like an amount outside 32 bits.
    private static bool TryAddToCounter(ref int counter, BigInteger iAmount, GT_CurrencyType eType)
    {
        if (iAmount >= int.MinValue && iAmount <= int.MaxValue)
        {
            long sum = (long)counter + (int)iAmount;
            if (sum >= int.MinValue && sum <= int.MaxValue)
            {
                counter = (int)sum;
                return true;
            }
        }
        Log.Error(string.Format(CultureInfo.InvariantCulture,
            "ArithmeticException : {0} holds {1}; adding {2} leaves the 32-bit range, the change is refused",
            eType, counter, iAmount));
        return false;
    }

    /// <summary>Spent premium currency goes on the device row's counter, which is uploaded with the instance row.</summary>
    private static void CountUsedRuby(int iAmount)
    {
        var mgr = G_UserDataMGR.a_instance;
        var local = mgr.a_vUserLocalData;
        // A lifetime statistic: past the 32-bit range it stays at the top rather than wrapping.
        long used = (long)local.m_iUsedRuby - iAmount;
        local.m_iUsedRuby = used > int.MaxValue ? int.MaxValue : (int)used;
        mgr.SaveUserLocalData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_INSTANCE_DB = true;
    }

    /// <summary>True when adding the amount would be taken: always for the unbounded kinds, within 32 bits for a counter.</summary>
    public bool CanAdd(GT_CurrencyType eType, BigInteger iAmount)
    {
        if (eType is GT_CurrencyType.Gold or GT_CurrencyType.WOG or GT_CurrencyType.PsivSkillStone_4) return true;
        ref int counter = ref Counter(eType);
        if (Unsafe.IsNullRef(ref counter)) return false;
        var sum = counter + iAmount;
        return sum >= int.MinValue && sum <= int.MaxValue;
    }

    private bool IsWalletKind(GT_CurrencyType eType) =>
        eType is GT_CurrencyType.Gold or GT_CurrencyType.WOG or GT_CurrencyType.PsivSkillStone_4
        || !Unsafe.IsNullRef(ref Counter(eType));

    // Reads of a damaged text (a store written by hand, say) show 0 instead of failing every screen that shows it.
    private static BigInteger ParseAmount(string? strText, GT_CurrencyType eType)
    {
        if (G_ServerColumns.IsDecimalText(strText)
            && BigInteger.TryParse(strText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            return value;
        Log.Error($"Wallet amount of {eType} is not a decimal integer: '{strText}'; it reads as 0");
        return BigInteger.Zero;
    }
}
