namespace Petguard.Engine.Platform;

/// <summary>The engine's debug log: standard error, and an optional sink for tests.</summary>
public static class DebugLog
{
    /// <summary>Receives every line as well; tests listen here.</summary>
    public static event Action<string>? Written;

    public static bool ToStandardError { get; set; } = true;

    public static void Write(string message)
    {
        if (ToStandardError) Console.Error.WriteLine(message);
        Written?.Invoke(message);
    }
}
