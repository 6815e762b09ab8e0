using Desktop;

namespace Desktop.Tests;

public class PictureViewportTests
{
    [Theory]
    [InlineData(540, 960, 1f, 0, 0, 540, 960)]       // the picture is the window
    [InlineData(1920, 1080, 1f, 656, 0, 608, 1080)]  // bars left and right
    [InlineData(540, 1200, 1f, 0, 120, 540, 960)]    // bars above and below: the same from the bottom
    [InlineData(540, 1101, 1f, 0, 71, 540, 960)]     // odd bar: the bottom bar takes the larger half
    [InlineData(540, 960, 2f, 0, 0, 1080, 1920)]     // high-DPI: twice the pixels
    [InlineData(540, 1200, 2f, 0, 240, 1080, 1920)]
    public void The_viewport_is_the_letterbox_in_framebuffer_pixels_from_the_bottom(int w, int h, float dpi, int x, int y, int vw, int vh)
    {
        var v = PictureViewport.Of(Letterbox.Fit(w, h), w, h, (int)(w * dpi), (int)(h * dpi));
        Assert.Equal((x, y, vw, vh), (v.X, v.Y, v.Width, v.Height));
        Assert.Equal(x == 0 && y == 0 && vw == (int)(w * dpi) && vh == (int)(h * dpi), v.Fills((int)(w * dpi), (int)(h * dpi)));
    }

    [Theory]
    [InlineData(540, 960, 1f, 0f, 0f, 540f, 960f, 0, 0, 540, 960)]           // the whole picture
    [InlineData(540, 960, 1f, 10.5f, 20.25f, 100f, 50f, 10, 889, 101, 51)]   // partly covered pixels are kept
    [InlineData(540, 1200, 1f, 0f, 0f, 540f, 100f, 0, 980, 540, 100)]        // the picture's top strip, above the bottom bar
    [InlineData(1920, 1080, 1f, 0f, 980f, 100f, 100f, 656, 0, 100, 100)]     // bottom-left corner, after the left bar
    [InlineData(540, 960, 2f, 10f, 20f, 100f, 50f, 20, 1780, 200, 100)]      // high-DPI doubles the box
    public void A_picture_rectangle_clips_to_the_matching_scissor_box(int w, int h, float dpi, float left, float top, float rw, float rh,
        int x, int y, int sw, int sh)
    {
        var v = PictureViewport.Of(Letterbox.Fit(w, h), w, h, (int)(w * dpi), (int)(h * dpi));
        Assert.Equal((x, y, sw, sh), v.Scissor(left, top, rw, rh));
    }
}
