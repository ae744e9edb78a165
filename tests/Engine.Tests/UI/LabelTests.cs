/*
 * Checks how UILabel and UIText turn text with bracket markup into laid-out lines: symbol parsing,
 * escaping, wrapping, the overflow modes, the smallest readable size, text set from a character
 * buffer, and the runs that get drawn. Most tests make a label through one helper and read
 * processedText, printedSize or finalFontSize without stepping a frame, so those properties must
 * bring the layout up to date themselves. The drawing test steps a runtime with a capturing
 * renderer instead. Some tests change shared state, such as the display scale or the activation
 * hook, and put it back in a finally block.
 */
namespace Engine.Tests.UI;

/// <summary>
/// xUnit runs the classes of one collection one after another, which keeps them from running beside
/// this one while it counts allocated bytes.
/// </summary>
[Collection(AllocationMeasure.Name)]
public sealed class LabelTests
{
    /// <summary>
    /// Options a test sets on the returned label, such as overflowEllipsis or multiLine, come after
    /// the text, so they must make the label lay out again.
    /// </summary>
    private static UILabel Label(UIScene s, string text, int w, int h, UILabel.Overflow overflow, int fontSize = 20)
    {
        var l = UIScene.Make<UILabel>("L", s.Panel.transform);
        l.fontSize = fontSize;
        l.overflowMethod = overflow;
        l.SetDimensions(w, h);
        l.text = text;
        return l;
    }

    /// <summary>
    /// The length covers one symbol with both its brackets and not the text it applies to:
    /// "[FF0000]" gives 8 and "[b]" gives 3. In the last row parsing starts at index 2 and takes in
    /// the four characters of "[80]".
    /// </summary>
    [Theory]
    [InlineData("[FF0000]red[-]", 0, 8)]
    [InlineData("[-]", 0, 3)]
    [InlineData("[ffca00aa]x", 0, 10)]
    [InlineData("[b]bold[/b]", 0, 3)]
    [InlineData("[url=http://a]", 0, 14)]
    [InlineData("ab[80]c", 2, 4)]
    public void Markup_symbols_are_recognised_with_their_length(string text, int index, int length)
    {
        Assert.True(UIText.ParseSymbol(text, index, out int len));
        Assert.Equal(length, len);
    }

    /// <summary>
    /// The rows fail for different reasons: four hex digits, letters that are not hex, an unknown
    /// word, and a missing closing bracket.
    /// </summary>
    [Theory]
    [InlineData("[FF00]")]
    [InlineData("[GGGGGG]")]
    [InlineData("[nope]")]
    [InlineData("[FF0000")]
    public void Incomplete_or_unknown_brackets_are_plain_text(string text) => Assert.False(UIText.ParseSymbol(text, 0, out _));

    [Theory]
    [InlineData(1f, 300, 18f)]     // a large window: as laid out
    [InlineData(0.5f, 300, 22f)]   // 360 x 640: 9 px on screen would be hard to read, 11 px is drawn
    [InlineData(0.5f, 38, 18f)]    // no room to grow: back to the laid-out size, never below it
    public void Small_windows_start_shrinking_text_from_a_readable_size_within_its_box(float fScale, int iWidth, float fExpected)
    {
        using var s = new UIScene();
        var runtime = Runtime.Current;
        float before = runtime.DisplayScale;
        // The scale belongs to the current runtime and not to the label, so it has to be set
        // before the layout is read, and it is put back even when an assertion fails.
        runtime.DisplayScale = fScale;
        try
        {
            var l = Label(s, "Shop", iWidth, 40, UILabel.Overflow.ShrinkContent, 18);
            float laidWidth = Engine.Rendering.ApproximateTextMeasurer.Instance.MeasureWidth("Shop", 18);
            // Guards the narrow row: 38 units must hold "Shop" at size 18, or the expected 18
            // would no longer show a text that fits but has no room to grow.
            Assert.True(iWidth >= laidWidth || fExpected < 18f, "the narrow case must still fit the laid-out size");
            Assert.Equal(fExpected, l.finalFontSize, 3);
        }
        finally
        {
            runtime.DisplayScale = before;
        }
    }

