/// <summary>The common base of stored enum references, whatever attribute marks their enums.</summary>
[Serializable]
public abstract class SerializedEnum
{
}
