/*
 * Runs a field character in two phases: Init copies speeds and HP from the status object, mounts
 * the camera and dresses the skeletons, and OnFixedStep then advances the timers. User data must
 * be in place before the looks are applied, because the costume and shape methods return early
 * without it. UpdateShape picks the weapon and shield rows that the fixed step later reads to
 * animate their frames through GetImageName. SetAnimation keeps the weapon, shield, back and wing
 * skeletons on the body's animation and speed. Cool-down entries that run out move from the active
 * list to a small second list.
 */
namespace Game.Battle;

/// <summary>
/// A playable character on the field (the hero, an arena opponent, a guild member): set-up from the
/// player's data, looks, camera anchor, retargeting, the normal attack, regeneration and death.
/// </summary>
public sealed partial class G_CharacterUnit : G_UnitBase
{
    public const float m_fEquipmentZOffset = 0.075f;
    public const float m_fBackZOffset = 0.11f;
    public const float m_fWingZOffset = 0.11f;
    public const float m_fTargetingTime = 0.2f;
    public const float m_fHpRegenTime = 3f;

    public float m_fTargetTimer;
    public int m_iAttackFXCounter;
    /// <summary>
    /// Counts up only outside ATTACK and DIE and stops once past 1 second, at which point
    /// m_iAttackFXCounter is cleared.
    /// </summary>
    public float m_fAttackFXTimer;
    public float m_fTransformTimer;
    public float m_fHpRegenTimer;
    public float timer;
    /// <summary>
    /// Seconds between two frames of animated equipment, so 0.1 gives about ten frames a second.
    /// Weapon and shield share this timer and step together.
    /// </summary>
    public float MaxTimer = 0.1f;
    public int weapon_frame;
    public int shield_frame;
    /// <summary>
    /// Null when the equipped id has no row in the equipment table, for example a costume id;
    /// OnFixedStep then holds weapon_frame at 0 and leaves the attachment alone.
    /// </summary>
    public G_CharacterEquipmentData? m_vWeaponData;
    public G_CharacterEquipmentData? m_vShieldData;
    public readonly List<BigInteger> m_vDamage = new();
    public readonly List<GT_DamageType> m_vDamageTypeList = new();
    public bool m_bPVPFlag;
    public bool m_bCameraState = true;
    public List<G_SkillUseCtrl> m_vSkillUseList = new();

    // Cool-down entries that ran out, for the skill bar to use again once no slot shows them (a few at most).
    internal readonly List<G_SkillUseCtrl> m_vEndedSkillUses = new(m_iEndedSkillUseKeep);
    private const int m_iEndedSkillUseKeep = 8;
    public List<G_SkillBuffCtrl> m_vSkillBuffList = new();
    public List<G_SkillBuffCtrl> m_vSkillDebuffList = new();
    /// <summary>
    /// Init fills this for the Alliance side outside DemensionDungeon. In the other cases it has to
    /// be assigned before Init, or the costume and the weapon and shield looks are skipped.
    /// </summary>
    public G_UserCharData? m_vUserCharData;
    public bool m_bArenaMyChar = true;
    public bool m_bMyChar = true;
    /// <summary>Hits leave the HP as it is (the developer's result showcase holds the fight this way).</summary>
    public bool m_bNoDamage;
    public G_GuildCharacterInfo? m_vGuildCharInfo;
    public bool m_bSkillTransformState;
    public SkeletonAnimation? m_vWeaponSpine;
    public SkeletonAnimation? m_vShieldSpine;
    public GameObject? m_vMainCameraAnchor;
    public G_CharacterStatus? m_vStatus;
    public G_PlayParticle?[] m_arrayNormalAttackFX = Array.Empty<G_PlayParticle?>();
    public G_PlayParticle?[] m_arrayTransformAttackFX = Array.Empty<G_PlayParticle?>();
    public G_PlayParticle?[] m_arrayGuardVFX = Array.Empty<G_PlayParticle?>();

    // Targets of the hit being resolved, kept so the per-hit query allocates nothing.
    private readonly List<G_UnitBase> m_vHitTargets = new();

    /// <summary>The normal-attack effect played last (index into the effect array), -1 before the first.</summary>
    public int a_iLastAttackFXIndex { get; private set; } = -1;

