/*
 * Runs a capped pool of particles, packed at the front of one array, from emission to drawing.
 * Update hands the frame's time to Step, which first lets Emit work out how many particles are due
 * and Spawn fill free slots, then ages, moves and removes the live ones; DrawContent turns the
 * rest into shapes. Simulate drives the same Step in small slices. The public controls walk the
 * object tree and switch each system's playing, emitting and paused flags. EnsureBuffer must run
 * before particles are spawned, as it creates the random source Spawn reads.
 */
namespace Engine.Effects;

/// <summary>
/// An emitter of short-lived particles: a steady rate and timed bursts, each particle with a lifetime, a start
/// speed in a direction from the emitter's shape, gravity, and colour and size over its life. Play, Stop
/// (particles alive fade out their lives), Clear, Simulate (rewind and advance without drawing) and Pause
/// act on child systems too unless told otherwise. Particles live in the object's space (or the world's) and
/// are drawn by the same rules as other renderers, so a render queue from a widget puts them between UI layers.
/// </summary>
public sealed class ParticleSystem : Renderer, IUpdate
{
    public enum ShapeType
    {
        Point,
        Circle,
        Cone,
        Box,
    }

    public enum SimulationSpace
    {
        Local,
        World,
    }

    public enum Look
    {
        Glow,
        Circle,
        Square,
        Spark,
        Star,
        Ring,
    }

    public enum StopBehavior
    {
        StopEmitting,
        StopEmittingAndClear,
    }

    /// <summary>A number of particles emitted at once, at a time of each cycle.</summary>
    public struct Burst
    {
        public Burst(float time, int count)
        {
            this.time = time;
            this.count = count;
        }

#pragma warning disable IDE1006
        public float time;
        public int count;
#pragma warning restore IDE1006
    }

    private struct Particle
    {
        /// <summary>
        /// Both are in the object's space or the world's, as simulationSpace stood at the spawn;
        /// changing the space later reinterprets live particles without converting them.
        /// </summary>
        public Vector3 Position, Velocity;
        public float Age, Life, Size, Rotation, Spin;
        public Color Color;
    }

    private static int s_seed = 17;

#pragma warning disable IDE1006
    public float duration = 1f;
    public bool loop = true;
    public float startDelay;
    /// <summary>
    /// The Vector2 settings from here to angularVelocity are ranges: Range picks evenly between X
    /// and Y, so equal parts give a constant.
    /// </summary>
    public Vector2 startLifetime = new(1f, 1f);
    public Vector2 startSpeed = new(2f, 2f);
    public Vector2 startSize = new(0.2f, 0.2f);
    public Vector2 startRotation = Vector2.Zero;
    public Vector2 angularVelocity = Vector2.Zero;
    public Color startColor = Color.white;

    /// <summary>When set, each particle's start colour is picked between <see cref="startColor"/> and this.</summary>
    public Color? startColor2;

    /// <summary>Downward acceleration in units per second squared.</summary>
    public float gravity;

    /// <summary>Fraction of speed lost per second.</summary>
    public float drag;

    /// <summary>
    /// Read only by EnsureBuffer, so a new value takes effect at the next Play or Simulate.
    /// </summary>
    public int maxParticles = 100;
    public bool playOnAwake = true;
    public bool useUnscaledTime;
    public SimulationSpace simulationSpace = SimulationSpace.Local;
    public float rateOverTime = 10f;
    public List<Burst> bursts = new();
    public ShapeType shape = ShapeType.Cone;
    public float radius = 0.1f;

    /// <summary>Spread of a cone (degrees either side of the direction) or of a circle's arc.</summary>
    public float angle = 25f;
    public Vector2 boxSize = new(1, 1);

    /// <summary>Direction of emission in the object's space, in degrees (90 = up).</summary>
    public float direction = 90f;

    public Gradient? colorOverLifetime;
    public AnimationCurve? sizeOverLifetime;
    public Look look = Look.Glow;

