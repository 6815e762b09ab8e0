using Engine.Core;

/// <summary>A shared list of scene objects.</summary>
public class SceneObjectListSO : ListVariable<SceneObject?>
{
}
