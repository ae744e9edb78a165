/*
 * Drives the evil-resistance page. ResetCtrl looks up the hero's status, sets the hero view and
 * the reset button, then has ResetItemList build the cells once or refresh them. Each cell gets
 * the same callback, PlayLevelUpParticle, which plays the page's glow and rewrites the total.
 * OnBtnResetAll sets all levels to 0 in exchange for the refund worked out by GetRefund, then
 * refreshes the cells and the total.
 */
namespace Game.UI;

/// <summary>The page of the three resistance types: the total, the hero, the cells and the reset of every level.</summary>
public sealed class G_UIEvilResistanceCtrl : G_UIBase
{
    public const string m_strItemPath = "Prefebs/UI/Items/ui_item_evil_resistance";

    // The reset pays back each type in its own currency.
    private static readonly GT_CurrencyType[] m_arrayRefund = [GT_CurrencyType.MinoReward2, GT_CurrencyType.MinoReward3, GT_CurrencyType.CraftMat];

    public List<G_UIEvilResistanceItemCtrl> m_vItemList = new();
    public G_UICurrencySystemCtrl? m_vCurrencySystemUI;
    public G_CharacterStatus? m_vStatus;
    public G_UICharViewCtrl? m_vCharViewCtrl;
    public UILabel? m_vTotalLabel;
    public GameObject? m_vResetBtn;
    public G_PlayParticle? m_vLevelUpParticle;
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vGrid;

    /// <summary>
    /// One delegate shared by all cells. It is set in the constructor because a field initializer
    /// can't refer to an instance method.
    /// </summary>
    private readonly Action m_vOnUpdate;

    public G_UIEvilResistanceCtrl() => m_vOnUpdate = PlayLevelUpParticle;

    public void ResetCtrl()
    {
        m_vCurrencySystemUI ??= G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl?.m_vCurrencySystemUI : null;
        if (m_vLevelUpParticle is not null)
        {
            // Stops a glow that was still showing when the page was last left.
            m_vLevelUpParticle.StopParticle();
            m_vLevelUpParticle.gameObject.SetActive(false);
        }
        // Looked up again at each opening, so the page doesn't hold on to an earlier hero. Without
        // a hero the total reads 0 and the reset button is hidden.
        m_vStatus = G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vCharUnit?.m_vStatus : null;
        m_vCharViewCtrl?.ResetCostumeView(G_UserDataMGR.a_instance.a_vUserCharData, "", false, false);
        if (m_vResetBtn is not null) m_vResetBtn.SetActive((m_vStatus?.m_iEvilResistance ?? 0) > 0);
        ResetItemList();
        UpdateInfo();
    }

    public void ResetItemList()
    {
        // Cells are made only while the list is empty, and later calls just refresh them. If the
        // table or the grid was missing, the list stays empty and the next call tries again.
        if (m_vItemList.Count == 0 && m_vGrid is not null)
        {
            var table = G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.CharacterEvileResistance)?.GetTable();
            if (table is not null)
            {
                foreach (var row in table.Values)
                {
                    if (row is not G_CharacterEvilResistanceData data) continue;
                    var cell = CreateUI<G_UIEvilResistanceItemCtrl>(m_strItemPath, m_vGrid.gameObject);
                    if (cell is null) continue;
                    cell.ResetItem(data, m_vOnUpdate);
                    m_vItemList.Add(cell);
                }
            }
        }
        else
        {
            foreach (var cell in m_vItemList) cell.UpdateInfo();
        }
        // Started on the game manager rather than on this page, so the scroll reset doesn't depend
        // on the page's own object being active.
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(ResetScroll(m_vScrollView, m_vGrid, null, null, true));
    }

    public void UpdateInfo()
    {
        if (m_vTotalLabel is not null) m_vTotalLabel.text = StringFormatter.Format("{0:n0}", m_vStatus?.m_iEvilResistance ?? 0);
    }

    /// <summary>
    /// The glow needs an active page, since a coroutine is started on it; the total is rewritten
    /// either way.
    /// </summary>
    public void PlayLevelUpParticle()
    {
        if (m_vLevelUpParticle is not null && gameObject.activeInHierarchy)
        {
            m_vLevelUpParticle.gameObject.SetActive(true);
            m_vLevelUpParticle.PlayParticle(false);
            StartCoroutine(HideParticle());
        }
        UpdateInfo();
    }

    private IEnumerator HideParticle()
    {
        yield return new WaitForSeconds(1f);
        // The page may be destroyed during the one-second wait, so the glow is checked again
        // before it is hidden.
        if (m_vLevelUpParticle is { IsDestroyed: false } fx) fx.gameObject.SetActive(false);
    }

    public void OnBtnInfo() =>
        G_GameMGR.a_instance.m_vGameSceneCtrl?.CreateInformationBox("text_key_evil_resistance_title",
            new List<G_InformationBoxData> { new(G_InformationBoxData.m_iTypeText, "text_key_evil_resistance_desc") }, null);

    /// <summary>What a reset of every type pays back: the prices of all levels bought, in each type's refund currency.</summary>
    public static List<G_SimpleRewardInfo> GetRefund(G_UserCharStatData vStats)
    {
        var rewards = new List<G_SimpleRewardInfo>(m_arrayRefund.Length);
        for (int t = 1; t <= m_arrayRefund.Length; t++)
        {
            var type = (GT_EvilResistanceType)t;
            var sum = BigInteger.Zero;
            int level = vStats.GetEvilResistanceTypeLevel(type);
            // Adds the price of each step taken: level 3 sums the costs at levels 0, 1 and 2. A
            // type at level 0 still adds an entry, with an amount of 0. BigInteger keeps long sums
            // from overflowing.
            for (int c = 0; c < level; c++) sum += G_CharacterEvilResistanceData.GetEvilResistanceUpCost(type, c);
            rewards.Add(new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeCurrency, (int)m_arrayRefund[t - 1], sum));
        }
        return rewards;
    }

    public void OnBtnResetAll()
    {
        var users = G_UserDataMGR.a_instance;
        var stats = users.a_vUserCharStatData;
        bool any = false;
        // Reads the stored levels rather than the hero's total, so the check also works when
        // m_vStatus is null.
        for (int t = 1; t <= m_arrayRefund.Length; t++) any |= stats.GetEvilResistanceTypeLevel((GT_EvilResistanceType)t) != 0;
        if (!any) return;
        // Worked out before the levels are cleared, as GetRefund reads those same levels and would
        // return zeros afterwards.
        var rewards = GetRefund(stats);
        // The levels go only with their refund: a refund the wallet can't hold leaves them as they are.
        if (!G_GrantFit.Deal("Evil resistance reset").Take(() =>
            {
                for (int t = 1; t <= m_arrayRefund.Length; t++) stats.SetEvilResistanceTypeLevel((GT_EvilResistanceType)t, 0);
                users.SaveUserCharStatData();
                G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_STAT_DB = true;
                // Comes after the levels are set to 0, so that the total UpdateInfo prints below
                // is the new one.
                m_vStatus?.UpdateEvilResistanceStatus();
            }).Grant(rewards))
            return;
        G_GameMGR.a_instance.m_vGameSceneCtrl?.OnShowPublicRewardPopup(rewards);
        ResetItemList();
        UpdateInfo();
    }
}
