/*
 * Drives a list of costume cells beside a detail side for the selected one. ResetCtrl is the way
 * in: it builds the cells while the list is empty and refreshes them on later calls. Cells report
 * back through delegates: a selection runs OnSelectCell and then ResetLeftInfo, which records the
 * selected cell and redraws the detail side, while an equip is stored by the cell itself before
 * OnEquipCell refreshes the marks. A single button serves both buying and rolling, and
 * ResetLeftInfo swaps its handlers by ownership.
 */
namespace Game.UI;

/// <summary>
/// The costume page of the growth popup: every costume of the design table as a cell, the selected one on the
/// preview with its holding bonus, potential and enchant summary; a costume not owned is obtained the way its
/// buy type says, an owned one is equipped or has its potential rerolled (tap or hold). The enchant popup and
/// the enchant overview open once quest 443 is cleared.
/// </summary>
public sealed partial class G_UICostumePageCtrl : G_UIGrowthPageBase
{
    public const string m_strCellPath = "Prefebs/UI/Items/ui_item_costume_product";
    public const string m_strEnchantPopupPath = "Prefebs/UI/Popup/ui_popup_costume_enchant";
    public const string m_strTotalEnchantPopupPath = "Prefebs/UI/Popup/ui_popup_costume_total_enchant_info";
    public const int m_iEnchantQuestID = 443;
    public const int m_iTopPotentialGrade = 4;
    public const float m_fToastTime = 1.5f;
    public const double m_fServerSaveSeconds = 60;

    public G_CharacterStatus? m_vCharStatus;
    /// <summary>
    /// Written by OnEquipCell, once the cell has stored the equipped id. While it is null,
    /// ResetCtrl has nothing to go back to and leaves the left side and the selection as they were.
    /// </summary>
    public G_UICostumeProductCtrl? m_vEquippedCostume;
    /// <summary>
    /// Written by ResetLeftInfo and read by ResetEnchantInfo, so the enchant summary belongs to the
    /// cell drawn last, equipped or not.
    /// </summary>
    public G_UICostumeProductCtrl? m_vSelectCostume;
    public readonly List<G_UICostumeProductCtrl> m_vCostumeList = new();
    public G_UICostumeEnchantPopup? m_vEnchantPopup;
    public G_UICostumeTotalEnchantInfoPopup? m_vTotalEnchantInfoPopup;
    public DateTime m_vLastServerSaveTime = DateTime.MinValue;

    public UIScrollView? m_vScrollView;
    public UIGrid? m_vGrid;
    public G_UICharViewCtrl? m_vCharViewCtrl;
    public G_PlayParticle? m_vPreviewEffect;
    public UIWidget? m_vPreviewEffectBack;
    public UILabel? m_vHoldingsLabel;
    public UILabel? m_vPotentialLabel;
    public UILabel? m_vPotentialGradeLabel;
    public UILabel? m_vPotentialRangeLabel;
    public GameObject? m_vPotentialLockObj;
    public G_PlayParticle? m_vPotentialEffect;
    public G_UIHoldBtnCtrl? m_vPotentialBtn;
    public UILabel? m_vPotentialBtnLabel;
    public G_UICurrencyCtrl? m_vPotentialCost;
    public GameObject? m_vEnchantLockObj;
    public UILabel? m_vEnchantSummaryLabel;

    /// <summary>Potential rolls paid for (a refusal pays none).</summary>
    public int a_iRollCount { get; private set; }

    /// <summary>Rolls counted for the potential mission so far.</summary>
    public int a_iMissionRollCount { get; private set; }

    // Rolls of the hold under way, counted for the mission at its release.
    private int m_iHoldRolls;

    /// <summary>
    /// The handlers are turned into delegates once, in the constructor, so filling the list and
    /// redrawing the left side on each selection hand out the same instances and create no new
    /// ones.
    /// </summary>
    private readonly Action<G_UICostumeProductCtrl> m_vOnSelect;
    private readonly Action<G_UICostumeProductCtrl> m_vOnEquip;
    private readonly Action<bool> m_vOnPotential;
    private readonly Action m_vOnPotentialComplete;
    private readonly Action m_vOnBuy;
    private readonly Action m_vOnEnchantClose;
    private readonly Action m_vOnTotalEnchantClose;

