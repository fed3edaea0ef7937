namespace FreshCoat.Game;

/// <summary>Messages pushed by the cloud to this device.</summary>
public interface ICloudMessaging
{
    event EventHandler<string>? tokenReceived;

    event EventHandler<CloudMessage>? messageReceived;
}

public sealed record CloudMessage(IReadOnlyDictionary<string, string> data);
