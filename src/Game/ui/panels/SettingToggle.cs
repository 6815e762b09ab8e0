using Engine.Core;

/// <summary>A switch row kept on the settings screen; it carries no behaviour of its own.</summary>
public sealed class SettingToggle : Component
{
}
