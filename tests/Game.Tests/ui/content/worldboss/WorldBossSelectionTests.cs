/*
 * Checks how the world-boss selection popup shows ready, locked and suppressed bosses, and which
 * presses open an entry popup. Buttons are named by boss number, while the arrays of labels and
 * objects start at 0, so boss 1 sits in slot 0. Tests change the user data or press a button
 * through the scope, then read the popup's slots, Entry or the last toast.
 */
namespace Game.Tests.UI.Content.WorldBoss;

public sealed class WorldBossSelectionTests
{
    [Fact]
    public void At_best_stage_140050_bosses_1_and_2_are_ready_in_green_and_3_to_6_impossible_in_red()
    {
        using var s = new WorldBossScope(140050);
        for (int i = 0; i < 6; i++)
        {
            var label = s.Selection.m_arrayBossConditionLabel[i]!;
            // Slots 0 and 1 are bosses 1 and 2, the two that stage 140050 makes ready.
            bool ready = i < 2;
            Assert.Equal(G_Text.Get(ready ? "text_key_boss_suppression" : "text_key_suppression_impossible"), label.text);
            Assert.Equal(ready ? G_UIWorldBossPopup.m_vPossibleColor : G_UIWorldBossPopup.m_vImpossibleColor, label.color);
            Assert.Equal(ready, s.Selection.m_arrayCombat[i]!.activeSelf);
            Assert.True(s.Selection.m_arrayMonsterPreview[i]!.activeSelf);
            Assert.False(s.Selection.m_arrayClear[i]!.activeSelf);
        }
    }

    [Fact]
    public void Pressing_a_locked_boss_gives_the_hubs_lock_toast_and_opens_nothing()
    {
        using var s = new WorldBossScope(140050);
        // Boss 3 is locked at this stage and boss 2 is ready, so the second press shows that the
        // refusal came from the lock and not from the popup as a whole.
        Assert.Null(s.Open(3));
        Assert.NotEqual("", s.LastToast);
        Assert.NotNull(s.Open(2));
    }

    [Fact]
    public void A_suppressed_boss_shows_its_stamp_in_white_and_its_button_does_nothing()
    {
        using var s = new WorldBossScope(140050);
        s.F.Users.a_vUserGameStatusData.UpdateWorldBossSuppressionState(1, 1);
        // The popup was already open when the state changed, so it is refreshed before its slots
        // are read.
        s.Selection.UpdateInfo();

        Assert.Equal(G_Text.Get("text_key_suppression_complete"), s.Selection.m_arrayBossConditionLabel[0]!.text);
        Assert.Equal(Color.white, s.Selection.m_arrayBossConditionLabel[0]!.color);
        Assert.False(s.Selection.m_arrayMonsterPreview[0]!.activeSelf);
        Assert.False(s.Selection.m_arrayCombat[0]!.activeSelf);
        Assert.True(s.Selection.m_arrayClear[0]!.activeSelf);
        Assert.Null(s.Open(1));
    }

    [Fact]
    public void A_boss_button_named_outside_the_bosses_does_nothing_and_a_second_entry_waits_for_the_first()
    {
        using var s = new WorldBossScope(140050);
        // The handler takes the boss number from the object's name: 7 is one past the last boss
        // and "x" is no number, and both must be ignored without an exception.
        s.Selection.OnBtnShowEntryPopup(new GameObject("7"));
        s.Selection.OnBtnShowEntryPopup(new GameObject("x"));
        Assert.Null(s.Entry);
        var first = s.Open(0);
        Assert.NotNull(first);
        // With an entry already open the request is dropped, so Entry stays the same object.
        s.Selection.ShowEntryPopup(1);
        Assert.Same(first, s.Entry);
        first!.OnBtnClose();
        Assert.Null(s.Entry);
    }
}
