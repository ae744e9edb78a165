/*
 * Lets the player switch the game's language from a popup. Each button handler passes its language
 * to UpdateLang, which stores it, drops the loaded fonts and has the current scene redraw its
 * texts. ResetPopup takes the callback that OnBtnClose runs; choosing a language does not call it.
 */
namespace Game.Social;

/// <summary>The seven languages of the game; a choice is stored and every label redrawn, and the popup stays open.</summary>
public sealed class G_UILanguagePopup : G_UIBase
{
    /// <summary>Button handler and language, in the order of the buttons.</summary>
    public static readonly ImmutableArray<(string Handler, SystemLanguage Language)> m_arrayLanguages =
    [
        (nameof(OnBtnSelectLang_ENG), SystemLanguage.English),
        (nameof(OnBtnSelectLang_DE), SystemLanguage.German),
        (nameof(OnBtnSelectLang_IDN), SystemLanguage.Indonesian),
        (nameof(OnBtnSelectLang_JPN), SystemLanguage.Japanese),
        (nameof(OnBtnSelectLang_KOR), SystemLanguage.Korean),
        (nameof(OnBtnSelectLang_CHINA_Simplified), SystemLanguage.ChineseSimplified),
        (nameof(OnBtnSelectLang_CHINA_Traditional), SystemLanguage.ChineseTraditional),
    ];

    private Action? m_vOnClose;

    public override void OnCreated()
    {
        base.OnCreated();
        InitPopup(OnBtnClose);
    }

    public void ResetPopup(Action? vOnClose) => m_vOnClose = vOnClose;

    public void OnBtnSelectLang_ENG() => UpdateLang(SystemLanguage.English);
    public void OnBtnSelectLang_DE() => UpdateLang(SystemLanguage.German);
    public void OnBtnSelectLang_IDN() => UpdateLang(SystemLanguage.Indonesian);
    public void OnBtnSelectLang_JPN() => UpdateLang(SystemLanguage.Japanese);
    public void OnBtnSelectLang_KOR() => UpdateLang(SystemLanguage.Korean);
    public void OnBtnSelectLang_CHINA_Simplified() => UpdateLang(SystemLanguage.ChineseSimplified);
    public void OnBtnSelectLang_CHINA_Traditional() => UpdateLang(SystemLanguage.ChineseTraditional);

    public void UpdateLang(SystemLanguage eLanguage)
    {
        // The choice is stored before the scene is looked up, so it is kept even when there is no
        // scene to redraw.
        G_UserDataMGR.a_instance.a_eLanguage = eLanguage;
        Prefs.SetInt(G_Constant.m_StrSAVE_KEY_Language, (int)eLanguage);
        Prefs.Save();
        // The fonts follow the language: both are loaded again by the scene.
        m_vGlobalFont = null;
        m_vKorFont = null;
        var scene = G_GameMGR.HasInstance ? G_GameMGR.a_instance.GetCurrentSceneCtrl<G_UISceneBase>() : null;
        if (scene is null) return;
        // The fonts come first, so the texts are redrawn after the font step. Only the title scene
        // has a server and language line to refresh as well.
        scene.ResetFont();
        scene.OnLanguageChange();
        if (scene is G_UILoadingSceneCtrl title) title.ResetServerLangInfo();
    }

    public void OnBtnClose()
    {
        // Pops only when this popup is on top of the stack, so that another one is not closed in
        // its place; the callback runs in either case.
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }
}
