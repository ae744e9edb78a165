/*
 * Assembles the growth popup's object tree in code and offers it to the resource system as a
 * template. EnsureRegistered passes Build on as the factory; Build creates the popup component
 * first, because the buttons bind to it and the finished pages and toggles are stored in its
 * fields. The growth page is put together here, while the other six come from their own template
 * classes. The code only sets up structure, references, handler names and starting visibility;
 * reacting to input and filling in values is left to the controls it wires. A field left
 * unassigned here therefore reaches its control empty.
 */
using static Game.UI.G_PopupHead;

namespace Game.UI;

/// <summary>
/// The growth popup's template: a full-screen screen that leaves the strip of the top currency bar open, the
/// seven tab toggles, the close button and the seven pages; the growth page with its preview, level, value
/// columns and the two hold buttons.
/// </summary>
public static class G_GrowthPopupTemplate
{
    public const int m_iDepth = PopupDepth;

    private const float m_fTabY = 234f;
    /// <summary>
    /// With the gap of 3 between tabs the step is 101, so seven tabs span 7 * 98 + 6 * 3 = 704
    /// units.
    /// </summary>
    private const int m_iTabWidth = 98;

    public static readonly Color BackColor = Color.FromRgb(0x1E1B2E);
    public static readonly Color RowColor = new(0.12f, 0.12f, 0.2f, 0.95f);
    public static readonly Color GoldColor = Color.FromRgb(0xFFCA00);
    public static readonly Color NextColor = Color.FromRgb(0x00FF26);

    /// <summary>
    /// The order here is the order on screen and the index of each toggle in the popup's array.
    /// Handlers are bound by name, so nameof makes a renamed popup method fail at compile time
    /// instead of leaving a dead tab.
    /// </summary>
    private static readonly (string Handler, string Key)[] m_arrayTabs =
    [
        (nameof(G_UIGrowthPopup.OnBtnTabGrowth), "text_key_growth"),
        (nameof(G_UIGrowthPopup.OnBtnTabStat), "text_key_growth_tab_stat"),
        (nameof(G_UIGrowthPopup.OnBtnTabOverGrowth), "text_key_growth_tab_over_growth"),
        (nameof(G_UIGrowthPopup.OnBtnTabAbility), "text_key_growth_tab_ability"),
        (nameof(G_UIGrowthPopup.OnBtnTabCostume), "text_key_costume"),
        (nameof(G_UIGrowthPopup.OnBtnTabTalent), "text_key_growth_tab_talent"),
        (nameof(G_UIGrowthPopup.OnBtnTabAwakening), "text_key_growth_tab_awakening"),
    ];

    /// <summary>
    /// Indexed by stat row in BuildGrowthPage, so it needs at least
    /// G_UIGrowthPageCtrl.m_iStatLineCount entries; with fewer, building the page throws.
    /// </summary>
    private static readonly string[] m_arrayStatNameKeys =
        ["text_key_power", "text_key_hp", "text_key_hp_regen", "text_key_defense", "text_key_defense_penetration"];

    /// <summary>Registers the template under its path once per engine.</summary>
    public static void EnsureRegistered()
    {
        // Without a current runtime nothing is registered and no error is raised, so a later call
        // can still do it. The path check makes repeated calls harmless.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_HubScreens.Growth)) return;
        Resources.RegisterTemplate(G_HubScreens.Growth, Build);
    }

