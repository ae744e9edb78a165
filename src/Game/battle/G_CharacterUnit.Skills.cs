/*
 * Runs a character's skills from the cast to the last timer. UseSkill applies the skill's buff and
 * the aura condition and then has the field create the skill object; each detection step comes
 * back through NotifySkillHit, which rolls per unit and delivers through DeliverSkillDamage. Timed
 * buffs and debuffs are kept as one entry per type in two lists, and a change to an entry is
 * passed on to m_vStatus, where the value 0 ends the effect. UpdateSkillTimers counts these
 * entries and the transformation down. The aggro and equipment-effect routines run on the game
 * manager instead of the unit, so they must be stopped there.
 */
namespace Game.Battle;

// The character's skills: use, cut-in, skill hits, buffs and debuffs with their timers, heal, forced aggro,
// transformation and the equipped aura's equipment effects.
public sealed partial class G_CharacterUnit
{
    /// <summary>
    /// The placeholder takes the card ID, so the pictures have to be named by it.
    /// </summary>
    public const string m_strCardCutInTexture = "UI/Sprite/skill_b_{0}";
    public const string m_strCardCutInState = "SkillUse3DCutScene";
    /// <summary>
    /// Serves as both the wait between two aggro passes and the amount taken off the remaining time
    /// per pass, so the two cannot drift apart.
    /// </summary>
    public const float m_fAgroPassTime = 0.5f;

    public SkeletonAnimation? m_vTransformSpine;
    public SkeletonAnimation? m_vNormalSpine;
    public G_PlayParticle? m_vTransformStartVFX;
    public G_PlayParticle? m_vTransformEndVFX;
    public Routine? m_enumeratorEquipEffectTimer;
    /// <summary>
    /// Kept so that a new aggro buff or a reset can stop the routine that is still running.
    /// </summary>
    public Routine? m_enumeratorAgroSkill;
    public G_BuffFXCtrl? m_vBuffFXCtrl;
    public G_DebuffFXCtrl? m_vDebuffFXCtrl;
    public G_PlayParticle? m_vAuraActiveVFX;
    public Animator? m_vCardUse3DFXAnimator;
    public SpriteRenderer? m_vCardUse3DFXSprtie;

    /// <summary>Passes the forced-aggro routine has made so far (each sets every monster's aggro flag).</summary>
    public int a_iAgroPassCount { get; private set; }

    /// <summary>
    /// Asks HasInstance first, so the paths that use it also work with no game manager; they get
    /// null and skip their display calls.
    /// </summary>
    private static G_UIGameSceneCtrl? SceneCtrl => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    /// <summary>Starts a skill: its buff, the skill-use equipment effect, then the skill object.</summary>
    public void UseSkill(G_SkillDataClass? vSkillData, G_SkillLevelDataClass? vLevelData, G_SkillCardDataClass? vCardData)
    {
        // With a target any skill that has its data may start. Without one a Shoot skill is
        // refused, while the other types are still cast.
        if (IsTargetExist())
        {
            if (vSkillData is null || vLevelData is null) return;
        }
        else if (vLevelData is null || vSkillData is null || vSkillData.a_eType == GT_SkillType.Shoot) return;
        // A buff ID of 0 means the skill level brings no buff. The buff is applied before
        // CreateSkill, so the status already carries it when the skill object is made.
        if (vLevelData.a_iBuffID != 0)
        {
            int level = GetPlayerSkillLevel(vSkillData.a_iID, vCardData);
            var buff = G_SkillBuffDataClass.GetSkillBuffData(vLevelData.a_iBuffID);
            if (buff is not null) NotifyBuffActive(buff, level);
        }
        // An element maps to the condition whose number is two higher, so the two enums must keep
        // their element members in the same order; inserting a member into just one of them would
        // trigger the wrong condition.
        if (vSkillData.a_eElement is >= GT_Element.Fire and <= GT_Element.Void)
            CheckEquipEffectActive((GT_EquipEffectActiveCondition)((int)vSkillData.a_eElement + 2), null);
        G_GameFieldMGR.a_instance.CreateSkill(this, vSkillData, vLevelData, vCardData);
    }

    /// <summary>
    /// The level in the player's skill inventory, found by the skill's number within its card. A
    /// skill without a card, or a player without a loaded inventory, counts as level 0.
    /// </summary>
    private static int GetPlayerSkillLevel(int iSkillID, G_SkillCardDataClass? vCardData)
    {
        if (vCardData is null || G_UserDataMGR.a_instance.a_vUserSkillInvenData is not { } inven) return 0;
        return inven.GetCardSkillLevel(vCardData.GetSkillNumber(iSkillID), vCardData.a_iID);
    }

