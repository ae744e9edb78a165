/*
 * Builds a demonstration scene entirely from code. Build makes the world field first, then a UI
 * root with its own camera and the header, icon and widget panels, and last a driver that keeps
 * things moving. World and UI are kept apart by layer: the main camera leaves out the UI layer and
 * the UI camera takes in nothing else. GalleryDriver holds no references but looks up "Goblin",
 * "Dmg0" to "Dmg2" and "Hit Sparks" by name, so renaming those objects silently stops their
 * replay.
 */
namespace Engine.Hosting;

/// <summary>
/// A scene that shows what the engine draws: a battle field with the hero in full gear, companions, monsters
/// and the boss, all animated, with effects and floating numbers; a clipped, scrolling grid of every kind of
/// icon; and the widgets (buttons, bars, slider, tabs, toggles, input, cool-downs, item cells, markup labels).
/// </summary>
public static class GalleryScene
{
    public const string SceneName = "Gallery";

    /// <summary>
    /// Shared by the UI root and both camera masks. As a mask it is 1 &lt;&lt; 5 = 32, and the main
    /// camera uses the complement, so the two must change together.
    /// </summary>
    private const int UILayer = 5;

    public static void Build(Scene scene)
    {
        // The parameter is discarded; objects are made through the GameObject constructor instead
        // of through the scene.
        _ = scene;
        BuildField();
        var root = new GameObject("UI Root") { layer = UILayer }.AddComponent<UIRoot>();
        var camGo = Child(root.transform, "UI Camera");
        var uiCam = camGo.AddComponent<Camera>();
        uiCam.orthographicSize = 1f;
        uiCam.depth = 10;
        uiCam.cullingMask = 1 << UILayer;
        // The header shares this panel, while the icon grid and the widgets create their own
        // panels directly under the root.
        var main = Panel(root.transform, "Main", 0);
        BuildHeader(main.transform);
        BuildIconGrid(root.transform);
        BuildWidgets(root.transform);
        new GameObject("Gallery Driver").AddComponent<GalleryDriver>();
    }

