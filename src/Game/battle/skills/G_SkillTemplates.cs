/*
 * Builds in code the templates that skills load by path. Register hands Resources one builder per
 * path, with ids made of element and kind that the skill shapes have to name exactly. The particle
 * builders all start from BuildParticle, which makes a single burst; bolts and summon effects then
 * turn it into a loop. BuildRange makes a detector with one child per step. Register has to run
 * before a skill asks for one of these paths.
 */
namespace Game.Battle;

/// <summary>
/// The skill templates: the skill object, and the use, shoot, hit, range and summon-effect templates of every
/// id the skill shapes name. Effects are particles in the element's colour; ranges are timed boxes.
/// </summary>
public static class G_SkillTemplates
{
    /// <summary>
    /// The names become part of the template ids and are looked up in ElementColor, where a name
    /// without an entry comes out white.
    /// </summary>
    public static readonly string[] m_arrayElements = { "fire", "water", "nature", "void" };

    /// <summary>Range templates: id, box size (x, y, z), step delays.</summary>
    private static readonly (string Id, Vector3 Size, float[] Delays)[] m_arrayRanges =
    {
        ("range_circle", new Vector3(7f, 3f, 7f), new[] { 0.35f, 0.35f, 0.35f }),
        ("range_line", new Vector3(1.6f, 2f, 1.6f), new[] { 0f }),
        ("range_self", new Vector3(3f, 3f, 3f), new[] { 0.2f }),
        ("range_summon", new Vector3(2.2f, 2f, 2.2f), new[] { 0.1f }),
    };

    /// <summary>Summon effects (summons of kind Skill) and summon units' looks.</summary>
    public static readonly string[] m_arraySummonFX = { "void_spirit_summon", "fx_fire_summon" };

    public static void Register()
    {
        G_RangeDetector.RegisterLayer();
        Resources.RegisterTemplate(G_GameFieldMGR.m_strSkillBaseTemplate, static () =>
        {
            var go = new GameObject("SkillBase");
            go.AddComponent<G_SkillBase>();
            return go;
        });
        foreach (var element in m_arrayElements)
        {
            var color = ElementColor(element);
            foreach (var kind in new[] { "range", "shoot", "buff", "transform" })
            {
                // Element "fire" with kind "range" gives "fx_fire_range_use"; four elements and
                // four kinds make sixteen use effects.
                string id = "fx_" + element + "_" + kind + "_use";
                // The captured variables are new in each turn of the loops, so each builder keeps
                // its own id, colour and kind.
                Resources.RegisterTemplate(G_SkillBase.m_strUseFXPath + id, () => BuildUseFX(id, color, kind));
            }
            string hit = "fx_" + element + "_hit";
            // The particles live 0.45 s at most, well inside the 2 s after which G_SkillBase takes
            // the hit effect back.
            Resources.RegisterTemplate(G_SkillBase.m_strHitFXPath + hit, () => BuildParticle(hit, color, 0.16f, 14, 0.45f, ParticleSystem.ShapeType.Circle, 0.3f));
            string bolt = "fx_" + element + "_bolt";
            Resources.RegisterTemplate(G_SkillBase.m_strShootFXPath + bolt, () => BuildBolt(bolt, color));
        }
        foreach (var (id, size, delays) in m_arrayRanges)
            Resources.RegisterTemplate(G_SkillBase.m_strRangePath + id, () => BuildRange(id, size, delays));
        foreach (var id in m_arraySummonFX)
            Resources.RegisterTemplate(G_GameFieldMGR.m_strSummonFXPath + id, () => BuildSummonFX(id));
        Resources.RegisterLoader<Texture2D>(LoadSpriteTexture);
    }

    /// <summary>
    /// "UI/Sprite/{name}" as the UI atlas's picture of that sprite, for the card cut-in: the skill bar shows the
    /// same card picture, so it is painted once for both.
    /// </summary>
    private static Texture2D? LoadSpriteTexture(string strPath)
    {
        const string prefix = "UI/Sprite/";
        // A path without the prefix, compared by exact case, gives null, as does a name the atlas
        // lacks. "UI/Sprite/abc" looks up "abc".
        if (!strPath.StartsWith(prefix, StringComparison.Ordinal)) return null;
        var atlas = Engine.UI.UIAtlas.Default;
        var sprite = atlas.GetSprite(strPath.Substring(prefix.Length));
        return sprite is null ? null : atlas.GetTexture(sprite);
    }

    public static Color ElementColor(string strElement) => strElement switch
    {
        "fire" => new Color(1f, 0.45f, 0.15f),
        "water" => new Color(0.3f, 0.65f, 1f),
        "nature" => new Color(0.45f, 0.95f, 0.35f),
        "void" => new Color(0.75f, 0.4f, 1f),
        _ => Color.white,
    };

