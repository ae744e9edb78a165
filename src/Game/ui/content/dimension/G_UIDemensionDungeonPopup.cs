/*
 * Runs the dimension dungeon's entry popup: ResetPopup fills the freshly built widgets from the
 * player's data, and from then on the button handlers drive it. An exchange is finished within one
 * press, with ExchangeCost supplying both the price shown and the price charged. An entry takes
 * two steps: OnBtnEntry checks the conditions and asks for the guild's member list, and
 * OnGuildMemberList closes the popup and starts the run when the answer is a success. The exchange
 * and the entry share one touch delay. Auto start and speed mode are stored in the user's local
 * data, while the exchange-all switch lives in this popup.
 */
namespace Game.UI;

/// <summary>
/// The entry of the guild's dimension dungeon: the entry (one ticket, paid by the run's result), the exchange of
/// the dungeon's reward currency for draws, the two device settings and the rank lists. The hub makes it per
/// opening and destroys it in its close action.
/// </summary>
public sealed class G_UIDemensionDungeonPopup : G_UIBase
{
    public const int m_iExchangeRewardID = 2001;
    public const int m_iExchangePrice = 10;
    public const double m_dTouchDelaySeconds = 0.5;
    public const float m_fToastTime = 1.5f;

    public Action<bool>? m_vOnClose;
    public G_UIArenaRewardInfoPopup? m_vRewardPopup;
    public G_UIGuildDungeonRankingPopup? m_vRankingPopup;
    /// <summary>
    /// Time of the last accepted press; the minimum value lets the first press through.
    /// </summary>
    public DateTime m_vTouchTime = DateTime.MinValue;
    public bool m_bTradeAllState;

    public UIScrollView? m_vScrollView;
    public UIGrid? m_vUIGrid;
    public G_UICurrencyCtrl? m_vChangeCostCtrl;
    public GameObject? m_vAutoStartOnObj;
    public GameObject? m_vAutoStartOffObj;
    public GameObject? m_vSpeedModeOnObj;
    public GameObject? m_vSpeedModeOffObj;
    public GameObject? m_vTradeAllOnObj;
    public GameObject? m_vTradeAllOffObj;
    public UILabel? m_vRankingPeriodLabel;

    // A member-list request is out: further entries wait for its answer.
    private bool m_bLoadingMembers;

    /// <summary>Member-list requests sent from this popup (one per accepted entry).</summary>
    public int a_iMemberLoads { get; private set; }

    public override void OnCreated()
    {
        base.OnCreated();
        // The lambda reads m_vOnClose when it runs, so the handler that ResetPopup sets afterwards
        // is the one called.
        InitPopup(() => m_vOnClose?.Invoke(false));
    }

    public void ResetPopup(Action<bool>? vOnClose)
    {
        m_vOnClose = vOnClose;
        if (G_GameFieldMGR.HasInstance) G_GameFieldMGR.a_instance.a_vCharUnit?.UpdateCameraState(false);
        Scene?.UpdateCurrencyUI(GT_UIContents.DemensionDungeon);
        var local = G_UserDataMGR.a_instance.a_vUserLocalData;
        ShowPair(m_vAutoStartOnObj, m_vAutoStartOffObj, local.m_bAutoDemensionDungeonStartState);
        ShowPair(m_vSpeedModeOnObj, m_vSpeedModeOffObj, local.m_bDemensionDungeonSpeedModState);
        ShowPair(m_vTradeAllOnObj, m_vTradeAllOffObj, m_bTradeAllState);
        ResetChangeInfo();
        ResetRewardList();
        ResetUILabelText(m_vRankingPeriodLabel, G_Object.IsGlobalConnection()
            ? "text_key_ranking_update_duration_info_global" : "text_key_ranking_update_duration_info");
    }

    private void ResetRewardList()
    {
        // Clearing first keeps a second ResetPopup from doubling the cells. With no grid or no
        // reward rows the list simply stays empty.
        ClearUIGrid(m_vUIGrid);
        if (m_vUIGrid is not null && G_RewardDataClass.GetAllRewardList(m_iExchangeRewardID) is { } rows)
        {
            foreach (var row in rows)
            {
                if (row is null) continue;
                var cell = CreateUI<G_UIItemCtrl>(G_Constant.m_strUIPublicItemCtrl, m_vUIGrid.gameObject);
                if (cell is null) continue;
                cell.ResetItem(RewardDepth(), true, row.a_iValue, row.a_iCount, false, false, 0, 0f, 1f);
                cell.ResetRatioInfo(row.a_iRatio);
            }
        }
        m_vUIGrid?.Reposition();
        // The list's bounds are known once its cells have been laid out, at the end of the frame.
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(ResetScroll(m_vScrollView, m_vUIGrid, null, null, true));
    }

