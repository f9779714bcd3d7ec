using Petguard.Catalogue;
using Petguard.Content;

using Petguard.Tests.Core;

namespace Petguard.Tests.Catalogue;

/// <summary>Loading checks every template by building it, which touches the managers' single instances.</summary>
[Collection(SingletonCollection.Name)]
public sealed class EmbeddedContentTests
{
    [Fact]
    public void The_built_in_data_loads_and_checks_clean()
    {
        ContentLoadResult result = ContentLoader.LoadEmbedded(ContentTemplates.CreateRegistry(), new IconRegistry());

        Assert.True(result.Succeeded, ContentException.Describe(result.Faults));
        GameContent content = result.ContentOrThrow();
        Assert.True(content.Levels.survivalLevelConfig.survival);
        Assert.NotEmpty(content.Levels.levels);
        Assert.NotEmpty(content.Tips.tips);

        ItemClassification classification = content.ItemClassification;
        classification.Init();
        Assert.Equal((int)ItemRankIDs.nIDs, classification.itemRankColors.Count);
        Assert.Equal((int)MapIDs.nIDs, classification.mapIcons.Count);
        // Every rank reads as its own colour.
        Assert.Equal(classification.itemRankColors.Count, classification.itemRankColors.Values.Distinct().Count());
    }
}
