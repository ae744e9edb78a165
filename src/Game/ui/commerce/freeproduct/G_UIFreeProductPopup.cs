namespace Game.UI;

/// <summary>
/// A free reward once every 6 hours for a rewarded advert: the possible rewards with their chances, and the
/// button that counts the cool-down down second by second.
/// </summary>
public sealed class G_UIFreeProductPopup : G_UIBase, IFixedUpdate
{
    public const int m_iRewardID = 2000;
    public const double m_dCoolTimeSeconds = 21600;
    public const float m_fRewardDelay = 1f;

    // "00" to "59": the countdown is joined from these, once a second.
    private static readonly ImmutableArray<string> m_arrayTwoDigits =
        Enumerable.Range(0, 60).Select(i => i.ToString("00", System.Globalization.CultureInfo.InvariantCulture)).ToImmutableArray();

    public Action? m_vOnClose;
    public bool m_bCoolTime;
    public float m_fADTimer;
    public bool m_bProcessing;
    public DateTime m_vCurTime;
    public DateTime m_vSummonableTime;
    public UIGrid? m_vUIGrid;
    public UILabel? m_vRewardBtnLabel;
    public Animator? m_vProductionAnimator;

    private readonly List<G_UIFreeProductItemCtrl> m_vRows = new();
    private bool m_bAdvertOut;

    /// <summary>The reward rows shown, in table order.</summary>
    public IReadOnlyList<G_UIFreeProductItemCtrl> a_vRows => m_vRows;

    private static G_UIGameSceneCtrl? Scene => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    public override void OnCreated()
    {
        base.OnCreated();
        InitPopup(OnBtnClose);
    }

    public void ResetPopup(Action? vOnClose)
    {
        m_vOnClose = vOnClose;
        foreach (var row in m_vRows)
            if (!row.IsDestroyed) Destroy(row.gameObject);
        m_vRows.Clear();
        if (m_vUIGrid is not null && G_RewardDataClass.GetAllRewardList(m_iRewardID) is { } rewards)
        {
            foreach (var reward in rewards)
            {
                var row = CreateUI<G_UIFreeProductItemCtrl>(G_Constant.m_strUIFreeProductItemCtrl, m_vUIGrid.gameObject);
                if (row is null) continue;
                row.ResetCtrl(reward, (GetComponent<UIPanel>()?.depth ?? G_UITemplates.PopupDepth) + 2);
                m_vRows.Add(row);
            }
            m_vUIGrid.Reposition();
        }
        m_vCurTime = G_BackendMGR.a_instance.a_vServerTime;
        m_vSummonableTime = G_UserDataMGR.a_instance.a_vUserAdData.m_vFreeProductADTime;
        m_bCoolTime = m_vCurTime < m_vSummonableTime;
        m_fADTimer = 0f;
        UpdateLabel();
    }

    public void FixedUpdate()
    {
        if (!m_bCoolTime) return;
        m_fADTimer += Time.fixedDeltaTime;
        if (m_fADTimer < 1f) return;
        m_fADTimer -= 1f;
        m_vCurTime = m_vCurTime.AddSeconds(1);
        if (m_vCurTime > m_vSummonableTime)
        {
            m_bCoolTime = false;
            m_fADTimer = 0f;
        }
        UpdateLabel();
    }

    private void UpdateLabel()
    {
        if (m_vRewardBtnLabel is null) return;
        if (!m_bCoolTime)
        {
            m_vRewardBtnLabel.text = G_Text.Get("text_key_receive_reward");
            return;
        }
        var left = m_vSummonableTime - m_vCurTime;
        int hours = (int)left.TotalHours;
        string h = hours < m_arrayTwoDigits.Length ? m_arrayTwoDigits[hours] : hours.ToString(System.Globalization.CultureInfo.InvariantCulture);
        m_vRewardBtnLabel.text = string.Concat(h, ":", m_arrayTwoDigits[left.Minutes], ":", m_arrayTwoDigits[left.Seconds]);
    }

