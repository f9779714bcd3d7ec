using System.Numerics;
using Petguard.Catalogue;
using Petguard.Engine.Rendering;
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
        obj.AddChild(ThrowMarkerObject());
        ctx.Scene.Add(obj);
    }

    /// <summary>A ring of short dashes on the ground, as wide as a small blast.</summary>
    private static SceneObject ThrowMarkerObject()
    {
        const int count = 10;
        const float radius = 0.95f;
        var marker = new SceneObject(nameof(ThrowMarker));
        var dashes = new MeshRenderer[count];
        for (int k = 0; k < count; k++)
        {
            float a = k * MathF.Tau / count;
            SceneObject dash = marker.AddChild("Dash");
            dash.Transform.LocalPosition = new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius);
            dash.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -a);
            dashes[k] = dash.AddComponent(new MeshRenderer { shape = PrimitiveShape.Cube, size = new Vector3(0.14f, 0.06f, 0.4f) });
        }
        SceneObject centre = marker.AddChild("Centre");
        MeshRenderer dot = centre.AddComponent(new MeshRenderer { shape = PrimitiveShape.Cylinder, size = new Vector3(0.24f, 0.06f, 0.24f) });
        marker.AddComponent(new ThrowMarker { dashes = [.. dashes, dot] });
        return marker;
    }
}
