using Engine.Core;
using Engine.Mathematics;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// A view of the world onto the whole screen. Conventions: the world is y-up and left-handed
/// (x right, y up, z forward, as <see cref="Transform.Forward"/> is local +z); the camera looks
/// along its transform's forward. View space keeps the same handedness: x right, y up, z = depth
/// ahead of the camera. Matrices are row-vector (point * matrix, like
/// <see cref="Transform.LocalToWorldMatrix"/>); the projection maps the view volume to x, y in
/// [-1, 1] and z in [0, 1] from near to far. A right-handed host (OpenGL) mirrors z when drawing.
/// Screen points are pixels with the origin bottom-left and y up, over runtime.Screen.
/// </summary>
public sealed class Camera : Component
{
    // Made with the first buffer: most cameras never get one.
    private List<CommandBuffer>? _beforeForwardOpaque;

    public CameraProjection Projection { get; set; } = CameraProjection.Perspective;

    public bool Orthographic
    {
        get => Projection == CameraProjection.Orthographic;
        set => Projection = value ? CameraProjection.Orthographic : CameraProjection.Perspective;
    }

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the view height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);

    /// <summary>False leaves what lower cameras drew (draws on top, depth only cleared).</summary>
    public bool ClearColor { get; set; } = true;

    /// <summary>Drawing order: lower depth draws first.</summary>
    public float Depth { get; set; }

    /// <summary>Bit i set: objects on layer i are drawn.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>
    /// Set: the host draws this camera over the interface, right after this graphic and under
    /// everything the interface draws after it, instead of under every canvas. On a frame the
    /// graphic is not drawn (inactive, faded out), neither is the camera.
    /// </summary>
    public Graphic? DrawAfterGraphic { get; set; }

    /// <summary>True: sees through the main camera's position, rotation and lens; only its own culling mask and clearing apply.</summary>
    public bool UseMainCameraView { get; set; }

    /// <summary>The main camera of the current runtime, or null.</summary>
    public static Camera? Main => Runtime.Current?.GetSystem<RenderWorld>().MainCamera;

    public int PixelWidth => SceneObject.Runtime.Screen.Width;

    public int PixelHeight => SceneObject.Runtime.Screen.Height;

    public float Aspect => PixelWidth / (float)PixelHeight;

    public bool SeesLayer(int layer) => layer is >= 0 and < 32 && (CullingMask & (1 << layer)) != 0;

    public bool Sees(Renderer renderer) => SeesLayer(renderer.Layer);

    /// <summary>World to view space (camera scale ignored).</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(quaternion.Inverse(Transform.Rotation));

    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float n = NearClipPlane, f = FarClipPlane, depth = f - n;
            if (Orthographic)
            {
                var h = OrthographicSize;
                return new Matrix4x4(
                    1f / (h * Aspect), 0, 0, 0,
                    0, 1f / h, 0, 0,
                    0, 0, 1f / depth, 0,
                    0, 0, -n / depth, 1);
            }
            var cot = 1f / TanHalfFov;
            return new Matrix4x4(
                cot / Aspect, 0, 0, 0,
                0, cot, 0, 0,
                0, 0, f / depth, 1,
                0, 0, -n * f / depth, 0);
        }
    }

    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    /// <summary>Screen pixels (x, y) and, in z, the depth in world units ahead of the camera (negative behind it).</summary>
    public float3 WorldToScreenPoint(float3 world)
    {
        var view = ToView(world);
        var ndc = ViewToNdc(view);
        return new float3((ndc.X + 1f) * 0.5f * PixelWidth, (ndc.Y + 1f) * 0.5f * PixelHeight, view.Z);
    }

    /// <summary>The world point at screen (x, y) and depth z in world units ahead of the camera.</summary>
    public float3 ScreenToWorldPoint(float3 screen)
    {
        var ndc = ScreenToNdc(screen);
        float3 view;
        if (Orthographic)
            view = new float3(ndc.X * OrthographicSize * Aspect, ndc.Y * OrthographicSize, screen.Z);
        else
            view = new float3(ndc.X * screen.Z * TanHalfFov * Aspect, ndc.Y * screen.Z * TanHalfFov, screen.Z);
        return Transform.Position + float3.Transform(view, Transform.Rotation);
    }

    /// <summary>The ray from the near plane through a screen point, away from the camera.</summary>
    public Ray ScreenPointToRay(float2 screen)
    {
        var origin = ScreenToWorldPoint(new float3(screen, NearClipPlane));
        var direction = Orthographic ? Transform.Forward : origin - Transform.Position;
        return new Ray(origin, direction);
    }

    /// <summary>(0, 0) bottom-left to (1, 1) top-right, z = depth as in <see cref="WorldToScreenPoint"/>.</summary>
    public float3 WorldToViewportPoint(float3 world)
    {
        var s = WorldToScreenPoint(world);
        return new float3(s.X / PixelWidth, s.Y / PixelHeight, s.Z);
    }

    /// <summary>Runs <paramref name="buffer"/> at <paramref name="evt"/> of every frame this camera draws, after the buffers attached before it.</summary>
    public void AddCommandBuffer(CameraEvent evt, CommandBuffer buffer) => (BuffersAt(evt) ??= new List<CommandBuffer>()).Add(buffer);

    /// <summary>Detaches every attachment of <paramref name="buffer"/> at <paramref name="evt"/>.</summary>
    public void RemoveCommandBuffer(CameraEvent evt, CommandBuffer buffer) => BuffersAt(evt)?.RemoveAll(b => ReferenceEquals(b, buffer));

    public void RemoveCommandBuffers(CameraEvent evt) => BuffersAt(evt)?.Clear();

    /// <summary>The buffers attached at <paramref name="evt"/>, in attach order (a copy).</summary>
    public CommandBuffer[] GetCommandBuffers(CameraEvent evt) => BuffersAt(evt)?.ToArray() ?? [];

    /// <summary>The buffers attached at <paramref name="evt"/>, in attach order, without a copy: for the host's frame.</summary>
    public IReadOnlyList<CommandBuffer> CommandBuffersAt(CameraEvent evt) => (IReadOnlyList<CommandBuffer>?)BuffersAt(evt) ?? Array.Empty<CommandBuffer>();

    public int CommandBufferCount => _beforeForwardOpaque?.Count ?? 0;

    private ref List<CommandBuffer>? BuffersAt(CameraEvent evt)
    {
        if (evt != CameraEvent.BeforeForwardOpaque) throw new ArgumentOutOfRangeException(nameof(evt), evt, "Not a camera event.");
        return ref _beforeForwardOpaque;
    }

    protected override void OnEnable() => SceneObject.Runtime.GetSystem<RenderWorld>().Cameras.Add(this);

    protected override void OnDisable() => SceneObject.Runtime.GetSystem<RenderWorld>().Cameras.Remove(this);

    private float TanHalfFov => MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);

    private float3 ToView(float3 world) => float3.Transform(world - Transform.Position, quaternion.Inverse(Transform.Rotation));

    private float2 ViewToNdc(float3 view)
    {
        if (Orthographic) return new float2(view.X / (OrthographicSize * Aspect), view.Y / OrthographicSize);
        var z = MathF.Abs(view.Z) < 1e-7f ? 1e-7f : view.Z;
        return new float2(view.X / (z * TanHalfFov * Aspect), view.Y / (z * TanHalfFov));
    }

    private float2 ScreenToNdc(float3 screen) =>
        new(screen.X / PixelWidth * 2f - 1f, screen.Y / PixelHeight * 2f - 1f);
}
