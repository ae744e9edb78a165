/*
 * Checks how FaultRules picks the answer for a request path: rules are tried in the order they
 * were added, and one that has used up its calls no longer answers.
 */
namespace Servers.Tests.Kit;

public sealed class FaultRulesTests
{
    [Theory]
    // calls, skip, then which of five requests to /v1/a are hit.
    [InlineData(1, 0, "x....")]
    [InlineData(2, 1, ".xx..")]
    [InlineData(int.MaxValue, 3, "...xx")]
    public void A_rule_passes_its_skipped_requests_then_hits_its_calls(int calls, int skip, string expected)
    {
        var rules = new FaultRules<string>();
        rules.Add("/v1/a", "x", calls, skip);
        // Take returns null when no rule hits, shown as a dot. With calls 2 and skip 1, request 1
        // passes, 2 and 3 are hit, and 4 and 5 pass: ".xx..".
        var hits = string.Concat(Enumerable.Range(0, 5).Select(_ => rules.Take("/v1/a/b") ?? "."));
        Assert.Equal(expected, hits);
    }

    [Fact]
    public void The_first_matching_rule_answers_and_a_cleared_set_answers_nothing()
    {
        var rules = new FaultRules<string>();
        rules.Add("/v1/b", "b");
        rules.Add("", "any", calls: 1);
        Assert.Equal("any", rules.Take("/v1/a"));
        Assert.Null(rules.Take("/v1/a"));
        Assert.Equal("b", rules.Take("/v1/b"));
        rules.Clear();
        Assert.Null(rules.Take("/v1/b"));
    }
}
