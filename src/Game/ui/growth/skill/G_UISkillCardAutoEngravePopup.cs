/*
 * Spends engrave tickets on repeated re-rolls of the panel card's ten stones until the sum of
 * their results reaches a chosen target. ResetPopup binds the engraving panel and must come first,
 * because UpdateInfo derives the current sum and the pass price from that panel's card.
 * OnBtnEngrave either starts the StartEngraveAuto coroutine or asks a running one to stop; the
 * coroutine paces the passes and checks the tickets, and RunPass pays, rolls and saves. While
 * m_bIsEngrave is set, closing and changing the target are refused, so the target stays fixed
 * during a run.
 */
namespace Game.UI;

/// <summary>
/// Repeats full engrave passes (clear the ten stones, open all ten) on the engraving panel's card until one
/// pass reaches the target sum, the tickets run out or the player stops. While passes run it cannot close.
/// </summary>
public sealed class G_UISkillCardAutoEngravePopup : G_UIBase
{
    public const string m_strTemplatePath = G_HubScreens.m_strPopupPath + "ui_popup_skill_card_auto_engrave";
    public const int m_iPassBaseCost = 100;
    /// <summary>
    /// Plus stops here. Ten stones of at most 3 points can sum to 30, so this top step stands for
    /// 23 or more and is drawn as "23+".
    /// </summary>
    public const int m_iMaxTarget = 23;
    public const float m_fInterval = 0.25f;
    public const float m_fToastTime = 1.5f;
    public const int m_iPassMissionCount = 10;
    /// <summary>
    /// Lies so far in the past that both elapsed-time tests pass at once: the first pass after
    /// opening waits for no interval and also raises the save flag.
    /// </summary>
    private static readonly DateTime m_vNever = DateTime.MinValue.AddDays(1);
    private static readonly TimeSpan m_vSaveGap = TimeSpan.FromSeconds(60);

    public DateTime m_vLastEngraveTime = m_vNever;
    public DateTime m_vEngraveCoolTimer = m_vNever;
    public bool m_bSpeedUp;
    public float m_fAutoSpeed = 1f;
    public bool m_bIsEngrave;
    /// <summary>
    /// A request only: the coroutine reads it after a pass or while waiting for the next, so a pass
    /// already begun is completed.
    /// </summary>
    public bool m_bIsStop;
    public int m_iCurrentCount;
    public int m_iTargetCount = 1;
    public G_UISkillEngraveCtrl? m_vCtrl;
    public Action? m_vOnClose;
    /// <summary>
    /// Stays 0 until UpdateInfo finds an engrave row for the card; the ticket check and the payment
    /// both use this stored price.
    /// </summary>
    public int m_iEngraveAllCost;
    /// <summary>Draws an integer in [0, n); tests give a fixed one.</summary>
    public Func<int, int>? m_vRandomIndex;

    // Widgets, filled by the template.
    public G_UISkillEngraveStoneCtrl? m_vStoneCtrl;
    public G_UICurrencyCtrl? m_vCostCtrl;
    public UILabel? m_vCurrentValueLabel;
    public G_PlayParticle? m_vCurrentStatVFX;
    public UIWidget? m_vVFXBack;
    public UILabel? m_vSpeedLabel;
    public UILabel? m_vTargetValueLabel;
    public UILabel? m_vTargetCountLabel;
    public UILabel? m_vEngraveBtnLabel;

    private readonly Action m_vOnBackKey;
    private readonly Action m_vOnConfirmStart;
    private readonly WaitForSeconds m_vFinishWait = new(0.1f);
    private readonly WaitForEndOfFrame m_vEndOfFrame = new();

    public G_UISkillCardAutoEngravePopup()
    {
        m_vOnBackKey = OnBtnClose;
        m_vOnConfirmStart = StartPasses;
    }

    /// <summary>Passes run so far (tests read it).</summary>
    public int a_iPassCount { get; private set; }