    /// <summary>The attachment the weapon slot shows now.</summary>
    public string a_strWeaponAttachment { get; private set; } = "";

    /// <summary>The attachment last put on the shield slot.</summary>
    public string a_strShieldAttachment { get; private set; } = "";

    /// <summary>The equipped aura's look; the hero's template sets it.</summary>
    public G_AuraFXCtrl? m_vAuraFXCtrl;

    public bool a_bPVPFlag { get => m_bPVPFlag; set => m_bPVPFlag = value; }
    public List<G_SkillUseCtrl> a_vSkillUseList { get => m_vSkillUseList; set => m_vSkillUseList = value; }
    public List<G_SkillBuffCtrl> a_vSkillBuffList { get => m_vSkillBuffList; set => m_vSkillBuffList = value; }
    public List<G_SkillBuffCtrl> a_vSkillDebuffList { get => m_vSkillDebuffList; set => m_vSkillDebuffList = value; }
    public G_CharacterStatus? a_vStatus { get => m_vStatus; set => m_vStatus = value; }
    public G_UserCharData? a_vUserCharData { get => m_vUserCharData; set => m_vUserCharData = value; }
    public bool a_bArenaMyChar { get => m_bArenaMyChar; set => m_bArenaMyChar = value; }
    public bool a_bMyChar { get => m_bMyChar; set => m_bMyChar = value; }
    public bool a_bCameraState => m_bCameraState;
    public GameObject? a_vMainCameraAnchor => m_vMainCameraAnchor;
    public G_GuildCharacterInfo? a_vGuildCharInfo => m_vGuildCharInfo;
    public bool a_bSkillTransformState => m_bSkillTransformState;

    /// <summary>
    /// Null while no game manager exists, which is why callers reach the UI through
    /// null-conditional calls and go on without it.
    /// </summary>
    private static G_UIGameSceneCtrl? Scene => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    public override void ResetUnit()
    {
        base.ResetUnit();
        m_fTargetTimer = 0;
        m_fHpRegenTimer = 0;
        m_bPVPFlag = false;
        m_bArenaMyChar = true;
        m_bMyChar = true;
        m_vStatus?.ResetStatus(this);
        m_vSkillUseList.Clear();
        if (G_UserDataMGR.a_instance.a_vUserCharSkillData is { } skills) skills.ResetSelectedCard();
        // Runs after the cool-down list and the selected card are cleared, so the bar is refreshed
        // against the reset state.
        Scene?.a_vSkillSystemUI?.UpdateUserSkills();
        ResetSkillState();
        m_fAttackRange = 1f;
    }

    /// <summary>Starts the character's life; with a camera it mounts the camera on the character's anchor.</summary>
    public void Init(GT_TeamType eType, GameObject? vMainCamera)
    {
        Init(eType, GT_UnitType.Character);
        var app = G_GameMGR.a_instance;
        if (vMainCamera is not null && m_vMainCameraAnchor is not null)
        {
            vMainCamera.transform.SetParent(m_vMainCameraAnchor.transform, false);
            vMainCamera.transform.localPosition = Vector3.Zero;
            vMainCamera.transform.localRotation = 0;
            // In these two modes the anchor hangs on the game area and does not travel with the
            // unit; elsewhere, or when there is no area, it is a child of the unit and follows it.
            bool onArea = app.m_eGameMode == GT_GameMode.Arena ||
                          (app.m_eGameMode == GT_GameMode.Challenge && app.m_iSubType == (int)GT_ChallengeType.FloatingIsland);
            var parent = onArea ? app.m_vGameSceneCtrl?.m_vGameArea?.transform ?? transform : transform;
            m_vMainCameraAnchor.transform.SetParent(parent, false);
            m_vMainCameraAnchor.transform.localPosition = Vector3.Zero;
            m_vMainCameraAnchor.transform.localRotation = 0;
            app.m_vGameSceneCtrl?.OnUpdateMainCameraAngles();
        }
        UpdateBonusAttackRange();
        if (m_vStatus is not null)
        {
            // Must come before the reads below, which take move speed, attack speed and maximum HP
            // from the refreshed status.
            if (eType == GT_TeamType.Alliance) m_vStatus.UpdateAllStatus();
            m_fMoveSpeed = app.m_eGameMode == GT_GameMode.Arena ? 2f : m_vStatus.m_fMoveSpeed;
            // Tests m_bMyChar as it stood before this call, since the assignment to true comes
            // further down. It also goes straight to the base method, without the transform speed
            // or the 0.01 floor of the parameterless overload.
            if (m_bMyChar) base.UpdateAttackSpeed(m_vStatus.m_fAttackSpeed);
            // Current and maximum HP start equal, so the unit enters the field at full health.
            m_iHP = m_iInitHp = m_vStatus.m_iMaxHP;
            if (eType == GT_TeamType.Alliance) Scene?.m_vAccountSystemUI?.UpdateHp(m_iHP, m_iInitHp);
        }
        if (eType == GT_TeamType.Alliance) Scene?.m_vAccountSystemUI?.UpdateCharIcon();
        // In DemensionDungeon the ownership flag and the user data keep the values they had before
        // Init.
        if (app.m_eGameMode != GT_GameMode.DemensionDungeon)
        {
            m_bMyChar = true;
            if (eType == GT_TeamType.Alliance)
            {
                m_vUserCharData = G_UserDataMGR.a_instance.a_vUserCharData is { } c ? c : null;
                Scene?.OnClearCharMessage();
            }
        }
        // The looks come last because UpdateCostume and UpdateShape read the user data assigned
        // just above. The None tab makes UpdateShape use the equipped skins and ignore the 0.
        UpdateCostume();
        UpdateWing(false);
        UpdateShape(false, GT_EquipmentCostumeTabType.None, 0);
    }