    // The cells draw over the list's own panel, wherever the popup stack puts it.
    private int RewardDepth() => (m_vScrollView?.GetComponent<UIPanel>()?.depth ?? GetComponent<UIPanel>()?.depth ?? 0) + 1;

    /// <summary>Draws and price of one exchange: one draw, or in exchange-all mode every full ten held.</summary>
    public (int Draws, BigInteger Price) ExchangeCost()
    {
        // Single mode doesn't look at the wallet, so the price is 10 even for a player who can't
        // pay; the caller checks that.
        if (!m_bTradeAllState) return (1, m_iExchangePrice);
        var held = G_UserDataMGR.a_instance.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.DemensionReward);
        // Holding 57 gives 5 draws for 50 and leaves 7. Holding 7 gives 0, which is raised to one
        // draw for 10, so the exchange ends in the "not enough" toast instead of a free, empty
        // deal.
        var draws = held / m_iExchangePrice;
        // Draws are rolled one by one: a hoard beyond int range is exchanged in int-sized portions.
        int count = draws <= 0 ? 1 : draws > int.MaxValue ? int.MaxValue : (int)draws;
        // The count is widened before multiplying, because int.MaxValue * 10 doesn't fit an int.
        return (count, (BigInteger)count * m_iExchangePrice);
    }

    /// <summary>
    /// In exchange-all mode the price follows the amount held, so this has to run again after the
    /// switch is pressed and after a paid exchange.
    /// </summary>
    public void ResetChangeInfo() =>
        m_vChangeCostCtrl?.ResetCtrl(GT_CurrencyType.DemensionReward, ExchangeCost().Price, GT_CurrencyFormatType.Cross, "");

    public void OnBtnTradeAllState()
    {
        m_bTradeAllState = !m_bTradeAllState;
        ShowPair(m_vTradeAllOnObj, m_vTradeAllOffObj, m_bTradeAllState);
        ResetChangeInfo();
    }

    /// <summary>
    /// Refuses a press less than 0.5 s after the last accepted one. A refused press doesn't move
    /// the time: of presses at 0.0, 0.3 and 0.6 s, the first and third pass.
    /// </summary>
    private bool AcceptTouch()
    {
        var now = Clock.UtcNow;
        if ((now - m_vTouchTime).TotalSeconds < m_dTouchDelaySeconds) return false;
        m_vTouchTime = now;
        return true;
    }

    public void OnBtnChangeReward()
    {
        if (!AcceptTouch()) return;
        var users = G_UserDataMGR.a_instance;
        var wallet = users.a_vUserCurrencyData;
        // The cost is worked out again at the press rather than taken from the label, so it
        // matches the wallet as it is now.
        var (draws, price) = ExchangeCost();
        if (!wallet.IsEnoughCurrecny(GT_CurrencyType.DemensionReward, price))
        {
            Scene?.OnShowToastMessgae(G_Text.Get("text_key_not_enough_currency"), m_fToastTime);
            return;
        }
        var rewards = new List<G_SimpleRewardInfo>();
        // The rewards are rolled before the payment so that one deal can carry both the price and
        // the grant. When Grant returns false the method ends without a reward popup.
        G_SimpleRewardInfo.CreateSimpleRewardData(rewards, m_iExchangeRewardID, draws);
        if (!G_GrantFit.Deal("Dimension reward exchange x" + draws).Pay(GT_CurrencyType.DemensionReward, price).Grant(rewards)) return;
        // An empty roll result opens no popup, but the price is still refreshed because the
        // payment went through.
        if (rewards.Count > 0) Scene?.OnShowPublicRewardPopup(null, rewards);
        ResetChangeInfo();
    }

    public void OnBtnAutoStart()
    {
        var users = G_UserDataMGR.a_instance;
        var local = users.a_vUserLocalData;
        // Flips the stored setting itself, then the marks, then saves, so the choice outlasts this
        // popup.
        local.m_bAutoDemensionDungeonStartState = !local.m_bAutoDemensionDungeonStartState;
        ShowPair(m_vAutoStartOnObj, m_vAutoStartOffObj, local.m_bAutoDemensionDungeonStartState);
        users.SaveUserLocalData();
    }

    public void OnBtnSpeedMode()
    {
        var users = G_UserDataMGR.a_instance;
        var local = users.a_vUserLocalData;
        local.m_bDemensionDungeonSpeedModState = !local.m_bDemensionDungeonSpeedModState;
        ShowPair(m_vSpeedModeOnObj, m_vSpeedModeOffObj, local.m_bDemensionDungeonSpeedModState);
        users.SaveUserLocalData();
    }

    public void OnBtnRankingReward()
    {
        // The field can still point at a popup that has been destroyed, so a null check alone
        // would not do; a live one blocks a second copy.
        if (m_vRewardPopup is { IsDestroyed: false }) return;
        // CreateUI needs the template, so registration comes first.
        G_ArenaTemplates.Register();
        var popup = CreateUI<G_UIArenaRewardInfoPopup>(G_UIArenaRewardInfoPopup.m_strTemplatePath, gameObject);
        m_vRewardPopup = popup;
        // The callback holds the local variable, not the field, so it destroys exactly the popup
        // it was given to and then frees the field for the next opening.
        popup?.ResetPopup(() =>
        {
            if (popup is { IsDestroyed: false }) Destroy(popup.gameObject);
            m_vRewardPopup = null;
        }, GT_ContentsType.DemensionDungeon);
    }

    public void OnBtnRanking()
    {
        // No close callback clears this field; the IsDestroyed test is what allows the list to be
        // opened again.
        if (m_vRankingPopup is { IsDestroyed: false }) return;
        m_vRankingPopup = G_UIGuildDungeonRankingPopup.Open(gameObject);
    }

    public void OnBtnEntry()
    {
        // The loading flag is tested first, so a press during a request doesn't restart the touch
        // delay. The delay does start for a press that fails one of the checks below.
        if (m_bLoadingMembers || !AcceptTouch()) return;
        if (!G_GameMGR.a_instance.CheckEntryContents()) return;
        // Checks that a ticket is held without spending it.
        if (!G_UserDataMGR.a_instance.a_vUserCurrencyData.IsEnoughCurrecny(GT_CurrencyType.DemensionTicket, 1))
        {
            Scene?.OnShowToastMessgae(G_Text.Get("text_key_not_enough_currency"), m_fToastTime);
            return;
        }
        if (G_BackendMGR.a_instance.CheckDimensionRankingUpdatePeriod()) return;
        // Set before the request goes out: if the answer came back within the call, setting it
        // afterwards would leave the flag on and block further entries.
        m_bLoadingMembers = true;
        a_iMemberLoads++;
        Scene?.OnShowNetworkWait(true);
        G_GuildManager.a_instance.GetMyGuildMemberList(OnGuildMemberList);
    }

    /// <summary>The member list's answer: the run, or the notice box. A popup already gone starts nothing.</summary>
    public void OnGuildMemberList(GT_ResultGuildRequest eResult)
    {
        // The flag and the wait display are cleared before the IsDestroyed test; otherwise a popup
        // closed during the request would leave the wait display on screen.
        m_bLoadingMembers = false;
        Scene?.OnShowNetworkWait(false);
        if (IsDestroyed) return;
        if (eResult != GT_ResultGuildRequest.Success)
        {
            Scene?.CreateMessageBox(true, G_Text.Get("text_key_notice"), G_Text.Get("text_key_load_guild_member_fail"), null, null);
            return;
        }
        // Closes with true, which tells the owner that a run follows, and does so before the game
        // mode starts. After a failed answer the popup stays open and the entry can be pressed
        // again.
        OnBtnClose(true);
        G_GameMGR.a_instance.StartGameMode(GT_GameMode.DemensionDungeon, 0, 0, 0);
    }

    public void OnBtnClose(bool bStart)
    {
        // Pops the stack when this popup is on top; with another one above it, popping would
        // remove the wrong popup. The owner's callback runs in both cases.
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke(bStart);
    }

    public void OnBtnInfo() { }

    private static void ShowPair(GameObject? vOn, GameObject? vOff, bool bOn)
    {
        vOn?.SetActive(bOn);
        vOff?.SetActive(!bOn);
    }

    /// <summary>
    /// Looked up on each use; without a game manager it is null and the callers' "?." skips the
    /// call.
    /// </summary>
    private static G_UIGameSceneCtrl? Scene => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;
}
