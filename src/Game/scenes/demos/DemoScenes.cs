/*
 * Maps scene names to demo builders in one registry. Each entry pairs a name constant owned by the
 * builder with a lambda that calls its Build, so the registry decides when a demo is constructed.
 * A new demo needs its own entry here to be found through this method.
 */
using Engine.Scenes;

namespace Game.Scenes.Demos;

/// <summary>Small scenes that show library pieces no game screen uses (`--scene Demo.Name`).</summary>
public static class DemoScenes
{
    public static void Register(ISceneRegistry scenes)
    {
        // The lambda drops the argument the registry passes, because Build takes none.
        scenes.Register(LayoutDemo.Name, _ => LayoutDemo.Build());
        scenes.Register(SplinesDemo.Name, _ => SplinesDemo.Build());
        scenes.Register(DepthDemo.Name, _ => DepthDemo.Build());
        scenes.Register(VisibilityDemo.Name, _ => VisibilityDemo.Build());
        // This builder's constant is SceneName, where the other entries use Name.
        scenes.Register(TweenSequenceDemoBuilder.SceneName, _ => TweenSequenceDemoBuilder.Build());
        scenes.Register(FoundationDemo.Name, _ => FoundationDemo.Build());
        scenes.Register(CurrencyDemo.Name, _ => CurrencyDemo.Build());
        scenes.Register(OverlaysDemo.Name, _ => OverlaysDemo.Build());
        scenes.Register(CharacterDemo.Name, _ => CharacterDemo.Build());
        scenes.Register(TemplateGameDemo.Name, _ => TemplateGameDemo.Build());
        scenes.Register(MovementDemo.Name, _ => MovementDemo.Build());
        scenes.Register(ListsDemo.Name, _ => ListsDemo.Build());
        scenes.Register(WidgetsDemo.Name, _ => WidgetsDemo.Build());
        scenes.Register(MenusDemo.Name, _ => MenusDemo.Build());
        scenes.Register(RewardsDemo.Name, _ => RewardsDemo.Build());
        scenes.Register(AdsDemo.Name, _ => AdsDemo.Build());
    }
}
