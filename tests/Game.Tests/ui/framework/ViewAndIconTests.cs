/*
 * Checks how particle and spine views are drawn above widgets, which animation and speed a figure
 * view plays, and that icon names lead to painted sprites. Tests that build game objects open a
 * HeadlessHost, or a scope that contains one, before creating them. The figure tests share a
 * helper that assembles the object while inactive, because the view starts its animation on
 * activation. The sprite tests collect names from enums, constants and design data and look each
 * one up in the default atlas.
 */
namespace Game.Tests.UI;

public sealed class ViewAndIconTests
{
    [Fact]
    public void Two_renderers_of_three_materials_take_bands_of_four_above_the_widget()
    {
        using var host = new HeadlessHost();
        Renderer Three(string name)
        {
            var r = new GameObject(name).AddComponent<ParticleSystem>();
            r.sharedMaterials = new[] { new Material(name + "0"), new Material(name + "1"), new Material(name + "2") };
            return r;
        }
        var a = Three("a");
        var b = Three("b");
        var view = new GameObject("View").AddComponent<UIWidget>();
        var queue = new G_UIRenderQueue();
        queue.Bind(view, new[] { a, b });
        // Binding the same view again must replace the hook, not add a second one; the invocation
        // list below proves it.
        queue.Bind(view, new[] { a, b });

        // The render callback is raised by hand with a back material at queue 3000. The first
        // renderer takes 3001 to 3003 and the second starts at 3005, so 3004 stays free between
        // them.
        view.onRender!(new Material("back") { renderQueue = 3000 });

        Assert.Equal(new[] { 3001, 3002, 3003 }, a.sharedMaterials.Select(m => m.renderQueue));
        Assert.Equal(new[] { 3005, 3006, 3007 }, b.sharedMaterials.Select(m => m.renderQueue));
        Assert.Single(view.onRender.GetInvocationList());
    }

    private static (G_UISpineObject Figure, SkeletonAnimation Spine) Figure(G_UnitBase.GT_STATE eState)
    {
        var go = new GameObject("Figure");
        // Inactive until the spine and the state are set, since activation is what starts the
        // animation; an active object would start before its fields are filled.
        go.SetActive(false);
        var spine = go.AddComponent<SkeletonAnimation>();
        spine.skeletonDataAsset = FigureLibrary.Load(FigureLibrary.MonsterFolder + "slime/export/slime_SkeletonData");
        spine.Initialize(true);
        var figure = go.AddComponent<G_UISpineObject>();
        figure.m_vSpine = spine;
        figure.m_eState = eState;
        go.SetActive(true);
        return (figure, spine);
    }

    [Theory]
    [InlineData(G_UnitBase.GT_STATE.CREATE)]
    [InlineData(G_UnitBase.GT_STATE.COUNT)]
    public void A_figure_view_in_a_state_without_animation_changes_nothing(G_UnitBase.GT_STATE eState)
    {
        using var host = new HeadlessHost();
        var (_, spine) = Figure(eState);
        // Track 0 stays empty, so these states neither start an animation nor fall back to another
        // one.
        Assert.Null(spine.AnimationState!.GetCurrent(0));
    }

