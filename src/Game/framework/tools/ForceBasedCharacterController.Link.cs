using Engine.Core;

namespace QuorvGames;

public sealed partial class ForceBasedCharacterController
{
    /// <summary>Sits on the simulated body and names the controller that owns it.</summary>
    public sealed class Link : Component
    {
        public ForceBasedCharacterController? Controller;
    }
}
