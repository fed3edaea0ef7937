using System.Diagnostics;
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Dev;

/// <summary>
/// Plays for a while as a player might, at random but from a seed: walks and looks, takes tools and uses them, buys and places in
/// the shop, reads the tablet, saves from the pause menu and goes between the office, orders and owned houses. Every step goes
/// through keys and the pointer, is printed with its number, and is followed by <see cref="SoakChecks"/>; the same seed plays the
/// same steps, so a failure can be played again.
/// </summary>
sealed partial class SoakPlayer
{
    const int MONEY = 5_000_000, BRICKCOINS = 2_000;
    const float HOUSE_PATIENCE = 120;

    readonly Random chance;
    readonly SoakChecks checks = new();
    readonly (string Name, float Weight, Action Act)[] actions;
    // The clock runs from the first house on, so that a busy machine's slow start takes nothing from the minutes of play.
    readonly Stopwatch running = new();
    int step;
    int tabsAgain;

    SoakPlayer(int seed)
    {
        chance = new Random(seed);
        actions =
        [
            ("walk", 4, Walk),
            ("look", 3, Look),
            ("tool", 6, UseTool),
            ("shop", 3, Shop),
            ("tablet", 2, BrowseTablet),
            ("save", 2, Save),
            ("office", 1, GoToOffice),
            ("order", 1.2f, TakeOrder),
            ("owned", 1.2f, VisitOwnedHouse),
        ];
    }

    static PlayerHead Head => PlayerHead.instance!;

    static PlayerProfile Profile => GameManager.playerData.profile;

    public static void Play(double minutes, int seed)
    {
        Rng.Seed(seed);
        Launcher.Identify();
        Screen.SetSize(1280, 720);
        using var host = new HeadlessHost();
        var player = new SoakPlayer(seed);
        using var watchdog = new Watchdog(() => player.step);
        try
        {
            player.PlayFor(minutes);
        }
        catch (Exception failure) when (failure is InvalidOperationException or TimeoutException)
        {
            Console.WriteLine($"FAIL  soak --seed {seed}, step {player.step}: {failure.Message.Trim()}");
            Console.WriteLine($"On the screen: {string.Join(" | ", CanvasProbe.Labels().Select(label => label.PlainText))}");
            Console.WriteLine($"State: {Describe()}");
            throw;
        }
        host.Close();
    }

    void PlayFor(double minutes)
    {
        Note("start", "the office");
        EnterHouse();
        (Profile.money, Profile.coins) = (MONEY, BRICKCOINS);
        GameManager.playerData.actions.profileCounter++;
        checks.AfterStep();
        running.Start();

        while (running.Elapsed.TotalMinutes < minutes)
        {
            var (name, _, act) = PickAction();
            step++;
            WaitUntil(() => EventManager.instance!.isIdle, 10, "the messages of the last step to be delivered");
            Note(name, "");
            Interruptible(act);
            BackOut();
            checks.AfterStep();
        }

        var perMinute = step / running.Elapsed.TotalMinutes;
        Console.WriteLine(FormattableString.Invariant($"soak_steps {step}"));
        Console.WriteLine(FormattableString.Invariant($"soak_steps_per_minute {perMinute:0.#}"));
        Console.WriteLine($"soak_tab_pressed_again {tabsAgain}");
        checks.Report();
        Console.WriteLine("ok    soak");
    }

    // A window that comes by itself, such as an achievement's, may cover what the player was reaching for: they deal with it first.
    void Interruptible(Action act)
    {
        var windows = WindowManager.instance!;
        MobileWindow[] popUps = [windows.congratulationsWindow, windows.messageWindow];
        var wereShowing = popUps.Where(window => window.isVisible).ToList();
        try
        {
            act();
        }
        catch (TimeoutException) when (popUps.FirstOrDefault(window => window.isVisible && !wereShowing.Contains(window)) is { } popUp)
        {
            Note("interrupted", popUp.GetType().Name);
        }
    }

    (string, float, Action) PickAction()
    {
        var roll = chance.NextSingle() * actions.Sum(action => action.Weight);
        foreach (var action in actions)
        {
            if ((roll -= action.Weight) < 0)
                return action;
        }
        return actions[^1];
    }

    void Note(string action, string detail)
    {
        var house = House.instance?.houseName ?? "-";
        Console.WriteLine(FormattableString.Invariant($"#{step} {house} {action} {detail}").TrimEnd());
    }

    T Pick<T>(IReadOnlyList<T> items) => items[chance.Next(items.Count)];

    float Between(float least, float most) => least + chance.NextSingle() * (most - least);

    bool OneIn(int times) => chance.Next(times) == 0;
}
