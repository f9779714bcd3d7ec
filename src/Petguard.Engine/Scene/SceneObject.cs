using System.Numerics;
using System.Runtime.CompilerServices;

namespace Petguard.Engine.Scene;

/// <summary>
/// A node of the scene: name, tag, layer, activation, hierarchy, a transform and its components.
/// An object may be built detached (a template's tree) and joins a scene through
/// <see cref="Scene.Add"/> or <see cref="Scene.Instantiate(Template, SceneObject?)"/>.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = [];
    // Each component's type, beside it: a look-up for a sealed type compares these and touches no component.
    private readonly List<Type> componentTypes = [];
    // The kind bits of every component ever added (destroyed ones stay listed too).
    private ulong componentKinds;
    private readonly List<SceneObject> children = [];
    private bool activeSelf = true;
    private int nextAddIndex;

    public SceneObject(string name = "Object")
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    public Scene? Scene { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// True once a component marked <see cref="OwnsContactsAttribute"/> has joined: the object is a
    /// thing of its own, so its colliders' contacts stop here instead of going on to a carrier's body.
    /// </summary>
    public bool OwnsContacts { get; private set; }
    internal bool PendingDestroy { get; set; }

    /// <summary>Registered colliders on this object and below it, kept by the physics world (held by the transform, which asks on every change).</summary>
    internal int collidersBelow
    {
        get => Transform.collidersBelow;
        set => Transform.collidersBelow = value;
    }
    internal int collidersOnSelf;

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and all its parents, and part of a scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public SceneObject WithTag(string tag) { Tag = tag; return this; }

    public SceneObject WithLayer(int layer) { Layer = layer; return this; }

    /// <summary>Adds a child object (detached or in the same scene) and returns it.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    public SceneObject AddChild(string name) => AddChild(new SceneObject(name));

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component built with its authored values (object initialiser) and returns it.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.IsAttached) throw new InvalidOperationException("The component already belongs to an object.");
        component.Attach(this);
        component.addIndex = nextAddIndex++;
        int order = ComponentTraits.Order(component.GetType());
        int at = components.Count;
        while (at > 0 && ComponentTraits.Order(components[at - 1].GetType()) > order) at--;
        components.Insert(at, component);
        componentTypes.Insert(at, component.GetType());
        componentKinds |= ComponentTraits.KindBit(component.GetType());
        if (ComponentTraits.OwnsContacts(component.GetType())) OwnsContacts = true;
        Scene?.Physics.MarkWiringChanged();
        if (ActiveInHierarchy && Scene != null)
        {
            Scene.CreateAndEnable(component);
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        if (SealedType<T>.Type is { } wanted)
        {
            // Contact handlers ask every touching object for a component most do not have.
            if ((componentKinds & SealedType<T>.Bit) == 0) return null;
            for (int i = 0; i < componentTypes.Count; i++)
            {
                if (ReferenceEquals(componentTypes[i], wanted) && !components[i].destroyed) return Unsafe.As<T>(components[i]);
            }
            return null;
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && !components[i].destroyed) return t;
        }
        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && !components[i].destroyed) into.Add(t);
        }
    }

    /// <summary>Depth first, this object first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf) return null;
        T? own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < children.Count; i++)
        {
            T? found = children[i].GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf) return;
        GetComponents(into);
        for (int i = 0; i < children.Count; i++) children[i].GetComponentsInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (SceneObject? o = this; o != null; o = o.Parent)
        {
            T? found = o.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public SceneObject? FindChild(string name)
    {
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].Name == name) return children[i];
            SceneObject? deeper = children[i].FindChild(name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    public SceneObject Root
    {
        get
        {
            SceneObject o = this;
            while (o.Parent != null) o = o.Parent;
            return o;
        }
    }

    public void SetActive(bool active)
    {
        if (activeSelf == active || IsDestroyed) return;
        activeSelf = active;
        RefreshActivation();
    }

    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        for (SceneObject? p = parent; p != null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException("An object cannot become its own descendant.");
        }
        Vector3 worldPos = Transform.Position;
        Quaternion worldRot = Transform.Rotation;
        Vector3 worldScale = Transform.LossyScale;

        Scene? oldScene = Scene;
        // The colliders below move with the subtree from the old ancestors' counts to the new ones'.
        for (SceneObject? o = Parent; o != null; o = o.Parent) o.collidersBelow -= collidersBelow;
        Transform.LeavingParent();
        Parent?.children.Remove(this);
        oldScene?.RemoveRoot(this);
        Parent = parent;
        if (parent != null) parent.children.Add(this);
        for (SceneObject? o = parent; o != null; o = o.Parent) o.collidersBelow += collidersBelow;

        Scene? newScene = parent != null ? parent.Scene : oldScene;
        if (parent == null && oldScene != null) oldScene.AddRoot(this);
        if (newScene != oldScene)
        {
            if (oldScene != null) throw new InvalidOperationException("Objects cannot move between scenes.");
            SetSceneRecursive(newScene);
        }
        if (keepWorldPose)
        {
            Transform.Position = worldPos;
            Transform.Rotation = worldRot;
            Transform.SetLossyScale(worldScale);
        }
        else
        {
            // The local pose stays as it was; the world pose follows the new parent.
        }
        // A new parent moves the world pose and may change which rigid body owns a collider.
        Transform.MarkChanged();
        Scene?.Physics.MarkHierarchyChanged();
        RefreshActivation();
    }

    /// <summary>Destroys the object and its children at the end of the frame in which the delay runs out.</summary>
    public void Destroy(float delay = 0f)
    {
        if (IsDestroyed || PendingDestroy) return;
        if (Scene == null)
        {
            DestroyNow();
            return;
        }
        Scene.ScheduleDestroy(this, delay);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        // Deactivate the whole subtree first so every OnDisable runs before any OnDestroy.
        bool wasActive = ActiveInHierarchy;
        if (wasActive)
        {
            activeSelf = false;
            RefreshActivation();
        }
        DestroySubtree();
        Transform.LeavingParent();
        Parent?.children.Remove(this);
        Scene?.RemoveRoot(this);
        Parent = null;
    }

    private void DestroySubtree()
    {
        IsDestroyed = true;
        for (int i = 0; i < children.Count; i++) children[i].DestroySubtree();
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c.destroyed) continue;
            if (c.created) c.OnDestroy();
            c.destroyed = true;
            Scene?.Forget(c);
        }
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        for (int i = 0; i < children.Count; i++) children[i].SetSceneRecursive(scene);
    }

    internal void RefreshActivation()
    {
        bool should = activeSelf && !IsDestroyed && Scene != null && (Parent == null ? Scene.HasRoot(this) : Parent.ActiveInHierarchy);
        if (should == ActiveInHierarchy)
        {
            return;
        }
        ActiveInHierarchy = should;
        if (should)
        {
            // Parent first, then children: a child's components may look up their parent's.
            for (int i = 0; i < components.Count; i++)
            {
                Component c = components[i];
                if (c.destroyed || !ActiveInHierarchy) continue;
                Scene!.CreateAndEnable(c);
            }
            for (int i = 0; i < children.Count; i++)
            {
                if (!ActiveInHierarchy) break;
                children[i].RefreshActivation();
            }
        }
        else
        {
            for (int i = 0; i < components.Count; i++)
            {
                Component c = components[i];
                if (c.destroyed || !c.enabledInScene) continue;
                Scene!.Disable(c);
            }
            for (int i = 0; i < children.Count; i++) children[i].RefreshActivation();
        }
    }

    public override string ToString() => Name;
}
