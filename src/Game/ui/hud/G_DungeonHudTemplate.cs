/*
 * Builds the dungeon HUD under a given parent and returns its controller with every section
 * attached. Build lays out the shared frame, then calls one builder per dungeon kind. Each of
 * these creates its own controller, fills in its widgets and leaves the object inactive, because
 * the sections share the same space in the frame and are meant to be shown one at a time. The
 * toggles and the result panel follow, and the root is hidden last. Localize is also used by the
 * dimension HUD, so a change to it affects both.
 */
using static Game.UI.G_FieldNormalStageTemplate;

namespace Game.UI;

/// <summary>
/// The dungeon HUD's scene objects: the level frame with the exit button, the six content panels in the
/// frame, the two auto toggles and the result panel. Everything is built once and only shown and hidden.
/// </summary>
public static class G_DungeonHudTemplate
{
    public const int m_iHudDepth = 60;
    public const int m_iResultDepth = 76;
    /// <summary>
    /// The centre line of the frame, from which the parts of the frame take their height. The
    /// backing is 150 high and so spans 335 to 485; the upper row lies at +45, which is 455, and
    /// most of the lower row at -25, which is 385.
    /// </summary>
    public const float m_fFrameY = 410;
    public static readonly Color m_vFailColor = Color.FromRgb(0xE0485A);
    public static readonly Color m_vTimeColor = Color.FromRgb(0x8FD3FF);

    // A plate dark enough that pure red (4.5:1 needs a face under about 0.008 luminance) reads on it.
    public static readonly Color m_vDeepPlateColor = new(0.55f, 0.55f, 0.6f, 1f);

    public static G_UIFieldDungeonModeCtrl Build(Transform vParent)
    {
        // Registered first, so the reward cell is available before any result panel has to fill
        // its table.
        EnsureTemplates();
        var root = Child(vParent, "DungeonModeUI");
        var hud = root.AddComponent<G_UIFieldDungeonModeCtrl>();
        var panel = Panel(root.transform, "DungeonHudPanel", m_iHudDepth);
        var t = panel.transform;

        Sprite(t, "DungeonInfoBack", "panel_bg", 0, m_fFrameY, 688, 150, 1, m_vPanelColor);
        hud.m_vStageInfoLabel = Label(t, "StageInfoLabel", "", -200, m_fFrameY + 45, 30, m_vGoldColor, 300, 42, depth: 12,
            pivot: UIWidget.Pivot.Center);
        var exit = Button(t, "BtnExitDungeon", "button_red", "", 292, m_fFrameY + 45, 92, 50, depth: 4);
        EventDelegate.Add(exit.onClick, new EventDelegate(hud, nameof(G_UIFieldDungeonModeCtrl.OnBtnExitDungeon)));
        Sprite(exit.transform, "ExitIcon", "close", 0, 0, 28, 28, 6);

        hud.m_vMineUI = BuildMine(t);
        hud.m_vTempleUI = BuildTemple(t);
        hud.m_vSlimeUI = BuildSlime(t);
        (hud.m_vMinoUI, hud.m_vMimicUI) = (BuildTimed<G_UIDungeonMinoCtrl>(t, "MinoUI", "bar_fill_yellow"), BuildTimed<G_UIDungeonMimicCtrl>(t, "MimicUI", "bar_fill_red"));
        hud.m_vSoulUI = BuildSoul(t);

        // Toggle hands back both faces active. The two update calls below come after both arrays
        // are assigned, so the controller has its faces when it refreshes them.
        hud.m_arrayAutoNextStageState = Toggle(t, hud, nameof(G_UIFieldDungeonModeCtrl.OnBtnUpdateAutoNextStageState), "text_key_auto_next_stage", -150);
        hud.m_arrayAutoRetryState = Toggle(t, hud, nameof(G_UIFieldDungeonModeCtrl.OnBtnUpdateAutoRetryStageState), "text_key_auto_retry_stage", -220);
        hud.UpdateAutoNextStageState();
        hud.UpdateAutoRetryState();

        // Placed under the root, not the HUD panel, so that its own panel depth of 76 puts it
        // above the HUD at 60.
        hud.m_vResultCtrl = BuildResult(root.transform);
        root.SetActive(false);
        return hud;
    }

