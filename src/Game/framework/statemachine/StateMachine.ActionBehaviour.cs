/*
 * Lets a state be built from delegates instead of a subclass, as StateSO does with its enable,
 * disable and update methods. Each override invokes the matching action, and a null action skips
 * that step.
 */
namespace QuorvGames.StateMachine;

public static partial class StateMachine
{
    /// <summary>A behaviour that forwards to three optional actions; its update runs whether or not it is enabled.</summary>
    public class ActionBehaviour : Behaviour
    {
        private Action? enableAction;
        private Action? disableAction;
        private Action? updateAction;

        public ActionBehaviour() { }

        public ActionBehaviour(Action? enableAction, Action? disableAction, Action? updateAction)
        {
            this.enableAction = enableAction;
            this.disableAction = disableAction;
            this.updateAction = updateAction;
        }

        /// <summary>
        /// An action replaced while the state runs is used from the next call on; setting it does
        /// not invoke it.
        /// </summary>
        public Action? EnableAction { get => enableAction; set => enableAction = value; }

        public Action? DisableAction { get => disableAction; set => disableAction = value; }

        public Action? UpdateAction { get => updateAction; set => updateAction = value; }

        public override void Enable()
        {
            // The base call comes first, so the action already sees Enabled as true.
            base.Enable();
            enableAction?.Invoke();
        }

        public override void Disable()
        {
            // Enabled is already false when the action runs.
            base.Disable();
            disableAction?.Invoke();
        }

        public override void Update() => updateAction?.Invoke();
    }
}
