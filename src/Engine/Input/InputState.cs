using System.Numerics;

namespace Engine;

/// <summary>
/// What the input devices reported for one frame, in virtual screen units (720 × 1280, origin at the
/// bottom left, y up). Backends fill it before each frame; tests set it directly.
/// </summary>
public sealed class InputState
{
    private const int MaxTouches = 10;
    private const int ButtonCount = 3;

    private readonly bool[] _keys = new bool[(int)KeyCode.Count];
    private readonly bool[] _keysBefore = new bool[(int)KeyCode.Count];
    private readonly bool[] _buttons = new bool[ButtonCount];
    private readonly bool[] _buttonsBefore = new bool[ButtonCount];
    private readonly Touch[] _touches = new Touch[MaxTouches];
    private readonly System.Text.StringBuilder _typed = new();
    private string _typedThisFrame = "";

    public Vector2 PointerPosition { get; set; }

    public Vector2 ScrollDelta { get; set; }

    public int TouchCount { get; private set; }

    public void SetKey(KeyCode key, bool down) => _keys[(int)key] = down;

    public void SetButton(int button, bool down)
    {
        if ((uint)button < ButtonCount) _buttons[button] = down;
    }

    public void AddTouch(Touch touch)
    {
        if (TouchCount < MaxTouches) _touches[TouchCount++] = touch;
    }

    public void ClearTouches() => TouchCount = 0;

    public void TypeText(string text) => _typed.Append(text);

    public bool GetKey(KeyCode key) => _keys[(int)key];

    public bool GetKeyDown(KeyCode key) => _keys[(int)key] && !_keysBefore[(int)key];

    public bool GetKeyUp(KeyCode key) => !_keys[(int)key] && _keysBefore[(int)key];

    public bool GetButton(int b) => (uint)b < ButtonCount && _buttons[b];

    public bool GetButtonDown(int b) => (uint)b < ButtonCount && _buttons[b] && !_buttonsBefore[b];

    public bool GetButtonUp(int b) => (uint)b < ButtonCount && !_buttons[b] && _buttonsBefore[b];

    public Touch GetTouch(int index) => _touches[index];

    public string TypedText => _typedThisFrame;

    /// <summary>Makes the reported state this frame's: edges are measured against the previous frame.</summary>
    internal void BeginFrame()
    {
        _typedThisFrame = _typed.Length == 0 ? "" : _typed.ToString();
        _typed.Clear();
    }

    internal void EndFrame()
    {
        _keys.AsSpan().CopyTo(_keysBefore);
        _buttons.AsSpan().CopyTo(_buttonsBefore);
        ScrollDelta = Vector2.Zero;
    }
}
