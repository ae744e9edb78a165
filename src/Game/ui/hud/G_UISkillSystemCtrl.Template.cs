/*
 * Builds the whole skill bar in code and hands its widgets to a G_UISkillSystemCtrl. Build makes
 * the panel and the control first, then works out one row of positions from the left screen edge
 * and passes each builder the bar, the panel's transform and a centre point. The builders store
 * what they make in the bar's fields, where the casting and display code finds it. Slots, card
 * details and effects are left inactive, so nothing of them shows until the bar switches them on.
 * Presses come back through closures that look up the slot's or card's action only when pressed,
 * so that action can be set later by ResetCtrl.
 */
namespace Game.UI;

/// <summary>
/// The skill bar's widgets, above the launcher rows at the bottom left: the selected card's picture with its
/// element, grade and name; three skill slots and the hidden-skill slot with radial cool-downs and counters;
/// the other equipped cards as small buttons with their lock fill; the auto and preset buttons; and the
/// card-change and hidden-skill effects.
/// </summary>
public static class G_UISkillSystemTemplate
{
    public const int m_iBarDepth = 59;
    public const float m_fBarY = -352;
    private const int m_iSlotSize = 76;
    /// <summary>
    /// With the slot size this gives the pitch of the row, 76 + 6 = 82 units; the grid, the slots'
    /// first places and the hidden slot's place are all worked out from it.
    /// </summary>
    private const int m_iSlotGap = 6;
    private const int m_iCardWidth = 96;
    private const int m_iCardButtonSize = 56;
    // The radial shade takes the sprite's own dark tint; white keeps it as drawn.
    private static readonly Color m_vCoolColor = Color.white;
    /// <summary>
    /// At alpha 0.66 the locked card's picture still shows through the fill.
    /// </summary>
    private static readonly Color m_vLockColor = new(0.05f, 0.04f, 0.12f, 0.66f);
    private static readonly Color m_vFrameColor = Color.FromRgb(0x2A2740).WithAlpha(0.92f);
    // An empty place for a card or skill is a pale frame over the field, not a dark box that reads as a missing picture.
    private static readonly Color m_vEmptySlotFill = Color.FromRgb(0x2A2740).WithAlpha(0.28f);
    private static readonly Color m_vEmptySlotEdge = Color.white.WithAlpha(0.55f);
    private static readonly Color m_vAutoGlow = Color.FromRgb(0x7CF0FF);
    /// <summary>
    /// The order must match m_arrayHiddenSkills in the casting code (fire, water, nature, void),
    /// because the skill's index there picks the ring and burst made here: the water skill is index
    /// 1 and gets 0x52B8FF.
    /// </summary>
    private static readonly Color[] m_arrayHiddenColors =
    {
        Color.FromRgb(0xFF7A3D), Color.FromRgb(0x52B8FF), Color.FromRgb(0x7DF06A), Color.FromRgb(0xC98CFF),
    };

