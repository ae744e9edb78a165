/*
 * Draws one summon result and times its reveal. ResetCtrl clears the cell, has ShowGrade map the
 * item's own grade to a result grade of the shared scale and switch on the matching effect,
 * reports grade and text, then starts the countdown through ProcessVFX. Update counts the delay
 * down and Reveal plays shake and sound, shows the cell and reports the finish. OnSkip shows it
 * without that report. The popup that owns the cells adds a pause for each reported grade, so a
 * cell's result sets the delay of the next one.
 */
namespace Game.UI;

/// <summary>
/// One result of a summon: the item with a grade effect, hidden until its delay has passed, then revealed with
/// a camera shake and a sound that grow with the result's grade.
/// </summary>
public sealed class G_UISummonRewardItemCtrl : G_UIBase, IUpdate
{
    public const string m_strTemplatePath = "Prefebs/UI/Items/ui_item_summon_reward_item";
    public const string m_strStateDisable = "SummonRewardItem_Disable";
    public const string m_strStateShow = "SummonRewardItem";

    /// <summary>
    /// Called during ResetCtrl, before any reveal, so the owner knows every grade while it is still
    /// handing out delays.
    /// </summary>
    public Action<int, string>? m_vOnResult;
    /// <summary>
    /// Called at the end of Reveal, and not when the cell is skipped.
    /// </summary>
    public Action? m_vOnFinish;
    public G_UIItemCtrl? m_vItemCtrl;
    public Animator? m_vAnimator;
    public UIWidget? m_vViewBack;
    public GameObject? m_vAlphapetWhiteView;
    public GameObject? m_vAlphapetVFX;
    /// <summary>
    /// Indexed by result grade minus one; grade 0 has no entry.
    /// </summary>
    public GameObject?[] m_arrayAlphapetVFXs = new GameObject?[5];
    public GameObject? m_vCardWhiteView;
    public GameObject? m_vCardVFX;
    /// <summary>
    /// Entry 0 belongs to the Mid skill grade, entry 1 to High.
    /// </summary>
    public GameObject?[] m_arrayCardVFXs = new GameObject?[2];
    public GameObject? m_vJinnyWhiteView;
    public GameObject? m_vNormalVFX;

    // The running reveal: the time left before it shows, and its grade.
    private bool m_bRevealing;
    private float m_fRevealDelay;
    private int m_iResultGrade;

    /// <summary>The animator state the cell was last put in (also without an animator).</summary>
    public string a_strState { get; private set; } = m_strStateDisable;

    public int a_iResultGrade => m_iResultGrade;

    public bool a_bRevealing => m_bRevealing;

    /// <summary>Shows the reward hidden, reports its grade and text, and starts its reveal after the delay.</summary>
    public void ResetCtrl(int iDepth, G_SimpleRewardInfo? vReward, float fDelay, Action<int, string>? vOnResult, Action? vOnFinish, float fScale)
    {
        // A null reward leaves the cell untouched and calls neither callback.
        if (vReward is null) return;
        m_vOnResult = vOnResult;
        m_vOnFinish = vOnFinish;
        // Cells come from a pool and may still carry the effects of an earlier result, so
        // everything is switched off before ShowGrade turns on what this one needs.
        SetState(m_strStateDisable);
        SetActive(m_vAlphapetVFX, false);
        SetActive(m_vCardVFX, false);
        SetActive(m_vAlphapetWhiteView, false);
        SetActive(m_vCardWhiteView, false);
        SetActive(m_vJinnyWhiteView, false);
        SetActive(m_vNormalVFX, false);
        foreach (var vfx in m_arrayAlphapetVFXs) SetActive(vfx, false);
        foreach (var vfx in m_arrayCardVFXs) SetActive(vfx, false);

        // ShowGrade runs before ResetItem, so the item is drawn with m_bCardShape already set for
        // its kind. A reward that is no item gets grade 0 and no text.
        var (grade, text) = vReward.m_iType == G_SimpleRewardInfo.m_iTypeItem ? ShowGrade(vReward.m_iValue, fScale) : (0, string.Empty);
        m_vItemCtrl?.ResetItem(iDepth, vReward.m_iType == G_SimpleRewardInfo.m_iTypeCurrency, vReward.m_iValue, vReward.m_iCount,
            false, false, 0, 0f, 1f);
        // The result goes out before ProcessVFX, because a delay of 0 reveals at once and would
        // otherwise report the finish first. For grades 0, 3, 0 the popup's pauses of 0.03 and 0.6
        // seconds give the cells delays of 0, 0.03 and 0.63.
        m_vOnResult?.Invoke(grade, text);
        ProcessVFX(grade, fDelay);
    }

