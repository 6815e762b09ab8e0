using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The lose panel's camera: it sees the boards' layer through the level's main camera and is drawn
/// just over the panel's dimmed backdrop, so the previews play undimmed while the offer card and
/// the titles stay on top.
/// </summary>
public static class PlayOnRenderCamBuilder
{
    public const string BackdropName = "Backdrop";

    /// <summary>The layer the boards, their pieces and obstacles are on.</summary>
    public const int BoardsLayer = 0;

    public static PlayOnRenderCam Build(LosePanel losePanel)
    {
        var backdrop = losePanel.Transform.Find(BackdropName)?.SceneObject.GetComponent<Image>()
            ?? throw new InvalidOperationException($"The lose panel has no '{BackdropName}' image to draw the boards over.");
        var obj = new SceneObject(nameof(PlayOnRenderCam));
        var camera = obj.AddComponent<Camera>();
        camera.CullingMask = 1 << BoardsLayer;
        camera.ClearColor = false;
        camera.UseMainCameraView = true;
        camera.DrawAfterGraphic = backdrop;
        return obj.AddComponent<PlayOnRenderCam>();
    }
}
