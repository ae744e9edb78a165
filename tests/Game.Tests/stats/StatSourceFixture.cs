namespace Game.Tests.Stats;

/// <summary>
/// A started new player on fixture design files: every file empty except the given sheets, loaded through the
/// real manager, then the player-data manager initialised on the same engine. The sources read both from there.
/// </summary>
internal sealed class StatSourceFixture : IDisposable
{
    public StatSourceFixture(params (string File, string Sheet, string Rows)[] sheets)
    {
        PlayerDataHost.ForgetProcessState();
        Data = new DesignDataScope();
        Data.WriteEmptyFiles();
        foreach (var file in G_GlobalDataMGR.ClientFileList)
        {
            if (!sheets.Any(s => s.File == file.a_strFileName)) continue;
            Data.WriteFile(file.a_strFileName, file.a_strTableNames.Select(name =>
                (name, sheets.FirstOrDefault(s => s.File == file.a_strFileName && s.Sheet == name).Rows ?? "[]")));
        }
        Assert.True(Data.LoadAll(), "the fixture design files did not load");
        Mgr = G_UserDataMGR.a_instance;
        Mgr.Init();
    }

    public DesignDataScope Data { get; }

    public G_UserDataMGR Mgr { get; }

    public G_UserCharData Char => Mgr.a_vUserCharData;

    /// <summary>A JSON array of the given rows, each an object of column to value.</summary>
    public static string Rows(params object[] rows) => GrowthTableFixture.Rows(rows);

    public void Dispose()
    {
        Data.Dispose();
        G_GlobalDataMGR.ClearStaticIndexesForTests();
        PlayerDataHost.ForgetProcessState();
    }
}
