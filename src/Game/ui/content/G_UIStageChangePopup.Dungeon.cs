/*
 * Runs the stage popup when it shows a dungeon: header, level details, entry buttons, paging,
 * skips and the mino ticket charge. A kind number from 1 to 6 ties it together, picking the row of
 * display keys and mission, the ticket currency and the next page. Actions work on the selected
 * cell's row, so a cell must be selected before entering or skipping. Skips and charges share one
 * order: build the grant, check that the wallet can hold it, take the payment, hand out the grant,
 * raise the save flags and refresh the buttons. Keeping the check ahead of the payment is what
 * stops a refused grant from costing anything.
 */
namespace Game.UI;

// The dungeon form: one dungeon's levels, paging between the six kinds, entry for one ticket, skips of cleared
// levels for one or every held ticket, and the mino ticket charge.
public sealed partial class G_UIStageChangePopup
{
    /// <summary>
    /// The unit price in Ruby handed to the message box; the charge itself uses the cost the box
    /// reports on confirm.
    /// </summary>
    public const int m_iMinoChargeUnitCost = 3000;
    /// <summary>
    /// The purchase count is multiplied by this for the wallet check, the popup and the payout
    /// alike, so 4 purchases give 12 tickets. The daily limit counts purchases, not tickets.
    /// </summary>
    public const int m_iMinoTicketsPerCharge = 3;
    public const float m_fTicketToastTime = 1f;

    /// <summary>What a dungeon kind shows and counts.</summary>
    public readonly record struct DungeonKind(GT_UIContents Contents, string NameKey, string Preview, string DescKey,
        string TitleKey1, string TitleKey2, GT_MissionType Mission);

    /// <summary>
    /// The order matters: GetDungeonKind reads index kind - 1, so a row's place must match its
    /// GT_DungeonType value. Mimic has an empty second key because it shows a single title, and a
    /// Mission of None means a skip counts only towards the general dungeon mission.
    /// </summary>
    private static readonly DungeonKind[] m_arrayDungeonKinds =
    [
        new(GT_UIContents.Dungeon_Menu_Mine, "text_key_mine_dungeon", "world - dungeon mine", "text_key_dungeon_mine_desc",
            "text_key_drop_wog_maximum", "text_key_drop_overstone_ratio", GT_MissionType.ClearMineDungeon),
        new(GT_UIContents.Dungeon_Menu_Temple, "text_key_temple_dungeon", "world - dungeon temple", "text_key_dungeon_temple_desc",
            "text_key_skillengrave_ticket_drop_amount", "text_key_aura_drop_ratio", GT_MissionType.ClearTempleDungeon),
        new(GT_UIContents.Dungeon_Menu_Slime, "text_key_slime_dungeon", "world - dungeon slime", "text_key_dungeon_slime_desc",
            "text_key_slime_piece_maximum", "text_key_crystal_drop_ratio", GT_MissionType.ClearSlimeDungeon),
        new(GT_UIContents.Dungeon_Menu_Mino, "text_key_mino_dungeon", "world - dungeon mino", "text_key_dungeon_mino_desc",
            "text_key_minoreward1_maximum", "text_key_minoreward4_drop_ratio", GT_MissionType.ClearMinoDungeon),
        new(GT_UIContents.Dungeon_Menu_Mimic, "text_key_mimic_dungeon", "world - dungeon mimic", "text_key_dungeon_mimic_desc",
            "text_key_mimic_dungeon_reward", "", GT_MissionType.None),
        new(GT_UIContents.Dungeon_Menu_Soul, "text_key_soul_dungeon", "world - dungeon soul", "text_key_dungeon_soul_desc",
            "text_key_drop_overstone_ratio", "text_key_soul_dungeon_reward", GT_MissionType.None),
    ];

    /// <summary>The table row of a kind 1 to 6; null for any other value.</summary>
    public static DungeonKind? GetDungeonKind(int iKind) => iKind is >= 1 and <= 6 ? m_arrayDungeonKinds[iKind - 1] : null;

    /// <summary>The kind the paging arrows lead to: below 1 wraps to 6, above 6 to 1.</summary>
    public static int NextDungeonKind(int iKind, int iDirection)
    {
        // The direction is added as it is, so a step of 1 from 6 gives 7 and wraps to 1, and a
        // step of -1 from 1 gives 0 and wraps to 6. A larger step also lands on an end, not on a
        // remainder.
        int kind = iKind + iDirection;
        if (kind <= 0) return (int)GT_DungeonType.Soul;
        if (kind >= (int)GT_DungeonType.Count) return (int)GT_DungeonType.Mine;
        return kind;
    }

