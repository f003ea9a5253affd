/*
 * Builds a panel with a title and a button from plain scene objects, then checks it in three
 * stages: rectangles in canvas units, texts recorded by the backend during a draw, and a click
 * sent through the screen position. It runs at two target sizes with the same expected canvas
 * numbers, so layout has to be independent of the pixel scale while the click still has to land on
 * the button.
 */
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests.Ui;

public class PanelTests
{
    // A panel built the documented way places its title at the top and its button at the bottom, and the button clicks.
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    public void DocumentedPanel_LaysOutAndClicks(int width, int height)
    {
        using var ui = new UiFixture(width, height);
        var canvas = ui.NewCanvas();

        var panel = new SceneObject("Panel");
        panel.Transform.SetParent(canvas.Transform, false);
        var panelRect = RectTransform.Of(panel);
        panelRect.SizeDelta = new Vector2(900, 600);
        var background = panel.AddComponent<Image>();
        background.Type = ImageType.Sliced;

        var title = new SceneObject("Title");
        title.Transform.SetParent(panel.Transform, false);
        var titleRect = RectTransform.Of(title);
        titleRect.AnchorMin = new Vector2(0, 1);
        titleRect.AnchorMax = new Vector2(1, 1);
        titleRect.Pivot = new Vector2(0.5f, 1);
        // The anchors span the panel's width, so the x size is relative: 900 - 40 = 860. The y
        // anchors coincide, so 120 is the actual height.
        titleRect.SizeDelta = new Vector2(-40, 120);
        titleRect.AnchoredPosition = new Vector2(0, -20);
        var label = title.AddComponent<Text>();
        label.Value = "Level <size=64><color=#FFD000>5</color></size>";
        label.FontSize = 48;
        label.Alignment = TextAnchor.MiddleCenter;

        var ok = new SceneObject("Ok");
        ok.Transform.SetParent(panel.Transform, false);
        var okRect = RectTransform.Of(ok);
        okRect.AnchorMin = okRect.AnchorMax = new Vector2(0.5f, 0);
        okRect.SizeDelta = new Vector2(320, 110);
        okRect.AnchoredPosition = new Vector2(0, 100);
        ok.AddComponent<Image>().Color = new Color(0.2f, 0.7f, 0.3f);
        var button = ok.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => clicks++);

        Assert.Equal(new Vector2(860, 120), titleRect.Rect.Size);
        // Positions are pivots measured from the canvas centre, y up. The panel reaches from -300
        // to 300, so the title's top pivot is at 300 - 20 = 280 and the button at -300 + 100 =
        // -200.
        Assert.Equal(new Vector2(0, 280), titleRect.CanvasPosition);
        Assert.Equal(new Vector2(0, -200), okRect.CanvasPosition);
        ui.Draw();
        // The tags split the label into two draws, and the first keeps its trailing space.
        Assert.Equal(new[] { "Level ", "5" }, ui.Backend.Texts.Select(t => t.Text));
        ui.Click(okRect.ScreenPosition);
        Assert.Equal(1, clicks);
    }
}
