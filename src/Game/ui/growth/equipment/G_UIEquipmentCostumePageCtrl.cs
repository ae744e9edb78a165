/*
 * Builds the list of costume cells for the chosen kind and runs the draws and the trade below it.
 * ChangeKind hands the old cells to a pool, and ResetCostumeList takes them out again for the new
 * rows, so the pool must be filled first. The cells report through three callbacks: selecting
 * moves the mark and the preview, while wearing and levelling refresh the listed cells. A draw
 * passes from PressDraw into a coroutine that works out the cost, pays and grants in one deal,
 * saves, and then refreshes the page if it still exists.
 */
namespace Game.UI;

/// <summary>
/// The costume tab of the equipment screen: the equipment costumes of one of four kinds as cells, the selected
/// one on the left, three draws paid in equipment-costume rewards and a trade paid in costume pieces.
/// </summary>
public sealed class G_UIEquipmentCostumePageCtrl : G_UIBase
{
    public const int m_iTradeUnit = 10000;
    public const double m_fPressGuardSeconds = 0.5;

    /// <summary>The four draw buttons: draws, cost, currency and reward by routine kind 1 to 4.</summary>
    public static readonly ImmutableArray<(int Draws, int Cost, GT_CurrencyType Currency, int RewardID)> m_arrayDraws =
    [
        (0, 0, GT_CurrencyType.None, 0),
        (10, 500, GT_CurrencyType.EquipmentCostumeReward, 9001),
        (30, 1500, GT_CurrencyType.EquipmentCostumeReward, 9001),
        (300, 15000, GT_CurrencyType.EquipmentCostumeReward, 9001),
        (1, m_iTradeUnit, GT_CurrencyType.EquipmentCostumePiece, 9002),
    ];

    public GT_EquipmentCostumeTabType m_eCurTabType = GT_EquipmentCostumeTabType.None;
    public bool m_bTradeAllState;
    /// <summary>
    /// Starts at the smallest date, so the first press is far outside the guard and is accepted.
    /// </summary>
    public DateTime m_vTouchTime = DateTime.MinValue;
    public G_UIEquipmentCostumeCellCtrl? m_vSelectCostume;
    /// <summary>
    /// A cell in use is listed here and an idle one waits in m_vItemPoolQueue. A cell in both would
    /// be handed out a second time while still showing.
    /// </summary>
    public readonly List<G_UIEquipmentCostumeCellCtrl> m_vCostumeList = new();
    public readonly Queue<G_UIEquipmentCostumeCellCtrl> m_vItemPoolQueue = new();
    public GameObject? m_vCellPool;

    public UIScrollView? m_vScrollView;
    public UIGrid? m_vGrid;
    public G_UICharViewCtrl? m_vCharViewCtrl;
    public UISprite? m_vPreviewSprite;
    public UILabel? m_vPreviewName;
    public G_UIToggleBtnCtrl?[] m_arrayToggleBtns = new G_UIToggleBtnCtrl?[4];
    public UILabel?[] m_arraySummonCountLabels = new UILabel?[3];
    public G_UICurrencyCtrl?[] m_arraySummonCosts = new G_UICurrencyCtrl?[3];
    public G_UICurrencyCtrl? m_vTradeCost;
    public GameObject? m_vTradeAllEnableObj, m_vTradeAllDisableObj;

    /// <summary>Draw routines started (a press inside the guard starts none).</summary>
    public int a_iDrawCount { get; private set; }

    private Action<G_UIEquipmentCostumeCellCtrl>? m_vOnSelect, m_vOnEquip, m_vOnUpdate;

    private static G_UIGameSceneCtrl? SceneCtrl => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    public void ResetCtrl()
    {
        m_bTradeAllState = false;
        ShowTradeAllState();
        // ChangeKind ignores the kind already shown, so without this a page opened again on the
        // weapon tab would keep its old cells.
        m_eCurTabType = GT_EquipmentCostumeTabType.None;
        OnBtnTabWeapon();
        ResetSummonInfo();
    }

    public void OnBtnTabWeapon() => ChangeKind(GT_EquipmentCostumeTabType.Weapon);

    public void OnBtnTabShield() => ChangeKind(GT_EquipmentCostumeTabType.Shield);

    public void OnBtnTabS_Weapon() => ChangeKind(GT_EquipmentCostumeTabType.S_Weapon);

    public void OnBtnTabS_Shield() => ChangeKind(GT_EquipmentCostumeTabType.S_Shield);