    /// <summary>The uniform draw of the skips' rolls; the design tables' source unless a caller sets another.</summary>
    public Func<float>? m_vSkipRoll;

    private void ResetDungeonInfo(int iKind)
    {
        // Dungeons have no difficulty tab, so the current tab is set to Count. This and the
        // clean-up below come before ResetInfo, so that it starts from the dungeon form's state.
        m_eCurTab = GT_StageLevel.Count;
        StopDWEffect();
        SetActive(m_vCommonInfoGroup, true);
        SetActive(m_vDWInfoGroup, false);
        m_vDetailRewardList = null;
        ResetInfo(GT_StageType.Dungeon, iKind, 0, null);
    }

    private void ResetDungeonHeader(int iKind)
    {
        // The default labels are set first, so paging from Mino to another kind brings the normal
        // one back. Each length check lets a shorter label array pass.
        if (m_arrayAutoChargeLabels.Length > 0) SetActive(m_arrayAutoChargeLabels[0], true);
        if (m_arrayAutoChargeLabels.Length > 1) SetActive(m_arrayAutoChargeLabels[1], false);
        // An unknown kind stops here, with the charge labels reset but the names and preview
        // unchanged.
        if (GetDungeonKind(iKind) is not { } kind) return;
        Scene()?.UpdateCurrencyUI(kind.Contents);
        ResetUILabelText(m_vContentNameLabel, kind.NameKey);
        ResetUILabelText(m_vWorldNameLabel, kind.NameKey);
        if (m_vWorldPreviewSprite is not null) m_vWorldPreviewSprite.spriteName = kind.Preview;
        // Mino swaps to the second label only when a charge product exists, as the limit text
        // needs its limit count.
        if (iKind == (int)GT_DungeonType.Mino && m_vChargeLimitProduct is not null)
        {
            ResetChargeLimitLabel();
            if (m_arrayAutoChargeLabels.Length > 0) SetActive(m_arrayAutoChargeLabels[0], false);
            if (m_arrayAutoChargeLabels.Length > 1) SetActive(m_arrayAutoChargeLabels[1], true);
        }
    }

    /// <summary>Purchases of the mino charge left today: the limit less what was bought, never below 0.</summary>
    public int RemainChargeCount()
    {
        // Without a product nothing can be bought, so 0 is the answer rather than an error.
        if (m_vChargeLimitProduct is null) return 0;
        // No purchase record means nothing bought yet, so the full limit remains. With a limit of
        // 3 and 1 bought, 2 are left.
        int bought = G_UserDataMGR.a_instance.a_vUserShopData?.GetPurchaseInfo(m_iChargeLimitProductID)?.m_iBuyCount ?? 0;
        return Math.Max(0, m_vChargeLimitProduct.a_iLimitCount - bought);
    }

    private void ResetChargeLimitLabel()
    {
        if (m_vChargeLimitLabel is null || m_vChargeLimitProduct is null) return;
        // The remaining count is the first argument and the limit the second, so the translated
        // text must keep that meaning for {0} and {1}.
        m_vChargeLimitLabel.text = StringFormatter.Format(G_Text.Get("text_key_daily_charge_mino"), RemainChargeCount(), m_vChargeLimitProduct.a_iLimitCount);
    }

