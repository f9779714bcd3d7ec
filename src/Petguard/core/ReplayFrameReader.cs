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
    private readonly InputSnapshot frame = new();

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
            delta = (flags & ReplayFrameWriter.DeltaInUnits) != 0 ? UShort() / 10000f : Float();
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
                int phase = Byte();
                if (phase > (int)PointerPhase.Up) throw new InvalidDataException("a pointer event is not known");
                int id = Byte();
                frame.pointerEvents.Add(new PointerEvent((PointerPhase)phase, id, new Vector2(Float(), Float())));
            }
        }
        if ((flags & ReplayFrameWriter.MouseChanged) != 0)
        {
            frame.hover = new Vector2(Float(), Float());
            frame.wheel = Float();
            int bits = Byte();
            frame.secondaryDown = (bits & 1) != 0;
            frame.secondaryPressed = (bits & 2) != 0;
            frame.moved = (bits & 4) != 0;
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
