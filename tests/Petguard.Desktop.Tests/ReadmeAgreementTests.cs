using System.Reflection;
using System.Text.RegularExpressions;
using Petguard.Core;
using Petguard.Tests.Shared;

namespace Petguard.Desktop.Tests;

/// <summary>The README tells the options and the skipped tests as the code has them.</summary>
public sealed partial class ReadmeAgreementTests
{
    [Fact]
    public void Every_option_the_parser_reads_is_in_the_help_and_in_the_README_table()
    {
        string[] parsed = Options(ParserCase(), RepositoryFolder.Read("src/Petguard.Desktop/CommandLine.cs"));
        string[] helped = Options(HelpLine(), CommandLine.Usage);
        string[] tabled = Options(ReadmeRow(), RepositoryFolder.Read("README.md"));

        Assert.NotEmpty(parsed);
        Assert.Equal(parsed, helped);
        Assert.Equal(parsed, tabled);
    }

    [Fact]
    public void The_help_starts_with_the_games_version()
    {
        Assert.Matches(@"^\d+\.\d+\.\d+", GameVersion.Text);
        Assert.StartsWith($"Petguard {GameVersion.Text} ", CommandLine.HelpText, StringComparison.Ordinal);
    }

    [Fact]
    public void The_README_counts_the_window_tests_that_skip_without_a_display()
    {
        int windowTests = typeof(ReadmeAgreementTests).Assembly.GetTypes()
            .SelectMany(t => t.GetMethods())
            .Count(m => m.GetCustomAttribute<DisplayFactAttribute>() != null);
        string[] words = ["no", "one", "two", "three", "four", "five", "six"];

        Assert.InRange(windowTests, 1, words.Length - 1);
        Assert.Contains($"Without a display the {words[windowTests]} window tests are skipped", RepositoryFolder.Read("README.md"), StringComparison.Ordinal);
    }

    private static string[] Options(Regex pattern, string text)
        => pattern.Matches(text).Select(m => m.Groups[1].Value).Distinct().Order(StringComparer.Ordinal).ToArray();

    [GeneratedRegex("case \"(--[a-z-]+)\"")]
    private static partial Regex ParserCase();

    [GeneratedRegex(@"^\s+(--[a-z-]+)", RegexOptions.Multiline)]
    private static partial Regex HelpLine();

    [GeneratedRegex(@"^\| `(--[a-z-]+)", RegexOptions.Multiline)]
    private static partial Regex ReadmeRow();
}
