using Engine.Core;

namespace QuorvGames.CameraRigUtils;

/// <summary>Holds the place of a camera controller keyed by an enumeration; it does nothing.</summary>
public class CameraController<EnumType> : Component where EnumType : struct, Enum
{
}
