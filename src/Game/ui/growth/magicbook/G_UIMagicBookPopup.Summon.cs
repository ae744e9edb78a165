/*
 * Handles the summon, trade, help and sell-all buttons of the magic-book popup. Summon buttons
 * pass a kind number to StartSummon, which checks the press and starts OnSummonReward; that
 * routine reads the price, draws the books and then settles payment and rewards in one G_GrantFit
 * deal. Selling runs from GetSellAll, which totals the worth, through a question box to SellAll.
 * Both paths share the press time kept by AcceptPress.
 */
namespace Game.UI;

// The summon and trade buttons, their three-frame routine, the help boxes and sell-all.
public sealed partial class G_UIMagicBookPopup
{
    /// <summary>False (and the time kept) when the press comes within 0.5 s of the last accepted one.</summary>
    private bool AcceptPress()
    {
        var now = m_vUtcNow();
        // After a press accepted at 10.0 s, one at 10.4 is refused and one at 10.5 passes; the
        // refused press doesn't move the time, so tapping on can't hold the button shut.
        if ((now - m_vTouchTime).TotalSeconds < 0.5) return false;
        m_vTouchTime = now;
        return true;
    }

    private void StartSummon(int iKind, bool bSpecial)
    {
        if (!AcceptPress()) return;
        if (bSpecial && !QuestCleared(true)) return;
        // Runs on the game manager, so closing the popup doesn't end a summon halfway; without a
        // manager nothing starts.
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(OnSummonReward(iKind));
    }

    public void OnBtnSummonNormalSingle() => StartSummon(1, false);
    public void OnBtnSummonNormalMulti() => StartSummon(2, false);
    public void OnBtnSummonSpecialSingle() => StartSummon(3, true);
    public void OnBtnSummonSpecialMulti() => StartSummon(4, true);
    public void OnBtnSummonSpecialMulti2() => StartSummon(6, true);
    public void OnBtnBuySpecialMagicBook() => StartSummon(5, false);
    public void OnBtnSummonMysticSingle() => StartSummon(7, false);
    public void OnBtnSummonMysticMulti() => StartSummon(8, false);

    /// <summary>The summon: the draw is made before the price is taken, so a refused or failed draw costs nothing.</summary>
    public IEnumerator OnSummonReward(int iKind)
    {
        yield return null;
        // Read once, so the check, the draw and the payment use the same count and price.
        var (count, price, currency, rewardID) = GetSummon(iKind);
        var wallet = Users.a_vUserCurrencyData;
        if (!wallet.IsEnoughCurrecny(currency, price))
        {
            Toast(G_Text.Get("text_key_not_enough_currency"));
            yield break;
        }
        var rewards = new List<G_SimpleRewardInfo>();
        if (!G_SimpleRewardInfo.CreateMagicBookRewardData(rewards, rewardID, count))
        {
            Toast(G_Text.Get("text_key_max_level_reached"));
            yield break;
        }
        var scene = Scene;
        scene?.OnShowNetworkWait(true);
        // Gives the wait cover a frame to appear before the deal is made.
        yield return null;
        if (!G_GrantFit.Deal($"Magic book summon {iKind} x{count}").Pay(currency, price).Grant(rewards))
        {
            // Each way out after the cover is shown has to take it off again.
            scene?.OnShowNetworkWait(false);
            yield break;
        }
        // Counts books, not presses: a summon of 10 adds 10.
        Users.a_vUserMissionData?.UpdateMission(GT_MissionType.TotalSummon, count, 0, true);
        scene?.OnShowPublicRewardPopup(rewards);
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = true;
        Users.SaveUserCurrencyData();
        // The popup may be gone by now. Payment, rewards and saving are done regardless; only the
        // redraw needs it.
        if (!IsDestroyed)
        {
            foreach (var cell in m_vMagicBookItemList) cell.UpdateAffectedData();
            ResetSummonInfo();
        }
        yield return null;
        scene?.OnShowNetworkWait(false);
    }

