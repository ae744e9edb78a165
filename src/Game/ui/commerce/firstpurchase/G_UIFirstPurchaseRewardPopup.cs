namespace Game.UI;

/// <summary>
/// The first-purchase offer: a reward for the first cash purchase, which is mission 100006. While the mission is
/// open the popup leads to the shop; once it is complete it hands the reward out.
/// </summary>
public sealed partial class G_UIFirstPurchaseRewardPopup : G_UIBase
{
    public Action? m_vOnClose;
    public GameObject? m_vRewardBtnEnable;
    public GameObject? m_vRewardBtnDisable;
    public G_PlayParticle?[] m_arrayVFXs = Array.Empty<G_PlayParticle?>();
    public UIWidget? m_vVFXAnchor;
    public GameObject? m_vGlobalTitleText;
    public UIGrid? m_vRewardGrid;

    private readonly List<G_UIItemCtrl> m_vRewardCells = new();

    private static G_UIGameSceneCtrl? Scene => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    private static G_MissionData? Mission => G_GlobalDataMGR.a_instance.GetData<G_MissionData>(GT_DataTable.Mission, G_Constant.m_iFirstPurchaseRewardMissionID);

    public override void OnCreated()
    {
        base.OnCreated();
        m_vGlobalTitleText?.SetActive(G_UserDataMGR.a_instance.a_eLanguage != SystemLanguage.Korean);
        InitPopup(() => m_vOnClose?.Invoke());
    }

    public void ResetPopup(Action? vOnClose)
    {
        m_vOnClose = vOnClose;
        foreach (var vfx in m_arrayVFXs)
        {
            if (vfx is null) continue;
            vfx.ResetRenderQueue(m_vVFXAnchor);
            vfx.PlayParticle(false);
        }
        ShowRewards();
        UpdateButtons();
    }

    // The promised reward, shown as item cells (the template's own display of what the mission pays).
    private void ShowRewards()
    {
        foreach (var cell in m_vRewardCells)
            if (!cell.IsDestroyed) Destroy(cell.gameObject);
        m_vRewardCells.Clear();
        if (m_vRewardGrid is null || Mission is not { } mission || G_RewardDataClass.GetAllRewardList(mission.a_iRewardID) is not { } rows) return;
        int depth = (GetComponent<UIPanel>()?.depth ?? G_UITemplates.PopupDepth) + 2;
        foreach (var row in rows)
        {
            var cell = CreateUI<G_UIItemCtrl>(G_Constant.m_strUIPublicItemCtrl, m_vRewardGrid.gameObject);
            if (cell is null) continue;
            cell.ResetItem(depth, row.a_iType == G_SimpleRewardInfo.m_iTypeCurrency, row.a_iValue, row.a_iCount, false, false, 0, 0, 1);
            m_vRewardCells.Add(cell);
        }
        m_vRewardGrid.Reposition();
    }

    private void UpdateButtons()
    {
        bool complete = GetFirstPurchaseMissionState() == (int)GT_MissionState.Complete;
        m_vRewardBtnEnable?.SetActive(complete);
        m_vRewardBtnDisable?.SetActive(!complete);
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

    /// <summary>The shop, then the popup closes.</summary>
    public void OnBtnMove()
    {
        Scene?.m_vNormalModeUI?.OnShortCut(GT_UIType.Shop, 0, 0, 0);
        OnBtnClose();
    }

    /// <summary>Ends the mission and pays its reward once per claim; a claim of nothing opens no reward popup.</summary>
    public void OnBtnReceive()
    {
        var users = G_UserDataMGR.a_instance;
        if (Mission is { } mission)
        {
            var missions = users.a_vUserMissionData;
            int claims = missions.ClaimCount(mission);
            var rewards = G_SimpleRewardInfo.CreateSimpleRewardData(mission.a_iRewardID);
            // Every claim's copy of the reward, granted together with the claim: one the wallet can't hold leaves it open.
            var all = new List<G_SimpleRewardInfo>();
            if (rewards is { Count: > 0 })
                for (int i = 0; i < claims; i++)
                    all.AddRange(rewards.ConvertAll(r => new G_SimpleRewardInfo(r.m_iType, r.m_iValue, r.m_iCount) { m_iSubType = r.m_iSubType }));
            if (!G_GrantFit.Deal("First-purchase reward x" + claims).Claim(() => missions.ClearMission(mission, 0)).Grant(all)) return;
            // One claim's worth is shown, as before.
            if (claims > 0 && rewards is { Count: > 0 })
            {
                var shown = all.GetRange(0, Math.Min(rewards.Count, all.Count));
                if (shown.Count > 0) Scene?.OnShowPublicRewardPopup(shown);
            }
        }
        users.SaveUserMissionData();
        var backend = G_BackendMGR.a_instance;
        backend.FLAG_UPDATE_USER_MISSION_DB = true;
        backend.a_bSaveFlag = true;
        UpdateButtons();
        OnBtnClose();
    }
}
