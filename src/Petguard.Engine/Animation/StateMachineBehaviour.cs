namespace Petguard.Engine.Animation;

/// <summary>
/// Code hung on an animator state, told when the state is entered and left. The state holds a
/// prototype; each animator gets its own copy (<see cref="CreateInstance"/>).
/// </summary>
public abstract class StateMachineBehaviour
{
    public virtual void OnStateEnter(Animator animator) { }

    public virtual void OnStateExit(Animator animator) { }

    /// <summary>A fresh copy for one animator; a shallow copy by default.</summary>
    public virtual StateMachineBehaviour CreateInstance() => (StateMachineBehaviour)MemberwiseClone();
}
