/*
 * Poses a skeleton from keyed data. Animation.Apply passes the skeleton, a time and a weight to
 * its timelines in list order, and each writes straight into the bone or slot at its index. They
 * find the current key with KeyBefore; bone keys are then shaped by Ease, colours run linearly and
 * attachments switch. Key arrays are parallel, kept by reference, and need at least one key with
 * times ascending.
 */
namespace Engine.Animation;

/// <summary>How a key eases into the next one.</summary>
public enum CurveType : byte
{
    Linear,
    Stepped,
    Smooth,
}

/// <summary>A keyed change of a skeleton over time.</summary>
public abstract class Timeline
{
    /// <summary>Applies the timeline at the time, blending by alpha over what the skeleton already holds.</summary>
    public abstract void Apply(Skeleton skeleton, float time, float alpha);

    /// <summary>
    /// Scans for the last key at or before the time, or 0 when the time precedes them all. With
    /// times 0, 0.5 and 1, a time of 0.7 gives 1; of keys sharing a time, the last wins.
    /// </summary>
    internal static int KeyBefore(float[] times, float time)
    {
        int i = 0;
        while (i + 1 < times.Length && times[i + 1] <= time) i++;
        return i;
    }

    /// <summary>
    /// Stepped returns 0 so the left key's value holds until the next key is reached. Smooth starts
    /// and ends flat: 0.25 becomes 0.0625 × 2.5 = 0.156.
    /// </summary>
    internal static float Ease(CurveType curve, float t) => curve switch
    {
        CurveType.Stepped => 0f,
        CurveType.Smooth => t * t * (3f - 2f * t),
        _ => t,
    };
}

public enum BoneProperty : byte
{
    Rotate,
    Translate,
    Scale,
}

/// <summary>
/// Keys of one bone property: rotation in degrees added to the setup rotation, translation added to the setup
/// position, or scale multiplied into the setup scale.
/// </summary>
public sealed class BoneTimeline : Timeline
{
    public BoneTimeline(int boneIndex, BoneProperty property, float[] times, float[] x, float[] y, CurveType[] curves)
    {
        BoneIndex = boneIndex;
        Property = property;
        Times = times;
        X = x;
        Y = y;
        Curves = curves;
    }

    public int BoneIndex { get; }
    public BoneProperty Property { get; }
    public float[] Times { get; }
    public float[] X { get; }
    public float[] Y { get; }
    public CurveType[] Curves { get; }

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        var bone = skeleton.Bones[BoneIndex];
        var setup = bone.Data;
        float vx, vy;
        if (time <= Times[0] || Times.Length == 1)
        {
            vx = X[0];
            vy = Y[0];
        }
        else
        {
            int i = KeyBefore(Times, time);
            if (i >= Times.Length - 1)
            {
                vx = X[^1];
                vy = Y[^1];
            }
            else
            {
                // KeyBefore leaves Times[i] <= time < Times[i + 1] here, so the divisor is above
                // zero. The curve belongs to the key that starts the segment.
                float t = Ease(Curves[i], (time - Times[i]) / (Times[i + 1] - Times[i]));
                vx = X[i] + (X[i + 1] - X[i]) * t;
                vy = Y[i] + (Y[i + 1] - Y[i]) * t;
            }
        }
        switch (Property)
        {
            case BoneProperty.Rotate:
                // Alpha 1 lands on setup plus key, 0 changes nothing. With setup 10, key 30,
                // current 20 and alpha 0.5, the result is 20 + (40 - 20) × 0.5 = 30.
                bone.Rotation += (setup.Rotation + vx - bone.Rotation) * alpha;
                break;
            case BoneProperty.Translate:
                bone.X += (setup.X + vx - bone.X) * alpha;
                bone.Y += (setup.Y + vy - bone.Y) * alpha;
                break;
            default:
                // Scale keys are factors, so a key of 1 means the setup scale.
                bone.ScaleX += (setup.ScaleX * vx - bone.ScaleX) * alpha;
                bone.ScaleY += (setup.ScaleY * vy - bone.ScaleY) * alpha;
                break;
        }
    }
}

/// <summary>Keys that switch a slot's attachment (null hides it).</summary>
public sealed class AttachmentTimeline : Timeline
{
    public AttachmentTimeline(int slotIndex, float[] times, string?[] names)
    {
        SlotIndex = slotIndex;
        Times = times;
        Names = names;
    }

    public int SlotIndex { get; }
    public float[] Times { get; }
    public string?[] Names { get; }

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        // A switch cannot be blended, so it needs at least half weight. Before the first key the
        // slot keeps its attachment, whereas bone and colour timelines already use their first
        // key.
        if (alpha < 0.5f || time < Times[0]) return;
        var slot = skeleton.Slots[SlotIndex];
        string? name = Names[KeyBefore(Times, time)];
        slot.Attachment = name is null ? null : skeleton.GetAttachment(SlotIndex, name);
    }
}

/// <summary>Keys of a slot's colour (tint and opacity).</summary>
public sealed class ColorTimeline : Timeline
{
    public ColorTimeline(int slotIndex, float[] times, Color[] colors)
    {
        SlotIndex = slotIndex;
        Times = times;
        Colors = colors;
    }

    public int SlotIndex { get; }
    public float[] Times { get; }
    public Color[] Colors { get; }

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        var slot = skeleton.Slots[SlotIndex];
        Color c;
        if (time <= Times[0]) c = Colors[0];
        else
        {
            int i = KeyBefore(Times, time);
            c = i >= Times.Length - 1 ? Colors[^1] : Color.Lerp(Colors[i], Colors[i + 1], (time - Times[i]) / (Times[i + 1] - Times[i]));
        }
        slot.Color = Color.Lerp(slot.Color, c, alpha);
    }
}

/// <summary>A named animation: its length in seconds, its timelines and its events (sorted by time).</summary>
public sealed class Animation
{
    public Animation(string name, float duration, List<Timeline> timelines, List<Event> events)
    {
        Name = name;
        Duration = duration;
        Timelines = timelines;
        // Sorts the caller's own list in place and then keeps it; events with equal times may
        // change order.
        events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        Events = events;
    }

    public string Name { get; }
    public float Duration { get; }
    public List<Timeline> Timelines { get; }
    public IReadOnlyList<Event> Events { get; }

    public void Apply(Skeleton skeleton, float time, float alpha)
    {
        var list = Timelines;
        // Order matters: where two timelines drive the same property, the later one blends over
        // the earlier one's result. Time is passed on without wrapping or clamping to Duration.
        for (int i = 0; i < list.Count; i++) list[i].Apply(skeleton, time, alpha);
    }

    public override string ToString() => $"Animation({Name}, {Duration}s)";
}
