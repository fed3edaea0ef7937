using System.Globalization;

namespace FreshCoat.Game;

public sealed class CloudHandler
{
    /// <summary>What the remote configuration answers before the cloud has been reached.</summary>
    static readonly OrderedDictionary<string, object> defaultConfig = new()
    {
        ["notifications"] = 1,
        ["synchronization"] = 1,
        ["synchronizationInterval"] = 60,
        ["internetConnectionTestViaDatabase"] = 0,
        ["requiredMinVersion"] = 1.0,
    };

    public bool initializationSuccessful { get; internal set; }

    public bool hasConnection { get; private set; }

    /// <summary>Whether a cloud user with an identifier is signed in.</summary>
    // TODO: the signed-in cloud user.
    public bool isUserValid => false;

    public string userId => "";

    /// <summary>Raised when a user signs in or out.</summary>
    public event Action? authStateChanged;

    public void Init()
    {
        // TODO: queue the cloud initialisation.
    }

    /// <summary>A number of the remote configuration; 0 for a key that it lacks or a value that is no number.</summary>
    public double GetConfigValueDouble(string key)
    {
        // TODO: the fetched remote values, once the cloud's services run.
        var value = defaultConfig.GetValueOrDefault(key);
        return double.TryParse(Convert.ToString(value, CultureInfo.InvariantCulture), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : 0;
    }

    internal void OnAuthStateChanged() => authStateChanged?.Invoke();
}
