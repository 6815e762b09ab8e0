using Engine.Core;
using Engine.Logging;

namespace Engine.Animation;

/// <summary>
/// The parameters an animation controller reads: named floats, integers, bools and triggers, set
/// and read by name or by <see cref="StringToHash"/> id. A trigger stays set until it is reset.
/// A parameter that does not exist, or has another kind, is warned about and ignored; reads give 0
/// or false. It also plays one <see cref="AnimationClip"/> at a time on scaled time, handing each
/// marker it passes to <see cref="EventReceiver"/>, and holds the humanoid bone map of its character.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<HumanBodyBones, Transform> _bones = new();
    private bool _playing;
    private readonly List<AnimatorControllerParameter> _parameters = new();
    private readonly Dictionary<int, int> _indexByHash = new();
    private readonly List<Value> _values = new();

    private record struct Value(float Float, int Int, bool Bool);

    public int ParameterCount => _parameters.Count;

    public AnimationClip? CurrentClip { get; private set; }

    /// <summary>Seconds into <see cref="CurrentClip"/>.</summary>
    public float ClipTime { get; private set; }

    /// <summary>Playback rate; 0 holds the clip, negative rates are treated as 0.</summary>
    public float Speed { get; set; } = 1f;

    public bool IsPlaying => _playing;

    /// <summary>Receives the string of every marker the playing clip passes; bound in code, never by a name from data.</summary>
    public Action<string>? EventReceiver { get; set; }

    /// <summary>Maps a humanoid bone to a transform of the character; a scene builder fills the map.</summary>
    public void SetBoneTransform(HumanBodyBones bone, Transform? transform)
    {
        if (transform == null) _bones.Remove(bone);
        else _bones[bone] = transform;
    }

    /// <summary>The transform mapped to the bone, or null when none is (or it was destroyed).</summary>
    public Transform? GetBoneTransform(HumanBodyBones bone) =>
        _bones.TryGetValue(bone, out var t) && SceneObject.Exists(t) ? t : null;

    /// <summary>Starts the clip from its beginning; markers at time 0 fire on the first advance.</summary>
    public void Play(AnimationClip clip)
    {
        CurrentClip = clip;
        ClipTime = 0f;
        _playing = true;
    }

    public void StopPlayback() => _playing = false;

    protected override void Update() => Advance(Time.DeltaTime);

    /// <summary>
    /// Moves the clip on by <paramref name="deltaSeconds"/> × <see cref="Speed"/>, firing the markers in
    /// [old time, new time) in order. A clip that is not looping fires its end markers and stops at its
    /// length; a looping one wraps and goes on from 0.
    /// </summary>
    public void Advance(float deltaSeconds)
    {
        if (!_playing || CurrentClip is not { } clip) return;
        var to = ClipTime + MathF.Max(0f, deltaSeconds * Speed);
        var from = ClipTime;
        while (to >= clip.Length)
        {
            var restarts = ClipTime;
            Fire(clip, from, clip.Length, true);
            if (!ReferenceEquals(CurrentClip, clip) || !_playing || ClipTime != restarts) return; // a receiver played or stopped a clip
            if (!clip.IsLooping || clip.Length <= 0f)
            {
                ClipTime = clip.Length;
                _playing = false;
                return;
            }
            to -= clip.Length;
            from = 0f;
        }
        ClipTime = to;
        Fire(clip, from, to, false);
    }

    private void Fire(AnimationClip clip, float from, float to, bool includeEnd)
    {
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var t = events[i].Time;
            if (t < from) continue;
            if (t > to || (t == to && !includeEnd)) break;
            EventReceiver?.Invoke(events[i].StringParameter);
        }
    }

    public IReadOnlyList<AnimatorControllerParameter> Parameters => _parameters;

    /// <summary>A stable id of a parameter name (32-bit FNV-1a), the same in every run.</summary>
    public static int StringToHash(string name)
    {
        var hash = 2166136261u;
        foreach (var ch in name)
        {
            hash = (hash ^ (byte)ch) * 16777619u;
            hash = (hash ^ (byte)(ch >> 8)) * 16777619u;
        }
        return unchecked((int)hash);
    }

    public AnimatorControllerParameter GetParameter(int index) => _parameters[index];

    /// <summary>Adds a parameter at its default value; a second parameter of the same name is refused.</summary>
    public void AddParameter(AnimatorControllerParameter parameter)
    {
        if (!_indexByHash.TryAdd(parameter.NameHash, _parameters.Count))
            throw new ArgumentException($"Animator '{Name}' already has a parameter \"{parameter.Name}\".", nameof(parameter));
        _parameters.Add(parameter);
        _values.Add(new Value(parameter.DefaultFloat, parameter.DefaultInt, parameter.DefaultBool));
    }

    public void AddParameter(string name, AnimatorControllerParameterType type) =>
        AddParameter(new AnimatorControllerParameter(name, type));

    public void SetFloat(string name, float value) => Set(StringToHash(name), name, AnimatorControllerParameterType.Float, new Value(value, 0, false));

    public void SetFloat(int id, float value) => Set(id, null, AnimatorControllerParameterType.Float, new Value(value, 0, false));

    public float GetFloat(string name) => Get(StringToHash(name), name, AnimatorControllerParameterType.Float).Float;

    public float GetFloat(int id) => Get(id, null, AnimatorControllerParameterType.Float).Float;

    public void SetInteger(string name, int value) => Set(StringToHash(name), name, AnimatorControllerParameterType.Int, new Value(0f, value, false));

    public void SetInteger(int id, int value) => Set(id, null, AnimatorControllerParameterType.Int, new Value(0f, value, false));

    public int GetInteger(string name) => Get(StringToHash(name), name, AnimatorControllerParameterType.Int).Int;

    public int GetInteger(int id) => Get(id, null, AnimatorControllerParameterType.Int).Int;

    public void SetBool(string name, bool value) => Set(StringToHash(name), name, AnimatorControllerParameterType.Bool, new Value(0f, 0, value));

    public void SetBool(int id, bool value) => Set(id, null, AnimatorControllerParameterType.Bool, new Value(0f, 0, value));

    public bool GetBool(string name) => Get(StringToHash(name), name, AnimatorControllerParameterType.Bool).Bool;

    public bool GetBool(int id) => Get(id, null, AnimatorControllerParameterType.Bool).Bool;

    public void SetTrigger(string name) => Set(StringToHash(name), name, AnimatorControllerParameterType.Trigger, new Value(0f, 0, true));

    public void SetTrigger(int id) => Set(id, null, AnimatorControllerParameterType.Trigger, new Value(0f, 0, true));

    public void ResetTrigger(string name) => Set(StringToHash(name), name, AnimatorControllerParameterType.Trigger, default);

    public void ResetTrigger(int id) => Set(id, null, AnimatorControllerParameterType.Trigger, default);

    public bool IsTriggerSet(string name) => Get(StringToHash(name), name, AnimatorControllerParameterType.Trigger).Bool;

    public bool IsTriggerSet(int id) => Get(id, null, AnimatorControllerParameterType.Trigger).Bool;

    private void Set(int id, string? name, AnimatorControllerParameterType type, Value value)
    {
        if (Find(id, name, type) is { } i) _values[i] = value;
    }

    private Value Get(int id, string? name, AnimatorControllerParameterType type) =>
        Find(id, name, type) is { } i ? _values[i] : default;

    private int? Find(int id, string? name, AnimatorControllerParameterType type)
    {
        if (!_indexByHash.TryGetValue(id, out var index))
        {
            Log.Warning($"Animator '{Name}': parameter {(name != null ? $"\"{name}\"" : $"id {id}")} does not exist.");
            return null;
        }
        var parameter = _parameters[index];
        if (parameter.Type == type) return index;
        Log.Warning($"Animator '{Name}': parameter \"{parameter.Name}\" is a {parameter.Type}, not a {type}.");
        return null;
    }
}