    public void OnBtnReward()
    {
        m_bCoolTime = m_vCurTime < m_vSummonableTime;
        // One advert at a time: until its outcome arrives a second press would pay twice.
        if (m_bCoolTime || m_bAdvertOut || m_bProcessing) return;
        // The whole reward must fit before the player watches for it.
        if (!G_GrantFit.Check(CheckedReward(), m_strWhat)) return;
        m_bAdvertOut = true;
        G_PluginMGR.a_instance.OnShowAdvertisement(OnAdvertisement);
    }

    private void OnAdvertisement(G_PluginMGR.AdState eState)
    {
        m_bAdvertOut = false;
        var users = G_UserDataMGR.a_instance;
        switch (eState)
        {
            case G_PluginMGR.AdState.NoFill:
                Box("text_key_not_load_to_show_ad");
                return;
            case G_PluginMGR.AdState.Canceled:
                Box("text_key_show_ad_canceled");
                return;
            case G_PluginMGR.AdState.Success:
                break;
            default:
                users.a_vUserMissionData.UpdateMission(GT_MissionType.ShowAdvertisement, 1, 0, true);
                Box("text_key_show_ad_error_case");
                return;
        }
        if (IsDestroyed) return;
        users.a_vUserMissionData.UpdateMission(GT_MissionType.ShowAdvertisement, 1, 0, true);
        // The cool-down and the reward go together, once the whole reward was found to fit: a reward the wallet
        // cannot hold leaves the claim open, and the cool-down is kept before the reward, so leaving now cannot
        // take it twice.
        var rewards = new List<G_SimpleRewardInfo>();
        if (!G_ShopGrant.CheckPayGrant(CheckedReward(), m_strWhat, StartCoolTime, () =>
            {
                G_SimpleRewardInfo.CreateSimpleRewardData(rewards, m_iRewardID, 1);
                if (rewards.Count > 0) users.OnGiveReward(rewards);
            }))
            return;
        if (m_vProductionAnimator is not null)
        {
            m_vProductionAnimator.Play("Production");
            G_SoundManager.a_instance.Play("free_product_open");
        }
        StartCoroutine(ShowReward(rewards));
    }

    private const string m_strWhat = "free product";

    // The largest reward one roll may give.
    private static List<G_SimpleRewardInfo> CheckedReward()
    {
        var most = new List<G_SimpleRewardInfo>();
        G_GrantFit.AddMost(most, m_iRewardID, BigInteger.One);
        return most;
    }

    private void StartCoolTime()
    {
        var users = G_UserDataMGR.a_instance;
        m_vCurTime = G_BackendMGR.a_instance.a_vServerTime;
        var ad = users.a_vUserAdData;
        ad.m_vFreeProductADTime = m_vCurTime.AddSeconds(m_dCoolTimeSeconds);
        m_vSummonableTime = ad.m_vFreeProductADTime;
        m_bCoolTime = true;
        m_fADTimer = 1f;
        users.SaveUserAdData();
        if (IsGlobalConnection()) G_QorBackendMGR.a_instance.UpdateUserAdInfo((Action<G_QorBackendMGR.GT_QorServerResultCode>?)null);
        else G_BackendMGR.a_instance.UpdateUserAdInfo();
    }

    // The opening plays for a second before the granted reward is shown; closing is refused meanwhile.
    private IEnumerator ShowReward(List<G_SimpleRewardInfo> vRewards)
    {
        m_bProcessing = true;
        yield return new WaitForSeconds(m_fRewardDelay);
        if (vRewards.Count > 0) Scene?.OnShowPublicRewardPopup(vRewards);
        m_bProcessing = false;
    }

    private static void Box(string strKey) => Scene?.CreateMessageBox(true, G_Text.Get("text_key_notice"), G_Text.Get(strKey), null, null);

    public void OnBtnClose()
    {
        if (m_bProcessing) return;
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }

    public override bool CheckEscape()
    {
        if (m_vPopupList.Count == 0 || !ReferenceEquals(m_vPopupList.Peek(), this)) return false;
        // Refused while processing, but the back key is taken either way.
        OnBtnClose();
        return true;
    }
}