    /// <summary>
    /// Creates the world half of the gallery: camera, backdrop, figures and two particle effects.
    /// Figures stand around y -1.6, with a second row near y -0.75.
    /// </summary>
    private static void BuildField()
    {
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        cam.orthographicSize = 6.4f;
        cam.cullingMask = ~(1 << UILayer);
        // The camera's centre lies below the whole field, so the field appears in the upper part
        // of the view and the lower part stays free for the icon and widget panels.
        camGo.transform.position = new Vector3(0, -3.35f, -10);

        // Sorting order outweighs distance in RenderSpace.WorldDepth: one order step is worth
        // 2048, while the distance part is at most 2047. Orders -20 to -16 therefore stack the
        // backdrop from sky to path, and z falls from 5 to 2.9 to agree with them.
        Scenery("Sky", "white", 0, 1.2f, 7.4f, 3.4f, Color.FromRgb(0x2B2F5C), 5, -20);
        Scenery("Glow", "glow", -1.2f, 1.5f, 6f, 3f, Color.FromRgb(0x7A6BD6) with { a = 0.35f }, 4.5f, -19);
        Scenery("Hill", "round", -2.4f, -0.4f, 4.6f, 2.2f, Color.FromRgb(0x2F4A5C), 4, -18);
        Scenery("Hill2", "round", 2.2f, -0.5f, 5.2f, 2.0f, Color.FromRgb(0x294255), 4, -18);
        Scenery("Ground", "white", 0, -1.55f, 7.4f, 1.9f, Color.FromRgb(0x3E6B45), 3, -17);
        Scenery("Path", "white", 0, -1.35f, 7.4f, 0.5f, Color.FromRgb(0x5C8A4E), 2.9f, -16);

        Figure("Hero", FigureLibrary.CharacterPath("costume_02"), -2.2f, -1.55f, 1.15f, "idle", withGear: true);
        Figure("Jinny", FigureLibrary.JinnyPath("jinny_01"), -3.05f, -0.85f, 0.75f, "Idle_2", skin: "purple");
        Figure("Pet", FigureLibrary.PetPath("pet_cat"), -1.15f, -1.7f, 0.8f, "idle");
        Figure("Slime", FigureLibrary.MonsterPath("slime"), -0.15f, -1.65f, 0.85f, "run");
        // Flipped figures are mirrored so that the monsters on the right face the other way from
        // the hero.
        Figure("Goblin", FigureLibrary.MonsterPath("goblin"), 0.65f, -1.6f, 0.9f, "atk", flip: true);
        // A z of 1 puts the figure one unit farther from the camera. At equal sorting order its
        // distance key is 32 lower, so it is drawn behind the front row at z 0.
        Figure("Mushroom", FigureLibrary.MonsterPath("mushroom"), 0.0f, -0.75f, 0.7f, "idle", flip: true, z: 1);
        Figure("Skeleton", FigureLibrary.MonsterPath("skeleton"), 0.9f, -0.7f, 0.75f, "casting", flip: true, z: 1);
        Figure("Bat", FigureLibrary.MonsterPath("bat"), 1.35f, -1.25f, 0.8f, "idle", flip: true);
        Figure("Orc", FigureLibrary.MonsterPath("orc"), -0.75f, -0.75f, 0.7f, "run", flip: true, z: 1);
        Figure("Dragon", FigureLibrary.MonsterPath("dragon"), 2.55f, -1.55f, 0.62f, "idle", flip: true);

        var fx = new GameObject("Boss Aura");
        fx.transform.position = new Vector3(2.45f, -0.55f, 0);
        var ps = fx.AddComponent<ParticleSystem>();
        ps.shape = ParticleSystem.ShapeType.Circle;
        ps.radius = 0.9f;
        // With lifetimes up to 1.4 s, 30 particles a second keep at most about 42 alive, well
        // under the limit of 120 set below.
        ps.rateOverTime = 30;
        ps.startSpeed = new Vector2(0.2f, 0.6f);
        ps.startSize = new Vector2(0.12f, 0.3f);
        ps.startLifetime = new Vector2(0.6f, 1.4f);
        ps.startColor = Color.FromRgb(0xFF7A3D);
        ps.startColor2 = Color.FromRgb(0xFFD65C);
        ps.colorOverLifetime = new Gradient((0, Color.white), (0.7f, Color.white), (1, Color.white.WithAlpha(0)));
        ps.gravity = -0.4f;
        // Above the figures at order 0 and their front gear at 1, but below the hit sparks at 10.
        ps.sortingOrder = 5;
        ps.maxParticles = 120;
        // Running 1.5 s ahead exceeds the longest lifetime of 1.4 s, so the aura is already fully
        // populated in the first frame.
        ps.Simulate(1.5f);
        ps.Play();

        var sparks = new GameObject("Hit Sparks");
        sparks.transform.position = new Vector3(0.2f, -0.9f, 0);
        var hit = sparks.AddComponent<ParticleSystem>();
        hit.look = ParticleSystem.Look.Spark;
        hit.shape = ParticleSystem.ShapeType.Circle;
        hit.radius = 0.05f;
        // With no steady rate, the particles come from the burst of 18 at time 0, and each later
        // Play by the driver sets off another one.
        hit.rateOverTime = 0;
        hit.duration = 0.7f;
        hit.bursts.Add(new ParticleSystem.Burst(0, 18));
        hit.startSpeed = new Vector2(2.5f, 4.5f);
        hit.startLifetime = new Vector2(0.25f, 0.45f);
        hit.startSize = new Vector2(0.08f, 0.16f);
        hit.startColor = Color.FromRgb(0xFFF3B0);
        hit.colorOverLifetime = Gradient.FromTo(Color.white, Color.FromRgb(0xFF8A3D).WithAlpha(0));
        hit.drag = 3;
        hit.sortingOrder = 10;
        // Stops short of the shortest lifetime, 0.25 s, so the first frame shows the burst already
        // spread out but not yet gone.
        hit.Simulate(0.12f);
        hit.Play();
    }