    private int Rand(int iMax) => (m_vRandomIndex ?? ListExtensions.RandomIndex)(iMax);

    private static G_UIGameSceneCtrl? Scene() => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    private static void Toast(string strKey) => Scene()?.OnShowToastMessgae(G_Text.Get(strKey), m_fToastTime);

    /// <summary>One pass: 100 tickets plus opening all ten stones from the first.</summary>
    public static int PassCost(GT_SkillGrade eGrade)
    {
        // The base is charged once and the opening price of stone 0 up to the last is added, so
        // the total depends on the grade alone and stays the same from pass to pass.
        int cost = m_iPassBaseCost;
        for (int l = 0; l < G_SimpleSkillCardData.m_iEngraveResultCount; l++) cost += G_UISkillEngraveCtrl.GetOpenCost(eGrade, l);
        return cost;
    }

    /// <summary>
    /// Arms are tested from the top, so an upper bound is enough for each: 7 gives the first
    /// colour, 8 the second, 21 the third, and 22 or 23 the last.
    /// </summary>
    public static string TargetColor(int iTarget) => iTarget switch
    {
        <= 7 => "31FF00",
        <= 14 => "FEFE00",
        <= 21 => "FF9000",
        _ => "FF3700",
    };

    public void ResetPopup(G_UISkillEngraveCtrl? vCtrl, Action? vOnClose)
    {
        InitPopup(m_vOnBackKey);
        m_vCtrl = vCtrl;
        m_vOnClose = vOnClose;
        // Flags, speed and target are put back before UpdateInfo at the end, which draws the
        // labels from them.
        m_bIsEngrave = m_bIsStop = m_bSpeedUp = false;
        m_iEngraveAllCost = 0;
        m_fAutoSpeed = 1f;
        m_iTargetCount = 1;
        m_vLastEngraveTime = m_vEngraveCoolTimer = m_vNever;
        if (m_vVFXBack is not null) m_vCurrentStatVFX?.ResetRenderQueue(m_vVFXBack);
        m_vCurrentStatVFX?.StopParticle();
        m_vStoneCtrl?.ResetCtrl(G_UISkillEngraveStoneCtrl.GT_SkillEngraveStoneState.Success, 0);
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        if (m_vCtrl is null) return;
        var card = m_vCtrl.a_vSimpleData;
        if (m_vTargetCountLabel is not null)
        {
            m_vTargetCountLabel.color = BBCodeToColor(TargetColor(m_iTargetCount));
            m_vTargetCountLabel.text = StringFormatter.Format(m_iTargetCount > 22 ? "{0}+" : "{0}", m_iTargetCount);
        }
        m_iCurrentCount = 0;
        var results = card?.m_arrayEngraveResult;
        // Adds only the stones opened so far, the first m_iEngraveLevel entries; results beyond
        // that level do not count.
        for (int i = 0; card is not null && i < card.m_iEngraveLevel && results is not null && i < results.Length; i++) m_iCurrentCount += results[i];
        if (EngraveRow() is { } row)
        {
            string name = G_UISkillEngraveCtrl.GetStatName(row.a_eType);
            // Percent per point, with a nudge against float error too small to show: a value of
            // 0.005 becomes 0.5001, and seven points give 3.5007, printed as 3.50.
            float value = row.a_fValue * 100f + 0.0001f;
            if (m_vCurrentValueLabel is not null) m_vCurrentValueLabel.text = StringFormatter.Format("[00FF26]{0} [FFCA00]+{1:F2}%", name, value * m_iCurrentCount);
            if (m_vTargetValueLabel is not null)
                m_vTargetValueLabel.text = StringFormatter.Format("[00FF26]{0} [FFCA00]+{1:F2}%", name, value * m_iTargetCount) + (m_iTargetCount >= m_iMaxTarget ? " ~ " : "");
            m_iEngraveAllCost = PassCost(m_vCtrl.a_vCardData?.a_eGrade ?? GT_SkillGrade.None);
            m_vCostCtrl?.ResetCtrl(GT_CurrencyType.SkillEngraveTicket, m_iEngraveAllCost, GT_CurrencyFormatType.Cross, "");
        }
        if (m_vSpeedLabel is not null) m_vSpeedLabel.text = m_bSpeedUp ? "x2" : "x1";
        ResetUILabelText(m_vEngraveBtnLabel, m_bIsEngrave ? "text_key_stop" : "text_key_engrave");
    }

