/*
 * Lists pairs of engine and window keys, then inverts the list into an array so that a window key
 * is translated by one index. Both tables are built once, at type initialisation, the second from
 * the first.
 */
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>The keyboard keys the engine knows, with the window's key for each.</summary>
internal static class KeyMap
{
    public static readonly (KeyCode Engine, KeyboardKey Window)[] Keys = Build();

    /// <summary>
    /// Must stay below Keys: static initialisers run in textual order, and BuildReverse would
    /// otherwise loop over null.
    /// </summary>
    private static readonly KeyCode[] ByWindowKey = BuildReverse();

    /// <summary>The engine key for a window key, or None.</summary>
    public static KeyCode ToEngine(int windowKey) =>
        (uint)windowKey < (uint)ByWindowKey.Length ? ByWindowKey[windowKey] : KeyCode.None;

    private static KeyCode[] BuildReverse()
    {
        // Indexed by window key value, so a key of 512 or more in Keys would make type
        // initialisation throw.
        var map = new KeyCode[512];
        foreach (var (engine, window) in Keys) map[(int)window] = engine;
        // These three are absent from Keys, so they translate in this direction only, sharing an
        // engine key with their main or left twin.
        map[(int)KeyboardKey.KpEnter] = KeyCode.Return;
        map[(int)KeyboardKey.RightShift] = KeyCode.LeftShift;
        map[(int)KeyboardKey.RightControl] = KeyCode.LeftControl;
        return map;
    }

    private static (KeyCode, KeyboardKey)[] Build()
    {
        var keys = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Backspace, KeyboardKey.Backspace),
            (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Space, KeyboardKey.Space),
            (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.UpArrow, KeyboardKey.Up),
            (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.LeftArrow, KeyboardKey.Left),
            (KeyCode.Home, KeyboardKey.Home),
            (KeyCode.End, KeyboardKey.End),
            (KeyCode.LeftShift, KeyboardKey.LeftShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl),
        };
        // Needs consecutive values in both enums: i = 3 pairs Alpha0 + 3 with Zero + 3.
        for (int i = 0; i < 10; i++) keys.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 26; i++) keys.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 12; i++) keys.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        return keys.ToArray();
    }
}
