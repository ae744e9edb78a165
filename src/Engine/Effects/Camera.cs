namespace Engine.Effects;

/// <summary>
/// A view of the world. Orthographic cameras show 2 × <see cref="orthographicSize"/> world units of height;
/// perspective ones look along +z with a vertical <see cref="fieldOfView"/>, optionally tilted down by
/// <see cref="pitch"/>. Cameras with a higher <see cref="depth"/> draw above lower ones; a renderer is drawn by
/// the lowest camera whose <see cref="cullingMask"/> holds its layer. The camera can follow a target, shake
/// and fade the whole screen to a colour.
/// </summary>
public sealed class Camera : Behaviour, ILateUpdate, IDrawable
{
    private static readonly RuntimeLocal<List<Camera>> s_cameras = new(_ => new List<Camera>(4));

    [NonSerialized] private Vector3 _shakeOffset;
    [NonSerialized] private float _shakeAmount, _shakeDuration, _shakeDelay, _shakeTimer;
    [NonSerialized] private System.Random? _shakeRandom;
    [NonSerialized] private float _fadeFrom, _fadeTo, _fadeDuration, _fadeTimer = -1;

#pragma warning disable IDE1006
    public bool orthographic { get; set; } = true;

    public float orthographicSize { get; set; } = 5f;

    public float fieldOfView { get; set; } = 60f;

    /// <summary>Tilt about the x axis in degrees; positive looks down onto a ground plane.</summary>
    public float pitch { get; set; }

    public float nearClipPlane { get; set; } = 0.3f;

    public int depth { get; set; }

    public int cullingMask { get; set; } = ~0;

    public Color backgroundColor { get; set; } = new(0.08f, 0.09f, 0.13f);

    /// <summary>When set, the camera keeps this offset from the target each frame (smoothed when smoothing > 0).</summary>
    public Transform? followTarget { get; set; }

    public Vector3 followOffset { get; set; } = new(0, 0, -10);

    /// <summary>Seconds to close most of the distance to the follow point; 0 snaps.</summary>
    public float followSmoothing { get; set; }

    /// <summary>Colour of the full-screen fade; its alpha is scaled by <see cref="fadeAlpha"/>.</summary>
    public Color fadeColor { get; set; } = Color.black;

    public float fadeAlpha { get; set; }

    public float aspect => DrawList.VirtualWidth / DrawList.VirtualHeight;

    /// <summary>Euler angles as the game reads them: x the pitch, z the roll.</summary>
    public Vector3 eulerAngles => new(pitch, 0, transform.rotation);

    public bool isShaking => _shakeTimer >= 0 && _shakeDuration > 0 && (_shakeDelay > 0 || _shakeTimer <= _shakeDuration);

    /// <summary>The camera tagged "MainCamera" that is enabled, else null.</summary>
    public static Camera? main
    {
        get
        {
            var list = s_cameras.Value;
            for (int i = 0; i < list.Count; i++)
                if (list[i].gameObject.tag == "MainCamera") return list[i];
            return null;
        }
    }

    public static int allCamerasCount => s_cameras.Value.Count;
#pragma warning restore IDE1006

    public static Camera GetCamera(int index) => s_cameras.Value[index];

