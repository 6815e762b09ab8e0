/*
 * Builds the UI scene in a headless runtime and checks the panel's layout by comparing the
 * world-space edges of its label, bar frame and fill image. One frame is stepped before anything
 * is measured, and the bar is set to full because that is when the fill comes closest to the
 * frame's edge. The canvas settings are then read from the same panel.
 */
using Engine.UI;
using Game.UI;

namespace Game.Tests.Screens;

public sealed class UiSceneBuilderTests : UiFixture
{
    private static (float bottom, float top, float left, float right) Bounds(RectTransform rect)
    {
        Span<float3> c = stackalloc float3[4];
        rect.GetWorldCorners(c);
        // Corners run bottom left, top left, top right, so corner 0 gives bottom and left, corner
        // 1 top and corner 2 right.
        return (c[0].Y, c[1].Y, c[0].X, c[2].X);
    }

    [Fact]
    public void The_label_sits_at_the_top_above_the_bar_and_a_full_fill_stays_inside_its_frame()
    {
        UiSceneBuilder.Build();
        Headless.Step();
        var panel = (IngamePanel)UIManager.Instance.GetPanel(IngamePanel.Id);
        var bar = panel.ProgressBarUI!;
        bar.SetFillValueImmediately(1f);

        var screenHeight = Headless.Runtime.Screen.Height;
        var label = Bounds((RectTransform)panel.LevelUI!.Transform);
        var frame = Bounds((RectTransform)bar.Transform);
        var fill = Bounds(bar._fillImage!);

        Assert.InRange(label.top, screenHeight * 0.9f, screenHeight);
        Assert.True(frame.top < label.bottom, "the bar is under the label");
        Assert.True(fill.left > frame.left && fill.right < frame.right, "the fill is inside the frame horizontally");
        Assert.True(fill.bottom > frame.bottom && fill.top < frame.top, "the fill is inside the frame vertically");
        Assert.Equal(RenderMode.ScreenSpaceCamera, panel._canvas!.RenderMode);
        Assert.Equal(5f, panel._canvas.PlaneDistance);
        Assert.Null(panel._canvas.WorldCamera); // the registry comes before any level camera: drawn as an overlay
        Assert.Equal(2, panel._canvas.DrawPass);
        Assert.Equal(new float2(1080, 1920), panel._canvas.ReferenceResolution);
    }
}
