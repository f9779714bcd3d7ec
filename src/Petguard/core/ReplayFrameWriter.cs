using System.Numerics;
using Petguard.Engine.Input;

namespace Petguard.Core;

/// <summary>
/// Writes a game's frames compactly: each frame says only what changed since the one before (its
/// length, keys, pointer, pad, screen), and a run of frames that changed nothing is one count.
/// The frame layout is <see cref="ReplayFile"/>'s; <see cref="ReplayFrameReader"/> reads it back.
/// </summary>
internal sealed class ReplayFrameWriter
{
    internal const byte DeltaChanged = 1;
    internal const byte KeysChanged = 2;
    internal const byte PointerEvents = 4;
    internal const byte MouseChanged = 8;
    internal const byte PadChanged = 16;
    internal const byte ScreenChanged = 32;
    /// <summary>With <see cref="DeltaChanged"/>: the length is a whole number of <see cref="DeltaUnit"/>s, in two bytes.</summary>
    internal const byte DeltaInUnits = 64;
    /// <summary>The window's frame lengths are rounded to this (a tenth of a millisecond), so they take two bytes, not four.</summary>
    public const float DeltaUnit = 1f / 10000f;
    /// <summary>Followed by a count: so many frames that changed nothing.</summary>
    internal const byte QuietRun = 128;

    private readonly MemoryStream body;
    private readonly BinaryWriter writer;
    private readonly InputSnapshot last = new();
    private float lastDelta;
    private int lastUnits;
    private int quietFrames;

    public ReplayFrameWriter(int capacity = 256 * 1024)
    {
        body = new MemoryStream(capacity);
        writer = new BinaryWriter(body);
        Restart();
    }

    public int Frames { get; private set; }

    /// <summary>A new game: the first frame is told against an empty one.</summary>
    public void Restart()
    {
        body.SetLength(0);
        last.Clear(Vector2.Zero);
        lastDelta = 0f;
        lastUnits = 0;
        quietFrames = 0;
        Frames = 0;
    }

    public void Write(float delta, InputSnapshot now)
    {
        Frames++;
        byte flags = 0;
        bool inUnits = false;
        if (BitConverter.SingleToInt32Bits(delta) != BitConverter.SingleToInt32Bits(lastDelta))
        {
            flags |= DeltaChanged;
            float units = MathF.Round(delta * 10000f);
            inUnits = units is >= 0f and <= ushort.MaxValue && BitConverter.SingleToInt32Bits(units / 10000f) == BitConverter.SingleToInt32Bits(delta);
            if (inUnits) flags |= DeltaInUnits;
        }
        if (!Same(now.keyDown, last.keyDown) || Any(now.keyPressed) || Any(now.keyReleased)) flags |= KeysChanged;
        if (now.pointerEvents.Count > 0) flags |= PointerEvents;
        if (now.hover != last.hover || now.wheel != 0 || now.secondaryDown != last.secondaryDown || now.secondaryPressed || now.moved) flags |= MouseChanged;
        if (PadDiffers(now)) flags |= PadChanged;
        if (now.screenSize != last.screenSize || now.focused != last.focused) flags |= ScreenChanged;
        if (flags == 0)
        {
            quietFrames++;
            return;
        }
        FlushQuiet();
        writer.Write(flags);
        if (inUnits)
        {
            // A window's frame lengths wander a little about one value: the change takes a byte.
            int units = (int)MathF.Round(delta * 10000f);
            writer.Write7BitEncodedInt(ZigZag(units - lastUnits));
            lastUnits = units;
        }
        else if ((flags & DeltaChanged) != 0) writer.Write(delta);
        if ((flags & KeysChanged) != 0) WriteKeys(now);
        if ((flags & PointerEvents) != 0)
        {
            writer.Write((byte)now.pointerEvents.Count);
            for (int i = 0; i < now.pointerEvents.Count; i++)
            {
                PointerEvent e = now.pointerEvents[i];
                // The mouse's own events stand where the mouse is: then the place is not written again.
                bool atMouse = e.Position == now.hover;
                writer.Write((byte)((int)e.Phase | (atMouse ? EventAtMouse : 0)));
                writer.Write((byte)Math.Clamp(e.PointerId, 0, 255));
                if (atMouse) continue;
                writer.Write(e.Position.X);
                writer.Write(e.Position.Y);
            }
        }
        if ((flags & MouseChanged) != 0) WriteMouse(now);
        if ((flags & PadChanged) != 0)
        {
            writer.Write(now.padConnected);
            writer.Write(now.leftStick.X);
            writer.Write(now.leftStick.Y);
            writer.Write(now.rightStick.X);
            writer.Write(now.rightStick.Y);
            writer.Write(now.leftTrigger);
            writer.Write(now.rightTrigger);
            writer.Write(Mask(now.padDown));
            writer.Write(Mask(now.padPressed));
        }
        if ((flags & ScreenChanged) != 0)
        {
            writer.Write(now.screenSize.X);
            writer.Write(now.screenSize.Y);
            writer.Write(now.focused);
        }
        lastDelta = delta;
        Remember(now);
    }

