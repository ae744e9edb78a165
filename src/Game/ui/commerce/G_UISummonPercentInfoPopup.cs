/*
 * Shows the odds of each item grade for one summon tab at one level. ResetPopup starts from the
 * player's own summon level, the arrow handlers move m_iLevel, and these paths end in UpdateInfo,
 * which clears the list, sets title and arrows for the tab and lets AddRows refill it. AddRows
 * sums the reward ratios per grade in m_vGrades and m_dicWeights and hands the finished shares to
 * AddCell. ResetPopup has to run before the arrows or UpdateInfo, as it sets the tab and the level
 * range they use.
 */
namespace Game.UI;

/// <summary>The odds of each grade at a summon level of the tab, with arrows through the tab's levels.</summary>
public sealed class G_UISummonPercentInfoPopup : G_UIBase
{
    public const string m_strCellTemplate = "Prefebs/UI/Items/ui_item_summon_percent_info";

    public Action? m_vOnClose;
    public GT_SummonTabType m_eType;
    /// <summary>
    /// The level being viewed, not the player's: it starts at the player's level and the arrows
    /// move it without touching the summon record.
    /// </summary>
    public int m_iLevel;
    public int m_iMaxLevel;
    public G_SimpleSummonInfo? m_vSummonInfo;
    public UILabel? m_vSummonTitleLabel;
    public GameObject? m_vBtnGroup;
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vUIGrid;

    private bool m_bRegistered;

    // Kept between redraws: the grades in the order they first appear, and their weights.
    private readonly List<int> m_vGrades = new();
    private readonly Dictionary<int, long> m_dicWeights = new();

    /// <summary>The rows shown now: grade title and odds.</summary>
    public readonly List<(string Title, string Value)> m_vRows = new();

    public void ResetPopup(Action? vOnClose, GT_SummonTabType eType)
    {
        m_vOnClose = vOnClose;
        // The popup object is reused, so InitPopup runs on the first ResetPopup only, while the
        // callback and tab are replaced on every call.
        if (!m_bRegistered)
        {
            m_bRegistered = true;
            InitPopup(OnBtnClose);
        }
        m_eType = eType;
        m_vSummonInfo = G_UserDataMGR.a_instance.a_vUserShopData.GetSummonInfo(eType);
        m_iLevel = m_vSummonInfo.m_iLevel;
        m_iMaxLevel = G_ShopSummonData.GetSummonMaxLevel(eType);
        UpdateInfo();
    }

    public void OnBtnLeft()
    {
        if (m_iLevel > 1) m_iLevel--;
        UpdateInfo();
    }

    public void OnBtnRight()
    {
        if (m_iLevel < m_iMaxLevel) m_iLevel++;
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        // Cells and m_vRows are cleared together, since AddCell fills both and they must describe
        // the same list.
        ClearUIGrid(m_vUIGrid);
        m_vRows.Clear();
        GT_ItemType kind;
        switch (m_eType)
        {
            case GT_SummonTabType.EquipmentWeapon or GT_SummonTabType.EquipmentShield or GT_SummonTabType.EquipmentRing or GT_SummonTabType.Neckless:
                SetTitle(StringFormatter.Format(G_Text.Get("text_key_summon_equip_level"), G_Text.Get(G_SummonGrades.PieceKey(m_eType)), m_iLevel));
                m_vBtnGroup?.SetActive(true);
                kind = GT_ItemType.Equipment;
                break;
            case GT_SummonTabType.Pet:
                SetTitle(G_Text.Get("text_key_summon_pet"));
                m_vBtnGroup?.SetActive(false);
                kind = GT_ItemType.Pet;
                break;
            case GT_SummonTabType.SkillCard:
                SetTitle(G_Text.Get("text_key_summon_skill_card"));
                m_vBtnGroup?.SetActive(false);
                kind = GT_ItemType.Card;
                break;
            case GT_SummonTabType.Jinny:
                SetTitle(StringFormatter.Format(G_Text.Get("text_key_summon_jinny_level"), m_iLevel));
                m_vBtnGroup?.SetActive(true);
                kind = GT_ItemType.Jinny;
                break;
            case GT_SummonTabType.Wing_Ruby:
                SetTitle(StringFormatter.Format(G_Text.Get("text_key_summon_equip_level"), G_Text.Get("text_key_wing"), m_iLevel));
                m_vBtnGroup?.SetActive(true);
                kind = GT_ItemType.Wing;
                break;
            // Other tabs have no odds list here: the rows are already cleared, and the title and
            // arrows stay as they were last set.
            default:
                return;
        }
        AddRows(kind);
        // The Pet case above hides the arrows, so they come back only once AddRows has produced at
        // least one row.
        if (m_eType == GT_SummonTabType.Pet && m_vRows.Count > 0) m_vBtnGroup?.SetActive(true);
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(ResetScroll(m_vScrollView, m_vUIGrid, null, null, false));
    }

