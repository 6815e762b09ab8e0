/*
 * Tests clip markers, the animator's clock and its bone map. Playing starts a clip on a new
 * animator whose event receiver appends each marker's text to a shared list, and the tests compare
 * that list after moving time. Time moves either directly through Advance or through the headless
 * runtime's steps.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Animation;

public sealed class AnimationClipTests : IDisposable
{
    private readonly HeadlessRuntime _headless = new();
    private readonly List<string> _heard = new();

    public void Dispose() => _headless.Dispose();

    private Animator Playing(AnimationClip clip)
    {
        var animator = new SceneObject("actor").AddComponent<Animator>();
        animator.EventReceiver = _heard.Add;
        animator.Play(clip);
        return animator;
    }

    [Theory]
    [InlineData(false, 0.5f, "start")]
    [InlineData(false, 1.2f, "start,middle")]
    [InlineData(false, 3f, "start,middle,end")]
    [InlineData(true, 2.5f, "start,middle,end,start")]
    [InlineData(true, 4.3f, "start,middle,end,start,middle,end,start")]
    public void Markers_fire_once_each_as_the_clip_passes_them(bool looping, float seconds, string expected)
    {
        // The markers are added out of time order on purpose. When the clip loops, the end marker
        // at 2 s is heard before the start marker of the next round.
        var clip = new AnimationClip("walk", 2f, looping).AddEvent(1f, "middle").AddEvent(0f, "start").AddEvent(2f, "end");
        var animator = Playing(clip);

        // Adding 0.1 repeatedly gathers rounding error, and the small margin keeps that from
        // causing one step too many.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.1f) animator.Advance(0.1f);

        Assert.Equal(expected, string.Join(",", _heard));
        Assert.Equal(looping || seconds < 2f, animator.IsPlaying);
    }

    [Fact]
    public void The_animator_plays_on_scaled_time_and_a_speed_of_zero_holds_it()
    {
        var animator = Playing(new AnimationClip("pulse", 1f).AddEvent(0.5f, "beat"));
        _headless.StepSeconds(0.4f);
        Assert.Empty(_heard);
        animator.Speed = 0f;
        _headless.StepSeconds(1f);
        Assert.Empty(_heard);
        animator.Speed = 1f;
        // The clip stood at 0.4 s while held, so 0.2 s more reaches 0.6 s and passes the beat at
        // 0.5 s.
        _headless.StepSeconds(0.2f);
        Assert.Equal(new[] { "beat" }, _heard);
    }

    [Fact]
    public void Markers_keep_time_order_and_times_outside_the_clip_are_clamped()
    {
        // The times -3 and 9 become 0 and 1, the ends of the clip. Markers b and c share 0.6 and
        // keep the order they were added in.
        var clip = new AnimationClip("c", 1f).AddEvent(0.6f, "b").AddEvent(-3f, "a").AddEvent(0.6f, "c").AddEvent(9f, "d");
        Assert.Equal(new[] { 0f, 0.6f, 0.6f, 1f }, clip.Events.Select(e => e.Time));
        Assert.Equal("a,b,c,d", string.Join(",", clip.Events.Select(e => e.StringParameter)));
    }

    [Fact]
    public void The_bone_map_gives_the_mapped_transform_or_none()
    {
        var animator = new SceneObject("hero").AddComponent<Animator>();
        var head = new SceneObject("head").Transform;
        animator.SetBoneTransform(HumanBodyBones.Head, head);
        Assert.Same(head, animator.GetBoneTransform(HumanBodyBones.Head));
        Assert.Null(animator.GetBoneTransform(HumanBodyBones.Hips));
        // A destroyed bone must read as null although the map was never told of it.
        SceneObject.DestroyNow(head.SceneObject);
        Assert.Null(animator.GetBoneTransform(HumanBodyBones.Head));
    }
}
