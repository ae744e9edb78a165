/*
 * Builds the scene objects for the hero's companions and the hero's skill effects in code, and
 * stores the references in the unit components that use them. BuildPet and BuildJinnies give each
 * companion its own root object, a body from G_BattleTemplates.AddBody and a separate anchor under
 * the hero, which marks the spot the companion wanders around. AddHeroSkillParts fills fields of
 * an existing hero unit and calls BuildDebuffFX, BuildAuraFX and AddCutIn for the larger parts.
 * Companion bodies, the cut-in card and the transformed body start inactive and wait for later
 * code to switch them on.
 */
namespace Game.Battle;

/// <summary>The game scene's pet and jinny objects and the skill parts of the hero (buff, debuff, aura, cut-in, transformation).</summary>
public static class G_CompanionTemplates
{
    public const string m_strPetName = "Pet";
    /// <summary>
    /// Local to the hero, because AddAnchor sets it after parenting, so the spot moves along with
    /// the hero.
    /// </summary>
    public static readonly Vector3 m_vPetAnchorOffset = new(-1.1f, 0, -0.4f);
    /// <summary>
    /// The length of this array decides how many jinnies BuildJinnies makes; entry 0 belongs to
    /// "Jinny_1".
    /// </summary>
    public static readonly Vector3[] m_arrayJinnyAnchorOffsets = { new(-0.9f, 1.6f, 0.3f), new(0.9f, 1.7f, 0.3f), new(0f, 2.1f, 0.5f) };

    /// <summary>The pet, its anchor on the hero and its body.</summary>
    public static G_PetUnit BuildPet(G_CharacterUnit? vHero)
    {
        // The root gets no parent here. Only the anchor made below is tied to the hero, so the pet
        // can lag behind and wander by itself.
        var root = new GameObject(m_strPetName);
        var pet = root.AddComponent<G_PetUnit>();
        var (anchor, spine) = G_BattleTemplates.AddBody(root);
        pet.m_vUnitAnchor = anchor;
        pet.m_vSpine = spine;
        // Null when there is no hero; G_PetUnit.Init then starts the pet from its own position.
        pet.m_vAnchor = AddAnchor(vHero, "PetAnchor", m_vPetAnchorOffset);
        // The body stays hidden until G_PetUnit.Init finds a data row for the pet. The root is
        // left active, which Init needs to start its shape coroutine.
        anchor.SetActive(false);
        return pet;
    }

    /// <summary>The three jinnies "Jinny_1" to "Jinny_3", each with its anchor over the hero and three effect objects.</summary>
    public static void BuildJinnies(G_CharacterUnit? vHero)
    {
        for (int i = 0; i < m_arrayJinnyAnchorOffsets.Length; i++)
        {
            // Names count from 1 while the loop counts from 0, so i = 0 gives "Jinny_1" and
            // "JinnyAnchor_1". The invariant culture keeps the names the same under every system
            // language.
            var root = new GameObject("Jinny_" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            var jinny = root.AddComponent<G_JinnyUnit>();
            var (anchor, spine) = G_BattleTemplates.AddBody(root);
            anchor.transform.localScale = new Vector3(0.35f, 0.35f, 1);
            jinny.m_vUnitAnchor = anchor;
            jinny.m_vSpine = spine;
            jinny.m_vAnchor = AddAnchor(vHero, "JinnyAnchor_" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), m_arrayJinnyAnchorOffsets[i]);
            // G_JinnyUnit.Init picks one of these slots with a_iVFXIndex - 1, so a row with index
            // 1 shows "JinnyVFX_0" and index 3 shows "JinnyVFX_2".
            var effects = new GameObject?[3];
            var colors = new[] { new Color(0.6f, 0.9f, 1f), new Color(1f, 0.85f, 0.4f), new Color(0.9f, 0.55f, 1f) };
            for (int k = 0; k < effects.Length; k++)
            {
                var fx = G_BattleTemplates.AddEffect(anchor, "JinnyVFX_" + k.ToString(System.Globalization.CultureInfo.InvariantCulture), colors[k], 0.08f, 6);
                // The effect must come with a particle system: a null here would throw on the next
                // line.
                var ps = fx.m_vParticle!;
                ps.loop = true;
                ps.rateOverTime = 8;
                fx.transform.localPosition = Vector3.Zero;
                // All three start off, since Init switches on just the one its data row names.
                fx.gameObject.SetActive(false);
                effects[k] = fx.gameObject;
            }
            jinny.m_arrayVFX = effects;
            anchor.SetActive(false);
        }
    }

