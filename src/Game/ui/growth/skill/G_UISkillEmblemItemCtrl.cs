/*
 * Draws the emblems and stat lines of the emblem page from the stored skill levels. ResetItem
 * gives an emblem its id, then UpdateInfo compares its level with the main emblem's and its
 * predecessor's to set marks, tint and label. The marks double as state: IsSelected and IsActive
 * read whether the mark objects are switched on, so UpdateInfo has to run after a level change
 * before they are asked. PlayFX runs the effect and leaves marks and label alone. A stat line
 * follows the same pattern, with a stat type in place of the id.
 */
namespace Game.UI;

/// <summary>
/// One emblem of the emblem page. Sub emblems show whether they were raised in this cycle (active) or are the
/// next to raise (selected); the main emblem has no marks and glows once every sub emblem is ahead of it.
/// </summary>
public sealed class G_UISkillEmblemItemCtrl : G_UIBase
{
    public const int m_iMainEmblemID = 9;
    private static readonly Color GreyColor = new(80f / 255f, 80f / 255f, 80f / 255f, 1f);

    public int m_iEmblemID;
    public UISprite? m_vIconSprite;
    public UISprite? m_vActiveMark;
    public UISprite? m_vSelectMark;
    public UILabel? m_vLevelLabel;
    public GameObject? m_vSelectedEffect;
    public G_PlayParticle? m_vLevelUpFX;
    public UIWidget? m_vLevelUpFXBack;
    /// <summary>A short pop of the level label that goes with the level-up effect.</summary>
    public UITweener? m_vLevelUpTween;

    public const float m_fLevelUpFXTime = 0.7f;

    public int a_iEmblemID => m_iEmblemID;

    /// <summary>
    /// Built once, so both ResetOnFinish calls hand over the same delegate instead of allocating a
    /// new one.
    /// </summary>
    private readonly Action m_vHideLevelUpFX;

    public G_UISkillEmblemItemCtrl() => m_vHideLevelUpFX = HideLevelUpFX;

    public void ResetItem(int iID)
    {
        // The first id sticks: the page hands the same ids at every opening.
        if (m_iEmblemID == 0) m_iEmblemID = iID;
        if (m_vLevelUpFX is not null)
        {
            m_vLevelUpFX.ResetRenderQueue(m_vLevelUpFXBack);
            // Hidden first, since an effect left showing from the last opening would otherwise
            // still be there.
            HideLevelUpFX();
            if (Game.Battle.G_GameFieldMGR.HasInstance) m_vLevelUpFX.ResetOnFinish(m_fLevelUpFXTime, m_vHideLevelUpFX);
        }
        UpdateInfo();
    }

    /// <summary>Shows and plays the level-up effect, hidden again 0.7 s later.</summary>
    public void PlayFX()
    {
        if (m_vLevelUpTween is not null)
        {
            // Rewound first, so a second level-up during the pop restarts it instead of continuing
            // it.
            m_vLevelUpTween.ResetToBeginning();
            m_vLevelUpTween.PlayForward();
        }
        if (m_vLevelUpFX is null) return;
        if (!m_vLevelUpFX.gameObject.activeSelf) m_vLevelUpFX.gameObject.SetActive(true);
        m_vLevelUpFX.PlayParticle(false);
        if (Game.Battle.G_GameFieldMGR.HasInstance) m_vLevelUpFX.ResetOnFinish(m_fLevelUpFXTime, m_vHideLevelUpFX);
    }

    private void HideLevelUpFX()
    {
        // The finish callback arrives some time after the play, when the effect may already be
        // destroyed.
        if (m_vLevelUpFX is null || m_vLevelUpFX.IsDestroyed) return;
        m_vLevelUpFX.StopParticle();
        if (m_vLevelUpFX.gameObject.activeSelf) m_vLevelUpFX.gameObject.SetActive(false);
    }

