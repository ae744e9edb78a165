namespace Game.UI;

/// <summary>
/// The one-time rating question. High ratings go to the store page; low ones, on the makers' server, to an
/// opinion sent as a game log, on the service straight to a thank-you box. Pulsing stars play meanwhile.
/// </summary>
public sealed class G_UIReviewPopup : G_UIBase
{
    /// <summary>Characters of an opinion sent at most: well below the servers' cap on a log.</summary>
    public const int m_iMaxOpinionLength = 500;

    public UITweener?[]? m_arrayStarTween;
    public bool m_bIsClose;
    public DateTime m_vPlayDelay = DateTime.MinValue.AddDays(1);
    public Action? m_vOnClose;
    public int m_iStarCount;
    public Renderer?[] m_arraySmithRenderer = Array.Empty<Renderer?>();
    public UIWidget? m_vSmithRenderBack;
    public Animator? m_vSmithMidAnimator;
    public Animator? m_vSmithTopAnimator;
    public G_PlayParticle? m_vCraftVFX;
    public UIWidget? m_vCraftFXViewBack;
    public GameObject? m_vStarTweenObj;
    public GameObject? m_vOpinionBox;
    public UIInput? m_vOpinionInput;

    /// <summary>Animation cycles played (a test can count them).</summary>
    public int a_iAnimationCycles { get; private set; }

    private static G_UIGameSceneCtrl? Scene => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    public override void OnCreated()
    {
        base.OnCreated();
        InitPopup(OnBtnClose);
    }

    public void ResetPopup(Action? vOnClose)
    {
        m_vOnClose = vOnClose;
        m_vPlayDelay = DateTime.MinValue.AddDays(1);
        m_bIsClose = false;
        m_arrayStarTween ??= m_vStarTweenObj?.GetComponentsInChildren<UITweener>(true) ?? Array.Empty<UITweener>();
        if (m_vCraftFXViewBack is not null && m_vCraftVFX is not null)
        {
            m_vCraftVFX.ResetRenderQueue(m_vCraftFXViewBack);
            m_vCraftVFX.StopParticle();
        }
        m_vOpinionBox?.SetActive(false);
        if (m_vOpinionInput is not null) m_vOpinionInput.value = G_Text.Get("text_key_write_review");
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(AnimationPlay());
        else StartCoroutine(AnimationPlay());
    }

    /// <summary>Replays the stars once a second of wall-clock time, whatever the game's speed, until the popup closes.</summary>
    public IEnumerator AnimationPlay()
    {
        while (!m_bIsClose && !IsDestroyed)
        {
            var now = Clock.UtcNow;
            if ((now - m_vPlayDelay).TotalSeconds >= 1)
            {
                m_vPlayDelay = now;
                a_iAnimationCycles++;
                if (m_vSmithTopAnimator is { } top && top.gameObject.activeInHierarchy) top.Play("smith_top_atk");
                if (m_vSmithMidAnimator is { } mid && mid.gameObject.activeInHierarchy) mid.Play("smith_mid_atk");
                if (m_vCraftVFX is not null)
                {
                    m_vCraftVFX.StopParticle();
                    m_vCraftVFX.PlayParticle(false);
                }
                foreach (var tween in m_arrayStarTween ?? Array.Empty<UITweener>())
                {
                    if (tween is null) continue;
                    tween.ResetToBeginning();
                    tween.PlayForward();
                }
            }
            yield return null;
        }
    }

    public void OnBtnOneStar() => LowRating(1);

    public void OnBtnTwoStar() => LowRating(2);

    public void OnBtnThreeStar() => LowRating(3);

    private void LowRating(int iStars)
    {
        m_iStarCount = iStars;
        if (IsGlobalConnection()) m_vOpinionBox?.SetActive(true);
        else ThankYou();
    }

    private void ThankYou() =>
        Scene?.CreateMessageBox(true, G_Text.Get("text_key_notice"), G_Text.Get("text_key_game_review_4star_message"), OnBtnClose, null);

    /// <summary>
    /// The opinion, bounded and with the own server's pair separators (", " and " : ") taken apart, so that it
    /// stays one "OPINION" pair of the joined log.
    /// </summary>
    public static string CleanOpinion(string strText)
    {
        string text = strText.Length > m_iMaxOpinionLength ? strText[..m_iMaxOpinionLength] : strText;
        return text.Replace(", ", ",\u00A0", StringComparison.Ordinal).Replace(" : ", "\u00A0:\u00A0", StringComparison.Ordinal);
    }

    public void OnBtnOpinionAccept()
    {
        var info = G_UserDataMGR.a_instance.a_vUserInfoData;
        G_BackendMGR.a_instance.InsertLog("Review Opinion",
            "STAR", m_iStarCount.ToString(CultureInfo.InvariantCulture),
            "NICKNAME", info.m_strNickname ?? "",
            "UUID", info.m_strUUID ?? "",
            "OPINION", CleanOpinion(m_vOpinionInput?.value ?? ""),
            "STORE", "GOOGLE");
        ThankYou();
    }

    public void OnClickStarToStore()
    {
        OnBtnClose();
        Application.OpenURL(Game.Social.G_UIOptionPopup.m_strReviewUrl);
    }

    public void OnBtnClose()
    {
        if (m_bIsClose) return;
        m_bIsClose = true;
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
        Destroy(gameObject);
    }

    public override bool CheckEscape()
    {
        if (m_vPopupList.Count == 0 || !ReferenceEquals(m_vPopupList.Peek(), this)) return false;
        OnBtnClose();
        return true;
    }
}
