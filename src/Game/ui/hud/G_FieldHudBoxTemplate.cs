namespace Game.UI;

/// <summary>
/// The two small boxes on the left of the field under the currency bar: the quest box (name, progress, first
/// reward, a glow when the reward is ready) and the kills-per-minute box with its fold button and info button.
/// Positions are root pixels (y up).
/// </summary>
public static class G_FieldHudBoxTemplate
{
    public const int m_iQuestDepth = 56;
    public static readonly Color m_vQuestColor = Color.FromRgb(0x2B3550).WithAlpha(0.92f);
    public static readonly Color m_vReadyColor = Color.FromRgb(0xFFD54A);

    /// <summary>The quest box in its own panel under the parent (the UI root).</summary>
    public static G_UIMissionInfoCtrl BuildQuestBox(Transform vParent)
    {
        var panel = Panel(vParent, "MissionInfoUI", m_iQuestDepth);
        var ctrl = panel.gameObject.AddComponent<G_UIMissionInfoCtrl>();
        var t = panel.transform;

        // Expanded face: the whole box is the reward / shortcut button.
        var open = Child(t, "OpenGroup", -205, 230);
        var ot = open.transform;
        var glow = Sprite(ot, "OpenRewardVFX", "outline", 0, 0, 316, 108, 2, m_vReadyColor);
        Pulse(glow.gameObject);
        var body = Button(ot, "BtnReward", "panel_bg", "", 0, 0, 300, 92, depth: 1);
        body.GetComponent<UISprite>()!.color = m_vQuestColor;
        EventDelegate.Add(body.onClick, new EventDelegate(ctrl, nameof(G_UIMissionInfoCtrl.OnBtnReward)));
        var bt = body.transform;
        Sprite(bt, "QuestIcon", "scroll_1", -122, 14, 40, 40, 3);
        ctrl.m_vNameLabel = Label(bt, "NameLabel", "", -30, 22, 22, m_vReadyColor, 150, 30, depth: 4, pivot: UIWidget.Pivot.Center);
        // Its right edge stays left of the reward slot (from x 73), so no line runs under the reward.
        ctrl.m_vInfoLabel = Label(bt, "InfoLabel", "", -42, -18, 18, Color.white, 206, 44, UILabel.Overflow.ShrinkContent, 4);
        // Raised a little so the cell's name line stays inside the box.
        var slot = Sprite(bt, "RewardSlot", "slot_bg", 108, 9, 70, 70, 2);
        var item = G_UIWidgetTemplates.BuildItemCell("RewardItem", slot.transform);
        item.transform.localScale = new System.Numerics.Vector3(0.62f, 0.62f, 1);
        item.a_bExistToolTipEvent = false;
        ctrl.m_vRewardItem = item;
        // Just outside the box's right edge, clear of the reward cell and the currency bar above.
        var fold = Button(ot, "BtnClose", "button_gray", "", 176, 26, 34, 34, depth: 5);
        Sprite(fold.transform, "FoldIcon", "arrow_left", 0, 0, 20, 20, 6);
        EventDelegate.Add(fold.onClick, new EventDelegate(ctrl, nameof(G_UIMissionInfoCtrl.OnBtnClose)));
        var focus = Sprite(ot, "FirstFocus", "arrow_left", 175, -20, 40, 40, 7, m_vReadyColor);
        var bob = focus.gameObject.AddComponent<TweenPosition>();
        bob.from = new System.Numerics.Vector3(175, -20, 0);
        bob.to = new System.Numerics.Vector3(190, -20, 0);
        bob.style = UITweener.Style.PingPong;
        bob.duration = 0.5f;
        ctrl.m_vFirstFocus = focus.gameObject;
        ctrl.m_vOpenGruop = open;
        ctrl.m_vOpenRewardVFX = glow.gameObject;
        glow.gameObject.SetActive(false);
        focus.gameObject.SetActive(false);

        // Folded face: a small tab that opens the box again.
        var close = Child(t, "CloseGroup", -330, 230);
        var tab = Button(close.transform, "BtnOpen", "panel_bg", "", 0, 0, 56, 92, depth: 1);
        tab.GetComponent<UISprite>()!.color = m_vQuestColor;
        Sprite(tab.transform, "TabIcon", "scroll_1", 0, 8, 36, 36, 3);
        Sprite(tab.transform, "TabArrow", "arrow_right", 0, -28, 18, 18, 3);
        EventDelegate.Add(tab.onClick, new EventDelegate(ctrl, nameof(G_UIMissionInfoCtrl.OnBtnOpen)));
        var dot = Sprite(close.transform, "CloseRewardVFX", "red_dot", 22, 38, 22, 22, 5);
        ctrl.m_vCloseRewardVFX = dot.gameObject;
        dot.gameObject.SetActive(false);
        ctrl.m_vCloseGroup = close;
        close.SetActive(false);
        return ctrl;
    }

