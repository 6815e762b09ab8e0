/// <summary>The base of every payload kept in a save file.</summary>
[Serializable]
public abstract class SavedData
{
}
