namespace FreshCoat.Journeys;

// The house screen's own ways in: the tool fan, the shop and the tablet.
public static partial class Verbs
{
    public static TabletScreen Tablet => Stage.Find<TabletScreen>()!;

    /// <summary>Fans the tools out with Tab and taps one, then waits until it is in the hands.</summary>
    public static void TakeTool(string tool)
    {
        var head = PlayerHead.instance!;
        Press(Key.Tab);
        Linger(0.5f);
        Click($"Tool_{tool}");
        WaitUntil(() => head.selectedToolId == tool && head.selectedTool is { } held && held.Owner.Active, 3, $"the tool {tool} in the hands");
        Linger(0.5f);
    }

    /// <summary>Taps the cart and waits for the shop's first page to settle.</summary>
    public static void OpenShop()
    {
        Click("ShopButton");
        WaitUntil(() => ShopScreen.instance!.isOpen, what: "the shop");
        Linger(0.6f);
    }

    /// <summary>Opens the tablet and one of its applications by the words under its icon.</summary>
    public static void OpenTablet(string application)
    {
        Click("TabletButton");
        WaitUntil(() => Tablet.tabletWindow.isVisible, what: "the tablet");
        Linger(0.4f);
        Click(application);
        Linger(0.5f);
    }

    public static void CloseTablet()
    {
        Click("CloseTablet");
        WaitUntil(() => !Tablet.tabletWindow.isVisible, what: "the tablet closed");
        Linger(0.3f);
    }

    /// <summary>Closes every congratulation waiting to be shown, such as an achievement reached on the way.</summary>
    public static void DismissCongratulations()
    {
        var congratulations = WindowManager.instance!.congratulationsWindow;
        while (congratulations.HasAnythingToShow())
        {
            if (congratulations.isVisible)
            {
                Click("OK");
                Linger(0.6f);
            }
            else
                Linger(0.2f);
        }
    }
}
