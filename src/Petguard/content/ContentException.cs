namespace Petguard.Content;

/// <summary>The content cannot be played; the message lists every fault, one a line.</summary>
public sealed class ContentException : Exception
{
    public ContentException() : this([]) { }

    public ContentException(string message) : base(message) => Faults = [];

    public ContentException(string message, Exception innerException) : base(message, innerException) => Faults = [];

    public ContentException(IReadOnlyList<ContentFault> faults) : base(Describe(faults)) => Faults = faults;

    public IReadOnlyList<ContentFault> Faults { get; }

    public static string Describe(IReadOnlyList<ContentFault> faults)
    {
        ArgumentNullException.ThrowIfNull(faults);
        var text = new System.Text.StringBuilder();
        text.Append("The game's content is broken (").Append(faults.Count).Append(faults.Count == 1 ? " fault" : " faults").Append("):");
        foreach (ContentFault fault in faults) text.AppendLine().Append("  ").Append(fault);
        return text.ToString();
    }
}
