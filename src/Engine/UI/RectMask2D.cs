using Engine.Core;

namespace Engine.UI;

/// <summary>Shows its children only inside its own rectangle, and lets the pointer reach them only there.</summary>
public sealed class RectMask2D : Component
{
}
