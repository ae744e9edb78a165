/*
 * Draws up to three bounties around the player's progress, keeps them in the user's game status
 * and handles fights, skips, sweeps and redraws. ResetPopup opens the main tab; ResetMainPage
 * finds the player's own row, decides whether a redraw is due and calls RefreshBountyList, which
 * gets the candidates from FindCandidates and fills the cards through RessetBountyList. The cards
 * call back into OnStartBtn and OnSkipBtn. m_vMyBountyHuntData must be set before the candidates
 * and the skippable row can be worked out. Start, skip and sweep finish their refusal checks
 * before TakeTickets, so a refused action costs no ticket.
 */
namespace Game.UI;

/// <summary>
/// The bounty hunt: three bounties drawn from the 15 grades at and below the player's bounty grade, each a boss
/// fight for a ticket or a skip for its reward, a sweep of many tickets once the demon world is open, a paid
/// redraw, and the bounty shop.
/// </summary>
public sealed partial class G_UIBountyDungeonPopup : G_UIBase
{
    public const int m_iChallengeSubType = (int)GT_ChallengeType.BountyHunt;
    public const int m_iGradeWindow = 15;
    public const int m_iListSize = 3;
    public const int m_iResetCost = 10;
    public const int m_iDemonWorldStageID = 1000000;
    public const int m_iDrawFromGradeID = 15;

    public Action<bool>? m_vOnClose;
    /// <summary>
    /// 0 is the main page, 1 the shop and -1 neither, which lets the next tab call pass its
    /// same-tab guard.
    /// </summary>
    public int m_iCurTab = -1;
    /// <summary>
    /// The last table row whose requirement the player meets, or null when none is met.
    /// </summary>
    public G_FieldBountyHuntDataClass? m_vMyBountyHuntData;
    /// <summary>
    /// The highest grade OnSkipBtn accepts, set by FindCandidates; null means no skip is possible.
    /// </summary>
    public G_FieldBountyHuntDataClass? m_vSkipableHuntData;
    public List<G_UIShopProductItemCtrl> m_vItemList = new();

    public UIPanel? m_vUIPanel;
    public G_UIToggleBtnCtrl?[] m_arrayTabToggles = new G_UIToggleBtnCtrl?[2];
    public GameObject? m_vMainPage;
    public GameObject? m_vShopPage;
    public G_UIBountyHuntInfoItemCtrl?[] m_arrayBountyItems = new G_UIBountyHuntInfoItemCtrl?[m_iListSize];
    public UILabel? m_vGradeInfoLabel;
    public G_UICurrencyCtrl? m_vResetCostCtrl;
    public G_UITabItem? m_vSweepBtn;
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vGrid;

    private readonly Action m_vBackKeyClose;
    private readonly Action<G_FieldBountyHuntDataClass> m_vOnStart;
    private readonly Action<G_FieldBountyHuntDataClass> m_vOnSkip;
    private readonly Action m_vResetMainPage;
    private readonly List<G_FieldBountyHuntDataClass> m_vCandidates = new();

    public G_UIBountyDungeonPopup()
    {
        // Reads m_vOnClose when it runs, so the back key reaches the callback of the latest
        // ResetPopup even though this delegate is created only once.
        m_vBackKeyClose = () => m_vOnClose?.Invoke(true);
        m_vOnStart = OnStartBtn;
        m_vOnSkip = OnSkipBtn;
        m_vResetMainPage = ResetMainPage;
    }

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    /// <summary>
    /// Null without a game manager, so callers go through a null-conditional call and the game
    /// logic still runs without a scene.
    /// </summary>
    private static G_UIGameSceneCtrl? Scene() => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    private static void Toast(string strKey) => Scene()?.OnShowToastMessgae(G_Text.Get(strKey), 1.5f);

    /// <summary>The candidates of the last grade window, in table order.</summary>
    public IReadOnlyList<G_FieldBountyHuntDataClass> a_vCandidates => m_vCandidates;