    public G_UICostumePageCtrl()
    {
        m_vOnSelect = OnSelectCell;
        m_vOnEquip = OnEquipCell;
        m_vOnPotential = OnPotentialRepeat;
        m_vOnPotentialComplete = OnEnchantCostumeComplete;
        m_vOnBuy = OnBuyCostume;
        m_vOnEnchantClose = OnEnchantPopupClose;
        m_vOnTotalEnchantClose = OnTotalEnchantPopupClose;
    }

    /// <summary>
    /// HasInstance is tested before the instance is touched. Without a game manager this is null,
    /// and callers using ?. such as Toast then do nothing.
    /// </summary>
    private static G_UIGameSceneCtrl? SceneCtrl => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    private static G_CharacterUnit? Hero => G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vCharUnit : null;

    private static void Toast(string strKey) => SceneCtrl?.OnShowToastMessgae(G_Text.Get(strKey), m_fToastTime);

    public override void ResetCtrl()
    {
        // The time elapsed since MinValue is far longer than m_fServerSaveSeconds, so opening the
        // page forgets any earlier save time.
        m_vLastServerSaveTime = DateTime.MinValue;
        // An empty list means that nothing is built yet, or that the design table was missing last
        // time; either way the build is tried again. Otherwise the view returns to the equipped
        // costume, whatever was selected before.
        if (m_vCostumeList.Count == 0)
        {
            ResetCostumeList();
        }
        else
        {
            ResetLeftInfo(m_vEquippedCostume);
            if (m_vEquippedCostume is not null) OnSelectCell(m_vEquippedCostume);
            // Each cell looks its record up again, since ownership, potential or enchants may have
            // changed since the cells were last drawn.
            foreach (var cell in m_vCostumeList) cell.UpdateDetailInfo();
        }
        if (m_vPreviewEffect is not null)
        {
            m_vPreviewEffect.ResetRenderQueue(m_vPreviewEffectBack);
            m_vPreviewEffect.PlayParticle(false);
        }
    }

    /// <summary>Every costume row in table order as a cell; the equipped one is selected and equipped again.</summary>
    public void ResetCostumeList()
    {
        // Cells are appended and not replaced, so a second run over a filled list would show each
        // costume twice.
        if (m_vCostumeList.Count > 0) return;
        m_vCharStatus = Hero?.a_vStatus;
        if (!G_GlobalDataMGR.a_instance.GetTable<G_GlobalDataTable>(GT_DataTable.CharacterCostume, out var table) || table is null) return;
        G_CostumeTemplates.Register();
        // Without character data this is 0, so no row with another id is selected or equipped
        // during the build.
        int equipped = Users.a_vUserCharData?.m_iEquippedCostumeID ?? 0;
        foreach (var row in table.Values)
        {
            if (row is not G_CharacterCostumeData data) continue;
            var cell = CreateUI<G_UICostumeProductCtrl>(m_strCellPath, m_vGrid?.gameObject);
            if (cell is null) continue;
            cell.ResetCtrl(data, m_vOnSelect, m_vOnEquip);
            m_vCostumeList.Add(cell);
            if (data.a_iID == equipped)
            {
                // The cell must already be in the list, because both calls loop over it. Selecting
                // fills the left side; equipping then goes through the cell's own ownership check,
                // stores and flags the id again, and comes back through OnEquipCell, which sets
                // m_vEquippedCostume. Cells built later start with their equip button off, so they
                // do not disturb the selection.
                OnSelectCell(cell);
                cell.OnBtnEquip();
            }
        }
        ResetScrollImmediate(m_vScrollView, m_vGrid, null);
    }

    private void OnSelectCell(G_UICostumeProductCtrl vCell)
    {
        // The selected cell is in this list too, so its button must be switched on after the loop;
        // the other order would leave it hidden. The button also appears on a costume that is not
        // owned, where OnBtnEquip refuses the press.
        foreach (var cell in m_vCostumeList) cell.UpdateEquipBtnState(false);
        vCell.UpdateEquipBtnState(true);
        ResetLeftInfo(vCell);
        if (G_SoundManager.HasInstance) G_SoundManager.a_instance.Play("costume_change");
    }

