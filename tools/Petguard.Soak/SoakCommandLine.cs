using System.Globalization;
using Petguard.Catalogue;
using Petguard.Core;

namespace Petguard.Soak;

/// <summary>The harness's command line: one mode and its numbers.</summary>
internal sealed class SoakCommandLine
{
    public const string Usage = """
        usage:
          soak  --seed N --minutes M [--map K] [--tough]   the pilot plays survival games for M minutes of game time
          fuzz  --seed N --frames F                        F frames of random pointer, key, wheel and window input
          saves --seed N --count C                         C damaged, truncated, random and odd save files at start-up
          balance --seed N [--seeds S] [--jobs J] [--part P] [--challenge C]  every campaign level and survival on every map,
                                                   S seeds (10) from N, J games at once; P: campaign or survival alone
          balance-game --seed N (--level K | --map K) [--challenge C]  one such game; prints its result line
        --challenge C plays the balance games at relaxed, normal (the default) or hard.
        --map K picks one of the maps 0 to 6 (default: the next map every game); --tough makes the player
        and the pet unkillable. Each run ends with the line "N passed, N failed"; any fault makes the exit code 1.
        """;

    public string Mode { get; private set; } = "";
    public int Seed { get; private set; }
    public double Minutes { get; private set; }
    public MapIDs? Map { get; private set; }
    public bool Tough { get; private set; }
    public long Frames { get; private set; }
    public int Count { get; private set; }
    public int Seeds { get; private set; } = 10;
    public int Jobs { get; private set; } = Math.Max(1, Environment.ProcessorCount - 1);
    public int? Level { get; private set; }
    /// <summary>The balance run's part: "campaign", "survival" or both (empty).</summary>
    public string Part { get; private set; } = "";
    /// <summary>The challenge the balance games are played at.</summary>
    public GameChallenge Challenge { get; private set; } = GameChallenge.Normal;

    /// <summary>Reads the arguments; throws <see cref="FormatException"/> naming what is wrong.</summary>
    public static SoakCommandLine Parse(string[] args)
    {
        if (args.Length == 0) throw new FormatException("a mode is needed: soak, fuzz or saves");
        var cl = new SoakCommandLine { Mode = args[0] };
        bool seed = false, minutes = false, frames = false, count = false, balancing = false, challenge = false;
        for (int k = 1; k < args.Length; k++)
        {
            string option = args[k];
            switch (option)
            {
                case "--seed": cl.Seed = (int)Number(args, ref k, int.MinValue, int.MaxValue); seed = true; break;
                case "--minutes": cl.Minutes = Fraction(args, ref k); minutes = true; break;
                case "--map": cl.Map = (MapIDs)Number(args, ref k, 0, (int)MapIDs.nIDs - 1); break;
                case "--tough": cl.Tough = true; break;
                case "--frames": cl.Frames = Number(args, ref k, 1, long.MaxValue); frames = true; break;
                case "--count": cl.Count = (int)Number(args, ref k, 1, int.MaxValue); count = true; break;
                case "--seeds": cl.Seeds = (int)Number(args, ref k, 1, 1000); balancing = true; break;
                case "--jobs": cl.Jobs = (int)Number(args, ref k, 1, 256); balancing = true; break;
                case "--level": cl.Level = (int)Number(args, ref k, 0, 999); break;
                case "--part":
                    cl.Part = Value(args, ref k);
                    if (cl.Part is not ("campaign" or "survival")) throw new FormatException($"--part takes campaign or survival, not '{cl.Part}'");
                    balancing = true;
                    break;
                case "--challenge":
                    string named = Value(args, ref k);
                    cl.Challenge = named switch
                    {
                        "relaxed" => GameChallenge.Relaxed,
                        "normal" => GameChallenge.Normal,
                        "hard" => GameChallenge.Hard,
                        _ => throw new FormatException($"--challenge takes relaxed, normal or hard, not '{named}'"),
                    };
                    challenge = true;
                    break;
                default: throw new FormatException($"unknown option {option}");
            }
        }
        if (!seed) throw new FormatException("--seed N is needed");
        if (cl.Mode is not ("balance" or "balance-game") && (balancing || challenge || cl.Level != null)) throw new FormatException("--seeds, --jobs, --level and --challenge belong to the balance modes");
        switch (cl.Mode)
        {
            case "soak":
                if (!minutes) throw new FormatException("soak needs --minutes M");
                if (frames || count) throw new FormatException("soak takes --minutes, --map and --tough only");
                break;
            case "fuzz":
                if (!frames) throw new FormatException("fuzz needs --frames F");
                if (minutes || count || cl.Map != null || cl.Tough) throw new FormatException("fuzz takes --frames only");
                break;
            case "saves":
                if (!count) throw new FormatException("saves needs --count C");
                if (minutes || frames || cl.Map != null || cl.Tough) throw new FormatException("saves takes --count only");
                break;
            case "balance":
                if (minutes || frames || count || cl.Map != null || cl.Level != null || cl.Tough) throw new FormatException("balance takes --seeds, --jobs, --part and --challenge only");
                break;
            case "balance-game":
                if ((cl.Level == null) == (cl.Map == null)) throw new FormatException("balance-game needs either --level K or --map K");
                if (minutes || frames || count || balancing || cl.Tough) throw new FormatException("balance-game takes --level or --map and --challenge only");
                break;
            default:
                throw new FormatException($"unknown mode {cl.Mode}");
        }
        return cl;
    }

    private static string Value(string[] args, ref int k)
    {
        string option = args[k];
        if (k + 1 >= args.Length) throw new FormatException($"{option} needs a value");
        return args[++k];
    }

    private static long Number(string[] args, ref int k, long min, long max)
    {
        string option = args[k];
        string text = Value(args, ref k);
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long n) || n < min || n > max)
            throw new FormatException($"{option} takes a whole number from {min} to {max}, not '{text}'");
        return n;
    }

    private static double Fraction(string[] args, ref int k)
    {
        string option = args[k];
        string text = Value(args, ref k);
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) || !double.IsFinite(v) || v <= 0 || v > 1e6)
            throw new FormatException($"{option} takes a number of minutes above 0, not '{text}'");
        return v;
    }
}
