using PosePatrol.Engine;

namespace PosePatrol.Game.Tests.Ui;

public sealed class MessageLayerTests : UiFixture
{
    // The layer draws over screens and puts the toast above the popup and the debug panel above both.
    [Fact]
    public void Build_OrdersSurfaces()
    {
        var layer = MessageLayer.Build();
        Frame();
        Assert.True(layer.Canvas.SortingOrder > Canvas.SortingOrder);
        int popup = layer.Popup.Transform.GetSiblingIndex(), toast = layer.Toast.Transform.GetSiblingIndex(), debug = layer.Debug.Transform.GetSiblingIndex();
        Assert.True(popup < toast && toast < debug);
        Assert.Same(layer.Toast, UIToast.instance);
        Assert.Same(layer.Popup, PopupMes.instance);
        Assert.Same(layer.Debug, DebugMode.instance);
    }
}
