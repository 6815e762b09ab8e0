using Engine.Core;
using Engine.Mathematics;
using Engine.Testing;
using Engine.UI;

namespace Desktop.Tests;

/// <summary>Presses and releases between frames all reach the game, one edge a frame.</summary>
public class PointerLatchTests
{
    /// <summary>
    /// Frames separated by '|', the window's polls inside a frame by ','. A poll: "d" pressed, "u" released,
    /// "du" pressed then released, "ud" released then pressed, "-" nothing new. The expected string has
    /// the button state the game sees each frame.
    /// </summary>
    [Theory]
    [InlineData("du|-|-", "100")]
    [InlineData("d,u|-|-", "100")]
    [InlineData("-,du,-|-|-", "100")]
    [InlineData("d|-|u|-", "1100")]
    [InlineData("du,du|-|-|-|-", "10100")]
    [InlineData("d|ud|-|u|-", "10100")]
    [InlineData("-|-", "00")]
    [InlineData("d|-|-|-", "1111")]
    public void Every_edge_between_frames_reaches_the_game(string polls, string expected)
    {
        var latch = new PointerLatch();
        var down = false;
        var seen = "";
        foreach (var frame in polls.Split('|'))
        {
            foreach (var poll in frame.Split(','))
            {
                var pressed = poll.Contains('d');
                var released = poll.Contains('u');
                if (poll != "-") down = poll.EndsWith('d');
                latch.Observe(pressed, released, down, new float2(10, 20));
            }
            seen += latch.NextFrame(down, new float2(10, 20)).Down ? '1' : '0';
        }
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void A_click_inside_one_frame_clicks_a_button_once_where_it_was_pressed()
    {
        using var h = new HeadlessRuntime();
        var canvas = RectTransform.Create("canvas").SceneObject.AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        var rect = RectTransform.Create("button", canvas.Transform);
        rect.SizeDelta = new float2(400, 400);
        rect.SceneObject.AddComponent<Image>();
        var button = rect.SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        h.Step();

        var latch = new PointerLatch();
        var centre = new float2(h.Runtime.Screen.Width / 2f, h.Runtime.Screen.Height / 2f);
        var away = new float2(5, 5);
        // Pressed on the button and released after the pointer moved off, all before the next frame.
        latch.Observe(pressed: true, released: false, down: true, centre);
        latch.Observe(pressed: false, released: true, down: false, away);
        for (var i = 0; i < 4; i++)
        {
            var (down, position) = latch.NextFrame(false, centre);
            h.Runtime.Input.SetPointer(position, down);
            h.Step();
        }
        Assert.Equal(1, clicks);
    }
}
