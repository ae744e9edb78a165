/*
 * Builds the popup that announces newly opened content, and registers that builder as the template
 * behind G_Constant.m_strUIContentsOpenPopup. EnsureRegistered has to run before the popup is
 * requested by that key, and it can be called as often as needed. Build then makes the widget tree
 * and stores the changing parts in the fields of the G_UIContentsOpenPopup it adds to the root.
 * The picture groups and the pass body are left inactive, so a fresh popup shows only its frame,
 * sparkles and buttons until something activates one of them.
 */
namespace Game.UI;

/// <summary>
/// "ui_popup_contents_open": a framed popup with the title, one picture group per content (a glowing disc
/// with the content's icon and name), the pass body (name and description), sparkles, and the close and
/// move buttons.
/// </summary>
public static class G_ContentsOpenTemplate
{
    public const int m_iWidth = 600;
    public const int m_iHeight = 620;

    /// <summary>Icon and disc colour of each picture group (groups 18 and 21 are unused).</summary>
    private static readonly (string Icon, int Tint)[] m_arrayPictures =
    {
        ("skill_icon_5", 0x62D26F), ("mine_key", 0xB08D57), ("temple_key", 0x4FA8FF), ("slime_key", 0x7ED957),
        ("fire_stone", 0xFF6A3D), ("arena_ticket", 0xE0485A), ("gold_key", 0xF4C95D), ("necklace_3", 0x4FA8FF),
        ("engrave_stone", 0x9AA3B5), ("bounty_paper", 0xC9A66B), ("costume_2", 0xB36BFF), ("book_4", 0x5C7CFF),
        ("ancient_dungeon_ticket", 0x3ED1B5), ("tower_of_test_key", 0xFFB43C), ("mino_ticket", 0xA0522D), ("sword_7", 0xFF3D5A),
        ("jinny_1", 0x4DF0FF), ("spirit_maze_ticket", 0x9FE0FF), ("", 0), ("ecostume_2", 0xFF7A2E),
        ("wing_3", 0x9FD8FF), ("", 0), ("badge_legend", 0xF4C95D), ("relic_2", 0x3ED1B5),
    };

    /// <summary>
    /// Remembers the runtime on which registration was last done, which lets repeated calls return
    /// early.
    /// </summary>
    private static readonly Engine.RuntimeLocal<Runtime?> m_vRegisteredOnLocal = new();
    private static Runtime? m_vRegisteredOn
    {
        get => m_vRegisteredOnLocal.Value;
        set => m_vRegisteredOnLocal.Value = value;
    }

    public static void EnsureRegistered()
    {
        var runtime = Runtime.Current;
        // The comparison is by instance: a different Runtime object makes the registration check
        // run again.
        if (ReferenceEquals(runtime, m_vRegisteredOn)) return;
        m_vRegisteredOn = runtime;
        // A template already present under this key is kept, not replaced.
        if (!Resources.HasTemplate(G_Constant.m_strUIContentsOpenPopup)) Resources.RegisterTemplate(G_Constant.m_strUIContentsOpenPopup, Build);
    }

    public static GameObject Build()
    {
        var root = PopupRoot("ui_popup_contents_open", PopupDepth);
        var ctrl = root.AddComponent<G_UIContentsOpenPopup>();
        var t = root.transform;
        // The title keeps the ink the frame gives it on the title ribbon.
        ctrl.m_vTitleLabel = Frame(t, m_iWidth, m_iHeight);

        var pictures = Child(t, "OpenGroups", 0, 60);
        for (int i = 0; i < m_arrayPictures.Length; i++)
        {
            var (icon, tint) = m_arrayPictures[i];
            // Skipped entries still use up their index. Entry 19 therefore becomes OpenGroup_19
            // with the name key ending in 19, and slot 18 of the controller's array is not
            // assigned here. Removing an empty row would shift every later icon, text key and
            // slot.
            if (icon.Length == 0) continue;
            var group = Child(pictures.transform, "OpenGroup_" + i);
            var g = group.transform;
            var color = Color.FromRgb(tint);
            Sprite(g, "Rays", "glow", 0, 40, 420, 320, 2, color.WithAlpha(0.9f));
            Sprite(g, "Disc", "circle", 0, 40, 230, 230, 3, color.WithAlpha(0.35f));
            Sprite(g, "Ring", "circle_outline", 0, 40, 240, 240, 4, color);
            Sprite(g, "Icon", icon, 0, 40, 170, 170, 5);
            var name = G_FieldPublicTemplate.LocalizedLabel(g, "NameLabel", "text_key_contents_open_name_" + i, 0, -130, 38, Color.white, m_iWidth - 80, 56, 6);
            name.effectStyle = UILabel.Effect.Outline8;
            group.SetActive(false);
            // The table has 24 rows, so the controller's array must reach index 23.
            ctrl.m_arrayOpenGroup[i] = group;
        }

        // Uses the same origin as the picture groups, so showing both at once would overlap them.
        var pass = Child(t, "PassOpenBody", 0, 60);
        var p = pass.transform;
        Sprite(p, "PassRays", "glow", 0, 60, 420, 300, 2, Color.FromRgb(0xFFD54A).WithAlpha(0.9f));
        Sprite(p, "PassIcon", "ticket_3", 0, 60, 170, 170, 5);
        ctrl.m_vPassNameLabel = Label(p, "PassNameLabel", "", 0, -80, 34, TitleColor, m_iWidth - 80, 50, depth: 6);
        ctrl.m_vPassDescLabel = Label(p, "PassDescLabel", "", 0, -150, 24, TextColor, m_iWidth - 90, 80, UILabel.Overflow.ShrinkContent, 6);
        ctrl.m_vPassDescLabel.multiLine = true;
        pass.SetActive(false);
        ctrl.m_vPassOpenBody = pass;

        ctrl.m_vParticle = BuildSparkles(t);
        // The y is -310 + 70 = -240. The two button centres are 280 apart and each is 230 wide,
        // which leaves a gap of 50.
        BoundButton(t, ctrl, nameof(G_UIContentsOpenPopup.OnBtnClose), "button_gray", "text_key_close", -140, -m_iHeight / 2f + 70, 230, 76);
        BoundButton(t, ctrl, nameof(G_UIContentsOpenPopup.OnBtnMove), "button_yellow", "text_key_move", 140, -m_iHeight / 2f + 70, 230, 76);
        return root;
    }

    private static G_PlayParticle BuildSparkles(Transform t)
    {
        var go = Child(t, "OpenParticle", 0, 100);
        return G_SparkBuilder.AddPlayed(go, new G_SparkLook(0.12f, 2f, 24, new Vector2(0.03f, 0.12f), new Vector2(0.5f, 1.1f),
            new Vector2(0.01f, 0.022f), Color.FromRgb(0xFFF3B0), Color.FromRgb(0xFFCA00)) { Rate = 10, Loop = true, SortingOrder = 460 });
    }
}
