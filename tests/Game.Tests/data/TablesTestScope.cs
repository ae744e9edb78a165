using System.Reflection;
using TableBuilder;

namespace Game.Tests.Data;

/// <summary>
/// Design tables loaded through the real manager (the committed files, or fixture sheets), with the rolls'
/// random draws and the connection under the test's control. Disposing empties the row classes' static
/// indexes again, so that no later test meets rows of this one.
/// </summary>
internal sealed class TablesTestScope : IDisposable
{
    private static readonly string RealAssetsRoot =
        Path.Combine(TableAssembler.FindRepositoryRoot(AppContext.BaseDirectory), "assets");

    private readonly IPlayerContext? _previousContext = G_Object.PlayerContext;

    private TablesTestScope(string? assetsRoot)
    {
        ForgetManagers();
        Data = new DesignDataScope(assetsRoot: assetsRoot);
    }

    public DesignDataScope Data { get; }

    public G_GlobalDataMGR Manager => Data.Manager;

    /// <summary>The committed design files, fully loaded.</summary>
    public static TablesTestScope RealData()
    {
        var scope = new TablesTestScope(RealAssetsRoot);
        if (!scope.Data.LoadAll()) throw new InvalidOperationException("The design files did not load");
        return scope;
    }

    /// <summary>Every design file empty but for the given sheets (file, sheet, rows as JSON), fully loaded.</summary>
    public static TablesTestScope Fixture(params (string File, string Sheet, string Rows)[] sheets)
    {
        var scope = new TablesTestScope(null);
        foreach (var file in G_GlobalDataMGR.TextFileList.Concat(G_GlobalDataMGR.ClientFileList))
        {
            scope.Data.WriteFile(file.a_strFileName, file.a_strTableNames.Select(s =>
                (s, sheets.FirstOrDefault(x => x.File == file.a_strFileName && x.Sheet == s).Rows ?? "[]")));
        }
        if (!scope.Data.LoadAll()) throw new InvalidOperationException("The fixture files did not load");
        return scope;
    }

    /// <summary>Places a hero with the given item-gain stat on the battle field.</summary>
    public G_CharacterStatus PlaceHero(float fGainItem)
    {
        var unit = new GameObject("Character").AddComponent<G_CharacterUnit>();
        unit.m_vStatus = unit.gameObject.AddComponent<G_CharacterStatus>();
        unit.m_vStatus.m_fGainItem = fGainItem;
        G_GameFieldMGR.a_instance.m_vCharUnit = unit;
        return unit.m_vStatus;
    }

    /// <summary>The uniform [0, 1] draws of the next rolls, in order (the last one repeats).</summary>
    public void ValueDraws(params float[] values)
    {
        int next = 0;
        G_DesignRandom.RandomValue = () => values[Math.Min(next++, values.Length - 1)];
    }

    /// <summary>The integer draws of the next rolls, in order (the last one repeats).</summary>
    public void IntDraws(params int[] values)
    {
        int next = 0;
        G_DesignRandom.RandomInt = _ => values[Math.Min(next++, values.Length - 1)];
    }

    public void Connection(GT_BackendConnection eConnection) => G_Object.PlayerContext = new FakePlayerContext((int)eConnection);

    public void Dispose()
    {
        G_CharacterCostumeEnchantData.CachedData.Clear();
        G_GlobalDataMGR.ClearStaticIndexesForTests();
        G_DesignRandom.Reset();
        Data.Dispose();
        ForgetManagers();
        G_Object.PlayerContext = _previousContext;
    }

    private static void ForgetManagers()
    {
        G_SimpleMGR<G_GameFieldMGR>.ForgetInstance();
        G_UserDataMGR.ResetForTests();
    }

    private sealed record FakePlayerContext(int Connection) : IPlayerContext
    {
        public int Language => (int)Engine.SystemLanguage.English;

        public int SystemLanguage => (int)Engine.SystemLanguage.English;
    }
}
