namespace Petguard.Soak.Tests;

/// <summary>The balance modes' command line: what each takes, and a clear word for what it does not.</summary>
public sealed class BalanceCommandLineTests
{
    [Theory]
    [InlineData("balance --seed 1", "")]
    [InlineData("balance --seed 3 --seeds 4 --jobs 2 --part survival", "")]
    [InlineData("balance-game --seed 2 --level 20", "")]
    [InlineData("balance-game --seed 2 --map 6", "")]
    [InlineData("balance-game --seed 2", "balance-game needs either --level K or --map K")]
    [InlineData("balance-game --seed 2 --level 1 --map 1", "balance-game needs either --level K or --map K")]
    [InlineData("balance --seed 1 --part tutorial", "--part takes campaign or survival, not 'tutorial'")]
    [InlineData("balance --seed 1 --minutes 3", "balance takes --seeds, --jobs, --part and --challenge only")]
    [InlineData("soak --seed 1 --minutes 3 --seeds 2", "--seeds, --jobs, --level and --challenge belong to the balance modes")]
    [InlineData("balance --seed 1 --part campaign --challenge relaxed", "")]
    [InlineData("balance-game --seed 2 --level 20 --challenge hard", "")]
    [InlineData("balance --seed 1 --challenge brutal", "--challenge takes relaxed, normal or hard, not 'brutal'")]
    [InlineData("soak --seed 1 --minutes 3 --challenge hard", "--seeds, --jobs, --level and --challenge belong to the balance modes")]
    public void EachBalanceModeTakesItsOwnOptions(string line, string fault)
    {
        string[] args = line.Split(' ');
        if (fault.Length == 0)
        {
            SoakCommandLine options = SoakCommandLine.Parse(args);
            Assert.Equal(args[0], options.Mode);
            int named = Array.IndexOf(args, "--challenge");
            Assert.Equal(named < 0 ? "Normal" : args[named + 1], options.Challenge.ToString(), ignoreCase: true);
            return;
        }
        Assert.Equal(fault, Assert.Throws<FormatException>(() => SoakCommandLine.Parse(args)).Message);
    }
}
