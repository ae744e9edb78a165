/*
 * Carries out the summons and the closing of the popup. Paid, static and advert summons end in
 * OnSummonStart, which checks the price, locks touch, waits a second and hands the draw to the
 * result popup. An advert goes out first and comes back through OnAdvertisement, which stores the
 * tab's cool-down before it starts the free draw. The cool-down display is a local clock that
 * FixedUpdate moves on from the last server time read. Result cells come from a queue filled over
 * several frames, and the summon buttons do nothing until it is full.
 */
namespace Game.UI;

// The summon buttons, the advert summon and its clock, the result popup's close, the small popups and closing.
public sealed partial class G_UISummonShopPopup
{
    public void OnBtnSummonCost1()
    {
        // HasTab keeps the index below within the table: with no tab chosen there is no row to
        // read.
        if (!m_bPoolInitComplete || !HasTab(m_eCurTab)) return;
        var summon = m_arraySummons[(int)m_eCurTab - 1];
        StartCoroutine(OnSummonStart(m_eCurTab, summon.Cost1, summon.Count1, false));
    }

    public void OnBtnSummonCost2()
    {
        if (!m_bPoolInitComplete || !HasTab(m_eCurTab)) return;
        var summon = m_arraySummons[(int)m_eCurTab - 1];
        StartCoroutine(OnSummonStart(m_eCurTab, summon.Cost2, summon.Count2, false));
    }

    public void OnBtnSummonSpecial()
    {
        // The level belongs to the ruby wing record, although the draw runs as Wing_Static. This
        // check precedes the pool check, so the lock toast appears even while the cells are still
        // being made.
        if (Users.a_vUserShopData.GetSummonInfo(GT_SummonTabType.Wing_Ruby).m_iLevel < m_iStaticSummonLevel)
        {
            SceneCtrl?.OnShowToastMessgae(StringFormatter.Format(G_Text.Get("text_key_wing_summon_lock_desc"), m_iStaticSummonLevel), 1f);
            return;
        }
        if (!m_bPoolInitComplete) return;
        StartCoroutine(OnSummonStart(GT_SummonTabType.Wing_Static, m_iStaticSummonCost, m_iStaticSummonCount, false));
    }

    /// <summary>The free summon after an advert; one advert at a time, since the cool-down starts only on its success.</summary>
    public void OnBtnSummonAD()
    {
        if (!m_bPoolInitComplete || m_bAdvertisementOut || !HasTab(m_eCurTab) || m_eCurTab == GT_SummonTabType.Wing_Ruby) return;
        // The tab is captured here because the player may change tabs while the advert plays; the
        // cool-down and the draws must go to the tab that was pressed.
        var tab = m_eCurTab;
        if (G_BackendMGR.a_instance.a_vServerTime < GetSummonAdTime(tab)) return;
        m_bAdvertisementOut = true;
        if (m_vAdButton is not null) m_vAdButton.isEnabled = false;
        G_PluginMGR.a_instance.OnShowAdvertisement(state => OnAdvertisement(state, tab));
    }

    /// <summary>True while an advert of the advert summon is out.</summary>
    public bool a_bAdvertisementOut => m_bAdvertisementOut;

