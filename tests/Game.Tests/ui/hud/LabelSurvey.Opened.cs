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

    // A label named as a title (the popup head's "TitleLabel", a panel's "ContentTitle"...) that is not part of a
    // list cell: a cell's own title does not name the screen.
    private static bool IsTitle(UILabel vLabel, Transform vScreen)
    {
        if (!vLabel.gameObject.Name.Contains("Title", StringComparison.OrdinalIgnoreCase)) return false;
        for (var p = vLabel.transform.parent; p is not null && !ReferenceEquals(p, vScreen); p = p.parent)
            if (p.GetComponent<UIScrollView>() is not null) return false;
        return true;
    }

    // The first cell of the list that lies at least partly inside the list's view, in the list's own order: the
    // cell a player sees first. None when the list is empty.
    private static Transform? FirstCell(UIScrollView vScroll)
    {
        var group = vScroll.GetComponentsInChildren<UILayoutGroup>().FirstOrDefault(g => g.gameObject.activeInHierarchy && g.GetChildList().Count > 0);
        if (group is null) return null;
        var panel = vScroll.GetComponent<UIPanel>() ?? UIPanel.Find(vScroll.transform);
        foreach (var cell in group.GetChildList())
        {
            if (!cell.gameObject.activeInHierarchy) continue;
            if (panel is null || InView(panel, cell)) return cell;
        }
        return null;
    }

    private static bool InView(UIPanel vPanel, Transform vCell)
    {
        var bounds = UIMath.CalculateRelativeWidgetBounds(vPanel.transform, vCell);
        if (!vPanel.hasClipping) return true;
        var c = vPanel.localCorners;
        return bounds.max.X > c[0].X && bounds.min.X < c[2].X && bounds.max.Y > c[0].Y && bounds.min.Y < c[2].Y;
    }
}
