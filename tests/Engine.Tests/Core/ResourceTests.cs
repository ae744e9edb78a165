/*
 * Checks how Resources finds text files under the assets root and how it serves templates
 * registered in code. The text tests write real files to a fresh temporary folder and pass it to
 * the host as AssetsRoot, so the folder must be filled before the first load. The template test
 * counts calls of its factory to tell a cached asset from a rebuilt one.
 */
namespace Engine.Tests.Core;

public sealed class ResourceTests
{
    [Fact]
    public void Missing_paths_are_remembered_and_text_assets_load_from_the_assets_folder()
    {
        var root = Directory.CreateTempSubdirectory("assets").FullName;
        Directory.CreateDirectory(Path.Combine(root, "TableDatas"));
        File.WriteAllText(Path.Combine(root, "TableDatas", "Exp.json"), "{\"Account\":[]}");
        using var host = new HeadlessHost(new RuntimeSettings { AssetsRoot = root, InMemoryStore = true, DeviceId = "d" });

        Assert.Equal("{\"Account\":[]}", Resources.Load<TextAsset>("TableDatas/Exp")!.text);
        Assert.Null(Resources.Load<TextAsset>("TableDatas/Missing"));
        // The file now exists, yet the load still gives null, because the earlier miss is
        // remembered.
        File.WriteAllText(Path.Combine(root, "TableDatas", "Missing.json"), "{}");
        Assert.Null(Resources.Load<TextAsset>("TableDatas/Missing"));
        // A path that climbs out of the assets root gives null, like a missing one.
        Assert.Null(Resources.Load<TextAsset>("../outside"));
    }

    [Theory]
    [InlineData("utf-8 with mark")]
    [InlineData("utf-16 with mark")]
    [InlineData("bad bytes")]
    public void Text_bytes_hold_the_characters_the_text_asset_reads_and_are_read_anew_each_time(string strCase)
    {
        var root = Directory.CreateTempSubdirectory("assets").FullName;
        var file = Path.Combine(root, "Data.json");
        // In the last case 0xC3 opens a two-byte sequence that 'x' cannot continue, and 0xFF never
        // occurs in UTF-8, so decoding must substitute characters.
        byte[] content = strCase switch
        {
            "utf-8 with mark" => System.Text.Encoding.UTF8.GetPreamble().Concat(System.Text.Encoding.UTF8.GetBytes("{\"a\":\"가\"}")).ToArray(),
            "utf-16 with mark" => System.Text.Encoding.Unicode.GetPreamble().Concat(System.Text.Encoding.Unicode.GetBytes("{\"a\":\"가\"}")).ToArray(),
            _ => new byte[] { (byte)'"', 0xC3, (byte)'x', 0xFF, (byte)'"' },
        };
        File.WriteAllBytes(file, content);
        using var host = new HeadlessHost(new RuntimeSettings { AssetsRoot = root, InMemoryStore = true, DeviceId = "d" });

        var text = Resources.Load<TextAsset>("Data")!.text;
        // GetString keeps a leading byte order mark as a character, so a mark left in the bytes
        // but dropped from the text would fail here.
        Assert.Equal(text, System.Text.Encoding.UTF8.GetString(Resources.LoadTextBytes("Data")!));
        File.WriteAllText(file, "{}");
        Assert.Equal("{}"u8.ToArray(), Resources.LoadTextBytes("Data"));
        Assert.Null(Resources.LoadTextBytes("Missing"));
        Assert.Null(Resources.LoadTextBytes("../outside"));
    }

    [Fact]
    public void Templates_are_built_once_as_assets_and_cloned_into_the_scene()
    {
        using var host = new HeadlessHost();
        int builds = 0;
        Resources.RegisterTemplate("Prefebs/UI/Items/cell", () =>
        {
            builds++;
            var go = new GameObject("cell");
            new GameObject("label").transform.SetParent(go.transform);
            return go;
        });
        var template = Resources.Load<GameObject>("Prefebs/UI/Items/cell")!;
        Assert.Same(template, Resources.Load<GameObject>("Prefebs/UI/Items/cell"));
        Assert.Equal(1, builds);
        // A template belongs to no scene, which keeps it out of searches by name until a clone is
        // made.
        Assert.Null(template.scene);
        Assert.Null(GameObject.Find("cell"));

        var copy = EngineObject.Instantiate(template);
        Assert.NotNull(copy.scene);
        Assert.Same(copy, GameObject.Find("cell"));
        Assert.Equal("label", copy.transform.GetChild(0).gameObject.Name);
    }
}