    /// <summary>The mode's extra attack range.</summary>
    public void UpdateBonusAttackRange()
    {
        // Cleared first so that modes without a case below end with no bonus, even if an earlier
        // mode had set one.
        m_fBonusAttackRange = 0;
        var app = G_GameMGR.a_instance;
        switch (app.m_eGameMode)
        {
            case GT_GameMode.Challenge:
                m_fBonusAttackRange = app.m_iSubType == (int)GT_ChallengeType.FloatingIsland ? 4 : 1;
                break;
            case GT_GameMode.DemensionDungeon:
                // Rolled anew on each call, so units in this mode stop at different distances and
                // calling this again changes the range.
                m_fBonusAttackRange = EngineRandom.Range(3f, 5.5f);
                break;
            case GT_GameMode.Tower:
                m_fBonusAttackRange = G_GameFieldMGR.a_instance.a_vFieldTowerCtrl is { m_bBossStage: true } ? 1.8f : 0;
                break;
            case GT_GameMode.BossRaid:
                m_fBonusAttackRange = app.m_iSubType == (int)GT_WorldBossType.WorldBoss ? 1.5f : 0;
                break;
        }
    }

    /// <summary>Places the camera mount: fixed above and behind the hero on the normal stage, the field's anchor elsewhere.</summary>
    public void UpdateCameraAnchor(Transform? vTransform)
    {
        if (m_vMainCameraAnchor is null) return;
        var app = G_GameMGR.a_instance;
        var camera = app.m_vGameSceneCtrl?.m_vMainCamera;
        if (app.m_eGameMode == GT_GameMode.NormalStage)
        {
            // With the anchor under the unit, the line back to the unit's origin drops by
            // atan(8/11), about 36 degrees, close to the pitch of 35 set below. Change offset and
            // pitch together to keep the hero near the centre of the view.
            m_vMainCameraAnchor.transform.localPosition = new Vector3(0, 8, -11);
            m_vMainCameraAnchor.transform.localRotation = 0;
            if (camera is not null)
            {
                camera.pitch = 35;
                camera.nearClipPlane = 1;
                // The player's camera distance option is applied as the field of view, with 32
                // used when no option data is loaded.
                camera.fieldOfView = G_UserDataMGR.a_instance.a_vUserOptionData is { } o ? o.a_iCamDistance : 32;
            }
        }
        else if (vTransform is not null)
        {
            m_vMainCameraAnchor.transform.localPosition = vTransform.localPosition;
            m_vMainCameraAnchor.transform.rotation = vTransform.rotation;
            if (camera is not null) camera.nearClipPlane = 1;
        }
        app.m_vGameSceneCtrl?.OnUpdateMainCameraAngles();
    }

