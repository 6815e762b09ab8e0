using Engine.Core;

/// <summary>
/// The desktop's social network SDK: it becomes ready one frame after it is initialised, and its app
/// events go to the analytics journal marked as social. It never covers the game, so its hide callback
/// is never called.
/// </summary>
public sealed class SocialSdk : RuntimeSystem
{
    public const string Sdk = "social";

    private Action? _onInitComplete;
    private int _initFrame = -1;

    public bool IsInitialized { get; private set; }

    /// <summary>Ready from the next frame on; <paramref name="onHide"/> is kept by the real SDK only.</summary>
    public void Init(Action? onInitComplete, Action<bool>? onHide)
    {
        if (IsInitialized)
        {
            onInitComplete?.Invoke();
            return;
        }
        _onInitComplete += onInitComplete;
        if (_initFrame < 0) _initFrame = Runtime.Time.FrameCount;
    }

    public void ActivateApp() => Journal.Append(Line("activate_app", null));

    /// <summary>An app event; <paramref name="valueToSum"/> is left out of the line when absent.</summary>
    public void LogAppEvent(string name, float? valueToSum, Dictionary<string, object>? parameters)
    {
        var line = Line(name, parameters);
        if (valueToSum is { } sum) line["value_to_sum"] = sum;
        Journal.Append(line);
    }

    public override void AfterInput()
    {
        if (IsInitialized || _initFrame < 0 || Runtime.Time.FrameCount <= _initFrame) return;
        IsInitialized = true;
        var callback = _onInitComplete;
        _onInitComplete = null;
        callback?.Invoke();
    }

    private KestrixSdk Journal => Runtime.GetSystem<KestrixSdk>();

    private static Dictionary<string, object> Line(string name, Dictionary<string, object>? parameters)
    {
        var line = new Dictionary<string, object> { ["sdk"] = Sdk, ["event"] = name };
        if (parameters != null) line["parameters"] = parameters;
        return line;
    }
}
