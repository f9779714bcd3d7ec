using System.Numerics;

namespace Petguard.Engine.Scene;

/// <summary>
/// The components that override one phase step, in creation order, with one bit each that says
/// whether the scene calls it now: on while the component is enabled and not idle in the phase.
/// The walk reads the bits, not the components, so a component that is off or idle costs nothing
/// (no visit, no cache miss) until it is switched on again.
/// </summary>
internal sealed class PhaseList(StepPhases phase)
{
    private Component?[] items = new Component?[1024];
    private ulong[] live = new ulong[1024 / 64];
    private int count;
    private int forgotten;

    public StepPhases Phase => phase;

    /// <summary>Takes a component in at the end; it is created after every component already in, so the order holds.</summary>
    public void Register(Component c)
    {
        if (!ComponentTraits.Overrides(c.GetType(), phase)) return;
        if (count == items.Length)
        {
            Array.Resize(ref items, count * 2);
            Array.Resize(ref live, count * 2 / 64);
        }
        c.SlotIn(phase) = count;
        items[count++] = c;
        Refresh(c);
    }

    /// <summary>Sets the component's bit from its state: enabled in the scene and not idle in this phase.</summary>
    public void Refresh(Component c)
    {
        int slot = c.SlotIn(phase);
        if (slot < 0) return;
        ulong bit = 1UL << (slot & 63);
        if (c.enabledInScene && (c.idlePhases & phase) == 0) live[slot >> 6] |= bit;
        else live[slot >> 6] &= ~bit;
    }

    /// <summary>Drops a destroyed component; its empty slot is skipped until the list is next packed.</summary>
    public void Forget(Component c)
    {
        int slot = c.SlotIn(phase);
        if (slot < 0) return;
        live[slot >> 6] &= ~(1UL << (slot & 63));
        items[slot] = null;
        c.SlotIn(phase) = -1;
        forgotten++;
    }

    public void Run()
    {
        // Empty slots cost only their bit, so packing (which rewrites every moved component's slot)
        // waits until they are a good part of the list.
        if (forgotten > 256 && forgotten * 4 > count) Pack();
        // Components created during the phase join from the next frame on.
        int n = count;
        int words = (n + 63) >> 6;
        for (int w = 0; w < words; w++)
        {
            ulong bits = live[w];
            while (bits != 0)
            {
                int b = BitOperations.TrailingZeroCount(bits);
                int i = (w << 6) | b;
                if (i >= n) break;
                Call(items[i]!);
                // Read the word again: the step may have switched later components on or off, and it
                // may have grown the arrays. The bits at and below this one are done.
                bits = live[w] & (ulong.MaxValue << b << 1);
            }
        }
    }

    private void Call(Component c)
    {
        switch (phase)
        {
            case StepPhases.PhysicsStep: c.OnPhysicsStep(); break;
            case StepPhases.Frame: c.OnFrame(); break;
            default: c.OnLateFrame(); break;
        }
    }

    /// <summary>Closes the gaps the destroyed components left, keeping the order.</summary>
    private void Pack()
    {
        int to = 0;
        for (int from = 0; from < count; from++)
        {
            Component? c = items[from];
            if (c == null) continue;
            items[to] = c;
            c.SlotIn(phase) = to;
            to++;
        }
        Array.Clear(items, to, count - to);
        Array.Clear(live);
        count = to;
        forgotten = 0;
        for (int i = 0; i < count; i++) Refresh(items[i]!);
    }
}
