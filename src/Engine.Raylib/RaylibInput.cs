using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Copies what the window reported since the last frame into the engine's input state: pointer in virtual
/// units (origin bottom left, y up), buttons, wheel, touches with their phases, keys and typed characters.
/// </summary>
internal sealed class RaylibInput
{
    private const int MaxTouches = 10;

    private readonly Touch[] _previous = new Touch[MaxTouches];
    private readonly Touch[] _current = new Touch[MaxTouches];
    private int _previousCount;
    private readonly System.Text.StringBuilder _typed = new();
    private readonly bool[] _tapped = new bool[(int)KeyCode.Count];

    public void Feed(InputState input, ScreenViewport viewport)
    {
        input.PointerPosition = viewport.WindowToInput(Rl.GetMousePosition());
        // Outside the window the position stays where the pointer left; without this a button it left hovered stays lit.
        input.PointerInWindow = Rl.IsCursorOnScreen();
        var wheel = Rl.GetMouseWheelMoveV();
        input.ScrollDelta = new Vector2(wheel.X, wheel.Y);

        bool left = Rl.IsMouseButtonDown(MouseButton.Left);
        if (GlfwButtonHook.Active)
        {
            // The hook reports every press and release as it comes, and the input state takes them one a frame.
            GlfwButtonHook.Target = input;
        }
        else
        {
            // Only the state at this frame: a press and release that both fell since the last frame are not seen.
            bool right = Rl.IsMouseButtonDown(MouseButton.Right);
            bool middle = Rl.IsMouseButtonDown(MouseButton.Middle);
            input.SetButton(0, left);
            input.SetButton(1, right);
            input.SetButton(2, middle);
            input.SetKey(KeyCode.Mouse0, left);
            input.SetKey(KeyCode.Mouse1, right);
            input.SetKey(KeyCode.Mouse2, middle);
        }

        // A key pressed and released between two frames is still seen: down this frame, up the next.
        Array.Clear(_tapped);
        for (int k = Rl.GetKeyPressed(); k != 0; k = Rl.GetKeyPressed()) _tapped[(int)KeyMap.ToEngine(k)] = true;
        foreach (var (engineKey, windowKey) in KeyMap.Keys) input.SetKey(engineKey, Rl.IsKeyDown(windowKey) || _tapped[(int)engineKey]);
        if (Rl.IsKeyDown(KeyboardKey.KpEnter)) input.SetKey(KeyCode.Return, true);
        if (Rl.IsKeyDown(KeyboardKey.RightShift)) input.SetKey(KeyCode.LeftShift, true);
        if (Rl.IsKeyDown(KeyboardKey.RightControl)) input.SetKey(KeyCode.LeftControl, true);

        FeedTyped(input);
        FeedTouches(input, viewport, left);
    }

    private void FeedTyped(InputState input)
    {
        for (int cp = Rl.GetCharPressed(); cp != 0; cp = Rl.GetCharPressed())
            if (cp >= 32 && System.Text.Rune.IsValid(cp)) _typed.Append(char.ConvertFromUtf32(cp));
        if (_typed.Length == 0) return;
        input.TypeText(_typed.ToString());
        _typed.Clear();
    }

    private void FeedTouches(InputState input, ScreenViewport viewport, bool leftDown)
    {
        input.ClearTouches();
        int count = Math.Min(MaxTouches, Rl.GetTouchPointCount());
        // On desktop windows the left mouse button is also reported as one touch; the mouse already covers it.
        if (count == 1 && leftDown) count = 0;

        for (int i = 0; i < count; i++)
        {
            int id = Rl.GetTouchPointId(i);
            var pos = viewport.WindowToInput(Rl.GetTouchPosition(i));
            var touch = new Touch { fingerId = id, position = pos, phase = TouchPhase.Began };
            for (int j = 0; j < _previousCount; j++)
            {
                if (_previous[j].fingerId != id) continue;
                touch.deltaPosition = pos - _previous[j].position;
                touch.phase = touch.deltaPosition == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
                break;
            }
            _current[i] = touch;
            input.AddTouch(touch);
        }
        // Fingers that were down last frame and are gone now end this frame.
        for (int j = 0; j < _previousCount; j++)
        {
            if (_previous[j].phase is TouchPhase.Ended or TouchPhase.Canceled) continue;
            bool still = false;
            for (int i = 0; i < count && !still; i++) still = _current[i].fingerId == _previous[j].fingerId;
            if (still) continue;
            var ended = _previous[j];
            ended.phase = TouchPhase.Ended;
            ended.deltaPosition = Vector2.Zero;
            input.AddTouch(ended);
        }
        Array.Copy(_current, _previous, count);
        _previousCount = count;
    }
}