    public void ResetPopup(Action<bool>? vOnClose)
    {
        if (!m_bPopup) InitPopup(m_vBackKeyClose);
        m_vOnClose = vOnClose;
        Scene()?.UpdateCurrencyUI(GT_UIContents.Challenge_BountyDungeon);
        if (G_GameFieldMGR.HasInstance) G_GameFieldMGR.a_instance.a_vCharUnit?.UpdateCameraState(false);
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(YieldResetCurrencyCtrl());
        // Without this, reopening on the main tab would return early from OnBtnTabMain and leave
        // the old page content in place.
        m_iCurTab = -1;
        OnBtnTabMain();
    }

    // Another screen closing in the same frame may switch the bar back; the bounty set is shown again after it.
    public IEnumerator YieldResetCurrencyCtrl()
    {
        yield return null;
        // The popup may have been closed or destroyed during the frame waited, and must not then
        // change the currency bar of another screen.
        if (!IsDestroyed && gameObject.activeInHierarchy) Scene()?.UpdateCurrencyUI(GT_UIContents.Challenge_BountyDungeon);
    }

    public void OnBtnTabMain()
    {
        if (m_iCurTab == 0) return;
        m_iCurTab = 0;
        m_arrayTabToggles[0]?.OnToggleEnable();
        SetShown(m_vMainPage, true);
        SetShown(m_vShopPage, false);
        ResetMainPage();
    }

    public void OnBtnTabShop()
    {
        if (m_iCurTab == 1) return;
        m_iCurTab = 1;
        m_arrayTabToggles[1]?.OnToggleEnable();
        SetShown(m_vMainPage, false);
        SetShown(m_vShopPage, true);
        ResetProductList();
    }

    public void ResetMainPage()
    {
        m_vMyBountyHuntData = null;
        int best = Users.a_vUserGameStatusData.m_iStageContentsID;
        // The last match wins, so the table has to be ordered by rising requirement. With
        // requirements 10, 20 and 30 and a best stage of 25, the second row is chosen.
        foreach (var row in Rows())
            if (row.a_iReqContentsID <= best) m_vMyBountyHuntData = row;
        m_vResetCostCtrl?.ResetCtrl(GT_CurrencyType.ExchangeToken, m_iResetCost, GT_CurrencyFormatType.Cross, "");
        var list = Users.a_vUserGameStatusData.m_vBountyTargetList;
        // Stays true for a missing or empty list and when every entry has state 1. States 1, 1, 0
        // keep the current list; 1, 1, 1 bring a new draw.
        bool reset = true;
        if (list is { Count: > 0 })
            foreach (var entry in list)
                if (entry.m_iState != 1) reset = false;
        RefreshBountyList(reset);
        // The lock state is inverted because the button takes "enabled"; OnBtnSweep checks the
        // lock again when pressed.
        m_vSweepBtn?.UpdateState(!Users.a_vUserGameStatusData.GetDifficultyLockState((int)GT_StageDifficulty.DemonWorld));
    }

