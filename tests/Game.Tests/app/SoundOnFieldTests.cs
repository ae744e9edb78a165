/*
 * Checks the sound manager inside a running battle, where the scene and the player's options
 * influence it: battery save silences field sounds, and the options row supplies the mute flags
 * until a setter overrides it. The tests count a_vPlayed from a value taken beforehand, since the
 * battle may have played sounds already.
 */
namespace Game.Tests.App;

public sealed class SoundOnFieldTests
{
    [Fact]
    public void Play_on_game_during_battery_save_plays_nothing_and_sets_no_cool_time()
    {
        using var f = new NormalStageFixture();
        var sound = G_SoundManager.a_instance;
        f.Battle.Scene.m_vBatterySaveModeSystem = new GameObject("BatterySave");
        sound.PlayOnGame("field_drop_item", true);
        var asset = sound.soundAssets.GetValueOrDefault("field_drop_item");
        // A suppressed play may not even load the asset, so either no asset or an asset without a
        // cool time is right.
        Assert.True(asset is null || !sound.soundCooltimes.ContainsKey(asset));
        f.Battle.Scene.m_vBatterySaveModeSystem.SetActive(false);
        int before = sound.a_vPlayed.Count;
        sound.PlayOnGame("field_drop_item", true);
        Assert.Equal(before + 1, sound.a_vPlayed.Count);
    }

    [Fact]
    public void The_mute_flags_follow_the_options_row_until_set_and_the_setter_takes_the_on_state()
    {
        using var f = new NormalStageFixture();
        f.Users.a_vUserOptionData.m_bBGMState = false;
        // The row says music is off, yet after this call the getter reports not muted: the set
        // value wins over the row.
        G_SoundManager.muteBGM = true;
        Assert.False(G_SoundManager.muteBGM);
        G_SoundManager.muteSFX = false;
        Assert.True(G_SoundManager.muteSFX);
    }

    [Fact]
    public void A_sound_player_plays_its_entries_of_the_fired_trigger_in_order()
    {
        using var f = new NormalStageFixture();
        G_SoundManager.muteSFX = true;
        var shown = G_SoundLibrary.Load("Sound/alarm")!;
        var clicked = G_SoundLibrary.Load("Sound/public_reward")!;
        var go = new GameObject("Button");
        // Kept inactive until the entries are in place, so that OnShow fires at SetActive(true)
        // with a filled list.
        go.SetActive(false);
        var player = go.AddComponent<G_SoundPlayer>();
        player.triggerInfo = new()
        {
            new G_SoundPlayerInfo { trigger = G_SoundPlayer.Trigger.OnShow, asset = shown },
            new G_SoundPlayerInfo { trigger = G_SoundPlayer.Trigger.OnClick, asset = clicked },
        };
        var sound = G_SoundManager.a_instance;
        int before = sound.a_vPlayed.Count;
        go.SetActive(true);
        player.OnClick();
        Assert.Equal(new[] { "alarm", "public_reward" }, sound.a_vPlayed.Skip(before).Take(2));
    }
}
