using Petguard.Engine.Ui;
using Petguard.Engine.Scene;

namespace Petguard.Ui;

/// <summary>The yes/no menu's question: what is offered, what it does and what it would replace.</summary>
public sealed class YesNoMenu : Component
{
    public Label? question;

    public void SetQuestion(string text)
    {
        if (question == null) return;
        question.SetText(text);
        question.SceneObject.SetActive(text.Length > 0);
    }
}
