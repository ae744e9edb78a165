namespace Game.UI;

/// <summary>
/// A developer aid for checking the field HUD by eye in the window: once the stage runs it plays every 2.5 s
/// the stage banner, the level-up burst, a burst of drop notices and a line of the speech bubble, so a
/// screenshot at any frame catches them (the kills-per-minute box is unfolded); from the second to the seventh round a
/// boss stage's STAGE CLEAR panel with its rewards is up under the level-up, and from the eighth round on the gold
/// dungeon's content notice.
/// </summary>
public sealed class G_UIFieldHudShowcase : G_Object, IUpdate
{
    public const float m_fCycleSeconds = 2.5f;

    private int m_iWaitFrames = 60;
    private float m_fNext;
    private int m_iRound;

    public static G_UIFieldHudShowcase Attach()
    {
        var go = new GameObject("FieldHudShowcase");
        DontDestroyOnLoad(go);
        return go.AddComponent<G_UIFieldHudShowcase>();
    }

    public void Update()
    {
        var scene = G_GameMGR.a_instance.m_vGameSceneCtrl;
        if (scene is null || scene.IsDestroyed || !scene.a_bStarted || scene.m_vFieldPublicUI is null) return;
        if (--m_iWaitFrames > 0) return;
        if (Time.time < m_fNext) return;
        m_fNext = Time.time + m_fCycleSeconds;
        if (++m_iRound == 1) scene.m_vNormalModeUI?.OnBtnShowKillPerInfo();
        if (m_iRound == 2) scene.m_vNormalModeUI?.ShowResultInfo(true, GT_ResultInfoType.StageClear, BossStage(), SampleClearRewards());
        if (m_iRound == 8)
        {
            scene.m_vNormalModeUI?.ShowResultInfo(false, GT_ResultInfoType.None, null, null);
            scene.m_vNormalModeUI?.OnShowContentsOpenPopup(287, 0, 0);
        }
        var pub = scene.m_vFieldPublicUI;
        pub.OnShowStageBegin(StringFormatter.Format("{0} {1}", G_Text.Get("text_key_stage"), 7));
        pub.OnPlayLevelUpVFX();
        for (int i = 0; i < 4; i++)
            pub.ShowDropInfoItem(new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.Gold, 150 * (i + 1)));
        scene.OnShowCharMessage(G_Text.Get("text_key_char_random_tip_1"));
    }

    // The first world's boss stage, as a clear of it shows it.
    private static G_FieldContentsDataClass? BossStage()
    {
        var data = G_GlobalDataMGR.a_instance;
        for (int id = 100000; id < 200000; id++)
            if (data.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, id) is { a_iSubType: 1, a_iGroup: 1, a_iLevel: 10 } row) return row;
        return null;
    }

    private static List<G_SimpleRewardInfo> SampleClearRewards() =>
    [
        new(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.Gold, 115200),
        new(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.Exp, 3400),
        new(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.Ruby, 30),
        new(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.OverGrowthStone, 12),
    ];
}
