namespace QuorvGames;

/// <summary>Small objects that read and write one stored setting each, without caching and without a change event.</summary>
public static partial class PlayerPrefPersistent
{
}