    /// <summary>Shows or hides the battle view (a full-screen screen hides it).</summary>
    public void UpdateCameraState(bool bState)
    {
        // Stored before the scene check, so the wanted state is remembered even when there is no
        // scene to apply it to.
        m_bCameraState = bState;
        var scene = Scene;
        if (scene is null) return;
        if (bState) scene.ResetGameSystemUIState();
        else scene.HideGameSystemBars();
        var skillBar = scene.a_vSkillSystemUI;
        // The bar may sit on the scene's own object; switching that off would deactivate the whole
        // scene controller, so such a bar is left active.
        if (skillBar is { IsDestroyed: false } && skillBar.gameObject != scene.gameObject) skillBar.gameObject.SetActive(bState);
        var camera = scene.m_vMainCamera;
        // A mask of 0 makes the camera draw no layers while it stays enabled, so nothing has to be
        // restarted when the view returns.
        if (camera is not null) camera.cullingMask = bState ? G_GameSceneBuilder.m_iFieldCullingMask : 0;
        skillBar?.UpdateAutoFX();
    }

    /// <summary>
    /// Changes only the maximum. Current HP is left alone, and for a living Alliance unit the next
    /// regeneration tick caps it: 900 HP with a new maximum of 800 becomes 800 then.
    /// </summary>
    public void UpdateMaxHP()
    {
        if (m_vStatus is null) return;
        m_iInitHp = m_vStatus.m_iMaxHP;
        if (m_eTeamType == GT_TeamType.Alliance) Scene?.m_vAccountSystemUI?.UpdateHp(m_iHP, m_iInitHp);
    }

    public void UpdateMoveSpeed()
    {
        if (m_vStatus is null) return;
        m_fMoveSpeed = m_vStatus.m_fMoveSpeed;
        if (m_eState == GT_STATE.MOVE)
        {
            // Drops to CREATE without the normal transition, so the SetState that follows goes
            // from CREATE to MOVE instead of MOVE to MOVE and the movement starts over with the
            // new speed.
            SetStateSilently(GT_STATE.CREATE);
            SetState(GT_STATE.MOVE);
        }
    }

    /// <summary>
    /// During a skill transform the player's own character uses a fixed 7 in place of the status
    /// value. The floor keeps the speed positive: a status of 0 gives 0.01.
    /// </summary>
    public void UpdateAttackSpeed()
    {
        if (m_vStatus is null) return;
        float s = m_vStatus.m_fAttackSpeed;
        if (m_bMyChar && m_bSkillTransformState) s = 7;
        base.UpdateAttackSpeed(MathF.Max(s, 0.01f));
    }

    public override void OnFixedStep()
    {
        base.OnFixedStep();
        // With AI updates off, everything below freezes together: targeting, equipment frames,
        // cool-downs, skill timers and regeneration.
        if (!m_bAIUpdate) return;
        float dt = Time.fixedDeltaTime;
        // Both timers in this block pause during an attack, so this search does not swap the
        // target in the middle of a swing.
        if (m_eState != GT_STATE.ATTACK && m_eState != GT_STATE.DIE)
        {
            m_fTargetTimer += dt;
            if (m_fTargetTimer >= m_fTargetingTime)
            {
                m_fTargetTimer = 0;
                m_vTarget = G_GameFieldMGR.a_instance.GetTargetEnemy(transform.position, GetTargetUnitType(), false);
            }
            if (m_fAttackFXTimer <= 1f)
            {
                m_fAttackFXTimer += dt;
                // Reached once per run of the timer, on the step that crosses 1 second. After that
                // the outer test fails until the timer is lowered again.
                if (m_fAttackFXTimer > 1f) m_iAttackFXCounter = 0;
            }
        }
        timer += dt;
        if (timer >= MaxTimer)
        {
            timer = 0;
            if (m_vWeaponData is { a_bIsAni: true })
            {
                // Advanced before the lookup, and GetImageName wraps it through the ref parameter.
                // A 4-frame piece starting at 0 shows 1, 2, 3, then 4 becomes 0.
                weapon_frame++;
                ShowAttachment(m_vWeaponSpine, "weapon", GetImageName(m_vWeaponData, ref weapon_frame));
            }
            else weapon_frame = 0;
            if (m_vShieldData is { a_bIsAni: true })
            {
                shield_frame++;
                ShowAttachment(m_vShieldSpine, "shield", GetImageName(m_vShieldData, ref shield_frame));
            }
            else shield_frame = 0;
        }
        // The index moves only when the entry stays, because RemoveAt shifts the next entry into
        // the same position and it would otherwise be skipped for this step.
        for (int i = 0; i < m_vSkillUseList.Count;)
        {
            var use = m_vSkillUseList[i];
            use.m_fCoolTime -= dt;
            if (use.m_fCoolTime <= 0)
            {
                m_vSkillUseList.RemoveAt(i);
                // Once the list holds 8 entries, further ones are simply dropped, which keeps it
                // from growing.
                if (m_vEndedSkillUses.Count < m_iEndedSkillUseKeep) m_vEndedSkillUses.Add(use);
            }
            else i++;
        }
        UpdateSkillTimers(dt);
        if (m_bAlive && m_eTeamType == GT_TeamType.Alliance)
        {
            m_fHpRegenTimer += dt;
            if (m_fHpRegenTimer >= m_fHpRegenTime)
            {
                // Capped at the maximum: 995 HP plus 20 regeneration with a maximum of 1000 gives
                // 1000. Without a status the HP stays, but the timer still restarts.
                if (m_vStatus is not null) m_iHP = BigInteger.Min(m_iHP + m_vStatus.m_iHpRegen, m_iInitHp);
                m_fHpRegenTimer = 0;
                Scene?.m_vAccountSystemUI?.UpdateHp(m_iHP, m_iInitHp);
            }
        }
    }

