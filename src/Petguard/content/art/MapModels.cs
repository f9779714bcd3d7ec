using System.Numerics;
using Petguard.Catalogue;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using static Petguard.Content.Art.ModelKit;
using static Petguard.Content.Art.PropModels;

namespace Petguard.Content.Art;

/// <summary>
/// The seven arenas. Grounds are warm and mid-toned so the cool zombies and the bright pets stand
/// out on them; every map has its fountain and the same marker names (see <see cref="MapKit"/>).
/// </summary>
public static class MapModels
{
    private static readonly Vector3 MorningSun = Vector3.Normalize(new Vector3(-0.45f, -1f, -0.35f));
    private static readonly Color FountainStone = ModelKit.Rgb(196, 190, 182);
    private static readonly Color Water = ModelKit.Rgb(110, 190, 240);

    public static MapArtwork Build(MapIDs id) => id switch
    {
        MapIDs.StGeorge => StGeorge(),
        MapIDs.Christopharious => Christopharious(),
        MapIDs.Lot => Lot(),
        MapIDs.Area420 => Area420(),
        MapIDs.Underworld => Underworld(),
        MapIDs.Graveyard => Graveyard(),
        _ => Playgrounds(),
    };

    private static SceneObject Begin(MapIDs id, Color ground, Color surround, Color fountainStone, Color water)
    {
        SceneObject root = MapKit.Arena("Map" + id, ground, surround);
        MapKit.AddFountain(root, fountainStone, water);
        MapKit.Markers(root);
        return root;
    }

    private static MapArtwork Playgrounds()
    {
        SceneObject m = Begin(MapIDs.Playgrounds, Rgb(190, 154, 100), Rgb(112, 150, 76), FountainStone, Water);
        // Grass lawns break the sand into play areas.
        Part(m, "LawnA", PrimitiveShape.Cylinder, Rgb(118, 160, 78), new Vector3(-15f, 0.01f, 14f), new Vector3(16f, 0.02f, 12f));
        Part(m, "LawnB", PrimitiveShape.Cylinder, Rgb(118, 160, 78), new Vector3(16f, 0.01f, -14f), new Vector3(14f, 0.02f, 16f));
        Part(m, "Path", PrimitiveShape.Cube, Rgb(168, 126, 86), new Vector3(0, 0.01f, 0), new Vector3(3f, 0.02f, 58f));
        MapKit.Boundary(m, Rgb(240, 232, 214), Rgb(220, 90, 70), 1.2f, 0.2f, 3f);
        Place(m, Slide(Rgb(80, 150, 230), Rgb(250, 200, 50)), -16f, -4f, 90f);
        Place(m, Slide(Rgb(230, 90, 90), Rgb(120, 210, 120)), 17f, 4f, -90f);
        Place(m, Swings(Rgb(90, 100, 120), Rgb(240, 80, 80)), 4f, -17f);
        Place(m, Swings(Rgb(90, 100, 120), Rgb(80, 170, 240)), -5f, 19f, 180f);
        Place(m, Roundabout(Rgb(250, 180, 60)), 15f, 16f);
        Place(m, Sandbox(), -16f, -17f);
        Place(m, Bench(Rgb(170, 112, 70)), -6f, -13f);
        Place(m, Bench(Rgb(170, 112, 70)), 7f, 14f, 180f);
        Place(m, Bench(Rgb(170, 112, 70)), 13f, -2f, -90f);
        MapKit.Scatter(m, 11, 12, i => Tree(i % 2 == 0 ? Rgb(96, 164, 72) : Rgb(120, 178, 70), 0.9f + (i % 3) * 0.12f), 5f);
        return new MapArtwork(m, new MapLook(Rgb(86, 156, 232), Rgb(204, 228, 248), Rgb(214, 232, 246), 35f, 95f,
            MorningSun, Rgb(255, 244, 222), 1.05f, Rgb(112, 124, 144)));
    }

