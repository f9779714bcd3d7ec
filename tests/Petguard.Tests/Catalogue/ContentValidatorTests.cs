using Petguard.Content;

namespace Petguard.Tests.Catalogue;

public sealed class ContentValidatorTests
{
    private const string Level = """
        { "map": "Playgrounds", "survival": false, "messageLine": "GO!", "waveAmount": 1, "primaryWeapon": "PRIMARY",
          "enemies": { "enemies": [ { "id": "Basic", "startAmount": 3, "growthFactor": 1.2, "interval": 1 } ] } }
        """;

    private static string Levels(string primaryWeapon) =>
        $$"""{ "survivalLevelConfig": { "survival": true, "enemies": { "enemies": [ { "id": "Basic", "startAmount": 3, "growthFactor": 1.2, "interval": 1 } ] } }, "levels": [ {{Level.Replace("PRIMARY", primaryWeapon, StringComparison.Ordinal)}} ] }""";

    public static TheoryData<string, string, string> BrokenFiles => new()
    {
        // Malformed JSON: the place in the file.
        { ContentFiles.Weapons, """{ "weaponEntries": [ { "id": "Stick", ] }""", "weapons.json: malformed JSON at line 1, column " },
        // Unknown identifier name.
        { ContentFiles.Weapons, $$"""{ "weaponEntries": [ {{ContentFixture.Weapon("Stick")}}, {{ContentFixture.Weapon("Axe", rank: "Mythic")}} ] }""",
            "weapons.json: entry 1 (Axe): field rank: unknown ItemRankIDs name 'Mythic'" },
        { ContentFiles.Weapons, $$"""{ "weaponEntries": [ {{ContentFixture.Weapon("Katanna")}} ] }""", "weapons.json: entry 0 (Katanna): field id: unknown WeaponIDs name 'Katanna'" },
        // Identifiers go by name, never by number.
        { ContentFiles.Weapons, """{ "weaponEntries": [ { "id": 3 } ] }""", "weapons.json: entry 0: field id: expected a WeaponIDs name, found a number" },
        // None and the count are never keys.
        { ContentFiles.Weapons, $$"""{ "weaponEntries": [ {{ContentFixture.Weapon("None")}} ] }""", "weapons.json: entry 0 (None): field id: None is not a WeaponIDs kind" },
        // A field the records do not have, a missing key.
        { ContentFiles.Weapons, """{ "weaponEntries": [ { "id": "Stick", "templat": "Katana" } ] }""", "weapons.json: entry 0 (Stick): field templat: unknown field" },
        { ContentFiles.Weapons, """{ "weaponEntries": [ { "registeredName": "Stick" } ] }""", "weapons.json: entry 0: field id: missing" },
        // Unresolved template and icon names.
        { ContentFiles.Weapons, $$"""{ "weaponEntries": [ {{ContentFixture.Weapon("Stick", template: "Katanna")}} ] }""", "weapons.json: entry 0 (Stick): field template: no template named 'Katanna'" },
        { ContentFiles.Weapons, $$"""{ "weaponEntries": [ {{ContentFixture.Weapon("Stick", icon: "stick-icn")}} ] }""", "weapons.json: entry 0 (Stick): field icon: no icon named 'stick-icn'" },
        // Missing records: a whole file, a rank colour, a level's weapon.
        { ContentFiles.Pets, "", "pets.json: malformed JSON" },
        { ContentFiles.ItemClassification, """{ "itemRankColorsConfigs": [ { "id": "Basic", "color": "#FFFFFF" } ] }""", "item-classification.json: field mapIconsConfigs: missing" },
        { ContentFiles.ItemClassification, """{ "weaponCategoryIconsConfigs": [], "powerUpCategoryIconsConfigs": [], "petIconsConfigs": [], "mapIconsConfigs": [], "itemRankColorsConfigs": [ { "id": "Basic", "color": "#FFFFFF" } ] }""",
            "item-classification.json: field itemRankColorsConfigs: no colour for rank Epic" },
        { ContentFiles.Levels, Levels("Sword"), "levels.json: levels entry 0 (Playgrounds): field primaryWeapon: no weapon record for Sword" },
        { ContentFiles.Tips, """{ "tips": [] }""", "tips.json: field tips: holds no tip" },
        // A tip names actions by the words the tip line knows how to put for each control scheme.
        { ContentFiles.Tips, """{ "tips": [ "Fine.", "To jump, {jump}." ] }""",
            "tips.json: entry 1: unknown action word {jump}; a tip may name {move}, {attack}, {throw}, {reload}, {switch}, {shop}, {skip}, {powerup}, {turret}, {pause}" },
        // An id given twice: the tables would keep the first and drop the second unseen.
        { ContentFiles.Weapons, $$"""{ "weaponEntries": [ {{ContentFixture.Weapon("Stick")}}, {{ContentFixture.Weapon("Stick", rank: "Epic")}} ] }""",
            "weapons.json: entry 1 (Stick): field id: Stick is already given by entry 0 (Stick)" },
        { ContentFiles.ItemClassification, ItemClassificationWith("""{ "id": "Basic", "color": "#000000" }"""),
            "item-classification.json: itemRankColorsConfigs entry 1 (Basic): field id: Basic is already given by itemRankColorsConfigs entry 0 (Basic)" },
        // Numbers beyond a float's range read as infinities, which every "at least" check passes.
        { ContentFiles.Weapons, $$"""{ "weaponEntries": [ {{ContentFixture.Weapon("Stick").Replace("\"speedMutliplier\": 1", "\"speedMutliplier\": 1e39", StringComparison.Ordinal)}} ] }""",
            "weapons.json: entry 0 (Stick): field speedMutliplier: 1e39 is out of range: a finite number is needed" },
        { ContentFiles.Weapons, $$"""{ "weaponEntries": [ {{ContentFixture.Weapon("Stick").Replace("\"price\"", "\"recoil\": { \"force\": -1e39 }, \"price\"", StringComparison.Ordinal)}} ] }""",
            "weapons.json: entry 0 (Stick): field recoil.force: -1e39 is out of range: a finite number is needed" },
        // The budget of 5 lets five dummies of weight 1 stand at once, so the pool must hold five.
        { ContentFiles.Turrets, BuiltInTurrets("\"poolSize\": 5,\n      \"price\": 100", "\"poolSize\": 4,\n      \"price\": 100"),
            "turrets.json: entry 5 (Dummy): field poolSize: must be at least 5, is 4: the turret budget of 5 lets 5 of weight 1 stand at once" },
        { ContentFiles.Turrets, BuiltInTurrets("\"weightScore\": 1.5,\n      \"behaviour\": \"Player\"", "\"weightScore\": 0,\n      \"behaviour\": \"Player\""),
            "turrets.json: entry 1 (Moving): field weightScore: must be above 0, is 0" },
        // A hand weapon without a pace would strike every frame.
        { ContentFiles.Weapons, $$"""{ "weaponEntries": [ {{ContentFixture.Weapon("Stick").Replace("\"swingInterval\": 0.4", "\"swingInterval\": 0", StringComparison.Ordinal)}} ] }""",
            "weapons.json: entry 0 (Stick): field swingInterval: must be at least 0.05, is 0" },
    };

