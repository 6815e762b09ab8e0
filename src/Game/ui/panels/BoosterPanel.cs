using Engine.Core;
using Zentrel.SerializedDataStructure;

/// <summary>
/// The bar of booster buttons at the bottom of the level; it slides in and out. When created it names
/// each of its buttons after its booster and offers more of a booster pressed without stock.
/// </summary>
public sealed class BoosterPanel : Component
{
    public EZAnimBase? boosterGroupAmin;

    public SerializedDictionary<BoosterType, BoosterButton> boosterButtons = new();

    /// <summary>Offers more of a booster; none yet, so a press without stock opens nothing.</summary>
    public BoosterBuyPopup? boosterBuyPopup;

    private Action<BoosterButton>? _onClickedWithoutBooster;

    protected override void Awake()
    {
        _onClickedWithoutBooster = OnClickedWithoutBooster;
        foreach (var (type, button) in boosterButtons)
        {
            button.boosterType = type;
            button.boosterName = type.ToString();
            button.OnClickedWithoutBooster += _onClickedWithoutBooster;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var button in boosterButtons.Values) button.OnClickedWithoutBooster -= _onClickedWithoutBooster;
    }

    public void Show() => boosterGroupAmin?.Play();

    public void Hide() => boosterGroupAmin?.InversePlay();

    private void OnClickedWithoutBooster(BoosterButton button) => boosterBuyPopup?.Show(button);
}
