using System.Diagnostics.CodeAnalysis;

namespace ServerKit;

/// <summary>The key that guards a server's operator routes; without one configured they are not served.</summary>
public static class OperatorKey
{
    public static bool IsSet([NotNullWhen(true)] string? configured) => !string.IsNullOrEmpty(configured);

    /// <summary>Whether the key sent with a request is the configured one, compared in fixed time.</summary>
    public static bool Matches(string? configured, string? sent) =>
        IsSet(configured) && !string.IsNullOrEmpty(sent) && SecretHashing.FixedTimeEquals(sent, configured);
}
