using System.Globalization;
using Petguard.Catalogue;
using Petguard.Core;

namespace Petguard.Desktop;

/// <summary>The desktop's command-line options.</summary>
public sealed class CommandLine
{
    /// <summary>The help text: the game's name and version, then <see cref="Usage"/>.</summary>
    public static string HelpText => $"Petguard {GameVersion.Text} — hold the arena with your pet.\n\n{Usage}";

    /// <summary>The options, each line within an 80-column terminal.</summary>
    public const string Usage = """
        Usage: Petguard [options]
          --help, -h          show this text and quit
          --data-dir DIR      keep the save and screenshots in DIR
                              (wins over PETGUARD_DATA_DIR)
          --frames N          quit after N frames
          --screenshot FILE   write the last frame to FILE (a .png) before quitting
                              (not with --headless)
          --size WxH          window size in pixels, each side up to 8192
                              (default 1280x720)
          --fullscreen        start in fullscreen (F11 toggles)
          --headless          run the game without a window (with --frames)
          --seed N            seed the game's random draws
          --anti-aliasing M   auto (the default: off on a software renderer),
                              on or off
          --render-scale F    draw the 3D scene at F (0.25 to 1) of the window's
                              size and scale it up
          --bench-draw N      draw N figures (up to 20,000) and report frames per
                              second, instanced and per part
          --bench-game N      play survival with the pilot and N enemies (up to
                              20,000) held alive, report frames per second (with
                              --headless: the time and bytes a frame of
                              simulation takes)
          --autoplay          let the pilot play survival games by itself
                              (with or without a window)
          --record FILE       also keep the replay of the game played in FILE
          --replay FILE       play the replay in FILE (in the window, or with
                              --headless to its result line)
          --ui-demo           show the interface toolkit's test layout over the scene
          --show-window NAME  after start-up show one window (TitleScreen,
                              HomeScreen, InGame...)
          --show-element NAME also show a hidden element (YNMenu, BuyMenu...);
                              may be repeated
          --gallery [PART]    show the models on turntables
                              (PART: all, characters, enemies, items)
          --gallery-map N     show map N (0-6) from the game camera with the cast
                              at its start
        """;

    /// <summary>An 8K side: past it the window system or the graphics driver gives up, often without a word.</summary>
    public const int MaxWindowSide = 8192;

    /// <summary>The benchmarks' counts are held here: far past it a run only measures the machine running out, and never ends.</summary>
    public const int MaxBenchCount = 20_000;

    public bool Help { get; private set; }
    public string? DataDir { get; private set; }
    public int? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public bool Fullscreen { get; private set; }
    public bool Headless { get; private set; }
    public int? Seed { get; private set; }
    public int? BenchDraw { get; private set; }
    public Rendering.RenderSettings Render { get; private set; } = new();
    public int? BenchGame { get; private set; }
    public bool Autoplay { get; private set; }
    public string? Record { get; private set; }
    public string? Replay { get; private set; }
    public bool UiDemo { get; private set; }
    public UIWindowIDs? ShowWindow { get; private set; }
    public List<UIElementIDs> ShowElements { get; } = [];
    public string? Gallery { get; private set; }
    public int? GalleryMap { get; private set; }
    /// <summary>What was changed from what was asked (a count held to its cap), to be said before the run.</summary>
    public List<string> Notes { get; } = [];

