using Petguard.Content.Coins;
using Petguard.Content.Effects;
using Petguard.Engine.Scene;

namespace Petguard.Content;

/// <summary>
/// Registers every template the data can name. Each content area adds its own registration here,
/// before the data is read, so the validator can check every template name.
/// </summary>
internal static class ContentTemplates
{
    public static TemplateRegistry CreateRegistry()
    {
        var templates = new TemplateRegistry();
        foreach (Template template in EffectTemplates.All) templates.Register(template);
        foreach (Template template in ItemEffectTemplates.All) templates.Register(template);
        WeaponTemplates.Register(templates);
        foreach (Template template in CoinTemplates.All) templates.Register(template);
        Maps.ArenaTemplates.Register(templates);
        Actors.PetTemplates.Register(templates);
        Shops.ShopTemplates.Register(templates);
        templates.Register(Ui.ShopEntryTemplate.Create());
        Actors.TurretTemplates.Register(templates);
        PickUps.PickUpTemplates.Register(templates);
        return templates;
    }
}