    /// <summary>The result grade and text of an item, switching on its effect; unknown kinds get grade 0.</summary>
    private (int Grade, string Text) ShowGrade(int iItemID, float fScale)
    {
        var item = G_ItemDataClass.GetItem(iItemID);
        if (item is null) return (0, string.Empty);
        switch ((GT_ItemType)item.a_iType)
        {
            case GT_ItemType.Card:
            {
                var card = item.GetDataClass<G_SkillCardDataClass>();
                if (m_vItemCtrl is not null) m_vItemCtrl.m_bCardShape = true;
                SetActive(m_vCardVFX, true);
                if (m_vCardVFX is not null) m_vCardVFX.transform.localScale = new System.Numerics.Vector3(fScale, fScale, fScale);
                if (m_vItemCtrl?.m_vSkillGroup is { } skill) skill.transform.localScale = new System.Numerics.Vector3(fScale, fScale, fScale);
                SetActive(m_vCardWhiteView, true);
                var eGrade = card?.a_eGrade ?? GT_SkillGrade.None;
                // Skill cards use only 0, 2 and 4 of the result scale, so Mid and High get the
                // shake and sound of those steps.
                int grade = eGrade switch { GT_SkillGrade.Mid => 2, GT_SkillGrade.High => 4, _ => 0 };
                if (grade == 2) SetActive(m_arrayCardVFXs[0], true);
                if (grade == 4) SetActive(m_arrayCardVFXs[1], true);
                string key = eGrade switch { GT_SkillGrade.Mid => "text_key_fairy_mid", GT_SkillGrade.High => "text_key_fairy_high", _ => "text_key_fairy_low" };
                return (grade, Join(G_Text.Get(key), G_Text.Get(card?.a_strNameKey ?? string.Empty)));
            }
            case GT_ItemType.Equipment:
            {
                var equip = item.GetDataClass<G_CharacterEquipmentData>();
                int g = equip?.a_iGrade ?? 0;
                // The bands are four grades wide from 11 up to 26, and 27 and above is 5. Grade 20
                // passes the test for 19 and gives 3; anything below 11 gives 0.
                int grade = g >= 27 ? 5 : g >= 23 ? 4 : g >= 19 ? 3 : g >= 15 ? 2 : g >= 11 ? 1 : 0;
                ShowLetter(grade, m_vAlphapetWhiteView);
                return (grade, Join(GetGradeText(g), G_Text.Get(equip?.a_strNameKey ?? string.Empty)));
            }
            case GT_ItemType.Pet:
            {
                var pet = item.GetDataClass<G_CharacterPetData>();
                int g = pet?.a_iGrade ?? 0;
                // Pet bands are two grades wide from 6, so 9 gives 2. They end at 4: a pet never
                // reaches result grade 5.
                int grade = g >= 12 ? 4 : g >= 10 ? 3 : g >= 8 ? 2 : g >= 6 ? 1 : 0;
                ShowLetter(grade, m_vAlphapetWhiteView);
                return (grade, Join(((GT_PetGrade)g).ToString(), G_Text.Get(pet?.a_strNameKey ?? string.Empty)));
            }
            case GT_ItemType.Jinny:
            {
                int g = item.GetDataClass<G_CharacterJinnyData>()?.a_iGrade ?? 0;
                if (m_vItemCtrl is not null) m_vItemCtrl.m_bCardShape = false;
                SetActive(m_vAlphapetVFX, true);
                SetActive(m_vJinnyWhiteView, true);
                // Jinny grades are used as result grades directly. Grade 1 has its own effect
                // object, and 2 to 5 use entries 1 to 4 of the letter effects; a higher one lights
                // none.
                if (g == 1) SetActive(m_vNormalVFX, true);
                else if (g >= 2 && g - 1 < m_arrayAlphapetVFXs.Length) SetActive(m_arrayAlphapetVFXs[g - 1], true);
                return (g >= 1 ? g : 0, string.Empty);
            }
            case GT_ItemType.Wing:
            {
                var wing = item.GetDataClass<G_CharacterWingData>();
                int g = wing?.a_iGrade ?? 0;
                // The same steps as for pets, with one more band: 14 and above gives 5.
                int grade = g >= 14 ? 5 : g >= 12 ? 4 : g >= 10 ? 3 : g >= 8 ? 2 : g >= 6 ? 1 : 0;
                ShowLetter(grade, m_vAlphapetWhiteView);
                return (grade, Join(((GT_PetGrade)g).ToString(), G_Text.Get(wing?.a_strNameKey ?? string.Empty)));
            }
            case GT_ItemType.Relic:
            {
                int g = item.GetDataClass<G_CharacterRelicData>()?.a_iGrade ?? 0;
                // Only relic grades 4 and 5 stand out, as results 1 and 3; the rest count as 0.
                int grade = g == 4 ? 1 : g == 5 ? 3 : 0;
                ShowLetter(grade, m_vAlphapetWhiteView);
                return (grade, string.Empty);
            }
            default:
                return (0, string.Empty);
        }
    }

