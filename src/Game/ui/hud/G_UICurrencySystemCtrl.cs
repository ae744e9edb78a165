using System.Numerics;
using Game.Core;
using Game.Player;

namespace Game.UI;

/// <summary>
/// The top currency bar: a panel of currency slots, each showing one kind and its amount. The wallet hands it
/// every new amount; only the slots that show that kind change.
/// </summary>
public sealed class G_UICurrencySystemCtrl : G_Object
{
    private readonly List<Slot> m_vSlots = new();

    public IReadOnlyList<Slot> a_vSlots => m_vSlots;

    /// <summary>Adds a slot that shows the kind, with no amount yet.</summary>
    public Slot AddSlot(GT_CurrencyType eType)
    {
        var slot = new Slot(eType);
        m_vSlots.Add(slot);
        return slot;
    }

    /// <summary>Every slot that shows the kind takes the amount (plain amount format); other slots stay.</summary>
    public void UpdateCurrency(GT_CurrencyType eType, BigInteger iAmount)
    {
        for (int i = 0; i < m_vSlots.Count; i++)
        {
            var slot = m_vSlots[i];
            if (slot.a_eType != eType) continue;
            slot.a_iAmount = iAmount;
            slot.a_iUpdateCount++;
        }
    }

    /// <summary>One slot of the bar.</summary>
    public sealed class Slot(GT_CurrencyType eType)
    {
        public GT_CurrencyType a_eType { get; } = eType;

        public BigInteger a_iAmount { get; internal set; }

        /// <summary>How often the slot was set, so a refresh with an unchanged amount is still seen.</summary>
        public int a_iUpdateCount { get; internal set; }
    }
}
