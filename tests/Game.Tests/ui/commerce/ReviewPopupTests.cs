/*
 * Drives the review popup through the normal-mode hub and checks where each rating leads: an
 * opinion log and thanks on the Global connection, thanks alone on Service, and the store page for
 * the store button. Where the connection matters, it is saved before the popup opens; the tests
 * then call the popup's handlers directly and read the pending logs, message boxes or opened URLs.
 * The last two tests need no stage and check only how the opinion text is cleaned.
 */
namespace Game.Tests.UI.Commerce;

public sealed class ReviewPopupTests
{
    private static G_UIReviewPopup Open(NormalStageFixture f)
    {
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        hub.OnShowReviewRequest();
        // Single throws unless exactly one live popup exists, so a request that opens none or two
        // already fails here.
        return EngineObject.FindObjectsOfType<G_UIReviewPopup>().Single(p => !p.IsDestroyed);
    }

    private static List<string> Boxes() =>
        EngineObject.FindObjectsOfType<G_UIMessageBoxCtrl>().Where(b => !b.IsDestroyed).Select(b => b.m_vDescLabel?.text ?? "").ToList();

    [Fact]
    public void A_low_rating_on_the_own_server_sends_the_opinion_as_a_log_and_thanks()
    {
        using var f = new NormalStageFixture();
        f.Users.SaveUserBackendConnectionInfo(GT_BackendConnection.Global, false);
        var popup = Open(f);
        f.Battle.Host.Step();
        popup.OnBtnTwoStar();
        Assert.True(popup.m_vOpinionBox!.activeSelf);
        // The input starts out holding the write-review text. The test edits nothing, so accepting
        // must send that same text back as OPINION in the log.
        Assert.Equal(G_Text.Get("text_key_write_review"), popup.m_vOpinionInput!.value);
        popup.OnBtnOpinionAccept();
        var (collection, content) = Assert.Single(G_QorBackendMGR.a_instance.a_vPendingLogs);
        Assert.Equal("review-opinion", collection);
        Assert.StartsWith("STAR : 2, NICKNAME : ", content);
        Assert.Contains("OPINION : " + G_Text.Get("text_key_write_review") + ", STORE : GOOGLE", content);
        Assert.Contains(G_Text.Get("text_key_game_review_4star_message"), Boxes());
    }

    [Fact]
    public void A_low_rating_on_the_service_thanks_at_once_and_logs_nothing()
    {
        using var f = new NormalStageFixture();
        f.Users.SaveUserBackendConnectionInfo(GT_BackendConnection.Service, false);
        var popup = Open(f);
        popup.OnBtnOneStar();
        Assert.False(popup.m_vOpinionBox!.activeSelf);
        Assert.Contains(G_Text.Get("text_key_game_review_4star_message"), Boxes());
        Assert.Empty(G_BackendMGR.a_instance.a_vPendingLogs);
        Assert.Empty(G_QorBackendMGR.a_instance.a_vPendingLogs);
    }

    [Fact]
    public void A_high_rating_closes_and_opens_the_store_page()
    {
        using var f = new NormalStageFixture();
        var popup = Open(f);
        Assert.True(f.Battle.RunUntil(() => popup.a_iAnimationCycles > 0, 2));
        popup.OnClickStarToStore();
        f.Battle.Host.Step();
        Assert.True(popup.IsDestroyed);
        Assert.Equal(Game.Social.G_UIOptionPopup.m_strReviewUrl, Runtime.Current.OpenedUrlList[^1]);
        Assert.Empty(G_BackendMGR.a_instance.a_vPendingLogs);
    }

    /// <summary>
    /// The log joins its pairs with ", " and " : ", so either mark inside an opinion would read as
    /// a new pair. Their spaces become no-break spaces: in "Fun, but hard" only the space after the
    /// comma changes.
    /// </summary>
    [Theory]
    [InlineData("Fun, but hard", "Fun,\u00A0but hard")]
    [InlineData("STAR : 5", "STAR\u00A0:\u00A05")]
    [InlineData("plain", "plain")]
    public void An_opinion_stays_one_pair_of_the_joined_log(string strText, string strSent) =>
        Assert.Equal(strSent, G_UIReviewPopup.CleanOpinion(strText));

    [Fact]
    public void A_long_opinion_is_cut_to_its_bound() =>
        Assert.Equal(G_UIReviewPopup.m_iMaxOpinionLength, G_UIReviewPopup.CleanOpinion(new string('x', 5000)).Length);
}
