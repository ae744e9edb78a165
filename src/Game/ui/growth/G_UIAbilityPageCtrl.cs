using Game.Player;

namespace Game.UI;

/// <summary>
/// The ability page of the growth popup. What the wallet already needs of it: which magic stone pays for each
/// grade of the page.
/// </summary>
public sealed class G_UIAbilityPageCtrl : G_UIGrowthPageBase
{
    private static readonly GT_CurrencyType[] m_arrayMagicStones =
    [
        GT_CurrencyType.MagicStone1, GT_CurrencyType.MagicStone2, GT_CurrencyType.MagicStone3, GT_CurrencyType.MagicStone4,
        GT_CurrencyType.MagicStone5, GT_CurrencyType.MagicStone6, GT_CurrencyType.MagicStone7,
    ];

    /// <summary>The magic stone of a grade order 0 to 6; None for any other order.</summary>
    public static GT_CurrencyType GetMagicStoneID(int iOrder) =>
        (uint)iOrder < (uint)m_arrayMagicStones.Length ? m_arrayMagicStones[iOrder] : GT_CurrencyType.None;

    public override void ResetCtrl() { }
}
