namespace Game.UI;

/// <summary>
/// The hero's speech bubble: pops open over the hero, types its text, stays 3 s and closes. Every 10 s of game
/// time a tip or a line about the current world may come up. It speaks on the backend-service connection only.
/// </summary>
public sealed class G_CharMessageSystemCtrl : G_UIBase, IFixedUpdate, IUpdate
{
    public const float m_fOpenSeconds = 0.3f;
    public const float m_fStaySeconds = 3f;
    public const int m_iWorldGroupCount = 20;

    /// <summary>How far right of the head the box stands (its tail stays over the head).</summary>
    public const float m_fBoxOffsetX = 100f;

    public Routine? m_enumeratorShowHide;
    public bool m_bProcessing;
    public float m_fTimer;
    public float m_fRandomMessageInterval = 10f;
    public List<string> m_vTipList = new();
    public Dictionary<int, List<string>> m_vWorldList = new();
    public GameObject? m_vMessageObj;
    public TweenScale? m_vMessageBoxTween;
    public UILabel? m_vText;
    public TextAnimator? m_vTextAnimator;
    public TypewriterEffect? m_vTextAnimatorPlayer;

    /// <summary>Draw-space height above the hero's feet where the bubble's tail points.</summary>
    public float m_fHeadHeight = 1.3f;

    /// <summary>The text taken for showing (empty when idle or cleared).</summary>
    public string a_strMessage { get; private set; } = "";

    public override void OnCreated()
    {
        base.OnCreated();
        if (m_vTextAnimator is not null) m_vTextAnimator.onMessage += OnEvent;
        m_vTipList.Clear();
        m_vTipList.AddRange(new[]
        {
            "text_key_char_random_tip_1", "text_key_char_random_tip_2", "text_key_char_random_tip_3", "text_key_char_random_tip_4",
            "text_key_char_random_tip_5", "text_key_char_random_text1", "text_key_char_random_text_2",
        });
        m_vWorldList.Clear();
        for (int g = 1; g <= m_iWorldGroupCount; g++) m_vWorldList[g] = WorldKeys(g);
        m_vWorldList[0] = WorldKeys(0);
    }

    private static List<string> WorldKeys(int iGroup)
    {
        string prefix = "text_key_char_random_world_" + iGroup.ToString(CultureInfo.InvariantCulture) + "_";
        return new List<string> { prefix + "1", prefix + "2", prefix + "3" };
    }

    /// <summary>The text-effect component's inline messages; none of them asks anything of the bubble.</summary>
    public void OnEvent(string strMessage)
    {
        if (strMessage == "InvokeActionByMessage") return;
    }