    /// <summary>Seed of this system's random numbers (0: one of its own).</summary>
    public int randomSeed;
#pragma warning restore IDE1006

    /// <summary>
    /// Slots 0 to _count - 1 are alive; whatever lies beyond is leftover data that Spawn
    /// overwrites.
    /// </summary>
    [NonSerialized] private Particle[] _particles = Array.Empty<Particle>();
    [NonSerialized] private int _count;
    [NonSerialized] private float _time;
    /// <summary>
    /// Fraction of a particle still owed by the steady rate, kept between steps.
    /// </summary>
    [NonSerialized] private float _emitCarry;
    [NonSerialized] private bool _playing;
    [NonSerialized] private bool _emitting;
    [NonSerialized] private bool _paused;
    /// <summary>
    /// Place in the cycle reached by the last emitting step; the next step's burst window opens
    /// there.
    /// </summary>
    [NonSerialized] private float _cycleTime;
    [NonSerialized] private int _burstCycle = -1;
    [NonSerialized] private System.Random? _random;

#pragma warning disable IDE1006
    public bool isPlaying => _playing && !_paused;
    public bool isPaused => _paused;
    public bool isEmitting => _emitting && !_paused;
    /// <summary>
    /// A stopped system whose particles are still living out their lives does not count as stopped
    /// yet.
    /// </summary>
    public bool isStopped => !_playing && _count == 0;
    public int particleCount => _count;

    /// <summary>Seconds since the system started playing.</summary>
    public float time => _time;
#pragma warning restore IDE1006

    /// <summary>
    /// Set by PlaySelf and StopSelf, so Start can tell that the system already had an order.
    /// </summary>
    [NonSerialized] private bool _controlled;

    protected override void Awake() => EnsureBuffer();

    // Playing on awake waits for the first frame, so code that builds the effect can still switch it off;
    // a system told to play or stop before then keeps what it was told.
    protected override void Start()
    {
        if (playOnAwake && !_controlled) PlaySelf();
    }

    private void EnsureBuffer()
    {
        // At least one slot is kept even for a zero or negative maximum. Shrinking cuts off the
        // particles past the new end, hence the clamp of _count below.
        int cap = Math.Max(1, maxParticles);
        if (_particles.Length != cap) Array.Resize(ref _particles, cap);
        _count = Math.Min(_count, cap);
        // The seed is read once, when the generator is first made; Rewind does not reseed, so a
        // restart goes on with new random numbers.
        _random ??= new System.Random(randomSeed != 0 ? randomSeed : Interlocked.Increment(ref s_seed) * 7919);
    }

    public void Play(bool withChildren = true) => ForEach(withChildren, static p => p.PlaySelf());

    /// <summary>
    /// Plain stopping leaves the live particles alone: Update keeps stepping them until they die,
    /// while clearing drops them at once.
    /// </summary>
    public void Stop(bool withChildren = true, StopBehavior behavior = StopBehavior.StopEmitting) =>
        ForEach(withChildren, behavior == StopBehavior.StopEmittingAndClear ? static p => { p.StopSelf(); p.ClearSelf(); } : static p => p.StopSelf());

    public void Clear(bool withChildren = true) => ForEach(withChildren, static p => p.ClearSelf());

    public void Pause(bool withChildren = true) => ForEach(withChildren, static p => p._paused = true);

    /// <summary>
    /// Advances by seconds without drawing (restart: from the beginning, with no particles), then holds the
    /// system paused there, as an editor scrub does; Play goes on from there.
    /// </summary>
    public void Simulate(float seconds, bool withChildren = true, bool restart = true)
    {
        if (!withChildren) SimulateSelf(this, seconds, restart);
        else SimulateTree(transform, seconds, restart);
    }

