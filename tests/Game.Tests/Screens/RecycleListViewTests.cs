/*
 * Tests a vertical list that creates views only for entries near its viewport and reuses them as
 * it scrolls. The constructor builds a canvas with one list in the middle; Fill appends entries
 * and steps a frame so that they are laid out, Drag plays a pointer gesture, and the handler picks
 * a template per entry and records each view it is asked to fill. Position is the scrolled
 * distance from the top in canvas units, while pointer moves are in screen pixels, so expected
 * distances are divided by Scale.
 */
using Engine.Core;
using Engine.UI;
using QuorvGames;

namespace Game.Tests.Screens;

public sealed class RecycleListViewTests : UiFixture
{
    /// <summary>Screen 540×960 shows the 1080×1920 canvas at half size; the list is 600×1000 units in the middle.</summary>
    private const float Viewport = 1000f;
    /// <summary>
    /// Pixels per canvas unit: a pointer move of 20 px scrolls 20 / 0.5 = 40 units.
    /// </summary>
    private const float Scale = 0.5f;
    private static readonly float2 Centre = new(270, 480);

    private readonly Handler _handler = new();
    private readonly RecycleListView _list;

    public RecycleListViewTests()
    {
        var screen = RectTransform.Create("Screen");
        screen.AnchorMin = float2.Zero;
        screen.AnchorMax = float2.One;
        screen.SizeDelta = float2.Zero;
        screen.SceneObject.AddComponent<Canvas>();
        screen.SceneObject.AddComponent<GraphicRaycaster>();
        var rect = RectTransform.Create("List", screen);
        rect.SizeDelta = new float2(600, Viewport);
        rect.SceneObject.AddComponent<Image>().Color = Engine.Mathematics.Color.clear;
        rect.SceneObject.AddComponent<RectMask2D>();
        _list = rect.SceneObject.AddComponent<RecycleListView>();
        _list.Init(_handler);
    }

    /// <summary>An entry; records are equal by value, so two with the same fields are equal but distinct.</summary>
    private sealed record Entry(bool Tall = false, float GrowTo = 0f);

    private sealed class Handler : RecycleListView.IHandler
    {
        /// <summary>
        /// With the list's gap of one unit, heights of 99 and 199 make entries take up 100 and 200,
        /// which keeps the expected positions round.
        /// </summary>
        public static readonly Prefab Small = Template("Small", 99);
        public static readonly Prefab Tall = Template("Tall", 199);

        /// <summary>
        /// Grows with every fill, reused views included, whereas Views below holds each distinct
        /// object once; comparing them with the entry count shows the recycling.
        /// </summary>
        public readonly List<(Entry Entry, SceneObject View)> Filled = new();
        public readonly HashSet<SceneObject> Views = new();

        public Prefab GetTemplate(object data) => ((Entry)data).Tall ? Tall : Small;

        public void UpdateView(object data, SceneObject holder)
        {
            var entry = (Entry)data;
            Filled.Add((entry, holder));
            Views.Add(holder);
            var rect = (RectTransform)holder.Transform;
            // Resizes the view during the fill, so the list learns the entry's true height only
            // after this call.
            if (entry.GrowTo > 0) rect.SizeDelta = new float2(rect.SizeDelta.X, entry.GrowTo);
        }

        private static Prefab Template(string name, float height) => new(name, root =>
        {
            var rect = root.AddComponent<RectTransform>();
            // Anchored and pivoted at the top, so an AnchoredPosition.Y of 0 is the view's top
            // edge and lower entries have negative values.
            rect.AnchorMin = rect.AnchorMax = new float2(0.5f, 1f);
            rect.Pivot = new float2(0.5f, 1f);
            rect.SizeDelta = new float2(500, height);
            root.AddComponent<Image>();
        });
    }

    private List<Entry> Fill(int count, Func<int, Entry>? make = null)
    {
        // A new object is made for each index, because the list and ViewOf tell equal entries
        // apart by reference.
        var entries = Enumerable.Range(0, count).Select(i => make?.Invoke(i) ?? new Entry()).ToList();
        _list.AppendData(entries);
        Headless.Step();
        return entries;
    }