    /// <summary>
    /// Turns three levels into one picture: L of this emblem, M of the main one, P of the emblem
    /// before it. With the main at 4 and the subs at 5, 5, 4, 4 and so on, emblems 1 and 2 are
    /// active (L &gt; M, L == P), emblem 3 is selected (L == M, L &lt; P) and emblem 4 has no mark
    /// (all three equal). Raising them in order thus leaves a single next emblem.
    /// </summary>
    public void UpdateInfo()
    {
        var skill = G_UserDataMGR.a_instance.a_vUserCharSkillData;
        int L = skill.GetEmblemLevel(m_iEmblemID);
        int M = skill.GetEmblemLevel(m_iMainEmblemID);
        // Emblem 1 has no predecessor, so P is 0 there and its branch does without it.
        int P = m_iEmblemID > 1 ? skill.GetEmblemLevel(m_iEmblemID - 1) : 0;
        bool bWhite = false;
        if (m_iEmblemID == 1)
        {
            bool bSelected = L == M;
            SetMark(m_vSelectMark, bSelected);
            bWhite = !bSelected && L > M;
            SetMark(m_vActiveMark, bWhite);
        }
        else if (m_iEmblemID < m_iMainEmblemID)
        {
            SetActive(m_vSelectedEffect, false);
            // Level with the main emblem and with its predecessor: not raised in this cycle, and
            // not its turn yet.
            if (L == M && L == P)
            {
                SetMark(m_vSelectMark, false);
                SetMark(m_vActiveMark, false);
            }
            else if (L != M || L >= P)
            {
                SetMark(m_vSelectMark, false);
                bWhite = L > M && L == P;
                SetMark(m_vActiveMark, bWhite);
            }
            else
            {
                SetMark(m_vSelectMark, true);
                SetMark(m_vActiveMark, false);
            }
        }
        else
        {
            // For the main emblem P is the level of emblem 8, the last in the row, so M < P means
            // the row is ahead.
            bWhite = M < P;
            SetActive(m_vSelectedEffect, bWhite);
        }
        if (m_vIconSprite is not null)
        {
            // The main emblem's sprite goes through four variants with its level, so levels 4 and
            // 8 share variant 0; a sub emblem asks for variant 0 at any level.
            string key = G_SkillEmblemData.GetSpriteKey(m_iEmblemID, m_iEmblemID == m_iMainEmblemID ? M % 4 : 0);
            // An empty key keeps the sprite that was set before.
            if (key.Length > 0) m_vIconSprite.spriteName = key;
            m_vIconSprite.color = bWhite ? Color.white : GreyColor;
        }
        if (m_vLevelLabel is not null) m_vLevelLabel.text = StringFormatter.Format("Lv.{0}", L);
    }

    public bool IsSelected() => m_vSelectMark is not null && m_vSelectMark.gameObject.activeSelf;

    public bool IsActive() => m_vActiveMark is not null && m_vActiveMark.gameObject.activeSelf;

    private static void SetMark(UISprite? vMark, bool bState) => SetActive(vMark?.gameObject, bState);

    private static void SetActive(GameObject? go, bool bState)
    {
        if (go is not null && go.activeSelf != bState) go.SetActive(bState);
    }
}

/// <summary>One stat line of the emblem page: the stat's name and its value with the main emblem's element bonus.</summary>
public sealed class G_UISkillEmblemStatInfoItemCtrl : G_UIBase
{
    public GT_EmblemStatType m_eStatType;
    public int m_iEmblemID;
    public UILabel? m_vTitleLabel;
    public UILabel? m_vValueLabel;

    public void ResetItem(GT_EmblemStatType eType)
    {
        if (m_eStatType == GT_EmblemStatType.None) m_eStatType = eType;
        // Id and type must change together, as UpdateStatus reads the level by id and the value by
        // type.
        m_iEmblemID = G_SkillEmblemData.GetEmblemID(m_eStatType);
        UpdateStatus();
    }

    public void UpdateStatus()
    {
        if (m_eStatType == GT_EmblemStatType.None)
        {
            if (m_vTitleLabel is not null) m_vTitleLabel.text = string.Empty;
            if (m_vValueLabel is not null) m_vValueLabel.text = string.Empty;
            return;
        }
        var skill = G_UserDataMGR.a_instance.a_vUserCharSkillData;
        if (m_vTitleLabel is not null) m_vTitleLabel.text = G_Text.Get(G_SkillEmblemData.GetEmblemStatName(m_eStatType));
        // Emblem id 0 has no level to read and passes 0 instead. Times 100 turns the fraction into
        // percent.
        float v = G_SkillEmblemData.GetStatValue(m_iEmblemID, m_iEmblemID == 0 ? 0 : skill.GetEmblemLevel(m_iEmblemID), m_eStatType) * 100f;
        // The bonus follows the main emblem's level, so a sub emblem's line needs a refresh too
        // when the main emblem rises.
        float a = G_SkillEmblemData.GetAddtiveValue(skill.GetEmblemLevel(G_UISkillEmblemItemCtrl.m_iMainEmblemID), m_eStatType) * 100f;
        // The bonus stands beside the value and is not added in: 1.5 and 0.25 give 1.500, then a
        // green +0.250, then the percent sign. A bonus of zero drops the green part.
        if (m_vValueLabel is not null)
            m_vValueLabel.text = a != 0f ? StringFormatter.Format("{0:N3}[00FF00]+{1:N3}[-]%", v, a) : StringFormatter.Format("{0:N3}%", v);
    }
}