    /// <summary>The built-in turrets with one piece of text changed.</summary>
    private static string BuiltInTurrets(string from, string to)
    {
        string text = ContentFiles.ReadEmbedded()[ContentFiles.Turrets].ReplaceLineEndings("\n");
        Assert.Contains(from, text);
        return text.Replace(from, to, StringComparison.Ordinal);
    }

    /// <summary>The built-in item classification with one more rank colour.</summary>
    private static string ItemClassificationWith(string rankColour)
    {
        string text = ContentFiles.ReadEmbedded()[ContentFiles.ItemClassification];
        int list = text.IndexOf("\"itemRankColorsConfigs\"", StringComparison.Ordinal);
        int open = text.IndexOf('[', list);
        return text[..(open + 1)] + rankColour + "," + text[(open + 1)..];
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_fault_names_the_file_the_entry_and_the_field(string file, string text, string expected)
    {
        ContentLoadResult result = ContentFixture.Load(ContentFixture.Files((file, text)));

        Assert.False(result.Succeeded);
        Assert.Null(result.Content);
        Assert.Contains(result.Faults, f => f.ToString().StartsWith(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void The_fixture_itself_is_clean_and_a_level_may_hand_out_a_weapon_that_has_a_record()
    {
        ContentLoadResult result = ContentFixture.Load(ContentFixture.Files((ContentFiles.Levels, Levels("Stick"))));

        Assert.True(result.Succeeded, ContentException.Describe(result.Faults));
        Assert.Same(result.ContentOrThrow().Templates.TryGet("Katana", out var katana) ? katana : null, result.Content!.Weapons.weaponEntries[0].template);
    }

    [Fact]
    public void Every_fault_is_collected_and_the_exception_lists_them_all()
    {
        Dictionary<string, string> files = ContentFixture.Files(
            (ContentFiles.Weapons, $$"""{ "weaponEntries": [ {{ContentFixture.Weapon("Stick", template: "Nope")}}, {{ContentFixture.Weapon("Axe", icon: "nope")}} ] }"""),
            (ContentFiles.Tips, "{ \"tips\": [ \"\" ]"),
            (ContentFiles.Levels, Levels("Stick")));
        files.Remove(ContentFiles.CameraPresets);

        ContentLoadResult result = ContentFixture.Load(files);
        var exception = Assert.Throws<ContentException>(result.ContentOrThrow);

        string[] expected =
        [
            "weapons.json: entry 0 (Stick): field template: no template named 'Nope'",
            "weapons.json: entry 1 (Axe): field icon: no icon named 'nope'",
            "tips.json: malformed JSON",
            "camera-presets.json: file missing",
        ];
        foreach (string line in expected) Assert.Contains(line, exception.Message, StringComparison.Ordinal);
        Assert.Equal(expected.Length, result.Faults.Count);
    }
}
