using Desktop.Drawing;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using ECamera = Engine.Rendering.Camera;
using EMaterial = Engine.Rendering.Material;
using EShader = Engine.Rendering.Shader;
using RMesh = Raylib_cs.Mesh;

namespace Desktop.Rendering;

/// <summary>
/// Carries out the command buffers attached to the camera before its opaque pass: temporary
/// off-screen textures bound under their global names for the rest of the frame, clears, and mesh
/// draws with the host's depth programs. Also draws the grey view of the depth texture for the world pass.
/// </summary>
public sealed unsafe class CommandBufferRunner : IDisposable
{
    private static readonly int DepthTextureId = EShader.PropertyToID("_CustomCameraDepthTexture");

    private readonly MeshCache _meshes;
    private readonly DepthPrograms? _programs;
    private readonly TemporaryTargets _targets = new();
    private readonly Dictionary<int, TemporaryTargets.Target> _bound = new();
    private readonly Dictionary<int, TemporaryTargets.Target> _globals = new();
    private TemporaryTargets.Target? _current;

    public CommandBufferRunner(MeshCache meshes, DepthPrograms? programs)
    {
        _meshes = meshes;
        _programs = programs;
    }

    /// <summary>Runs the camera's buffers; call before the picture's viewport is set, as targets reset it.</summary>
    public void Run(ECamera camera, RenderWorld world)
    {
        UnbindGlobals(world);
        _targets.BeginFrame();
        var buffers = camera.CommandBuffersAt(CameraEvent.BeforeForwardOpaque);
        if (buffers.Count == 0 || _programs == null) return;
        _programs.SetPlanes(camera.NearClipPlane, camera.FarClipPlane);
        for (var b = 0; b < buffers.Count; b++)
        {
            var buffer = buffers[b];
            if (buffer.IsDisposed) continue;
            var commands = buffer.Commands;
            for (var i = 0; i < commands.Count; i++) Execute(commands[i], camera, world);
        }
        EndTarget();
        _bound.Clear();
    }

    /// <summary>Draws a mesh whose material uses the grey depth view; false leaves it to the world pass.</summary>
    public bool TryDrawDepthView(in RMesh gpu, EMaterial? material, in Matrix4x4 model)
    {
        if (material?.ShaderName != EShader.DepthGreyName) return false;
        if (_programs == null || !_globals.TryGetValue(DepthTextureId, out var depth)) return true;
        _programs.Grey.Maps[(int)MaterialMapIndex.Albedo].Texture = depth.Sampled;
        Raylib.DrawMesh(gpu, _programs.Grey, model);
        return true;
    }

    private void Execute(in RenderCommand c, ECamera camera, RenderWorld world)
    {
        switch (c.Kind)
        {
            case RenderCommandKind.GetTemporaryTexture:
                if (_targets.Take(c.Width, c.Height, c.Format, c.Filter) is not { } target) break;
                _bound[c.NameId] = target;
                _globals[c.NameId] = target;
                world.GlobalTextures.Set(c.NameId, target.Model);
                break;
            case RenderCommandKind.SetRenderTarget:
                if (_bound.TryGetValue(c.NameId, out var next)) BeginTarget(next, camera);
                break;
            case RenderCommandKind.ClearRenderTarget:
                if (_current != null) Clear(c);
                break;
            case RenderCommandKind.DrawRenderer:
                if (_current != null) Draw(c);
                break;
            case RenderCommandKind.ReleaseTemporaryTexture:
                // Still bound as a global until the frame ends; only this buffer's name goes.
                if (_bound.TryGetValue(c.NameId, out var released) && ReferenceEquals(released, _current)) EndTarget();
                _bound.Remove(c.NameId);
                break;
        }
    }

    private void BeginTarget(TemporaryTargets.Target target, ECamera camera)
    {
        EndTarget();
        _current = target;
        Raylib.BeginTextureMode(target.Gpu);
        var model = target.Model;
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(HostCamera.Projection(camera, model.Width / (float)model.Height)));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(HostCamera.View(camera)));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
    }

    private void EndTarget()
    {
        if (_current == null) return;
        _current = null;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Raylib.EndTextureMode();
    }

    private static void Clear(in RenderCommand c)
    {
        if (!c.ClearColor && !c.ClearDepth) return;
        var color = RaylibColors.From(c.BackgroundColor);
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        // The screen-buffer clear takes colour and depth together: mask colour out for a depth-only clear.
        if (!c.ClearColor) Rlgl.ColorMask(false, false, false, false);
        if (c.ClearDepth) Rlgl.ClearScreenBuffers();
        else ClearColourOnly();
        if (!c.ClearColor) Rlgl.ColorMask(true, true, true, true);
    }

    private static void ClearColourOnly()
    {
        Rlgl.DisableDepthMask();
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthMask();
    }

    private void Draw(in RenderCommand c)
    {
        if (c.Renderer is not MeshRenderer { Mesh: { } mesh } renderer || !SceneObject.Exists(renderer)) return;
        if (c.Material is not { IsDestroyed: false } material || ProgramFor(material, c.ShaderPass) is not { } program) return;
        if (!_meshes.TryGet(mesh, out var gpu)) return;
        Raylib.DrawMesh(gpu, program, Matrix4x4.Transpose(HostCamera.ToHost(renderer.Transform.LocalToWorldMatrix)));
    }

    /// <summary>The program of a depth shader's pass: the shadow caster writes depth; the depth-and-normals shader has one pass.</summary>
    private Raylib_cs.Material? ProgramFor(EMaterial material, int pass)
    {
        var shader = material.Shader;
        if (shader == null || _programs == null) return null;
        if (shader.Name == EShader.DepthNormalsName) return _programs.DepthNormals;
        var shadowCaster = shader.FindPass(EShader.ShadowCasterPass);
        return shadowCaster >= 0 && (pass == -1 || pass == shadowCaster) ? _programs.Depth : null;
    }

    private void UnbindGlobals(RenderWorld world)
    {
        if (_globals.Count == 0) return;
        foreach (var id in _globals.Keys) world.GlobalTextures.Set(id, null);
        _globals.Clear();
    }

    public void Dispose()
    {
        _targets.Dispose();
        _programs?.Dispose();
    }
}