    // The minimum holds for every kind of label: a caption laid out at 14 (7 px in a half-size window) is drawn
    // at 9 px at least, a box too small for the minimum does not shrink the text below it, and a text that
    // would take more lines when grown keeps to the minimum.
    [Theory]
    [InlineData(0.5f, UILabel.Overflow.ResizeFreely, 14, 1000, 40, "V3.1.0 WIFI", 18f)]
    [InlineData(0.5f, UILabel.Overflow.ClampContent, 14, 1000, 40, "V3.1.0 WIFI", 18f)]
    [InlineData(0.5f, UILabel.Overflow.ClampContent, 10, 1000, 40, "V3.1.0 WIFI", 18f)]
    [InlineData(0.5f, UILabel.Overflow.ShrinkContent, 14, 20, 40, "Training Room", 18f)]
    [InlineData(0.5f, UILabel.Overflow.ShrinkContent, 30, 20, 40, "Training Room", 18f)]
    [InlineData(0.75f, UILabel.Overflow.ShrinkContent, 30, 20, 40, "Training Room", 12f)]
    [InlineData(0.5f, UILabel.Overflow.ResizeHeight, 16, 105, 40, "Level up now", 18f)]
    [InlineData(0.5f, UILabel.Overflow.ResizeHeight, 16, 300, 40, "Level up now", 20f)]
    [InlineData(1f, UILabel.Overflow.ResizeFreely, 8, 1000, 40, "x", 10f)]
    [InlineData(1f, UILabel.Overflow.ResizeFreely, 30, 1000, 40, "x", 30f)]
    public void No_label_is_drawn_below_the_minimum_on_screen(float fScale, UILabel.Overflow eOverflow, int iFontSize, int iWidth, int iHeight, string strText, float fExpected)
    {
        using var s = new UIScene();
        var runtime = Runtime.Current;
        float before = runtime.DisplayScale;
        runtime.DisplayScale = fScale;
        try
        {
            var l = Label(s, strText, iWidth, iHeight, eOverflow, iFontSize);
            // Expected sizes are in layout units, so the same minimum on screen gives different
            // numbers: 18 at scale 0.5 and 12 at scale 0.75 are both 9 px. With enough width a
            // text may end above the minimum, as in the row that goes from 16 to 20.
            Assert.Equal(fExpected, l.finalFontSize, 3);
            // Compares in screen pixels. The small allowance takes up float rounding in the
            // product.
            Assert.True(l.finalFontSize * fScale >= UILabel.MinTextPixels - 0.001f);
        }
        finally
        {
            runtime.DisplayScale = before;
        }
    }

    /// <summary>
    /// The count has spaces around its slash, where a line could otherwise break. The widths move
    /// the wrap point along the sentence, and a break inside the brackets would put a newline in
    /// place of a space, so the search for the whole count would fail.
    /// </summary>
    [Theory]
    [InlineData(200)]
    [InlineData(260)]
    [InlineData(300)]
    [InlineData(340)]
    public void A_count_with_a_slash_is_never_broken_across_lines(int iWidth)
    {
        using var s = new UIScene();
        var l = Label(s, "Reach the character level (15 / 25)", iWidth, 200, UILabel.Overflow.ResizeHeight, 18);
        Assert.Contains("(15 / 25)", l.processedText);
    }

    [Fact]
    public void Nested_colours_return_to_the_outer_colour_and_markup_takes_no_room()
    {
        using var s = new UIScene();
        var l = Label(s, "[FF0000]a[00FF00]b[-]c[-]d", 500, 40, UILabel.Overflow.ResizeFreely);
        Assert.Equal("abcd", l.processedText);
        // The same letters without markup give the size to match. If a symbol took any width, the
        // two printed sizes would differ.
        var plain = Label(s, "abcd", 500, 40, UILabel.Overflow.ResizeFreely);
        Assert.Equal(plain.printedSize, l.printedSize);
        Assert.Equal("abcd", UIText.StripSymbols("[FF0000]a[00FF00]b[-]c[-]d"));
    }

    [Theory]
    [InlineData("[FF0000]red[-]")]
    [InlineData("[b]x[/b] [[] [url=a]")]
    [InlineData("plain")]
    public void Escaped_text_shows_its_brackets_as_typed_and_takes_the_room_of_the_plain_text(string typed)
    {
        // Escaping must survive both ways out: the label shows the typed characters, and stripping
        // the escaped text gives them back.
        using var s = new UIScene();
        var escaped = Label(s, UIText.EscapeSymbols(typed), 900, 40, UILabel.Overflow.ResizeFreely);
        Assert.Equal(typed, escaped.processedText);
        Assert.Equal(typed, UIText.StripSymbols(UIText.EscapeSymbols(typed)));
        var raw = Label(s, typed, 900, 40, UILabel.Overflow.ResizeFreely);
        // With encoding off the brackets are ordinary characters, so this label measures the text
        // as typed, and the escaped one must take the same room.
        raw.supportEncoding = false;
        Assert.Equal(raw.printedSize, escaped.printedSize);
    }