    private void OnEquipCell(G_UICostumeProductCtrl vCell)
    {
        m_vEquippedCostume = vCell;
        // Runs after the cell has stored the new id. All cells are refreshed, not just this one,
        // because the costume worn before has to lose its mark.
        foreach (var cell in m_vCostumeList) cell.UpdateDetailInfo();
        Hero?.UpdateCostume();
        SceneCtrl?.m_vAccountSystemUI?.UpdateCharIcon();
    }

    /// <summary>The left side for a cell: holding, potential and its range, the button and the enchant summary.</summary>
    public void ResetLeftInfo(G_UICostumeProductCtrl? vCtrl)
    {
        // A null cell, or one without a design row, changes nothing here, and the previous
        // selection stays.
        if (vCtrl?.a_vData is not { } data) return;
        m_vSelectCostume = vCtrl;
        var record = vCtrl.a_vUserData;
        // Three outcomes follow: a stat in the range 1 to 23 shows its name and percentage, None
        // shows the "not exist" text, and a value outside both shows an empty label.
        var holding = data.a_eHoldingsStatType;
        if (m_vHoldingsLabel is not null)
            m_vHoldingsLabel.text = holding is > GT_CostumeHoldingsStatType.None and <= (GT_CostumeHoldingsStatType)23
                ? StringFormatter.Format("[00FF26]{0}[FFCA00] +{1}%", G_CostumeTexts.Text(G_CostumeTexts.HoldingKey(holding)), G_CostumeTexts.WholePercent(data.a_fHoldingsValue, 0.000001))
                : holding == GT_CostumeHoldingsStatType.None ? G_Text.Get("text_key_not_exist") : string.Empty;
        string potentialName = G_CostumeTexts.Text(G_CostumeTexts.PotentialKey(data.a_ePotentialStatType));
        // False for a missing record as well as for state 0, which is why the record can be used
        // without a null check wherever this is true.
        bool rolled = record is { m_iPotentialState: not 0 };
        if (m_vPotentialLabel is not null)
            m_vPotentialLabel.text = rolled
                ? StringFormatter.Format("[00FF26]{0} [FFCA00]+{1}%", potentialName, G_CostumeTexts.WholePercent(record!.m_fPotentialValue, 0.0001))
                : G_Text.Get("text_key_need_potential_unlock");
        m_vPotentialLockObj?.SetActive(!rolled);
        m_vPotentialGradeLabel?.gameObject.SetActive(rolled);
        // Spans all bands, from the minimum of the first to the maximum of the last, so it shows
        // what a roll can reach and not the band of the current value.
        if (m_vPotentialRangeLabel is not null)
            m_vPotentialRangeLabel.text = StringFormatter.Format("[00FF26]({0} [FFCA00]{1}% ~ {2}%[00FF26])", potentialName,
                G_CostumeTexts.WholePercent(data.a_fPotentialMin[0], 0.0001), G_CostumeTexts.WholePercent(data.a_fPotentialMax[G_CharacterCostumeData.m_iPotentialBandCount - 1], 0.0001));
        if (record is not null && m_vPotentialGradeLabel is not null)
            m_vPotentialGradeLabel.text = G_Calculator.GetCostumeGrade(data, record.m_fPotentialValue).strGrade;

        // A record alone does not mean ownership: its buy state must be 1. An owned costume gets
        // the roll handler and its completion; one not owned gets a null roll handler, so holding
        // rolls nothing and the button leads to OnBuyCostume.
        bool owned = record is { m_iBuyState: 1 };
        if (owned)
        {
            SetText(m_vPotentialBtnLabel, G_Text.Get("text_key_buy_potential"));
            m_vPotentialCost?.gameObject.SetActive(true);
            m_vPotentialCost?.ResetCtrl(data.a_ePotentialCurrencyType, data.a_iPotentialBuyCost, GT_CurrencyFormatType.Cross, "");
            m_vPotentialBtn?.ResetBtn(m_vOnPotential, m_vOnPotentialComplete);
        }
        else
        {
            DrawBuyButton(data);
            m_vPotentialBtn?.ResetBtn(null, m_vOnBuy);
        }
        // Reads m_vSelectCostume, so it has to come after the assignment at the top of this
        // method.
        ResetEnchantInfo();
        m_vCharViewCtrl?.ResetCostumeView(Users.a_vUserCharData, data.a_strAttachmentName ?? "", false, false);
    }

