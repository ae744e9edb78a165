/*
 * Lists the level-up rewards of one summon tab and pays them out. ResetPopup builds a cell per
 * level row and finds m_iMaxLevel, which the button state and the claim both depend on, then calls
 * UpdateInfo to draw the player's progress from the summon record. OnBtnReceive works out what the
 * record allows, changes it only as part of the grant, and calls UpdateInfo again so that buttons
 * and claimed marks follow. Each cell keeps the row it was first given, so those later redraws
 * touch only its mark.
 */
namespace Game.UI;

/// <summary>
/// Every summon level of the tab with its level-up reward, the player's level and experience, and the claim:
/// one level per press, then at the top level a repeatable reward for each full row of experience.
/// </summary>
public sealed class G_UISummonRewardInfoPopup : G_UIBase
{
    public const string m_strCellTemplate = "Prefebs/UI/Items/ui_item_summon_reward_info";

    public Action? m_vOnClose;
    public GT_SummonTabType m_eType = GT_SummonTabType.Count;
    public G_SimpleSummonInfo? m_vCurSummonInfo;
    public G_ShopSummonData? m_vCurSummonData;
    public readonly List<G_UISummonRewardInfoItemCtrl> m_vItemList = new();
    /// <summary>
    /// The highest level that has a row, found in ResetPopup. It separates the one-time level
    /// rewards from the repeatable one at the top.
    /// </summary>
    public int m_iMaxLevel;
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vUIGrid;
    public UILabel? m_vLevelLabel;
    public UIProgressBar? m_vProgressBar;
    public GameObject? m_vRewardActiveBtn, m_vRewardDisableBtn;

    private bool m_bRegistered;

    public void ResetPopup(Action? vOnClose, GT_SummonTabType eType)
    {
        m_vOnClose = vOnClose;
        if (!m_bRegistered)
        {
            m_bRegistered = true;
            InitPopup(OnBtnClose);
        }
        m_eType = eType;
        m_iMaxLevel = 0;
        ClearUIGrid(m_vUIGrid);
        // The old cells leave the list along with the grid, or UpdateInfo would go on redrawing
        // cells that were cleared.
        m_vItemList.Clear();
        int top = G_ShopSummonData.GetSummonMaxLevel(eType);
        for (int level = 1; level <= top; level++)
        {
            var row = G_ShopSummonData.GetSummonLevelData(eType, level);
            // A gap in the level table is skipped and makes no cell.
            if (row is null) continue;
            // Taken before the grid check, so that claims know the top level even when no cells
            // can be made.
            m_iMaxLevel = Math.Max(m_iMaxLevel, row.a_iLevel);
            if (m_vUIGrid is null) continue;
            var cell = CreateUI<G_UISummonRewardInfoItemCtrl>(m_strCellTemplate, m_vUIGrid.gameObject);
            if (cell is null) continue;
            cell.ResetItem(row);
            m_vItemList.Add(cell);
        }
        ResetScrollImmediate(m_vScrollView, m_vUIGrid, null);
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        var record = G_UserDataMGR.a_instance.a_vUserShopData.GetSummonInfo(m_eType);
        var row = G_ShopSummonData.GetSummonLevelData(m_eType, record.m_iLevel);
        m_vCurSummonInfo = record;
        m_vCurSummonData = row;
        // Without a row for the player's level the label, bar and buttons keep their last state;
        // the claimed marks below are still redrawn.
        if (row is not null)
        {
            if (m_vLevelLabel is not null)
                m_vLevelLabel.text = StringFormatter.Format("Lv. {0} ({1}/{2})", record.m_iLevel, record.m_iExp, row.a_iExp);
            // A row that asks no experience shows a full bar rather than dividing by nothing.
            if (m_vProgressBar is not null) m_vProgressBar.value = row.a_iExp > 0 ? (float)record.m_iExp / row.a_iExp : 1f;
            // The button state comes from HasLevelReward, while OnBtnReceive tests the record by
            // itself. A change to the claim rules has to keep the two in agreement, or an active
            // button would do nothing when pressed.
            bool active = G_UISummonShopPopup.HasLevelReward(record, row, m_iMaxLevel);
            m_vRewardActiveBtn?.SetActive(active);
            m_vRewardDisableBtn?.SetActive(!active);
        }
        // Null keeps each cell's row and refreshes its mark, which moves when a claim raises
        // m_iRewardLevel.
        foreach (var cell in m_vItemList) cell.ResetItem(null);
    }

