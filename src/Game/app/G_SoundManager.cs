/*
 * Turns sound requests into playing speakers. A request by id becomes an asset through the cache,
 * passes the optional cool-time gate and the played log, and then asset.bgm decides between a
 * numbered channel and pooled speakers. Speakers enter the step list through Track when they start
 * a clip, a fade or a talker watch, and Update drives them until they report no more work. An
 * effect speaker that stops hands itself back through PushInstanceSpeaker. Mute flags and master
 * volume are static and held per runtime, while the cache, channels and pool belong to the
 * instance.
 */
namespace Game.App;

/// <summary>
/// Plays every sound of the game by id. Assets are loaded once from "Sound/" + id and kept for the run (a
/// missing one is remembered as missing); music plays on numbered channels, one track each; effects play all
/// their clips at once on pooled one-shot speakers.
/// </summary>
public sealed class G_SoundManager : G_SimpleMGR<G_SoundManager>, IUpdate
{
    public const string SOUND_ASSET_PATH = "Sound/";
    /// <summary>
    /// Seconds before a cool-time request for the same asset may play again.
    /// </summary>
    public const float SOUND_COOLTIME = 0.12f;
    private const int m_iPlayedKeep = 64;

    private static readonly Engine.RuntimeLocal<float> masterVolumeLocal = new(() => 1f);
    public static float masterVolume
    {
        get => masterVolumeLocal.Value;
        set => masterVolumeLocal.Value = value;
    }

    private static readonly Engine.RuntimeLocal<bool> _muteBGMLocal = new();
    private static bool _muteBGM
    {
        get => _muteBGMLocal.Value;
        set => _muteBGMLocal.Value = value;
    }
    /// <summary>
    /// While false, the getter still has to read the saved option; it becomes true once the option
    /// was read or the setter ran.
    /// </summary>
    private static readonly Engine.RuntimeLocal<bool> _muteBGMLoadedLocal = new();
    private static bool _muteBGMLoaded
    {
        get => _muteBGMLoadedLocal.Value;
        set => _muteBGMLoadedLocal.Value = value;
    }
    private static readonly Engine.RuntimeLocal<bool> _muteSFXLocal = new();
    private static bool _muteSFX
    {
        get => _muteSFXLocal.Value;
        set => _muteSFXLocal.Value = value;
    }
    private static readonly Engine.RuntimeLocal<bool> _muteSFXLoadedLocal = new();
    private static bool _muteSFXLoaded
    {
        get => _muteSFXLoadedLocal.Value;
        set => _muteSFXLoadedLocal.Value = value;
    }

    // The class-wide flags belong to one run of the engine; a new runtime (a new test) starts them afresh.
    private static readonly Engine.RuntimeLocal<Runtime?> m_vFlagsRuntimeLocal = new();
    private static Runtime? m_vFlagsRuntime
    {
        get => m_vFlagsRuntimeLocal.Value;
        set => m_vFlagsRuntimeLocal.Value = value;
    }

    /// <summary>
    /// Multiplied by masterVolume and the clip's own volume when a clip starts, so a change does
    /// not reach sounds already playing.
    /// </summary>
    public float volume = 1f;
    public float assetLoadProgress;
    public bool isAssetLoaded;
    public AudioSource? simpleSpeaker;
    public G_SoundSpeaker? channelSpeakerSample;
    public G_SoundSpeaker? instanceSpeakerSample;

    public readonly Dictionary<string, G_SoundAsset?> soundAssets = new(StringComparer.Ordinal);
    /// <summary>
    /// Earliest real time at which an asset may play again; requests without bCoolTime neither read
    /// nor write it.
    /// </summary>
    public readonly Dictionary<G_SoundAsset, float> soundCooltimes = new();
    public readonly Dictionary<int, G_SoundSpeaker> channelSpeaker = new();
    public readonly List<G_SoundSpeaker> instanceSpeakerPool = new();

    /// <summary>
    /// The list gives Update an indexed walk and the set below keeps a speaker from entering twice,
    /// so both must change together.
    /// </summary>
    private readonly List<G_SoundSpeaker> m_vStepped = new();
    private readonly HashSet<G_SoundSpeaker> m_hsStepped = new();
    private readonly G_RecentSounds m_vPlayed = new(m_iPlayedKeep);

    /// <summary>Ids of the assets played, oldest first (after the cool-time, before the mute switches).</summary>
    public IReadOnlyList<string> a_vPlayed => m_vPlayed;