    /// <summary>The reward cell the result panels fill (registered once per engine run).</summary>
    public static void EnsureTemplates()
    {
        // The check makes repeated calls harmless. The lambda is only stored here; no cell is
        // built until a template instance is needed.
        if (!Resources.HasTemplate(G_Constant.m_strUIPublicItemCurrencyFormCtrl))
            Resources.RegisterTemplate(G_Constant.m_strUIPublicItemCurrencyFormCtrl, () => G_UIWidgetTemplates.BuildItemCell("ui_item_public_item_currency_form").gameObject);
    }

    private static G_UIDungeonMineCtrl BuildMine(Transform t)
    {
        var go = Child(t, "MineUI");
        var ctrl = go.AddComponent<G_UIDungeonMineCtrl>();
        ctrl.m_vProgressBar = Bar(go.transform, "ProgressBar", "bar_fill_yellow", 0, m_fFrameY - 20, 620, 36);
        ctrl.m_vProgressLabel = Label(go.transform, "ProgressLabel", "", 0, m_fFrameY - 20, 24, m_vTextColor, 200, 32, depth: 14);
        go.SetActive(false);
        return ctrl;
    }

    private static G_UIDungeonTempleCtrl BuildTemple(Transform t)
    {
        var go = Child(t, "TempleUI");
        var ctrl = go.AddComponent<G_UIDungeonTempleCtrl>();
        ctrl.m_vAngryRemainTimeLabel = Label(go.transform, "AngryRemainTimeLabel", "", 0, m_fFrameY + 2, 24, m_vTextColor, 520, 32, depth: 14);
        // The boss parts have a parent of their own, so they can be hidden while the
        // remaining-time label stays. It starts inactive, so activating TempleUI alone shows no
        // boss bar.
        var boss = Child(go.transform, "BossInfo");
        ctrl.m_vBossInfo = boss;
        ctrl.m_vBossElement = G_UIWidgetTemplates.BuildElementIcon(boss.transform, -300, m_fFrameY - 38, 34);
        ctrl.m_vBossHpProgress = Bar(boss.transform, "BossHpProgress", "bar_fill_red", 20, m_fFrameY - 38, 580, 30);
        ctrl.m_vBossHpLabel = Label(boss.transform, "BossHpLabel", "", 20, m_fFrameY - 38, 22, m_vTextColor, 200, 30, depth: 14);
        boss.SetActive(false);
        go.SetActive(false);
        return ctrl;
    }

    private static G_UIDungeonSlimeCtrl BuildSlime(Transform t)
    {
        var go = Child(t, "SlimeUI");
        var ctrl = go.AddComponent<G_UIDungeonSlimeCtrl>();
        ctrl.m_vRemainTimeLabel = Label(go.transform, "RemainTimeLabel", "", -200, m_fFrameY - 25, 36, m_vTimeColor, 200, 46, depth: 14);
        // The count is red until the target is reached: a deep plate under it keeps pure red readable over any field.
        Sprite(go.transform, "KillCountBack", "panel_inner", 60, m_fFrameY - 25, 250, 46, 13, m_vDeepPlateColor);
        ctrl.m_vKillCountLabel = Label(go.transform, "KillCountLabel", "", 60, m_fFrameY - 25, 26, m_vTextColor, 240, 40, depth: 14);
        // Shares the upper row with the exit button: the centres are 172 and 292 and both are 92
        // wide, which leaves 28 between them.
        var speed = Button(go.transform, "BtnSpeed", "button_blue", "", 172, m_fFrameY + 45, 92, 50, depth: 4);
        EventDelegate.Add(speed.onClick, new EventDelegate(ctrl, nameof(G_UIDungeonSlimeCtrl.OnBtnSpeed)));
        ctrl.m_vSpeedUpLabel = Label(speed.transform, "SpeedUpLabel", "x1", 0, 0, 26, m_vTextColor, 80, 40, depth: 7);
        go.SetActive(false);
        return ctrl;
    }

