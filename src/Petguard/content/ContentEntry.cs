namespace Petguard.Content;

/// <summary>An entry that read cleanly, with its place in its list and the label faults use.</summary>
internal readonly record struct ContentEntry<T>(int Index, string Label, T Value);
