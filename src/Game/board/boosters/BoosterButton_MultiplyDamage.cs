using QuorvGames.Utils;

/// <summary>The double-damage booster's shared state, kept for one running world: every damage to an obstacle is multiplied by <see cref="MULTIPLIER"/>.</summary>
public class BoosterButton_MultiplyDamage
{
    /// <summary>1 normally, the booster's factor while it acts.</summary>
    public static int MULTIPLIER
    {
        get => s_multiplier.Value;
        set => s_multiplier.Value = value;
    }

    /// <summary>The booster is armed or acting; bullets pick their hit effect and sound by it.</summary>
    public static bool IS_ACTIVE
    {
        get => s_isActive.Value;
        set => s_isActive.Value = value;
    }

    private static readonly ScopedValue<int> s_multiplier = new(1);

    private static readonly ScopedValue<bool> s_isActive = new(false);
}
