using Engine.Core;
using Engine.Input;

namespace QuorvGames.EditorUtil;

/// <summary>Screenshot settings for authoring tools; the game itself captures nothing with them.</summary>
public sealed partial class ScreenShotHelper : Component
{
    public List<ScreenShotConfiguration> screenShotConfigurations = new();
    public Key captureKeyCode = Key.Backslash;
    public float3 overcanvasPositionOffset = new(9999f, 9999f, 9999f);
}
