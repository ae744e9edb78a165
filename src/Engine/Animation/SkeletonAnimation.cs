namespace Engine.Animation;

/// <summary>
/// Plays a skeleton: holds the skeleton built from <see cref="skeletonDataAsset"/>, its animation state, and
/// advances both every frame by the game's frame time (times <see cref="timeScale"/>; real time when
/// <see cref="unscaledTime"/>). A <see cref="MeshRenderer"/> on the same object draws it (one is added when
/// missing).
/// </summary>
public sealed class SkeletonAnimation : Behaviour, IUpdate
{
#pragma warning disable IDE1006
    public SkeletonData? skeletonDataAsset;

    /// <summary>Skin applied when the skeleton is built ("" or a missing name: the default skin only).</summary>
    public string initialSkinName = "";

    /// <summary>Animation started on track 0 when the skeleton is built ("" for none).</summary>
    public string AnimationName = "";

    public bool loop = true;
    public float timeScale = 1f;
    public bool unscaledTime;
#pragma warning restore IDE1006

    [NonSerialized] private Skeleton? _skeleton;
    [NonSerialized] private AnimationState? _state;
    [NonSerialized] private bool _built;

#pragma warning disable IDE1006
    public Skeleton? Skeleton
    {
        get
        {
            EnsureBuilt();
            return _skeleton;
        }
    }

    public AnimationState? AnimationState
    {
        get
        {
            EnsureBuilt();
            return _state;
        }
    }

    /// <summary>Same as <see cref="AnimationState"/>.</summary>
    public AnimationState? state => AnimationState;

    public bool valid => Skeleton is not null;
#pragma warning restore IDE1006

    private void EnsureBuilt()
    {
        if (!_built) Initialize(false);
    }

    protected override void Awake()
    {
        if (GetComponent<MeshRenderer>() is null) gameObject.AddComponent<MeshRenderer>();
        EnsureBuilt();
    }

    /// <summary>
    /// Builds the skeleton and state from the asset. With <paramref name="overwrite"/> any earlier skeleton is
    /// discarded; without an asset the component ends up with none. Built again from the same asset, the
    /// skeleton and state already held are reset to what a fresh build gives rather than made anew (a costume
    /// put back after a transformation allocates nothing).
    /// </summary>
    public void Initialize(bool overwrite)
    {
        if (_built && !overwrite) return;
        _built = true;
        var data = skeletonDataAsset;
        if (data is not null && _skeleton?.Data == data && _state is { CanResetInPlace: true } reused)
        {
            _skeleton.ResetToFresh();
            reused.ResetToFresh();
        }
        else
        {
            _skeleton = null;
            _state = null;
            if (data is null) return;
            _skeleton = new Skeleton(data);
            _state = new AnimationState(data);
        }
        if (!string.IsNullOrEmpty(initialSkinName)) _skeleton.SetSkin(initialSkinName);
        var state = _state;
        if (!string.IsNullOrEmpty(AnimationName) && data.FindAnimation(AnimationName) is not null) state.SetAnimation(0, AnimationName, loop);
        Pose(0);
    }

    /// <summary>Stops every track and returns to the setup pose.</summary>
    public void ClearState()
    {
        var st = AnimationState;
        if (st is null) return;
        st.ClearTracks();
        _skeleton!.SetToSetupPose();
        _skeleton.UpdateWorldTransform();
    }

    public void Update()
    {
        if (_state is null) return;
        float dt = (unscaledTime ? Time.unscaledDeltaTime : Time.deltaTime) * timeScale;
        Pose(dt);
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        skeletonDataAsset = ((SkeletonAnimation)source).skeletonDataAsset;
    }

    /// <summary>Advances the state by seconds and poses the skeleton.</summary>
    public void Pose(float seconds)
    {
        if (_state is null || _skeleton is null) return;
        _state.Update(seconds);
        _skeleton.SetBonesToSetupPose();
        _state.Apply(_skeleton);
        _skeleton.UpdateWorldTransform();
    }
}