    private void ResetDungeonEntryBtns(int iKind)
    {
        // Starts from the full set of buttons, then the Mino case swaps some. GrantSkip and
        // ConfirmCharge call this again after the wallet changes, so the buttons and costs follow
        // the new holding.
        SetActive(m_vEnterBtn, true);
        SetActive(m_vSkipBtn, true);
        SetActive(m_vSkipAllBtn, true);
        foreach (var cost in m_arrayCostObjs) SetActive(cost, true);
        SetActive(m_vChargeBtn, false);
        SetActive(m_vSubBtnDesc, false);
        var ticket = G_DungeonConfig.GetDungeonTicketType((GT_DungeonType)iKind);
        var wallet = G_UserDataMGR.a_instance.a_vUserCurrencyData;
        // Mino without a ticket shows the charge button in place of the enter button; with at
        // least one ticket it is the reverse. The skip buttons stay visible either way and check
        // the tickets when pressed.
        if (iKind == (int)GT_DungeonType.Mino && m_vChargeLimitProduct is not null)
        {
            ResetChargeLimitLabel();
            bool held = wallet.IsEnoughCurrecny(GT_CurrencyType.MinoTicket, 1);
            SetActive(m_vEnterBtn, held);
            SetActive(m_vChargeBtn, !held);
        }
        var amount = wallet.GetCurrencyAmount(ticket);
        m_vEnterCost?.ResetCtrl(ticket, 1, GT_CurrencyFormatType.Minus, string.Empty);
        m_vSkipCost?.ResetCtrl(ticket, 1, GT_CurrencyFormatType.Minus, string.Empty);
        // Shows what skipping all would cost: 5 tickets show 5, while 0 or 1 show 1, so the button
        // never displays a cost of zero.
        m_vSkipAllCost?.ResetCtrl(ticket, amount < 2 ? 1 : amount, GT_CurrencyFormatType.Minus, string.Empty);
        m_vEntryBtnTable?.Reposition();
    }

    private void ResetDungeonStageInfo(G_FieldContentsDataClass vRow)
    {
        ResetUILabelText(m_vStageNameLabel, "text_key_stage_format", vRow.a_iLevel);
        if (GetDungeonKind(vRow.a_iSubType) is not { } kind) return;
        // Mimic has one title, read straight from the selected cell, so that cell must be bound
        // before this runs; without one the text is empty.
        if (vRow.a_iSubType == (int)GT_DungeonType.Mimic)
            SetSingleTitleReward(kind.TitleKey1, m_vCurSelectedCell?.a_strTitleReward1 ?? string.Empty);
        else SetTitleReward(kind.TitleKey1, kind.TitleKey2);
        ResetUILabelText(m_vDescLabel, kind.DescKey);
        if (vRow.a_iSubType == (int)GT_DungeonType.Mino) ShowMinoElement(vRow);
    }

