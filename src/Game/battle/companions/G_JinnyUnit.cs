/*
 * Moves a jinny between random points near its anchor. Init loads the data row, shows the body and
 * one effect, and starts ResetShape, which sets the look at the end of the frame. From then on
 * OnFixedStep renews the target point on a timer and UpdateState walks towards it. Movement needs
 * both m_bEnable and m_bAIUpdate, which ResetUnit and SwitchOff clear.
 */
namespace Game.Battle;

/// <summary>A jinny of an equipped slot: it drifts around its anchor beside the hero and never attacks.</summary>
public sealed class G_JinnyUnit : G_UnitBase
{
    public const float m_fWander = 7f;
    public const float m_fArriveDistance = 0.1f;

    public int m_iUnitID;
    public bool m_bEnable;
    public float m_fStateTimer;
    public float m_fStateChangeTime;
    public Vector3 m_vTargetPos;
    public G_CharacterJinnyData? m_vData;
    public GameObject? m_vAnchor;
    public GameObject?[] m_arrayVFX = Array.Empty<GameObject?>();

    public bool a_bEnable => m_bEnable;

    public override void ResetUnit()
    {
        base.ResetUnit();
        m_vTarget = null;
        m_bEnable = false;
        m_vUnitAnchor?.SetActive(false);
        m_bAIUpdate = false;
        m_vTargetPos = Vector3.Zero;
        foreach (var fx in m_arrayVFX) fx?.SetActive(false);
    }

    public void Init(int iUnitID)
    {
        Init(GT_TeamType.Alliance, GT_UnitType.Jinny);
        var mode = G_GameMGR.a_instance.m_eGameMode;
        // An ID of 0 means an empty slot and is treated like the modes without companions.
        if (mode is GT_GameMode.Arena or GT_GameMode.DemensionDungeon || iUnitID == 0)
        {
            SwitchOff();
            return;
        }
        // Drawn once per Init, so each jinny changes direction at its own pace.
        m_fStateChangeTime = EngineRandom.Range(0.3f, 0.6f);
        m_iUnitID = iUnitID;
        m_vData = G_GlobalDataMGR.a_instance.GetData<G_CharacterJinnyData>(GT_DataTable.CharacterJinny, iUnitID);
        if (m_vData is null)
        {
            SwitchOff();
            return;
        }
        m_bEnable = true;
        m_vUnitAnchor?.SetActive(true);
        var start = m_vAnchor is not null ? m_vAnchor.transform.position : transform.position;
        transform.position = start;
        m_vTargetPos = start;
        m_bAIUpdate = true;
        int vfx = m_vData.a_iVFXIndex - 1;
        // The cast to uint checks both ends at once: index 0 in the data becomes -1, which turns
        // into a huge number and fails the test, so no effect is shown.
        if ((uint)vfx < (uint)m_arrayVFX.Length && m_arrayVFX[vfx] is { } effect)
        {
            effect.SetActive(true);
            effect.GetComponent<G_PlayParticle>()?.PlayParticle(false);
        }
        m_fMoveSpeed = EngineRandom.Range(2.5f, 3.5f);
        // Unity cannot start a coroutine on an inactive object, hence the test.
        if (gameObject.activeInHierarchy) StartCoroutine(ResetShape());
    }

    private void SwitchOff()
    {
        m_bEnable = false;
        m_vUnitAnchor?.SetActive(false);
        m_bAIUpdate = false;
    }

    public IEnumerator ResetShape()
    {
        yield return new WaitForEndOfFrame();
        if (m_vData is null) yield break;
        InitShape(m_vData.a_strAttachmentName ?? "", m_vData.a_strInitialSkinName ?? "");
        // Placing the unit in CREATE first lets the change to IDLE begin from the same state
        // whatever it was doing before.
        SetStateSilently(GT_STATE.CREATE);
        SetState(GT_STATE.IDLE);
    }

    public override void OnFixedStep()
    {
        if (!m_bEnable || !m_bAIUpdate) return;
        // A step that finds the flag set only clears it: the wander timer stands still for that
        // step, but UpdateState below still moves the jinny.
        if (m_bAttackable)
        {
            m_bAttackable = false;
        }
        else
        {
            double now = Time.timeAsDouble;
            if (now - m_fLastAttackTime >= m_fAttackCoolTime)
            {
                m_bAttackable = true;
                m_fLastAttackTime = now;
            }
            m_fStateTimer += Time.fixedDeltaTime;
            if (m_fStateTimer >= m_fStateChangeTime)
            {
                m_fStateTimer = 0;
                m_vTargetPos = NewWanderPoint(m_vAnchor, m_fWander);
            }
        }
        UpdateState();
    }

    public void UpdateState()
    {
        if (!m_bAIUpdate) return;
        WanderToward(m_vTargetPos, m_fArriveDistance);
    }
}