    // Effects restart on every hit: walking the tree by hand keeps the restart free of allocations.
    private static void SimulateTree(Transform t, float seconds, bool restart)
    {
        var go = t.gameObject;
        for (int i = 0; i < go.ComponentCount; i++)
            if (go.GetComponentAt(i) is ParticleSystem p) SimulateSelf(p, seconds, restart);
        for (int i = 0; i < t.childCount; i++) SimulateTree(t.GetChild(i), seconds, restart);
    }

    private static void SimulateSelf(ParticleSystem p, float seconds, bool restart)
    {
        p.EnsureBuffer();
        if (restart)
        {
            p.ClearSelf();
            p.Rewind();
        }
        // Step emits only while these flags are set, so a system that was stopped is switched on
        // again here.
        p._playing = true;
        p._emitting = true;
        p._paused = false;
        float left = seconds;
        // Slices of at most 1/30 second keep bursts, drag and gravity close to what frame-by-frame
        // play gives: 0.05 seconds becomes one step of 1/30 and one of 1/60. The small threshold
        // ignores rounding leftovers, and zero or negative seconds take no step.
        while (left > 1e-6f)
        {
            float step = MathF.Min(left, 1f / 30f);
            p.Step(step);
            left -= step;
        }
        // Holds Update off; PlaySelf later sees the pause and resumes without rewinding.
        p._paused = true;
    }

