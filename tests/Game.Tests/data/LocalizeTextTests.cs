/*
 * Checks how G_Text.Get answers a key from the localisation sheets: which sheet wins, which
 * language column is read, and what comes back when a key or translation is missing. LoadTexts
 * writes the sheets, starts the manager, runs the host until the texts are complete and hands the
 * scope to the test. The player's language is static state that Init sets to the device language,
 * so tests choose their own language after loading.
 */
namespace Game.Tests.Data;

public sealed class LocalizeTextTests
{
    private const string Warning = "No User Select Language Exception ... !";

    /// <summary>
    /// The device language is fixed when the scope is created, before Init reads it. The caller
    /// owns the returned scope and must dispose of it.
    /// </summary>
    private static DesignDataScope LoadTexts(SystemLanguage system = SystemLanguage.English)
    {
        var scope = new DesignDataScope(system);
        scope.WriteEmptyFiles();
        // Each sheet name in the file list gets content, with "[]" for those the tests do not use.
        // text_key_twice stands in both Text and Error to show which one wins, and the last three
        // Text rows lack a usable ID or key.
        var sheets = G_GlobalDataMGR.TextFileList[0].a_strTableNames.Select(s => s switch
        {
            "Text" => (s, """
                [{"ID":1,"TEXT":"text_key_notice","KR":"공지","EN":"Notice","JP":"お知らせ","TW":"公告-TW","CN":"公告-CN","IDN":"Pemberitahuan","DE":"Hinweis"},
                 {"ID":2,"TEXT":"text_key_twice","KR":"첫째","EN":"first"},
                 {"ID":3,"TEXT":"text_key_no_de","KR":"독일어 없음","EN":"no German","DE":""},
                 {"ID":0,"TEXT":"text_key_id_zero","EN":"zero"},
                 {"ID":4,"TEXT":"","EN":"no key"},
                 {"ID":5,"EN":"missing key"}]
                """),
            "Error" => (s, """[{"ID":9,"TEXT":"text_key_twice","KR":"오류","EN":"from Error"}]"""),
            _ => (s, "[]"),
        });
        scope.WriteFile("LocalizeText", sheets);
        var mgr = scope.Manager;
        mgr.Init();
        // Loading continues after Init returns, so the host has to be run until the flag is set. A
        // load that does not finish fails here instead of confusing a later lookup.
        Assert.True(scope.Host.RunUntil(() => mgr.a_bLoadTextComplete, 50));
        return scope;
    }

    [Fact]
    public void A_key_of_a_later_sheet_replaces_the_earlier_and_unknown_keys_read_as_themselves()
    {
        using var scope = LoadTexts();

        Assert.Equal("Notice", G_Text.Get("text_key_notice"));
        Assert.Equal("from Error", G_Text.Get("text_key_twice"));
        Assert.Equal("text_key_unknown", G_Text.Get("text_key_unknown"));
        // Keys are exact.
        Assert.Equal("TEXT_KEY_NOTICE", G_Text.Get("TEXT_KEY_NOTICE"));
        // Rows without an ID above 0 or without a key are not kept.
        Assert.Equal("text_key_id_zero", G_Text.Get("text_key_id_zero"));
        var textTable = scope.Manager.GetTableData(GT_DataTable.Text)!;
        // Of the six Text rows three are kept, and the Error row replaces one of them instead of
        // adding a fourth.
        Assert.Equal(3, textTable.GetTextTable().Count);
        // Texts are stored by key in a table of their own, so the ordinary table stays empty.
        Assert.Empty(textTable.GetTable());
        Assert.Empty(scope.Warnings);
    }