    public static GameObject Build()
    {
        var popup = PopupScreen<G_UIGrowthPopup>("ui_popup_growth", m_iDepth);
        var root = popup.gameObject;
        var t = popup.transform;

        // Two opaque backs that take the pointer: above and below the currency strip.
        StripBacks(t);
        TitleBar(t);
        LocalizedLabel(t, "TitleLabel", "text_key_growth", 0, 600, 30, Color.white, 360, 46, 3);
        var cancel = BoundButton(t, popup, nameof(G_UIGrowthPopup.OnBtnCancel), "button_red", "", 312, 598, 72, 64);
        CloseMark(cancel, 5);

        var pages = Child(t, "Pages");
        // Each builder parents its page under Pages and returns the page's control.
        popup.m_vPageGrowth = BuildGrowthPage(pages.transform);
        popup.m_vPageStat = G_StatPageTemplates.BuildPage(pages.transform);
        popup.m_vPageOverGrowth = G_OverGrowthPageTemplate.Build(pages.transform);
        popup.m_vPageAbility = G_AbilityTemplates.BuildPage(pages.transform);
        popup.m_vPageCostume = G_CostumeTemplates.BuildPage(pages.transform);
        popup.m_vPageTalent = G_TalentTemplates.BuildPage(pages.transform);
        popup.m_vPageAwakening = G_AwakeningPageTemplate.Build(pages.transform);

        var tabs = Child(t, "Tabs");
        // The loop below centres the row on the middle tab: index 0 lands at (0 - 3) * 101 = -303,
        // index 3 at 0 and index 6 at 303. The 3 is half of seven tabs rounded down, so adding or
        // removing a tab means changing it too.
        var toggles = new G_UIToggleBtnCtrl?[m_arrayTabs.Length];
        for (int i = 0; i < m_arrayTabs.Length; i++)
            toggles[i] = BuildTab(tabs.transform, popup, m_arrayTabs[i].Handler, m_arrayTabs[i].Key, (i - 3) * (m_iTabWidth + 3));
        // Linking takes the whole row, so it has to follow the loop that fills the array.
        LinkTabs(toggles);
        popup.m_arrayToggles = toggles;
        return root;
    }

    // A tab: the enabled and disabled looks, the caption above both and the lock mark in the corner.
    private static G_UIToggleBtnCtrl BuildTab(Transform parent, G_UIGrowthPopup popup, string handler, string key, float x)
    {
        // The button's own caption stays empty because the label added below sits at depth 7,
        // where it shows over both faces.
        var button = BoundButton(parent, popup, handler, "button_gray", "", x, m_fTabY, m_iTabWidth, 60);
        var b = button.transform;
        var toggle = TabFaces(button, m_iTabWidth, 60);
        LocalizedLabel(b, "NameLabel", key, 0, 1, 20, Color.white, m_iTabWidth - 10, 40, 7);
        toggle.m_vLockObj = G_ScreenKit.CornerMark(b, "Lock", "lock", m_iTabWidth, 60, 24, 8).gameObject;
        toggle.m_vLockObj.SetActive(false);
        // A new tab shows neither the selected look nor the lock; turning them on is up to whoever
        // uses the toggle.
        toggle.m_vEnableObj!.SetActive(false);
        return toggle;
    }

    private static T StandInPage<T>(Transform parent, string name) where T : G_UIGrowthPageBase, new()
    {
        var go = Child(parent, name);
        var page = go.AddComponent<T>();
        Sprite(go.transform, "PageBack", "panel_inner", 0, -200, 660, 300, 1, RowColor);
        LocalizedLabel(go.transform, "ComingLabel", "text_key_growth_page_coming", 0, -200, 26, Color.white, 600, 120, 3);
        go.SetActive(false);
        return page;
    }

