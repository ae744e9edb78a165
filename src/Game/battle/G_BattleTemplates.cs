/*
 * Builds the battle's units and effects in code. Register gives Resources the builders of the
 * monster, the summon and the boss-summon effect, while BuildHero is called directly and returns a
 * new hero each time. Units share one shape: a root with the unit component and collider, a scaled
 * UnitAnchor below it, and the Spine body below that. Equipment pieces and burst effects hang from
 * the anchor, and the builders store the parts in the unit's fields, where the unit finds them.
 */
namespace Game.Battle;

/// <summary>The object templates of the battle: pooled monster and summon, the boss-summon effect and the hero.</summary>
public static class G_BattleTemplates
{
    public const string m_strHeroName = "Character";
    /// <summary>
    /// BuildHero makes this many normal-attack effects, named NormalAttackFX_0 to NormalAttackFX_4.
    /// </summary>
    public const int m_iAttackFXCount = 5;
    /// <summary>
    /// A figure two units tall comes out at 2 x 0.55 = 1.1 units, just under the 1.2 height of the
    /// unit collider.
    /// </summary>
    public const float m_fFigureScale = 0.55f;

    /// <summary>Registers the templates under their paths (once per engine run).</summary>
    public static void Register()
    {
        Resources.RegisterTemplate(G_GameMGR.m_strMonsterTemplate, BuildMonster);
        Resources.RegisterTemplate(G_GameMGR.m_strSummonUnitTemplate, BuildSummon);
        Resources.RegisterTemplate(G_FieldNormalModeCtrl.m_strBossSummonFX, BuildBossSummonFX);
        G_SkillTemplates.Register();
    }

    /// <summary>The box skill detectors find the unit by, on the MainObject layer.</summary>
    public static void AddUnitCollider(GameObject vRoot)
    {
        vRoot.layer = (int)GT_LayerType.MainObject;
        var box = vRoot.AddComponent<Engine.Physics.BoxCollider>();
        // With its centre at 0.6 and a height of 1.2, the box reaches from the root's origin up to
        // 1.2, so the origin is at the unit's feet. It sits on the root and is not shrunk by the
        // anchor's scale; a change to m_fFigureScale calls for a look at these sizes too.
        box.size = new Vector3(0.7f, 1.2f, 0.7f);
        box.center = new Vector3(0, 0.6f, 0);
    }

    private static GameObject BuildMonster()
    {
        var root = new GameObject("Monster");
        var unit = root.AddComponent<G_MonsterUnit>();
        var (anchor, spine) = AddBody(root);
        unit.m_vUnitAnchor = anchor;
        unit.m_vSpine = spine;
        unit.m_vHitVFX = AddEffect(anchor, "HitVFX", new Color(1f, 0.95f, 0.6f), 0.12f, 8);
        unit.m_vGoldDropVFX = AddEffect(anchor, "GoldDropVFX", new Color(1f, 0.8f, 0.2f), 0.1f, 10);
        unit.m_vDebuffFXCtrl = G_CompanionTemplates.BuildDebuffFX(root);
        // The tweens go on the body's object, not the root, so the shake moves the drawing while
        // the unit's position and collider stay put.
        unit.m_vHitTween = AddHitTween(spine.gameObject);
        AddUnitCollider(root);
        return root;
    }

