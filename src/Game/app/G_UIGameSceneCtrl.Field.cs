using System.Numerics;
using Engine;
using Engine.Effects;
using Game.Battle;
using Game.Core;
using Game.Player;
using Game.Stats;
using Game.UI;

namespace Game.App;

// The game scene's services to the battle field: the main camera with its fade and shake, the scene light,
// the speech bubble, damage numbers and HP bars.
public partial class G_UIGameSceneCtrl
{
    public const int m_iMaxDamageNumbers = 40;
    public const int m_iHpBarPoolSize = 10;

    /// <summary>The main camera of the battle view and the object that holds the game area.</summary>
    public Camera? m_vMainCamera;
    public GameObject? m_vGameArea;

    /// <summary>The field notices (drop notices, stage banner, difficulty effects), when the scene has them.</summary>
    public G_UIFieldPublicCtrl? m_vFieldPublicUI;

    /// <summary>The battery-save screen; while its object is active no effects or numbers are shown.</summary>
    public GameObject? m_vBatterySaveModeSystem;

    /// <summary>The intensity of the optional scene light.</summary>
    public float a_fSceneLightIntensity { get; private set; } = 1f;

    /// <summary>The speech bubble's text over the hero, empty when hidden.</summary>
    public string a_strCharMessage { get; private set; } = "";

    private readonly G_DamageNumber[] m_arrayDamageNumbers = new G_DamageNumber[m_iMaxDamageNumbers];
    private int m_iNextDamageNumber;
    private readonly List<G_UIHpBarCtrl> m_vHpBarPool = new();
    private readonly List<G_UIHpBarCtrl> m_vActiveHpBars = new();

    /// <summary>Damage numbers shown, newest at the write index; a slot's time is when it was shown.</summary>
    public ReadOnlySpan<G_DamageNumber> a_arrayDamageNumbers => m_arrayDamageNumbers;

    public int a_iDamageNumberCount { get; private set; }

    public IReadOnlyList<G_UIHpBarCtrl> a_vActiveHpBars => m_vActiveHpBars;

    public bool a_bBatterySaveMode => m_vBatterySaveModeSystem is { IsDestroyed: false, activeSelf: true };

    // Null until the player data has been loaded (scenes built in tests may have none).
    private static G_UserOptionData? Options => G_UserDataMGR.a_instance.a_vUserOptionData is { } o ? o : null;

    /// <summary>True fades the full-screen overlay to opaque, false back to clear.</summary>
    public void OnStartFadeIO(bool bState)
    {
        if (m_vMainCamera is null || m_vMainCamera.IsDestroyed) return;
        m_vMainCamera.FadeTo(bState ? 1f : 0f, 0.35f);
    }

    /// <summary>Shakes the main camera when the player's camera-shake option is on.</summary>
    public void OnCameraShake(float fAmount, float fDuration, float fDelay)
    {
        if (m_vMainCamera is null || m_vMainCamera.IsDestroyed) return;
        if (Options is { m_bCameraShakeState: false }) return;
        m_vMainCamera.Shake(fAmount, fDuration, fDelay);
    }

    public void ResetSceneLightSetting(float fIntensity) => a_fSceneLightIntensity = fIntensity;

    /// <summary>The speech bubble over the hero; only on the backend-service connection.</summary>
    public void OnShowCharMessage(string strText)
    {
        if (IsGlobalConnection()) return;
        a_strCharMessage = strText;
        a_fCharMessageTime = Time.time;
    }

    public void OnClearCharMessage() => a_strCharMessage = "";

    /// <summary>When the speech bubble's text was shown (game time).</summary>
    public float a_fCharMessageTime { get; private set; } = -100f;

    /// <summary>Runs the facing update on the hero and every unit of the field's lists.</summary>
    public void OnUpdateMainCameraAngles()
    {
        if (!G_GameFieldMGR.HasInstance) return;
        var field = G_GameFieldMGR.a_instance;
        field.a_vCharUnit?.UpdateFaceAngles();
        var enemies = field.a_vEnemyList;
        for (int i = 0; i < enemies.Count; i++) enemies[i].UpdateFaceAngles();
        var summons = field.a_vSummonUnitList;
        for (int i = 0; i < summons.Count; i++) summons[i].UpdateFaceAngles();
    }

    internal bool IsBattleViewHidden()
    {
        if (a_bBatterySaveMode) return true;
        var anchor = G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vCharUnit?.a_vMainCameraAnchor : null;
        return anchor is not null && !anchor.activeInHierarchy;
    }

    /// <summary>One damage number per entry at the unit, oldest replaced past 40.</summary>
    public void OnShowDamage(List<GT_DamageType> eTypeList, G_UnitBase vAnchor, List<BigInteger> vDamage, bool bResistance)
    {
        if (IsBattleViewHidden() || vAnchor.a_eUnitType == GT_UnitType.Summons) return;
        if (Options is { m_bDamageState: false }) return;
        var pos = vAnchor.transform.position + new Vector3(0, vAnchor.a_fUnitSize, 0);
        int n = Math.Min(eTypeList.Count, vDamage.Count);
        for (int i = 0; i < n; i++)
        {
            ref var slot = ref m_arrayDamageNumbers[m_iNextDamageNumber];
            slot.m_vWorldPos = pos;
            slot.m_iDamage = vDamage[i];
            slot.m_eType = eTypeList[i];
            slot.m_iIndex = i;
            slot.m_bResistance = bResistance;
            slot.m_fShowTime = Time.time;
            slot.m_strText = Runtime.Current.Renderer.DrawsPixels ? G_Calculator.GetLargeValue(vDamage[i]) : null;
            m_iNextDamageNumber = (m_iNextDamageNumber + 1) % m_iMaxDamageNumbers;
            if (a_iDamageNumberCount < m_iMaxDamageNumbers) a_iDamageNumberCount++;
        }
    }

    /// <summary>A pooled HP bar over the target, or none while the battle view is hidden.</summary>
    public G_UIHpBarCtrl? OnShowHpBar(GameObject vTarget, Game.Data.GT_Element eType)
    {
        if (IsBattleViewHidden()) return null;
        G_UIHpBarCtrl bar;
        if (m_vHpBarPool.Count > 0)
        {
            bar = m_vHpBarPool[^1];
            m_vHpBarPool.RemoveAt(m_vHpBarPool.Count - 1);
        }
        else
        {
            bar = new G_UIHpBarCtrl(this);
        }
        bar.Show(vTarget, eType);
        m_vActiveHpBars.Add(bar);
        return bar;
    }

    /// <summary>Makes the HP bars the scene starts with.</summary>
    public void CreateHpBarPool()
    {
        while (m_vHpBarPool.Count + m_vActiveHpBars.Count < m_iHpBarPoolSize) m_vHpBarPool.Add(new G_UIHpBarCtrl(this));
    }

    internal void ReturnHpBar(G_UIHpBarCtrl vBar)
    {
        if (m_vActiveHpBars.Remove(vBar)) m_vHpBarPool.Add(vBar);
    }
}

/// <summary>One shown damage number.</summary>
public struct G_DamageNumber
{
    public Vector3 m_vWorldPos;
    public BigInteger m_iDamage;
    public GT_DamageType m_eType;
    public int m_iIndex;
    public bool m_bResistance;
    public float m_fShowTime;
    public string? m_strText;
}
