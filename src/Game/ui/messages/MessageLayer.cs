using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The canvas of the global message surfaces, drawn over every screen: the message popup, the
/// toast above it and the debug panel on top. Kept across scene loads.
public sealed class MessageLayer
{
    /// Sorting order of the layer's canvas (screens use lower orders).
    public const int SortingOrder = 100;

    private MessageLayer(Canvas canvas, PopupMes popup, UIToast toast, DebugMode debug)
    {
        Canvas = canvas;
        Popup = popup;
        Toast = toast;
        Debug = debug;
    }

    public Canvas Canvas { get; }
    public PopupMes Popup { get; }
    public UIToast Toast { get; }
    public DebugMode Debug { get; }

    /// Builds the layer as a root object kept across scene loads.
    public static MessageLayer Build()
    {
        var obj = new SceneObject("MessageLayer");
        obj.DontDestroyOnLoad();
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        var popup = PopupMesView.Build(obj.Transform);
        var toast = UIToastView.Build(obj.Transform);
        var debug = DebugModeView.Build(obj.Transform);
        return new MessageLayer(canvas, popup, toast, debug);
    }
}