    /// <summary>
    /// Shared by the kinds that show a letter. Grade 0 still gets the common effect and white view,
    /// but no letter of its own.
    /// </summary>
    private void ShowLetter(int iGrade, GameObject? vWhiteView)
    {
        if (m_vItemCtrl is not null) m_vItemCtrl.m_bCardShape = false;
        SetActive(m_vAlphapetVFX, true);
        SetActive(vWhiteView, true);
        if (iGrade > 0 && iGrade - 1 < m_arrayAlphapetVFXs.Length) SetActive(m_arrayAlphapetVFXs[iGrade - 1], true);
    }

    private static string Join(string a, string b) => StringFormatter.Format("{0} {1}", a, b);

    /// <summary>Starts the reveal of the grade after the delay (seconds).</summary>
    public void ProcessVFX(int iResultGrade, float fDelay)
    {
        m_iResultGrade = iResultGrade;
        m_fRevealDelay = fDelay;
        m_bRevealing = true;
        // Without a delay the cell shows within this call instead of waiting for the next Update.
        if (fDelay <= 0f) Reveal();
    }

    public void Update()
    {
        if (!m_bRevealing) return;
        m_fRevealDelay -= Time.deltaTime;
        if (m_fRevealDelay <= 0f) Reveal();
    }

    private void Reveal()
    {
        // Cleared first, so that Update can't reveal the same result again and the finish is
        // counted once.
        m_bRevealing = false;
        var scene = G_GameMGR.a_instance.m_vGameSceneCtrl;
        var sound = G_SoundManager.a_instance;
        // Grades 0 and 1 share a sound and differ in the shake, as do 4 and 5. A grade above 5
        // matches no case: it shows silently but still reports its finish.
        switch (m_iResultGrade)
        {
            case 0:
                sound.Play("summon_reward_1", bCoolTime: true);
                break;
            case 1:
                scene?.OnUICameraShake(10f, 0.2f, 0f);
                sound.Play("summon_reward_1", bCoolTime: true);
                break;
            case 2:
                scene?.OnUICameraShake(20f, 0.2f, 0f);
                sound.Play("summon_reward_2");
                break;
            case 3:
                scene?.OnUICameraShake(30f, 0.4f, 0f);
                sound.Play("summon_reward_3");
                break;
            case 4:
                scene?.OnUICameraShake(80f, 0.4f, 0f);
                sound.Play("summon_reward_4");
                break;
            case 5:
                scene?.OnUICameraShake(150f, 0.8f, 0f);
                sound.Play("summon_reward_4");
                break;
        }
        SetState(m_strStateShow);
        m_vOnFinish?.Invoke();
    }

    /// <summary>Ends the reveal at once without reporting the finish.</summary>
    public void OnSkip()
    {
        // Stops the countdown, or a later Update would still play the shake and sound. The popup
        // marks the show finished itself before it skips the cells, so no finish is reported here.
        m_bRevealing = false;
        SetState(m_strStateShow);
    }

    private void SetState(string strState)
    {
        // Recorded whether or not there is an animator, so a_strState can be read in both cases.
        a_strState = strState;
        if (m_vAnimator is not null) m_vAnimator.Play(strState);
        // Without an animator the result simply stays hidden until it is revealed.
        else m_vItemCtrl?.gameObject.SetActive(strState == m_strStateShow);
    }

    private static void SetActive(GameObject? go, bool bState) => go?.SetActive(bState);
}
