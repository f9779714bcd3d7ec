using System.Numerics;
using System.Runtime.InteropServices;

namespace Petguard.Desktop.Rendering;

/// <summary>What the lit shader reads per instance: model matrix, colour and added emission (96 bytes).</summary>
[StructLayout(LayoutKind.Sequential)]
public struct MeshInstance
{
    public const int ModelOffset = 0;
    public const int ColorOffset = 64;
    public const int EmissionOffset = 80;

    /// <summary>Row-vector matrix; its memory is the column-major matrix the shader expects.</summary>
    public Matrix4x4 Model;
    public Vector4 Color;
    public Vector4 Emission;
}
