using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using EngineLog = Engine.Logging.Log;

namespace Zentrel.GUI;

/// <summary>
/// Reads and writes the text of one text component, the interface's own text or the world text,
/// and remembers the text it found there as a template.
/// </summary>
[Serializable]
public class TextAdapter
{
    public TextType m_TextType;
    public Text? m_TextBuiltIn;
    public WorldText? m_TextRenderer;
    public string? m_BlueprintText;

    private Func<string>? m_GetTextMethod;
    private Action<string>? m_SetTextMethod;

    public TextAdapter() { }

    /// <summary>Keeps <paramref name="text"/> only when it is of the kind <paramref name="textType"/> names, then binds.</summary>
    public TextAdapter(TextType textType, Component? text)
    {
        m_TextType = textType;
        if (textType == TextType.BuildIn) m_TextBuiltIn = text as Text;
        else if (textType == TextType.TextRenderer) m_TextRenderer = text as WorldText;
        Init();
    }

    public bool isInitialized => m_GetTextMethod != null && m_SetTextMethod != null;

    /// <summary>The authored template; read from the component when none was captured.</summary>
    public string? blueprintText
    {
        get
        {
            if (string.IsNullOrEmpty(m_BlueprintText)) m_BlueprintText = GetText();
            return m_BlueprintText;
        }
    }

    /// <summary>The object of the adapted component; none without a kind or a component.</summary>
    public SceneObject? sceneObject => GetAdapteeText()?.SceneObject;

    public string? text
    {
        get => GetText();
        set => SetText(value ?? string.Empty);
    }

    /// <summary>Binds the accessors to the chosen component and re-reads the template from it.</summary>
    public void Init()
    {
        switch (m_TextType)
        {
            case TextType.TextRenderer when m_TextRenderer != null:
                var world = m_TextRenderer;
                m_GetTextMethod = () => world.Text;
                m_SetTextMethod = value => world.Text = value;
                break;
            case TextType.BuildIn when m_TextBuiltIn != null:
                var ui = m_TextBuiltIn;
                m_GetTextMethod = () => ui.Value;
                m_SetTextMethod = value => ui.Value = value;
                break;
            default:
                // No kind or a missing component: reads give none and writes are ignored.
                return;
        }
        m_BlueprintText = m_GetTextMethod();
    }

    /// <summary>The adapted component: the interface's text or the world text; none for no kind.</summary>
    public Component? GetAdapteeText() => m_TextType switch
    {
        TextType.BuildIn => m_TextBuiltIn,
        TextType.TextRenderer => m_TextRenderer,
        _ => null,
    };

    /// <summary>The adapted component as <typeparamref name="T"/>, which must be one of the two text types.</summary>
    public T? GetAdapteeText<T>() where T : Component
    {
        if (typeof(T) == typeof(Text)) return m_TextBuiltIn as T;
        if (typeof(T) == typeof(WorldText)) return m_TextRenderer as T;
        EngineLog.Error(string.Format("Type mismatch exception {0}", typeof(T).Name));
        return null;
    }

    public string? GetText()
    {
        if (!isInitialized) Init();
        return m_GetTextMethod?.Invoke();
    }

    public void SetText(string text)
    {
        if (!isInitialized) Init();
        m_SetTextMethod?.Invoke(text);
    }
}
