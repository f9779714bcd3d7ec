using System.Numerics;
using Petguard.Desktop.Rendering;
using Petguard.Engine.Scene;
using Petguard.Presentation;
using EngineCamera = Petguard.Engine.Rendering.Camera;

namespace Petguard.Desktop.Tests;

/// <summary>The game aims the mouse with its own projection; it must land where the renderer draws.</summary>
public sealed class ProjectionAgreementTests
{
    [Theory]
    [InlineData(0, 14, -11.6f, 0, 0, 0)]
    [InlineData(5, 8, 12, 0, 1, 0)]
    [InlineData(-20, 30, -25, 3, 0, 4)]
    public void Game_projection_and_drawn_view_agree(float cx, float cy, float cz, float tx, float ty, float tz)
    {
        var obj = new SceneObject("cam");
        var cam = obj.AddComponent(new EngineCamera { fieldOfView = 50 });
        obj.Transform.Position = new Vector3(cx, cy, cz);
        obj.Transform.LookAt(new Vector3(tx, ty, tz));
        var screen = new Vector2(1280, 720);
        RenderView view = RenderView.FromPose(obj.Transform.Position, obj.Transform.Rotation, 50, 0.3f, 200, 1280, 720);
        Vector3[] points = [new(tx, ty, tz), new(tx + 2, ty, tz), new(tx, ty, tz + 3), new(tx - 1, ty + 1, tz - 2)];
        foreach (Vector3 p in points)
        {
            Assert.True(CameraProjection.WorldToScreen(cam, p, screen, out Vector2 game));
            Assert.True(view.WorldToScreen(p, out Vector2 drawn));
            Assert.True(Vector2.Distance(game, drawn) < 0.5f, $"{p}: game {game}, drawn {drawn}");
        }
    }
}
