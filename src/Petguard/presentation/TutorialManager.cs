using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Ui;

namespace Petguard.Presentation;

/// <summary>
/// The first game ever started opens with the tutorial panel, and play is held until it is
/// closed. Whether it was shown is kept in the save, so it is shown once per installation.
/// </summary>
public sealed class TutorialManager : Component
{
    public bool initialized;
    public static TutorialManager? i;
    public bool showedTutorial;

    protected override void OnCreate()
    {
        if (ManagerRegistry.Claim(ref i, this, static () => i = null)) Init();
    }

    public void Init()
    {
        if (initialized) return;
        if (CustomEventManager.i is { } hub)
        {
            hub.OnStartUp += OnStartUp;
            hub.GameBegin += ShowTutorial;
        }
        initialized = true;
    }

    /// <summary>Holds play with the paused flag only: the time scale stays as it is.</summary>
    public void ShowTutorial()
    {
        if (showedTutorial) return;
        // Without the panel there is nothing to close, so play is not held.
        if (GameManager.i is not { } game || UIManager.i is not { } ui || !ui.elements.TryGetValue(UIElementIDs.TutorialVideo, out SceneObject? panel)) return;
        game.gamePaused = true;
        panel.SetActive(true);
        showedTutorial = true;
    }

    private void OnStartUp()
    {
        showedTutorial = SaveStateManager.currentSaveState?.showedTutorial ?? showedTutorial;
    }
}
