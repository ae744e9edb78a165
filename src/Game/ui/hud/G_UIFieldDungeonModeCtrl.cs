using Game.Core;
using System.Globalization;
using System.Numerics;
using Engine;
using Game.App;
using Game.Battle;
using Game.Data;
using Game.Player;

namespace Game.UI;

/// <summary>Result kinds of the dungeon result panel.</summary>
public enum GT_DungeonResultInfoType
{
    NormalClear = 0,
    SlimeClear = 1,
    Fail = 2,
    MimicClear = 3,
    Count = 4,
}

/// <summary>
/// The dungeon HUD: keeps what the mode tells it (kind, level, timer, progress, boss HP) as display lines and
/// runs the result panel: next level, the same level again (each paying one ticket of the kind) or home.
/// </summary>
public sealed class G_UIFieldDungeonModeCtrl : G_Object
{
    public GT_DungeonType a_eShownType { get; private set; }
    public int a_iLevel { get; private set; }
    public float a_fTimer { get; private set; }
    public float a_fProgress { get; private set; }
    public int a_iKills { get; private set; }
    public int a_iTargetKills { get; private set; }
    public int a_iWave { get; private set; }
    public bool a_bBossWave { get; private set; }
    public float a_fBossHp { get; private set; } = 1f;
    public GT_Element a_eBossElement { get; private set; }

    /// <summary>The open result panel, none while hidden.</summary>
    public G_DungeonResultShown? a_vResult { get; private set; }

    public void ResetCtrl() => a_vResult = null;

    public void ResetDungeonContents(GT_DungeonType eType)
    {
        a_eShownType = eType;
        a_fTimer = a_fProgress = 0;
        a_iKills = a_iTargetKills = a_iWave = 0;
        a_bBossWave = false;
        a_fBossHp = 1f;
        a_eBossElement = GT_Element.None;
    }

    public void UpdateDungeonInfo(int iSubType, int iLevel)
    {
        a_eShownType = (GT_DungeonType)iSubType;
        a_iLevel = iLevel;
    }

    public void UpdateMineDungeonInfo(float fProgress, int iItems, int iCrystals, int iWog) => a_fProgress = fProgress;
    public void UpdateTempleDungeonInfo(float fTime) => a_fTimer = fTime;
    public void UpdateTempleBossInfo(GT_Element eElement) => a_eBossElement = eElement;
    public void UpdateTempleDungeonBossHp(int iPercent) => a_fBossHp = iPercent / 100f;

    public void UpdateSlimeDungeonInfo(float fTime, int iKills, int iTargetKills, int iCrystals, BigInteger iGold)
    {
        a_fTimer = fTime;
        a_iKills = iKills;
        a_iTargetKills = iTargetKills;
    }

    public void UpdateMinoDungeonInfo(float fTime, float fProgress)
    {
        a_fTimer = fTime;
        a_fProgress = fProgress;
    }

    public void UpdateMimicDungeonTimer(float fTime) => a_fTimer = fTime;
    public void UpdateMimicDungeonBossHp(float fProgress) => a_fProgress = fProgress;
    public void UpdateSoulDungeonWave(int iWave) => a_iWave = iWave;
    public void UpdateSoulDungeonBossWave() => a_bBossWave = true;
    public void UpdateSoulDungeonBossHP(float fPercent) => a_fBossHp = fPercent;
    public void UpdateSoulDungeonTimer(float fTime) => a_fTimer = fTime;
    public void UpdateSoulDungeonProgress(float fPercent) => a_fProgress = fPercent;

    public void OnShowResult(bool bResult, bool bExistNext, GT_DungeonResultInfoType eType, G_FieldContentsDataClass? vData,
        int iKillCount, List<G_SimpleRewardInfo> vRewardList) =>
        a_vResult = new G_DungeonResultShown(bResult, bExistNext, eType, vData, iKillCount, vRewardList.ToList());

    /// <summary>The ticket a dungeon kind pays before each start.</summary>
    public static GT_CurrencyType GetTicket(GT_DungeonType eType) => eType switch
    {
        GT_DungeonType.Mine => GT_CurrencyType.MineDungeonTicket,
        GT_DungeonType.Temple => GT_CurrencyType.TempleDungeonTicket,
        GT_DungeonType.Slime => GT_CurrencyType.SlimeDungeonTicket,
        GT_DungeonType.Mino => GT_CurrencyType.MinoTicket,
        GT_DungeonType.Mimic => GT_CurrencyType.MimicDungeonTicket,
        _ => GT_CurrencyType.SoulDungeonTicket,
    };

    /// <summary>The next level, after paying one ticket; nothing without a next level or a ticket.</summary>
    public bool OnBtnNextLevel()
    {
        if (a_vResult is not { vData: { } row, bExistNext: true }) return false;
        return StartLevel((GT_DungeonType)row.a_iSubType, row.a_iLevel + 1);
    }

    /// <summary>The same level again, after paying one ticket.</summary>
    public bool OnBtnRetry() => a_vResult is { vData: { } row } && StartLevel((GT_DungeonType)row.a_iSubType, row.a_iLevel);

    public void OnBtnHome()
    {
        a_vResult = null;
        G_GameMGR.a_instance.BackToNormalStage();
    }

    /// <summary>The give-up button: ends the run as a failure, or says the run has ended.</summary>
    public void OnBtnGiveUp()
    {
        var mode = G_GameFieldMGR.a_instance.a_vFieldDungeonCtrl;
        if (mode is null) return;
        if (mode.a_bStageEnd)
        {
            G_GameMGR.a_instance.m_vGameSceneCtrl?.OnShowToastMessgae(G_Text.Get("text_key_already_dungeon_end"), 1.5f);
            return;
        }
        mode.StartCoroutine(mode.ProcessDungeonResult(false));
    }

    private bool StartLevel(GT_DungeonType eType, int iLevel)
    {
        if (!G_ModeTickets.TrySpend(GetTicket(eType))) return false;
        a_vResult = null;
        G_GameMGR.a_instance.StartGameMode(GT_GameMode.Dungeon, (int)eType, 0, iLevel);
        return true;
    }

    /// <summary>The panel's title line.</summary>
    public string GetResultLine() => a_vResult is not { } r ? "" :
        string.Format(CultureInfo.InvariantCulture, "{0}  Lv.{1}  x{2}", r.bResult ? "CLEAR" : "FAILED", r.vData?.a_iLevel ?? 0, r.iKillCount);
}

/// <summary>What the dungeon result panel shows.</summary>
public sealed record G_DungeonResultShown(bool bResult, bool bExistNext, GT_DungeonResultInfoType eType,
    G_FieldContentsDataClass? vData, int iKillCount, List<G_SimpleRewardInfo> vRewardList);
