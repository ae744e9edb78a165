namespace Engine.Animation;

public delegate void TrackEntryDelegate(TrackEntry entry);

public delegate void TrackEntryEventDelegate(TrackEntry entry, Event e);

/// <summary>
/// One animation playing on a track: its time, loop flag, own speed and the callbacks of this play.
/// Start fires when it begins, Event for each keyed event its time passes, Complete each time it reaches its
/// end (every loop), End when it is replaced or cleared.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(Animation animation, int trackIndex, bool loop) => Reset(animation, trackIndex, loop);

    /// <summary>Makes a retired entry a fresh play (its old callbacks are dropped), so replays allocate nothing.</summary>
    internal void Reset(Animation animation, int trackIndex, bool loop)
    {
        Animation = animation;
        TrackIndex = trackIndex;
        Loop = loop;
        AnimationEnd = animation.Duration;
        Delay = 0;
        TrackTime = 0;
        TimeScale = 1f;
        MixDuration = 0;
        MixTime = 0;
        MixingFrom = null;
        Next = null;
        CompletedOnce = false;
        Started = false;
        ZeroFired = false;
        Ended = false;
        Start = null;
        End = null;
        Complete = null;
        Event = null;
    }

    public Animation Animation { get; private set; } = null!;
    public int TrackIndex { get; private set; }
    public bool Loop { get; set; }

    /// <summary>Seconds (of this track's time) before the entry starts, for queued entries.</summary>
    public float Delay { get; set; }

    /// <summary>Seconds this entry has played, scaled by the state's and the entry's time scales.</summary>
    public float TrackTime { get; set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>The time at which one pass of the animation ends (its authored length).</summary>
    public float AnimationEnd { get; set; }

    /// <summary>Seconds over which this entry blends in over the previous one.</summary>
    public float MixDuration { get; set; }

    public float MixTime { get; internal set; }

    internal TrackEntry? MixingFrom;
    internal TrackEntry? Next;
    internal bool CompletedOnce;
    internal bool Started;
    internal bool ZeroFired;
    internal bool Ended;

    /// <summary>The animation's time now: wrapped for a loop, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            float end = AnimationEnd;
            if (end <= 0) return 0;
            if (Loop) return TrackTime % end;
            return MathF.Min(TrackTime, end);
        }
    }

    /// <summary>True once a pass has ended (and, for a one-shot play, the animation holds its last frame).</summary>
    public bool IsComplete => TrackTime >= AnimationEnd;

    public event TrackEntryDelegate? Start;
    public event TrackEntryDelegate? End;
    public event TrackEntryDelegate? Complete;
    public event TrackEntryEventDelegate? Event;

    internal void OnStart() => Start?.Invoke(this);
    internal void OnEnd() => End?.Invoke(this);
    internal void OnComplete() => Complete?.Invoke(this);
    internal void OnEvent(Event e) => Event?.Invoke(this, e);

    public override string ToString() => $"{Animation.Name} (track {TrackIndex})";
}

/// <summary>
/// Plays animations on tracks (higher tracks apply over lower ones), queues follow-up animations, blends a new
/// animation in over the old one for <see cref="DefaultMix"/> seconds, and reports starts, keyed events,
/// completions and ends. <see cref="TimeScale"/> scales every track.
/// </summary>
public sealed class AnimationState
{
    private readonly List<TrackEntry?> _tracks = new(2);
    private readonly List<(TrackEntry Entry, Event? Ev, byte Kind)> _queue = new(8);
    // Entries that have ended, kept for reuse once no track blends from them (a few per skeleton at most).
    private readonly List<TrackEntry> _retired = new(RetiredKeep);
    private const int RetiredKeep = 4;
    private bool _draining;

    public AnimationState(SkeletonData data) => Data = data;

    public SkeletonData Data { get; }

    /// <summary>False while callbacks are being run: a state reset then would cut their run short.</summary>
    internal bool CanResetInPlace => !_draining;

    /// <summary>
    /// Back to what a new state of the same data is: no tracks, no listeners, default speed and mix. The
    /// entries that played are dropped without their end (a discarded state never ran its callbacks either)
    /// and kept for reuse like ended ones.
    /// </summary>
    internal void ResetToFresh()
    {
        for (int i = 0; i < _tracks.Count; i++)
        {
            for (var e = _tracks[i]; e is not null; e = e.Next) Retire(e);
            if (_tracks[i]?.MixingFrom is { } from) Retire(from);
        }
        _tracks.Clear();
        _queue.Clear();
        TimeScale = 1f;
        DefaultMix = FreshMix;
        Start = null;
        End = null;
        Complete = null;
        Event = null;
    }

    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds a new animation takes to blend over the previous one on its track.</summary>
    public float DefaultMix { get; set; } = FreshMix;

