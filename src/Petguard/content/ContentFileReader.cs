using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Petguard.Content;

/// <summary>
/// Reads one data file: a JSON object whose fields are entries or lists of entries. Every entry is
/// read on its own, so one broken entry is reported and the others are still read and checked.
/// </summary>
internal sealed class ContentFileReader : IDisposable
{
    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly List<ContentFault> faults;
    private readonly JsonDocument? document;

    private ContentFileReader(string file, List<ContentFault> faults, JsonDocument? document)
    {
        File = file;
        this.faults = faults;
        this.document = document;
    }

    public string File { get; }

    /// <summary>False when the file is missing or is not a JSON object; nothing more is read then.</summary>
    public bool IsOpen => document != null;

    public static ContentFileReader Open(string file, IReadOnlyDictionary<string, string> files, List<ContentFault> faults)
    {
        if (!files.TryGetValue(file, out string? text))
        {
            faults.Add(new ContentFault(file, null, null, "file missing"));
            return new ContentFileReader(file, faults, null);
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, DocumentOptions);
        }
        catch (JsonException e)
        {
            long line = (e.LineNumber ?? 0) + 1, column = (e.BytePositionInLine ?? 0) + 1;
            faults.Add(new ContentFault(file, null, null, $"malformed JSON at line {line}, column {column}: {Problem(e)}"));
            return new ContentFileReader(file, faults, null);
        }
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            faults.Add(new ContentFault(file, null, null, "the file must hold one JSON object"));
            document.Dispose();
            return new ContentFileReader(file, faults, null);
        }
        return new ContentFileReader(file, faults, document);
    }

    /// <summary>Reports top-level fields other than these.</summary>
    public void AllowOnly(params string[] fields)
    {
        if (document == null) return;
        foreach (JsonProperty property in document.RootElement.EnumerateObject())
        {
            if (Array.IndexOf(fields, property.Name) < 0) faults.Add(new ContentFault(File, null, property.Name, "unknown field"));
        }
    }

    /// <summary>
    /// The entries of a list field that read cleanly, each with its place in the list.
    /// <paramref name="listLabel"/> prefixes entry labels when a file holds several lists;
    /// <paramref name="labelField"/> names the field whose text identifies an entry in messages.
    /// </summary>
    public List<ContentEntry<T>> ReadList<T>(string field, JsonTypeInfo<T> info, string? listLabel, string? labelField) where T : class
    {
        var entries = new List<ContentEntry<T>>();
        if (document == null) return entries;
        if (!document.RootElement.TryGetProperty(field, out JsonElement list))
        {
            faults.Add(new ContentFault(File, null, field, "missing"));
            return entries;
        }
        if (list.ValueKind != JsonValueKind.Array)
        {
            faults.Add(new ContentFault(File, null, field, "must be a list"));
            return entries;
        }
        int index = 0;
        foreach (JsonElement element in list.EnumerateArray())
        {
            string label = EntryLabel(listLabel, index, labelField != null ? LabelOf(element, labelField) : null);
            if (Read(element, info, label) is { } value) entries.Add(new ContentEntry<T>(index, label, value));
            index++;
        }
        return entries;
    }

    /// <summary>A single entry held in a field, or absent (reported) when it is missing or broken.</summary>
    public T? ReadSingle<T>(string field, JsonTypeInfo<T> info) where T : class
    {
        if (document == null) return null;
        if (!document.RootElement.TryGetProperty(field, out JsonElement element))
        {
            faults.Add(new ContentFault(File, null, field, "missing"));
            return null;
        }
        return Read(element, info, field);
    }

    public static string EntryLabel(string? listLabel, int index, string? name)
    {
        string label = listLabel == null ? $"entry {index}" : $"{listLabel} entry {index}";
        return name == null ? label : $"{label} ({name})";
    }

    private T? Read<T>(JsonElement element, JsonTypeInfo<T> info, string label) where T : class
    {
        if (element.ValueKind == JsonValueKind.Object && !HasKnownFields(element, info, label)) return null;
        try
        {
            T? value = element.Deserialize(info);
            if (value == null) faults.Add(new ContentFault(File, label, null, "must not be null"));
            return value;
        }
        catch (JsonException e)
        {
            faults.Add(new ContentFault(File, label, Field(e.Path), Problem(e)));
            return null;
        }
    }

    // Names the unknown or missing field itself, which the serializer's own message does not do plainly.
    private bool HasKnownFields<T>(JsonElement element, JsonTypeInfo<T> info, string label)
    {
        bool clean = true;
        foreach (JsonProperty property in element.EnumerateObject())
        {
            if (!HasProperty(info, property.Name))
            {
                faults.Add(new ContentFault(File, label, property.Name, "unknown field"));
                clean = false;
            }
        }
        foreach (JsonPropertyInfo property in info.Properties)
        {
            if (property.IsRequired && !element.TryGetProperty(property.Name, out _))
            {
                faults.Add(new ContentFault(File, label, property.Name, "missing"));
                clean = false;
            }
        }
        return clean;
    }

    private static bool HasProperty<T>(JsonTypeInfo<T> info, string name)
    {
        foreach (JsonPropertyInfo property in info.Properties)
        {
            if (property.Name == name) return true;
        }
        return false;
    }

    private static string? LabelOf(JsonElement element, string field) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(field, out JsonElement value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : null;

    // "$.recoil.force" → "recoil.force"; the entry itself → no field.
    private static string? Field(string? path)
    {
        if (string.IsNullOrEmpty(path) || path == "$") return null;
        return path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : path.TrimStart('$');
    }

    // The serializer appends where it was; the fault names the place itself.
    private static string Problem(JsonException e)
    {
        string message = e.Message;
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut < 0) cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return (cut < 0 ? message : message[..cut]).TrimEnd(' ', '.', '|');
    }

    public void Dispose() => document?.Dispose();
}
