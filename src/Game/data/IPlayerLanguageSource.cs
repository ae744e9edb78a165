namespace Game.Data;

/// <summary>
/// Where the text lookup reads the player's language and the device language. The player-data manager keeps
/// the player's language; until it plugs in here, the language lives in <see cref="DeviceLanguageSource"/>.
/// </summary>
public interface IPlayerLanguageSource
{
    /// <summary>The language the player plays in (the engine's language numbers).</summary>
    SystemLanguage PlayerLanguage { get; set; }

    /// <summary>The device's current language.</summary>
    SystemLanguage SystemLanguage { get; }
}

/// <summary>The stand-alone source: the player's language held here, the device language from the engine.</summary>
public sealed class DeviceLanguageSource : IPlayerLanguageSource
{
    public SystemLanguage PlayerLanguage { get; set; } = SystemLanguage.English;

    public SystemLanguage SystemLanguage => Runtime.HasCurrent ? Application.systemLanguage : SystemLanguage.English;
}
