namespace Engine.Animation;

/// <summary>A bone of a posed skeleton, with its world transform (skeleton space) after an update.</summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }
    public Bone? Parent { get; }
    public float X { get; set; }
    public float Y { get; set; }
    public float Rotation { get; set; }
    public float ScaleX { get; set; }
    public float ScaleY { get; set; }

    /// <summary>World transform in skeleton space: x' = A x + B y + WorldX, y' = C x + D y + WorldY.</summary>
    public float A { get; private set; }
    public float B { get; private set; }
    public float C { get; private set; }
    public float D { get; private set; }
    public float WorldX { get; private set; }
    public float WorldY { get; private set; }

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    internal void UpdateWorldTransform(float skeletonScaleX, float skeletonScaleY, float skeletonX, float skeletonY)
    {
        var (sin, cos) = MathF.SinCos(Rotation * (MathF.PI / 180f));
        float la = cos * ScaleX, lb = -sin * ScaleY, lc = sin * ScaleX, ld = cos * ScaleY;
        if (Parent is null)
        {
            A = la * skeletonScaleX;
            B = lb * skeletonScaleX;
            C = lc * skeletonScaleY;
            D = ld * skeletonScaleY;
            WorldX = X * skeletonScaleX + skeletonX;
            WorldY = Y * skeletonScaleY + skeletonY;
            return;
        }
        var p = Parent;
        A = p.A * la + p.B * lc;
        B = p.A * lb + p.B * ld;
        C = p.C * la + p.D * lc;
        D = p.C * lb + p.D * ld;
        WorldX = p.A * X + p.B * Y + p.WorldX;
        WorldY = p.C * X + p.D * Y + p.WorldY;
    }

    public override string ToString() => Data.Name;
}

/// <summary>A slot of a posed skeleton: the attachment it shows and its tint.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone)
    {
        Data = data;
        Bone = bone;
        Color = data.Color;
    }

    public SlotData Data { get; }
    public Bone Bone { get; }
    public Attachment? Attachment { get; set; }
    public Color Color { get; set; }

    public override string ToString() => Data.Name;
}

/// <summary>
/// One posable instance of skeleton data: bones, slots with their attachments, the skin, a flip and a tint.
/// Attachments are looked up in the skin, then the default skin, then made by the data's factory.
/// </summary>
public sealed class Skeleton
{
    public Skeleton(SkeletonData data)
    {
        Data = data;
        Bones = new Bone[data.Bones.Count];
        for (int i = 0; i < Bones.Length; i++)
        {
            var bd = data.Bones[i];
            Bones[i] = new Bone(bd, bd.Parent is null ? null : Bones[bd.Parent.Index]);
        }
        Slots = new Slot[data.Slots.Count];
        for (int i = 0; i < Slots.Length; i++) Slots[i] = new Slot(data.Slots[i], Bones[data.Slots[i].BoneData.Index]);
        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    /// <summary>
    /// Back to what a new skeleton of the same data is: setup pose of bones and slots without a skin, white,
    /// unscaled, at the origin, world transforms updated.
    /// </summary>
    internal void ResetToFresh()
    {
        Skin = null;
        Color = Color.white;
        ScaleX = 1f;
        ScaleY = 1f;
        X = 0;
        Y = 0;
        SetToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }
    public Bone[] Bones { get; }

    /// <summary>The slots in draw order (back to front).</summary>
    public Slot[] Slots { get; }

    public Skin? Skin { get; private set; }
    public Color Color { get; set; } = Color.white;
    public float ScaleX { get; set; } = 1f;
    public float ScaleY { get; set; } = 1f;
    public float X { get; set; }
    public float Y { get; set; }

    public Bone? FindBone(string name)
    {
        foreach (var b in Bones) if (b.Data.Name == name) return b;
        return null;
    }

    public Slot? FindSlot(string name)
    {
        foreach (var s in Slots) if (s.Data.Name == name) return s;
        return null;
    }

    /// <summary>
    /// Switches to a skin by name (null or "" for none). Slots whose current attachment name exists in the new
    /// skin show that skin's attachment; false when the skeleton has no skin of that name (nothing changes).
    /// </summary>
    public bool SetSkin(string? skinName)
    {
        if (string.IsNullOrEmpty(skinName))
        {
            SetSkin((Skin?)null);
            return true;
        }
        var skin = Data.FindSkin(skinName);
        if (skin is null) return false;
        SetSkin(skin);
        return true;
    }

    public void SetSkin(Skin? skin)
    {
        Skin = skin;
        for (int i = 0; i < Slots.Length; i++)
        {
            var slot = Slots[i];
            string? name = slot.Attachment?.Name ?? slot.Data.AttachmentName;
            if (name is null) continue;
            var a = skin?.GetAttachment(i, name);
            if (a is not null) slot.Attachment = a;
            else if (slot.Attachment is null) slot.Attachment = GetAttachment(i, name);
        }
    }

    /// <summary>The attachment of that name for the slot: skin, default skin, then the data's factory.</summary>
    public Attachment? GetAttachment(int slotIndex, string name)
    {
        var a = Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin?.GetAttachment(slotIndex, name);
        if (a is not null) return a;
        var factory = Data.AttachmentFactory;
        if (factory is null) return null;
        a = factory(Data.Slots[slotIndex], name);
        if (a is not null)
        {
            var skin = Data.DefaultSkin ??= new Skin("default");
            skin.SetAttachment(slotIndex, name, a);
        }
        return a;
    }

    /// <summary>Shows an attachment in a slot by names; null hides the slot. False when either is unknown.</summary>
    public bool SetAttachment(string slotName, string? attachmentName)
    {
        for (int i = 0; i < Slots.Length; i++)
        {
            if (Slots[i].Data.Name != slotName) continue;
            if (attachmentName is null)
            {
                Slots[i].Attachment = null;
                return true;
            }
            var a = GetAttachment(i, attachmentName);
            if (a is null) return false;
            Slots[i].Attachment = a;
            return true;
        }
        return false;
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var b in Bones) b.SetToSetupPose();
    }

    public void SetSlotsToSetupPose()
    {
        for (int i = 0; i < Slots.Length; i++)
        {
            var s = Slots[i];
            s.Color = s.Data.Color;
            s.Attachment = s.Data.AttachmentName is null ? null : GetAttachment(i, s.Data.AttachmentName);
        }
    }

    public void UpdateWorldTransform()
    {
        for (int i = 0; i < Bones.Length; i++) Bones[i].UpdateWorldTransform(ScaleX, ScaleY, X, Y);
    }
}
