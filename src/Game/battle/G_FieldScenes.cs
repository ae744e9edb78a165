namespace Game.Battle;

/// <summary>
/// The field scenes, built in code: one per field name of the design data plus the demon-world fields
/// world_001 to world_008. Each has its scenery and a root "FieldPointsCtrl" with the field's anchors;
/// the dungeon fields scroll sideways. Names from the design data are only ever looked up here.
/// </summary>
public static class G_FieldScenes
{
    public const int m_iDemonWorldFieldCount = 8;
    private const string m_strDungeonPrefix = "field_dungeon_";

    private static readonly Engine.RuntimeLocal<HashSet<string>> m_hsRegisteredLocal = new(() => new(StringComparer.Ordinal));
    private static HashSet<string> m_hsRegistered => m_hsRegisteredLocal.Value;

    /// <summary>Whether a field scene of that name is registered.</summary>
    public static bool IsRegistered(string strName) => m_hsRegistered.Contains(strName);

    public static IReadOnlyCollection<string> a_hsRegistered => m_hsRegistered;

    /// <summary>The demon-world field names world_001 .. world_008.</summary>
    public static IEnumerable<string> DemonWorldFieldNames()
    {
        for (int i = 1; i <= m_iDemonWorldFieldCount; i++) yield return "world_" + i.ToString("D3", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The field names the design data uses (the Field table's FIELD_NAME column).</summary>
    public static IEnumerable<string> DesignFieldNames()
    {
        var table = G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.Field);
        if (table is null) yield break;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in table.GetTable().Values)
            if (row is G_FieldDataClass { a_strFieldName: { Length: > 0 } name } && seen.Add(name)) yield return name;
    }

    /// <summary>Registers a scene for every field name of the loaded design data and the demon-world fields.</summary>
    public static void RegisterAll()
    {
        foreach (var name in DemonWorldFieldNames()) Register(name);
        foreach (var name in DesignFieldNames()) Register(name);
    }

    public static void Register(string strName)
    {
        // Only names made of letters, digits and '_' become scenes: they are never paths.
        foreach (char ch in strName)
            if (!(char.IsAsciiLetterOrDigit(ch) || ch == '_')) return;
        m_hsRegistered.Add(strName);
        SceneManager.Register(strName, scene => Build(strName));
    }

    /// <summary>Builds one field scene's objects.</summary>
    public static void Build(string strName)
    {
        bool side = strName.StartsWith(m_strDungeonPrefix, StringComparison.Ordinal);
        var theme = G_FieldTheme.For(strName);

        var scenery = new GameObject("Scenery");
        var art = scenery.AddComponent<G_FieldScenery>();
        art.m_vTheme = theme;
        art.sortingOrder = -4000;

        var root = new GameObject(G_FieldPointsCtrl.m_strRootName);
        G_FieldPointsCtrl points;
        if (side)
        {
            var sideCtrl = root.AddComponent<G_FieldSideScrollPointsCtrl>();
            var scroll = Child(root, "MapScroll", Vector3.Zero).AddComponent<G_MapScrollCtrl>();
            var layers = new SpriteRenderer[2];
            for (int i = 0; i < layers.Length; i++)
            {
                var layer = Child(scroll.gameObject, "Layer_" + i, new Vector3(0, 1.5f, i)).AddComponent<SpriteRenderer>();
                layer.size = new Vector2(8, 3);
                layer.color = theme.m_vFar.WithAlpha(0);
                layer.material.SetVector("_Tiling", new Vector4(1, 1, 0, 0));
                layers[i] = layer;
            }
            scroll.m_arrScrollObjects = layers;
            sideCtrl.m_vMapScroll = scroll;
            points = sideCtrl;
        }
        else
        {
            points = root.AddComponent<G_FieldPointsCtrl>();
        }
        points.m_fOptionalLightIntensity = theme.m_fLight;
        points.m_vCameraTransform = Child(root, "CameraTransform", new Vector3(0, 8, -11)).transform;
        points.m_vCharacterPoint = Child(root, "CharacterPoint", new Vector3(0, 0, 0)).transform;
        points.m_vBossPoint = Child(root, "BossPoint", new Vector3(0.6f, 0, 2.6f)).transform;
        points.m_arraySpawnPoints = new G_SpawnSphere?[]
        {
            new(new Vector3(-1.2f, 0, 2.4f), 0.8f),
            new(new Vector3(1.2f, 0, 2.4f), 0.8f),
            new(new Vector3(0, 0, 3.6f), 0.9f),
        };
        var demon = Child(root, "DemonWorldParticle", new Vector3(0, 0.2f, 2f));
        var particles = demon.AddComponent<ParticleSystem>();
        particles.startColor = new Color(0.75f, 0.15f, 0.25f, 0.8f);
        particles.loop = true;
        var fx = demon.AddComponent<G_PlayParticle>();
        fx.m_vParticle = particles;
        points.m_vDemonWorldParticle = fx;
        demon.SetActive(false);
    }

    private static GameObject Child(GameObject parent, string strName, Vector3 vLocal)
    {
        var go = new GameObject(strName);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = vLocal;
        return go;
    }
}