    /// <summary>
    /// Runs when the advert ends, perhaps after the popup was destroyed. The flag is therefore
    /// cleared first, whatever the outcome, while the button, the clock and the coroutine are
    /// touched only if they still exist.
    /// </summary>
    private void OnAdvertisement(G_PluginMGR.AdState eState, GT_SummonTabType eTab)
    {
        m_bAdvertisementOut = false;
        if (m_vAdButton is not null && !m_vAdButton.IsDestroyed) m_vAdButton.isEnabled = true;
        var missions = Users.a_vUserMissionData;
        switch (eState)
        {
            case G_PluginMGR.AdState.Success:
            {
                var backend = G_BackendMGR.a_instance;
                // The new time is set before the save and the upload, so that both carry it.
                SetSummonAdTime(eTab, backend.a_vServerTime.AddSeconds(m_iAdCoolSeconds));
                Users.SaveUserAdData();
                if (Users.a_eBackendConnection == GT_BackendConnection.Global) G_QorBackendMGR.a_instance.UpdateUserAdInfo();
                else backend.UpdateUserAdInfo();
                // The clock on screen belongs to the current tab. If the player has moved on, only
                // the stored time changes, and ResetMainInfo reads it when the tab is opened
                // again.
                if (!IsDestroyed && eTab == m_eCurTab)
                {
                    m_vCurTime = backend.a_vServerTime;
                    m_vSummonableTime = GetSummonAdTime(eTab);
                    StartCoolTime();
                }
                missions.UpdateMission(GT_MissionType.ShowAdvertisement, 1, 0, true);
                if (!IsDestroyed) StartCoroutine(OnSummonStart(eTab, 0, m_arraySummons[(int)eTab - 1].AdCount, true));
                return;
            }
            case G_PluginMGR.AdState.NoFill:
                ShowNotice("text_key_not_load_to_show_ad");
                return;
            case G_PluginMGR.AdState.Canceled:
                ShowNotice("text_key_show_ad_canceled");
                return;
            default:
                missions.UpdateMission(GT_MissionType.ShowAdvertisement, 1, 0, true);
                ShowNotice("text_key_show_ad_error_case");
                return;
        }
    }

    private static void ShowNotice(string strTextKey) =>
        SceneCtrl?.CreateMessageBox(true, G_Text.Get("text_key_notice"), G_Text.Get(strTextKey), null, null);

    /// <summary>True while a summon has started and its result has not been shown yet.</summary>
    public bool a_bSummonStarting { get; private set; }

    /// <summary>
    /// Shared path of the summons; an advert summon passes cost 0 and bIsFreeSummon true. Too
    /// little ruby ends it before the lock or the effect starts.
    /// </summary>
    public IEnumerator OnSummonStart(GT_SummonTabType eTab, int iCost, int iCount, bool bIsFreeSummon)
    {
        if (!Users.a_vUserCurrencyData.IsEnoughCurrecny(GT_CurrencyType.Ruby, iCost))
        {
            SceneCtrl?.OnShowToastMessgae(G_Text.Get("text_key_not_enough_currency"), 1f);
            yield break;
        }
        // The flag and the touch lock cover the one-second wait, during which CheckEscape refuses
        // to close the popup.
        a_bSummonStarting = true;
        m_vTouchLock?.SetActive(true);
        m_vSummonStartVFX?.PlayParticle(false);
        G_SoundManager.a_instance.Play("summon_start", null, false, true);
        yield return new WaitForSeconds(1f);
        // The popup can be destroyed during the wait; no draw is made then.
        if (IsDestroyed) yield break;
        G_UISummonRewardPopup.SummonItems(ref m_vSummonRewardPopup, gameObject, eTab, iCost, iCount, bIsFreeSummon,
            m_vOnCloseSummonReward ??= OnCloseSummonRewardPopup);
        // Refreshed after the draw call, so the level line reads the record as that call leaves
        // it.
        UpdateSummonLevelInfo(eTab);
        m_vTouchLock?.SetActive(false);
        a_bSummonStarting = false;
    }

    /// <summary>
    /// The static wing summon leaves its own level on the line, so the current tab's is put back.
    /// The result popup is only hidden, which makes ResultShown false and keeps the object for the
    /// next summon.
    /// </summary>
    public void OnCloseSummonRewardPopup()
    {
        if (HasTab(m_eCurTab)) UpdateSummonLevelInfo(m_eCurTab);
        m_vSummonRewardPopup?.gameObject.SetActive(false);
        var backend = G_BackendMGR.a_instance;
        backend.a_bForceSaveFlag = true;
        backend.a_bSaveFlag = true;
    }

