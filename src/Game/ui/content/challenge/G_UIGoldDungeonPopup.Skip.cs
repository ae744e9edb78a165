namespace Game.UI;

// Skips pay the gold of every wave below the best wave at once; charges buy tickets with rubies up to the day's limit.
public sealed partial class G_UIGoldDungeonPopup
{
    public const int m_iGoldDungeonContentsID = 300002;
    public const int m_iMaxPaidWave = 1000;
    public const int m_iWaveGoldFactor = 10;

    /// <summary>The skip-count picker while it is open.</summary>
    public G_UIGoldDungeonSkipCountPopupCtrl? m_vSkipCountPopup;

    /// <summary>
    /// The gold one gold entry pays for wave i: w = min(i, 1000), x = max(1000 - 10w, 0), exponent
    /// w × 0.005 + 2 + (1.15 - x / 1000 × 1.15), g = (5w)^exponent × 300 × (gain + 1.000001) × (rank buff + 1).
    /// </summary>
    public static BigInteger GetWaveGold(int iWave, float fGainGold, float fRankBuff)
    {
        int w = Math.Min(iWave, m_iMaxPaidWave);
        double x = Math.Max(1000 - 10 * w, 0);
        double exponent = w * 0.0005 * 10 + 2 + (x / -1000 * 1.15 + 1.15);
        double g = Math.Pow(5 * w, exponent) * 300 * (fGainGold + 1.000001) * (fRankBuff + 1f);
        return double.IsFinite(g) ? new BigInteger(g) : BigInteger.Zero;
    }

