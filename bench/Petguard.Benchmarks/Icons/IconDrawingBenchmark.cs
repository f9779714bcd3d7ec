using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Petguard.Catalogue;
using Petguard.Content;
using Petguard.Content.Art;
using Petguard.Content.Icons;

namespace Petguard.Benchmarks.Icons;

/// <summary>
/// The start-up cost of the icons: every definition in icons.json drawn as the loader draws it
/// (the model checked, then rendered; flat shapes for the rest), on the pool and on one thread, and one map.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class IconDrawingBenchmark
{
    private IconDefinition[] definitions = [];
    private IconDefinition map = new();
    private readonly ModelIconRenderer renderer = new();

    [GlobalSetup]
    public void Setup()
    {
        using JsonDocument document = JsonDocument.Parse(ContentFiles.ReadEmbedded()[ContentFiles.Icons]);
        var list = new List<IconDefinition>();
        foreach (JsonElement entry in document.RootElement.GetProperty("icons").EnumerateArray())
            list.Add(entry.Deserialize(ContentJsonContext.Default.IconDefinition)!);
        definitions = [.. list];
        map = list.Find(d => d.model.StartsWith("Map.", StringComparison.Ordinal))!;
    }

    /// <summary>What the loader does: every model name checked, then the batch drawn on the thread pool.</summary>
    [Benchmark]
    public Icon[] AllIcons()
    {
        foreach (IconDefinition definition in definitions)
        {
            if (definition.model.Length > 0 && !ModelCatalog.Has(definition.model)) throw new InvalidOperationException(definition.model);
        }
        return IconPainter.DrawAll(definitions);
    }

    /// <summary>The same batch on one thread, for the cost where no other core is free.</summary>
    [Benchmark]
    public int AllIconsOneThread()
    {
        int pixels = 0;
        foreach (IconDefinition definition in definitions)
        {
            Icon icon = definition.model.Length > 0 ? renderer.Draw(definition) : IconGenerator.Draw(definition);
            pixels += icon.Width * icon.Height;
        }
        return pixels;
    }

    [Benchmark]
    public Icon OneMap() => renderer.Draw(map);
}
