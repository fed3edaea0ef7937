using System.CommandLine;
using System.Globalization;
using System.Runtime.InteropServices;

namespace FreshCoat;

static class Program
{
    static int Main(string[] args)
    {
        var data = new Option<DirectoryInfo>("--data") { Description = "Where saves, settings and the log are kept.", HelpName = "DIR" };
        var size = WindowSize.CreateOption();
        // The build makes the houses with the game's own builder, so that a first start finds them made.
        var makeKeptFiles = new Option<DirectoryInfo>("--make-kept-files") { Hidden = true, HelpName = "DIR" };

        var command = new RootCommand("Fresh Coat, a first-person house-renovation game.") { data, size, makeKeptFiles };
        command.SetAction(line => line.GetValue(makeKeptFiles) is { } kept
            ? MakeKeptFiles(kept.FullName)
            : Play(line.GetValue(data)?.FullName ?? UsersDataFolder(), line.GetValue(size)));
        return command.Parse(args).Invoke();
    }

    static int MakeKeptFiles(string folder)
    {
        BuiltFiles.Make(folder);
        return 0;
    }

    static int Play(string dataFolder, WindowSize size)
    {
        Launcher.Identify();
        Application.DataFolder = dataFolder;

        // Set before the window opens, so that a refusal to start can be in the player's language.
        Device.Locale = CultureInfo.CurrentUICulture;
        try
        {
            var configuration = ConfigurationFile.Read();
            using var onlyCopy = DataFolderLock.Acquire(dataFolder, SavePaths.SAVE_NAME, GameSettings.FILE_NAME);
            using var log = new LogFile(Path.Combine(dataFolder, "log.txt"));
            AppDomain.CurrentDomain.UnhandledException += (_, crash) => Log.Error($"{crash.ExceptionObject}");
            using var host = new DesktopHost(size.Width, size.Height);
            using var interrupt = QuitOn(PosixSignal.SIGINT);
            using var terminate = QuitOn(PosixSignal.SIGTERM);
            Launcher.Start(configuration);
            host.Run();
            return 0;
        }
        catch (StartException refusal)
        {
            Console.Error.WriteLine(refusal.InLanguage(Translations.Find(Device.Language) ?? Translations.Source));
            return 1;
        }
    }

    // Ctrl+C or logging out closes the game as its window's button does, so that it saves first. A second signal ends it at once.
    static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = !Application.IsQuitting;
        Application.Quit();
    });

    static string UsersDataFolder() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "FreshCoat");
}
