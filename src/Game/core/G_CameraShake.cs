namespace Game.Core;

/// <summary>Shakes its object (a camera) around a remembered rest position.</summary>
public sealed class G_CameraShake : Behaviour
{
    /// <summary>The rest position: the local position when created or last told.</summary>
    public Vector3 originPos;

    protected override void Awake() => UpdateOriginPos();

    /// <summary>Callers call this again after they move the camera, so the shake returns to the new place.</summary>
    public void UpdateOriginPos() => originPos = transform.localPosition;

    /// <summary>
    /// A routine for the caller to run: after the delay, every frame puts the object at a random point of a
    /// circle of the given radius around its rest position until the duration has passed, then back at rest.
    /// </summary>
    public IEnumerator Shake(float amount, float duration, float fDelay)
    {
        if (fDelay != 0f) yield return new WaitForSeconds(fDelay);
        float timer = 0f;
        while (timer <= duration)
        {
            var p = InsideUnitCircle();
            transform.localPosition = originPos + new Vector3(p.X * amount, p.Y * amount, 0f);
            timer += Time.deltaTime;
            yield return null;
        }
        transform.localPosition = originPos;
    }

    private static Vector2 InsideUnitCircle()
    {
        // Uniform over the disc: the radius grows with the square root of a uniform draw.
        float angle = EngineRandom.value * MathF.PI * 2f;
        float radius = MathF.Sqrt(EngineRandom.value);
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector2(cos * radius, sin * radius);
    }
}
