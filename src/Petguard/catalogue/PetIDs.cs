namespace Petguard.Catalogue;

/// <summary>Identifiers of the pet kinds; the save stores the last pet by number and indexes the unlocked-pets array by it. The numbering is fixed (stored data refers to it).</summary>
public enum PetIDs
{
    Howard = 0,
    Momo = 1,
    Cornelius = 2,
    Rainer = 3,
    Roward = 4,
    Fox = 5,
    Mii = 6,
    Benjamin = 7,
    Funkula = 8,
    Wolfey = 9,
    Ates = 10,
    Kevin = 11,
    Norm = 12,
    /// <summary>The count of real kinds; walks run from 0 to nIDs - 1.</summary>
    nIDs = 13,
}
