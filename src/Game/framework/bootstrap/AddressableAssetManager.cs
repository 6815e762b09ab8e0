/// <summary>Holds the place of a manager that loads assets by address; it does nothing.</summary>
public sealed class AddressableAssetManager : Singleton<AddressableAssetManager>
{
}
