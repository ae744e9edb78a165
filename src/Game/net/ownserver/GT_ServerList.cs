namespace Game.Net.OwnServer;

/// <summary>The game servers of the makers' server list; the names are the servers' display names.</summary>
public enum GT_ServerList
{
    None = -1,
    Global = 0,
    US = 1,
    JP = 2,
    TW = 3,
    Asia = 4,
    Euro = 5,
    KR2 = 6,
}
