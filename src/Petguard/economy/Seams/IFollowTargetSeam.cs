using Petguard.Engine.Scene;

namespace Petguard.Economy.Seams;

/// <summary>
/// Stand-in for the follow behaviour's alternate target until the movement behaviours land;
/// <see cref="SwitchTargetOnInteraction"/> switches to <c>FollowTargetBehaviour</c> then and this goes.
/// </summary>
public interface IFollowTargetSeam
{
    Transform? alternateTarget { get; set; }
}
