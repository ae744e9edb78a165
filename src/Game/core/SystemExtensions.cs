namespace Game.Core;

public static class SystemExtensions
{
    /// <summary>
    /// What quitting does: by default it asks the running engine to end after the frame (a headless host just
    /// stops stepping), so a test can never end the process by accident.
    /// </summary>
    public static Action QuitHandler
    {
        get => s_vQuitHandler.Value;
        set => s_vQuitHandler.Value = value;
    }

    private static readonly Engine.RuntimeLocal<Action> s_vQuitHandler = new(() => static () =>
    {
        if (Engine.Runtime.HasCurrent) Engine.Application.Quit();
    });

    public static void Quit() => QuitHandler();
}
