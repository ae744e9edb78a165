namespace Engine.Animation;

/// <summary>Builds skeleton data in code: bones parent before child, slots back to front, shapes, skins and animations.</summary>
public sealed class SkeletonBuilder
{
    private readonly SkeletonData _data;

    public SkeletonBuilder(string name)
    {
        _data = new SkeletonData(name);
        _data.DefaultSkin = new Skin("default");
        _data.Skins.Add(_data.DefaultSkin);
    }

    public SkeletonData Data => _data;

    public SkeletonBuilder Bone(string name, string? parent, float x, float y, float rotation = 0, float length = 0, float scaleX = 1, float scaleY = 1)
    {
        var p = parent is null ? null : _data.FindBone(parent) ?? throw new ArgumentException($"No bone {parent} in {_data.Name}");
        _data.Bones.Add(new BoneData(_data.Bones.Count, name, p) { X = x, Y = y, Rotation = rotation, Length = length, ScaleX = scaleX, ScaleY = scaleY });
        return this;
    }

    public bool HasBone(string name) => _data.FindBone(name) is not null;

    /// <summary>A slot on a bone; its attachment (same name unless given) is what it shows in the setup pose.</summary>
    public SkeletonBuilder Slot(string name, string bone, string? attachment = "", Color? color = null)
    {
        var b = _data.FindBone(bone) ?? throw new ArgumentException($"No bone {bone} in {_data.Name}");
        _data.Slots.Add(new SlotData(_data.Slots.Count, name, b) { AttachmentName = attachment == "" ? name : attachment, Color = color ?? Engine.Color.white });
        return this;
    }

    /// <summary>Puts a shape into a skin (the default skin unless named) for a slot, under the shape's name.</summary>
    public SkeletonBuilder Shape(string slot, ShapeAttachment shape, string? skin = null)
    {
        var s = _data.FindSlot(slot) ?? throw new ArgumentException($"No slot {slot} in {_data.Name}");
        SkinNamed(skin).SetAttachment(s.Index, shape.Name, shape);
        return this;
    }

    public Skin SkinNamed(string? name)
    {
        if (name is null || name == "default") return _data.DefaultSkin!;
        var skin = _data.FindSkin(name);
        if (skin is null)
        {
            skin = new Skin(name);
            _data.Skins.Add(skin);
        }
        return skin;
    }

    public AnimationBuilder Animation(string name, float duration) => new(this, name, duration);

    public SkeletonBuilder Size(float width, float height)
    {
        _data.Size = new Vector2(width, height);
        return this;
    }

    public SkeletonData Build() => _data;

    internal EventData EventNamed(string name)
    {
        var e = _data.FindEvent(name);
        if (e is null)
        {
            e = new EventData(name);
            _data.Events.Add(e);
        }
        return e;
    }
}

/// <summary>Keys of one animation. Values are offsets from the setup pose (degrees, units) or scale factors.</summary>
public sealed class AnimationBuilder
{
    private readonly SkeletonBuilder _owner;
    private readonly string _name;
    private readonly float _duration;
    private readonly List<Timeline> _timelines = new();
    private readonly List<Event> _events = new();

    internal AnimationBuilder(SkeletonBuilder owner, string name, float duration)
    {
        _owner = owner;
        _name = name;
        _duration = duration;
    }

    /// <summary>Rotation keys as (time, degrees) pairs; skipped when the skeleton has no such bone.</summary>
    public AnimationBuilder Rotate(string bone, params float[] timeValue) => Keys(bone, BoneProperty.Rotate, timeValue, 2);

    /// <summary>Translation keys as (time, x, y) triples.</summary>
    public AnimationBuilder Translate(string bone, params float[] timeXY) => Keys(bone, BoneProperty.Translate, timeXY, 3);

    /// <summary>Scale keys as (time, x, y) triples.</summary>
    public AnimationBuilder Scale(string bone, params float[] timeXY) => Keys(bone, BoneProperty.Scale, timeXY, 3);

    public AnimationBuilder Attach(string slot, params (float Time, string? Name)[] keys)
    {
        var s = _owner.Data.FindSlot(slot);
        if (s is null) return this;
        var times = new float[keys.Length];
        var names = new string?[keys.Length];
        for (int i = 0; i < keys.Length; i++) (times[i], names[i]) = keys[i];
        _timelines.Add(new AttachmentTimeline(s.Index, times, names));
        return this;
    }

    public AnimationBuilder Tint(string slot, params (float Time, Color Color)[] keys)
    {
        var s = _owner.Data.FindSlot(slot);
        if (s is null) return this;
        var times = new float[keys.Length];
        var colors = new Color[keys.Length];
        for (int i = 0; i < keys.Length; i++) (times[i], colors[i]) = keys[i];
        _timelines.Add(new ColorTimeline(s.Index, times, colors));
        return this;
    }

    public AnimationBuilder Event(string name, float time)
    {
        _events.Add(new Event(time, _owner.EventNamed(name)));
        return this;
    }

    private AnimationBuilder Keys(string bone, BoneProperty property, float[] values, int stride)
    {
        var b = _owner.Data.FindBone(bone);
        if (b is null || values.Length < stride) return this;
        int n = values.Length / stride;
        var times = new float[n];
        var x = new float[n];
        var y = new float[n];
        var curves = new CurveType[n];
        for (int i = 0; i < n; i++)
        {
            times[i] = values[i * stride];
            x[i] = values[i * stride + 1];
            y[i] = stride == 3 ? values[i * stride + 2] : 0;
            curves[i] = CurveType.Smooth;
        }
        _timelines.Add(new BoneTimeline(b.Index, property, times, x, y, curves));
        return this;
    }

    /// <summary>Adds the animation to the skeleton and returns to the builder.</summary>
    public SkeletonBuilder Done()
    {
        _owner.Data.AddAnimation(new Animation(_name, _duration, _timelines, _events));
        return _owner;
    }
}
