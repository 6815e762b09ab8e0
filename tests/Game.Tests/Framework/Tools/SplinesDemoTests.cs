/*
 * Boots the splines demo by its scene name, runs three frames so its components can build their
 * output, then looks objects up by name. The names and counts mirror the demo's content, so a
 * change there has to be matched here.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using Game.Scenes;
using QuorvGames;

namespace Game.Tests.Framework.Tools;

public sealed class SplinesDemoTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void The_demo_shows_a_looped_line_a_ribbon_a_path_and_a_box_of_cubes()
    {
        GameBoot.Start(_runtime.Runtime, "Demo.Splines");
        _runtime.Step(3);

        var spline = SceneObject.Find("Spline")!;
        var line = spline.GetComponent<LineRenderer>()!;
        Assert.True(line.Loop);
        Assert.Equal(5 * 17, line.PositionCount);
        Assert.True(spline.GetComponent<MeshRenderer>()!.Mesh!.TriangleCount > 0);
        Assert.Equal(7, SceneObject.Find("Path")!.GetComponent<LineRenderer>()!.PositionCount);
        var box = SceneObject.Find("Placed Box")!;
        Assert.Equal(26, box.Transform.ChildCount);
        // The placer's own count has to agree with the children really parented to the box.
        Assert.Equal(26, box.GetComponent<BoxObjectPlacer>()!.GetObjectCount());
    }
}
