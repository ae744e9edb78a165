namespace Game.Player;

/// <summary>Where one mission stands: counting, reward claimable, reward taken.</summary>
public enum GT_MissionState
{
    InProgress = 0,
    Complete = 1,
    End = 2,
}
