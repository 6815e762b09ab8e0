using Engine.Core;
using Engine.UI;

/// <summary>Holds several target graphics of one control.</summary>
public class MultiImageTargetGraphics : Component
{
    public Graphic[] targetGraphics = Array.Empty<Graphic>();

    public Graphic[] GetTargetGraphics => targetGraphics;
}
