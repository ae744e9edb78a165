using Game.Battle;
using Game.Core;
using Game.Player;

namespace Game.UI;

/// <summary>
/// The field notices. This first form records what it was asked to show (drop notices, the stage banner,
/// the level-up and difficulty-opened effects) for the HUD view to draw and the tests to read.
/// </summary>
public sealed class G_UIFieldPublicCtrl : G_Object
{
    public const int m_iMaxDropNotices = 8;

    private readonly G_DropNotice[] m_arrayDrops = new G_DropNotice[m_iMaxDropNotices];
    private int m_iNextDrop;

    /// <summary>The stage banner's text and when it was shown.</summary>
    public string a_strStageBegin { get; private set; } = "";

    public float a_fStageBeginTime { get; private set; } = -100f;

    public int a_iDropCount { get; private set; }

    public int a_iLevelUpCount { get; private set; }

    /// <summary>Difficulty-opened effects played, in order ("Hard", "VeryHard", "Nightmare", "DemonWorld").</summary>
    public List<string> a_vOpenEffects { get; } = new();

    public ReadOnlySpan<G_DropNotice> a_arrayDrops => m_arrayDrops;

    /// <summary>Queues the drop notice of one reward entry at the monster and plays its drop effect.</summary>
    public void ShowDropInfo(G_SimpleRewardInfo vRewardInfo, int iCount, G_MonsterUnit vMonster)
    {
        var scene = Game.App.G_GameMGR.a_instance.m_vGameSceneCtrl;
        if (scene is { a_bBatterySaveMode: true }) return;
        if (vRewardInfo.m_iType == 1 && vRewardInfo.m_iValue == (int)GT_CurrencyType.Gold) vMonster.PlayGoldDropVFX();
        ref var slot = ref m_arrayDrops[m_iNextDrop];
        slot.m_vReward = vRewardInfo;
        slot.m_fTime = Engine.Time.time;
        slot.m_vWorldPos = vMonster.transform.position + new System.Numerics.Vector3(0, 0.4f + 0.25f * iCount, 0);
        slot.m_strText = Engine.Runtime.Current.Renderer.DrawsPixels ? "+" + G_Calculator.GetLargeValue(vRewardInfo.m_iCount) : null;
        m_iNextDrop = (m_iNextDrop + 1) % m_iMaxDropNotices;
        a_iDropCount++;
    }

    /// <summary>Shows the stage banner text.</summary>
    public void OnShowStageBegin(string strText)
    {
        a_strStageBegin = strText;
        a_fStageBeginTime = Engine.Time.time;
        Game.App.G_SoundManager.a_instance.Play("field_start", null, false, false, false);
    }

    public void OnPlayLevelUpVFX()
    {
        a_iLevelUpCount++;
        // The account-level ranking exists on the backend service only.
        if (!IsGlobalConnection())
            Game.Net.Service.G_BackendMGR.a_instance.UpdateRankPublicScore(Game.Net.Service.GT_RankingType.LevelAllTime,
                G_UserDataMGR.a_instance.a_vUserAccountData.m_iAccountLevel, "");
    }

    public void OnPlayHardOpenVFX() => a_vOpenEffects.Add("Hard");

    public void OnPlayVeryHardOpenVFX() => a_vOpenEffects.Add("VeryHard");

    public void OnPlayNightmareOpenVFX() => a_vOpenEffects.Add("Nightmare");

    public void OnPlayDemonWorldOpenVFX() => a_vOpenEffects.Add("DemonWorld");
}

/// <summary>One drop notice: the reward, where and when it dropped, and its text (only made when drawing).</summary>
public struct G_DropNotice
{
    public G_SimpleRewardInfo? m_vReward;
    public float m_fTime;
    public System.Numerics.Vector3 m_vWorldPos;
    public string? m_strText;
}
