/// <summary>
/// The camera that draws the boards over the lose panel's backdrop, so its previews show undimmed.
/// It is active only while the lose panel is open.
/// </summary>
public sealed class PlayOnRenderCam : Singleton<PlayOnRenderCam>
{
    protected override void Awake()
    {
        base.Awake();
        if (DestroyedAsDuplicate) return;
        SceneObject.SetActive(false);
    }

    public void SetActive(bool isActive) => SceneObject.SetActive(isActive);
}
