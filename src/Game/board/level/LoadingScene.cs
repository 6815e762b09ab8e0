using Engine.Core;
using Engine.Routines;
using Engine.Scenes;
using Engine.UI;
using QuorvGames;

/// <summary>The boot scene's loading screen: loads the main scene additively and hides once it is active.</summary>
public sealed class LoadingScene : Component
{
    public const string DefaultSceneToLoad = "MainScene";

    /// <summary>Progress at which a held-back load waits for activation.</summary>
    public const float ActivationProgress = 0.9f;

    public Slider? loadingSlider;

    public CanvasGroupVisibility? visibility;

    public string sceneToLoad = DefaultSceneToLoad;

    /// <summary>Not read.</summary>
    public float minLoadTime = 1f;

    private SceneLoadOperation? _operation;

    /// <summary>The load under way or done; none before the first frame.</summary>
    public SceneLoadOperation? Operation => _operation;

    protected override void Start() => StartRoutine(CR_Load());

    private IEnumerator<Wait> CR_Load()
    {
        if (loadingSlider != null) loadingSlider.NormalizedValue = 1f;
        var operation = SceneObject.Runtime.Scenes.LoadAsync(sceneToLoad, LoadSceneMode.Additive);
        operation.AllowSceneActivation = false;
        _operation = operation;
        while (operation.Progress < ActivationProgress) yield return Wait.NextFrame;
        operation.AllowSceneActivation = true;
        while (!operation.IsDone) yield return Wait.NextFrame;
        visibility?.Hide();
    }
}