    public static G_UISkillSystemCtrl Build(Transform vParent)
    {
        var panel = Panel(vParent, "SkillSystemUI", m_iBarDepth);
        var bar = panel.gameObject.AddComponent<G_UISkillSystemCtrl>();
        var t = panel.transform;
        float left = -UIRoot.VirtualWidth / 2f + 20;

        // The centre is half a card plus 4 in from the left margin: left + 48 + 4 = left + 52.
        BuildMainCard(bar, t, left + m_iCardWidth / 2f + 4, m_fBarY);

        // The grid centres the shown slots on its middle slot's place.
        float firstX = left + m_iCardWidth + 20 + m_iSlotSize / 2f;
        // The table stands on the middle slot. The first slot's centre is left + 96 + 20 + 38 =
        // left + 154, so the table is at left + 154 + 82 = left + 236.
        var table = Child(t, "SkillSlotTable", firstX + m_iSlotSize + m_iSlotGap, m_fBarY + 8);
        var grid = table.AddComponent<UIGrid>();
        grid.arrangement = UIGrid.Arrangement.Horizontal;
        // The cell must equal the pitch used to place the slots below, or they would jump when the
        // grid lays them out.
        grid.cellWidth = m_iSlotSize + m_iSlotGap;
        grid.cellHeight = m_iSlotSize;
        grid.pivot = UIWidget.Pivot.Center;
        bar.m_vSkillSlotTable = grid;
        for (int i = 0; i < bar.m_arraySkillSlots.Length; i++)
        {
            // Places relative to the table: slots 0, 1 and 2 stand at -82, 0 and 82. The 1
            // subtracted here assumes three slots, as does the 3 in hiddenX; change them together.
            var slot = BuildSlot(table.transform, "SkillSlot" + i, (i - 1) * (m_iSlotSize + m_iSlotGap), 0);
            bar.m_arraySkillSlots[i] = slot;
        }
        // The fourth place of the row, left + 154 + 246 = left + 400. It lies outside the grid, so
        // the hidden slot keeps its place however many normal slots are shown.
        float hiddenX = firstX + 3 * (m_iSlotSize + m_iSlotGap);
        bar.m_vHiddenSkillSlot = BuildSlot(t, "HiddenSkillSlot", hiddenX, m_fBarY + 8);
        var hiddenRing = Sprite(bar.m_vHiddenSkillSlot.transform, "HiddenRing", "circle_outline", 0, 0, m_iSlotSize + 10, m_iSlotSize + 10, 0, Color.FromRgb(0xFF5CE1));
        // Depth 1 puts the ring behind the slot's back (depth 2); being 10 units larger, it shows
        // as a rim of 5 on each side.
        hiddenRing.depth = 1;

        // Half a slot, a gap of 14 and half a button give the first button's centre: hiddenX + 38
        // + 14 + 28 = hiddenX + 80.
        BuildCardButtons(bar, t, hiddenX + m_iSlotSize / 2f + 14 + m_iCardButtonSize / 2f, m_fBarY + 8);
        BuildButtons(bar, t, UIRoot.VirtualWidth / 2f - 56, m_fBarY);
        BuildCardChangeVFX(bar, t, left + m_iCardWidth / 2f + 4, m_fBarY);
        BuildHiddenSkillVFX(bar, t, hiddenX, m_fBarY + 8);
        return bar;
    }

    private static void BuildMainCard(G_UISkillSystemCtrl vBar, Transform t, float x, float y)
    {
        // Whole-number arithmetic, so the multiplication must come first: 96 * 200 / 160 = 120,
        // while 200 / 160 alone would give 1. The card-change flash repeats this sum and must keep
        // the same size to cover the card.
        int height = m_iCardWidth * 200 / 160;
        SlotBack(t, "MainCardBack", x, y, m_iCardWidth + 10, height + 10, 1);
        vBar.m_vMainCardSprite = Sprite(t, "MainCardSprite", "none", x, y, m_iCardWidth, height, 2);
        var info = Child(t, "MainCardInfo", x, y);
        vBar.m_vMainCardInfo = info;
        var i = info.transform;
        Sprite(i, "GradeBack", "panel_inner", 0, height / 2f + 4, m_iCardWidth + 30, 26, 3, m_vFrameColor);
        vBar.m_vElementCtrl = G_UIWidgetTemplates.BuildElementIcon(i, -m_iCardWidth / 2f - 2, height / 2f + 4, 26);
        vBar.m_vGradeLabel = Label(i, "GradeLabel", "", 12, height / 2f + 4, 17, Color.white, m_iCardWidth - 14, 24, depth: 6);
        Sprite(i, "NameBack", "panel_inner", 0, -height / 2f - 6, m_iCardWidth + 30, 24, 3, m_vFrameColor);
        vBar.m_vNameLabel = Label(i, "NameLabel", "", 0, -height / 2f - 6, 16, G_UITemplates.TextColor, m_iCardWidth + 24, 22, depth: 6);
        // Hides the element, grade and name together. The picture is not a child of this object
        // and is switched separately.
        info.SetActive(false);
    }

