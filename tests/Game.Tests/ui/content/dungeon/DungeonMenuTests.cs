/*
 * Checks the menu that lists dungeons and challenges as cards, from the hub button to the level
 * screen behind a card. Tests open it through the hub, pick a card by its sub type or position,
 * and press that card's own enter button. A locked card must leave the menu open and raise a
 * toast, while an open one hands over to the hub's stage change popup. Locks are drawn when a tab
 * opens, so progress written afterwards shows only after reopening.
 */
namespace Game.Tests.UI.Content;

public sealed class DungeonMenuTests
{
    private static G_UIFieldNormalModeCtrl Hub(NormalStageFixture f) => f.Battle.Scene.m_vNormalModeUI!;

    private static G_UIDungeonPopup Open(NormalStageFixture f, int iTab)
    {
        // Tab 0 holds the dungeon cards and tab 1 the special challenges.
        Hub(f).OnBtnShowDungeonPopup(iTab, null);
        return Hub(f).m_vDungeonPopup!;
    }

    /// <summary>
    /// Cards share the child name BtnEnter, so the button is looked up inside one card; a click by
    /// name alone could hit another card.
    /// </summary>
    private static GameObject EnterBtn(G_UIDungeonInfoCtrl vCard) => vCard.transform.Find("BtnEnter")!.gameObject;

    [Fact]
    public void The_menu_button_opens_six_dungeon_cards_with_the_soul_dungeon_first_and_the_special_tab_five_challenges()
    {
        using var f = new NormalStageFixture();
        Hub(f).OnBtnDungeon();
        var popup = Hub(f).m_vDungeonPopup!;
        Assert.True(popup.gameObject.activeInHierarchy);
        Assert.Equal(GT_UIContents.Dungeon_Menu, f.Battle.Scene.a_eCurrencyContents);
        // The order matters as well as the set: the soul dungeon, kind 6, comes before kinds 1 to
        // 5.
        Assert.Equal([6, 1, 2, 3, 4, 5], popup.a_vCards.Select(c => c.a_iSubType));
        Assert.All(popup.a_vCards, c => Assert.Equal(GT_StageType.Dungeon, c.a_eType));
        Assert.Equal(G_Text.Get("text_key_soul_dungeon"), popup.a_vCards[0].m_vNameLabel!.text);

        f.Battle.Host.Click("BtnSpecial");
        Assert.Equal(G_UIDungeonPopup.GT_DungeonTab.Speical, popup.m_eCurTab);
        // The challenge list jumps from 4 to 6, and the check below makes sure that the spirit
        // maze is the one without a card.
        Assert.Equal([1, 2, 3, 4, 6], popup.a_vCards.Select(c => c.a_iSubType));
        Assert.All(popup.a_vCards, c => Assert.Equal(GT_StageType.Challenge, c.a_eType));
        Assert.DoesNotContain(popup.a_vCards, c => c.a_iSubType == (int)GT_ChallengeType.SpiritMaze);
    }

    [Fact]
    public void A_locked_card_shows_its_refusal_and_the_menu_stays_open()
    {
        using var f = new NormalStageFixture();
        var popup = Open(f, 0);
        var mine = popup.a_vCards.Single(c => c.a_iSubType == (int)GT_DungeonType.Mine);
        Assert.True(mine.m_vLockGroup!.activeSelf);
        // The first card is the soul dungeon, which has no unlock condition; it shows that the
        // lock is set per card.
        Assert.False(popup.a_vCards[0].m_vLockGroup!.activeSelf);
        f.Battle.Host.Click(EnterBtn(mine));
        Assert.Contains(G_Text.Get("text_key_quest"), f.Battle.Scene.a_strLastToast);
        Assert.True(popup.gameObject.activeInHierarchy);
        // The hub's level popup is still null, so the refusal came before that screen was created.
        Assert.Null(Hub(f).m_vStageChangePopup);
    }

    [Fact]
    public void An_open_card_closes_the_menu_and_opens_the_dungeons_levels()
    {
        using var f = new NormalStageFixture();
        var popup = Open(f, 0);
        f.Battle.Host.Click(EnterBtn(popup.a_vCards[0]));
        Assert.False(popup.gameObject.activeInHierarchy);
        var stage = Hub(f).m_vStageChangePopup!;
        Assert.True(stage.gameObject.activeInHierarchy);
        Assert.Equal(GT_StageType.Dungeon, stage.m_eStageType);
        Assert.Equal((int)GT_DungeonType.Soul, stage.m_iSubType);
    }

    [Theory]
    [InlineData(117050, true)]
    [InlineData(117051, false)]
    public void The_island_card_shows_its_lock_up_to_its_stage_and_reopening_the_same_tab_redraws_it(int iBest, bool bLocked)
    {
        using var f = new NormalStageFixture();
        // This first opening draws the cards with the fixture's own progress, so the second one
        // has an outdated state to replace.
        var popup = Open(f, 1);
        f.Battle.Host.Click("BtnClose");
        Assert.False(popup.gameObject.activeInHierarchy);
        f.Users.a_vUserGameStatusData.m_iStageContentsID = iBest;
        // Opening the tab that was already current must still rebuild the locks; otherwise the
        // card would keep its old state.
        popup = Open(f, 1);
        var island = popup.a_vCards.Single(c => c.a_iSubType == (int)GT_ChallengeType.FloatingIsland);
        Assert.Equal(bLocked, island.m_vLockGroup!.activeSelf);
    }

    [Fact]
    public void The_coming_soon_card_is_locked_and_does_nothing()
    {
        using var f = new NormalStageFixture();
        var popup = Open(f, 0);
        // A type of Normal with sub type 0 yields the placeholder card, appended after the regular
        // ones and therefore read from the end of the list.
        popup.CreateDungeonInfoItem(GT_StageType.Normal, 0);
        var card = popup.a_vCards[^1];
        Assert.Equal(G_Text.Get("text_key_coming_soon"), card.m_vNameLabel!.text);
        Assert.True(card.m_vLockGroup!.activeSelf);
        Assert.False(card.m_vUnlockGroup!.activeSelf);
        // The handler is called directly, so it must itself do nothing for this card, whatever the
        // lock graphics cover.
        card.OnBtnEnter();
        Assert.True(popup.gameObject.activeInHierarchy);
    }
}
