/*
 * Turns the probe's command line into a ProbeOptions record. Parse starts from Default, reads the
 * arguments as flag and value pairs, and stops at the first one it refuses, returning null options
 * with the reason. On success the error is null, and flags not given keep their defaults.
 */
namespace BalanceProbe;

/// <summary>The probe's command line: how long to play, where to write, which seed, how often to sample.</summary>
public sealed record ProbeOptions(double Hours, string OutDir, int Seed, double SampleSeconds)
{
    public const string Usage =
        "usage: BalanceProbe [--hours H] [--out DIR] [--seed N] [--sample SECONDS]\n" +
        "  --hours H         game time to play, in hours (default 8, not negative)\n" +
        "  --out DIR         folder for probe.csv and the charts (default probe-out)\n" +
        "  --seed N          seed of the battle's random source (default 1)\n" +
        "  --sample SECONDS  game time between two rows of the CSV (default 10, above 0)";

    public static readonly ProbeOptions Default = new(8, "probe-out", 1, 10);

    /// <summary>The options, or the reason the command line is refused.</summary>
    public static (ProbeOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        // Each accepted flag replaces this with a changed copy, so Default stays untouched and a
        // repeated flag keeps its last value.
        var o = Default;
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            if (flag is "--help" or "-h") return (null, "");
            if (flag is not ("--hours" or "--out" or "--seed" or "--sample")) return (null, $"unknown flag '{flag}'");
            if (i + 1 >= args.Count) return (null, $"{flag} needs a value");
            // Moving i here stops the loop from reading the value as a flag, so "--seed -5" gives
            // the seed -5.
            string value = args[++i];
            switch (flag)
            {
                case "--hours":
                    // The finite check is needed because TryParse accepts "NaN" and "Infinity":
                    // NaN passes the test below zero, and endless hours would never let the play
                    // loop finish. The invariant culture reads "0.5" alike on every machine.
                    if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double hours) || !double.IsFinite(hours) || hours < 0)
                        return (null, $"--hours must be a duration of 0 or more hours, not '{value}'");
                    o = o with { Hours = hours };
                    break;
                case "--out":
                    if (string.IsNullOrWhiteSpace(value)) return (null, "--out needs a folder");
                    o = o with { OutDir = value };
                    break;
                case "--seed":
                    if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed)) return (null, $"--seed must be a whole number, not '{value}'");
                    o = o with { Seed = seed };
                    break;
                // Only --sample gets here, as unknown flags were refused above.
                default:
                    if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double sample) || !double.IsFinite(sample) || sample <= 0)
                        return (null, $"--sample must be a number of seconds above 0, not '{value}'");
                    o = o with { SampleSeconds = sample };
                    break;
            }
        }
        return (o, null);
    }
}
