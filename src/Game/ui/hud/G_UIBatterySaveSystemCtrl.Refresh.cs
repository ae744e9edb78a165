namespace Game.UI;

// The per-frame part of the battery-save screen: the idle watch while it is off, and once a second of frame
// time while it is on the summary (per-minute rates, currencies, clock and battery).
public sealed partial class G_UIBatterySaveSystemCtrl
{
    /// <summary>The currencies of the summary, in their fixed order; the last three only past stage 120050.</summary>
    public static readonly GT_CurrencyType[] m_arrayCurrencyTypes =
    {
        GT_CurrencyType.GoldDungeonTicket, GT_CurrencyType.Gold, GT_CurrencyType.WOG, GT_CurrencyType.OverGrowthStone,
        GT_CurrencyType.Crystal, GT_CurrencyType.SlimePiece, GT_CurrencyType.SkillEngraveTicket, GT_CurrencyType.PsivSkillStone_4,
        GT_CurrencyType.CraftMat, GT_CurrencyType.EquipDust, GT_CurrencyType.SkillDust,
    };

    public const int m_iLateCurrencyStart = 8;
    public const int m_iLateCurrencyStageID = 120050;

    public void Update()
    {
        if (!m_bBatterySaveModeState)
        {
            WatchIdle();
            return;
        }
        m_fTickTimer += Time.deltaTime;
        if (m_fTickTimer < 1f) return;
        RefreshSummary();
    }

    /// <summary>
    /// Whether 120 s without a touch opens the screen on this engine. The window always watches; a headless run
    /// (tests, probes, benchmarks) is idle all the time and watches only when it asks to.
    /// </summary>
    public static bool m_bIdleWatch
    {
        get => s_bIdleWatch.Value;
        set => s_bIdleWatch.Value = value;
    }

    private static readonly Engine.RuntimeLocal<bool> s_bIdleWatch = new(() => true);

    private void WatchIdle()
    {
        if (!s_bIdleWatch.Value) return;
        if (IsFirstPointerPressed()) m_fBatterySaveTimer = 0f;
        var users = G_UserDataMGR.a_instance;
        if (users.a_vUserLocalData is null) return;
        if (G_GameMGR.a_instance.m_eGameMode == GT_GameMode.Arena) return;
        if (users.a_vUserOptionData is not { m_bAutoBatterySaveState: true }) return;
        m_fBatterySaveTimer += Time.deltaTime;
        if (m_fBatterySaveTimer >= m_fBatterySaveTime) ChangeBatterySaveModeState(true);
    }

    private static bool IsFirstPointerPressed() =>
        Input.GetMouseButtonDown(0) || (Input.touchCount > 0 && Input.GetTouch(0).phase == TouchPhase.Began);

    /// <summary>The once-a-second refresh of the summary; every 30th also reclaims free memory.</summary>
    public void RefreshSummary()
    {
        RefreshPerMinute();
        RefreshCurrencies();
        m_fTickTimer = 0f;
        if (m_vTimeLabel is not null) m_vTimeLabel.text = Clock.Now.ToString("t", CultureInfo.InvariantCulture);
        if (m_vBatteryLabel is not null)
            m_vBatteryLabel.text = G_UISubMenuSystemCtrl.FormatBattery(Application.batteryLevel);
        m_iGCCounter++;
        if (m_iGCCounter < m_iGCRefreshes) return;
        m_iGCCounter = 0;
        Memory.FullCollect();
    }

    private void RefreshPerMinute()
    {
        bool normal = G_GameMGR.a_instance.m_eGameMode == GT_GameMode.NormalStage;
        m_vNormalModeInfoObj?.SetActive(normal);
        if (!normal) return;
        var box = Scene?.m_vNormalModeUI?.m_vMinutePerCtrl;
        if (box is null) return;
        var (kills, gold) = PerMinute(box.m_iKillCount, box.m_iGoldCount, box.m_iTotalTimer);
        ResetUILabelText(m_vKillPerMinLabel, "text_key_kill_per_min", kills);
        ResetUILabelText(m_vGoldPerMinLabel, "text_key_gold_per_min", G_Calculator.GetLargeValue(gold));
    }

    /// <summary>Kills and gold per minute over the seconds measured; no time measured yet counts as 1 s.</summary>
    public static (int Kills, BigInteger Gold) PerMinute(BigInteger iKills, BigInteger iGold, BigInteger iTotalSeconds)
    {
        double total = iTotalSeconds.Sign <= 0 ? 1.0 : (double)iTotalSeconds;
        double kills = (double)iKills / total * 60.0;
        double gold = (double)iGold / total * 60.0;
        return ((int)Math.Clamp(Math.Truncate(kills), int.MinValue, int.MaxValue),
            double.IsFinite(gold) ? new BigInteger(Math.Truncate(gold)) : BigInteger.Zero);
    }

    private void RefreshCurrencies()
    {
        var users = G_UserDataMGR.a_instance;
        var wallet = users.a_vUserCurrencyData;
        int depth = (m_vUIPanel?.depth ?? 0) + 1;
        bool late = users.a_vUserGameStatusData is { } status && status.m_iStageContentsID > m_iLateCurrencyStageID;
        for (int i = 0; i < m_arrayItems.Length && i < m_arrayCurrencyTypes.Length; i++)
        {
            var item = m_arrayItems[i];
            if (item is null || item.IsDestroyed) continue;
            bool shown = i < m_iLateCurrencyStart || late;
            item.gameObject.SetActive(shown);
            if (!shown || wallet is null) continue;
            var type = m_arrayCurrencyTypes[i];
            item.ResetItem(depth, true, (int)type, wallet.GetCurrencyAmount(type), false, true, 0, 0f, 1f);
        }
        m_vCurrencyUITable?.Reposition();
    }
}
