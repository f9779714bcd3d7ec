using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;

namespace Petguard.Economy;

/// <summary>
/// Makes and removes the navigator arrows the player carries: one towards the pet for every game,
/// one towards each standing shop. Arrows are destroyed when done, never pooled.
/// </summary>
public sealed class NavigationManager : Component
{
    public bool initialized;
    public static NavigationManager? i;
    internal NavigatorTemplates[] navigatorTemplates = [];
    private readonly Dictionary<NavigatorIDs, Template> navigators = [];
    public readonly List<Navigator> activeNavigators = new(4);
    /// <summary>Not assigned: the pet's navigator is held in <see cref="activeNavigators"/> only.</summary>
    public Navigator? petNavigator;

    protected override void OnCreate()
    {
        if (ManagerRegistry.Claim(ref i, this, static () => i = null)) Init();
    }

    public void Init()
    {
        if (initialized) return;
        InitCallBacks();
        InitTemplates();
        initialized = true;
    }

    private void InitCallBacks()
    {
        if (CustomEventManager.i is not { } hub) return;
        hub.GameBegin += SpawnPetNavigator;
        hub.GameEnd += DespawnAllNavigators;
    }

    private void InitTemplates()
    {
        foreach (NavigatorTemplates record in navigatorTemplates)
        {
            if (record.template != null) navigators.TryAdd(record.id, record.template);
        }
    }

    private void SpawnPetNavigator()
    {
        if (PetManager.i?.GetCurrentPet() is { } pet) SpawnNavigator(NavigatorIDs.Pet, pet.SceneObject);
    }

    /// <summary>An arrow carried by the player character, pointing at <paramref name="target"/>; absent without a template or a player.</summary>
    public Navigator? SpawnNavigator(NavigatorIDs navigator, SceneObject? target)
    {
        if (!navigators.TryGetValue(navigator, out Template? template)) return null;
        if (PlayerController.player?.playerCharacter is not { } player) return null;
        SceneObject copy = Instantiate(template, player.SceneObject);
        if (copy.GetComponent<Navigator>() is not { } arrow) return null;
        arrow.target = target;
        activeNavigators.Add(arrow);
        return arrow;
    }

    public void RemoveFromList(Navigator navigator) => activeNavigators.Remove(navigator);

    public void DespawnAllNavigators()
    {
        for (int k = 0; k < activeNavigators.Count; k++) activeNavigators[k].SceneObject.Destroy();
        activeNavigators.Clear();
    }
}
