namespace Game.App;

/// <summary>Settings of the title screen, set by the executable or a test before use.</summary>
public static class G_TitleSettings
{
    /// <summary>The terms-of-service page the terms popup opens.</summary>
    public static string m_strTermsOfServiceAddress = "https://idlehero.example/terms";
}
