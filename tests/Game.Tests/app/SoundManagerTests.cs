/*
 * Checks the sound manager against a recording audio device that keeps each start, volume and
 * event instead of playing it. Every test gets its own host; time advances only through Step,
 * RunFrames or Run, so cool times, fades and clip ends fall on known frames. Tests then read the
 * device's Starts and Events, or the manager's speaker pool, to which speakers return when their
 * clip is over.
 */
namespace Game.Tests.App;

public sealed class SoundManagerTests : IDisposable
{
    private readonly RecordingAudioDevice m_vDevice = new();
    private readonly HeadlessHost m_vHost;

    public SoundManagerTests()
    {
        m_vHost = new HeadlessHost(audio: m_vDevice);
        // The setters take the "on" state, while the getters tell whether sound is muted. True
        // therefore switches music and effects on here.
        G_SoundManager.muteBGM = true;
        G_SoundManager.muteSFX = true;
        m_vHost.Step();
    }

    public void Dispose() => m_vHost.Dispose();

    private static G_SoundManager Sound => G_SoundManager.a_instance;

    /// <summary>
    /// Advances in frames of 0.01 s, so 0.13 s is 13 frames. Rounding matters because the float
    /// product can land just below the whole number.
    /// </summary>
    private void Run(float seconds) => m_vHost.RunFrames((int)MathF.Round(seconds * 100), 0.01);

    /// <summary>
    /// The fourth argument of Play asks for the cool time. A gap of 0.1 s is within 0.12 s and
    /// suppresses the second play; 0.13 s lets it through.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 1)]
    [InlineData(0.1f, 1)]
    [InlineData(0.13f, 2)]
    [InlineData(0.2f, 2)]
    public void Cool_time_plays_of_one_asset_closer_than_0_12_s_play_once(float gap, int expected)
    {
        Sound.Play("alarm", null, false, true, false);
        Run(gap);
        Sound.Play("alarm", null, false, true, false);
        Assert.Equal(expected, m_vDevice.Starts.Count);
    }

    [Fact]
    public void Plays_without_cool_time_are_never_suppressed_and_leave_the_stored_time_alone()
    {
        Sound.Play("alarm", null, false, true, false);
        Run(0.13f);
        Sound.Play("alarm");
        Sound.Play("alarm");
        // Measured from the first play this is 0.13 s later and so allowed. Had the two plain
        // plays updated the stored time, the gap would be 0 and only three starts would be
        // counted.
        Sound.Play("alarm", null, false, true, false);
        Assert.Equal(4, m_vDevice.Starts.Count);
    }

    [Fact]
    public void Unknown_and_none_ids_stay_silent_and_are_remembered()
    {
        Sound.Play("no_such_sound");
        Sound.Play("none");
        Sound.Play("");
        Assert.Empty(m_vDevice.Starts);
        Assert.True(Sound.soundAssets.ContainsKey("no_such_sound"));
        // The failed lookup is kept as a null entry, so code reading soundAssets must expect a key
        // without an asset.
        Assert.Null(Sound.soundAssets["no_such_sound"]);
    }

    [Fact]
    public void While_music_is_muted_music_requests_do_nothing_and_unmuting_restarts_nothing()
    {
        G_SoundManager.muteBGM = false;
        Assert.True(G_SoundManager.muteBGM);
        Sound.Play("BGM_(월드1)");
        G_SoundManager.muteBGM = true;
        m_vHost.Step();
        Assert.Empty(m_vDevice.Starts);
        // The muted request is not kept as the current track, which is why unmuting has nothing to
        // start.
        Assert.Equal("", Sound.a_strCurrentBGM);
    }

    [Fact]
    public void The_same_track_on_its_channel_goes_on_undisturbed_even_smoothly()
    {
        Sound.Play("BGM_(월드1)");
        Run(0.5f);
        Sound.Play("BGM_(월드1)", null, false, false, true);
        Run(0.5f);
        Assert.Single(m_vDevice.Starts);
        Assert.Equal("BGM_(월드1)", Sound.a_strCurrentBGM);
    }

    [Fact]
    public void A_smooth_music_change_fades_the_old_track_out_over_0_2_s_then_the_new_one_in()
    {
        Sound.Play(G_SoundLibrary.m_strTitleBGM);
        Run(0.3f);
        var title = m_vDevice.Starts[0];
        double changeAt = Time.realtimeSinceStartup;
        Sound.Play("BGM_(월드1)", null, false, false, true);
        // Halfway through the 0.2 s fade only the old track exists, at roughly half its starting
        // volume; the range allows for frame steps.
        Run(0.1f);
        Assert.Single(m_vDevice.Starts);
        float half = m_vDevice.VolumeOf(title.Voice);
        Assert.InRange(half, title.Volume * 0.3f, title.Volume * 0.7f);
        // Now 0.25 s after the change: the old voice has stopped and the new one started when the
        // fade ended, between 0.19 and 0.23 s.
        Run(0.15f);
        Assert.Equal(2, m_vDevice.Starts.Count);
        var field = m_vDevice.Starts[1];
        Assert.Contains(("stop", title.Voice), m_vDevice.Events);
        Assert.InRange(field.Time - changeAt, 0.19, 0.23);
        Assert.True(field.Volume < 0.05f, "the new track starts silent");
        Run(0.3f);
        Assert.InRange(m_vDevice.VolumeOf(field.Voice), 0.5f, 0.56f);
        Assert.Equal("BGM_(월드1)", Sound.a_strCurrentBGM);
    }

