using Engine.Core;

/// <summary>Offers more of a booster pressed without stock. The offer itself is not built yet: no bar holds one.</summary>
public class BoosterBuyPopup : Component
{
    public virtual void Show(BoosterButton button)
    {
    }
}
