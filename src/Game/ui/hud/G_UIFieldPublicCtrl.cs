namespace Game.UI;

/// <summary>
/// The layer of the field HUD every mode shares: the drop feed at the left edge, the stage-begin banner, the
/// level-up burst, the one-time effects of a newly opened difficulty and the ranking button.
/// </summary>
public sealed class G_UIFieldPublicCtrl : G_UIBase, IFixedUpdate
{
    public const int m_iMaxDropNotices = 5;
    public const int m_iDropSlots = 4;
    public const float m_fDropSlotHeight = 65f;
    public const float m_fDropInterval = 0.1f;

    public int m_iDropInfoCounter;
    public readonly List<GameObject> m_vDropInfoList = new();
    public float m_fDropInfoTiemr;
    public readonly Queue<G_SimpleRewardInfo> m_vDropInfoQueue = new();
    public G_UIRankingPopup? m_vRankingPopup;
    public GameObject? m_vDropInfoParent;
    public Animator? m_vStageBeginAnimator;
    public UILabel? m_vStageBeginLabel;
    public G_PlayParticle? m_vLevelUpVFX;
    public UITweener[]? m_vLevelUpTween;
    public GameObject? m_vHardOpenVFX;
    public GameObject? m_vVeryHardOpenVFX;
    public GameObject? m_vNightmareOpenVFX;
    public GameObject? m_vDemonWorldOpenVFX;

    // One finish action per pooled notice, made the first time the notice is shown, so a steady feed allocates none.
    private readonly Dictionary<GameObject, Action> m_vFinishActions = new();

    /// <summary>The stage banner's last text.</summary>
    public string a_strStageBegin { get; private set; } = "";

    /// <summary>Difficulty-opened effects started, in order ("Hard", "VeryHard", "Nightmare", "DemonWorld").</summary>
    public List<string> a_vOpenEffects { get; } = new();

    /// <summary>Level-up bursts played.</summary>
    public int a_iLevelUpCount { get; private set; }

    private static G_UIGameSceneCtrl? Scene => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    // Battery save on, or a full screen covering the field.
    private static bool IsFieldHidden() => Scene is { } scene && scene.IsBattleViewHidden();

    /// <summary>Once at scene start: the slot counter and the pool of five notices.</summary>
    public void InitCtrl()
    {
        m_iDropInfoCounter = 0;
        G_FieldPublicTemplate.EnsureRegistered();
        var app = G_GameMGR.a_instance;
        if (!app.HasPool(GT_PoolType.UIDropInfo)) app.CreatePool(GT_PoolType.UIDropInfo, m_iMaxDropNotices, m_vDropInfoParent?.transform);
    }

    /// <summary>At every mode switch: every notice back to the pool, oldest first, and the queue dropped.</summary>
    public void ResetCtrl()
    {
        m_iDropInfoCounter = 0;
        var app = G_GameMGR.a_instance;
        for (int i = 0; i < m_vDropInfoList.Count; i++)
        {
            var go = m_vDropInfoList[i];
            if (go.IsDestroyed) continue;
            go.GetComponent<G_UIFieldDropInfoCtrl>()?.CancelHide();
            app.ReturnPoolingObject(GT_PoolType.UIDropInfo, go);
        }
        m_vDropInfoList.Clear();
        m_vDropInfoQueue.Clear();
    }

    /// <summary>A kill reward to announce: the monster's drop effect now, the notice when the feed gets to it.</summary>
    public void ShowDropInfo(G_SimpleRewardInfo vRewardInfo, int iCount, G_MonsterUnit vMonster)
    {
        _ = iCount;
        if (IsFieldHidden()) return;
        if (vRewardInfo.m_iType == G_SimpleRewardInfo.m_iTypeCurrency && vRewardInfo.m_iValue == (int)GT_CurrencyType.Gold)
            vMonster.PlayGoldDropVFX();
        else if (vRewardInfo.m_iType == G_SimpleRewardInfo.m_iTypeItem && G_ItemDataClass.GetItem(vRewardInfo.m_iValue) is { a_iType: (int)GT_ItemType.Equipment } item
                 && G_GlobalDataMGR.a_instance.GetData<G_CharacterEquipmentData>(GT_DataTable.CharacterEquipment, item.a_iValue) is { } equipment)
            vMonster.PlayFieldDropItemVFX(equipment.a_iGrade);
        m_vDropInfoQueue.Enqueue(vRewardInfo);
    }

    /// <summary>The drop-feed clock: one queued reward at most every 0.1 s of game time.</summary>
    public void FixedUpdate()
    {
        m_fDropInfoTiemr += Time.fixedDeltaTime;
        if (m_fDropInfoTiemr <= m_fDropInterval) return;
        m_fDropInfoTiemr = 0;
        if (m_vDropInfoQueue.Count > 0) ShowDropInfoItem(m_vDropInfoQueue.Dequeue());
    }

    /// <summary>Puts one notice on screen, pushing out the oldest when five are up.</summary>
    public void ShowDropInfoItem(G_SimpleRewardInfo vRewardInfo)
    {
        if (IsFieldHidden()) return;
        var app = G_GameMGR.a_instance;
        if (m_vDropInfoList.Count >= m_iMaxDropNotices)
        {
            var oldest = m_vDropInfoList[0];
            m_vDropInfoList.RemoveAt(0);
            if (!oldest.IsDestroyed) oldest.GetComponent<G_UIFieldDropInfoCtrl>()?.CancelHide();
            app.ReturnPoolingObject(GT_PoolType.UIDropInfo, oldest);
        }
        var go = app.GetPoolingObject(GT_PoolType.UIDropInfo, m_vDropInfoParent?.transform);
        if (go is null) return;
        go.SetActive(true);
        go.transform.localPosition = new System.Numerics.Vector3(0, m_fDropSlotHeight * m_iDropInfoCounter, 0);
        go.GetComponent<G_UIFieldDropInfoCtrl>()?.ResetCtrl(vRewardInfo, FinishActionOf(go));
        m_vDropInfoList.Add(go);
        m_iDropInfoCounter = (m_iDropInfoCounter + 1) % m_iDropSlots;
    }

