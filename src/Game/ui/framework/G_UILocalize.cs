namespace Game.UI;

/// <summary>Fills the label beside it with the text of its key, and again whenever it is activated under a new language.</summary>
public class G_UILocalize : G_UIBase
{
    public const string m_strEmptyKeyWarning = "G_UILocalize Warning...! Localize Key Is Empty ...";
    public const string m_strNoLabelWarning = "G_UILocalize Warning...! UILabel Component Is Null ...";

    private UILabel? m_vThis;
    private SystemLanguage m_eLanguage = SystemLanguage.Korean;
    public string m_strLocalizeKey = "";

    public string a_strLocalizeKey => m_strLocalizeKey;

    /// <summary>The language of the text now shown.</summary>
    public SystemLanguage a_eLanguage => m_eLanguage;

    public override void OnCreated()
    {
        if (string.IsNullOrEmpty(m_strLocalizeKey))
        {
            Log.Info(m_strEmptyKeyWarning);
            return;
        }
        m_vThis = GetComponent<UILabel>();
        if (m_vThis is null)
        {
            Log.Info(m_strNoLabelWarning);
            return;
        }
        Refresh();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_eLanguage == CurrentLanguage) return;
        m_vThis ??= GetComponent<UILabel>();
        if (m_vThis is null)
        {
            Log.Info(m_strNoLabelWarning);
            return;
        }
        Refresh();
    }

    /// <summary>Reads the text again (a label built before the text table was loaded).</summary>
    public void RefreshText()
    {
        m_vThis ??= GetComponent<UILabel>();
        if (m_vThis is not null && !string.IsNullOrEmpty(m_strLocalizeKey)) Refresh();
    }

    public virtual string GetLocalizedText() => G_Text.Get(m_strLocalizeKey);

    private void Refresh()
    {
        m_vThis!.text = GetLocalizedText();
        m_eLanguage = CurrentLanguage;
    }

    private static SystemLanguage CurrentLanguage => G_UserDataMGR.a_instance.a_eLanguage;
}
