using System.Numerics;
using Petguard.Actors;
using Petguard.Core;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Entities;
using Petguard.Levels;

namespace Petguard.Ui;

/// <summary>
/// At the end of a wave the last few enemies may hide anywhere in the arena: with
/// <see cref="lastFew"/> or fewer left to beat and none of them in view, a badge at the screen's
/// edge points to the nearest one and tells how many are left.
/// </summary>
public sealed class EnemyEdgeMarker : Component
{
    private static readonly string[] Counts = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    /// <summary>The badge, hung from the screen's top left; hidden unless it has something to show.</summary>
    public UiRect? marker;
    /// <summary>The pointer, on the badge's rim towards the enemy.</summary>
    public UiRect? pointer;
    public Label? count;
    /// <summary>The badge shows once no more than this many enemies are left in the wave.</summary>
    public int lastFew = 3;
    public float margin = 110f;
    public float pointerReach = 56f;
    /// <summary>The panels along the edges that the badge keeps clear of.</summary>
    public UiRect[] avoid = [];

    private int shownCount = -1;

    protected override void OnEnable() => marker?.SceneObject.SetActive(false);

    protected override void OnLateFrame()
    {
        if (marker == null) return;
        Camera? camera = Scene.Rendering.Camera;
        int left = EnemiesLeft();
        bool playing = GameManager.i is { } game && game.GameInProgress();
        if (!playing || camera == null || left == 0 || left > lastFew || Nearest(camera) is not { } nearest)
        {
            marker.SceneObject.SetActive(false);
            return;
        }
        EdgeBadge.PointTowards(marker, pointer, camera, nearest, Scene.ScreenSize, margin, pointerReach, avoid);
        if (count != null && left != shownCount)
        {
            shownCount = left;
            count.SetText(left < Counts.Length ? Counts[left] : "9+");
        }
    }

    /// <summary>The enemies alive and those of the wave still to come.</summary>
    private static int EnemiesLeft() => SpawnManager.i is { } spawner ? spawner.activeEnemies.Count + spawner.StillToSpawn() : 0;

    /// <summary>The place of the enemy nearest the hero; none when there is none or one is in view.</summary>
    private Vector3? Nearest(Camera camera)
    {
        List<DynamicObject> enemies = SpawnManager.i!.activeEnemies;
        Vector3 hero = PlayerController.player?.playerCharacter?.Transform.Position ?? camera.Transform.Position;
        Vector2 screen = Scene.ScreenSize;
        Vector3? nearest = null;
        float best = float.MaxValue;
        for (int k = 0; k < enemies.Count; k++)
        {
            Vector3 at = enemies[k].Transform.Position;
            if (EdgeBadge.InView(camera, at, screen)) return null;
            float d = Vector3.DistanceSquared(at, hero);
            if (d < best)
            {
                best = d;
                nearest = at;
            }
        }
        return nearest;
    }
}
