namespace Petguard.Content;

/// <summary>
/// One thing wrong with the content: the file, the entry (absent for the whole file), the field
/// (absent for the whole entry) and what is wrong.
/// </summary>
public sealed record ContentFault(string File, string? Entry, string? Field, string Problem)
{
    public override string ToString()
    {
        string where = File;
        if (Entry != null) where += ": " + Entry;
        if (Field != null) where += ": field " + Field;
        return where + ": " + Problem;
    }
}
