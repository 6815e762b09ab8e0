using Engine.Core;

namespace QuorvGames.Monetization;

/// <summary>The tracking-permission request of phones; the desktop has none to ask.</summary>
public class ATTPermissionRequest : Component
{
}
