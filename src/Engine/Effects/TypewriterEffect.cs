/*
 * Turns elapsed time into a growing visibleCharacters count on the UILabel of the same object.
 * OnEnable calls ResetToBeginning, which hides the text and arms the effect. Update then spends
 * time on characters until the label's characterCount is reached, and Finish shows the whole text
 * and runs the onFinished delegates. The _active flag gates both Update and Finish, so one reset
 * leads to at most one run of the delegates.
 */
namespace Engine.Effects;

/// <summary>
/// Reveals a label's text a few characters at a time (markup is never cut), pausing a moment after sentence
/// ends and line breaks, then runs <see cref="onFinished"/>. Setting the label's text and calling
/// <see cref="ResetToBeginning"/> starts it again; <see cref="Finish"/> shows everything at once.
/// </summary>
public sealed class TypewriterEffect : Behaviour, IUpdate
{
#pragma warning disable IDE1006
    public int charsPerSecond = 20;
    public float delayOnPeriod;
    public float delayOnNewLine;
    public bool ignoreTimeScale = true;
    public List<EventDelegate> onFinished = new();
#pragma warning restore IDE1006

    [NonSerialized] private UILabel? _label;
    [NonSerialized] private float _timer;
    [NonSerialized] private int _shown;
    [NonSerialized] private bool _active;
    [NonSerialized] private float _pause;

    /// <summary>The effect whose finish delegates are running.</summary>
    private static readonly RuntimeLocal<TypewriterEffect?> currentLocal = new();
    public static TypewriterEffect? current
    {
        get => currentLocal.Value;
        set => currentLocal.Value = value;
    }

#pragma warning disable IDE1006
    public bool isActive => _active;
#pragma warning restore IDE1006

    protected override void OnEnable()
    {
        _label ??= GetComponent<UILabel>();
        ResetToBeginning();
    }

    public void ResetToBeginning()
    {
        _label ??= GetComponent<UILabel>();
        _shown = 0;
        _timer = 0;
        _pause = 0;
        _active = _label is not null;
        if (_label is not null) _label.visibleCharacters = 0;
    }

    public void Finish()
    {
        if (!_active) return;
        // Cleared before the delegates run, so one that calls Finish again does nothing and one
        // that calls ResetToBeginning leaves the effect armed.
        _active = false;
        if (_label is not null) _label.visibleCharacters = -1;
        var previous = current;
        current = this;
        try { EventDelegate.Execute(onFinished); }
        finally { current = previous; }
    }

    public void Update()
    {
        if (!_active || _label is null) return;
        float dt = ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
        int total = _label.characterCount;
        if (_pause > 0)
        {
            // A frame spent pausing reveals nothing, even the one in which the pause runs out.
            _pause -= dt;
            return;
        }
        // At 20 per second and 0.016 s frames this adds 0.32, so the first character appears on
        // the fourth frame. Rates below 1 count as 1.
        _timer += dt * Math.Max(1, charsPerSecond);
        while (_timer >= 1f && _shown < total)
        {
            _timer -= 1f;
            _shown++;
            char last = CharAt(_label.processedText, _shown - 1);
            if (last is '.' or '!' or '?' && delayOnPeriod > 0) { _pause = delayOnPeriod; _timer = 0; break; }
            if (last == '\n' && delayOnNewLine > 0) { _pause = delayOnNewLine; _timer = 0; break; }
        }
        _label.visibleCharacters = _shown;
        // An empty text has a total of 0 and finishes on its first update.
        if (_shown >= total) Finish();
    }

    private static char CharAt(string processed, int glyphIndex)
    {
        int g = 0;
        for (int i = 0; i < processed.Length; i++)
        {
            if (processed[i] == '\n') continue;
            if (g == glyphIndex) return processed[i];
            g++;
        }
        return '\0';
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        onFinished = EventDelegate.CopyList(((TypewriterEffect)source).onFinished, map);
    }
}