    /// <summary>
    /// These skills take their level from the card's hidden skill instead of from a numbered skill
    /// of the card; GetRollSkillLevel asks this for both sides of a fight.
    /// </summary>
    private static bool IsRollHiddenSkill(int iSkillID) => iSkillID is 241004 or 341004 or 441004;

    /// <summary>The card cut-in: the card picture on the cut-in sprite and its animation.</summary>
    public void StartSkillCardFX(int iCardID)
    {
        var texture = LoadSkillCardTexture(iCardID);
        // Without a picture the cut-in animation is skipped too, so it never runs with the picture
        // of an earlier card.
        if (texture is null) return;
        if (m_vCardUse3DFXSprtie is not null)
        {
            m_vCardUse3DFXSprtie.texture = texture;
            m_vCardUse3DFXSprtie.spriteName = texture.Name;
        }
        m_vCardUse3DFXAnimator?.Play(m_strCardCutInState);
    }

    /// <summary>
    /// The cut-in picture of the card, painted on first use and kept. The skill bar loads the pictures of the
    /// equipped cards when it shows them, so the first cast of a card does not stall its frame painting it.
    /// </summary>
    public static Texture2D? LoadSkillCardTexture(int iCardID) =>
        iCardID == 0 ? null : LoadResource<Texture2D>(G_IdTexts.Format(m_strCardCutInTexture, iCardID));

    /// <summary>A detection step of a skill: rolls, delivery, debuffs and damage numbers per unit, up to the target limit.</summary>
    public void NotifySkillHit(G_SkillBase? vSkillData, List<G_UnitBase>? vDetectedUnits)
    {
        if (vDetectedUnits is null || vSkillData is null) return;
        var skill = vSkillData.a_vSkillData;
        var level = vSkillData.a_vLevelData;
        var card = vSkillData.a_vCardData;
        var status = m_vStatus;
        if (skill is null || level is null || status is null) return;
        var app = G_GameMGR.a_instance;
        var field = G_GameFieldMGR.a_instance;
        var own = field.a_vCharUnit?.m_vStatus ?? status;
        int limit = level.a_iMaxTargetCount;
        // The power is looked up once for the whole step. Its level depends on the kind of the
        // first detected unit, so the list is taken to hold targets of one kind.
        float power = G_SkillLevelDataClass.GetSkillDamage(skill.a_iID, GetRollSkillLevel(skill.a_iID, card, vDetectedUnits));
        bool hard = IsHardSetting();
        // A limit of 0 or less covers the whole list. Otherwise it counts list positions: a limit
        // of 3 covers indexes 0 to 2, including entries that are skipped.
        for (int u = 0; u < vDetectedUnits.Count && (limit <= 0 || u < limit); u++)
        {
            var unit = vDetectedUnits[u];
            if (unit is null || unit.IsDestroyed) continue;
            m_vDamage.Clear();
            m_vDamageTypeList.Clear();
            BigInteger total = BigInteger.Zero;
            float penetration = 0;
            var monster = unit as G_MonsterUnit;
            // A unit that is no longer alive gets no rolls, so its lists stay empty and its total
            // stays zero in the calls that follow.
            if (unit.a_bAlive)
            {
                // Each hit of the skill rolls on its own and may come out as a different damage
                // kind. Three hits give three numbers to show but only one sum to deliver.
                for (int h = 0; h < level.a_iHitCount; h++)
                {
                    BigInteger amount;
                    GT_DamageType kind;
                    if (monster is not null)
                    {
                        var element = monster.m_vMonsterData?.a_ElementalType ?? GT_Element.None;
                        // The defense and the net resistance are read from the monster on each
                        // hit, so a debuff already on it counts here.
                        amount = status.GetFinalSkillDamage(out kind, skill.a_eElement, element, power, monster.m_fDefense,
                            monster.m_fResistance - monster.m_fDebuffElementResistance);
                        if (monster.m_eMonsterType == GT_MonsterType.Boss) amount = G_CharacterStatus.GetRatio(amount, own.m_fBossAttackPower);
                    }
                    else if (unit is G_CharacterUnit character)
                    {
                        amount = status.GetFinalSkillDamage(out kind, skill.a_eElement, GT_Element.Void, power, 0, 0);
                        penetration = character.m_vStatus?.m_fDefensePenetration ?? 0;
                    }
                    else if (unit.a_eUnitType == GT_UnitType.Summons) continue;
                    else
                    {
                        amount = BigInteger.Zero;
                        kind = GT_DamageType.Normal;
                    }
                    m_vDamageTypeList.Add(kind);
                    m_vDamage.Add(amount);
                    total += amount;
                }
            }
            DeliverSkillDamage(unit, monster, total, penetration, skill, card);
            // The debuff follows the damage, so the rolls of this step were made without it and it
            // can only help later hits.
            if (monster is not null && level.a_iDebuffID != 0)
                monster.NotifyDebuffActive(G_GlobalDataMGR.a_instance.GetData<G_SkillDebuffDataClass>(GT_DataTable.SkillDebuff, level.a_iDebuffID));
            // In the dimension dungeon only the player's own numbers are shown. A guild mate's
            // rolls are not what its target receives there, since DeliverSkillDamage replaces
            // them.
            if (app.m_eGameMode == GT_GameMode.DemensionDungeon)
            {
                if (m_bMyChar) app.m_vGameSceneCtrl?.OnShowDamage(m_vDamageTypeList, unit, m_vDamage, false);
            }
            else
            {
                // Changes only how the numbers are shown; the resistance itself was already part
                // of each roll.
                bool resisted = monster is not null && hard && IsResisted(skill.a_eElement, monster.m_vMonsterData?.a_ElementalType ?? GT_Element.None);
                app.m_vGameSceneCtrl?.OnShowDamage(m_vDamageTypeList, unit, m_vDamage, resisted);
            }
        }
    }