    /// <summary>
    /// The element a mino level shows: monster 1's unless it is Void, then monster 2's unless Void, then monster
    /// 3's; nothing unless all three monsters exist.
    /// </summary>
    public static GT_Element? MinoElement(G_FieldContentsDataClass vRow)
    {
        var data = G_GlobalDataMGR.a_instance;
        // The row's stage id is first tried as the id of another contents row, whose own stage id
        // then names the field. If no such row exists, the id is used for the field directly.
        var contents = data.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, vRow.a_iStageID);
        var field = data.GetData<G_FieldDataClass>(GT_DataTable.Field, contents?.a_iStageID ?? vRow.a_iStageID);
        if (field is null) return null;
        var m1 = data.GetData<G_UnitMonsterDataClass>(GT_DataTable.UnitMonster, field.a_iMonsterID_1);
        var m2 = data.GetData<G_UnitMonsterDataClass>(GT_DataTable.UnitMonster, field.a_iMonsterID_2);
        var m3 = data.GetData<G_UnitMonsterDataClass>(GT_DataTable.UnitMonster, field.a_iMonsterID_3);
        // All three are required even when the first would decide, so a field with fewer monsters
        // shows no element.
        if (m1 is null || m2 is null || m3 is null) return null;
        // Void is passed over in favour of the next monster. Void, Void and a third element gives
        // the third; if all three are Void, the result is Void.
        if (m1.a_ElementalType != GT_Element.Void) return m1.a_ElementalType;
        return m2.a_ElementalType != GT_Element.Void ? m2.a_ElementalType : m3.a_ElementalType;
    }

    private void ShowMinoElement(G_FieldContentsDataClass vRow)
    {
        if (MinoElement(vRow) is not { } element) return;
        SetActive(m_vBossElementLabel?.gameObject, true);
        ResetUILabelText(m_vBossElementLabel, "text_key_element");
        // The unsigned comparison rejects negative values and values past the end in one test, so
        // an element without a sprite still gets its label.
        if ((uint)element < (uint)m_arrayElementSprites.Length) SetActive(m_arrayElementSprites[(int)element], true);
    }

    private void OnDungeonTabChange(int iDirection)
    {
        // The current kind is taken from the selected cell, so without a selection the arrows do
        // nothing.
        var row = m_vCurSelectedCell?.a_vData;
        if (row is null) return;
        int kind = NextDungeonKind(row.a_iSubType, iDirection);
        // A kind that fails the unlock check ends the paging and leaves the present page; the
        // kinds beyond it are not tried.
        if (!G_DungeonConfig.CheckDungeonUnlock((GT_DungeonType)kind)) return;
        ResetInfo(GT_StageType.Dungeon, kind, 0, null);
    }

    private void EnterDungeon(G_FieldContentsDataClass vRow)
    {
        // The ticket is settled before the mode starts: if this fails, nothing is flagged, started
        // or closed.
        if (!G_DungeonConfig.TryEnterDungeon((GT_DungeonType)vRow.a_iSubType)) return;
        // Marks the currency data for saving, since the entry has changed the ticket holding.
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = true;
        G_GameMGR.a_instance.StartGameMode(GT_GameMode.Dungeon, vRow.a_iSubType, vRow.a_iGroup, vRow.a_iLevel);
        OnBtnClose(-1);
    }

    /// <summary>Skips the selected level once for one ticket.</summary>
    public void OnBtnSkipStage()
    {
        if (!TrySkippableRow(out var row)) return;
        var kind = (GT_DungeonType)row.a_iSubType;
        // Checked before the rewards are built, so no rolls are drawn for a skip that can't be
        // paid.
        if (!G_DungeonConfig.CheckDungeonTicket(kind)) return;
        // The whole grant is known before the ticket goes, so a grant the wallet can't hold costs nothing.
        var rewards = BuildSkipRewards(kind, row, 1);
        // The order of the two tests matters: with no rewards the || stops early, and
        // TryEnterDungeon, which takes the ticket, is not called.
        if (rewards is null || !G_DungeonConfig.TryEnterDungeon(kind)) return;
        GrantSkip(kind, rewards, 1);
    }

    /// <summary>Skips the selected level once for every held ticket.</summary>
    public void OnBtnSkipAllStage()
    {
        if (!TrySkippableRow(out var row)) return;
        var kind = (GT_DungeonType)row.a_iSubType;
        var ticket = G_DungeonConfig.GetDungeonTicketType(kind);
        var wallet = G_UserDataMGR.a_instance.a_vUserCurrencyData;
        var held = wallet.GetCurrencyAmount(ticket);
        // A kind without a ticket currency gets the same message as an empty holding, and past
        // this point at least one ticket is held.
        if (ticket == GT_CurrencyType.None || held < 1)
        {
            Scene()?.OnShowToastMessgae(G_Text.Get("text_key_not_enough_ticket"), m_fTicketToastTime);
            return;
        }
        // The skip count is an int while the holding can be larger, so at most int.MaxValue
        // tickets are used at once and the rest stay in the wallet.
        int n = held > int.MaxValue ? int.MaxValue : (int)held;
        var rewards = BuildSkipRewards(kind, row, n);
        if (rewards is null) return;
        // The same n is used for the rewards, the payment and the missions, so the three can't
        // drift apart. The tickets go in one update instead of one entry call for each skip.
        wallet.UpdateCurrency(ticket, -n, Scene()?.m_vCurrencySystemUI, true);
        GrantSkip(kind, rewards, n);
    }

    private bool TrySkippableRow(out G_FieldContentsDataClass vRow)
    {
        // The out value is null whenever the method returns false, so callers may use the row only
        // after a true result.
        vRow = null!;
        if (m_eStageType != GT_StageType.Dungeon || m_vCurSelectedCell?.a_vData is not { } row) return false;
        // A level that can't be skipped yet is explained in a message box, while a missing
        // selection or another stage type returns without a word.
        if (!G_DungeonConfig.CheckDungeonSkipable((GT_DungeonType)row.a_iSubType, row.a_iLevel))
        {
            Scene()?.CreateMessageBox(true, G_Text.Get("text_key_notice"), G_Text.Get("text_key_dungeon_skip_needs_clear"), null, null);
            return false;
        }
        vRow = row;
        return true;
    }

    // Null when the wallet could not take the whole grant: the skip is refused before anything is paid.
    private List<G_SimpleRewardInfo>? BuildSkipRewards(GT_DungeonType eKind, G_FieldContentsDataClass vRow, int iCount)
    {
        // The hero's status at the moment of the skip sets the gains, so it may differ from the
        // ratios a cell showed when it was bound.
        var gains = G_DungeonSkipReward.Gains.Of(G_UIStageCellItemCtrl.HeroStatus());
        var rewards = G_DungeonSkipReward.Build(eKind, vRow, iCount, gains, m_vSkipRoll ?? G_DesignRandom.RandomValue);
        // The whole list is checked as one grant covering all iCount runs, so a skip is granted in
        // full or not at all. The text tells the check which skip it is looking at.
        return G_GrantFit.Check(rewards, $"Skip of dungeon {eKind} level {vRow.a_iLevel} x{iCount}") ? rewards : null;
    }

    /// <summary>
    /// Gives out a skip already paid for: it checks neither tickets nor room, so callers must have
    /// done both.
    /// </summary>
    private void GrantSkip(GT_DungeonType eKind, List<G_SimpleRewardInfo> vRewards, int iCount)
    {
        var users = G_UserDataMGR.a_instance;
        var missions = users.a_vUserMissionData;
        // A kind with its own mission counts towards that one and the general one below; Mimic and
        // Soul count only towards the general one. Each is raised by the number of runs, not by 1.
        if (GetDungeonKind((int)eKind) is { Mission: not GT_MissionType.None } kind) missions?.UpdateMission(kind.Mission, iCount, 0, true);
        missions?.UpdateMission(GT_MissionType.ClearDungeon, iCount, 0, true);
        users.OnGiveReward(vRewards);
        Scene()?.OnShowPublicRewardPopup(null, vRewards);
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = true;
        // Comes after the payment and the grant, so the costs shown and the Mino enter or charge
        // button match the tickets now held.
        ResetDungeonEntryBtns((int)eKind);
    }

    /// <summary>Buys mino tickets for Ruby, up to the day's purchases left.</summary>
    public void OnBtnCharge()
    {
        if (!G_GameMGR.a_instance.CheckEntryContents() || m_vChargeLimitProduct is null) return;
        int remain = RemainChargeCount();
        // With no purchases left the box is not opened, so its upper limit is at least 1.
        if (remain <= 0)
        {
            Toast("text_key_not_remain_product_count");
            return;
        }
        var box = Scene()?.CreateMessageBox(false, G_Text.Get("text_key_notice"), "text_key_charge_mino_dungeon_ticket_multiply",
            GT_CurrencyType.Ruby, m_iMinoChargeUnitCost, remain, null, null);
        // The confirm action is attached after creation because it needs the box itself, from
        // which it reads the count chosen at the time of confirming.
        box?.ConfirmInit(() => ConfirmCharge(box));
    }

    private void ConfirmCharge(G_UIMessageBoxCtrl vBox)
    {
        int count = vBox.a_iCurrencyCount;
        var cost = vBox.a_iCurrencyCost;
        var users = G_UserDataMGR.a_instance;
        var wallet = users.a_vUserCurrencyData;
        // The Ruby holding is checked against the final cost on confirm, as the box opens without
        // such a check. A count below 1 ends with the same message and changes nothing.
        if (count < 1 || !wallet.IsEnoughCurrecny(GT_CurrencyType.Ruby, cost))
        {
            Scene()?.OnShowToastMessgae(G_Text.Get("text_key_not_enough_ruby"), m_fTicketToastTime);
            return;
        }
        // This list serves the fit check and the reward popup only; the tickets themselves are
        // added by the wallet update below.
        var tickets = new List<G_SimpleRewardInfo>
        {
            new(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.MinoTicket, count * m_iMinoTicketsPerCharge),
        };
        // Tickets the wallet can't hold are not sold.
        if (!G_GrantFit.Check(tickets, "Mino ticket charge x" + count)) return;
        var bar = Scene()?.m_vCurrencySystemUI;
        // Both updates follow the checks with no way out between them, so Ruby isn't taken without
        // the tickets being added.
        wallet.UpdateCurrency(GT_CurrencyType.Ruby, -cost, bar, true);
        wallet.UpdateCurrency(GT_CurrencyType.MinoTicket, count * m_iMinoTicketsPerCharge, bar, true);
        Scene()?.OnShowPublicRewardPopup(null, tickets);
        // Recorded under the product id that RemainChargeCount reads, and by purchases rather than
        // tickets, so that the daily limit keeps its unit.
        users.a_vUserShopData.UpdatePurchaseBuyInfo(m_iChargeLimitProductID, true, count);
        users.SaveUserShopData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_SHOP_DB = true;
        // Has to follow the purchase record, because it rewrites the limit label from
        // RemainChargeCount as well as the buttons.
        ResetDungeonEntryBtns((int)GT_DungeonType.Mino);
    }
}
