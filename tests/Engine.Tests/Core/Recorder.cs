/*
 * Provides a component that tests attach to see which callbacks run and in what order. Each
 * callback adds a label-and-name entry to Journal, and tests give several instances the same list
 * to get one combined order.
 */
using Engine.Core;
using Engine.Routines;

namespace Engine.Tests.Core;

/// <summary>Logs every callback it receives into a shared journal, tagged with its name.</summary>
internal sealed class Recorder : Component
{
    public List<string> Journal = new();
    public string Label = "r";
    /// <summary>
    /// Runs after the Update entry is written, so the entry is there even if the hook throws.
    /// </summary>
    public Action<Recorder>? OnUpdateHook;
    public bool ReportActiveOnDisable;

    private void Note(string what) => Journal.Add($"{Label}.{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");

    protected override void Update()
    {
        Note("Update");
        OnUpdateHook?.Invoke(this);
    }

    protected override void LateUpdate() => Note("LateUpdate");
    protected override void FixedUpdate() => Note("FixedUpdate");

    protected override void OnDisable() =>
        Note(ReportActiveOnDisable ? $"OnDisable(active={SceneObject.ActiveInHierarchy})" : "OnDisable");

    protected override void OnDestroy() => Note("OnDestroy");

    public Routine RunRoutine(IEnumerator<Wait> body) => StartRoutine(body);

    public IEnumerator<Wait> NoteEachFrame(string name)
    {
        // The first entry is written as soon as the routine is started, before any frame has run.
        while (true)
        {
            Journal.Add($"{name}.routine");
            yield return Wait.NextFrame;
        }
    }
}
