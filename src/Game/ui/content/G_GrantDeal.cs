namespace Game.UI;

/// <summary>
/// One trade of the player's, done whole or not at all: what is paid (currency prices, items or copies taken, a
/// claim used up) and the list granted for it. Every place that takes something and grants goes through one
/// <see cref="Grant"/>, so a grant the wallet cannot hold never costs the player anything.
/// </summary>
/// <remarks>
/// <para>Build it with <see cref="G_GrantFit.Deal"/>, name what is paid, then call <see cref="Grant"/> once:</para>
/// <code>
/// G_GrantFit.Deal("Smithy craft 2001 x3")
///     .Pay(GT_CurrencyType.Ruby, 30)                       // a price in a currency
///     .Take(TakeMaterials, HasMaterials)                   // items or copies, with the test that they are held
///     .Claim(CountPurchases)                               // a claim used up: a mission, a step, a purchase counted
///     .Grant(rewards);                                     // false: refused, nothing changed
/// </code>
/// <para><see cref="Grant"/> first rolls the gacha currencies of the list into what they give (so the list
/// checked is the list granted), then checks both sides before anything changes: every price can be paid (the
/// prices of one currency summed), every take's test and every claim's test holds, and the wallet can hold the
/// whole grant with the prices taken off (a currency both paid and granted counts once, net). Refused, it shows why
/// in a toast (<see cref="G_GrantFit.m_strRefusedKey"/> for the wallet, "text_key_not_enough_currency" for a price,
/// "text_key_not_enough_item" for a take; a claim no longer open is only logged, since its screen shows it) and
/// takes, claims and grants nothing. Done, it takes the prices (the currency row stored and flagged), runs the takes
/// and claims in the order they were named, then grants the list through <see cref="G_UserDataMGR.OnGiveReward(List{G_SimpleRewardInfo}?, G_RewardSaveBatch?)"/>;
/// on return the list holds what was granted, for the caller to show. The takes and claims store their own rows.</para>
/// <para>A place keeps its own checks and toasts in front of the deal (its screen's rules); the deal's checks then
/// pass and only the wallet's can refuse.</para>
/// </remarks>
public sealed class G_GrantDeal
{
    public const string m_strNotEnoughCurrencyKey = "text_key_not_enough_currency";
    public const string m_strNotEnoughItemKey = "text_key_not_enough_item";

    private readonly string m_strWhat;
    private readonly List<(GT_CurrencyType eType, BigInteger iAmount)> m_vPrices = new();
    private readonly List<Step> m_vSteps = new();
    private bool m_bNegativePrice;

    // A take or a claim: its test (none: always holds), its action, and the toast of a failed test (none: log only).
    private readonly record struct Step(Func<bool>? vCan, Action vRun, string? strRefusalKey);

    /// <param name="strWhat">What the trade is, for the log lines of a refusal.</param>
    internal G_GrantDeal(string strWhat) => m_strWhat = strWhat;

    /// <summary>
    /// A price in a currency; prices of one currency add up. A price of 0 asks nothing; a price below 0 (a damaged
    /// design cell) would hand the currency out, so the trade is refused.
    /// </summary>
    public G_GrantDeal Pay(GT_CurrencyType eType, BigInteger iAmount)
    {
        if (iAmount.Sign < 0) m_bNegativePrice = true;
        if (iAmount.Sign <= 0) return this;
        int at = m_vPrices.FindIndex(p => p.eType == eType);
        if (at < 0) m_vPrices.Add((eType, iAmount));
        else m_vPrices[at] = (eType, m_vPrices[at].iAmount + iAmount);
        return this;
    }

    /// <summary>Items or copies the trade takes; <paramref name="vCanTake"/>, when given, must hold before anything changes.</summary>
    public G_GrantDeal Take(Action vTake, Func<bool>? vCanTake = null)
    {
        m_vSteps.Add(new Step(vCanTake, vTake, m_strNotEnoughItemKey));
        return this;
    }

    /// <summary>A claim the trade uses up; <paramref name="vIsOpen"/>, when given, must hold before anything changes.</summary>
    public G_GrantDeal Claim(Action vUseUp, Func<bool>? vIsOpen = null)
    {
        m_vSteps.Add(new Step(vIsOpen, vUseUp, null));
        return this;
    }