    /// <summary>The bounty rows in table order.</summary>
    public static IEnumerable<G_FieldBountyHuntDataClass> Rows()
    {
        // A missing table gives an empty sequence, so callers can loop without a null check.
        var table = G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.FieldBountyHunt)?.GetTable();
        if (table is null) yield break;
        foreach (var row in table.Values)
            if (row is G_FieldBountyHuntDataClass bounty) yield return bounty;
    }

    /// <summary>Fills the candidates (grades myGrade − 15 &lt; g ≤ myGrade) and the skippable row.</summary>
    private void FindCandidates(G_FieldBountyHuntDataClass vMine)
    {
        // Both results are rebuilt from scratch on each call, so neither a candidate nor a
        // skippable row of an earlier grade can linger.
        m_vCandidates.Clear();
        m_vSkipableHuntData = null;
        int grade = vMine.a_iGrade;
        foreach (var row in Rows())
        {
            // The lower bound is exclusive: grade 40 takes 26 to 40, which is 15 grades, while
            // grade 4 takes whatever exists from 1 to 4.
            if (grade - m_iGradeWindow < row.a_iGrade && row.a_iGrade <= grade) m_vCandidates.Add(row);
            // Needs a row exactly one grade below: at grade 40 that is 39, and if the table has no
            // such row nothing is skippable.
            if (row.a_iGrade == grade - 1) m_vSkipableHuntData = row;
        }
        // Must follow the loop, since it overrides the grade below with the player's own row. The
        // comparison is strict, so a stage id of exactly 1000000 does not count yet.
        if (Users.a_vUserGameStatusData.m_iStageContentsID > m_iDemonWorldStageID) m_vSkipableHuntData = vMine;
    }

    /// <summary>
    /// Shows the bounty list, drawing a new one first when bReset is true; with false the saved
    /// entries and their states are kept.
    /// </summary>
    public void RefreshBountyList(bool bReset)
    {
        var status = Users.a_vUserGameStatusData;
        status.m_vBountyTargetList ??= new();
        if (m_vMyBountyHuntData is not { } mine)
        {
            // Without a row of the player's own there is no window to draw from, so the cards just
            // show what the list already holds.
            RessetBountyList();
            return;
        }
        if (mine.a_iID <= m_iDrawFromGradeID) return;
        FindCandidates(mine);
        if (m_vCandidates.Count == 0)
        {
            RessetBountyList();
            return;
        }
        if (bReset)
        {
            // Cleared only once candidates are known to exist, so a failed lookup cannot wipe the
            // saved list.
            status.m_vBountyTargetList.Clear();
            // With fewer than three candidates each one is listed once.
            var positions = G_Object.GenerateRandom(Math.Min(m_iListSize, m_vCandidates.Count), 0, m_vCandidates.Count);
            if (positions is not null)
                foreach (int p in positions) status.m_vBountyTargetList.Add(new G_SimpleBountyInfo { m_iBountyID = m_vCandidates[p].a_iID, m_iState = 0 });
            // Saved only after a draw; a refresh that keeps the list writes nothing.
            Users.SaveUserGameStatusData();
            G_BackendMGR.a_instance.FLAG_UPDATE_USER_GAME_DB = true;
        }
        // The first candidate is the bottom of the window only while the table is ordered by
        // rising grade. The third value is empty when nothing is skippable.
        if (m_vGradeInfoLabel is not null)
            m_vGradeInfoLabel.text = StringFormatter.Format(G_Text.Get("text_key_bounty_hunt_grade_format"),
                GradeText(m_vCandidates[0]), GradeText(mine), GradeText(m_vSkipableHuntData));
        RessetBountyList();
    }

    private static string GradeText(G_FieldBountyHuntDataClass? vRow) =>
        vRow is null ? "" : StringFormatter.Format("[{0} {1}]", GetStar(vRow.a_iDifficulty), vRow.a_strGradeText ?? "");

    /// <summary>
    /// Matches cards to saved entries by position and looks each row up by its id. It never draws
    /// or saves, so it can be called at any time to repaint.
    /// </summary>
    public void RessetBountyList()
    {
        var list = Users.a_vUserGameStatusData.m_vBountyTargetList;
        if (list is null) return;
        var data = G_GlobalDataMGR.a_instance;
        for (int i = 0; i < m_arrayBountyItems.Length; i++)
        {
            var card = m_arrayBountyItems[i];
            if (card is null) continue;
            var row = i < list.Count ? data.GetData<G_FieldBountyHuntDataClass>(GT_DataTable.FieldBountyHunt, list[i].m_iBountyID) : null;
            // A list shorter than the cards hides the rest; an id without a row leaves its card as it was.
            if (i >= list.Count) SetShown(card.gameObject, false);
            if (row is null) continue;
            SetShown(card.gameObject, true);
            card.ResetCtrl(row, m_vOnStart, m_vOnSkip);
        }
    }

    /// <summary>
    /// The bracketed codes are label colour markup: the first turns the stars yellow, the last
    /// restores the previous colour. A difficulty outside 1 to 4 gives an empty string.
    /// </summary>
    public static string GetStar(int iDifficulty) => iDifficulty switch
    {
        1 => "[FFFF00]★[-]",
        2 => "[FFFF00]★★[-]",
        3 => "[FFFF00]★★★[-]",
        4 => "[FFFF00]★★★★[-]",
        _ => "",
    };

    /// <summary>
    /// An id that is not in the list counts as not done.
    /// </summary>
    private static bool IsListedDone(int iBountyID)
    {
        foreach (var entry in Users.a_vUserGameStatusData.m_vBountyTargetList ?? [])
            if (entry.m_iBountyID == iBountyID && entry.m_iState == 1) return true;
        return false;
    }

    private static bool HasTickets(int iCount) => Users.a_vUserCurrencyData.IsEnoughCurrecny(GT_CurrencyType.BountyHuntTicket, iCount);

    // Takes the tickets and counts them for the guild.
    private static void TakeTickets(int iCount)
    {
        // The balance is not checked here; callers must have passed HasTickets with the same
        // count.
        Users.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.BountyHuntTicket, -iCount, Scene()?.m_vCurrencySystemUI, true);
        var backend = G_BackendMGR.a_instance;
        if (G_GuildManager.a_instance.CheckGuildExists())
        {
            Users.a_vUserLocalData.m_iUsedBountyHuntTicket += iCount;
            backend.FLAG_UPDATE_USER_DISPLAY_INFO_DB = true;
        }
        backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
    }

    public void OnStartBtn(G_FieldBountyHuntDataClass vData)
    {
        if (!HasTickets(1))
        {
            Toast("text_key_not_enough_ticket");
            return;
        }
        if (IsListedDone(vData.a_iID)) return;
        // The last check that can refuse entry, placed directly before the ticket is taken.
        if (!G_GameMGR.HasInstance || !G_GameMGR.a_instance.CheckEntryContents()) return;
        TakeTickets(1);
        // Set before StartGameMode, so the chosen bounty is already on the challenge controller
        // when the mode starts.
        if (G_GameFieldMGR.HasInstance && G_GameFieldMGR.a_instance.a_vFieldChallengeCtrl is { } challenge) challenge.m_vCurBountyHuntData = vData;
        // Pops only when this popup is on top of the stack; otherwise another popup would be
        // removed in its place.
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        G_GameMGR.a_instance.StartGameMode(GT_GameMode.Challenge, m_iChallengeSubType, 0, 0);
        // False tells the owner that the popup closed for a fight; OnBtnClose and the back key
        // pass true.
        m_vOnClose?.Invoke(false);
    }

    public void OnSkipBtn(G_FieldBountyHuntDataClass vData)
    {
        if (!HasTickets(1))
        {
            Toast("text_key_not_enough_ticket");
            return;
        }
        // No skippable grade (none below the player's outside the demon world): nothing can be skipped.
        if (m_vSkipableHuntData is null || m_vSkipableHuntData.a_iGrade < vData.a_iGrade)
        {
            Toast("text_key_skip_bounty_hunt_only_lower_grade");
            return;
        }
        var list = Users.a_vUserGameStatusData.m_vBountyTargetList;
        if (IsListedDone(vData.a_iID)) return;
        var bars = GoldBars(vData.a_iRewardAmount);
        // Checked before the ticket is taken and before the entry is marked, so a refusal leaves
        // everything as it was.
        if (!G_GrantFit.Check(bars, "Bounty skip of " + vData.a_iID)) return;
        TakeTickets(1);
        PayGoldBars(bars);
        var entry = list?.Find(b => b.m_iBountyID == vData.a_iID);
        // State 1 blocks a second start or skip of this bounty, and once all entries carry it
        // ResetMainPage asks for a new draw.
        if (entry is not null) entry.m_iState = 1;
        CountMissions(1);
        Users.SaveUserCurrencyData();
        Users.SaveUserGameStatusData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_GAME_DB = true;
        ContributeGuildPoint(vData.a_iGuildAmount);
    }

    private static List<G_SimpleRewardInfo> GoldBars(BigInteger iAmount) =>
        new() { new(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.GoldBar, iAmount) };

    private void PayGoldBars(List<G_SimpleRewardInfo> rewards)
    {
        // Only the first reward is paid, so the list must hold exactly the gold-bar entry made by
        // GoldBars. The same list goes to the reward popup, which keeps the paid and shown amounts
        // equal.
        Users.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.GoldBar, rewards[0].m_iCount, Scene()?.m_vCurrencySystemUI, true);
        var scene = Scene();
        if (scene is not null) scene.OnShowPublicRewardPopup(m_vResetMainPage, rewards);
        else ResetMainPage();
    }

    private static void CountMissions(int iCount)
    {
        var missions = Users.a_vUserMissionData;
        // Each bounty counts towards two missions, so a sweep of 10 adds 10 to both.
        missions.UpdateMission(GT_MissionType.ClearBountyHunt, iCount, 0, true);
        missions.UpdateMission(GT_MissionType.ClearDungeon, iCount, 0, true);
    }

    // A refused contribution is silent: the bars and missions stay granted.
    private static void ContributeGuildPoint(int iAmount) =>
        G_GuildManager.a_instance.ContributeGuildPoint(iAmount, result =>
        {
            if (result == GT_ResultGuildRequest.Success)
                Scene()?.OnShowToastMessgae(StringFormatter.Format(G_Text.Get("text_key_guild_score_get_message"), iAmount), 1.5f);
        });

    public void OnBtnSweep()
    {
        if (Users.a_vUserGameStatusData.GetDifficultyLockState((int)GT_StageDifficulty.DemonWorld))
        {
            ShowDifficultyLockMessage(GT_StageDifficulty.DemonWorld);
            return;
        }
        // Capped first because casting a BigInteger above int.MaxValue to int throws an
        // OverflowException.
        int held = (int)BigInteger.Min(Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.BountyHuntTicket), int.MaxValue);
        // Declared before the call because the confirm callback captures it and reads the chosen
        // count when it runs. Without a box the count is 0, which Sweep ignores.
        G_UIMessageBoxCtrl? box = null;
        box = Scene()?.CreateMessageBox(false, G_Text.Get("text_key_notice"), "text_key_sweep_all_desc", GT_CurrencyType.BountyHuntTicket, 1, held,
            () => Sweep(box?.m_iCurrencyCount ?? 0), null);
    }

    /// <summary>n tickets for n bounties drawn with replacement from the grade window; the list stays as it is.</summary>
    public void Sweep(int iCount)
    {
        if (iCount < 1) return;
        if (!HasTickets(iCount))
        {
            Toast("text_key_not_enough_currency");
            return;
        }
        // Recomputed from the player's own row instead of relying on what the last page refresh
        // left behind.
        if (m_vMyBountyHuntData is { } mine) FindCandidates(mine);
        else m_vCandidates.Clear();
        // Without candidates nothing could be paid: refused before any ticket is taken.
        if (m_vCandidates.Count == 0)
        {
            Toast("text_key_not_enough_currency");
            return;
        }
        // Rewards are summed as BigInteger and guild points as long, so many tickets cannot
        // overflow the totals while they are added up.
        BigInteger bars = BigInteger.Zero;
        long guild = 0;
        for (int i = 0; i < iCount; i++)
        {
            var row = m_vCandidates[EngineRandom.Range(0, m_vCandidates.Count)];
            bars += row.a_iRewardAmount;
            guild += row.a_iGuildAmount;
        }
        var pay = GoldBars(bars);
        // The whole total is drawn and checked before any ticket is taken, so a sweep is either
        // paid in full or refused at no cost.
        if (!G_GrantFit.Check(pay, "Bounty sweep x" + iCount)) return;
        TakeTickets(iCount);
        PayGoldBars(pay);
        CountMissions(iCount);
        Users.SaveUserCurrencyData();
        Users.SaveUserGameStatusData();
        // The guild call takes an int, so a larger sum is capped at 2147483647 instead of wrapping
        // to a negative value.
        ContributeGuildPoint((int)Math.Min(guild, int.MaxValue));
    }

    public void OnBtnReset()
    {
        var wallet = Users.a_vUserCurrencyData;
        if (!wallet.IsEnoughCurrecny(GT_CurrencyType.ExchangeToken, m_iResetCost))
        {
            Toast("text_key_not_enough_currency");
            return;
        }
        wallet.UpdateCurrency(GT_CurrencyType.ExchangeToken, -m_iResetCost, Scene()?.m_vCurrencySystemUI, true);
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = true;
        // Passing true asks for a draw even while bounties are unfinished, unlike ResetMainPage,
        // which waits until all are done.
        RefreshBountyList(true);
    }

    public void OnBtnInfo() =>
        Scene()?.CreateInformationBox("text_key_bounty_hunt_title",
            new List<G_InformationBoxData> { new(G_InformationBoxData.m_iTypeText, "text_key_bounty_hunt_desc") }, null);

    public void OnBtnClose()
    {
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke(true);
    }

    private static void SetShown(GameObject? go, bool bState)
    {
        // Skips objects already in the wanted state, so repeated refreshes do not trigger needless
        // activation changes.
        if (go is not null && go.activeSelf != bState) go.SetActive(bState);
    }
}
