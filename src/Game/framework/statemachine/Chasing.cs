using Engine.Animation;
using Engine.Core;
using Engine.Navigation;

namespace QuorvGames.StateMachineBehaviour;

/// <summary>Runs the character after the enemy that was inside its vision volume when the state began.</summary>
public sealed class Chasing : StateBehaviour
{
    public TriggerEvent? visionTrigger;

    public string enemyTag = string.Empty;

    public INavMeshAgent? navMeshAgent;

    public ForceBasedCharacterController? characterController;

    public Animator? animator;

    public string MovingBlendKey = "MovingBlendKey";

    public float ChasingSpeed = 1f;

    public NavMeshPath? navMeshPath;

    public Transform? target;

    protected override void Awake() => navMeshPath = new NavMeshPath();

    /// <summary>The target is chosen here only: one that comes into view later is not chased until the state is entered again.</summary>
    public override void OnBehaviourEnable()
    {
        target = null;
        if (visionTrigger == null) return;
        foreach (var collider in visionTrigger.GetEnteredObjects())
        {
            if (!SceneObject.Exists(collider) || collider.Tag != enemyTag) continue;
            target = collider.Transform;
            return;
        }
    }

    public override void UpdateBehaviour()
    {
        if (!SceneObject.Exists(target))
        {
            MovementSteer.Output(float3.Zero, characterController, animator, MovingBlendKey);
            return;
        }
        MovementSteer.Towards(Transform.Position, target!.Position, ChasingSpeed, navMeshAgent, navMeshPath ??= new NavMeshPath(),
            characterController, animator, MovingBlendKey);
    }
}
