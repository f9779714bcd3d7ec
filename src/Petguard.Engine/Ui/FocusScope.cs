using Petguard.Engine.Scene;

namespace Petguard.Engine.Ui;

/// <summary>
/// A part of the interface the keyboard and the pad walk through: its focusable widgets, minus
/// those under a scope of their own. The most recently shown scope leads, a modal one before any
/// other; while a modal scope is shown, keys act only inside it.
/// </summary>
public sealed class FocusScope : Component
{
    /// <summary>While shown, only its own widgets and keys act (a dialog).</summary>
    public bool modal;

    /// <summary>Whether a focus walks here; a scope that only stands for its window (the heads-up display) sets false.</summary>
    public bool navigable = true;

    /// <summary>Whether the pad's left stick moves the focus; off where the stick walks the hero.</summary>
    public bool stickNavigates = true;

    /// <summary>Focused first when the scope comes up; the first focusable in hierarchy order when empty.</summary>
    public Component? firstFocus;

    /// <summary>Pressed by Escape and the pad's East: back, close or decline.</summary>
    public Button? cancel;

    /// <summary>Opens on <see cref="firstFocus"/> every time it is shown instead of where the focus was left (a question, a dialog).</summary>
    public bool opensOnFirst;

    internal int shownOrder;
    internal Component? lastFocus;

    /// <summary>The next showing starts on <see cref="firstFocus"/> again.</summary>
    public void ForgetFocus() => lastFocus = null;

    protected internal override void OnEnable()
    {
        if (opensOnFirst) lastFocus = null;
        TryGetScene()?.Ui.Focus.Register(this);
    }

    protected internal override void OnDisable() => TryGetScene()?.Ui.Focus.Unregister(this);
}