    private static G_UISkillSlotBtnCtrl BuildSlot(Transform vParent, string strName, float x, float y)
    {
        var go = Child(vParent, strName, x, y);
        var slot = go.AddComponent<G_UISkillSlotBtnCtrl>();
        var s = go.transform;
        SlotBack(s, "SlotBack", 0, 0, m_iSlotSize, m_iSlotSize, 2);
        slot.m_vIconSprite = Sprite(s, "IconSprite", "none", 0, 0, m_iSlotSize - 12, m_iSlotSize - 12, 3);
        var cool = Sprite(s, "CoolTimeSprite", "cooltime", 0, 0, m_iSlotSize - 12, m_iSlotSize - 12, 4, m_vCoolColor);
        cool.type = UISprite.Type.Filled;
        cool.fillDirection = UISprite.FillDirection.Radial360;
        // Starts with no shade. The slot control later writes seconds left over the cast's full
        // cool-down, so 3 s left of 12 shades a quarter of the circle.
        cool.fillAmount = 0f;
        slot.m_vCoolTimeSprite = cool;
        slot.m_vCoolTimeLabel = Label(s, "CoolTimeLabel", "", 0, 0, 34, Color.white, m_iSlotSize - 8, 44, depth: 6);
        slot.m_vPlayVFX = G_UIWidgetTemplates.BuildGlow(s, Color.FromRgb(0xFFF2A8), false, "PlayVFX");
        // Depth 7 keeps the touch square above the counter at depth 6.
        TouchArea(s, m_iSlotSize, 7, () => slot.OnBtnSelect());
        go.SetActive(false);
        return slot;
    }

    // The place of a card or skill: a faint fill with a light edge; the picture, when there is one, covers it.
    private static void SlotBack(Transform vParent, string strName, float x, float y, int w, int h, int iDepth)
    {
        // Callers make the picture smaller than this back so the edge stays visible around it: 76
        // against 64 leaves 6 on each side of a slot, 56 against 48 leaves 4 on a card button.
        Sprite(vParent, strName, "slot_bg", x, y, w, h, iDepth, m_vEmptySlotFill);
        Sprite(vParent, strName + "Edge", "outline", x, y, w, h, iDepth, m_vEmptySlotEdge);
    }

    // The pressable square over a slot or card ("BtnSelect", found under its slot's object).
    private static void TouchArea(Transform vParent, int iSize, int iDepth, Action vOnClick)
    {
        // A widget of its own rather than the picture, so the collider remains when an empty card
        // place switches its picture off.
        var area = Widget(vParent, "BtnSelect", 0, 0, iSize, iSize, iDepth);
        AddCollider(area);
        var button = area.gameObject.AddComponent<UIButton>();
        button.pressedScale = 0.94f;
        EventDelegate.Add(button.onClick, vOnClick);
    }

    private static void BuildCardButtons(G_UISkillSystemCtrl vBar, Transform t, float x, float y)
    {
        // One fewer than the equipped cards, since the selected card is shown as the large
        // picture.
        vBar.m_arraySkillCardBtn = new G_UISkillCardBtnCtrl[Game.Player.G_UserCharSkillData.m_iEquipCardCount - 1];
        for (int i = 0; i < vBar.m_arraySkillCardBtn.Length; i++)
        {
            var go = Child(t, "SkillCardBtn" + i, x + i * (m_iCardButtonSize + 8), y);
            var card = go.AddComponent<G_UISkillCardBtnCtrl>();
            var c = go.transform;
            SlotBack(c, "CardBack", 0, 0, m_iCardButtonSize, m_iCardButtonSize, 2);
            card.m_vCardSprite = Sprite(c, "CardSprite", "none", 0, 0, m_iCardButtonSize - 8, m_iCardButtonSize - 8, 3);
            var lockFill = Sprite(c, "CoolTimeSprite", "white", 0, 0, m_iCardButtonSize - 8, m_iCardButtonSize - 8, 4, m_vLockColor);
            lockFill.type = UISprite.Type.Filled;
            lockFill.fillDirection = UISprite.FillDirection.Vertical;
            lockFill.fillAmount = 0f;
            card.m_vCoolTimeSprite = lockFill;
            // The card variable belongs to this turn of the loop, so each button calls its own
            // card. A locked card still receives the press; OnBtnSelect refuses it through
            // m_bCoolTime.
            TouchArea(c, m_iCardButtonSize, 6, () => card.OnBtnSelect());
            vBar.m_arraySkillCardBtn[i] = card;
        }
    }

    private static void BuildButtons(G_UISkillSystemCtrl vBar, Transform t, float x, float y)
    {
        var auto = G_UITemplates.LocalizeCaption(Button(t, "BtnAutoSkill", "button_purple", "AUTO", x, y + 34, 92, 52, () => vBar.OnBtnAutoSkill(), depth: 3, fontSize: 22), "text_key_hud_auto");
        vBar.m_vAutoSkillFX = G_UIWidgetTemplates.BuildGlow(auto.transform, m_vAutoGlow, true, "AutoSkillFX");
        vBar.m_vAutoSkillFX.gameObject.SetActive(false);
        G_UITemplates.LocalizeCaption(Button(t, "BtnPreset", "button_gray", "Preset", x, y - 22, 92, 44, () => vBar.OnBtnPreset(), depth: 3, fontSize: 20), "text_key_hud_preset");
    }