    private static G_UIGrowthPageCtrl BuildGrowthPage(Transform parent)
    {
        var go = Child(parent, "PageGrowth");
        var page = go.AddComponent<G_UIGrowthPageCtrl>();
        var t = go.transform;

        page.m_vCharViewCtrl = BuildCharView(t, -190, 356);

        LocalizedLabel(t, "LevelCaptionLabel", "text_key_growth_level", 140, 520, 26, Color.white, 320, 40, 4);
        var levelBack = Sprite(t, "LevelBack", "panel_inner", 140, 450, 320, 86, 2, RowColor);
        page.m_vParticleBackWidget = levelBack;
        page.m_vLevelUpParticle = G_UIWidgetTemplates.BuildGlow(levelBack.transform, GoldColor, false, "LevelUpParticle");
        // Enlarges the glow to the scale of the interface: a length of 0.05 inside it spans 0.05 *
        // 420 = 21 units.
        page.m_vLevelUpParticle.transform.localScale = new Vector3(420, 420, 1);
        page.m_vLevelLabel = Label(t, "LevelLabel", "0", 140, 450, 50, GoldColor, 300, 70, depth: 6);
        var tween = page.m_vLevelLabel.gameObject.AddComponent<TweenScale>();
        tween.from = new Vector3(1.25f, 1.25f, 1);
        tween.to = Vector3.One;
        tween.duration = 0.2f;
        // Stays off so that building the page does not play the shrink from 1.25 to normal size;
        // the page gets the tween to start it.
        tween.enabled = false;
        page.m_vLevelUpTween = tween;

        LocalizedLabel(t, "NowHeaderLabel", "text_key_growth_now", 20, 176, 22, TextColor, 190, 32, 4);
        LocalizedLabel(t, "NextHeaderLabel", "text_key_growth_next", 230, 176, 22, TextColor, 190, 32, 4);
        for (int i = 0; i < G_UIGrowthPageCtrl.m_iStatLineCount; i++)
        {
            // Rows go downwards in steps of 70, so row 0 is at 116 and row 4 at -164. With a row
            // height of 62 that leaves 8 units between them.
            float y = 116 - i * 70;
            Sprite(t, "StatRow" + i, "panel_inner", 0, y, 680, 62, 1, RowColor);
            LocalizedLabel(t, "StatNameLabel" + i, m_arrayStatNameKeys[i], -235, y, 22, Color.FromRgb(0x00FF26), 190, 44, 3);
            page.m_arrayCurStatLabels[i] = Label(t, "CurStatLabel" + i, "", 20, y, 24, Color.white, 190, 44, depth: 3);
            Label(t, "StatArrow" + i, "▶", 125, y, 20, GoldColor, 30, 30, depth: 3);
            page.m_arrayNextStatLabels[i] = Label(t, "NextStatLabel" + i, "", 230, y, 24, GoldColor, 190, 44, depth: 3);
        }

        page.m_vMaxLevelLabel = LocalizedLabel(t, "MaxLevelLabel", "text_key_max_level_reached", 0, -340, 34, GoldColor, 640, 60, 4);
        // The label shares its height, -340, with the two hold buttons, so it starts hidden; shown
        // together they would overlap.
        page.m_vMaxLevelLabel.gameObject.SetActive(false);
        (page.m_vLevelUpBtn1, page.m_vLevelUpBtnLabel1, page.m_vLevelUpCostCtrl1) = BuildHoldButton(t, "BtnLevelUp1", "LevelUpBtnLabel1", "LevelUpCostCtrl1", "button_green", -172);
        (page.m_vLevelUpBtn2, page.m_vLevelUpBtnLabel2, page.m_vLevelUpCostCtrl2) = BuildHoldButton(t, "BtnLevelUp100", "LevelUpBtnLabel2", "LevelUpCostCtrl2", "button_yellow", 172);
        LocalizedLabel(t, "HoldHintLabel", "text_key_growth_hold_hint", 0, -470, 22, TextColor, 660, 36, 3);
        // The page is switched off only once it is complete, and stays hidden until it is
        // activated.
        go.SetActive(false);
        return page;
    }

    // A hold button with its caption on top and its price cell below.
    private static (G_UIHoldBtnCtrl, UILabel, G_UICurrencyCtrl) BuildHoldButton(Transform t, string name, string labelName, string costName, string sprite, float x)
    {
        var button = Button(t, name, sprite, "", x, -340, 320, 136, depth: 4);
        var hold = button.gameObject.AddComponent<G_UIHoldBtnCtrl>();
        // No click handler is named here, unlike the tabs: presses reach the hold control through
        // the triggers it registers on the button's own object.
        hold.RegistEventTriggers(button.gameObject);
        var caption = Label(button.transform, labelName, "", 0, 30, 30, Color.white, 290, 46, depth: 6);
        // Offsets are from the button's centre: the caption box covers 7 to 53 and the price back
        // -55 to -5, both inside the button's half height of 68.
        var cost = Child(button.transform, costName, 0, -30);
        var currency = cost.AddComponent<G_UICurrencyCtrl>();
        Sprite(cost.transform, "CostBack", "panel_inner", 0, 0, 280, 50, 5, new Color(0, 0, 0, 0.35f));
        currency.m_vIconSprite = Sprite(cost.transform, "Icon", "gold", -110, 0, 40, 40, 6);
        currency.m_vAmountLabel = Label(cost.transform, "AmountLabel", "", 20, 0, 26, GoldColor, 210, 40, depth: 7);
        return (hold, caption, currency);
    }