    /// <summary>
    /// Mino and mimic share one layout and differ only in the controller type and the fill sprite.
    /// The name and fill come from the caller.
    /// </summary>
    private static T BuildTimed<T>(Transform t, string strName, string strFill) where T : G_UIBase, new()
    {
        var go = Child(t, strName);
        var ctrl = go.AddComponent<T>();
        var time = Label(go.transform, "RemainTimeLabel", "", -250, m_fFrameY - 25, 32, m_vTimeColor, 140, 44, depth: 14);
        var bar = Bar(go.transform, "ProgressBar", strFill, 70, m_fFrameY - 25, 460, 32);
        var percent = Label(go.transform, "ProgressLabel", "", 70, m_fFrameY - 25, 22, m_vTextColor, 160, 30, depth: 14);
        // The widgets are assigned per concrete type, since T is only known as a G_UIBase here.
        // Using this method for another controller needs a case of its own; without one, the
        // widgets would be built but the controller's fields would stay unset.
        switch (ctrl)
        {
            case G_UIDungeonMinoCtrl mino: (mino.m_vRemainTimeLabel, mino.m_vProgressBar, mino.m_vProgressLabel) = (time, bar, percent); break;
            case G_UIDungeonMimicCtrl mimic: (mimic.m_vRemainTimeLabel, mimic.m_vProgressBar, mimic.m_vProgressLabel) = (time, bar, percent); break;
        }
        go.SetActive(false);
        return ctrl;
    }

    private static G_UIDungeonSoulCtrl BuildSoul(Transform t)
    {
        var go = Child(t, "SoulUI");
        var ctrl = go.AddComponent<G_UIDungeonSoulCtrl>();
        // Stands in the upper row, unlike the other timers, because the wave label and its bar
        // take up the lower row.
        ctrl.m_vRemainTimeLabel = Label(go.transform, "RemainTimeLabel", "", 130, m_fFrameY + 45, 30, m_vTimeColor, 140, 42, depth: 14);

        var normal = Child(go.transform, "WaveNormal");
        ctrl.m_vWaveNormal = normal;
        ctrl.m_vWaveLabel = Label(normal.transform, "WaveLabel", "", -250, m_fFrameY - 25, 28, m_vGoldColor, 140, 40, depth: 14);
        var waveTween = ctrl.m_vWaveLabel.gameObject.AddComponent<TweenScale>();
        waveTween.from = new Vector3(1.6f, 1.6f, 1);
        waveTween.to = Vector3.One;
        waveTween.duration = 0.35f;
        // Disabled so that the label rests at normal size. When started, the tween shrinks it from
        // 1.6 to 1 in 0.35 seconds, a short pop for a new wave.
        waveTween.enabled = false;
        ctrl.m_vWaveUpdateTween = waveTween;
        ctrl.m_vWaveProgressBar = AnimatedBar(normal.transform, "WaveProgressBar", "bar_fill_blue");

        // Covers the same area as WaveNormal, with its title over the wave label's place and its
        // bar over the wave bar's. Only this one starts inactive, so the section opens in the
        // normal-wave look, and switching means turning one off and the other on.
        var boss = Child(go.transform, "WaveBoss");
        ctrl.m_vWaveBoss = boss;
        G_ScreenKit.Caption(Label(boss.transform, "BossWaveTitle", "", -250, m_fFrameY - 25, 30, m_vFailColor, 140, 40, depth: 14), "text_key_hud_boss");
        ctrl.m_vBossHPBar = AnimatedBar(boss.transform, "BossHPBar", "bar_fill_red");
        boss.SetActive(false);
        go.SetActive(false);
        return ctrl;
    }

