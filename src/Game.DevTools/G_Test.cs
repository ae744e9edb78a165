using System.Numerics;
using Game.Core;
using Game.Data;

namespace Game.DevTools;

/// <summary>
/// A developer's scene object: loads the design data and lists the test table, loads the test map scenes
/// additively, and has a stand-alone routine that prints growing big numbers. Nothing in the game creates it.
/// </summary>
public sealed class G_Test : G_Object
{
    public string m_strLastAddtiveMapScene = "";
    public bool m_bLoadRequsetState;
    public UILabel? m_vMapSceneStateLabel;

    /// <summary>The ids the test table listed at start (for the developer's eyes and the tests).</summary>
    public List<int> a_vTestRowIDs { get; } = new();

    protected override void Start()
    {
        base.Start();
        StartCoroutine(InitProcess());
    }

    public IEnumerator InitProcess()
    {
        var data = G_GlobalDataMGR.a_instance;
        data.Init();
        while (!data.a_bLoadTextComplete) yield return null;
        data.LoadClientData();
        while (!data.a_bLoadComplete) yield return null;
        if (!data.GetTable<G_GlobalDataTable>(GT_DataTable.TEST_FILE, out var rows) || rows is null) yield break;
        foreach (var id in rows.Keys)
        {
            a_vTestRowIDs.Add(id);
            EditorLog(id.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Button action: the object's name is the map number.</summary>
    public void LoadMap(GameObject vObj)
    {
        int.TryParse(vObj.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int map);
        StartCoroutine(LoadMapSceneAsync(string.Format(CultureInfo.InvariantCulture, "map_test_{0}", map)));
    }

    public IEnumerator LoadMapSceneAsync(string strSceneName)
    {
        if (m_bLoadRequsetState) yield break;
        SetLabel("Loading ... ");
        m_bLoadRequsetState = true;
        if (m_strLastAddtiveMapScene.Length > 0)
        {
            var unload = SceneManager.UnloadSceneAsync(m_strLastAddtiveMapScene);
            if (!unload.isDone) yield return null;
        }
        m_strLastAddtiveMapScene = strSceneName;
        var load = SceneManager.LoadSceneAsync(strSceneName, LoadSceneMode.Additive);
        while (!load.isDone) yield return null;
        SetLabel("Load Complete !");
        m_bLoadRequsetState = false;
    }

    /// <summary>Never ends: every half second the value grows twelvefold and is printed in both forms.</summary>
    public IEnumerator Cal()
    {
        BigInteger value = 12;
        while (true)
        {
            yield return new WaitForSeconds(0.5f);
            value *= 12;
            Log.Info(G_Calculator.GetLargeValue(value) + " / " + value.ToString(CultureInfo.InvariantCulture));
        }
    }

    private void SetLabel(string strText)
    {
        if (m_vMapSceneStateLabel is not null) m_vMapSceneStateLabel.text = strText;
    }
}
