using System.Runtime.CompilerServices;

namespace Game.Player;

// Whether a whole grant fits before anything is paid for it.
public sealed partial class G_UserCurrencyData
{
    /// <summary>
    /// True when every currency entry of the list can be added: the big-number kinds always can, a 32-bit kind
    /// only while its held amount plus everything the list gives of it stays in range. Item entries and kinds
    /// without a wallet amount are not the wallet's to refuse.
    /// </summary>
    public bool CanTakeAll(IReadOnlyList<G_SimpleRewardInfo> vList)
    {
        for (int i = 0; i < vList.Count; i++)
        {
            var entry = vList[i];
            if (entry is null || entry.m_iType != G_SimpleRewardInfo.m_iTypeCurrency) continue;
            var eType = (GT_CurrencyType)entry.m_iValue;
            ref int counter = ref Counter(eType);
            // Big-number kinds, kinds without a wallet amount and unknown kinds have no counter to overflow.
            if (Unsafe.IsNullRef(ref counter)) continue;
            // Sum this kind's entries once, at its first entry.
            bool first = true;
            for (int j = 0; j < i && first; j++)
                if (vList[j] is { } earlier && earlier.m_iType == G_SimpleRewardInfo.m_iTypeCurrency && earlier.m_iValue == entry.m_iValue) first = false;
            if (!first) continue;
            BigInteger total = counter;
            for (int j = i; j < vList.Count; j++)
                if (vList[j] is { } same && same.m_iType == G_SimpleRewardInfo.m_iTypeCurrency && same.m_iValue == entry.m_iValue) total += same.m_iCount;
            if (total > int.MaxValue || total < int.MinValue) return false;
        }
        return true;
    }
}
