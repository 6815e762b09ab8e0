/// <summary>
/// Identifies the start and end of loading and unloading asset resources.
/// </summary>
public enum AddressableAssetManagementEventCode
{
    OnStartLoadAssetResources = 0,
    OnEndLoadAssetResources = 1,
    OnStartUnloadAssetResources = 2,
    OnEndUnloadAssetResources = 3,
}
