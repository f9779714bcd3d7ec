using Petguard.Core;
using Petguard.Engine.Input;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Input;

namespace Petguard.Ui;

/// <summary>
/// The key bindings: a row per action with the key it is bound to. Pressing a row waits for the
/// next key and binds it (the action that had it takes the row's old key); Escape, the pad's East
/// or a press of the pointer gives up, except for the pause, which may take Escape. While it
/// waits, no other key acts. Reset gives every action its default key.
/// </summary>
public sealed class KeyBindingsPanel : Component
{
    public const string WaitingText = "PRESS A KEY…";

    /// <summary>One label per action, in <see cref="GameAction"/> order.</summary>
    public Label?[] keyTexts = new Label?[(int)GameAction.Count];

    private GameAction waitingFor = GameAction.Count;
    private long waitFrom;

    public bool Waiting => waitingFor != GameAction.Count;

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => StopWaiting();

    /// <summary>The row's button: wait for the key to bind to <paramref name="action"/>.</summary>
    public void Listen(GameAction action)
    {
        StopWaiting();
        waitingFor = action;
        // The key that pressed the row is not the one to bind: waiting starts with the next frame.
        waitFrom = Clock.FrameCount + 1;
        Scene.Ui.Focus.KeyCapture = this;
        keyTexts[(int)action]?.SetText(WaitingText);
    }

    public void ResetKeys()
    {
        StopWaiting();
        GameSettings.Current.ResetKeys();
        Refresh();
    }

    protected override void OnFrame()
    {
        if (!Waiting || Clock.FrameCount < waitFrom) return;
        Keyboard keys = Scene.Input.Keyboard;
        Gamepad pad = Scene.Input.Gamepad;
        if (Scene.Input.Pointer.Events.Count > 0 || (pad.Connected && pad.WasPressed(GamepadButton.East)))
        {
            StopWaiting();
            return;
        }
        for (int k = 1; k < (int)Key.Count; k++)
        {
            var key = (Key)k;
            if (!keys.WasPressed(key)) continue;
            if (key == Key.Escape && waitingFor != GameAction.Pause)
            {
                StopWaiting();
                return;
            }
            if (!GameSettings.Current.Rebind(waitingFor, key)) UIManager.i?.Log("THE MENUS KEEP THAT KEY!");
            StopWaiting();
            return;
        }
    }

    private void StopWaiting()
    {
        waitingFor = GameAction.Count;
        // The shortcuts run before this panel in a frame, so the key that ends the wait does nothing else.
        if (TryGetScene() is { } scene && scene.Ui.Focus.KeyCapture == this) scene.Ui.Focus.KeyCapture = null;
        Refresh();
    }

    private void Refresh()
    {
        GameSettings s = GameSettings.Current;
        for (int a = 0; a < keyTexts.Length; a++) keyTexts[a]?.SetText(KeyNames.Cap(s.KeyFor((GameAction)a)));
    }
}