    /// <summary>Parses the arguments; throws <see cref="FormatException"/> with a readable message on a bad one.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var cl = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string Next()
            {
                if (i + 1 >= args.Count) throw new FormatException($"{a} needs a value.");
                return args[++i];
            }
            switch (a)
            {
                case "--help" or "-h": cl.Help = true; break;
                case "--data-dir":
                    {
                        // An empty name would quietly fall back to the player's own folder.
                        string v = Next();
                        if (string.IsNullOrWhiteSpace(v)) throw new FormatException("--data-dir takes a folder, not an empty name.");
                        cl.DataDir = v;
                        break;
                    }
                case "--frames": cl.Frames = PositiveInt(a, Next()); break;
                case "--screenshot":
                    {
                        // The window library picks the picture's format from the name and writes
                        // nothing for one it does not know: said now, not after the whole run.
                        string v = Next();
                        if (!v.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || string.IsNullOrWhiteSpace(Path.GetFileNameWithoutExtension(v)))
                        {
                            throw new FormatException($"--screenshot takes a file name ending in .png, not '{v}'.");
                        }
                        cl.Screenshot = v;
                        break;
                    }
                case "--size":
                    {
                        string v = Next();
                        string[] parts = v.Split('x', 'X');
                        if (parts.Length != 2) throw new FormatException($"--size takes WxH, not '{v}'.");
                        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
                            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
                            || w is < 1 or > MaxWindowSide || h is < 1 or > MaxWindowSide)
                        {
                            throw new FormatException($"--size takes WxH with each side from 1 to {MaxWindowSide}, not '{v}'.");
                        }
                        cl.Width = w;
                        cl.Height = h;
                        break;
                    }
                case "--fullscreen": cl.Fullscreen = true; break;
                case "--headless": cl.Headless = true; break;
                case "--seed":
                    {
                        string v = Next();
                        if (!int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                        {
                            throw new FormatException($"--seed takes a whole number from {int.MinValue} to {int.MaxValue}, not '{v}'.");
                        }
                        cl.Seed = seed;
                        break;
                    }
                case "--anti-aliasing":
                    {
                        string v = Next();
                        if (!Enum.TryParse(v, ignoreCase: true, out Rendering.AntiAliasingMode mode) || !Enum.IsDefined(mode) || char.IsDigit(v[0]))
                        {
                            throw new FormatException($"--anti-aliasing takes auto, on or off, not '{v}'.");
                        }
                        cl.Render = cl.Render with { AntiAliasing = mode };
                        break;
                    }
                case "--render-scale":
                    {
                        string v = Next();
                        if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float scale)
                            || !(scale >= Rendering.RenderSettings.MinRenderScale) || !(scale <= 1f))
                        {
                            throw new FormatException($"--render-scale takes a number from 0.25 to 1, not '{v}'.");
                        }
                        cl.Render = cl.Render with { RenderScale = scale };
                        break;
                    }
                case "--bench-draw": cl.BenchDraw = cl.Capped(a, PositiveInt(a, Next())); break;
                case "--bench-game": cl.BenchGame = cl.Capped(a, PositiveInt(a, Next())); break;
                case "--autoplay": cl.Autoplay = true; break;
                case "--record": cl.Record = FileName(a, Next()); break;
                case "--replay": cl.Replay = FileName(a, Next()); break;
                case "--ui-demo": cl.UiDemo = true; break;
                case "--show-window": cl.ShowWindow = Identifier<UIWindowIDs>(a, Next()); break;
                case "--show-element": cl.ShowElements.Add(Identifier<UIElementIDs>(a, Next())); break;
                case "--gallery": cl.Gallery = i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : "all"; break;
                case "--gallery-map":
                    {
                        string v = Next();
                        if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int map) || map < 0 || map > 6)
                        {
                            throw new FormatException($"--gallery-map takes a map number from 0 to 6, not '{v}'.");
                        }
                        cl.GalleryMap = map;
                        break;
                    }
                default:
                    throw new FormatException(a.StartsWith('-') ? $"Unknown option '{a}'." : $"Unknown argument '{a}'.");
            }
        }
        if (cl.Headless && cl.Screenshot != null) throw new FormatException("--screenshot needs a window, and --headless has none to photograph.");
        if (cl.Replay != null && (cl.Record != null || cl.Autoplay))
            throw new FormatException("--replay plays the file's own game: it takes neither --record nor --autoplay.");
        return cl;
    }

    private int Capped(string flag, int count)
    {
        if (count <= MaxBenchCount) return count;
        Notes.Add(string.Create(CultureInfo.InvariantCulture, $"{flag} is held to {MaxBenchCount:N0} (asked for {count:N0})"));
        return MaxBenchCount;
    }

    /// <summary>A real member by its exact name; the message lists the names there are.</summary>
    private static T Identifier<T>(string flag, string value) where T : struct, Enum
    {
        if (Enum.TryParse(value, ignoreCase: false, out T id) && Enum.IsDefined(id) && !value.StartsWith("nIDs", StringComparison.Ordinal)
            && !char.IsDigit(value[0]))
        {
            return id;
        }
        string names = string.Join(", ", Enum.GetNames<T>().Where(n => n != "nIDs"));
        throw new FormatException($"{flag} takes one of {names}; not '{value}'.");
    }

    private static string FileName(string flag, string value)
    {
        if (string.IsNullOrWhiteSpace(value) || value.EndsWith('/') || value.EndsWith(Path.DirectorySeparatorChar))
            throw new FormatException($"{flag} takes a file name, not '{value}'.");
        return value;
    }

    private static int PositiveInt(string flag, string value)
    {
        if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n <= 0)
        {
            throw new FormatException($"{flag} takes a positive whole number, not '{value}'.");
        }
        return n;
    }
}
