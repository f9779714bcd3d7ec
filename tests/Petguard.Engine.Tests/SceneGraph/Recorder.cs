using Petguard.Engine.Physics;
using Petguard.Engine.Scene;

namespace Petguard.Engine.Tests.SceneGraph;

/// <summary>Writes every lifecycle call into a shared log as "name:Step".</summary>
internal sealed class Recorder(string name, List<string> log) : Component
{
    public string Name { get; } = name;

    private void Note(string step) => log.Add($"{Name}:{step}");

    protected internal override void OnCreate() => Note("Create");
    protected internal override void OnEnable() => Note("Enable");
    protected internal override void OnDisable() => Note("Disable");
    protected internal override void OnFirstFrame() => Note("First");
    protected internal override void OnFrame() => Note("Frame");
    protected internal override void OnLateFrame() => Note("Late");
    protected internal override void OnPhysicsStep() => Note("Physics");
    protected internal override void OnDestroy() => Note("Destroy");
    protected internal override void OnTriggerEnter(Collider other) => Note("TriggerEnter");
}
