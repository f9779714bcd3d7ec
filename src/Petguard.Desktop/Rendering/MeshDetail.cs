namespace Petguard.Desktop.Rendering;

/// <summary>
/// How finely a round part is cut, chosen from how big it stands on the screen: the coarser levels
/// spend fewer triangles on parts where the finer ones would put several on a pixel.
/// </summary>
public enum MeshDetail
{
    /// <summary>A few pixels across (distant eyes and hands): the fewest faces that still fill the box.</summary>
    Coarse,
    /// <summary>Up to a couple of dozen pixels across, lit per vertex.</summary>
    Medium,
    /// <summary>Bigger than that: the full mesh, lit per pixel.</summary>
    Fine,
}