    private static GameObject BuildUseFX(string strID, Color vColor, string strKind)
    {
        // "shoot" has no entry of its own and takes the last one, a narrow cone of 16 particles.
        var (shape, radius, count, size) = strKind switch
        {
            "range" => (ParticleSystem.ShapeType.Circle, 3f, 60, 0.3f),
            "buff" => (ParticleSystem.ShapeType.Circle, 0.8f, 40, 0.2f),
            "transform" => (ParticleSystem.ShapeType.Circle, 1.2f, 70, 0.28f),
            _ => (ParticleSystem.ShapeType.Cone, 0.2f, 16, 0.18f),
        };
        return BuildParticle(strID, vColor, size, count, 0.9f, shape, radius);
    }

    /// <summary>
    /// Makes one burst at time 0 with no steady emission. fLife is the longest lifetime and 60% of
    /// it the shortest, so 0.9 gives 0.54 to 0.9 s; sizes run from fSize to 1.6 times it, so 0.2
    /// gives 0.2 to 0.32.
    /// </summary>
    private static GameObject BuildParticle(string strName, Color vColor, float fSize, int iBurst, float fLife, ParticleSystem.ShapeType eShape, float fRadius)
    {
        var go = new GameObject(strName);
        var ps = go.AddComponent<ParticleSystem>();
        ps.startColor = vColor;
        ps.startColor2 = vColor with { a = 0.5f };
        ps.startSize = new Vector2(fSize, fSize * 1.6f);
        ps.startLifetime = new Vector2(fLife * 0.6f, fLife);
        ps.startSpeed = new Vector2(0.5f, 2f);
        ps.loop = false;
        // Nothing plays by itself; the G_PlayParticle added below is what skills use to start and
        // stop it.
        ps.playOnAwake = false;
        ps.rateOverTime = 0;
        ps.duration = fLife;
        ps.shape = eShape;
        ps.radius = fRadius;
        // Twice the burst but no less than 20: a burst of 60 allows 120, a burst of 4 allows 20.
        ps.maxParticles = Math.Max(iBurst * 2, 20);
        ps.bursts.Add(new ParticleSystem.Burst(0, iBurst));
        var fx = go.AddComponent<G_PlayParticle>();
        fx.m_vParticle = ps;
        go.transform.localPosition = new Vector3(0, 0.5f, 0);
        return go;
    }

    private static GameObject BuildBolt(string strName, Color vColor)
    {
        var go = BuildParticle(strName, vColor, 0.22f, 4, 0.35f, ParticleSystem.ShapeType.Point, 0.05f);
        var ps = go.GetComponent<ParticleSystem>()!;
        ps.loop = true;
        // At 40 a second and at most 0.35 s of life about 14 particles are alive, which with the
        // burst of 4 stays within the limit of 20.
        ps.rateOverTime = 40;
        ps.startSpeed = new Vector2(0.1f, 0.4f);
        return go;
    }

    /// <summary>
    /// Each delay counts from the step before it, so three delays of 0.35 detect at 0.35, 0.7 and
    /// 1.05 s. An empty array gives a detector that finds nothing and ends after its end delay.
    /// </summary>
    public static GameObject BuildRange(string strID, Vector3 vSize, float[] arrayDelays)
    {
        var root = new GameObject(strID);
        var detector = root.AddComponent<G_RangeDetector>();
        detector.m_strDesc = strID;
        var steps = new G_RangeInfo[arrayDelays.Length];
        for (int i = 0; i < steps.Length; i++)
        {
            var step = new GameObject("Step_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            step.transform.SetParent(root.transform, false);
            var box = step.AddComponent<BoxCollider>();
            box.size = vSize;
            // Raised by half the height so that the box stands on the detector's origin: a height
            // of 3 reaches from 0 to 3.
            box.center = new Vector3(0, vSize.Y * 0.5f, 0);
            // The template's own boxes only describe the query; they are never found by one.
            box.enabled = false;
            var info = step.AddComponent<G_RangeInfo>();
            info.m_arrayRange = new[] { box };
            info.m_fDelay = arrayDelays[i];
            steps[i] = info;
        }
        // The order of this array is the order in which the detector runs the steps.
        detector.m_arrayRangeInfos = steps;
        return root;
    }

    private static GameObject BuildSummonFX(string strID)
    {
        // An id containing "void" gets the void colour, any other the fire colour.
        var color = strID.Contains("void", StringComparison.Ordinal) ? ElementColor("void") : ElementColor("fire");
        var go = BuildParticle(strID, color, 0.25f, 10, 0.8f, ParticleSystem.ShapeType.Circle, 0.4f);
        var ps = go.GetComponent<ParticleSystem>()!;
        ps.loop = true;
        ps.rateOverTime = 18;
        // Takes back the half unit of height that BuildParticle gives its objects.
        go.transform.localPosition = Vector3.Zero;
        // The effect object is itself the summon unit, so it carries the unit component and a
        // unit's collider besides its particles.
        go.AddComponent<G_SummonUnit>();
        G_BattleTemplates.AddUnitCollider(go);
        return go;
    }
}
