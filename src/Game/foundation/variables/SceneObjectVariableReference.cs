using Engine.Core;

/// <summary>A shared runtime reference to a scene object, absent whenever the asset is loaded.</summary>
public class SceneObjectVariableReference : VariableReference<SceneObject?>
{
}
