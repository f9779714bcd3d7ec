using Petguard.Engine.Scene;

namespace Petguard.Engine.Ui;

/// <summary>
/// A part of a widget that the focus ring runs across (a key cap on a button's corner): drawn again
/// over the ring while its widget has the focus, so the ring never strikes through it.
/// </summary>
public sealed class OverFocusRing : Component
{
}
