/*
 * Gives a docker button its selected and resting looks and links it to the page of its type. Awake
 * records the resting outline colour that Deselect later returns to, so it has to run before the
 * first Select recolours the outline. DockerController calls Select on the new button before
 * Deselect on the previous one, then uses DockerTab to switch pages. Missing visual references are
 * skipped, so a button may have only some of them.
 */
using Engine.Core;
using Engine.Events;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;
using Zentrel.Events;

/// <summary>
/// A button of the docker: selected it shows its label, takes its selected icon and colour, grows its
/// icon and widens itself through its layout element; deselected it goes back. Every tween lasts 0.25 s.
/// </summary>
public class DockerButton : Component, IDockerButton
{
    public const float TweenSeconds = 0.25f;

    public SerializableEvent onClickEvent = new();
    public SerializableEvent onDeselectEvent = new();
    public ButtonType buttonType;
    public EventCode eventCode = new();
    public Color selectedColor = Color.white;
    public Image? buttonIcon;
    public Image? outlineImg;
    public Text? displayText;
    public LayoutElement? layoutElement;
    public Image? insideImage;
    public Sprite? normalSprite;
    public Sprite? selectedSprite;
    public Color firstIconColor;
    public Color firstOutlineColor;

    private DockerTab? dockerTab;
    private Button? button;

    public virtual ButtonType ButtonType => buttonType;

    public virtual EventCode EventCode => eventCode;

    /// <summary>The first loaded page of this button's type, inactive ones included; found on first use.</summary>
    public virtual DockerTab? DockerTab =>
        dockerTab ??= SceneObject.Runtime.FindObjectsOfType<DockerTab>(includeInactive: true).FirstOrDefault(t => t.ButtonType == buttonType);

    /// <summary>
    /// Looked up on first use, so DockerController can ask for it in its own Awake whichever
    /// component wakes first.
    /// </summary>
    public virtual Button? Button => button ??= GetComponent<Button>();

    protected override void Awake()
    {
        if (buttonIcon != null) firstIconColor = buttonIcon.Color;
        if (outlineImg != null) firstOutlineColor = outlineImg.Color;
    }

    /// <summary>
    /// The events of Select and Deselect are raised inside the call, while the tweens still have
    /// their time to run.
    /// </summary>
    public virtual void Select(bool isForceSelect)
    {
        if (displayText != null)
        {
            // The label restarts at half size and fully transparent, so it grows and fades in on
            // each selection.
            displayText.SceneObject.SetActive(true);
            displayText.Transform.LocalScale = new float3(0.5f);
            displayText.Color = new Color(0f, 0f, 0f, 0f);
            displayText.Transform.TweenScale(1f, TweenSeconds);
        }
        if (buttonIcon != null) buttonIcon.Sprite = selectedSprite;
        displayText?.TweenColor(selectedColor, TweenSeconds);
        outlineImg?.TweenColor(selectedColor, TweenSeconds);
        insideImage?.Transform.TweenScale(0.96f, TweenSeconds);
        buttonIcon?.Transform.TweenScale(1.3f, TweenSeconds);
        TweenMinSize(new float2(120f, 0f));
        onClickEvent.Invoke();
    }

    public virtual void Deselect()
    {
        // The label disappears at once; only the outline, sizes and layout width ease back.
        displayText?.SceneObject.SetActive(false);
        if (buttonIcon != null) buttonIcon.Sprite = normalSprite;
        outlineImg?.TweenColor(firstOutlineColor, TweenSeconds);
        // Zero drops the 120 minimum width set by Select, leaving the element no minimum of its
        // own.
        TweenMinSize(float2.Zero);
        buttonIcon?.Transform.TweenScale(1f, TweenSeconds);
        insideImage?.Transform.TweenScale(1f, TweenSeconds);
        onDeselectEvent.Invoke();
    }

    private void TweenMinSize(float2 end)
    {
        // The local keeps both lambdas on the element checked here, even if the field changes
        // during the tween.
        var element = layoutElement;
        if (element == null) return;
        Tween.To(element, () => new float2(element.MinWidth, element.MinHeight), v => (element.MinWidth, element.MinHeight) = (v.X, v.Y), end, TweenSeconds);
    }
}
