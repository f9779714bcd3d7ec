namespace Petguard.Engine.Ui;

/// <summary>
/// A list of parameterless callbacks (a button's click). Invoking walks a snapshot, so a callback
/// that adds or removes callbacks does not change the call in progress; the snapshot buffer is
/// kept, so steady-state invokes allocate nothing.
/// </summary>
public sealed class UiAction
{
    private readonly List<Action> actions = new(2);
    private Action[] snapshot = new Action[2];
    private bool invoking;

    public int Count => actions.Count;

    public void AddListener(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        actions.Add(action);
    }

    public void RemoveListener(Action action) => actions.Remove(action);

    public void RemoveAllListeners() => actions.Clear();

    public void Invoke()
    {
        int n = actions.Count;
        if (n == 0) return;
        // A callback that invokes this list again gets a fresh buffer rather than clobbering ours.
        Action[] buffer = invoking ? new Action[n] : snapshot.Length >= n ? snapshot : snapshot = new Action[n];
        actions.CopyTo(buffer);
        bool outer = !invoking;
        invoking = true;
        try
        {
            for (int i = 0; i < n; i++) buffer[i]();
        }
        finally
        {
            if (outer)
            {
                invoking = false;
                Array.Clear(buffer, 0, n);
            }
        }
    }
}
