namespace Game.UI;

/// <summary>The toolkit's progress bar with an optional eased change of value and a formatted value label.</summary>
public sealed class G_UIProgressBar : UIProgressBar
{
    public Routine? mAnimationCoroutine;
    public float mTargetValue;
    public UILabel? mValueLabel;
    public float mValueScale = 100f;
    public string mTextFormat = "";
    public bool mUseProgressAnimation;
    public float mProgressDuration = 0.3f;
    public AnimationCurve? mProgressAnimation;

    public bool IsPlayingAnimation => mAnimationCoroutine is not null;

    public override void Set(float val, bool notify = true)
    {
        base.Set(val, notify);
        StopAnimation();
        UpdateValueText();
    }

    public void SetProgressValue(float val)
    {
        if (mUseProgressAnimation) SetProgressValue(val, mProgressDuration);
        else Set(val, true);
    }

    /// <summary>An eased change over the duration; at once when the duration is 0 or the bar is inactive or disabled.</summary>
    public void SetProgressValue(float val, float duration)
    {
        if (duration <= 0f || !gameObject.activeSelf || !gameObject.activeInHierarchy || !enabled)
        {
            Set(val, true);
            return;
        }
        StopAnimation();
        mAnimationCoroutine = StartCoroutine(ISetProgressValue(val, duration));
    }

    public void StopAnimation()
    {
        if (mAnimationCoroutine is null) return;
        StopCoroutine(mAnimationCoroutine);
        mAnimationCoroutine = null;
    }

    public void UpdateValueText()
    {
        if (mValueLabel is not null) mValueLabel.text = GetFormattedText(value);
    }

    /// <summary>The shown number: the bar's value times the scale, in the format when one is set; a failing format says so.</summary>
    public string GetFormattedText(float val)
    {
        if (string.IsNullOrEmpty(mTextFormat)) return (mValueScale * val).ToString(CultureInfo.InvariantCulture);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, mTextFormat, value * mValueScale);
        }
        catch (FormatException)
        {
            return "format exception";
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (mAnimationCoroutine is not null) Set(mTargetValue, true);
    }

    private IEnumerator ISetProgressValue(float val, float duration)
    {
        float origin = value;
        mTargetValue = val;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.deltaTime;
            float k = Math.Clamp(mProgressAnimation?.Evaluate(elapsed / duration) ?? elapsed / duration, 0f, 1f);
            base.Set(origin + (val - origin) * k, true);
            UpdateValueText();
            yield return null;
        }
        base.Set(val, true);
        UpdateValueText();
        mAnimationCoroutine = null;
    }
}
