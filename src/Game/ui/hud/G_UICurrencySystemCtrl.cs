namespace Game.UI;

/// <summary>
/// The top currency bar: five currency slots filled from the set of the screen kind the player looks at.
/// The wallet hands it every new amount; only the slots that show that kind change.
/// </summary>
public sealed class G_UICurrencySystemCtrl : G_Object
{
    private readonly List<Slot> m_vSlots = new();

    /// <summary>The content kind last set.</summary>
    public GT_UIContents m_eCurrenctType;

    /// <summary>The five slots, left to right (set by the bar's template; a bar without widgets keeps only its kind).</summary>
    public G_UICurrencyCtrl?[] m_arrayCurrencyCtrls = new G_UICurrencyCtrl?[G_CurrencyBarSets.m_iSlotCount];

    /// <summary>Extra slots a screen adds to show one currency (they follow the wallet like the bar's own).</summary>
    public IReadOnlyList<Slot> a_vSlots => m_vSlots;

    public Slot AddSlot(GT_CurrencyType eType)
    {
        var slot = new Slot(eType);
        m_vSlots.Add(slot);
        return slot;
    }

    /// <summary>Fills the five slots from the kind's set, reading the wallet afresh; a kind outside the table changes no slot.</summary>
    public void ResetCtrl(GT_UIContents eKind)
    {
        m_eCurrenctType = eKind;
        if ((uint)eKind >= (uint)GT_UIContents.Count) return;
        var set = G_CurrencyBarSets.Get(eKind);
        var wallet = G_UserDataMGR.HasInstance ? G_UserDataMGR.a_instance.a_vUserCurrencyData : null;
        for (int i = 0; i < m_arrayCurrencyCtrls.Length; i++)
        {
            var ctrl = m_arrayCurrencyCtrls[i];
            if (ctrl is null) continue;
            if (i >= set.Count)
            {
                ctrl.HideCtrl();
                continue;
            }
            var amount = wallet?.GetCurrencyAmount(set[i]) ?? BigInteger.Zero;
            ctrl.ResetCtrl(set[i], amount, GT_CurrencyFormatType.None, "");
        }
    }

    /// <summary>Every slot that shows the kind takes the amount (plain amount format); other slots stay.</summary>
    public void UpdateCurrency(GT_CurrencyType eType, BigInteger iAmount)
    {
        if (eType == GT_CurrencyType.None) return;
        for (int i = 0; i < m_arrayCurrencyCtrls.Length; i++)
        {
            var ctrl = m_arrayCurrencyCtrls[i];
            if (ctrl is null || ctrl.m_eType != eType) continue;
            ctrl.UpdateLabel(G_UICurrencyCtrl.FormatAmount(GT_CurrencyFormatType.None, iAmount));
        }
        for (int i = 0; i < m_vSlots.Count; i++)
        {
            var slot = m_vSlots[i];
            if (slot.a_eType != eType) continue;
            slot.a_iAmount = iAmount;
            slot.a_iUpdateCount++;
        }
    }

    /// <summary>One extra slot.</summary>
    public sealed class Slot(GT_CurrencyType eType)
    {
        public GT_CurrencyType a_eType { get; } = eType;

        public BigInteger a_iAmount { get; internal set; }

        /// <summary>How often the slot was set, so a refresh with an unchanged amount is still seen.</summary>
        public int a_iUpdateCount { get; internal set; }
    }
}