    /// <summary>A frame's length as the window gives it to the scene: rounded to <see cref="DeltaUnit"/>, so it is kept in two bytes.</summary>
    internal static float Rounded(float delta) => MathF.Round(delta * 10000f) / 10000f;

    /// <summary>The frames so far, as the file's body holds them (before compression).</summary>
    public byte[] ToArray()
    {
        FlushQuiet();
        writer.Flush();
        return body.ToArray();
    }

    internal const int EventAtMouse = 4;
    internal const byte MouseSecondDown = 1;
    internal const byte MouseSecondPressed = 2;
    internal const byte MouseMoved = 4;
    internal const byte MouseWheel = 8;
    internal const byte MouseStep = 16;
    internal const byte MouseWhole = 32;

    /// <summary>The mouse: its buttons' bits, the wheel when it turned, and its place as a small step, whole pixels or floats.</summary>
    private void WriteMouse(InputSnapshot now)
    {
        Vector2 step = now.hover - last.hover;
        bool whole = now.hover.X == MathF.Round(now.hover.X) && now.hover.Y == MathF.Round(now.hover.Y)
            && MathF.Abs(now.hover.X) < 32000f && MathF.Abs(now.hover.Y) < 32000f && last.hover.X == MathF.Round(last.hover.X) && last.hover.Y == MathF.Round(last.hover.Y);
        bool small = whole && MathF.Abs(step.X) <= 127f && MathF.Abs(step.Y) <= 127f;
        int bits = (now.secondaryDown ? MouseSecondDown : 0) | (now.secondaryPressed ? MouseSecondPressed : 0) | (now.moved ? MouseMoved : 0)
            | (now.wheel != 0 ? MouseWheel : 0) | (small ? MouseStep : whole ? MouseWhole : 0);
        writer.Write((byte)bits);
        if (now.wheel != 0) writer.Write(now.wheel);
        if (small)
        {
            writer.Write((sbyte)step.X);
            writer.Write((sbyte)step.Y);
        }
        else if (whole)
        {
            writer.Write((short)now.hover.X);
            writer.Write((short)now.hover.Y);
        }
        else
        {
            writer.Write(now.hover.X);
            writer.Write(now.hover.Y);
        }
    }

    private static int ZigZag(int n) => (n << 1) ^ (n >> 31);

    private void FlushQuiet()
    {
        if (quietFrames == 0) return;
        writer.Write(QuietRun);
        writer.Write7BitEncodedInt(quietFrames);
        quietFrames = 0;
    }

    private void WriteKeys(InputSnapshot now)
    {
        int changed = 0;
        for (int k = 0; k < now.keyDown.Length; k++)
        {
            if (now.keyDown[k] != last.keyDown[k] || now.keyPressed[k] || now.keyReleased[k]) changed++;
        }
        writer.Write((byte)changed);
        for (int k = 0; k < now.keyDown.Length; k++)
        {
            if (now.keyDown[k] == last.keyDown[k] && !now.keyPressed[k] && !now.keyReleased[k]) continue;
            writer.Write((byte)k);
            writer.Write((byte)((now.keyDown[k] ? 1 : 0) | (now.keyPressed[k] ? 2 : 0) | (now.keyReleased[k] ? 4 : 0)));
        }
    }

    private bool PadDiffers(InputSnapshot now)
        => now.padConnected != last.padConnected || now.leftStick != last.leftStick || now.rightStick != last.rightStick
            || now.leftTrigger != last.leftTrigger || now.rightTrigger != last.rightTrigger
            || !Same(now.padDown, last.padDown) || Any(now.padPressed);

    private void Remember(InputSnapshot now)
    {
        Array.Copy(now.keyDown, last.keyDown, last.keyDown.Length);
        Array.Copy(now.padDown, last.padDown, last.padDown.Length);
        last.hover = now.hover;
        last.secondaryDown = now.secondaryDown;
        last.padConnected = now.padConnected;
        last.leftStick = now.leftStick;
        last.rightStick = now.rightStick;
        last.leftTrigger = now.leftTrigger;
        last.rightTrigger = now.rightTrigger;
        last.screenSize = now.screenSize;
        last.focused = now.focused;
    }

    private static bool Same(bool[] a, bool[] b)
    {
        for (int i = 0; i < a.Length; i++)
        {
            if (a[i] != b[i]) return false;
        }
        return true;
    }

    private static bool Any(bool[] a)
    {
        for (int i = 0; i < a.Length; i++)
        {
            if (a[i]) return true;
        }
        return false;
    }

    private static ushort Mask(bool[] buttons)
    {
        int mask = 0;
        for (int i = 0; i < buttons.Length; i++)
        {
            if (buttons[i]) mask |= 1 << i;
        }
        return (ushort)mask;
    }
}
