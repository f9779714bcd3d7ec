namespace Petguard.Content;

/// <summary>Where a check is looking: a file and one of its entries.</summary>
internal readonly record struct ContentScope(string File, string? Entry);
