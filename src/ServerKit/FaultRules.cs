namespace ServerKit;

/// <summary>
/// Faults a test host sets on a server it runs in-process: each matches a path prefix ("" for every path),
/// lets the first <c>skip</c> matching requests pass untouched, then hits the next <c>calls</c> ones (or every
/// one). No route reaches it; only code holding the server's objects can add a rule.
/// </summary>
public sealed class FaultRules<TFault> where TFault : class
{
    private sealed class Rule(string prefix, TFault fault, int calls, int skip)
    {
        public string Prefix { get; } = prefix;
        public TFault Fault { get; } = fault;
        public int CallsLeft { get; set; } = calls;
        public int SkipLeft { get; set; } = skip;
    }

    private readonly List<Rule> _rules = new();
    private readonly object _gate = new();

    public void Add(string pathPrefix, TFault fault, int calls = int.MaxValue, int skip = 0)
    {
        lock (_gate) _rules.Add(new Rule(pathPrefix, fault, calls, skip));
    }

    public void Clear()
    {
        lock (_gate) _rules.Clear();
    }

    /// <summary>The first rule's fault for the path that still hits, using one of its calls; null when none.</summary>
    public TFault? Take(string path)
    {
        lock (_gate)
        {
            for (int i = 0; i < _rules.Count; i++)
            {
                var rule = _rules[i];
                if (!path.StartsWith(rule.Prefix, StringComparison.Ordinal)) continue;
                if (rule.SkipLeft > 0)
                {
                    rule.SkipLeft--;
                    continue;
                }
                if (rule.CallsLeft != int.MaxValue && --rule.CallsLeft <= 0) _rules.RemoveAt(i);
                return rule.Fault;
            }
            return null;
        }
    }
}
