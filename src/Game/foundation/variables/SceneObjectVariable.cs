using Engine.Core;

/// <summary>An observable reference to a scene object.</summary>
public class SceneObjectVariable : Variable<SceneObject?>
{
}
