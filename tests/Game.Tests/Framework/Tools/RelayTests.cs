/*
 * Checks components that pass trigger and collision callbacks on to code, filtered by tag.
 * TriggerEvent and ColliderEvent also keep a list of what has entered and not yet left, while the
 * two callback relays are checked for what they raise and in which order. Some tests call the
 * callback methods directly to control the exact sequence; others place colliders and let
 * StepPhysics make the engine raise them. Every test gets its own runtime, disposed at the end.
 */
using Engine.Core;
using Engine.Events;
using Engine.Physics;
using Engine.Testing;
using QuorvGames;

namespace Game.Tests.Framework.Tools;

public sealed class RelayTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    private static Collider Other(string tag, string name = "other")
    {
        var obj = new SceneObject(name) { Tag = tag };
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        return box;
    }

    /// <summary>Two solid boxes that touch for two physics steps and then part.</summary>
    private (SceneObject Hearer, SceneObject Other) TouchAndPart(string otherTag)
    {
        var hearer = new SceneObject("hearer");
        hearer.AddComponent<BoxCollider>().Size = new float3(2);
        var other = new SceneObject("other") { Tag = otherTag };
        // The hearer's box spans -1 to 1 on x, so a neighbour centred at 1.5 touches it with its
        // default size. Nothing happens until the caller steps physics, and the caller also has to
        // move one of the boxes away to end the contact.
        other.Transform.Position = new float3(1.5f, 0, 0);
        other.AddComponent<BoxCollider>();
        return (hearer, other);
    }

    private void StepPhysics(int steps)
    {
        // Counts in fixed time, because a frame need not contain exactly one physics step. The
        // target sits 1e-7 below the exact sum: if rounding left the clock a hair short of two
        // steps, the loop would otherwise run on into a third.
        var target = _runtime.Runtime.Time.FixedTimeAsDouble + steps * (double)_runtime.Runtime.Time.FixedDeltaTime - 1e-7;
        while (_runtime.Runtime.Time.FixedTimeAsDouble < target) _runtime.Step();
    }

    /// <summary>
    /// An empty include list admits any tag, a filled one admits just its own, and the exclude list
    /// wins when a tag is in both, as in the last case. A refused collider is neither listed nor
    /// reported.
    /// </summary>
    [Theory]
    [InlineData("", "", "Player", true)]
    [InlineData("Player", "", "Player", true)]
    [InlineData("Player", "", "Enemy", false)]
    [InlineData("", "Enemy", "Enemy", false)]
    [InlineData("Player", "Player", "Player", false)]
    public void A_trigger_relay_passes_tags_in_the_include_list_and_not_in_the_exclude_list(string include, string exclude, string tag, bool passes)
    {
        var relay = new SceneObject("volume").AddComponent<TriggerEvent>();
        if (include.Length > 0) relay.TagFilter.Add(include);
        if (exclude.Length > 0) relay.TagFilterExclude.Add(exclude);
        var calls = new List<string>();
        relay.OnTriggerEnteredEvent += c => calls.Add("enter");
        relay.OnTriggerStayEvent += c => calls.Add("stay");
        relay.OnTriggerExitedEvent += c => calls.Add("exit");
        var other = Other(tag);

        relay.OnTriggerEnter(other);
        // Checked between enter and exit, since the exit takes the entry out again.
        Assert.Equal(passes ? 1 : 0, relay.GetEnteredObjects().Count);
        relay.OnTriggerStay(other);
        relay.OnTriggerExit(other);

        Assert.Equal(passes ? new[] { "enter", "stay", "exit" } : [], calls);
        Assert.Empty(relay.enteredObjects);
    }

    /// <summary>
    /// The list doesn't merge duplicates: two enters give two entries and one exit takes away one
    /// of them. An exit without an enter still raises the event, hence two exits, but leaves the
    /// list as it was.
    /// </summary>
    [Fact]
    public void A_trigger_relay_lists_a_double_entry_twice_and_still_reports_the_exit_of_one_never_entered()
    {
        var relay = new SceneObject("volume").AddComponent<TriggerEvent>();
        var exits = 0;
        relay.OnTriggerExitedEvent += _ => exits++;
        var twice = Other("Untagged", "twice");
        var stranger = Other("Untagged", "stranger");

        relay.OnTriggerEnter(twice);
        relay.OnTriggerEnter(twice);
        // The getter hands out the live list rather than a copy, so a caller that changes it
        // changes the relay's state.
        Assert.Same(relay.enteredObjects, relay.GetEnteredObjects());
        Assert.Equal(new[] { twice, twice }, relay.GetEnteredObjects());

        relay.OnTriggerExit(stranger);
        relay.OnTriggerExit(twice);

        Assert.Equal(2, exits);
        Assert.Equal(new[] { twice }, relay.GetEnteredObjects());
    }

    [Fact]
    public void A_trigger_relay_on_a_volume_hears_the_physics_engine()
    {
        var volume = new SceneObject("volume");
        var trigger = volume.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new float3(2);
        var relay = volume.AddComponent<TriggerEvent>();
        var visitor = new SceneObject("visitor");
        visitor.Transform.Position = new float3(5, 0, 0);
        var body = visitor.AddComponent<SphereCollider>();

        // The first step runs with the visitor at x = 5, outside the volume's reach of 1, so the
        // entry that follows comes from the move to the centre.
        StepPhysics(1);
        visitor.Transform.Position = float3.Zero;
        StepPhysics(1);
        Assert.Equal(new Collider[] { body }, relay.GetEnteredObjects());

        visitor.Transform.Position = new float3(5, 0, 0);
        StepPhysics(1);
        Assert.Empty(relay.GetEnteredObjects());
    }

    [Fact]
    public void A_collider_relay_keeps_a_contact_until_its_end_and_removes_the_first_entry_of_that_collider()
    {
        var (hearer, other) = TouchAndPart("Untagged");
        var relay = hearer.AddComponent<ColliderEvent>();
        var calls = new List<string>();
        relay.OnColliderEnteredEvent += c => calls.Add("enter:" + c.SceneObject.Name);
        relay.OnColliderStayEvent += c => calls.Add("stay:" + c.SceneObject.Name);
        relay.OnColliderExitedEvent += c => calls.Add("exit:" + c.SceneObject.Name);

        StepPhysics(2);
        var contact = Assert.Single(relay.GetEnteredObjects());
        Assert.Same(other, contact.SceneObject);
        // Feeds the same contact in again by hand, so the list holds it twice. When physics later
        // ends the contact once, one entry must remain; removing all matches would leave none.
        relay.OnCollisionEnter(contact);
        Assert.Equal(2, relay.enteredObjects.Count);

        other.Transform.Position = new float3(9, 0, 0);
        StepPhysics(1);

        // The repeated enter and any further stays add duplicates to the calls. Distinct keeps
        // first occurrences in order, which leaves the sequence enter, stay, exit.
        Assert.Equal(new[] { "enter:other", "stay:other", "exit:other" }, calls.Distinct());
        Assert.Single(relay.enteredObjects);
    }

    [Fact]
    public void A_collider_relay_refuses_a_tag_in_both_lists()
    {
        var (hearer, _) = TouchAndPart("Rock");
        var relay = hearer.AddComponent<ColliderEvent>();
        relay.TagFilter.Add("Rock");
        relay.TagFilterExclude.Add("Rock");
        var heard = 0;
        relay.OnColliderEnteredEvent += _ => heard++;

        // Long enough for the contact to be reported, as the same set-up with no filter shows in
        // the test above.
        StepPhysics(2);

        Assert.Equal(0, heard);
        Assert.Empty(relay.enteredObjects);
    }

    /// <summary>
    /// With the filter on, an empty tag list lets nothing through, the opposite of TriggerEvent's
    /// empty include list. With the filter off the list is ignored, so "Player" passes although it
    /// isn't listed.
    /// </summary>
    [Theory]
    [InlineData(true, new string[0], "Untagged", false)]
    [InlineData(true, new[] { "Untagged" }, "Untagged", true)]
    [InlineData(true, new[] { "Untagged" }, "Player", false)]
    [InlineData(false, new string[0], "Player", true)]
    public void A_trigger_callback_relays_listed_tags_to_code_then_to_bound_listeners(bool filter, string[] tags, string tag, bool passes)
    {
        var relay = new SceneObject("volume").AddComponent<OnTriggerCallback>();
        relay.isFilterByTag = filter;
        relay.tagFilter = tags.ToList();
        var calls = new List<string>();
        relay.onTriggerEnter += _ => calls.Add("enter");
        relay.onTriggerStay += _ => calls.Add("stay");
        relay.onTriggerExit += _ => calls.Add("exit");
        relay.onTriggerEnterEvent = new SerializableEvent();
        relay.onTriggerEnterEvent.AddListener(() => calls.Add("enter (bound)"));
        var other = Other(tag);

        relay.OnTriggerEnter(other);
        relay.OnTriggerStay(other);
        relay.OnTriggerExit(other);

        // For the enter, code subscribers run before the bound listener; swapping them would
        // change what listeners can rely on.
        Assert.Equal(passes ? new[] { "enter", "enter (bound)", "stay", "exit" } : [], calls);
    }

    [Fact]
    public void The_callback_relays_default_to_untagged_objects_only()
    {
        var trigger = new SceneObject("volume").AddComponent<OnTriggerCallback>();
        Assert.True(trigger.isFilterByTag);
        Assert.Equal(new[] { "Untagged" }, trigger.tagFilter);

        var (hearer, _) = TouchAndPart("Untagged");
        var collision = hearer.AddComponent<OnCollisionCallback>();
        var bound = 0;
        collision.onCollisionExitEvent = new SerializableEvent();
        collision.onCollisionExitEvent.AddListener(() => bound++);
        var heard = new List<string>();
        collision.onCollisionEnter += c => heard.Add("enter");
        collision.onCollisionExit += c => heard.Add("exit");

        StepPhysics(2);
        // Here the object carrying the relay moves away, not its neighbour, and it must still hear
        // the exit, once in code and once through the bound event.
        hearer.Transform.Position = new float3(-9, 0, 0);
        StepPhysics(1);

        Assert.Equal(new[] { "enter", "exit" }, heard);
        Assert.Equal(1, bound);
    }
}
