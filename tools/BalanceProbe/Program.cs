using System.Diagnostics;
using BalanceProbe;

// The balance probe: a new player's first hours on the committed design data, played headless.
var (options, error) = ProbeOptions.Parse(args);
if (options is null)
{
    if (error is { Length: > 0 }) Console.Error.WriteLine("BalanceProbe: " + error);
    Console.Error.WriteLine(ProbeOptions.Usage);
    return error is { Length: > 0 } ? 2 : 0;
}
return ProbeRunner.Run(options, Console.Out);
