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
    // Presses and releases a backend reported as they happened, oldest first, per button, not yet made a frame's state.
    private const int EdgeCapacity = 16;
    private readonly bool[] _edges = new bool[ButtonCount * EdgeCapacity];
    private readonly int[] _edgeStart = new int[ButtonCount];
    private readonly int[] _edgeCount = new int[ButtonCount];
    private readonly Touch[] _touches = new Touch[MaxTouches];
    private readonly System.Text.StringBuilder _typed = new();
    private string _typedThisFrame = "";

    public Vector2 PointerPosition { get; set; }

    /// <summary>
    /// False while the window system reports the mouse pointer outside the window: it then points at nothing,
    /// whatever its last position inside was. A touch screen and the tests leave it true.
    /// </summary>
    public bool PointerInWindow { get; set; } = true;

    public Vector2 ScrollDelta { get; set; }

    public int TouchCount { get; private set; }

    public void SetKey(KeyCode key, bool down) => _keys[(int)key] = down;

    public void SetButton(int button, bool down)
    {
        if ((uint)button < ButtonCount) _buttons[button] = down;
    }

    /// <summary>
    /// Reports a button going down or up when the device told it, which may be several times between two frames.
    /// Each frame takes at most one change from what was reported, so a press and a release that both came within
    /// one frame (a quick tap) still are a press this frame and a release the next: the click is not lost.
    /// </summary>
    public void ReportButton(int button, bool down)
    {
        if ((uint)button >= ButtonCount) return;
        int count = _edgeCount[button];
        if (count > 0 && _edges[EdgeIndex(button, count - 1)] == down) return;
        if (count == EdgeCapacity)
        {
            // A burst longer than the queue: the oldest press and release go together, so the rest still pair.
            _edgeStart[button] = (_edgeStart[button] + 2) % EdgeCapacity;
            count -= 2;
        }
        _edges[EdgeIndex(button, count)] = down;
        _edgeCount[button] = count + 1;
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
        for (int b = 0; b < ButtonCount; b++) TakeReportedChange(b);
        _typedThisFrame = _typed.Length == 0 ? "" : _typed.ToString();
        _typed.Clear();
    }

    private int EdgeIndex(int button, int order) => button * EdgeCapacity + (_edgeStart[button] + order) % EdgeCapacity;

    private void TakeReportedChange(int button)
    {
        while (_edgeCount[button] > 0)
        {
            bool down = _edges[EdgeIndex(button, 0)];
            _edgeStart[button] = (_edgeStart[button] + 1) % EdgeCapacity;
            _edgeCount[button]--;
            if (down == _buttons[button]) continue;
            _buttons[button] = down;
            _keys[(int)KeyCode.Mouse0 + button] = down;
            return;
        }
    }

    internal void EndFrame()
    {
        _keys.AsSpan().CopyTo(_keysBefore);
        _buttons.AsSpan().CopyTo(_buttonsBefore);
        ScrollDelta = Vector2.Zero;
    }
}
