namespace FreshCoat.Game;

public sealed class CloudHandler
{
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

    internal void OnAuthStateChanged() => authStateChanged?.Invoke();
}
