namespace Game.Data;

/// <summary>The shop tab that lists a product.</summary>
public enum GT_ShopTabType
{
    None = 0,
    NormalPackage = 1,
    StepUpPackage = 2,
    Ruby = 3,
    AD = 4,
    Normal = 5,
    Guild = 6,
    Bounty = 7,
    ExchangeToken = 8,
    Mileage = 9,
    Pass = 10,
    EventShop = 11,
    PlayPoints = 12,
    Count = 13,
}

/// <summary>The sub tab of a product within its shop.</summary>
public enum GT_ShopSubTabType
{
    None = 0,
    Event = 1,
    Limit = 2,
    Daily = 3,
    Weekly = 4,
    Monthly = 5,
    Costume = 6,
    KillMonster = 7,
    Arena = 8,
    Stage = 9,
    Count = 10,
}

/// <summary>The connections on which a product exists ("IS_GLOBAL"); any other value acts like All.</summary>
public enum GT_ShopGlobalType
{
    /// <summary>Only on the backend-service connection.</summary>
    Domestic = 0,
    All = 1,
    /// <summary>Only on the makers'-server connection.</summary>
    Global = 2,
}

/// <summary>The answer of the purchase checks: success, what the caller must run first, or why it failed.</summary>
public enum GT_PurchaseResult
{
    Success = 0,
    Request_Cash = 1,
    Request_Advertisement = 2,
    Fail = 3,
    Fail_GlobalState = 4,
    Fail_EndTime = 5,
    Fail_InTimeRange = 6,
    Fail_ReqProduct = 7,
    Fail_ReqMission = 8,
    Fail_ReqStage = 9,
    Fail_ReqGuild = 10,
    Fail_ReqGuildGrade = 11,
    Fail_CostumeSoldOut = 12,
    Fail_IsMultiple = 13,
    Fail_LimitCount = 14,
    Fail_PurchaseCost = 15,
}

/// <summary>The layout of a shop product cell template.</summary>
public enum GT_ShopFormType
{
    None = 0,
    Normal = 1,
    Package = 2,
    New = 3,
    Count = 4,
}