    /// <summary>Presses in the list's middle and moves the pointer by <paramref name="step"/> px each frame.</summary>
    private void Drag(float2 step, int frames, bool release = true)
    {
        // The press gets a frame of its own before the first move. With release false the pointer
        // stays down, and the caller has to lift it.
        Headless.PointerDown(Centre.X, Centre.Y);
        Headless.Step();
        var at = Centre;
        for (var i = 0; i < frames; i++)
        {
            at += step;
            Headless.PointerMove(at.X, at.Y);
            Headless.Step();
        }
        if (!release) return;
        Headless.PointerUp();
        Headless.Step();
    }

    /// <summary>
    /// Compares references, since equal records would make Single throw. Use it only for an entry
    /// that has a view now; for others the result is null.
    /// </summary>
    private RectTransform ViewOf(Entry entry) => _list.items.Single(i => ReferenceEquals(i.data, entry)).rectTf!;

    [Fact]
    public void An_upward_drag_scrolls_by_the_canvas_distance_then_glides_losing_one_unit_per_frame()
    {
        Fill(100);

        Drag(new float2(0, 20), 3, release: false);
        Assert.True(_list.isDragging);
        Assert.Equal(3 * 20 / Scale, _list.Position, 3);
        Headless.PointerUp();
        Headless.Step();
        var released = _list.Position;
        Headless.Step();

        Assert.False(_list.isDragging);
        // The drag moved 40 units a frame. One unit is lost in the release frame and one in this
        // frame, which leaves 38; the 60 frames that follow use up the rest.
        Assert.Equal(38f, _list.Position - released, 3);
        Headless.Step(60);
        Assert.Equal(0f, _list.endDragVelocity);
    }

    [Fact]
    public void A_mostly_sideways_drag_does_not_scroll_and_is_passed_on_when_asked()
    {
        Fill(100);
        var passed = new List<string>();
        var receiver = new Receiver(passed);
        _list.emitDragEvents = true;
        _list.beginDragHandler = receiver;
        _list.dragHandler = receiver;
        _list.endDragHandler = receiver;

        // Moves 20 px across and only 10 px up, so the list leaves the gesture to the receivers.
        // The single move accounts for the one "drag" recorded at the end.
        Drag(new float2(20, 10), 1);
        Assert.Equal(0f, _list.Position);
        Drag(new float2(0, 20), 2, release: false);
        Assert.Equal(2 * 20 / Scale, _list.Position, 3); // a vertical drag is taken and kept to itself
        Headless.PointerUp();
        Headless.Step();

        Assert.Equal(new[] { "begin", "drag", "end" }, passed);
    }

    private sealed class Receiver(List<string> seen) : IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public void OnBeginDrag(PointerEventData eventData) => seen.Add("begin");

        public void OnDrag(PointerEventData eventData) => seen.Add("drag");

