/// <summary>
/// Identifies an ad being shown, closed or reported as not available.
/// </summary>
[EventCode]
public enum AdvertisingEventCode
{
    OnShowAd = 0,
    OnCloseAd = 1,
    OnShowAdNotAvailableNotice = 2,
}