    /// <summary>
    /// Finds whose skill level the roll uses. An attacker that is not the player's arena character
    /// and faces a character takes the level known to the arena controller; in the other cases,
    /// monsters as targets included, the player's inventory decides. Missing data gives level 0.
    /// </summary>
    private int GetRollSkillLevel(int iSkillID, G_SkillCardDataClass? vCard, List<G_UnitBase> vUnits)
    {
        if (vCard is null) return 0;
        bool onCharacter = vUnits.Count > 0 && vUnits[0] is G_CharacterUnit;
        if (!m_bArenaMyChar && onCharacter)
        {
            var arena = G_GameFieldMGR.a_instance.a_vFieldArenaCtrl;
            if (arena is null) return 0;
            if (IsRollHiddenSkill(iSkillID)) return arena.GetEnemyHiddenSkillLevel(vCard.a_iID);
            // The normal level is asked for only when the arena knows the enemy's skill list;
            // until then it counts as 0.
            return arena.a_bEnemySkillListKnown ? arena.GetEnemySkillLevel(vCard.GetSkillNumber(iSkillID), vCard.a_iID) : 0;
        }
        if (G_UserDataMGR.a_instance.a_vUserSkillInvenData is not { } inven) return 0;
        return IsRollHiddenSkill(iSkillID) ? inven.GetCardHiddenSkillLevel(vCard.a_iID) : inven.GetCardSkillLevel(vCard.GetSkillNumber(iSkillID), vCard.a_iID);
    }

    /// <summary>
    /// Hands the summed damage of one step to one unit, by the rules of the running mode. A unit
    /// that is neither monster nor character receives nothing.
    /// </summary>
    private void DeliverSkillDamage(G_UnitBase vUnit, G_MonsterUnit? vMonster, BigInteger iTotal, float fPenetration,
        G_SkillDataClass vSkill, G_SkillCardDataClass? vCard)
    {
        if (vMonster is not null)
        {
            var app = G_GameMGR.a_instance;
            if (app.m_eGameMode == GT_GameMode.DemensionDungeon && !m_bMyChar)
            {
                // A guild mate's damage comes from its battle power, so the rolled sum is dropped
                // here.
                vMonster.Hit(GetGuildMateSkillDamage(vSkill.a_iID, vCard), false, false, 0);
                return;
            }
            if (app.m_eGameMode == GT_GameMode.BossRaid && app.m_iSubType == (int)GT_WorldBossType.WorldBoss)
            {
                var boss = G_GameFieldMGR.a_instance.a_vFieldWorldBossCtrl;
                // A missing boss controller counts as element None and a missing card as grade
                // None; the latter gives 0 break points.
                int breakPoints = GetBreakPoints(vSkill.a_eElement, boss?.m_eElement ?? GT_Element.None, vCard?.a_eGrade ?? GT_SkillGrade.None);
                // The tenfold count for a boss that is down applies to the damage only; the break
                // points were worked out before and stay as they are.
                if (boss is { m_bDown: true }) iTotal *= 10;
                vMonster.Hit(iTotal, false, m_bMyChar, breakPoints);
                return;
            }
            vMonster.Hit(iTotal, false, m_bMyChar, 0);
            return;
        }
        if (vUnit is not G_CharacterUnit character) return;
        character.Hit(iTotal, fPenetration, GT_Element.Void, this);
        var arena = G_GameFieldMGR.a_instance.a_vFieldArenaCtrl;
        if (m_eTeamType == GT_TeamType.Alliance) arena?.AddPlayerCharDamage(iTotal);
        else if (m_eTeamType == GT_TeamType.Enemy) arena?.AddEnemyCharDamage(iTotal);
    }