    private static MapArtwork StGeorge()
    {
        SceneObject m = Begin(MapIDs.StGeorge, Rgb(196, 172, 140), Rgb(120, 150, 96), Rgb(214, 206, 190), Water);
        Part(m, "Square", PrimitiveShape.Cylinder, Rgb(180, 156, 128), new Vector3(0, 0.01f, -2f), new Vector3(22f, 0.02f, 22f));
        MapKit.Boundary(m, Rgb(164, 150, 134), Rgb(140, 126, 112), 1.4f, 0.6f, 6f);
        // The church front closes the far side of the square; its back stands in the wall, leaving
        // no strip behind it for anyone to be caught in.
        var church = Pivot(m, "Church", new Vector3(0, 0, -28.1f));
        Part(church, "Nave", PrimitiveShape.Cube, Rgb(226, 214, 190), new Vector3(0, 3f, 0), new Vector3(12f, 6f, 4f));
        Part(church, "Roof", PrimitiveShape.Cube, Rgb(170, 80, 60), new Vector3(0, 6.3f, 0), new Vector3(8.6f, 0.6f, 4.2f));
        Part(church, "Tower", PrimitiveShape.Cube, Rgb(214, 202, 178), new Vector3(0, 6f, 0.4f), new Vector3(3f, 12f, 3f));
        Part(church, "Spire", PrimitiveShape.Cone, Rgb(90, 110, 130), new Vector3(0, 14f, 0.4f), new Vector3(3.4f, 4f, 3.4f));
        Part(church, "Door", PrimitiveShape.Cube, Rgb(110, 70, 50), new Vector3(0, 1.4f, 2.02f), new Vector3(1.6f, 2.8f, 0.05f));
        Place(m, Statue(Rgb(200, 196, 188), Rgb(120, 150, 140)), 0, 15f, 180f);
        Place(m, Hedge(8f), -19f, -4f, 90f);
        Place(m, Hedge(8f), 19f, -4f, 90f);
        Place(m, Hedge(6f), -6f, 21f);
        Place(m, Hedge(6f), 7f, 21f);
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -7f : 7f;
            float z = i < 2 ? -9f : 3f;
            Place(m, Lamp(Rgb(50, 54, 60), Rgb(255, 226, 150)), x, z);
        }
        Place(m, Bench(Rgb(150, 100, 64)), -14f, 4f, 90f);
        Place(m, Bench(Rgb(150, 100, 64)), 14f, 4f, -90f);
        MapKit.Scatter(m, 23, 8, i => Tree(Rgb(100, 150, 80), 1f), 6f);
        return new MapArtwork(m, new MapLook(Rgb(96, 140, 210), Rgb(250, 214, 170), Rgb(240, 214, 184), 32f, 90f,
            Vector3.Normalize(new Vector3(0.6f, -0.8f, -0.4f)), Rgb(255, 226, 180), 1.0f, Rgb(120, 118, 136)));
    }

    private static MapArtwork Graveyard()
    {
        SceneObject m = Begin(MapIDs.Graveyard, Rgb(104, 122, 80), Rgb(70, 76, 62), Rgb(150, 146, 150), Rgb(90, 170, 160));
        Part(m, "Path", PrimitiveShape.Cube, Rgb(150, 136, 112), new Vector3(0, 0.01f, 0), new Vector3(3.2f, 0.02f, 58f));
        MapKit.Boundary(m, Rgb(46, 44, 52), Rgb(30, 30, 36), 0.25f, 0.2f, 1.5f);
        Color stone = Rgb(160, 160, 170);
        // Rows and columns of graves far enough apart for the biggest zombie to pass between them.
        for (int row = 0; row < 3; row++)
        {
            for (int i = 0; i < 6; i++)
            {
                float x = (i < 3 ? -1f : 1f) * (5f + (i % 3) * 3.2f);
                float z = -21.5f + row * 4f;
                Place(m, Gravestone(stone * (0.9f + 0.05f * ((i + row) % 3)), i + row), x, z, (i * 7 % 11) - 5f);
            }
        }
        Place(m, Crypt(Rgb(150, 146, 150), Rgb(84, 80, 96)), -18f, 4f, 90f);
        Place(m, Crypt(Rgb(140, 138, 146), Rgb(96, 70, 80)), 18f, -6f, -90f);
        MapKit.Scatter(m, 37, 18, i => i % 3 == 0 ? DeadTree() : Gravestone(stone, i), 3.5f);
        for (int i = 0; i < 4; i++) Place(m, Lamp(Rgb(40, 40, 46), Rgb(160, 255, 200)), i % 2 == 0 ? -2.2f : 2.2f, i < 2 ? -12f : 13f);
        return new MapArtwork(m, new MapLook(Rgb(44, 40, 86), Rgb(156, 120, 156), Rgb(130, 110, 140), 22f, 75f,
            Vector3.Normalize(new Vector3(0.3f, -0.7f, 0.6f)), Rgb(190, 200, 240), 0.8f, Rgb(100, 92, 126)));
    }

    private static MapArtwork Christopharious()
    {
        SceneObject m = Begin(MapIDs.Christopharious, Rgb(178, 192, 214), Rgb(160, 176, 204), Rgb(200, 210, 224), Rgb(150, 210, 250));
        MapKit.Boundary(m, Rgb(150, 96, 64), Rgb(200, 60, 60), 1.0f, 0.25f, 4f);
        MapKit.Scatter(m, 51, 16, i => i % 4 == 3
            ? Present(i % 8 == 3 ? Rgb(220, 60, 60) : Rgb(60, 140, 220), Rgb(250, 220, 80))
            : Pine(Rgb(50, 120, 84), 1f + (i % 3) * 0.15f), 4.5f);
        return new MapArtwork(m, new MapLook(Rgb(120, 160, 210), Rgb(226, 234, 246), Rgb(230, 236, 246), 28f, 85f,
            MorningSun, Rgb(255, 240, 226), 0.85f, Rgb(124, 136, 168)));
    }

    private static MapArtwork Lot()
    {
        SceneObject m = Begin(MapIDs.Lot, Rgb(86, 90, 102), Rgb(150, 146, 138), Rgb(170, 170, 176), Water);
        for (int i = 0; i < 8; i++)
        {
            Part(m, "Line" + i, PrimitiveShape.Cube, Rgb(240, 230, 150), new Vector3(-21f + i * 6f, 0.01f, -16f), new Vector3(0.2f, 0.02f, 5f));
            Part(m, "LineB" + i, PrimitiveShape.Cube, Rgb(240, 230, 150), new Vector3(-21f + i * 6f, 0.01f, 17f), new Vector3(0.2f, 0.02f, 5f));
        }
        MapKit.Boundary(m, Rgb(190, 186, 178), Rgb(230, 180, 50), 1.0f, 0.6f, 10f);
        Color[] paints = [Rgb(220, 70, 60), Rgb(70, 120, 210), Rgb(240, 200, 70), Rgb(236, 236, 236)];
        MapKit.Scatter(m, 61, 10, i => i % 3 == 2 ? Barrier(Rgb(200, 196, 186), 3f) : Car(paints[i % paints.Length]), 6f);
        return new MapArtwork(m, new MapLook(Rgb(130, 150, 180), Rgb(206, 212, 220), Rgb(200, 204, 212), 30f, 85f,
            MorningSun, Rgb(246, 240, 230), 0.95f, Rgb(126, 130, 142)));
    }

    private static MapArtwork Area420()
    {
        SceneObject m = Begin(MapIDs.Area420, Rgb(196, 142, 90), Rgb(176, 120, 76), Rgb(176, 180, 190), Rgb(120, 255, 180));
        MapKit.Boundary(m, Rgb(150, 156, 166), Rgb(90, 94, 104), 1.6f, 0.1f, 3f);
        var saucer = Pivot(m, "Wreck", new Vector3(-17f, 0, -16f), new Vector3(0, 0, 14f));
        Part(saucer, "Hull", PrimitiveShape.Sphere, Rgb(184, 194, 206), new Vector3(0, 0.7f, 0), new Vector3(6f, 1.4f, 6f));
        Part(saucer, "Dome", PrimitiveShape.Sphere, Rgb(120, 255, 180), new Vector3(0, 1.4f, 0), new Vector3(2.4f, 1.4f, 2.4f), emission: Rgb(40, 140, 90));
        MapKit.Scatter(m, 71, 14, i => i % 2 == 0 ? Cactus() : Crate(Rgb(130, 140, 100)), 4.5f);
        return new MapArtwork(m, new MapLook(Rgb(90, 150, 220), Rgb(250, 220, 170), Rgb(246, 214, 170), 30f, 90f,
            Vector3.Normalize(new Vector3(-0.3f, -1f, 0.3f)), Rgb(255, 236, 206), 0.95f, Rgb(140, 124, 120)));
    }

    private static MapArtwork Underworld()
    {
        SceneObject m = Begin(MapIDs.Underworld, Rgb(74, 66, 72), Rgb(40, 30, 36), Rgb(80, 60, 60), Rgb(255, 120, 40));
        MapKit.Boundary(m, Rgb(60, 40, 40), Rgb(255, 110, 40), 1.8f, 0.8f, 7.5f);
        MapKit.Scatter(m, 81, 14, i => i % 2 == 0 ? LavaPool(3f + i % 3) : Rock(Rgb(84, 60, 58), 1f + (i % 3) * 0.3f), 5.5f);
        return new MapArtwork(m, new MapLook(Rgb(40, 14, 20), Rgb(150, 60, 46), Rgb(78, 46, 52), 30f, 85f,
            Vector3.Normalize(new Vector3(0.4f, -0.9f, 0.2f)), Rgb(255, 190, 156), 0.9f, Rgb(92, 76, 100)));
    }
}
