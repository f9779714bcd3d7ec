using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.Ui;

/// <summary>The yes/no menu's question: what is offered, what it does and what it would replace.</summary>
public sealed class YesNoMenu : Component
{
    public Label? question;
    /// <summary>The panel behind the question, shown only with one.</summary>
    public SceneObject? card;

    public void SetQuestion(string text)
    {
        question?.SetText(text);
        question?.SceneObject.SetActive(text.Length > 0);
        card?.SetActive(text.Length > 0);
    }

    /// <summary>What is asked, or nothing while no question is shown.</summary>
    public string Text => question != null && question.SceneObject.ActiveInHierarchy ? question.text : "";

    // A question belongs to one offer: shown again without one (by whoever opens the menu), it asks none.
    protected override void OnDisable() => SetQuestion("");
}
