namespace Game.App;

// The range templates of the skills, beside the application manager's use and hit effect pools.
public sealed partial class G_GameMGR
{
    /// <summary>
    /// Range templates per id. A skill takes a detector that is not running, so two skills of one template
    /// active at once each get their own and neither loses its end or its hits.
    /// </summary>
    public readonly Dictionary<string, List<GameObject>> m_vSkillRangePool = new(StringComparer.Ordinal);

    /// <summary>Shoot effects per id, hidden at their skill's end and taken by the next shoot skill of the id.</summary>
    public readonly Dictionary<string, Stack<GameObject>> m_vSkillShootFXPool = new(StringComparer.Ordinal);
}
