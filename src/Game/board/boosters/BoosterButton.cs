using Engine.Core;
using Engine.UI;
using Zentrel.Events;

/// <summary>
/// A booster's button on the level's bar: a stock kept in the stored settings, locked below its unlock
/// level. A press with stock uses one and applies the booster; a press without stock asks the bar to
/// offer more. Each level brings its own buttons, so a button's state holds for one level.
/// </summary>
public class BoosterButton : Component
{
    /// <summary>A use succeeded.</summary>
    public event Action<BoosterButton>? OnUsed;

    /// <summary>Pressed without stock.</summary>
    public event Action<BoosterButton>? OnClickedWithoutBooster;

    /// <summary>The first level number, as the player sees it (from 1), at which the button works.</summary>
    public int unlockLevel = 1;

    /// <summary>The stock, kept in the stored settings under the variable's key.</summary>
    public PPrefIntVariable? amountPPref;

    public Button? button;

    public Text? amountTxt;

    /// <summary>Shown instead of the stock when the stock is 0.</summary>
    public SceneObject? plusSign;

    /// <summary>Shown while locked: "Lv {unlockLevel}".</summary>
    public Text? unlockTxt;

    public SceneObject? lockBox;

    public SceneObject? unlockBox;

    /// <summary>The button's icon, where the booster tutorial flies an icon to.</summary>
    public RectTransform? icon;

    public BoosterType boosterType;

    /// <summary>The name reported to analytics.</summary>
    public string boosterName = string.Empty;

    public const string UnlockTextFormat = "Lv {0}";

    /// <summary>The running level, given by the level's builder.</summary>
    internal LevelController? _level;

    private Action<ValueDataChanged<int>>? _onAmountChanged;

    private Action? _onClick;

    private bool _isListening;

    public bool IsUnlocked { get; private set; }

    protected override void Awake() => button = GetComponent<Button>();

    protected override void Start() => OnStartLevel();

    /// <summary>Locks or unlocks the button for the running level; unlocked, it listens to presses and to its stock.</summary>
    public virtual void OnStartLevel()
    {
        var levelIndex = _level != null ? _level.levelIndex : 0;
        IsUnlocked = levelIndex >= unlockLevel - 1;
        lockBox?.SetActive(!IsUnlocked);
        unlockBox?.SetActive(IsUnlocked);
        if (button != null) button.Interactable = IsUnlocked;
        if (!IsUnlocked)
        {
            if (unlockTxt != null) unlockTxt.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, UnlockTextFormat, unlockLevel);
            return;
        }
        UpdateAmountTxt();
        if (_isListening) return;
        _isListening = true;
        button?.OnClick.AddListener(_onClick ??= OnClick);
        if (amountPPref != null) amountPPref.onValueChanged += _onAmountChanged ??= OnAmountChanged;
    }

    protected override void OnDestroy()
    {
        if (amountPPref != null && _onAmountChanged != null) amountPPref.onValueChanged -= _onAmountChanged;
        _isListening = false;
    }

    public int Stock => amountPPref?.value ?? 0;

    /// <summary>The stock as a number, or the plus sign at 0.</summary>
    public void UpdateAmountTxt()
    {
        var stock = Stock;
        plusSign?.SetActive(stock == 0);
        if (amountTxt == null) return;
        amountTxt.SceneObject.SetActive(stock != 0);
        if (stock != 0) amountTxt.Value = stock.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>What a press does; nothing for the base button.</summary>
    public virtual void OnClick()
    {
    }

    /// <summary>Uses one of the stock (stored at once) and reports it; without stock asks for more and uses nothing.</summary>
    public virtual bool TryToUse()
    {
        if (amountPPref == null || amountPPref.value <= 0)
        {
            OnClickedWithoutBooster?.Invoke(this);
            return false;
        }
        amountPPref.value = amountPPref.value - 1;
        UpdateAmountTxt();
        OnUsed?.Invoke(this);
        GA_LevelData.Instance?.HandleOnUseBooster(boosterName);
        return true;
    }

    /// <summary>The stock may change elsewhere (the buy popup, the tutorial).</summary>
    public virtual void OnAmountChanged(ValueDataChanged<int> change) => UpdateAmountTxt();
}
