using System.Numerics;
using Petguard.Engine.Input;

namespace Petguard.Core;

/// <summary>Reads back, frame by frame, what <see cref="ReplayFrameWriter"/> wrote; a frame that runs past the end is damage.</summary>
internal sealed class ReplayFrameReader
{
    private readonly byte[] body;
    private int at;
    private int quietLeft;
    private float delta;
    private int units;
    private readonly InputSnapshot frame = new();
    private readonly (int phase, int id, bool atMouse, Vector2 at)[] pending = new (int, int, bool, Vector2)[InputSnapshot.MaxPointerEvents];
    private int pendingCount;

    public ReplayFrameReader(byte[] body)
    {
        this.body = body;
        frame.Clear(Vector2.Zero);
    }

    /// <summary>This frame's length in unscaled seconds, as the game first ran it.</summary>
    public float Delta => delta;

    /// <summary>This frame's input; one object, refilled by every <see cref="Next"/>.</summary>
    public InputSnapshot Frame => frame;

    /// <summary>Moves to the next frame; false when there is none. Throws <see cref="InvalidDataException"/> on damage.</summary>
    public bool Next()
    {
        // What is only one frame's (presses, events, the wheel) lasts only that frame.
        Array.Clear(frame.keyPressed);
        Array.Clear(frame.keyReleased);
        Array.Clear(frame.padPressed);
        frame.pointerEvents.Clear();
        frame.wheel = 0;
        frame.secondaryPressed = false;
        frame.moved = false;
        if (quietLeft > 0)
        {
            quietLeft--;
            return true;
        }
        if (at >= body.Length) return false;
        byte flags = Byte();
        if (flags == ReplayFrameWriter.QuietRun)
        {
            int run = VarInt();
            if (run <= 0) throw new InvalidDataException("a run of quiet frames counts none");
            quietLeft = run - 1;
            return true;
        }
        if ((flags & ReplayFrameWriter.QuietRun) != 0) throw new InvalidDataException("a frame's flags are not known");
        if ((flags & ReplayFrameWriter.DeltaInUnits) != 0 && (flags & ReplayFrameWriter.DeltaChanged) == 0) throw new InvalidDataException("a frame's flags are not known");
        if ((flags & ReplayFrameWriter.DeltaChanged) != 0)
        {
            if ((flags & ReplayFrameWriter.DeltaInUnits) != 0)
            {
                int change = VarInt();
                units += (int)((uint)change >> 1) ^ -(change & 1);
                if (units is < 0 or > ushort.MaxValue) throw new InvalidDataException("a frame's length is out of range");
                delta = units / 10000f;
            }
            else delta = Float();
            if (!float.IsFinite(delta) || delta < 0f || delta > 10f) throw new InvalidDataException("a frame's length is out of range");
        }
        if ((flags & ReplayFrameWriter.KeysChanged) != 0)
        {
            int count = Byte();
            for (int n = 0; n < count; n++)
            {
                int key = Byte();
                int state = Byte();
                if (key >= frame.keyDown.Length) throw new InvalidDataException("a key is not known");
                frame.keyDown[key] = (state & 1) != 0;
                frame.keyPressed[key] = (state & 2) != 0;
                frame.keyReleased[key] = (state & 4) != 0;
            }
        }
        if ((flags & ReplayFrameWriter.PointerEvents) != 0)
        {
            int count = Byte();
            if (count > InputSnapshot.MaxPointerEvents) throw new InvalidDataException("too many pointer events in a frame");
            for (int n = 0; n < count; n++)
            {
                int kind = Byte();
                int phase = kind & 3;
                if (phase > (int)PointerPhase.Up || kind > (ReplayFrameWriter.EventAtMouse | 3)) throw new InvalidDataException("a pointer event is not known");
                int id = Byte();
                bool atMouse = (kind & ReplayFrameWriter.EventAtMouse) != 0;
                pending[n] = (phase, id, atMouse, atMouse ? Vector2.Zero : new Vector2(Float(), Float()));
            }
            pendingCount = count;
        }
        else pendingCount = 0;
        if ((flags & ReplayFrameWriter.MouseChanged) != 0)
        {
            int bits = Byte();
            if (bits > 63 || (bits & (ReplayFrameWriter.MouseStep | ReplayFrameWriter.MouseWhole)) == (ReplayFrameWriter.MouseStep | ReplayFrameWriter.MouseWhole))
                throw new InvalidDataException("the mouse's bits are not known");
            frame.secondaryDown = (bits & ReplayFrameWriter.MouseSecondDown) != 0;
            frame.secondaryPressed = (bits & ReplayFrameWriter.MouseSecondPressed) != 0;
            frame.moved = (bits & ReplayFrameWriter.MouseMoved) != 0;
            if ((bits & ReplayFrameWriter.MouseWheel) != 0) frame.wheel = Float();
            if ((bits & ReplayFrameWriter.MouseStep) != 0) frame.hover += new Vector2((sbyte)Byte(), (sbyte)Byte());
            else if ((bits & ReplayFrameWriter.MouseWhole) != 0) frame.hover = new Vector2((short)UShort(), (short)UShort());
            else frame.hover = new Vector2(Float(), Float());
        }
        // Events at the mouse stand where the mouse is in this frame, read just above.
        for (int n = 0; n < pendingCount; n++)
        {
            (int phase, int id, bool atMouse, Vector2 at) = pending[n];
            frame.pointerEvents.Add(new PointerEvent((PointerPhase)phase, id, atMouse ? frame.hover : at));
        }
        if ((flags & ReplayFrameWriter.PadChanged) != 0)
        {
            frame.padConnected = Byte() != 0;
            frame.leftStick = new Vector2(Float(), Float());
            frame.rightStick = new Vector2(Float(), Float());
            frame.leftTrigger = Float();
            frame.rightTrigger = Float();
            Unmask(UShort(), frame.padDown);
            Unmask(UShort(), frame.padPressed);
        }
        if ((flags & ReplayFrameWriter.ScreenChanged) != 0)
        {
            frame.screenSize = new Vector2(Float(), Float());
            frame.focused = Byte() != 0;
            if (!(frame.screenSize.X >= 1f && frame.screenSize.Y >= 1f && frame.screenSize.X <= 16384f && frame.screenSize.Y <= 16384f))
                throw new InvalidDataException("a frame's screen size is out of range");
        }
        return true;
    }

    private byte Byte()
    {
        if (at >= body.Length) throw new InvalidDataException("the frames end inside a frame");
        return body[at++];
    }

    private ushort UShort() => (ushort)(Byte() | (Byte() << 8));

    private float Float()
    {
        if (at + 4 > body.Length) throw new InvalidDataException("the frames end inside a frame");
        float value = BitConverter.ToSingle(body, at);
        at += 4;
        if (!float.IsFinite(value)) throw new InvalidDataException("a frame holds a number that is not finite");
        return value;
    }

    private int VarInt()
    {
        int value = 0;
        for (int shift = 0; shift < 35; shift += 7)
        {
            byte b = Byte();
            value |= (b & 0x7F) << shift;
            if ((b & 0x80) == 0) return value;
        }
        throw new InvalidDataException("a count in the frames is too long");
    }

    private static void Unmask(ushort mask, bool[] buttons)
    {
        for (int i = 0; i < buttons.Length; i++) buttons[i] = (mask & (1 << i)) != 0;
    }
}
