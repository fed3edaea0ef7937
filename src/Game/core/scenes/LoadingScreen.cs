namespace FreshCoat.Game;

// TODO: the four screens.
public sealed class LoadingScreen : Component
{
    public enum Type { None = -1, Menu, House, InGame, WaitingForInternetConnection }

    public static bool waitingCancelled { get; set; }

    public static void Show(Type type, string? loadingText = null, bool cancellable = false) { }

    public static void Hide(Type type) { }
}
