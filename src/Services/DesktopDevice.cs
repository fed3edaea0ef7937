namespace FreshCoat.Services;

/// <summary>A computer has no mobile network, is not opened by links, and has nobody watching its connection for the game.</summary>
sealed class DesktopDevice : IDeviceService
{
    public string networkCountry => "";

    public string localeCountry => Device.Country;

    public bool isInternetVerified => false;

    public string launchLink => "";
}
