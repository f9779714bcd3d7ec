using System.Numerics;
using Petguard.Engine.Hosting;
using Petguard.Engine.Input;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.Soak;

/// <summary>
/// One frame of random input at a time, all drawn from one seeded source so a seed replays a run:
/// up to five fingers going down, dragging and up (some off the screen, a few in odd orders), keys
/// held for a while, the wheel, window resizes from tiny to huge, clicks on whatever buttons are
/// visible, and now and then a long frame.
/// </summary>
internal sealed class RandomInput(int seed, HeadlessHost host)
{
    public const int Fingers = 5;
    private static readonly Key[] Walk = [Key.W, Key.A, Key.S, Key.D];

    private readonly Random rng = new(seed);
    private readonly bool[] down = new bool[Fingers];
    private readonly Vector2[] at = new Vector2[Fingers];
    private readonly Dictionary<Key, long> held = new(16);
    private readonly List<Key> due = new(16);
    private readonly List<Button> buttons = new(128);
    private Vector2? clickUp;
    private long frame;

    public long Clicks { get; private set; }
    public long Resizes { get; private set; }

    private Scene Scene => host.Scene;

    /// <summary>Queues this frame's input; returns the frame's length in seconds.</summary>
    public float Next()
    {
        frame++;
        Vector2 screen = Scene.ScreenSize;
        if (clickUp is { } up)
        {
            host.PointerUp(up, 0);
            down[0] = false;
            clickUp = null;
        }
        for (int f = 0; f < Fingers; f++) Finger(f, screen);
        Keys();
        if (Chance(0.02)) host.Wheel((float)(rng.NextDouble() * 12 - 6), Somewhere(screen, 0.1));
        if (Chance(0.003)) Resize();
        if (Chance(0.04) && !down[0]) ClickAButton();
        return Chance(0.01) ? (float)(0.05 + rng.NextDouble() * 0.2) : 1f / 60f;
    }

    /// <summary>Lifts every finger and key, as a player who lets go of everything.</summary>
    public void LetGo()
    {
        for (int f = 0; f < Fingers; f++)
        {
            if (down[f]) host.PointerUp(at[f], f);
            down[f] = false;
        }
        clickUp = null;
        foreach (Key key in held.Keys) host.KeyUp(key);
        held.Clear();
    }

    private void Finger(int f, Vector2 screen)
    {
        if (down[f])
        {
            double r = rng.NextDouble();
            if (r < 0.05)
            {
                host.PointerUp(Chance(0.2) ? Somewhere(screen, 0.5) : at[f], f);
                down[f] = false;
            }
            else if (r < 0.8)
            {
                at[f] = Chance(0.03) ? Somewhere(screen, 0.3) : at[f] + new Vector2((float)(rng.NextDouble() * 120 - 60), (float)(rng.NextDouble() * 120 - 60));
                host.PointerDrag(at[f], f);
            }
            // A second down for a finger already down, as after a lost up.
            else if (r < 0.802) host.PointerDown(at[f], f);
            return;
        }
        if (Chance(0.02))
        {
            at[f] = Somewhere(screen, 0.15);
            host.PointerDown(at[f], f);
            down[f] = true;
        }
        // A drag or an up for a finger that is not down.
        else if (Chance(0.001)) host.PointerDrag(Somewhere(screen, 0.2), f);
        else if (Chance(0.001)) host.PointerUp(Somewhere(screen, 0.2), f);
    }

    private void Keys()
    {
        due.Clear();
        foreach ((Key key, long until) in held)
        {
            if (until <= frame) due.Add(key);
        }
        for (int k = 0; k < due.Count; k++)
        {
            host.KeyUp(due[k]);
            held.Remove(due[k]);
        }
        if (!Chance(0.06)) return;
        Key pressed = Chance(0.3) ? Walk[rng.Next(Walk.Length)] : (Key)rng.Next(1, (int)Key.Count);
        if (held.ContainsKey(pressed)) return;
        host.KeyDown(pressed);
        held[pressed] = frame + 1 + rng.Next(Chance(0.3) ? 120 : 20);
    }

    private void Resize()
    {
        Resizes++;
        double r = rng.NextDouble();
        Scene.ScreenSize = r < 0.5 ? new Vector2(rng.Next(320, 2561), rng.Next(240, 1601))
            : r < 0.75 ? new Vector2(rng.Next(0, 41), rng.Next(0, 41))
            : new Vector2(rng.Next(4000, 16385), rng.Next(2000, 16385));
    }

    private void ClickAButton()
    {
        VisibleButtons.Collect(Scene, buttons);
        if (buttons.Count == 0) return;
        Vector2 centre = VisibleButtons.Centre(buttons[rng.Next(buttons.Count)]);
        host.PointerDown(centre, 0);
        down[0] = true;
        at[0] = centre;
        clickUp = centre;
        Clicks++;
    }

    /// <summary>A point on the screen, or off it by up to <paramref name="off"/> of its size with that chance.</summary>
    private Vector2 Somewhere(Vector2 screen, double off)
    {
        bool outside = Chance(off);
        double lo = outside ? -0.3 : 0, span = outside ? 1.6 : 1;
        return new Vector2((float)((lo + rng.NextDouble() * span) * screen.X), (float)((lo + rng.NextDouble() * span) * screen.Y));
    }

    private bool Chance(double p) => rng.NextDouble() < p;
}
