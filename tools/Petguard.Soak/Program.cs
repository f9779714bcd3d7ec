using System.Globalization;
using Petguard.Engine.Platform;

namespace Petguard.Soak;

/// <summary>
/// Holds the game to its invariants on the headless host: long autoplay runs (soak), random input
/// (fuzz) and damaged save files at start-up (saves).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        if (args.Length == 1 && args[0] is "--help" or "-h")
        {
            Console.WriteLine(SoakCommandLine.Usage);
            return 0;
        }
        SoakCommandLine options;
        try
        {
            options = SoakCommandLine.Parse(args);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine($"soak: {e.Message}");
            Console.Error.WriteLine(SoakCommandLine.Usage);
            return 2;
        }
        // The game's debug lines are gathered by the run, not scattered over the terminal.
        DebugLog.ToStandardError = false;
        var tally = new Tally();
        switch (options.Mode)
        {
            case "soak": new SoakRun(options, tally).Run(); break;
            case "fuzz": new FuzzRun(options, tally).Run(); break;
            case "balance": new BalanceRun(options, tally).Run(); break;
            case "balance-game":
                Console.WriteLine("result " + new BalanceGame(options.Level, options.Map ?? Catalogue.MapIDs.Playgrounds, options.Seed, options.Challenge).Play());
                return 0;
            default: new SavesRun(options, tally).Run(); break;
        }
        return tally.Close();
    }
}