    private void ChangeKind(GT_EquipmentCostumeTabType eType)
    {
        if (m_eCurTabType == eType) return;
        m_eCurTabType = eType;
        // Kinds count from 1 and the buttons from 0: Weapon uses button 0 and S_Shield button 3.
        // None would give -1, so it must not be passed in.
        m_arrayToggleBtns[(int)eType - 1]?.OnToggleEnable();
        foreach (var cell in m_vCostumeList) ReturnItemCell(cell);
        // Cleared only after the loop, since changing the list while it is being walked would
        // throw.
        m_vCostumeList.Clear();
        ResetCostumeList();
    }

    // The kind's rows in grade order, reused between builds.
    private readonly List<G_CharacterEquipmentCostumeData> m_vRowBuffer = new();
    private static readonly Comparison<G_CharacterEquipmentCostumeData> m_vByGrade = static (a, b) => a.a_eGrade.CompareTo(b.a_eGrade);

    /// <summary>The rows of a kind by grade; a row of a kind outside 1 to 4 is never listed.</summary>
    public static void CollectRows(GT_EquipmentCostumeTabType eType, List<G_CharacterEquipmentCostumeData> vInto)
    {
        // Emptied before the checks, so a kind out of range or a missing table leaves an empty
        // list and not the rows of an earlier call.
        vInto.Clear();
        if (eType is < GT_EquipmentCostumeTabType.Weapon or > GT_EquipmentCostumeTabType.S_Shield) return;
        if (!G_GlobalDataMGR.a_instance.GetTable<G_GlobalDataTable>(GT_DataTable.CharacterEquipmentCostume, out var table) || table is null) return;
        foreach (var row in table.Values)
            if (row is G_CharacterEquipmentCostumeData costume && costume.a_eType == eType) vInto.Add(costume);
        // List.Sort is not stable, so rows of the same grade need not keep their table order.
        vInto.Sort(m_vByGrade);
    }

    private void ResetCostumeList()
    {
        m_vSelectCostume = null;
        m_vCostumeList.Clear();
        m_vOnSelect ??= OnSelectCell;
        m_vOnEquip ??= OnEquipCell;
        m_vOnUpdate ??= OnUpdateCell;
        CollectRows(m_eCurTabType, m_vRowBuffer);
        // One-based position of the worn costume, with 0 meaning that it is not among this kind's
        // cells. It is taken from the count of cells made, not of rows, so a row whose cell could
        // not be created does not shift it.
        int centre = 0;
        int worn = G_UIEquipmentCostumeCellCtrl.WornID(m_eCurTabType);
        foreach (var row in m_vRowBuffer)
        {
            var cell = GetItemCell();
            if (cell is null) continue;
            cell.ResetCtrl(row, m_vOnSelect, m_vOnEquip, m_vOnUpdate);
            m_vCostumeList.Add(cell);
            if (row.a_iID == worn)
            {
                centre = m_vCostumeList.Count;
                OnSelectCell(cell);
                // Takes the same way as a press on the wear button, so building the tab also
                // refreshes the character's shape. The cell is already in the list by then, so the
                // refresh reaches it too.
                cell.OnBtnEquip();
            }
            // Shown only once it is filled, so a pooled cell does not appear with its former
            // costume.
            cell.gameObject.SetActive(true);
        }
        if (centre == 0) DefaltPreviewSet();
        ResetScrollImmediate(m_vScrollView, m_vGrid, null);
        if (centre > 0 && m_vGrid is not null) ResetScrollCenterOnChild(true, m_vScrollView, centre, m_vGrid.transform.childCount, 185f);
    }

    /// <summary>
    /// A pooled cell was switched off when it was returned and a new one is switched off below, so
    /// the caller gets an inactive cell either way and has to activate it.
    /// </summary>
    private G_UIEquipmentCostumeCellCtrl? GetItemCell()
    {
        if (m_vItemPoolQueue.Count > 0)
        {
            var cell = m_vItemPoolQueue.Dequeue();
            cell.transform.SetParent(m_vGrid?.transform, false);
            return cell;
        }
        // The templates are registered before CreateUI asks for one by its path.
        G_EquipmentTemplates.Register();
        var made = CreateUI<G_UIEquipmentCostumeCellCtrl>(G_UIEquipmentCostumeCellCtrl.m_strTemplatePath, m_vGrid?.gameObject);
        made?.gameObject.SetActive(false);
        return made;
    }

    /// <summary>
    /// Does not touch m_vCostumeList; the caller has to drop the cell from it.
    /// </summary>
    private void ReturnItemCell(G_UIEquipmentCostumeCellCtrl vCell)
    {
        vCell.gameObject.SetActive(false);
        vCell.transform.SetParent(m_vCellPool?.transform, false);
        m_vItemPoolQueue.Enqueue(vCell);
    }

