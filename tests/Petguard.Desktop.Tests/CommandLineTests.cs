namespace Petguard.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Options_are_read_with_their_values()
    {
        CommandLine cl = CommandLine.Parse(["--frames", "90", "--size", "1920x1080", "--seed", "-4", "--screenshot", "a.png", "--autoplay"]);
        Assert.Equal(90, cl.Frames);
        Assert.Equal((1920, 1080), (cl.Width, cl.Height));
        Assert.Equal(-4, cl.Seed);
        Assert.Equal("a.png", cl.Screenshot);
        Assert.True(cl.Autoplay);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("stray")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--size", "1280")]
    [InlineData("--size", "0x720")]
    [InlineData("--size", "99999x99999")]
    [InlineData("--size", "1280x8193")]
    [InlineData("--seed", "99999999999")]
    [InlineData("--seed", "abc")]
    [InlineData("--anti-aliasing", "sometimes")]
    [InlineData("--anti-aliasing", "1")]
    [InlineData("--render-scale", "0.1")]
    [InlineData("--render-scale", "1.5")]
    [InlineData("--render-scale", "NaN")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "   ")]
    [InlineData("--headless", "--screenshot", "a.png")]
    [InlineData("--screenshot", "a.png", "--headless")]
    [InlineData("--screenshot", "")]
    [InlineData("--screenshot", "shots/")]
    [InlineData("--screenshot", "shot")]
    [InlineData("--screenshot", "shot.raw")]
    [InlineData("--record", "")]
    [InlineData("--replay", "replays/")]
    [InlineData("--replay", "a.pgreplay", "--record", "b.pgreplay")]
    [InlineData("--replay", "a.pgreplay", "--autoplay")]
    public void A_bad_command_line_is_refused_with_a_readable_message(params string[] args)
    {
        var e = Assert.Throws<FormatException>(() => CommandLine.Parse(args));
        Assert.Contains(args[0], e.Message, StringComparison.Ordinal);
    }

    [Theory]
    // option value, renderer, multisampling wanted
    [InlineData(null, "llvmpipe (LLVM 15.0.6, 256 bits)", false)]
    [InlineData(null, "SwiftShader Device (Subzero)", false)]
    [InlineData(null, "Mesa Intel(R) UHD Graphics 620 (KBL GT2)", true)]
    [InlineData(null, null, true)]
    [InlineData("off", "NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("ON", "llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    public void Anti_aliasing_is_chosen_from_the_renderer_unless_asked(string? option, string? renderer, bool wanted)
    {
        CommandLine cl = CommandLine.Parse(option == null ? [] : ["--anti-aliasing", option]);
        Assert.Equal(wanted, cl.Render.WantsAntiAliasing(renderer));
        Assert.Equal(1f, cl.Render.RenderScale);
    }

    [Fact]
    public void The_render_scale_is_read()
    {
        Assert.Equal(0.5f, CommandLine.Parse(["--render-scale", "0.5"]).Render.RenderScale);
    }

    [Theory]
    [InlineData("--bench-game", "20000", 20000, false)]
    [InlineData("--bench-game", "100000", 20000, true)]
    [InlineData("--bench-draw", "2147483647", 20000, true)]
    [InlineData("--bench-draw", "300", 300, false)]
    public void Benchmark_counts_are_held_to_their_cap_and_the_run_says_so(string flag, string value, int expected, bool said)
    {
        CommandLine cl = CommandLine.Parse([flag, value]);
        Assert.Equal(expected, flag == "--bench-game" ? cl.BenchGame : cl.BenchDraw);
        if (said) Assert.Contains(flag + " is held to 20,000", Assert.Single(cl.Notes), StringComparison.Ordinal);
        else Assert.Empty(cl.Notes);
    }

    /// <summary>The help is read in a terminal: a line wider than 80 columns wraps into the next option's.</summary>
    [Fact]
    public void The_help_fits_an_80_column_terminal_and_names_both_spellings_of_help()
    {
        string[] wide = CommandLine.HelpText.Split('\n').Where(line => line.Length > 80).ToArray();
        Assert.Empty(wide);
        Assert.True(CommandLine.Parse(["-h"]).Help);
        Assert.Contains("--help, -h", CommandLine.Usage, StringComparison.Ordinal);
    }
}