    private G_SkillCardEngraveDataClass? EngraveRow() =>
        m_vCtrl?.a_vSimpleData is { } card
            ? G_GlobalDataMGR.a_instance.GetData<G_SkillCardEngraveDataClass>(GT_DataTable.SkillCardEngrave, card.m_iEngraveID)
            : null;

    /// <summary>
    /// Shared guard of the close, plus and minus buttons: true means the press was refused and the
    /// player has been told why.
    /// </summary>
    private bool RefuseWhileRunning()
    {
        if (!m_bIsEngrave) return false;
        Toast("text_key_engrave_still_working");
        return true;
    }

    public void OnBtnClose()
    {
        if (RefuseWhileRunning()) return;
        // Pops only when this popup is on top of the stack, so closing cannot remove another one;
        // the callback runs either way.
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }

    public void OnBtnPlus()
    {
        if (RefuseWhileRunning()) return;
        if (m_iTargetCount <= 22) m_iTargetCount++;
        UpdateInfo();
    }

    public void OnBtnMinus()
    {
        if (RefuseWhileRunning()) return;
        // The lower limit matters: a target of 0 would be reached by any pass, even one with ten
        // failures.
        if (m_iTargetCount > 1) m_iTargetCount--;
        UpdateInfo();
    }

    public void OnBtnSpeed()
    {
        // Allowed during a run, since the coroutine reads m_fAutoSpeed at each check: the wait
        // drops from 0.25 to 0.125 seconds at once.
        m_bSpeedUp = !m_bSpeedUp;
        m_fAutoSpeed = m_bSpeedUp ? 0.5f : 1f;
        UpdateInfo();
    }

    public void OnBtnInfo() =>
        Scene()?.CreateInformationBox("text_key_auto_engrave_info_title",
            [new G_InformationBoxData(G_InformationBoxData.m_iTypeText, "text_key_auto_engrave_info_desc")], null);

    public void OnBtnEngrave()
    {
        if (m_bIsEngrave)
        {
            m_bIsStop = true;
            return;
        }
        m_bIsStop = false;
        // A card already at the target needs a confirmation, because the first pass clears its
        // present stones before rolling new ones.
        if (m_iCurrentCount < m_iTargetCount) StartPasses();
        else Scene()?.CreateMessageBox(false, G_Text.Get("text_key_notice"), G_Text.Get("text_key_already_engrave_count_reached"), m_vOnConfirmStart, null);
    }

    private void StartPasses()
    {
        // A card without an engrave option has no pass price and nothing a pass could raise: passes would be free.
        if (EngraveRow() is null) return;
        // Must be set before the coroutine starts, as its loop runs only while this is true.
        m_bIsEngrave = true;
        // On the application manager: the passes go on whatever happens to this screen's visibility.
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(StartEngraveAuto());
        UpdateInfo();
    }

