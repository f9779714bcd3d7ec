namespace Petguard.Content;

/// <summary>Either the loaded content, or every fault found in it.</summary>
public sealed class ContentLoadResult
{
    internal ContentLoadResult(GameContent? content, IReadOnlyList<ContentFault> faults)
    {
        Content = faults.Count == 0 ? content : null;
        Faults = faults;
    }

    /// <summary>Present only when nothing is wrong.</summary>
    public GameContent? Content { get; }

    public IReadOnlyList<ContentFault> Faults { get; }

    public bool Succeeded => Content != null;

    /// <summary>The content, or a <see cref="ContentException"/> naming every fault.</summary>
    public GameContent ContentOrThrow() => Content ?? throw new ContentException(Faults);
}
