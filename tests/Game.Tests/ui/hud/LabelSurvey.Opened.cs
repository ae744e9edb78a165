using Engine;
using Engine.UI;

namespace Game.Tests.UI.Hud;

internal static partial class LabelSurvey
{
    /// <summary>
    /// A screen that was surveyed must have opened: it shows labels of its own, among them its title, and where it
    /// holds a filled list, the labels of the first cell the list shows. A screen whose launcher refused (a toast
    /// instead), or whose list never filled, would otherwise pass every other rule with nothing on it.
    /// </summary>
    public static IEnumerable<string> NotOpened(Transform vScreen, IReadOnlyList<Shown> labels)
    {
        if (vScreen.IsDestroyed || !vScreen.gameObject.activeInHierarchy)
        {
            yield return vScreen.gameObject.Name + " is not open";
            yield break;
        }
        if (labels.Count == 0)
        {
            yield return vScreen.gameObject.Name + " shows no label of its own";
            yield break;
        }
        var shown = new HashSet<UILabel>(labels.Select(s => s.Label));
        if (!labels.Any(s => IsTitle(s.Label, vScreen)))
            yield return vScreen.gameObject.Name + " shows no title (" + labels.Count + " labels: " + string.Join(", ", labels.Take(4).Select(s => s.Name)) + ")";
        // The screen's lists: a list inside a list's cell belongs to that cell, and may be scrolled out of view with it.
        foreach (var scroll in vScreen.GetComponentsInChildren<UIScrollView>())
        {
            if (!scroll.gameObject.activeInHierarchy || OwnList(scroll.transform.parent, vScreen) is not null) continue;
            if (FirstCell(scroll) is not { } cell) continue;
            foreach (var label in cell.GetComponentsInChildren<UILabel>())
            {
                if (!label.isActiveAndEnabled || string.IsNullOrWhiteSpace(UIText.StripSymbols(label.text)) || shown.Contains(label)) continue;
                // The cells of a list inside the cell scroll in their own view.
                if (!ReferenceEquals(OwnList(label.transform, vScreen), scroll)) continue;
                yield return Path(label.transform) + " \"" + label.text.Replace('\n', ' ') + "\" of the first cell of " + scroll.gameObject.Name + " is not shown";
            }
        }
    }

    // The nearest list above t, below the screen.
    private static UIScrollView? OwnList(Transform? t, Transform vScreen)
    {
        for (var p = t; p is not null && !ReferenceEquals(p, vScreen); p = p.parent)
            if (p.GetComponent<UIScrollView>() is { } scroll) return scroll;
        return null;
    }

    // The labels that head a screen without a label named as a title, each with what it is.
    private static readonly string[] m_arrayHeadings =
    [
        "StageInfoLabel", // the dungeon HUD: the dungeon's stage
        "VersusLabel", // the arena HUD: the match line between the two sides
        "ResultLabel", // the arena result: victory or defeat
        "TimeLabel", // the dimension dungeon HUD: its time line heads the scores
    ];

    // A label named as a title (the popup head's "TitleLabel", a panel's "ContentTitle"...) or a heading, that is
    // not part of a list cell: a cell's own title does not name the screen.
    private static bool IsTitle(UILabel vLabel, Transform vScreen)
    {
        var name = vLabel.gameObject.Name;
        if (!name.Contains("Title", StringComparison.OrdinalIgnoreCase) && Array.IndexOf(m_arrayHeadings, name) < 0) return false;
        for (var p = vLabel.transform.parent; p is not null && !ReferenceEquals(p, vScreen); p = p.parent)
            if (p.GetComponent<UIScrollView>() is not null) return false;
        return true;
    }

    // The first cell a player sees of the list: in the list's own order, the first that lies whole inside the list's
    // view (a list scrolled to a later row shows that one first), else the first that lies partly inside. None when
    // the list is empty.
    private static Transform? FirstCell(UIScrollView vScroll)
    {
        var group = vScroll.GetComponentsInChildren<UILayoutGroup>().FirstOrDefault(g => g.gameObject.activeInHierarchy && g.GetChildList().Count > 0);
        if (group is null) return null;
        var panel = vScroll.GetComponent<UIPanel>() ?? UIPanel.Find(vScroll.transform);
        var cells = group.GetChildList().Where(c => c.gameObject.activeInHierarchy).ToList();
        if (panel is null || !panel.hasClipping) return cells.FirstOrDefault();
        return cells.FirstOrDefault(c => InView(panel, c, true)) ?? cells.FirstOrDefault(c => InView(panel, c, false));
    }

    private static bool InView(UIPanel vPanel, Transform vCell, bool bWhole)
    {
        var b = UIMath.CalculateRelativeWidgetBounds(vPanel.transform, vCell);
        var c = vPanel.localCorners;
        return bWhole
            ? b.min.X >= c[0].X - 1 && b.max.X <= c[2].X + 1 && b.min.Y >= c[0].Y - 1 && b.max.Y <= c[2].Y + 1
            : b.max.X > c[0].X && b.min.X < c[2].X && b.max.Y > c[0].Y && b.min.Y < c[2].Y;
    }
}
