/*
 * Simulates a crowd on the ground plane, with its arrays allocated in the constructor so that a
 * step allocates none. Step moves each capsule, then Grid sorts the indices by cell, then
 * PushApart uses that sort to find close pairs. The order matters: PushApart relies on cellOf,
 * cellStart and order describing the positions Step has just written.
 */
namespace Petguard.Floor.Crowd;

/// <summary>
/// N upright capsules in the arena's 60 m square, kept as plain arrays: each step they steer toward a
/// moving target, integrate, are sorted into 1 m ground cells and pushed apart from their neighbours.
/// </summary>
public sealed class Crowd
{
    private const float HalfExtent = 30f, Radius = 0.4f, MaxSpeed = 3.5f, Acceleration = 10f, Cell = 1f;
    private const int Cells = (int)(2 * HalfExtent / Cell);

    private readonly float[] px, pz, vx, vz;
    /// <summary>
    /// cellStart has one entry more than there are cells, so cell c owns order from cellStart[c] up
    /// to, but not including, cellStart[c + 1], even for the last cell.
    /// </summary>
    private readonly int[] cellOf, cellStart = new int[Cells * Cells + 1], cursor = new int[Cells * Cells], order;
    private float time;

    public int Count { get; }

    public Crowd(int count, int seed)
    {
        Count = count;
        px = new float[count]; pz = new float[count]; vx = new float[count]; vz = new float[count];
        cellOf = new int[count]; order = new int[count];
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            px[i] = (float)(random.NextDouble() * 2 - 1) * (HalfExtent - 1);
            pz[i] = (float)(random.NextDouble() * 2 - 1) * (HalfExtent - 1);
        }
    }

    public void Step(float dt)
    {
        time += dt;
        float tx = 8f * MathF.Cos(time * 0.3f), tz = 8f * MathF.Sin(time * 0.3f);
        for (int i = 0; i < Count; i++)
        {
            float dx = tx - px[i], dz = tz - pz[i];
            // The small addend keeps the division finite when a capsule stands exactly on the
            // target.
            float length = MathF.Sqrt(dx * dx + dz * dz) + 1e-5f;
            float wantX = dx / length * MaxSpeed - vx[i], wantZ = dz / length * MaxSpeed - vz[i];
            float change = MathF.Sqrt(wantX * wantX + wantZ * wantZ) + 1e-5f;
            // Limits the velocity change to Acceleration * dt: at dt 0.02 that is 0.2 m/s, so a
            // wanted change of 1 m/s is scaled by 0.2.
            float step = MathF.Min(change, Acceleration * dt) / change;
            vx[i] += wantX * step;
            vz[i] += wantZ * step;
            px[i] = Math.Clamp(px[i] + vx[i] * dt, -HalfExtent + Radius, HalfExtent - Radius);
            pz[i] = Math.Clamp(pz[i] + vz[i] * dt, -HalfExtent + Radius, HalfExtent - Radius);
        }
        Grid();
        PushApart();
    }

    private static int CellIndex(float x, float z)
    {
        int cx = Math.Clamp((int)((x + HalfExtent) / Cell), 0, Cells - 1);
        int cz = Math.Clamp((int)((z + HalfExtent) / Cell), 0, Cells - 1);
        return cz * Cells + cx;
    }

    /// <summary>A counting sort by cell: each cell's capsules lie together in <see cref="order"/>.</summary>
    private void Grid()
    {
        Array.Clear(cellStart);
        // Counts go one place to the right, so that the running sum turns them into starts: counts
        // 2, 0, 3 become 0, 2, 2, 5.
        for (int i = 0; i < Count; i++) cellStart[(cellOf[i] = CellIndex(px[i], pz[i])) + 1]++;
        for (int c = 0; c < Cells * Cells; c++) cellStart[c + 1] += cellStart[c];
        // The fill advances this copy, leaving cellStart intact for PushApart.
        Array.Copy(cellStart, cursor, Cells * Cells);
        for (int i = 0; i < Count; i++) order[cursor[cellOf[i]]++] = i;
    }

    private void PushApart()
    {
        const float minDistance = 2 * Radius;
        for (int i = 0; i < Count; i++)
        {
            int cx = cellOf[i] % Cells, cz = cellOf[i] / Cells;
            for (int z = Math.Max(cz - 1, 0); z <= Math.Min(cz + 1, Cells - 1); z++)
            {
                for (int x = Math.Max(cx - 1, 0); x <= Math.Min(cx + 1, Cells - 1); x++)
                {
                    int c = z * Cells + x;
                    for (int k = cellStart[c]; k < cellStart[c + 1]; k++)
                    {
                        int j = order[k];
                        // Handles a pair once, from its lower index, and skips the capsule itself.
                        if (j <= i) continue;
                        float dx = px[j] - px[i], dz = pz[j] - pz[i];
                        float d2 = dx * dx + dz * dz;
                        if (d2 >= minDistance * minDistance || d2 < 1e-10f) continue;
                        // Each capsule takes half the overlap: at d = 0.6 both move 0.1 m.
                        float d = MathF.Sqrt(d2), push = (minDistance - d) * 0.5f / d;
                        px[i] -= dx * push; pz[i] -= dz * push;
                        px[j] += dx * push; pz[j] += dz * push;
                    }
                }
            }
        }
    }
}
