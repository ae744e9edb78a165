namespace Game.Social;

/// <summary>The answer of every guild operation.</summary>
public enum GT_ResultGuildRequest
{
    /// <summary>Done; for the name check it means that a guild with the name exists.</summary>
    Success = 0,
    Fail = 1,
    Fail_GuildNotExists = 2,
    Fail_NotGuildMember = 3,
    Fail_NotFoundUser = 4,
    Fail_AlreadyJoinedGuild = 5,
    Fail_DuplicateGuildName = 6,
    Fail_UnavailableGuildName = 7,
    Fail_GuildNotFound = 8,
    Fail_AlreadyJoinRequested = 9,
    Fail_AlreadyJoinInGuild = 10,
    Fail_MaxGuildMember = 11,
    Fail_NoPermission = 12,
    Fail_DuplicateSetManager = 13,
    Fail_ManagerNotFound = 14,
    Fail_MasterBeLastOne = 15,
}