    // The label and cost cell of a costume that is not owned, by its buy type; an unknown type leaves both.
    private void DrawBuyButton(G_CharacterCostumeData vData)
    {
        var data = G_GlobalDataMGR.a_instance;
        // The buy type decides what a_iBuyCost means: a price for 0, a shop row id for 2 and 6, a
        // mission id for 3. That is why the cost cell is shown for type 0 and hidden for the other
        // known types.
        switch (vData.a_iBuyType)
        {
            case 0:
                SetText(m_vPotentialBtnLabel, G_Text.Get("text_key_buy"));
                m_vPotentialCost?.gameObject.SetActive(true);
                m_vPotentialCost?.ResetCtrl(vData.a_eBuyCurrencyType, vData.a_iBuyCost, GT_CurrencyFormatType.Cross, "");
                return;
            case 2:
            case 6:
                // A product id without a shop row leaves the label as it was.
                if (data.GetData<G_ShopProductData>(GT_DataTable.Shop, (int)vData.a_iBuyCost) is { } product)
                    SetText(m_vPotentialBtnLabel, StringFormatter.Format(G_Text.Get("text_key_do_purchase_product"), G_Text.Get(product.a_strNameKey ?? "")));
                m_vPotentialCost?.gameObject.SetActive(false);
                return;
            case 3:
                // The text shows the mission's order number, not its id: a row with order 12 puts
                // 12 into the text, and a missing row puts 0.
                int order = data.GetData<G_MissionData>(GT_DataTable.Mission, (int)vData.a_iBuyCost)?.a_iOrder ?? 0;
                SetText(m_vPotentialBtnLabel, StringFormatter.Format(G_Text.Get("text_key_clear_specific_quset"), order));
                m_vPotentialCost?.gameObject.SetActive(false);
                return;
            case 4:
            case 5:
            case 7:
                SetText(m_vPotentialBtnLabel, G_Text.Get(BuyMessageKey(vData.a_iBuyType)));
                m_vPotentialCost?.gameObject.SetActive(false);
                return;
        }
    }

    private static string BuyMessageKey(int iBuyType) => iBuyType switch
    {
        3 => "text_key_need_to_clear_quset_for_reward",
        4 => "text_key_can_get_costume_by_event",
        5 => "text_key_can_get_costume_by_pass",
        7 => "text_key_can_get_costume_by_craft",
        _ => "",
    };

    /// <summary>The enchant summary: locked until quest 443 and for a costume not owned; "-" until all three lines are set.</summary>
    public void ResetEnchantInfo()
    {
        // This is the record the cell found at its last UpdateDetailInfo, so a record created
        // since then shows up after the cell is refreshed.
        var record = m_vSelectCostume?.a_vUserData;
        bool open = record is { m_iBuyState: 1 } && Users.a_vUserMissionData.IsClearQuest(m_iEnchantQuestID);
        m_vEnchantLockObj?.SetActive(!open);
        m_vEnchantSummaryLabel?.gameObject.SetActive(open);
        if (!open || m_vEnchantSummaryLabel is null || record is null) return;
        if (record.m_iEnchantID1 == 0 || record.m_iEnchantID2 == 0 || record.m_iEnchantID3 == 0)
        {
            m_vEnchantSummaryLabel.text = "-";
            return;
        }
        // The parts are joined without a separator in slot order, so grades S, A and B read "SAB",
        // each in its own colour. An id without a design row adds nothing and makes the text
        // shorter.
        m_vEnchantSummaryLabel.text = EnchantPart(record.m_iEnchantID1) + EnchantPart(record.m_iEnchantID2) + EnchantPart(record.m_iEnchantID3);
    }

    /// <summary>
    /// The bracketed hex code colours the grade letter, and [-] ends that colour so it does not run
    /// into the next part.
    /// </summary>
    private string EnchantPart(int iID) =>
        G_GlobalDataMGR.a_instance.GetData<G_CharacterCostumeEnchantData>(GT_DataTable.CharacterCostumeEnchant, iID) is { } row
            ? StringFormatter.Format("[{0}]{1}[-]", GetCostumeEnchantGradeColor(row.a_eGrade), row.a_eGrade.ToString())
            : string.Empty;

    private static void SetText(UILabel? vLabel, string strText)
    {
        if (vLabel is not null) vLabel.text = strText;
    }
}
