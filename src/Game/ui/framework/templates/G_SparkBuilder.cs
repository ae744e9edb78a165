namespace Game.UI;

/// <summary>
/// How a UI spark effect looks and moves: a circle of sparks that start in one colour and fade to another.
/// A zero burst emits only at the rate; a zero rate only the burst.
/// </summary>
public readonly record struct G_SparkLook(
    float Radius, float Duration, int Burst, Vector2 Speed, Vector2 Lifetime, Vector2 Size, Color Start, Color FadeTo)
{
    public float Rate { get; init; }
    public bool Loop { get; init; }
    public float Drag { get; init; }
    public int SortingOrder { get; init; }

    /// <summary>Plays on real time, so it runs out while the game's time is stopped or slowed.</summary>
    public bool UnscaledTime { get; init; }
    public ParticleSystem.Look Look { get; init; } = ParticleSystem.Look.Spark;
}

/// <summary>
/// Builds the spark effects of the screens (the touch effect, popup sparkles, HUD and result bursts, reward
/// cells) from their look, so each screen says only what differs. Every effect waits to be played.
/// </summary>
public static class G_SparkBuilder
{
    /// <summary>Adds the sparks to <paramref name="vObject"/>, stopped until played.</summary>
    public static ParticleSystem Add(GameObject vObject, in G_SparkLook vLook)
    {
        var ps = vObject.AddComponent<ParticleSystem>();
        ps.look = vLook.Look;
        ps.shape = ParticleSystem.ShapeType.Circle;
        ps.radius = vLook.Radius;
        ps.rateOverTime = vLook.Rate;
        ps.duration = vLook.Duration;
        ps.loop = vLook.Loop;
        if (vLook.Burst > 0) ps.bursts.Add(new ParticleSystem.Burst(0, vLook.Burst));
        ps.startSpeed = vLook.Speed;
        ps.startLifetime = vLook.Lifetime;
        ps.startSize = vLook.Size;
        ps.startColor = vLook.Start;
        ps.colorOverLifetime = Gradient.FromTo(Color.white, vLook.FadeTo.WithAlpha(0));
        ps.drag = vLook.Drag;
        ps.sortingOrder = vLook.SortingOrder;
        ps.useUnscaledTime = vLook.UnscaledTime;
        ps.playOnAwake = false;
        return ps;
    }

    /// <summary>Adds the sparks and the player that screens restart them with.</summary>
    public static G_PlayParticle AddPlayed(GameObject vObject, in G_SparkLook vLook)
    {
        var ps = Add(vObject, vLook);
        var play = vObject.AddComponent<G_PlayParticle>();
        play.m_vParticle = ps;
        return play;
    }
}
