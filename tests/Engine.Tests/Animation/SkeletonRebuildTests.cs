/*
 * Compares a SkeletonAnimation that was rebuilt in place with one built fresh from the same path,
 * skin and animation. Make builds a figure, Mess changes as much of it as it can, Initialize(true)
 * rebuilds it, and AssertSame compares the two field by field, once right after the rebuild and
 * once after both have played the same animations. A further test covers the cases where the old
 * objects must not be reused: another asset, no asset, and a rebuild called from inside a state
 * callback. The last one pins the path strings of FigureLibrary.
 */
namespace Engine.Tests.Animation;

/// <summary>
/// Building a skeleton again from the asset it already has reuses its skeleton and state; whatever was played,
/// skinned, recoloured or listened to before, the result must be what a fresh build of the same settings is.
/// </summary>
public sealed class SkeletonRebuildTests
{
    /// <summary>
    /// The asset, skin and animation are set before Initialize(true), so that the forced build sees
    /// all three. Both the figure to be rebuilt and the fresh one come from here, which keeps their
    /// settings equal.
    /// </summary>
    private static SkeletonAnimation Make(string path, string skin, string animation)
    {
        var go = new GameObject("Figure");
        var sa = go.AddComponent<SkeletonAnimation>();
        sa.skeletonDataAsset = Resources.Load<SkeletonData>(path);
        sa.initialSkinName = skin;
        sa.AnimationName = animation;
        sa.Initialize(true);
        return sa;
    }

    // Everything a caller can change on a built skeleton and its state.
    private static void Mess(SkeletonAnimation sa, List<string> heard)
    {
        var skeleton = sa.Skeleton!;
        var state = sa.AnimationState!;
        state.TimeScale = 2.5f;
        state.DefaultMix = 0.4f;
        state.Start += e => heard.Add("start " + e.Animation.Name);
        state.End += e => heard.Add("end " + e.Animation.Name);
        state.Complete += e => heard.Add("complete " + e.Animation.Name);
        state.Event += (e, ev) => heard.Add("event " + ev.Data.Name);
        // A looping entry with its own listener, a second track and a queued entry: each is a
        // separate place where something could survive the rebuild and show up in the tracks or in
        // the heard list.
        var atk = state.SetAnimation(0, "atk", true);
        atk.Complete += _ => heard.Add("entry complete");
        state.SetAnimation(1, "run", false);
        state.AddAnimation(0, "die", false, 0);
        // Posing comes before the edits by hand below, as a pose made after them could write over
        // the bone and slot values they set.
        sa.Pose(0.37f);
        // Some figures have no skins, and [^1] on an empty list would throw.
        if (skeleton.Data.Skins.Count > 0) skeleton.SetSkin(skeleton.Data.Skins[^1]);
        skeleton.Color = new Color(0.2f, 0.3f, 0.4f, 0.5f);
        skeleton.ScaleX = -1.5f;
        skeleton.ScaleY = 0.7f;
        skeleton.X = 12;
        skeleton.Y = -3;
        skeleton.Slots[0].Color = new Color(1, 0, 0, 0.25f);
        skeleton.Slots[^1].Attachment = null;
        skeleton.Bones[^1].Rotation = 77;
        // Carries the changed bone and scales into the world values, which AssertSame compares
        // too; without it only the local values would be disturbed.
        skeleton.UpdateWorldTransform();
    }

    private static void AssertSame(SkeletonAnimation fresh, SkeletonAnimation rebuilt)
    {
        var a = fresh.Skeleton!;
        var b = rebuilt.Skeleton!;
        // A skeleton may have no skin set; then both names are null and count as equal.
        Assert.Equal(a.Skin?.Name, b.Skin?.Name);
        Assert.Equal((a.Color, a.ScaleX, a.ScaleY, a.X, a.Y), (b.Color, b.ScaleX, b.ScaleY, b.X, b.Y));
        Assert.Equal(a.Bones.Length, b.Bones.Length);
        for (int i = 0; i < a.Bones.Length; i++)
        {
            var (p, q) = (a.Bones[i], b.Bones[i]);
            Assert.Equal((p.X, p.Y, p.Rotation, p.ScaleX, p.ScaleY), (q.X, q.Y, q.Rotation, q.ScaleX, q.ScaleY));
            Assert.Equal((p.A, p.B, p.C, p.D, p.WorldX, p.WorldY), (q.A, q.B, q.C, q.D, q.WorldX, q.WorldY));
        }
        for (int i = 0; i < a.Slots.Length; i++)
        {
            // Compared by reference: both skeletons are built from the one SkeletonData that
            // Resources gives for a path, so equal attachments must be the same object.
            Assert.Same(a.Slots[i].Attachment, b.Slots[i].Attachment);
            Assert.Equal(a.Slots[i].Color, b.Slots[i].Color);
        }
        var (s, t) = (fresh.AnimationState!, rebuilt.AnimationState!);
        Assert.Equal((s.TimeScale, s.DefaultMix), (t.TimeScale, t.DefaultMix));
        Assert.Equal(s.Tracks.Count, t.Tracks.Count);
        for (int i = 0; i < s.Tracks.Count; i++)
        {
            // A track can be empty, hence the null-conditional reads: two empty tracks compare
            // equal as nulls, and an empty one against a playing one fails on the name.
            var (e, f) = (s.Tracks[i], t.Tracks[i]);
            Assert.Equal(e?.Animation.Name, f?.Animation.Name);
            Assert.Equal((e?.TrackTime, e?.Loop, e?.TimeScale, e?.MixDuration), (f?.TrackTime, f?.Loop, f?.TimeScale, f?.MixDuration));
        }
    }

