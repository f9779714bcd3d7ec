using Petguard.Content;
using Petguard.Engine.Scene;

namespace Petguard.Tests.Catalogue;

/// <summary>The built-in data with one weapon and its template added, for breaking one piece at a time.</summary>
internal static class ContentFixture
{
    public const string WeaponIcon = "weapon-category-sword";

    public static Dictionary<string, string> Files(params (string file, string text)[] overrides)
    {
        Dictionary<string, string> files = ContentFiles.ReadEmbedded();
        files[ContentFiles.Weapons] = $$"""{ "weaponEntries": [ {{Weapon("Stick")}} ] }""";
        foreach ((string file, string text) in overrides) files[file] = text;
        return files;
    }

    public static string Weapon(string id, string template = "Katana", string icon = WeaponIcon, string rank = "Basic") =>
        $$"""{ "id": "{{id}}", "registeredName": "{{id}}", "weaponType": "Sword", "speedMutliplier": 1, "swingInterval": 0.4, "price": 10, "icon": "{{icon}}", "rank": "{{rank}}", "category": "Sword", "template": "{{template}}" }""";

    public static TemplateRegistry Templates()
    {
        var templates = new TemplateRegistry();
        templates.Register(new Template("Katana", static () => new SceneObject()));
        // The built-in equipment, pets, turrets and pick-ups name their templates.
        WeaponTemplates.Register(templates);
        Petguard.Content.Actors.PetTemplates.Register(templates);
        Petguard.Content.Actors.TurretTemplates.Register(templates);
        Petguard.Content.PickUps.PickUpTemplates.Register(templates);
        templates.Register(new Template("shop-entry", static () => new SceneObject()));
        return templates;
    }

    public static ContentLoadResult Load(Dictionary<string, string> files) => ContentLoader.LoadAll(files, Templates(), new IconRegistry());
}
