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

    private readonly (G_SimpleRewardInfo? vReward, float fTime)[] m_arrayDrops = new (G_SimpleRewardInfo?, float)[m_iMaxDropNotices];
    private int m_iNextDrop;

    /// <summary>The stage banner's text and when it was shown.</summary>
    public string a_strStageBegin { get; private set; } = "";

    public float a_fStageBeginTime { get; private set; } = -100f;

    public int a_iDropCount { get; private set; }

    public int a_iLevelUpCount { get; private set; }

    /// <summary>Difficulty-opened effects played, in order ("Hard", "VeryHard", "Nightmare", "DemonWorld").</summary>
    public List<string> a_vOpenEffects { get; } = new();

    public ReadOnlySpan<(G_SimpleRewardInfo? vReward, float fTime)> a_arrayDrops => m_arrayDrops;

    /// <summary>Queues the drop notice of one reward entry at the monster and plays its drop effect.</summary>
    public void ShowDropInfo(G_SimpleRewardInfo vRewardInfo, int iCount, G_MonsterUnit vMonster)
    {
        var scene = Game.App.G_GameMGR.a_instance.m_vGameSceneCtrl;
        if (scene is { a_bBatterySaveMode: true }) return;
        if (vRewardInfo.m_iType == 1 && vRewardInfo.m_iValue == (int)GT_CurrencyType.Gold) vMonster.PlayGoldDropVFX();
        m_arrayDrops[m_iNextDrop] = (vRewardInfo, Engine.Time.time);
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

    public void OnPlayLevelUpVFX() => a_iLevelUpCount++;

    public void OnPlayHardOpenVFX() => a_vOpenEffects.Add("Hard");

    public void OnPlayVeryHardOpenVFX() => a_vOpenEffects.Add("VeryHard");

    public void OnPlayNightmareOpenVFX() => a_vOpenEffects.Add("Nightmare");

    public void OnPlayDemonWorldOpenVFX() => a_vOpenEffects.Add("DemonWorld");
}