    [Fact]
    public void Text_wraps_at_spaces_within_the_width_and_breaks_words_too_long_for_a_line()
    {
        using var s = new UIScene();
        var l = Label(s, "alpha beta gamma delta", 120, 200, UILabel.Overflow.ResizeHeight);
        var lines = l.processedText.Split('\n');
        Assert.True(lines.Length >= 2);
        // A break takes the place of one space. Joining the lines with single spaces must
        // therefore give back the sentence, with no word lost or doubled.
        Assert.All(lines, line => Assert.DoesNotContain("  ", line));
        Assert.Equal("alpha beta gamma delta", string.Join(" ", lines));
        // Forty letters without a space leave no place to wrap, so the word itself must be cut to
        // keep within the width of 100. The half unit below allows for rounding.
        var word = Label(s, new string('w', 40), 100, 200, UILabel.Overflow.ResizeHeight);
        Assert.True(word.processedText.Split('\n').Length >= 3);
        Assert.True(word.printedSize.X <= 100.5f);
    }

    [Fact]
    public void Shrink_lowers_the_font_size_until_the_text_fits()
    {
        using var s = new UIScene();
        var l = Label(s, "a long sentence that does not fit in a small box", 120, 40, UILabel.Overflow.ShrinkContent, 30);
        Assert.True(l.finalFontSize < 30);
        Assert.True(l.printedSize.Y <= 40.5f);
        // Shrinking changes the font size and leaves the box as it was set.
        Assert.Equal(120, l.width);
        var fits = Label(s, "ok", 120, 40, UILabel.Overflow.ShrinkContent, 20);
        Assert.Equal(20, fits.finalFontSize);
    }

    [Fact]
    public void Clamp_keeps_the_lines_that_fit_and_ends_with_an_ellipsis_when_asked()
    {
        using var s = new UIScene();
        var l = Label(s, "one two three four five six seven eight nine ten", 110, 50, UILabel.Overflow.ClampContent);
        l.overflowEllipsis = true;
        var lines = l.processedText.Split('\n');
        // At font size 20 a box 50 high holds two lines. The rest of the text is dropped, and the
        // ellipsis goes at the end of the second line.
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("...", lines[^1]);
        var single = Label(s, "abcdefghijklmnopqrstuvwxyz", 100, 30, UILabel.Overflow.ClampContent);
        // On a single line without an ellipsis the text is simply cut where the width of 100 ends.
        single.multiLine = false;
        Assert.True(single.printedSize.X <= 100.5f);
        Assert.StartsWith("abc", single.processedText);
    }

    [Fact]
    public void A_label_that_grows_with_its_lines_keeps_its_line_limit_and_ends_the_last_with_an_ellipsis()
    {
        using var s = new UIScene();
        // The starting height of 10 is less than one line and must not limit the text, as this
        // mode sets the height from the lines. The limit comes from maxLineCount alone.
        var l = Label(s, "one two three four five six seven eight nine ten", 110, 10, UILabel.Overflow.ResizeHeight);
        l.maxLineCount = 2;
        l.overflowEllipsis = true;
        var lines = l.processedText.Split('\n');
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("...", lines[^1]);
        // Zero decimals compares the measured height with the whole-number widget height after
        // rounding.
        Assert.Equal(l.printedSize.Y, l.height, 0);
        Assert.True(l.printedSize.X <= 110.5f);
    }

    [Fact]
    public void Resize_freely_sizes_the_widget_to_the_text_and_line_spacing_adds_height()
    {
        using var s = new UIScene();
        var l = Label(s, "line\nline", 10, 10, UILabel.Overflow.ResizeFreely);
        // The height is a stored value that the layout writes, so the label is processed before
        // each reading of it.
        l.ProcessText();
        int oneSpacing = l.height;
        l.spacingY = 10;
        l.ProcessText();
        // Two lines have one gap between them, so a spacing of 10 adds 10 once and not once per
        // line.
        Assert.Equal(oneSpacing + 10, l.height);
        Assert.True(l.width > 20);
    }

    [Fact]
    public void Activation_hook_lets_the_game_give_every_label_its_font()
    {
        using var s = new UIScene();
        var font = new UIFont("MapleBold");
        // The hook is static and reaches every label that becomes active, so it must be cleared
        // afterwards or it would go on changing labels in other tests.
        UILabel.activated = l => { if (l.bitmapFont != font) l.bitmapFont = font; };
        try
        {
            var l = Label(s, "x", 50, 20, UILabel.Overflow.ShrinkContent);
            Assert.Same(font, l.bitmapFont);
            // Clearing the font and then switching the object off and on shows that the hook runs
            // at each activation and not just when the label is made.
            l.bitmapFont = null;
            l.gameObject.SetActive(false);
            l.gameObject.SetActive(true);
            Assert.Same(font, l.activeFont);
        }
        finally
        {
            UILabel.activated = null;
        }
    }

