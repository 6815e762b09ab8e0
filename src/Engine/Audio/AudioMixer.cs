/*
 * Keeps the authored lists that go to JSON in step with two private lookup tables used at run
 * time. The constructor starts with a Master group, AddGroup and ExposeParameter extend list and
 * table together, and after a load OnAfterLoad rebuilds the tables from the lists. A direct edit
 * of the public lists does not reach the tables until then. Setting a parameter changes the
 * group's current attenuation and leaves its authored value alone.
 */
using System.Text.Json.Serialization;
using Engine.Assets;

namespace Engine.Audio;

/// <summary>
/// Mixer data: a tree of groups under "Master" and parameters exposed in decibels. Sources
/// route to a group; the backend hears each voice at the product of the gains up the tree.
/// </summary>
public sealed class AudioMixer : DataAsset
{
    public const string MasterName = "Master";

    public List<AudioMixerGroup> Groups = new();

    public List<AudioMixerParameter> ExposedParameters = new();

    private readonly Dictionary<string, AudioMixerGroup> _groups = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioMixerGroup> _parameters = new(StringComparer.Ordinal);

    public AudioMixer()
    {
        var master = new AudioMixerGroup { Name = MasterName };
        Groups.Add(master);
        Link(master);
    }

    [JsonIgnore]
    public AudioMixerGroup Master => _groups[MasterName];

    public AudioMixerGroup? FindGroup(string name) => _groups.GetValueOrDefault(name);

    /// <summary>Adds a group below <paramref name="parent"/> (Master by default).</summary>
    public AudioMixerGroup AddGroup(string name, string parent = MasterName, float volumeDb = 0f)
    {
        if (_groups.ContainsKey(name)) throw new InvalidOperationException($"Mixer '{Name}' already has a group '{name}'.");
        var group = new AudioMixerGroup { Name = name, Parent = parent, VolumeDb = volumeDb };
        Groups.Add(group);
        Link(group);
        return group;
    }

    /// <summary>Exposes the attenuation of group <paramref name="group"/> as parameter <paramref name="name"/>.</summary>
    public void ExposeParameter(string name, string group)
    {
        var target = FindGroup(group) ?? throw new InvalidOperationException($"Mixer '{Name}' has no group '{group}' for parameter '{name}'.");
        if (!_parameters.TryAdd(name, target)) throw new InvalidOperationException($"Mixer '{Name}' already exposes '{name}'.");
        ExposedParameters.Add(new AudioMixerParameter { Name = name, Group = group });
    }

    /// <summary>Sets an exposed parameter; false (and nothing changes) when no parameter has that name.</summary>
    public bool SetFloat(string name, float decibels)
    {
        // NaN is refused as well, since Math.Clamp would let it through into the gain.
        if (!_parameters.TryGetValue(name, out var group) || float.IsNaN(decibels)) return false;
        // Out-of-range values are clamped and still count as set: 35 is stored as 20.
        group.AttenuationDb = Math.Clamp(decibels, Decibels.Silence, 20f);
        return true;
    }

    /// <summary>
    /// An unknown name yields 0, which is also a valid level, so only the result tells the two
    /// apart.
    /// </summary>
    public bool GetFloat(string name, out float decibels)
    {
        var found = _parameters.TryGetValue(name, out var group);
        decibels = found ? group!.AttenuationDb : 0f;
        return found;
    }

    /// <summary>Returns an exposed parameter to its group's authored value.</summary>
    public bool ClearFloat(string name)
    {
        if (!_parameters.TryGetValue(name, out var group)) return false;
        group.AttenuationDb = group.VolumeDb;
        return true;
    }

    protected override void OnAfterLoad()
    {
        _groups.Clear();
        _parameters.Clear();
        // A file may leave Master out, yet groups without a parent hang from it and Link must find
        // it.
        if (!Groups.Exists(g => g.Name == MasterName)) Groups.Insert(0, new AudioMixerGroup { Name = MasterName });
        foreach (var group in Groups)
        {
            if (string.IsNullOrWhiteSpace(group.Name)) throw new InvalidOperationException("A mixer group has no name.");
            if (!_groups.TryAdd(group.Name, group)) throw new InvalidOperationException($"The mixer group '{group.Name}' appears twice.");
        }
        // All names are in the table by now, so a child may stand before its parent in the file.
        foreach (var group in Groups) Link(group);
        foreach (var p in ExposedParameters)
        {
            var target = FindGroup(p.Group) ?? throw new InvalidOperationException($"The exposed parameter '{p.Name}' names no group ('{p.Group}').");
            if (!_parameters.TryAdd(p.Name, target)) throw new InvalidOperationException($"The exposed parameter '{p.Name}' appears twice.");
        }
    }

    /// <summary>
    /// Resets the current attenuation to the authored one, then resolves the parent by name; the
    /// parent must already be in _groups.
    /// </summary>
    private void Link(AudioMixerGroup group)
    {
        _groups[group.Name] = group;
        group.Mixer = this;
        group.AttenuationDb = group.VolumeDb;
        // Master ends the chain, so a parent written for it is dropped.
        if (group.Name == MasterName) { group.Parent = null; group.ParentGroup = null; return; }
        var parentName = string.IsNullOrEmpty(group.Parent) ? MasterName : group.Parent;
        var parent = FindGroup(parentName) ?? throw new InvalidOperationException($"The mixer group '{group.Name}' names an unknown parent '{parentName}'.");
        // Climbs from the parent before linking. With A under B and B under A, A links first;
        // linking B then climbs from A to B, meets itself and throws. A closed loop could keep
        // EffectiveVolume climbing without end.
        for (var p = parent; p != null; p = p.ParentGroup)
            if (ReferenceEquals(p, group)) throw new InvalidOperationException($"The mixer group '{group.Name}' is its own ancestor.");
        group.ParentGroup = parent;
    }
}
