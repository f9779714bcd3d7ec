using Petguard.Catalogue;
using Petguard.Engine.Scene;

namespace Petguard.Economy;

/// <summary>One navigator kind and the template of its arrow (a root carrying a <see cref="Navigator"/>).</summary>
public sealed class NavigatorTemplates
{
    public NavigatorIDs id;
    public Template? template;
}
