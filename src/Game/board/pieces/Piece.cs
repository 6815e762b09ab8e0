using Engine.Core;
using Engine.Mathematics;
using Stateless;

/// <summary>
/// One jelly cell of a shape. Carries a colour (and, in a two-layer shape, a second layer), a
/// count label, and a bounce and a shake. Equality stays reference identity so that sets of
/// pieces hold pieces, not colours; region building compares colours through <see cref="IsSameColor(object?)"/>.
/// </summary>
public sealed partial class Piece : BaseItem
{
    public enum State { Normal = 0, Bullet = 1 }

    public enum Trigger { Shoot = 0 }

    /// <summary>The owning shape.</summary>
    public Bubbles Bubbles = null!;

    /// <summary>The piece's cell in its shape's grid (column, row).</summary>
    public int2 Index;

    /// <summary>The board cell the piece occupies; written by the placement.</summary>
    public int2 BoardIndex;

    private ColorSO? currentColorSO;

    private JellyAnimation? _jellyAnimation;

    private ShakeAnimation? _shakeAnimation;

    private StateMachine<State, Trigger>? _pieceStateMachine;

    /// <summary>The state machine's state, held here so that the shot can set it without a Fire.</summary>
    private State _state;

    /// <summary>The count label's object among the piece's children.</summary>
    internal SceneObject? _regionTextObject;

    public ColorSO? CurrentColorSO => currentColorSO;

    /// <summary>Made on first use: the shot sets the state directly, so play never needs the machine.</summary>
    public StateMachine<State, Trigger> PieceStateMachine => _pieceStateMachine ??= CreateStateMachine();

    public JellyAnimation? JellyAnimation => _jellyAnimation;

    public ShakeAnimation? ShakeAnimation => _shakeAnimation;

    /// <summary>Called once by the shape while it lays out its pieces.</summary>
    public void Init()
    {
        _jellyAnimation = GetComponent<JellyAnimation>();
        _shakeAnimation = GetComponent<ShakeAnimation>();
        _jellyAnimation?.Init();
        _shakeAnimation?.Init();
        InitStateMachine();
    }

    private void InitStateMachine()
    {
        _state = State.Normal;
        _pieceStateMachine = null;
    }

    private StateMachine<State, Trigger> CreateStateMachine()
    {
        var machine = new StateMachine<State, Trigger>(() => _state, s => _state = s);
        machine.Configure(State.Normal).Permit(Trigger.Shoot, State.Bullet);
        machine.Configure(State.Bullet).Ignore(Trigger.Shoot);
        machine.Activate();
        return machine;
    }

    /// <summary>
    /// What firing <see cref="Trigger.Shoot"/> does (Normal moves to Bullet, Bullet ignores it), done
    /// without Stateless, whose Fire allocates on every call; the states have no entry or exit actions.
    /// </summary>
    private void FireShoot() => _state = State.Bullet;

    /// <summary>True when <paramref name="other"/> is a live piece of the same colour asset as this one.</summary>
    public bool IsSameColor(object? other) =>
        SceneObject.Exists(this) && other is Piece piece && SceneObject.Exists(piece)
        && ReferenceEquals(piece.currentColorSO, currentColorSO);

    /// <summary>Colour equality of two cell items, as region building uses it.</summary>
    public static bool IsSameColor(BaseItem? a, BaseItem? b) => a is Piece piece && piece.IsSameColor(b);

    public void OnSelect() => _jellyAnimation?.Bounce();

    public void OnPlace() => _jellyAnimation?.Bounce();

    public void OnCollide(float3 hitDirection) => _shakeAnimation?.Shake(hitDirection);

    /// <summary>Ties the count label to the main camera.</summary>
    public void InitRegionText() => OnInitRegionText();

    partial void OnInitRegionText();

    /// <summary>Shows or hides the count label's object.</summary>
    public void SetTextActive(bool isActive) => _regionTextObject?.SetActive(isActive);

    /// <summary>
    /// Lets the piece go from its shape once its last bullet has landed: a one-layer piece leaves
    /// the shape's pieces, and the piece stops counting as shooting.
    /// </summary>
    public void ReleaseFromShape()
    {
        if (!Bubbles.isTwoLayer) Bubbles.PieceLs.Remove(this);
        Bubbles.ShootingPieceLs.Remove(this);
    }
}
