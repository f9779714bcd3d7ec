using System.Runtime.InteropServices;

namespace Petguard.Tests.Core;

/// <summary>Makes a named pipe, the kind of entry that hangs whoever opens it for reading.</summary>
internal static class Fifo
{
    public static void Make(string path) => Assert.Equal(0, MakeFifo(path, 0x1A4));

    [DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