    /// <summary>Same list as <see cref="a_vPlayed"/>: what the player would have heard.</summary>
    public IReadOnlyList<string> a_vPlayedSounds => m_vPlayed;

    /// <summary>The music id last started on channel 0, empty when none.</summary>
    public string a_strCurrentBGM => channelSpeaker.TryGetValue(0, out var s) && !s.IsDestroyed ? s.lastAssetId : "";

    /// <summary>
    /// Must run before any mute flag is read or written. On a change of runtime it also clears the
    /// loaded flags, so the next read takes the options again.
    /// </summary>
    private static void EnsureRunFlags()
    {
        var rt = Runtime.HasCurrent ? Runtime.Current : null;
        if (ReferenceEquals(rt, m_vFlagsRuntime)) return;
        m_vFlagsRuntime = rt;
        _muteBGM = _muteBGMLoaded = _muteSFX = _muteSFXLoaded = false;
    }

    /// <summary>
    /// Null while there is no user data manager; the mute getters then answer with the current flag
    /// and try the options again on the next read.
    /// </summary>
    private static G_UserOptionData? Options => G_UserDataMGR.HasInstance ? G_UserDataMGR.a_instance.a_vUserOptionData : null;

    /// <summary>Music muted. Read lazily from the options; the setter takes the on-state (true = music on).</summary>
    public static bool muteBGM
    {
        get
        {
            EnsureRunFlags();
            if (!_muteBGMLoaded && Options is { } o)
            {
                // The option stores the on-state and the flag the muted state, hence the
                // inversion.
                _muteBGM = !o.m_bBGMState;
                _muteBGMLoaded = true;
            }
            return _muteBGM;
        }
        set
        {
            EnsureRunFlags();
            _muteBGM = !value;
            // Marked as loaded so that a later read does not overwrite this choice with the saved
            // option.
            _muteBGMLoaded = true;
        }
    }