    private static GameObject? AddAnchor(G_CharacterUnit? vHero, string strName, Vector3 vOffset)
    {
        // Without a hero no anchor object is created at all, and the callers store the null as it
        // is.
        if (vHero is null) return null;
        var go = new GameObject(strName);
        // Parent first, offset second: the local position set next is then measured from the hero
        // and not from the scene origin.
        go.transform.SetParent(vHero.transform, false);
        go.transform.localPosition = vOffset;
        return go;
    }

    /// <summary>The hero's buff and debuff effects, the aura-active effect, the card cut-in and the transformed body.</summary>
    public static void AddHeroSkillParts(G_CharacterUnit vUnit, GameObject vRoot, GameObject vAnchor, SkeletonAnimation vSpine)
    {
        // Keeps the everyday body within reach beside the transformed one stored further down, so
        // the unit holds both.
        vUnit.m_vNormalSpine = vSpine;
        var buffs = new GameObject("BuffFX").AddComponent<G_BuffFXCtrl>();
        buffs.transform.SetParent(vRoot.transform, false);
        // Enum value 0 gets no effect and Count is only the end mark, so slot i belongs to the
        // buff type with value i + 1. If Count were 7, there would be six slots for the values 1
        // to 6. Code that reads the list by type must subtract 1.
        var list = new G_PlayParticle?[(int)GT_SkillBuffType.Count - 1];
        for (int i = 0; i < list.Length; i++)
        {
            var fx = G_BattleTemplates.AddEffect(buffs.gameObject, "BuffVFX_" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), BuffColor((GT_SkillBuffType)(i + 1)), 0.1f, 4);
            var ps = fx.m_vParticle!;
            ps.loop = true;
            ps.rateOverTime = 10;
            ps.shape = ParticleSystem.ShapeType.Circle;
            ps.radius = 0.45f;
            ps.startSpeed = new Vector2(0.3f, 0.8f);
            fx.transform.localPosition = new Vector3(0, 0.2f, 0);
            list[i] = fx;
        }
        buffs.m_arrayVFXList = list;
        vUnit.m_vBuffFXCtrl = buffs;

        vUnit.m_vDebuffFXCtrl = BuildDebuffFX(vRoot);
        // The aura, its activation effect and the transformed body are built on vAnchor, while the
        // buff and debuff holders are children of vRoot. Scaling or hiding vAnchor therefore
        // reaches the aura and the transformed body directly.
        vUnit.m_vAuraFXCtrl = BuildAuraFX(vAnchor);

        var aura = G_BattleTemplates.AddEffect(vAnchor, "AuraActiveVFX", new Color(1f, 0.9f, 0.5f), 0.14f, 16);
        aura.m_vParticle!.shape = ParticleSystem.ShapeType.Circle;
        aura.m_vParticle.radius = 0.9f;
        aura.transform.localPosition = new Vector3(0, 0.8f, 0);
        // Looks ready but stays off, so the burst is not seen when the hero is built.
        aura.gameObject.SetActive(false);
        vUnit.m_vAuraActiveVFX = aura;

        vUnit.m_vTransformStartVFX = G_BattleTemplates.AddEffect(vAnchor, "TransformStartVFX", new Color(1f, 0.55f, 0.2f), 0.2f, 40);
        vUnit.m_vTransformEndVFX = G_BattleTemplates.AddEffect(vAnchor, "TransformEndVFX", new Color(0.9f, 0.9f, 1f), 0.16f, 24);
        var transformed = new GameObject("TransformSpine");
        transformed.transform.SetParent(vAnchor.transform, false);
        var tSpine = transformed.AddComponent<SkeletonAnimation>();
        tSpine.skeletonDataAsset = G_Object.LoadSkeletonResource(FigureLibrary.CharacterPath("hero_transform"));
        // Initialize builds the skeleton from the asset, so the asset has to be assigned before
        // this call. The object is switched off only afterwards, with its skeleton prepared.
        tSpine.Initialize(true);
        transformed.SetActive(false);
        vUnit.m_vTransformSpine = tSpine;

