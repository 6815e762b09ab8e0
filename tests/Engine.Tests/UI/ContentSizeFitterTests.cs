/*
 * Checks that a ContentSizeFitter sets a label's width from its text, and only when
 * SetLayoutHorizontal is called. Label builds a text under a 200 unit wide parent, and WidthOf
 * gives the expected width by the headless text measurer's rule. Each test creates the runtime
 * before the label.
 */
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

public class ContentSizeFitterTests
{
    private const int FontSize = 20;

    /// <summary>
    /// Holds only while the label uses the same FontSize, which Label sets; the tests compare to 3
    /// decimals because the widths are floats.
    /// </summary>
    private static float WidthOf(int characters) => characters * EstimatedTextMeasurer.Advance * FontSize;

    private static (Text Text, ContentSizeFitter Fitter) Label(float2 anchorMin, float2 anchorMax, string value)
    {
        var parent = RectTransform.Create("parent");
        parent.SizeDelta = new float2(200, 50);
        var rect = RectTransform.Create("label", parent);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        // Starting width is 10 when anchored at a point and 210 when stretched, so neither case
        // passes by already having the text's width.
        rect.SizeDelta = new float2(10, 40);
        var text = rect.SceneObject.AddComponent<Text>();
        text.FontSize = FontSize;
        text.Value = value;
        return (text, rect.SceneObject.AddComponent<ContentSizeFitter>());
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]   // anchored at a point: the size is the width
    [InlineData(0f, 1f)]       // stretched: the anchors' span is kept, the width still fits the text
    public void A_request_sets_the_width_to_the_unwrapped_text_and_keeps_the_height(float anchorMinX, float anchorMaxX)
    {
        using var h = new HeadlessRuntime();
        var (text, fitter) = Label(new float2(anchorMinX, 0.5f), new float2(anchorMaxX, 0.5f), "coins: 1234");

        fitter.SetLayoutHorizontal();

        Assert.Equal(WidthOf(11), text.RectTransform.Rect.Width, 3);
        Assert.Equal(40f, text.RectTransform.Rect.Height, 3);
    }

    [Fact]
    public void The_width_follows_a_new_text_only_when_asked_and_never_when_unconstrained()
    {
        using var h = new HeadlessRuntime();
        var (text, fitter) = Label(new float2(0.5f), new float2(0.5f), "12345678");
        fitter.SetLayoutHorizontal();

        text.Value = "12";
        // A whole frame passes and the width still belongs to the old eight characters.
        h.Step();
        Assert.Equal(WidthOf(8), text.RectTransform.Rect.Width, 3);

        fitter.SetLayoutHorizontal();
        Assert.Equal(WidthOf(2), text.RectTransform.Rect.Width, 3);

        fitter.HorizontalFit = FitMode.Unconstrained;
        text.Value = "1234";
        // The request is made, but Unconstrained leaves the width at two characters although the
        // text now has four.
        fitter.SetLayoutHorizontal();
        Assert.Equal(WidthOf(2), text.RectTransform.Rect.Width, 3);
    }
}
