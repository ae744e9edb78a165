namespace Game.Social;

/// <summary>
/// The guild facade: hands out the module of the connection in use, and holds the guild rules that do not
/// depend on the connection (grades, tower bonus, profile refresh, the rejoin wait).
/// </summary>
public static class G_GuildManager
{
    /// <summary>Lowest and highest guild points of grades 1 to 15; band 15's top is 0, so it is reached by the fallback.</summary>
    public static readonly ImmutableArray<int> m_arrayGradeMin = ImmutableArray.Create(
        0, 10001, 50001, 100001, 200001, 500001, 1000001, 2000001, 3000001, 5000001, 7000001, 10000001, 13000001, 16000001, 20000001);

    public static readonly ImmutableArray<int> m_arrayGradeMax = ImmutableArray.Create(
        10000, 50000, 100000, 200000, 500000, 1000000, 2000000, 3000000, 5000000, 7000000, 10000000, 13000000, 16000000, 20000000, 0);

    /// <summary>The tower reward ratio of grades 1 to 15.</summary>
    private static readonly ImmutableArray<float> m_arrayTowerBonus = ImmutableArray.Create(
        0f, 0.2f, 0.4f, 0.6f, 0.8f, 1.0f, 1.25f, 1.5f, 1.75f, 2.0f, 2.5f, 3.0f, 3.5f, 4.0f, 5.0f);

    public static readonly TimeSpan m_vDisplayInfoInterval = TimeSpan.FromSeconds(600);

    /// <summary>How long after leaving a guild the player may not ask to join it again.</summary>
    public const double m_dRejoinWaitDays = 14.0;

    private static readonly Engine.RuntimeLocal<G_GuildShape?> m_vInstanceLocal = new();
    private static G_GuildShape? m_vInstance
    {
        get => m_vInstanceLocal.Value;
        set => m_vInstanceLocal.Value = value;
    }

    /// <summary>The guild module; made on first use, of the kind the connection switch gives.</summary>
    public static G_GuildShape a_instance
    {
        get
        {
            var module = m_vInstance;
            if (module is null || module.IsDestroyed || IsStaleKind(module)) m_vInstance = module = MakeModule();
            return module;
        }
        set => m_vInstance = value;
    }

    // The kind never changes in a run; a module of the other kind is one left over from an earlier game in
    // this process (tests run several), and is replaced. Any other module was put in on purpose.
    private static bool IsStaleKind(G_GuildShape vModule) =>
        (vModule is G_QorGuildModule && !G_Object.IsGlobalConnection()) || (vModule is G_GuildModule && G_Object.IsGlobalConnection());

    private static G_GuildShape MakeModule()
    {
        bool global = G_Object.IsGlobalConnection();
        if (!Runtime.HasCurrent) return global ? new G_QorGuildModule() : new G_GuildModule();
        G_GuildShape? found = global ? EngineObject.FindObjectOfType<G_QorGuildModule>() : EngineObject.FindObjectOfType<G_GuildModule>();
        if (found is null)
        {
            var type = global ? typeof(G_QorGuildModule) : typeof(G_GuildModule);
            found = (G_GuildShape)new GameObject(type.Name).AddComponent(type);
        }
        found.gameObject.Name = found.GetType().Name;
        EngineObject.DontDestroyOnLoad(found.gameObject);
        return found;
    }

    /// <summary>The grade 1 to 15 of the guild points: the first band holding them, else 15.</summary>
    public static int GetGuildGrade(int iGoodsScore)
    {
        for (int g = 1; g <= m_arrayGradeMin.Length; g++)
            if (m_arrayGradeMin[g - 1] <= iGoodsScore && iGoodsScore <= m_arrayGradeMax[g - 1]) return g;
        return m_arrayGradeMin.Length;
    }

    /// <summary>The tower reward ratio of the player's guild grade; 0 without a guild.</summary>
    public static float GetTowerGuildTierBonus()
    {
        var module = a_instance;
        if (!module.CheckGuildExists()) return 0f;
        return m_arrayTowerBonus[GetGuildGrade(module.m_vMyGuildData.m_iGuildPoint) - 1];
    }

    /// <summary>Refreshes the player's public profile row, at most once per 600 s (the first call of a run always).</summary>
    public static void UpdateDisplayInfo()
    {
        var module = a_instance;
        var now = Clock.UtcNow;
        if (module.m_vLastDisplayInfoUpdateTime != DateTime.MinValue && now - module.m_vLastDisplayInfoUpdateTime < m_vDisplayInfoInterval) return;
        module.m_vLastDisplayInfoUpdateTime = now;
        if (G_Object.IsGlobalConnection()) G_QorBackendMGR.a_instance.UpdateUserDisplayInfo(false, null);
        else G_BackendMGR.a_instance.UpdateUserDisplayInfo(false);
    }

    /// <summary>
    /// Answers whether the player may ask to join the looked-up guild: not within 14 days of leaving it. Without a
    /// profile row the player may. Also refreshes the module's exit time (a null callback only does that).
    /// </summary>
    public static void CheckJoinableGuild(Action<bool>? vAfter)
    {
        Action<bool, string, G_DisplayInfo?> onProfile = (found, _, info) => vAfter?.Invoke(IsJoinable(found ? info : null));
        if (G_Object.IsGlobalConnection())
        {
            var qor = G_QorBackendMGR.a_instance;
            qor.LoadUserDisplayInfo(qor.m_strUserID, onProfile, null);
        }
        else
        {
            // A read that fails calls nothing back; the answer is then as for a player without a profile row,
            // so a join request never waits for ever (the service still judges the request).
            if (!G_BackendMGR.a_instance.LoadUserDisplayInfo(G_UserDataMGR.a_instance.a_vUserInfoData?.m_strNickname ?? "", onProfile))
                vAfter?.Invoke(IsJoinable(null));
        }
    }

    /// <summary>The rejoin rule on a profile already read (none: allowed).</summary>
    public static bool IsJoinable(G_DisplayInfo? vInfo)
    {
        if (vInfo is null) return true;
        var module = a_instance;
        module.m_vGuildExitTime = vInfo.vGuildExitTime;
        string exitInfo = vInfo.strGuildExitInfo ?? "";
        if (exitInfo.Length == 0 || exitInfo == "0") return true;
        string target = module.m_vFindGuildData?.m_strGuildName ?? "";
        var now = G_BackendMGR.a_instance.a_vServerTime;
        foreach (var piece in exitInfo.Split('^'))
        {
            var parts = piece.Split('_');
            if (parts.Length != 2 || parts[0] != target) continue;
            if (!DateTime.TryParse(parts[1], CultureInfo.InvariantCulture, DateTimeStyles.None, out var left)) continue;
            if ((now - left).TotalDays < m_dRejoinWaitDays) return false;
        }
        return true;
    }
}
