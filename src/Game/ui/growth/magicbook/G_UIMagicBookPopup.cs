/*
 * Runs the magic book popup: ResetPopup puts the view into its starting state and opens the normal
 * tab, ShowTab switches tabs and rebuilds the book cells, and ResetSummonInfo repaints the counts
 * and prices that GetSummon works out for kinds 1 to 8. The three mode flags feed GetSummon, so a
 * handler that flips one has to repaint afterwards. Book cells receive ResetSummonInfo as their
 * callback, because a sale can change the wallet from which the trade-all counts are read.
 */
namespace Game.UI;

/// <summary>The magic books: three tabs of book cells, the summons and trades that draw copies, and selling maxed copies.</summary>
public sealed partial class G_UIMagicBookPopup : G_UIBase
{
    public const string m_strItemPath = "Prefebs/UI/Items/ui_item_magic_book_stat";

    public GT_MagicBookTab m_eCurTab;
    public bool m_bMultipleSummonState, m_bTradeAllState, m_bMysticTradeAllState;
    public DateTime m_vTouchTime = DateTime.MinValue;
    /// <summary>
    /// The cells now in the grid; ResetMagicBookInfo destroys and refills them, so a reference to a
    /// cell does not outlast a tab change.
    /// </summary>
    public readonly List<G_UIMagicBookStatItemCtrl> m_vMagicBookItemList = new();
    public Action? m_vOnClose;

    public G_UIToggleBtnCtrl?[] m_arrayTabToggles = new G_UIToggleBtnCtrl?[3];
    public GameObject? m_vNormalSummonGroup, m_vMysticSummonGroup, m_vSpecialLock;
    /// <summary>
    /// Indexed through SlotOf and not by kind: seven places serve kinds 1 to 8 without 5, whose
    /// price has its own field, m_vTradePrice.
    /// </summary>
    public UILabel?[] m_arraySummonCountLabel = new UILabel?[7];
    public G_UICurrencyCtrl?[] m_arraySummonPrice = new G_UICurrencyCtrl?[7];
    public G_UICurrencyCtrl? m_vTradePrice;
    public GameObject? m_vMultipleOn, m_vMultipleOff, m_vTradeAllOn, m_vTradeAllOff, m_vMysticTradeAllOn, m_vMysticTradeAllOff;
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vGrid;

    /// <summary>Clock of the 0.5 s press guard; tests replace it.</summary>
    public Func<DateTime> m_vUtcNow = static () => DateTime.UtcNow;

    private readonly Action m_vOnUpdate;

    public G_UIMagicBookPopup() => m_vOnUpdate = ResetSummonInfo;

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;
    private static G_UIGameSceneCtrl? Scene => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    private static void Toast(string strText) => Scene?.OnShowToastMessgae(strText, G_MagicBookRules.m_fToastTime);

    /// <summary>
    /// Without mission data the quest counts as cleared. Tab presses pass true and go through
    /// CheckContentsUnlock; the repaint of the lock passes false, so that merely opening the popup
    /// asks IsClearQuest instead.
    /// </summary>
    private static bool QuestCleared(bool bShowMessage)
    {
        var missions = Users.a_vUserMissionData;
        if (missions is null) return true;
        return bShowMessage ? missions.CheckContentsUnlock(G_MagicBookRules.m_iSpecialQuestID) : missions.IsClearQuest(G_MagicBookRules.m_iSpecialQuestID);
    }

