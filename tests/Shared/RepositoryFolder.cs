namespace Petguard.Tests.Shared;

/// <summary>The repository's top folder, found upwards from the tests' output, for tests that hold its documents to the code.</summary>
internal static class RepositoryFolder
{
    public static string Path { get; } = Find();

    /// <summary>The text of a file given from the top folder, e.g. "README.md".</summary>
    public static string Read(string relative) => File.ReadAllText(System.IO.Path.Combine(Path, relative));

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(System.IO.Path.Combine(dir.FullName, "Petguard.sln"))) return dir.FullName;
        }
        throw new InvalidOperationException("The tests run outside the repository: no Petguard.sln above " + AppContext.BaseDirectory);
    }
}
