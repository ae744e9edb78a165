namespace Game.UI;

// The reward ladder and the support-skill announcement of the dimension HUD.
public sealed partial class G_UIFieldDemensionModeCtrl
{
    public const string m_strScoreUpSound = "dragonnest_score_up";

    /// <summary>
    /// The ladder's cells are made once per game scene, one per reward tier in table order; later starts only
    /// clear their marks. After the layout the first cell is the target.
    /// </summary>
    public void InitLadder()
    {
        if (m_vScoreItemList.Count == 0)
        {
            G_UIDragonNestScoreItemCtrl.EnsureTemplate();
            var parent = m_vRewardUIGrid?.gameObject;
            foreach (var row in G_GuildDungeonRankRewardData.RankList)
            {
                var cell = CreateUI<G_UIDragonNestScoreItemCtrl>(G_UIDragonNestScoreItemCtrl.m_strTemplate, parent);
                if (cell is null) continue;
                cell.ResetCtrl(row.a_strRank, row.a_iScore, row.a_eCurrencyType, row.a_iCount);
                m_vScoreItemList.Add(cell);
            }
        }
        else
        {
            foreach (var cell in m_vScoreItemList) cell.UpdateTargetState(false);
        }
        m_vTargetReward = null;
        var runner = G_GameMGR.HasInstance ? (Behaviour)G_GameMGR.a_instance : this;
        runner.StartCoroutine(ResetScroll(m_vRewardScrollView, m_vRewardUIGrid, null, OnLadderLaidOut, true));
    }

    private void OnLadderLaidOut()
    {
        if (IsDestroyed || m_vScoreItemList.Count == 0) return;
        m_vTargetReward = m_vScoreItemList[0];
        m_vTargetReward.UpdateTargetState(true);
        if (m_vRewardUIGrid is not null) m_fInitGridPos = m_vRewardUIGrid.transform.localPosition.Y;
    }

    /// <summary>Marks the tier the score sum reaches and scrolls it into view; the sound plays on every new tier.</summary>
    private void UpdateLadder(BigInteger iTotal)
    {
        var tier = G_GuildDungeonRankRewardData.GetRankData(iTotal);
        if (tier is null || m_vTargetReward is null) return;
        int index = tier.a_iID - 1;
        if ((uint)index >= (uint)m_vScoreItemList.Count) return;
        var cell = m_vScoreItemList[index];
        if (ReferenceEquals(cell, m_vTargetReward)) return;
        m_vTargetReward.UpdateTargetState(false);
        cell.UpdateTargetState(true);
        m_vTargetReward = cell;
        G_UIPanelShared.MoveLadderGrid(m_vRewardUIGrid, m_fInitGridPos, tier.a_iID);
        if (m_vRankUpdateVFX is { IsDestroyed: false } fx && !BatterySave && !SpeedMode) fx.Play();
        G_SoundManager.a_instance.Play(m_strScoreUpSound);
    }

    /// <summary>
    /// A guild member's support skill fired: in speed mode a one-line notice, otherwise the banner with the
    /// member's costume, the card and both names. Nicknames come from other players: their markup is escaped.
    /// </summary>
    public void PlaySkillVFX(string strNickname, int iCostumeID, G_SkillCardDataClass? vCard, G_SkillDataClass? vSkill)
    {
        var skillText = FormatOrKey(G_Text.Get("text_key_dimension_dungeon_support_skill_format"),
            GetSupportGradeColor(vCard?.a_eGrade ?? GT_SkillGrade.None),
            G_Text.Get(vCard?.a_strNameKey ?? ""), G_Text.Get(vSkill?.a_strNameKey ?? ""));
        var memberText = FormatOrKey(G_Text.Get("text_key_dimension_dungeon_support_format"), UIText.EscapeSymbols(strNickname ?? ""));
        if (SpeedMode)
        {
            if (m_vStunNoticeLabel is not null) m_vStunNoticeLabel.text = memberText + " : " + skillText;
            if (!BatterySave) ReplayNotice();
            return;
        }
        if (m_vSkillAnimator is null) return;
        if (m_vSkillNicknameLabel is not null) m_vSkillNicknameLabel.text = memberText;
        if (m_vSkillNameLabel is not null) m_vSkillNameLabel.text = skillText;
        var costume = G_GlobalDataMGR.a_instance.GetData<G_CharacterCostumeData>(GT_DataTable.CharacterCostume, iCostumeID);
        if (m_vSkillCharSprite is not null && costume?.a_strSpriteKey is { Length: > 0 } key) m_vSkillCharSprite.spriteName = key;
        if (m_vSkillCardSprite is not null && vCard is not null)
            m_vSkillCardSprite.spriteName = "skill_c_" + vCard.a_iID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!BatterySave) m_vSkillAnimator.Play(m_strSupportState);
    }

    /// <summary>The colour a support skill's card grade is written in; other grades have none.</summary>
    public static string GetSupportGradeColor(GT_SkillGrade eGrade) => eGrade switch
    {
        GT_SkillGrade.Low => "CD853F",
        GT_SkillGrade.Mid => "00BFFF",
        GT_SkillGrade.High => "FFD700",
        GT_SkillGrade.VeryHigh => "FF00DB",
        _ => "",
    };
}
