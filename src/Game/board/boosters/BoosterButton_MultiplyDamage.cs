using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Routines;
using QuorvGames.Utils;

/// <summary>
/// The double-damage booster: armed by a press, it doubles every damage from the next match until the
/// board's match routine ends, chained matches included; the pieces' outlines pulse meanwhile. Its
/// shared state is kept for one running world: every damage to an obstacle is multiplied by <see cref="MULTIPLIER"/>.
/// </summary>
public sealed class BoosterButton_MultiplyDamage : BoosterButton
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

    /// <summary>Armed: every piece shows its outline and adds it to <see cref="outlineList"/>.</summary>
    public static event Action? OnStartBooster
    {
        add => s_onStartBooster.Add(value);
        remove => s_onStartBooster.Remove(value);
    }

    private static readonly ScopedEvent<Action> s_onStartBooster = new();

    /// <summary>Done: the pieces hide their outlines.</summary>
    public static event Action? OnEndBooster
    {
        add => s_onEndBooster.Add(value);
        remove => s_onEndBooster.Remove(value);
    }

    private static readonly ScopedEvent<Action> s_onEndBooster = new();

    private static readonly ScopedValue<HashSet<SpriteRenderer>?> s_outlineList = new(null);

    /// <summary>The outlines that pulse while the booster is active.</summary>
    public static HashSet<SpriteRenderer> outlineList => s_outlineList.Value ??= new HashSet<SpriteRenderer>(ReferenceEqualityComparer.Instance);

    /// <summary>Highlights the button while armed.</summary>
    public SceneObject? outline;

    /// <summary>The value <see cref="MULTIPLIER"/> takes while the booster acts.</summary>
    public int multiplier = 2;

    private Routine? _armRoutine;

    private Action? _onStartMatch;

    private Action? _onEndMatch;

    protected override void Awake()
    {
        base.Awake();
        ResetShared();
    }

    public override void OnStartLevel()
    {
        base.OnStartLevel();
        StopRoutine(_armRoutine);
        _armRoutine = null;
        outline?.SetActive(false);
        ResetShared();
    }

    private static void ResetShared()
    {
        MULTIPLIER = 1;
        IS_ACTIVE = false;
        outlineList.Clear();
    }

    public override void OnClick()
    {
        if (IS_ACTIVE) return;
        if (!TryToUse()) return;
        StopRoutine(_armRoutine);
        _armRoutine = StartRoutine(CR_Arm());
    }

    private IEnumerator<Wait> CR_Arm()
    {
        BoardFeedback.Play(SFX.BoosterX2);
        IS_ACTIVE = true;
        outline?.SetActive(true);
        Board.OnStartMatch += _onStartMatch ??= OnStartMatch;
        s_onStartBooster.Handlers?.Invoke();
        yield return Wait.NextFrame;
        _armRoutine = null;
    }

    /// <summary>The armed booster meets the next match: it acts until the match routine ends.</summary>
    private void OnStartMatch()
    {
        MULTIPLIER = multiplier;
        Board.OnStartMatch -= _onStartMatch;
        Board.OnEndMatch += _onEndMatch ??= OnEndMatch;
    }

    private void OnEndMatch()
    {
        MULTIPLIER = 1;
        IS_ACTIVE = false;
        Board.OnEndMatch -= _onEndMatch;
        outline?.SetActive(false);
        outlineList.Clear();
        s_onEndBooster.Handlers?.Invoke();
    }

    protected override void Update()
    {
        if (!IS_ACTIVE) return;
        // Rises from 0 to 1 in 0.5 s and falls back in 0.5 s.
        var alpha = 0.5f + 0.5f * Mathf.PingPong(Time.Now * 2f, 1f);
        foreach (var renderer in outlineList) renderer.Color = renderer.Color.WithAlpha(alpha);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_onStartMatch != null) Board.OnStartMatch -= _onStartMatch;
        if (_onEndMatch != null) Board.OnEndMatch -= _onEndMatch;
    }
}
