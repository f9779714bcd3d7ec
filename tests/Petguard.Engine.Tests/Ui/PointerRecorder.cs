using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.Engine.Tests.Ui;

/// <summary>Writes down every pointer event it takes, as "down 0", "drag 1"...</summary>
internal sealed class PointerRecorder : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public List<string> Log { get; } = [];

    public void OnPointerDown(in UiPointerEvent e) => Log.Add($"down {e.PointerId}");

    public void OnDrag(in UiPointerEvent e) => Log.Add($"drag {e.PointerId}");

    public void OnPointerUp(in UiPointerEvent e) => Log.Add($"up {e.PointerId}");
}
