namespace Petguard.Soak;

/// <summary>An exception as one fault line: its type, its message and the frames where it was thrown.</summary>
internal static class Exceptions
{
    public static string Key(Exception e) => "exception " + e.GetType().Name + ": " + e.Message;

    public static string Describe(Exception e)
    {
        string[] frames = (e.StackTrace ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        string top = string.Join(" | ", frames.Take(4));
        return $"exception {e.GetType().FullName}: {e.Message} — {top}";
    }
}
