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
        // Captions under a cover or on a locked part, as the pets' and the maze's, not yet mended.
        ("Equipment", "ui_item_equipment_cell/DefaultGroup/", "the effects of equipment not held, read through the cell's shade"),
        ("StageChange", "ui_item_stage_cell/DefPenLabel", "a locked stage's recommended penetration, read through its lock's shade"),
        ("", "BtnMultiAttendance/AttendanceLabel", "the locked attendance button's caption, read through the HUD's lock veil"),
        // The hidden-skill area holds its line, three stats, the detail and the gauge in 680 x 170: at the readable
        // minimum of 360 x 640 the long names wrap into each other, and the gauge's count is dark on its dark track.
        ("SkillCard,4,0", "HiddenCtrl/", "the hidden-skill area's layout"),
    ];

    /// <summary>The faults that are not known (<see cref="m_arrayKnown"/>).</summary>
    public static List<string> Unknown(IEnumerable<string> faults) =>
        faults.Where(f => !m_arrayKnown.Any(k => f.StartsWith(k.Row, StringComparison.Ordinal) && f.Contains(k.Label, StringComparison.Ordinal))).ToList();
}