    /// <summary>The enabled camera with the lowest depth whose mask holds the layer, or null.</summary>
    public static Camera? ForLayer(int layer)
    {
        var list = s_cameras.Value;
        Camera? best = null;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if ((c.cullingMask & (1 << layer)) == 0) continue;
            if (best is null || c.depth < best.depth) best = c;
        }
        return best;
    }

    protected override void OnEnable()
    {
        var list = s_cameras.Value;
        if (!list.Contains(this)) list.Add(this);
        // A camera under a UI root draws that root's virtual screen: orthographic, two world units high, and
        // above the world cameras unless it was given a depth of its own.
        if (GetComponentInParent<UI.UIRoot>() is not null)
        {
            orthographic = true;
            orthographicSize = 1f;
            if (depth == 0) depth = UI.UIRoot.DefaultCameraDepth;
        }
    }

    protected override void OnDisable() => s_cameras.Value.Remove(this);

    /// <summary>The frame's world-to-screen mapping, including the shake.</summary>
    public Projector GetProjector() =>
        new(transform.position + _shakeOffset, transform.rotation, pitch, orthographic, orthographic ? orthographicSize : fieldOfView,
            nearClipPlane, DepthBaseOf(depth));

    internal static int DepthBaseOf(int cameraDepth) => Math.Clamp(cameraDepth, -120, 120) * Projector.BandSize;

    /// <summary>Viewport (0..1, origin bottom left, z = distance along the view) of a world point.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world) => GetProjector().WorldToViewport(world);

    public Vector3 ViewportToWorldPoint(Vector3 viewport) => GetProjector().ViewportToWorld(viewport);

    /// <summary>Screen point in the input's virtual units (origin bottom left, y up).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * DrawList.VirtualWidth, v.Y * DrawList.VirtualHeight, v.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ScreenToViewportPoint(Vector3 screen) =>
        new(screen.X / DrawList.VirtualWidth, screen.Y / DrawList.VirtualHeight, screen.Z);

    public Vector3 ViewportToScreenPoint(Vector3 viewport) =>
        new(viewport.X * DrawList.VirtualWidth, viewport.Y * DrawList.VirtualHeight, viewport.Z);

    /// <summary>
    /// Shakes the view (not the transform) by up to <paramref name="amount"/> world units in x and y for
    /// <paramref name="duration"/> seconds of game time after <paramref name="delay"/>. A new shake replaces a running one.
    /// </summary>
    public void Shake(float amount, float duration, float delay = 0f)
    {
        _shakeAmount = amount;
        _shakeDuration = MathF.Max(0, duration);
        _shakeDelay = MathF.Max(0, delay);
        _shakeTimer = 0;
        _shakeRandom ??= new System.Random(GetHashCode());
    }

    /// <summary>Fades the full-screen overlay to an alpha over seconds of real time (0 jumps at once).</summary>
    public void FadeTo(float alpha, float duration)
    {
        _fadeFrom = fadeAlpha;
        _fadeTo = Math.Clamp(alpha, 0, 1);
        _fadeDuration = MathF.Max(0, duration);
        _fadeTimer = 0;
        if (_fadeDuration == 0) { fadeAlpha = _fadeTo; _fadeTimer = -1; }
    }

    public bool isFading => _fadeTimer >= 0;

    public void LateUpdate()
    {
        var target = followTarget;
        if (target is not null && !target.IsDestroyed)
        {
            var goal = target.position + followOffset;
            if (followSmoothing <= 0) transform.position = goal;
            else
            {
                float k = 1f - MathF.Exp(-Time.deltaTime * 3f / followSmoothing);
                transform.position = Vector3.Lerp(transform.position, goal, k);
            }
        }
        UpdateShake(Time.deltaTime);
        if (_fadeTimer >= 0)
        {
            _fadeTimer += Time.unscaledDeltaTime;
            float t = _fadeDuration <= 0 ? 1 : Math.Clamp(_fadeTimer / _fadeDuration, 0, 1);
            fadeAlpha = _fadeFrom + (_fadeTo - _fadeFrom) * t;
            if (t >= 1) _fadeTimer = -1;
        }
    }

    private void UpdateShake(float dt)
    {
        if (_shakeTimer < 0 || _shakeRandom is null) return;
        if (_shakeDelay > 0)
        {
            _shakeDelay -= dt;
            return;
        }
        if (_shakeTimer <= _shakeDuration)
        {
            // A uniform point inside the unit circle, scaled by the amount.
            double r = Math.Sqrt(_shakeRandom.NextDouble()), a = _shakeRandom.NextDouble() * Math.PI * 2;
            _shakeOffset = new Vector3((float)(Math.Cos(a) * r) * _shakeAmount, (float)(Math.Sin(a) * r) * _shakeAmount, 0);
            _shakeTimer += dt;
        }
        else
        {
            _shakeOffset = Vector3.Zero;
            _shakeTimer = -1;
        }
    }

    /// <summary>Draws the fade overlay above everything this camera draws.</summary>
    public void Draw(DrawList list)
    {
        float a = fadeAlpha * fadeColor.a;
        if (a <= 0.001f) return;
        list.Rect(new RectF(0, 0, DrawList.VirtualWidth, DrawList.VirtualHeight), fadeColor.WithAlpha(a), DepthBaseOf(depth) + Projector.BandSize - 1);
    }
}
