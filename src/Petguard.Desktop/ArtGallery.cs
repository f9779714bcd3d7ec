using System.Numerics;
using Petguard.Catalogue;
using Petguard.Content.Art;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;

namespace Petguard.Desktop;

/// <summary>
/// A look-book of the game's models for judging shapes and colours: every model on a turntable in
/// rows on a plain ground ("--gallery [all|characters|enemies|items]"), or one map seen from the
/// game camera with the cast standing at its start ("--gallery-map N").
/// </summary>
public static class ArtGallery
{
    private const float GameCameraPitch = 50f;
    private const float GameCameraDistance = 17f;

    public static Scene Build(string section)
    {
        var scene = new Scene(1);
        var look = new MapLook(ModelKit.Rgb(92, 150, 222), ModelKit.Rgb(206, 226, 244), ModelKit.Rgb(214, 230, 244), 40f, 120f,
            Vector3.Normalize(new Vector3(-0.45f, -1f, -0.35f)), ModelKit.Rgb(255, 244, 222), 1.05f, ModelKit.Rgb(112, 124, 144));
        AddSunAndSky(scene, look);
        var ground = new SceneObject("Ground");
        ground.AddComponent(new MeshRenderer { shape = PrimitiveShape.Cube, color = ModelKit.Rgb(214, 188, 132), size = new Vector3(80, 0.2f, 80), offset = new Vector3(0, -0.1f, 0) });
        scene.Add(ground);

        float z = 0;
        Row(scene, ref z, 1.8f, [ModelCatalog.Player(), .. Each<PetIDs>((int)PetIDs.nIDs, ModelCatalog.Pet)]);
        float enemiesZ = z;
        Row(scene, ref z, 2.6f, Each<EnemyIDs>((int)EnemyIDs.nIDs, ModelCatalog.Enemy));
        float itemsZ = z;
        Row(scene, ref z, 1.3f, Each<WeaponIDs>((int)WeaponIDs.nIDs, ModelCatalog.Weapon), height: 1f);
        Row(scene, ref z, 1.2f, [.. Each<TacticalEquipmentIDs>((int)TacticalEquipmentIDs.nIDs, ModelCatalog.Equipment),
            .. Each<CoinIDs>((int)CoinIDs.nIDs, ModelCatalog.Coin), .. Each<PowerUpIDs>((int)PowerUpIDs.nIDs, ModelCatalog.PowerUp)], height: 0.4f);
        Row(scene, ref z, 2.4f, [.. Each<TurretIDs>((int)TurretIDs.nIDs, ModelCatalog.Turret), .. Each<NavigatorIDs>((int)NavigatorIDs.nIDs, ModelCatalog.Navigator)]);
        Row(scene, ref z, 4f, Each<ShopIDs>((int)ShopIDs.nIDs, ModelCatalog.Shop));

        (float from, float to) = section switch
        {
            "characters" => (0f, enemiesZ),
            "enemies" => (enemiesZ, itemsZ),
            "items" => (itemsZ, z),
            _ => (0f, z),
        };
        float mid = (from + to) / 2f;
        float span = MathF.Max(MathF.Abs(to - from), 10f);
        // Aim past the middle: the nearest row sits low in the frame, the ground before it is not wasted.
        AddCamera(scene, new Vector3(0, 0.8f, mid - span * 0.2f), span * 0.8f + 9f, 34f);
        return scene;
    }

