using System.Text;

namespace Petguard.Core;

/// <summary>
/// Writes a <see cref="SaveState"/> as one MS-NRBF record: header, library, the class with its
/// member types, the values (enumerations as nested records with <c>value__</c>, arrays as
/// references or nulls), one single-primitive array record per present array, message end.
/// </summary>
internal static class SaveStateWriter
{
    /// <summary>The library the record types are declared in.</summary>
    internal const string LibraryName = "Petguard";
    internal const string ClassName = "SaveState";

    private const int RootId = 1;
    private const int LibraryId = 2;

    // Record types.
    private const byte SerializedStreamHeader = 0;
    private const byte ClassWithMembersAndTypes = 5;
    private const byte MemberReference = 9;
    private const byte ObjectNull = 10;
    private const byte MessageEnd = 11;
    private const byte BinaryLibrary = 12;
    private const byte ArraySinglePrimitive = 15;

    // Binary and primitive types.
    private const byte BinaryPrimitive = 0;
    private const byte BinaryClass = 4;
    private const byte BinaryPrimitiveArray = 7;
    private const byte PrimitiveBoolean = 1;
    private const byte PrimitiveInt32 = 8;

    internal static readonly string[] MemberNames =
    [
        "hiScores", "nCookies", "lastPet", "unlockedPets", "lastMap", "unlockedLevels",
        "postProcessing", "soundActive", "sticksActive", "targetFrameRate", "showedTutorial", "adFree",
    ];

    private static readonly byte[] BinaryTypes =
    [
        BinaryPrimitiveArray, BinaryPrimitive, BinaryClass, BinaryPrimitiveArray, BinaryClass, BinaryPrimitiveArray,
        BinaryPrimitive, BinaryPrimitive, BinaryPrimitive, BinaryPrimitive, BinaryPrimitive, BinaryPrimitive,
    ];

    public static void Write(Stream stream, SaveState sav)
    {
        using var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);

        w.Write(SerializedStreamHeader);
        w.Write(RootId);
        w.Write(-1);
        w.Write(1);
        w.Write(0);

        w.Write(BinaryLibrary);
        w.Write(LibraryId);
        w.Write(LibraryName);

        w.Write(ClassWithMembersAndTypes);
        w.Write(RootId);
        w.Write(ClassName);
        w.Write(MemberNames.Length);
        foreach (string name in MemberNames) w.Write(name);
        w.Write(BinaryTypes);
        // Additional type information, for the members that have some, in member order.
        w.Write(PrimitiveInt32);
        w.Write(PrimitiveInt32);
        WriteClassTypeInfo(w, "PetIDs");
        w.Write(PrimitiveBoolean);
        WriteClassTypeInfo(w, "MapIDs");
        w.Write(PrimitiveBoolean);
        w.Write(PrimitiveBoolean);
        w.Write(PrimitiveBoolean);
        w.Write(PrimitiveBoolean);
        w.Write(PrimitiveInt32);
        w.Write(PrimitiveBoolean);
        w.Write(PrimitiveBoolean);
        w.Write(LibraryId);

        int nextId = LibraryId + 1;
        int hiScoresId = WriteArrayReference(w, sav.hiScores, ref nextId);
        w.Write(sav.nCookies);
        WriteEnumRecord(w, "PetIDs", (int)sav.lastPet, ref nextId);
        int unlockedPetsId = WriteArrayReference(w, sav.unlockedPets, ref nextId);
        WriteEnumRecord(w, "MapIDs", (int)sav.lastMap, ref nextId);
        int unlockedLevelsId = WriteArrayReference(w, sav.unlockedLevels, ref nextId);
        w.Write(sav.postProcessing);
        w.Write(sav.soundActive);
        w.Write(sav.sticksActive);
        w.Write(sav.targetFrameRate);
        w.Write(sav.showedTutorial);
        w.Write(sav.adFree);

        if (sav.hiScores != null) WriteInt32Array(w, hiScoresId, sav.hiScores);
        if (sav.unlockedPets != null) WriteBooleanArray(w, unlockedPetsId, sav.unlockedPets);
        if (sav.unlockedLevels != null) WriteBooleanArray(w, unlockedLevelsId, sav.unlockedLevels);

        w.Write(MessageEnd);
    }

    private static void WriteClassTypeInfo(BinaryWriter w, string typeName)
    {
        w.Write(typeName);
        w.Write(LibraryId);
    }

    /// <summary>A reference to the array record written later, or a null record; the id given, or 0.</summary>
    private static int WriteArrayReference(BinaryWriter w, Array? array, ref int nextId)
    {
        if (array == null)
        {
            w.Write(ObjectNull);
            return 0;
        }
        int id = nextId++;
        w.Write(MemberReference);
        w.Write(id);
        return id;
    }

    private static void WriteEnumRecord(BinaryWriter w, string typeName, int value, ref int nextId)
    {
        w.Write(ClassWithMembersAndTypes);
        w.Write(nextId++);
        w.Write(typeName);
        w.Write(1);
        w.Write("value__");
        w.Write(BinaryPrimitive);
        w.Write(PrimitiveInt32);
        w.Write(LibraryId);
        w.Write(value);
    }

    private static void WriteInt32Array(BinaryWriter w, int id, int[] values)
    {
        WriteArrayHeader(w, id, values.Length, PrimitiveInt32);
        foreach (int v in values) w.Write(v);
    }

    private static void WriteBooleanArray(BinaryWriter w, int id, bool[] values)
    {
        WriteArrayHeader(w, id, values.Length, PrimitiveBoolean);
        foreach (bool v in values) w.Write(v);
    }

    private static void WriteArrayHeader(BinaryWriter w, int id, int length, byte primitiveType)
    {
        w.Write(ArraySinglePrimitive);
        w.Write(id);
        w.Write(length);
        w.Write(primitiveType);
    }
}
