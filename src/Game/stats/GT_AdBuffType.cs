namespace Game.Stats;

/// <summary>The three ad buffs of the HUD.</summary>
public enum GT_AdBuffType
{
    Speed = 0,
    Power = 1,
    Drop = 2,
    Count = 3,
}