    private void SetTitle(string strText)
    {
        if (m_vSummonTitleLabel is not null) m_vSummonTitleLabel.text = strText;
    }

    /// <summary>
    /// Odds are shares of the counted items of this kind, not of the whole reward list. With
    /// weights 10 and 20 in one grade and 90 in another, the total is 120 and the rows read
    /// 25.0000% and 75.0000%. A missing level row or reward list leaves the popup without rows.
    /// </summary>
    private void AddRows(GT_ItemType eKind)
    {
        m_vGrades.Clear();
        m_dicWeights.Clear();
        var row = G_ShopSummonData.GetSummonLevelData(m_eType, m_iLevel);
        var rewards = row is null ? null : G_RewardDataClass.GetAllRewardList(row.a_iRewardID);
        if (rewards is null) return;
        long total = 0;
        foreach (var reward in rewards)
        {
            // A currency reward is dropped before its value is looked up as an item ID, and its
            // ratio stays out of the total.
            if (reward.IsCurrencyReward()) continue;
            var item = G_ItemDataClass.GetItem(reward.a_iValue);
            if (item is null || (GT_ItemType)item.a_iType != eKind) continue;
            int grade = G_SummonGrades.GradeOf(item, true, out bool counted);
            if (!counted) continue;
            // A grade seen for the first time leaves sum at 0 and joins m_vGrades, which fixes the
            // row order, as a dictionary promises none.
            if (!m_dicWeights.TryGetValue(grade, out long sum)) m_vGrades.Add(grade);
            m_dicWeights[grade] = sum + reward.a_iRatio;
            total += reward.a_iRatio;
        }
        foreach (int grade in m_vGrades)
        {
            long sum = m_dicWeights[grade];
            // Only the Wing_Ruby tab hides grades of zero weight; the other tabs list them as
            // 0.0000%.
            if (m_eType == GT_SummonTabType.Wing_Ruby && sum == 0) continue;
            // When all the ratios are zero this gives 0 instead of the NaN of a float division by
            // zero.
            float percent = total == 0 ? 0f : (float)sum / total * 100f;
            AddCell(GradeTitle(grade), percent.ToString("F4", CultureInfo.InvariantCulture) + "%");
        }
    }

    /// <summary>
    /// The same grade number reads differently per tab, so the title is chosen by tab first. A
    /// skill grade outside the three named ones gets an empty title but keeps its row.
    /// </summary>
    private string GradeTitle(int iGrade) => m_eType switch
    {
        GT_SummonTabType.Pet => ((GT_PetGrade)iGrade).ToString(),
        GT_SummonTabType.SkillCard => (GT_SkillGrade)iGrade switch
        {
            GT_SkillGrade.Low => G_Text.Get("text_key_fairy_low"),
            GT_SkillGrade.Mid => G_Text.Get("text_key_fairy_mid"),
            GT_SkillGrade.High => G_Text.Get("text_key_fairy_high"),
            _ => string.Empty,
        },
        GT_SummonTabType.Jinny => G_CharacterJinnyData.GetGradeName(iGrade),
        GT_SummonTabType.Wing_Ruby => G_Calculator.GetGradeToTextPet(iGrade),
        _ => G_Calculator.GetGradeToText(iGrade),
    };

    /// <summary>
    /// The row is recorded even without a grid or when no cell could be made, so m_vRows is
    /// complete either way.
    /// </summary>
    private void AddCell(string strTitle, string strValue)
    {
        m_vRows.Add((strTitle, strValue));
        if (m_vUIGrid is null) return;
        var cell = CreateUI<G_UIPublicInfoCellItemCtrl>(m_strCellTemplate, m_vUIGrid.gameObject);
        cell?.ResetCtrl(strTitle, strValue);
    }

    public void OnBtnClose()
    {
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }

    /// <summary>
    /// Acts only while this popup is on top of the popup stack, so the back key can't close it from
    /// under another one.
    /// </summary>
    public override bool CheckEscape()
    {
        if (m_vPopupList.Count == 0 || !ReferenceEquals(m_vPopupList.Peek(), this)) return false;
        OnBtnClose();
        return true;
    }
}