    // The hit shake (a quick jolt sideways and back) and the death fade of a monster's body.
    private static G_UnitTweenPlayer AddHitTween(GameObject vBody)
    {
        var shake = vBody.AddComponent<TweenPosition>();
        shake.from = Vector3.Zero;
        shake.to = new Vector3(0.12f, 0, 0);
        shake.duration = 0.12f;
        // The curve scales the 0.12 offset: full at 30% of the time, -0.6 x 0.12 = -0.072 at 65%,
        // and zero at the end, so the body finishes where it began.
        shake.animationCurve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.3f, 1), new Keyframe(0.65f, -0.6f), new Keyframe(1, 0));
        shake.tweenGroup = G_UnitTweenPlayer.m_iHitGroup;
        // Both tweens start disabled, or they would run as soon as the monster appears; their
        // groups keep the hit and the death apart for the player.
        shake.enabled = false;
        // Makes sure the body has a renderer before the alpha fade is added, without adding a
        // second one.
        if (vBody.GetComponent<MeshRenderer>() is null) vBody.AddComponent<MeshRenderer>();
        var fade = vBody.AddComponent<TweenAlpha>();
        fade.from = 1f;
        fade.to = 0f;
        fade.duration = 0.3f;
        fade.tweenGroup = G_UnitTweenPlayer.m_iDeathGroup;
        fade.enabled = false;
        var player = vBody.AddComponent<G_UnitTweenPlayer>();
        player.m_arrayTweens = new UITweener[] { shake, fade };
        return player;
    }

    /// <summary>
    /// A summon gets only a body, a renderer and a collider, without the monster's hit, gold-drop
    /// and debuff effects or its tweens.
    /// </summary>
    private static GameObject BuildSummon()
    {
        var root = new GameObject("SummonUnit");
        var unit = root.AddComponent<G_SummonUnit>();
        var (anchor, spine) = AddBody(root);
        unit.m_vUnitAnchor = anchor;
        unit.m_vSpine = spine;
        // The body's own renderer is used if it has one, and one is added only otherwise, so the
        // field is set either way.
        unit.m_vMeshRenderer = spine.GetComponent<MeshRenderer>() ?? spine.gameObject.AddComponent<MeshRenderer>();
        AddUnitCollider(root);
        return root;
    }

    private static GameObject BuildBossSummonFX()
    {
        var root = new GameObject("BossSummonFX");
        var fx = root.AddComponent<G_PlayParticle>();
        var ps = root.AddComponent<ParticleSystem>();
        ps.startColor = new Color(0.7f, 0.3f, 1f, 0.9f);
        ps.loop = false;
        ps.playOnAwake = false;
        // With no steady rate, the burst of 40 at time 0 is all the effect emits. As it neither
        // loops nor plays on awake, it stays still until played and then runs once.
        ps.rateOverTime = 0;
        ps.bursts.Add(new ParticleSystem.Burst(0, 40));
        fx.m_vParticle = ps;
        return root;
    }

    /// <summary>The hero in the game scene: the character unit with its stats, body, weapon and camera mount.</summary>
    public static G_CharacterUnit BuildHero()
    {
        var root = new GameObject(m_strHeroName);
        var unit = root.AddComponent<G_CharacterUnit>();
        unit.m_vStatus = root.AddComponent<G_CharacterStatus>();
        var (anchor, spine) = AddBody(root);
        unit.m_vUnitAnchor = anchor;
        unit.m_vSpine = spine;
        // The last argument is the sorting order: wing -2 and back piece -1 lie behind a body left
        // at the default 0, weapon 1 and shield 2 in front. The back piece and wing have no asset
        // path yet.
        unit.m_vBackSpine = AddPiece(anchor, "BackSpine", null, -1);
        unit.m_vWingSpine = AddPiece(anchor, "WingSpine", null, -2);
        unit.m_vWeaponSpine = AddPiece(anchor, "WeaponSpine", FigureLibrary.CharacterPath("weapon"), 1);
        unit.m_vShieldSpine = AddPiece(anchor, "ShieldSpine", FigureLibrary.CharacterPath("shield"), 2);
        // Hangs from the root rather than the anchor, so the figure scale does not touch the
        // camera mount.
        var mount = new GameObject("MainCameraAnchor");
        mount.transform.SetParent(root.transform, false);
        unit.m_vMainCameraAnchor = mount;
        var effects = new G_PlayParticle?[m_iAttackFXCount];
        for (int i = 0; i < effects.Length; i++)
            effects[i] = AddEffect(anchor, "NormalAttackFX_" + i, new Color(0.75f, 0.9f, 1f), 0.09f, 6);
        unit.m_arrayNormalAttackFX = effects;
        AddUnitCollider(root);
        // Comes last, so the unit handed over already has its body, pieces and attack effects.
        G_CompanionTemplates.AddHeroSkillParts(unit, root, anchor, spine);
        return unit;
    }

    /// <summary>An equipment piece drawn with the body (weapon, shield, back piece, wing); pieces without an asset start hidden.</summary>
    private static SkeletonAnimation AddPiece(GameObject anchor, string strName, string? strPath, int iOrder)
    {
        var go = new GameObject(strName);
        go.transform.SetParent(anchor.transform, false);
        var spine = go.AddComponent<SkeletonAnimation>();
        if (strPath is not null) spine.skeletonDataAsset = Resources.Load<SkeletonData>(strPath);
        var renderer = go.GetComponent<MeshRenderer>() ?? go.AddComponent<MeshRenderer>();
        renderer.sortingOrder = iOrder;
        // Such a piece needs both an asset and an active object before it shows; setting the asset
        // alone is not enough.
        if (strPath is null) go.SetActive(false);
        return spine;
    }

    /// <summary>
    /// The scale is on the anchor, not the body, so whatever else hangs from the anchor shrinks
    /// with the figure, while the root keeps its size for the collider and the field position.
    /// </summary>
    internal static (GameObject Anchor, SkeletonAnimation Spine) AddBody(GameObject root)
    {
        var anchor = new GameObject("UnitAnchor");
        anchor.transform.SetParent(root.transform, false);
        // Figures are drawn about two world units tall; the field is laid out for units half that size.
        anchor.transform.localScale = new Vector3(m_fFigureScale, m_fFigureScale, 1);
        var body = new GameObject("Spine");
        body.transform.SetParent(anchor.transform, false);
        var spine = body.AddComponent<SkeletonAnimation>();
        return (anchor, spine);
    }

    internal static G_PlayParticle AddEffect(GameObject parent, string strName, Color vColor, float fSize, int iBurst)
    {
        var go = new GameObject(strName);
        go.transform.SetParent(parent.transform, false);
        // The offset is in the parent's space: under a unit anchor it comes to 0.3 x 0.55 = 0.165
        // sideways and 0.5 x 0.55 = 0.275 up from the root.
        go.transform.localPosition = new Vector3(0.3f, 0.5f, 0);
        var ps = go.AddComponent<ParticleSystem>();
        ps.startColor = vColor;
        ps.startSize = new Vector2(fSize, fSize * 1.5f);
        ps.startLifetime = new Vector2(0.25f, 0.4f);
        ps.loop = false;
        ps.playOnAwake = false;
        // No steady emission: each play gives one burst of iBurst particles at time 0, so the
        // effect can be replayed for each hit.
        ps.rateOverTime = 0;
        ps.duration = 0.4f;
        ps.bursts.Add(new ParticleSystem.Burst(0, iBurst));
        // The wrapper is what callers receive and keep; it needs its particle system set, as
        // nothing here starts the system directly.
        var fx = go.AddComponent<G_PlayParticle>();
        fx.m_vParticle = ps;
        return fx;
    }
}
