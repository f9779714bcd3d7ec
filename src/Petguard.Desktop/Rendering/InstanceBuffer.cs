using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Petguard.Desktop.Rendering;

/// <summary>
/// A dynamic vertex buffer of per-instance records, refilled each frame. It starts large enough for
/// a busy arena and doubles on the rare frame that needs more, so steady frames allocate nothing.
/// </summary>
public sealed unsafe class InstanceBuffer<T> : IDisposable where T : unmanaged
{
    private uint vbo;

    public InstanceBuffer(int capacity)
    {
        Records = new T[Math.Max(16, capacity)];
        vbo = Load(Records.Length);
    }

    /// <summary>The CPU copy; fill the first entries, then <see cref="Upload"/> them.</summary>
    public T[] Records { get; private set; }

    public uint Id => vbo;

    public static int Stride => Unsafe.SizeOf<T>();

    /// <summary>Makes room for at least <paramref name="count"/> records, keeping the first <paramref name="keep"/>.</summary>
    public void EnsureCapacity(int count, int keep)
    {
        if (count <= Records.Length) return;
        int size = Records.Length;
        while (size < count) size *= 2;
        T[] grown = new T[size];
        Array.Copy(Records, grown, Math.Min(keep, Records.Length));
        Records = grown;
        Rlgl.UnloadVertexBuffer(vbo);
        vbo = Load(size);
    }

    public void Upload(int count)
    {
        if (count <= 0) return;
        fixed (T* p = Records) Rlgl.UpdateVertexBuffer(vbo, p, count * Stride, 0);
    }

    private static uint Load(int capacity) => Rlgl.LoadVertexBuffer(null, capacity * Stride, true);

    public void Dispose() => Rlgl.UnloadVertexBuffer(vbo);
}
