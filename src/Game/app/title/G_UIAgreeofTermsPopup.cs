namespace Game.App;

/// <summary>The terms of service: accepting is stored once per device; refusing ends the game.</summary>
public sealed class G_UIAgreeofTermsPopup : G_UIBase
{
    public void ResetPopup() { }

    public void OnBtnConfirm()
    {
        Prefs.SetInt(G_Constant.m_strSAVE_KEY_AgreeOfTerms, 1);
        Prefs.Save();
        gameObject.SetActive(false);
    }

    public void OnBtnIgnore() => Application.Quit();

    public void OnBtnGoTermsOfServices() => Application.OpenURL(G_TitleSettings.m_strTermsOfServiceAddress);
}
