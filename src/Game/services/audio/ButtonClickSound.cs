using Engine.Core;
using Engine.UI;
using QuorvGames.Template;
using Zentrel.Events;

/// <summary>Plays a keyed sound (the button tap by default) each time its object's button is clicked.</summary>
public class ButtonClickSound : Component
{
    public float m_Volumn = 1f;

    public SoundID m_SoundEnum = new(nameof(GeneralSFX.UITapButton), EventCode.QualifiedName(typeof(GeneralSFX)));

    private Button? _button;

    protected override void Start()
    {
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(HandleOnClick);
    }

    protected override void OnDestroy() => _button?.OnClick.RemoveListener(HandleOnClick);

    private void HandleOnClick() => SoundManager.Instance?.PlaySFX(m_SoundEnum.value, m_Volumn);
}
