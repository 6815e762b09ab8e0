using Desktop.Drawing;
using Engine.Rendering;
using Raylib_cs;
using ECamera = Engine.Rendering.Camera;
using EMaterial = Engine.Rendering.Material;

namespace Desktop.Rendering;

/// <summary>
/// The main camera's pass: opaque meshes with depth writes, one call per mesh and look, then
/// everything transparent in list order (already back to front) with depth tested but not written.
/// </summary>
public sealed class WorldPass : IDisposable
{
    private static readonly float3 Ambient = new(0.42f, 0.44f, 0.52f);
    private static readonly float3 DefaultLight = float3.Normalize(new float3(0.35f, -1f, 0.55f));

    private readonly MeshCache _meshes;
    private readonly JellyShader? _shader;
    private readonly WorldPainter _painter;
    private readonly MeshBatches _batches = new();

    // True while the shape batch holds geometry not yet drawn: a mesh drawn now would jump ahead of it.
    private bool _batchPending;

    public WorldPass(MeshCache meshes, JellyShader? shader, WorldPainter painter)
    {
        _meshes = meshes;
        _shader = shader;
        _painter = painter;
    }

    /// <summary>Draws meshes whose material shows the custom depth texture; null when there is none.</summary>
    public CommandBufferRunner? DepthView { get; init; }

    public void Draw(DrawList list, ECamera camera, RenderWorld world, int width, int height)
    {
        var view = HostCamera.View(camera);
        var projection = HostCamera.Projection(camera, width / (float)Math.Max(1, height));
        Begin(view, projection);
        SetLighting(camera, world);
        _painter.BeginFrame(camera);
        _batches.ResetCount();
        var transparent = false;
        foreach (ref readonly var c in list.World)
        {
            if (c.Transparent && !transparent)
            {
                transparent = true;
                FlushOpaque();
                Rlgl.DrawRenderBatchActive();
                _batchPending = false;
                Rlgl.DisableDepthMask();
                Rlgl.DisableBackfaceCulling();
            }
            if (c.Kind == DrawKind.Mesh) DrawMesh(c, transparent);
            else
            {
                _painter.Draw(c);
                _batchPending = true;
            }
        }
        if (!transparent) FlushOpaque();
        _painter.EndRounded();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        End();
    }

    private static void Begin(in Matrix4x4 view, in Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
    }

    private static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    private void SetLighting(ECamera camera, RenderWorld world)
    {
        if (_shader == null) return;
        var direction = DefaultLight;
        var color = new float3(1f, 0.98f, 0.94f);
        foreach (var light in world.Lights)
        {
            direction = light.Direction;
            color = RaylibColors.Rgb(light.Color) * light.Intensity;
            break;
        }
        _shader.SetFrame(HostCamera.Mirror(direction), color, Ambient, HostCamera.Mirror(camera.Transform.Position));
    }

    /// <summary>Mesh draw calls of the last frame's world pass.</summary>
    public int MeshDrawCalls => _batches.DrawCalls;

    private void FlushOpaque()
    {
        if (_shader != null) _batches.Flush(_shader);
    }

    private void DrawMesh(in DrawCommand c, bool transparent)
    {
        var renderer = (MeshRenderer)c.Source;
        // A mesh with blend shapes draws as this renderer's morphed copy, batched apart from the others.
        var mesh = renderer.DrawnMesh!;
        if (!_meshes.TryGet(mesh, out var gpu)) return;
        var material = renderer.SharedMaterial;
        var surface = material == null ? 0 : material.Surface switch
        {
            SurfaceMode.Fade => 1,
            SurfaceMode.Transparent => 2,
            _ => transparent ? 1 : 0,
        };
        var emission = renderer.ResolveColor(EMaterial.EmissionColorId, Engine.Mathematics.Color.black);
        if (!transparent)
        {
            _batches.Add(mesh, gpu, HostCamera.ToHost(c.World), RaylibColors.From(c.Color), RaylibColors.Rgb(emission), surface);
            return;
        }
        _painter.EndRounded();
        if (_batchPending)
        {
            // Meshes draw at once, while shapes wait in the batch: flush so the order holds.
            Rlgl.DrawRenderBatchActive();
            _batchPending = false;
        }
        Rlgl.EnableBackfaceCulling();
        var model = Matrix4x4.Transpose(HostCamera.ToHost(c.World));
        var shown = DepthView != null && DepthView.TryDrawDepthView(gpu, material, model);
        if (!shown && _shader != null)
        {
            var drawWith = _shader.SetDraw(MeshCache.HasColors(gpu), RaylibColors.From(c.Color), RaylibColors.Rgb(emission), surface);
            Raylib.DrawMesh(gpu, drawWith, model);
        }
        Rlgl.DisableBackfaceCulling();
    }

    public void Dispose() => _batches.Dispose();
}
