namespace Zentrel.Events;

/// <summary>
/// A reference to an enum member that scenes and data assets can store: the enum type's qualified
/// name and the member's name. It converts to the enum value at run time.
/// </summary>
[Serializable]
public class EventCode
{
    public string? m_EventType;
    public string? m_EventCode;

    public EventCode()
    {
    }

    /// <summary>Note the order: the member first, then the type.</summary>
    public EventCode(string eventCode, string eventType)
    {
        m_EventCode = eventCode;
        m_EventType = eventType;
    }

    public EventCode(Enum enumValue)
    {
        m_EventCode = enumValue.ToString();
        m_EventType = QualifiedName(enumValue.GetType());
    }

    public Enum? eventCode => this;

    /// <summary>Type full name and defining assembly, the form <see cref="Type.GetType(string)"/> resolves.</summary>
    public static string QualifiedName(Type type) => $"{type.FullName}, {type.Assembly.GetName().Name}";

    /// <summary>Absent when either text is unset; an unknown type or member raises an argument error.</summary>
    public static implicit operator Enum?(EventCode? code) => code == null ? null : ToEnum(code.m_EventType, code.m_EventCode);

    /// <summary>
    /// The conversion every stored enum reference shares: absent when either text is unset, else the
    /// member of the named type (case-sensitive). An unknown type or member raises an argument error.
    /// </summary>
    public static Enum? ToEnum(string? enumType, string? enumName)
    {
        if (string.IsNullOrEmpty(enumType) || string.IsNullOrEmpty(enumName)) return null;
        var type = Type.GetType(enumType, throwOnError: false)
                   ?? throw new ArgumentException($"No type named '{enumType}'.", nameof(enumType));
        return (Enum)Enum.Parse(type, enumName, ignoreCase: false);
    }
}
