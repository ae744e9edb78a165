/*
 * Builds the dimension mode HUD under a given parent and returns its controller with the widget
 * fields filled. Build registers the templates first, then creates the root, the HUD panel and its
 * sections through BuildTop, BuildLadder and BuildBanner, each of which writes its widgets
 * straight into the controller passed to it. The result panel hangs on the root beside the HUD
 * panel, not inside it. The root is switched off at the end, so the caller receives a complete but
 * hidden HUD and has to activate it.
 */
using static Game.UI.G_FieldNormalStageTemplate;

namespace Game.UI;

/// <summary>
/// The dimension HUD's scene objects: the top frame (time, scores, support energy), the reward ladder, the
/// support banner, the notice line, the effects, the speed-mode cover, the name-tag layer and the result panel.
/// </summary>
public static class G_DemensionHudTemplate
{
    public const int m_iHudDepth = 60;
    public const int m_iResultDepth = 76;
    public const float m_fLadderX = 196;
    public const float m_fLadderY = 190;
    /// <summary>
    /// Taken from the score cell, so the backing, the clip area and the grid all follow when the
    /// cell's width changes.
    /// </summary>
    public const int m_iLadderWidth = G_UIDragonNestScoreItemCtrl.m_iCellWidth;
    public const int m_iLadderHeight = 200;
    public static readonly Color m_vEnergyColor = Color.FromRgb(0x7CF29A);
    public static readonly Color m_vNoticeColor = Color.FromRgb(0xFFB0B8);

    public static G_UIFieldDemensionModeCtrl Build(Transform vParent)
    {
        // Both templates are registered before any HUD object exists, so they are in place by the
        // time the controller can need them.
        G_UIDragonNestScoreItemCtrl.EnsureTemplate();
        G_UIGuildMemNicknameCtrl.RegisterTemplate();
        var root = Child(vParent, "DemensionModeUI");
        var hud = root.AddComponent<G_UIFieldDemensionModeCtrl>();
        var panel = Panel(root.transform, "DemensionHudPanel", m_iHudDepth);
        var t = panel.transform;

        // Depth 0 puts the cover behind the other widgets of this panel: the top frame and ladder
        // backing start at 1 and 2, so they stay visible while the cover hides what the panel is
        // drawn over.
        var cover = Sprite(t, "SpeedModeCover", "white", 0, 0, UIRoot.VirtualWidth, UIRoot.VirtualHeight, 0, new Color(0.04f, 0.03f, 0.09f, 0.86f));
        var coverTitle = Label(cover.transform, "SpeedModeTitle", "", 0, -60, 52, m_vGoldColor, 600, 70, depth: 2);
        G_DungeonHudTemplate.Localize(coverTitle, "text_key_dimension_dungeon_speed_mode");
        cover.gameObject.SetActive(false);
        hud.m_vSpeedModeObj = cover.gameObject;

        hud.m_vNameTagLayer = Child(t, "NameTags").transform;
        BuildTop(hud, t);
        BuildLadder(hud, t);
        BuildBanner(hud, t);

        hud.m_vStunNoticeLabel = Label(t, "StunNoticeLabel", "", 0, 60, 28, m_vNoticeColor, 640, 150, UILabel.Overflow.ShrinkContent, depth: 30);
        var fade = hud.m_vStunNoticeLabel.gameObject.AddComponent<TweenAlpha>();
        fade.from = 1f;
        fade.to = 0f;
        fade.duration = 3f;
        fade.enabled = false;
        // The label stays active but invisible. Running the disabled tween is what shows it: alpha
        // jumps to 1 and fades to 0 over three seconds.
        hud.m_vStunNoticeLabel.alpha = 0f;
        hud.m_vStunNoticeVFX = fade;

        hud.m_vMonsterSkillVFX = Burst(t, "MonsterSkillVFX", 0, 40, Color.FromRgb(0xFF4A5A), 40, 0.05f);
        // Sits on the top edge of the ladder: 190 + 200 / 2 = 290.
        hud.m_vRankUpdateVFX = Burst(t, "RankUpdateVFX", m_fLadderX, m_fLadderY + m_iLadderHeight / 2f, m_vGoldColor, 24, 0.03f);

        hud.m_vResultCtrl = G_ResultPanelTemplates.BuildDemension(root.transform);
        root.SetActive(false);
        return hud;
    }

    private static void BuildTop(G_UIFieldDemensionModeCtrl hud, Transform t)
    {
        Sprite(t, "TopBack", "panel_bg", 0, 530, 688, 200, 1, m_vPanelColor);
        // The time text stands above its bar, not across the moving fill.
        hud.m_vTimeProgress = Bar(t, "TimeProgress", "bar_fill_blue", 0, 582, 640, 20);
        hud.m_vTimeLabel = Label(t, "TimeLabel", "", 0, 610, 24, m_vTextColor, 400, 30, depth: 14);
        hud.m_vMyScoreLabel = Label(t, "MyScoreLabel", "", -165, 544, 26, m_vGoldColor, 310, 40, depth: 14);
        hud.m_vGuildScoreLabel = Label(t, "GuildScoreLabel", "", 165, 544, 26, m_vTextColor, 310, 40, depth: 14);

        hud.m_vEnergyLevelLabel = Label(t, "EnergyLevelLabel", "", -290, 478, 26, m_vEnergyColor, 90, 40, depth: 14);
        hud.m_vEnergyProgress = Bar(t, "EnergyProgress", "bar_fill_green", -10, 478, 440, 28);
        hud.m_vEnergyLabel = Label(t, "EnergyLabel", "", -10, 478, 22, m_vTextColor, 120, 30, depth: 14);
        var info = Button(t, "BtnInfo", "button_blue", "?", 282, 478, 64, 48, depth: 4, fontSize: 30);
        EventDelegate.Add(info.onClick, new EventDelegate(hud, nameof(G_UIFieldDemensionModeCtrl.OnBtnInfo)));

        // Depths 20 and 21 lift the description above the frame's texts at 14. It starts hidden.
        var desc = Sprite(t, "EnergyDesc", "panel_inner", 0, 392, 660, 90, 20, new Color(0.1f, 0.11f, 0.18f, 0.95f));
        var title = Label(desc.transform, "EnergyDescTitle", "", 0, 22, 22, m_vEnergyColor, 620, 30, depth: 21);
        G_DungeonHudTemplate.Localize(title, "text_key_dimension_dungeon_energy");
        var text = Label(desc.transform, "EnergyDescLabel", "", 0, -14, 20, m_vTextColor, 620, 44, depth: 21);
        G_DungeonHudTemplate.Localize(text, "text_key_dimension_dungeon_energy_desc");
        desc.gameObject.SetActive(false);
        hud.m_vEnergyDescObj = desc.gameObject;
    }