    private void OnSelectCell(G_UIEquipmentCostumeCellCtrl vCell)
    {
        // Clears the marks first and sets one afterwards. The other order would wipe the new mark,
        // as the chosen cell is in the list too.
        foreach (var cell in m_vCostumeList) cell.SelectedState(false);
        vCell.SelectedState(true);
        ResetLeftInfo(vCell);
        if (G_SoundManager.HasInstance) G_SoundManager.a_instance.Play("costume_change");
    }

    private void OnEquipCell(G_UIEquipmentCostumeCellCtrl vCell)
    {
        OnSelectCell(vCell);
        // The cells are all refreshed because the costume worn until now has to get its wear
        // button back.
        foreach (var cell in m_vCostumeList) cell.UpdateDetailInfo();
        if (Game.Battle.G_GameFieldMGR.HasInstance) Game.Battle.G_GameFieldMGR.a_instance.a_vCharUnit?.UpdateShape(false, GT_EquipmentCostumeTabType.None, 0);
    }

    private void OnUpdateCell(G_UIEquipmentCostumeCellCtrl vCell)
    {
        // Stones are shared by the special costumes, so a level on one cell changes the amount
        // held that the others display.
        foreach (var cell in m_vCostumeList) cell.UpdateDetailInfo();
    }

    private void ResetLeftInfo(G_UIEquipmentCostumeCellCtrl? vCell)
    {
        m_vSelectCostume = vCell;
        // The selection may be null, as after a draw with nothing selected. The preview then stays
        // as it is.
        if (vCell?.a_vData is not { } data) return;
        m_vCharViewCtrl?.ResetEquipCostumeView(Users.a_vUserCharData, data.a_eType, data.a_iID, false, false);
        if (m_vPreviewSprite is not null)
        {
            m_vPreviewSprite.gameObject.SetActive(true);
            m_vPreviewSprite.spriteName = data.a_strSpriteKey ?? "";
        }
        if (m_vPreviewName is not null) m_vPreviewName.text = G_Text.Get(data.a_strNameKey ?? "");
    }

    /// <summary>
    /// Used when the worn costume is not of the kind shown, so no cell is selected and the preview
    /// falls back to the character without a chosen costume.
    /// </summary>
    private void DefaltPreviewSet()
    {
        m_vCharViewCtrl?.ResetEquipCostumeView(Users.a_vUserCharData, GT_EquipmentCostumeTabType.None, 0, false, false);
        m_vPreviewSprite?.gameObject.SetActive(false);
        if (m_vPreviewName is not null) m_vPreviewName.text = "";
    }

    /// <summary>The draw counts and costs, and the trade cost for one unit or for every whole unit held.</summary>
    public void ResetSummonInfo()
    {
        for (int i = 0; i < 3; i++)
        {
            // Entry 0 of the table is an empty filler, so button i belongs to draw kind i + 1. The
            // trade, kind 4, has its own cost control below the loop.
            var (draws, cost, currency, _) = m_arrayDraws[i + 1];
            if (m_arraySummonCountLabels[i] is { } label) label.text = StringFormatter.Format(G_Text.Get("text_key_summon_count"), draws);
            m_arraySummonCosts[i]?.ResetCtrl(currency, cost, GT_CurrencyFormatType.Normal, "");
        }
        m_vTradeCost?.ResetCtrl(GT_CurrencyType.EquipmentCostumePiece, a_iTradeCostShown, GT_CurrencyFormatType.Cross, "");
    }

