using Petguard.Catalogue;
using Petguard.Engine.Scene;
using Petguard.Presentation;
using Petguard.Ui;

namespace Petguard.Content.Presentation;

/// <summary>
/// The fight's feedback: the hit manager, given the in-game window's damage numbers, and the
/// fallen figures' likenesses. Built after the window manager.
/// </summary>
internal static class FeedbackContent
{
    public static void Build(SceneBuildContext ctx)
    {
        var obj = new SceneObject(nameof(CombatFeedback));
        DamageNumbers? numbers = UIManager.i is { } ui && ui.windows.TryGetValue(UIWindowIDs.InGame, out UIWindow? inGame)
            ? inGame.window?.GetComponentInChildren<DamageNumbers>(includeInactive: true)
            : null;
        obj.AddComponent(new CombatFeedback { numbers = numbers });
        obj.AddChild(nameof(FallenBodies)).AddComponent(new FallenBodies());
        ctx.Scene.Add(obj);
    }
}
