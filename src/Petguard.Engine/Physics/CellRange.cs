namespace Petguard.Engine.Physics;

/// <summary>The block of grid cells an item was indexed under; a move that stays inside it keeps its entries.</summary>
internal readonly record struct CellRange(int X0, int Y0, int Z0, int X1, int Y1, int Z1)
{
    public long Count => (long)(X1 - X0 + 1) * (Y1 - Y0 + 1) * (Z1 - Z0 + 1);
}
