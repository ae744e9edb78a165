namespace Game.Net.OwnServer;

/// <summary>The login platform of an own-server account; its member name is the info row's platform text.</summary>
public enum GT_PlatformCode
{
    None = 0,
    Guest = 1,
    Google = 2,
    Apple = 3,
    Facebook = 4,
    Twitter = 5,
    Kakao = 6,
    Naver = 7,
    Count = 8,
}
