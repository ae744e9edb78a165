/*
 * Checks that G_NumberLabel formats a number for its label only when the value or the language has
 * changed. SetValue returns the text it shows, so the test compares the returned string, the label
 * and the bytes allocated on this thread. Invalidate makes the next SetValue write the label again
 * even for an unchanged value. The language comes from a static delegate on G_Calculator, which
 * the test replaces and must put back.
 */
namespace Game.Tests.UI;

[Collection(AllocationMeasure.Name)]
public sealed class NumberLabelTests
{
    [Fact]
    public void A_steady_value_keeps_its_text_and_allocates_nothing_and_a_new_value_or_language_reformats()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("UI Root").AddComponent<UIRoot>();
        var label = UIFactory.Label(root.transform, "BattlePowerLabel", "", 0, 0, 24);
        var number = new G_NumberLabel(label);
        Func<bool> previous = G_Calculator.IsKoreanLanguage;
        bool korean = false;
        G_Calculator.IsKoreanLanguage = () => korean;
        try
        {
            var power = BigInteger.Pow(10, 299) * 4;
            // This first call formats and stores the text before measuring starts, so the loop
            // below sees repeats alone.
            string first = number.SetValue(power);
            Assert.Equal(G_Calculator.GetLargeValue(power, false), first);
            Assert.Equal(first, label.text);

            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 1000; i++) number.SetValue(power);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Same(first, number.SetValue(power));

            // 1234 is 1.234 thousands and is shown with two decimals as 1.23A.
            Assert.Equal("1.23A", number.SetValue(1234));
            Assert.Equal("1.23A", label.text);

            korean = true;
            // The value is unchanged and only the language differs, so the remembered text has to
            // depend on both.
            Assert.Equal("1234", number.SetValue(1234));
            Assert.Equal("1234", label.text);

            // Text written to the label by someone else is put back after Invalidate.
            label.text = "-";
            number.Invalidate();
            Assert.Equal("1234", number.SetValue(1234));
            Assert.Equal("1234", label.text);
        }
        finally
        {
            // Runs even when an assertion fails, because the delegate is static and would
            // otherwise carry over into later tests.
            G_Calculator.IsKoreanLanguage = previous;
        }
    }
}