    /// <summary>
    /// Break points of a skill hit on the world boss: the card grade's weight (1, 5, 10, 20), eleven times over
    /// on the boss's own element; a card of no known grade breaks nothing.
    /// </summary>
    public static int GetBreakPoints(GT_Element eSkill, GT_Element eBoss, GT_SkillGrade eGrade)
    {
        int weight = eGrade switch
        {
            GT_SkillGrade.Low => 1,
            GT_SkillGrade.Mid => 5,
            GT_SkillGrade.High => 10,
            GT_SkillGrade.VeryHigh => 20,
            _ => 0,
        };
        // A High card gives 10 points, and 110 on the boss's own element.
        return eSkill == eBoss ? weight * 11 : weight;
    }

    /// <summary>A guild mate's skill hit is its battle power's half scaled by the skill's damage, ten times, ±10 %.</summary>
    private BigInteger GetGuildMateSkillDamage(int iSkillID, G_SkillCardDataClass? vCard)
    {
        var half = (m_vGuildCharInfo?.m_iBattlePower ?? 0) / 2;
        // With battle power 2000 the half is 1000; a skill damage of 1.5 makes it 1500, times ten
        // 15000, and the spread below then moves it by up to 1500 either way.
        var x = G_CharacterStatus.GetRatio(half, G_SkillLevelDataClass.GetSkillDamage(iSkillID, GetPlayerSkillLevel(iSkillID, vCard))) * 10;
        return x + G_Object.RandomWIthBigInteger(-(x / 10), x / 10);
    }

    /// <summary>The hard settings, in which a resisting element shows resisted numbers.</summary>
    public static bool IsHardSetting()
    {
        var field = G_GameFieldMGR.a_instance;
        if (field.a_bVeryHard || field.a_bNightmare) return true;
        var app = G_GameMGR.a_instance;
        // The tower counts as hard from level 141 for type 0 and from level 21 for type 1; its
        // other types do not count.
        if (app.m_eGameMode == GT_GameMode.Tower && field.a_vFieldTowerCtrl is { } tower)
            return (tower.m_iTowerType == 0 && tower.m_iLevel > 140) || (tower.m_iTowerType == 1 && tower.m_iLevel > 20);
        return app.m_eGameMode == GT_GameMode.Dungeon && app.m_iSubType == (int)GT_DungeonType.Mino;
    }

    /// <summary>Fire is resisted by Water, Nature by Fire, Water by Nature; nothing else.</summary>
    public static bool IsResisted(GT_Element eSkill, GT_Element eDefender) => (eSkill, eDefender) switch
    {
        (GT_Element.Fire, GT_Element.Water) => true,
        (GT_Element.Nature, GT_Element.Fire) => true,
        (GT_Element.Water, GT_Element.Nature) => true,
        _ => false,
    };

    /// <summary>A buff of a skill level: stat buffs refresh their one entry per type; heal and aggro act at once.</summary>
    public void NotifyBuffActive(G_SkillBuffDataClass? vBuffData, int iLevel)
    {
        if (vBuffData is null) return;
        // The strength comes from the skill level and the buff row's skill ID, while the duration
        // is read from the row itself.
        float v = G_SkillBuffDataClass.GetBuffValue(iLevel, vBuffData.a_iSkillID);
        var type = vBuffData.a_eType;
        int t = (int)type;
        // These number ranges are the timed stat buffs. Heal and aggro are tested only after them,
        // so a buff type numbered into one of the ranges is treated as a timed entry, whatever its
        // name.
        if (t is >= 1 and <= 7 or >= 10 and <= 19)
        {
            var entry = FindEntry(m_vSkillBuffList, t);
            // A repeat restarts the time instead of adding to it: a 10-second buff with 3 seconds
            // left goes back to 10, not to 13. The new value replaces the old one even when it is
            // smaller.
            if (entry is not null)
            {
                entry.m_fTime = vBuffData.a_fTime;
                entry.m_fValue = v;
            }
            else m_vSkillBuffList.Add(m_vEndedBuffs.Take(t, v, vBuffData.a_fTime));
            m_vStatus?.UpdateSkillBuffStatus(type, v);
            if (m_eTeamType == GT_TeamType.Alliance) SceneCtrl?.m_vAccountSystemUI?.UpdateSkillBuff(m_vSkillBuffList);
        }
        else if (type == GT_SkillBuffType.ForceHeal) NotifyHealActive(v);
        else if (type == GT_SkillBuffType.ForceAgro)
        {
            var app = G_GameMGR.a_instance;
            // The running routine is stopped first, so two of them never mark monsters side by
            // side and the pass count belongs to the newest one.
            if (m_enumeratorAgroSkill is not null) app.StopCoroutine(m_enumeratorAgroSkill);
            m_enumeratorAgroSkill = app.StartCoroutine(AgroSkillActivate(v));
        }
        else return;
        // Reached only by the types handled above; a type outside them has already returned and
        // lights no effect.
        m_vBuffFXCtrl?.UpdateVFX(type, true);
    }

