/*
 * Selects what a recorded RenderCommand does and which of its fields carry meaning.
 */
namespace Engine.Rendering;

public enum RenderCommandKind
{
    GetTemporaryTexture,
    SetRenderTarget,
    ClearRenderTarget,
    DrawRenderer,
    ReleaseTemporaryTexture,
}
