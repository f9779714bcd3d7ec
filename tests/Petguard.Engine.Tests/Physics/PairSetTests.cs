using Petguard.Engine.Physics;

namespace Petguard.Engine.Tests.Physics;

public class PairSetTests
{
    [Fact]
    public void Pairs_survive_growth_and_are_gone_after_a_clear()
    {
        var set = new PairSet();
        // Well past the starting room, so the table grows several times while filled.
        for (int i = 1; i <= 5000; i++) set.Set(PairRecord.Key(i, i + 7), trigger: i % 3 == 0);
        set.Set(PairRecord.Key(11, 4), trigger: true);

        Assert.Equal(5000, set.Count);
        for (int i = 1; i <= 5000; i++)
        {
            Assert.True(set.TryGet(PairRecord.Key(i + 7, i), out bool trigger), $"pair {i} lost");
            Assert.Equal(i % 3 == 0 || i == 4, trigger);
        }
        Assert.False(set.TryGet(PairRecord.Key(1, 2), out _));

        set.Clear();
        Assert.Equal(0, set.Count);
        Assert.False(set.TryGet(PairRecord.Key(1, 8), out _));
    }
}
