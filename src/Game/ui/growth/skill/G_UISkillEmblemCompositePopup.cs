namespace Game.UI;

/// <summary>
/// Makes chaos stones from the four elemental stones: each try spends one set and succeeds with the
/// composition ratio. The tries stop as soon as the chaos stones cover the main emblem's next level, which
/// then rises at once; every try is logged for the result popup.
/// </summary>
public sealed class G_UISkillEmblemCompositePopup : G_UIBase
{
    public const float m_fToastTime = 1.5f;
    public const string m_strSuccess = "[00ff00]Success[-]";
    public const string m_strFail = "[ff3300]Fail[-]";

    /// <summary>The four stones in the order of the cost cells and the log.</summary>
    public static readonly GT_CurrencyType[] m_arrayStones =
        [GT_CurrencyType.FireStone, GT_CurrencyType.WaterStone, GT_CurrencyType.NatureStone, GT_CurrencyType.VoidStone];

    public BigInteger m_iCompositeCount = BigInteger.One;
    public Action? m_vOnClose;
    public Action? m_vOnComplete;
    public G_UICurrencyCtrl?[] m_arrayCurrencyCtrl = new G_UICurrencyCtrl?[4];
    public UILabel? m_vCountLabel;
    public UILabel? m_vRatioLabel;
    public G_UISkillEmblemCompositeRewardPopup? m_vCompositeRewardPopup;

    /// <summary>Draws u in [0, 1] for each try; tests give a fixed one.</summary>
    public Func<float>? m_vRandomValue;

    /// <summary>Tries of the last composition (tests and the benchmark read it).</summary>
    public int a_iLastTryCount { get; private set; }

    private static readonly Func<float> s_vDefaultRandom = static () => EngineRandom.Range(0f, 1f);

    private readonly Action m_vOnBackKey;
    private readonly Action m_vOnRewardClosed;
    private readonly BigInteger[] m_arrayPrices = new BigInteger[4];
    // The logged tries are kept and refilled, so a long composition makes its records once.
    private readonly List<G_SimpleLogData> m_vLogData = new();
    private readonly List<G_SimpleLogData> m_vLogList = new();

    public G_UISkillEmblemCompositePopup()
    {
        m_vOnBackKey = OnBtnClose;
        m_vOnRewardClosed = OnRewardClosed;
    }

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    private static G_UIGameSceneCtrl? Scene() => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    private static void Toast(string strKey) => Scene()?.OnShowToastMessgae(G_Text.Get(strKey), m_fToastTime);

    public void ResetPopup(Action? vOnClose, Action? vOnComplete)
    {
        InitPopup(m_vOnBackKey);
        m_vOnClose = vOnClose;
        m_vOnComplete = vOnComplete;
        m_iCompositeCount = BigInteger.One;
        UpdateCountLabel();
        UpdateCurrencyCtrl();
        if (m_vRatioLabel is not null)
            m_vRatioLabel.text = StringFormatter.Format("{0:n1}%", GetRatioPercent(Users.a_vUserCharSkillData.GetCompositeRatio()));
    }

    /// <summary>
    /// The ratio as shown: cut (not rounded) to a tenth of a percent, so 0.965 shows 96.5 and 0.64965 shows 64.9.
    /// Worked in single precision, as the ratio is: in double 0.965f lies just under 0.965 and would show 96.4.
    /// </summary>
    public static float GetRatioPercent(float fRatio) => MathF.Floor(fRatio * 1000f) / 1000f * 100f;

    public void UpdateCurrencyCtrl()
    {
        if (m_iCompositeCount < BigInteger.One) m_iCompositeCount = BigInteger.One;
        var skill = Users.a_vUserCharSkillData;
        for (int i = 0; i < m_arrayCurrencyCtrl.Length; i++)
            m_arrayCurrencyCtrl[i]?.ResetCtrl(m_arrayStones[i], skill.GetEmblemCompositeCost(m_arrayStones[i]) * m_iCompositeCount, GT_CurrencyFormatType.Cross, string.Empty);
    }

