/*
 * Drives the synthesis tab through the popup's own handlers and through clicks in the scene, then
 * reads labels, panels, toasts and stored copies. Open builds a JinnyScreen owning one jinny with
 * a given number of copies, switches to the tab and clears the flags, so later checks see only
 * what the test did. One owned copy is held back and a draw costs ten of the rest, which explains
 * the numbers chosen here. Each test disposes its own screen.
 */
namespace Game.Tests.UI.Jinny;

/// <summary>The synthesis tab: the chosen number, the number input, the refusals and a synthesis.</summary>
public sealed class JinnySynthesisTests
{
    /// <summary>
    /// iCount is the owned total, not the spare one: 26 shows as 25 available. The flags are
    /// cleared after the tab press, so CharStores and CharFlag start clean.
    /// </summary>
    private static JinnyScreen Open(int iID, int iCount)
    {
        var s = new JinnyScreen(c => JinnyScreen.Own(c, iID, 10, 0, iCount));
        s.Popup.OnBtnTabSynthesis();
        s.ClearFlags();
        return s;
    }

    [Fact]
    public void The_number_buttons_keep_the_choice_within_the_spare_copies()
    {
        // 26 owned leaves 25 spare, enough for two draws at ten each, so the third plus stays at 2
        // and the second minus stays at 1.
        using var s = Open(JinnyScreen.m_iGrade1, 26);
        var p = s.Popup;
        p.OnBtnPlus();
        p.OnBtnPlus();
        p.OnBtnPlus();
        Assert.Equal(2, p.m_iSynthesisCount);
        Assert.Equal(("25 / 20", "(x20)", "2"), (p.m_vSynthesisCountLabel!.text, p.m_vConsumptionLabel!.text, p.m_vSynthesisCountSetLabel!.text));
        p.OnBtnMinus();
        p.OnBtnMinus();
        Assert.Equal(1, p.m_iSynthesisCount);
        p.OnBtnMax();
        Assert.Equal(2, p.m_iSynthesisCount);
        p.OnBtnMin();
        Assert.Equal(1, p.m_iSynthesisCount);
    }

    [Theory]
    [InlineData("", 1, true)]
    [InlineData("0", 1, true)]
    [InlineData("x", 1, true)]
    [InlineData("3", 1, true)]
    [InlineData("2", 2, false)]
    public void The_number_input_takes_only_a_number_the_copies_allow(string strTyped, int iChosen, bool bStaysOpen)
    {
        // "3" would need 30 copies against 25 spare, so it is refused with a toast and the field
        // is emptied. Empty, zero and non-numeric text leave the choice at 1 with the panel open.
        using var s = Open(JinnyScreen.m_iGrade1, 26);
        var p = s.Popup;
        p.OnBtnCountPopupOn();
        p.m_vCountInputField!.value = strTyped;
        p.OnBtnCountSet();
        Assert.Equal((iChosen, bStaysOpen), (p.m_iSynthesisCount, p.m_vCountInputPanel!.activeSelf));
        if (strTyped == "3")
        {
            Assert.Equal(("", G_Text.Get("text_key_not_enough_jinny")), (p.m_vCountInputField.value, s.LastToast));
        }
        // Leaving through the over panel shuts the input and puts the choice back to 1, even after
        // an accepted 2.
        p.OnBtnOverPanel();
        Assert.Equal((1, false, "1"), (p.m_iSynthesisCount, p.m_vCountInputPanel.activeSelf, p.m_vCountInputField.value));
    }

    [Fact]
    public void The_number_input_stays_shut_with_fewer_than_ten_spare_copies()
    {
        // Ten owned is the edge: only nine are spare.
        using var s = Open(JinnyScreen.m_iGrade1, 10);
        s.Popup.OnBtnCountPopupOn();
        Assert.False(s.Popup.m_vCountInputPanel!.activeSelf);
        Assert.Equal(G_Text.Get("text_key_not_enough_count"), s.LastToast);
    }

    [Theory]
    [InlineData(JinnyScreen.m_iGrade6, false, "text_key_already_max_grade")]
    [InlineData(JinnyScreen.m_iGrade1, true, "text_key_protect_jinny")]
    [InlineData(JinnyScreen.m_iGrade1, false, "text_key_not_enough_jinny_count")]
    public void Refused_syntheses_spend_nothing(int iID, bool bProtected, string strToast)
    {
        // The grade-6 and protected cases get 41 copies, so a shortage cannot be the cause of
        // their refusal; the last case gets 10, one short of a draw.
        using var s = Open(iID, bProtected || iID == JinnyScreen.m_iGrade6 ? 41 : 10);
        s.Record(iID).m_iProtectJinnyState = bProtected ? 1 : 0;
        int before = s.Record(iID).m_iCount;
        s.Popup.OnBtnSynthesis();
        Assert.Equal(G_Text.Get(strToast), s.LastToast);
        Assert.Equal((before, 0), (s.Record(iID).m_iCount, s.CharStores));
    }

    [Fact]
    public void The_synthesis_button_with_no_jinny_owned_says_there_are_too_few()
    {
        using var s = new JinnyScreen();
        s.Popup.OnBtnTabSynthesis();
        s.ClearFlags();
        Assert.Null(s.Popup.m_vCurJinnyCellItemCtrl);
        s.Host.Click("BtnSynthesis");
        Assert.Equal((G_Text.Get("text_key_not_enough_jinny_count"), 1f), (s.LastToast, s.F.Battle.Scene.a_fLastToastDuration));
        Assert.Equal((0, false), (s.CharStores, JinnyScreen.CharFlag));
    }

    [Fact]
    public void The_synthesis_button_spends_ten_copies_a_draw_and_stores_the_row()
    {
        using var s = Open(JinnyScreen.m_iGrade1, 26);
        // The click needs an object, not a name, because the search must pick an active match;
        // BtnSynthesis is also narrowed to the synthesis panel.
        var button = s.Popup.GetComponentsInChildren<Transform>().First(t => t.gameObject.Name == "BtnPlus" && t.gameObject.activeInHierarchy).gameObject;
        s.Host.Click(button);
        var synth = s.Popup.GetComponentsInChildren<Transform>().First(t => t.gameObject.Name == "BtnSynthesis" && t.gameObject.activeInHierarchy && t.IsChildOf(s.Popup.m_arrayTabPanels[(int)GT_JinnyTabType.Synthesis]!.transform)).gameObject;
        s.Host.Click(synth);
        // Twenty copies go; the draws of this grade may hand back grade-1 jinnies, this one among them.
        int count = s.Record(JinnyScreen.m_iGrade1).m_iCount;
        // 26 less 20 is 6 when neither draw returns this jinny, and 8 when both do.
        Assert.InRange(count, 6, 8);
        Assert.True(s.CharStores >= 1);
        Assert.True(JinnyScreen.CharFlag);
        Assert.Equal((count - 1) + " / 20", s.Popup.m_vSynthesisCountLabel!.text);
    }
}
