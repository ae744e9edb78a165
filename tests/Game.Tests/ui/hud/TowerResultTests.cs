namespace Game.Tests.UI.Hud;

/// <summary>The tower result: the key of the floor, Next and OK, and the auto-next choice at 3 s.</summary>
public sealed class TowerResultTests
{
    private static (G_UITowerResultCtrl, G_UIFieldTowerModeCtrl) Start(NormalStageFixture f, int iKind, int iFloor, int iKeys)
    {
        ModeFixture.Start(f, GT_GameMode.Tower, iKind, iFloor);
        // The floor has ended, as its result routine would have it: no own result comes on top of the test's.
        f.Battle.Field.a_vFieldTowerCtrl!.m_bStageEnd = true;
        var key = G_UITowerResultCtrl.GetKey(iKind);
        if (key != GT_CurrencyType.None) ModeFixture.SetCurrency(f, key, iKeys);
        var hud = f.Battle.Scene.m_vTowerModeUI!;
        return (hud.m_vResultCtrl!, hud);
    }

    private static string Toast(NormalStageFixture f) => f.Battle.Scene.m_vToastMessage!.m_vMessageLabel!.text;

    private static int Keys(NormalStageFixture f, int iKind) =>
        (int)f.Users.a_vUserCurrencyData.GetCurrencyAmount(G_UITowerResultCtrl.GetKey(iKind));

    [Fact]
    public void Tower_kind_1_without_a_key_refuses_Next_switches_auto_next_off_and_goes_home_three_seconds_later()
    {
        using var f = new NormalStageFixture();
        var (panel, hud) = Start(f, 1, 3, 1);
        hud.a_bAutoNextStage = true;
        hud.OnShowResultCtrl(true, new List<G_SimpleRewardInfo>());
        // The floor's key is spent by its result, which leaves none for Next.
        Assert.Equal(0, Keys(f, 1));
        Assert.True(panel.m_vNextBtn!.activeSelf);
        Assert.Equal("-1", panel.m_vNextCurrencyCtrl!.m_vAmountLabel!.text);
        f.Battle.Run(0.5);
        f.Battle.Host.Click("BtnNext");
        Assert.Equal(G_Text.Get("text_key_not_enough_ticket"), Toast(f));
        Assert.False(hud.a_bAutoNextStage);
        Assert.True(panel.m_bUpdate);
        Assert.Equal(GT_GameMode.Tower, f.Battle.Field.a_eGameMode);
        Assert.True(f.Battle.RunUntil(() => f.Battle.Field.a_eGameMode == GT_GameMode.NormalStage, 3.2), "the panel did not go home");
        Assert.False(panel.gameObject.activeSelf);
    }

    [Theory]
    // kind, floor, cleared, keys, auto-next -> keys after the result, the next floor started
    [InlineData(0, 5, false, 2, true, 1, false)]
    [InlineData(0, 5, true, 2, true, 1, true)]
    [InlineData(0, 100, true, 2, true, 1, false)]
    [InlineData(1, 5, true, 1, true, 0, false)]
    [InlineData(2, 5, true, 0, true, 0, false)]
    [InlineData(0, 5, true, 2, false, 1, false)]
    public void At_three_seconds_the_panel_takes_the_next_floor_only_with_a_key_and_auto_next_on(
        int iKind, int iFloor, bool bCleared, int iKeys, bool bAuto, int iKeysAfter, bool bNext)
    {
        using var f = new NormalStageFixture();
        var (panel, hud) = Start(f, iKind, iFloor, iKeys);
        hud.a_bAutoNextStage = bAuto;
        hud.OnShowResultCtrl(bCleared, new List<G_SimpleRewardInfo>());
        if (G_UITowerResultCtrl.GetKey(iKind) != GT_CurrencyType.None) Assert.Equal(iKeysAfter, Keys(f, iKind));
        Assert.Equal(bCleared, panel.m_vClearObj!.activeSelf);
        Assert.Equal(!bCleared, panel.m_vFailObj!.activeSelf);
        // A failed floor never offers Next and switches auto-next off at once.
        if (!bCleared) Assert.False(panel.m_vNextBtn!.activeSelf || hud.a_bAutoNextStage);
        f.Battle.Run(3.1);
        // A kind without a key refuses Next at 3 s and keeps counting towards home.
        Assert.Equal(iKind >= 2 && bCleared, panel.m_bUpdate);
        var tower = f.Battle.Field.a_vFieldTowerCtrl!;
        if (bNext)
        {
            Assert.True(f.Battle.RunUntil(() => tower.a_vCurrentTowerData?.a_iLevel == iFloor + 1 && f.Battle.Field.a_eGameMode == GT_GameMode.Tower, 3));
            // Next only checks the key: the next floor's own result spends it.
            Assert.Equal(iKeysAfter, Keys(f, iKind));
        }
        else
        {
            Assert.True(f.Battle.RunUntil(() => f.Battle.Field.a_eGameMode == GT_GameMode.NormalStage, 3.2), "the panel did not go home");
            Assert.False(hud.a_bAutoNextStage);
        }
    }

    [Fact]
    public void Next_on_the_top_floor_says_so_and_changes_nothing_else()
    {
        using var f = new NormalStageFixture();
        var (panel, hud) = Start(f, 0, 100, 3);
        hud.OnShowResultCtrl(true, new List<G_SimpleRewardInfo>());
        Assert.False(panel.m_vNextBtn!.activeSelf);
        hud.a_bAutoNextStage = true;
        panel.OnBtnNext();
        Assert.Equal(G_Text.Get("text_key_already_best_stage"), Toast(f));
        Assert.True(hud.a_bAutoNextStage);
        Assert.True(panel.m_bUpdate);
        Assert.Equal(2, Keys(f, 0));
    }

    [Fact]
    public void A_cleared_floor_shows_one_cell_per_reward()
    {
        using var f = new NormalStageFixture();
        var (panel, hud) = Start(f, 0, 2, 1);
        var rewards = new List<G_SimpleRewardInfo>
        {
            new(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.Gold, 100),
            new(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.KeyOfLuck, 2),
        };
        hud.OnShowResultCtrl(true, rewards);
        f.Battle.Run(0.1);
        Assert.Equal(2, panel.m_vRewardTable!.GetComponentsInChildren<G_UIItemCtrl>().Length);
        hud.OnShowResultCtrl(false, new List<G_SimpleRewardInfo>());
        f.Battle.Run(0.1);
        Assert.DoesNotContain(panel.m_vRewardTable.GetComponentsInChildren<G_UIItemCtrl>(), c => !c.IsDestroyed);
    }
}
