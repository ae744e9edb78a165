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
        // A pooled detector runs again on every use: its run and routine are armed again, unless the run is the
        // one calling here (a use from inside a detection step), which gets a run of its own.
        if (m_vRun is null || m_vRun.a_bStepping) (m_vRun, m_vRunRoutine) = (new DetectorRun(this), null);
        m_vRun.Arm();
        m_vRoutine = m_vRunRoutine = RestartCoroutine(m_vRunRoutine, m_vRun);
    }

    private DetectorRun? m_vRun;
    private Routine? m_vRunRoutine;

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

    /// <summary>
    /// One run of the steps: each step's delay, then its detection; the end 2 s after the last. Waits count game
    /// time frame by frame, so a step allocates nothing.
    /// </summary>
    private sealed class DetectorRun : IEnumerator
    {
        private readonly G_RangeDetector m_vOwner;
        private double m_fDue;
        private int m_iIndex;
        private int m_iState;

        public DetectorRun(G_RangeDetector vOwner) => m_vOwner = vOwner;

        /// <summary>True while a detection step of this run is being made.</summary>
        public bool a_bStepping { get; private set; }

        public object? Current => null;

        public void Arm() => m_iState = 0;

        public bool MoveNext()
        {
            var owner = m_vOwner;
            if (m_iState == 2) return false;
            if (m_iState == 0)
            {
                m_iState = 1;
                m_iIndex = 0;
                m_fDue = Time.timeAsDouble + Delay(owner, 0);
            }
            while (true)
            {
                if (Time.timeAsDouble < m_fDue - 1e-6) return true;
                if (m_iIndex >= owner.m_arrayRangeInfos.Length) break;
                a_bStepping = true;
                try { owner.DetectStep(m_iIndex); }
                finally { a_bStepping = false; }
                m_iIndex++;
                m_fDue += Delay(owner, m_iIndex);
            }
            m_iState = 2;
            owner.EndRun();
            return false;
        }

        private static double Delay(G_RangeDetector vOwner, int iIndex) =>
            iIndex >= vOwner.m_arrayRangeInfos.Length ? m_fEndDelay : vOwner.m_arrayRangeInfos[iIndex].m_fDelay;

        public void Reset() => Arm();
    }

    private void DetectStep(int iIndex)
    {
        var skill = m_vSkillBase;
        if (iIndex == 0 && skill?.a_vSkillData is { a_eType: GT_SkillType.Range } && skill.a_vSkillShapeData is { } shape)
            Game.App.G_GameMGR.a_instance.m_vGameSceneCtrl?.OnCameraShake(shape.a_fCamShakePower, shape.a_fCamShakeTime, 0f);
        var found = GetDetectedUnits(iIndex);
        skill?.OnNotifyDetectedUnit(found);
    }

    private void EndRun()
    {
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
