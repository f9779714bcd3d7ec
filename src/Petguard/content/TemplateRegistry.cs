using Petguard.Engine.Scene;

namespace Petguard.Content;

/// <summary>The content's templates by name; records name their templates and resolve them here.</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);

    public int Count => templates.Count;
    public IEnumerable<string> Names => templates.Keys;
    public IEnumerable<Template> Templates => templates.Values;

    /// <summary>Adds a template under its own name; two builders with one name are a coding fault.</summary>
    public Template Register(Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!templates.TryAdd(template.Name, template))
            throw new ArgumentException($"A template named '{template.Name}' is already registered.", nameof(template));
        return template;
    }

    public bool TryGet(string name, out Template template) => templates.TryGetValue(name, out template!);

    public bool Contains(string name) => templates.ContainsKey(name);
}
