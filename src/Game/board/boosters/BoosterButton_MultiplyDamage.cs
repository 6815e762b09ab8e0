/// <summary>The double-damage booster's shared state: every damage to an obstacle is multiplied by <see cref="MULTIPLIER"/>.</summary>
public class BoosterButton_MultiplyDamage
{
    /// <summary>1 normally, the booster's factor while it acts.</summary>
    public static int MULTIPLIER = 1;

    /// <summary>The booster is armed or acting; bullets pick their hit effect and sound by it.</summary>
    public static bool IS_ACTIVE;
}