    /// <summary>The random line: after every 10 s of game time, a 31 % chance of a tip or a world line.</summary>
    public void FixedUpdate()
    {
        m_fTimer += Time.fixedDeltaTime;
        if (!(m_fTimer > m_fRandomMessageInterval)) return;
        m_fTimer = 0;
        if (IsGlobalConnection() || m_bProcessing || EngineRandom.Range(0, 100) > 30) return;
        int r = EngineRandom.Range(0, 100);
        var app = G_GameMGR.a_instance;
        var hero = G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vCharUnit : null;
        if (r <= 40)
        {
            if (app.m_eGameMode is GT_GameMode.Arena or GT_GameMode.DemensionDungeon || m_vTipList.Count == 0) return;
            if (hero is { m_bSkillTransformState: true }) return;
            Show(m_vTipList[EngineRandom.Range(0, m_vTipList.Count)]);
            return;
        }
        if (app.m_eGameMode != GT_GameMode.NormalStage || m_vWorldList.Count == 0) return;
        if (G_GameFieldMGR.a_instance.a_vFieldNormalCtrl?.a_vCurrentContentsData is not { } stage) return;
        if (hero is { m_bSkillTransformState: true }) return;
        try
        {
            var lines = m_vWorldList[stage.a_iGroup];
            Show(lines[EngineRandom.Range(0, 3)]);
        }
        catch (KeyNotFoundException e)
        {
            Log.Error("World during change? ... " + e.Message + ", group id : " + stage.a_iGroup.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static void Show(string strKey) => G_GameMGR.a_instance.m_vGameSceneCtrl?.OnShowCharMessage(G_Text.Get(strKey));

    /// <summary>Shows a text unless one is in progress (then it is dropped, not queued).</summary>
    public void ResetCharMessage(string strText)
    {
        if (m_bProcessing) return;
        SetText("");
        a_strMessage = strText;
        m_enumeratorShowHide?.Stop();
        m_enumeratorShowHide = StartCoroutine(ShowProcess(strText));
    }

    private IEnumerator ShowProcess(string strText)
    {
        if (IsGlobalConnection()) yield break;
        m_bProcessing = true;
        FollowHero();
        if (m_vMessageObj is not null) m_vMessageObj.transform.localRotation = 0;
        if (m_vMessageBoxTween is not null)
        {
            m_vMessageBoxTween.from = Vector3.Zero;
            m_vMessageBoxTween.to = Vector3.One;
            m_vMessageBoxTween.ResetToBeginning();
            m_vMessageBoxTween.PlayForward();
        }
        yield return new WaitForSeconds(m_fOpenSeconds);
        SetText(strText);
        var player = m_vTextAnimatorPlayer;
        if (player is null)
        {
            OnShowEnd();
            yield break;
        }
        if (player.enabled) player.ResetToBeginning();
        else player.enabled = true;
    }

    /// <summary>The typewriter has shown the whole text (an empty one included): close after the stay.</summary>
    public void OnShowEnd()
    {
        if (!m_bProcessing) return;
        m_enumeratorShowHide?.Stop();
        m_enumeratorShowHide = StartCoroutine(HideProcess());
    }

    private IEnumerator HideProcess()
    {
        yield return new WaitForSeconds(m_fStaySeconds);
        if (m_vMessageBoxTween is not null)
        {
            m_vMessageBoxTween.from = Vector3.One;
            m_vMessageBoxTween.to = Vector3.Zero;
            m_vMessageBoxTween.ResetToBeginning();
            m_vMessageBoxTween.PlayForward();
        }
        yield return new WaitForSeconds(m_fOpenSeconds);
        m_bProcessing = false;
        a_strMessage = "";
        m_enumeratorShowHide = null;
    }

    /// <summary>Closes the bubble at once (the hero is set up anew).</summary>
    public void ClearMessage()
    {
        SetText("");
        a_strMessage = "";
        if (m_vMessageBoxTween is not null)
        {
            m_vMessageBoxTween.from = Vector3.Zero;
            m_vMessageBoxTween.ResetToBeginning();
            m_vMessageBoxTween.enabled = false;
        }
        if (m_vTextAnimatorPlayer is not null) m_vTextAnimatorPlayer.enabled = false;
        m_enumeratorShowHide?.Stop();
        m_enumeratorShowHide = null;
        m_bProcessing = false;
    }

    public void Update()
    {
        if (m_bProcessing) FollowHero();
    }

    // Keeps the bubble over the hero's head: the hero's point on the battle camera, in the UI root's pixels.
    private void FollowHero()
    {
        if (m_vMessageObj is null || !G_GameFieldMGR.HasInstance) return;
        var hero = G_GameFieldMGR.a_instance.a_vCharUnit;
        var camera = G_GameMGR.a_instance.m_vGameSceneCtrl?.m_vMainCamera;
        if (hero is null || camera is null || camera.IsDestroyed) return;
        var draw = camera.GetProjector().WorldToDraw(hero.transform.position + new Vector3(0, m_fHeadHeight, 0), out _, out float depth);
        if (depth <= 0.5f) return;
        float x = Math.Clamp(draw.X - UIRoot.VirtualWidth / 2f + m_fBoxOffsetX, -UIRoot.VirtualWidth / 2f + 170, UIRoot.VirtualWidth / 2f - 170);
        m_vMessageObj.transform.localPosition = new Vector3(x, UIRoot.VirtualHeight / 2f - draw.Y + 62, 0);
    }

    private void SetText(string strText)
    {
        if (m_vText is not null && m_vText.text != strText) m_vText.text = strText;
    }
}
