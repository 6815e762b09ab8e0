/*
 * Covers the Transform extension methods that reset, copy, flatten, clear and list parts of a
 * hierarchy. Node builds small trees whose offsets add up along the parent chain, so expected
 * world positions can be worked out by hand. Most checks read the result straight after the call;
 * constraints and destruction take effect during a frame, so those tests step the runtime first.
 */
using Engine.Constraints;
using Engine.Core;
using Engine.Mathematics;
using Engine.Testing;
using QuorvGames.Utils;

namespace Game.Tests.Framework.Tools;

public sealed class TransformExtTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    private static Transform Node(string name, Transform? parent = null, float3 local = default)
    {
        var t = new SceneObject(name).Transform;
        if (parent != null) t.SetParent(parent, false);
        t.LocalPosition = local;
        return t;
    }

    [Fact]
    public void Reset_puts_the_local_pose_back_to_rest()
    {
        var t = Node("t", Node("parent", local: new float3(4, 0, 0)), new float3(1, 2, 3));
        t.LocalRotation = Mathf.Euler(10, 20, 30);
        t.LocalScale = new float3(2);

        t.ResetTransform();

        // A zero local position puts the node on its parent, so its world position is the parent's
        // (4, 0, 0).
        Assert.Equal(new float3(4, 0, 0), t.Position);
        Assert.Equal(quaternion.Identity, t.LocalRotation);
        Assert.Equal(float3.One, t.LocalScale);
    }

    [Fact]
    public void Copy_takes_the_world_pose_and_expresses_the_world_scale_under_its_own_parent()
    {
        var parent = Node("parent", local: new float3(0, 1, 0));
        parent.LocalScale = new float3(2, 2, 2);
        var t = Node("t", parent);
        var other = Node("other", Node("elsewhere", local: new float3(5, 5, 5)), new float3(1, 0, 0));
        other.LocalRotation = Mathf.Euler(0, 45, 0);
        other.LocalScale = new float3(4, 6, 8);

        t.CopyTransfrom(other);

        Frames.Close(other.Position, t.Position);
        Frames.Close(other.Rotation, t.Rotation);
        // The source's world scale is (4, 6, 8) and the new parent scales by 2, so the local scale
        // must be (2, 3, 4) to look the same size.
        Frames.Close(new float3(2, 3, 4), t.LocalScale);
        Frames.Close(other.LossyScale, t.LossyScale);
    }

    [Fact]
    public void Recursive_copy_pairs_children_by_index_and_copies_children_before_their_parent()
    {
        var target = Node("target");
        var a = Node("a", target);
        Node("b", target);
        var aChild = Node("a.child", a);
        var source = Node("source", local: new float3(10, 0, 0));
        Node("s.a", source, new float3(1, 0, 0));
        // This gives the source child a world position of (11, 1, 0). The source has no partner
        // for "b", which must therefore stay where it is.
        Node("s.a.child", source.GetChild(0), new float3(0, 1, 0));

        target.CopyTransfromRecursive(source);

        // Each child takes its partner's world pose first; the parent's own copy then carries it along.
        Assert.Equal(new float3(10, 0, 0), target.Position);
        Assert.Equal(new float3(21, 0, 0), a.Position);
        Assert.Equal(new float3(11, 0, 0), a.LocalPosition);
        // Traced in order: the grandchild first takes (11, 1, 0). Its parent then moves by 11 and
        // carries it to x = 22, and the target moves by 10 and carries it to 32. Copying parents
        // first would instead end at 11, so the order is part of the behaviour.
        Assert.Equal(new float3(32, 1, 0), aChild.Position);
        Assert.Equal(float3.Zero, target.GetChild(1).LocalPosition);
    }

    [Fact]
    public void Collapse_puts_every_node_under_the_container_keeping_world_poses()
    {
        var root = Node("root", local: new float3(1, 0, 0));
        var c1 = Node("c1", root, new float3(0, 1, 0));
        Node("c2", root, new float3(0, 2, 0));
        Node("c3", root, new float3(0, 3, 0));
        var grandchild = Node("g", c1, new float3(0, 0, 1));
        var container = Node("container", local: new float3(-5, 0, 0));

        root.CollapseHierarchy(false, container);

        // The order is depth first, each node before its children. Three siblings matter here: a
        // walk over the live child list while nodes are being moved out of it would skip some.
        Assert.Equal(new[] { "root", "c1", "g", "c2", "c3" }, container.GetChildren().Select(c => c.SceneObject.Name));
        // The offsets (1,0,0), (0,1,0) and (0,0,1) add up to (1, 1, 1), unaffected by the
        // container standing at x = -5.
        Assert.Equal(new float3(1, 1, 1), grandchild.Position);
        Assert.Null(grandchild.SceneObject.GetComponent<ParentConstraint>());
    }

    [Fact]
    public void Collapsed_nodes_with_constraints_still_move_with_their_former_parents()
    {
        var outer = Node("outer");
        var root = Node("root", outer, new float3(1, 0, 0));
        var child = Node("child", root, new float3(0, 1, 0));
        var container = Node("container");

        root.CollapseHierarchy(true, container);
        // Each node follows its direct former parent, not the collapsed root's parent, so motion
        // passes from outer to root to child.
        Assert.Same(outer, root.SceneObject.GetComponent<ParentConstraint>()!.Source);
        Assert.Same(root, child.SceneObject.GetComponent<ParentConstraint>()!.Source);

        outer.Position = new float3(0, 0, 10);
        _runtime.Step();

        Frames.Close(new float3(1, 0, 10), root.Position);
        Frames.Close(new float3(1, 1, 10), child.Position);
        Assert.Same(container, child.Parent);

        outer.Rotation = Mathf.Euler(0, 90, 0);
        _runtime.Step();
        // Outer stands at (0, 0, 10). A 90 degree turn about y swings the root's offset (1, 0, 0)
        // to (0, 0, -1), so the root lands at z = 9 and the child stays one unit above it.
        Frames.Close(new float3(0, 1, 9), child.Position);
    }

    [Fact]
    public void A_collapsed_root_without_a_parent_gets_no_constraint()
    {
        var root = Node("root");
        Node("child", root);

        // Constraints are asked for, but a root with no parent has nothing to follow.
        root.CollapseHierarchy(true, Node("container"));

        Assert.Null(root.SceneObject.GetComponent<ParentConstraint>());
    }

    [Fact]
    public void Destroying_children_removes_them_at_the_end_of_the_frame_and_an_empty_one_is_untouched()
    {
        var parent = Node("parent");
        for (var i = 0; i < 3; i++) Node($"c{i}", parent);
        var leaf = Node("leaf");

        parent.DestroyChildren();
        leaf.DestroyChildren();

        // Straight after the call the children still exist and are still attached, so code running
        // later in the same frame can meet them.
        Assert.All(parent.Children, c => Assert.True(SceneObject.Exists(c.SceneObject)));
        _runtime.Step();
        Assert.Equal(0, parent.ChildCount);
        Assert.True(SceneObject.Exists(leaf.SceneObject));
    }

    [Fact]
    public void Get_children_is_a_new_list_in_sibling_order()
    {
        var parent = Node("parent");
        var a = Node("a", parent);
        var b = Node("b", parent);
        // Moving b to the front makes sibling order differ from creation order, so the test can
        // tell which one the list follows.
        b.SetAsFirstSibling();

        var children = parent.GetChildren();
        children.Clear();

        Assert.Equal(new[] { b, a }, parent.GetChildren());
    }
}
