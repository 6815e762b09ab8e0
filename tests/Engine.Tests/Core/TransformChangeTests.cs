/*
 * Checks that a transform's version moves on a real change and stays put when a setter is given an
 * equal value. Each case is an action run on the middle node of a chain of three, after which the
 * versions of that node and of its child are compared with those read before.
 */
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Core;

public class TransformChangeTests
{
    /// <summary>
    /// Each row holds a label shown on failure, the change, and whether it must bump. Doubling a
    /// quaternion leaves the rotation it stands for the same, so that row expects no bump.
    /// </summary>
    public static TheoryData<string, Action<Transform>, bool> Cases => new()
    {
        { "same local position", t => t.LocalPosition = t.LocalPosition, false },
        { "same local rotation", t => t.LocalRotation = t.LocalRotation, false },
        { "same rotation, not normalised", t => t.LocalRotation = t.LocalRotation * 2f, false },
        { "same local scale", t => t.LocalScale = t.LocalScale, false },
        { "new local position", t => t.LocalPosition += float3.UnitX, true },
        { "new local rotation", t => t.LocalRotation = Engine.Mathematics.Mathf.Euler(0, 30, 0), true },
        { "new local scale", t => t.LocalScale = new float3(2), true },
        { "re-parented", t => t.SetParent(null, false), true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_a_real_change_bumps_the_subtree(string name, Action<Transform> change, bool bumps)
    {
        using var h = new HeadlessRuntime();
        var root = new SceneObject("root").Transform;
        var node = new SceneObject("node").Transform;
        node.SetParent(root, false);
        node.LocalPosition = new float3(1, 2, 3);
        node.LocalRotation = Engine.Mathematics.Mathf.Euler(10, 20, 30);
        var child = new SceneObject("child").Transform;
        child.SetParent(node, false);
        // Read after the setup, because positioning and parenting bump versions themselves.
        var (own, below) = (node.Version, child.Version);

        change(node);

        Assert.True((node.Version != own) == bumps, name);
        // The child is not touched directly, yet its version must move exactly when its parent's
        // does.
        Assert.Equal(node.Version != own, child.Version != below);
    }
}