    /// <summary>Effects muted. Read lazily from the options; the setter takes the on-state (true = effects on).</summary>
    public static bool muteSFX
    {
        get
        {
            EnsureRunFlags();
            if (!_muteSFXLoaded && Options is { } o)
            {
                _muteSFX = !o.m_bSEState;
                _muteSFXLoaded = true;
            }
            return _muteSFX;
        }
        set
        {
            EnsureRunFlags();
            _muteSFX = !value;
            _muteSFXLoaded = true;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        G_SoundLibrary.Register();
        if (simpleSpeaker is null)
        {
            var go = new GameObject("Simple Speaker");
            go.transform.SetParent(transform, false);
            simpleSpeaker = go.AddComponent<AudioSource>();
        }
    }

    /// <summary>Plays the sound asset named by the id; "none", empty and unknown ids are silent.</summary>
    public void Play(string? strID, Transform? vTalker = null, bool bChase = false, bool bCoolTime = false, bool bSmoothly = false)
    {
        if (string.IsNullOrEmpty(strID) || strID == "none") return;
        if (!soundAssets.TryGetValue(strID, out var asset))
        {
            asset = Resources.Load<G_SoundAsset>(SOUND_ASSET_PATH + strID);
            soundAssets[strID] = asset;
            // Clip data still being made on this first load: this one request stays silent.
            if (asset is not null && HasMissingClip(asset)) return;
        }
        if (asset is null) return;
        Play(asset, vTalker, bChase, bCoolTime, bSmoothly);
    }

    /// <summary>
    /// One clip without audio holds back the whole asset, and an asset with no clips passes. Later
    /// requests find the asset cached and skip this test, so PlayBGM and PlaySFX check the clips
    /// themselves.
    /// </summary>
    private static bool HasMissingClip(G_SoundAsset asset)
    {
        var clips = asset.sound;
        for (int i = 0; i < clips.Count; i++)
            if (clips[i].audioClip is null) return true;
        return false;
    }

    public void Play(G_SoundAsset? asset, Transform? vTalker, bool bChase, bool bCoolTime, bool bSmoothly)
    {
        if (asset is null) return;
        if (bCoolTime)
        {
            float now = Time.realtimeSinceStartup;
            // A dropped request is not logged and does not extend the wait: after a play at 10.00
            // the limit is 10.12, a request at 10.05 is dropped, and one at 10.15 plays and moves
            // the limit to 10.27.
            if (soundCooltimes.TryGetValue(asset, out var next) && now < next) return;
            soundCooltimes[asset] = now + SOUND_COOLTIME;
        }
        // Logged before PlayBGM looks for a repeat, so asking again for the running track adds
        // another entry.
        Record(asset.id);
        // Without a talker the manager's own transform stands in, so the speaker sits at the
        // manager and pauses if that object becomes inactive.
        vTalker ??= transform;
        if (asset.bgm) PlayBGM(asset, vTalker, bChase, bSmoothly);
        else PlaySFX(asset, vTalker, bChase, bSmoothly);
    }

    private void Record(string id)
    {
        m_vPlayed.Add(id);
    }

    /// <summary>The battle field's sounds: silent while the battery-save screen is on or the hero's view is off.</summary>
    public void PlayOnGame(string strID, bool bCoolTime)
    {
        // With no game manager or scene controller the check is passed over and the sound plays.
        if (G_GameMGR.HasInstance && G_GameMGR.a_instance.m_vGameSceneCtrl is { } scene && scene.IsBattleViewHidden()) return;
        Play(strID, null, false, bCoolTime, false);
    }

    public void PlayBGM(G_SoundAsset asset, Transform? vTalker, bool bChase, bool bSmoothly)
    {
        // Leaves before touching the channel, so a muted request does not replace or stop a track
        // already running.
        if (muteBGM) return;
        var speaker = GetChannelSpeaker(asset.channel, vTalker, bChase);
        // The same track keeps playing without a restart; only its talker was updated above. Stop
        // clears lastAssetId, so a stopped track can start again, and the length test keeps an
        // asset with an empty id from matching an idle speaker.
        if (speaker.lastAssetId == asset.id && asset.id.Length > 0) return;
        if (asset.sound.Count == 0 || asset.sound[0].audioClip is null) return;
        var clip = asset.sound[0];
        float factor = volume * masterVolume;
        // A smooth change runs in sequence: the old track fades out over 0.2 s, then the callback
        // starts the new one with its own 0.2 s fade-in. The volume factor is the one from the
        // time of the request.
        if (bSmoothly && speaker.IsPlaying())
            speaker.StopSmoothly(() => speaker.AddSoundClip(asset, clip, factor, true));
        else
            speaker.AddSoundClip(asset, clip, factor, bSmoothly);
        // StopSmoothly switches the talker watch off, so setting the talker again switches it back
        // on.
        speaker.SetTalker(vTalker, bChase);
    }

    public void PlaySFX(G_SoundAsset asset, Transform? vTalker, bool bChase, bool bSmoothly)
    {
        if (muteSFX) return;
        var clips = asset.sound;
        float factor = volume * masterVolume;
        for (int i = 0; i < clips.Count; i++)
        {
            if (clips[i].audioClip is null) continue;
            // Each clip needs its own speaker because a speaker holds one clip at a time.
            // AddSoundClip marks it as an instance speaker, which is what makes Stop return it to
            // the pool.
            var speaker = PopInstanceSpeaker(vTalker);
            speaker.AddSoundClip(asset, clips[i], factor, bSmoothly);
            speaker.SetTalker(vTalker, bChase);
        }
    }

    /// <summary>Stops every music channel at once.</summary>
    public void StopBGM()
    {
        // Stopped speakers stay in the dictionary for the next track on their channel.
        foreach (var speaker in channelSpeaker.Values)
            if (!speaker.IsDestroyed) speaker.Stop();
    }

    public void StopBGM(int iChannel, bool bSmoothly)
    {
        if (!channelSpeaker.TryGetValue(iChannel, out var speaker) || speaker.IsDestroyed) return;
        if (bSmoothly) speaker.StopSmoothly();
        else speaker.Stop();
    }

    /// <summary>Present for the sound data's tools; effects end by themselves.</summary>
    public void StopSFX() { }

    public G_SoundSpeaker GetChannelSpeaker(int iChannel, Transform? vTalker, bool bChase)
    {
        // A destroyed speaker is dropped from its channel and then treated like one that never
        // existed, so a new one is made below.
        if (channelSpeaker.TryGetValue(iChannel, out var speaker) && speaker.IsDestroyed)
        {
            channelSpeaker.Remove(iChannel);
            speaker = null;
        }
        if (speaker is null)
        {
            speaker = channelSpeakerSample is not null
                ? Instantiate(channelSpeakerSample.gameObject, transform).GetComponent<G_SoundSpeaker>()!
                : CreateSpeaker("Audio_Channel_" + iChannel.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // A clone of the sample needs its owner set here; without one, Track is not reached
            // and its fades and timed playback would not advance.
            speaker.m_vOwner = this;
            channelSpeaker[iChannel] = speaker;
        }
        speaker.SetTalker(vTalker, bChase);
        return speaker;
    }

    public G_SoundSpeaker PopInstanceSpeaker(Transform? vTalker = null)
    {
        G_SoundSpeaker? speaker = null;
        // Takes the speaker that has waited longest and discards destroyed ones on the way, such
        // as clones that went down with the talker they were parented to.
        while (instanceSpeakerPool.Count > 0)
        {
            var first = instanceSpeakerPool[0];
            instanceSpeakerPool.RemoveAt(0);
            if (first.IsDestroyed) continue;
            speaker = first;
            break;
        }
        if (speaker is null)
        {
            if (instanceSpeakerSample is not null)
            {
                // Applies to new clones only; a reused speaker keeps the parent it was made under.
                var parent = vTalker is not null && !vTalker.IsDestroyed ? vTalker : transform;
                speaker = Instantiate(instanceSpeakerSample.gameObject, parent).GetComponent<G_SoundSpeaker>()!;
            }
            else
            {
                speaker = CreateSpeaker("Instance_Audio");
            }
            speaker.m_vOwner = this;
        }
        // Clearing the mark lets the next Stop return the speaker, and activating the object
        // undoes the deactivation done by Stop.
        speaker.m_bInPool = false;
        speaker.gameObject.SetActive(true);
        return speaker;
    }

    public void PushInstanceSpeaker(G_SoundSpeaker vSpeaker)
    {
        // Stop may run more than once on the same speaker; a second entry in the pool would give
        // one speaker to two sounds.
        if (vSpeaker.m_bInPool) return;
        vSpeaker.m_bInPool = true;
        instanceSpeakerPool.Add(vSpeaker);
    }

    public G_SoundSpeaker CreateSpeaker(string strName)
    {
        var go = new GameObject(strName);
        go.transform.SetParent(transform, false);
        go.AddComponent<AudioSource>();
        var speaker = go.AddComponent<G_SoundSpeaker>();
        speaker.m_vOwner = this;
        return speaker;
    }

    internal void Track(G_SoundSpeaker vSpeaker)
    {
        // Repeated calls are harmless: a smooth start tracks the speaker from both StartFade and
        // AddSoundClip.
        if (m_hsStepped.Add(vSpeaker)) m_vStepped.Add(vSpeaker);
    }

    /// <summary>Steps the speakers' play and fade routines and talker watch once per rendered frame.</summary>
    public void Update()
    {
        float dt = Time.unscaledDeltaTime;
        // Walking backwards means a removal shifts only entries already visited, and speakers
        // tracked during a step are appended and wait for the next frame.
        for (int i = m_vStepped.Count - 1; i >= 0; i--)
        {
            var s = m_vStepped[i];
            if (!s.IsDestroyed) s.Step(dt);
            if (s.IsDestroyed || !s.a_bNeedsStep)
            {
                m_hsStepped.Remove(s);
                m_vStepped.RemoveAt(i);
            }
        }
    }

    /// <summary>Preload (not used by the game): loads each path in turn and registers it by id.</summary>
    public System.Collections.IEnumerator LoadAsync(List<string> vPaths)
    {
        if (isAssetLoaded) yield break;
        for (int i = 0; i < vPaths.Count; i++)
        {
            var asset = Resources.Load<G_SoundAsset>(vPaths[i]);
            // Gives up one frame per path, so a long list does not load in a single frame.
            yield return null;
            if (asset is null) Log.Error("Sound asset " + vPaths[i] + " not found");
            else LoadSoundAsset(asset);
            // Missing assets count as well: four paths give 0.25, 0.5, 0.75 and 1. An empty list
            // leaves the progress untouched but still ends as loaded.
            assetLoadProgress = (i + 1) / (float)vPaths.Count;
        }
        isAssetLoaded = true;
    }

    /// <summary>
    /// Only sets the marks, after which LoadAsync ends at once; assets still load on their first
    /// Play.
    /// </summary>
    public void LoadAllSoundAssets()
    {
        isAssetLoaded = true;
        assetLoadProgress = 1f;
    }

    /// <summary>
    /// An id already in the cache keeps its entry, even one remembered as missing.
    /// </summary>
    public void LoadSoundAsset(G_SoundAsset asset) => soundAssets.TryAdd(asset.id, asset);

    /// <summary>
    /// The callback runs only if something drives the returned enumerator; calling the method alone
    /// does nothing.
    /// </summary>
    public System.Collections.IEnumerator ExecuteAfter(float fSeconds, Action vCallback)
    {
        yield return new WaitForSeconds(fSeconds);
        vCallback();
    }
}
