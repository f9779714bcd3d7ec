namespace Petguard.Soak;

/// <summary>
/// Counts the cases (one per check) and prints a line per fault. A fault that repeats for the same
/// subject is printed once and counted every time; the repeats are summed up when the game ends.
/// </summary>
internal sealed class Tally
{
    private readonly Dictionary<string, int> repeats = new(StringComparer.Ordinal);
    private readonly List<string> lines = [];

    public int Passed { get; private set; }
    public int Failed { get; private set; }

    /// <summary>Every fault line printed so far.</summary>
    public IReadOnlyList<string> Lines => lines;

    /// <summary>Where the run is (game, map, time), put before every fault line.</summary>
    public string Where { get; set; } = "";

    public void Check(bool ok, string key, Func<string> message)
    {
        if (ok) Passed++;
        else Fail(key, message());
    }

    public void Pass() => Passed++;

    /// <summary>One failed case; <paramref name="key"/> names the fault and its subject.</summary>
    public void Fail(string key, string message)
    {
        Failed++;
        Note(key, message);
    }

    /// <summary>A further fault line inside a case already counted (another offender of the same check).</summary>
    public void Note(string key, string message)
    {
        if (repeats.TryGetValue(key, out int seen))
        {
            repeats[key] = seen + 1;
            return;
        }
        repeats[key] = 0;
        string line = Where.Length > 0 ? $"FAULT [{Where}] {message}" : $"FAULT {message}";
        lines.Add(line);
        Console.WriteLine(line);
    }

    /// <summary>Prints how often the faults printed so far came back, and starts afresh (a new game).</summary>
    public void FlushRepeats()
    {
        foreach ((string key, int n) in repeats)
        {
            if (n > 0) Console.WriteLine($"  ({key}: seen {n} more times)");
        }
        repeats.Clear();
    }

    /// <summary>The closing line; the exit code is 1 when any case failed.</summary>
    public int Close()
    {
        FlushRepeats();
        Console.WriteLine($"{Passed} passed, {Failed} failed");
        return Failed > 0 ? 1 : 0;
    }
}