    public IEnumerator StartEngraveAuto()
    {
        while (m_bIsEngrave)
        {
            var now = Clock.UtcNow;
            // Measured from the start of the previous pass, not from its end.
            if ((now - m_vEngraveCoolTimer).TotalSeconds > m_fInterval * m_fAutoSpeed)
            {
                m_vEngraveCoolTimer = now;
                // RunPass pays without checking, so the balance is tested here before each pass; a
                // shortage leaves the loop for the common ending below.
                if (!G_UserDataMGR.a_instance.a_vUserCurrencyData.IsEnoughCurrecny(GT_CurrencyType.SkillEngraveTicket, m_iEngraveAllCost))
                {
                    Toast("text_key_not_enough_currency");
                    break;
                }
                yield return m_vEndOfFrame;
                if (RunPass()) break;
                // Passes can follow several times a second, so this save flag is raised at most
                // once in 60 seconds during a run.
                if (Clock.UtcNow - m_vLastEngraveTime >= m_vSaveGap)
                {
                    m_vLastEngraveTime = Clock.UtcNow;
                    G_BackendMGR.a_instance.a_bSaveFlag = true;
                }
                if (m_bIsStop) break;
                yield return null;
            }
            else
            {
                if (m_bIsStop) break;
                yield return null;
            }
        }
        // The running flag is still set during this wait, so the popup keeps refusing to close
        // until the loop has settled.
        yield return m_vFinishWait;
        m_bIsEngrave = m_bIsStop = false;
        m_vLastEngraveTime = Clock.UtcNow;
        // The coroutine lives on the application manager and may outlast this popup, whose widgets
        // must then be left alone.
        if (!IsDestroyed) UpdateInfo();
        yield return m_vFinishWait;
        var backend = G_BackendMGR.a_instance;
        // Reached by all three exits (tickets short, target reached, stop), so the final state is
        // flagged for the backend however the run ended.
        backend.FLAG_UPDATE_USER_MISSION_DB = true;
        backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
        backend.FLAG_UPDATE_SKILL_INVEN_DB = true;
        backend.a_bPassSaveEngraveFlag = true;
    }

    /// <summary>One full pass on the card; true when its sum reached the target.</summary>
    private bool RunPass()
    {
        var panel = m_vCtrl;
        var card = panel?.a_vSimpleData;
        // Without a panel or card, true ends the loop before any ticket is spent.
        if (panel is null || card is null) return true;
        var users = G_UserDataMGR.a_instance;
        users.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.SkillEngraveTicket, -m_iEngraveAllCost, Scene()?.m_vCurrencySystemUI, true);
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = true;
        card.ResetOnlyEngraveRecord();
        // Refreshed between clearing and rolling, since the rolls below read their base chance
        // from the panel.
        panel.UpdateInfo();
        int adjust = 0, sum = 0;
        for (int i = 0; i < G_SimpleSkillCardData.m_iEngraveResultCount; i++)
        {
            // The draw is 0 to 99, so a chance of 100 or more cannot fail and one of 0 or less
            // cannot succeed.
            bool success = Rand(100) < panel.a_iLastRatio + adjust;
            int result = success ? Rand(3) + 1 : 0;
            card.m_arrayEngraveResult[i] = result;
            sum += result;
            // Success lowers the next chance and failure raises it, cumulatively. With a base of
            // 50 and a step of 10, say, success then failure gives 50, 40, 50.
            adjust += success ? -G_UISkillEngraveCtrl.m_iRatioStep : G_UISkillEngraveCtrl.m_iRatioStep;
            card.m_iEngraveLevel++;
        }
        a_iPassCount++;
        if (G_SoundManager.HasInstance) G_SoundManager.a_instance.Play("card_engrave");
        panel.UpdateInfo();
        if (!IsDestroyed) UpdateInfo();
        m_vStoneCtrl?.PlayVFX(true);
        m_vCurrentStatVFX?.PlayParticle(false);
        users.a_vUserMissionData.UpdateMission(GT_MissionType.SkillCardEngrave, m_iPassMissionCount, 0, true);
        users.SaveUserSkillInvenData();
        Runtime.Current.Prefs.Flush();
        (Game.Battle.G_GameFieldMGR.HasInstance ? Game.Battle.G_GameFieldMGR.a_instance.a_vCharUnit?.a_vStatus : null)?.UpdateSkillEngraveStatus();
        G_BackendMGR.a_instance.FLAG_UPDATE_SKILL_INVEN_DB = true;
        // Compares the sum of this pass alone; nothing carries over, because the next pass clears
        // the stones.
        if (sum < m_iTargetCount) return false;
        Toast("text_key_reached_target_value");
        return true;
    }
}
