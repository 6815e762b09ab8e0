using Engine.Mathematics;

/// <summary>
/// Scene values no asset gives, chosen for a 540×960 portrait window: the lower board in the
/// lower middle, the dock below it and the obstacle board above.
/// </summary>
public static class BoardSceneValues
{
    public static readonly int2 SlotSize = new(1, 1);

    /// <summary>Offset of every lower-board slot from the board's object.</summary>
    public static readonly float3 BoardOffset = float3.Zero;

    /// <summary>The dock stands this far below the lower board's bottom edge.</summary>
    public const float DockGap = 4.4f;

    public const float ShapeScaleOnDock = 0.62f;

    public const float ShapeScaleOnBoard = 1f;

    public const float DockSpacing = 5.5f;

    /// <summary>Camera pitch in degrees below the horizon, and vertical field of view.</summary>
    public const float CameraPitch = 62f;

    public const float CameraFieldOfView = 50f;

    /// <summary>
    /// The camera frames the table from the dock's lower edge to the obstacle board's far edge:
    /// it looks a little beyond their middle (the far side shrinks in perspective) from a distance
    /// proportional to their depth.
    /// </summary>
    public const float CameraFocusBias = 1.65f;

    public const float CameraDistancePerDepth = 1.28f;

    /// <summary>How far a dock shape reaches below the dock's line.</summary>
    public const float DockReach = 2.2f;

    public static readonly Color Background = new(0.11f, 0.13f, 0.22f, 1f);

    public static readonly Color SlotColor = new(0.23f, 0.27f, 0.42f, 1f);

    public static readonly Color InvalidColor = new(0.95f, 0.25f, 0.3f, 0.75f);

    public static readonly Color ObstacleAreaColor = new(0.16f, 0.19f, 0.31f, 1f);

    public static readonly Color OutlineColor = new(1f, 0.85f, 0.25f, 1f);

    /// <summary>Footprint of a piece's body inside its cell, and its height.</summary>
    public const float PieceWidth = 0.9f;

    public const float PieceHeight = 0.55f;

    /// <summary>Where the obstacle board stands above the lower board (its centre's z offset for a given pair of heights).</summary>
    public static float ObstacleBoardZ(int obstacleRows, int boardRows) =>
        0.7f + (obstacleRows * 0.5f + boardRows * 0.5f - 1f) * SlotSize.y;
}