    [Fact]
    public void Characters_set_from_a_buffer_lay_out_like_the_same_string_and_read_back_as_it()
    {
        using var s = new UIScene();
        var typed = Label(s, "[FF3F38]2:10.25[-] left", 500, 40, UILabel.Overflow.ResizeFreely);
        var buffered = Label(s, "", 500, 40, UILabel.Overflow.ResizeFreely);
        Span<char> chars = stackalloc char[32];
        "[FF3F38]2:10.25[-] left".AsSpan().CopyTo(chars);
        // The text is 23 characters long: 8 for the colour, 7 for the time, 3 for the closing
        // symbol and 5 for the rest. The unused end of the 32-character buffer must stay out of
        // the label.
        buffered.SetText(chars[..23]);
        Assert.Equal(typed.processedText, buffered.processedText);
        Assert.Equal(typed.printedSize, buffered.printedSize);
        Assert.Equal("[FF3F38]2:10.25[-] left", buffered.text);

        // A string written after the buffer replaces it, and the buffer after the string replaces that.
        buffered.text = "x";
        Assert.Equal("x", buffered.processedText);
        buffered.SetText("yz");
        Assert.Equal("yz", buffered.processedText);
        Assert.Equal("yz", buffered.text);
    }

    [Fact]
    public void A_label_written_from_its_buffer_every_step_allocates_nothing_once_warm()
    {
        using var s = new UIScene();
        var l = Label(s, "", 300, 40, UILabel.Overflow.ClampContent);
        var chars = new char[16];
        void Write(float f)
        {
            // Formatting into the one array makes no string, and the invariant culture keeps the
            // decimal point that the last assertion expects.
            f.TryFormat(chars, out int n, provider: System.Globalization.CultureInfo.InvariantCulture);
            l.SetText(chars.AsSpan(0, n));
        }
        // One-time work such as compiling methods and growing buffers happens in these writes,
        // before the count starts. The measured values run from 130.25 down to 110.27, so the text
        // changes while it is being counted.
        for (int i = 0; i < 100; i++) Write(i * 0.25f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) Write(130.25f - i * 0.02f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The text is read back after the measurement, where the string made for it no longer
        // counts.
        Write(1.5f);
        Assert.Equal("1.5", l.text);
    }

    /// <summary>
    /// Copies the strings of the last frame into a new list, so that those of an earlier frame can
    /// still be compared after the next step.
    /// </summary>
    private static List<string> DrawnTexts(CapturingRenderer renderer) =>
        renderer.Last.Where(c => c.Kind == Engine.Rendering.DrawKind.Text).Select(c => c.Text!).ToList();

    /// <summary>
    /// One run is drawn for each stretch of a line in one colour, and the ellipsis is a run of its
    /// own. "1:05" and " left" are thus two draws but one processed text, and "three fo" and "..."
    /// join up again on the second line.
    /// </summary>
    [Theory]
    [InlineData("[FF0000]1:05[-] left", 500, false, new[] { "1:05", " left" }, "1:05 left")]
    [InlineData("one two three four five six", 110, true, new[] { "one two", "three fo", "..." }, "one two\nthree fo...")]
    [InlineData("plain", 500, false, new[] { "plain" }, "plain")]
    public void Laid_out_runs_are_drawn_and_read_back_as_the_text_shows(string text, int width, bool ellipsis, string[] drawn, string processed)
    {
        var renderer = new CapturingRenderer();
        using var runtime = new Runtime(new RuntimeSettings { InMemoryStore = true, DeviceId = "t" }, renderer);
        var root = new GameObject("Root").AddComponent<UIRoot>();
        var l = UIScene.Make<UILabel>("L", UIScene.ChildPanel("P", root.transform, 1).transform);
        l.fontSize = 20;
        l.overflowMethod = UILabel.Overflow.ClampContent;
        l.overflowEllipsis = ellipsis;
        l.SetDimensions(width, 50);
        // Another text is laid out and drawn first, so the real one has to replace runs that
        // already exist.
        l.SetText("old text");
        runtime.Step(1 / 60.0);
        l.SetText(text);
        runtime.Step(1 / 60.0);
        Assert.Equal(drawn, DrawnTexts(renderer));
        Assert.Equal(processed, l.processedText);

        // Laid out again with the same characters: the very strings drawn before are drawn again.
        var before = DrawnTexts(renderer);
        // Forces a new layout although no character has changed.
        l.MarkAsChanged();
        runtime.Step(1 / 60.0);
        var again = DrawnTexts(renderer);
        Assert.Equal(before.Count, again.Count);
        // Compares references and not contents: equal text in a newly made string would fail here.
        // The counts were compared first, so the index stays in range.
        for (int i = 0; i < before.Count; i++) Assert.Same(before[i], again[i]);
        Assert.Same(l.processedText, l.processedText);
    }
}
