using Engine.Core;
using Engine.Testing;
using Engine.UI;

namespace Game.Tests.Screens.Tutorial;

/// <summary>A got-it popup on its own: a button, a recording popup animation and a hand.</summary>
internal sealed class GotItFixture : IDisposable
{
    private readonly HeadlessRuntime _headless = new();

    public GotItFixture()
    {
        var popup = RectTransform.Create("Popup");
        Button = popup.SceneObject.AddComponent<Button>();
        Anim = popup.SceneObject.AddComponent<RecordingAnim>();
        Hand = new SceneObject("Hand");
        GotIt = new FTUEGotIt(Button, null, Anim, Hand);
    }

    public Button Button { get; }

    public RecordingAnim Anim { get; }

    public SceneObject Hand { get; }

    public FTUEGotIt GotIt { get; }

    public void Dispose() => _headless.Dispose();
}