    private const float FreshMix = 0.1f;

    public IReadOnlyList<TrackEntry?> Tracks => _tracks;

    public event TrackEntryDelegate? Start;
    public event TrackEntryDelegate? End;
    public event TrackEntryDelegate? Complete;
    public event TrackEntryEventDelegate? Event;

    public TrackEntry? GetCurrent(int trackIndex) => trackIndex >= 0 && trackIndex < _tracks.Count ? _tracks[trackIndex] : null;

    /// <summary>Plays an animation now on a track, replacing what plays there (which ends).</summary>
    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop) => SetAnimation(trackIndex, Resolve(animationName), loop);

    public TrackEntry SetAnimation(int trackIndex, Animation animation, bool loop)
    {
        EnsureTrack(trackIndex);
        var current = _tracks[trackIndex];
        var entry = Rent(animation, trackIndex, loop);
        if (current is not null)
        {
            ClearQueued(current);
            entry.MixingFrom = current.Started ? current : null;
            entry.MixDuration = entry.MixingFrom is null ? 0 : DefaultMix;
            current.MixingFrom = null;
            Enqueue(current, null, 1);
        }
        _tracks[trackIndex] = entry;
        entry.Started = true;
        Enqueue(entry, null, 0);
        Drain();
        return entry;
    }

    /// <summary>
    /// Queues an animation after the current one of the track: a delay of 0 or less counts from the end of the
    /// current pass (plus the delay), a positive delay from the current entry's start.
    /// </summary>
    public TrackEntry AddAnimation(int trackIndex, string animationName, bool loop, float delay)
    {
        var animation = Resolve(animationName);
        EnsureTrack(trackIndex);
        var last = _tracks[trackIndex];
        if (last is null) return SetAnimationDelayed(trackIndex, animation, loop, delay);
        while (last.Next is not null) last = last.Next;
        var entry = new TrackEntry(animation, trackIndex, loop)
        {
            Delay = delay <= 0 ? MathF.Max(0, last.AnimationEnd + delay) : delay,
            MixDuration = DefaultMix,
        };
        last.Next = entry;
        return entry;
    }

    private TrackEntry SetAnimationDelayed(int trackIndex, Animation animation, bool loop, float delay)
    {
        var entry = SetAnimation(trackIndex, animation, loop);
        entry.Delay = MathF.Max(0, delay);
        return entry;
    }

    /// <summary>Stops every track (each current entry ends).</summary>
    public void ClearTracks()
    {
        for (int i = 0; i < _tracks.Count; i++) ClearTrack(i);
    }

    public void ClearTrack(int trackIndex)
    {
        var current = GetCurrent(trackIndex);
        if (current is null) return;
        ClearQueued(current);
        _tracks[trackIndex] = null;
        Enqueue(current, null, 1);
        Drain();
    }

    /// <summary>Advances every track by the seconds (times the state's time scale), firing callbacks.</summary>
    public void Update(float delta)
    {
        delta *= TimeScale;
        for (int i = 0; i < _tracks.Count; i++)
        {
            var entry = _tracks[i];
            if (entry is null) continue;
            float d = delta * entry.TimeScale;
            if (entry.MixingFrom is not null)
            {
                entry.MixTime += d;
                if (entry.MixTime >= entry.MixDuration) entry.MixingFrom = null;
            }
            if (entry.Delay > 0)
            {
                entry.Delay -= d;
                if (entry.Delay > 0) continue;
                d = -entry.Delay;
                entry.Delay = 0;
            }
            Advance(entry, d);
            var next = entry.Next;
            if (next is not null && entry.TrackTime >= next.Delay)
            {
                float carry = entry.TrackTime - next.Delay;
                entry.Next = null;
                next.Delay = 0;
                next.MixingFrom = entry;
                next.Started = true;
                _tracks[i] = next;
                Enqueue(entry, null, 1);
                Enqueue(next, null, 0);
                Advance(next, carry);
            }
        }
        Drain();
    }

    private void Advance(TrackEntry entry, float d)
    {
        float last = entry.TrackTime;
        float now = last + d;
        entry.TrackTime = now;
        float end = entry.AnimationEnd;
        var events = entry.Animation.Events;
        if (end <= 0)
        {
            // An empty animation completes at once (and on every update while it loops).
            if (entry.Loop || !entry.CompletedOnce)
            {
                entry.CompletedOnce = true;
                Enqueue(entry, null, 2);
            }
            return;
        }
        if (d <= 0 && (last > 0 || entry.ZeroFired)) return;
        // Events keyed at time 0 fire once, on the entry's first update.
        bool includeZero = last == 0 && !entry.ZeroFired;
        entry.ZeroFired = true;
        if (!entry.Loop)
        {
            float from = last, to = MathF.Min(now, end);
            for (int k = 0; k < events.Count; k++)
            {
                float t = events[k].Time;
                if ((t > from || (includeZero && t == 0)) && t <= to) Enqueue(entry, events[k], 3);
            }
            if (!entry.CompletedOnce && now >= end)
            {
                entry.CompletedOnce = true;
                Enqueue(entry, null, 2);
            }
            return;
        }
        // A loop may pass several ends in one update (fast time scales); each pass fires its events and completion.
        int startCycle = (int)MathF.Floor(last / end);
        int endCycle = (int)MathF.Floor(now / end);
        for (int cycle = startCycle; cycle <= endCycle; cycle++)
        {
            float baseTime = cycle * end;
            for (int k = 0; k < events.Count; k++)
            {
                float t = baseTime + events[k].Time;
                if ((t > last || (includeZero && cycle == startCycle && t == 0)) && t <= now) Enqueue(entry, events[k], 3);
            }
            float cycleEnd = baseTime + end;
            if (cycleEnd > last && cycleEnd <= now) Enqueue(entry, null, 2);
        }
    }

    /// <summary>Poses the skeleton from every track (blending in entries that are still mixing).</summary>
    public void Apply(Skeleton skeleton)
    {
        for (int i = 0; i < _tracks.Count; i++)
        {
            var entry = _tracks[i];
            if (entry is null || entry.Delay > 0) continue;
            var from = entry.MixingFrom;
            if (from is not null && entry.MixDuration > 0)
            {
                from.Animation.Apply(skeleton, from.AnimationTime, 1f);
                entry.Animation.Apply(skeleton, entry.AnimationTime, Math.Clamp(entry.MixTime / entry.MixDuration, 0f, 1f));
            }
            else entry.Animation.Apply(skeleton, entry.AnimationTime, 1f);
        }
    }

    private Animation Resolve(string name)
    {
        var a = Data.FindAnimation(name);
        if (a is not null) return a;
        Log.Warning($"Animation not found: {name} in {Data.Name}");
        return new Animation(name, 0, new List<Timeline>(), new List<Event>());
    }

    private TrackEntry Rent(Animation animation, int trackIndex, bool loop)
    {
        // From the end: taking the last entry moves nothing in the list.
        for (int i = _retired.Count - 1; i >= 0; i--)
        {
            var old = _retired[i];
            if (IsBlendedFrom(old)) continue;
            _retired.RemoveAt(i);
            old.Reset(animation, trackIndex, loop);
            return old;
        }
        return new TrackEntry(animation, trackIndex, loop);
    }

    private bool IsBlendedFrom(TrackEntry old)
    {
        for (int t = 0; t < _tracks.Count; t++)
        {
            var e = _tracks[t];
            if (e is null) continue;
            if (e == old || e.MixingFrom == old || e.Next == old) return true;
        }
        for (int q = 0; q < _queue.Count; q++)
            if (_queue[q].Entry == old) return true;
        return false;
    }

    private void Retire(TrackEntry entry)
    {
        if (entry.Ended) return;
        entry.Ended = true;
        if (_retired.Count < RetiredKeep) _retired.Add(entry);
    }

    private void EnsureTrack(int index)
    {
        while (_tracks.Count <= index) _tracks.Add(null);
    }

    private static void ClearQueued(TrackEntry entry) => entry.Next = null;

    private void Enqueue(TrackEntry entry, Event? e, byte kind) => _queue.Add((entry, e, kind));

    /// <summary>Runs the queued callbacks after the state is consistent, so handlers may set new animations.</summary>
    private void Drain()
    {
        if (_draining) return;
        _draining = true;
        try
        {
            for (int i = 0; i < _queue.Count; i++)
            {
                var (entry, e, kind) = _queue[i];
                try
                {
                    switch (kind)
                    {
                        case 0: entry.OnStart(); Start?.Invoke(entry); break;
                        case 1: entry.OnEnd(); End?.Invoke(entry); Retire(entry); break;
                        case 2: entry.OnComplete(); Complete?.Invoke(entry); break;
                        default: entry.OnEvent(e!); Event?.Invoke(entry, e!); break;
                    }
                }
                catch (Exception ex) { Log.Exception(ex); }
            }
        }
        finally
        {
            _queue.Clear();
            _draining = false;
        }
    }
}