    // Run-out buff and debuff entries for the next ones. The account bar lets go of a buff in the step that
    // removes it (its count changes), so nothing shows a kept one.
    private readonly G_BuffEntryStock m_vEndedBuffs = new();
    /// <summary>
    /// Debuff entries have a stock of their own. Take overwrites type, value and time, so nothing
    /// of the earlier debuff carries over.
    /// </summary>
    private readonly G_BuffEntryStock m_vEndedDebuffs = new();

    /// <summary>
    /// Returns the first match, which is enough because the callers add an entry only after this
    /// has found none of its type.
    /// </summary>
    private static G_SkillBuffCtrl? FindEntry(List<G_SkillBuffCtrl> vList, int iType)
    {
        for (int i = 0; i < vList.Count; i++)
            if (vList[i].m_iType == iType) return vList[i];
        return null;
    }

    /// <summary>Heals a fraction of the maximum HP, never past it; 0 only refreshes the display.</summary>
    public void NotifyHealActive(float fValue)
    {
        // With 900 of 1000 HP a heal of 0.3 adds 300, and the sum of 1200 is cut to 1000.
        m_iHP = BigInteger.Min(m_iHP + G_CharacterStatus.GetRatio(m_iInitHp, fValue), m_iInitHp);
        if (m_eTeamType == GT_TeamType.Alliance) SceneCtrl?.m_vAccountSystemUI?.UpdateHp(m_iHP, m_iInitHp);
    }

    /// <summary>Every half second while time is left, every monster of the field chases its target.</summary>
    public IEnumerator AgroSkillActivate(float fTime)
    {
        a_iAgroPassCount = 0;
        // The pass at exactly zero counts too: a time of 1 second gives passes at 1, 0.5 and 0, so
        // three, and a time of 0 still gives one.
        for (float t = fTime; t >= 0; t -= m_fAgroPassTime)
        {
            // The list is fetched again on each pass, so monsters that joined the field during the
            // wait are marked as well.
            var enemies = G_GameFieldMGR.a_instance.a_vEnemyList;
            for (int i = 0; i < enemies.Count; i++)
            {
                if (enemies[i] is G_MonsterUnit monster && !monster.IsDestroyed)
                {
                    monster.a_bAgro = true;
                    monster.PlayAgroVFX(true);
                }
            }
            a_iAgroPassCount++;
            yield return new WaitForSeconds(m_fAgroPassTime);
        }
    }

    /// <summary>A debuff on this character: one entry per type, a repeat renews it.</summary>
    public void NotifyDebuffActive(G_SkillDebuffDataClass? vDebuffData)
    {
        if (vDebuffData is null) return;
        // Unlike buffs, a debuff type is not checked against a range: each one becomes a timed
        // entry.
        int t = (int)vDebuffData.a_eType;
        var entry = FindEntry(m_vSkillDebuffList, t);
        if (entry is not null)
        {
            entry.m_fTime = vDebuffData.a_fTime;
            entry.m_fValue = vDebuffData.a_fValue;
        }
        else m_vSkillDebuffList.Add(m_vEndedDebuffs.Take(t, vDebuffData.a_fValue, vDebuffData.a_fTime));
        m_vStatus?.UpdateSkillDebuffStatus(vDebuffData.a_eType, vDebuffData.a_fValue);
        m_vDebuffFXCtrl?.UpdateVFX(vDebuffData.a_eType, true);
    }

