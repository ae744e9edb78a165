/*
 * Checks the text, colour and date helpers of G_UIBase and the amount texts and icons of
 * G_UICurrencyCtrl against literal expected values. Plain lookups and conversions run on a bare
 * G_UIBase or on static methods. Tests that write labels, open a page or create a message box
 * first open a UIFrameworkScope, which supplies the scene, the UI root and the recorded errors,
 * and dispose it at the end. Invalid input is expected to give an empty text or to leave the label
 * as it was, not to throw.
 */
namespace Game.Tests.UI;

public sealed class UITextHelperTests
{
    [Fact]
    public void Grade_colours_answer_empty_outside_their_tables()
    {
        // Some of these lookups are static and others are instance methods, so a bare instance
        // with no scene behind it is enough.
        var ui = new G_UIBase();
        Assert.Equal("", G_UIBase.GetGradeColor(GT_BasicGrade.Count));
        Assert.Equal("9A8D64", G_UIBase.GetGradeColor(GT_BasicGrade.Normal));
        Assert.Equal("FD1A00", ui.GetCostumeEnchantGradeColor(GT_CostumeEnchantGrade.L));
        Assert.Equal("", ui.GetCostumeEnchantGradeColor(GT_CostumeEnchantGrade.None));
        Assert.Equal("00FF0E", ui.GetJinnyEnchantGradeColor(GT_JinnyEnchantGrade.S));
        Assert.Equal("", ui.GetChallengeModeNameText(GT_ChallengeType.Count));
        // The key says labyrinth where the enum says maze, so it cannot be built from the enum
        // name.
        Assert.Equal("text_key_pass_spirit_labyrinth", ui.GetChallengeModeNameText(GT_ChallengeType.SpiritMaze));
        Assert.Equal("", G_UIBase.GetStageDifficultyText(GT_StageDifficulty.None));
    }

    [Theory]
    [InlineData(DayOfWeek.Monday, 0)]
    [InlineData(DayOfWeek.Sunday, 6)]
    [InlineData(DayOfWeek.Wednesday, 2)]
    public void Next_weekday_from_a_monday(DayOfWeek day, int days)
    {
        // This date is a Monday, so asking for Monday must return the same moment and not one a
        // week later. DayOfWeek.Sunday is 0, so a plain subtraction would give -1 day; the result
        // has to wrap to 6. The odd time of day shows that hours, minutes and seconds are kept.
        var monday = new DateTime(2027, 3, 1, 9, 7, 3);
        Assert.Equal(monday.AddDays(days), G_UIBase.GetNextWeekday(monday, day));
    }

    [Fact]
    public void Colour_conversions_read_rgb_bytes()
    {
        var ui = new G_UIBase();
        // The leading zero must survive: without padding to six digits this would read A0BFF.
        Assert.Equal("0A0BFF", G_UIBase.HexToBBCode(0x0A0BFF));
        // CA is 202, so each channel is its byte divided by 255, and alpha is 1 although the code
        // carries none.
        Assert.Equal(new Color(1f, 202 / 255f, 0f, 1f), ui.BBCodeToColor("FFCA00"));
    }

    [Theory]
    [InlineData("abc[FF0000]red", false, "[FF0000]")]
    [InlineData("abc[b]bold[/b]", false, "[b]")]
    [InlineData("plain [name] text", true, "")]
    [InlineData("[-]", false, "[-]")]
    public void Validate_text_symbol_finds_the_first_markup_code(string text, bool valid, string censored)
    {
        // Brackets alone do not fail a text: [name] passes, while [b] and [-] count as codes. With
        // several codes only the first is handed back, so [b]bold[/b] reports [b].
        Assert.Equal(valid, G_UIBase.ValidateTextSymbol(text, out var found));
        Assert.Equal(censored, found);
    }

    [Fact]
    public void Another_players_text_shows_its_brackets_as_typed()
    {
        using var s = new UIFrameworkScope();
        // Holds a colour code, a closing code and an unclosed bold code, each of which would
        // vanish or restyle the label if it were not escaped.
        const string name = "[FF0000]Boss[-] [b]";
        var label = UIFactory.Label(s.Scene.a_vUIRoot!.transform, "Name", G_UIBase.EscapeUserText(name), 0, 0, 24, width: 600);
        Assert.Equal(name, UIText.StripSymbols(label.text));
        Assert.Equal(name, label.processedText);
        // Escaping a plain text must not add anything that the validator then takes for a markup
        // code.
        Assert.True(G_UIBase.ValidateTextSymbol(G_UIBase.EscapeUserText("x") , out _));
    }

