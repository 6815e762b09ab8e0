/*
 * Builds a camera, a sun and three coloured meshes, then gives the three renderers to a custom
 * depth renderer and hangs a grey depth quad on the camera. Piece makes each mesh object.
 * CornerView sizes the quad from the camera's field of view, so that must be set before it runs.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Scenes.Demos;

/// <summary>
/// Three objects at different depths, one of them drifting towards and away from the camera, whose
/// custom depth texture a corner quad shows in grey (near bright, far dark).
/// </summary>
public static class DepthDemo
{
    public const string Name = "Demo.Depth";

    public static void Build()
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = RenderWorld.MainCameraTag };
        cameraObject.Transform.Position = new float3(0, 1.6f, -6f);
        cameraObject.Transform.Rotation = Mathf.Euler(-6, 0, 0);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 60;
        // The farthest piece, at z 6.5, is 12.5 units along z from the camera at -6, so it stays
        // inside this range.
        camera.FarClipPlane = 16;
        camera.BackgroundColor = new Color(0.16f, 0.18f, 0.3f);
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Mathf.Euler(50, -30, 0);
        sun.AddComponent<Light>();

        var near = Piece("Near", Mesh.RoundedCube(0.25f), new float3(-0.3f, 2.7f, -2.8f), new Color(0.96f, 0.4f, 0.52f));
        var middle = Piece("Middle", Mesh.Sphere, new float3(0.55f, 1.9f, 1.5f), new Color(0.36f, 0.78f, 0.98f));
        var far = Piece("Far", Mesh.Cylinder, new float3(-0.6f, 3.4f, 6.5f), new Color(0.5f, 0.9f, 0.45f));
        near.Transform.LocalScale = new float3(0.7f);
        middle.Transform.LocalScale = new float3(1.5f);
        far.Transform.LocalScale = new float3(1.6f, 3f, 1.6f);
        // The sphere's centre swings from z -1 to 4, between the cube at -2.8 and the cylinder at
        // 6.5, so their depth order holds.
        middle.SceneObject.AddComponent<DemoDrift>().Amplitude = 2.5f;

        var depth = new SceneObject("Depth Texture").AddComponent<CustomDepthTextureRenderer>();
        depth.m_DepthTextureMode = DepthTextureMode.Depth;
        depth.m_InitialRenderers = [near, middle, far];

        CornerView(cameraObject.Transform, camera);
    }

    private static MeshRenderer Piece(string name, Mesh mesh, float3 position, Color color)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = new Material { Color = color };
        return r;
    }

    /// <summary>A quad in the camera's lower right corner, shaped like the picture, drawn with the grey depth view.</summary>
    private static void CornerView(Transform camera, Camera lens)
    {
        const float distance = 1f;
        // Half the visible height at that distance: for 60 degrees, tan 30° × 1 ≈ 0.577.
        var halfHeight = MathF.Tan(lens.FieldOfView * 0.5f * Mathf.Deg2Rad) * distance;
        // Worked out for a 9:16 portrait picture, not read from the camera: about 0.325.
        var halfWidth = halfHeight * 9f / 16f;
        var size = new float2(halfWidth * 0.8f, halfHeight * 0.8f);
        var quad = new SceneObject("Depth View");
        quad.Transform.SetParent(camera, false);
        // The quad is placed by its centre, so half its size comes off each edge plus a 0.02
        // margin: x = 0.325 - 0.130 - 0.02 ≈ 0.175 and y = -0.577 + 0.231 + 0.02 ≈ -0.326.
        quad.Transform.LocalPosition = new float3(halfWidth - size.X * 0.5f - 0.02f, -halfHeight + size.Y * 0.5f + 0.02f, distance);
        quad.Transform.LocalScale = new float3(size.X, size.Y, 1);
        var r = quad.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Quad;
        r.SharedMaterial = new Material(Shader.Find(Shader.DepthGreyName)!, "Depth View");
    }
}
