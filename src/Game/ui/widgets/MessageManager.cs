using Engine.Core;
using Engine.UI;
using QuorvGames.Utils;
using EngineLog = Engine.Logging.Log;

namespace QuorvGames.UI;

/// <summary>
/// The modal message box: a title, a message, optional custom content and a positive and a negative
/// button. Code anywhere drives it through the static members, which act on the one box in the scene.
/// Its fades run on unscaled time so it works while the game is paused. A hide resets the texts,
/// drops the custom content and then every click listener: a listener hears at most one click per showing.
/// </summary>
public partial class MessageManager : Singleton<MessageManager>
{
    public const float FadeDuration = 0.5f;

    private static readonly Action<ClickedEventData> s_DoNothing = static _ => { };
    private static Action<ClickedEventData> s_OnButtonClicked = s_DoNothing;
    private static bool s_IsAutoHide;
    private static float s_DefaultMessageTextSize;
    private static RectTransform? s_CustomContent;
    private static Runtime? s_World;

    /// <summary>Sorting order the box's canvas takes on every show.</summary>
    public int sortingOrder = 32767;

    public Canvas? canvas;
    public CanvasGroup? canvasGroup;
    public Text? titleText;
    public Text? messageText;
    public Button? positiveBtn;
    public Text? positiveText;
    public Button? negativeBtn;
    public Text? negativeText;

    /// <summary>Click listeners; all of them are dropped at the end of every hide.</summary>
    public static event Action<ClickedEventData> OnButtonClicked
    {
        add { Scope(); s_OnButtonClicked += value; }
        remove { Scope(); s_OnButtonClicked = (s_OnButtonClicked - value) ?? s_DoNothing; }
    }

    /// <summary>Whether a button click hides the box before it notifies.</summary>
    public static bool isAutoHide
    {
        get { Scope(); return s_IsAutoHide; }
    }

    /// <summary>Font size of the message text when the box was created.</summary>
    public static float defaultMessageTextSize
    {
        get { Scope(); return s_DefaultMessageTextSize; }
    }

    /// <summary>The custom content block now in the box, if any.</summary>
    public static RectTransform? customContent
    {
        get { Scope(); return SceneObject.Exists(s_CustomContent) ? s_CustomContent : null; }
    }

    public static string Title
    {
        get => Box()?.titleText?.Value ?? string.Empty;
        set => SetText(Box()?.titleText, value);
    }

    public static string Message
    {
        get => Box()?.messageText?.Value ?? string.Empty;
        set => SetText(Box()?.messageText, value);
    }

    public static float MessageTextSize
    {
        get => Box()?.messageText?.FontSize ?? 0f;
        set
        {
            var text = Box()?.messageText;
            if (text != null) text.FontSize = (int)MathF.Round(value);
        }
    }

    public static string PositiveText
    {
        get => Box()?.positiveText?.Value ?? string.Empty;
        set => SetText(Box()?.positiveText, value);
    }

    public static string NegativeText
    {
        get => Box()?.negativeText?.Value ?? string.Empty;
        set => SetText(Box()?.negativeText, value);
    }

    public static Canvas? Canvas => Box()?.canvas;

    public static CanvasGroup? CanvasGroup => Box()?.canvasGroup;

    public static void Show(bool positiveBtnActive, bool negativeBtnActive, bool autoHide) =>
        Box()?.InstanceShow(positiveBtnActive, negativeBtnActive, autoHide);

    public static void Hide(ClickedEventData? clickedEventData, Action? onHidden) => Box()?.InstanceHide(clickedEventData, onHidden);

    public static void Hide(Action? onHidden) => Box()?.InstanceHide(null, onHidden);

    public static void NotifyEventButtonClicked(ClickedEventData? clickedEventData) =>
        Box()?.InstanceNotifyEventButtonClicked(clickedEventData);

    public static void ResetPropertiesToDefault() => Box()?.InstanceResetPropertiesToDefault();

    /// <summary>Puts an instance of <paramref name="content"/> into the box, replacing the previous one, and returns it.</summary>
    public static RectTransform? AddCustomContent(Prefab content) => Box()?.InstanceAddCustomContent(content);

    protected override void Awake()
    {
        base.Awake();
        if (DestroyedAsDuplicate) return;
        Scope();
        if (messageText != null) s_DefaultMessageTextSize = messageText.FontSize;
        positiveBtn?.OnClick.AddListener(() => HandlePositiveBtnClicked());
        negativeBtn?.OnClick.AddListener(() => HandleNegativeBtnClicked());
        if (canvasGroup == null) return;
        canvasGroup.Interactable = false;
        canvasGroup.BlocksRaycasts = false;
        canvasGroup.FadeOut(0f, null, true);
    }

