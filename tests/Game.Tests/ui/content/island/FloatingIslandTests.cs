/*
 * Covers the floating island's start screen: the key needed to start, the reward list, the auto
 * start switch and redrawing when the screen is reopened. Open first sets a stage that passes the
 * unlock check and a number of keys, then goes through the hub as a player would. The hub keeps
 * one popup and shows it again, so values changed while it is closed must be drawn afresh.
 */
namespace Game.Tests.UI.Content;

public sealed class FloatingIslandTests
{
    private static G_UIFieldNormalModeCtrl Hub(NormalStageFixture f) => f.Battle.Scene.m_vNormalModeUI!;

    private static G_UIFloatingIslandPopup Open(NormalStageFixture f, int iKeys)
    {
        // 117051 is the first stage value that unlocks the island, and the hub must find it in
        // place before the popup is requested.
        f.Users.a_vUserGameStatusData.m_iStageContentsID = 117051;
        f.Users.a_vUserCurrencyData.m_iKeyOfFloatingIsland = iKeys;
        Hub(f).OnBtnShowFloatingIslandPopup(null);
        return Hub(f).m_vFloatingIslandPopup!;
    }

    [Fact]
    public void Without_a_key_the_start_is_refused_and_with_one_the_run_starts_and_the_key_stays()
    {
        using var f = new NormalStageFixture();
        var popup = Open(f, 0);
        Assert.Equal(GT_UIContents.Challenge_FloatingIsland, f.Battle.Scene.a_eCurrencyContents);
        Assert.Equal(Game.Core.StringFormatter.Format(G_Text.Get("text_key_entry_remain_count"), 0), popup.m_vKeyCountLabel!.text);
        f.Battle.Host.Click("BtnStart");
        Assert.Equal(G_Text.Get("text_key_not_enough_ticket"), f.Battle.Scene.a_strLastToast);
        Assert.Equal(1f, f.Battle.Scene.a_fLastToastDuration);
        Assert.True(popup.gameObject.activeInHierarchy);

        // The key is added while the popup stays open, so the start button has to read the wallet
        // at the press, not a count kept from opening.
        f.Users.a_vUserCurrencyData.m_iKeyOfFloatingIsland = 1;
        f.Battle.Host.Click("BtnStart");
        var app = G_GameMGR.a_instance;
        Assert.Equal((GT_GameMode.Challenge, (int)GT_ChallengeType.FloatingIsland), (app.m_eGameMode, app.m_iSubType));
        // Starting only requires a key; the count is still 1 once the run has begun.
        Assert.Equal(1, f.Users.a_vUserCurrencyData.m_iKeyOfFloatingIsland);
        Assert.False(popup.gameObject.activeSelf);
    }

    [Fact]
    public void The_reward_button_opens_one_list_until_it_closes_and_auto_start_is_stored()
    {
        using var f = new NormalStageFixture();
        var popup = Open(f, 0);
        f.Battle.Host.Click("BtnRewardInfo");
        var list = popup.m_vRewardPopup!;
        // A second press while the list is open must keep the same object, not stack another on
        // top.
        popup.OnBtnRewardInfo();
        Assert.Same(list, popup.m_vRewardPopup);
        list.OnCloseBtn();
        // Closing has to clear the popup's reference, because that is what allows the next press
        // to build a new list.
        Assert.Null(popup.m_vRewardPopup);
        popup.OnBtnRewardInfo();
        Assert.NotNull(popup.m_vRewardPopup);
        Assert.NotSame(list, popup.m_vRewardPopup);

        // The stored setting is read first, so the test holds whichever way it starts, and both
        // the setting and the marker must flip.
        bool before = f.Users.a_vUserLocalData.m_bAutoFloatingIslandStartState;
        popup.OnBtnAutoStart();
        Assert.Equal(!before, f.Users.a_vUserLocalData.m_bAutoFloatingIslandStartState);
        Assert.Equal(!before, popup.m_vAutoStartOnObj!.activeSelf);
    }

    [Fact]
    public void Reopening_redraws_the_main_page()
    {
        using var f = new NormalStageFixture();
        var popup = Open(f, 2);
        popup.OnBtnClose();
        // The name contains square brackets that a label could read as markup; the check below
        // expects the escaped form.
        f.Users.a_vUserInfoData.a_strNickname = "[b]isle";
        f.Users.a_vUserCurrencyData.m_iKeyOfFloatingIsland = 3;
        Hub(f).OnBtnShowFloatingIslandPopup(null);
        // The same object comes back, so the new name and the 3 keys can only appear if reopening
        // redraws the page.
        Assert.Same(popup, Hub(f).m_vFloatingIslandPopup);
        Assert.Equal(G_UIBase.EscapeUserText("[b]isle"), popup.m_vNicknameLabel!.text);
        Assert.Equal(Game.Core.StringFormatter.Format(G_Text.Get("text_key_entry_remain_count"), 3), popup.m_vKeyCountLabel!.text);
    }
}
