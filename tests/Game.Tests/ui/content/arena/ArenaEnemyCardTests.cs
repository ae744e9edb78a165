/*
 * Checks the card that opens over the arena popup when a ranking entry is picked: the level sum by
 * grade, the texts taken from the entry, and the reuse of one card object. The flow is Open, then
 * NotifyShowInfo with a record, then waiting until the card is active, because it is not relied on
 * to appear within the call.
 */
namespace Game.Tests.UI.Content.Arena;

/// <summary>The arena opponent card: the entry's standing, the stored cards' level sums, one card object.</summary>
public sealed class ArenaEnemyCardTests
{
    /// <summary>
    /// For levels 5, 7 and 8, Low takes the first (5), Mid the first two (5 + 7 = 12) and High all
    /// three (20). VeryHigh also gives 20, as no fourth level exists to add, and None takes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(GT_SkillGrade.Low, 5)]
    [InlineData(GT_SkillGrade.Mid, 12)]
    [InlineData(GT_SkillGrade.High, 20)]
    [InlineData(GT_SkillGrade.VeryHigh, 20)]
    [InlineData(GT_SkillGrade.None, 0)]
    public void A_card_sums_its_first_levels_by_grade(GT_SkillGrade eGrade, int iSum) =>
        Assert.Equal(iSum, G_UIArenaEnemyInfoPopup.GetLevelSum(eGrade, [5, 7, 8]));

    private static G_UIArenaPopup Open(NormalStageFixture f)
    {
        f.Users.SaveUserBackendConnectionInfo(GT_BackendConnection.Service, false);
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        hub.a_bPassLauncherGates = true;
        hub.OnBtnShowArenaPopup(null);
        hub.a_bPassLauncherGates = false;
        return hub.m_vArenaPopup!;
    }

    [Fact]
    public void Without_a_snapshot_the_card_shows_the_entry_and_opening_twice_keeps_one_card()
    {
        using var f = new NormalStageFixture();
        var popup = Open(f);
        // Despite its name this holds the player's character data object, kept to prove by
        // reference that showing a rival does not replace it.
        var nickname = f.Users.a_vUserCharData;
        var record = new G_ArenaPlayerData { m_strOwnerInDate = "rival", m_strNickname = "[FF0000]Rival", m_iRank = 12, m_iScore = 640 };
        popup.NotifyShowInfo(record);
        Assert.True(f.Battle.RunUntil(() => popup.m_vEnemyInfoPopup is { } c && c.gameObject.activeSelf, 3), "the card did not open");
        var card = popup.m_vEnemyInfoPopup!;
        Assert.Equal(G_UIBase.EscapeUserText("[FF0000]Rival"), card.m_vNicknameLabel!.text);
        Assert.Equal(Game.Core.StringFormatter.Format(G_Text.Get("text_key_rank"), 12), card.m_vRankLabel!.text);
        Assert.Equal(Game.Core.StringFormatter.Format(G_Text.Get("text_key_score_format"), 640), card.m_vScoreLabel!.text);
        Assert.NotEqual("", card.m_vSkillPowerLabel!.text);
        // The player's own row is never the card's.
        Assert.Same(nickname, f.Users.a_vUserCharData);
        Assert.NotSame(f.Users.a_vUserCharData, card.m_vCharViewCtrl!.m_vCharPreview!.m_vUserCharData);

        card.OnBtnClose();
        Assert.False(card.gameObject.activeSelf);
        popup.NotifyShowInfo(record);
        Assert.True(f.Battle.RunUntil(() => card.gameObject.activeSelf, 3));
        // Closing only deactivates the card, so the second opening must bring back the same
        // instance.
        Assert.Same(card, popup.m_vEnemyInfoPopup);
        // A null record must be tolerated; the test ends here and fails only if the call throws.
        popup.NotifyShowInfo(null);
    }
}