    /// <summary>
    /// Places one backdrop picture. Width and height are world units and replace the sprite's pixel
    /// size, so a small plain sprite can cover the whole field.
    /// </summary>
    private static void Scenery(string name, string sprite, float x, float y, float w, float h, Color color, float z, int order)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, y, z);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.spriteName = sprite;
        sr.size = new Vector2(w, h);
        sr.color = color;
        sr.sortingOrder = order;
    }

    /// <summary>
    /// Creates a figure and its shadow at the given ground position. The scale applies to both, and
    /// withGear adds the four extra skeletons that the hero wears.
    /// </summary>
    private static void Figure(string name, string path, float x, float y, float scale, string animation,
        bool flip = false, bool withGear = false, string? skin = null, float z = 0)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, y, z);
        // A negative x scale mirrors the figure. Gear is parented under this transform, so it
        // takes on the same scale and mirroring.
        go.transform.localScale = new Vector3(flip ? -scale : scale, scale, 1);
        // The shadow is a separate object, not a child, so it is neither mirrored nor moved with
        // the figure; code that moves a figure must move its shadow too.
        var shadow = new GameObject(name + " Shadow");
        shadow.transform.position = new Vector3(x, y + 0.02f, z + 0.01f);
        var sr = shadow.AddComponent<SpriteRenderer>();
        sr.spriteName = "shadow";
        // The figure's scale is applied by hand because the shadow does not inherit it: at scale
        // 0.8 the shadow is 0.72 by 0.24 units.
        sr.size = new Vector2(0.9f * scale, 0.3f * scale);
        var sa = go.AddComponent<SkeletonAnimation>();
        sa.skeletonDataAsset = Resources.Load<SkeletonData>(path);
        if (skin is not null) sa.initialSkinName = skin;
        sa.AnimationName = animation;
        sa.loop = true;
        // Asset, skin and animation name are set beforehand so that the skeleton is built with
        // them.
        sa.Initialize(true);
        // Spread the phases so the figures do not move in step.
        sa.Pose((Palette(name) % 100) / 100f);
        if (!withGear) return;
        // Each piece is a skeleton of its own that is given the body's animation name, so it plays
        // the matching movement. Negative dz means behind the body, positive means in front.
        Gear(go.transform, name + " Cape", FigureLibrary.CharacterPath("costume_02_back"), animation, -0.02f, null, null);
        Gear(go.transform, name + " Wing", FigureLibrary.WingPath("wing_01"), animation, -0.04f, null, null, new Vector3(-0.14f, 0.78f, 0));
        Gear(go.transform, name + " Shield", FigureLibrary.CharacterPath("shield"), animation, 0.02f, "shield", "shield_2");
        Gear(go.transform, name + " Weapon", FigureLibrary.CharacterPath("weapon"), animation, 0.03f, "weapon", "weapon_15_2");
    }

    /// <summary>
    /// Inside this class the plain name Palette means this method, which is why the colour tables
    /// are reached as Art.Palette elsewhere in the class.
    /// </summary>
    private static int Palette(string s) => Art.Palette.Hash(s);

    /// <summary>
    /// Hangs one piece of gear on a body. A null slot keeps the attachments the skeleton starts
    /// with; otherwise the named attachment is put into that slot.
    /// </summary>
    private static void Gear(Transform body, string name, string path, string animation, float dz, string? slot, string? attachment, Vector3? offset = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(body, false);
        // The sign is turned because the camera sits at negative z: a dz of 0.03 becomes z -0.03,
        // which is nearer to the viewer.
        go.transform.localPosition = (offset ?? Vector3.Zero) + new Vector3(0, 0, -dz);
        var sa = go.AddComponent<SkeletonAnimation>();
        sa.skeletonDataAsset = Resources.Load<SkeletonData>(path);
        sa.AnimationName = animation;
        sa.Initialize(true);
        // Has to follow Initialize, which prepares the skeleton; if there is none, the attachment
        // is skipped.
        if (slot is not null) sa.Skeleton?.SetAttachment(slot, attachment);
        // Order decides before distance, so this is what really puts a piece in front of or behind
        // the body at order 0. Even at -1 the cape and wing stay in front of the scenery, whose
        // highest order is -16. A missing MeshRenderer would throw here.
        go.GetComponent<MeshRenderer>()!.sortingOrder = dz > 0 ? 1 : -1;
    }

    /// <summary>
    /// Lays out the title and the two currency boxes. Labels and icons inside a box are children of
    /// its background, so their positions are relative to the box centre.
    /// </summary>
    private static void BuildHeader(Transform parent)
    {
        Sprite(parent, "Header", "title_bar", 0, 598, 520, 72, 5);
        Label(parent, "Title", "[FFE7A3]Idle Hero[-]  갤러리", 0, 600, 34, Color.white, 440, 48, depth: 6);
        var power = Sprite(parent, "Power", "panel_inner", -250, 520, 190, 48, 1);
        Label(power.transform, "PowerLabel", "전투력 [FFCA00]12.3A[-]", 0, 0, 24, Color.white, 176, 40, depth: 2);
        var gold = Sprite(parent, "GoldBar", "panel_inner", 230, 520, 220, 48, 1);
        Sprite(gold.transform, "GoldIcon", "gold", -82, 0, 44, 44, 2);
        Label(gold.transform, "GoldAmount", "1,234,567", 20, 0, 24, Color.FromRgb(0xFFE7A3), 150, 40, depth: 3);
    }

    /// <summary>
    /// A name's position also decides its decoration in BuildIconGrid, so inserting or moving one
    /// shifts the frames, counts and notices of those after it.
    /// </summary>
    private static readonly string[] IconNames =
    {
        "gold", "ruby", "crystal", "wog", "mileage", "exchange_token", "guild_currency", "exp", "advertisement",
        "magicstone1", "magicstone2", "magicstone3", "magicstone4", "magicstone5", "magicstone6", "magicstone7", "fire_stone", "void_stone",
        "tower_of_test_key", "gold_key", "slime_key", "arena_ticket", "DragonNestTicket", "world_boss_ticket", "bounty_paper", "book_0_3", "book_1_2",
        "overstone", "abilitystone", "aura_stone", "talent_char_soul", "talent_skill_point", "equip_dust", "bounty_reward", "Floating_Feather", "spirit_energy",
        "weapon_1", "weapon_2", "weapon_3", "weapon_4", "axe_1", "staff_1", "spear_1", "bow_1", "shield_1",
        "shield_2", "ring_1", "necklace_3", "aura_2", "costume_1", "helmet_2", "wing_3", "jinny_2", "badge_4",
        "pet_1", "pet_2", "pet_3", "pet_4", "pet_5", "pet_6", "pet_7", "pet_8", "relic_1",
        "skill_i_110001", "skill_i_210001", "skill_i_310001", "skill_i_410001", "skill_i_130001", "skill_i_230001", "skill_i_330001", "skill_i_430001", "skill_i_140004",
        "skill_i_240004", "skill_i_340004", "skill_i_440005", "skill_141004", "skill_242003", "skill_343006", "skill_444007", "card", "rune_5",
        "evil_resistance_patience", "evil_resistance_power", "evil_resistance_purification",
        "grade_1", "grade_2", "grade_3", "grade_4", "grade_5", "grade_6", "grade_7", "element_fire", "element_water",
        "badge_legend", "relics_cacha_ticket_icon_4", "awakening_stone", "mimic_reward", "slime_piece", "epic_ingot", "potion_1", "chest_3", "none",
    };

    /// <summary>
    /// Builds the scrolling icon list. Background and title sit in a panel of their own, so the
    /// clipping of the list panel does not cut them.
    /// </summary>
    private static void BuildIconGrid(Transform root)
    {
        var frame = Panel(root, "IconFrame", 1);
        Sprite(frame.transform, "IconBack", "panel_bg", 0, -52, 712, 350, 0);
        Label(frame.transform, "IconTitle", "아이콘 · Icons", -250, 102, 22, Color.FromRgb(0xFFE7A3), 200, 30, depth: 2);
        // The clip area is 308 high, about four rows of 75, while the 102 icons fill twelve rows;
        // the rest is reached by scrolling.
        var list = Panel(root, "IconList", 2, new Vector4(0, -66, 680, 308));
        list.clipSoftness = new Vector2(0, 8);
        var scroll = list.gameObject.AddComponent<UIScrollView>();
        scroll.movement = UIScrollView.Movement.Vertical;
        // Nine columns 75 apart run from x -300 to 300. With cells 70 wide the outer edges are at
        // -335 and 335, just inside the 680 wide clip area.
        var grid = Child(list.transform, "Grid", -300, 48).AddComponent<UIGrid>();
        grid.cellWidth = 75;
        grid.cellHeight = 75;
        grid.maxPerLine = 9;
        for (int i = 0; i < IconNames.Length; i++)
        {
            var cell = Sprite(grid.transform, "Cell" + i, "slot_bg", 0, 0, 70, 70, 0);
            AddCollider(cell);
            var name = IconNames[i];
            // Names with this prefix are drawn as cards: a slightly larger picture with a frame,
            // and no grade outline.
            bool card = name.StartsWith("skill_i_", StringComparison.Ordinal);
            Sprite(cell.transform, "Icon", name, 0, 0, card ? 62 : 60, card ? 62 : 60, 1);
            // The remainder cycles through frame_1 to frame_4; the first card, at index 63, gets
            // frame_4.
            if (card) Sprite(cell.transform, "Frame", "frame_" + (1 + i % 4), 0, 0, 66, 66, 2);
            // Cycles through grades 1 to 7, and shows only in the outline colour.
            int grade = 1 + i % 7;
            if (!card && i % 3 == 0) Sprite(cell.transform, "Outline", "outline", 0, 0, 70, 70, 3, Art.Palette.Grade(grade));
            // Spreads the counts over 1 to 900 without random numbers, so each run looks the same:
            // index 1 shows x38 and index 25 shows x26.
            if (i % 4 == 1) Label(cell.transform, "Count", "x" + (i * 37 % 900 + 1), 14, -24, 16, Color.white, 56, 22, depth: 4);
            if (i % 11 == 5) Sprite(cell.transform, "Notice", "red_dot", 26, 26, 20, 20, 5);
        }
        // Cells are all created at 0, 0, so the layout has to run once they are in place.
        grid.Reposition();
    }

    /// <summary>
    /// Builds the lower widget panel, then the toast and the damage numbers, which hang directly
    /// under the root with panels of their own.
    /// </summary>
    private static void BuildWidgets(Transform root)
    {
        var p = Panel(root, "Widgets", 3);
        var t = p.transform;
        // Centred at -432 and 430 high, it spans y -217 to -647; widgets placed outside that range
        // would leave the background.
        Sprite(t, "WidgetBack", "panel_bg", 0, -432, 712, 430, 0);

        Button(t, "BtnConfirm", "button_yellow", "확인", -280, -258, 130, 60);
        Button(t, "BtnCancel", "button_blue", "취소", -140, -258, 130, 60);
        // The caption is empty because the ruby icon and the price are added as children.
        var buy = Button(t, "BtnBuy", "button_green", "", 10, -258, 150, 60);
        Sprite(buy.transform, "Cost", "ruby", -40, 2, 36, 36, 1);
        Label(buy.transform, "CostLabel", "300", 18, 2, 26, Color.white, 80, 40, depth: 2);
        Button(t, "BtnDelete", "button_red", "삭제", 160, -258, 130, 60);
        var off = Button(t, "BtnDisabled", "button_gray", "잠김", 288, -258, 110, 60);
        // Set before disabling, so the grey button sprite keeps its own colours and is not tinted
        // further.
        off.disabledColor = Color.white;
        off.isEnabled = false;
        Sprite(off.transform, "Lock", "lock", 40, 20, 30, 30, 2);

        Sprite(t, "HpBack", "bar_bg", -180, -330, 300, 26, 1);
        var hp = Sprite(t, "HpFill", "bar_fill_red", -180, -330, 300, 26, 2);
        // The bar component sits on the fill sprite and controls that same sprite; the widget is
        // assigned before the value so there is something to resize.
        var hpBar = hp.gameObject.AddComponent<UIProgressBar>();
        hpBar.foregroundWidget = hp;
        hpBar.value = 0.72f;
        // The text is fixed and not bound to the bar, so it must be edited along with the 0.72
        // above.
        Label(t, "HpLabel", "HP 72%", -180, -330, 18, Color.white, 120, 24, depth: 3);
        Sprite(t, "ExpBack", "bar_bg", 170, -330, 300, 26, 1);
        var exp = Sprite(t, "ExpFill", "bar_fill_blue", 170, -330, 300, 26, 2);
        var expBar = exp.gameObject.AddComponent<UIProgressBar>();
        expBar.foregroundWidget = exp;
        expBar.value = 0.45f;
        Label(t, "ExpLabel", "Lv.87  [FFE7A3]45.20%[-]", 170, -330, 18, Color.white, 200, 24, depth: 3);

        var sliderBack = Sprite(t, "SliderBack", "bar_bg", -150, -380, 240, 18, 1);
        AddCollider(sliderBack);
        var sliderFill = Sprite(t, "SliderFill", "bar_fill_yellow", -150, -380, 240, 18, 2);
        var thumb = Sprite(t, "SliderThumb", "button_round", 0, -380, 40, 40, 4);
        // The slider sits on the background, which carries the collider. Its parts are assigned
        // before the value: 0.6 of the 240 width from the left edge at -270 is x -126, although
        // the thumb was created at 0.
        var slider = sliderBack.gameObject.AddComponent<UISlider>();
        slider.backgroundWidget = sliderBack;
        slider.foregroundWidget = sliderFill;
        slider.thumb = thumb.transform;
        slider.value = 0.6f;
        Label(t, "Volume", "사운드", -345, -380, 20, Color.white, 60, 26, depth: 3, pivot: UIWidget.Pivot.Left);

        string[] tabs = { "장비", "스킬", "펫" };
        for (int i = 0; i < tabs.Length; i++)
        {
            // A step of 98 with a width of 94 leaves a gap of 4. The first tab's sprite, ink and
            // missing outline are chosen by hand to match its toggle, which starts active.
            var tab = Sprite(t, "Tab" + i, i == 0 ? "tab_on" : "tab_off", 40 + i * 98, -382, 94, 50, 1);
            AddCollider(tab);
            Label(tab.transform, "Label", tabs[i], 0, -2, 22, i == 0 ? Palette_Ink : Color.FromRgb(0xC9CCE0), 80, 32, depth: 2).effectStyle = i == 0 ? UILabel.Effect.None : UILabel.Effect.Outline;
            var toggle = tab.gameObject.AddComponent<UIToggle>();
            // The shared group number makes the three tabs exclude one another.
            toggle.group = 1;
            toggle.startsActive = i == 0;
        }
        Sprite(t, "CheckOn", "toggle_on", 320, -384, 40, 40, 1);

        var input = Sprite(t, "NameInput", "input_bg", -200, -446, 280, 50, 1);
        AddCollider(input);
        // With a left pivot, x -126 starts the text 14 inside the field's left edge at -140, and a
        // width of 250 ends it at 124, short of the right edge at 140.
        var inputLabel = Label(input.transform, "Text", "", -126, 0, 22, Color.white, 250, 36, UILabel.Overflow.ClampContent, 2, UIWidget.Pivot.Left);
        var field = input.gameObject.AddComponent<UIInput>();
        field.label = inputLabel;
        field.characterLimit = 12;
        field.defaultText = "[8A8FA6]닉네임을 입력하세요[-]";
        field.value = "용사Hero";
        // Lets the colour code in the default text act as markup instead of showing as letters.
        inputLabel.supportEncoding = true;

        string[] skills = { "skill_141004", "skill_242003", "skill_343006", "skill_444007" };
        // Remaining cool-down as a fraction, matched by index to the skills; 0 means ready and
        // adds no shade or number.
        float[] cool = { 0, 0.35f, 0.7f, 0 };
        for (int i = 0; i < skills.Length; i++)
        {
            float x = 40 + i * 82;
            var icon = Sprite(t, "Skill" + i, skills[i], x, -446, 72, 72, 2);
            if (cool[i] > 0)
            {
                var shade = Sprite(icon.transform, "Cool", "cooltime", 0, 0, 68, 68, 3);
                shade.type = UISprite.Type.Filled;
                shade.fillDirection = UISprite.FillDirection.Radial360;
                shade.fillAmount = cool[i];
                // Drops the fraction and adds one, so a running cool-down does not show 0: 0.35
                // gives 3.5, then 3, then 4.
                Label(icon.transform, "Seconds", ((int)(cool[i] * 10) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 0, 0, 30, Color.white, 60, 40, depth: 4);
            }
            // Depth 1 puts the glow behind its icon at depth 2, so it shows as a halo around the
            // 72 wide picture.
            if (i == 3) Sprite(icon.transform, "Auto", "glow", 0, 0, 100, 100, 1, Color.FromRgb(0xFFD65C) with { a = 0.7f });
        }

        var card = Sprite(t, "Card", "skill_b_240004", 290, -505, 104, 130, 2);
        Sprite(card.transform, "CardFrame", "frame_3", 0, 0, 112, 138, 3).type = UISprite.Type.Sliced;
        Label(card.transform, "CardName", "[FFD700]물의 요정[-]", 0, -52, 18, Color.white, 100, 24, depth: 4);

        string[] items = { "weapon_3", "ring_4", "pet_2", "wing_1" };
        for (int i = 0; i < items.Length; i++)
        {
            float x = -310 + i * 84;
            var cell = Sprite(t, "Item" + i, "slot_bg", x, -530, 76, 76, 1);
            Sprite(cell.transform, "Icon", items[i], 0, 0, 64, 64, 2);
            Sprite(cell.transform, "Outline", "outline", 0, 0, 76, 76, 3, Art.Palette.Grade(3 + i));
            // The grade colour is written into the markup, so the text matches the outline. The
            // levels shown are +5, +8, +11 and +14.
            Label(cell.transform, "Grade", "[" + Art.Palette.Grade(3 + i).ToHexRgb() + "]+" + (i * 3 + 5) + "[-]", -18, 24, 16, Color.white, 40, 20, depth: 4);
            if (i == 1) Sprite(cell.transform, "Notice", "red_dot", 28, 28, 22, 22, 5);
        }
        Sprite(t, "StarRow", "star", 40, -515, 30, 30, 2);
        Sprite(t, "StarRow2", "star", 72, -515, 30, 30, 2);
        Sprite(t, "StarRow3", "star_empty", 104, -515, 30, 30, 2);
        Button(t, "BtnClose", "close", "", 150, -515, 44, 44);
        Button(t, "BtnPlus", "plus", "", 200, -515, 40, 40);

        Label(t, "Markup", "[FFCA00]골드[-] 획득 [00FF0E]+1.25B[-]  [FF00DB]신화[-] 등급 상자", -110, -592, 22, Color.white, 460, 30, depth: 3);
        // Deliberately longer than the 460 wide label, to show clamping to a single line with an
        // ellipsis.
        var clamp = Label(t, "Clamped", "너무 긴 설명은 한 줄에 맞게 잘리고 끝에 말줄임표가 붙습니다 — long descriptions end with an ellipsis", -110, -626, 18, Color.FromRgb(0xC9CCE0), 460, 24, UILabel.Overflow.ClampContent, 3);
        clamp.overflowEllipsis = true;
        clamp.multiLine = false;
        clamp.effectStyle = UILabel.Effect.None;

        var toast = Sprite(root, "Toast", "panel_inner", 0, 440, 420, 50, 20, new Color(1, 1, 1, 0.92f));
        // Its own panel at depth 20 keeps the toast above the damage numbers, whose panel is at
        // 15.
        toast.gameObject.AddComponent<UIPanel>().depth = 20;
        Label(toast.transform, "ToastText", "보상을 획득했습니다!", 0, 0, 24, Color.white, 400, 40, depth: 21);
        var fade = toast.gameObject.AddComponent<TweenAlpha>();
        fade.from = 1;
        fade.to = 0.85f;
        fade.duration = 1.2f;
        // Alpha goes back and forth between 1 and 0.85, a full cycle taking 2.4 s.
        fade.style = UITweener.Style.PingPong;

        var dmg = Child(root, "Damage Numbers");
        dmg.AddComponent<UIPanel>().depth = 15;
        string[] numbers = { "1.24M", "[FFCA00]CRITICAL[-]", "98.1K" };
        float[] xs = { -10, 90, 140 };
        for (int i = 0; i < numbers.Length; i++)
        {
            // The names Dmg0 to Dmg2 are what GalleryDriver searches for. The middle label is
            // larger and stays white because its colour comes from the markup.
            var l = Label(dmg.transform, "Dmg" + i, numbers[i], xs[i], 250 + i * 30, i == 1 ? 30 : 26, i == 1 ? Color.white : Color.FromRgb(0xFFF3B0), 220, 36, UILabel.Overflow.ResizeFreely, 16 + i);
            var ft = l.gameObject.AddComponent<FloatingText>();
            ft.duration = 1.4f;
            // Staggers the three numbers by 0, 0.15 and 0.3 so they do not rise together.
            ft.Play(numbers[i], l.color, i * 0.15f);
        }
    }

    /// <summary>
    /// Dark ink for the active tab's caption, which is drawn without an outline.
    /// </summary>
    private static readonly Color Palette_Ink = Color.FromRgb(0x2A2238);

    /// <summary>Keeps the gallery alive: replays the attack and the floating numbers in turn.</summary>
    private sealed class GalleryDriver : Behaviour, IUpdate
    {
        /// <summary>
        /// Seconds since the last replay.
        /// </summary>
        private float _t;

        public void Update()
        {
            _t += Time.deltaTime;
            // Longer than the 1.4 s run of a floating number and the 0.7 s of the sparks, so most
            // of the motion has ended before it starts again.
            if (_t < 1.6f) return;
            _t = 0;
            var goblin = GameObject.Find("Goblin")?.GetComponent<SkeletonAnimation>();
            goblin?.AnimationState?.SetAnimation(0, "atk", true);
            foreach (var name in new[] { "Dmg0", "Dmg1", "Dmg2" })
            {
                var go = GameObject.Find(name);
                var ft = go?.GetComponent<FloatingText>();
                // A number that is missing or still playing is passed over and gets its next
                // chance one turn later.
                if (ft is null || ft.isPlaying) continue;
                // Takes back the height gained in the previous run; without this the label would
                // start higher on each replay and drift off the screen.
                go!.transform.localPosition -= new Vector3(0, ft.rise, 0);
                ft.Play(go.GetComponent<UILabel>()!.text, go.GetComponent<UILabel>()!.color);
            }
            GameObject.Find("Hit Sparks")?.GetComponent<ParticleSystem>()?.Play();
        }
    }
}
