using Petguard.Engine.Scene;

namespace Petguard.Engine.Tests.Physics;

/// <summary>Makes its object a thing of its own, as a weapon's hit box is in the hand that carries it.</summary>
[OwnsContacts]
internal sealed class CarriedThing : Component;