    /// <summary>The trade cost the draw area shows.</summary>
    public long a_iTradeCostShown
    {
        get
        {
            if (!m_bTradeAllState) return m_iTradeUnit;
            long held = (long)Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.EquipmentCostumePiece);
            // Integer division drops the part of a unit: 34,567 pieces give 30,000. With 9,999 the
            // result is 0, and the price of one unit is shown instead.
            long whole = held / m_iTradeUnit * m_iTradeUnit;
            return whole == 0 ? m_iTradeUnit : whole;
        }
    }

    public void OnBtnTradeAllState()
    {
        // The switch drives both the cost shown and the units DrawCost charges, so the text is
        // redrawn with it.
        m_bTradeAllState = !m_bTradeAllState;
        ShowTradeAllState();
        ResetSummonInfo();
    }

    private void ShowTradeAllState()
    {
        m_vTradeAllEnableObj?.SetActive(m_bTradeAllState);
        m_vTradeAllDisableObj?.SetActive(!m_bTradeAllState);
    }

    public void OnBtnInformation() =>
        SceneCtrl?.CreateInformationBox("text_key_equipment_costume_summon_info",
            new List<G_InformationBoxData> { new(G_InformationBoxData.m_iTypeText, "text_key_equipment_costume_summon_info_desc") }, null);

    public void OnBtnCostumeEnchant() => SceneCtrl?.OnShowToastMessgae(G_Text.Get("text_key_coming_soon_info"), 1.5f);

    public void OnBtnSummonSpecialSingle() => PressDraw(1);

    public void OnBtnSummonSpecialMulti() => PressDraw(2);

    public void OnBtnSummonSpecialMulti2() => PressDraw(3);

    public void OnBtnTradeCostume() => PressDraw(4);

    // The four buttons share one guard: a press within half a second of the last accepted one is ignored.
    private void PressDraw(int iKind)
    {
        var now = Clock.UtcNow;
        // An ignored press does not move m_vTouchTime, so quick tapping cannot prolong the guard:
        // of presses at 0, 0.3 and 0.6 seconds, the first and the last are accepted.
        if ((now - m_vTouchTime).TotalSeconds < m_fPressGuardSeconds) return;
        m_vTouchTime = now;
        a_iDrawCount++;
        // Runs on the game manager and not on this page, so a draw already started goes on to its
        // end when the page is closed.
        G_GameMGR.a_instance.StartCoroutine(OnSummonReward(iKind));
    }

    /// <summary>The units and cost of a draw kind as things stand.</summary>
    public (int Draws, long Cost) DrawCost(int iKind)
    {
        var (draws, cost, _, _) = m_arrayDraws[iKind];
        if (iKind != 4) return (draws, cost);
        if (!m_bTradeAllState) return (1, m_iTradeUnit);
        long held = (long)Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.EquipmentCostumePiece);
        // The cap of 214,748 units keeps units times 10,000 within int. Holding 34,567 pieces
        // gives 3 units for 30,000.
        int units = (int)Math.Min(held / m_iTradeUnit, int.MaxValue / m_iTradeUnit);
        // Fewer than one whole unit still asks for one, so the currency check in OnSummonReward
        // refuses the trade instead of letting a free one through.
        if (units < 2) units = 1;
        return (units, (long)units * m_iTradeUnit);
    }

    private IEnumerator OnSummonReward(int iKind)
    {
        yield return null;
        var (_, _, currency, rewardID) = m_arrayDraws[iKind];
        // Worked out after the wait and not at the press, so the pieces held and the trade-all
        // switch count as they stand now.
        var (draws, cost) = DrawCost(iKind);
        var wallet = Users.a_vUserCurrencyData;
        var scene = SceneCtrl;
        if (!wallet.IsEnoughCurrecny(currency, cost))
        {
            scene?.OnShowToastMessgae(G_Text.Get("text_key_not_enough_currency"), 1.5f);
            yield break;
        }
        // A reward without rows would take the currency for nothing.
        if (G_RewardDataClass.GetGroupedRewardList(rewardID) is not { Count: > 0 })
        {
            scene?.OnShowToastMessgae(G_Text.Get("text_key_not_ready"), 1.5f);
            yield break;
        }
        // From here on, each way out has to switch the wait display off again, as the failed deal
        // and the normal end both do.
        scene?.OnShowNetworkWait(true);
        yield return null;
        var rewards = new List<G_SimpleRewardInfo>();
        // Only fills the list; the rewards reach the player through the deal below.
        if (rewardID == 9001) G_SimpleRewardInfo.CreateEquipmentCostumeRewardData(rewards, rewardID, draws);
        else G_SimpleRewardInfo.CreateSimpleRewardData(rewards, rewardID, draws);
        // Payment and rewards go through as one deal. If it returns false, the routine ends
        // without popup, saving or refresh.
        if (!G_GrantFit.Deal($"Equipment costume draw {iKind} x{draws}").Pay(currency, cost).Grant(rewards))
        {
            scene?.OnShowNetworkWait(false);
            yield break;
        }
        scene?.OnShowPublicRewardPopup(rewards);
        var backend = G_BackendMGR.a_instance;
        backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
        Users.SaveUserCurrencyData();
        backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
        Users.SaveUserCharEquipData();
        // The page may have been destroyed during the waits. The result is already saved at this
        // point, so only the redrawing is skipped.
        if (!IsDestroyed)
        {
            foreach (var cell in m_vCostumeList) cell.UpdateDetailInfo();
            ResetLeftInfo(m_vSelectCostume);
            ResetSummonInfo();
        }
        yield return null;
        scene?.OnShowNetworkWait(false);
    }
}