    /// <summary>
    /// The gold of one skipped run: waves 1 to best − 1 (the best wave itself is not paid), ten times each wave's gold
    /// for every gold entry of the dungeon's reward; nothing without the dungeon's row or reward.
    /// </summary>
    public static BigInteger GetSkipGold(int iBestWave, float fGainGold, float fRankBuff)
    {
        var row = G_GlobalDataMGR.a_instance.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, m_iGoldDungeonContentsID);
        var entries = row is null ? null : G_FieldRewardDataClass.GetFixedReward(row.a_iNormalReward, false, false);
        if (entries is null) return BigInteger.Zero;
        int goldEntries = 0;
        foreach (var entry in entries)
            if (entry?.a_eType == GT_FieldRewardType.Gold) goldEntries++;
        if (goldEntries == 0 || iBestWave <= 1) return BigInteger.Zero;
        var total = BigInteger.Zero;
        int last = iBestWave - 1;
        // Waves above 1000 all pay the wave-1000 gold: those are counted at once.
        for (int i = 1; i <= Math.Min(last, m_iMaxPaidWave); i++) total += GetWaveGold(i, fGainGold, fRankBuff) * m_iWaveGoldFactor;
        if (last > m_iMaxPaidWave) total += GetWaveGold(m_iMaxPaidWave, fGainGold, fRankBuff) * m_iWaveGoldFactor * (last - m_iMaxPaidWave);
        return total * goldEntries;
    }

    public void OnBtnSkipDungeon()
    {
        if (m_vSkipCountPopup is { IsDestroyed: false }) return;
        G_WorldBossTemplates.Register();
        m_vSkipCountPopup = CreateUI<G_UIGoldDungeonSkipCountPopupCtrl>(G_UIGoldDungeonSkipCountPopupCtrl.m_strTemplatePath, gameObject);
        m_vSkipCountPopup?.ResetCtrl(() =>
        {
            int count = m_vSkipCountPopup?.a_iGoldKeyCount ?? 0;
            if (count > 0) SkipDungeon(count);
        }, CloseSkipCount, GT_CurrencyType.GoldDungeonTicket);
    }

    private void CloseSkipCount()
    {
        if (m_vSkipCountPopup is { IsDestroyed: false } picker) Destroy(picker.gameObject);
        m_vSkipCountPopup = null;
    }

    /// <summary>
    /// Skips n runs: n tickets for n runs' gold and 2 × n × best-wave skill stones. A count of 0 does nothing (it
    /// would only grant zero amounts); a grant the wallet cannot hold is refused before a ticket is taken.
    /// </summary>
    public void SkipDungeon(int iCount)
    {
        if (iCount < 1 || !G_GameMGR.a_instance.CheckEntryContents()) return;
        var wallet = Users.a_vUserCurrencyData;
        if (!wallet.IsEnoughCurrecny(GT_CurrencyType.GoldDungeonTicket, iCount))
        {
            Toast("text_key_not_enough_ticket", 1f);
            return;
        }
        int best = Rankings.m_vGoldDungeonAllTimeRanking?.m_iBestWave ?? 0;
        if (best <= 1)
        {
            Toast("text_key_need_play_once", 1f);
            return;
        }
        var scene = Scene();
        float buff = 0f;
        if (G_GameFieldMGR.HasInstance && G_GameFieldMGR.a_instance.a_vFieldChallengeCtrl is { } challenge)
        {
            challenge.UpdateRankBuff();
            buff = challenge.m_fRankingBuff;
        }
        else buff = G_FieldChallengeModeCtrl.GetRankBuff(Rankings.m_vStageRanking.m_iRank);
        float gain = HeroGainGold();
        var gold = GetSkipGold(best, gain, buff);
        var rewards = new List<G_SimpleRewardInfo>
        {
            new(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.Gold, gold * iCount),
            new(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.PsivSkillStone_1, new BigInteger(2) * iCount * best),
        };
        if (!G_GrantFit.Check(rewards, "Gold dungeon skip x" + iCount)) return;
        wallet.UpdateCurrency(GT_CurrencyType.GoldDungeonTicket, -iCount, scene?.m_vCurrencySystemUI, true);
        Users.SaveUserCurrencyData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = true;
        Users.OnGiveReward(rewards);
        scene?.OnShowPublicRewardPopup(rewards);
        ResetEntryButtons();
        var missions = Users.a_vUserMissionData;
        missions.UpdateMission(GT_MissionType.ClearGoldDungeon, iCount, 0, true);
        missions.UpdateMission(GT_MissionType.ClearDungeon, iCount, 0, true);
    }

    private static float HeroGainGold() =>
        G_GameFieldMGR.HasInstance && G_GameFieldMGR.a_instance.a_vCharUnit?.m_vStatus is G_CharacterStatus status ? status.m_fGainGold : 0f;

    public void OnBtnCharge()
    {
        if (!G_GameMGR.a_instance.CheckEntryContents()) return;
        var (bought, limit) = GetCharges();
        if (m_vChargeLimitProduct is null || bought >= limit)
        {
            Toast("text_key_not_remain_product_count", 1.5f);
            return;
        }
        G_UIMessageBoxCtrl? box = null;
        box = Scene()?.CreateMessageBox(false, G_Text.Get("text_key_notice"), "text_key_charge_gold_dungeon_ticket_multiply",
            GT_CurrencyType.Ruby, m_iChargeRubyPrice, limit - bought, () => Charge(box, bought), null);
    }

    private void Charge(G_UIMessageBoxCtrl? vBox, int iBought)
    {
        if (vBox is null || m_vChargeLimitProduct is not { } product) return;
        int count = vBox.m_iCurrencyCount;
        var price = vBox.m_iCurrencyCost;
        var wallet = Users.a_vUserCurrencyData;
        if (count < 1) return;
        if (!wallet.IsEnoughCurrecny(GT_CurrencyType.Ruby, price))
        {
            Toast("text_key_not_enough_ruby", 1f);
            return;
        }
        var scene = Scene();
        var tickets = new List<G_SimpleRewardInfo>
        {
            new(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.GoldDungeonTicket, m_iTicketsPerCharge * count),
        };
        if (!G_GrantFit.Check(tickets, "Gold dungeon ticket charge x" + count)) return;
        wallet.UpdateCurrency(GT_CurrencyType.Ruby, -price, scene?.m_vCurrencySystemUI, true);
        wallet.UpdateCurrency(GT_CurrencyType.GoldDungeonTicket, m_iTicketsPerCharge * count, scene?.m_vCurrencySystemUI, true);
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = true;
        scene?.OnShowPublicRewardPopup(tickets);
        Users.a_vUserShopData.UpdatePurchaseBuyInfo(product.a_iID, true, count);
        Users.SaveUserShopData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_SHOP_DB = true;
        ResetEntryButtons();
        ResetUILabelText(m_vDailyChargeLabel, "text_key_daily_charge", product.a_iLimitCount - iBought - count, product.a_iLimitCount);
    }
}
