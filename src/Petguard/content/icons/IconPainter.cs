using Petguard.Catalogue;

namespace Petguard.Content.Icons;

/// <summary>
/// Draws a batch of checked icon definitions at start-up: a model when one is named, the flat
/// shape otherwise. The icons are independent, so they are drawn on several threads, each with its
/// own renderer, and handed back in the definitions' order.
/// </summary>
public static class IconPainter
{
    public static Icon[] DrawAll(IReadOnlyList<IconDefinition> definitions)
    {
        ArgumentNullException.ThrowIfNull(definitions);
        var drawn = new Icon[definitions.Count];
        Parallel.For(0, definitions.Count, static () => new ModelIconRenderer(), (i, _, renderer) =>
        {
            IconDefinition definition = definitions[i];
            drawn[i] = definition.model.Length > 0 ? renderer.Draw(definition) : IconGenerator.Draw(definition);
            return renderer;
        }, static _ => { });
        return drawn;
    }
}
