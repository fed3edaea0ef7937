namespace FreshCoat.Services;

/// <summary>
/// A computer has no mobile network and is not opened by links. The cloud it reaches is a folder, so the connection counts as
/// verified for as long as that folder can be used.
/// </summary>
sealed class DesktopDevice(LocalCloud cloud) : IDeviceService
{
    public string networkCountry => "";

    public string localeCountry => Device.Country;

    public bool isInternetVerified => cloud.isUsable;

    public string launchLink => "";
}
