using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>Swaps the materials of a subtree's graphics for a grayscale material and back.</summary>
public class GrayscaleUI : Component
{
    public Material? grayscaleMat;
    public List<Graphic> excludeList = new();
    public List<Graphic>? graphics;
    public List<Material> baseMats = new();

    protected override void Awake() => Init();

    /// <summary>Takes every graphic of the subtree, inactive ones and its own included, except the excluded, with its current material.</summary>
    public void Init()
    {
        graphics = SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true).Except(excludeList).ToList();
        baseMats = graphics.Select(g => g.Material).ToList();
    }

    public void SetGrayscale(bool shouldBeGrayscale)
    {
        if (graphics == null) Init();
        for (var i = 0; i < graphics!.Count; i++)
            graphics[i].Material = shouldBeGrayscale ? grayscaleMat ?? Graphic.DefaultMaterial : baseMats[i];
    }

    public void SetInverseGrayscale(bool doNotGrayscale) => SetGrayscale(!doNotGrayscale);
}
