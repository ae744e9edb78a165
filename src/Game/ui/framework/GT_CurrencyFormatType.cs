namespace Game.UI;

/// <summary>How a currency control writes its amount.</summary>
public enum GT_CurrencyFormatType
{
    Normal = 0,
    Cross = 1,
    Plus = 2,
    Minus = 3,
    Max = 4,
    None = 5,
}
