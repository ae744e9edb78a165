namespace Game.App;

/// <summary>
/// The title's subtitle, a text of the table like every other. It shows from the first frame, before the
/// table is read: a Korean device then shows its Korean words at once, any other device nothing until its own
/// language's text arrives (the title screen reads every label's text again once the table is in).
/// </summary>
public sealed class G_UITitleSubtitle : G_UILocalize
{
    public const string m_strKey = "text_key_title_subtitle";

    public override string GetLocalizedText()
    {
        if (G_GlobalDataMGR.a_instance.a_bLoadTextComplete) return base.GetLocalizedText();
        return G_Object.IsGlobalLanguage() ? "" : G_LoadingSceneBuilder.m_strSubTitle;
    }
}
