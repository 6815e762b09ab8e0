using Engine.Core;
using Engine.Rendering;

namespace Engine.Constraints;

/// <summary>Applies the enabled constraints after the late per-frame callbacks, in the order they were enabled.</summary>
public sealed class ConstraintWorld : RuntimeSystem
{
    public Registry<ParentConstraint> Constraints { get; } = new();

    public override void AfterLateUpdate()
    {
        Constraints.BeginIteration();
        try
        {
            for (var i = 0; i < Constraints.Count; i++) Constraints[i]?.Apply();
        }
        finally
        {
            Constraints.EndIteration();
        }
    }
}
