using Desktop;

namespace Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]      // exact 9:16
    [InlineData(1920, 1080, 656, 0, 608, 1080)] // landscape: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]   // tall: bars above and below
    [InlineData(270, 480, 0, 0, 270, 480)]      // the minimum window
    public void The_picture_keeps_nine_by_sixteen_centred_in_the_window(int w, int h, int x, int y, int pw, int ph)
    {
        Assert.Equal(new Letterbox(x, y, pw, ph), Letterbox.Fit(w, h));
    }

    [Theory]
    [InlineData(540, 960, 0, 0, 0, 960)]          // top-left corner of the window is the picture's top-left
    [InlineData(540, 960, 270, 480, 270, 480)]    // centre stays centre
    [InlineData(1920, 1080, 656, 1080, 0, 0)]     // bottom-left of the picture after the left bar
    [InlineData(1920, 1080, 960, 540, 304, 540)]  // window centre is picture centre
    [InlineData(540, 1200, 270, 120, 270, 960)]   // just below the top bar: picture top
    public void A_window_point_maps_into_picture_pixels_with_y_up(int w, int h, float mx, float my, float px, float py)
    {
        var p = Letterbox.Fit(w, h).ToPicture(new System.Numerics.Vector2(mx, my));
        Assert.Equal(px, p.X, 3);
        Assert.Equal(py, p.Y, 3);
    }

    [Theory]
    [InlineData(new[] { "--frames", "120", "--screenshot", "a.png", "--seed", "7", "--scene", "MainScene", "--data-dir", "d" }, null)]
    [InlineData(new[] { "--frames", "0" }, "--frames expects a whole number")]
    [InlineData(new[] { "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "--fast" }, "unknown option --fast")]
    [InlineData(new[] { "--data-dir", "" }, "--data-dir needs a folder")]
    [InlineData(new[] { "--data-dir", "  " }, "--data-dir needs a folder")]
    [InlineData(new[] { "--scene", "Nope" }, "no scene named 'Nope'; known scenes: Boot, MainScene, Demo.")]
    public void Options_parse_or_fail_with_a_clear_message(string[] args, string? error)
    {
        if (error == null)
        {
            var o = HostOptions.Parse(args);
            Assert.Equal(120, o.Frames);
            Assert.Equal(7, o.Seed);
            Assert.Equal("MainScene", o.Scene);
            Assert.Equal("d", o.DataDir);
            Assert.EndsWith("a.png", o.Screenshot);
        }
        else
        {
            Assert.Contains(error, Assert.Throws<ArgumentException>(() => HostOptions.Parse(args)).Message);
        }
    }
}
