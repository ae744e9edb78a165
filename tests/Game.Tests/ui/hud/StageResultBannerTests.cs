/*
 * Drives the normal-stage HUD's ShowResultInfo and reads back the banner it switches: the active
 * layout group, the stage label and the reward widgets under the table. Each test builds its own
 * NormalStageFixture and reaches the banner through Banner, while Stage supplies real rows from
 * the global data table. Group 0 of m_arrayResultGroups is the clear layout and group 1 the fail
 * layout.
 */
namespace Game.Tests.UI.Hud;

public sealed class StageResultBannerTests
{
    private static G_UIResultInfoCtrl Banner(NormalStageFixture f) => f.Battle.Scene.m_vNormalModeUI!.m_vResultInfoCtrl!;

    /// <summary>
    /// Scans ids 100000 to 199999 and returns the first row whose sub type, group and level all
    /// match; ids without a row are skipped. It throws when nothing matches, so a test stops here
    /// instead of handing the banner a null stage.
    /// </summary>
    private static G_FieldContentsDataClass Stage(int iDifficulty, int iWorld, int iLevel)
    {
        var data = G_GlobalDataMGR.a_instance;
        for (int id = 100000; id < 200000; id++)
            if (data.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, id) is { } row && row.a_iSubType == iDifficulty && row.a_iGroup == iWorld && row.a_iLevel == iLevel)
                return row;
        throw new InvalidOperationException("no stage row");
    }

    [Fact]
    public void A_clear_at_world_3_stage_7_shows_the_clear_layout_with_one_widget_per_reward()
    {
        using var f = new NormalStageFixture();
        var rewards = new List<G_SimpleRewardInfo>
        {
            new(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.Gold, 1500),
            new(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.Ruby, 3),
        };
        f.Battle.Scene.m_vNormalModeUI!.ShowResultInfo(true, GT_ResultInfoType.StageClear, Stage(1, 3, 7), rewards);
        var banner = Banner(f);
        Assert.True(banner.gameObject.activeSelf);
        Assert.True(banner.m_arrayResultGroups[0]!.activeSelf);
        Assert.Equal("3-7", banner.m_vStageClearInfoLabel!.text);
        Assert.Equal(2, banner.m_vUITable!.GetComponentsInChildren<G_UIItemCtrl>(true).Length);
        f.Battle.Run(0.1);

        // activeSelf is an object's own flag and does not follow its parent, so hiding has to
        // switch off both the banner and group 0.
        f.Battle.Scene.m_vNormalModeUI.ShowResultInfo(false, GT_ResultInfoType.None, null, null);
        Assert.False(banner.gameObject.activeSelf);
        Assert.False(banner.m_arrayResultGroups[0]!.activeSelf);
    }

    [Fact]
    public void A_fail_empties_the_reward_row_and_a_demon_world_stage_reads_its_number()
    {
        using var f = new NormalStageFixture();
        var banner = Banner(f);
        var hud = f.Battle.Scene.m_vNormalModeUI!;
        // A clear with one reward fills the row first; otherwise the later check for an empty row
        // would pass on a row that never held a widget.
        hud.ShowResultInfo(true, GT_ResultInfoType.StageClear, Stage(1, 1, 2), new List<G_SimpleRewardInfo> { new(1, (int)GT_CurrencyType.Gold, 5) });
        f.Battle.Run(0.05);
        // The stored last stage is the start id plus 37 while the row passed in is the start row
        // itself, so the expected 37 has to come from the stored id.
        f.Users.a_vUserLocalData.m_iLastStageContentsID = G_Constant.m_iStageDemonWorldStartID + 37;
        var demon = G_GlobalDataMGR.a_instance.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, G_Constant.m_iStageDemonWorldStartID);
        hud.ShowResultInfo(true, GT_ResultInfoType.StageFail, demon, null);
        f.Battle.Run(0.05);
        Assert.True(banner.m_arrayResultGroups[1]!.activeSelf);
        Assert.Empty(banner.m_vUITable!.GetComponentsInChildren<G_UIItemCtrl>(true));
        if (demon is { a_iSubType: > 4 })
        {
            Assert.Contains("37", banner.m_vStageFailInfoLabel!.text);
            Assert.Equal(G_Text.Get("text_key_climbing_stage_fail"), banner.m_vStageFailDescLabel!.text);
        }
    }

    [Fact]
    public void A_clear_without_rewards_still_shows_the_clear_layout()
    {
        using var f = new NormalStageFixture();
        f.Battle.Scene.m_vNormalModeUI!.ShowResultInfo(true, GT_ResultInfoType.StageClear, null, new List<G_SimpleRewardInfo>());
        var banner = Banner(f);
        Assert.True(banner.m_arrayResultGroups[0]!.activeSelf);
        Assert.Empty(banner.m_vUITable!.GetComponentsInChildren<G_UIItemCtrl>(true));
    }
}
