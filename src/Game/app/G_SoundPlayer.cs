namespace Game.App;

/// <summary>One binding of a sound player: when it fires, which asset plays, and with which talker.</summary>
public sealed class G_SoundPlayerInfo
{
    public G_SoundPlayer.Trigger trigger;
    public G_SoundAsset? asset;
    public Transform? talker;
    public bool chaseTalker;
}

/// <summary>
/// Binds sounds to an object's events without code: after creation, when shown or hidden, on press, release
/// and click, and on request. Firing a trigger plays every entry with it, in list order, without cool-time.
/// </summary>
public sealed class G_SoundPlayer : G_Object
{
    public enum Trigger
    {
        OnBegin = 0,
        OnPress = 1,
        OnRelease = 2,
        OnClick = 3,
        OnShow = 4,
        OnHide = 5,
        OnPlay = 6,
    }

    public List<G_SoundPlayerInfo>? triggerInfo;

    protected override void Start()
    {
        base.Start();
        Fire(Trigger.OnBegin);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        triggerInfo ??= new List<G_SoundPlayerInfo>();
        triggerInfo.RemoveAll(static e => e is null);
        foreach (var entry in triggerInfo)
            if (entry.asset is null) Log.Warning(gameObject.Name);
        Fire(Trigger.OnShow);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Fire(Trigger.OnHide);
    }

    public void OnPress(bool bPressed) => Fire(bPressed ? Trigger.OnPress : Trigger.OnRelease);

    public void OnClick() => Fire(Trigger.OnClick);

    /// <summary>Plays the entries bound to a request.</summary>
    public void Play() => Fire(Trigger.OnPlay);

    private void Fire(Trigger eTrigger)
    {
        if (triggerInfo is null) return;
        for (int i = 0; i < triggerInfo.Count; i++)
        {
            var entry = triggerInfo[i];
            if (entry is null || entry.trigger != eTrigger || entry.asset is null) continue;
            G_SoundManager.a_instance.Play(entry.asset, entry.talker, entry.chaseTalker, false, false);
        }
    }
}
