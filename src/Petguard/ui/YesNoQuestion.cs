using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.Ui;

/// <summary>The line over the yes/no buttons that says what a yes does; hidden when the menu is shown without one.</summary>
public sealed class YesNoQuestion : Component
{
    public Label? question;
    /// <summary>The backing the line sits on, shown and hidden with it.</summary>
    public SceneObject? band;

    public void Ask(string text)
    {
        question?.SetText(text);
        (band ?? question?.SceneObject)?.SetActive(text.Length > 0);
    }

    /// <summary>What is asked, or nothing while no question is shown.</summary>
    public string Text => question != null && question.SceneObject.ActiveInHierarchy ? question.text : "";
}
