namespace Game.Battle;

/// <summary>
/// Base of the six modes that run against a clock of their own and show a HUD of their own (arena, challenge,
/// dimension dungeon, dungeon, tower, world boss): the HUD they take from the game scene when they start, and
/// the clock whose meaning (time left, time run) each mode gives.
/// </summary>
public abstract class G_FieldTimedModeCtrl<THud> : G_FieldModeBaseCtrl where THud : G_UIBase
{
    public THud? m_vUICtrl;
    public float m_fTimer;

    /// <summary>The mode's HUD while it lives; a HUD destroyed with its scene is left alone.</summary>
    protected THud? Hud => m_vUICtrl is { IsDestroyed: false } hud ? hud : null;
}
