using Engine.Core;

/// <summary>A pool of copies of one scene-object template.</summary>
public class SceneObjectPoolSO : ObjectPoolSO<SceneObject>
{
}