    // A flash of the new card over the main card: it grows, holds and fades, then hides itself.
    private static void BuildCardChangeVFX(G_UISkillSystemCtrl vBar, Transform t, float x, float y)
    {
        int height = m_iCardWidth * 200 / 160;
        var holder = Child(t, "CardChangeVFX", x, y);
        var card = Sprite(holder.transform, "Card", "none", 0, 0, m_iCardWidth, height, 8);
        // One sprite fills both roles, so a picture set through either field shows on the same
        // flash.
        vBar.m_arrayCardChangeVFXSprites = new UISprite?[] { card };
        vBar.m_vCardChangeVFXViewBack = card;
        vBar.m_vCardChangeVFX = G_UIWidgetTemplates.BuildGlow(holder.transform, Color.FromRgb(0xFFE7A3), false, "CardChangeParticle");
        var controller = new AnimatorController("Hidden");
        controller.Add(new AnimatorState("Hidden", null));
        // The curve paths are object names: "" is the holder and "Card" the sprite made above, so
        // renaming that sprite breaks the animation. The Active curve drops only between 0.58 and
        // 0.6 s, when the fade has almost reached zero.
        var clip = new AnimatorClip(G_UISkillSystemCtrl.m_strCardChangeState, 0.6f, false,
            new AnimatorCurve("", AnimatedProperty.Active, new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.58f, 1), new Keyframe(0.6f, 0))),
            new AnimatorCurve("Card", AnimatedProperty.Scale, new AnimationCurve(new Keyframe(0, 0.7f), new Keyframe(0.15f, 1.25f), new Keyframe(0.3f, 1.1f), new Keyframe(0.6f, 1.3f))),
            new AnimatorCurve("Card", AnimatedProperty.Alpha, new AnimationCurve(new Keyframe(0, 0.2f), new Keyframe(0.12f, 1f), new Keyframe(0.35f, 1f), new Keyframe(0.6f, 0f))));
        // The clip does not loop; after it the controller goes on to "Hidden", which has no clip.
        // The state's name is the bar's own constant, shared so that both sides agree.
        controller.Add(new AnimatorState(G_UISkillSystemCtrl.m_strCardChangeState, clip, 1f, "Hidden"));
        var animator = holder.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        // The flash follows game time, so it slows or stops with the time scale.
        animator.useScaledTime = true;
        vBar.m_vCardChangeVFXAnimator = animator;
        holder.SetActive(false);
    }

    // One ring and burst per hidden skill, shown over the hidden slot for a second when it is cast.
    private static void BuildHiddenSkillVFX(G_UISkillSystemCtrl vBar, Transform t, float x, float y)
    {
        var root = Child(t, "HiddenSkillVFX", x, y);
        vBar.m_vHiddenSkillVFXObj = root;
        // Both arrays take their length from the colours; ShowHiddenSkillVFX ignores a skill whose
        // index lies beyond either of them.
        vBar.m_vHiddenSkillUIObjs = new GameObject?[m_arrayHiddenColors.Length];
        vBar.m_arrayHiddenSkillUIFXs = new G_PlayParticle?[m_arrayHiddenColors.Length];
        for (int i = 0; i < m_arrayHiddenColors.Length; i++)
        {
            var ring = Sprite(root.transform, "HiddenSkill" + i, "circle_outline", 0, 0, m_iSlotSize + 30, m_iSlotSize + 30, 9, m_arrayHiddenColors[i]);
            vBar.m_vHiddenSkillUIObjs[i] = ring.gameObject;
            var fx = G_UIWidgetTemplates.BuildGlow(root.transform, m_arrayHiddenColors[i], false, "HiddenSkillFX" + i);
            fx.gameObject.SetActive(false);
            vBar.m_arrayHiddenSkillUIFXs[i] = fx;
            ring.gameObject.SetActive(false);
        }
        // Root, ring and burst are each switched off, and a cast must switch on all three: an
        // active ring under an inactive root would not show.
        root.SetActive(false);
    }
}
