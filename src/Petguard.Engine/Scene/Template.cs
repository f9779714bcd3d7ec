namespace Petguard.Engine.Scene;

/// <summary>
/// A named builder that makes a fresh, detached object tree with its authored values.
/// <see cref="Scene.Instantiate(Template, SceneObject?)"/> adds the tree and runs its creation steps.
/// </summary>
public sealed class Template(string name, Func<SceneObject> build)
{
    public string Name { get; } = name;

    public SceneObject Build()
    {
        SceneObject root = build();
        root.Name = Name;
        return root;
    }

    public override string ToString() => Name;
}
