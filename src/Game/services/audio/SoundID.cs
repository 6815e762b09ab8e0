/// <summary>
/// A stored reference to one sound: an enum marked with <see cref="SoundIDAttribute"/> and one of its
/// members. Converts to the enum value, or to nothing while either text is empty.
/// </summary>
[Serializable]
public class SoundID : SerializedEnum<SoundIDAttribute>
{
    public SoundID()
    {
    }

    public SoundID(string enumName, string enumType) : base(enumName, enumType)
    {
    }
}
