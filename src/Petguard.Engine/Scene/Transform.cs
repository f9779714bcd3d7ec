using System.Numerics;

namespace Petguard.Engine.Scene;

/// <summary>
/// Local position, rotation and scale relative to the parent; world values are derived when first
/// read after a change and kept until this transform or one above it changes.
/// y is up, the ground is x–z, forward is +z.
/// </summary>
public sealed class Transform
{
    private readonly SceneObject owner;

    internal Transform(SceneObject owner) => this.owner = owner;

    public SceneObject SceneObject => owner;
    public Transform? Parent => owner.Parent?.Transform;

    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    /// <summary>Bumped on every local change; physics sums it up the parent chain to see a moved pose.</summary>
    internal int Version { get; private set; }

    /// <summary>Set while the scene's physics world holds this transform in its list of moved poses.</summary>
    internal bool queuedForPhysics;

    /// <summary>
    /// The owner's count of registered colliders at and below it (<see cref="SceneObject.collidersBelow"/>).
    /// Kept here because every change asks it: a swinging limb then touches its transform alone.
    /// </summary>
    internal int collidersBelow;

    // The world pose as last worked out. Readers (physics, the renderer, gameplay) ask far more
    // often than poses change, and working it out walks the whole parent chain.
    private Vector3 worldPosition;
    private Quaternion worldRotation;
    private Vector3 worldScale;
    // This transform when it poses what is below it, else its nearest such parent (see PosedParent).
    private Transform? poseSource;
    // Set while the world values are out of date. A stale transform has only stale ones below it
    // (a pose is worked out parents first), so a change walks down only through current ones.
    private bool worldStale = true;
    // How many children hold a current world pose: a moving body whose parts nobody has read since
    // its last move then has nothing to walk down to.
    private int currentChildren;

    internal void MarkChanged()
    {
        Version++;
        if (!worldStale) BecomeStale();
        // Physics refreshes only what moved, so queries between steps stay cheap; a pose with no
        // collider at or below it (a swinging limb) concerns no query.
        if (!queuedForPhysics && collidersBelow > 0 && owner.Scene is { } scene) scene.Physics.NoteMoved(this);
    }

    /// <summary>The object is about to leave its parent: its world pose is to be worked out again under the next one.</summary>
    internal void LeavingParent()
    {
        if (!worldStale) BecomeStale();
    }

    private void BecomeStale()
    {
        if (Parent is { } parent) parent.currentChildren--;
        MarkStaleBelow();
    }

    /// <summary>Marks this one stale and every current one below it; the parent's count is its caller's to keep.</summary>
    private void MarkStaleBelow()
    {
        worldStale = true;
        if (currentChildren == 0) return;
        IReadOnlyList<SceneObject> children = owner.Children;
        for (int i = 0; i < children.Count && currentChildren > 0; i++)
        {
            Transform child = children[i].Transform;
            if (child.worldStale) continue;
            currentChildren--;
            child.MarkStaleBelow();
        }
    }

    /// <summary>Brings the world pose up to date, parents first; the same sums as walking the chain each time.</summary>
    private void RefreshWorld()
    {
        Transform? parent = Parent;
        if (parent is { worldStale: true }) parent.RefreshWorld();
        Transform? p = parent?.poseSource;
        if (p == null)
        {
            worldPosition = localPosition;
            worldRotation = localRotation;
            worldScale = localScale;
        }
        else
        {
            worldPosition = p.worldPosition + Vector3.Transform(localPosition * p.worldScale, p.worldRotation);
            worldRotation = Quaternion.Normalize(p.worldRotation * localRotation);
            worldScale = p.worldScale * localScale;
        }
        // At the origin, unturned and unscaled, this one changes nothing for the objects below it.
        bool identity = localPosition == Vector3.Zero && localRotation == Quaternion.Identity && localScale == Vector3.One;
        poseSource = identity ? p : this;
        worldStale = false;
        if (parent != null) parent.currentChildren++;
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkChanged(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = value; MarkChanged(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkChanged(); }
    }

    /// <summary>
    /// The nearest parent up the chain that moves, turns or scales what is below it: a pooled
    /// enemy hangs under pool objects at the origin, and its world pose is worked out without them.
    /// </summary>
    private Transform? PosedParent
    {
        get
        {
            Transform? parent = Parent;
            if (parent == null) return null;
            if (parent.worldStale) parent.RefreshWorld();
            return parent.poseSource;
        }
    }

    public Vector3 Position
    {
        get
        {
            if (worldStale) RefreshWorld();
            return worldPosition;
        }
        set => LocalPosition = PosedParent is { } p ? p.InverseTransformPoint(value) : value;
    }

    public Quaternion Rotation
    {
        get
        {
            if (worldStale) RefreshWorld();
            return worldRotation;
        }
        set => LocalRotation = PosedParent is { } p ? Quaternion.Normalize(Quaternion.Inverse(p.Rotation) * value) : value;
    }

    /// <summary>World scale as the product of the scales up the chain (rotation ignored).</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (worldStale) RefreshWorld();
            return worldScale;
        }
    }

    public void SetLossyScale(Vector3 worldScale)
    {
        Vector3 parentScale = Parent?.LossyScale ?? Vector3.One;
        LocalScale = new Vector3(
            parentScale.X == 0 ? worldScale.X : worldScale.X / parentScale.X,
            parentScale.Y == 0 ? worldScale.Y : worldScale.Y / parentScale.Y,
            parentScale.Z == 0 ? worldScale.Z : worldScale.Z / parentScale.Z);
    }

    /// <summary>Euler angles in degrees (pitch about x, yaw about y, roll about z), local.</summary>
    public Vector3 LocalEulerAngles
    {
        set => LocalRotation = MathUtil.FromEulerDegrees(value);
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set
        {
            if (MathUtil.Normalized(value) is var dir && dir != Vector3.Zero) Rotation = MathUtil.LookRotation(dir, Vector3.UnitY);
        }
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Position + Vector3.Transform(local * LossyScale, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Vector3 scale = LossyScale;
        Vector3 v = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        return new Vector3(
            scale.X == 0 ? 0 : v.X / scale.X,
            scale.Y == 0 ? 0 : v.Y / scale.Y,
            scale.Z == 0 ? 0 : v.Z / scale.Z);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Turns forward towards the point; a point at this position (zero direction) keeps the facing.</summary>
    public void LookAt(Vector3 point) => LookAt(point, Vector3.UnitY);

    public void LookAt(Vector3 point, Vector3 up)
    {
        Vector3 dir = MathUtil.Normalized(point - Position);
        if (dir == Vector3.Zero) return;
        Rotation = MathUtil.LookRotation(dir, up);
    }

    public void Translate(Vector3 worldDelta) => Position += worldDelta;

    public void Rotate(Vector3 axis, float degrees) => LocalRotation = Quaternion.Normalize(LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathUtil.DegToRad(degrees)));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }
}
