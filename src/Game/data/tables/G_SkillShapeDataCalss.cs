/*
 * Carries the presentation columns of one skill row. Load copies them from the JSON row into
 * private fields, and the getters hand them out unchanged. Effects, sound and detector stay plain
 * text ids here; nothing in the class resolves them or checks that they exist.
 */
namespace Game.Data;

/// <summary>The look and sound of a skill: its effects, range detector and camera shake.</summary>
public sealed class G_SkillShapeDataCalss : G_GlobalDataClass
{
    public const string m_strIS_WORLD = "IS_WORLD";
    public const string m_strUSE_FX_ID = "USE_FX_ID";
    public const string m_strHIT_FX_ID = "HIT_FX_ID";
    public const string m_strSHOOT_FX_ID = "SHOOT_FX_ID";
    public const string m_strSUMMON_FX_ID = "SUMMON_FX_ID";
    public const string m_strUSE_SOUND_KEY = "USE_SOUND_KEY";
    public const string m_strRANGE_DETECTOR_ID = "RANGE_DETECTOR_ID";
    public const string m_strCAM_SHAKE_POWER = "CAM_SHAKE_POWER";
    public const string m_strCAM_SHAKE_TIME = "CAM_SHAKE_TIME";

    private bool m_bIsWorld;
    /// <summary>
    /// The text fields start empty, but Load may set them to null, so a reader should test for
    /// both.
    /// </summary>
    private string? m_strUseFxID = string.Empty;
    private string? m_strHitFxID = string.Empty;
    private string? m_strShootFxID = string.Empty;
    private string? m_strSummonFxID = string.Empty;
    private string? m_strUseSoundKey = string.Empty;
    private string? m_strRangeDetectorID = string.Empty;
    private float m_fCamShakePower;
    private float m_fCamShakeTime;

    public bool a_bIsWorld => m_bIsWorld;

    public string? a_strUseFxID => m_strUseFxID;

    public string? a_strHitFxID => m_strHitFxID;

    public string? a_strShootFxID => m_strShootFxID;

    public string? a_strSummonFxID => m_strSummonFxID;

    public string? a_strUseSoundKey => m_strUseSoundKey;

    public string? a_strRangeDetectorID => m_strRangeDetectorID;

    public float a_fCamShakePower => m_fCamShakePower;

    public float a_fCamShakeTime => m_fCamShakeTime;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        // Any number other than 0 counts as true, so 2 or -1 does too; a missing column falls back
        // to 0 and gives false. This is looser than a flag that must be exactly 1.
        m_bIsWorld = G_JSONCtrl.GetINT(node, m_strIS_WORLD, 0) != 0;
        m_strUseFxID = G_JSONCtrl.GetString(node, m_strUSE_FX_ID);
        m_strHitFxID = G_JSONCtrl.GetString(node, m_strHIT_FX_ID);
        m_strShootFxID = G_JSONCtrl.GetString(node, m_strSHOOT_FX_ID);
        m_strSummonFxID = G_JSONCtrl.GetString(node, m_strSUMMON_FX_ID);
        m_strUseSoundKey = G_JSONCtrl.GetString(node, m_strUSE_SOUND_KEY);
        m_strRangeDetectorID = G_JSONCtrl.GetString(node, m_strRANGE_DETECTOR_ID);
        // Power and time both fall back to 0, so a row without shake columns asks for no shake.
        m_fCamShakePower = G_JSONCtrl.GetFLOAT(node, m_strCAM_SHAKE_POWER, 0f);
        m_fCamShakeTime = G_JSONCtrl.GetFLOAT(node, m_strCAM_SHAKE_TIME, 0f);
    }
}
