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
    public void A_bad_command_line_is_refused_with_a_readable_message(params string[] args)
    {
        var e = Assert.Throws<FormatException>(() => CommandLine.Parse(args));
        Assert.Contains(args[0], e.Message, StringComparison.Ordinal);
    }
}
