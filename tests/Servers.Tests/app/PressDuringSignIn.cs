namespace Servers.Tests.app;

/// <summary>
/// A player who presses the account login while the title signs the saved account in by itself, then answers
/// whatever opens as a player would, a moment after it opens: the account popup with a new account's sign-up,
/// the terms, the nickname.
/// </summary>
internal sealed class PressDuringSignIn(ShellScope s)
{
    public const string SecondId = "ranger88";
    public const string SecondNickname = "Ranger88";
    private const double AnswerAfterSeconds = 1.5;

    public bool AccountPopupOpened { get; private set; }
    public int TermsShown { get; private set; }
    public List<string> Faults { get; } = new();

    private G_UILoadingSceneCtrl Loading => s.Loading!;

    private bool AccountPopupOpen => Loading.m_vAccountCreatePopup is { IsDestroyed: false };

    private bool NicknameOpen => Loading.m_vNicknamePopup is { IsDestroyed: false };

    private bool TermsOpen => Loading.m_vAgreeOfTermsPopup!.gameObject.activeSelf;

    /// <summary>Runs in real time until "TOUCH TO START" shows with no box open, answering the boxes on the way.</summary>
    public bool PlayToTouchToStart(double seconds = 30)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        DateTime? popupSince = null, termsSince = null, nicknameSince = null;
        bool signedUp = false, termsWasOpen = false;
        object? answeredNickname = null;
        while (DateTime.UtcNow < until)
        {
            Observe();
            var now = DateTime.UtcNow;
            if (TermsOpen && !termsWasOpen) TermsShown++;
            termsWasOpen = TermsOpen;
            if (AccountPopupOpen)
            {
                AccountPopupOpened = true;
                popupSince ??= now;
                if (!signedUp && (now - popupSince.Value).TotalSeconds > AnswerAfterSeconds)
                {
                    signedUp = true;
                    var popup = Loading.m_vAccountCreatePopup!.gameObject;
                    s.Host.TypeInto(TitleDriver.Under(popup, "Input_ID"), SecondId);
                    s.Host.TypeInto(TitleDriver.Under(popup, "Input_PW"), "long enough pw");
                    s.Host.ClickUnder(popup, "BtnSingUp");
                }
            }
            else if (TermsOpen)
            {
                termsSince ??= now;
                if ((now - termsSince.Value).TotalSeconds > AnswerAfterSeconds)
                {
                    s.Host.ClickUnder(Loading.m_vAgreeOfTermsPopup!.gameObject, "BtnConfirm");
                    termsSince = null;
                }
            }
            else if (NicknameOpen && !ReferenceEquals(answeredNickname, Loading.m_vNicknamePopup))
            {
                nicknameSince ??= now;
                if ((now - nicknameSince.Value).TotalSeconds > AnswerAfterSeconds)
                {
                    answeredNickname = Loading.m_vNicknamePopup;
                    nicknameSince = null;
                    var nickname = Loading.m_vNicknamePopup!.gameObject;
                    s.Host.TypeInto(TitleDriver.Under(nickname, "Input_Nickname"), SecondNickname);
                    s.Host.ClickUnder(nickname, "BtnConfirmNickname");
                }
            }
            else if (Loading.a_bReadyToStart)
            {
                return true;
            }
            Thread.Sleep(1);
            s.Host.Step();
        }
        return false;
    }

    /// <summary>The press was refused, the saved account alone is signed in, and no box was left under "TOUCH TO START".</summary>
    public void AssertSignedInAlone(string strUser, string strNickname)
    {
        var info = G_UserDataMGR.a_instance.a_vUserInfoData;
        Assert.Equal((false, "", true, true, strUser, strNickname),
            (AccountPopupOpened, string.Join(", ", Faults), TermsShown <= 1, Loading.a_bReadyToStart, info.m_strUUID, info.m_strNickname));
    }

    // "TOUCH TO START" is for the account that is signed in, and never under a box that waits for an answer.
    private void Observe()
    {
        bool touch = s.Status == G_UILoadingSceneCtrl.m_strTouchToStart || Loading.a_bReadyToStart;
        if (!touch) return;
        string? open = AccountPopupOpen ? "the account popup" : TermsOpen ? "the terms" : NicknameOpen ? "the nickname popup" : null;
        if (open is not null && !Faults.Contains(open)) Faults.Add(open);
    }
}
