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
        foreach (var unlit in UnlitTabs(vScreen)) yield return unlit;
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

    /// <summary>
    /// What a screen shows, to tell two screens apart: the screen's name, every shown label's place and text and
    /// every shown picture's place and name (two tabs of one screen may differ in their pictures and lit tab only).
    /// A page that fails to open leaves the page under it showing as it was.
    /// </summary>
    public static string Showing(Transform vScreen, IEnumerable<Shown> labels)
    {
        var lines = labels.Select(s => Path(s.Label.transform, 12) + " \"" + s.Label.text + "\"")
            .Concat(ShownPictures().Where(p => IsUnder(p.Widget.transform, vScreen)).Select(p => Path(p.Widget.transform, 12) + (p.Widget is UISprite sprite ? " (" + sprite.spriteName + ")" : "")));
        return vScreen.gameObject.Name + "\n" + string.Join("\n", lines.Order(StringComparer.Ordinal));
    }

    // A strip of tabs shows the page of the tab that is lit: with none lit the screen refused the page it was asked
    // for (the guild shop's tab without a guild) and shows no page.
    private static IEnumerable<string> UnlitTabs(Transform vScreen)
    {
        foreach (var group in vScreen.GetComponentsInChildren<Game.UI.G_UITabGroup>())
        {
            var tabs = group.a_vTabList.Where(t => t is { IsDestroyed: false, gameObject.activeInHierarchy: true }).ToList();
            if (tabs.Count >= 2 && !tabs.Exists(t => t!.m_vEnableObj is { activeInHierarchy: true }))
                yield return Path(group.transform) + " lights none of its " + tabs.Count + " tabs";
        }
        var seen = new HashSet<Game.UI.G_UIToggleBtnCtrl>();
        foreach (var toggle in vScreen.GetComponentsInChildren<Game.UI.G_UIToggleBtnCtrl>())
        {
            if (toggle.m_arrayOtherToggles.Length == 0 || !seen.Add(toggle)) continue;
            var strip = toggle.m_arrayOtherToggles.OfType<Game.UI.G_UIToggleBtnCtrl>().Append(toggle)
                .Where(t => !t.IsDestroyed && t.gameObject.activeInHierarchy).Distinct().ToList();
            seen.UnionWith(strip);
            if (strip.Count >= 2 && !strip.Exists(t => t.m_vEnableObj is { activeInHierarchy: true }))
                yield return Path(toggle.transform.parent ?? toggle.transform) + " lights none of its " + strip.Count + " tabs";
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