    /// <summary>The kills-per-minute box on the normal-stage HUD, with the HUD's fold button beside it.</summary>
    public static G_UIMinutePerInfoCtrl BuildMinutePerBox(G_UIFieldNormalModeCtrl vHud)
    {
        var root = Panel(vHud.transform, "MinutePerInfo", m_iQuestDepth).gameObject;
        root.transform.localPosition = new System.Numerics.Vector3(-205, 142, 0);
        var ctrl = root.AddComponent<G_UIMinutePerInfoCtrl>();
        var t = root.transform;
        var toggle = Button(t, "BtnShowKillPerInfo", "button_round", "", -125, 0, 46, 46, depth: 3);
        toggle.GetComponent<UISprite>()!.color = Color.FromRgb(0xC0504D);
        Sprite(toggle.transform, "KillIcon", "sword_2", 0, 0, 30, 30, 4);
        EventDelegate.Add(toggle.onClick, new EventDelegate(vHud, nameof(G_UIFieldNormalModeCtrl.OnBtnShowKillPerInfo)));
        var box = Child(t, "InfoBox", 30, 0);
        var bt = box.transform;
        Sprite(bt, "InfoBack", "panel_bg", 31, 0, 312, 74, 1, G_FieldNormalStageTemplate.m_vPanelColor);
        ctrl.m_vKillPerMinLabel = Label(bt, "KillPerMinLabel", "", -18, 15, 20, Color.FromRgb(0xFF8A80), 196, 28, depth: 3, pivot: UIWidget.Pivot.Center);
        ctrl.m_vGoldPerMinLabel = Label(bt, "GoldPerMinLabel", "", -18, -16, 20, G_FieldNormalStageTemplate.m_vGoldColor, 196, 28, depth: 3, pivot: UIWidget.Pivot.Center);
        var info = Button(bt, "BtnOfflineRewardInfo", "button_blue", "", 102, 0, 36, 36, depth: 3);
        Label(info.transform, "InfoMark", "?", 0, 1, 22, Color.white, 30, 30, depth: 4);
        EventDelegate.Add(info.onClick, new EventDelegate(ctrl, nameof(G_UIMinutePerInfoCtrl.OnBtnOfflineRewardInfo)));
        // The rates shown here are what the offline-reward setting records, so its screen opens from beside them.
        var setting = Button(bt, "BtnShowOfflineRewardSettingPopup", "button_green", "", 154, 0, 40, 40, depth: 3);
        Sprite(setting.transform, "SettingIcon", "chest_2", 0, 0, 28, 28, 4);
        EventDelegate.Add(setting.onClick, new EventDelegate(vHud, nameof(G_UIFieldNormalModeCtrl.OnBtnShowOfflineRewardSettingPopup)));
        ctrl.m_vInfoBox = box;
        box.SetActive(false);
        return ctrl;
    }

    private static void Pulse(GameObject go)
    {
        var tween = go.AddComponent<TweenAlpha>();
        tween.from = 0.35f;
        tween.to = 1f;
        tween.style = UITweener.Style.PingPong;
        tween.duration = 0.6f;
    }
}
