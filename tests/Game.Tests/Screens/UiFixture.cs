using Engine.Core;
using Engine.Testing;
using Engine.UI;

namespace Game.Tests.Screens;

/// <summary>A fresh headless runtime; objects made inside <see cref="Build"/> wake once their fields are set.</summary>
public abstract class UiFixture : IDisposable
{
    protected readonly HeadlessRuntime Headless = new();

    public void Dispose() => Headless.Dispose();

    protected T Build<T>(Func<T> make)
    {
        Headless.Runtime.BeginBuild(null);
        try
        {
            return make();
        }
        finally
        {
            Headless.Runtime.EndBuild();
        }
    }

    protected static T Add<T>(string name) where T : Component, new() =>
        RectTransform.Create(name).SceneObject.AddComponent<T>();

    /// <summary>Steps until <paramref name="seconds"/> of frames have surely passed.</summary>
    protected void StepPast(float seconds) => Headless.Step((int)MathF.Ceiling(seconds * 60f) + 1);
}
