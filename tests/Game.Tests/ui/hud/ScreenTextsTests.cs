namespace Game.Tests.UI.Hud;

/// <summary>
/// Opens every hub screen on a new profile as its launcher does and reads what the player would read: each
/// label's text key has an English and a Korean row, no label shows a bare key, and every character shown is
/// in a bundled font.
/// </summary>
public sealed class ScreenTextsTests
{
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void Every_screen_reads_in_the_devices_language_with_characters_the_fonts_draw(SystemLanguage language)
    {
        using var f = new NormalStageFixture(eLanguage: language);
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        var texts = G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.Text)!;
        var problems = new SortedSet<string>(StringComparer.Ordinal);
        var shown = new HashSet<string>(StringComparer.Ordinal);

        void Read(string screen)
        {
            foreach (var label in EngineObject.FindObjectsOfType<UILabel>())
            {
                if (!label.enabled || string.IsNullOrEmpty(label.text)) continue;
                shown.Add(label.text);
                if (label.text.Contains("text_key_", StringComparison.Ordinal))
                    problems.Add($"{screen}: {label.gameObject.Name} shows the bare key \"{label.text}\"");
                if (label.GetComponent<G_UILocalize>() is { a_strLocalizeKey: { Length: > 0 } key })
                {
                    if (texts.GetData<G_LocalizeText>(key) is not { } row)
                        problems.Add($"{screen}: {label.gameObject.Name} names the key {key}, which has no row");
                    else if (string.IsNullOrEmpty(row.a_strEN) || string.IsNullOrEmpty(row.a_strKR))
                        problems.Add($"{screen}: the key {key} lacks its English or Korean text");
                }
            }
        }

        f.Battle.Host.Step();
        Read("the hub");
        // Each screen as its launcher opens it, then with its first sub-page or popup (the language popup over
        // the options, a tab, a sample guild...).
        foreach (int a in new[] { 0, 1 })
            foreach (var name in G_HubScreenOpener.m_arrayNames)
            {
                Assert.True(G_HubScreenOpener.Open(hub, name, a, 0), name);
                f.Battle.Host.Step();
                Read(a == 0 ? name : name + "," + a);
            }
        Assert.Contains(Game.App.G_UILoadingSceneCtrl.LanguageName(40), shown);

        var missing = BundledFontCheck.Missing(shown);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.True(missing.Count == 0, BundledFontCheck.HowToFix + "\n" + string.Join("\n", missing));
    }
}