    /// <summary>
    /// Whether the trade would go through with this list as its grant, without a toast, a log line or a roll (a
    /// gacha currency counts as itself): for counts that offer only trades that fit, such as a craft's Max.
    /// </summary>
    public bool Fits(IReadOnlyList<G_SimpleRewardInfo> vRewards) => Refusal(vRewards) is null;

    /// <summary>
    /// Checks both sides and does both or neither (see the class notes). True when paid and granted; false when
    /// refused, with the toast shown and nothing taken, claimed or granted. A null list grants nothing.
    /// </summary>
    public bool Grant(List<G_SimpleRewardInfo>? vRewards, G_RewardSaveBatch? vSaves = null)
    {
        var rewards = vRewards ?? new List<G_SimpleRewardInfo>();
        G_UserDataMGR.RollGachaCurrencies(rewards);
        return Complete(rewards, () =>
        {
            if (rewards.Count > 0) G_UserDataMGR.a_instance.OnGiveReward(rewards, vSaves);
        });
    }

    /// <summary>
    /// As <see cref="Grant"/> for a grant that is rolled and given by its own path (a shop product hands over its
    /// rewards, its pass or its popup): both sides are checked against <paramref name="vMost"/>, the most that grant
    /// can give (see <see cref="G_GrantFit.AddMost(List{G_SimpleRewardInfo}, int, BigInteger)"/>), and when they hold
    /// the prices, takes and claims are done and then <paramref name="vGrant"/> runs.
    /// </summary>
    public bool GrantBy(IReadOnlyList<G_SimpleRewardInfo> vMost, Action vGrant) => Complete(vMost, vGrant);

    private bool Complete(IReadOnlyList<G_SimpleRewardInfo> vChecked, Action vGrant)
    {
        if (Refusal(vChecked) is { } refusal)
        {
            Engine.Log.Warning(m_strWhat + ": " + refusal.strWhy + "; refused, nothing taken or granted");
            if (refusal.strToastKey is not null) G_GrantFit.Toast(refusal.strToastKey);
            return false;
        }
        var wallet = G_UserDataMGR.a_instance.a_vUserCurrencyData;
        var bar = G_GrantFit.CurrencyBar;
        for (int i = 0; i < m_vPrices.Count; i++)
        {
            if (wallet.UpdateCurrency(m_vPrices[i].eType, -m_vPrices[i].iAmount, bar, true)) continue;
            // Checked above, so this is a wallet that changed its mind: put back what was taken.
            for (int j = 0; j < i; j++) wallet.UpdateCurrency(m_vPrices[j].eType, m_vPrices[j].iAmount, bar, true);
            Engine.Log.Error($"{m_strWhat}: the wallet refused to take {m_vPrices[i].eType}; nothing taken or granted");
            G_GrantFit.Toast("text_key_something_worng_pls_try_after");
            return false;
        }
        foreach (var step in m_vSteps) step.vRun();
        vGrant();
        return true;
    }

    /// <summary>Why the trade can't go through (and the toast that says so), or null when it can.</summary>
    private (string strWhy, string? strToastKey)? Refusal(IReadOnlyList<G_SimpleRewardInfo> vRewards)
    {
        if (m_bNegativePrice) return ("a price is below 0", "text_key_something_worng_pls_try_after");
        var wallet = G_UserDataMGR.a_instance.a_vUserCurrencyData;
        foreach (var (type, amount) in m_vPrices)
            if (!wallet.IsEnoughCurrecny(type, amount)) return ($"{amount} {type} can't be paid", m_strNotEnoughCurrencyKey);
        foreach (var step in m_vSteps)
            if (step.vCan is { } can && !can())
                return (step.strRefusalKey is null ? "the claim is no longer open" : "what it takes is not held", step.strRefusalKey);
        if (m_vPrices.Count == 0)
            return wallet.CanTakeAll(vRewards) ? null : ("the grant would leave a wallet amount's range", G_GrantFit.m_strRefusedKey);
        // The prices leave the wallet first: the grant is checked against what remains.
        var net = new List<G_SimpleRewardInfo>(vRewards.Count + m_vPrices.Count);
        net.AddRange(vRewards);
        foreach (var (type, amount) in m_vPrices) net.Add(new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeCurrency, (int)type, -amount));
        return wallet.CanTakeAll(net) ? null : ("the grant would leave a wallet amount's range", G_GrantFit.m_strRefusedKey);
    }
}
