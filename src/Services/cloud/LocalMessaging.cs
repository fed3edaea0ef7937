namespace FreshCoat.Services;

/// <summary>Nothing pushes messages to this computer, so neither event is ever raised.</summary>
sealed class LocalMessaging : ICloudMessaging
{
    public event EventHandler<string>? tokenReceived { add { } remove { } }

    public event EventHandler<CloudMessage>? messageReceived { add { } remove { } }
}
