using Engine.Core;

namespace QuorvGames.Utils;

/// <summary>Asks for a frame rate, with vertical sync off, when it is created.</summary>
public sealed class FPSRequest : Component
{
    public int targetFPS = 60;

    protected override void Awake()
    {
        Time.TargetFrameRate = targetFPS;
        Time.VSyncCount = 0;
    }
}
