using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Petguard.Engine.Platform;

namespace Petguard.Desktop;

/// <summary>
/// Every file the window library writes passes through here, and only the one the game is
/// writing at that moment is let through. The library has keys of its own (a numbered picture
/// on F12, a recording on Ctrl+F12) that would write into the working folder, over what is
/// there; those writes are refused. What is let through is written as the save is, so a picture
/// that could not be written leaves no empty or partial file and is reported as not written.
/// </summary>
internal static unsafe class WindowFiles
{
    /// <summary>The absolute path the game is exporting to right now; absent between exports.</summary>
    private static string? expected;
    private static string? failure;

    /// <summary>Routes the library's file writes here; once a window is open, before any frame.</summary>
    public static void KeepToTheGame() => SetSaveFileDataCallback(&SaveFileData);

    /// <summary>Runs <paramref name="export"/>, which has the library write <paramref name="fullPath"/>; absent when written, else why not.</summary>
    public static string? Export(string fullPath, Func<string, bool> export)
    {
        expected = fullPath;
        failure = null;
        try
        {
            bool written = export(fullPath);
            return written ? null : failure ?? "the window library wrote nothing";
        }
        finally
        {
            expected = null;
        }
    }

    /// <summary>Whether a write the library asks for goes ahead: only the one expected, written whole or not at all.</summary>
    internal static bool Accept(string? fileName, ReadOnlySpan<byte> data)
    {
        if (fileName == null || fileName != expected)
        {
            DebugLog.Write($"the window library's own file {fileName} was not written");
            return false;
        }
        byte[] bytes = data.ToArray();
        failure = FileReplacer.Write(fileName, file => file.Write(bytes));
        return failure == null;
    }

    /// <summary>Lets a test stand in for an export in progress.</summary>
    internal static void ExpectForTest(string? fullPath)
    {
        expected = fullPath;
        failure = null;
    }

    internal static string? LastFailure => failure;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static byte SaveFileData(sbyte* fileName, void* data, int dataSize)
    {
        try
        {
            string? name = Marshal.PtrToStringUTF8((IntPtr)fileName);
            return Accept(name, dataSize > 0 ? new ReadOnlySpan<byte>(data, dataSize) : []) ? (byte)1 : (byte)0;
        }
        catch (Exception e)
        {
            // Nothing may escape into the library's C code.
            failure = e.Message;
            return 0;
        }
    }

    [DllImport("raylib", CallingConvention = CallingConvention.Cdecl)]
    private static extern void SetSaveFileDataCallback(delegate* unmanaged[Cdecl]<sbyte*, void*, int, byte> callback);
}
