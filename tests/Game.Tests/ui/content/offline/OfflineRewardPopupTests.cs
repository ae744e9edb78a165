using Engine;
using Engine.Hosting;
using Game.Core;
using Game.Data;
using Game.Player;
using Game.Tests.battle;
using Game.UI;

namespace Game.Tests.UI.Content;

/// <summary>The reward shown at a return: a cell per reward, the minutes and the kills, and its closing.</summary>
public sealed class OfflineRewardPopupTests
{
    private static G_UIOfflineRewardPopup? Shown() =>
        EngineObject.FindObjectsOfType<G_UIOfflineRewardPopup>(true).FirstOrDefault(p => !p.IsDestroyed);

    [Fact]
    public void Each_reward_but_an_empty_entry_gets_a_cell_under_the_minutes_and_kills()
    {
        using var f = new NormalStageFixture();
        var rewards = new List<G_SimpleRewardInfo>
        {
            new(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.Gold, 1200),
            new(),
            new(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.Exp, 30),
        };
        f.Battle.Scene.OnShowOfflineRewardPopup(null, rewards, 30, 120);
        var popup = Shown()!;
        Assert.Equal((3, 30, 120), popup.a_vShown);
        Assert.Equal(2, popup.m_vGrid!.GetComponentsInChildren<G_UIItemCtrl>().Length);
        Assert.Equal(StringFormatter.Format(G_Text.Get("text_key_offline_reward_min"), 30), popup.m_vMinLabel!.text);
        Assert.Equal(StringFormatter.Format(G_Text.Get("text_key_offline_kill_monster"), G_Calculator.GetLargeValue(120)), popup.m_vKillLabel!.text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_button_or_the_back_key_runs_the_close_action_once_and_removes_the_popup(bool bBackKey)
    {
        using var f = new NormalStageFixture();
        int closed = 0;
        f.Battle.Scene.OnShowOfflineRewardPopup(() => closed++, [new(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.Gold, 5)], 1, 2);
        f.Battle.Host.Step();
        var popup = Shown()!;
        if (bBackKey) f.Battle.Host.PressKey(KeyCode.Escape);
        else f.Battle.Host.Click(popup.transform.Find("BtnClose")!.gameObject);
        f.Battle.Run(0.1);
        Assert.True(popup.IsDestroyed);
        popup.OnBtnClose();
        Assert.Equal(1, closed);
        Assert.True(popup.IsDestroyed);
    }
}
