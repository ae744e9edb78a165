using TableBuilder;

namespace Game.Tests.UI;

/// <summary>
/// A headless engine with the real texts, a started player on the chosen connection and a game scene built
/// with all its scene parts (UI root, top group, toast, banner, overlay). Both popup stacks start empty.
/// </summary>
internal sealed class UIFrameworkScope : IDisposable
{
    public UIFrameworkScope(SystemLanguage language = SystemLanguage.English,
        GT_BackendConnection connection = GT_BackendConnection.Service, DateTime? utcNow = null, Action<string>? writeDesignData = null)
    {
        PlayerDataHost.ForgetProcessState();
        G_UIBase.ClearPopupStacks();
        G_UIBase.m_vKorFont = null;
        G_UIBase.m_vGlobalFont = null;
        Clock = new ManualWallClock(utcNow ?? new DateTime(2027, 3, 1, 0, 0, 0, DateTimeKind.Utc));
        Design = new DesignDataScope(language, Clock);
        if (writeDesignData is not null)
        {
            // The caller writes the design files into the scope's table folder.
            writeDesignData(Path.Combine(Design.AssetsRoot, "TableDatas"));
        }
        else
        {
            Design.WriteEmptyFiles("LocalizeText");
            File.Copy(Path.Combine(TableAssembler.FindRepositoryRoot(AppContext.BaseDirectory), "assets", "TableDatas", "LocalizeText.json"),
                Path.Combine(Design.AssetsRoot, "TableDatas", "LocalizeText.json"));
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

    public IEnumerable<string> Errors => Design.Errors;

    public IEnumerable<string> Warnings => Design.Warnings;

    /// <summary>The back key, released in the next frame as the device sends it.</summary>
    public void Back() => Host.PressKey(KeyCode.Escape);

    public void Dispose()
    {
        G_UIBase.ClearPopupStacks();
        Time.timeScale = 1f;
        Design.Dispose();
        PlayerDataHost.ForgetProcessState();
    }
}
