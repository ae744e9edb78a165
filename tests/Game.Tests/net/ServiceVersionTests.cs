/*
 * Checks that service versions are ordered by the numeric value of their parts and that only
 * dotted numbers are recognised as versions.
 */
namespace Game.Tests.net;

public sealed class ServiceVersionTests
{
    [Theory]
    [InlineData("1.2.10", "1.3.0", -1)]
    [InlineData("1.2.10", "1.2.9", 1)]
    [InlineData("1.10", "1.9.9", 1)]
    [InlineData("2.0", "2.0.0", 0)]
    [InlineData("3.0.31", "3.0.4", 1)]
    [InlineData("", "1.0", -1)]
    public void Versions_compare_numerically_part_by_part(string a, string b, int sign)
    {
        Assert.Equal(sign, Math.Sign(G_ServiceVersion.Compare(a, b)));
        // Swapping the arguments must flip the sign. Missing parts count as zero, so 2.0 equals
        // 2.0.0.
        Assert.Equal(-sign, Math.Sign(G_ServiceVersion.Compare(b, a)));
    }

    [Theory]
    [InlineData("1.2.3", true)]
    [InlineData("10", true)]
    [InlineData("1..2", false)]
    [InlineData("1.a", false)]
    [InlineData("-1.0", false)]
    [InlineData("", false)]
    public void Only_dotted_numbers_are_versions(string text, bool isVersion) => Assert.Equal(isVersion, G_ServiceVersion.IsVersion(text));
}
