using Engine;

namespace Game.App;

// The skill-effect pools of the application manager: they outlive every skill object and field change.
public sealed partial class G_GameMGR
{
    /// <summary>One use effect per id, re-shown for every use of that id.</summary>
    public readonly Dictionary<string, GameObject> m_vSkillUseFXPool = new(StringComparer.Ordinal);

    /// <summary>
    /// Range templates per id. A skill takes a detector that is not running, so two skills of one template
    /// active at once each get their own and neither loses its end or its hits.
    /// </summary>
    public readonly Dictionary<string, List<GameObject>> m_vSkillRangePool = new(StringComparer.Ordinal);

    /// <summary>Free hit effects per id.</summary>
    public readonly Dictionary<string, Queue<GameObject>> m_vSkillHitFXPool = new(StringComparer.Ordinal);

    /// <summary>Active hit effects per id, oldest first.</summary>
    public readonly Dictionary<string, List<GameObject>> m_vSkillHitFXList = new(StringComparer.Ordinal);
}
