using Petguard.Engine.Platform;

namespace Petguard.Engine.Tests.Platform;

public sealed class SmallFileTests : IDisposable
{
    private const int Limit = 1000;
    private readonly string folder = Directory.CreateTempSubdirectory("petguard-smallfile-").FullName;

    private string PathOf(string name) => Path.Combine(folder, name);

    private static byte[] Pattern(int length)
    {
        var bytes = new byte[length];
        for (int k = 0; k < length; k++) bytes[k] = (byte)(k * 7 + 3);
        return bytes;
    }

    /// <summary>A file up to the limit comes back whole, in an array of its length; one byte more is too large.</summary>
    [Theory]
    [InlineData(0, SmallFileStatus.Read)]
    [InlineData(1, SmallFileStatus.Read)]
    [InlineData(446, SmallFileStatus.Read)]
    [InlineData(Limit, SmallFileStatus.Read)]
    [InlineData(Limit + 1, SmallFileStatus.TooLarge)]
    [InlineData(Limit * 5, SmallFileStatus.TooLarge)]
    public void AFileIsReadWholeUpToTheLimit(int length, SmallFileStatus expected)
    {
        byte[] content = Pattern(length);
        File.WriteAllBytes(PathOf("f"), content);

        SmallFileRead read = SmallFile.Read(PathOf("f"), Limit);

        Assert.Equal(expected, read.Status);
        if (expected == SmallFileStatus.Read) Assert.Equal(content, read.Bytes);
        else Assert.Null(read.Bytes);
    }

    /// <summary>A save of a few hundred bytes is read into an array of its size, not into one of the limit's.</summary>
    [Fact]
    public void ASmallFileIsReadWithoutABufferOfTheLimitsSize()
    {
        File.WriteAllBytes(PathOf("save"), Pattern(446));
        const int limit = 64 * 1024;
        SmallFile.Read(PathOf("save"), limit);

        long before = GC.GetAllocatedBytesForCurrentThread();
        SmallFileRead read = SmallFile.Read(PathOf("save"), limit);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(SmallFileStatus.Read, read.Status);
        Assert.Equal(446, read.Bytes!.Length);
        Assert.InRange(allocated, 446, 446 + 2048);
    }

    /// <summary>
    /// A regular file whose length says nothing of what it holds (the kernel's own, which claim
    /// none) is read on past its claim, and still no further than the limit.
    /// </summary>
    [Fact]
    public void AFileHoldingMoreThanItsLengthClaimsIsReadOnToTheLimit()
    {
        if (!OperatingSystem.IsLinux()) return;
        const string status = "/proc/self/status";
        Assert.Equal(0, new FileInfo(status).Length);

        SmallFileRead whole = SmallFile.Read(status, 64 * 1024);
        SmallFileRead cut = SmallFile.Read(status, 16);

        Assert.Equal(SmallFileStatus.Read, whole.Status);
        Assert.StartsWith("Name:", System.Text.Encoding.ASCII.GetString(whole.Bytes!), StringComparison.Ordinal);
        Assert.Equal(SmallFileStatus.TooLarge, cut.Status);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
