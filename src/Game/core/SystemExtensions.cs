namespace Game.Core;

public static class SystemExtensions
{
    /// <summary>
    /// What quitting does. The application shell sets this to the engine's quit; until then Quit does
    /// nothing, so a headless run or a test can never end the process by accident.
    /// </summary>
    public static Action QuitHandler { get; set; } = static () => { };

    public static void Quit() => QuitHandler();
}
