/*
 * Opens each listed screen in a running battle, collects the draw commands of the hero in its
 * character view and compares them with the boxes of the labels shown in the same popup. The
 * figure's overall bounds give a quick first test, and Covers then looks at single shapes. Both
 * sides must first be in the virtual screen's coordinates, with the origin at the top left and y
 * growing downwards. The four edge helpers turn every kind of draw command into such bounds.
 */
using Game.Tests.UI.Hud;

namespace Game.Tests.UI.Growth;

/// <summary>
/// The hero drawn in a screen's character view, as the renderer draws the figure: it stands clear of the screen's
/// captions (a crown over the tab beside it hides the tab's name), at both window sizes and in both languages.
/// </summary>
public sealed class CharViewClearanceTests
{
    /// <summary>
    /// Four screens, two scales and two languages make 16 cases; the language matters because it
    /// changes the width of the captions.
    /// </summary>
    public static TheoryData<string, float, SystemLanguage> Screens()
    {
        var data = new TheoryData<string, float, SystemLanguage>();
        foreach (var screen in new[] { "EvilResistance", "Growth", "FloatingIsland", "Arena" })
        foreach (var scale in new[] { 0.5f, 0.75f })
        foreach (var language in new[] { SystemLanguage.English, SystemLanguage.Korean })
            data.Add(screen, scale, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_hero_in_the_character_view_covers_no_caption(string strScreen, float fDisplayScale, SystemLanguage eLanguage)
    {
        using var f = new NormalStageFixture(eLanguage: eLanguage, fDisplayScale: fDisplayScale);
        ((Engine.Rendering.NullRenderer)f.Battle.Host.Runtime.Renderer).DrawsPixels = true;
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        f.Battle.Run(1);
        Assert.True(G_HubScreenOpener.Open(hub, strScreen, 0, 0), strScreen);
        f.Battle.Run(1.5);
        // The opened screen is the top of the popup stack; only its own view and labels are
        // compared, so the HUD below cannot cause a fault.
        var top = G_UIBase.m_vPopupList.Peek()!.transform;
        var view = top.GetComponentsInChildren<G_UICharViewCtrl>().FirstOrDefault(v => v.gameObject.activeInHierarchy);
        Assert.NotNull(view);

        // What the figure draws, in the virtual screen (origin top left, y down).
        var list = new Engine.Rendering.DrawList();
        foreach (var r in view!.GetComponentsInChildren<Engine.Effects.Renderer>().Where(r => r.isActiveAndEnabled)) r.Draw(list);
        // Text and shapes with an alpha of 0.5 or less are left out, as they do not count as
        // hiding a caption.
        var shapes = list.Commands.ToArray().Where(c => c.Kind != Engine.Rendering.DrawKind.Text && c.Color.a > 0.5f).ToList();
        // Min and Max below throw on an empty list, and a figure that draws nothing would prove
        // nothing.
        Assert.NotEmpty(shapes);
        float left = shapes.Min(c => Left(c)), right = shapes.Max(c => Right(c)), upper = shapes.Min(c => Upper(c)), lower = shapes.Max(c => Lower(c));

        var faults = new List<string>();
        foreach (var s in LabelSurvey.ShownLabels(fDisplayScale).Where(s => s.Label.transform.IsChildOf(top)))
        {
            // The label's box in the virtual screen.
            float l = s.Left + UIRoot.VirtualWidth / 2f, r = s.Right + UIRoot.VirtualWidth / 2f;
            // Label edges are measured from the screen's centre with y upwards, so y is flipped
            // here: with a virtual height of 1000, a top of 100 becomes 400.
            float u = UIRoot.VirtualHeight / 2f - s.Top, d = UIRoot.VirtualHeight / 2f - s.Bottom;
            // The overlap of two ranges is the smaller end minus the larger start, and it is
            // negative when they lie apart.
            float w = MathF.Min(r, right) - MathF.Max(l, left), h = MathF.Min(d, lower) - MathF.Max(u, upper);
            // The figure's bounds also contain the gaps between its shapes, so a label inside them
            // is a fault only if a single shape reaches it.
            if (w > 1 && h > 1 && Covers(shapes, l, u, r, d)) faults.Add(s.Name + " lies under the hero drawn in the character view");
        }
        // Faults are gathered first so that one failure names every covered label.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Some shape of the figure reaches into the box by more than a pixel each way.
    private static bool Covers(List<Engine.Rendering.DrawCommand> shapes, float l, float u, float r, float d) =>
        shapes.Any(c => MathF.Min(r, Right(c)) - MathF.Max(l, Left(c)) > 1 && MathF.Min(d, Lower(c)) - MathF.Max(u, Upper(c)) > 1);

    /// <summary>
    /// A line has only the points A and B, so B stands in for the third point and C is read for
    /// triangles alone. Kinds other than circle, ring, triangle and line are measured by their
    /// Rect.
    /// </summary>
    private static float Left(Engine.Rendering.DrawCommand c) => c.Kind switch
    {
        Engine.Rendering.DrawKind.Circle or Engine.Rendering.DrawKind.Ring => c.A.X - c.Radius,
        Engine.Rendering.DrawKind.Triangle or Engine.Rendering.DrawKind.Line => MathF.Min(c.A.X, MathF.Min(c.B.X, c.Kind == Engine.Rendering.DrawKind.Line ? c.B.X : c.C.X)),
        _ => c.Rect.x,
    };

    private static float Right(Engine.Rendering.DrawCommand c) => c.Kind switch
    {
        Engine.Rendering.DrawKind.Circle or Engine.Rendering.DrawKind.Ring => c.A.X + c.Radius,
        Engine.Rendering.DrawKind.Triangle or Engine.Rendering.DrawKind.Line => MathF.Max(c.A.X, MathF.Max(c.B.X, c.Kind == Engine.Rendering.DrawKind.Line ? c.B.X : c.C.X)),
        _ => c.Rect.x + c.Rect.width,
    };

    /// <summary>
    /// Since y grows downwards, the upper edge is the smallest y.
    /// </summary>
    private static float Upper(Engine.Rendering.DrawCommand c) => c.Kind switch
    {
        Engine.Rendering.DrawKind.Circle or Engine.Rendering.DrawKind.Ring => c.A.Y - c.Radius,
        Engine.Rendering.DrawKind.Triangle or Engine.Rendering.DrawKind.Line => MathF.Min(c.A.Y, MathF.Min(c.B.Y, c.Kind == Engine.Rendering.DrawKind.Line ? c.B.Y : c.C.Y)),
        _ => c.Rect.y,
    };

    private static float Lower(Engine.Rendering.DrawCommand c) => c.Kind switch
    {
        Engine.Rendering.DrawKind.Circle or Engine.Rendering.DrawKind.Ring => c.A.Y + c.Radius,
        Engine.Rendering.DrawKind.Triangle or Engine.Rendering.DrawKind.Line => MathF.Max(c.A.Y, MathF.Max(c.B.Y, c.Kind == Engine.Rendering.DrawKind.Line ? c.B.Y : c.C.Y)),
        _ => c.Rect.y + c.Rect.height,
    };
}
