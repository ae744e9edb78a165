namespace Game.Battle;

// The character's looks beyond the body: back piece, wing, equipment depth, and the idle previews of screens.
public sealed partial class G_CharacterUnit
{
    public SkeletonAnimation? m_vBackSpine;
    public SkeletonAnimation? m_vWingSpine;
    public SkeletonAnimation? m_vMainSpineBackup;

    /// <summary>The body skeleton (the kept normal one while transformed), then the back piece of the costume.</summary>
    public override void InitShape(string strShape, string strInitialSkin)
    {
        if (m_bSkillTransformState) InitBackupShape(strShape, strInitialSkin);
        else base.InitShape(strShape, "");
        if (m_vBackSpine is null) return;
        var back = LoadSkeletonResource(FigureLibrary.CharacterBackPath(strShape));
        if (back is null)
        {
            m_vBackSpine.gameObject.SetActive(false);
            return;
        }
        m_vBackSpine.gameObject.SetActive(true);
        m_vBackSpine.skeletonDataAsset = back;
        m_vBackSpine.Initialize(true);
    }

    public void InitBackupShape(string strShape, string strInitialSkin)
    {
        if (m_vMainSpineBackup is null || m_eUnitType != GT_UnitType.Character) return;
        m_vMainSpineBackup.skeletonDataAsset = LoadSkeletonResource(FigureLibrary.CharacterPath(strShape));
        m_vMainSpineBackup.Initialize(true);
    }

    /// <summary>The equipped wing skin's skeleton, or no wing without a row.</summary>
    public void UpdateWing(bool bForceView)
    {
        if (m_vUserCharData is null) return;
        var row = G_GlobalDataMGR.a_instance.GetData<G_CharacterWingData>(GT_DataTable.CharacterWing, m_vUserCharData.m_iEquippedWingSkinID);
        if (row is null)
        {
            m_vWingSpine?.gameObject.SetActive(false);
            return;
        }
        InitWingShape(row.a_strAttachmentName ?? "", "", bForceView);
    }

    public void InitWingShape(string strShape, string? strInitialSkin, bool bForceView)
    {
        if (m_vWingSpine is null || m_eUnitType != GT_UnitType.Character) return;
        m_vWingSpine.skeletonDataAsset = LoadSkeletonResource(FigureLibrary.WingPath(strShape));
        m_vWingSpine.Initialize(true);
        if (m_eTeamType == GT_TeamType.Enemy) m_vWingSpine.gameObject.SetActive(true);
        else if (m_eTeamType == GT_TeamType.Alliance)
        {
            bool show = G_UserDataMGR.a_instance.a_vUserLocalData is not { } local || local.m_bWingSkinActivationState;
            m_vWingSpine.gameObject.SetActive(show || bForceView || !m_bMyChar);
        }
    }

    /// <summary>An idle preview for a screen: no AI, no movement, the row's looks.</summary>
    public void ResetPreview(G_UserCharData vCharData, string strForceName, bool bOther, bool bWingForceView)
    {
        // Alive before the AI switch goes off: switching it off on a unit that never lived plays its death,
        // and a character's death ends the running stage as failed.
        m_bAlive = true;
        a_bAIUpdate = false;
        m_fAttackRange = 0;
        m_fMoveSpeed = 0;
        m_eTeamType = GT_TeamType.Alliance;
        m_eUnitType = GT_UnitType.Character;
        m_vUserCharData = vCharData;
        if (string.IsNullOrEmpty(strForceName)) UpdateCostume();
        else InitShape(strForceName, "");
        UpdateWing(bWingForceView);
        UpdateShape(bOther, GT_EquipmentCostumeTabType.None, 0);
        SetStateSilently(GT_STATE.CREATE);
        SetState(GT_STATE.IDLE);
    }

    public void ResetPreviewEquipment(G_UserCharData vCharData, GT_EquipmentCostumeTabType eType, int iEquipCostumeID, bool bOther, bool bWingForceView)
    {
        m_bAlive = true;
        a_bAIUpdate = false;
        m_fAttackRange = 0;
        m_fMoveSpeed = 0;
        m_eTeamType = GT_TeamType.Alliance;
        m_eUnitType = GT_UnitType.Character;
        m_vUserCharData = vCharData;
        UpdateCostume();
        UpdateWing(bWingForceView);
        UpdateShape(bOther, eType, iEquipCostumeID);
        SetStateSilently(GT_STATE.CREATE);
        SetState(GT_STATE.IDLE);
    }

    /// <summary>The facing; with weapon and shield skeletons their depth swaps so the near hand stays in front.</summary>
    public override void SetUnitDirection(GT_Direction eDirection)
    {
        base.SetUnitDirection(eDirection);
        if (m_vWeaponSpine is null || m_vShieldSpine is null) return;
        float s = eDirection == GT_Direction.Right ? 1 : -1;
        SetDepth(m_vWeaponSpine, s * m_fEquipmentZOffset);
        SetDepth(m_vShieldSpine, -s * m_fEquipmentZOffset);
        SetDepth(m_vBackSpine, s * m_fBackZOffset);
        SetDepth(m_vWingSpine, s * m_fWingZOffset);
    }

    private static void SetDepth(SkeletonAnimation? vSpine, float fZ)
    {
        if (vSpine is null) return;
        var p = vSpine.transform.localPosition;
        vSpine.transform.localPosition = new Vector3(p.X, p.Y, fZ);
    }
}