    [Theory]
    [InlineData("Skeletons/Character/costume_02_SkeletonData", "", "")]
    [InlineData("Skeletons/Character/costume_05_back_SkeletonData", "", "idle")]
    [InlineData("Skeletons/Jinny/jinny_test", "red", "idle")]
    [InlineData("Skeletons/Jinny/jinny_test", "", "")]
    [InlineData("Skeletons/Wing/wing_03_SkeletonData", "", "run")]
    public void Rebuilt_from_the_same_asset_after_play_equals_a_fresh_build_and_keeps_its_objects(string path, string skin, string animation)
    {
        using var host = new HeadlessHost();
        var rebuilt = Make(path, skin, animation);
        // Held from before the rebuild, so that the Same checks below can tell reused objects from
        // equal new ones.
        var skeleton = rebuilt.Skeleton;
        var state = rebuilt.AnimationState;
        var heard = new List<string>();
        Mess(rebuilt, heard);
        // Mess itself raises callbacks while it plays, so the list is emptied here; whatever it
        // holds later was raised by the rebuild or by the plays after it.
        heard.Clear();

        rebuilt.Initialize(true);
        var fresh = Make(path, skin, animation);

        Assert.Same(skeleton, rebuilt.Skeleton);
        Assert.Same(state, rebuilt.AnimationState);
        AssertSame(fresh, rebuilt);
        // The plays cut off by the rebuild end silently, as a discarded state's would.
        Assert.Empty(heard);

        // Played on alike, both stay alike, and no listener of before hears the new plays.
        foreach (var sa in new[] { fresh, rebuilt })
        {
            // Tracks 0 and 2 are used and 1 is left out, though Mess had played "run" on it, so a
            // leftover entry there would show as a difference.
            sa.AnimationState!.SetAnimation(0, "atk", false);
            sa.AnimationState.SetAnimation(2, "idle", true);
            sa.Pose(0.2f);
            // Replaces "atk" partway through, which brings the mix into play: a DefaultMix of 0.4
            // left over from Mess would make the rebuilt figure's entry and pose differ from the
            // fresh one's.
            sa.AnimationState.SetAnimation(0, "crit", false);
            sa.Pose(0.65f);
        }
        AssertSame(fresh, rebuilt);
        Assert.Empty(heard);
    }

    [Fact]
    public void Another_asset_or_a_rebuild_from_inside_a_callback_builds_anew()
    {
        using var host = new HeadlessHost();
        var sa = Make(FigureLibrary.CharacterPath("costume_01"), "", "");
        var first = sa.Skeleton;
        sa.skeletonDataAsset = Resources.Load<SkeletonData>(FigureLibrary.CharacterPath("costume_03"));
        sa.Initialize(true);
        Assert.NotSame(first, sa.Skeleton);
        Assert.Same(sa.skeletonDataAsset, sa.Skeleton!.Data);

        // A rebuild while the state runs its callbacks leaves that run whole: the later callbacks still come.
        var state = sa.AnimationState!;
        var heard = new List<string>();
        state.Start += e => heard.Add("start " + e.Animation.Name);
        // The rebuild is called while SetAnimation is still at work on this state. The asset is
        // unchanged, so the state would otherwise be reused and wiped under the running call.
        state.End += e =>
        {
            heard.Add("end " + e.Animation.Name);
            sa.Initialize(true);
        };
        state.SetAnimation(0, "idle", true);
        state.SetAnimation(0, "atk", false);
        // The first call starts "idle" on an empty track. The second ends "idle", which rebuilds
        // the component, and then still raises the start of "atk" on the old state, whose
        // listeners are intact.
        Assert.Equal(new[] { "start idle", "end idle", "start atk" }, heard);
        Assert.NotSame(state, sa.AnimationState);
        // The entry for "atk" went to the old state, so nothing of it may appear on the one that
        // replaced it.
        Assert.Empty(sa.AnimationState!.Tracks);

        // Without an asset a forced build clears both objects instead of keeping the last ones.
        sa.skeletonDataAsset = null;
        sa.Initialize(true);
        Assert.Null(sa.Skeleton);
        Assert.Null(sa.AnimationState);
    }

    [Fact]
    public void Path_helpers_give_the_folders_paths_once_made()
    {
        Assert.Equal("Skeletons/Character/costume_02_back_SkeletonData", FigureLibrary.CharacterBackPath("costume_02"));
        // CharacterBackPath must agree with the joined name that the figure tests pass to
        // CharacterPath.
        Assert.Equal(FigureLibrary.CharacterPath("costume_02_back"), FigureLibrary.CharacterBackPath("costume_02"));
        Assert.Equal("Skeletons/Pet/pet_cat/export/pet_cat_SkeletonData", FigureLibrary.PetPath("pet_cat"));
        Assert.Equal("Skeletons/Monster/orc/export/orc_SkeletonData", FigureLibrary.MonsterPath("orc"));
        Assert.Equal("Skeletons/Wing/wing_01_SkeletonData", FigureLibrary.WingPath("wing_01"));
        // The helper builds the path without looking for the figure: "j" gets one too. Jinny paths
        // also carry no "_SkeletonData" ending.
        Assert.Equal("Skeletons/Jinny/j", FigureLibrary.JinnyPath("j"));
        // Same compares references, so a string joined anew on each call would fail although its
        // text is equal.
        Assert.Same(FigureLibrary.CharacterPath("costume_04"), FigureLibrary.CharacterPath("costume_04"));
    }
}
