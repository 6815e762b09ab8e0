/*
 * Sets up a camera and a light, then three independent exhibits, each on its own object. Spline
 * feeds one set of Bezier points to both a line drawer and a lofted mesh, Path draws a zigzag
 * through PolyPath, and PlacedBox fills a box from a cube prefab. In each, the data is assigned
 * before the closing Build, Rebuild or UpdatePlacing call, so that call has its input ready.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using QuorvGames;

namespace Game.Scenes.Demos;

/// <summary>A looped spline drawn as a line with a ribbon lofted beside it, a poly path, and a box of placed cubes.</summary>
public static class SplinesDemo
{
    public const string Name = "Demo.Splines";

    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = RenderWorld.MainCameraTag };
        camera.Transform.Position = new float3(0, 9.5f, -7.5f);
        camera.Transform.Rotation = Mathf.Euler(52, 0, 0);
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 55;
        cam.BackgroundColor = new Color(0.14f, 0.16f, 0.27f);
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Mathf.Euler(50, -30, 0);
        sun.AddComponent<Light>();

        Spline();
        Path();
        PlacedBox();
    }

    private static void Spline()
    {
        var obj = new SceneObject("Spline");
        obj.Transform.Position = new float3(0, 0.2f, 0.5f);
        var spline = obj.AddComponent<Bezier>();
        spline.loop = true;
        spline.controlPoints = LoopPoints(2.3f, 5);

        var line = obj.AddComponent<LineRenderer>();
        line.StartWidth = line.EndWidth = 0.08f;
        line.StartColor = new Color(1f, 0.92f, 0.4f);
        line.EndColor = new Color(1f, 0.55f, 0.3f);
        var drawer = obj.AddComponent<BezierLineRenderer>();
        drawer.segmentCount = 16;
        drawer.autoUpdate = true;

        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material { Color = new Color(0.36f, 0.78f, 0.98f) };
        var loft = obj.AddComponent<BezierLoft>();
        // Two points 0.2 and 0.65 off the curve make a strip 0.45 wide that stays clear of the
        // line drawn on the curve itself.
        loft.profile = [new(0.2f, 0f), new(0.65f, 0f)];
        loft.duplicationClose = true;
        loft.close = true;
        loft.thickness = 0.12f;
        loft.subCount = 12;
        loft.Build();
    }

    /// <summary>Points round a circle with handles along its tangent (the usual 0.5523 r for four points) and up twist handles.</summary>
    private static List<Bezier.Point> LoopPoints(float radius, int count)
    {
        var points = new List<Bezier.Point>(count);
        // An arc of angle a needs handles of 4/3 r tan(a/4); here a is Tau / count, which gives PI
        // / (2 count). For radius 2.3 and five points that is 2.3 × 4/3 × tan 18°, about 0.996.
        var handle = radius * 4f / 3f * MathF.Tan(MathF.PI / (2f * count));
        for (var i = 0; i < count; i++)
        {
            // The index stops at count - 1, so no point repeats the first at a full turn; loop
            // closes the gap. Five points sit 72 degrees apart.
            var angle = MathF.Tau * i / count;
            var position = new float3(MathF.Cos(angle), 0, MathF.Sin(angle)) * radius;
            // At right angles to the radius, towards growing angles. Point 0 is at (2.3, 0, 0)
            // with handles at z 0.996 and -0.996, in one straight line, so the curve has no corner
            // there.
            var tangent = new float3(-MathF.Sin(angle), 0, MathF.Cos(angle)) * handle;
            points.Add(new Bezier.Point
            {
                position = position,
                inTangentHandle = position - tangent,
                inTangentTwistHandle = position - tangent + float3.UnitY,
                outTangentHandle = position + tangent,
                outTangentTwistHandle = position + tangent + float3.UnitY,
            });
        }
        return points;
    }

    private static void Path()
    {
        var obj = new SceneObject("Path");
        obj.Transform.Position = new float3(-2.4f, 0.3f, -3.6f);
        var path = obj.AddComponent<PolyPath>();
        path.points = [];
        // Seven points from x 0 to 4.8, with z switching between 0 and 0.6; the object's x of -2.4
        // centres the zigzag on x 0.
        for (var i = 0; i < 7; i++)
            path.points.Add(new PolyPath.Point { position = new float3(i * 0.8f, 0, i % 2 == 0 ? 0f : 0.6f) });
        var line = obj.AddComponent<LineRenderer>();
        line.StartWidth = line.EndWidth = 0.1f;
        line.StartColor = new Color(0.55f, 1f, 0.55f);
        line.EndColor = new Color(0.3f, 0.85f, 0.75f);
        obj.AddComponent<PolyPathLineRenderer>().Rebuild();
    }

    private static void PlacedBox()
    {
        // Material and mesh are made once, outside the builder that captures them, so the cubes
        // share them.
        var material = new Material { Color = new Color(0.96f, 0.4f, 0.52f) };
        var mesh = Mesh.RoundedCube(0.25f);
        var cube = new Prefab("Cube", root =>
        {
            root.Transform.LocalScale = new float3(0.7f);
            var r = root.AddComponent<MeshRenderer>();
            r.Mesh = mesh;
            r.SharedMaterial = material;
        });

        var obj = new SceneObject("Placed Box");
        obj.Transform.Position = new float3(0, 0.8f, 0.5f);
        obj.Transform.LocalScale = new float3(0.6f);
        var placer = obj.AddComponent<BoxObjectPlacer>();
        placer.objectTemplate = cube;
        placer.size = new float3(3, 3, 3);
        placer.UpdatePlacing();
    }
}