    public void ResetPopup(Action? vOnClose)
    {
        InitPopup(OnBtnClose);
        if (G_GameFieldMGR.HasInstance) G_GameFieldMGR.a_instance.a_vCharUnit?.UpdateCameraState(false);
        Scene?.UpdateCurrencyUI(GT_UIContents.MagicBook);
        // Falls back to single summons at each opening, while the two trade-all modes keep their
        // last value. It has to precede ResetSummonInfo, which prices kinds 1 and 2 by this flag.
        m_bMultipleSummonState = false;
        ShowMode(m_vMultipleOn, m_vMultipleOff, false);
        ShowMode(m_vTradeAllOn, m_vTradeAllOff, m_bTradeAllState);
        ShowMode(m_vMysticTradeAllOn, m_vMysticTradeAllOff, m_bMysticTradeAllState);
        m_vOnClose = vOnClose;
        ResetSummonInfo();
        // Clearing the tab first gets past the early return in OnBtnTabNormal, so a popup reopened
        // on the normal tab still rebuilds its cells.
        m_eCurTab = GT_MagicBookTab.None;
        OnBtnTabNormal();
    }

    private static void ShowMode(GameObject? vOn, GameObject? vOff, bool bOn)
    {
        vOn?.SetActive(bOn);
        vOff?.SetActive(!bOn);
    }

    public void ResetSummonInfo()
    {
        for (int kind = 1; kind <= 8; kind++)
        {
            // The trade has no place in the two arrays, and SlotOf would send kind 5 to its
            // default slot 6, over the figures of kind 8.
            if (kind == 5) continue;
            var (count, price, currency, _) = GetSummon(kind);
            int slot = SlotOf(kind);
            if (m_arraySummonCountLabel[slot] is { } label) label.text = StringFormatter.Format(G_Text.Get("text_key_summon_count"), count);
            m_arraySummonPrice[slot]?.ResetCtrl(currency, price, GT_CurrencyFormatType.Normal, "");
        }
        var trade = GetSummon(5);
        m_vTradePrice?.ResetCtrl(trade.eCurrency, trade.iPrice, GT_CurrencyFormatType.Cross, "");
        m_vSpecialLock?.SetActive(!QuestCleared(false));
    }

    // Count labels and price cells by summon kind, trade (kind 5) apart.
    private static int SlotOf(int iKind) => iKind switch { 1 => 0, 2 => 1, 3 => 2, 4 => 3, 6 => 4, 7 => 5, _ => 6 };

    /// <summary>The count, price, currency and reward id of a summon kind, the trade-all counts read from the wallet now.</summary>
    public (int iCount, BigInteger iPrice, GT_CurrencyType eCurrency, int iRewardID) GetSummon(int iKind)
    {
        // The factor touches kinds 1 and 2 alone: with it on, kind 2 gives 10 × 10 = 100 books for
        // 2000 × 10 = 20000 rubies.
        int mult = m_bMultipleSummonState ? 10 : 1;
        switch (iKind)
        {
            case 1: return (mult, 200 * mult, GT_CurrencyType.Ruby, 2003);
            case 2: return (10 * mult, 2000 * mult, GT_CurrencyType.Ruby, 2003);
            case 3: return (10, 100, GT_CurrencyType.AncientReward, 2002);
            case 4: return (30, 300, GT_CurrencyType.AncientReward, 2002);
            case 6: return (300, 3000, GT_CurrencyType.AncientReward, 2002);
            case 5:
            {
                // Trades as many as the pieces pay for, but at least one: 750 pieces give 750 /
                // 100 = 7 trades for 700, and 40 pieces still give 1 for 100, so the price shown
                // is never zero.
                int count = m_bTradeAllState ? Math.Max(1, PieceCount(100)) : 1;
                return (count, 100 * count, GT_CurrencyType.AncientPiece, 2004);
            }
            case 7: return (1, 300, GT_CurrencyType.AncientPiece, 2005);
            default:
            {
                // With the mode on, 750 pieces give 750 / 300 = 2 trades for 600; with it off the
                // count is a fixed 10 for 3000, whatever the wallet holds.
                int count = m_bMysticTradeAllState ? Math.Max(1, PieceCount(300)) : 10;
                return (count, 300 * count, GT_CurrencyType.AncientPiece, 2005);
            }
        }
    }