    /// <summary>
    /// Records the name even if the skeleton or slot is missing, so the two attachment properties
    /// hold what was requested. The slot check keeps SetAttachment from being called on a skeleton
    /// lacking that slot.
    /// </summary>
    private void ShowAttachment(SkeletonAnimation? vSpine, string strSlot, string strAttachment)
    {
        if (strSlot == "weapon") a_strWeaponAttachment = strAttachment;
        else if (strSlot == "shield") a_strShieldAttachment = strAttachment;
        var skeleton = vSpine?.Skeleton;
        if (skeleton?.FindSlot(strSlot) is not null) skeleton.SetAttachment(strSlot, strAttachment);
    }

    /// <summary>The attachment of an animated weapon or shield frame: name_1, name_2, ... name_0 for a 4-frame piece.</summary>
    public string GetImageName(G_CharacterEquipmentData _data, ref int _frame)
    {
        string name = _data.a_strAttachmentName ?? "";
        if (!_data.a_bIsAni)
        {
            _frame = 0;
            return name;
        }
        // Writes the wrapped value back to the caller's counter. A frame count of 0 also lands
        // here and yields frame 0.
        if (_frame >= _data.a_iAniFrame) _frame = 0;
        return name + G_FrameSuffix.Get(_frame);
    }

    /// <summary>The costume's body skeleton.</summary>
    public void UpdateCostume()
    {
        if (m_vUserCharData is null) return;
        var row = G_GlobalDataMGR.a_instance.GetData<G_CharacterCostumeData>(GT_DataTable.CharacterCostume, m_vUserCharData.m_iEquippedCostumeID);
        // A missing costume row and an empty attachment name both fall back to costume_01, so the
        // body has a shape to load.
        InitShape(row?.a_strAttachmentName is { Length: > 0 } shape ? shape : "costume_01", "");
    }

