/*
 * Keeps the pet wandering near an anchor that travels with the hero. Init reads the pet's row,
 * places and scales the body and starts ResetShape, which sets the look one frame end later.
 * OnFixedStep then picks a new point on a timer and UpdateMovePos walks there at the speed copied
 * from the hero.
 */
namespace Game.Battle;

/// <summary>The pet that follows the hero: it wanders around its anchor beside the hero and never attacks.</summary>
public sealed class G_PetUnit : G_UnitBase
{
    public const float m_fRetargetTime = 0.5f;
    public const float m_fWander = 2f;
    public const float m_fArriveDistance = 0.1f;

    public bool m_bEnable;
    public Vector3 m_vTargetPos;
    public float m_fStateTimer;
    public G_CharacterPetData? m_vData;
    public GameObject? m_vAnchor;

    public bool a_bEnable => m_bEnable;

    public override void ResetUnit()
    {
        base.ResetUnit();
        m_vTarget = null;
        m_bEnable = false;
        m_vUnitAnchor?.SetActive(false);
        m_vTargetPos = Vector3.Zero;
        m_bAIUpdate = false;
    }

    public void Init(int iPetID)
    {
        var mode = G_GameMGR.a_instance.m_eGameMode;
        bool noPet = mode is GT_GameMode.Arena or GT_GameMode.DemensionDungeon;
        // Modes without companions end up with a null row, just like an unknown ID, so both go
        // through the same disabling branch.
        m_vData = noPet ? null : G_GlobalDataMGR.a_instance.GetData<G_CharacterPetData>(GT_DataTable.CharacterPet, iPetID);
        // The base Init has to wait for the row, because the row decides between BossPet and Pet.
        Init(GT_TeamType.Alliance, m_vData is { a_ePetType: GT_PetType.Boss } ? GT_UnitType.BossPet : GT_UnitType.Pet);
        if (m_vData is not null)
        {
            m_bEnable = true;
            m_vUnitAnchor?.SetActive(true);
            var start = m_vAnchor is not null ? m_vAnchor.transform.position : transform.position;
            transform.position = start;
            m_vTargetPos = start;
            if (m_vUnitAnchor is not null)
            {
                float size = m_vData.a_fSize * G_BattleTemplates.m_fFigureScale;
                m_vUnitAnchor.transform.localScale = new Vector3(size, size, 1);
            }
            if (gameObject.activeInHierarchy) StartCoroutine(ResetShape(m_vData.a_strAttachmentName ?? ""));
        }
        else
        {
            m_bEnable = false;
            m_vUnitAnchor?.SetActive(false);
        }
        // Set in both branches; without a pet it is m_bEnable that stops OnFixedStep.
        m_bAIUpdate = true;
        UpdateMoveSpeed();
    }

    public IEnumerator ResetShape(string strName)
    {
        yield return new WaitForEndOfFrame();
        InitShape(strName, "");
        // The mirror goes on the spine and the size on the unit anchor, so neither overwrites the
        // other.
        if (m_vSpine is not null) m_vSpine.transform.localScale = new Vector3(m_vData is { a_bFlip: true } ? -1 : 1, 1, 1);
        SetStateSilently(GT_STATE.CREATE);
        SetState(GT_STATE.IDLE);
    }

    /// <summary>The pet's own step replaces the base state machine: a new point near its anchor every half second.</summary>
    public override void OnFixedStep()
    {
        if (!m_bEnable || !m_bAIUpdate) return;
        m_fStateTimer += Time.fixedDeltaTime;
        if (m_fStateTimer >= m_fRetargetTime)
        {
            m_fStateTimer = 0;
            m_vTargetPos = NewWanderPoint(m_vAnchor, m_fWander);
        }
        UpdateMovePos();
    }

    public override void UpdateMovePos()
    {
        if (!m_bAIUpdate) return;
        WanderToward(m_vTargetPos, m_fArriveDistance);
    }

    /// <summary>The pet walks at the hero's move speed.</summary>
    public void UpdateMoveSpeed()
    {
        // HasInstance is asked first so the field manager is not touched before it exists. Without
        // a hero or status the current speed stays. The speed is copied, so a later change needs
        // another call.
        var hero = G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.m_vCharUnit?.m_vStatus : null;
        if (hero is not null) m_fMoveSpeed = hero.a_fMoveSpeed;
    }
}
