namespace Petguard.Engine.Ui;

/// <summary>A widget the keyboard and the pad can focus: a button, a slider.</summary>
public interface IFocusable
{
    /// <summary>Shown and usable now.</summary>
    bool CanFocus { get; }

    /// <summary>Whether the focus ring is drawn around it (a window-wide button draws none).</summary>
    bool ShowsFocusRing { get; }

    /// <summary>Enter or the pad's South while focused.</summary>
    void Submit();

    /// <summary>Left (−1) or right (+1) while focused; true when the widget used the step, false to let the focus move.</summary>
    bool Adjust(int step);
}
