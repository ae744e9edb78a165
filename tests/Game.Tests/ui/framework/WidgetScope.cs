using TableBuilder;

namespace Game.Tests.UI;

/// <summary>
/// The UI framework scope on the shipped design data (plus a rune item, which the shipped data has none of),
/// so the shared widgets can be created from their templates with real currencies and items.
/// </summary>
internal sealed class WidgetScope : IDisposable
{
    public const int RuneItemID = 290001;

    private readonly UIFrameworkScope m_vScope;

    public WidgetScope(GT_BackendConnection connection = GT_BackendConnection.Service) =>
        m_vScope = new UIFrameworkScope(connection: connection, writeDesignData: WriteShippedData);

    private static void WriteShippedData(string target)
    {
        var source = Path.Combine(TableAssembler.FindRepositoryRoot(AppContext.BaseDirectory), "assets", "TableDatas");
        Directory.CreateDirectory(target);
        foreach (var file in Directory.GetFiles(source, "*.json"))
        {
            var dest = Path.Combine(target, Path.GetFileName(file));
            if (Path.GetFileName(file) != "Value.json")
            {
                File.Copy(file, dest, true);
                continue;
            }
            var value = JsonNode.Parse(File.ReadAllText(file))!;
            value["Item"]!.AsArray().Add(JsonNode.Parse(
                $"{{\"ID\":{RuneItemID},\"ITEM_ID\":{RuneItemID},\"TYPE\":2,\"VALUE\":1,\"NAME_TEXT_ID\":\"text_key_rune\",\"DESC_TEXT_ID\":\"\",\"ICON_SPRITE\":\"rune_1\"}}"));
            File.WriteAllText(dest, value.ToJsonString());
        }
    }

    public DesignDataScope Design => m_vScope.Design;

    public HeadlessHost Host => m_vScope.Host;

    public G_UserDataMGR Player => m_vScope.Player;

    public Game.App.G_UIGameSceneCtrl Scene => m_vScope.Scene;

    public void Back() => m_vScope.Back();

    public GameObject UIRoot => Scene.m_vUIRoot!.gameObject;

    /// <summary>A new item cell from its template under the UI root.</summary>
    public G_UIItemCtrl NewItemCell() => G_UIBase.CreateUI<G_UIItemCtrl>(G_Constant.m_strUIPublicItemCtrl, UIRoot)!;

    /// <summary>The first item of the kind in the shipped data whose per-kind row passes the test.</summary>
    public static G_ItemDataClass FindItem(GT_ItemType eType, Func<G_ItemDataClass, bool>? test = null)
    {
        Assert.True(G_GlobalDataMGR.a_instance.GetTable<G_GlobalDataTable>(GT_DataTable.Item, out var rows));
        return rows!.Values.OfType<G_ItemDataClass>().First(i => i.a_iType == (int)eType && (test is null || test(i)));
    }

    public void Dispose() => m_vScope.Dispose();
}
