/*
 * Adds raycaster switching to the composed show and hide of a page. Each call first forwards to
 * the listed controllers, then changes the raycasters immediately, without waiting for a fade to
 * finish. The dictionary carries the enabled flags from a hide to the next show.
 */
using Engine.UI;
using QuorvGames;

/// <summary>A docker page: hidden, it switches its raycasters off and remembers how each was; shown, it puts them back.</summary>
public class DockerTab : ComposeCanvasElementVisibilityController
{
    public ButtonType buttonType;
    public Dictionary<GraphicRaycaster, bool> raycasterActiveStateDictionary = new();

    public ButtonType ButtonType => buttonType;

    public override void Hide()
    {
        base.Hide();
        DisableRaycasters();
    }

    public override void HideImmediately()
    {
        base.HideImmediately();
        DisableRaycasters();
    }

    public override void Show()
    {
        base.Show();
        RestoreRaycasters();
    }

    public override void ShowImmediately()
    {
        base.ShowImmediately();
        RestoreRaycasters();
    }

    private void DisableRaycasters()
    {
        raycasterActiveStateDictionary.Clear();
        foreach (var raycaster in SceneObject.GetComponentsInChildren<GraphicRaycaster>(includeInactive: true))
        {
            // With one raycaster on and one off, true and false are stored, both go off, and the
            // next show brings back exactly that pair.
            raycasterActiveStateDictionary[raycaster] = raycaster.Enabled;
            raycaster.Enabled = false;
        }
    }

    private void RestoreRaycasters()
    {
        // Empty means no states were recorded, so the raycasters stay as they are.
        if (raycasterActiveStateDictionary.Count == 0) return;
        foreach (var raycaster in SceneObject.GetComponentsInChildren<GraphicRaycaster>(includeInactive: true))
            if (raycasterActiveStateDictionary.TryGetValue(raycaster, out var enabled)) raycaster.Enabled = enabled;
    }
}
