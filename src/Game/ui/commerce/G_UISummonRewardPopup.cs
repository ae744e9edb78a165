using Engine;
using Engine.UI;
using Game.App;
using Game.Core;
using Game.Data;
using Game.Net.Service;
using Game.Player;

namespace Game.UI;

/// <summary>
/// The summon result: pays the rubies, draws by the tab's summon level (which the draws advance), grants the
/// draws and shows them with a button to summon the same again. Only the relic tab summons through it so far.
/// </summary>
public sealed class G_UISummonRewardPopup : G_UIBase
{
    public const string m_strTemplatePath = "Prefebs/UI/Popup/ui_popup_summon_reward";

    public Action? m_vOnClose;
    public GT_SummonTabType m_eTab;
    public int m_iCost, m_iCount;
    public bool m_bFree;
    public UIGrid? m_vGrid;
    public UIScrollView? m_vScrollView;
    public UILabel? m_vReSummonCount;
    public G_UICurrencyCtrl? m_vReSummonCost;
    public readonly List<G_SimpleRewardInfo> m_vRewards = new();

    private readonly List<G_UIItemCtrl> m_vCells = new();

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    private static G_UIGameSceneCtrl? SceneCtrl => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    /// <summary>
    /// Summons <paramref name="iCount"/> draws for <paramref name="iCost"/> rubies and shows them in the popup
    /// kept in <paramref name="vPopup"/> (made under the parent on first use). Too few rubies: a toast, nothing
    /// changes and no popup opens.
    /// </summary>
    public static G_UISummonRewardPopup? SummonItems(ref G_UISummonRewardPopup? vPopup, GameObject? vParent, GT_SummonTabType eTab,
        int iCost, int iCount, bool bFree, Action? vOnClose)
    {
        var wallet = Users.a_vUserCurrencyData;
        if (!bFree && !wallet.IsEnoughCurrecny(GT_CurrencyType.Ruby, iCost))
        {
            SceneCtrl?.OnShowToastMessgae(G_Text.Get("text_key_not_enough_currency"), 1f);
            return vPopup;
        }
        var info = Users.a_vUserShopData.GetSummonInfo(eTab);
        var level = G_ShopSummonData.GetSummonLevelData(eTab, info.m_iLevel);
        // A level without its draw would take the rubies for nothing.
        if (level is null || G_RewardDataClass.GetGroupedRewardList(level.a_iRewardID) is not { Count: > 0 })
        {
            SceneCtrl?.OnShowToastMessgae(G_Text.Get("text_key_something_worng_pls_try_after"), 1f);
            return vPopup;
        }
        if (!bFree && !wallet.UpdateCurrency(GT_CurrencyType.Ruby, -iCost, SceneCtrl?.m_vCurrencySystemUI, true)) return vPopup;
        var backend = G_BackendMGR.a_instance;
        var rewards = new List<G_SimpleRewardInfo>();
        G_SimpleRewardInfo.CreateSimpleRewardData(rewards, level.a_iRewardID, iCount);
        info.m_iExp += iCount;
        info.Refresh();
        Users.SaveUserShopData();
        backend.FLAG_UPDATE_USER_SHOP_DB = true;
        Users.OnGiveReward(rewards);
        Users.a_vUserMissionData.UpdateMission(GT_MissionType.TotalSummon, iCount, 0, true);

        if (vPopup is null || vPopup.IsDestroyed)
        {
            G_RelicTemplates.Register();
            vPopup = CreateUI<G_UISummonRewardPopup>(m_strTemplatePath, vParent);
        }
        if (vPopup is null) return null;
        vPopup.gameObject.SetActive(true);
        vPopup.Show(eTab, iCost, iCount, bFree, vOnClose, rewards);
        return vPopup;
    }

    private void Show(GT_SummonTabType eTab, int iCost, int iCount, bool bFree, Action? vOnClose, List<G_SimpleRewardInfo> vRewards)
    {
        m_eTab = eTab;
        m_iCost = iCost;
        m_iCount = iCount;
        m_bFree = bFree;
        m_vOnClose = vOnClose;
        m_vRewards.Clear();
        m_vRewards.AddRange(vRewards);
        ResetUILabelText(m_vReSummonCount, "text_key_summon_count", iCount);
        m_vReSummonCost?.ResetCtrl(GT_CurrencyType.Ruby, iCost, GT_CurrencyFormatType.Normal, "");
        while (m_vCells.Count < m_vRewards.Count && m_vGrid is not null)
        {
            var cell = CreateUI<G_UIItemCtrl>(G_Constant.m_strUIPublicItemCtrl, m_vGrid.gameObject);
            if (cell is null) break;
            m_vCells.Add(cell);
        }
        int depth = GetComponent<UIPanel>()?.depth ?? 0;
        for (int i = 0; i < m_vCells.Count; i++)
        {
            bool shown = i < m_vRewards.Count;
            m_vCells[i].gameObject.SetActive(shown);
            if (!shown) continue;
            var reward = m_vRewards[i];
            m_vCells[i].ResetItem(depth + 1, reward.m_iType == G_SimpleRewardInfo.m_iTypeCurrency, reward.m_iValue, reward.m_iCount, false, false, 0, 0, 1);
        }
        m_vGrid?.Reposition();
        ResetScrollImmediate(m_vScrollView, m_vGrid, null);
    }

    /// <summary>The same summon again, from the popup's own button.</summary>
    public void OnBtnReSummon()
    {
        var self = this;
        SummonItems(ref self, transform.parent?.gameObject, m_eTab, m_iCost, m_iCount, m_bFree, m_vOnClose);
    }

    public void OnBtnClose()
    {
        if (m_vOnClose is { } close) close();
        else gameObject.SetActive(false);
    }
}
