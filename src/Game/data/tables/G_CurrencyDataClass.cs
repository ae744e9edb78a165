namespace Game.Data;

/// <summary>
/// One currency kind; the row's ID is its <see cref="Game.Player.GT_CurrencyType"/>. Names, icon, the amount a new
/// player starts with, the rollover top-up, and the reward rolled instead when the currency is granted.
/// </summary>
public sealed class G_CurrencyDataClass : G_GlobalDataClass
{
    public const string m_strKEY_NAME_TEXT_ID = "NAME_TEXT_ID";
    public const string m_strKEY_DESC_TEXT_ID = "DESC_TEXT_ID";
    public const string m_strKEY_ICON_SPRITE = "ICON_SPRITE";
    public const string m_strKEY_INITIAL_AMOUNT = "INITIAL_AMOUNT";
    public const string m_strKEY_MAX_ACOUNT = "MAX_ACOUNT";
    public const string m_strKEY_RIFILL_TYPE = "RIFILL_TYPE";
    public const string m_strKEY_RIFILL_VALUE = "RIFILL_VALUE";
    public const string m_strKEY_REFILL_AMOUNT = "REFILL_AMOUNT";
    public const string m_strKEY_REFILL_MAXIMUM = "REFILL_MAXIMUM";
    public const string m_strKEY_CACHA_REWARD_ID = "CACHA_REWARD_ID";

    private string? m_strNameKey = string.Empty;
    private string? m_strDescKey = string.Empty;
    private string? m_strIconKey = string.Empty;
    private int m_iInitAmount;
    private int m_iMaxAmount;
    private int m_iRefillType;
    private int m_iRefillValue;
    private int m_iRefillAmount;
    private int m_iRefillMaximum;
    private int m_iGachaRewardID;

    public string? a_strNameKey => m_strNameKey;

    public string? a_strDescKey => m_strDescKey;

    public string? a_strIconKey => m_strIconKey;

    /// <summary>What a new player starts with.</summary>
    public int a_iInitAmount => m_iInitAmount;

    public int a_iMaxAmount => m_iMaxAmount;

    /// <summary>Refill period of the rollover: 2 daily, 3 weekly.</summary>
    public int a_iRefillType => m_iRefillType;

    public int a_iRefillValue => m_iRefillValue;

    /// <summary>The amount the rollover tops the currency up to.</summary>
    public int a_iRefillAmount => m_iRefillAmount;

    public int a_iRefillMaximum => m_iRefillMaximum;

    /// <summary>When not 0, granting this currency rolls this reward ID instead.</summary>
    public int a_iGachaRewardID => m_iGachaRewardID;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_strNameKey = G_JSONCtrl.GetString(node, m_strKEY_NAME_TEXT_ID);
        m_strDescKey = G_JSONCtrl.GetString(node, m_strKEY_DESC_TEXT_ID);
        m_strIconKey = G_JSONCtrl.GetString(node, m_strKEY_ICON_SPRITE);
        m_iInitAmount = G_JSONCtrl.GetINT(node, m_strKEY_INITIAL_AMOUNT, 0);
        m_iMaxAmount = G_JSONCtrl.GetINT(node, m_strKEY_MAX_ACOUNT, 0);
        m_iRefillType = G_JSONCtrl.GetINT(node, m_strKEY_RIFILL_TYPE, 0);
        m_iRefillValue = G_JSONCtrl.GetINT(node, m_strKEY_RIFILL_VALUE, 0);
        m_iRefillAmount = G_JSONCtrl.GetINT(node, m_strKEY_REFILL_AMOUNT, 0);
        m_iRefillMaximum = G_JSONCtrl.GetINT(node, m_strKEY_REFILL_MAXIMUM, 0);
        m_iGachaRewardID = G_JSONCtrl.GetINT(node, m_strKEY_CACHA_REWARD_ID, 0);
    }
}
