using Petguard.Catalogue;

namespace Petguard.Content;

/// <summary>The content's icons by name; records name their icons and resolve them here.</summary>
public sealed class IconRegistry
{
    private readonly Dictionary<string, Icon> icons = new(StringComparer.Ordinal);
    private readonly List<(IconDefinition definition, Icon icon)> unpainted = [];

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

    /// <summary>Whether some icons still wait to be painted (<see cref="PaintWaiting"/>).</summary>
    public bool HasWaiting => unpainted.Count > 0;

    /// <summary>Registers a blank stand-in for a definition, painted by <see cref="PaintWaiting"/>.</summary>
    internal void RegisterUnpainted(IconDefinition definition)
    {
        unpainted.Add((definition, Register(Icon.Unpainted(definition.name))));
    }

    /// <summary>Paints every icon that waits; returns them, so pictures already handed out can be renewed.</summary>
    public IReadOnlyList<Icon> PaintWaiting()
    {
        var definitions = new IconDefinition[unpainted.Count];
        for (int i = 0; i < definitions.Length; i++) definitions[i] = unpainted[i].definition;
        Icon[] drawn = Content.Icons.IconPainter.DrawAll(definitions);
        var painted = new Icon[drawn.Length];
        for (int i = 0; i < drawn.Length; i++)
        {
            unpainted[i].icon.TakePicture(drawn[i]);
            painted[i] = unpainted[i].icon;
        }
        unpainted.Clear();
        return painted;
    }
}
