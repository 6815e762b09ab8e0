using System.Runtime.CompilerServices;
using Zentrel.Events;

/// <summary>
/// An enum member stored as two texts, its type's qualified name and its name, turned back into the
/// value at run time. <typeparamref name="TAttribute"/> marks the enums the editor offers. Usable as
/// a dictionary key: references to the same value are equal.
/// </summary>
[Serializable]
public class SerializedEnum<TAttribute> : SerializedEnum where TAttribute : Attribute
{
    public string? m_EnumType;
    public string? m_EnumName;

    public SerializedEnum()
    {
    }

    /// <summary>Note the order: the member first, then the type.</summary>
    public SerializedEnum(string enumName, string enumType)
    {
        m_EnumName = enumName;
        m_EnumType = enumType;
    }

    public SerializedEnum(Enum enumValue)
    {
        m_EnumName = enumValue.ToString();
        m_EnumType = EventCode.QualifiedName(enumValue.GetType());
    }

    /// <summary>Absent when either text is unset; a name that no longer resolves raises an argument error.</summary>
    public Enum? value => EventCode.ToEnum(m_EnumType, m_EnumName);

    public static implicit operator Enum?(SerializedEnum<TAttribute>? reference) => reference?.value;

    /// <summary>An unset reference equals only itself; set ones are equal when their enum values are (type and number).</summary>
    public override bool Equals(object? obj)
    {
        var own = value;
        if (own == null) return ReferenceEquals(this, obj);
        if (obj is not SerializedEnum<TAttribute> other) return false;
        return own.Equals(other.value);
    }

    public override int GetHashCode() => value?.GetHashCode() ?? RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{m_EnumType}.{m_EnumName}";
}