    /// <summary>The fixed step's buff, debuff and transformation timers.</summary>
    private void UpdateSkillTimers(float fDelta)
    {
        if (m_vSkillBuffList.Count > 0)
        {
            var bar = m_eTeamType == GT_TeamType.Alliance ? SceneCtrl?.m_vAccountSystemUI : null;
            // The index moves on only when the entry stays. Removing entry 0 of three shifts the
            // second one to index 0, so stepping on as well would skip its countdown for this
            // step.
            for (int i = 0; i < m_vSkillBuffList.Count;)
            {
                var e = m_vSkillBuffList[i];
                e.m_fTime -= fDelta;
                bool expired = e.m_fTime <= 0;
                if (expired)
                {
                    var type = (GT_SkillBuffType)e.m_iType;
                    // The value 0 takes the buff out of the status; it has to be sent while the
                    // entry still tells its type.
                    m_vStatus?.UpdateSkillBuffStatus(type, 0);
                    bar?.UpdateSkillBuff(m_vSkillBuffList);
                    m_vBuffFXCtrl?.UpdateVFX(type, false);
                    m_vSkillBuffList.RemoveAt(i);
                    // The entry goes to the stock only after leaving the list. Otherwise a later
                    // Take could hand out an object that still stands for the old buff, and one
                    // object would be in the list twice.
                    m_vEndedBuffs.Keep(e);
                }
                else i++;
                // Runs after a possible removal, so in the step that ends a buff the bar already
                // gets the shortened list.
                bar?.UpdateSkillBuffTime(m_vSkillBuffList);
            }
        }
        // The same walk as for the buffs, with the index held after a removal, but no bar is told
        // about debuffs.
        for (int i = 0; i < m_vSkillDebuffList.Count;)
        {
            var e = m_vSkillDebuffList[i];
            e.m_fTime -= fDelta;
            if (e.m_fTime <= 0)
            {
                var type = (GT_SkillDebuffType)e.m_iType;
                m_vStatus?.UpdateSkillDebuffStatus(type, 0);
                m_vDebuffFXCtrl?.UpdateVFX(type, false);
                m_vSkillDebuffList.RemoveAt(i);
                m_vEndedDebuffs.Keep(e);
            }
            else i++;
        }
        if (m_bSkillTransformState)
        {
            m_fTransformTimer -= fDelta;
            if (m_fTransformTimer <= 0) ProcessSkillTransform(false, 0);
        }
    }

    /// <summary>Switches the transformed look on or off for the given seconds.</summary>
    public void ProcessSkillTransform(bool bState, float fTime)
    {
        // Set before anything else because InitShape reads it to choose between the shown body and
        // the kept normal skeleton, and PlayAttackState to choose the animations.
        m_bSkillTransformState = bState;
        if (bState)
        {
            SceneCtrl?.OnCameraShake(1.1f, 0.4f, 0f);
            SetPieceActive(m_vWeaponSpine, false);
            SetPieceActive(m_vShieldSpine, false);
            SetPieceActive(m_vBackSpine, false);
            SetPieceActive(m_vWingSpine, false);
            SetPieceActive(m_vNormalSpine, false);
            SetPieceActive(m_vTransformSpine, true);
            // The normal skeleton is remembered so that InitBackupShape can dress it while it is
            // hidden; a costume change during the transformation then shows once it ends. A second
            // transformation before the end leaves the kept one in place.
            m_vMainSpineBackup ??= m_vNormalSpine;
            if (m_vTransformSpine is not null) m_vSpine = m_vTransformSpine;
            m_vTransformStartVFX?.PlayParticle(false);
        }
        else
        {
            // The normal skeleton becomes the current one again before the costume is updated
            // below, so the looks are not applied to the transformed skeleton.
            if (m_vNormalSpine is not null) m_vSpine = m_vNormalSpine;
            m_vMainSpineBackup = null;
            SetPieceActive(m_vWeaponSpine, true);
            SetPieceActive(m_vShieldSpine, true);
            SetPieceActive(m_vBackSpine, true);
            SetPieceActive(m_vNormalSpine, true);
            SetPieceActive(m_vTransformSpine, false);
            UpdateCostume();
            // The wing hidden by the transformation follows its own rule again.
            UpdateWing(false);
            UpdateShape(false, GT_EquipmentCostumeTabType.None, 0);
            m_vTransformEndVFX?.PlayParticle(false);
        }
        // Overwrites the time left, so a transformation started during another one restarts the
        // clock instead of extending it.
        m_fTransformTimer = fTime;
        // Comes after the flag has changed, so the speed is worked out for the look that is now
        // active.
        UpdateAttackSpeed();
        // The skeleton now shown starts the animation of the current state.
        var state = m_eState;
        if (state is GT_STATE.IDLE or GT_STATE.MOVE)
        {
            // Passing silently through CREATE makes the following SetState a real change of state
            // instead of a repeat of the current one. Other states, such as an attack under way,
            // are not restarted.
            SetStateSilently(GT_STATE.CREATE);
            SetState(state);
        }
    }