    private void UpdateCountLabel()
    {
        if (m_vCountLabel is not null) m_vCountLabel.text = m_iCompositeCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void SetCount(BigInteger iCount)
    {
        m_iCompositeCount = iCount;
        UpdateCountLabel();
        UpdateCurrencyCtrl();
    }

    public void OnBtnMin() => SetCount(BigInteger.One);

    public void OnBtnMinus() => SetCount(m_iCompositeCount > BigInteger.One ? m_iCompositeCount - 1 : m_iCompositeCount);

    /// <summary>One more try only when every stone pays for it; otherwise nothing happens.</summary>
    public void OnBtnPlus()
    {
        var next = m_iCompositeCount + 1;
        var skill = Users.a_vUserCharSkillData;
        var wallet = Users.a_vUserCurrencyData;
        foreach (var stone in m_arrayStones)
            if (!wallet.IsEnoughCurrecny(stone, skill.GetEmblemCompositeCost(stone) * next)) return;
        SetCount(next);
    }

    /// <summary>As many tries as the scarcest stone pays for, at least one.</summary>
    public void OnBtnMax()
    {
        var skill = Users.a_vUserCharSkillData;
        var wallet = Users.a_vUserCurrencyData;
        BigInteger? least = null;
        foreach (var stone in m_arrayStones)
        {
            var price = skill.GetEmblemCompositeCost(stone);
            if (price.IsZero) continue;
            var n = BigInteger.Divide(wallet.GetCurrencyAmount(stone), price);
            if (least is null || n < least) least = n;
        }
        SetCount(BigInteger.Max(least ?? BigInteger.One, BigInteger.One));
    }

    public void OnBtnClose()
    {
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
        m_iCompositeCount = BigInteger.One;
        gameObject.SetActive(false);
    }

    public override bool CheckEscape()
    {
        if (m_vPopupList.Count == 0 || !ReferenceEquals(m_vPopupList.Peek(), this)) return false;
        OnBtnClose();
        return true;
    }

    public void OnBtnComposite()
    {
        var users = Users;
        var skill = users.a_vUserCharSkillData;
        var wallet = users.a_vUserCurrencyData;
        for (int i = 0; i < m_arrayStones.Length; i++)
        {
            m_arrayPrices[i] = skill.GetEmblemCompositeCost(m_arrayStones[i]);
            if (!wallet.IsEnoughCurrecny(m_arrayStones[i], m_arrayPrices[i] * m_iCompositeCount))
            {
                Toast("text_key_not_enough_currency");
                return;
            }
        }
        float ratio = skill.GetCompositeRatio();
        var held = wallet.GetCurrencyAmount(GT_CurrencyType.ChaosStone);
        var mainPrice = skill.GetEmblemLevelUpCost(GT_EmblemStatType.Power);
        var bar = Scene()?.m_vCurrencySystemUI;
        var random = m_vRandomValue ?? s_vDefaultRandom;
        BigInteger won = BigInteger.Zero;
        bool stopped = false;
        m_vLogList.Clear();
        for (BigInteger n = BigInteger.Zero; n < m_iCompositeCount; n++)
        {
            // The bar is shown the stones once the tries are done: only their end is ever on screen.
            for (int i = 0; i < m_arrayStones.Length; i++) wallet.UpdateCurrency(m_arrayStones[i], -m_arrayPrices[i], null, false);
            bool success = random() <= ratio;
            m_vLogList.Add(NextLog(success ? m_strSuccess : m_strFail));
            if (!success) continue;
            won += 1;
            if (mainPrice <= held + won)
            {
                stopped = true;
                break;
            }
        }
        a_iLastTryCount = m_vLogList.Count;
        if (bar is { IsDestroyed: false })
            for (int i = 0; i < m_arrayStones.Length; i++) bar.UpdateCurrency(m_arrayStones[i], wallet.GetCurrencyAmount(m_arrayStones[i]));
        wallet.UpdateCurrency(GT_CurrencyType.ChaosStone, won, bar, true);
        users.SaveUserCurrencyData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = true;
        OnShowCompositeRewardPopup(m_vOnRewardClosed, m_vLogList);
        if (!stopped) return;
        m_vOnComplete?.Invoke();
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        gameObject.SetActive(false);
    }

    private G_SimpleLogData NextLog(string strResult)
    {
        int index = m_vLogList.Count;
        if (index == m_vLogData.Count) m_vLogData.Add(new G_SimpleLogData());
        var log = m_vLogData[index];
        log.Clear();
        log.m_strResult = strResult;
        for (int i = 0; i < m_arrayPrices.Length; i++) log.m_vCurrencyData.Add(m_arrayPrices[i]);
        return log;
    }

    public void OnShowCompositeRewardPopup(Action? vOnClose, List<G_SimpleLogData> vList)
    {
        if (m_vCompositeRewardPopup is not { IsDestroyed: false } popup) return;
        if (!popup.gameObject.activeSelf) popup.gameObject.SetActive(true);
        popup.ResetPopup(vOnClose, vList);
    }

    // Back on the composition after reading the log: a fresh count and its prices.
    private void OnRewardClosed()
    {
        if (IsDestroyed || !gameObject.activeInHierarchy) return;
        m_iCompositeCount = BigInteger.One;
        UpdateCountLabel();
        UpdateCurrencyCtrl();
    }
}