    private static void Info(string strTitle, string strDesc) =>
        Scene?.CreateInformationBox(strTitle, new List<G_InformationBoxData> { new(G_InformationBoxData.m_iTypeText, G_Text.Get(strDesc)) }, null);

    public void OnBtnNormalSummonInfo() => Info("text_key_magic_book_summon_info", "text_key_magic_book_summon_info_desc");
    public void OnBtnSpecialSummonInfo() => Info("text_key_ancient_summon_info", "text_key_ancient_summon_info_desc");
    public void OnBtnMysticSummonInfo() => Info("text_key_mystic_summon_info", "text_key_mystic_summon_info_desc");

    /// <summary>What the copies of the tab's maxed books sell for, in table order, with the tab's currency.</summary>
    public (GT_CurrencyType eCurrency, BigInteger iAmount) GetSellAll()
    {
        // Tabs count from 1 and tiers from 0, hence the 1 taken off here and the 1 added to the
        // row's tier below.
        var (currency, price) = G_MagicBookRules.SellPrice((int)m_eCurTab - 1);
        var amount = BigInteger.Zero;
        var table = G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.CharacterMagicBook)?.GetTable();
        if (table is null) return (currency, amount);
        var wallet = Users.a_vUserCurrencyData;
        foreach (var value in table.Values)
        {
            if (value is not G_CharacterMagicBookData row || row.a_iType + 1 != (int)m_eCurTab) continue;
            if (Users.a_vUserCharData.GetMagicBookLevel(row.a_eStatType) < row.a_iMaxLevel) continue;
            // On the mystic tab, 7 copies of a maxed book add 7 * 300 = 2100.
            amount += wallet.GetCurrencyAmount(row.a_eCostType) * price;
        }
        return (currency, amount);
    }

    public void OnBtnSellAll()
    {
        if (!AcceptPress()) return;
        var (currency, amount) = GetSellAll();
        if (amount <= 0) return;
        Scene?.CreateMessageBox(false, G_Text.Get("text_key_notice"), G_Text.Get("text_key_sell_all_magic_book_question"), currency, amount,
            () => SellAll(currency, amount), null);
    }

    /// <summary>The confirmed sale of every maxed book's copies on the tab.</summary>
    public void SellAll(GT_CurrencyType eCurrency, BigInteger iAmount)
    {
        var table = G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.CharacterMagicBook)?.GetTable();
        var wallet = Users.a_vUserCurrencyData;
        // Every copy of each maxed book is the price; the sale is refused whole when the wallet can't hold its worth.
        var deal = G_GrantFit.Deal($"Magic book sell-all of tab {m_eCurTab}");
        var sold = new HashSet<GT_CurrencyType>();
        if (table is not null)
            foreach (var value in table.Values)
            {
                if (value is not G_CharacterMagicBookData row || row.a_iType + 1 != (int)m_eCurTab) continue;
                if (Users.a_vUserCharData.GetMagicBookLevel(row.a_eStatType) < row.a_iMaxLevel) continue;
                // The set keeps a currency from being paid twice when two rows share it.
                if (sold.Add(row.a_eCostType)) deal.Pay(row.a_eCostType, wallet.GetCurrencyAmount(row.a_eCostType));
            }
        var rewards = new List<G_SimpleRewardInfo> { new(G_SimpleRewardInfo.m_iTypeCurrency, (int)eCurrency, iAmount) };
        // On refusal nothing is shown, redrawn or saved.
        if (!deal.Grant(rewards)) return;
        Scene?.OnShowPublicRewardPopup(rewards);
        var tab = m_eCurTab;
        // The old tab is kept in a local and the field cleared, so the tab handler below sees a
        // change of tab and not the tab already open.
        m_eCurTab = GT_MagicBookTab.None;
        if (tab == GT_MagicBookTab.Normal) OnBtnTabNormal();
        else
        {
            ResetSummonInfo();
            if (tab == GT_MagicBookTab.Special) OnBtnTabSpecial();
            else OnBtnTabMystic();
        }
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB = true;
        Users.SaveUserCharData();
    }
}