    private static void SetPieceActive(SkeletonAnimation? vPiece, bool bState)
    {
        if (vPiece is not null && !vPiece.IsDestroyed) vPiece.gameObject.SetActive(bState);
    }

    /// <summary>The attack animation: transformed, four in ten are "crit" with range 4, the rest "atk" with range 3.</summary>
    protected override void PlayAttackState()
    {
        if (!m_bSkillTransformState)
        {
            base.PlayAttackState();
            return;
        }
        bool crit = EngineRandom.Range(0, 10) < 4;
        // The animation speed follows the attack speed but is capped at 7.
        SetAnimation(crit ? "crit" : "atk", false, MathF.Min(m_fAttackSpeed, 7f), 1f, 0);
        // ProcessAttack adds the bonus range to this value, so the animation chosen here also
        // decides how far its hits reach.
        m_fAttackRange = crit ? 4f : 3f;
    }

    /// <summary>The equipped aura's equipment effect, by its chance, for the condition that just happened.</summary>
    public void CheckEquipEffectActive(GT_EquipEffectActiveCondition eCondition, object? vParam1)
    {
        var users = G_UserDataMGR.a_instance;
        int auraID = users.a_vUserCharData is { } charData ? charData.m_iEquippedAuraID : 0;
        // An aura ID of 0 means none is equipped, and the arena allows no aura effects.
        if (auraID == 0 || G_GameMGR.a_instance.m_eGameMode == GT_GameMode.Arena) return;
        var equipRow = G_GlobalDataMGR.a_instance.GetData<G_CharacterEquipmentData>(GT_DataTable.CharacterEquipment, auraID);
        if (equipRow is null || equipRow.a_iEquipEffectID == 0) return;
        var record = users.a_vUserCharEquipData?.GetEquipData(GT_EquipmentType.Aura, auraID);
        if (record is null) return;
        // The effect row depends on the aura's level: the equipment row names the effect, the
        // player's record of the aura gives the level, and both together find the row. A gap
        // anywhere in this chain ends the check quietly.
        var row = G_CharacterEquipEffectData.GetEquipEffect(equipRow.a_iEquipEffectID, record.m_iLevel);
        if (row is null) return;
        float chance = row.a_fActiveRatio + (G_GameFieldMGR.a_instance.a_vCharUnit?.m_vStatus?.m_fAuraRate ?? 0f);
        // The character's aura rate is added to the row's chance: 0.1 and 0.05 make 0.15. A sum of
        // 1 or more passes every roll, yet the effect still fires only for the condition its row
        // names.
        if (EngineRandom.Range(0f, 1f) > chance || row.a_eActiveCondition != eCondition) return;
        var status = m_vStatus;
        AuraVFXState(true);
        status?.ActiveEquipEffect(row.a_eEffectType, row.a_fActiveValue);
        var type = row.a_eEffectType;
        // Effects on the character itself end through a timer here. The two that weaken an enemy
        // need the other unit, which arrives in vParam1.
        if (type is not (GT_EquipEffectType.EnemyAttackSpeedDown or GT_EquipEffectType.EnemyDefenseDown))
        {
            ReplaceEquipEffectTimer(row.a_fTime, OwnEffectEnd(status, type));
            return;
        }
        if (vParam1 is G_MonsterUnit monster)
        {
            // The monster is given the duration along with the value, so no timer is started for
            // it here.
            monster.NotifyMonsterAuraDebuff(type, row.a_fActiveValue, row.a_fTime);
            return;
        }
        if (vParam1 is not G_CharacterUnit { m_vStatus: { } other } attacker) return;
        SetEnemyAuraValue(other, type, row.a_fActiveValue);
        ReplaceEquipEffectTimer(row.a_fTime, AttackerEffectEnd(attacker, type));
    }

    // The ends of the timers are made here, apart from the rolls above, so a use whose effect does not fire
    // makes no closure.
    private Action OwnEffectEnd(G_CharacterStatus? vStatus, GT_EquipEffectType eType) => () =>
    {
        if (eType == GT_EquipEffectType.ForceHpRegen) return;
        vStatus?.ActiveEquipEffect(eType, 0);
        AuraVFXState(false);
    };

