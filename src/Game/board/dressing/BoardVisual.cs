using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

/// <summary>Fits the board and tunnel models, the finish line and the warning highlight to the level's board width.</summary>
public sealed class BoardVisual : Component
{
    /// <summary>The board model where obstacles are wider than two slots (blend shapes 0 and 1).</summary>
    public MeshRenderer boardSkinnedMeshRenderer = null!;

    /// <summary>The tunnel between the boards (blend shapes 0 and 1).</summary>
    public MeshRenderer tunnelSkinnedMeshRenderer = null!;

    /// <summary>The board model where obstacles are two slots wide (blend shapes 0, 1 and 2).</summary>
    public MeshRenderer board_2x2 = null!;

    public Transform finishLine = null!;

    public SpriteRenderer warningHighlight = null!;

    public SpriteRenderer warningHighlight_2x2 = null!;

    public float cellHalfWidth = 1.5f;

    public SpriteRenderer? _warningHighlight;

    public float3 originalPos;

    public LevelSO levelSO = null!;

    public int oneTargetSizeX => levelSO.boardSizeSO!.oneTargetSize.x;

    public float _cellHalfWidth => cellHalfWidth * oneTargetSizeX / 3f;

    protected override void Awake()
    {
        warningHighlight.SceneObject.SetActive(false);
        warningHighlight_2x2.SceneObject.SetActive(false);
        originalPos = boardSkinnedMeshRenderer.Transform.Position;
    }

    public void Setup(int width)
    {
        var fit = BoardFit.For(width, oneTargetSizeX);
        var scale = finishLine.LocalScale;
        finishLine.LocalScale = new float3(fit.F, scale.Y, 1f);
        var tunnel = tunnelSkinnedMeshRenderer;
        tunnel.SetBlendShapeWeight(0, fit.Tunnel0);
        tunnel.SetBlendShapeWeight(1, fit.Tunnel1);
        Stretch(tunnel.Transform, fit.StretchX);
        if (fit.TwoSlot)
        {
            _warningHighlight = warningHighlight_2x2;
            board_2x2.SceneObject.SetActive(true);
            boardSkinnedMeshRenderer.SceneObject.SetActive(false);
            board_2x2.SetBlendShapeWeight(0, fit.Board0);
            board_2x2.SetBlendShapeWeight(1, fit.Board1);
            board_2x2.SetBlendShapeWeight(2, fit.Board2);
            var local = board_2x2.Transform.LocalPosition;
            if (fit.LocalX is { } x) board_2x2.Transform.LocalPosition = new float3(x, local.Y, local.Z);
            Stretch(board_2x2.Transform, fit.StretchX);
        }
        else
        {
            _warningHighlight = warningHighlight;
            board_2x2.SceneObject.SetActive(false);
            boardSkinnedMeshRenderer.SceneObject.SetActive(true);
            boardSkinnedMeshRenderer.SetBlendShapeWeight(0, fit.Board0);
            boardSkinnedMeshRenderer.SetBlendShapeWeight(1, fit.Board1);
            boardSkinnedMeshRenderer.Transform.Position = originalPos + new float3(1f, 0f, 0f) * (fit.Shift * _cellHalfWidth);
            Stretch(boardSkinnedMeshRenderer.Transform, fit.StretchX);
        }
        _warningHighlight.Size = new float2(fit.H, _warningHighlight.Size.Y);
    }

    /// <summary>Shows or hides the highlight <see cref="Setup"/> chose.</summary>
    public void SetWarningVisible(bool visible) => _warningHighlight?.SceneObject.SetActive(visible);

    private static void Stretch(Transform model, float x)
    {
        var scale = model.LocalScale;
        model.LocalScale = new float3(x, scale.Y, scale.Z);
    }
}
