/*
 * Checks the defaults of the option row, the camera distance it derives from the mode, Clear, and
 * the push-token effect of one setter. Value tests build a G_UserOptionData directly; tests that
 * touch the backend singleton first create a PlayerDataHost and read the row from the manager that
 * Init returns.
 */
namespace Game.Tests.player;

public sealed class UserOptionDataTests
{
    [Fact]
    public void A_new_device_starts_with_every_switch_on_damage_style_two_and_the_middle_camera()
    {
        using var host = PlayerDataHost.Create();
        var option = PlayerDataHost.Init().a_vUserOptionData;
        Assert.True(option.m_bBGMState && option.m_bSEState && option.m_bDamageState && option.m_bFairyVFXState
                    && option.m_bCameraShakeState && option.m_bAutoBatterySaveState && option.m_bEventPushNotiState
                    && option.m_bSkillVFXState && option.m_bChatSystemMsg && option.m_bNomalHitVFXState);
        Assert.Equal(2, option.m_iDamageType);
        Assert.Equal(0, option.m_iCamMode);
        Assert.Equal(32, option.a_iCamDistance);
    }

    /// <summary>
    /// Modes 3 and -1 lie just outside the range 0 to 2 on either side, and both must fall back to
    /// the 32 of mode 0.
    /// </summary>
    [Theory]
    [InlineData(0, 32)]
    [InlineData(1, 40)]
    [InlineData(2, 25)]
    [InlineData(3, 32)]
    [InlineData(-1, 32)]
    public void Camera_distance_follows_the_mode_and_an_unknown_mode_gets_the_middle(int mode, int distance) =>
        Assert.Equal(distance, new G_UserOptionData { m_iCamMode = mode }.a_iCamDistance);

    [Fact]
    public void Clear_restores_the_defaults()
    {
        // Four fields leave their defaults, then the row is compared as JSON with a fresh one, so
        // a leftover in a serialized field would show.
        var option = new G_UserOptionData { m_bBGMState = false, m_iDamageType = 3, m_iCamMode = 1, m_bNomalHitVFXState = false };
        option.Clear();
        Assert.Equal(PlayerDataHost.RowJson(new G_UserOptionData()), PlayerDataHost.RowJson(option));
    }

    [Fact]
    public void Switching_the_event_push_option_removes_and_registers_the_push_token()
    {
        using var host = PlayerDataHost.Create();
        var option = PlayerDataHost.Init().a_vUserOptionData;
        // The switch goes through the a_ property because its setter drives the token; writing the
        // m_ field would not test that.
        option.a_bEventPushNotiState = false;
        Assert.False(G_BackendMGR.a_instance.a_bPushTokenRegistered);
        option.a_bEventPushNotiState = true;
        Assert.True(G_BackendMGR.a_instance.a_bPushTokenRegistered);
    }
}