    private static G_UIProgressBar AnimatedBar(Transform t, string strName, string strFill)
    {
        var bar = Bar(t, strName, strFill, 70, m_fFrameY - 25, 460, 30);
        bar.mUseProgressAnimation = true;
        bar.mProgressDuration = 0.3f;
        // Both bars start empty, with the animation options already set.
        bar.Set(0);
        return bar;
    }

    /// <summary>A toggle button on the right, above the skill bar, with its on face first and its off face second.</summary>
    private static GameObject?[] Toggle(Transform t, G_UIFieldDungeonModeCtrl hud, string strHandler, string strCaptionKey, float fY)
    {
        // Drops the leading "On" to name the object: OnBtnUpdateAutoNextStageState gives
        // BtnUpdateAutoNextStageState. The handler name must therefore start with those two
        // letters.
        var name = strHandler[2..];
        var button = Button(t, name, "button_gray", "", 225, fY, 250, 58, depth: 4);
        EventDelegate.Add(button.onClick, new EventDelegate(hud, strHandler));
        var on = Sprite(button.transform, "On", "toggle_on", -92, 0, 48, 30, 6);
        var off = Sprite(button.transform, "Off", "toggle_off", -92, 0, 48, 30, 6);
        var caption = Label(button.transform, "Caption", "", 28, 0, 24, m_vTextColor, 170, 44, depth: 7);
        Localize(caption, strCaptionKey);
        // Index 0 is the on face and index 1 the off face; code that reads the array depends on
        // this order. Both lie at the same spot, so only one should be active.
        return new GameObject?[] { on.gameObject, off.gameObject };
    }

    private static G_UIDungeonResultInfoCtrl BuildResult(Transform vParent)
    {
        var panel = Panel(vParent, "DungeonResultInfo", m_iResultDepth);
        var ctrl = panel.gameObject.AddComponent<G_UIDungeonResultInfoCtrl>();
        ctrl.m_vUIPanel = panel;
        var t = panel.transform;
        var dim = Sprite(t, "ResultDim", "white", 0, 0, UIRoot.VirtualWidth, UIRoot.VirtualHeight, 0, new Color(0, 0, 0, 0.45f));
        // The collider on the full-screen dim catches clicks that miss the result buttons, so they
        // don't reach the HUD underneath.
        AddCollider(dim);
        // Opaque: nothing of the HUD under the panel shows through behind its texts.
        Sprite(t, "ResultBack", "panel_bg", 0, 10, 640, 640, 1, new Color(0.05f, 0.06f, 0.1f, 1f));

        // Indexed by result type and sized by the enum's Count member, which must stay last. A
        // type added without a group here leaves a null in its slot.
        var groups = new GameObject?[(int)G_UIDungeonResultInfoCtrl.GT_DungeonResultInfoType.Count];
        groups[(int)G_UIDungeonResultInfoCtrl.GT_DungeonResultInfoType.NormalClear] = TitleGroup(t, "NormalClearGroup", "text_key_dungeon_clear", m_vGoldColor);
        var slime = TitleGroup(t, "SlimeClearGroup", "text_key_dungeon_clear", m_vGoldColor);
        // A child of the slime group, so it appears and disappears with that title and needs no
        // switching of its own.
        ctrl.m_vKillCountLabel = Label(slime.transform, "KillCountLabel", "", 0, 200, 28, m_vTextColor, 520, 40, depth: 5);
        groups[(int)G_UIDungeonResultInfoCtrl.GT_DungeonResultInfoType.SlimeClear] = slime;
        groups[(int)G_UIDungeonResultInfoCtrl.GT_DungeonResultInfoType.Fail] = TitleGroup(t, "FailGroup", "text_key_dungeon_fail", m_vFailColor);
        ctrl.m_arrayResultGroups = groups;

        // With a top pivot the table grows downward from y 150, and a fifth reward starts the
        // second row.
        var rewards = Child(t, "RewardTable", 0, 150).AddComponent<UITable>();
        rewards.columns = 4;
        rewards.pivot = UIWidget.Pivot.Top;
        rewards.padding = new Vector2(6, 6);
        ctrl.m_vUITable = rewards;

        // ResultButton creates its buttons at 0, 0; this table gives them their places, so a
        // layout pass is needed after the set of visible buttons changes.
        var buttons = Child(t, "BtnTable", 0, -150).AddComponent<UITable>();
        buttons.pivot = UIWidget.Pivot.Top;
        buttons.padding = new Vector2(8, 0);
        ctrl.m_vBtnTable = buttons;
        (_, ctrl.m_vRetryCurrencyCtrl) = ResultButton(buttons.transform, ctrl, nameof(G_UIDungeonResultInfoCtrl.OnBtnRetry), "button_blue", "text_key_retry_stage", true);
        // Of the three buttons, only this one's object is kept, along with its cost, so the
        // controller can address the button itself.
        var (next, nextCost) = ResultButton(buttons.transform, ctrl, nameof(G_UIDungeonResultInfoCtrl.OnBtnNext), "button_green", "text_key_next_stage", true);
        ctrl.m_vBtnNext = next;
        ctrl.m_vNextCurrencyCtrl = nextCost;
        ResultButton(buttons.transform, ctrl, nameof(G_UIDungeonResultInfoCtrl.OnBtnOk), "button_yellow", "text_key_ok", false);

        ctrl.m_vAutoReturnLabel = Label(t, "AutoReturnLabel", "", 0, -290, 26, m_vTextColor, 300, 36, depth: 5);
        panel.gameObject.SetActive(false);
        return ctrl;
    }