    /// <summary>
    /// Weapon and shield looks from the equipped skins (or, for another player, the equipped pieces); a preview
    /// of a weapon or shield costume tab shows the chosen id instead. Then the equipped aura.
    /// </summary>
    public void UpdateShape(bool bOther, GT_EquipmentCostumeTabType eType, int iEquipCostumeID)
    {
        if (m_vUserCharData is null) return;
        var data = G_GlobalDataMGR.a_instance;
        // Another player's view takes precedence over a preview tab, and the preview over the
        // equipped skin. The shield below is chosen separately, so previewing a weapon leaves the
        // shield on its equipped skin.
        int weaponId = bOther ? m_vUserCharData.m_iEquippedWeaponID
            : eType is GT_EquipmentCostumeTabType.Weapon or GT_EquipmentCostumeTabType.S_Weapon ? iEquipCostumeID
            : m_vUserCharData.m_iEquippedWeaponSkinID;
        m_vWeaponData = data.GetData<G_CharacterEquipmentData>(GT_DataTable.CharacterEquipment, weaponId);
        // The id is tried as equipment first and as a costume second. If neither table has it, the
        // attachment shown before stays.
        if (m_vWeaponData is not null) ShowAttachment(m_vWeaponSpine, "weapon", m_vWeaponData.a_strSpriteKey ?? "");
        else if (data.GetData<G_CharacterEquipmentCostumeData>(GT_DataTable.CharacterEquipmentCostume, weaponId) is { } weaponCostume)
            ShowAttachment(m_vWeaponSpine, "weapon", weaponCostume.a_strAttachmentName ?? "");
        int shieldId = bOther ? m_vUserCharData.m_iEquippedShieldID
            : eType is GT_EquipmentCostumeTabType.Shield or GT_EquipmentCostumeTabType.S_Shield ? iEquipCostumeID
            : m_vUserCharData.m_iEquippedShieldSkinID;
        m_vShieldData = data.GetData<G_CharacterEquipmentData>(GT_DataTable.CharacterEquipment, shieldId);
        if (m_vShieldData is not null) ShowAttachment(m_vShieldSpine, "shield", m_vShieldData.a_strAttachmentName ?? "");
        else if (data.GetData<G_CharacterEquipmentCostumeData>(GT_DataTable.CharacterEquipmentCostume, shieldId) is { } shieldCostume)
            ShowAttachment(m_vShieldSpine, "shield", shieldCostume.a_strAttachmentName ?? "");
        m_vAuraFXCtrl?.ResetAura(m_vUserCharData.m_iEquippedAuraID);
    }

    /// <summary>
    /// The base call comes first because it starts the body's animation; the time scale read
    /// afterwards is passed on so the pieces run at the body's speed. During a skill transform only
    /// the body is animated.
    /// </summary>
    public override void SetAnimation(string strName, bool bLoop, float fSpeed, float fAccel, int iTrack)
    {
        base.SetAnimation(strName, bLoop, fSpeed, fAccel, iTrack);
        if (m_bSkillTransformState) return;
        float scale = m_vSpine?.AnimationState?.TimeScale ?? 1f;
        FollowBody(m_vWeaponSpine, strName, bLoop, iTrack, scale);
        FollowBody(m_vShieldSpine, strName, bLoop, iTrack, scale);
        if (m_vBackSpine is { gameObject.activeSelf: true }) FollowBody(m_vBackSpine, strName, bLoop, iTrack, scale);
        if (m_vWingSpine is { gameObject.activeSelf: true }) FollowBody(m_vWingSpine, strName, bLoop, iTrack, scale);
    }

    private static void FollowBody(SkeletonAnimation? vPiece, string strName, bool bLoop, int iTrack, float fScale)
    {
        var state = vPiece?.AnimationState;
        // A piece whose skeleton lacks the named animation keeps playing its current one, as
        // asking Spine for an unknown name would throw.
        if (state is null || state.Data.FindAnimation(strName) is null) return;
        state.SetAnimation(iTrack, strName, bLoop);
        state.TimeScale = fScale;
    }
}

/// <summary>A skill's cool-down on the hero: the skill id and the seconds left.</summary>
public sealed class G_SkillUseCtrl
{
    public int m_iID;
    /// <summary>
    /// Counted down by OnFixedStep, which takes the entry off the active list at 0 or below.
    /// </summary>
    public float m_fCoolTime;

    public G_SkillUseCtrl(int iID, float fCoolTime)
    {
        m_iID = iID;
        m_fCoolTime = fCoolTime;
    }
}

/// <summary>The "_{0}" suffixes of animated equipment frames, made once.</summary>
internal static class G_FrameSuffix
{
    /// <summary>
    /// Suffixes for frames 0 to 63 are prepared up front, so the frame timer does not format a
    /// number on every tick.
    /// </summary>
    private static readonly string[] m_arraySuffix = Enumerable.Range(0, 64).Select(i => "_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    /// <summary>
    /// The cast to uint turns a negative frame into a huge number, so one comparison rejects both
    /// ends. Frame 3 comes from the array, while 64 or -1 is formatted on the spot.
    /// </summary>
    public static string Get(int iFrame) => (uint)iFrame < m_arraySuffix.Length ? m_arraySuffix[iFrame] : "_" + iFrame.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
