/*
 * Issues one token and checks that LocalIdentityProvider returns its account for the right
 * platform and null for each altered, foreign or late use. ManualTime replaces the clock so that
 * expiry can be reached without waiting.
 */
namespace Desktop.Tests;

public sealed class LocalIdentityProviderTests
{
    private sealed class ManualTime(DateTimeOffset now) : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = now;

        public override DateTimeOffset GetUtcNow() => Now;
    }

    [Fact]
    public void An_issued_token_names_its_account_only_for_its_platform_untampered_and_before_it_expires()
    {
        var time = new ManualTime(new DateTimeOffset(2027, 1, 1, 0, 0, 0, TimeSpan.Zero));
        var provider = new LocalIdentityProvider(time);
        string token = provider.Issue(2, "account-ä-1");

        Assert.Equal("account-ä-1", provider.Verify(2, token));
        Assert.Null(provider.Verify(4, token));
        // A second provider on the same clock refuses the token, so acceptance depends on the
        // issuing instance.
        Assert.Null(new LocalIdentityProvider(time).Verify(2, token));
        var parts = token.Split('.');
        Assert.Null(provider.Verify(2, "YWRtaW4." + string.Join('.', parts.Skip(1))));
        foreach (var odd in new[] { "", "a.b.c", "a.b.c.d.e", "valid:someone", token + "x" })
            Assert.Null(provider.Verify(2, odd));

        // Moved last, because the earlier checks need a token that has not yet expired.
        time.Now = time.Now.AddMinutes(6);
        Assert.Null(provider.Verify(2, token));
    }
}
