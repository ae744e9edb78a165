namespace Game.UI;

/// <summary>
/// The row of skill-buff icons on the account bar: one icon per buff type (index = type − 1), shown while the
/// hero has that buff, with its whole seconds left under it.
/// </summary>
public sealed class G_UISkillBuffCtrl : G_UIBase
{
    public const int m_iBuffSlotCount = (int)GT_SkillBuffType.Count - 1;

    public UITable? m_vUITable;
    public GameObject?[] m_arrayBuffItems = new GameObject?[m_iBuffSlotCount];
    public UILabel?[] m_arrayBuffTimeLabel = new UILabel?[m_iBuffSlotCount];
    public UITweener? m_vBuffActiveTween;

    // The seconds each label shows (-1: not written yet), so the step rewrites a label only when its second changes.
    private readonly int[] m_arrayShownSeconds = NewShownSeconds();

    // "0" .. "999": the seconds a buff can show, made once.
    private static readonly string[] m_arraySecondTexts = BuildSecondTexts();

    /// <summary>Hides every icon, then shows one per buff with time left; the row lays itself out again.</summary>
    public void ResetCtrl(List<G_SkillBuffCtrl>? vList)
    {
        for (int i = 0; i < m_arrayBuffItems.Length; i++)
            if (m_arrayBuffItems[i] is { IsDestroyed: false } item) item.SetActive(false);
        if (vList is null) return;
        for (int i = 0; i < vList.Count; i++)
        {
            var e = vList[i];
            int index = e.m_iType - 1;
            if (e.m_fTime <= 0f || (uint)index >= (uint)m_arrayBuffItems.Length) continue;
            m_arrayBuffItems[index]?.SetActive(true);
        }
        m_vUITable?.Reposition();
        if (m_vBuffActiveTween is not null)
        {
            m_vBuffActiveTween.ResetToBeginning();
            m_vBuffActiveTween.PlayForward();
        }
    }

    /// <summary>Writes the whole seconds left of every buff (0 included) under its icon.</summary>
    public void UpdateRemainTime(List<G_SkillBuffCtrl> vList)
    {
        for (int i = 0; i < vList.Count; i++)
        {
            var e = vList[i];
            int index = e.m_iType - 1;
            if (e.m_fTime < 0f || (uint)index >= (uint)m_arrayBuffTimeLabel.Length) continue;
            int seconds = (int)e.m_fTime;
            if (m_arrayShownSeconds[index] == seconds) continue;
            m_arrayShownSeconds[index] = seconds;
            if (m_arrayBuffTimeLabel[index] is { } label)
                label.text = seconds < m_arraySecondTexts.Length ? m_arraySecondTexts[seconds] : seconds.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static int[] NewShownSeconds()
    {
        var a = new int[m_iBuffSlotCount];
        Array.Fill(a, -1);
        return a;
    }

    private static string[] BuildSecondTexts()
    {
        var texts = new string[1000];
        for (int i = 0; i < texts.Length; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