    private static Action AttackerEffectEnd(G_CharacterUnit vAttacker, GT_EquipEffectType eType) => () =>
    {
        // The attacker may be gone when the time is up, so it is checked again then, and its
        // status is read at that moment instead of being held since the start.
        if (vAttacker.IsDestroyed || vAttacker.m_vStatus is not { } s) return;
        SetEnemyAuraValue(s, eType, 0);
    };

    private static void SetEnemyAuraValue(G_CharacterStatus vStatus, GT_EquipEffectType eType, float fValue)
    {
        // The second branch takes every type but the first, so this may be called only with the
        // two enemy effects, as its callers do. The status is told afterwards because it has to
        // read the value just stored; 0 lifts the effect.
        if (eType == GT_EquipEffectType.EnemyAttackSpeedDown) vStatus.m_vEquipEffect.m_fAttackSpeedDown = fValue;
        else vStatus.m_vEquipEffect.m_fDefenseDown = fValue;
        vStatus.UpdateEnemyAuraDebuffStatus(eType);
    }

    /// <summary>One equipment-effect timer per character: a new one cancels the pending end of the last.</summary>
    private void ReplaceEquipEffectTimer(float fTime, Action vOnEnd)
    {
        var app = G_GameMGR.a_instance;
        if (m_enumeratorEquipEffectTimer is not null) app.StopCoroutine(m_enumeratorEquipEffectTimer);
        m_enumeratorEquipEffectTimer = app.StartCoroutine(EquipEffectTimer(fTime, vOnEnd));
    }

    public IEnumerator EquipEffectTimer(float fTime, Action? vOnEnd)
    {
        yield return new WaitForSeconds(fTime);
        vOnEnd?.Invoke();
    }

    public void AuraVFXState(bool bState)
    {
        var fx = m_vAuraActiveVFX;
        if (fx is null || fx.IsDestroyed) return;
        // In the dimension dungeon the guild mates' auras are neither shown nor hidden here; only
        // the player's own is switched.
        if (G_GameMGR.a_instance.m_eGameMode == GT_GameMode.DemensionDungeon && !m_bMyChar) return;
        if (bState)
        {
            // The object is activated before playing, since particles on an inactive object do not
            // run; switching off goes the other way round.
            fx.gameObject.SetActive(true);
            fx.PlayParticle(false);
        }
        else
        {
            fx.StopParticle();
            fx.gameObject.SetActive(false);
        }
    }

    /// <summary>Ends every buff and debuff and the equipment effects (a boss fight starts).</summary>
    public void ClearAllBuffAndDebuffAndAura()
    {
        ClearBuffsAndDebuffs();
        // ClearBuffsAndDebuffs does not touch the account bar, so the bar is told separately that
        // no buffs are left.
        if (m_eTeamType == GT_TeamType.Alliance) SceneCtrl?.m_vAccountSystemUI?.UpdateSkillBuff(null);
        m_vStatus?.ClearEquipEffect();
    }

    /// <summary>
    /// The lists are the only record of which types are active, so each type is set to 0 in the
    /// status before its list is emptied. The dropped entries do not go to the stocks, which take
    /// only entries the bar has already let go of.
    /// </summary>
    private void ClearBuffsAndDebuffs()
    {
        foreach (var e in m_vSkillBuffList) m_vStatus?.UpdateSkillBuffStatus((GT_SkillBuffType)e.m_iType, 0);
        m_vSkillBuffList.Clear();
        m_vBuffFXCtrl?.ResetCtrl();
        foreach (var e in m_vSkillDebuffList) m_vStatus?.UpdateSkillDebuffStatus((GT_SkillDebuffType)e.m_iType, 0);
        m_vSkillDebuffList.Clear();
        m_vDebuffFXCtrl?.ResetCtrl(false, false, false, false, false, false);
    }

    /// <summary>The reset's part of the skills: buffs, debuffs, equipment effects, the aggro routine and the transformation.</summary>
    private void ResetSkillState()
    {
        ClearBuffsAndDebuffs();
        m_vStatus?.ClearEquipEffect();
        // The routine runs on the game manager and would go on marking monsters after the unit's
        // reset if it were not stopped there.
        if (m_enumeratorAgroSkill is not null && G_GameMGR.HasInstance) G_GameMGR.a_instance.StopCoroutine(m_enumeratorAgroSkill);
        m_enumeratorAgroSkill = null;
        // Called only when transformed, because switching off also reloads the costume and plays
        // the end effect, which a plain reset must not do.
        if (m_bSkillTransformState) ProcessSkillTransform(false, 0);
        m_bSkillTransformState = false;
    }
}
