namespace Game.App;

/// <summary>
/// One speaker: an audio source on its own object. Its play and fade routines are stepped by the sound manager
/// each rendered frame (so they go on while the speaker's object is hidden) as small state machines rather
/// than enumerators, so starting a sound allocates nothing.
/// </summary>
public sealed class G_SoundSpeaker : G_Object
{
    public const float m_fFadeTime = 0.2f;

    private enum PlayStep { None, Delay, FirstFrame, Duration }

    public AudioSource? speaker;
    public Transform? talker;
    public bool chase;
    public string lastAssetId = "";
    public bool instanceSpeaker;
    public bool paused;

    // Per-frame work (talker watch) on or off.
    private bool m_bTalkerWork;

    // The play routine.
    private PlayStep m_ePlay;
    private float m_fPlayWait;
    private float m_fDelay, m_fFront, m_fDuration;
    private bool m_bPlayLoop;

    // The fade routine.
    private bool m_bFading;
    private float m_fFadeElapsed, m_fFadeStartVolume, m_fFadeFrom, m_fFadeTo;
    private Action? m_vFadeDone;

    internal G_SoundManager? m_vOwner;
    internal bool m_bInPool;

    /// <summary>True while its play or fade routine runs (the manager steps it then).</summary>
    public bool a_bPlayRoutine => m_ePlay != PlayStep.None;

    public bool a_bVolumeRoutine => m_bFading;

    internal bool a_bNeedsStep => m_ePlay != PlayStep.None || m_bFading || m_bTalkerWork;

    private AudioSource Source => speaker ??= GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();

    public bool IsPlaying() => speaker is not null && !speaker.IsDestroyed && speaker.isPlaying;

    /// <summary>Starts one clip of the asset on this speaker with the volume factor, fading in when smoothly.</summary>
    public void AddSoundClip(G_SoundAsset asset, G_SoundClip clip, float fVolume, bool bPlaySmoothly)
    {
        instanceSpeaker = !asset.bgm;
        lastAssetId = asset.id;
        paused = false;
        var source = Source;
        source.clip = clip.audioClip;
        source.pitch = clip.pitch;
        float target = clip.volume * fVolume;
        // A fade-in starts from silence, so the first samples do not click in at full volume.
        source.volume = bPlaySmoothly ? 0f : target;
        float length = clip.audioClip?.length ?? 0f;
        bool nativeLoop = asset.bgm || (clip.loop && clip.delay == 0 && clip.front == 0 && clip.duration == length);
        source.Stop();
        if (asset.enabled3DSound)
        {
            source.spatialBlend = asset.spatialBlend;
            source.maxDistance = asset.distance;
        }
        else
        {
            source.spatialBlend = 0f;
        }
        if (nativeLoop)
        {
            m_ePlay = PlayStep.None;
            source.loop = true;
            source.time = 0f;
            source.Play();
            if (clip.front != 0) source.time = clip.front;
        }
        else
        {
            source.loop = false;
            // A zero duration means "the clip's own length": a one-shot ends after one play, a loop repeats.
            float duration = clip.duration > 0 ? clip.duration : length;
            StartPlayRoutine(clip.delay, clip.front, MathF.Max(duration, 0.01f), clip.loop || asset.bgm);
        }
        m_bFading = false;
        m_vFadeDone = null;
        if (bPlaySmoothly) StartFade(+1, null, target);
        m_vOwner?.Track(this);
    }

    private void StartPlayRoutine(float delay, float front, float duration, bool loop)
    {
        m_fDelay = delay;
        m_fFront = front;
        m_fDuration = duration;
        m_bPlayLoop = loop;
        BeginPlayCycle();
    }

    private void BeginPlayCycle()
    {
        if (m_fDelay != 0)
        {
            m_ePlay = PlayStep.Delay;
            m_fPlayWait = m_fDelay;
        }
        else
        {
            StartSourceAtFront();
        }
    }

    private void StartSourceAtFront()
    {
        var source = Source;
        source.Stop();
        source.time = m_fFront;
        source.Play();
        m_ePlay = PlayStep.FirstFrame;
    }

    private void StartFade(int iDirection, Action? vDone, float fStartVolume)
    {
        m_bFading = true;
        m_fFadeElapsed = 0f;
        m_fFadeStartVolume = fStartVolume;
        m_fFadeFrom = 0.5f - iDirection * 0.5f;
        m_fFadeTo = 0.5f + iDirection * 0.5f;
        m_vFadeDone = vDone;
        Source.volume = m_fFadeStartVolume * m_fFadeFrom;
        m_vOwner?.Track(this);
    }

    /// <summary>One rendered frame of this speaker's routines and talker watch.</summary>
    internal void Step(float fFrameTime)
    {
        if (m_bTalkerWork) WatchTalker();
        if (IsDestroyed) return;
        StepPlay(fFrameTime);
        StepFade(fFrameTime);
    }

    private void StepPlay(float dt)
    {
        switch (m_ePlay)
        {
            case PlayStep.Delay:
                m_fPlayWait -= dt;
                if (m_fPlayWait <= 0) StartSourceAtFront();
                break;
            case PlayStep.FirstFrame:
                m_ePlay = PlayStep.Duration;
                // The start frame counts towards the duration, as the wait begins in the frame after the start.
                m_fPlayWait = m_fDuration;
                break;
            case PlayStep.Duration:
                m_fPlayWait -= dt;
                if (m_fPlayWait > 0) break;
                if (m_bPlayLoop) BeginPlayCycle();
                else Stop();
                break;
        }
    }

    private void StepFade(float dt)
    {
        if (!m_bFading) return;
        if (m_fFadeElapsed < m_fFadeTime)
        {
            m_fFadeElapsed += dt;
            float f = Math.Clamp(m_fFadeElapsed / m_fFadeTime, 0f, 1f);
            Source.volume = m_fFadeStartVolume * (m_fFadeFrom + f * (m_fFadeTo - m_fFadeFrom));
        }
        if (m_fFadeElapsed < m_fFadeTime) return;
        m_bFading = false;
        var done = m_vFadeDone;
        m_vFadeDone = null;
        done?.Invoke();
    }

    private void WatchTalker()
    {
        var t = talker;
        if (t is null) return;
        if (t.IsDestroyed)
        {
            Stop();
            return;
        }
        bool visible = t.gameObject.activeInHierarchy;
        if (!visible && !paused)
        {
            paused = true;
            speaker?.Pause();
        }
        else if (visible && paused)
        {
            paused = false;
            speaker?.UnPause();
        }
        if (chase) transform.position = t.position;
    }

    /// <summary>Fades out over 0.2 s, then stops and runs the callback.</summary>
    public void StopSmoothly(Action? vCallback = null)
    {
        m_bTalkerWork = false;
        StartFade(-1, () =>
        {
            Stop();
            vCallback?.Invoke();
        }, Source.volume);
    }

    public void Stop()
    {
        m_ePlay = PlayStep.None;
        lastAssetId = "";
        talker = null;
        chase = false;
        m_bTalkerWork = false;
        paused = false;
        speaker?.Stop();
        if (!instanceSpeaker || IsDestroyed) return;
        gameObject.SetActive(false);
        m_vOwner?.PushInstanceSpeaker(this);
    }

    public void SetTalker(Transform? vTalker, bool bChase)
    {
        talker = vTalker;
        chase = bChase;
        if (vTalker is not null && !vTalker.IsDestroyed) transform.position = vTalker.position;
        m_bTalkerWork = vTalker is not null;
        if (m_bTalkerWork) m_vOwner?.Track(this);
    }
}
