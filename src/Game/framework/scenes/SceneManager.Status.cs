/*
 * Outcome of a load request; refusals and engine exceptions both give Failed.
 */
namespace QuorvGames.GameManagement;

public sealed partial class SceneManager
{
    public enum Status
    {
        Succeeded = 0,
        Failed = 1,
    }
}