        AddCutIn(vUnit, vRoot);
    }

    // One tint per aura grade, dim to bright.
    private static readonly Color[] m_arrayAuraColors =
    {
        new(0.75f, 0.78f, 0.85f, 0.7f), new(0.45f, 0.85f, 0.45f, 0.7f), new(0.35f, 0.6f, 1f, 0.75f), new(0.7f, 0.4f, 1f, 0.75f),
        new(1f, 0.8f, 0.3f, 0.8f), new(1f, 0.45f, 0.3f, 0.8f), new(1f, 0.3f, 0.6f, 0.8f), new(0.4f, 1f, 0.95f, 0.85f),
        new(1f, 1f, 0.6f, 0.85f), new(1f, 1f, 1f, 0.9f),
    };

    /// <summary>
    /// The hero's aura look: one looping glow at the feet per aura of the equipment table, of which only the
    /// equipped one plays (the shape update resets it). Without the table there is no aura to show.
    /// </summary>
    public static G_AuraFXCtrl BuildAuraFX(GameObject vAnchor)
    {
        // The holder and its controller are made before the table is read, so the caller gets a
        // usable controller even when the table is missing; its list is then empty.
        var holder = new GameObject("AuraFX");
        holder.transform.SetParent(vAnchor.transform, false);
        var ctrl = holder.AddComponent<G_AuraFXCtrl>();
        var list = new List<G_AuraData>();
        var table = G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.CharacterEquipment);
        if (table is not null)
        {
            foreach (var row in table.GetTable().Values)
            {
                // Rows that are not equipment, or are equipment of another type, are passed over,
                // so the list has one entry per aura row and its index says nothing about the ID.
                if (row is not G_CharacterEquipmentData { a_eType: GT_EquipmentType.Aura } aura) continue;
                // Grades count from 1 and the ten colours from 0: grade 1 takes entry 0 and grade
                // 10 takes entry 9. The clamp keeps other values inside the array, so grade 0 also
                // takes entry 0 and grade 12 takes entry 9.
                var color = m_arrayAuraColors[Math.Clamp(aura.a_iGrade - 1, 0, m_arrayAuraColors.Length - 1)];
                var fx = G_BattleTemplates.AddEffect(holder, "Aura_" + aura.a_iID.ToString(System.Globalization.CultureInfo.InvariantCulture), color, 0.12f, 0);
                var ps = fx.m_vParticle!;
                ps.loop = true;
                // Higher grades glow more densely: grade 1 emits 8 particles a second and grade 10
                // emits 26. Unlike the colour, this is not clamped.
                ps.rateOverTime = 6 + aura.a_iGrade * 2;
                ps.shape = ParticleSystem.ShapeType.Circle;
                ps.radius = 0.5f;
                ps.startSpeed = new Vector2(0.2f, 0.5f);
                ps.startLifetime = new Vector2(0.6f, 1f);
                fx.transform.localPosition = new Vector3(0, 0.1f, 0);
                // Ties the equipment ID to its effect, so an aura can be found by ID rather than
                // by its place in the list.
                var entry = fx.gameObject.AddComponent<G_AuraData>();
                entry.m_iID = aura.a_iID;
                entry.m_vPlayParticle = fx;
                list.Add(entry);
            }
        }
        ctrl.m_arrayAuraFXList = list.ToArray();
        return ctrl;
    }

    /// <summary>The six debuff effects of a unit (the hero's and every monster's), one per debuff type.</summary>
    public static G_DebuffFXCtrl BuildDebuffFX(GameObject vRoot)
    {
        // Each effect goes into a field of its own, not into a list indexed by type as the buffs
        // do. A new debuff type therefore needs a new field on the controller and a line here.
        var debuffs = new GameObject("DebuffFX").AddComponent<G_DebuffFXCtrl>();
        debuffs.transform.SetParent(vRoot.transform, false);
        debuffs.m_vPowerVFX = G_BattleTemplates.AddEffect(debuffs.gameObject, "PowerVFX", new Color(0.6f, 0.1f, 0.1f), 0.08f, 8);
        debuffs.m_vDefenseVFX = G_BattleTemplates.AddEffect(debuffs.gameObject, "DefenseVFX", new Color(0.5f, 0.5f, 0.5f), 0.08f, 8);
        debuffs.m_vAttackSpeedVFX = G_BattleTemplates.AddEffect(debuffs.gameObject, "AttackSpeedVFX", new Color(0.9f, 0.9f, 0.2f), 0.08f, 8);
        debuffs.m_vMoveSpeedVFX = G_BattleTemplates.AddEffect(debuffs.gameObject, "MoveSpeedVFX", new Color(0.2f, 0.5f, 0.2f), 0.08f, 8);
        debuffs.m_vElementResistanceVFX = G_BattleTemplates.AddEffect(debuffs.gameObject, "ElementResistanceVFX", new Color(0.5f, 0.2f, 0.7f), 0.08f, 8);
        debuffs.m_vFrozenVFX = G_BattleTemplates.AddEffect(debuffs.gameObject, "FrozenVFX", new Color(0.7f, 0.95f, 1f), 0.1f, 12);
        return debuffs;
    }

    private static void AddCutIn(G_CharacterUnit vUnit, GameObject vRoot)
    {
        var holder = new GameObject("CardUse3DFX");
        holder.transform.SetParent(vRoot.transform, false);
        holder.transform.localPosition = new Vector3(0, 2.6f, -0.5f);
        // The curves below address this object by the name "Card", so renaming it means changing
        // them too.
        var card = new GameObject("Card");
        card.transform.SetParent(holder.transform, false);
        var sprite = card.AddComponent<SpriteRenderer>();
        sprite.size = new Vector2(1.3f, 1.6f);
        sprite.sortingOrder = 50;
        card.SetActive(false);
        // The controller starts in "Hidden", a state without a clip, so nothing moves until the
        // cut-in state is played.
        var controller = new AnimatorController("Hidden");
        controller.Add(new AnimatorState("Hidden", null));
        // The card slides from -2.2 to 0 in the first 0.25 seconds while it grows from 0.6 to 1.1,
        // then settles at 1 by 0.4. Its Active curve drops to 0 at 1.05, just inside the length of
        // 1.1. That order matters: "Hidden" has no clip that could switch the card off afterwards.
        var clip = new AnimatorClip(G_CharacterUnit.m_strCardCutInState, 1.1f, false,
            new AnimatorCurve("Card", AnimatedProperty.Active, new AnimationCurve(new Keyframe(0, 1), new Keyframe(1.0f, 1), new Keyframe(1.05f, 0))),
            new AnimatorCurve("Card", AnimatedProperty.PositionX, AnimationCurve.EaseInOut(0, -2.2f, 0.25f, 0)),
            new AnimatorCurve("Card", AnimatedProperty.Scale, new AnimationCurve(new Keyframe(0, 0.6f), new Keyframe(0.25f, 1.1f), new Keyframe(0.4f, 1f), new Keyframe(1.0f, 1f))));
        // The state shares its name with the constant in G_CharacterUnit, so code there can play
        // it by that constant.
        controller.Add(new AnimatorState(G_CharacterUnit.m_strCardCutInState, clip, 1f, "Hidden"));
        var animator = holder.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        vUnit.m_vCardUse3DFXAnimator = animator;
        // No picture is assigned here; the unit keeps the renderer so that one can be set for the
        // card in use.
        vUnit.m_vCardUse3DFXSprtie = sprite;
    }

    /// <summary>
    /// Types without a line of their own fall to the last colour, so a new buff type still gets a
    /// visible effect.
    /// </summary>
    private static Color BuffColor(GT_SkillBuffType eType) => eType switch
    {
        GT_SkillBuffType.IncreasePower => new Color(1f, 0.4f, 0.3f),
        GT_SkillBuffType.IncreaseCirtPower => new Color(1f, 0.7f, 0.2f),
        GT_SkillBuffType.IncreaseAttackSpeed => new Color(1f, 1f, 0.4f),
        GT_SkillBuffType.IncreaseDefense => new Color(0.5f, 0.8f, 1f),
        GT_SkillBuffType.IncreaseMoveSpeed => new Color(0.5f, 1f, 0.6f),
        GT_SkillBuffType.IncreaseHpRegen => new Color(0.4f, 1f, 0.4f),
        _ => new Color(0.9f, 0.8f, 1f),
    };
}