    public static Scene BuildMap(int index)
    {
        var id = (MapIDs)Math.Clamp(index, 0, (int)MapIDs.nIDs - 1);
        var scene = new Scene(1);
        MapArtwork map = ModelCatalog.Map(id);
        AddSunAndSky(scene, map.Look);
        scene.Add(map.Root);
        Vector3 start = map.Root.FindChild(MapKit.PlayerStart)!.Transform.Position;
        Vector3 pet = map.Root.FindChild(MapKit.PetStart)!.Transform.Position;
        SceneObject hero = ModelCatalog.Player();
        hero.FindChild(CharacterModels.WeaponParent)!.AddChild(ModelCatalog.Weapon((WeaponIDs)(index * 3 % (int)WeaponIDs.nIDs)));
        Stand(scene, hero, start, 180f);
        Stand(scene, ModelCatalog.Pet((PetIDs)(index % (int)PetIDs.nIDs)), pet, 180f);
        EnemyIDs[] cast = [EnemyIDs.Basic, EnemyIDs.Medium, EnemyIDs.Large, EnemyIDs.Baby, EnemyIDs.Knight, EnemyIDs.PlagueDoctor];
        for (int i = 0; i < cast.Length; i++)
        {
            Stand(scene, ModelCatalog.Enemy(cast[i]), start + new Vector3(-7.5f + i * 3f, 0, -6f - (i % 2) * 2f), 0f);
        }
        Stand(scene, ModelCatalog.Coin(CoinIDs.Gold), start + new Vector3(-2f, 0.4f, -2f), 0f);
        Stand(scene, ModelCatalog.PowerUp(PowerUpIDs.SmallCookie), start + new Vector3(3f, 0, -1.5f), 0f);
        Stand(scene, ModelCatalog.Turret(TurretIDs.Basic), start + new Vector3(-4f, 0, 1f), 180f);
        Stand(scene, ModelCatalog.Shop(ShopIDs.Weapon), map.Root.FindChild(MapKit.ShopLocationPrefix + "3")!.Transform.Position, 0f);
        // The game camera: behind the hero, looking down at it.
        AddCamera(scene, start, GameCameraDistance, GameCameraPitch);
        return scene;
    }

    private static void AddSunAndSky(Scene scene, MapLook look)
    {
        var sun = new SceneObject("Sun");
        look.ApplyTo(sun.AddComponent(new Light()));
        look.ApplyTo(sun.AddComponent(new Sky()));
        scene.Add(sun);
    }

    private static void AddCamera(Scene scene, Vector3 target, float distance, float pitch)
    {
        float p = MathUtil.DegToRad(pitch);
        var cam = new SceneObject("Camera");
        cam.Transform.Position = target + new Vector3(0, MathF.Sin(p), MathF.Cos(p)) * distance;
        cam.Transform.LookAt(target);
        cam.AddComponent(new Camera { fieldOfView = 45f, farClip = 300f });
        scene.Add(cam);
    }

    private static void Stand(Scene scene, SceneObject model, Vector3 at, float yaw)
    {
        model.Transform.Position = at;
        model.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, yaw, 0));
        scene.Add(model);
    }

    private static SceneObject[] Each<T>(int count, Func<T, SceneObject> build) where T : struct, Enum
    {
        var list = new SceneObject[count];
        for (int i = 0; i < count; i++) list[i] = build((T)(object)i);
        return list;
    }

    /// <summary>Lays models out in rows of up to nine, centred on x, stepping z back by the spacing.</summary>
    private static void Row(Scene scene, ref float z, float spacing, SceneObject[] models, float height = 0f)
    {
        const int perRow = 9;
        for (int start = 0; start < models.Length; start += perRow)
        {
            int n = Math.Min(perRow, models.Length - start);
            for (int i = 0; i < n; i++)
            {
                var stand = new SceneObject("Stand");
                stand.Transform.Position = new Vector3((i - (n - 1) / 2f) * spacing, height, z);
                stand.AddComponent(new Turntable { phase = (start + i) * 23f });
                stand.AddChild(models[start + i]);
                scene.Add(stand);
            }
            z -= spacing * 1.3f;
        }
    }

    /// <summary>Turns its object slowly so every side of the model is seen.</summary>
    private sealed class Turntable : Component
    {
        public float degreesPerSecond = 30f;
        public float phase;

        protected override void OnFrame()
        {
            Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, phase * 0.3f + Clock.Time * degreesPerSecond, 0));
        }
    }
}
