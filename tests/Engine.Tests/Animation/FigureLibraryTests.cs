/*
 * Checks that skeleton data loads by resource path for the costumes, monsters, pets, Jinny and
 * wings, and that components built on it behave. Paths gathers the paths from FigureLibrary and
 * feeds them one by one to the first theory, which demands the shared animations and the hit
 * timing of the attacks. The facts then cover paths that give null, attachments and skins set by
 * name, and copying a GameObject that carries a SkeletonAnimation. Each test opens its own
 * HeadlessHost before it loads anything, while Paths runs outside any host.
 */
namespace Engine.Tests.Animation;

public sealed class FigureLibraryTests
{
    /// <summary>
    /// The first theory looks up each of these in the data of each path, so a name added here
    /// becomes a demand on all figures at once, weapons and wings included.
    /// </summary>
    private static readonly string[] Names = { "idle", "run", "atk", "crit", "die", "casting", "skill", "into_down", "down_idle", "Idle_2", "Run_NoHand" };

    public static TheoryData<string> Paths()
    {
        var data = new TheoryData<string>();
        foreach (var c in FigureLibrary.Costumes) data.Add(FigureLibrary.CharacterPath(c));
        // The paths written out by hand are ones the lists are not relied on to hold; a costume's
        // back is reached through CharacterPath with "_back" joined to the costume's name.
        data.Add(FigureLibrary.CharacterPath("costume_02_back"));
        data.Add(FigureLibrary.CharacterPath("weapon"));
        data.Add(FigureLibrary.CharacterPath("shield"));
        data.Add(FigureLibrary.CharacterPath("hero_transform"));
        foreach (var m in FigureLibrary.MonsterKinds) data.Add(FigureLibrary.MonsterPath(m));
        data.Add(FigureLibrary.MonsterPath("stage3_boss"));
        foreach (var p in FigureLibrary.PetKinds) data.Add(FigureLibrary.PetPath(p));
        data.Add(FigureLibrary.JinnyPath("jinny_01"));
        data.Add(FigureLibrary.WingPath("wing_03"));
        return data;
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void Every_figure_loads_by_path_with_all_animations_and_attacks_that_hit_at_sixty_percent(string path)
    {
        using var host = new HeadlessHost();
        var data = Resources.Load<SkeletonData>(path);
        Assert.NotNull(data);
        foreach (var name in Names)
        {
            var a = data!.FindAnimation(name);
            Assert.True(a is not null, $"{path} lacks {name}");
            Assert.True(a!.Duration > 0);
        }
        foreach (var attack in new[] { "atk", "crit" })
        {
            var a = data!.FindAnimation(attack)!;
            // Single fails on no event as well as on two, so an attack that struck twice would be
            // caught here.
            var hit = Assert.Single(a.Events);
            Assert.Equal("hit", hit.Data.Name);
            // Both sides are rounded to two decimals: in an attack of 0.5 s the event must lie at
            // about 0.3 s. The division is sound because the loop above has already shown both
            // durations to be positive.
            Assert.Equal(0.6f, hit.Time / a.Duration, 2);
        }
        var skeleton = new Skeleton(data!);
        Assert.Contains(skeleton.Slots, s => s.Attachment is not null);
        Assert.Same(data, Resources.Load<SkeletonData>(path));
    }

    [Fact]
    public void Paths_outside_the_folders_and_missing_backs_are_none()
    {
        using var host = new HeadlessHost();
        // costume_02 has a back and costume_01 has none, so a well-formed path is not enough to
        // get data.
        Assert.Null(Resources.Load<SkeletonData>("Skeletons/Character/costume_01_back_SkeletonData"));
        Assert.Null(Resources.Load<SkeletonData>("Skeletons/Monster/slime"));
        Assert.Null(Resources.Load<SkeletonData>("Prefebs/UI/Popup/ui_popup_shop"));
    }

    [Fact]
    public void Equipment_slots_show_any_item_name_and_jinny_skins_restyle()
    {
        using var host = new HeadlessHost();
        var weapon = new Skeleton(Resources.Load<SkeletonData>(FigureLibrary.CharacterPath("weapon"))!);
        // The slot must exist, but the attachment's name is free: "weapon_17_2" is accepted and
        // kept as the attachment's name, while the unknown slot "nothing" gives false.
        Assert.True(weapon.SetAttachment("weapon", "weapon_17_2"));
        Assert.Equal("weapon_17_2", weapon.FindSlot("weapon")!.Attachment!.Name);
        Assert.False(weapon.SetAttachment("nothing", "weapon_1"));
        var shield = new Skeleton(Resources.Load<SkeletonData>(FigureLibrary.CharacterPath("shield"))!);
        Assert.True(shield.SetAttachment("shield", "shield_4"));

        var jinny = new Skeleton(Resources.Load<SkeletonData>(FigureLibrary.JinnyPath("jinny_fire"))!);
        // Taken before SetSkin, since the proof of a restyle is that the slot then holds another
        // attachment object.
        var before = jinny.FindSlot("body")!.Attachment;
        Assert.True(jinny.SetSkin("red"));
        Assert.NotSame(before, jinny.FindSlot("body")!.Attachment);
        Assert.False(jinny.SetSkin("no_such_skin"));
    }

    [Fact]
    public void A_template_copy_keeps_its_skeleton_and_its_disabled_parts()
    {
        using var host = new HeadlessHost();
        var template = new GameObject("UnitTemplate");
        var sa = template.AddComponent<SkeletonAnimation>();
        sa.skeletonDataAsset = Resources.Load<SkeletonData>(FigureLibrary.MonsterPath("slime"));
        sa.AnimationName = "idle";
        var fx = template.AddComponent<Engine.Effects.ParticleSystem>();
        fx.enabled = false;
        var copy = EngineObject.Instantiate(template);
        var csa = copy.GetComponent<SkeletonAnimation>()!;
        Assert.Same(sa.skeletonDataAsset, csa.skeletonDataAsset);
        // No frame is stepped between Instantiate and this line, so the copy must already have its
        // state built and "idle" playing on track 0.
        Assert.Equal("idle", csa.AnimationState!.GetCurrent(0)!.Animation.Name);
        Assert.False(copy.GetComponent<Engine.Effects.ParticleSystem>()!.enabled);
        Assert.NotNull(copy.GetComponent<MeshRenderer>());
    }
}
