using Petguard.Engine.Rendering;

namespace Petguard.Content.Art;

/// <summary>A pet's colours: main coat, a second colour (belly, ear insides, tail tip), nose and eyes.</summary>
public sealed record PetPalette(Color Coat, Color Accent, Color Nose, Color Eyes);
