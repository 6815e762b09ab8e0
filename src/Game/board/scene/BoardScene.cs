using Engine.Core;
using Engine.Rendering;

/// <summary>What <see cref="BoardSceneBuilder"/> made for one level: the handles the level flow wires together.</summary>
public sealed class BoardScene
{
    public required Camera Camera { get; init; }

    public required Board Board { get; init; }

    public required BubblesSpawner Dock { get; init; }

    /// <summary>The obstacle board's object; placed shapes live under it.</summary>
    public required Transform ObstacleBoard { get; init; }

    public required BoardData BoardData { get; init; }

    public required DragController DragController { get; init; }
}