    private static int PieceCount(int iPrice)
    {
        // The division drops the remainder, and the quotient is capped before the cast because a
        // large wallet can exceed the range of an int.
        var n = Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.AncientPiece) / iPrice;
        return n > int.MaxValue ? int.MaxValue : (int)n;
    }

    public void OnBtnTabNormal()
    {
        if (m_eCurTab == GT_MagicBookTab.Normal) return;
        ShowTab(GT_MagicBookTab.Normal);
    }

    public void OnBtnTabSpecial()
    {
        // The quest is checked before the current tab, so a locked press goes through
        // CheckContentsUnlock whichever tab is open.
        if (!QuestCleared(true) || m_eCurTab == GT_MagicBookTab.Special) return;
        ShowTab(GT_MagicBookTab.Special);
    }

    public void OnBtnTabMystic()
    {
        if (!QuestCleared(true)) return;
        // The second condition after the quest: the level sum must reach m_iMysticOpenLevelSum,
        // and the message shows the sum reached so far.
        int sum = G_MagicBookRules.SpecialLevelSum(Users.a_vUserCharData);
        if (sum < G_MagicBookRules.m_iMysticOpenLevelSum)
        {
            Toast(StringFormatter.Format(G_Text.Get("text_key_mystic_magic_book_open"), sum));
            return;
        }
        if (m_eCurTab == GT_MagicBookTab.Mystic) return;
        ShowTab(GT_MagicBookTab.Mystic);
    }

    private void ShowTab(GT_MagicBookTab eTab)
    {
        // Set before ResetMagicBookInfo, which picks its list by this field. The toggle index is
        // the tab's number less one, so the tabs passed here must be numbered 1 to 3.
        m_eCurTab = eTab;
        m_arrayTabToggles[(int)eTab - 1]?.OnToggleEnable();
        m_vNormalSummonGroup?.SetActive(eTab != GT_MagicBookTab.Mystic);
        m_vMysticSummonGroup?.SetActive(eTab == GT_MagicBookTab.Mystic);
        ResetMagicBookInfo();
    }

    public void ResetMagicBookInfo()
    {
        // Old cells go first, so that the early return below leaves an empty list and not the
        // books of the previous tab. Cells already destroyed are passed over.
        foreach (var cell in m_vMagicBookItemList)
            if (cell is { IsDestroyed: false }) Destroy(cell.gameObject);
        m_vMagicBookItemList.Clear();
        if (m_vGrid is null || G_CharacterMagicBookData.GetMagicBookList(m_eCurTab) is not { } list) return;
        foreach (var stat in list)
        {
            var row = G_GlobalDataMGR.a_instance.GetData<G_CharacterMagicBookData>(GT_DataTable.CharacterMagicBook, (int)stat);
            // A stat without a table row, or a cell that could not be created, is skipped and the
            // remaining books still appear.
            if (row is null) continue;
            var cell = CreateUI<G_UIMagicBookStatItemCtrl>(m_strItemPath, m_vGrid.gameObject);
            if (cell is null) continue;
            cell.ResetCtrl(row, m_vOnUpdate);
            m_vMagicBookItemList.Add(cell);
        }
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(ResetScroll(m_vScrollView, m_vGrid, null, null, true));
    }

    public void OnBtnMultipleSummonState()
    {
        m_bMultipleSummonState = !m_bMultipleSummonState;
        ShowMode(m_vMultipleOn, m_vMultipleOff, m_bMultipleSummonState);
        ResetSummonInfo();
    }

    public void OnBtnTradeAllState()
    {
        m_bTradeAllState = !m_bTradeAllState;
        ShowMode(m_vTradeAllOn, m_vTradeAllOff, m_bTradeAllState);
        ResetSummonInfo();
    }

    public void OnBtnMysticTradeAllState()
    {
        m_bMysticTradeAllState = !m_bMysticTradeAllState;
        ShowMode(m_vMysticTradeAllOn, m_vMysticTradeAllOff, m_bMysticTradeAllState);
        ResetSummonInfo();
    }

    public void OnBtnClose()
    {
        // Pops only while this popup is on top of the stack, since otherwise a popup opened above
        // it would be removed instead. The closing callback runs in both cases.
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }
}
