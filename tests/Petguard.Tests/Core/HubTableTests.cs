using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Petguard.Core;
using Petguard.Tests.Road;
using Petguard.Tests.Shared;

namespace Petguard.Tests.Core;

/// <summary>
/// The architecture notes' table of the hub's signals names every signal and, for each, the
/// classes whose handlers listen in a survival game and how many of each: the scene holds it to that.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed partial class HubTableTests : RoadSceneTest
{
    [Fact]
    public void EachSignalsListenersInASurvivalGameAreTheOnesTheArchitectureNotesName()
    {
        Dictionary<string, SortedDictionary<string, int>> written = ReadTable(RepositoryFolder.Read("ARCHITECTURE.md"));
        StartSurvivalByHand();
        Assert.True(Game.gameActive);
        Dictionary<string, SortedDictionary<string, int>> heard = Subscriptions(CustomEventManager.i!);

        Assert.Equal(heard.Keys.Order(StringComparer.Ordinal), written.Keys.Order(StringComparer.Ordinal));
        var differences = new List<string>();
        foreach ((string signal, SortedDictionary<string, int> listeners) in heard)
        {
            string scene = Describe(listeners), table = Describe(written[signal]);
            if (scene != table) differences.Add($"{signal}: the notes say [{table}], the scene has [{scene}]");
        }
        Assert.True(differences.Count == 0, string.Join('\n', differences));
    }

    [Fact]
    public void TheTableIsReadAsWritten()
    {
        const string notes = """
            ## The hub's signals

            | signal | raised by | listeners in a survival game | which listener acts |
            |---|---|---|---|
            | `GameBegin` | `GameManager.StartGame` | `DynamicCombat` ×317, `LevelManager` | all |
            | `Reset` | `GameManager.ResetGame` | nobody | |

            ## Next
            | `NotASignal` | x | `Nobody` | x |
            """;
        Dictionary<string, SortedDictionary<string, int>> table = ReadTable(notes);
        Assert.Equal(["GameBegin", "Reset"], table.Keys.Order(StringComparer.Ordinal));
        Assert.Equal("DynamicCombat ×317, LevelManager", Describe(table["GameBegin"]));
        Assert.Empty(table["Reset"]);
    }

    /// <summary>Each delegate of the hub: the declaring classes of its handlers, with their counts.</summary>
    private static Dictionary<string, SortedDictionary<string, int>> Subscriptions(CustomEventManager hub)
    {
        var result = new Dictionary<string, SortedDictionary<string, int>>();
        foreach (FieldInfo field in typeof(CustomEventManager).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!typeof(Delegate).IsAssignableFrom(field.FieldType)) continue;
            var listeners = new SortedDictionary<string, int>(StringComparer.Ordinal);
            foreach (Delegate handler in ((Delegate?)field.GetValue(hub))?.GetInvocationList() ?? [])
            {
                string owner = HandlerOwner(handler.Method.DeclaringType!).Name;
                listeners[owner] = listeners.GetValueOrDefault(owner) + 1;
            }
            result[field.Name] = listeners;
        }
        return result;
    }

    /// <summary>A lambda's hidden class stands for the class the lambda is written in.</summary>
    private static Type HandlerOwner(Type t)
    {
        while (t.DeclaringType != null && t.IsDefined(typeof(CompilerGeneratedAttribute))) t = t.DeclaringType;
        return t;
    }

    /// <summary>The rows of the section on the hub's signals: signal, then the listeners of the third column.</summary>
    private static Dictionary<string, SortedDictionary<string, int>> ReadTable(string notes)
    {
        var table = new Dictionary<string, SortedDictionary<string, int>>();
        bool inSection = false;
        foreach (string line in notes.Split('\n'))
        {
            if (line.StartsWith("## ", StringComparison.Ordinal)) inSection = line.Trim() == "## The hub's signals";
            if (!inSection || !line.StartsWith("| `", StringComparison.Ordinal)) continue;
            string[] cells = line.Split('|');
            string signal = cells[1].Trim().Trim('`');
            var listeners = new SortedDictionary<string, int>(StringComparer.Ordinal);
            foreach (Match m in Listener().Matches(cells[3]))
            {
                listeners[m.Groups[1].Value] = m.Groups[2].Success ? int.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture) : 1;
            }
            Assert.True(table.TryAdd(signal, listeners), $"{signal} has two rows");
        }
        return table;
    }

    private static string Describe(SortedDictionary<string, int> listeners)
        => string.Join(", ", listeners.Select(l => l.Value == 1 ? l.Key : $"{l.Key} ×{l.Value}"));

    [GeneratedRegex(@"`(\w+)`(?: ×(\d+))?")]
    private static partial Regex Listener();
}
