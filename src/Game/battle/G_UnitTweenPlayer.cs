namespace Game.Battle;

/// <summary>
/// Plays a unit's tweens by group: a monster shakes on a hit (group 10) and fades on the hit that kills it
/// (group 20). The tweens sit still until their group is played.
/// </summary>
public sealed class G_UnitTweenPlayer : G_Object
{
    public const int m_iHitGroup = 10;
    public const int m_iDeathGroup = 20;

    public UITweener[] m_arrayTweens = Array.Empty<UITweener>();

    /// <summary>Restarts every tween of the group from its beginning.</summary>
    public void Play(int iGroup)
    {
        for (int i = 0; i < m_arrayTweens.Length; i++)
        {
            var tween = m_arrayTweens[i];
            if (tween is null || tween.IsDestroyed || tween.tweenGroup != iGroup) continue;
            tween.enabled = true;
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }

    /// <summary>Every tween back at its start and stopped (a pooled unit coming back to the field).</summary>
    public void ResetTweens()
    {
        for (int i = 0; i < m_arrayTweens.Length; i++)
        {
            var tween = m_arrayTweens[i];
            if (tween is null || tween.IsDestroyed) continue;
            tween.ResetToBeginning();
            tween.enabled = false;
        }
    }
}
