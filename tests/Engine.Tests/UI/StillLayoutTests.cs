/*
 * Checks both sides of skipping layout, using a small column that holds each kind of child. One
 * test applies a single change to a settled column and compares what the next frame produced with
 * a forced rebuild. The other watches the UI system's LayoutPasses counter, which must stand still
 * over idle frames and rise after a change.
 */
using Engine.Core;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Layout passes are skipped while no UI changes; every kind of change is still laid out the next frame.</summary>
public class StillLayoutTests
{
    /// <summary>
    /// Public because the public Changes property has it in its type. Root is made first in the
    /// constructor, as Box parents every child to it.
    /// </summary>
    public sealed class Column
    {
        public Column()
        {
            Root = RectTransform.Create("column");
            Root.SizeDelta = new float2(400, 600);
            Group = Root.SceneObject.AddComponent<VerticalLayoutGroup>();
            Group.ChildForceExpandHeight = false;
            Group.Spacing = 5;
            Element = Box("a").SceneObject.AddComponent<LayoutElement>();
            Element.PreferredHeight = 100;
            var label = Box("b");
            Label = label.SceneObject.AddComponent<Text>();
            Label.Value = "short";
            // With no layout source this child has no height of its own but still takes one
            // spacing, so hiding it moves what comes after.
            Bare = Box("c");
            Last = Box("d");
            Last.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 40;
        }

        public RectTransform Root { get; }
        public VerticalLayoutGroup Group { get; }
        public LayoutElement Element { get; }
        public Text Label { get; }
        public RectTransform Bare { get; }
        public RectTransform Last { get; }

        public RectTransform Box(string name)
        {
            var rect = RectTransform.Create(name, Root);
            rect.SizeDelta = new float2(50, 70);
            return rect;
        }
    }

    private sealed class WideMeasurer : ITextMeasurer
    {
        /// <summary>
        /// The height depends on the font size alone and not on the text, so swapping this measurer
        /// in changes the label's height without touching the label.
        /// </summary>
        public float2 Measure(string text, int fontSize, float wrapWidth) => new(wrapWidth, fontSize * 5);
    }

    /// <summary>
    /// Each entry makes one change, and its name goes into the failure message. A new input to
    /// layout needs an entry here. "padding edited" writes into the existing RectOffset, so no
    /// setter of the group runs and the change has to be noticed some other way.
    /// </summary>
    public static TheoryData<string, Action<Column, Runtime>> Changes => new()
    {
        { "preferred height", (c, _) => c.Element.PreferredHeight = 160 },
        { "layout element off", (c, _) => c.Element.Enabled = false },
        { "layout element ignores layout", (c, _) => c.Element.IgnoreLayout = true },
        { "text value", (c, _) => c.Label.Value = string.Concat(Enumerable.Repeat("a much longer label ", 12)) },
        { "font size", (c, _) => c.Label.FontSize = 90 },
        { "child with a text hidden", (c, _) => c.Label.SceneObject.SetActive(false) },
        { "bare child hidden", (c, _) => c.Bare.SceneObject.SetActive(false) },
        { "child added", (c, _) => c.Box("e").SceneObject.AddComponent<LayoutElement>().PreferredHeight = 30 },
        { "child destroyed", (c, _) => SceneObject.DestroyNow(c.Element.SceneObject) },
        { "child moved first", (c, _) => c.Last.SetAsFirstSibling() },
        { "spacing", (c, _) => c.Group.Spacing = 20 },
        { "padding replaced", (c, _) => c.Group.Padding = new RectOffset(0, 0, 50, 0) },
        { "padding edited", (c, _) => c.Group.Padding.Top = 50 },
        { "alignment", (c, _) => c.Group.ChildAlignment = TextAnchor.LowerCenter },
        { "column resized", (c, _) => c.Root.SizeDelta = new float2(300, 900) },
        { "text measurer replaced", (_, r) => r.GetSystem<UiSystem>().TextMeasurer = new WideMeasurer() },
    };

    /// <summary>
    /// Takes the vertical position and height of each child in sibling order, hidden ones included;
    /// horizontal placement is not compared.
    /// </summary>
    private static float[] Placement(Column c)
    {
        var values = new List<float>();
        for (var i = 0; i < c.Root.ChildCount; i++)
        {
            if (c.Root.GetChild(i) is not RectTransform child) continue;
            values.Add(child.LocalPosition.Y);
            values.Add(child.Rect.Height);
        }
        return values.ToArray();
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_a_still_UI_is_laid_out_the_next_frame(string name, Action<Column, Runtime> change)
    {
        using var h = new HeadlessRuntime();
        var column = new Column();
        // The column must be laid out and at rest first, or the next frame would lay it out anyway
        // and the change would prove nothing.
        h.Step(2);

        change(column, h.Runtime);
        h.Step();
        // Read before the forced rebuild, which overwrites the placement. If the frame did its
        // work, the rebuild gives the same numbers again.
        var afterFrame = Placement(column);
        LayoutRebuilder.ForceRebuildLayoutImmediate(column.Root);

        Assert.True(afterFrame.SequenceEqual(Placement(column)), $"{name}: the frame left the layout stale");
    }

    [Fact]
    public void A_still_UI_is_not_laid_out_again()
    {
        using var h = new HeadlessRuntime();
        var column = new Column();
        var ui = h.Runtime.GetSystem<UiSystem>();
        h.Step(2);
        var passes = ui.LayoutPasses;

        h.Step(10);
        Assert.Equal(passes, ui.LayoutPasses);

        column.Label.Value = "changed";
        h.Step();
        // Only a rise is required, since one change may take more than one pass.
        Assert.True(ui.LayoutPasses > passes);
    }
}