    protected virtual void HandlePositiveBtnClicked() => Clicked(new ClickedEventData { isPositive = true });

    protected virtual void HandleNegativeBtnClicked() => Clicked(new ClickedEventData { isPositive = false });

    protected virtual void InstanceNotifyEventButtonClicked(ClickedEventData? clickedEventData)
    {
        if (clickedEventData == null) return;
        Scope();
        s_OnButtonClicked.Invoke(clickedEventData);
    }

    protected virtual void InstanceShow(bool positiveBtnActive, bool negativeBtnActive, bool autoHide)
    {
        Scope();
        s_IsAutoHide = autoHide;
        positiveBtn?.SceneObject.SetActive(positiveBtnActive);
        negativeBtn?.SceneObject.SetActive(negativeBtnActive);
        if (canvas != null) canvas.SortingOrder = sortingOrder;
        if (canvasGroup == null) return;
        canvasGroup.SceneObject.SetActive(true);
        canvasGroup.Interactable = true;
        canvasGroup.BlocksRaycasts = true;
        canvasGroup.FadeIn(FadeDuration, null, true);
    }

    /// <summary>
    /// Locks the box at once and fades it out; only a fade that is not cut short (a show kills it)
    /// finishes the hide. A listener that throws still leaves no listener behind.
    /// </summary>
    protected virtual void InstanceHide(ClickedEventData? clickedEventData, Action? onHidden)
    {
        if (canvasGroup == null) return;
        canvasGroup.Interactable = false;
        canvasGroup.BlocksRaycasts = false;
        canvasGroup.FadeOut(FadeDuration, () => CompleteHide(clickedEventData, onHidden), true);
    }

    protected virtual void InstanceResetPropertiesToDefault()
    {
        SetText(positiveText, LexoHelper.TranslateTerm(LexoTerm.MessageManager_Okay));
        SetText(negativeText, LexoHelper.TranslateTerm(LexoTerm.MessageManager_NoThanks));
        MessageTextSize = defaultMessageTextSize;
    }

    protected virtual RectTransform? InstanceAddCustomContent(Prefab content)
    {
        ArgumentNullException.ThrowIfNull(content);
        DestroyCustomContent();
        var parent = messageText?.Transform.Parent ?? Transform;
        var copy = SceneObject.Instantiate(content, parent);
        var rect = copy.Transform as RectTransform ?? copy.AddComponent<RectTransform>();
        s_CustomContent = rect;
        if (copy.GetComponent<LayoutElement>() == null) copy.AddComponent<LayoutElement>().MinHeight = rect.Rect.Height;
        return rect;
    }

    private void Clicked(ClickedEventData data)
    {
        if (isAutoHide) Hide(data, null);
        else NotifyEventButtonClicked(data);
    }

    private void CompleteHide(ClickedEventData? clickedEventData, Action? onHidden)
    {
        canvasGroup?.SceneObject.SetActive(false);
        Title = string.Empty;
        Message = string.Empty;
        MessageTextSize = defaultMessageTextSize;
        DestroyCustomContent();
        try
        {
            onHidden?.Invoke();
            InstanceNotifyEventButtonClicked(clickedEventData);
        }
        finally
        {
            s_OnButtonClicked = s_DoNothing;
        }
    }

    private static void DestroyCustomContent()
    {
        Scope();
        // At once, so the replaced block never shares the layout with its successor for a frame.
        if (SceneObject.Exists(s_CustomContent)) SceneObject.DestroyNow(s_CustomContent!.SceneObject);
        s_CustomContent = null;
    }

    private static MessageManager? Box()
    {
        var box = Instance;
        if (box == null) EngineLog.Warning("MessageManager: there is no message box in the loaded scenes.");
        return box;
    }

    private static void SetText(Text? text, string? value)
    {
        if (text != null) text.Value = value ?? string.Empty;
    }

    /// <summary>The class-wide state belongs to one world; a new runtime starts it over.</summary>
    private static void Scope()
    {
        if (!RuntimeScope.Renew(ref s_World)) return;
        s_OnButtonClicked = s_DoNothing;
        s_IsAutoHide = false;
        s_DefaultMessageTextSize = 0f;
        s_CustomContent = null;
    }
}
