/*
 * Plays a fixed script on a headless battle and collects the UI tree as text at 15 checkpoints:
 * six during the stage, three for each of two screens, and three late ones. Checkpoint writes a
 * heading and hands each root to Write, which goes down through the active children. Everything
 * gathers in one StringBuilder and reaches the disk only at the end. Changing the script, the
 * start number or the number format changes the output, so files are comparable only when these
 * are equal.
 */
namespace Game.Benchmarks;

/// <summary>
/// Writes the laid-out UI (every active node under a root: position, widget sizes and depths, label texts,
/// panel clips) at checkpoints of a seeded stage run with two screens opened: "--ui-state-probe FILE [window]".
/// Two builds that lay out alike write the same file, so a change of the layout passes can be checked by a diff.
/// </summary>
internal static class UiStateProbe
{
    public static void Run(string[] args)
    {
        // The first argument is the switch itself, so the file name is the second. "window" is
        // looked for at any position and needs a file name before it.
        string file = args.Length > 1 ? args[1] : "ui-state.txt";
        using var battle = StageBench.Start(13);
        if (args.Contains("window")) battle.Host.Renderer.DrawsPixels = true;
        var sb = new StringBuilder();
        void Checkpoint(string name)
        {
            // Invariant culture and a plain '\n' keep the text the same under other regional
            // settings and systems.
            sb.Append("== ").Append(name).Append(" at ").Append(battle.a_fGameTime.ToString("0.00", CultureInfo.InvariantCulture)).Append('\n');
            foreach (var root in EngineObject.FindObjectsOfType<UIRoot>()) Write(root.transform, "", sb);
        }
        for (int t = 0; t < 6; t++)
        {
            battle.Run(5);
            Checkpoint("stage " + t.ToString(CultureInfo.InvariantCulture));
        }
        foreach (var screen in new[] { "Equipment", "Mission" })
        {
            // The screens are opened one after the other in the same battle, and three checkpoints
            // 0.5 s apart catch each while it opens and after.
            G_HubScreenOpener.Open(battle.Scene.m_vNormalModeUI!, screen, 0, 0);
            for (int t = 0; t < 3; t++)
            {
                battle.Run(0.5);
                Checkpoint(screen + " " + t.ToString(CultureInfo.InvariantCulture));
            }
        }
        for (int t = 0; t < 3; t++)
        {
            battle.Run(20, 1.0 / 3.0);
            Checkpoint("late " + t.ToString(CultureInfo.InvariantCulture));
        }
        File.WriteAllText(file, sb.ToString());
        // The text ends with a line break, so Split counts one empty piece more than there are
        // written lines.
        Console.WriteLine($"{sb.Length} characters, {sb.ToString().Split('\n').Length} lines written to {file}");
    }

    /// <summary>
    /// Writes a node before its children, in child order, so a changed sibling order shows up in a
    /// diff too. The activity test is made on children only; a root is written whatever its state.
    /// </summary>
    private static void Write(Transform t, string parentPath, StringBuilder sb)
    {
        string path = parentPath + "/" + t.gameObject.Name;
        var p = t.localPosition;
        sb.Append(path).Append(' ').Append(F(p.X)).Append(',').Append(F(p.Y));
        var go = t.gameObject;
        for (int i = 0; i < go.ComponentCount; i++)
        {
            // The first matching case wins, so a label gets its size and text but no depth or
            // alpha. Disabled components add nothing to the line.
            switch (go.GetComponentAt(i))
            {
                case UILabel { enabled: true } l:
                    sb.Append(" label ").Append(l.width).Append('x').Append(l.height).Append(" \"").Append(l.text).Append('"');
                    break;
                case UIWidget { enabled: true } w:
                    sb.Append(" widget ").Append(w.width).Append('x').Append(w.height).Append(" d").Append(w.depth).Append(" a").Append(F(w.alpha));
                    break;
                case UIPanel { enabled: true } panel:
                    var c = panel.baseClipRegion;
                    sb.Append(" panel d").Append(panel.depth).Append(" clip ").Append(F(c.X)).Append(',').Append(F(c.Y)).Append(',').Append(F(c.Z)).Append(',').Append(F(c.W))
                      .Append(" offset ").Append(F(panel.clipOffset.X)).Append(',').Append(F(panel.clipOffset.Y));
                    break;
            }
        }
        sb.Append('\n');
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            if (child.gameObject.activeSelf) Write(child, path, sb);
        }
    }

    /// <summary>
    /// At most three decimals without trailing zeros: 0.12345 becomes 0.123 and 2 stays 2.
    /// Differences too small to change the third decimal do not show in a diff.
    /// </summary>
    private static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
