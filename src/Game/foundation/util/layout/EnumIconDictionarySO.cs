using Engine.Rendering;

/// <summary>
/// An icon for each enum value. <see cref="Get(Enum)"/> and <see cref="Set(Enum, Sprite)"/> work on
/// the runtime dictionary directly, so they raise no item event.
/// </summary>
public class EnumIconDictionarySO : DictionaryVariable<SerializedEnum<SerializeEnumAttribute>, Sprite>
{
    /// <summary>The value's icon, or none; a value without an icon is not added.</summary>
    public virtual Sprite? Get(Enum enumValue) => value.Get(new SerializedEnum<SerializeEnumAttribute>(enumValue), null!);

    /// <summary>Adds the value's icon or replaces it.</summary>
    public virtual void Set(Enum enumValue, Sprite icon) => value.Set(new SerializedEnum<SerializeEnumAttribute>(enumValue), icon);
}