    [Fact]
    public void A_one_shot_with_zero_duration_plays_once_for_its_length_and_returns_its_speaker()
    {
        // 2205 samples at 22050 per second last 0.1 s. A duration of 0 means the clip's own
        // length, so 0.5 s is ample for the speaker to be back in the pool.
        var clip = new AudioClip("blip", new float[2205], 22050);
        var asset = new G_SoundAsset { id = "test_once" };
        asset.sound.Add(new G_SoundClip { audioClip = clip, duration = 0 });
        Sound.Play(asset, null, false, false, false);
        Run(0.5f);
        Assert.Single(m_vDevice.Starts);
        Assert.Single(Sound.instanceSpeakerPool);
    }

    [Fact]
    public void A_looping_clip_with_zero_duration_repeats_each_audio_length()
    {
        var clip = new AudioClip("tick", new float[2205], 22050);
        var asset = new G_SoundAsset { id = "test_loop" };
        asset.sound.Add(new G_SoundClip { audioClip = clip, loop = true, front = 0.01f, duration = 0 });
        Sound.Play(asset, null, false, false, false);
        Run(0.35f);
        Assert.InRange(m_vDevice.Starts.Count, 3, 4);
        // The manager makes each repetition as a separate start; the device is not asked to loop.
        Assert.All(m_vDevice.Starts, s => Assert.False(s.Loop));
    }

    [Fact]
    public void Three_clips_take_three_speakers_at_once_and_return_each_as_it_ends()
    {
        var asset = new G_SoundAsset { id = "test_three" };
        // Lengths of 0.1, 0.2 and 0.3 s. After 0.15 s only the first speaker is back, after 0.35 s
        // all three, and the second play empties the pool again instead of adding speakers.
        foreach (int samples in new[] { 2205, 4410, 6615 })
            asset.sound.Add(new G_SoundClip { audioClip = new AudioClip("c" + samples, new float[samples], 22050), duration = samples / 22050f });
        Sound.Play(asset, null, false, false, false);
        Assert.Equal(3, m_vDevice.Starts.Select(s => s.Voice).Distinct().Count());
        Run(0.15f);
        Assert.Single(Sound.instanceSpeakerPool);
        Run(0.2f);
        Assert.Equal(3, Sound.instanceSpeakerPool.Count);
        Sound.Play(asset, null, false, false, false);
        Assert.Empty(Sound.instanceSpeakerPool);
    }

    /// <summary>
    /// The device loops by itself when the clip has no front offset and its duration equals the
    /// audio length. A front of 0.05 s needs a pause the device cannot make, so that start is not
    /// looped.
    /// </summary>
    [Fact]
    public void A_native_loop_clip_loops_on_the_device_and_a_front_offset_goes_through_the_routine()
    {
        var clip = new AudioClip("hum", new float[4410], 22050);
        var native = new G_SoundAsset { id = "native" };
        native.sound.Add(new G_SoundClip { audioClip = clip, loop = true, duration = clip.length });
        Sound.Play(native, null, false, false, false);
        Assert.True(m_vDevice.Starts[^1].Loop);
        var offset = new G_SoundAsset { id = "offset" };
        offset.sound.Add(new G_SoundClip { audioClip = clip, loop = true, front = 0.05f, duration = clip.length });
        Sound.Play(offset, null, false, false, false);
        Assert.False(m_vDevice.Starts[^1].Loop);
    }

    [Fact]
    public void A_speaker_pauses_with_its_hidden_talker_and_stops_when_the_talker_is_destroyed()
    {
        var talker = new GameObject("Talker");
        var asset = new G_SoundAsset { id = "talk" };
        asset.sound.Add(new G_SoundClip { audioClip = new AudioClip("long", new float[22050], 22050), duration = 1f });
        // With a talker and the third argument true, the speaker follows the talker's state:
        // hiding it pauses the voice, showing it resumes, and destroying it returns the speaker to
        // the pool.
        Sound.Play(asset, talker.transform, true, false, false);
        m_vHost.Step();
        talker.SetActive(false);
        m_vHost.Step();
        Assert.Contains(m_vDevice.Events, e => e.What == "pause");
        talker.SetActive(true);
        m_vHost.Step();
        Assert.Contains(m_vDevice.Events, e => e.What == "resume");
        EngineObject.Destroy(talker);
        m_vHost.RunFrames(2);
        Assert.Single(Sound.instanceSpeakerPool);
    }

    [Fact]
    public void Every_library_sound_knows_its_length_before_its_samples_are_made()
    {
        foreach (var id in G_SoundLibrary.a_vSoundIDs)
        {
            var asset = G_SoundLibrary.Load("Sound/" + id)!;
            Assert.Equal(id, asset.id);
            Assert.True(asset.sound[0].audioClip!.length > 0.05f, id);
        }
        Assert.Null(G_SoundLibrary.Load("Sound/unknown"));
    }
}
