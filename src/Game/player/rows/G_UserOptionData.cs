/*
 * Holds the sound, effect, damage display, camera, chat and push settings as plain public fields,
 * each with a property over it. Construction runs Clear, so a new object starts from the defaults
 * and not from false and 0. The properties only pass values through, except the push option, whose
 * setter also calls the backend, and the camera distance, which is worked out from the mode on
 * each read.
 */
namespace Game.Player;

/// <summary>The device's game options. Kept only on this device, and kept when the player data is wiped.</summary>
public sealed class G_UserOptionData
{
    public bool m_bBGMState;
    public bool m_bSEState;
    public bool m_bDamageState;
    public bool m_bFairyVFXState;
    public bool m_bCameraShakeState;
    public bool m_bAutoBatterySaveState;
    /// <summary>
    /// Writing this field directly changes the stored choice without touching the push
    /// registration; going through a_bEventPushNotiState does both.
    /// </summary>
    public bool m_bEventPushNotiState;
    public bool m_bSkillVFXState;
    public bool m_bChatSystemMsg;
    public int m_iDamageType;
    public int m_iCamMode;
    public bool m_bNomalHitVFXState;

    public G_UserOptionData() => Clear();

    public bool a_bBGMState { get => m_bBGMState; set => m_bBGMState = value; }
    public bool a_bSEState { get => m_bSEState; set => m_bSEState = value; }
    public bool a_bDamageState { get => m_bDamageState; set => m_bDamageState = value; }
    public bool a_bFairyVFXState { get => m_bFairyVFXState; set => m_bFairyVFXState = value; }
    public bool a_bCameraShakeState { get => m_bCameraShakeState; set => m_bCameraShakeState = value; }
    public bool a_bAutoBatterySaveState { get => m_bAutoBatterySaveState; set => m_bAutoBatterySaveState = value; }
    public bool a_bSkillVFXState { get => m_bSkillVFXState; set => m_bSkillVFXState = value; }
    public bool a_bChatSystemMsg { get => m_bChatSystemMsg; set => m_bChatSystemMsg = value; }
    public int a_iDamageType { get => m_iDamageType; set => m_iDamageType = value; }
    public int a_iCamMode { get => m_iCamMode; set => m_iCamMode = value; }
    public bool a_bNomalHitVFXState { get => m_bNomalHitVFXState; set => m_bNomalHitVFXState = value; }

    /// <summary>Changing the push option registers or removes the device's push token at once.</summary>
    public bool a_bEventPushNotiState
    {
        get => m_bEventPushNotiState;
        set
        {
            // Stored before the call below, which passes no value along. There is no check for an
            // unchanged value, so setting the same state again repeats the backend call.
            m_bEventPushNotiState = value;
            UpdatePushNotiState();
        }
    }

    /// <summary>Camera distance of the mode; an unknown mode (an old or edited store) gets the middle distance.</summary>
    public int a_iCamDistance => m_iCamMode switch
    {
        1 => 40,
        2 => 25,
        _ => 32,
    };

    public void Clear()
    {
        m_bBGMState = true;
        m_bSEState = true;
        m_bDamageState = true;
        m_bFairyVFXState = true;
        m_bCameraShakeState = true;
        m_bAutoBatterySaveState = true;
        // Set on the field, not the property, so constructing or clearing the options makes no
        // backend call. A caller that clears live options and wants the registration to follow
        // must call UpdatePushNotiState itself.
        m_bEventPushNotiState = true;
        m_bSkillVFXState = true;
        m_bChatSystemMsg = true;
        m_iDamageType = 2;
        // Mode 0 has no case of its own in a_iCamDistance, so the default view falls to the last
        // arm and gives 32.
        m_iCamMode = 0;
        m_bNomalHitVFXState = true;
    }

    public void UpdatePushNotiState() => G_BackendMGR.a_instance.PushNotificationInit();
}