    /// <summary>
    /// Set m_vCurTime and m_vSummonableTime first, since the remaining time is worked out from them
    /// at once. The -1 matches no real count of seconds, so the label is written even if the same
    /// number was shown before.
    /// </summary>
    private void StartCoolTime()
    {
        m_bCoolTime = true;
        m_fADTimer = 0f;
        m_iShownSeconds = -1;
        m_vAdShowObj?.SetActive(false);
        m_vAdBtnLabel?.gameObject.SetActive(true);
        ShowRemainTime();
    }

    private void EndCoolTime()
    {
        m_bCoolTime = false;
        m_fADTimer = 0f;
        m_vAdShowObj?.SetActive(true);
        if (m_vAdBtnLabel is null) return;
        m_vAdBtnLabel.gameObject.SetActive(false);
        m_vAdBtnLabel.text = G_Text.Get("text_key_show_advertisement");
    }

    public void FixedUpdate()
    {
        if (!m_bCoolTime) return;
        // Whole seconds move the clock and the fraction is carried over, so it does not drift: 2.3
        // gathered seconds advance it by two and leave 0.3.
        m_fADTimer += Time.fixedDeltaTime;
        if (m_fADTimer < 1f) return;
        while (m_fADTimer >= 1f)
        {
            m_fADTimer -= 1f;
            m_vCurTime = m_vCurTime.AddSeconds(1);
        }
        // The comparison is strict, so at equal times the label still shows 00:00:00 and the
        // advert button returns one second later.
        if (m_vCurTime > m_vSummonableTime)
        {
            EndCoolTime();
            return;
        }
        m_vAdShowObj?.SetActive(false);
        ShowRemainTime();
    }

    // The label changes once a second; its text is joined from the cached two-digit pieces.
    private void ShowRemainTime()
    {
        if (m_vAdBtnLabel is null) return;
        var remain = m_vSummonableTime - m_vCurTime;
        if (remain < TimeSpan.Zero) remain = TimeSpan.Zero;
        // Capped at 359999 seconds, which is 99:59:59, before the cast to int.
        int seconds = (int)Math.Min(remain.TotalSeconds, 99 * 3600 + 59 * 60 + 59);
        if (seconds == m_iShownSeconds) return;
        m_iShownSeconds = seconds;
        m_vAdBtnLabel.text = FormatRemainTime(seconds);
    }

    /// <summary>"hh:mm:ss" of the seconds left (hours up to 99).</summary>
    public static string FormatRemainTime(int iSeconds) =>
        string.Concat(m_arrayTwoDigits[Math.Min(iSeconds / 3600, 99)], ":", m_arrayTwoDigits[iSeconds / 60 % 60], ":", m_arrayTwoDigits[iSeconds % 60]);

    // The reserve of result cells; the summon buttons wait for it.
    private IEnumerator InitSummonItemsPool()
    {
        // Cells are made in batches, with a frame's pause after the 1st, 11th, 21st and 31st, to
        // spread the cost of creating them. The ready flag is set only after the last one.
        yield return new WaitForEndOfFrame();
        for (int i = 0; i < m_iPoolSize; i++)
        {
            if (IsDestroyed) yield break;
            m_vItemPool.Enqueue(CreateSummonItem(m_vPoolParent));
            if (i is 0 or 10 or 20 or 30) yield return null;
        }
        m_bPoolInitComplete = true;
    }

    private static G_UISummonRewardItemCtrl CreateSummonItem(GameObject? vParent)
    {
        var cell = CreateUI<G_UISummonRewardItemCtrl>(G_UISummonRewardItemCtrl.m_strTemplatePath, vParent);
        // If the template yields nothing, a bare object with the component stands in, so callers
        // get a cell and need no null check.
        if (cell is null) return new GameObject("SummonItem").AddComponent<G_UISummonRewardItemCtrl>();
        cell.gameObject.SetActive(false);
        return cell;
    }

