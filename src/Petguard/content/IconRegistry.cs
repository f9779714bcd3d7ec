using Petguard.Catalogue;

namespace Petguard.Content;

/// <summary>The content's icons by name; records name their icons and resolve them here.</summary>
public sealed class IconRegistry
{
    private readonly Dictionary<string, Icon> icons = new(StringComparer.Ordinal);

    public int Count => icons.Count;
    public IEnumerable<Icon> Icons => icons.Values;

    /// <summary>Adds an icon under its own name; two icons with one name are a coding fault.</summary>
    public Icon Register(Icon icon)
    {
        ArgumentNullException.ThrowIfNull(icon);
        if (!icons.TryAdd(icon.Name, icon))
            throw new ArgumentException($"An icon named '{icon.Name}' is already registered.", nameof(icon));
        return icon;
    }

    public bool TryGet(string name, out Icon icon) => icons.TryGetValue(name, out icon!);

    public bool Contains(string name) => icons.ContainsKey(name);
}
