/*
 * Sets off a blast when the obstacle breaks and removes the obstacle some time later. OnObjectInit
 * fetches the blast holder through HolderFor and hides it; OnObjectDestroy fires it and starts two
 * timers that Update polls. The first ends the blast's collider after 0.05 seconds, the second
 * calls Remove after 5. OnObjectInit stops both, so a timer from an earlier life cannot act on a
 * reused obstacle.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Routines;

/// <summary>A bomb obstacle: when it breaks, its blast damages the obstacles in the cells around it, each once.</summary>
public sealed class SpecialObstacleBomb : SpecialObstacleBase
{
    private const float ColliderSeconds = 0.05f;

    private const float GoneSeconds = 5f;

    public TargetSOBomb? bombSO;

    /// <summary>The blast area, made by the first set-up and kept for later lives.</summary>
    public ObstacleBombObjectHolder? obstacleBombObject;

    public Transform bombIcon = null!;

    private WaitTimer _colliderTimer;

    private WaitTimer _goneTimer;

    public override void OnObjectInit(TargetSO targetSO)
    {
        _colliderTimer.Stop();
        _goneTimer.Stop();
        bombIcon.SceneObject.SetActive(true);
        // For any other kind, the null bombSO makes a later break skip the blast, while the holder
        // stays hidden for a future life as a bomb.
        if (obstacle.targetSO is not TargetSOBomb bomb)
        {
            bombSO = null;
            obstacleBombObject?.SceneObject.SetActive(false);
            return;
        }
        bombSO = bomb;
        var blast = bomb.obstacleBombObjectStruct;
        var holder = HolderFor(blast.bombObjectHolder);
        holder.Init(blast.damage);
        holder.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Builds the holder early, so that OnObjectInit finds it by template name. It leaves bombSO
    /// alone, so this call by itself does not arm the obstacle.
    /// </summary>
    public override void PrepareFor(TargetSO kind)
    {
        if (kind is not TargetSOBomb bomb) return;
        var holder = HolderFor(bomb.obstacleBombObjectStruct.bombObjectHolder);
        holder.Init(bomb.obstacleBombObjectStruct.damage);
        holder.SceneObject.SetActive(false);
    }

    public override void OnObjectDestroy()
    {
        if (bombSO == null || obstacleBombObject == null)
        {
            // Nothing was prepared: nothing goes off, and the obstacle does not linger.
            Remove();
            return;
        }
        BoardFeedback.Haptic(HapticTypes.HeavyImpact);
        BoardFeedback.Play(SFX.BombBlast);
        obstacleBombObject.GoOff(CellStep());
        _colliderTimer.Start(ColliderSeconds);
        bombIcon.SceneObject.SetActive(false);
        // The holder is a child of this object, so removing the obstacle at once would take the
        // blast with it.
        _goneTimer.Start(GoneSeconds);
    }

    protected override void Update()
    {
        if (_colliderTimer.Elapsed() && obstacleBombObject != null) obstacleBombObject.DisableCollider();
        if (_goneTimer.Elapsed()) Remove();
    }

    private ObstacleBombObjectHolder HolderFor(string? templateName)
    {
        // Reuse needs a holder that still exists and came from the same template; one from another
        // template is destroyed and replaced.
        if (obstacleBombObject != null && SceneObject.Exists(obstacleBombObject) && obstacleBombObject.TemplateName == templateName)
            return obstacleBombObject;
        if (obstacleBombObject != null) SceneObject.DestroyNow(obstacleBombObject.SceneObject);
        var made = SceneObject.Instantiate(SpecialObstacleTemplates.Holder(templateName), Transform);
        obstacleBombObject = made.GetComponent<ObstacleBombObjectHolder>()
            ?? throw new InvalidOperationException($"The blast template '{templateName}' has no ObstacleBombObjectHolder.");
        obstacleBombObject.TemplateName = templateName ?? "";
        return obstacleBombObject;
    }

    /// <summary>World units from one obstacle cell to the next, across and along the board; one unit off a board.</summary>
    private float2 CellStep()
    {
        var board = obstacle.Board;
        if (board == null) return float2.One;
        // Measures from cell (0, 0) to its neighbours (1, 0) and (0, 1), so the step follows the
        // board's real spacing; taking lengths keeps it positive whichever way the axes run.
        var origin = board.GetPositionByIndex(int2.zero, int2.one);
        var across = board.GetPositionByIndex(new int2(1, 0), int2.one) - origin;
        var along = board.GetPositionByIndex(new int2(0, 1), int2.one) - origin;
        return new float2(across.Length(), along.Length());
    }
}
