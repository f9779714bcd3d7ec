using System.Numerics;
using BenchmarkDotNet.Attributes;
using Petguard.Catalogue;
using Petguard.Content;
using Petguard.Core;
using Petguard.Engine.Hosting;
using Petguard.Engine.Input;
using Petguard.Engine.Ui;
using Petguard.Ui;

namespace Petguard.Benchmarks.Economy;

/// <summary>
/// A frame of the game scene with a 30-row shop list open, scrolled every frame by the wheel, a
/// drag or the arrow keys in turn. After the list has opened, no frame may allocate.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ShopListBenchmark
{
    private const int Rows = 30;
    private HeadlessHost host = null!;
    private string dataDir = null!;
    private Vector2 listCentre;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        dataDir = GameBench.CreateDataFolder();
        host = new HeadlessHost(GameBench.StartPlayedGame(seed: 5, firstFrame: 1f / 60f, survival: true));
        SceneObjectOf(UIElementIDs.WeaponShop, out WeaponShop list);
        WeaponIDs[] sold = [WeaponIDs.Sword, WeaponIDs.LunarWand, WeaponIDs.MagBoom, WeaponIDs.AKAY4TY7];
        list.entries = [.. Enumerable.Range(0, Rows).Select(k => sold[k % sold.Length])];
        // What the shop button does: show the list, whose first frame makes its rows.
        list.SceneObject.SetActive(true);
        host.StepFrames(3);
        if (list.shopEntryContainers.Count != Rows) throw new InvalidOperationException("The list did not make its rows.");
        listCentre = list.SceneObject.FindChild("Entries")!.GetComponent<ScrollView>()!.viewport!.ScreenRect.Center;
        // Warm up every way of scrolling.
        for (int k = 0; k < 240; k++) Frame();
    }

    private static void SceneObjectOf<T>(UIElementIDs id, out T component) where T : Petguard.Engine.Scene.Component
        => component = UIManager.i!.elements[id].GetComponent<T>()!;

    [Benchmark]
    public void Frame()
    {
        switch (frame++ % 8)
        {
            case 0: host.Wheel(-1f, listCentre); break;
            case 1: host.Wheel(1f, listCentre); break;
            case 2: host.PointerDown(listCentre); break;
            case 3: host.PointerDrag(listCentre - new Vector2(0, 80)); break;
            case 4: host.PointerUp(listCentre - new Vector2(0, 80)); break;
            case 5: host.KeyDown(Key.Down); break;
            case 6: host.KeyUp(Key.Down); host.KeyDown(Key.Up); break;
            default: host.KeyUp(Key.Up); break;
        }
        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => GameBench.End(host.Scene, dataDir);
}
