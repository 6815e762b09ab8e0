using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;

namespace QuorvGames.UI;

/// <summary>
/// A tutorial overlay: its full-screen image blocks every tap except on the chosen targets, which it
/// lifts above itself on canvases of their own (sorting order 998 + k for the k-th target) and, when
/// they must take clicks, gives them a raycaster. Switching it off gives every target back exactly
/// the canvas and raycaster it had before.
/// </summary>
public partial class ForceClickUI : Component
{
    public const int OverlaySortingOrder = 998;

    /// <summary>Texture coordinates 1, 2 and 3, normal and tangent.</summary>
    public const AdditionalCanvasShaderChannels AllShaderChannels =
        AdditionalCanvasShaderChannels.TexCoord1 | AdditionalCanvasShaderChannels.TexCoord2 | AdditionalCanvasShaderChannels.TexCoord3
        | AdditionalCanvasShaderChannels.Normal | AdditionalCanvasShaderChannels.Tangent;

    public RectTransform? forceClickHand;
    public Canvas? canvas;

    /// <summary>The running forced click's targets: the caller's own list, whose entries record what each target had.</summary>
    public List<Data>? currentForce;

    /// <summary>The blocking image; its enabled flag is the overlay's on/off state.</summary>
    public Image? image;

    /// <summary>Switched off while the overlay is on.</summary>
    public Animator? player;

    /// <summary>A forced click asked to pause the game; nothing reads it.</summary>
    public bool wasPaused;

    public bool IsActive => image != null && image.Enabled;

    private int SortingOrder => canvas != null ? canvas.SortingOrder : OverlaySortingOrder;

    public void ForceClick(List<Data> data, ForceClickHandData? forceClickHandData, bool isPauseGame)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (IsActive) return;
        if (image != null) image.Enabled = true;
        if (player != null) player.Enabled = false;
        for (var i = 0; i < data.Count; i++) data[i] = Lift(data[i], SortingOrder + i + 1);
        if (forceClickHandData != null && forceClickHand != null)
        {
            forceClickHand.AnchoredPosition = new float2(forceClickHandData.position.X, forceClickHandData.position.Y);
            if (forceClickHandData.isFlip) forceClickHand.LocalRotation = Mathf.Euler(0f, 180f, 0f);
        }
        if (isPauseGame) wasPaused = true;
        currentForce = data;
    }

    public void DisableForceClick()
    {
        if (currentForce == null) return;
        if (image != null) image.Enabled = false;
        if (player != null) player.Enabled = true;
        foreach (var entry in currentForce) Restore(entry);
        wasPaused = false;
        forceClickHand?.SceneObject.SetActive(false);
        currentForce = null;
    }

    protected override void Awake()
    {
        canvas = GetComponent<Canvas>();
        if (canvas != null)
        {
            canvas.OverrideSorting = true;
            canvas.SortingOrder = OverlaySortingOrder;
        }
        image = GetComponent<Image>();
    }

    private static Data Lift(Data entry, int sortingOrder)
    {
        var target = entry.target;
        if (!SceneObject.Exists(target)) return entry;
        var targetCanvas = target.GetComponent<Canvas>();
        if (targetCanvas != null)
        {
            entry.defaultHasCanvas = true;
            entry.defaultOverrideSorting = targetCanvas.OverrideSorting;
            entry.defaultSortOrderValue = targetCanvas.SortingOrder;
            entry.defaultAdditionalCanvasShaderChannels = targetCanvas.AdditionalShaderChannels;
        }
        else
        {
            targetCanvas = target.AddComponent<Canvas>();
        }
        targetCanvas.AdditionalShaderChannels = AllShaderChannels;
        targetCanvas.OverrideSorting = true;
        targetCanvas.SortingOrder = sortingOrder;
        if (entry.clickable)
        {
            entry.defaultHasGraphicRayCaster = target.GetComponent<GraphicRaycaster>() != null;
            if (!entry.defaultHasGraphicRayCaster) target.AddComponent<GraphicRaycaster>();
        }
        if (!target.ActiveInHierarchy) target.AddComponent<CanvasSortOrderUpdater>().SortOrder = sortingOrder;
        return entry;
    }

    /// <summary>A target destroyed during the forced click has nothing left to restore.</summary>
    private static void Restore(Data entry)
    {
        var target = entry.target;
        if (!SceneObject.Exists(target)) return;
        SceneObject.DestroyNow(target.GetComponent<CanvasSortOrderUpdater>());
        if (entry.clickable && !entry.defaultHasGraphicRayCaster) SceneObject.DestroyNow(target.GetComponent<GraphicRaycaster>());
        var targetCanvas = target.GetComponent<Canvas>();
        if (targetCanvas == null) return;
        if (entry.defaultHasCanvas)
        {
            targetCanvas.OverrideSorting = entry.defaultOverrideSorting;
            targetCanvas.SortingOrder = entry.defaultSortOrderValue;
            targetCanvas.AdditionalShaderChannels = entry.defaultAdditionalCanvasShaderChannels;
        }
        else
        {
            SceneObject.DestroyNow(targetCanvas);
        }
    }
}