    private void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        if (!withChildren)
        {
            action(this);
            return;
        }
        Walk(transform, action);
    }

    /// <summary>
    /// Visits an object before its children, and every particle system on it, so a call with
    /// children also reaches other systems beside this one.
    /// </summary>
    private static void Walk(Transform t, Action<ParticleSystem> action)
    {
        var go = t.gameObject;
        for (int i = 0; i < go.ComponentCount; i++)
            if (go.GetComponentAt(i) is ParticleSystem p) action(p);
        for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i), action);
    }

    /// <summary>
    /// Resets the clock only. Live particles stay, so SimulateSelf clears them separately.
    /// </summary>
    private void Rewind()
    {
        _time = 0;
        _cycleTime = 0;
        _emitCarry = 0;
        _burstCycle = -1;
    }

    private void PlaySelf()
    {
        _controlled = true;
        EnsureBuffer();
        // Resuming keeps the clock, the carry and the particles, unlike a fresh start, which
        // rewinds.
        if (_paused)
        {
            _paused = false;
            _playing = true;
            _emitting = true;
            return;
        }
        // Playing again while playing changes nothing. A one-shot system counts as playing until
        // its last particle is gone.
        if (_playing) return;
        Rewind();
        _playing = true;
        _emitting = true;
    }

    private void StopSelf()
    {
        _controlled = true;
        _playing = false;
        _emitting = false;
        // Lifting the pause lets the remaining particles age out instead of hanging frozen.
        _paused = false;
    }

    private void ClearSelf() => _count = 0;

    public void Update()
    {
        if (_paused) return;
        float dt = useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        // With game time at a standstill there is nothing to advance.
        if (dt > 0) Step(dt);
    }

    private void Step(float dt)
    {
        // Emission comes first, so new particles are aged and moved in this same step; one whose
        // life is no longer than the step is removed before it is drawn.
        if (_playing) Emit(dt);
        float g = gravity * dt;
        // A drag of 2 over 0.1 seconds keeps 0.8 of the speed. The floor of zero stops a long step
        // from turning the motion round.
        float keep = drag > 0 ? MathF.Max(0, 1f - drag * dt) : 1f;
        for (int i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                // The last live particle fills the gap and i stays put, so the moved one is
                // handled next. This avoids shifting the array but changes the drawing order.
                _particles[i] = _particles[--_count];
                continue;
            }
            // Velocity changes before position, and gravity is added after drag. It pulls along y
            // of the simulation space, so in local space it turns with the object.
            p.Velocity = new Vector3(p.Velocity.X * keep, p.Velocity.Y * keep - g, p.Velocity.Z * keep);
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            i++;
        }
        // Ends a one-shot system once emission is over and the last particle has died.
        if (!_emitting && !loop && _count == 0) _playing = false;
    }

    private void Emit(float dt)
    {
        _time += dt;
        // The clock includes the start delay, so this is negative until the delay has passed.
        float active = _time - startDelay;
        if (active < 0) return;
        if (!loop && active > duration)
        {
            _emitting = false;
            // Live particles keep the system playing; Step switches it off when they are gone.
            _playing = _count > 0;
        }
        if (!_emitting) return;
        float len = MathF.Max(1e-3f, duration);
        // With a duration of 2 and 5 active seconds, the cycle is 2 and the place in it 1. The
        // minimum length above guards the division against a zero duration.
        int cycle = (int)MathF.Floor(active / len);
        float inCycle = active - cycle * len;
        float before = _cycleTime;
        if (cycle != _burstCycle)
        {
            _burstCycle = cycle;
            // Just below zero, so that a burst at time 0 passes the strict comparison in a new
            // cycle.
            before = -1e-6f;
        }
        for (int i = 0; i < bursts.Count; i++)
        {
            var b = bursts[i];
            // The window excludes its start and includes its end, so neighbouring steps never fire
            // a burst twice: one at 0.5 fires in the step from 0.48 to 0.51, not in the next.
            if (b.time > before && b.time <= inCycle) Spawn(b.count);
        }
        _cycleTime = inCycle;
        // Rate 10 over 0.25 seconds gives 2.5: two particles now and 0.5 carried, so the next such
        // step emits three.
        _emitCarry += rateOverTime * dt;
        int n = (int)_emitCarry;
        if (n > 0)
        {
            _emitCarry -= n;
            Spawn(n);
        }
    }

    private float Range(Vector2 r) => r.X + (float)_random!.NextDouble() * (r.Y - r.X);

    /// <summary>
    /// Adds up to n particles and silently drops the rest when the buffer is full. For a fixed seed
    /// the order of the random draws decides the look, so reordering them changes seeded effects.
    /// </summary>
    private void Spawn(int n)
    {
        var rnd = _random!;
        var t = transform;
        for (int k = 0; k < n && _count < _particles.Length; k++)
        {
            float dirDeg = direction;
            var offset = Vector2.Zero;
            switch (shape)
            {
                case ShapeType.Circle:
                {
                    float a = (float)(rnd.NextDouble() * Math.PI * 2);
                    // The square root spreads particles evenly over the disc; without it they
                    // would crowd the centre. A draw of 0.25 lands at half the radius.
                    float r = radius * MathF.Sqrt((float)rnd.NextDouble());
                    offset = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
                    // Particles fly straight outward from the centre, replacing the direction
                    // setting.
                    dirDeg = a * 180f / MathF.PI;
                    break;
                }
                case ShapeType.Cone:
                    // Direction 90 with angle 25 gives 65 to 115 degrees. The starting points lie
                    // on a line along x, within the radius either side.
                    dirDeg += ((float)rnd.NextDouble() * 2 - 1) * angle;
                    offset = new Vector2((float)rnd.NextDouble() * 2 - 1, 0) * radius;
                    break;
                case ShapeType.Box:
                    offset = new Vector2(((float)rnd.NextDouble() - 0.5f) * boxSize.X, ((float)rnd.NextDouble() - 0.5f) * boxSize.Y);
                    break;
            }
            float speed = Range(startSpeed);
            var (sin, cos) = MathF.SinCos(dirDeg * MathF.PI / 180f);
            var vel = new Vector3(cos * speed, sin * speed, 0);
            var pos = new Vector3(offset, 0);
            // World particles take the object's position, rotation and scale once, here, so they
            // stay behind when the emitter moves on. Local ones are converted at each draw
            // instead.
            if (simulationSpace == SimulationSpace.World)
            {
                pos = t.TransformPoint(pos);
                var wr = t.rotation * MathF.PI / 180f;
                var (ws, wc) = MathF.SinCos(wr);
                var sc = t.lossyScale;
                vel = new Vector3((vel.X * wc - vel.Y * ws) * sc.X, (vel.X * ws + vel.Y * wc) * sc.Y, 0);
            }
            var color = startColor2 is { } c2 ? Color.Lerp(startColor, c2, (float)rnd.NextDouble()) : startColor;
            // The minimum life keeps the division of age by life in DrawContent finite.
            _particles[_count++] = new Particle
            {
                Position = pos, Velocity = vel, Age = 0, Life = MathF.Max(0.01f, Range(startLifetime)), Size = Range(startSize),
                Rotation = Range(startRotation), Spin = Range(angularVelocity), Color = color,
            };
        }
    }

    protected override bool HasContent() => _count > 0;

    protected override void DrawContent(DrawList list, in RenderContext ctx)
    {
        var p = ctx.Projector;
        var t = transform;
        bool local = simulationSpace == SimulationSpace.Local;
        var tint = material.color;
        var atlas = UIAtlas.Default;
        // Only these two looks need a sprite from the atlas; the others are drawn as plain shapes.
        var sprite = look switch { Look.Glow => atlas.GetSprite("glow"), Look.Star => atlas.GetSprite("star"), _ => null };
        var tex = sprite is null ? null : atlas.GetTexture(sprite);
        // Only the x scale sizes local particles, without its sign so mirrored objects still draw.
        // World particles ignore the object's scale here.
        float scale = local ? MathF.Abs(t.lossyScale.X) : 1f;
        for (int i = 0; i < _count; i++)
        {
            ref var q = ref _particles[i];
            // Runs from 0 to just under 1, since Step removes a particle on reaching its life.
            float life = q.Age / q.Life;
            var c = q.Color * tint;
            if (colorOverLifetime is not null) c *= colorOverLifetime.Evaluate(life);
            if (c.a <= 0.003f) continue;
            float size = q.Size * (sizeOverLifetime?.Evaluate(life) ?? 1f) * scale;
            var world = local ? t.TransformPoint(q.Position) : q.Position;
            var at = p.WorldToDraw(world, out float ppu, out _);
            // Converts world size to virtual pixels at the particle's depth; anything under 0.3 is
            // too small to be worth drawing.
            float px = size * ppu;
            if (px < 0.3f) continue;
            switch (look)
            {
                case Look.Circle:
                    list.Circle(at, px * 0.5f, c, ctx.Depth);
                    break;
                case Look.Square:
                    list.Rect(RectF.FromCenter(at, new Vector2(px, px)), c, ctx.Depth, -q.Rotation);
                    break;
                case Look.Ring:
                    list.Ring(at, px * 0.5f, MathF.Max(1, px * 0.12f), c, ctx.Depth);
                    break;
                case Look.Spark:
                {
                    // The streak covers 0.06 seconds of travel, so 5 units per second at scale 1
                    // draws 0.3 units; particle size only sets its thickness.
                    var v = local ? new Vector3(q.Velocity.X * scale, q.Velocity.Y * scale, 0) : q.Velocity;
                    var tail = p.WorldToDraw(world - v * 0.06f, out _, out _);
                    list.Line(tail, at, MathF.Max(1, px * 0.25f), c, ctx.Depth);
                    break;
                }
                default:
                    if (tex is not null) list.Texture(tex, RectF.FromCenter(at, new Vector2(px, px)), c, ctx.Depth, null, -q.Rotation);
                    break;
            }
        }
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var s = (ParticleSystem)source;
        // The clone gets its own list, so editing its bursts leaves the source alone. The gradient
        // and curve below are shared by both.
        bursts = new List<Burst>(s.bursts);
        colorOverLifetime = s.colorOverLifetime;
        sizeOverLifetime = s.sizeOverLifetime;
    }
}
