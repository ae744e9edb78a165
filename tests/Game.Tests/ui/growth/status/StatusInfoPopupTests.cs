/*
 * Opens the hero's status list in a headless battle scene and checks the text of its cells. The
 * fixture's status fields are set before the popup opens, and Value then finds a cell by its
 * localized name and returns the text beside it. One test also covers reopening and closing; the
 * other calls the popup's Percent directly, with no scene.
 */
namespace Game.Tests.UI.Growth.Status;

/// <summary>The status list: its 78 cells and the display forms of the values.</summary>
public sealed class StatusInfoPopupTests
{
    private static string Value(G_UIStatusInfoPopup vPopup, string strKey) =>
        vPopup.m_vGrid!.GetComponentsInChildren<G_UIStatusInfoItemCtrl>().First(c => c.m_vNameLabel!.text == G_Text.Get(strKey)).m_vValueLabel!.text;

    [Fact]
    public void The_list_shows_78_cells_with_their_forms_and_opens_once()
    {
        using var f = new NormalStageFixture();
        var status = f.Hero.m_vStatus!;
        status.m_fCooltimeReduce = 0.25f;
        status.m_fBossBattleTimeIncrease = 5f;
        status.m_fNormalAttackPower = 1.2345;
        var scene = f.Battle.Scene;
        scene.OnShowStatusInfoPopup();
        var popup = scene.m_vStatusInfoPopup!;
        scene.OnShowStatusInfoPopup();
        Assert.Same(popup, scene.m_vStatusInfoPopup);
        Assert.Equal(78, popup.m_vGrid!.GetComponentsInChildren<G_UIStatusInfoItemCtrl>().Length);
        // The reduction shows as the share that remains: 0.25 gives 1 - 0.25 = 75%.
        Assert.Equal("75.000%", Value(popup, "text_key_cooltime_reduce"));
        Assert.Equal("5.000", Value(popup, "text_key_boss_battle_time_increase"));
        // 1.2345 becomes 123.45 percent and the fraction is dropped before formatting, hence 123.
        Assert.Equal(G_Calculator.GetLargeValue(123) + "%", Value(popup, "text_key_normal_attack_power"));
        Assert.Equal(status.m_iEvilResistance.ToString(System.Globalization.CultureInfo.InvariantCulture), Value(popup, "text_key_evil_resistance"));
        f.Battle.Host.PressKey(Engine.KeyCode.Escape);
        f.Battle.Run(0.1);
        Assert.Null(scene.m_vStatusInfoPopup);
    }

    [Theory]
    [InlineData(0.015f, "1.500%")]
    [InlineData(-0.5f, "-50.000%")]
    public void A_fraction_shows_as_a_percentage_with_three_decimals(float fValue, string strShown) =>
        Assert.Equal(strShown, G_UIStatusInfoPopup.Percent(fValue));
}