    private static GameObject TitleGroup(Transform t, string strName, string strKey, Color vColor)
    {
        var go = Child(t, strName);
        Sprite(go.transform, "TitleGlow", "glow", 0, 262, 560, 110, 2, vColor.WithAlpha(0.3f));
        var title = Label(go.transform, "Title", "", 0, 262, 54, vColor, 580, 70, depth: 4);
        Localize(title, strKey);
        // Every title starts hidden, so the panel shows no outcome until one group is activated.
        go.SetActive(false);
        return go;
    }

    /// <summary>A result button (named after its handler) with, when asked, its ticket cost below the caption.</summary>
    private static (GameObject, G_UICurrencyCtrl?) ResultButton(Transform t, G_UIDungeonResultInfoCtrl ctrl, string strHandler, string strSprite,
        string strCaptionKey, bool bCost)
    {
        var button = Button(t, strHandler[2..], strSprite, "", 0, 0, 180, 96, depth: 3);
        EventDelegate.Add(button.onClick, new EventDelegate(ctrl, strHandler));
        // The caption moves up by 18 to make room for the cost at -22; without a cost it stays
        // centred.
        var caption = Label(button.transform, "Caption", "", 0, bCost ? 18 : 0, 28, Color.white, 164, 40, depth: 5);
        Localize(caption, strCaptionKey);
        // A button without a cost returns null for the currency controller, as the OK button does.
        if (!bCost) return (button.gameObject, null);
        var cost = Child(button.transform, "CostCurrency", 0, -22);
        var currency = cost.AddComponent<G_UICurrencyCtrl>();
        currency.m_vIconSprite = Sprite(cost.transform, "Icon", "gold", -30, 0, 32, 32, 5);
        currency.m_vAmountLabel = Label(cost.transform, "AmountLabel", "", 16, 0, 22, Color.white, 80, 30, depth: 6);
        return (button.gameObject, currency);
    }

    // The key must be set before the label wakes (a live scene wakes components as they are added).
    internal static void Localize(UILabel vLabel, string strKey)
    {
        var go = vLabel.gameObject;
        // Reads the object's own flag, not whether its parents are active. A label under a hidden
        // parent thus gets its own state back and will still appear when the parent is shown.
        bool active = go.activeSelf;
        go.SetActive(false);
        // Added while the object is off, so the component cannot wake between being added and
        // receiving its key.
        go.AddComponent<G_UILocalize>().m_strLocalizeKey = strKey;
        go.SetActive(active);
    }
}
