using Game.Data;

namespace Game.UI;

// First forms of the content screens the hub opens. Screens whose close action takes a value pass what their
// close button means: "closed by the button" (true), the dungeon-menu tab 0, or no follow-up action.

/// <summary>Base of the challenge screens still in their first form: the close button passes true, a jump elsewhere false.</summary>
public abstract class G_UIChallengePlaceholderPopup : G_UIPlaceholderPopup
{
    private Action<bool>? m_vOnCloseByBtn;

    public void ResetPopup(Action<bool>? vOnClose)
    {
        m_vOnCloseByBtn = vOnClose;
        Open(() => vOnClose?.Invoke(true));
    }

    /// <summary>Closes after jumping to another screen (the change-skill, aura and ability buttons).</summary>
    public void CloseForShortCut()
    {
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnCloseByBtn?.Invoke(false);
    }
}

public sealed class G_UIDemensionDungeonPopup : G_UIPlaceholderPopup
{
    public void ResetPopup(Action<bool>? vOnClose) => Open(() => vOnClose?.Invoke(false));
}

/// <summary>The offline reward: rewards, minutes away and monsters defeated.</summary>
public sealed class G_UIOfflineRewardPopup : G_UIPlaceholderPopup
{
    private const int m_iSummaryHeight = 560;

    public (int iRewards, int iMinutes, int iMonsterCount) a_vShown { get; private set; }

    /// <summary>The entries it was given, in their order.</summary>
    public IReadOnlyList<Game.Player.G_SimpleRewardInfo> a_vShownRewards { get; private set; } = [];

    public void ResetPopup(Action? vOnClose, List<Game.Player.G_SimpleRewardInfo> vRewards, int iMinutes, int iMonsterCount)
    {
        a_vShown = (vRewards.Count, iMinutes, iMonsterCount);
        a_vShownRewards = vRewards.ToArray();
        ShowSummary();
        Open(() =>
        {
            vOnClose?.Invoke();
            Destroy(gameObject);
        });
    }

    // Until the reward screen lands, the panel's text line says what the time away paid.
    private void ShowSummary()
    {
        var label = transform.Find("ComingLabel")?.GetComponent<Engine.UI.UILabel>();
        if (label is null) return;
        var text = new System.Text.StringBuilder(Game.Core.StringFormatter.Format(G_Text.Get("text_key_offline_reward_summary"), a_vShown.iMinutes,
            Game.Core.G_Calculator.GetLargeValue(a_vShown.iMonsterCount)));
        text.Append('\n');
        foreach (var reward in a_vShownRewards)
        {
            var data = G_GlobalDataMGR.a_instance;
            string? key = reward.m_iType == Game.Player.G_SimpleRewardInfo.m_iTypeCurrency
                ? data.GetData<G_CurrencyDataClass>(GT_DataTable.Currency, reward.m_iValue)?.a_strNameKey
                : data.GetData<G_ItemDataClass>(GT_DataTable.Item, reward.m_iValue)?.a_strNameKey;
            string name = key is { Length: > 0 } ? G_Text.Get(key) : reward.m_iValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
            text.Append('\n').Append(name).Append("  +").Append(Game.Core.G_Calculator.GetLargeValue(reward.m_iCount));
        }
        label.SetDimensions(label.width, m_iSummaryHeight);
        label.text = text.ToString();
    }
}
