namespace Game.Net.Service;

/// <summary>The service's status as it reports it.</summary>
public enum GT_ServerStatus
{
    Online = 0,
    Offline = 1,
    Maintenance = 2,
}