    private Action FinishActionOf(GameObject go)
    {
        if (m_vFinishActions.TryGetValue(go, out var action)) return action;
        action = MakeFinishAction(go);
        m_vFinishActions[go] = action;
        return action;
    }

    // Made in its own method: a lambda in the method above would allocate its captured object on every call.
    private Action MakeFinishAction(GameObject go)
    {
        return () =>
        {
            G_GameMGR.a_instance.ReturnPoolingObject(GT_PoolType.UIDropInfo, go);
            m_vDropInfoList.Remove(go);
            if (m_vDropInfoList.Count == 0) m_iDropInfoCounter = 0;
        };
    }

    /// <summary>The stage or floor banner with its sound.</summary>
    public void OnShowStageBegin(string strStage)
    {
        a_strStageBegin = strStage;
        if (m_vStageBeginLabel is not null) m_vStageBeginLabel.text = strStage;
        if (m_vStageBeginAnimator is not null) m_vStageBeginAnimator.Play("StageBegin");
        G_SoundManager.a_instance.PlayOnGame("field_start", false);
    }

    /// <summary>The account level has risen: the level ranking (backend service only), the burst, the milestone events.</summary>
    public void OnPlayLevelUpVFX()
    {
        a_iLevelUpCount++;
        int level = G_UserDataMGR.a_instance.a_vUserAccountData?.m_iAccountLevel ?? 0;
        if (!IsGlobalConnection()) G_BackendMGR.a_instance.UpdateRankPublicScore(GT_RankingType.LevelAllTime, level, "");
        m_vLevelUpVFX?.PlayParticle(false);
        if (m_vLevelUpTween is not null)
        {
            foreach (var tween in m_vLevelUpTween)
            {
                if (tween is null) continue;
                tween.ResetToBeginning();
                tween.PlayForward();
            }
        }
        if (level > 0 && level % 10 == 0)
        {
            G_PluginMGR.a_instance.AnalyticsLevelEvent(level);
            G_PluginMGR.a_instance.AttributionLevelEvent(level);
        }
        G_SoundManager.a_instance.PlayOnGame("account_level_up", false);
    }

    public void OnPlayHardOpenVFX() => StartOpenEffect("Hard", ProcessHardOpenVFX());

    public void OnPlayVeryHardOpenVFX() => StartOpenEffect("VeryHard", ProcessVeryHardOpenVFX());

    public void OnPlayNightmareOpenVFX() => StartOpenEffect("Nightmare", ProcessNightmareOpenVFX());

    public void OnPlayDemonWorldOpenVFX() => StartOpenEffect("DemonWorld", ProcessDemonWorldOpenVFX());

    private void StartOpenEffect(string strName, IEnumerator vRoutine)
    {
        a_vOpenEffects.Add(strName);
        StartCoroutine(vRoutine);
    }

    public IEnumerator ProcessHardOpenVFX() => ProcessOpenVFX(m_vHardOpenVFX, 120050, 2);

    public IEnumerator ProcessVeryHardOpenVFX() => ProcessOpenVFX(m_vVeryHardOpenVFX, 140050, 3);

    public IEnumerator ProcessNightmareOpenVFX() => ProcessOpenVFX(m_vNightmareOpenVFX, 160050, 4);

    public IEnumerator ProcessDemonWorldOpenVFX() => ProcessOpenVFX(m_vDemonWorldOpenVFX, 180100, 5);

    // The effect shows after 2 s; 1.5 s later the hub decides which contents-open notices it takes.
    private static IEnumerator ProcessOpenVFX(GameObject? vEffect, int iStageContentsID, int iDifficulty)
    {
        yield return new WaitForSeconds(2f);
        vEffect?.SetActive(true);
        yield return new WaitForSeconds(1.5f);
        var hub = Scene?.m_vNormalModeUI;
        if (hub is null) yield break;
        hub.OnShowContentsOpenPopup(0, iStageContentsID, 0);
        hub.OnShowContentsOpenPopup(0, 0, iDifficulty);
        int best = G_UserDataMGR.a_instance.a_vUserGameStatusData?.m_iStageContentsID ?? 0;
        hub.OnShowPassOpenPopup(GT_PassMissionType.FieldStageLevel, best);
    }

    /// <summary>Opens the ranking screen once; its close brings the field view and the bars back.</summary>
    public void OnBtnRanking()
    {
        if (m_vRankingPopup is { IsDestroyed: false }) return;
        Game.Social.G_RankingTemplates.Register();
        m_vRankingPopup = CreateUI<G_UIRankingPopup>(G_Constant.m_strUIRankingPopup, gameObject);
        m_vRankingPopup?.ResetPopup(() =>
        {
            if (G_GameFieldMGR.HasInstance) G_GameFieldMGR.a_instance.a_vCharUnit?.UpdateCameraState(true);
            if (G_GameMGR.a_instance.m_eGameMode == GT_GameMode.NormalStage) Scene?.UpdateCurrencyUI(GT_UIContents.Default);
            if (m_vRankingPopup is { IsDestroyed: false } open) Destroy(open.gameObject);
            m_vRankingPopup = null;
        });
    }
}
