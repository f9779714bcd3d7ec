using Petguard.Engine.Physics;
using Petguard.Engine.Scene;

namespace Petguard.Engine.Tests.Physics;

/// <summary>Writes every contact callback of its object as "object verb other".</summary>
internal sealed class ContactLog : Component
{
    public List<string> Log = [];
    public Action<Collider>? onTriggerEnter;
    public Contact LastContact;

    protected internal override void OnTriggerEnter(Collider other)
    {
        Log.Add($"{SceneObject.Name} enter {other.SceneObject.Name}");
        onTriggerEnter?.Invoke(other);
    }

    protected internal override void OnTriggerExit(Collider other) => Log.Add($"{SceneObject.Name} exit {other.SceneObject.Name}");

    protected internal override void OnCollisionEnter(Contact contact)
    {
        LastContact = contact;
        Log.Add($"{SceneObject.Name} hit {contact.Other.SceneObject.Name}");
    }

    protected internal override void OnCollisionStay(Contact contact)
    {
        LastContact = contact;
        Log.Add($"{SceneObject.Name} stay {contact.Other.SceneObject.Name}");
    }
}
