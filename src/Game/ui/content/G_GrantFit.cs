namespace Game.UI;

/// <summary>
/// The one rule of every grant the player pays for: the whole list is checked against the wallet before anything
/// is paid for it. A list the wallet cannot hold (a 32-bit counter near its end) is refused with a toast and a log
/// line, so the player keeps what the grant would have cost instead of paying for an amount the wallet would drop.
/// Trades (a price, items or a claim for a list) go through <see cref="Deal"/>; the skips and sweeps, which pay
/// their tickets themselves, ask <see cref="Check"/>.
/// </summary>
public static class G_GrantFit
{
    public const string m_strRefusedKey = "text_key_reward_over_wallet_limit";
    public const float m_fToastSeconds = 1.5f;

    /// <summary>A trade to be named and then done whole or not at all; see <see cref="G_GrantDeal"/>.</summary>
    /// <param name="strWhat">What the trade is, for the log line of a refusal.</param>
    public static G_GrantDeal Deal(string strWhat) => new(strWhat);

    /// <summary>True when the wallet can take the whole list; otherwise the refusal is shown and false answered.</summary>
    public static bool Check(IReadOnlyList<G_SimpleRewardInfo> vRewards, string strWhat)
    {
        if (Fits(vRewards)) return true;
        Engine.Log.Warning(strWhat + ": the grant would leave a wallet amount's range; refused, nothing spent");
        Toast(m_strRefusedKey);
        return false;
    }

    /// <summary>Whether the wallet can take the whole list; no toast, no log line.</summary>
    public static bool Fits(IReadOnlyList<G_SimpleRewardInfo> vRewards) => G_UserDataMGR.a_instance.a_vUserCurrencyData.CanTakeAll(vRewards);

    /// <summary>
    /// Appends the most of each currency that <paramref name="iTimes"/> rolls of the reward ID can give: the rows
    /// always given times the rolls, and of each weighted group its largest amount of each currency times the rolls
    /// (a group gives one row per roll). A gacha currency among them counts at the most of what it rolls, as deep
    /// as a grant rolls. For a grant known only by its reward ID before it is rolled (a mail's product).
    /// </summary>
    public static void AddMost(List<G_SimpleRewardInfo> vInto, int iRewardID, BigInteger iTimes) => AddMost(vInto, iRewardID, iTimes, 0);

    /// <summary>The list with each gacha currency replaced by the most of what it can roll (see <see cref="AddMost(List{G_SimpleRewardInfo}, int, BigInteger)"/>).</summary>
    public static List<G_SimpleRewardInfo> Most(IEnumerable<G_SimpleRewardInfo> vRewards)
    {
        var most = new List<G_SimpleRewardInfo>();
        foreach (var entry in vRewards) AddMost(most, entry, 0);
        return most;
    }

    private static void AddMost(List<G_SimpleRewardInfo> vInto, int iRewardID, BigInteger iTimes, int iDepth)
    {
        if (iTimes.Sign <= 0 || G_RewardDataClass.GetGroupedRewardList(iRewardID) is not { } groups) return;
        foreach (var (group, rows) in groups)
        {
            if (group == 0)
            {
                foreach (var row in rows) AddMost(vInto, new G_SimpleRewardInfo(row.a_iType, row.a_iValue, row.a_iCount * iTimes), iDepth);
                continue;
            }
            // Per currency, the largest amount any one row of the group gives of it.
            var largest = new List<G_SimpleRewardInfo>();
            foreach (var row in rows)
            {
                if (!row.IsCurrencyReward()) continue;
                var have = largest.Find(e => e.m_iValue == row.a_iValue);
                if (have is null) largest.Add(new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeCurrency, row.a_iValue, row.a_iCount));
                else if (row.a_iCount > have.m_iCount) have.m_iCount = row.a_iCount;
            }
            foreach (var entry in largest)
            {
                entry.m_iCount *= iTimes;
                AddMost(vInto, entry, iDepth);
            }
        }
    }

    private static void AddMost(List<G_SimpleRewardInfo> vInto, G_SimpleRewardInfo vEntry, int iDepth)
    {
        if (vEntry.m_iType == G_SimpleRewardInfo.m_iTypeCurrency
            && G_GlobalDataMGR.a_instance.GetData<G_CurrencyDataClass>(GT_DataTable.Currency, vEntry.m_iValue) is { a_iGachaRewardID: not 0 } gacha)
        {
            // As deep as a grant rolls; deeper rolls are cut off there too.
            if (iDepth < G_UserDataMGR.m_iMaxGachaRollDepth) AddMost(vInto, gacha.a_iGachaRewardID, vEntry.m_iCount, iDepth + 1);
            return;
        }
        vInto.Add(vEntry);
    }

    /// <summary>A toast of the text key on the game scene, when there is one.</summary>
    internal static void Toast(string strKey)
    {
        if (G_GameMGR.HasInstance && G_GameMGR.a_instance.m_vGameSceneCtrl is { IsDestroyed: false } scene)
            scene.OnShowToastMessgae(G_Text.Get(strKey), m_fToastSeconds);
    }

    /// <summary>The game scene's currency bar, which shows a price as it is taken.</summary>
    internal static G_UICurrencySystemCtrl? CurrencyBar =>
        G_GameMGR.HasInstance && G_GameMGR.a_instance.m_vGameSceneCtrl is { IsDestroyed: false } scene ? scene.m_vCurrencySystemUI : null;
}
