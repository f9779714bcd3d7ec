using System.Numerics;
using Petguard.Actors;
using Petguard.Combat;
using Petguard.Core;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Entities;
using Petguard.Levels;

namespace Petguard.Ui;

/// <summary>
/// An attack from out of view is otherwise only heard: when the hero or the pet loses health and
/// the enemy nearest to it stands out of the camera's view, a danger badge at the screen's edge
/// points to that enemy for a while (<see cref="EdgeBadge"/>). Real time, read from the two
/// healths each frame.
/// </summary>
public sealed class AttackerEdgeMarker : Component
{
    /// <summary>The badge, hung from the screen's top left; hidden unless an attacker is out of view.</summary>
    public UiRect? marker;
    public UiRect? pointer;
    /// <summary>How long the badge stays after the last hurt, in seconds.</summary>
    public float seconds = 1.5f;
    /// <summary>An enemy farther than this from the one hurt is not taken for its attacker.</summary>
    public float attackerReach = 4f;
    public float margin = 110f;
    public float pointerReach = 56f;
    public UiRect[] avoid = [];

    private readonly Watched hero = new();
    private readonly Watched pet = new();
    private DynamicObject? attacker;
    private float shownUntil = float.NegativeInfinity;

    /// <summary>The enemy the badge points at now; none while it is hidden.</summary>
    public DynamicObject? Attacker => marker is { SceneObject.ActiveSelf: true } ? attacker : null;

    protected override void OnEnable() => marker?.SceneObject.SetActive(false);

    protected override void OnLateFrame()
    {
        if (marker == null) return;
        Camera? camera = Scene.Rendering.Camera;
        bool playing = GameManager.i is { } game && game.GameInProgress();
        Vector2 screen = Scene.ScreenSize;
        if (playing && camera != null)
        {
            Notice(hero.Hurt(PlayerController.player?.playerCharacter), camera, screen);
            Notice(pet.Hurt(PetManager.i?.GetCurrentPet()), camera, screen);
        }
        bool show = playing && camera != null && attacker != null && attacker.SceneObject.ActiveInHierarchy
            && Clock.UnscaledTime < shownUntil && !EdgeBadge.InView(camera, attacker.Transform.Position, screen);
        if (!show)
        {
            marker.SceneObject.SetActive(false);
            return;
        }
        EdgeBadge.PointTowards(marker, pointer, camera!, attacker!.Transform.Position, screen, margin, pointerReach, avoid);
    }

    /// <summary>
    /// After a hurt of <paramref name="victim"/>, the enemy that struck it (a spitter or a caster
    /// from afar as well as a biter), or else the enemy nearest it, when it is out of view, is its attacker.
    /// </summary>
    private void Notice(DynamicObject? victim, Camera camera, Vector2 screen)
    {
        if (victim == null) return;
        DynamicObject? struck = victim.GetComponent<ImpactReceiver>()?.LastAttacker;
        DynamicObject? found = struck is { SceneObject.ActiveInHierarchy: true } ? struck : AimAssist.NearestWithin(victim.Transform.Position, attackerReach);
        if (found == null || EdgeBadge.InView(camera, found.Transform.Position, screen)) return;
        attacker = found;
        shownUntil = Clock.UnscaledTime + seconds;
    }

    /// <summary>One figure's health as last seen: a loss of the same figure's health is a hurt.</summary>
    private sealed class Watched
    {
        private DynamicObject? who;
        private float health = -1f;

        public DynamicObject? Hurt(DynamicObject? current)
        {
            float now = current?.GetHealth()?.currentHealth ?? -1f;
            bool hurt = ReferenceEquals(who, current) && now < health;
            who = current;
            health = now;
            return hurt ? current : null;
        }
    }
}