    public void OnBtnReceive()
    {
        var record = G_UserDataMGR.a_instance.a_vUserShopData.GetSummonInfo(m_eType);
        // Two rows matter here: the one of the player's level gives the experience a top-level
        // claim costs, and the one of m_iRewardLevel gives the reward to pay.
        var current = G_ShopSummonData.GetSummonLevelData(m_eType, record.m_iLevel);
        if (current is null) return;
        var paid = G_ShopSummonData.GetSummonLevelData(m_eType, record.m_iRewardLevel);
        Action claim;
        // At level 5 with m_iRewardLevel 3, the first press pays row 3 and the second row 4; at 5
        // nothing is left unless 5 is the top level. There, with 250 experience and a row asking
        // 100, two presses pay and leave 150, then 50. The change is only prepared here and runs
        // inside the grant.
        if (record.m_iRewardLevel < m_iMaxLevel && record.m_iRewardLevel < record.m_iLevel) claim = () => record.m_iRewardLevel++;
        // At the top a row without experience pays nothing, else every press would pay.
        else if (record.m_iRewardLevel == m_iMaxLevel && current.a_iExp > 0 && record.m_iExp >= current.a_iExp) claim = () => record.m_iExp -= current.a_iExp;
        else return;

        var users = G_UserDataMGR.a_instance;
        var rewards = new List<G_SimpleRewardInfo>();
        // Without a row for the reward level the list stays empty, and no reward popup opens
        // afterwards. Jinny passes the row's own reward value, the other tabs pass 1.
        if (paid is not null)
            G_SimpleRewardInfo.CreateSimpleRewardData(rewards, paid.a_iLvUpRewardID, m_eType == GT_SummonTabType.Jinny ? paid.a_iLvUpRewardValue : 1);
        // The level's reward is claimed only with its grant: one the wallet can't hold leaves it to claim.
        if (!G_GrantFit.Deal($"Summon level reward of tab {m_eType} level {record.m_iRewardLevel}").Claim(() =>
            {
                // The record has to change before the save, or the saved data would still hold the
                // reward as unclaimed.
                claim();
                users.SaveUserShopData();
                G_BackendMGR.a_instance.FLAG_UPDATE_USER_SHOP_DB = true;
            }).Grant(rewards))
            return;
        if (rewards.Count > 0 && G_GameMGR.HasInstance) G_GameMGR.a_instance.m_vGameSceneCtrl?.OnShowPublicRewardPopup(null, rewards);
        UpdateInfo();
    }

    public void OnBtnClose()
    {
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }

    public override bool CheckEscape()
    {
        if (m_vPopupList.Count == 0 || !ReferenceEquals(m_vPopupList.Peek(), this)) return false;
        OnBtnClose();
        return true;
    }
}

/// <summary>One summon level of the level-reward list: its experience, its reward and the claimed mark.</summary>
public sealed class G_UISummonRewardInfoItemCtrl : G_UIBase
{
    /// <summary>
    /// The row last bound by ResetItem; until there is one, a call with null draws nothing.
    /// </summary>
    public G_ShopSummonData? m_vData;
    public UILabel? m_vLevelIInfoLabel;
    public UILabel? m_vRewardInfoLabel;
    public GameObject? m_vCompleteObj;

    /// <summary>Binds and draws the row; without a row only the claimed mark of the bound row is redrawn.</summary>
    public void ResetItem(G_ShopSummonData? vData)
    {
        if (vData is not null)
        {
            m_vData = vData;
            if (m_vLevelIInfoLabel is not null)
                m_vLevelIInfoLabel.text = StringFormatter.Format("Lv {0}. ({1})", vData.a_iLevel,
                    StringFormatter.Format(G_Text.Get("text_key_summon_count"), vData.a_iExp));
            if (m_vRewardInfoLabel is not null) m_vRewardInfoLabel.text = RewardText(vData);
        }
        if (m_vData is null) return;
        var record = G_UserDataMGR.a_instance.a_vUserShopData.GetSummonInfo((GT_SummonTabType)m_vData.a_iTabType);
        // m_iRewardLevel is the next level to pay, so only lower ones are marked: at 4, rows 1 to
        // 3 carry the mark.
        m_vCompleteObj?.SetActive(m_vData.a_iLevel < record.m_iRewardLevel);
    }

    /// <summary>
    /// The row's reward value means different things per tab: for equipment and wings it is turned
    /// into a grade text, for the others it is printed as a number. Jinny takes its grade name from
    /// the row's level instead.
    /// </summary>
    public static string RewardText(G_ShopSummonData vData)
    {
        int v = vData.a_iLvUpRewardValue;
        var tab = (GT_SummonTabType)vData.a_iTabType;
        return tab switch
        {
            GT_SummonTabType.EquipmentWeapon or GT_SummonTabType.EquipmentShield or GT_SummonTabType.EquipmentRing or GT_SummonTabType.Neckless =>
                StringFormatter.Format(G_Text.Get("text_key_summon_reward_info_equip"), G_SummonGrades.EquipText(v), G_Text.Get(G_SummonGrades.PieceKey(tab))),
            GT_SummonTabType.Wing_Ruby =>
                StringFormatter.Format(G_Text.Get("text_key_summon_reward_info_equip"), G_SummonGrades.PetText(v), G_Text.Get("text_key_wing")),
            GT_SummonTabType.Pet => StringFormatter.Format(G_Text.Get("text_key_summon_reward_info_pet"), v),
            GT_SummonTabType.SkillCard => StringFormatter.Format(G_Text.Get("text_key_summon_reward_info_skillcard"), v),
            GT_SummonTabType.Jinny => StringFormatter.Format(G_Text.Get("text_key_summon_reward_info_jinny"),
                G_ShopSummonData.GetJinnyGradeName(vData.a_iLevel), v.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            _ => string.Empty,
        };
    }
}