    /// <summary>
    /// Takes the first live cell from the queue, dropping destroyed ones, and makes a new one when
    /// the queue runs out. It does not activate the cell; that is left to the caller.
    /// </summary>
    public G_UISummonRewardItemCtrl GetSummonItem(GameObject? vParent)
    {
        while (m_vItemPool.Count > 0)
        {
            var cell = m_vItemPool.Dequeue();
            if (cell.IsDestroyed) continue;
            if (vParent is not null) cell.transform.SetParent(vParent.transform, false);
            return cell;
        }
        return CreateSummonItem(vParent);
    }

    public void ReturnSummonItem(G_UISummonRewardItemCtrl vCell)
    {
        vCell.gameObject.SetActive(false);
        // Moving the cell back under the pool's parent keeps it from being destroyed along with
        // the object that showed it. Return a cell only once per use, or the queue would hand it
        // to two users.
        if (m_vPoolParent is not null) vCell.transform.SetParent(m_vPoolParent.transform, false);
        m_vItemPool.Enqueue(vCell);
    }

    public void OnBtnLevelReward()
    {
        if (!HasTab(m_eCurTab)) return;
        // An earlier copy is destroyed first, so repeated presses leave one popup.
        if (m_vRewardInfoPopup is { IsDestroyed: false }) Destroy(m_vRewardInfoPopup.gameObject);
        m_vRewardInfoPopup = CreateUI<G_UISummonRewardInfoPopup>(m_strTemplateRewardInfo, gameObject);
        m_vRewardInfoPopup?.ResetPopup(m_vOnCloseRewardInfo ??= CloseRewardInfo, m_eCurTab);
    }

    private void CloseRewardInfo()
    {
        // The level line is drawn again because the reward notice depends on the record's reward
        // level.
        if (HasTab(m_eCurTab)) UpdateSummonLevelInfo(m_eCurTab);
        if (m_vRewardInfoPopup is { IsDestroyed: false }) Destroy(m_vRewardInfoPopup.gameObject);
        m_vRewardInfoPopup = null;
    }

    public void OnBtnSummonInfo()
    {
        if (!HasTab(m_eCurTab)) return;
        if (m_vPercentInfoPopup is { IsDestroyed: false }) Destroy(m_vPercentInfoPopup.gameObject);
        m_vPercentInfoPopup = CreateUI<G_UISummonPercentInfoPopup>(m_strTemplatePercentInfo, gameObject);
        m_vPercentInfoPopup?.ResetPopup(m_vOnClosePercent ??= ClosePercentInfo, m_eCurTab);
    }

    private void ClosePercentInfo()
    {
        if (m_vPercentInfoPopup is { IsDestroyed: false }) Destroy(m_vPercentInfoPopup.gameObject);
        m_vPercentInfoPopup = null;
    }

    public void OnBtnStaticSummonInfo() =>
        SceneCtrl?.CreateInformationBox("text_key_static_summon_info",
            [new G_InformationBoxData(G_InformationBoxData.m_iTypeText, "text_key_static_summon_info_desc")], null);

    public void OnBtnClose()
    {
        if (ResultShown) return;
        // The result popup may still exist, hidden since its last close, so it is destroyed along
        // with the shop.
        if (m_vSummonRewardPopup is { IsDestroyed: false } popup) Destroy(popup.gameObject);
        m_vSummonRewardPopup = null;
        // The popup list is popped only when this popup is on top, or another popup's entry would
        // be removed. The owner's callback comes last, after this popup's own clean-up.
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }

    /// <summary>
    /// Returns true only when it has closed the popup. It refuses during a summon, under the touch
    /// lock, while a result shows, and when another popup is on top.
    /// </summary>
    public override bool CheckEscape()
    {
        if (a_bSummonStarting || (m_vTouchLock?.activeSelf ?? false) || ResultShown) return false;
        if (m_vPopupList.Count == 0 || !ReferenceEquals(m_vPopupList.Peek(), this)) return false;
        OnBtnClose();
        return true;
    }
}
