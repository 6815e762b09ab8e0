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
    public const float DockGap = 2.6f;

    public const float ShapeScaleOnDock = 0.8f;

    public const float ShapeScaleOnBoard = 1f;

    public const float DockSpacing = 3.9f;

    /// <summary>Camera pitch in degrees below the horizon, and vertical field of view.</summary>
    public const float CameraPitch = 54f;

    public const float CameraFieldOfView = 44f;

    /// <summary>
    /// Where the camera puts the table's near edge (the dock's lower edge) and far edge (the rows a
    /// play-on lifts obstacles into, beyond the obstacle board) on screen, as heights from -1 (bottom)
    /// to 1 (top): the far edge just under the level label and progress bar, the near edge just above
    /// the bottom of the screen.
    /// </summary>
    public const float ScreenNear = -0.95f;

    public const float ScreenFar = 0.68f;

    /// <summary>How far a dock shape reaches below the dock's line.</summary>
    public const float DockReach = 1.9f;

    public static readonly Color Background = new(0.11f, 0.13f, 0.22f, 1f);

    public static readonly Color SlotColor = new(0.21f, 0.25f, 0.4f, 1f);

    public static readonly Color BoardPlateColor = new(0.15f, 0.18f, 0.3f, 1f);

    public static readonly Color InvalidColor = new(0.95f, 0.25f, 0.3f, 0.75f);

    public static readonly Color ObstacleAreaColor = new(0.15f, 0.18f, 0.3f, 1f);

    public static readonly Color ObstacleCellColor = new(0.19f, 0.23f, 0.37f, 1f);

    public static readonly Color OutlineColor = new(1f, 0.85f, 0.25f, 1f);

    /// <summary>Footprint of a piece's body inside its cell, and its height.</summary>
    public const float PieceWidth = 0.9f;

    public const float PieceHeight = 0.55f;

    /// <summary>
    /// Height of a region's count label over the board: high enough that, turned to the camera, no
    /// piece (with its cap, bouncing) stands in front of it.
    /// </summary>
    public const float RegionLabelHeight = 1.05f;

    /// <summary>Height of the floors pieces and obstacles stand on, below the board plane (y = 0) their centres move in.</summary>
    public const float FloorY = -PieceHeight * 0.5f - 0.1f;

    /// <summary>Where the obstacle board stands above the lower board (its centre's z offset for a given pair of heights).</summary>
    public static float ObstacleBoardZ(int obstacleRows, int boardRows) =>
        0.7f + (obstacleRows * 0.5f + boardRows * 0.5f - 1f) * SlotSize.y;

    /// <summary>
    /// The obstacle board's slots are centred one slot beyond the board object's centre (its row 0
    /// stands a full board height away, its last row one slot in), so its floor is drawn there too.
    /// </summary>
    public static float ObstacleSlotsCentreZ => SlotSize.y;
}
