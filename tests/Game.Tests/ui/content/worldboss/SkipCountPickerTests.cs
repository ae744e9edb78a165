/*
 * Tests the skip-count picker with world-boss tickets. PickerScope sets the tickets, opens the
 * weekly entry, hangs a picker on it and records each confirm and close through the two callbacks.
 * The count starts at 1 and is changed by the buttons or by a typed number, with the ticket amount
 * as its upper limit.
 */
namespace Game.Tests.UI.Content.WorldBoss;

public sealed class SkipCountPickerTests
{
    /// <summary>A picker of world-boss tickets opened from the weekly entry, its confirm counted.</summary>
    private sealed class PickerScope : IDisposable
    {
        public readonly WorldBossScope S = new();
        public readonly G_UIGoldDungeonSkipCountPopupCtrl Picker;
        public readonly List<int> Confirmed = new();
        public int Closed;

        public PickerScope(int iTickets)
        {
            S.Set(GT_CurrencyType.WorldBossTicket, iTickets);
            var entry = S.Open(0)!;
            Picker = G_UIBase.CreateUI<G_UIGoldDungeonSkipCountPopupCtrl>(G_UIGoldDungeonSkipCountPopupCtrl.m_strTemplatePath, entry.gameObject)!;
            // The confirm callback reads the count at the moment it runs, so Confirmed holds what
            // an owner would see.
            Picker.ResetCtrl(() => Confirmed.Add(Picker.a_iGoldKeyCount), () => Closed++, GT_CurrencyType.WorldBossTicket);
        }

        public string Count => Picker.m_vCountLabel!.text;

        public void Dispose() => S.Dispose();
    }

    [Fact]
    public void With_3_tickets_plus_stops_at_3_max_shows_3_and_typing_4_clears_the_field_with_the_toast()
    {
        using var p = new PickerScope(3);
        Assert.Equal("1", p.Count);
        p.S.Host.Click("BtnPlus");
        p.S.Host.Click("BtnPlus");
        p.S.Host.Click("BtnPlus");
        Assert.Equal("3", p.Count);
        p.S.Host.Click("BtnMinus");
        Assert.Equal("2", p.Count);
        p.S.Host.Click("BtnMin");
        // Already at 1, minus must not go lower.
        p.S.Host.Click("BtnMinus");
        Assert.Equal("1", p.Count);
        p.S.Host.Click("BtnMax");
        Assert.Equal("3", p.Count);

        p.S.Host.Click("BtnCountPopupOn");
        Assert.True(p.Picker.m_vCountInputPopup!.activeSelf);
        p.Picker.m_vCountInput!.value = "4";
        p.S.Host.Click("BtnCountSet");
        // A refused number empties the field but leaves the input open, so the next value can be
        // typed at once.
        Assert.Equal("", p.Picker.m_vCountInput.value);
        Assert.Equal(G_Text.Get("text_key_not_enough_ticket"), p.S.LastToast);
        Assert.True(p.Picker.m_vCountInputPopup.activeSelf);
        p.Picker.m_vCountInput.value = "2";
        p.S.Host.Click("BtnCountSet");
        Assert.Equal("2", p.Count);
        Assert.False(p.Picker.m_vCountInputPopup.activeSelf);
    }

    [Fact]
    public void Without_tickets_the_input_is_refused_with_the_toast_and_max_gives_0()
    {
        using var p = new PickerScope(0);
        p.S.Host.Click("BtnCountPopupOn");
        Assert.False(p.Picker.m_vCountInputPopup!.activeSelf);
        Assert.Equal(G_Text.Get("text_key_not_enough_ticket"), p.S.LastToast);
        p.S.Host.Click("BtnMax");
        // Max follows the ticket amount even below the usual minimum of 1, so owners must cope
        // with a count of 0.
        Assert.Equal("0", p.Count);
        Assert.Equal(0, p.Picker.a_iGoldKeyCount);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-5")]
    [InlineData("")]
    [InlineData("abc")]
    public void A_typed_count_that_is_no_whole_number_of_at_least_1_changes_nothing(string strTyped)
    {
        using var p = new PickerScope(3);
        p.S.Host.Click("BtnCountPopupOn");
        p.Picker.m_vCountInput!.Set(strTyped, false);
        p.Picker.OnBtnCountSet();
        // Rejected text leaves the count at its starting 1 and keeps the input open.
        Assert.Equal("1", p.Count);
        Assert.True(p.Picker.m_vCountInputPopup!.activeSelf);
    }

    [Fact]
    public void Confirm_runs_the_owners_action_with_the_count_then_the_close()
    {
        using var p = new PickerScope(3);
        p.S.Host.Click("BtnPlus");
        p.S.Host.Click("BtnConfirm");
        Assert.Equal([2], p.Confirmed);
        Assert.Equal(1, p.Closed);
        // The count is back at 1 after the confirm, while the callback recorded 2, so the action
        // runs before the reset.
        Assert.Equal("1", p.Count);
        // These callbacks do not destroy the picker, so closing it again runs the close action a
        // second time.
        p.Picker.OnBtnClose();
        Assert.Equal(2, p.Closed);
    }
}
