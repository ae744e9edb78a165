/*
 * Forwards each poll to the InputState of the current Runtime and keeps no copy, so answers change
 * only as that state does. Down and up queries compare it with what InputState.EndFrame saved, so
 * they hold for one frame.
 */
namespace Engine;

/// <summary>Game-facing input polling.</summary>
public static class Input
{
    private static InputState State => Runtime.Current.Input;

#pragma warning disable IDE1006
    /// <summary>Pointer position in virtual screen units, origin bottom left.</summary>
    public static Vector2 mousePosition => State.PointerPosition;

    public static Vector2 mouseScrollDelta => State.ScrollDelta;

    public static int touchCount => State.TouchCount;

    public static string inputString => State.TypedText;
#pragma warning restore IDE1006

    /// <summary>
    /// Keep index below touchCount, because ClearTouches resets only the count and leaves old
    /// entries in the array.
    /// </summary>
    public static Touch GetTouch(int index) => State.GetTouch(index);

    public static bool GetMouseButton(int button) => State.GetButton(button);

    public static bool GetMouseButtonDown(int button) => State.GetButtonDown(button);

    public static bool GetMouseButtonUp(int button) => State.GetButtonUp(button);

    public static bool GetKey(KeyCode key) => State.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);
}
