namespace Game.Social;

/// <summary>
/// The guild missions: each claim pays its reward and adds guild points to the player's guild. Claimed missions
/// can be started over for Ruby a few times a day; each reset of the day raises the points a claim is worth.
/// </summary>
public sealed class G_UIGuildMissionFormCtrl : G_UIGuildMenuForm
{
    /// <summary>The never-sold product whose daily purchase count counts the resets used.</summary>
    public const int m_iChargeLimitProductID = 9999991;

    /// <summary>The reset button counts against this many resets a day.</summary>
    public const int m_iResetShownLimit = 5;

    /// <summary>Ruby price of the next reset, by the resets used today.</summary>
    public static readonly int[] m_arrayGuildMissionResetCost = [250, 500, 750, 1000, 2000];

    /// <summary>Guild points per claimed mission, by the resets used today.</summary>
    public static readonly int[] m_arrayGuildMissionRewardPoint = [10, 20, 30, 40, 50, 100];

    public List<G_MissionData> m_vMissionList = new();
    public List<G_UIMissionInfoItemCtrl> m_vItemList = new();
    public G_ShopProductData? m_vChargeLimitProduct;
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vUIGrid;
    public G_UICurrencyCtrl? m_vResetCostCtrl;
    public UILabel? m_vResetBtnLabel;
    public UILabel? m_vReceiveAllBtnLabel;

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    /// <summary>The points a claim is worth after that many resets; past the table the last entry holds.</summary>
    public static int PointsFor(int iResets) =>
        m_arrayGuildMissionRewardPoint[Math.Clamp(iResets, 0, m_iResetShownLimit)];

    /// <summary>Resets used today: the purchase count of the charge-limit product.</summary>
    public int ResetsUsed() =>
        m_vChargeLimitProduct is null ? 0 : (int)(Users.a_vUserShopData.GetPurchaseInfo(m_iChargeLimitProductID)?.m_iBuyCount ?? 0);

    public override void ResetCtrl() => UpdateMissionInfo();

    private int CellDepth() => ListCellDepth(m_vScrollView);

    public void UpdateMissionInfo()
    {
        m_vChargeLimitProduct ??= G_GlobalDataMGR.a_instance.GetData<G_ShopProductData>(GT_DataTable.Shop, m_iChargeLimitProductID);
        if (m_vChargeLimitProduct is null) return;
        int resets = ResetsUsed();
        int points = PointsFor(resets);
        ClearUIGrid(m_vUIGrid);
        m_vItemList.Clear();
        m_vMissionList.Clear();
        if (G_MissionData.GetMissionList(GT_MissionCategory.Guild) is { } list) m_vMissionList.AddRange(list);
        foreach (var mission in m_vMissionList)
        {
            var cell = CreateUI<G_UIMissionInfoItemCtrl>(G_Constant.m_strUIGuildMissionInfoItem, m_vUIGrid?.gameObject);
            if (cell is null) continue;
            cell.ResetCtrl(CellDepth(), mission, c => OnComplete(c, points), OnMove, points);
            m_vItemList.Add(cell);
        }
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(ResetScroll(m_vScrollView, m_vUIGrid, null, null, true));
        if (m_vResetCostCtrl is not null)
        {
            if (resets >= m_arrayGuildMissionResetCost.Length)
            {
                m_vResetCostCtrl.ResetCtrl(GT_CurrencyType.Ruby, BigInteger.Zero, GT_CurrencyFormatType.Normal, "");
                m_vResetCostCtrl.UpdateLabel("-");
            }
            else m_vResetCostCtrl.ResetCtrl(GT_CurrencyType.Ruby, m_arrayGuildMissionResetCost[resets], GT_CurrencyFormatType.Cross, "");
        }
        if (m_vResetBtnLabel is not null)
            m_vResetBtnLabel.text = G_GuildScreens.Format("text_key_reset_string_form", Math.Max(0, m_iResetShownLimit - resets), m_iResetShownLimit);
        if (m_vReceiveAllBtnLabel is not null) m_vReceiveAllBtnLabel.text = G_Text.Get("text_key_receive_all");
    }

    private static G_SimpleMissionInfo? Record(G_MissionData vData) => Users.a_vUserMissionData.GetMissionInfo(vData.a_iID);

    // A claim while in a guild counts towards the player's profile.
    private static void CountInGuild(int iCount)
    {
        if (!Guild.CheckGuildExists()) return;
        Users.a_vUserLocalData.m_iAccumulateGuildMissionClear += iCount;
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_DISPLAY_INFO_DB = true;
    }

