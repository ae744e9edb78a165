namespace Engine.Animation;

/// <summary>A bone of a skeleton's setup pose: position, rotation (degrees) and scale relative to its parent.</summary>
public sealed class BoneData
{
    public BoneData(int index, string name, BoneData? parent)
    {
        Index = index;
        Name = name;
        Parent = parent;
    }

    public int Index { get; }
    public string Name { get; }
    public BoneData? Parent { get; }
    public float X { get; set; }
    public float Y { get; set; }
    public float Rotation { get; set; }
    public float ScaleX { get; set; } = 1f;
    public float ScaleY { get; set; } = 1f;
    public float Length { get; set; }
}

/// <summary>A slot: a place in the draw order on a bone that shows one attachment at a time.</summary>
public sealed class SlotData
{
    public SlotData(int index, string name, BoneData bone)
    {
        Index = index;
        Name = name;
        BoneData = bone;
    }

    public int Index { get; }
    public string Name { get; }
    public BoneData BoneData { get; }
    public string? AttachmentName { get; set; }
    public Color Color { get; set; } = Color.white;
}

/// <summary>A named event an animation fires at set times ("hit" when an attack lands).</summary>
public sealed class EventData
{
    public EventData(string name) => Name = name;

    public string Name { get; }
    public int Int { get; set; }
    public float Float { get; set; }
    public string String { get; set; } = "";

    public override string ToString() => Name;
}

/// <summary>An event as fired: its data and the animation time it was keyed at.</summary>
public sealed class Event
{
    public Event(float time, EventData data)
    {
        Time = time;
        Data = data;
        Int = data.Int;
        Float = data.Float;
        String = data.String;
    }

    public EventData Data { get; }
    public float Time { get; }
    public int Int { get; set; }
    public float Float { get; set; }
    public string String { get; set; }

    public override string ToString() => Data.Name;
}

/// <summary>A set of attachments by slot and name: a costume, a colour variant, a weapon set.</summary>
public sealed class Skin
{
    private readonly Dictionary<(int Slot, string Name), Attachment> _attachments = new();

    public Skin(string name) => Name = name;

    public string Name { get; }

    public void SetAttachment(int slotIndex, string name, Attachment attachment) => _attachments[(slotIndex, name)] = attachment;

    public Attachment? GetAttachment(int slotIndex, string name) => _attachments.TryGetValue((slotIndex, name), out var a) ? a : null;

    public IEnumerable<(int Slot, string Name, Attachment Attachment)> Attachments
    {
        get
        {
            foreach (var kv in _attachments) yield return (kv.Key.Slot, kv.Key.Name, kv.Value);
        }
    }

    public override string ToString() => Name;
}

/// <summary>
/// Everything a skeleton is made of: bones, slots in draw order, skins with their attachments, events and
/// named animations. Built in code for each figure of the game and loaded by resource path.
/// </summary>
public sealed class SkeletonData
{
    private readonly Dictionary<string, Animation> _animations = new(StringComparer.Ordinal);

    public SkeletonData(string name) => Name = name;

    public string Name { get; }
    public List<BoneData> Bones { get; } = new();
    public List<SlotData> Slots { get; } = new();
    public List<Skin> Skins { get; } = new();
    public List<EventData> Events { get; } = new();
    public List<Animation> Animations { get; } = new();
    public Skin? DefaultSkin { get; set; }

    /// <summary>World units per skeleton unit: the figures are authored about 200 units tall, so 0.01 makes them 2 world units.</summary>
    public float Scale { get; set; } = 0.01f;

    /// <summary>Makes attachments on demand for names no skin holds (weapon and shield pieces named by items).</summary>
    public Func<SlotData, string, Attachment?>? AttachmentFactory { get; set; }

    /// <summary>The authored size of the figure (skeleton units), for views that fit it into a box.</summary>
    public Vector2 Size { get; set; } = new(200, 200);

    public BoneData? FindBone(string name)
    {
        foreach (var b in Bones) if (b.Name == name) return b;
        return null;
    }

    public SlotData? FindSlot(string name)
    {
        foreach (var s in Slots) if (s.Name == name) return s;
        return null;
    }

    public Skin? FindSkin(string name)
    {
        foreach (var s in Skins) if (s.Name == name) return s;
        return null;
    }

    public EventData? FindEvent(string name)
    {
        foreach (var e in Events) if (e.Name == name) return e;
        return null;
    }

    public Animation? FindAnimation(string name) => _animations.TryGetValue(name, out var a) ? a : null;

    public void AddAnimation(Animation animation)
    {
        _animations[animation.Name] = animation;
        Animations.RemoveAll(a => a.Name == animation.Name);
        Animations.Add(animation);
    }

    public override string ToString() => $"SkeletonData({Name})";
}
