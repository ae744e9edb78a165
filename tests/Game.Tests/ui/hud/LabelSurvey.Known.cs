namespace Game.Tests.UI.Hud;

internal static partial class LabelSurvey
{
    /// <summary>
    /// Faults the survey finds that another change is mending: each by the row it is found on (a row's name and
    /// what follows it, matched from the start), a part of the label's path, and what it is. They are left out of the
    /// verdict until that change lands; then the entry goes.
    /// </summary>
    private static readonly (string Row, string Label, string What)[] m_arrayKnown =
    [
    ];

    /// <summary>The faults that are not known (<see cref="m_arrayKnown"/>).</summary>
    public static List<string> Unknown(IEnumerable<string> faults) =>
        faults.Where(f => !m_arrayKnown.Any(k => f.StartsWith(k.Row, StringComparison.Ordinal) && f.Contains(k.Label, StringComparison.Ordinal))).ToList();
}