        public void OnEndDrag(PointerEventData eventData) => seen.Add("end");
    }

    [Fact]
    public void A_drag_during_an_automatic_scroll_is_not_taken()
    {
        var entries = Fill(100);
        _list.ScrollTo(entries[90]);
        Headless.Step();

        // Pulls against the running scroll; had the list taken the drag, the automatic scroll
        // would have ended.
        Drag(new float2(0, -20), 2, release: false);

        Assert.False(_list.isDragging);
        Assert.True(_list.autoScroll);
        Assert.True(_list.Position > 0f);
    }

    /// <summary>
    /// Twelve entries take 12 × 100 = 1200 units, so in a view of 1000 the last position is 200.
    /// Twenty frames of 40 units push well beyond that, and the 120 frames afterwards let any glide
    /// run out.
    /// </summary>
    [Theory]
    [InlineData(100, -20, 0f)]             // pulled down past the top
    [InlineData(12, 20, 1200f - Viewport)] // pushed past the end: the last bottom on the view's bottom
    [InlineData(5, 20, 0f)]                // content shorter than the view
    public void Scrolling_stops_at_the_top_and_at_the_end(int count, float step, float expected)
    {
        Fill(count);

        Drag(new float2(0, step), 20);
        Headless.Step(120);

        Assert.Equal(expected, _list.Position, 3);
        Assert.Equal(0f, _list.endDragVelocity);
    }

    [Fact]
    public void Views_are_recycled_within_their_template_and_never_across()
    {
        // Every third entry is tall, so both templates are needed all the way down and back, and a
        // mix-up between their caches would show in the view names.
        var entries = Fill(400, i => new Entry(Tall: i % 3 == 0));

        _list.ScrollTo(entries[^1]);
        Assert.True(Headless.StepUntil(() => !_list.autoScroll, 2000));
        _list.ScrollTo(entries[0]);
        Assert.True(Headless.StepUntil(() => !_list.autoScroll, 2000));

        Assert.All(_handler.Filled, f => Assert.Equal(f.Entry.Tall ? "Tall" : "Small", f.View.Name));
        // About eight entries fit in the view at a time, so a count below 30 is only possible if
        // views are reused.
        Assert.True(_handler.Views.Count < 30, $"{_handler.Views.Count} views for 400 entries");
        Assert.All(_list.cache[Handler.Small], v => Assert.Equal("Small", v.Name));
        Assert.All(_list.cache[Handler.Tall], v => Assert.Equal("Tall", v.Name));
        Assert.All(_list.cache.Values.SelectMany(v => v), v => Assert.False(v.ActiveSelf));
    }

    [Fact]
    public void Scroll_to_finds_the_very_object_and_ignores_an_absent_one()
    {
        var entries = Fill(100);
        // The entries are equal by value, so a search by Equals would stop at entry 0 instead of
        // 60, and would also accept the new entry below, which is not in the list.
        Assert.Equal(entries[0], entries[60]);

        _list.ScrollTo(new Entry());
        Assert.False(_list.autoScroll);
        _list.ScrollTo(entries[60]);
        Assert.Same(_list.items[60], _list.targetScroll);

        Headless.Step();
        Assert.Equal(AutoScrollStep, _list.Position, 2);
        Assert.True(Headless.StepUntil(() => !_list.autoScroll, 300));
        // Sixty entries of 100 units lie above the target, so its top is at 6000.
        Assert.True(_list.IsInViewPort(6000f, 100f, Viewport));
    }

    /// <summary>
    /// The distance of one frame at 60 frames a second; the speed counts viewport heights per
    /// second.
    /// </summary>
    private const float AutoScrollStep = RecycleListView.AutoScrollSpeed * Viewport / 60f;

    [Fact]
    public void An_entry_above_the_view_that_grows_when_filled_does_not_move_the_visible_content()
    {
        // The first eleven entries were measured on the first frame; the next ones never were.
        var entries = Fill(60, i => new Entry(GrowTo: i == 29 ? 299 : 0));
        _list.SetPositionTO(entries[30]);
        // Eleven measured entries take 100 units each. Entries 11 to 29 have no known height yet
        // and count only their gap of 1, which gives 1100 + 19 = 1119.
        Assert.Equal(11 * 100f + 19 * 1f, _list.Position);

        Headless.Step();
        Assert.Equal(0f, ViewOf(entries[30]).AnchoredPosition.Y, 3);
        Headless.Step(3);

        Assert.Equal(0f, ViewOf(entries[30]).AnchoredPosition.Y, 3);
        // Entry 29 now takes 299 + 1 = 300 units and sits directly above entry 30. The list has to
        // add that growth to its position, or entry 30 would be pushed down.
        Assert.Equal(300f, ViewOf(entries[29]).AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Clearing_keeps_every_view_in_the_cache_and_new_entries_reuse_them()
    {
        Fill(50);
        var before = _handler.Views.Count;

        _list.ClearData();
        Assert.Equal(0, _list.ItemCount);
        Assert.Equal(0f, _list.Position);
        // Clearing returns the views instead of destroying them, so the cache holds as many as
        // were ever created. The same fill then takes them all out again, which is why the cache
        // ends empty.
        Assert.Equal(before, _list.cache[Handler.Small].Count);
        Assert.All(_list.cache[Handler.Small], v => Assert.False(v.ActiveSelf));
        Fill(50);

        Assert.Equal(before, _handler.Views.Count);
        Assert.Equal(_list.GetAllView().Count, before);
        Assert.Empty(_list.cache[Handler.Small]);
    }

    [Fact]
    public void Only_entries_near_the_view_have_views_placed_top_down_with_a_gap_of_one()
    {
        var entries = Fill(40, i => new Entry(Tall: i == 1));

        var views = _list.GetAllView();

        // 100 + 200 + 7 × 100 = 1000: the entry whose top touches the bottom edge counts too.
        Assert.Equal(10, views.Count);
        Assert.Equal(new[] { 0f, -100f, -300f }, entries.Take(3).Select(e => ViewOf(e).AnchoredPosition.Y));
        // Entry 10 has its top at 1100, beyond the bottom edge at 1000, so it gets no view.
        Assert.Null(_list.items[10].rectTf);
        Assert.Equal(views, _list.items.Take(10).Select(i => i.rectTf!.SceneObject));
    }
}
