using System.Globalization;
using Petguard.Catalogue;
using Petguard.Entities;

namespace Petguard.Ui;

/// <summary>
/// What the pet shop's card says a pet is: its look, what sets it apart from the others (the
/// toughest, the fastest...) and its health and speed, read from the pets themselves.
/// </summary>
public static class PetWording
{
    /// <summary>"A GOLDEN DOG · TOUGHEST, SLOWEST\nHEALTH 120 · SPEED 2.4".</summary>
    public static string About(PetSO record, DynamicObject? pet, IReadOnlyDictionary<PetIDs, DynamicObject> all)
    {
        if (pet == null) return record.look;
        float health = Health(pet), speed = Speed(pet);
        float minHealth = float.MaxValue, maxHealth = float.MinValue, minSpeed = float.MaxValue, maxSpeed = float.MinValue;
        foreach (DynamicObject other in all.Values)
        {
            minHealth = MathF.Min(minHealth, Health(other));
            maxHealth = MathF.Max(maxHealth, Health(other));
            minSpeed = MathF.Min(minSpeed, Speed(other));
            maxSpeed = MathF.Max(maxSpeed, Speed(other));
        }
        // Only the extremes set a pet apart; the pets in between are told by their numbers.
        var traits = new List<string>(2);
        if (maxHealth > minHealth && health >= maxHealth) traits.Add("TOUGHEST");
        if (maxHealth > minHealth && health <= minHealth) traits.Add("FRAILEST");
        if (maxSpeed > minSpeed && speed >= maxSpeed) traits.Add("FASTEST");
        if (maxSpeed > minSpeed && speed <= minSpeed) traits.Add("SLOWEST");
        string apart = traits.Count > 0 ? " · " + string.Join(", ", traits) : "";
        return $"{record.look}{apart}\nHEALTH {health.ToString("0", CultureInfo.InvariantCulture)} · SPEED {speed.ToString("0.0", CultureInfo.InvariantCulture)}";
    }

    private static float Health(DynamicObject pet) => pet.GetHealth()?.maxHealth ?? 0f;

    private static float Speed(DynamicObject pet) => pet.locomotion?.stats.speed ?? 0f;
}
