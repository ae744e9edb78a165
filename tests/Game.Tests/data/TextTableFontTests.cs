/*
 * Parses the raw LocalizeText.json itself instead of going through the game's table manager.
 * TextCells flattens its sheets lazily into key, column and text, and each test walks that
 * sequence anew. The font test takes the text of every cell, while the other two pick cells by
 * column or key.
 */
namespace Game.Tests.Data;

public sealed class TextTableFontTests
{
    private static IEnumerable<(string Key, string Column, string Text)> TextCells()
    {
        var path = Path.Combine(AssetLocator.FindAssetsRoot(), "TableDatas", "LocalizeText.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        foreach (var sheet in doc.RootElement.EnumerateObject())
            foreach (var row in sheet.Value.EnumerateArray())
            {
                // A row without TEXT, or with null there, gets an empty key, so its cells still
                // reach the font check.
                string key = row.TryGetProperty("TEXT", out var k) ? k.GetString() ?? "" : "";
                foreach (var cell in row.EnumerateObject())
                    if (cell.Value.ValueKind == JsonValueKind.String) yield return (key, cell.Name, cell.Value.GetString()!);
            }
    }

    [Fact]
    public void Every_character_of_the_text_table_and_of_the_language_labels_is_in_a_bundled_font()
    {
        var texts = TextCells().Select(c => c.Text).ToList();
        var languages = new[] { 15, 20, 21, 22, 23, 40, 41 }.Select(G_UILoadingSceneCtrl.LanguageName).ToList();
        // Shows that the labels include real non-Latin text before the font check relies on them.
        Assert.Contains("中國語(简体)", languages);

        var missing = BundledFontCheck.Missing(texts.Concat(languages));
        Assert.True(missing.Count == 0, BundledFontCheck.HowToFix + "\n" + string.Join("\n", missing));
    }

    [Fact]
    public void The_korean_texts_name_the_badge_with_one_word()
    {
        var odd = TextCells().Where(c => c.Column == "KR" && c.Text.Contains("뱃지", StringComparison.Ordinal)).Select(c => c.Key).ToList();
        Assert.Empty(odd);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    public void The_last_access_text_reads_right_for_one_day_as_for_many(int days)
    {
        // Single also fails the test when the key is missing or appears in two rows.
        var english = TextCells().Single(c => c.Key == "text_key_last_access_date" && c.Column == "EN").Text;
        var shown = string.Format(System.Globalization.CultureInfo.InvariantCulture, english, days);
        // The leading \b lets "11 days" pass and catches "1 days".
        Assert.DoesNotMatch(@"\b1 days\b", shown);
        Assert.Contains(days.ToString(System.Globalization.CultureInfo.InvariantCulture), shown, StringComparison.Ordinal);
    }
}
