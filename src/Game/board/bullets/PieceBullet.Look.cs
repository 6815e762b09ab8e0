/// <summary>The bullet's three looks: normal, double damage and gate clone.</summary>
public sealed partial class PieceBullet
{
    /// <summary>
    /// Also clears isCloner, so a clone must be flagged after this call, not before.
    /// </summary>
    public void ResetTrail()
    {
        trailGO_Normal?.SetActive(true);
        trailGO_MultiplyDamageBooster?.SetActive(false);
        trailLightning?.SetActive(false);
        // A reused bullet would otherwise drag a streak from its last landing point.
        foreach (var trail in trailRenderer) trail.Clear();
        foreach (var system in ps) system.Clear();
        model_MultiplyDamageBooster?.SetActive(false);
        model_Gate?.SetActive(false);
        model_Normal?.SetActive(true);
        isCloner = false;
    }

    /// <summary>
    /// Hides only the normal look, so the gate skips this call while the double-damage booster is
    /// active.
    /// </summary>
    public void TurnBlue()
    {
        trailGO_Normal?.SetActive(false);
        trailLightning?.SetActive(true);
        model_Normal?.SetActive(false);
        model_Gate?.SetActive(true);
    }

    public void TurnRed()
    {
        // A gate clone stays blue even when double damage is active.
        if (isCloner) return;
        trailGO_Normal?.SetActive(false);
        trailGO_MultiplyDamageBooster?.SetActive(true);
        model_Normal?.SetActive(false);
        model_MultiplyDamageBooster?.SetActive(true);
    }
}
