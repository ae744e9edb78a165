using System.Text.Json.Nodes;
using Engine;
using Engine.Hosting;
using Game.App;
using Game.Data;
using Game.Player;
using Game.Tests.Data;
using Game.Tests.player;
using Game.UI;
using TableBuilder;

namespace Game.Tests.UI;

/// <summary>
/// A headless engine with the shipped design data (plus a rune item, which the shipped data has none of), a
/// started player and a game scene with its UI root, so the shared widgets can be created from their templates.
/// </summary>
internal sealed class WidgetScope : IDisposable
{
    public const int RuneItemID = 290001;

    public WidgetScope(GT_BackendConnection connection = GT_BackendConnection.Service)
    {
        PlayerDataHost.ForgetProcessState();
        G_UIBase.ClearPopupStacks();
        Clock = new ManualWallClock(new DateTime(2027, 3, 1, 0, 0, 0, DateTimeKind.Utc));
        Design = new DesignDataScope(SystemLanguage.English, Clock);
        var source = Path.Combine(TableAssembler.FindRepositoryRoot(AppContext.BaseDirectory), "assets", "TableDatas");
        var target = Path.Combine(Design.AssetsRoot, "TableDatas");
        Directory.CreateDirectory(target);
        foreach (var file in Directory.GetFiles(source, "*.json"))
        {
            var dest = Path.Combine(target, Path.GetFileName(file));
            if (Path.GetFileName(file) == "Value.json")
            {
                var value = JsonNode.Parse(File.ReadAllText(file))!;
                value["Item"]!.AsArray().Add(JsonNode.Parse(
                    $"{{\"ID\":{RuneItemID},\"ITEM_ID\":{RuneItemID},\"TYPE\":2,\"VALUE\":1,\"NAME_TEXT_ID\":\"text_key_rune\",\"DESC_TEXT_ID\":\"\",\"ICON_SPRITE\":\"rune_1\"}}"));
                File.WriteAllText(dest, value.ToJsonString());
            }
            else
            {
                File.Copy(file, dest, true);
            }
        }
        Assert.True(Design.LoadAll(2000));
        Player = G_UserDataMGR.a_instance;
        Player.SaveUserBackendConnectionInfo(connection, false);
        Player.Init();
        Scene = G_SceneUIBuilder.Build<G_UIGameSceneCtrl>();
        G_GameMGR.a_instance.m_vGameSceneCtrl = Scene;
        Host.Step();
    }

    public ManualWallClock Clock { get; }

    public DesignDataScope Design { get; }

    public HeadlessHost Host => Design.Host;

    public G_UserDataMGR Player { get; }

    public G_UIGameSceneCtrl Scene { get; }

    /// <summary>The back key, released in the next frame as the device sends it.</summary>
    public void Back() => Host.PressKey(KeyCode.Escape);

    public GameObject UIRoot => Scene.m_vUIRoot!.gameObject;

    /// <summary>A new item cell from its template under the UI root.</summary>
    public G_UIItemCtrl NewItemCell() => G_UIBase.CreateUI<G_UIItemCtrl>(G_Constant.m_strUIPublicItemCtrl, UIRoot)!;

    /// <summary>The first item of the kind in the shipped data whose per-kind row passes the test.</summary>
    public static G_ItemDataClass FindItem(GT_ItemType eType, Func<G_ItemDataClass, bool>? test = null)
    {
        Assert.True(G_GlobalDataMGR.a_instance.GetTable<G_GlobalDataTable>(GT_DataTable.Item, out var rows));
        return rows!.Values.OfType<G_ItemDataClass>().First(i => i.a_iType == (int)eType && (test is null || test(i)));
    }

    public void Dispose()
    {
        G_UIBase.ClearPopupStacks();
        Time.timeScale = 1f;
        Design.Dispose();
        PlayerDataHost.ForgetProcessState();
    }
}
