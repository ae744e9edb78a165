namespace Engine.UI;

/// <summary>
/// A text field: pressing it selects it; while selected it takes the typed text (the frame's
/// <see cref="Input.inputString"/>), Backspace deletes, Return submits (and lets go of the field). The text
/// shows on <see cref="label"/> with a blinking caret, as stars for passwords, or the default text when empty.
/// </summary>
public class UIInput : Behaviour, IUpdate, IUISelectHandler
{
    public enum InputType
    {
        Standard,
        AutoCorrect,
        Password,
    }

    public enum Validation
    {
        None,
        Integer,
        Float,
        Alphanumeric,
        Username,
        Name,
    }

    /// <summary>The field whose submit or change delegates are running.</summary>
    private static readonly RuntimeLocal<UIInput?> currentLocal = new();
    public static UIInput? current
    {
        get => currentLocal.Value;
        set => currentLocal.Value = value;
    }

    private const float CaretBlink = 0.5f;
    private static readonly char[] LineBreaks = { '\n', '\r' };

#pragma warning disable IDE1006
    public UILabel? label;
    public InputType inputType = InputType.Standard;
    public Validation validation = Validation.None;

    /// <summary>Most characters the field takes; 0 for no limit.</summary>
    public int characterLimit;

    /// <summary>Shown (in the label's colour) while the field is empty and not selected.</summary>
    public string defaultText = "";

    public List<EventDelegate> onSubmit = new();
    public List<EventDelegate> onChange = new();
#pragma warning restore IDE1006

    private string _value = "";
    [NonSerialized] private bool _selected;
    [NonSerialized] private float _blink;
    [NonSerialized] private bool _caretShown;
    [NonSerialized] private readonly StringBuilder _sb = new();

#pragma warning disable IDE1006
    public string value
    {
        get => _value;
        set => Set(value, true);
    }

    public bool isSelected => _selected;
#pragma warning restore IDE1006

    /// <summary>Sets the text (cut to the limit and validated); change delegates run only with <paramref name="notify"/>.</summary>
    public void Set(string? text, bool notify = true)
    {
        text = Validate(text ?? "");
        if (characterLimit > 0 && text.Length > characterLimit) text = text[..characterLimit];
        if (text == _value)
        {
            UpdateLabel();
            return;
        }
        _value = text;
        UpdateLabel();
        if (notify) Fire(onChange);
    }

    protected override void Awake() => Start();

    // Code that builds a field sets its label after adding it; the first frame shows it right.
    protected override void Start()
    {
        if (label is not null) label.supportEncoding = false;
        UpdateLabel();
    }

    protected override void OnDisable()
    {
        if (_selected) RemoveFocus();
    }

    public void OnSelect(bool selected)
    {
        _selected = selected;
        _blink = 0;
        _caretShown = selected;
        UpdateLabel();
    }

    /// <summary>Lets go of the field.</summary>
    public void RemoveFocus()
    {
        if (UICamera.selectedObject == gameObject) UICamera.selectedObject = null;
        else OnSelect(false);
    }

    /// <summary>Runs the submit delegates with the current text.</summary>
    public void Submit() => Fire(onSubmit);

    public void Update()
    {
        if (!_selected) return;
        if (UICamera.selectedObject != gameObject)
        {
            OnSelect(false);
            return;
        }
        var typed = Input.inputString;
        bool changed = false;
        bool submit = false;
        if (typed.Length > 0)
        {
            _sb.Clear().Append(_value);
            foreach (var ch in typed)
            {
                if (ch == '\b')
                {
                    if (_sb.Length > 0) _sb.Length--;
                }
                else if (ch is '\n' or '\r') submit = true;
                else if (!char.IsControl(ch) && (characterLimit <= 0 || _sb.Length < characterLimit) && Accepts(ch, _sb)) _sb.Append(ch);
            }
            var next = _sb.ToString();
            if (next != _value)
            {
                _value = next;
                changed = true;
            }
        }
        if (Input.GetKeyDown(KeyCode.Backspace) && typed.IndexOf('\b') < 0 && _value.Length > 0)
        {
            _value = _value[..^1];
            changed = true;
        }
        if (Input.GetKeyDown(KeyCode.Return) && typed.IndexOfAny(LineBreaks) < 0) submit = true;
        _blink += Time.unscaledDeltaTime;
        if (_blink >= CaretBlink)
        {
            _blink -= CaretBlink;
            _caretShown = !_caretShown;
            UpdateLabel();
        }
        if (changed)
        {
            UpdateLabel();
            Fire(onChange);
        }
        if (submit)
        {
            Submit();
            RemoveFocus();
        }
    }

    private void Fire(List<EventDelegate> list)
    {
        var previous = current;
        current = this;
        try { EventDelegate.Execute(list); }
        finally { current = previous; }
    }

    private void UpdateLabel()
    {
        if (label is null) return;
        string shown;
        if (_value.Length == 0 && !_selected) shown = defaultText;
        else
        {
            shown = inputType == InputType.Password ? new string('*', _value.Length) : _value;
            if (_selected && _caretShown) shown += "|";
        }
        label.text = shown;
    }

    private bool Accepts(char ch, StringBuilder sb) => validation switch
    {
        Validation.Integer => char.IsAsciiDigit(ch) || (ch == '-' && sb.Length == 0),
        Validation.Float => char.IsAsciiDigit(ch) || (ch == '-' && sb.Length == 0) || (ch == '.' && !sb.ToString().Contains('.')),
        Validation.Alphanumeric => char.IsAsciiLetterOrDigit(ch),
        Validation.Username => char.IsAsciiLetterOrDigit(ch) || ch == '_',
        Validation.Name => char.IsLetter(ch) || ch == ' ' || ch == '\'',
        _ => true,
    };

    private string Validate(string text)
    {
        if (validation == Validation.None) return text;
        _sb.Clear();
        foreach (var ch in text)
            if (Accepts(ch, _sb)) _sb.Append(ch);
        return _sb.ToString();
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var s = (UIInput)source;
        onSubmit = EventDelegate.CopyList(s.onSubmit, map);
        onChange = EventDelegate.CopyList(s.onChange, map);
    }
}