    private static void BuildLadder(G_UIFieldDemensionModeCtrl hud, Transform t)
    {
        Sprite(t, "LadderBack", "panel_bg", m_fLadderX, m_fLadderY, m_iLadderWidth + 16, m_iLadderHeight + 16, 2, m_vPanelColor);
        // The ladder needs a panel of its own because clipping works per panel. It is one depth
        // above the HUD panel, so the rows draw over LadderBack.
        var view = Panel(t, "RewardScrollView", m_iHudDepth + 1, new Vector4(0, 0, m_iLadderWidth, m_iLadderHeight));
        view.transform.localPosition = new Vector3(m_fLadderX, m_fLadderY, 0);
        view.clipSoftness = new Vector2(0, 4);
        var scroll = view.gameObject.AddComponent<UIScrollView>();
        scroll.movement = UIScrollView.Movement.Vertical;
        scroll.contentPivot = UIWidget.Pivot.Top;
        hud.m_vRewardScrollView = scroll;
        // Starts half a cell below the top of the view, so the first cell's upper edge meets the
        // clip edge. Without the half cell, its upper half would be cut off.
        var grid = Child(view.transform, "RewardUIGrid", 0, m_iLadderHeight / 2f - G_UIFieldDemensionModeCtrl.m_fCellSize / 2f).AddComponent<UIGrid>();
        grid.arrangement = UIGrid.Arrangement.Vertical;
        grid.cellWidth = m_iLadderWidth;
        grid.cellHeight = G_UIFieldDemensionModeCtrl.m_fCellSize;
        hud.m_vRewardUIGrid = grid;
    }

    /// <summary>The support banner: it slides in, stays and goes again when the animator plays its state.</summary>
    private static void BuildBanner(G_UIFieldDemensionModeCtrl hud, Transform t)
    {
        // The holder carries the animator and stays active, while the clip switches only its child
        // Banner on and off. The curves find that child by name, so renaming it means changing
        // them too.
        var holder = Child(t, "SkillAnimator", -190, 250);
        var banner = Sprite(holder.transform, "Banner", "panel_bg", 0, 0, 320, 130, 24, new Color(0.09f, 0.07f, 0.16f, 0.94f));
        var b = banner.transform;
        hud.m_vSkillCharSprite = Sprite(b, "SkillCharSprite", "white", -108, 4, 84, 100, 26);
        hud.m_vSkillCardSprite = Sprite(b, "SkillCardSprite", "skill_c_1", -36, 4, 58, 74, 26);
        hud.m_vSkillNicknameLabel = Label(b, "SkillNicknameLabel", "", 62, 26, 22, m_vGoldColor, 180, 34, depth: 27);
        hud.m_vSkillNameLabel = Label(b, "SkillNameLabel", "", 62, -20, 20, m_vTextColor, 180, 52, depth: 27);
        banner.gameObject.SetActive(false);

        var controller = new AnimatorController("Hidden");
        // The starting state has no clip, so it moves nothing and the banner keeps the inactive
        // state set above.
        controller.Add(new AnimatorState("Hidden", null));
        // Banner slides from x -380 to 0 in 0.25 seconds, holds until 2.1 and is back at -380 by
        // 2.35, where it is also switched off. The clip runs to 2.4, just past the last keys, so
        // those end values are reached before Hidden follows.
        var clip = new AnimatorClip(G_UIFieldDemensionModeCtrl.m_strSupportState, 2.4f, false,
            new AnimatorCurve("Banner", AnimatedProperty.Active, new AnimationCurve(new Keyframe(0, 1), new Keyframe(2.3f, 1), new Keyframe(2.35f, 0))),
            new AnimatorCurve("Banner", AnimatedProperty.PositionX, new AnimationCurve(new Keyframe(0, -380), new Keyframe(0.25f, 0), new Keyframe(2.1f, 0), new Keyframe(2.35f, -380))));
        controller.Add(new AnimatorState(G_UIFieldDemensionModeCtrl.m_strSupportState, clip, 1f, "Hidden"));
        var animator = holder.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        hud.m_vSkillAnimator = animator;
    }

    private static ParticleSystem Burst(Transform t, string strName, float fX, float fY, Color vColor, int iCount, float fSize)
    {
        var go = Child(t, strName, fX, fY);
        // The particle size ranges from half of fSize up to fSize: 0.05 gives 0.025 to 0.05. The
        // one colour is passed for both colour arguments.
        return G_SparkBuilder.Add(go, new G_SparkLook(0.05f, 0.8f, iCount, new Vector2(0.1f, 0.3f), new Vector2(0.4f, 0.9f),
            new Vector2(fSize * 0.5f, fSize), vColor, vColor));
    }
}
