using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace FreshCoat.Harness;

/// <summary>
/// Runs a test's body in a process of its own, because the engine and the game keep static state. The body starts on a virtual
/// clock with seeded chance, and fails if it throws or leaves a logged error unclaimed (see <see cref="LoggedErrors"/>).
/// </summary>
public static class Fresh
{
    static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    // A body's own bodies load what the first host loads, not what this runner alone references.
    const string HostVariable = "FRESH_HOST";

    /// <summary>Runs the body and returns what it printed. It may capture plain values, such as a theory's arguments.</summary>
    public static string Run(Action body, float patienceMinutes = 5, string? display = null) =>
        Finish(Start(body, display), patienceMinutes);

    /// <summary>
    /// Waits for a started body and returns what it printed, or throws what it failed with. The body is given up as hung once it
    /// has stood idle for the patience, or one of its threads has spent that long on the processor, however slow the machine.
    /// </summary>
    public static string Finish(Process child, float patienceMinutes = 5)
    {
        using var _ = child;
        var output = child.StandardOutput.ReadToEndAsync();
        var complaints = child.StandardError.ReadToEndAsync();
        if (HangOf(child, TimeSpan.FromMinutes(patienceMinutes)) is { } hang)
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            throw new TimeoutException($"{hang}\n{output.Result}\n{complaints.Result}");
        }
        child.WaitForExit();
        return child.ExitCode == 0
            ? output.Result
            : throw new InvalidOperationException($"{complaints.Result}\n{output.Result}{(child as BodyProcess)?.KeptNote}");
    }

    /// <summary>Waits for the process to end, and says how it hung if it did not (see <see cref="HangWatch"/>).</summary>
    public static string? HangOf(Process child, TimeSpan patience)
    {
        var watch = new HangWatch(child, patience);
        while (!child.WaitForExit(watch.LookInterval))
        {
            if (watch.Look() is { } hang)
                return hang;
        }
        return null;
    }

    /// <summary>
    /// Tells a process at work from one that hangs: a process at work spends processor time, at whatever pace the machine allows
    /// it; one that waits on nothing for good spends next to none. Looked at every <see cref="LookInterval"/>, it says how the
    /// process hangs once it has stood idle for the patience, or once one of its threads has spent that long on the processor.
    /// </summary>
    public sealed class HangWatch(Process child, TimeSpan patience)
    {
        // How small a share of one core over a whole patience counts as none: a process that the machine starves still gets some
        // of the processor, and one blocked for good gets nothing but a rare tick of the runtime's.
        const double IdleShare = 0.01;
        static readonly TimeSpan MostLookInterval = TimeSpan.FromSeconds(5);

        TimeSpan worked;
        readonly Stopwatch idle = Stopwatch.StartNew();

        public TimeSpan LookInterval { get; } = TimeSpan.FromTicks(Math.Min(patience.Ticks / 10, MostLookInterval.Ticks));

        /// <summary>How the process hangs, or null while it works or once it has ended.</summary>
        public string? Look()
        {
            if (WorkOf(child) is not var (work, busiest))
                return null;
            if (busiest > patience)
                return $"Still running after {patience.TotalMinutes} minutes on the processor in one thread.";
            if (work - worked >= patience * IdleShare)
            {
                worked = work;
                idle.Restart();
            }
            else if (idle.Elapsed > patience)
            {
                return $"Idle for {patience.TotalMinutes} minutes.";
            }
            return null;
        }

        // The limit stands for how long the body has computed, which is one thread's time: a body that builds on every core adds up
        // the processor time of all of them many times faster than the wall clock, while one caught in a loop spins in one thread.
        // Any thread's work is progress, so idleness is judged by the whole process.
        static (TimeSpan All, TimeSpan Busiest)? WorkOf(Process child)
        {
            try
            {
                child.Refresh();
                var busiest = TimeSpan.Zero;
                foreach (ProcessThread thread in child.Threads)
                    busiest = TimeSpan.FromTicks(Math.Max(busiest.Ticks, TimeOf(thread).Ticks));
                return (child.TotalProcessorTime, busiest);
            }
            catch (InvalidOperationException)
            {
                // It has just ended.
                return null;
            }
            catch (System.ComponentModel.Win32Exception) when (child.HasExited)
            {
                // It ended while its times were being read.
                return null;
            }
        }

        static TimeSpan TimeOf(ProcessThread thread)
        {
            try
            {
                return thread.TotalProcessorTime;
            }
            catch (Exception ended) when (ended is InvalidOperationException or System.ComponentModel.Win32Exception)
            {
                // The thread ended after the list was taken, and its time no longer counts towards any one thread's.
                return TimeSpan.Zero;
            }
        }
    }

    /// <summary>Starts the body without waiting, for a test that runs several at once or kills one.</summary>
    /// <param name="display">An X display for its windows, in place of this process's.</param>
    public static Process Start(Action body, string? display = null)
    {
        var assembly = body.Method.Module.Assembly.Location;
        var host = Environment.GetEnvironmentVariable(HostVariable) ?? Assembly.GetEntryAssembly()!.Location;
        string[] arguments =
        [
            "exec",
            "--runtimeconfig", Path.ChangeExtension(host, "runtimeconfig.json"),
            "--depsfile", Path.ChangeExtension(host, "deps.json"),
            typeof(Fresh).Assembly.Location,
            assembly, $"{body.Method.MetadataToken}", JsonSerializer.Serialize(Captures(body.Target), Json), $"{body.Method.Module.ModuleVersionId}",
        ];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment[HostVariable] = host;
        if (display is not null)
            (start.Environment["DISPLAY"], start.Environment["WAYLAND_DISPLAY"]) = (display, null);
        var child = new BodyProcess(start);
        child.Start();
        return child;
    }

    /// <summary>Gives this process the start that every body gets.</summary>
    public static void Prepare()
    {
        Time.Clock = new VirtualClock(new DateTimeOffset(2026, 3, 2, 10, 0, 0, TimeSpan.Zero));
        Rng.Seed(1);
        LoggedErrors.Watch();
    }

    /// <summary>The exit code of a body that failed, as against one that was killed.</summary>
    internal const int FailedExitCode = 1;

    static int Main(string[] args)
    {
        // A body is named by its number in the build that started it. Where the program has been built anew since, as a long run's
        // later bodies may find, that number may belong to another method, which would run in its place and pass.
        var module = Assembly.LoadFrom(args[0]).ManifestModule;
        if (module.ModuleVersionId != Guid.Parse(args[3]))
        {
            Console.Error.WriteLine($"{args[0]} has been built anew since this body was started, so it cannot be found in it. Start it again.");
            return FailedExitCode;
        }
        var method = module.ResolveMethod(int.Parse(args[1], CultureInfo.InvariantCulture))!;
        var target = method.IsStatic ? null : Rebuild(method.DeclaringType!, JsonDocument.Parse(args[2]).RootElement);

        Prepare();
        try
        {
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, null, null);
            LoggedErrors.RequireNone();
            return 0;
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine(exception);
            Console.Error.WriteLine(string.Join('\n', LoggedErrors.Take()));
            return FailedExitCode;
        }
    }

    static Dictionary<string, object?> Captures(object? closure) => closure is null
        ? []
        : CapturedFields(closure.GetType()).ToDictionary(
            field => field.Name,
            field => IsScope(field) ? Captures(field.GetValue(closure)) : field.GetValue(closure));

    static object Rebuild(Type type, JsonElement captures)
    {
        var closure = Activator.CreateInstance(type, nonPublic: true)!;
        foreach (var field in CapturedFields(type))
        {
            if (captures.TryGetProperty(field.Name, out var value))
                field.SetValue(closure, IsScope(field) ? Rebuild(field.FieldType, value) : value.Deserialize(field.FieldType, Json));
        }
        return closure;
    }

    static IEnumerable<FieldInfo> CapturedFields(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public).Where(field => !field.FieldType.IsAssignableTo(typeof(Delegate)));

    // The compiler links a closure to its enclosing scope, and to "this", through fields with unspeakable names.
    static bool IsScope(FieldInfo field) => field.Name.Contains("<>");
}