    [Fact]
    public void A_figure_view_loops_its_state_every_half_second_and_restarts_on_activation()
    {
        using var host = new HeadlessHost();
        var (figure, spine) = Figure(G_UnitBase.GT_STATE.MOVE);
        var entry = spine.AnimationState!.GetCurrent(0)!;
        Assert.Equal("run", entry.Animation.Name);
        // A time scale of twice the animation's length makes one loop last half a second: a loop
        // of 0.8 seconds runs at 1.6 and ends after 0.5.
        Assert.Equal(entry.AnimationEnd * 2f, spine.timeScale, 4);

        figure.SetState(G_UnitBase.GT_STATE.DOWN);
        Assert.Equal("down_idle", spine.AnimationState.GetCurrent(0)!.Animation.Name);
        // SetState changes only what plays now. Switching the object off and on starts again from
        // m_eState, which is still MOVE, so run returns instead of down_idle.
        figure.gameObject.SetActive(false);
        figure.gameObject.SetActive(true);
        Assert.Equal("run", spine.AnimationState.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void A_monster_view_idles_one_loop_a_second_and_without_a_view_back_keeps_its_draw_order()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Monster");
        go.SetActive(false);
        var spine = go.AddComponent<SkeletonAnimation>();
        spine.skeletonDataAsset = FigureLibrary.Load(FigureLibrary.MonsterFolder + "goblin/export/goblin_SkeletonData");
        spine.Initialize(true);
        var renderer = go.AddComponent<ParticleSystem>();
        var view = go.AddComponent<G_UIMonsterViewCtrl>();
        view.m_vSpine = spine;
        // The renderer is listed for ordering, but no view back is assigned, so the queue has no
        // widget to follow and the material must keep its value of -1.
        view.m_vMeshOrder = new Renderer?[] { renderer };
        go.SetActive(true);

        var entry = spine.AnimationState!.GetCurrent(0)!;
        Assert.Equal("idle", entry.Animation.Name);
        // Here the time scale equals the animation's length, so a loop takes one second, half the
        // speed of the figure view above.
        Assert.Equal(entry.AnimationEnd, spine.timeScale, 4);
        Assert.Equal(-1, renderer.material.renderQueue);
        Assert.Null(view.a_vRenderQueue.a_vWidget);
        // This view has to stay on idle for a state that it does not play.
        view.SetState(G_UnitBase.GT_STATE.CASTING);
        Assert.Equal("idle", spine.AnimationState.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void The_element_icon_shows_only_its_slot_and_ignores_values_without_one()
    {
        using var host = new HeadlessHost();
        var icon = G_UIWidgetTemplates.BuildElementIcon(new GameObject("Parent").transform, 0, 0, 30);

        icon.ResetCtrl(GT_Element.Water);
        Assert.Equal(new[] { false, false, true, false, false }, icon.m_arrayElementIcons.Select(o => o!.activeSelf));
        // Water's slot is still on from the call before, so this also shows that a value without a
        // slot clears the old icon.
        icon.ResetCtrl(GT_Element.Count);
        Assert.All(icon.m_arrayElementIcons, o => Assert.False(o!.activeSelf));
    }

    [Fact]
    public void The_character_view_hides_for_a_frame_then_dresses_the_preview()
    {
        using var s = new UIFrameworkScope();
        var go = new GameObject("CharView");
        var view = go.AddComponent<G_UICharViewCtrl>();
        view.m_vCharPreview = new GameObject("Preview").AddComponent<G_CharacterUnit>();

        view.ResetCostumeView(s.Player.a_vUserCharData, "costume_02", false, true);
        // Scale zero hides the view while its object stays active, so the next step can still
        // finish the dressing and restore the scale.
        Assert.Equal(System.Numerics.Vector3.Zero, go.transform.localScale);
        s.Host.Step();

        Assert.Equal(System.Numerics.Vector3.One, go.transform.localScale);
        // The preview stands still in its idle pose, dressed from the player's row.
        Assert.False(view.a_vCharPreview!.a_bAIUpdate);
        // The preview holds the player's own row object, not a copy of it.
        Assert.Same(s.Player.a_vUserCharData, view.a_vCharPreview.m_vUserCharData);
    }

    [Fact]
    public void Recycled_effects_keep_one_render_hook()
    {
        using var host = new HeadlessHost();
        var widget = new GameObject("Icon").AddComponent<UISprite>();
        var fx = new GameObject("Fx").AddComponent<Game.Core.G_PlayParticle>();
        fx.m_vParticle = fx.gameObject.AddComponent<ParticleSystem>();
        // Recycled effects are reset again and again on the same widget; a hook added each time
        // would leave five handlers here.
        for (int i = 0; i < 5; i++) fx.ResetRenderQueue(widget);
        Assert.Single(widget.onRender!.GetInvocationList());

        var other = new GameObject("Other").AddComponent<UISprite>();
        fx.ResetRenderQueue(other, 2);
        // Moving to another widget must take the hook off the old one. A delegate without handlers
        // is null, hence the null check.
        Assert.Null(widget.onRender);
        Assert.Single(other.onRender!.GetInvocationList());
    }

    [Fact]
    public void Every_sprite_name_the_widgets_use_is_painted_by_the_icon_kit()
    {
        var atlas = UIAtlas.Default;
        var names = new List<string> { "none", "advertisement" };
        // OfType drops the currencies that have no icon name, as GetIconName may return null.
        names.AddRange(Enum.GetValues<GT_CurrencyType>().Select(G_UICurrencyCtrl.GetIconName).OfType<string>());
        names.AddRange(Enumerable.Range(1, 4).Select(g => "frame_" + g));
        names.AddRange(new[] { "skill_b_101", "skill_i_101", "element_none", "element_fire", "element_water", "element_nature", "element_void" });
        names.AddRange(G_UIBadgeItemCellCtrl.m_arrayBadgeGradePatternSpriteKey);
        names.AddRange(Enumerable.Range(1, 7).Select(G_UIRelicItemCell.GetRelicGradeSprite));
        Assert.All(names, n => Assert.True(atlas.HasSprite(n), n));
    }

    [Fact]
    public void Every_icon_name_of_the_shipped_design_data_is_painted()
    {
        using var s = new WidgetScope();
        var data = G_GlobalDataMGR.a_instance;
        // The scope also adds a rune item to the shipped rows, so its icon rune_1 is checked along
        // with the others.
        Assert.True(data.GetTable<G_GlobalDataTable>(GT_DataTable.Currency, out var currencies));
        Assert.True(data.GetTable<G_GlobalDataTable>(GT_DataTable.Item, out var items));
        var names = currencies!.Values.OfType<G_CurrencyDataClass>().Select(c => c.a_strIconKey)
            .Concat(items!.Values.OfType<G_ItemDataClass>().Select(i => i.a_strIconKey))
            .OfType<string>().Where(n => n.Length > 0).Distinct().ToList();
        // Assert.All passes on an empty list, so without this check a failure to load the names
        // would go unnoticed.
        Assert.NotEmpty(names);
        Assert.All(names, n => Assert.True(UIAtlas.Default.HasSprite(n), n));
    }

    /// <summary>
    /// A run of capitals stays one word, so WOG becomes wog; a digit does not start a new word, as
    /// in magic_stone1; and an underscore already there is not doubled, as in item_badge_normal.
    /// </summary>
    [Theory]
    [InlineData("OverGrowthStone", "over_growth_stone")]
    [InlineData("Item_BadgeNormal", "item_badge_normal")]
    [InlineData("MagicStone1", "magic_stone1")]
    [InlineData("WOG", "wog")]
    [InlineData("PsivSkillStone_1", "psiv_skill_stone_1")]
    public void Design_icon_names_are_the_snake_names_of_the_currencies(string name, string snake) =>
        Assert.Equal(snake, G_UIIconAliases.ToSnakeName(name));
}