    [Theory]
    [InlineData(SystemLanguage.Korean, "공지")]
    [InlineData(SystemLanguage.English, "Notice")]
    [InlineData(SystemLanguage.Japanese, "お知らせ")]
    [InlineData(SystemLanguage.Chinese, "公告-TW")]
    [InlineData(SystemLanguage.ChineseTraditional, "公告-TW")]
    [InlineData(SystemLanguage.ChineseSimplified, "公告-CN")]
    [InlineData(SystemLanguage.Indonesian, "Pemberitahuan")]
    [InlineData(SystemLanguage.German, "Hinweis")]
    public void The_column_follows_the_players_language_at_each_lookup(SystemLanguage language, string expected)
    {
        using var scope = LoadTexts();
        // The language changes after the texts are loaded and nothing is reloaded, so the lookup
        // itself must pick the column.
        G_GlobalDataMGR.LanguageSource.PlayerLanguage = language;

        Assert.Equal(expected, G_Text.Get("text_key_notice"));
        Assert.DoesNotContain(Warning, scope.Warnings);
    }

    [Theory]
    [InlineData(SystemLanguage.Indonesian, "Notice")]
    [InlineData(SystemLanguage.Korean, "공지")]
    [InlineData(SystemLanguage.ChineseSimplified, "公告-CN")]
    [InlineData(SystemLanguage.Spanish, "Notice")]
    public void An_unsupported_player_language_warns_and_reads_the_device_language_or_english(SystemLanguage device, string expected)
    {
        using var scope = LoadTexts(device);
        G_GlobalDataMGR.LanguageSource.PlayerLanguage = SystemLanguage.French;

        Assert.Equal(expected, G_Text.Get("text_key_notice"));
        Assert.Equal(expected, G_Text.Get("text_key_notice"));
        // The warning is raised per lookup, so two lookups give two. A device language that is
        // unsupported as well, such as Spanish, leads to English without a further warning.
        Assert.Equal(2, scope.Warnings.Count(w => w == Warning));
    }

    [Fact]
    public void Init_sets_the_players_language_to_the_device_language()
    {
        using var scope = LoadTexts(SystemLanguage.Korean);

        Assert.Equal(SystemLanguage.Korean, G_GlobalDataMGR.LanguageSource.PlayerLanguage);
        Assert.Equal("공지", G_Text.Get("text_key_notice"));
    }

    [Fact]
    public void A_missing_translation_does_not_fall_back_to_another_language()
    {
        using var scope = LoadTexts();
        G_GlobalDataMGR.LanguageSource.PlayerLanguage = SystemLanguage.German;
        // The German cell is present but empty, while the Japanese column is absent from the row.
        // Both read as an empty string.
        Assert.Equal(string.Empty, G_Text.Get("text_key_no_de"));
        G_GlobalDataMGR.LanguageSource.PlayerLanguage = SystemLanguage.Japanese;
        Assert.Equal(string.Empty, G_Text.Get("text_key_no_de"));
        // The row itself holds null for the absent column, so it is the lookup that turns it into
        // an empty string.
        Assert.Null(scope.Manager.GetTableData(GT_DataTable.Text)!.GetData<G_LocalizeText>("text_key_no_de")!.a_strJP);
    }

    [Fact]
    public void Texts_answer_before_the_other_files_and_keys_read_as_themselves_until_loaded()
    {
        // LoadTexts would wait for the load to finish, and this test has to look up a key before
        // that, so it sets up its own scope.
        using var scope = new DesignDataScope();
        scope.WriteEmptyFiles();
        scope.WriteFile("LocalizeText", G_GlobalDataMGR.TextFileList[0].a_strTableNames.Select(s =>
            (s, s == "Mission" ? """[{"ID":1,"TEXT":"text_key_quest","EN":"Quest"}]""" : "[]")));
        var mgr = scope.Manager;
        mgr.Init();
        // The last sheet has not been read yet.
        Assert.Equal("text_key_quest", G_Text.Get("text_key_quest"));
        Assert.True(scope.Host.RunUntil(() => mgr.a_bLoadTextComplete, 50));
        Assert.Equal("Quest", G_Text.Get("text_key_quest"));
    }
}
