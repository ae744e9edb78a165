namespace Game.Data;

public static partial class G_Constant
{
    // Ranking identifiers under which the backend service knows each ranking. They belong to the
    // deployment; these are the ones our own backend stand-in is set up with.
    public const string m_strBUUID_RankArenaWeekly = "93596bdc-2c73-4e43-b736-7ce63400c7fd";
    public const string m_strBUUID_RankArenaAllTime = "74fe667f-e6ce-446a-b709-474b76dd7b7b";
    public const string m_strBUUID_RankDragonNestWeekly = "26c2e4c8-bf78-4907-9e4e-d0de82c25753";
    public const string m_strBUUID_RankDragonNestAllTime = "ccf7d5a6-a726-4c9e-aeb2-2bf7caf62bfa";
    public const string m_strBUUID_RankGoldDungeonWeekly = "7497b3a3-eb42-42c6-8f01-fd79daf62091";
    public const string m_strBUUID_RankGoldDungeonAllTime = "0446d846-2acd-48ac-a753-3b2dad2ca6f4";
    public const string m_strBUUID_RankWorldBossWeekly = "e43a51fd-4355-4b49-8095-2059dcbb6e58";
    public const string m_strBUUID_RankStageAllTimeAOS = "632561c2-ad0f-4387-b6ad-46de34d21bf8";
    public const string m_StrBUUID_RankLevelAllTimeAOS = "8c88b45e-d299-4d2d-a029-0dac90df7f3b";
    public const string m_strBUUID_RankStageAllTimeIOS = "5ebc3ca8-f03b-4d49-9c86-4f8d1d017045";
    public const string m_StrBUUID_RankLevelAllTimeIOS = "f9259cd8-7803-40a5-af4f-e04613307b0f";
    public const string m_strBUUID_GuildRank_TotalAllTime = "9ab082a6-3c93-4fb0-a086-e6f6c3573186";
    public const string m_strBUUID_GuildRank_DemensionDungeon = "0355a3e7-6006-4278-a90a-86973ff4fec8";

    // Store page (review screen, options, forced update) and community chat (options, non-Korean players).
    public const string m_strURL_GOOGLE_PLAY_STORE = "https://play.google.com/store/apps/details?id=com.example.idlehero";
    public const string m_strURL_GLOBAL_DISCORD = "https://example.com/community";

    // Terms of service, opened from the login and options screens; never an address from server or peer data.
    public const string m_strURL_AGREE_OF_TERMS = "https://example.com/idlehero/terms";

    // Base address of our own server. Not a constant: the desktop build starts the server in-process on a
    // free port (or takes --server) and points this at it before the first request.
    public static string m_strQorServerHost = "http://127.0.0.1:5000";
}
