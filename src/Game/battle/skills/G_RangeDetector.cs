using System.Collections;
using Engine;
using Engine.Physics;
using Game.Core;
using Game.Data;

namespace Game.Battle;

/// <summary>One detection step of a range template (a child of it): its boxes and the seconds before it.</summary>
public sealed class G_RangeInfo : G_Object
{
    public BoxCollider[] m_arrayRange = Array.Empty<BoxCollider>();
    public float m_fDelay;
}

/// <summary>
/// The component of a range template: a timed series of box overlaps that reports the units of the target
/// side it finds to the skill, then ends 2 s after its last step.
/// </summary>
public sealed class G_RangeDetector : G_Object
{
    public const float m_fEndDelay = 2f;
    public const string m_strLayerName = "MainObject";

    public G_UnitBase? m_vSender;
    public G_SkillBase? m_vSkillBase;
    public GT_TeamType m_eTargetType = GT_TeamType.Count;
    public Action? m_vNotifyEnd;
    public string m_strDesc = "";
    public G_RangeInfo[] m_arrayRangeInfos = Array.Empty<G_RangeInfo>();

    private Routine? m_vRoutine;
    private readonly List<Collider> m_vOverlaps = new();
    private readonly List<G_UnitBase> m_vDetected = new();

    /// <summary>True from <see cref="ResetRange"/> until the run has ended or was released.</summary>
    public bool a_bRunning { get; private set; }

    /// <summary>Registers the layer name the units' colliders are on (once per run).</summary>
    public static void RegisterLayer() => LayerMask.SetLayerName((int)GT_LayerType.MainObject, m_strLayerName);

    public void ResetRange(G_UnitBase? vSender, G_SkillBase? vSkillBase, Action? vNotfiyEnd)
    {
        StopRun();
        m_vSender = vSender;
        m_vSkillBase = vSkillBase;
        m_eTargetType = vSender?.GetTargetUnitType() ?? GT_TeamType.Count;
        m_vNotifyEnd = vNotfiyEnd;
        a_bRunning = true;
        m_vRoutine = StartCoroutine(StartRangeDetector());
    }

    /// <summary>Stops a run without its end (the skill that owns it has ended).</summary>
    public void StopRun()
    {
        if (m_vRoutine is not null) StopCoroutine(m_vRoutine);
        m_vRoutine = null;
        a_bRunning = false;
        m_vSkillBase = null;
        m_vSender = null;
        m_vNotifyEnd = null;
    }

    public IEnumerator StartRangeDetector()
    {
        // Waits count game time frame by frame, so a step allocates nothing.
        double due = Time.timeAsDouble;
        for (int i = 0; ; i++)
        {
            bool last = i >= m_arrayRangeInfos.Length;
            due += last ? m_fEndDelay : m_arrayRangeInfos[i].m_fDelay;
            while (Time.timeAsDouble < due - 1e-6) yield return null;
            if (last) break;
            var skill = m_vSkillBase;
            if (i == 0 && skill?.a_vSkillData is { a_eType: GT_SkillType.Range } && skill.a_vSkillShapeData is { } shape)
                Game.App.G_GameMGR.a_instance.m_vGameSceneCtrl?.OnCameraShake(shape.a_fCamShakePower, shape.a_fCamShakeTime, 0f);
            var found = GetDetectedUnits(i);
            skill?.OnNotifyDetectedUnit(found);
        }
        var end = m_vNotifyEnd;
        var owner = m_vSkillBase;
        a_bRunning = false;
        m_vRoutine = null;
        owner?.OnNotifyDetectorEnd();
        end?.Invoke();
    }

    /// <summary>The units of the target side inside the boxes of step iCount; the list is reused by the next step.</summary>
    public List<G_UnitBase> GetDetectedUnits(int iCount)
    {
        m_vDetected.Clear();
        if ((uint)iCount >= (uint)m_arrayRangeInfos.Length) return m_vDetected;
        bool single = m_vSkillBase?.a_vSkillData is { a_bIsSIngle: true };
        int mask = 1 << (int)GT_LayerType.MainObject;
        foreach (var box in m_arrayRangeInfos[iCount].m_arrayRange)
        {
            if (box is null || box.IsDestroyed) continue;
            var bounds = box.bounds;
            Physics.OverlapBoxNonAlloc(bounds.center, bounds.size * 0.5f, m_vOverlaps, box.transform.rotation, mask);
            for (int k = 0; k < m_vOverlaps.Count; k++)
            {
                var unit = m_vOverlaps[k].GetComponent<G_UnitBase>();
                if (unit is null || unit == m_vSender || unit.m_eTeamType != m_eTargetType || m_vDetected.Contains(unit)) continue;
                m_vDetected.Add(unit);
                if (single) return m_vDetected;
            }
        }
        return m_vDetected;
    }

    protected override void OnDestroy() => StopRun();
}