    [Fact]
    public void A_label_text_that_fails_to_format_is_logged_and_kept()
    {
        using var s = new UIFrameworkScope();
        var ui = s.Scene;
        var label = UIFactory.Label(s.Scene.a_vUIRoot!.transform, "Desc", "template", 0, 0, 24);
        // No argument is passed for the placeholder in this text, so formatting fails; the label
        // must keep its old text and the key must reach the error log.
        ui.ResetUILabelText(label, "text_key_charge_gold_dungeon_ticket_multiply");
        Assert.Equal("template", label.text);
        Assert.Contains("Format Exception ...! KEY : text_key_charge_gold_dungeon_ticket_multiply", s.Errors);

        ui.ResetUILabelText(label, "text_key_charge_gold_dungeon_ticket_multiply", 6);
        Assert.Equal("Buy 6 Gold Dungeon tickets?", label.text);
    }

    [Theory]
    [InlineData("Lv. {0}", 42, true, "Lv. 42")]
    [InlineData("{0:n0} kills / min", 12345, true, "12,345 kills / min")]
    [InlineData("{0} of {1}", 3, false, "kept")]
    [InlineData("broken {0", 3, false, "kept")]
    public void A_format_written_from_the_stack_shows_what_string_format_shows_or_leaves_the_label(string format, int value, bool written, string shown)
    {
        using var s = new UIFrameworkScope();
        var label = UIFactory.Label(s.Scene.a_vUIRoot!.transform, "Value", "kept", 0, 0, 24);
        // Twice: the second write finds the parsed format kept from the first.
        for (int i = 0; i < 2; i++)
        {
            Assert.Equal(written, G_UIBase.TrySetFormattedText(label, format, value));
            Assert.Equal(shown, label.text);
        }
        // The placeholder has its value, but the text would run to more than 200 characters, so
        // the call reports false and the label keeps what it showed.
        Assert.False(G_UIBase.TrySetFormattedText(label, "{0}" + new string('x', 200), value));
        Assert.Equal(shown, label.text);
    }

    [Theory]
    [InlineData("989898")]
    [InlineData("")]
    [InlineData("ZZ")]
    [InlineData("00112233445566778899AABBCCDDEEFF00")]
    public void A_markup_colour_reads_as_the_hex_number_after_ff(string hex)
    {
        var ui = new G_UIBase();
        // TryParse leaves value at 0 when it fails, so ZZ and the overlong number both expect the
        // colour of 0. The empty text parses as FF, which is 255, and 989898 parses as FF989898.
        int.TryParse("FF" + hex, System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture, out int value);
        Assert.Equal(ui.HexToColor(value), ui.BBCodeToColor(hex));
    }

    [Fact]
    public void The_terms_page_opens_only_the_shipped_https_address()
    {
        using var s = new UIFrameworkScope();
        s.Scene.OpenAgreeOfTerms();
        // Single also fails when the page is opened twice.
        var url = Assert.Single(s.Host.Runtime.OpenedUrlList);
        Assert.Equal(G_Constant.m_strURL_AGREE_OF_TERMS, url);
        Assert.StartsWith("https://", url);
    }
}

public sealed class CurrencyCtrlTests
{
    [Theory]
    [InlineData(GT_CurrencyFormatType.Normal, "x1.23A")]
    [InlineData(GT_CurrencyFormatType.Plus, "+1.23A")]
    [InlineData(GT_CurrencyFormatType.Minus, "-1.23A")]
    [InlineData(GT_CurrencyFormatType.Max, "MAX")]
    [InlineData(GT_CurrencyFormatType.None, "1.23A")]
    [InlineData((GT_CurrencyFormatType)9, "")]
    public void Amount_texts_by_format(GT_CurrencyFormatType eFormat, string text) =>
        Assert.Equal(text, G_UICurrencyCtrl.FormatAmount(eFormat, 1234));

    /// <summary>
    /// The amount 5 is passed with type None, yet the label must read MAX. The second reset reuses
    /// the same control, so it also shows that a new sprite does not resize the icon from its 44
    /// units.
    /// </summary>
    [Fact]
    public void Type_none_shows_max_with_the_none_icon_and_icons_keep_the_template_width()
    {
        using var s = new UIFrameworkScope();
        var box = s.Scene.CreateMessageBox(false, "T", "D", Game.Player.GT_CurrencyType.None, 5, null, null)!;
        var ctrl = box.m_vCurrencyCtrl!;
        Assert.Equal(("none", "MAX"), (ctrl.m_vIconSprite!.spriteName, ctrl.m_vAmountLabel!.text));
        ctrl.ResetCtrl(Game.Player.GT_CurrencyType.PsivSkillStone_1, 7, GT_CurrencyFormatType.Cross, "");
        // The sprite number is not the number in the currency name, so the name comes from a
        // mapping.
        Assert.Equal("passive_skill_mat_2", ctrl.m_vIconSprite.spriteName);
        Assert.Equal(44, ctrl.m_vIconSprite.width);
        Assert.Equal(Game.Player.GT_CurrencyType.PsivSkillStone_1, ctrl.a_eType);
    }
}
