namespace Engine.Tests.Platform;

/// <summary>Which assets folder a program takes, from the files each candidate holds.</summary>
public sealed class AssetLocatorTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("assets-finder").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_root, true); }
        catch (IOException) { }
    }

    private string Folder(string relative) => Directory.CreateDirectory(Path.Combine(_root, relative)).FullName;

    private void Put(string relative) => File.WriteAllText(Path.Combine(Folder(Path.GetDirectoryName(relative)!), Path.GetFileName(relative)), "{}");

    /// <summary>
    /// The repository holds the whole folder (repo/assets); the program runs from repo/bin/app with the working
    /// folder repo/work/deep. Each case adds what one candidate holds, and names the folder taken.
    /// </summary>
    public static TheoryData<string, string[], string> Layouts() => new()
    {
        { "a word list copied beside the program", ["repo/bin/app/assets/TableDatas/BadWord.txt"], "repo/assets" },
        { "only fonts beside the program", ["repo/bin/app/assets/Fonts/Font.ttf"], "repo/assets" },
        { "an empty design folder above the working folder", ["repo/work/assets/TableDatas/BadWord.txt", "repo/work/assets/Fonts/Font.ttf"], "repo/assets" },
        { "the whole folder beside the program", ["repo/bin/app/assets/TableDatas/Field.json"], "repo/bin/app/assets" },
        { "the nearest whole folder above the working folder", ["repo/work/assets/TableDatas/Field.json"], "repo/work/assets" },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Only_a_folder_holding_the_design_data_is_taken(string layout, string[] files, string expected)
    {
        Put("repo/assets/TableDatas/Field.json");
        foreach (var file in files) Put(file);

        string found = AssetLocator.FindAssetsRoot(Folder("repo/bin/app"), Folder("repo/work/deep"));

        Assert.True(Path.GetFullPath(Path.Combine(_root, expected)) == Path.GetFullPath(found), $"{layout}: took {found}");
    }
}
