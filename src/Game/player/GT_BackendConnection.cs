namespace Game.Player;

/// <summary>Which remote service the player plays on; chosen once and kept.</summary>
public enum GT_BackendConnection
{
    /// <summary>Not chosen yet.</summary>
    None = 0,
    /// <summary>The backend-as-a-service.</summary>
    Service = 1,
    /// <summary>The makers' own server.</summary>
    Global = 2,
}