    private void OnComplete(G_UIMissionInfoItemCtrl vCell, int iPoints)
    {
        if (vCell.a_vData is not { } mission) return;
        var missions = Users.a_vUserMissionData;
        int count = missions.ClaimCount(mission);
        // Nothing to claim (no record): nothing is counted, granted or contributed.
        if (count == 0) return;
        var rewards = G_SimpleRewardInfo.CreateSimpleRewardData(mission.a_iRewardID);
        var all = new List<G_SimpleRewardInfo>();
        if (rewards is { Count: > 0 }) G_SimpleRewardInfo.CreateSimpleRewardData(all, mission.a_iRewardID, count);
        // The claim is made only with its reward: one the wallet can't hold leaves the mission to claim.
        if (!G_GrantFit.Deal("Guild mission " + mission.a_iID).Claim(() => missions.ClearMission(mission, 0)).Grant(all)) return;
        missions.UpdateMission(GT_MissionType.ClearGuildMission, 1, 0, true);
        CountInGuild(1);
        if (rewards is { Count: > 0 })
        {
            G_GuildScreens.Scene?.OnShowPublicRewardPopup(rewards);
            Contribute(iPoints);
            UpdateMissionInfo();
        }
        RaiseFlags();
    }

    public void OnBtnReceiveAll()
    {
        if (m_vChargeLimitProduct is null) return;
        int points = PointsFor(ResetsUsed());
        var missions = Users.a_vUserMissionData;
        var rewards = new List<G_SimpleRewardInfo>();
        var claimed = new List<G_MissionData>();
        foreach (var cell in m_vItemList)
        {
            if (cell.a_vData is not { } mission || Record(mission)?.m_iState != (int)GT_MissionState.Complete) continue;
            if (missions.ClaimCount(mission) == 0) continue;
            G_SimpleRewardInfo.CreateSimpleRewardData(rewards, mission.a_iRewardID, 1);
            claimed.Add(mission);
        }
        int n = claimed.Count;
        // Every claim is made only with the whole list: a list the wallet can't hold leaves them all to claim.
        if (n > 0 && !G_GrantFit.Deal($"Guild mission claim-all of {n}").Claim(() =>
            {
                foreach (var mission in claimed)
                {
                    missions.ClearMission(mission, 0);
                    missions.UpdateMission(GT_MissionType.ClearGuildMission, 1, 0, true);
                }
            }).Grant(rewards))
            return;
        CountInGuild(n);
        if (rewards.Count == 0) return;
        G_GuildScreens.Scene?.OnShowPublicRewardPopup(rewards);
        Contribute(n * points);
        UpdateMissionInfo();
        RaiseFlags();
    }

    // The server adds the points; the loaded guild total shows them at once without waiting.
    private static void Contribute(int iPoints)
    {
        Guild.ContributeGuildPoint(iPoints, result =>
        {
            if (result == GT_ResultGuildRequest.Success)
                G_GuildScreens.Scene?.OnShowToastMessgae(G_GuildScreens.Format("text_key_guild_score_get_message", iPoints), 1.5f);
        });
        if (Guild.CheckGuildExists()) Guild.a_vMyGuildData.a_iGuildPoint += iPoints;
    }

    private static void RaiseFlags()
    {
        var backend = G_BackendMGR.a_instance;
        backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
        backend.FLAG_UPDATE_USER_MISSION_DB = true;
    }

    private void OnMove(G_UIMissionInfoItemCtrl vCell)
    {
        if (vCell.a_vData is not { } mission) return;
        G_GuildScreens.Scene?.m_vNormalModeUI?.OnShortCut(mission.a_eShortcutType, mission.a_iShortcutValue, 0, 0);
        Popup?.OnBtnClose();
    }

    public void OnBtnReset()
    {
        if (m_vChargeLimitProduct is null) return;
        G_GuildScreens.Scene?.CreateMessageBox(false, G_Text.Get("text_key_guild_mission_reset"), G_Text.Get("text_key_guild_mission_reset_desc"), ResetMissions, null);
    }

    public void ResetMissions()
    {
        if (m_vChargeLimitProduct is not { } product || IsDestroyed) return;
        foreach (var mission in m_vMissionList)
        {
            if (Record(mission)?.m_iState == (int)GT_MissionState.Complete)
            {
                G_GuildScreens.Toast("text_key_receive_reward_for_guild_mission_reset");
                return;
            }
        }
        int resets = ResetsUsed();
        // The price table ends at five resets, whatever the product's own limit says.
        if (resets >= product.a_iLimitCount || resets >= m_arrayGuildMissionResetCost.Length)
        {
            G_GuildScreens.Toast("text_key_not_remain_product_count");
            return;
        }
        int price = m_arrayGuildMissionResetCost[resets];
        var wallet = Users.a_vUserCurrencyData;
        if (!wallet.IsEnoughCurrecny(GT_CurrencyType.Ruby, price))
        {
            G_GuildScreens.Scene?.OnShowToastMessgae(G_Text.Get("text_key_not_enough_ruby"), 1f);
            return;
        }
        var backend = G_BackendMGR.a_instance;
        Users.a_vUserMissionData.ResetGuildMission(false);
        backend.FLAG_UPDATE_USER_MISSION_DB = true;
        Users.SaveUserMissionData();
        wallet.UpdateCurrency(GT_CurrencyType.Ruby, -price, G_GuildScreens.Scene?.m_vCurrencySystemUI, true);
        backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
        Users.a_vUserShopData.UpdatePurchaseBuyInfo(m_iChargeLimitProductID, true);
        Users.SaveUserShopData();
        backend.FLAG_UPDATE_USER_SHOP_DB = true;
        UpdateMissionInfo();
    }
}