    // The hero's preview: a character unit drawn right above the view-back widget, feet on it.
    internal static G_UICharViewCtrl BuildCharView(Transform t, float x, float y)
    {
        var view = Child(t, "CharViewCtrl", x, y);
        var ctrl = view.AddComponent<G_UICharViewCtrl>();
        var floor = Sprite(view.transform, "ViewBack", "round", 0, 0, 190, 44, 2, new Color(0, 0, 0, 0.45f));
        ctrl.m_vViewBack = floor;

        var unitRoot = Child(view.transform, "CharPreview", 0, 0);
        // The figure's parts are laid out in small units, so one unit of the character becomes 180
        // on the interface.
        unitRoot.transform.localScale = new Vector3(180, 180, 1);
        var unit = unitRoot.AddComponent<G_CharacterUnit>();
        var (anchor, spine) = G_BattleTemplates.AddBody(unitRoot);
        unit.m_vUnitAnchor = anchor;
        unit.m_vSpine = spine;
        // Wing and back get no skeleton data here, so Piece leaves them inactive, while weapon and
        // shield load theirs at once.
        unit.m_vWingSpine = Piece(anchor, "WingSpine", null);
        unit.m_vBackSpine = Piece(anchor, "BackSpine", null);
        unit.m_vWeaponSpine = Piece(anchor, "WeaponSpine", FigureLibrary.CharacterPath("weapon"));
        unit.m_vShieldSpine = Piece(anchor, "ShieldSpine", FigureLibrary.CharacterPath("shield"));
        // Must come after every piece is attached: Piece creates objects without setting a layer,
        // and one added later would miss the interface layer.
        SetLayer(unitRoot, UILayer);
        ctrl.m_vCharPreview = unit;
        // The array position carries the order: wing, back, body, weapon, shield. A new piece
        // needs its own entry at the right place.
        ctrl.m_vMeshOrder =
        [
            Renderer(unit.m_vWingSpine), Renderer(unit.m_vBackSpine), Renderer(spine), Renderer(unit.m_vWeaponSpine), Renderer(unit.m_vShieldSpine),
        ];
        return ctrl;
    }

    private static SkeletonAnimation Piece(GameObject anchor, string name, string? path)
    {
        var go = new GameObject(name);
        go.transform.SetParent(anchor.transform, false);
        var spine = go.AddComponent<SkeletonAnimation>();
        if (path is not null) spine.skeletonDataAsset = Resources.Load<SkeletonData>(path);
        // Adding the skeleton component may already have brought a renderer, so one is added only
        // if it is missing. Renderer() relies on finding it.
        if (go.GetComponent<MeshRenderer>() is null) go.AddComponent<MeshRenderer>();
        if (path is null) go.SetActive(false);
        return spine;
    }

    private static Renderer? Renderer(SkeletonAnimation? spine) => spine?.GetComponent<MeshRenderer>();

    private static void SetLayer(GameObject go, int layer)
    {
        go.layer = layer;
        // Walks children by index, which includes inactive ones, so the hidden wing and back
        // pieces get the layer too.
        for (int i = 0; i < go.transform.childCount; i++) SetLayer(go.transform.GetChild(i).gameObject, layer);
    }

    private static UILabel LocalizedLabel(Transform parent, string name, string key, float x, float y, int size, Color color, int width, int height, int depth)
    {
        var label = Label(parent, name, "", x, y, size, color, width, height, depth: depth);
        var go = label.gameObject;
        // The object is switched off while the localizer is added, so that its enable step runs
        // only after the key is set; on an active object it would run first, with no key.
        // activeSelf reads the object's own flag, so the earlier state is restored correctly even
        // under an inactive parent.
        bool active = go.activeSelf;
        go.SetActive(false);
        go.AddComponent<G_UILocalize>().m_strLocalizeKey = key;
        go.SetActive(active);
        return label;
    }
}
